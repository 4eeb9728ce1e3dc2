/*
 * Checks the order in which the host calls components: creation, first frame, frame, overlay.
 * Tests build a scene from Recorder components that share one journal list, each adding entries
 * such as "a:create", and then compare the journal with the expected order. Load on a TestGame
 * builds the scene and also runs one frame, so entries up to the overlay are there when it
 * returns, while LoadScene on the host leaves the frames to the test. The on... hooks let a
 * recorder hide, disable, destroy or throw in the middle of a phase.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class LifecycleTests
{
    [Fact]
    public void Creation_RunsForWholeScene_BeforeAnyFirstFrame()
    {
        var journal = new List<string>();
        using var game = TestGame.Create().Load(h =>
        {
            var a = h.CreateObject("A");
            a.AddComponent<Recorder>(r => { r.journal = journal; r.label = "a"; });
            var b = h.CreateObject("B", a);
            b.AddComponent<Recorder>(r => { r.journal = journal; r.label = "b"; });
            // Creation waits for the whole scene: nothing has run while building.
            Assert.Empty(journal);
        });
        var host = game.Host;
        // Each phase finishes for both objects before the next one starts, so "b:create" comes
        // before "a:first". The frame and overlay entries come from the frame that Load runs.
        Assert.Equal(["a:create", "b:create", "a:first", "b:first", "a:frame", "b:frame", "a:overlay", "b:overlay"], journal);
    }

    [Fact]
    public void Creation_RunsAtOnce_WhenObjectActivatedLater()
    {
        var journal = new List<string>();
        SceneObject late = null!;
        using var game = TestGame.Create().Load(h =>
        {
            late = h.CreateObject("Late");
            // Deactivated before the component is added, so neither the end of the build nor the
            // frame run by Load calls it.
            late.SetActive(false);
            late.AddComponent<Recorder>(r => { r.journal = journal; r.label = "late"; });
        });
        var host = game.Host;
        Assert.Empty(journal);

        late.SetActive(true);
        // Creation runs inside SetActive, before it returns, but the first frame waits for the
        // next RunFrame.
        Assert.Equal(["late:create"], journal);

        host.RunFrame();
        Assert.Equal(["late:create", "late:first", "late:frame", "late:overlay"], journal);
    }

    [Fact]
    public void Creation_RunsAtOnce_ForComponentAddedOutsideBuild()
    {
        var journal = new List<string>();
        using var game = TestGame.Create().Load(_ => { });
        var host = game.Host;
        var obj = host.CreateObject("X");
        obj.AddComponent<Recorder>(r => { r.journal = journal; r.label = "x"; });
        // With no scene being built there is nothing to wait for, so creation has run by the time
        // AddComponent returns. The configuring callback must come before it, or the recorder
        // would have no journal or label yet.
        Assert.Equal(["x:create"], journal);
    }

    [Fact]
    public void FirstFrame_ActivatedDuringFirstFrame_RunsInSameFrame()
    {
        var journal = new List<string>();
        SceneObject second = null!;
        using var game = TestGame.Create().Load(h =>
        {
            second = h.CreateObject("Second");
            second.SetActive(false);
            second.AddComponent<Recorder>(r => { r.journal = journal; r.label = "second"; });
            h.CreateObject("First").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "first";
                // Wakes the other object while first-frame calls are being handed out, so the host
                // has to pick up a component that was not waiting when that phase began.
                r.onFirstFrame = _ => second.SetActive(true);
            });
        });
        var host = game.Host;
        // Second was made before First, yet its frame comes later: here the order follows when the
        // components woke, not when their objects were made. Overlay entries are filtered out
        // because they don't matter to this rule.
        Assert.Equal(["first:create", "first:first", "second:create", "second:first", "first:frame", "second:frame"],
            journal.Where(j => !j.EndsWith(":overlay", StringComparison.Ordinal)));
    }

    [Fact]
    public void FirstFrame_HiddenByAnEarlierFirstFrame_WaitsUntilShown_AndComesBeforeItsFrames()
    {
        var journal = new List<string>();
        SceneObject panel = null!;
        using var host = TestHost.WithScene(h =>
        {
            panel = h.CreateObject("Panel");
            // Must be created before Control, so that its first frame runs earlier and hides the
            // panel while Control is still waiting for its own.
            h.CreateObject("Hider").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "hider";
                r.onFirstFrame = _ => panel.SetActive(false);
            });
            h.CreateObject("Control", panel).AddComponent<Recorder>(r => { r.journal = journal; r.label = "control"; });
        });
        host.RunFrames(2);
        // The prefix "control:f" matches both "control:first" and "control:frame" but not
        // "control:create", which is allowed because the panel was active when the scene was
        // built.
        Assert.DoesNotContain(journal, j => j.StartsWith("control:f", StringComparison.Ordinal));

        panel.SetActive(true);
        host.RunFrame();
        // The missed first frame is kept, not dropped: it runs once the panel is shown, ahead of
        // the frame call in that same RunFrame.
        Assert.Equal(["control:first", "control:frame"], journal.Where(j => j.StartsWith("control:f", StringComparison.Ordinal)));
    }

    [Fact]
    public void DisabledInCreation_GetsNoCallsUntilEnabled()
    {
        var journal = new List<string>();
        Recorder rec = null!;
        using var game = TestGame.Create().Load(h =>
            rec = h.CreateObject("A").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "a";
                // Runs in the creation call itself, so the component is already disabled when the
                // first frame comes round.
                r.onCreate = self => self.Enabled = false;
            }));
        var host = game.Host;
        host.RunFrames(3);
        // Four frames have passed, one in Load and three here, and the journal still holds
        // creation alone.
        Assert.Equal(["a:create"], journal);

        rec.Enabled = true;
        host.RunFrame();
        Assert.Equal(["a:create", "a:first", "a:frame", "a:overlay"], journal);
    }

    [Fact]
    public void RemovedInCreation_NeverGetsFirstFrame_AndLookupsMissIt()
    {
        var journal = new List<string>();
        using var game = TestGame.Create().Load(h =>
        {
            h.CreateObject("Original").AddComponent<Recorder>(r => { r.journal = journal; r.label = "original"; });
            h.CreateObject("Duplicate").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "duplicate";
                // The object removes itself while the host is still going through the creation
                // calls, as a second copy of a single-instance object might.
                r.onCreate = self => self.Host.Destroy(self.SceneObject);
            });
        });
        var host = game.Host;
        host.RunFrame();
        Assert.DoesNotContain("duplicate:first", journal);
        Assert.DoesNotContain("duplicate:frame", journal);
        // The lookup by name must miss the removed object, while the other one, created in the
        // same pass, is still found.
        Assert.Null(host.Find("Duplicate"));
        Assert.NotNull(host.Find("Original"));
    }

    [Fact]
    public void Removal_TakesEffectAtOnce_ForLaterComponentsInSameFrame()
    {
        var journal = new List<string>();
        SceneObject victim = null!;
        using var game = TestGame.Create().Load(h =>
        {
            h.CreateObject("Killer").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "killer";
                // The lambda reads victim when the frame runs, not when it is set up, so it works
                // although victim is assigned further down. Killer is created first so that its
                // frame call comes before the victim's.
                r.onFrame = self => self.Host.Destroy(victim);
            });
            victim = h.CreateObject("Victim");
            victim.AddComponent<Recorder>(r => { r.journal = journal; r.label = "victim"; });
        });
        var host = game.Host;
        // The frame run by Load is the one in which the killer strikes, so a removal put off to
        // the end of that frame would leave "victim:frame" in the journal.
        Assert.DoesNotContain("victim:frame", journal);
        Assert.False(victim.IsAlive);
        Assert.DoesNotContain(victim, host.Roots);
    }

    [Fact]
    public void Fault_IsLoggedOncePerPlace_AndFrameGoesOn()
    {
        var journal = new List<string>();
        // Faults must not be rethrown here, or the first "boom" would end RunFrames and neither
        // the log nor the healthy component could be checked.
        using var game = TestGame.Create(new TestGameOptions { FailOnFaults = false });
        var host = game.Host;
        using var capture = host.Log.Capture();
        host.RegisterScene("Test", h =>
        {
            h.CreateObject("Broken").AddComponent<Recorder>(r =>
            {
                r.journal = journal;
                r.label = "broken";
                r.onFrame = _ => throw new InvalidOperationException("boom");
            });
            h.CreateObject("Healthy").AddComponent<Recorder>(r => { r.journal = journal; r.label = "healthy"; });
        });
        host.LoadScene("Test");
        host.RunFrames(5);

        var errors = capture.LinesAt(LogLevel.Error);
        // Broken throws in each of the five frames, but the same component failing in the same
        // phase gives one error line, so a lasting fault does not flood the log.
        var error = Assert.Single(errors);
        Assert.Contains("Recorder on 'Broken' failed in frame", error, StringComparison.Ordinal);
        Assert.Contains("boom", error, StringComparison.Ordinal);
        // Healthy comes after Broken in the frame order, so five entries show that the throw did
        // not cut any frame short.
        Assert.Equal(5, journal.Count(j => j == "healthy:frame"));
    }

    [Fact]
    public void Fault_Rethrown_WhenHostFailsOnFaults()
    {
        using var game = TestGame.Create(new TestGameOptions { FailOnFaults = true });
        var host = game.Host;
        host.RegisterScene("Test", h => h.CreateObject("Broken").AddComponent<Recorder>(r => r.onFrame = _ => throw new InvalidOperationException("boom")));
        host.LoadScene("Test");
        // Assert.Throws wants this exact type, so the InvalidOperationException has to arrive
        // wrapped and not as itself.
        Assert.Throws<ComponentFaultException>(host.RunFrame);
    }
}

/*
 * Checks when the host swaps scenes, what survives a swap, and how templates are copied. Scenes
 * are registered as build callbacks under a name; LoadScene only records a request, and the next
 * RunFrame tears down the old objects and runs the callback. The tests therefore alternate
 * requests with hand-run frames and then look at Find, Roots and IsAlive. Template copies differ
 * in that they are built inside the Instantiate call, with no frame needed.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class SceneTests
{
    private sealed class Counter : Component
    {
        /// <summary>
        /// Static, so the count outlives any one host or component; a test has to zero it before
        /// its first load.
        /// </summary>
        public static int CreatedCount;

        protected internal override void OnCreate() => CreatedCount++;
    }

    [Fact]
    public void SceneLoad_HappensAtStartOfNextFrame()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.RegisterScene("A", h => h.CreateObject("InA"));
        host.RegisterScene("B", h => h.CreateObject("InB"));
        host.LoadScene("A");
        host.RunFrame();
        host.LoadScene("B");
        // The load of B is still pending here, so the objects and the name of A must both be
        // intact.
        Assert.NotNull(host.Find("InA"));
        Assert.Equal("A", host.ActiveSceneName);
        host.RunFrame();
        Assert.Null(host.Find("InA"));
        Assert.NotNull(host.Find("InB"));
        Assert.Equal("B", host.ActiveSceneName);
    }

    [Fact]
    public void KeptObject_SurvivesLoad_WhileRestIsRebuilt()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        SceneObject? kept = null;
        var builds = 0;
        host.RegisterScene("A", h =>
        {
            builds++;
            h.CreateObject("Scenery");
            // True only in the first build, because kept is captured from outside the callback.
            // Without this check the second build would add another Manager beside the surviving
            // one and the Assert.Single below would fail.
            if (kept == null)
            {
                kept = h.CreateObject("Manager");
                h.CreateObject("Child", kept);
                // Only the parent is marked; Child has to survive because it hangs below it.
                h.KeepAcrossLoads(kept);
            }
        });
        host.LoadScene("A");
        host.RunFrame();
        // The old reference is held so that the reload can be told apart from a scene that was
        // simply left alone.
        var scenery = host.Find("Scenery");
        host.LoadScene("A");
        host.RunFrame();

        Assert.Equal(2, builds);
        Assert.True(kept!.IsAlive);
        Assert.NotNull(host.Find("Child"));
        Assert.False(scenery!.IsAlive);
        Assert.NotSame(scenery, host.Find("Scenery"));
        Assert.Single(host.Roots, r => r.Name == "Manager");
    }

    [Fact]
    public void ReloadingActiveScene_RebuildsFromScratch()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.RegisterScene("A", h => h.CreateObject("Thing").AddComponent<Counter>());
        Counter.CreatedCount = 0;
        host.LoadScene("A");
        host.RunFrame();
        var first = host.Find("Thing");
        host.LoadScene("A");
        host.RunFrame();
        Assert.Equal(2, Counter.CreatedCount);
        Assert.False(first!.IsAlive);
        Assert.Single(host.Roots);
        Assert.Equal(2, host.SceneLoads);
    }

    [Fact]
    public void UnknownScene_IsLogged_AndCurrentSceneStays()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        using var capture = host.Log.Capture();
        host.RegisterScene("A", h => h.CreateObject("InA"));
        host.LoadScene("A");
        host.RunFrame();
        host.LoadScene("Nowhere");
        // The unknown name must be dealt with in this frame without tearing down A first.
        host.RunFrame();
        Assert.Equal("A", host.ActiveSceneName);
        Assert.NotNull(host.Find("InA"));
        Assert.Contains(capture.LinesAt(LogLevel.Error), l => l.Contains("\"Nowhere\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Template_MakesFreshTreeEachCopy_WithCreationAtOnce()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var journal = new List<string>();
        var template = new Template("Cone", root =>
        {
            root.Tag = "Cone";
            var tip = root.Host.CreateObject("Tip", root);
            // The callback fills the journal before creation is signalled, otherwise "tip:create"
            // could not be recorded.
            tip.AddComponent<Recorder>(r => { r.journal = journal; r.label = "tip"; });
        });
        var a = host.Instantiate(template, new(1, 0, 0), System.Numerics.Quaternion.Identity);
        // No frame has run yet, so this entry can only come from within Instantiate.
        Assert.Equal(["tip:create"], journal);
        var b = host.Instantiate(template, new(2, 0, 0), System.Numerics.Quaternion.Identity);
        Assert.NotSame(a.Transform.GetChild(0), b.Transform.GetChild(0));
        // Tip has no offset of its own, so its position equals that of the copied root, (2, 0, 0).
        Assert.Equal(new System.Numerics.Vector3(2, 0, 0), b.Transform.GetChild(0).Position);
        Assert.Equal(2, host.FindAllWithTag("Cone").Length);
    }
}

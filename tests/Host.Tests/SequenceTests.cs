/*
 * Checks when a sequence, an IEnumerator started on a component, runs its steps and what ends it.
 * Starting one runs it to its first yield at once; the host then resumes it in a later frame
 * chosen by the yielded object. The nested Waiter writes frame numbers into a journal, so each
 * test compares text such as "resumed@6" after running a known number of frames. Frames have a
 * fixed length of 1/60 s, which makes these counts exact.
 */
using System.Collections;
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class SequenceTests
{
    private sealed class Waiter : Component
    {
        public List<string> journal = [];
        /// <summary>
        /// Set in the AddComponent callback, before Run is started, since Run reads it at its first
        /// yield. Null means waiting one frame.
        /// </summary>
        public object? wait;

        public IEnumerator Run()
        {
            journal.Add("start@" + Time.FrameCount);
            yield return wait;
            journal.Add("resumed@" + Time.FrameCount);
        }

        public IEnumerator Named(object? argument)
        {
            journal.Add("named:" + argument);
            yield return null;
            journal.Add("named done");
        }
    }

    /// <summary>
    /// Logs each draw call with its frame number, giving a fixed point in the frame against which a
    /// resumption can be ordered.
    /// </summary>
    private sealed class Drawer : IHostSystem
    {
        public List<string> journal = [];
        public GameHost host = null!;

        public void Draw() => journal.Add("draw@" + host.Time.FrameCount);
    }

    private static (GameHost Host, Waiter Waiter) Make(object? wait)
    {
        // The caller disposes the host.
        var host = TestGame.Create().Host;
        var waiter = host.CreateObject("W").AddComponent<Waiter>(w => w.wait = wait);
        return (host, waiter);
    }

    /// <summary>
    /// Each row holds the failure text, the yielded object and the frame of resumption. The
    /// real-time row is exact as well, because the headless real clock also moves by 1/60 s per
    /// frame: 0.5 s × 60 = 30.
    /// </summary>
    public static TheoryData<string, object?, int> ResumeFrames => new()
    {
        // A sequence started outside a frame (frame 0) waits for the named frame.
        { "null resumes on the next frame", null, 1 },
        { "a 0 s wait resumes on the next frame", new WaitForSeconds(0f), 1 },
        { "0.1 s of game time is 6 frames of 1/60 s", new WaitForSeconds(0.1f), 6 },
        { "a real-time wait of 0.5 s", new WaitForSecondsRealtime(0.5f), 30 },
        { "10 s is exactly 600 frames", new WaitForSeconds(10f), 600 },
    };

    [Theory]
    [MemberData(nameof(ResumeFrames))]
    public void Wait_ResumesOnExpectedFrame(string why, object? wait, int frame)
    {
        var (host, waiter) = Make(wait);
        using var _ = host;
        waiter.StartSequence(waiter.Run());
        Assert.Equal(["start@0"], waiter.journal);
        // Stops one frame short to catch an early resumption. For frame 6 this runs five frames
        // and the next call runs the sixth; for frame 1 it runs none.
        host.RunFrames(frame - 1);
        Assert.True(waiter.journal.Count == 1, why + ": resumed too early");
        host.RunFrame();
        Assert.True(waiter.journal.Count == 2, why + ": not resumed");
        Assert.Equal("resumed@" + frame, waiter.journal[1]);
    }

    [Fact]
    public void GameTimeWait_HaltsAtTimeScaleZero_WhileRealTimeWaitGoesOn()
    {
        using var kit = TestGame.Create();
        var host = kit.Host;
        var game = host.CreateObject("Game").AddComponent<Waiter>(w => w.wait = new WaitForSeconds(0.5f));
        var real = host.CreateObject("Real").AddComponent<Waiter>(w => w.wait = new WaitForSecondsRealtime(0.5f));
        game.StartSequence(game.Run());
        real.StartSequence(real.Run());
        host.Time.TimeScale = 0f;
        // At 1/60 s each, 120 frames are 2 s of real time, well past the 0.5 s wait, yet add
        // nothing to game time.
        host.RunFrames(120);
        Assert.Single(game.journal);
        Assert.Equal(2, real.journal.Count);

        host.Time.TimeScale = 1f;
        // The halted wait still needs its full 0.5 s, which is 30 frames at scale 1.
        host.RunFrames(30);
        Assert.Equal(2, game.journal.Count);
    }

    [Fact]
    public void EndOfFrameWait_ResumesAfterDrawing_InSameFrame()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var drawer = host.AddSystem(new Drawer { host = host });
        var waiter = host.CreateObject("W").AddComponent<Waiter>(w => w.wait = WaitForEndOfFrame.Instance);
        // Both components write to one list, so the order of drawing and resuming shows up as the
        // order of entries.
        waiter.journal = drawer.journal;
        host.RunFrame();
        // Started between frames, when FrameCount still reads 1, hence "start@1" after "draw@1".
        // The wait then ends in frame 2, behind that frame's draw.
        waiter.StartSequence(waiter.Run());
        host.RunFrame();
        Assert.Equal(["draw@1", "start@1", "draw@2", "resumed@2"], drawer.journal);
    }

    [Fact]
    public void Deactivation_EndsSequences_DisablingDoesNot()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var deactivated = host.CreateObject("D").AddComponent<Waiter>(w => w.wait = new WaitForSeconds(0.1f));
        var disabled = host.CreateObject("E").AddComponent<Waiter>(w => w.wait = new WaitForSeconds(0.1f));
        deactivated.StartSequence(deactivated.Run());
        disabled.StartSequence(disabled.Run());
        // Both waits need 6 frames, so neither has ended when one object is deactivated and the
        // other component disabled. The 10 frames that follow are enough for a live sequence to
        // finish.
        deactivated.SceneObject.SetActive(false);
        disabled.Enabled = false;
        host.RunFrames(10);
        // Activating the object again must not revive the ended sequence, so its journal keeps
        // only the start entry.
        deactivated.SceneObject.SetActive(true);
        host.RunFrames(10);
        Assert.Single(deactivated.journal);
        Assert.Equal(2, disabled.journal.Count);
    }

    [Fact]
    public void Removal_EndsSequences()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var waiter = host.CreateObject("W").AddComponent<Waiter>(w => w.wait = null);
        waiter.StartSequence(waiter.Run());
        host.Destroy(waiter.SceneObject);
        host.RunFrames(3);
        Assert.Single(waiter.journal);
        // The sequence has to leave the host's own list too, not merely stop writing to the
        // journal.
        Assert.Equal(0, host.Sequences.Count);
    }

    [Fact]
    public void StartByName_RunsFirstStepAtOnce_WithArgument()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var waiter = host.CreateObject("W").AddComponent<Waiter>();
        // The name is looked up on the component and "panel" is passed as the method's argument.
        // The first step runs inside this call, as the journal shows before any frame.
        waiter.StartSequence(nameof(Waiter.Named), "panel");
        Assert.Equal(["named:panel"], waiter.journal);
        host.RunFrame();
        Assert.Equal(["named:panel", "named done"], waiter.journal);
    }

    [Fact]
    public void StartByUnknownName_IsLogged_NotThrown()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        using var capture = host.Log.Capture();
        var waiter = host.CreateObject("W").AddComponent<Waiter>();
        // A name that matches no method gives null and a log line that quotes the name, so the
        // caller carries on.
        Assert.Null(waiter.StartSequence("NoSuchMethod"));
        Assert.Contains(capture.Lines, l => l.Contains("NoSuchMethod", StringComparison.Ordinal));
    }
}

/*
 * Checks the host's clocks, its physics steps and the hand-over of work from other threads. With
 * no window, each RunFrame moves real time by 1/60 s and game time by that amount multiplied by
 * TimeScale, so totals follow from frame counts. Physics steps use up game time in fixed portions
 * of 0.02 s, independent of the frame length. Actions queued on the dispatcher wait until the next
 * RunFrame.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class TimeTests
{
    private sealed class StepCounter : Component
    {
        public int steps;
        public float seenDelta;

        protected internal override void OnPhysicsStep()
        {
            steps++;
            // Inside a step DeltaTime gives the step length, 0.02 s, and not the frame's 1/60 s.
            seenDelta = Time.DeltaTime;
        }
    }

    [Fact]
    public void Headless_ClocksAdvanceByFramesTimesStep()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.RunFrames(600);
        Assert.Equal(10.0, host.Time.TimeSinceStart, 9);
        Assert.Equal(10.0, host.Time.RealTimeSinceStart, 9);
        Assert.Equal(1f / 60f, host.Time.DeltaTime, 6);
    }

    [Fact]
    public void TimeScale_TakesEffectNextFrame_AndZeroStopsGameTime()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        host.RunFrames(60);
        host.Time.TimeScale = 0f;
        // The new scale applies from the next frame on; until then DeltaTime still describes the
        // frame that has already run.
        Assert.Equal(1f / 60f, host.Time.DeltaTime, 6);
        host.RunFrames(60);
        Assert.Equal(0f, host.Time.DeltaTime);
        Assert.Equal(1.0, host.Time.TimeSinceStart, 9);
        Assert.Equal(2.0, host.Time.RealTimeSinceStart, 9);
        host.Time.TimeScale = 0.5f;
        host.RunFrames(60);
        // 60 frames at half scale add 0.5 s to the 1.0 s reached before the halt.
        Assert.Equal(1.5, host.Time.TimeSinceStart, 9);
    }

    [Fact]
    public void PhysicsSteps_FollowScaledTime_WithStepAsFrameTime()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var counter = host.CreateObject("C").AddComponent<StepCounter>();
        host.RunFrames(60);
        // One second of game time divided by 0.02 s gives 50 steps, fewer than the 60 frames, so
        // some frames run no step.
        Assert.Equal(50, counter.steps);
        Assert.Equal(0.02f, counter.seenDelta);
        host.Time.TimeScale = 0f;
        host.RunFrames(60);
        Assert.Equal(50, counter.steps);
    }

    [Fact]
    public async Task Dispatcher_RunsActionsFromOtherThreads_OnMainThreadInOrder()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        
        var seen = new List<int>();
        var threads = new List<int>();
        await Task.Run(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                // A for loop shares its variable between closures; without this copy, actions run
                // later would all add 100.
                var n = i;
                host.Dispatcher.Enqueue(() => { seen.Add(n); threads.Add(Environment.CurrentManagedThreadId); });
            }
        });
        // Read after the await, because the test may continue on a different thread; the one that
        // calls RunFrame below is the one that counts.
        var main = Environment.CurrentManagedThreadId;
        Assert.Empty(seen);
        host.RunFrame();
        Assert.Equal(Enumerable.Range(0, 100), seen);
        Assert.All(threads, t => Assert.Equal(main, t));
    }
}

/*
 * Checks the summary made of a list of frame times and the budget that gathers such times from a
 * running host. The first two tests feed FrameTimes plain arrays. The other two replace the
 * budget's GPU wait with a counter, then run frames around Start and Stop to see what is counted
 * and when the GPU is waited for.
 */
namespace TruckGame.Host.Tests.Rendering;

public class FrameBudgetTests
{
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5, 5)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5, 2, 4, 4)]
    [InlineData(new double[] { 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 30 }, 1.30, 1, 2, 30)]
    public void FrameTimes_SumUp_ARunOfFrames(double[] ms, double mean, double p50, double p99, double worst)
    {
        var t = FrameTimes.From(ms);
        Assert.Equal(ms.Length, t.Count);
        Assert.Equal(mean, t.Mean, 6);
        Assert.Equal(p50, t.P50);
        Assert.Equal(p99, t.P99);
        Assert.Equal(worst, t.Worst);
    }

    [Fact]
    public void FrameTimes_AreZero_WhenNothingWasMeasured()
    {
        var t = FrameTimes.From([]);
        Assert.Equal(default, t);
        // With no frames the mean is zero, and the rate must come out as zero rather than
        // infinity.
        Assert.Equal(0, t.FramesPerSecond);
    }

    [Fact]
    public void Budget_CountsFramesAndSplitsThem_WhileStarted()
    {
        using var host = TestHost.Create();
        var budget = host.Graphics.Budget;
        host.RunFrames(2);
        // Frames run before Start leave no trace, and the two run after Stop must not raise the
        // count either.
        Assert.Equal(0, budget.Frames);
        var waits = 0;
        budget.WaitForGpu = () => waits++;
        budget.Start(synchronous: true);
        host.RunFrames(5);
        budget.Stop();
        host.RunFrames(2);
        Assert.Equal(5, budget.Frames);
        Assert.Equal(5, budget.FrameMilliseconds().Length);
        // Splitting a frame into phases takes at least two waits in each of the five frames.
        Assert.True(waits >= 5 * 2, $"the GPU was waited for {waits} times");
        var total = Enum.GetValues<FramePhase>().Sum(budget.Share);
        // The shares are fractions of the whole, so over all phases they add up to one.
        Assert.Equal(1.0, total, 6);
    }

    [Fact]
    public void Budget_NeverWaitsForTheGpu_WhenNotSynchronous()
    {
        using var host = TestHost.Create();
        var budget = host.Graphics.Budget;
        var waits = 0;
        budget.WaitForGpu = () => waits++;
        budget.Start(synchronous: false);
        host.RunFrames(3);
        Assert.Equal(0, waits);
        Assert.Equal(3, budget.Frames);
    }
}

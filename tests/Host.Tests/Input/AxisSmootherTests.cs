/*
 * Checks how AxisSmoother turns two keys and a stick into one value from -1 to 1. Hold feeds it
 * the same input for a number of 1/60 second frames and returns the final value; state carries
 * over between calls, so successive calls in a test form one sequence.
 */
namespace TruckGame.Host.Tests.Input;

public class AxisSmootherTests
{
    private const float Frame = 1f / 60f;

    private static float Hold(AxisSmoother axis, bool negative, bool positive, int frames, float stick = 0f)
    {
        for (var i = 0; i < frames; i++)
        {
            axis.Update(negative, positive, stick, Frame);
        }
        return axis.Value;
    }

    [Fact]
    public void Keys_RampAtSensitivity_AndFallBackAtGravity()
    {
        var axis = new AxisSmoother();
        // Ten frames give 0.5, so a frame moves the axis by 0.05; thirty more would overshoot, but
        // it stops at 1.
        Assert.Equal(0.5f, Hold(axis, false, true, 10), 4);
        Assert.Equal(1f, Hold(axis, false, true, 30), 4);
        Assert.Equal(0.5f, Hold(axis, false, false, 10), 4);
        Assert.Equal(0f, Hold(axis, false, false, 30), 4);
    }

    [Fact]
    public void OppositeKey_SnapsThroughZero()
    {
        var axis = new AxisSmoother();
        Hold(axis, false, true, 60);
        // From 1 the axis drops to 0 and takes one step, giving -0.05; with Snap off it only steps
        // down to 0.95.
        Assert.Equal(-0.05f, Hold(axis, true, false, 1), 4);
        axis.Snap = false;
        Hold(axis, false, true, 60);
        Assert.Equal(0.95f, Hold(axis, true, false, 1), 4);
    }

    /// <summary>
    /// The dead zone ends at 0.19 and the rest is stretched to 1: (0.595 - 0.19) / 0.81 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.595f, 0.5f)]
    [InlineData(-0.595f, -0.5f)]
    [InlineData(1f, 1f)]
    [InlineData(1.4f, 1f)]
    public void Stick_DropsTheDeadZone_AndRescalesTheRest(float reading, float expected)
    {
        var axis = new AxisSmoother();
        Assert.Equal(expected, axis.Update(false, false, reading, Frame), 4);
    }

    [Fact]
    public void Axis_ReadsTheLargerOfKeysAndStick()
    {
        var axis = new AxisSmoother();
        Assert.Equal(-0.5f, Hold(axis, false, true, 1, stick: -0.595f), 4);
        // The keys kept ramping while the stick won: 15 frames × 0.05 = 0.75, now larger than the
        // stick's 0.5.
        Assert.Equal(0.75f, Hold(axis, false, true, 14, stick: -0.595f), 4);
    }
}

using System.Numerics;
using TruckGame.Input;

namespace TruckGame.Tests.Input;

/// <summary>The on-screen steering wheel, dragged with the mouse through the real pointer events.</summary>
public class SteeringWheelTests
{
    // Pointer paths round the wheel's centre, in pixels with y up (as the wheel measures), and where they leave it.
    public static TheoryData<string, Vector2[], float> Drags() => new()
    {
        { "top to the right side", Arc(0f, 90f), 90f },
        { "top to the left side", Arc(0f, -90f), -90f },
        // Off the vertical line through the centre, where a point exactly on it has no side.
        { "circles clockwise, far past the stop", Arc(5f, 455f), 200f },
        { "past the stop, then back a quarter", [.. Arc(5f, 455f), .. Arc(455f, 365f)[1..]], 110f },
        { "within 20 px, then out", [new(10f, 10f), new(-10f, 10f), new(-10f, -10f), new(-100f, -100f)], 0f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void Drag_TurnsTheWheel_AndTheHubSteersByItsShare(string path, Vector2[] points, float angle)
    {
        using var rig = LevelInputRig.Start(touch: true, scheme: 1);
        var wheel = rig.Hub.steeringWheel;
        rig.Game.Pointer.Press(Screen(rig, wheel, points[0]));
        foreach (var p in points[1..])
        {
            rig.Game.Pointer.Drag(Screen(rig, wheel, p));
        }

        Assert.True(wheel.IsHeld, path);
        Assert.Equal(angle, wheel.GetAngle(), 2);
        Assert.Equal(angle / 200f, rig.Hub.SteerInput, 4);
        // Drawn turned clockwise by the angle.
        Assert.Equal(0f, (float)Math.IEEERemainder(wheel.UI_Element.RectTransform.LocalEulerAngles.Z + angle, 360.0), 1);
    }

    [Fact]
    public void Released_SpringsBackAt200DegreesASecond_LandingOnZero_UnlessTimeStands()
    {
        using var rig = LevelInputRig.Start(touch: true, scheme: 1);
        var wheel = rig.Hub.steeringWheel;
        rig.Game.Pointer.Press(Screen(rig, wheel, new Vector2(0f, 100f)));
        rig.Game.Pointer.Drag(Screen(rig, wheel, new Vector2(100f, 0f)), steps: 5);

        rig.Host.Time.TimeScale = 0f;
        rig.Game.Pointer.Release();
        rig.Game.RunFrames(10);
        Assert.False(wheel.IsHeld);
        Assert.Equal(90f, wheel.GetAngle(), 2);

        rig.Host.Time.TimeScale = 1f;
        var step = 200f / 60f;
        var last = wheel.GetAngle();
        var frames = 0;
        while (last > 0f)
        {
            rig.Game.RunFrames(1);
            frames++;
            Assert.True(MathF.Abs(MathF.Max(0f, last - step) - wheel.GetAngle()) < 1e-3f, $"frame {frames}: {last} -> {wheel.GetAngle()}");
            last = wheel.GetAngle();
            Assert.True(frames <= 28, "the wheel did not come back to the centre");
        }
        Assert.Equal(0f, last);
        // The hub reads the wheel before the wheel's own frame: it sees the centre one frame later.
        rig.Game.RunFrames(1);
        Assert.Equal(0f, rig.Hub.SteerInput);
    }

    // Points on a circle of 100 px round the centre, clockwise degrees from straight above, every 10 degrees.
    private static Vector2[] Arc(float from, float to)
    {
        var n = (int)MathF.Ceiling(MathF.Abs(to - from) / 10f);
        var points = new Vector2[n + 1];
        for (var i = 0; i <= n; i++)
        {
            var a = (from + (to - from) * i / n) * MathF.PI / 180f;
            points[i] = new Vector2(MathF.Sin(a), MathF.Cos(a)) * 100f;
        }
        return points;
    }

    // From the wheel's centre (y up) to the mouse's screen pixels (from the top left).
    private static Vector2 Screen(LevelInputRig rig, Truck_SteeringWhee wheel, Vector2 offset)
    {
        var c = wheel.CenterPoint + offset;
        return new Vector2(c.X, rig.Host.Screen.Height - c.Y);
    }
}

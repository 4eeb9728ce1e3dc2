/*
 * Checks the conventions that transforms follow: with no rotation forward is +Z, right is +X and
 * up is +Y, and Euler angles are in degrees. The pose tests each create their own game, set
 * positions, angles or parents on fresh objects, and compare the resulting points and directions
 * through Near. The Euler round trip needs no host and calls the maths functions directly.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests;

public class TransformTests
{
    /// <summary>
    /// Compares by distance rather than equality, because sines and cosines of angles such as 90
    /// degrees leave small float errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void Yaw90_TurnsForwardToRight()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var t = host.CreateObject("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Child_WorldPose_FollowsParent()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var parent = host.CreateObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = host.CreateObject("C", parent);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // The child's local (0, 0, 1) is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0), then
        // moved by the parent's position to (12, 0, 0).
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));
        Near(Vector3.UnitX, child.Transform.Forward);

        child.Transform.Position = new Vector3(10, 4, 0);
        // Setting a world position runs the chain backwards: (10, 4, 0) less the parent's position
        // is (0, 4, 0), and halving it for the scale gives (0, 2, 0).
        Near(new Vector3(0, 2, 0), child.Transform.LocalPosition);
    }

    [Fact]
    public void SetParent_KeepsWorldPose_WhenAsked()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var parent = host.CreateObject("P");
        parent.Transform.Position = new Vector3(5, 1, 0);
        parent.Transform.EulerAngles = new Vector3(0, 45, 0);
        var obj = host.CreateObject("O");
        obj.Transform.Position = new Vector3(1, 2, 3);
        obj.Transform.SetParent(parent.Transform);
        Near(new Vector3(1, 2, 3), obj.Transform.Position);
        Assert.DoesNotContain(obj, host.Roots);
        obj.Transform.SetParent(null);
        Assert.Contains(obj, host.Roots);
    }

    public static TheoryData<Vector3> EulerCases => new()
    {
        new Vector3(10, 20, 30),
        new Vector3(350, 200, 5),
        new Vector3(0, 0, 90),
        new Vector3(45, 270, 0),
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void EulerAngles_RoundTrip(Vector3 euler)
    {
        var back = MathUtil.ToEuler(MathUtil.FromEuler(euler));
        var q1 = MathUtil.FromEuler(euler);
        var q2 = MathUtil.FromEuler(back);
        // The quaternions q and -q are the same rotation, hence the absolute value. Angles are not
        // compared, since different triples can describe one rotation; 0.99999 allows about half a
        // degree.
        Assert.True(MathF.Abs(Quaternion.Dot(q1, q2)) > 0.99999f, $"{euler} came back as {back}");
    }

    [Fact]
    public void Rotate_AboutOwnAxes_DiffersFromWorldAxes_WhenPitched()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var self = host.CreateObject("S").Transform;
        var world = host.CreateObject("W").Transform;
        self.EulerAngles = world.EulerAngles = new Vector3(90, 0, 0);
        Near(-Vector3.UnitY, self.Forward);

        self.Rotate(new Vector3(0, 90, 0));
        world.Rotate(new Vector3(0, 90, 0), Space.World);
        // Pitching leaves the object's own right axis on world X, so a yaw about its own up axis
        // swings forward there. A yaw about world Y cannot move a forward that already points
        // along -Y.
        Near(Vector3.UnitX, self.Forward);
        Near(-Vector3.UnitY, world.Forward);
    }

    [Fact]
    public void LookAt_PointsForwardAtTarget()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var t = host.CreateObject("T").Transform;
        t.Position = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, 11));
        Near(Vector3.UnitZ, t.Forward);
        t.LookAt(new Vector3(-9, 1, 1));
        Near(-Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
    }

    [Fact]
    public void Directions_ConvertBothWays()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var t = host.CreateObject("T").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        Near(Vector3.UnitX, t.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, t.InverseTransformDirection(Vector3.UnitX));
    }
}

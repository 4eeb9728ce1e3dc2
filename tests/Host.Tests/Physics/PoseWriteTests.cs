/*
 * Checks that SetWorldPose places a child by world coordinates below a moved and turned parent,
 * and that it tells a descendant about the move once.
 */
using System.Numerics;

namespace TruckGame.Host.Tests.Physics;

/// <summary>The transform write the physics uses for poses: one notice, world pose under any parent.</summary>
public class PoseWriteTests
{
    [Fact]
    public void SetWorldPose_PutsChildAtWorldPose_WithOneMoveNotice()
    {
        using var host = TestHost.Create();
        var parent = host.CreateObject("Parent");
        parent.Transform.Position = new Vector3(3f, 1f, -2f);
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var child = host.CreateObject("Child", parent);
        var grandchild = host.CreateObject("Grandchild", child, new Vector3(0f, 1f, 0f));
        var notices = 0;
        // Subscribed after the set-up moves, so they are not counted. Writing position and
        // rotation separately would give two notices.
        grandchild.Transform.Moved += _ => notices++;

        var rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 0.5f);
        child.Transform.SetWorldPose(new Vector3(10f, 20f, 30f), rotation);

        Assert.Equal(1, notices);
        Assert.True(Vector3.Distance(new Vector3(10f, 20f, 30f), child.Transform.Position) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, child.Transform.Rotation)) > 0.99999f);
        // The grandchild's offset turns with the child: (0, 1, 0) becomes about (0, 0.88, 0.48).
        Assert.True(Vector3.Distance(new Vector3(10f, 20f, 30f) + Vector3.Transform(Vector3.UnitY, rotation), grandchild.Transform.Position) < 1e-4f);
    }
}

using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using JHinge = Jitter2.Dynamics.Constraints.HingeJoint;

namespace TruckGame.Host;

/// <summary>A hinge: the anchor points stay together and the bodies turn only about one axis.</summary>
public sealed class HingeJoint : Joint
{
    private Vector3 _axis = Vector3.UnitX;
    private JHinge? _hinge;

    /// <summary>The hinge axis in this object's local coordinates.</summary>
    public Vector3 Axis
    {
        get => _axis;
        set
        {
            _axis = value;
            Remake();
        }
    }

    private protected override void Create(Jitter2.World world, JBody body1, JBody body2, Vector3 anchor)
    {
        var axis = Vector3.Normalize(Transform.TransformDirection(_axis));
        _hinge = new JHinge(world, body1, body2, anchor, axis, Jitter2.Dynamics.Constraints.JointDrive.None);
    }

    private protected override void Remove(Jitter2.World world)
    {
        _hinge?.Remove();
        _hinge = null;
    }
}

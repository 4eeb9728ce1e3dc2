using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;
using Jitter2.Dynamics.Constraints;

namespace TruckGame.Host;

/// <summary>A ball-and-socket joint: the anchor points stay together, any rotation is free (a hitch).</summary>
public sealed class BallJoint : Joint
{
    private BallSocket? _socket;

    private protected override void Create(Jitter2.World world, JBody body1, JBody body2, Vector3 anchor)
    {
        _socket = world.CreateConstraint<BallSocket>(body1, body2);
        _socket.Initialize(anchor);
    }

    private protected override void Remove(Jitter2.World world)
    {
        if (_socket is { IsValid: true })
        {
            world.Remove(_socket);
        }
        _socket = null;
    }
}

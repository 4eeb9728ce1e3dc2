namespace TruckGame.Host;

/// <summary>A ball-and-socket joint: the anchor points stay together, any rotation is free (a hitch).</summary>
public sealed class BallJoint : Joint
{
}

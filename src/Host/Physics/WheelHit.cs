using System.Numerics;

namespace TruckGame.Host;

/// <summary>A physics wheel's ground contact in the last physics step.</summary>
/// <param name="Point">Where the wheel touches the ground, world space.</param>
/// <param name="Normal">The ground's normal there.</param>
/// <param name="Collider">The ground collider.</param>
/// <param name="ForwardDir">The tyre's rolling direction along the ground.</param>
/// <param name="SidewaysDir">The tyre's sideways direction along the ground.</param>
/// <param name="ForwardSlip">Slip along the rolling direction (slip ratio; positive when the wheel spins faster than the ground moves).</param>
/// <param name="SidewaysSlip">Slip across the tyre (slip angle in radians, signed along <paramref name="SidewaysDir"/>).</param>
/// <param name="Force">The suspension force the wheel pushed with, newtons.</param>
public readonly record struct WheelHit(
    Vector3 Point,
    Vector3 Normal,
    Collider Collider,
    Vector3 ForwardDir,
    Vector3 SidewaysDir,
    float ForwardSlip,
    float SidewaysSlip,
    float Force);

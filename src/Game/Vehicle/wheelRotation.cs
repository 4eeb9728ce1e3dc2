using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Vehicle;

/// <summary>Spins its object 10° a frame about its own x axis, whatever the frame time or time scale.</summary>
public sealed class wheelRotation : Component
{
    private static readonly Vector3 StepPerFrame = new(10f, 0f, 0f);

    protected override void OnFrame() => Transform.Rotate(StepPerFrame);
}

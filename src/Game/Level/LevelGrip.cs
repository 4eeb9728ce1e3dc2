using TruckGame.Host;

namespace TruckGame.Level;

/// <summary>
/// A level's grip: on its first frame it scales the tyre grip of every wheel in the scene (the
/// truck's and its trailer's) by <see cref="grip"/>, so snow and mud hold less than asphalt. The
/// trucks are built afresh with each load of the scene, so nothing needs undoing.
/// </summary>
public sealed class LevelGrip : Component
{
    /// <summary>Share of the tyres' own grip the level's surfaces give.</summary>
    public float grip = 1f;

    protected override void OnFirstFrame()
    {
        foreach (var wheel in Host.FindAll<PhysicsWheel>())
        {
            wheel.ForwardFriction = wheel.ForwardFriction with { Stiffness = wheel.ForwardFriction.Stiffness * grip };
            wheel.SidewaysFriction = wheel.SidewaysFriction with { Stiffness = wheel.SidewaysFriction.Stiffness * grip };
        }
    }
}

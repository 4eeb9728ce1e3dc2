using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Input;

/// <summary>
/// Hands throttle, steering and brake to whichever drivetrain a truck carries, as the input
/// components will: the main drivetrain brakes by throttling against the motion, the alternate
/// one by its space-key brake.
/// </summary>
public sealed class TruckCommands
{
    private readonly Truck_Controller? _main;
    private readonly Truck_Control? _alternate;
    private readonly GameHost _host;

    private TruckCommands(SceneObject truck, Truck_Controller? main, Truck_Control? alternate)
    {
        Truck = truck;
        Body = truck.GetComponent<RigidBody>()!;
        _main = main;
        _alternate = alternate;
        _host = truck.Host;
    }

    /// <summary>The truck's root.</summary>
    public SceneObject Truck { get; }

    /// <summary>The truck's rigid body.</summary>
    public RigidBody Body { get; }

    /// <summary>Full lock in degrees as the drivetrain's steering command ±1 means it at a standstill.</summary>
    public float FullLock => _main?.maxSteer ?? (_alternate != null ? _alternate.maxSteer * 0.86f : 30f);

    /// <summary>Speed along the truck's forward axis, metres per second.</summary>
    public float ForwardSpeed => Vector3.Dot(Body.Velocity, Truck.Transform.Forward);

    /// <summary>The commands for the truck at <paramref name="truck"/>, or null when it has no drivetrain.</summary>
    public static TruckCommands? For(SceneObject truck)
    {
        var main = truck.GetComponent<Truck_Controller>();
        var alternate = truck.GetComponent<Truck_Control>();
        return main == null && alternate == null ? null : new TruckCommands(truck, main, alternate);
    }

    /// <summary>
    /// Drives for this frame: throttle −1..1 (negative backs up, or brakes while rolling forwards
    /// on the main drivetrain), steering −1..1, and the brake.
    /// </summary>
    public void Drive(float throttle, float steer, bool brake)
    {
        if (_main != null)
        {
            _main.Move(throttle, steer, brake);
            return;
        }
        var alternate = _alternate!;
        // Its brake works only while the keyboard's space key is held.
        _host.Input.HoldForPlayer(KeyCode.Space, brake);
        alternate.Move(steer, brake ? 0f : throttle, alternate.brakePower);
    }
}

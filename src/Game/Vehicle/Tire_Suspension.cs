using TruckGame.Host;

namespace TruckGame.Vehicle;

/// <summary>
/// Tunes every physics wheel on its object and below from a natural frequency and a damping
/// ratio, each frame, so that a change of sprung mass (cargo, a trailer) takes effect at once.
/// </summary>
public sealed class Tire_Suspension : Component
{
    public float naturalFrequency = 10f;
    public float dampingRatio = 0.8f;
    public float forceShift = 0.03f;
    public bool setSuspensionDistance = true;

    // Reused each frame: the wheels below are collected without allocating.
    private readonly List<PhysicsWheel> wheels = [];
    private RigidBody? rigid;

    protected override void OnFrame()
    {
        rigid ??= GetComponent<RigidBody>();
        var gravity = PhysicsWorld.Of(Host).Gravity.Length();
        wheels.Clear();
        SceneObject.CollectInChildren(wheels);
        for (var i = 0; i < wheels.Count; i++)
        {
            var wheel = wheels[i];
            if (!wheel.IsActiveAndEnabled)
            {
                continue;
            }
            var spring = wheel.SuspensionSpring;
            var p = spring.TargetPosition;
            var m = wheel.SprungMass;
            // k = m ω², c = 2ζ√(km).
            var sqrtM = MathF.Sqrt(m);
            var k = (sqrtM * naturalFrequency) * (sqrtM * naturalFrequency);
            var c = (dampingRatio + dampingRatio) * MathF.Sqrt(k * m);
            wheel.SuspensionSpring = new SuspensionSpring(k, c, p);

            // The suspension force acts at the centre of mass's height, less forceShift.
            var comY = rigid?.CenterOfMass.Y ?? 0f;
            var wheelY = Transform.InverseTransformPoint(wheel.Transform.Position).Y;
            wheel.ForceAppPointDistance = wheel.Radius + (comY - wheelY) - forceShift;

            if (p > 0f && setSuspensionDistance)
            {
                // Long enough that the spring pushes nothing at full droop.
                wheel.SuspensionDistance = m * gravity / (p * k);
            }
        }
        wheels.Clear();
    }
}

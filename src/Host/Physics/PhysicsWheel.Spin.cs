using System.Numerics;

namespace TruckGame.Host;

public sealed partial class PhysicsWheel
{
    private float _brakeImpulse;
    private float _brakeLimit;
    private bool _locked;

    // A braked wheel standing on the ground this step (see BeginSpin).
    private bool _held;

    /// <summary>Whether the wheel stands braked on the ground this step.</summary>
    internal bool IsHeld => _held;

    /// <summary>Below this speed of the tyre over the ground and of its rim, m/s, a braked wheel counts as standing.</summary>
    internal const float StandstillSpeed = 0.3f;

    /// <summary>
    /// Starts the step's spin: motor torque and wheel damping act on the axle; the brake may take
    /// up to brake torque × step of angular impulse in this step.
    /// </summary>
    /// <remarks>
    /// The brake holds only as hard as its torque: a brake too weak for the slope lets the truck
    /// roll, and throttle against it starts the truck once the motor outpulls it.
    /// </remarks>
    internal void BeginSpin(float dt)
    {
        var inertia = Inertia;
        _spin += MotorTorque * dt / inertia;
        // Implicit, so that no damping rate can reverse the spin.
        _spin /= 1f + MathF.Max(WheelDampingRate, 0f) * dt / inertia;
        _brakeLimit = MathF.Max(BrakeTorque, 0f) * dt;
        _brakeImpulse = 0f;
        _locked = false;
        _held = _grounded && _brakeLimit > 0f && _rollingSpeed < StandstillSpeed && MathF.Abs(_spin * Radius) < StandstillSpeed;
        if (!_grounded)
        {
            Brake();
        }
    }

    /// <summary>The brake slows the spin towards zero within its limit; it never reverses it.</summary>
    private void Brake()
    {
        if (_brakeLimit <= 0f)
        {
            return;
        }
        var inertia = Inertia;
        var wanted = -_spin * inertia;
        var needed = _brakeImpulse + wanted;
        if (needed >= -_brakeLimit && needed <= _brakeLimit)
        {
            _brakeImpulse = needed;
            _spin = 0f;
            _locked = true;
            return;
        }
        var total = Math.Clamp(needed, -_brakeLimit, _brakeLimit);
        _spin += (total - _brakeImpulse) / inertia;
        _brakeImpulse = total;
    }

    /// <summary>A held wheel: the brake takes the ground's angular impulse; past its limit the wheel turns.</summary>
    private void HoldWithBrake(float angularImpulse)
    {
        var needed = _brakeImpulse + angularImpulse;
        var total = Math.Clamp(needed, -_brakeLimit, _brakeLimit);
        _brakeImpulse = total;
        if (total != needed)
        {
            _spin -= (needed - total) / Inertia;
            _locked = false;
        }
    }

    /// <summary>
    /// Ends the step: a grounded wheel driven past its grip spins no further ahead of the ground
    /// than the forward curve's asymptote slip, then the spin turns the wheel.
    /// </summary>
    /// <remarks>
    /// From the asymptote on the tyre slides with a flat grip: spinning faster pushes no harder,
    /// it only stores spin that the wheel must shed before it grips again. Unbounded, a torque
    /// above the grip spins the wheel up without end (the falling part of the curve feeds it) and
    /// takes all of its sideways grip.
    /// </remarks>
    internal void EndSpin(in BodySnapshot s, float dt)
    {
        LimitSpinAhead(s);
        _spinAngle += _spin * dt;
        if (_spinAngle > MathF.PI * 2f || _spinAngle < -MathF.PI * 2f)
        {
            _spinAngle %= MathF.PI * 2f;
        }
    }

    private void LimitSpinAhead(in BodySnapshot s)
    {
        // In the air the motor spins the wheel freely; it is bounded on the step it lands.
        if (_spin == 0f || !_grounded)
        {
            return;
        }
        // The speed of the ground under the tyre along its heading, after this step's impulses.
        var v = Vector3.Dot(s.PointVelocity(_arm + s.CenterOfMass) - _groundVelocity, _forwardDir);
        var curve = ForwardFriction;
        var slip = curve.AsymptoteSlip > 0f ? curve.AsymptoteSlip : MathF.Max(curve.ExtremumSlip, 0f);
        // Slip is measured against at least 1 m/s, so a wheel spinning at a standstill is bounded too.
        var ahead = slip * MathF.Max(MathF.Abs(v), 1f);
        var radius = MathF.Max(Radius, 1e-3f);
        var rim = _spin * radius;
        if (rim > 0f)
        {
            _spin = MathF.Min(rim, MathF.Max(v, 0f) + ahead) / radius;
        }
        else
        {
            _spin = MathF.Max(rim, MathF.Min(v, 0f) - ahead) / radius;
        }
    }
}

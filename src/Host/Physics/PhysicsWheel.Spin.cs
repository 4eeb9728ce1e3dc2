namespace TruckGame.Host;

public sealed partial class PhysicsWheel
{
    private float _brakeImpulse;
    private float _brakeLimit;
    private bool _locked;

    /// <summary>
    /// Starts the step's spin: motor torque and wheel damping act on the axle; the brake may take
    /// up to brake torque × step of angular impulse in this step.
    /// </summary>
    internal void BeginSpin(float dt)
    {
        var inertia = Inertia;
        _spin += MotorTorque * dt / inertia;
        // Implicit, so that no damping rate can reverse the spin.
        _spin /= 1f + MathF.Max(WheelDampingRate, 0f) * dt / inertia;
        _brakeLimit = MathF.Max(BrakeTorque, 0f) * dt;
        _brakeImpulse = 0f;
        _locked = false;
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

    /// <summary>Ends the step: the spin turns the wheel.</summary>
    internal void EndSpin(float dt)
    {
        _spinAngle += _spin * dt;
        if (_spinAngle > MathF.PI * 2f || _spinAngle < -MathF.PI * 2f)
        {
            _spinAngle %= MathF.PI * 2f;
        }
    }
}

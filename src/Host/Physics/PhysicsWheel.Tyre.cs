using System.Numerics;

namespace TruckGame.Host;

public sealed partial class PhysicsWheel
{
    // The tyre's contact as two friction rows solved with the wheel's spin and brake.
    private Vector3 _angularForward;
    private Vector3 _angularSideways;
    private float _inverseMassForward;
    private float _inverseMassSideways;
    private float _forwardLimit;
    private float _sidewaysLimit;
    private float _jAcc;
    private float _lAcc;
    private float _forwardCompliance;
    private float _sidewaysCompliance;

    /// <summary>
    /// Sets up the tyre's rows for this step. Up to the extremum the force follows the rising part
    /// of the curve (grip per unit slip), solved implicitly: a slip-based force computed from the
    /// last state would jitter at low speed, and as the speed falls the rows stiffen into a bounded
    /// impulse that holds the tyre still. Beyond the extremum the curve sets the grip, falling to the
    /// asymptote as the tyre slides. The forward and sideways grips share a friction ellipse.
    /// </summary>
    internal void PrepareTyre(in BodySnapshot s, float dt)
    {
        _jAcc = 0f;
        _lAcc = 0f;
        if (!_grounded)
        {
            return;
        }
        var forwardGrip = Grip(ForwardFriction, _forwardSlip);
        var sidewaysGrip = Grip(SidewaysFriction, _sidewaysSlip);
        _forwardLimit = forwardGrip * _load * dt;
        _sidewaysLimit = sidewaysGrip * _load * dt;

        _angularForward = s.InverseInertiaTimes(Vector3.Cross(_arm, _forwardDir));
        _angularSideways = s.InverseInertiaTimes(Vector3.Cross(_arm, _sidewaysDir));
        _inverseMassForward = s.InverseEffectiveMass(_arm, _forwardDir);
        _inverseMassSideways = s.InverseEffectiveMass(_arm, _sidewaysDir);

        // Slip is speed-relative (slip ≈ slip velocity / |vf|), so the rising part of the curve is a
        // damper of load × slope × step / |vf| per step: its compliance is the inverse.
        // The speed from the start of the step, before gravity's share: a tyre at rest holds rigidly.
        _forwardCompliance = Compliance(ForwardFriction, _rollingSpeed, _load * dt);
        _sidewaysCompliance = Compliance(SidewaysFriction, _rollingSpeed, _load * dt);
    }

    private static float Compliance(WheelFrictionCurve curve, float speed, float loadImpulse)
    {
        if (curve.ExtremumSlip <= 0f)
        {
            return 0f;
        }
        var slope = curve.ExtremumValue * curve.Stiffness / curve.ExtremumSlip;
        var stiffness = slope * loadImpulse;
        return stiffness > 1e-9f ? speed / stiffness : float.MaxValue;
    }

    private static float Grip(WheelFrictionCurve curve, float slip)
    {
        var s = MathF.Abs(slip);
        return s <= curve.ExtremumSlip ? MathF.Max(curve.ExtremumValue * curve.Stiffness, 0f) : MathF.Max(curve.Evaluate(s), 0f);
    }

    /// <summary>One pass of the tyre rows and the brake over the scratch state.</summary>
    internal void SolveTyre(ref BodySnapshot s)
    {
        if (!_grounded)
        {
            return;
        }
        var v = s.PointVelocity(_arm + s.CenterOfMass) - _groundVelocity;
        var vf = Vector3.Dot(v, _forwardDir);
        var vs = Vector3.Dot(v, _sidewaysDir);
        var radius = MathF.Max(Radius, 1e-3f);
        var inertia = Inertia;

        // Forward: a held wheel grips the ground with the body alone; a rolling one shares the
        // impulse between the body and its own spin.
        float dj;
        var cf = _forwardCompliance;
        if (_locked)
        {
            dj = (-vf - cf * _jAcc) / (_inverseMassForward + cf);
        }
        else
        {
            dj = (_spin * radius - vf - cf * _jAcc) / (_inverseMassForward + radius * radius / inertia + cf);
        }
        var cs = _sidewaysCompliance;
        var dl = (-vs - cs * _lAcc) / (_inverseMassSideways + cs);

        var j = _jAcc + dj;
        var l = _lAcc + dl;
        var fl = MathF.Max(_forwardLimit, 1e-9f);
        var sl = MathF.Max(_sidewaysLimit, 1e-9f);
        var e = (j / fl) * (j / fl) + (l / sl) * (l / sl);
        if (e > 1f)
        {
            var k = 1f / MathF.Sqrt(e);
            j *= k;
            l *= k;
        }
        dj = j - _jAcc;
        dl = l - _lAcc;
        _jAcc = j;
        _lAcc = l;

        var impulse = _forwardDir * dj + _sidewaysDir * dl;
        s.Velocity += impulse * s.InverseMass;
        s.AngularVelocity += _angularForward * dj + _angularSideways * dl;
        s.LinearImpulse += impulse;
        s.AngularImpulse += Vector3.Cross(_arm, impulse);

        // The ground's push turns the wheel back; a held wheel passes it to the brake.
        if (_locked)
        {
            HoldWithBrake(dj * radius);
        }
        else
        {
            _spin -= dj * radius / inertia;
            Brake();
        }
    }
}

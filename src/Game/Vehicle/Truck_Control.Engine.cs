using TruckGame.Host;

namespace TruckGame.Vehicle;

public sealed partial class Truck_Control
{
    // Scales the steering law by the step length: 0.86 for a 0.02 s step.
    private const float SteerStepScale = 43f;

    /// <summary>Motor and brake on the driven wheels, steering on the front pair, then the revs.</summary>
    public void Engine()
    {
        var rear = Wheel_Colliders;
        // Backwards and at standstill the torque carries no gear ratio.
        var torque = Reversng ? motorPower * motorInput : motorPower * motorInput * gearRatio[currentGear];
        rear[2].MotorTorque = torque;
        rear[3].MotorTorque = torque;

        // Only the keyboard's space key brakes; it also cuts the drive.
        if (Input.GetKey(KeyCode.Space))
        {
            rear[2].MotorTorque = 0f;
            rear[3].MotorTorque = 0f;
            rear[2].BrakeTorque = brakeInput;
            rear[3].BrakeTorque = brakeInput;
        }
        else
        {
            rear[2].BrakeTorque = 0f;
            rear[3].BrakeTorque = 0f;
        }

        // From maxSteer at standstill down to minSteer at MaxSpeed; the speed here is in metres
        // per second against a limit in miles per hour, and nothing clamps the result.
        var s = rigid.Velocity.Length();
        var angle = Time.DeltaTime * (steerInput * (minSteer + (1f - s / MaxSpeed) * (maxSteer - minSteer))) * SteerStepScale;
        rear[0].SteerAngle = angle;
        rear[1].SteerAngle = angle;

        CalculateRevs();
    }

    /// <summary>Smooths where the speed lies inside the current gear's band of <see cref="MaxSpeed"/>.</summary>
    public void CalculateGearFactor()
    {
        var f = MathF.Abs(CurrentSpeed / MaxSpeed);
        var lo = (1f / numberOfGears) * currentGear;
        var hi = (1f / numberOfGears) * (currentGear + 1);
        var target = MathUtil.InverseLerp(lo, hi, f);
        GearFactor = MathUtil.Lerp(GearFactor, target, Time.DeltaTime * 5f);
    }

    /// <summary>Engine revs 0..1, as the main drivetrain works them out.</summary>
    public void CalculateRevs()
    {
        CalculateGearFactor();
        var gearNumFactor = currentGear / (float)numberOfGears;
        var revsRangeMin = ULerp(0f, 1f, CurveFactor(gearNumFactor));
        var revsRangeMax = ULerp(1f, 1f, gearNumFactor);
        Revs = ULerp(revsRangeMin, revsRangeMax, GearFactor);
    }

    /// <summary>Takes the grounded state of the first wheel and copies every wheel's pose to its visual.</summary>
    public void WheelAlign()
    {
        isGrounded = Wheel_Colliders[0].GetGroundHit(out wHit);
        for (var i = 0; i < 4; i++)
        {
            CopyPose(Wheel_Colliders[i], Wheel_Transforms[i]);
        }
        CopyPose(extra_Rear_Left_WC, extra_Rear_Left_T);
        CopyPose(extra_Rear_Right_WC, extra_Rear_Right_T);
    }

    /// <summary>Exhaust smoke under throttle below <see cref="smokeSpeedLimit"/>; road dust at and above it.</summary>
    public void Smoke()
    {
        bool smokeOn, dustOn;
        if (CurrentSpeed < smokeSpeedLimit)
        {
            smokeOn = motorInput > 0f;
            dustOn = false;
        }
        else
        {
            smokeOn = false;
            dustOn = true;
        }
        if (emSmoke != null && emSmoke.Enabled != smokeOn)
        {
            emSmoke.Enabled = smokeOn;
        }
        if (emRoad != null && emRoad.Enabled != dustOn)
        {
            emRoad.Enabled = dustOn;
        }
    }

    private static void CopyPose(PhysicsWheel? wheel, SceneObject? visual)
    {
        if (wheel == null || visual == null)
        {
            return;
        }
        wheel.GetWorldPose(out var position, out var rotation);
        visual.Transform.SetPositionAndRotation(position, rotation);
    }

    private static float CurveFactor(float factor) => 1f - (1f - factor) * (1f - factor);

    private static float ULerp(float from, float to, float value) => (1f - value) * from + value * to;
}

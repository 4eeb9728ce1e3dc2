using TruckGame.Host;

namespace TruckGame.Vehicle;

public sealed partial class Truck_Controller
{
    /// <summary>Drives the wheels from the last commands; with control taken away only the revs move.</summary>
    public void VehicleEngine()
    {
        CalculateRevs();
        if (!canControl)
        {
            // The wheels keep whatever torques and steer angles they had last.
            return;
        }

        rigid.Drag = currentSpeed >= maxSpeed ? 0.3f : 0.1f;

        for (var i = 2; i <= 5; i++)
        {
            Wheel_Colliders[i].MotorTorque = enginePower * throttleInput * gearsPower[currentGear];
        }
        // Reverse drive gets at most half the forward torque.
        for (var i = 2; i <= 5; i++)
        {
            var wheel = Wheel_Colliders[i];
            wheel.MotorTorque = Clamp(wheel.MotorTorque, -0.5f * enginePower, enginePower);
        }

        Wheel_Colliders[0].SteerAngle = steerInput * maxSteer;
        Wheel_Colliders[1].SteerAngle = steerInput * maxSteer;

        // Speed-sensitive steering: above 30 mph the limit falls as 30 / speed; at standstill it is infinite.
        var limit = maxSteer / (currentSpeed / 30f);
        Wheel_Colliders[1].SteerAngle = Clamp(Wheel_Colliders[1].SteerAngle, -limit, limit);
        Wheel_Colliders[0].SteerAngle = Clamp(Wheel_Colliders[0].SteerAngle, -limit, limit);

        float brakeLight;
        if (handBrake)
        {
            Wheel_Colliders[2].BrakeTorque = brakePower;
            Wheel_Colliders[3].BrakeTorque = brakePower;
            brakeLight = 1f;
        }
        // Single precision on purpose at the lower bound (the float -0.07); the upper bound is
        // compared in double, so the float 0.07 (0.0700000003) lies outside the band.
        else if (throttleInput >= -0.07f && throttleInput <= 0.07)
        {
            // Engine braking while coasting.
            var engineBrake = brakePower / 5f;
            Wheel_Colliders[2].BrakeTorque = engineBrake;
            Wheel_Colliders[3].BrakeTorque = engineBrake;
            Wheel_Colliders[0].BrakeTorque = engineBrake;
            Wheel_Colliders[1].BrakeTorque = engineBrake;
            brakeLight = 0f;
        }
        else if ((throttleInput < 0f && !reversing) || (throttleInput > 0f && reversing))
        {
            // Throttle against the direction of travel is the foot brake; the motor torque stays on.
            Wheel_Colliders[0].BrakeTorque = MathF.Abs(throttleInput) * brakePower;
            Wheel_Colliders[1].BrakeTorque = brakePower * MathF.Abs(throttleInput);
            Wheel_Colliders[2].BrakeTorque = brakePower * MathF.Abs(throttleInput * 0.5f);
            Wheel_Colliders[3].BrakeTorque = brakePower * MathF.Abs(throttleInput * 0.5f);
            brakeLight = 1f;
        }
        else
        {
            Wheel_Colliders[2].BrakeTorque = 0f;
            Wheel_Colliders[3].BrakeTorque = 0f;
            Wheel_Colliders[0].BrakeTorque = 0f;
            Wheel_Colliders[1].BrakeTorque = 0f;
            brakeLight = 0f;
        }

        LightIntensity(0, brakeLight);
        LightIntensity(1, 0f);
        if (reversing && throttleInput < 0f)
        {
            // Backing up under throttle: reverse lights on, brake lights off.
            LightIntensity(0, 0f);
            LightIntensity(1, 1f);
        }
    }

    /// <summary>Smooths where the speed lies inside the current gear's band.</summary>
    public void CalculateGearFactor()
    {
        var f = MathF.Abs(currentSpeed / nextGearSpeed);
        var lo = (1f / numberOfGears) * currentGear;
        var hi = (1f / numberOfGears) * (currentGear + 1);
        var target = MathUtil.InverseLerp(lo, hi, f);
        GearFactor = MathUtil.Lerp(GearFactor, target, Time.DeltaTime * 5f);
    }

    /// <summary>Engine revs 0..1: each gear sweeps from a rising floor up to 1.</summary>
    public void CalculateRevs()
    {
        CalculateGearFactor();
        var gearNumFactor = currentGear / (float)numberOfGears;
        var revsRangeMin = ULerp(0f, 1f, CurveFactor(gearNumFactor));
        var revsRangeMax = ULerp(1f, 1f, gearNumFactor);
        Revs = ULerp(revsRangeMin, revsRangeMax, GearFactor);
    }

    private static float CurveFactor(float factor) => 1f - (1f - factor) * (1f - factor);

    private static float ULerp(float from, float to, float value) => (1f - value) * from + value * to;

    // Lower bound first, then the upper, as the steering limit needs for an infinite limit.
    private static float Clamp(float value, float lo, float hi) => value < lo ? lo : value > hi ? hi : value;
}

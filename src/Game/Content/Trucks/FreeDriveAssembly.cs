/*
 * Works through a single Build call on the given root: the chassis comes first, the looks are
 * fitted to it, and the wheels, lamps and particle effects they yield are wired by reference into
 * one Truck_Control. The audio follows, and TruckAssembly.AddChassisAids ends the build with the
 * same aids the other drivetrain gets. Nothing is returned; the result is what stands on the root.
 */
using TruckGame.Host;
using TruckGame.Vehicle;

namespace TruckGame.Content.Trucks;

/// <summary>
/// Puts a truck on the alternate drivetrain <see cref="Truck_Control"/> together: four working
/// wheels plus an extra rear pair, <see cref="TruckAudio"/>, a headlight for night mode, exhaust
/// smoke and road dust.
/// </summary>
internal static class FreeDriveAssembly
{
    public static void Build(TruckDesign design, SceneObject root)
    {
        var chassis = TruckChassis.Build(design, root);
        // The tail lens material goes to Truck_Control below as backLightMaterial, so the lens is
        // not tied to its light here.
        var look = TruckLook.Build(design, root, chassis, brakeLensFollowsLight: false);
        var host = root.Host;

        var smoke = look.ExhaustTip.SceneObject.AddComponent<ParticleEffect>(p =>
        {
            p.UseSmokePreset();
            p.EnableEmission = false;
            p.Seed = 7;
        });
        var rearAxle = chassis.Wheels[2].Transform.LocalPosition.Z;
        // Measured from wheel 2's axle: at z -2 with a wheel radius of 0.5 the dust starts at
        // -2.9, 0.4 behind the tyre.
        var dustObject = host.CreateObject("RoadDust", root, new System.Numerics.Vector3(0f, 0.15f, rearAxle - design.WheelRadius - 0.4f));
        dustObject.Transform.LocalRotation = MathUtil.FromEuler(0f, 180f, 0f);
        var dust = dustObject.AddComponent<ParticleEffect>(p =>
        {
            p.UseDustPreset();
            p.EnableEmission = false;
            p.Seed = 11;
        });

        TruckSounds.AddEngine(root);
        var wheels = chassis.Wheels;
        var visuals = chassis.WheelVisuals;
        var gears = design.GearsPower;
        root.AddComponent<Truck_Control>(t =>
        {
            t.canControl = true;
            // Wheels and visuals must share one order and number at least six: 0 to 3 go here, 4
            // and 5 are the extra rear left and right. Fewer would throw an index error.
            t.Wheel_Colliders = [wheels[0], wheels[1], wheels[2], wheels[3]];
            t.extra_Rear_Left_WC = wheels[4];
            t.extra_Rear_Right_WC = wheels[5];
            t.Wheel_Transforms = [visuals[0].SceneObject, visuals[1].SceneObject, visuals[2].SceneObject, visuals[3].SceneObject];
            t.extra_Rear_Left_T = visuals[4].SceneObject;
            t.extra_Rear_Right_T = visuals[5].SceneObject;
            // Filled from NextGearSpeed, not from the design's own MaxSpeed.
            t.MaxSpeed = design.NextGearSpeed;
            t.numberOfGears = gears.Length;
            t.GearShiftDelay = design.GearShiftDelay;
            t.gearRatio = gears;
            t.backLights = look.BrakeLights;
            t.frontLight = look.Headlights;
            t.backLightMaterial = look.TailLensMaterial;
            t.SteeringWheelTransform = look.SteeringWheel;
            t.motorPower = design.EnginePower;
            t.brakePower = design.BrakePower;
            t.maxSteer = design.MaxSteer;
            // A MaxSteer of 30 gives a minSteer of 9.
            t.minSteer = design.MaxSteer * 0.3f;
            t.CentreOfMass = design.CentreOfMass;
            t.smoke = smoke;
            t.roadParticle = dust;
            t.reverseAlram = TruckSounds.AddBeeper(root, design.Deck.Rear);
        });
        var crash = TruckSounds.AddCrash(root);
        root.AddComponent<TruckAudio>(a =>
        {
            a.EngineSound = SoundClip.EngineLoop();
            a.gearShiftClip = SoundClip.GearClick();
            a.gearVolume = 0.6f;
            // The pitch runs 1 to 6 before this: scaled into the engine loop's useful range.
            a.pitchMultiplier = design.EnginePitch;
            a.crashSound = crash;
        });
        TruckAssembly.AddChassisAids(design, root, wheels);
    }
}

using System.Numerics;
using TruckGame.Host;
using TruckGame.Vehicle;

namespace TruckGame.Content.Trucks;

/// <summary>
/// Puts a truck on <see cref="Truck_Controller"/> together: chassis, looks, sounds, the drivetrain
/// and its audio, the chassis aids, and a hitched trailer when the truck pulls one.
/// </summary>
internal static class TruckAssembly
{
    public static void Build(TruckSpec spec, TrailerSpec? trailerSpec, SceneObject root)
    {
        var chassis = TruckChassis.Build(spec, root);
        var look = TruckLook.Build(spec, root, chassis);
        // Nothing switches a headlight on this drivetrain: the lenses glow, the beams stay off.
        look.Headlights.SetActive(false);

        var brakeLights = look.BrakeLights;
        var reverseLights = look.ReverseLights;
        TruckSounds.AddEngine(root);
        var controller = root.AddComponent<Truck_Controller>(t =>
        {
            t.canControl = true;
            t.Wheel_Colliders = chassis.Wheels;
            t.Wheel_Transforms = chassis.WheelVisuals;
            t.steeringWheel = look.SteeringWheel;
            t.enginePower = spec.EnginePower;
            t.brakePower = spec.BrakePower;
            t.gearsPower = spec.GearsPower;
            t.numberOfGears = spec.GearsPower.Length;
            t.nextGearSpeed = spec.NextGearSpeed;
            t.maxSpeed = spec.MaxSpeed;
            t.maxSteer = spec.MaxSteer;
            t.GearShiftDelay = spec.GearShiftDelay;
            t.com = chassis.Com;
        });
        var beeper = TruckSounds.AddBeeper(root, spec.Deck.Rear);
        var crash = TruckSounds.AddCrash(root);
        root.AddComponent<Truck_Audio>(a =>
        {
            a.EngineSound = SoundClip.EngineLoop();
            a.gearShiftClip = SoundClip.GearClick();
            a.gearVolume = 0.6f;
            a.pitchMultiplier = spec.EnginePitch;
            a.vehicleBackingUp = beeper;
            a.crashSound = crash;
        });
        AddChassisAids(spec, root, chassis.Wheels);

        if (trailerSpec != null)
        {
            var trailer = TrailerAssembly.Build(trailerSpec, spec, root, chassis.Body);
            brakeLights = [.. brakeLights, .. trailer.BrakeLights];
            reverseLights = [.. reverseLights, .. trailer.ReverseLights];
        }
        controller.brakeLights = brakeLights;
        controller.reverseLights = reverseLights;
    }

    public static void AddChassisAids(TruckSpec spec, SceneObject root, PhysicsWheel[] wheels)
    {
        if (spec.TunedSuspension)
        {
            root.AddComponent<Tire_Suspension>(s =>
            {
                s.naturalFrequency = spec.SpringFrequency;
                s.dampingRatio = spec.DampingRatio;
            });
        }
        if (spec.AntiRoll > 0f)
        {
            foreach (var (left, right) in spec.AntiRollAxles)
            {
                root.AddComponent<Truck_AntiRoll>(a =>
                {
                    a.WheelL = wheels[left];
                    a.WheelR = wheels[right];
                    a.AntiRollValue = spec.AntiRoll;
                });
            }
        }
    }
}

/// <summary>Hitches a flatbed semi-trailer on <see cref="Truck_Trailer"/> behind a tractor.</summary>
internal static class TrailerAssembly
{
    public static (Light[] BrakeLights, Light[] ReverseLights) Build(TrailerSpec spec, TruckSpec tractor, SceneObject root, RigidBody tractorBody)
    {
        var host = root.Host;
        // The trailer's origin is on the ground below the kingpin; as a child it travels with the template.
        var trailer = host.CreateObject("Trailer", root, new Vector3(0f, 0f, spec.Hitch.Z));
        var (_, wheels, visuals) = TruckChassis.BuildTrailer(spec, trailer, tractor);
        var lamps = TruckLook.BuildTrailer(spec, tractor, trailer, visuals);
        trailer.AddComponent<BallJoint>(j =>
        {
            j.ConnectedBody = tractorBody;
            j.Anchor = new Vector3(0f, spec.Hitch.Y, 0f);
        });
        trailer.AddComponent<Truck_Trailer>(t =>
        {
            t.Wheel_Colliders = wheels;
            t.Wheel_Transforms = visuals;
            t.centerOfMass = spec.CentreOfMass;
            t.isActive = true;
        });
        return lamps;
    }
}

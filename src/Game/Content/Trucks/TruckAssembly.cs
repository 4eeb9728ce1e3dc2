/*
 * Turns a truck design into components on a root object, and hitches a trailer to it when the
 * design has one. TruckAssembly.Build makes the chassis and looks, hands their wheels and lamps to
 * the controller, then adds sounds and chassis aids. TrailerAssembly.Build comes after that,
 * because its joint needs the truck's body, and it returns the trailer's lamps for the same
 * controller to switch. AddChassisAids is also called for trucks on the other drivetrain.
 */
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
    public static void Build(TruckDesign design, SceneObject root)
    {
        var chassis = TruckChassis.Build(design, root);
        var look = TruckLook.Build(design, root, chassis);
        // Nothing switches a headlight on this drivetrain: the lenses glow, the beams stay off.
        look.Headlights.SetActive(false);

        // Held in locals because a trailer may lengthen both lists before the controller gets
        // them.
        var brakeLights = look.BrakeLights;
        var reverseLights = look.ReverseLights;
        TruckSounds.AddEngine(root);
        var controller = root.AddComponent<Truck_Controller>(t =>
        {
            t.canControl = true;
            t.Wheel_Colliders = chassis.Wheels;
            t.Wheel_Transforms = chassis.WheelVisuals;
            t.steeringWheel = look.SteeringWheel;
            t.enginePower = design.EnginePower;
            t.brakePower = design.BrakePower;
            t.gearsPower = design.GearsPower;
            t.numberOfGears = design.GearsPower.Length;
            t.nextGearSpeed = design.NextGearSpeed;
            t.maxSpeed = design.MaxSpeed;
            t.maxSteer = design.MaxSteer;
            t.GearShiftDelay = design.GearShiftDelay;
            t.com = chassis.Com;
        });
        var beeper = TruckSounds.AddBeeper(root, design.Deck.Rear);
        var crash = TruckSounds.AddCrash(root);
        root.AddComponent<Truck_Audio>(a =>
        {
            a.EngineSound = SoundClip.EngineLoop();
            a.gearShiftClip = SoundClip.GearClick();
            a.gearVolume = 0.6f;
            a.pitchMultiplier = design.EnginePitch;
            a.vehicleBackingUp = beeper;
            a.crashSound = crash;
        });
        // Only the truck's own wheels are passed; the trailer's never reach the aids or the
        // controller.
        AddChassisAids(design, root, chassis.Wheels);

        if (design.Trailer is { } trailerDesign)
        {
            var trailer = TrailerAssembly.Build(trailerDesign, design, root, chassis.Body);
            brakeLights = [.. brakeLights, .. trailer.BrakeLights];
            reverseLights = [.. reverseLights, .. trailer.ReverseLights];
        }
        // Set last, so one assignment covers both cases: 2 truck lamps and 2 trailer lamps would
        // give the controller 4, and without a trailer it gets the truck's own.
        controller.brakeLights = brakeLights;
        controller.reverseLights = reverseLights;
    }

    /// <summary>
    /// Adds up to two kinds of aid, each governed by the design. The indices in AntiRollAxles point
    /// into the wheels array, so its order must match the one the design was written for.
    /// </summary>
    public static void AddChassisAids(TruckDesign design, SceneObject root, PhysicsWheel[] wheels)
    {
        if (design.TunedSuspension)
        {
            root.AddComponent<Tire_Suspension>(s =>
            {
                s.naturalFrequency = design.SpringFrequency;
                s.dampingRatio = design.DampingRatio;
            });
        }
        if (design.AntiRoll > 0f)
        {
            // One component per left and right pair, all with the same strength: a pair (2, 3)
            // ties wheels[2] to wheels[3]. An AntiRoll of zero or less adds none.
            foreach (var (left, right) in design.AntiRollAxles)
            {
                root.AddComponent<Truck_AntiRoll>(a =>
                {
                    a.WheelL = wheels[left];
                    a.WheelR = wheels[right];
                    a.AntiRollValue = design.AntiRoll;
                });
            }
        }
    }
}

/// <summary>Hitches a flatbed semi-trailer on <see cref="Truck_Trailer"/> behind a tractor.</summary>
internal static class TrailerAssembly
{
    /// <summary>
    /// The tractor's body must exist before this runs, since the joint connects to it. The lamps go
    /// back to the caller, as Truck_Trailer is given only wheels, visuals and the centre of mass.
    /// </summary>
    public static (Light[] BrakeLights, Light[] ReverseLights) Build(TrailerDesign design, TruckDesign tractor, SceneObject root, RigidBody tractorBody)
    {
        var host = root.Host;
        // The trailer's origin is on the ground below the kingpin; as a child it travels with the template.
        var trailer = host.CreateObject("Trailer", root, new Vector3(0f, 0f, design.Hitch.Z));
        var (_, wheels, visuals) = TruckChassis.BuildTrailer(design, trailer, tractor);
        var lamps = TruckLook.BuildTrailer(design, tractor, trailer, visuals);
        trailer.AddComponent<BallJoint>(j =>
        {
            j.ConnectedBody = tractorBody;
            // The trailer's origin already sits at Hitch.Z, so the anchor adds only the height: a
            // hitch at y 1.1, z -2 gives a trailer at z -2 and an anchor 1.1 above its origin.
            j.Anchor = new Vector3(0f, design.Hitch.Y, 0f);
        });
        trailer.AddComponent<Truck_Trailer>(t =>
        {
            t.Wheel_Colliders = wheels;
            t.Wheel_Transforms = visuals;
            t.centerOfMass = design.CentreOfMass;
            t.isActive = true;
        });
        return lamps;
    }
}

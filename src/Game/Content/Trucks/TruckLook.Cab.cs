/*
 * Builds the visible cab of a truck under the look object, from bumper to exhaust, out of the
 * lengths and traits in its TruckDesign. BuildCab first fixes the shared planes (underside, roof,
 * nose, cabin front, back) and places the parts from them, so moving one plane moves whatever
 * hangs on it. It then adds a beacon if the traits ask for one, a steering wheel and an exhaust.
 * The transforms of the last two leave in the CabFrame together with the planes, which spares its
 * user from deriving them again.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Vehicle;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Trucks;

internal static partial class TruckLook
{
    /// <summary>Where the cab's faces ended up, for the lamps and the steering wheel.</summary>
    private readonly record struct CabFrame(float Bottom, float NoseZ, float NoseTop, float CabinFrontZ, Transform SteeringWheel, Transform ExhaustTip);

    private static CabFrame BuildCab(TruckDesign design, SceneObject look)
    {
        var w = design.BodyWidth;
        // The same 0.95 of the wheel radius as the root collider's clearance in TruckChassis;
        // change both together, or the painted cab and its collider no longer start at the same
        // height.
        var bottom = design.WheelRadius * 0.95f;
        var roof = design.CabHeight;
        // The bumper is 0.18 deep and fills the gap from here to Cab.Front, so the design's front
        // end is the bumper's face, not the grille's.
        var noseZ = design.Cab.Front - 0.18f;
        var back = design.Cab.CabBack;
        var traits = design.Traits;
        float cabinFront, noseTop;
        if (traits.Bonneted)
        {
            // HoodShare must stay below 1: the cabin gets what is left of the length, and at 1 its
            // box would have none.
            var hoodLength = traits.HoodShare * (noseZ - back);
            cabinFront = noseZ - hoodLength;
            noseTop = bottom + (roof - bottom) * traits.NoseShare;
            Box(look, "Hood", new Vector3(0f, 0.5f * (bottom + noseTop), 0.5f * (noseZ + cabinFront)), new Vector3(w * 0.92f, noseTop - bottom, hoodLength), design.Paint, 0.6f, shadow: true);
            // Fenders over the front wheels, a shade darker than the paint.
            Pair(look, "Fender", new Vector3(0.5f * w - 0.02f, noseTop - 0.12f, design.Wheels[0].Z), new Vector3(0.22f, 0.24f, design.WheelRadius * 2.3f), design.Paint * 0.8f, 0.5f);
            Box(look, "Grille", new Vector3(0f, 0.5f * (bottom + noseTop) + 0.04f, noseZ + 0.01f), new Vector3(w * 0.56f, (noseTop - bottom) * 0.7f, 0.04f), traits.ChromeGrille ? Chrome : Frame, 0.9f);
        }
        else
        {
            cabinFront = noseZ;
            // With no hood this only feeds the returned frame. It matches the top of the grille
            // below, whose centre and height of 0.3 each span 0.15 to 0.45 of the cab's height.
            noseTop = bottom + 0.45f * (roof - bottom);
            Box(look, "Grille", new Vector3(0f, bottom + 0.3f * (roof - bottom), noseZ + 0.01f), new Vector3(w * 0.6f, 0.3f * (roof - bottom), 0.04f), Frame, 0.7f);
        }

        Box(look, "Cabin", new Vector3(0f, 0.5f * (bottom + roof), 0.5f * (cabinFront + back)), new Vector3(w, roof - bottom, cabinFront - back), design.Paint, 0.6f, shadow: true);
        Box(look, "Stripe", new Vector3(0f, bottom + 0.18f, 0.5f * (cabinFront + back)), new Vector3(w + 0.01f, 0.1f, cabinFront - back), design.Trim, 0.4f);
        // On a bonneted cab the glass must clear the hood; otherwise it starts just above
        // mid-height, at 1.74 m for an underside of 0.475 and a roof of 2.9. It has to stay below
        // roof - 0.15, or the rear window's height turns negative.
        var glassBottom = traits.Bonneted ? noseTop + 0.1f : bottom + 0.52f * (roof - bottom);
        Box(look, "Windshield", new Vector3(0f, 0.5f * (glassBottom + roof - 0.1f), cabinFront + 0.01f), new Vector3(w * 0.86f, roof - 0.1f - glassBottom, 0.03f), Glass, 0.95f);
        // The 1.1 m cap takes over once the cabin is longer than about 1.83 m; a 1.72 m cabin gets
        // a 1.03 m window.
        var sideLength = MathF.Min(1.1f, 0.6f * (cabinFront - back));
        Pair(look, "SideWindow", new Vector3(0.5f * w + 0.005f, 0.5f * (glassBottom + roof - 0.12f), cabinFront - 0.1f - 0.5f * sideLength), new Vector3(0.02f, roof - 0.12f - glassBottom, sideLength), Glass, 0.95f);
        Box(look, "RearWindow", new Vector3(0f, 0.5f * (glassBottom + roof - 0.15f), back - 0.005f), new Vector3(w * 0.6f, (roof - 0.15f - glassBottom) * 0.8f, 0.02f), Glass, 0.95f);

        Box(look, "Bumper", new Vector3(0f, bottom + 0.08f, design.Cab.Front - 0.09f), new Vector3(w + 0.06f, 0.26f, 0.18f), traits.ChromeBumper ? Chrome : Frame, 0.9f);

        // Mirrors on arms at the cabin's front corners.
        var mirrorY = glassBottom + 0.25f;
        Pair(look, "MirrorArm", new Vector3(0.5f * w + 0.12f, mirrorY, cabinFront - 0.15f), new Vector3(0.26f, 0.04f, 0.04f), Frame);
        Pair(look, "Mirror", new Vector3(0.5f * w + 0.27f, mirrorY + 0.05f, cabinFront - 0.15f), new Vector3(0.06f, traits.MirrorHeight, 0.2f), Frame, 0.8f);

        if (traits.RoofLamps)
        {
            // Amber marker lamps across the roof's front edge.
            for (var i = 0; i < 5; i++)
            {
                // Centres the five lamps on the truck: x runs -0.44, -0.22, 0, 0.22, 0.44.
                var x = (i - 2) * 0.22f;
                Part(look, "RoofLamp" + i, BoxMesh(new Vector3(0.1f, 0.06f, 0.06f)), Lens(new Color(1f, 0.6f, 0.1f), 0.5f), new Vector3(x, roof + 0.03f, cabinFront - 0.06f));
            }
        }
        if (traits.Beacon)
        {
            AddBeacon(look, new Vector3(0f, roof, 0.5f * (cabinFront + back)));
        }

        var steering = AddSteeringWheel(look, design, bottom, roof, cabinFront);
        var exhaust = AddExhaust(look, design, bottom, roof, back);
        return new CabFrame(bottom, noseZ, noseTop, cabinFront, steering, exhaust);
    }

    private static Transform AddSteeringWheel(SceneObject look, TruckDesign design, float bottom, float roof, float cabinFront)
    {
        var y = bottom + 0.5f * (roof - bottom);
        var z = cabinFront - 0.5f;
        // Negative x puts the driver on the left. The spoke is parented to the rim, so turning the
        // returned transform turns both.
        var wheel = Part(look, "SteeringWheel", RingMesh(0.2f, 0.025f), Paint(Frame, 0.5f), new Vector3(-0.24f * design.BodyWidth, y, z));
        // A spoke across the rim shows it turning.
        Box(wheel, "Spoke", Vector3.Zero, new Vector3(0.38f, 0.04f, 0.02f), Frame);
        return wheel.Transform;
    }

    private static Transform AddExhaust(SceneObject look, TruckDesign design, float bottom, float roof, float back)
    {
        var exhaust = design.Traits.Exhaust;
        if (exhaust == Exhaust.TailPipe)
        {
            // A tail pipe under the rear of the bed, pointing backwards.
            var pipeZ = design.Deck.Rear - 0.05f;
            // The quarter turn lays the upright cylinder along z. Half its 0.5 length behind its
            // centre ends at pipeZ - 0.05, exactly where the tip sits.
            Cylinder(look, "TailPipe", new Vector3(0.5f * design.BodyWidth - 0.35f, bottom - 0.05f, pipeZ + 0.2f), 0.045f, 0.5f, Chrome, MathUtil.FromEuler(90f, 0f, 0f), 0.9f);
            var tip = look.Host.CreateObject("ExhaustTip", look, new Vector3(0.5f * design.BodyWidth - 0.35f, bottom - 0.05f, pipeZ - 0.05f));
            tip.Transform.LocalRotation = MathUtil.FromEuler(0f, 180f, 0f);
            return tip.Transform;
        }
        // Any value other than TailPipe and TwinStacks falls through to a single stack on the
        // left.
        var twin = exhaust == Exhaust.TwinStacks;
        var top = roof + 0.55f;
        var height = top - (bottom + 0.3f);
        Transform? first = null;
        foreach (var side in twin ? new[] { -1f, 1f } : [-1f])
        {
            var x = side * (0.5f * design.BodyWidth - 0.14f);
            var z = back - 0.14f;
            Cylinder(look, "Stack", new Vector3(x, bottom + 0.3f + 0.5f * height, z), 0.075f, height, twin ? Chrome : Frame, null, 0.9f);
            Cylinder(look, "StackCap", new Vector3(x, top + 0.02f, z), 0.085f, 0.05f, Frame);
            // Only the first stack gets a tip, so twin stacks still yield one transform, the left
            // one. It sits 5 mm above the cap, whose upper face is at top + 0.045.
            if (first == null)
            {
                var tip = look.Host.CreateObject("ExhaustTip", look, new Vector3(x, top + 0.05f, z));
                // Smoke leaves along +Z: point it up.
                tip.Transform.LocalRotation = MathUtil.FromEuler(-90f, 0f, 0f);
                first = tip.Transform;
            }
        }
        // Never null here, since both side lists hold at least the left stack.
        return first!;
    }

    /// <summary>An amber beacon on the roof whose reflector spins (about its own x axis, stood upright).</summary>
    private static void AddBeacon(SceneObject look, Vector3 at)
    {
        Cylinder(look, "BeaconBase", at + new Vector3(0f, 0.04f, 0f), 0.13f, 0.08f, Frame);
        Part(look, "BeaconDome", CylinderMesh(0.11f, 0.16f), Lens(new Color(1f, 0.55f, 0.05f), 0.35f), at + new Vector3(0f, 0.16f, 0f));
        var spinner = look.Host.CreateObject("BeaconReflector", look, at + new Vector3(0f, 0.16f, 0f));
        // Its own x axis points up, so the 10° a frame turn sweeps the beam round.
        spinner.Transform.LocalRotation = MathUtil.FromEuler(0f, 0f, 90f);
        // Set 6 cm off the spin axis, so it circles instead of turning on the spot. Its far
        // corners reach about 0.103 from the axis, just inside the dome's 0.11; a larger or more
        // offset reflector would poke through.
        Part(spinner, "Reflector", BoxMesh(new Vector3(0.12f, 0.02f, 0.15f)), Lens(new Color(1f, 0.75f, 0.2f), 1.2f), new Vector3(0f, 0.06f, 0f));
        // Goes on the spinner, not the reflector, because the axis to turn about is the spinner's.
        spinner.AddComponent<wheelRotation>();
    }
}

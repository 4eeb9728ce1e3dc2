using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>What the look builder made that the drivetrain components switch or turn.</summary>
internal sealed record LookParts(Light[] BrakeLights, Light[] ReverseLights, Transform SteeringWheel, Transform ExhaustTip, SceneObject Headlights, Material TailLensMaterial);

/// <summary>
/// Draws a truck in code: cab (bonneted or flat-nosed), glass, grille, bumpers, mirrors, lamps,
/// exhaust, frame, deck or tub, and the wheels; all under the root, none of it with a collider.
/// </summary>
internal static partial class TruckLook
{
    public static LookParts Build(TruckDesign design, SceneObject root, ChassisParts chassis, bool brakeLensFollowsLight = true)
    {
        var look = root.Host.CreateObject("Look", root);
        var cab = BuildCab(design, look);
        BuildFrame(design, look);
        var fifthWheel = design.Traits.FifthWheel;
        if (!fifthWheel)
        {
            BuildDeck(design, design.Traits, look, design.Deck, design.DeckHeight, design.BodyWidth);
        }
        else
        {
            BuildFifthWheel(design, look);
        }
        var lamps = BuildRearLamps(look, fifthWheel ? design.Deck.Rear + 0.3f : design.Deck.Rear, design.DeckHeight, design.BodyWidth, brakeLensFollowsLight);
        var headlights = BuildHeadlights(design, look, cab);
        DressWheels(chassis.WheelVisuals, design.Wheels, design.WheelRadius, design.WheelWidth);
        return new LookParts(lamps.Brake, lamps.Reverse, cab.SteeringWheel, cab.ExhaustTip, headlights, lamps.TailLens);
    }

    /// <summary>A tyre on each wheel visual (the visual itself is moved by the drivetrain).</summary>
    public static void DressWheels(Transform[] visuals, WheelSpot[] spots, float radius, float width)
    {
        var mesh = LookKit.WheelMesh(radius, width);
        var innerMesh = LookKit.WheelMesh(radius * 0.98f, width * 0.9f);
        for (var i = 0; i < visuals.Length; i++)
        {
            var visual = visuals[i].SceneObject;
            var tyre = LookKit.Part(visual, "Tyre", spots[i].Inner ? innerMesh : mesh, LookKit.Paint(Color.White, 0.1f), Vector3.Zero);
            tyre.GetComponent<MeshRenderer>()!.CastsBlobShadow = false;
        }
    }
}

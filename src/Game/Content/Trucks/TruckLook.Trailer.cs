using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Trucks;

internal static partial class TruckLook
{
    /// <summary>A flatbed trailer's deck, frame, landing legs, lamps and wheels.</summary>
    public static (Light[] Brake, Light[] Reverse) BuildTrailer(TrailerDesign design, TruckDesign tractor, SceneObject trailer, Transform[] wheelVisuals)
    {
        var look = trailer.Host.CreateObject("Look", trailer);
        var width = tractor.BodyWidth + 0.2f;
        // The deck's boards take the trailer's paint as their trim.
        BuildDeck(tractor with { Trim = design.Paint }, BodyStyleTraits.TrailerDeck, look, design.Deck, design.DeckHeight, width);
        var length = design.Deck.Front - design.Deck.Rear;
        Pair(look, "TrailerRail", new Vector3(0.45f, design.DeckHeight - 0.35f, 0.5f * (design.Deck.Front + design.Deck.Rear)), new Vector3(0.16f, 0.3f, length), Frame);
        // Landing legs, wound up, ahead of the axles.
        Pair(look, "LandingLeg", new Vector3(0.5f, design.DeckHeight - 0.6f, design.Deck.Front - 2.2f), new Vector3(0.1f, 0.5f, 0.1f), Steel);
        Cylinder(look, "Kingpin", new Vector3(0f, design.Hitch.Y - 0.05f, 0f), 0.06f, 0.14f, Steel);
        var lamps = BuildRearLamps(look, design.Deck.Rear, design.DeckHeight, width, brakeLensFollowsLight: true);
        DressWheels(wheelVisuals, design.Wheels, design.WheelRadius, tractor.WheelWidth);
        return (lamps.Brake, lamps.Reverse);
    }
}

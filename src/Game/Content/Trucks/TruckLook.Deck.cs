/*
 * Draws a truck's underframe and load area from boxes and a disc, hung under one look object.
 * Build draws the frame, then either a deck or, with the FifthWheel trait, the coupling in its
 * place. BuildDeck also serves BuildTrailer, which passes the tractor's design beside the
 * trailer's own traits, span, height and width. Forward is +z.
 */
using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Trucks;

internal static partial class TruckLook
{
    private const float DeckThickness = 0.16f;

    /// <summary>The two frame rails from the front bumper to the rear, and mud flaps behind the last axle.</summary>
    private static void BuildFrame(TruckDesign design, SceneObject look)
    {
        var rear = design.Traits.FifthWheel ? design.Deck.Rear : design.Deck.Rear + 0.1f;
        var length = design.Cab.Front - 0.2f - rear;
        var y = design.WheelRadius * 1.05f;
        Pair(look, "FrameRail", new Vector3(0.45f, y, rear + 0.5f * length), new Vector3(0.14f, 0.22f, length), Frame);
        // The smallest Z is the rearmost axle. Min throws on an empty array, so a design needs at
        // least one wheel.
        var lastAxle = design.Wheels.Min(w => w.Z);
        var flapZ = lastAxle - design.WheelRadius - 0.12f;
        var outer = design.Wheels.Max(w => MathF.Abs(w.X));
        Pair(look, "MudFlap", new Vector3(outer, design.WheelRadius * 0.75f, flapZ), new Vector3(design.WheelWidth + 0.08f, design.WheelRadius * 0.9f, 0.03f), Rubber);
    }

    /// <summary>The deck as its colliders stand: platform, sides, headboard and tailboard; a tub for the tipper.</summary>
    private static void BuildDeck(TruckDesign design, BodyStyleTraits traits, SceneObject look, (float Front, float Rear) deck, float top, float width)
    {
        // Take the span from the deck parameter, not design.Deck: for a trailer, design is the
        // tractor with its Trim replaced.
        var length = deck.Front - deck.Rear;
        var midZ = 0.5f * (deck.Front + deck.Rear);
        var floor = traits.PaintedTub ? design.Trim : Timber;
        Box(look, "Platform", new Vector3(0f, top - 0.5f * DeckThickness, midZ), new Vector3(width, DeckThickness, length), floor, 0.15f, shadow: true);
        Box(look, "DeckBeam", new Vector3(0f, top - DeckThickness - 0.06f, midZ), new Vector3(width - 0.1f, 0.12f, length - 0.1f), Frame);

        var sides = traits.SideHeight;
        var sideColor = traits.PaintedTub ? design.Paint : design.Trim;
        Pair(look, "Side", new Vector3(0.5f * width - 0.04f, top + 0.5f * sides, midZ), new Vector3(0.08f, sides, length), sideColor, 0.5f);
        var headboard = MathF.Max(sides, 0.6f);
        Box(look, "Headboard", new Vector3(0f, top + 0.5f * headboard, deck.Front - 0.04f), new Vector3(width, headboard, 0.08f), traits.PaintedHeadboard ? design.Paint : Steel, 0.4f);
        // Reaches from 0.2 below the deck top to the sides' top edge, which hides the platform's
        // end. With sides of 0.5 it is 0.7 tall, centred 0.15 above the deck.
        Box(look, "Tailboard", new Vector3(0f, top + 0.5f * sides - 0.1f, deck.Rear + 0.04f), new Vector3(width, sides + 0.2f, 0.08f), sideColor, 0.5f);

        var fittings = traits.Fittings;
        if (fittings.HasFlag(DeckFittings.TubRibs))
        {
            // Ribs down the tub's walls and a cab guard over the roof.
            for (var i = 0; i < 5; i++)
            {
                // Centres each rib in one of five equal bays: a length of 5 puts them 0.5, 1.5,
                // 2.5, 3.5 and 4.5 from the rear.
                var z = deck.Rear + (i + 0.5f) * length / 5f;
                Pair(look, "Rib" + i, new Vector3(0.5f * width + 0.02f, top + 0.5f * sides, z), new Vector3(0.06f, sides, 0.08f), design.Paint * 0.75f, 0.5f);
            }
            Box(look, "CabGuard", new Vector3(0f, design.CabHeight + 0.1f, deck.Front + 0.3f), new Vector3(width, 0.06f, 0.7f), design.Paint * 0.75f, 0.5f);
        }
        if (fittings.HasFlag(DeckFittings.Stakes))
        {
            // Stakes standing in pockets along the deck's edges.
            var stakes = Math.Max(3, (int)(length / 1.2f));
            // Inclusive, as stakes counts gaps: a length of 6.2 gives 5 gaps and 6 stakes a side,
            // 1.2 apart. The minimum of 3 also keeps the divisor above zero.
            for (var i = 0; i <= stakes; i++)
            {
                var z = deck.Rear + 0.1f + i * (length - 0.2f) / stakes;
                Pair(look, "Stake" + i, new Vector3(0.5f * width - 0.03f, top + 0.35f, z), new Vector3(0.07f, 0.7f, 0.07f), Frame);
            }
        }
        if (fittings.HasFlag(DeckFittings.ToolChestAndBoom))
        {
            // A tool chest behind the cab and a crane boom folded over the deck's front.
            Box(look, "ToolChest", new Vector3(0f, top + 0.25f, deck.Front - 0.35f), new Vector3(width - 0.2f, 0.5f, 0.5f), Steel, 0.6f);
            // The underside is 0.575 above the deck, so it clears the 0.5 tall chest; both end
            // 0.02 behind the headboard.
            Box(look, "Boom", new Vector3(0f, top + 0.7f, deck.Front - 1.2f), new Vector3(0.25f, 0.25f, 2.2f), design.Trim, 0.5f);
        }
        if (fittings.HasFlag(DeckFittings.RockGuard))
        {
            Box(look, "RockGuard", new Vector3(0f, design.CabHeight + 0.12f, deck.Front + 0.25f), new Vector3(width, 0.06f, 0.6f), Steel, 0.5f);
        }
    }

    private static void BuildFifthWheel(TruckDesign design, SceneObject look)
    {
        var z = 0.5f * (design.Deck.Front + design.Deck.Rear);
        // The disc rests on DeckHeight and the plate's top reaches 0.01 into it, so no gap shows
        // between them.
        Cylinder(look, "FifthWheel", new Vector3(0f, design.DeckHeight + 0.04f, z), 0.6f, 0.08f, Frame, null, 0.7f);
        Box(look, "FifthWheelPlate", new Vector3(0f, design.DeckHeight - 0.05f, z), new Vector3(1.1f, 0.12f, 1.4f), Steel);
    }
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>
/// Where a truck carries its load, read from its colliders: the deck "Bed" (the trailer's on a
/// road train, the last one built), its sides and boards. Every truck of the showroom has one.
/// </summary>
/// <param name="Deck">The deck's object: its origin is the middle of the deck slab, its axes the truck's.</param>
/// <param name="Top">Height of the deck's top above the deck object's origin, metres.</param>
/// <param name="Shape">The load space inside the sides and boards.</param>
public sealed record TruckBed(Transform Deck, float Top, BedShape Shape)
{
    /// <summary>The deck collider's object name.</summary>
    public const string DeckName = "Bed";

    /// <summary>One side wall's object name.</summary>
    public const string SideName = "SideL";

    /// <summary>The world position of a point given in the bed's axes (<see cref="PackedItem.Centre"/>).</summary>
    public Vector3 ToWorld(Vector3 bedPoint) => Deck.TransformPoint(bedPoint + new Vector3(0f, Top, 0f));

    /// <summary>The bed's point of a world position.</summary>
    public Vector3 ToBed(Vector3 world) => Deck.InverseTransformPoint(world) - new Vector3(0f, Top, 0f);

    /// <summary>The bed of <paramref name="truck"/>, or null when it has no deck collider.</summary>
    public static TruckBed? Of(SceneObject truck)
    {
        BoxCollider? deck = null;
        foreach (var box in truck.GetComponentsInChildren<BoxCollider>())
        {
            if (box.SceneObject.Name == DeckName)
            {
                deck = box;
            }
        }
        if (deck == null)
        {
            return null;
        }
        var owner = deck.SceneObject.Transform.Parent!;
        var side = owner.FindChild(SideName)?.SceneObject.GetComponent<BoxCollider>();
        var sideThickness = side?.Size.X ?? 0f;
        var walls = side?.Size.Y ?? 0f;
        // The headboard and the tailboard are as thick as a side.
        var shape = new BedShape(deck.Size.X - 2f * sideThickness, deck.Size.Z - 2f * sideThickness, walls);
        return new TruckBed(deck.SceneObject.Transform, 0.5f * deck.Size.Y, shape);
    }
}

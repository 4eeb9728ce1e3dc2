using System.Numerics;
using TruckGame.Host;

using TruckGame.Shared;

namespace TruckGame.Content.Trucks;

/// <summary>What the chassis builder made: the body, the wheels and their visuals, the centre-of-mass marker.</summary>
internal sealed record ChassisParts(RigidBody Body, PhysicsWheel[] Wheels, Transform[] WheelVisuals, Transform Com);

/// <summary>
/// Builds a truck's physics: the rigid body, its colliders (the root tagged "Player", the deck and
/// its sides, the rear tagged "Back"), the physics wheels in slot order with their visuals, and the
/// centre-of-mass marker. The root's origin lies on the ground, midway between the wheels, at rest.
/// </summary>
internal static class TruckChassis
{
    public const string PlayerTag = GameTags.Player;
    public const string BackTag = GameTags.Back;

    // The rest point of every spring: half way along its travel.
    private const float RestPoint = 0.5f;
    private const float DeckThickness = 0.16f;
    private const float DeckFriction = 0.9f;

    public static ChassisParts Build(TruckDesign design, SceneObject root)
    {
        var host = root.Host;
        root.Tag = PlayerTag;
        var body = root.AddComponent<RigidBody>(b =>
        {
            b.Mass = design.Mass;
            b.Drag = 0.1f;
            b.AngularDrag = design.AngularDrag;
        });

        // The cab and the frame under it: the root's own collider, clear of the ground.
        var clearance = design.WheelRadius * 0.95f;
        var cabLength = design.Cab.Front - design.Cab.CabBack;
        root.AddComponent<BoxCollider>(c =>
        {
            c.Center = new Vector3(0f, 0.5f * (clearance + design.CabHeight), design.Cab.CabBack + 0.5f * cabLength);
            c.Size = new Vector3(design.BodyWidth, design.CabHeight - clearance, cabLength);
        });

        if (!design.Traits.FifthWheel)
        {
            AddDeck(host, root, design.Deck, design.DeckHeight, design.BodyWidth, design.Traits.SideHeight);
        }
        else
        {
            // The tractor's rear is its frame and fifth wheel; the rig's rear, which the finish zone
            // waits for, is the trailer's tailboard, so a finish counts the trailer's cargo too.
            AddBox(host, root, PlayerTag, "Back", new Vector3(0f, 0.5f * (clearance + design.DeckHeight), design.Deck.Rear + 0.15f), new Vector3(design.BodyWidth * 0.9f, design.DeckHeight - clearance, 0.3f));
            AddBox(host, root, PlayerTag, "Frame", new Vector3(0f, design.DeckHeight - 0.1f, 0.5f * (design.Deck.Front + design.Deck.Rear)), new Vector3(1.1f, 0.2f, design.Deck.Front - design.Deck.Rear));
        }

        var com = host.CreateObject("com", root, design.CentreOfMass).Transform;
        var (wheels, visuals) = AddWheels(host, root, design.Wheels, design.WheelRadius, design.Mass, design.CentreOfMass.Y, design);
        return new ChassisParts(body, wheels, visuals, com);
    }

    /// <summary>A trailer's body, deck and wheels under <paramref name="trailer"/>.</summary>
    public static (RigidBody Body, PhysicsWheel[] Wheels, Transform[] Visuals) BuildTrailer(TrailerDesign design, SceneObject trailer, TruckDesign tractor)
    {
        var host = trailer.Host;
        trailer.Tag = PlayerTag;
        var body = trailer.AddComponent<RigidBody>(b =>
        {
            b.Mass = design.Mass;
            b.Drag = 0.1f;
            b.AngularDrag = 0.5f;
        });
        AddDeck(host, trailer, design.Deck, design.DeckHeight, tractor.BodyWidth + 0.2f, BodyStyleTraits.TrailerDeck.SideHeight);
        var (wheels, visuals) = AddWheels(host, trailer, design.Wheels, design.WheelRadius, design.Mass * 0.6f, design.CentreOfMass.Y, tractor);
        return (body, wheels, visuals);
    }

    /// <summary>A flat deck with low sides and a headboard, and the rear board tagged "Back".</summary>
    private static void AddDeck(GameHost host, SceneObject root, (float Front, float Rear) deck, float top, float width, float sides)
    {
        var length = deck.Front - deck.Rear;
        var midZ = 0.5f * (deck.Front + deck.Rear);
        var bed = AddBox(host, root, PlayerTag, "Bed", new Vector3(0f, top - 0.5f * DeckThickness, midZ), new Vector3(width, DeckThickness, length));
        bed.Friction = DeckFriction;
        var sideY = top + 0.5f * sides;
        AddBox(host, root, PlayerTag, "SideL", new Vector3(-0.5f * width + 0.04f, sideY, midZ), new Vector3(0.08f, sides, length)).Friction = DeckFriction;
        AddBox(host, root, PlayerTag, "SideR", new Vector3(0.5f * width - 0.04f, sideY, midZ), new Vector3(0.08f, sides, length)).Friction = DeckFriction;
        AddBox(host, root, PlayerTag, "Headboard", new Vector3(0f, top + 0.5f * Math.Max(sides, 0.6f), deck.Front - 0.04f), new Vector3(width, Math.Max(sides, 0.6f), 0.08f));
        AddBox(host, root, BackTag, "Back", new Vector3(0f, top + 0.5f * sides - 0.1f, deck.Rear + 0.04f), new Vector3(width, sides + 0.2f, 0.08f)).Friction = DeckFriction;
    }

    private static BoxCollider AddBox(GameHost host, SceneObject root, string tag, string name, Vector3 centre, Vector3 size)
    {
        var o = host.CreateObject(name, root, centre);
        o.Tag = tag;
        return o.AddComponent<BoxCollider>(c => c.Size = size);
    }

    private static (PhysicsWheel[] Wheels, Transform[] Visuals) AddWheels(GameHost host, SceneObject root, WheelSpot[] spots, float radius, float sprungMass, float comY, TruckDesign tuning)
    {
        var travel = tuning.SuspensionTravel;
        // The wheel's object is its centre at full compression; at rest it hangs (1 − rest) of the travel lower.
        var top = radius + travel * (1f - RestPoint);
        var share = sprungMass / spots.Length;
        var omega = tuning.SpringFrequency;
        var k = share * omega * omega;
        var damper = 2f * tuning.DampingRatio * MathF.Sqrt(k * share);
        var drop = tuning.TunedSuspension ? 0.03f : tuning.ForceDrop;
        var forward = WheelFrictionCurve.DefaultForward with { Stiffness = tuning.TyreGrip };
        var sideways = WheelFrictionCurve.DefaultSideways with { Stiffness = tuning.TyreGrip };

        var wheels = new PhysicsWheel[spots.Length];
        var visuals = new Transform[spots.Length];
        for (var i = 0; i < spots.Length; i++)
        {
            var spot = spots[i];
            var o = host.CreateObject("WheelCollider" + i, root, new Vector3(spot.X, top, spot.Z));
            wheels[i] = o.AddComponent<PhysicsWheel>(w =>
            {
                w.Radius = radius;
                w.Mass = tuning.WheelMass;
                w.SuspensionDistance = travel;
                w.SuspensionSpring = new SuspensionSpring(k, damper, RestPoint);
                w.ForceAppPointDistance = radius + (comY - top) - drop;
                w.ForwardFriction = forward;
                w.SidewaysFriction = sideways;
            });
            var visual = host.CreateObject("Wheel" + i, root, new Vector3(spot.X, radius, spot.Z));
            visuals[i] = visual.Transform;
        }
        return (wheels, visuals);
    }
}

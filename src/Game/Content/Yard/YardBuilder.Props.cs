/*
 * Builds the yard's containers, pallets and oil drums, each as one scene object with a single
 * plain collider and a single merged mesh. The object's origin is the middle of the base, so
 * colliders and mesh parts are raised by half their height. Meshes come from YardMeshes by key,
 * with their colours built in, and are drawn with white paint. Containers get no rigid body;
 * pallets and drums do, and it is returned to the caller. Collider and mesh are sized separately,
 * so a change to one must be carried to the other.
 */
using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Yard;

public static partial class YardBuilder
{
    /// <summary>A container's width, metres (8 ft).</summary>
    public const float ContainerWidth = 2.44f;

    /// <summary>A 40 ft container's length, metres.</summary>
    public const float LongContainer = 12.19f;

    /// <summary>A 20 ft container's length, metres.</summary>
    public const float ShortContainer = 6.06f;

    /// <summary>A pallet's footprint, metres: x across its runners, z along them.</summary>
    public static readonly Vector2 PalletFootprint = new(1.2f, 1f);

    /// <summary>Height of one bare pallet, metres.</summary>
    public const float PalletHeight = 0.144f;

    /// <summary>
    /// Radius and height size both the collider and the mesh, so the two change together.
    /// </summary>
    private const float DrumRadius = 0.29f;
    private const float DrumHeight = 0.88f;
    private const float DrumMass = 60f;

    /// <summary>Pallet on concrete: dry wood slides, though not easily.</summary>
    private const float PalletFriction = 0.55f;

    private static readonly Color Wood = Color.FromHex("#B08A5A");
    private static readonly Color Cardboard = Color.FromHex("#B98D5B");
    private static readonly Color Wrap = Color.FromHex("#D9D6CC");
    private static readonly Color BrickRed = Color.FromHex("#9B4A36");
    private static readonly Color DrumBlue = Color.FromHex("#2D5D9E");

    /// <summary>A fixed container: one box collider; ribbed sides, rails and doors drawn in one mesh of its colour.</summary>
    private static void AddContainer(GameHost host, YardContainer container)
    {
        var length = container.Long ? LongContainer : ShortContainer;
        // Length runs along local z, which puts the doors at the −z end before yaw. The collider
        // has this exact size; ribs and rails are drawn 0.02 outside it and the locking bars
        // 0.075.
        var size = new Vector3(ContainerWidth, YardDesigns.ContainerHeight, length);
        var o = host.CreateObject(container.Long ? "Container 40ft" : "Container 20ft");
        o.Transform.Position = container.Base;
        o.Transform.Rotation = MathUtil.FromEuler(0f, container.Yaw, 0f);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Center = new Vector3(0f, 0.5f * size.Y, 0f);
        });
        // The key holds length and colour, the two inputs that differ between containers. Anything
        // else that comes to vary the mesh must join the key, or unlike containers would ask for
        // the same mesh.
        var mesh = YardMeshes.Get("container " + length + " " + container.Paint.ToHex(), () => ContainerMesh(size, container.Paint));
        Part(o, "Body", mesh, Paint(Color.White, 0.25f), Vector3.Zero);
    }

    private static Mesh ContainerMesh(Vector3 size, Color paint)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        void Add(Vector3 centre, Vector3 partSize, Color colour) =>
            parts.Add((MeshBuilder.Box(partSize, colour), Matrix4x4.CreateTranslation(centre)));

        var dark = Shade(paint, 0.72f);
        // The core is 0.02 smaller on each upright face, so the ribs can sit on it and still stand
        // out.
        Add(new Vector3(0f, 0.5f * size.Y, 0f), size - new Vector3(0.04f, 0f, 0.04f), paint);
        // Corrugated sides: a rib every 0.45 m along each long side.
        var ribs = (int)(size.Z / 0.45f);
        for (var i = 0; i < ribs; i++)
        {
            // Ribs are centred in equal bays, with the pitch stretched to fill the length: 12.19 /
            // 0.45 gives 27 ribs about 0.451 apart, 6.06 gives 13 about 0.466 apart.
            var z = -0.5f * size.Z + (i + 0.5f) * size.Z / ribs;
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                Add(new Vector3(side * 0.5f * size.X, 0.5f * size.Y, z), new Vector3(0.04f, size.Y - 0.3f, 0.2f), Shade(paint, 0.9f));
            }
        }
        // Top and bottom rails and the corner posts, a shade darker.
        foreach (var y in (ReadOnlySpan<float>)[0.08f, size.Y - 0.08f])
        {
            // Each rail pair is one slab across the whole plan; the core hides all but its rim and
            // outer face.
            Add(new Vector3(0f, y, 0f), new Vector3(size.X + 0.04f, 0.16f, size.Z + 0.04f), dark);
        }
        foreach (var x in (ReadOnlySpan<float>)[-1f, 1f])
        {
            foreach (var z in (ReadOnlySpan<float>)[-1f, 1f])
            {
                // Here x and z are only signs. The posts' outer faces land 0.02 outside the
                // nominal size, level with the rails.
                Add(new Vector3(x * (0.5f * size.X - 0.06f), 0.5f * size.Y, z * (0.5f * size.Z - 0.06f)), new Vector3(0.16f, size.Y, 0.16f), dark);
            }
        }
        // The doors at −z: two leaves with a gap between and two locking bars each.
        var doorZ = -0.5f * size.Z - 0.03f;
        // This dark strip is the gap itself; the leaves are just the core's end face. Taking 0.32
        // off the height fits it exactly between the two 0.16 rails.
        Add(new Vector3(0f, 0.5f * size.Y, doorZ), new Vector3(0.03f, size.Y - 0.32f, 0.02f), Shade(paint, 0.5f));
        foreach (var x in (ReadOnlySpan<float>)[-0.85f, -0.35f, 0.35f, 0.85f])
        {
            Add(new Vector3(x, 0.5f * size.Y, doorZ - 0.02f), new Vector3(0.05f, size.Y - 0.4f, 0.05f), Steel);
        }
        return MeshBuilder.Combine(parts, "container");
    }

    /// <summary>A pallet with its load as one dynamic body the truck can push.</summary>
    private static RigidBody AddPallet(GameHost host, YardPallet pallet)
    {
        // Covers pallet and load together, since one box collider encloses both: Boxes gives 0.144
        // + 0.9 = 1.044.
        var height = PalletTotalHeight(pallet.Load);
        var o = host.CreateObject("Pallet");
        o.Transform.Position = pallet.Base;
        o.Transform.Rotation = MathUtil.FromEuler(0f, pallet.Yaw, 0f);
        var body = o.AddComponent<RigidBody>(b =>
        {
            b.Mass = pallet.Mass;
            b.Drag = 0.05f;
            b.AngularDrag = 0.3f;
        });
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(PalletFootprint.X, height, PalletFootprint.Y);
            c.Center = new Vector3(0f, 0.5f * height, 0f);
            c.Friction = PalletFriction;
        });
        var mesh = YardMeshes.Get("pallet " + pallet.Load, () => PalletMesh(pallet.Load));
        Part(o, "Look", mesh, Paint(Color.White, 0.1f), Vector3.Zero, shadow: true);
        return body;
    }

    /// <summary>How tall a pallet stands with its load, metres.</summary>
    public static float PalletTotalHeight(PalletLoad load) => load switch
    {
        PalletLoad.Boxes => PalletHeight + 0.9f,
        PalletLoad.Bricks => PalletHeight + 0.7f,
        _ => 6f * PalletHeight,
    };

    private static Mesh PalletMesh(PalletLoad load)
    {
        var parts = new List<(Mesh, Matrix4x4)>();
        void Add(Vector3 centre, Vector3 size, Color colour) =>
            parts.Add((MeshBuilder.Box(size, colour), Matrix4x4.CreateTranslation(centre)));

        // The 6 must match the factor in PalletTotalHeight, or the stack and its collider part
        // ways. A new PalletLoad needs its own arm there too, as the default there is the height
        // of six pallets while here it draws one.
        var layers = load == PalletLoad.EmptyStack ? 6 : 1;
        for (var layer = 0; layer < layers; layer++)
        {
            var y = layer * PalletHeight;
            // Three runners under a deck of boards, each layer a little different in shade.
            var wood = Shade(Wood, 0.92f + 0.08f * (layer % 2));
            foreach (var x in (ReadOnlySpan<float>)[-0.53f, 0f, 0.53f])
            {
                // Runners fill the lowest 0.1 of the layer, and the outer two end flush with the
                // 1.2 footprint.
                Add(new Vector3(x, y + 0.05f, 0f), new Vector3(0.14f, 0.1f, PalletFootprint.Y), Shade(wood, 0.85f));
            }
            for (var board = 0; board < 5; board++)
            {
                var z = -0.42f + board * 0.21f;
                // Boards span 0.1 to 0.144, which is PalletHeight, so the next layer or the load
                // rests on them without a gap.
                Add(new Vector3(0f, y + 0.122f, z), new Vector3(PalletFootprint.X, 0.044f, 0.15f), wood);
            }
        }
        // EmptyStack adds nothing here. The load heights, 0.9 and 0.7, repeat those in
        // PalletTotalHeight.
        switch (load)
        {
            case PalletLoad.Boxes:
                Add(new Vector3(0f, PalletHeight + 0.45f, 0f), new Vector3(1.1f, 0.9f, 0.95f), Cardboard);
                // Bands of shrink wrap round the stack.
                foreach (var y in (ReadOnlySpan<float>)[0.3f, 0.75f])
                {
                    // Slightly larger than the boxes, so the band shows 0.01 proud of each side.
                    Add(new Vector3(0f, PalletHeight + y, 0f), new Vector3(1.12f, 0.12f, 0.97f), Wrap);
                }
                break;
            case PalletLoad.Bricks:
                Add(new Vector3(0f, PalletHeight + 0.35f, 0f), new Vector3(1f, 0.7f, 0.9f), BrickRed);
                Add(new Vector3(0f, PalletHeight + 0.5f, 0f), new Vector3(1.02f, 0.04f, 0.92f), Wrap);
                break;
        }
        return MeshBuilder.Combine(parts, "pallet");
    }

    /// <summary>An oil drum standing on its end: light enough to knock over.</summary>
    private static RigidBody AddDrum(GameHost host, Vector3 at)
    {
        var o = host.CreateObject("Drum");
        o.Transform.Position = at;
        var body = o.AddComponent<RigidBody>(b =>
        {
            b.Mass = DrumMass;
            b.Drag = 0.05f;
            b.AngularDrag = 0.3f;
        });
        o.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = DrumRadius;
            c.Height = DrumHeight;
            c.Center = new Vector3(0f, 0.5f * DrumHeight, 0f);
            // Drums share the pallets' friction, so tuning PalletFriction changes how both slide.
            c.Friction = PalletFriction;
        });
        // A fixed key is enough because the mesh is made from constants alone. The two hoops stand
        // 0.012 outside the collider.
        var mesh = YardMeshes.Get("drum", static () => MeshBuilder.Combine(
        [
            (MeshBuilder.Cylinder(DrumRadius, DrumHeight, 18, DrumBlue), Matrix4x4.CreateTranslation(0f, 0.5f * DrumHeight, 0f)),
            (MeshBuilder.Cylinder(DrumRadius + 0.012f, 0.03f, 18, Shade(DrumBlue, 0.7f)), Matrix4x4.CreateTranslation(0f, 0.3f * DrumHeight, 0f)),
            (MeshBuilder.Cylinder(DrumRadius + 0.012f, 0.03f, 18, Shade(DrumBlue, 0.7f)), Matrix4x4.CreateTranslation(0f, 0.7f * DrumHeight, 0f)),
        ], "drum"));
        Part(o, "Look", mesh, Paint(Color.White, 0.45f), Vector3.Zero, shadow: true);
        return body;
    }
}

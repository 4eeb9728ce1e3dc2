using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using static TruckGame.Content.Trucks.LookKit;

namespace TruckGame.Content.Yard;

public static partial class YardBuilder
{
    /// <summary>Top of the weighbridge plate above the apron, metres: low enough to roll onto without a bump.</summary>
    public const float PlateTop = 0.04f;

    /// <summary>Gap from the plate's edge to its guard posts, metres.</summary>
    private const float BollardGap = 0.9f;

    /// <summary>Guard posts along the plate, metres apart.</summary>
    private const float BollardPitch = 4f;

    private const float SlabThickness = 1.2f;

    /// <summary>Blocks at least this tall are buildings and get a roof edge.</summary>
    private const float BuildingHeight = 2.5f;

    private static readonly Color PlateSteel = Color.FromHex("#5C6166");
    private static readonly Color PlateSeam = Color.FromHex("#44484C");
    private static readonly Color SafetyYellow = Color.FromHex("#E8B923");
    private static readonly Color SafetyBlack = Color.FromHex("#1E1E20");
    private static readonly Color HutWhite = Color.FromHex("#E6E3DA");
    private static readonly Color RoofGrey = Color.FromHex("#4D5257");
    private static readonly Color SlabConcrete = Color.FromHex("#B3AFA5");
    private static readonly Color ReadoutAmber = Color.FromHex("#FFB020");

    /// <summary>The plate (a collider the wheels stand on), its frame and seams, guard posts either side, and the weigh hut.</summary>
    private static BoxCollider AddWeighbridge(GameHost host, YardPlate design)
    {
        var size = design.Size;
        var bridge = host.CreateObject("Weighbridge");
        bridge.Tag = GameTags.Terrain;
        bridge.Transform.Position = design.Centre;
        var plate = bridge.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(size.X, 0.1f, size.Y);
            c.Center = new Vector3(0f, PlateTop - 0.05f, 0f);
            c.Friction = GroundFriction;
        });
        Box(bridge, "Plate", new Vector3(0f, 0.5f * PlateTop, 0f), new Vector3(size.X, PlateTop, size.Y), PlateSteel, 0.35f);
        // Seams between the plate's sections, 2 m apart, and a painted frame round it.
        var sections = Math.Max(1, (int)(size.Y / 2f));
        for (var i = 1; i < sections; i++)
        {
            Box(bridge, "Seam", new Vector3(0f, PlateTop + 0.001f, -0.5f * size.Y + i * size.Y / sections), new Vector3(size.X, 0.004f, 0.05f), PlateSeam);
        }
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(bridge, "Frame", new Vector3(side * (0.5f * size.X - 0.06f), PlateTop + 0.002f, 0f), new Vector3(0.12f, 0.004f, size.Y), SafetyYellow);
            Box(bridge, "Frame", new Vector3(0f, PlateTop + 0.002f, side * (0.5f * size.Y - 0.06f)), new Vector3(size.X, 0.004f, 0.12f), SafetyYellow);
        }

        var posts = (int)(size.Y / BollardPitch) + 1;
        for (var i = 0; i < posts; i++)
        {
            var z = -0.5f * size.Y + i * size.Y / (posts - 1);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                AddBollard(host, bridge, new Vector3(side * (0.5f * size.X + BollardGap), 0f, z));
            }
        }

        // The hut beside the plate, its window and readout facing the lane.
        var hutSize = new Vector3(3f, 2.8f, 4f);
        // Clear of the guard posts and the lane's edge line beyond them.
        var hutX = 0.5f * size.X + BollardGap + 1.6f + 0.5f * hutSize.X;
        var hut = host.CreateObject("Weigh Hut", bridge, new Vector3(hutX, 0f, 0f));
        hut.AddComponent<BoxCollider>(c =>
        {
            c.Size = hutSize;
            c.Center = new Vector3(0f, 0.5f * hutSize.Y, 0f);
        });
        Box(hut, "Walls", new Vector3(0f, 0.5f * hutSize.Y, 0f), hutSize, HutWhite, 0.1f);
        Box(hut, "Roof", new Vector3(0f, hutSize.Y + 0.1f, 0f), hutSize + new Vector3(0.5f, -hutSize.Y + 0.2f, 0.5f), RoofGrey);
        Box(hut, "Window", new Vector3(-0.5f * hutSize.X - 0.01f, 1.7f, 0.4f), new Vector3(0.04f, 0.9f, 2f), Glass, 0.9f);
        Box(hut, "Door", new Vector3(-0.5f * hutSize.X - 0.01f, 1f, -1.4f), new Vector3(0.04f, 2f, 0.9f), RoofGrey);
        Part(hut, "Readout", BoxMesh(new Vector3(0.05f, 0.35f, 1.1f)), Lens(ReadoutAmber, 0.6f), new Vector3(-0.5f * hutSize.X - 0.03f, 2.45f, 0.4f));
        return plate;
    }

    private static void AddBollard(GameHost host, SceneObject parent, Vector3 at)
    {
        const float height = 1f;
        const float radius = 0.12f;
        var post = host.CreateObject("Bollard", parent, at);
        post.AddComponent<CylinderCollider>(c =>
        {
            c.Radius = radius;
            c.Height = height;
            c.Center = new Vector3(0f, 0.5f * height, 0f);
        });
        Cylinder(post, "Post", new Vector3(0f, 0.5f * height, 0f), radius, height, SafetyYellow, gloss: 0.4f);
        Cylinder(post, "Band", new Vector3(0f, 0.75f * height, 0f), radius + 0.005f, 0.12f, SafetyBlack);
    }

    /// <summary>A slab whose top surface runs from the slope's start to its end, solid below, like a poured ramp.</summary>
    private static void AddSlope(GameHost host, YardSlope slope)
    {
        var along = slope.To - slope.From;
        var rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var o = host.CreateObject(slope.Name);
        o.Tag = GameTags.Terrain;
        o.Transform.Position = 0.5f * (slope.From + slope.To) - up * (0.5f * SlabThickness);
        o.Transform.Rotation = rotation;
        // A little longer than the run, so the joins to the ground and the next slab have no step.
        var size = new Vector3(slope.Width, SlabThickness, along.Length() + 0.3f);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = size;
            c.Friction = GroundFriction;
        });
        Box(o, "Slab", Vector3.Zero, size, SlabConcrete, 0.05f);
        // Yellow edges along both sides, to read the ramp's width from the cab.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Box(o, "Edge", new Vector3(side * (0.5f * slope.Width - 0.08f), 0.5f * SlabThickness + 0.003f, 0f), new Vector3(0.16f, 0.006f, size.Z), SafetyYellow);
        }
    }

    /// <summary>A solid box; a building (taller than a truck's cab) gets a roof edge over it.</summary>
    private static void AddBlock(GameHost host, YardBlock block)
    {
        var o = host.CreateObject(block.Name);
        o.Transform.Position = block.Base;
        o.Transform.Rotation = MathUtil.FromEuler(0f, block.Yaw, 0f);
        o.AddComponent<BoxCollider>(c =>
        {
            c.Size = block.Size;
            c.Center = new Vector3(0f, 0.5f * block.Size.Y, 0f);
            c.Friction = GroundFriction;
        });
        Box(o, "Body", new Vector3(0f, 0.5f * block.Size.Y, 0f), block.Size, block.Colour, 0.1f);
        if (block.Size.Y >= BuildingHeight)
        {
            Box(o, "Roof", new Vector3(0f, block.Size.Y + 0.15f, 0f), new Vector3(block.Size.X + 0.6f, 0.3f, block.Size.Z + 0.6f), RoofGrey);
        }
    }

    /// <summary>A painted line lying on the apron (drawn only).</summary>
    private static void AddPaint(GameHost host, YardPaint paint)
    {
        var along = paint.To - paint.From;
        var o = host.CreateObject("Paint");
        o.Transform.Position = 0.5f * (paint.From + paint.To) + new Vector3(0f, 0.012f, 0f);
        o.Transform.Rotation = MathUtil.LookRotation(along, Vector3.UnitY);
        Box(o, "Line", Vector3.Zero, new Vector3(paint.Width, 0.01f, along.Length()), paint.Colour, 0.15f);
    }
}

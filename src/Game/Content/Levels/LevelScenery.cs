using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>Where a prop stands once placed: its kind, world position on the ground, heading and scale.</summary>
/// <remarks>
/// <paramref name="Lamp"/> is the index of the post's lamp among the design's night lamps, or −1.
/// <paramref name="Tilt"/> pitches a fence to follow the ground along its run, degrees (positive: the far end lower).
/// </remarks>
public readonly record struct PlacedProp(PropKind Kind, Vector3 Position, float Heading, float Scale, int Lamp = -1, float Tilt = 0f)
{
    /// <summary>Radius of the prop's footprint, metres.</summary>
    public float Radius => Scenery.FootprintRadius(Kind) * Scale;
}

/// <summary>
/// Places a level's props, the explicit ones and the scattered ones, on the ground: each stands at
/// the lowest point of its footprint. Scattering keeps clear of the road, the start, the mover and
/// the finish, of ground too steep to stand on and of the props placed before.
/// </summary>
public static class Scenery
{
    /// <summary>Most the ground may rise across a scattered prop's footprint, metres.</summary>
    public const float MostRise = 0.6f;

    /// <summary>Radius of each kind's footprint at scale 1, metres.</summary>
    public static float FootprintRadius(PropKind kind) => kind switch
    {
        PropKind.Tree => 0.6f,
        PropKind.Pine => 0.6f,
        PropKind.Fence => 6f,
        PropKind.House => 5f,
        PropKind.Barn => 7.5f,
        PropKind.Rock => 1.4f,
        PropKind.HayBale => 0.8f,
        PropKind.LampPost => 0.3f,
        PropKind.Sign => 0.4f,
        _ => MoreScenery.FootprintRadius(kind),
    };

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<LevelGround, PlacedProp[]> Placed = [];

    /// <summary>Every prop of <paramref name="ground"/>'s level, lamp posts included, in a fixed order (worked out once per level).</summary>
    public static PlacedProp[] Place(LevelGround ground) => Placed.GetValue(ground, Compute);

    private static PlacedProp[] Compute(LevelGround ground)
    {
        var design = ground.Design;
        var list = new List<PlacedProp>();
        foreach (var p in design.Props)
        {
            list.Add(At(ground, p.Kind, ground.Along(p.Along), p.Side, p.Turn, p.Scale));
        }
        for (var i = 0; i < design.NightLamps.Length; i++)
        {
            var lamp = design.NightLamps[i];
            list.Add(At(ground, PropKind.LampPost, ground.Along(lamp.Along), lamp.Side, lamp.Side > 0f ? -90f : 90f, 1f) with { Lamp = i });
        }
        foreach (var rule in design.Scatter)
        {
            Scatter(ground, rule, list);
        }
        return [.. list];
    }

    /// <summary>The lowest and highest ground under a prop's footprint.</summary>
    public static (float Low, float High) Footprint(LevelGround ground, Vector3 at, float radius)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        for (var i = 0; i <= 8; i++)
        {
            var r = i == 8 ? 0f : radius;
            var a = i * MathF.PI / 4f;
            var h = ground.HeightAt(at.X + r * MathF.Cos(a), at.Z + r * MathF.Sin(a));
            low = MathF.Min(low, h);
            high = MathF.Max(high, h);
        }
        return (low, high);
    }

    private static PlacedProp At(LevelGround ground, PropKind kind, float along, float side, float turn, float scale)
    {
        var s = ground.Road.At(along);
        var p = s.Smooth + s.Right * side;
        var heading = s.Heading + turn;
        if (kind is PropKind.Fence or PropKind.Jersey or PropKind.GuardRail)
        {
            return FenceAt(ground, p, heading, scale) with { Kind = kind };
        }
        var (low, _) = Footprint(ground, p, FootprintRadius(kind) * scale);
        return new PlacedProp(kind, new Vector3(p.X, low, p.Z), heading, scale);
    }

    /// <summary>
    /// A fence is a line, not a disc: it is pitched from end to end as the ground runs under it and
    /// let down until no post stands above the ground, so a run along a slope neither hangs in the
    /// air at its low end nor disappears into the bank at its high end.
    /// </summary>
    private static PlacedProp FenceAt(LevelGround ground, Vector3 p, float heading, float scale)
    {
        var half = FootprintRadius(PropKind.Fence) * scale;
        var a = heading * MathUtil.Deg2Rad;
        var along = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
        var back = p - along * half;
        var front = p + along * half;
        var slope = (ground.HeightAt(front.X, front.Z) - ground.HeightAt(back.X, back.Z)) / (2f * half);
        var centre = float.MaxValue;
        // The five posts, from the back end to the front.
        for (var i = 0; i <= 4; i++)
        {
            var t = -half + 0.5f * half * i;
            var q = p + along * t;
            centre = MathF.Min(centre, ground.HeightAt(q.X, q.Z) - slope * t);
        }
        return new PlacedProp(PropKind.Fence, new Vector3(p.X, centre, p.Z), heading, scale, Tilt: -MathF.Atan(slope) * MathUtil.Rad2Deg);
    }

    private static void Scatter(LevelGround ground, PropScatter rule, List<PlacedProp> into)
    {
        var design = ground.Design;
        // Seeded, so the same level always grows the same trees.
        var random = new Random(rule.Seed);
        var edge = 0.5f * design.Road.Width + LevelGround.Verge;
        var limit = design.Ground.HalfSize - 6f;
        var placed = 0;
        for (var tries = 0; placed < rule.Count && tries < rule.Count * 20; tries++)
        {
            var along = (float)random.NextDouble() * ground.Road.Length;
            var away = rule.Near + (float)random.NextDouble() * (rule.Far - rule.Near);
            var side = random.Next(2) == 0 ? -1f : 1f;
            var scale = rule.MinScale + (float)random.NextDouble() * (rule.MaxScale - rule.MinScale);
            var turn = (float)random.NextDouble() * 360f;
            var s = ground.Road.At(along);
            var p = s.Smooth + s.Right * side * (edge + away);
            var radius = FootprintRadius(rule.Kind) * scale;
            if (MathF.Abs(p.X) > limit || MathF.Abs(p.Z) > limit)
            {
                continue;
            }
            if (ground.Road.Nearest(p.X, p.Z).Lateral < edge + rule.Near + radius || NearKeyPlace(ground, p))
            {
                continue;
            }
            if (design.Ground.River is { } river && LevelGround.RiverDistance(river, p.X, p.Z) < river.HalfWidth + 4f + radius)
            {
                continue;
            }
            var (low, high) = Footprint(ground, p, radius);
            if (high - low > MostRise || Crowds(into, p, radius))
            {
                continue;
            }
            into.Add(new PlacedProp(rule.Kind, new Vector3(p.X, low, p.Z), turn, scale));
            placed++;
        }
    }

    /// <summary>Whether a prop of <paramref name="radius"/> at <paramref name="p"/> would stand in one placed before (a tree out of a boulder, a bale in a barn).</summary>
    private static bool Crowds(List<PlacedProp> placed, Vector3 p, float radius)
    {
        foreach (var other in placed)
        {
            var dx = other.Position.X - p.X;
            var dz = other.Position.Z - p.Z;
            var reach = other.Radius + radius;
            if (dx * dx + dz * dz < reach * reach)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Whether a point lies near the start, the mover or the finish, which stay open to view.</summary>
    private static bool NearKeyPlace(LevelGround ground, Vector3 p)
    {
        var design = ground.Design;
        foreach (var along in new[] { design.SpawnAt, design.Mover.At, ground.Along(design.Finish.At) })
        {
            var s = ground.Road.At(along).Smooth;
            if (Vector3.Distance(new Vector3(s.X, 0f, s.Z), new Vector3(p.X, 0f, p.Z)) < 28f)
            {
                return true;
            }
        }
        return false;
    }
}

/// <summary>Draws the props, each with a collider, and returns the lamps the night look switches on.</summary>
internal static class SceneryBuilder
{
    private static readonly Vector3 LampHead = new(0f, 5.6f, 1.1f);

    public static Light[] Build(SceneObject parent, LevelGround ground, IReadOnlyList<PlacedProp> props)
    {
        var lamps = new List<Light>();
        foreach (var p in props)
        {
            var o = Place(parent, p.Kind.ToString(), p.Position, p.Heading);
            if (p.Tilt != 0f)
            {
                o.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(p.Heading * MathUtil.Deg2Rad, p.Tilt * MathUtil.Deg2Rad, 0f);
            }
            o.Transform.LocalScale = new Vector3(p.Scale);
            switch (p.Kind)
            {
                case PropKind.Tree:
                    Part(o, "Trunk", Trunk(0.22f, 3f), Paint(Bark), new Vector3(0f, 1.5f, 0f));
                    Part(o, "Crown", Sphere(1.9f, 12, 8), Paint(Leaves), new Vector3(0f, 4.3f, 0f), shadow: true);
                    Solid(o, new Vector3(0f, 1.5f, 0f), new Vector3(0.45f, 3f, 0.45f));
                    break;
                case PropKind.Pine:
                    Part(o, "Trunk", Trunk(0.2f, 2f), Paint(Bark), new Vector3(0f, 1f, 0f));
                    for (var tier = 0; tier < 3; tier++)
                    {
                        var r = 1.7f - 0.45f * tier;
                        var crown = Part(o, "Tier" + tier, Sphere(1f, 10, 6), Paint(PineNeedles), new Vector3(0f, 2.4f + 1.5f * tier, 0f), shadow: tier == 0);
                        crown.Transform.LocalScale = new Vector3(r, 1.3f, r);
                    }
                    Solid(o, new Vector3(0f, 1.5f, 0f), new Vector3(0.4f, 3f, 0.4f));
                    break;
                case PropKind.Fence:
                    for (var i = 0; i <= 4; i++)
                    {
                        Block(o, "Post" + i, new Vector3(0f, 0.6f, -6f + 3f * i), new Vector3(0.14f, 1.2f, 0.14f), Wood);
                    }
                    Block(o, "RailTop", new Vector3(0f, 1f, 0f), new Vector3(0.07f, 0.12f, 12f), Wood);
                    Block(o, "RailLow", new Vector3(0f, 0.55f, 0f), new Vector3(0.07f, 0.12f, 12f), Wood);
                    Solid(o, new Vector3(0f, 0.6f, 0f), new Vector3(0.15f, 1.2f, 12f));
                    break;
                case PropKind.House:
                    BuildHouse(o, new Vector3(8f, 3.2f, 6f), Whitewash, RoofRed);
                    break;
                case PropKind.Barn:
                    BuildHouse(o, new Vector3(10f, 5f, 14f), BarnRed, Color.FromHex("#4A3A30"));
                    Block(o, "Door", new Vector3(0f, 1.8f, 7.02f), new Vector3(4f, 3.6f, 0.06f), Whitewash);
                    break;
                case PropKind.Rock:
                    var rock = Part(o, "Stone", Sphere(1f, 9, 6), Paint(Stone, 0.05f), new Vector3(0f, 0.45f, 0f), shadow: true);
                    rock.Transform.LocalScale = new Vector3(1.5f, 1f, 1.2f);
                    Solid(o, new Vector3(0f, 0.45f, 0f), new Vector3(2.2f, 1.1f, 1.8f));
                    break;
                case PropKind.HayBale:
                    Part(o, "Bale", Cylinder(0.75f, 1.2f), Paint(Hay), new Vector3(0f, 0.75f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f), shadow: true);
                    Solid(o, new Vector3(0f, 0.75f, 0f), new Vector3(1.2f, 1.5f, 1.5f));
                    break;
                case PropKind.LampPost:
                    Block(o, "Pole", new Vector3(0f, 2.9f, 0f), new Vector3(0.16f, 5.8f, 0.16f), Post);
                    Block(o, "Arm", new Vector3(0f, 5.75f, 0.55f), new Vector3(0.1f, 0.1f, 1.2f), Post);
                    Part(o, "Head", Box(new Vector3(0.45f, 0.16f, 0.6f)), LampGlass(), LampHead + new Vector3(0f, 0.08f, 0f));
                    Solid(o, new Vector3(0f, 2.9f, 0f), new Vector3(0.2f, 5.8f, 0.2f));
                    if (p.Lamp >= 0)
                    {
                        var lampDesign = ground.Design.NightLamps[p.Lamp];
                        lamps.Add(parent.Host.CreateObject("Lamp", o, LampHead).AddComponent<Light>(l =>
                        {
                            l.Type = LightType.Point;
                            l.Color = lampDesign.Color;
                            l.Range = lampDesign.Range;
                            l.Intensity = lampDesign.Intensity;
                        }));
                    }
                    break;
                case PropKind.Sign:
                    Block(o, "Post", new Vector3(0f, 1.1f, 0f), new Vector3(0.08f, 2.2f, 0.08f), Post);
                    Block(o, "Board", new Vector3(0f, 2f, 0.05f), new Vector3(1.1f, 0.7f, 0.05f), Color.FromHex("#1F6F3A"));
                    Block(o, "Edge", new Vector3(0f, 2f, 0.08f), new Vector3(0.9f, 0.08f, 0.02f), Whitewash);
                    Solid(o, new Vector3(0f, 1.1f, 0f), new Vector3(0.1f, 2.2f, 0.1f));
                    break;
                default:
                    MoreScenery.Build(o, p);
                    break;
            }
        }
        return [.. lamps];
    }

    private static Material? lampGlass;

    private static Material LampGlass()
    {
        if (lampGlass != null)
        {
            return lampGlass;
        }
        var m = new Material(new Color(0.9f, 0.85f, 0.7f), "lamp glass");
        m.SetColor(Material.EmissionColorProperty, new Color(1f, 0.85f, 0.6f));
        m.SetFloat(Material.IntensityProperty, 0.6f);
        return lampGlass = m;
    }

    /// <summary>Walls, a pitched roof, windows, a door and a chimney; one collider round the walls.</summary>
    private static void BuildHouse(SceneObject o, Vector3 size, Color walls, Color roof)
    {
        Block(o, "Walls", new Vector3(0f, 0.5f * size.Y, 0f), size, walls, shadow: true);
        var pitch = 0.5f * size.X;
        var slope = MathF.Atan2(0.45f * size.X, pitch);
        var rafter = MathF.Sqrt(pitch * pitch + 0.2f * size.X * size.X) + 0.4f;
        foreach (var side in new[] { -1f, 1f })
        {
            var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -side * slope);
            Part(o, "Roof", Box(new Vector3(rafter, 0.18f, size.Z + 0.6f)), Paint(roof), new Vector3(side * 0.5f * pitch, size.Y + 0.22f * size.X, 0f), tilt);
        }
        // The gables under the roof.
        Block(o, "Gable", new Vector3(0f, size.Y + 0.11f * size.X, 0f), new Vector3(0.5f * size.X, 0.22f * size.X, size.Z - 0.05f), walls);
        Block(o, "Chimney", new Vector3(0.25f * size.X, size.Y + 0.5f * size.X, -0.25f * size.Z), new Vector3(0.6f, 1.6f, 0.6f), Stone);
        var glass = Color.FromHex("#2B3A4A");
        for (var i = -1; i <= 1; i += 2)
        {
            Block(o, "Window", new Vector3(0.5f * size.X + 0.02f, 0.6f * size.Y, i * 0.25f * size.Z), new Vector3(0.05f, 1f, 1.2f), glass);
            Block(o, "Window", new Vector3(-0.5f * size.X - 0.02f, 0.6f * size.Y, i * 0.25f * size.Z), new Vector3(0.05f, 1f, 1.2f), glass);
        }
        Block(o, "Door", new Vector3(0.5f * size.X + 0.02f, 1f, 0f), new Vector3(0.05f, 2f, 1f), Wood);
        Solid(o, new Vector3(0f, 0.5f * size.Y, 0f), size);
    }
}

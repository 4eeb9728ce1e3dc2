using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// Builds a level's mover across the road: the object named "mover" with its animation (held by
/// the run manager until after "GO!") and the posts or towers it hangs on. Only the posts are
/// solid; the moving part never stands in the truck's way, however late the truck starts.
/// </summary>
internal static partial class MoverBuilder
{
    /// <summary>Seconds the mover takes to open.</summary>
    public const float OpenSeconds = 2.5f;

    /// <summary>
    /// How far the posts reach below the road's surface: they stand off the road, where the ground
    /// falls away from the road's edge, and must meet it.
    /// </summary>
    public const float Footing = 0.5f;

    public static SceneObject Build(SceneObject parent, LevelGround ground)
    {
        var design = ground.Design;
        var mover = design.Mover;
        var s = ground.Road.At(mover.At);
        var site = Place(parent, "Mover Site", s.Position, s.Heading);
        var half = 0.5f * design.Road.Width + LevelGround.Verge;
        return mover.Kind switch
        {
            MoverKind.Gate => Gate(site, half, mover.Color),
            MoverKind.Barrier => Barrier(site, half, mover.Color),
            MoverKind.Ramp => Ramp(site, half, mover.Color),
            _ => Lift(site, half, mover.Color),
        };
    }

    /// <summary>A farm gate hung on the left post, swinging forwards to lie along the road.</summary>
    private static SceneObject Gate(SceneObject site, float half, Color color)
    {
        var hinge = new Vector3(-half - 0.3f, 0f, 0f);
        var span = 2f * half + 0.4f;
        foreach (var x in new[] { hinge.X, half + 0.3f })
        {
            Footed(site, "Gate Post", x, 1.5f, 0.25f, Wood);
        }
        var mover = Mover(site, hinge, Quaternion.Identity, (0.45f, Yaw(-50f)), (1f, Yaw(-96f)));
        // Five bars and a diagonal brace, in the farm's white paint.
        for (var i = 0; i < 5; i++)
        {
            Block(mover, "Bar", new Vector3(0.5f * span, 0.3f + 0.24f * i, 0f), new Vector3(span, 0.08f, 0.06f), color);
        }
        foreach (var x in new[] { 0.15f, span - 0.1f, 0.5f * span })
        {
            Block(mover, "Stile", new Vector3(x, 0.75f, 0f), new Vector3(0.1f, 1.15f, 0.07f), color);
        }
        var brace = MathF.Atan2(0.96f, 0.5f * span);
        Block(mover, "Brace", new Vector3(0.25f * span, 0.78f, 0f), new Vector3(0.5f * span / MathF.Cos(brace), 0.07f, 0.06f), color,
            Quaternion.CreateFromAxisAngle(Vector3.UnitZ, brace));
        return mover;
    }

    /// <summary>A striped boom on a post at the right of the road that lifts to stand nearly upright.</summary>
    private static SceneObject Barrier(SceneObject site, float half, Color color)
    {
        var pivot = new Vector3(half + 0.6f, 1.05f, 0f);
        Footed(site, "Barrier Post", pivot.X, 1.1f, 0.5f, Color.FromHex("#D8D8D8"));
        Block(site, "Rest", new Vector3(-half - 0.3f, 0.5f * (1f - Footing), 0f), new Vector3(0.15f, 1f + Footing, 0.15f), Post);
        var lift = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -82f * MathUtil.Deg2Rad);
        var mover = Mover(site, pivot, Quaternion.Identity, (0.5f, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -50f * MathUtil.Deg2Rad)), (1f, lift));
        var length = 2f * half + 0.9f;
        // Red and white stripes along the boom.
        const int stripes = 9;
        for (var i = 0; i < stripes; i++)
        {
            var piece = length / stripes;
            Block(mover, "Boom", new Vector3(-(i + 0.5f) * piece, 0f, 0f), new Vector3(piece, 0.14f, 0.1f), i % 2 == 0 ? color : Whitewash);
        }
        Block(mover, "Counterweight", new Vector3(0.45f, 0f, 0f), new Vector3(0.5f, 0.3f, 0.22f), Post);
        return mover;
    }

    /// <summary>A steel gate between two towers that rises straight up, clear of the tallest cab.</summary>
    private static SceneObject Lift(SceneObject site, float half, Color color)
    {
        const float towerHeight = 8.6f;
        const float rise = 5.6f;
        const float panelHeight = 2.6f;
        foreach (var x in new[] { -half - 0.7f, half + 0.7f })
        {
            Footed(site, "Tower", x, towerHeight, 0.9f, Concrete);
            Block(site, "Lamp", new Vector3(x, towerHeight + 0.2f, 0f), new Vector3(0.35f, 0.3f, 0.35f), Color.FromHex("#F2B705"));
        }
        Block(site, "Lintel", new Vector3(0f, towerHeight - 0.3f, 0f), new Vector3(2f * half + 2.3f, 0.6f, 0.7f), Concrete);
        var closed = new Vector3(0f, 0.1f, 0f);
        var mover = Mover(site, closed, Quaternion.Identity, (1f, Quaternion.Identity), position: closed + new Vector3(0f, rise, 0f));
        var width = 2f * half + 0.6f;
        Block(mover, "Panel", new Vector3(0f, 0.5f * panelHeight, 0f), new Vector3(width, panelHeight, 0.12f), color);
        for (var i = 0; i < 4; i++)
        {
            Block(mover, "Rib", new Vector3(0f, 0.35f + 0.62f * i, 0.08f), new Vector3(width, 0.1f, 0.05f), Post);
        }
        Block(mover, "Hazard", new Vector3(0f, 0.08f, 0.09f), new Vector3(width, 0.16f, 0.03f), Color.FromHex("#F2B705"));
        return mover;
    }

    /// <summary>A solid square post <paramref name="x"/> across the road, from its footing below the road up to <paramref name="top"/>.</summary>
    private static void Footed(SceneObject site, string name, float x, float top, float side, Color color)
    {
        var centre = new Vector3(x, 0.5f * (top - Footing), 0f);
        var size = new Vector3(side, top + Footing, side);
        Block(site, name, centre, size, color, shadow: true);
        Solid(site, centre, size);
    }

    /// <summary>
    /// The object named "mover" at <paramref name="at"/> under the site, animated from its closed pose
    /// through the given rotations (at shares of <see cref="OpenSeconds"/>); <paramref name="position"/> moves it too.
    /// </summary>
    private static SceneObject Mover(SceneObject site, Vector3 at, Quaternion closed, (float Share, Quaternion Rotation) middle, (float Share, Quaternion Rotation) open = default, Vector3? position = null)
    {
        var mover = site.Host.CreateObject(GameTags.Mover, site, at);
        var end = open.Share > 0f ? open : middle;
        var clip = new AnimationClip().Add(0f, at, closed);
        if (open.Share > 0f)
        {
            clip.Add(middle.Share * OpenSeconds, at, middle.Rotation);
        }
        clip.Add(end.Share * OpenSeconds, position ?? at, end.Rotation);
        mover.AddComponent<Animation>(a => a.Clip = clip);
        return mover;
    }
}

using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>Shared meshes and materials of the levels' scenery, and parts placed under a parent.</summary>
/// <remarks>Meshes and materials are made once and never changed, so several hosts (tests) may share them.</remarks>
internal static class LevelKit
{
    public static readonly Color Bark = Color.FromHex("#5A4030");
    public static readonly Color Leaves = Color.FromHex("#3F7A32");
    public static readonly Color PineNeedles = Color.FromHex("#2D5A34");
    public static readonly Color Wood = Color.FromHex("#8A6A45");
    public static readonly Color Whitewash = Color.FromHex("#E9E2D2");
    public static readonly Color RoofRed = Color.FromHex("#9C3B2E");
    public static readonly Color BarnRed = Color.FromHex("#8E2F25");
    public static readonly Color Stone = Color.FromHex("#8D8A83");
    public static readonly Color Hay = Color.FromHex("#D8B75A");
    public static readonly Color Post = Color.FromHex("#50555C");
    public static readonly Color Concrete = Color.FromHex("#A8A39A");

    public static Mesh Box(Vector3 size) => LookKit.BoxMesh(size);

    public static Mesh Cylinder(float radius, float height) => LookKit.CylinderMesh(radius, height);

    /// <summary>A shared trunk: a tube without ends, as its foot is in the ground and its top in the crown.</summary>
    public static Mesh Trunk(float radius, float height) => LookKit.TubeMesh(radius, height);

    /// <summary>A shared sphere (with a coarse stand-in for far away).</summary>
    public static Mesh Sphere(float radius, int segments, int rings) => LookKit.SphereMesh(radius, segments, rings);

    public static Material Paint(Color color, float gloss = 0.15f) => LookKit.Paint(color, gloss);

    /// <summary>A child drawn with a mesh and material.</summary>
    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion? rotation = null, bool shadow = false) =>
        LookKit.Part(parent, name, mesh, material, at, rotation, shadow);

    /// <summary>A box child of a colour, centred at <paramref name="at"/>.</summary>
    public static SceneObject Block(SceneObject parent, string name, Vector3 at, Vector3 size, Color color, Quaternion? rotation = null, bool shadow = false) =>
        Part(parent, name, Box(size), Paint(color), at, rotation, shadow);

    /// <summary>A static box collider on <paramref name="obj"/>.</summary>
    public static BoxCollider Solid(SceneObject obj, Vector3 centre, Vector3 size, float friction = 0.8f) =>
        obj.AddComponent<BoxCollider>(c =>
        {
            c.Center = centre;
            c.Size = size;
            c.Friction = friction;
        });

    /// <summary>An object at a world pose under <paramref name="parent"/>.</summary>
    public static SceneObject Place(SceneObject parent, string name, Vector3 position, float heading)
    {
        var o = parent.Host.CreateObject(name, parent);
        o.Transform.Position = position;
        o.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, heading * MathUtil.Deg2Rad);
        return o;
    }

    /// <summary>Rotation about +y by <paramref name="degrees"/>.</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathUtil.Deg2Rad);
}

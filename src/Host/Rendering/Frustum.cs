using System.Numerics;

namespace TruckGame.Host;

/// <summary>The six planes of a camera's view in world space, normals pointing inwards.</summary>
public readonly struct Frustum
{
    private readonly Plane _near, _far, _left, _right, _top, _bottom;

    private Frustum(Plane near, Plane far, Plane left, Plane right, Plane top, Plane bottom)
    {
        _near = near;
        _far = far;
        _left = left;
        _right = right;
        _top = top;
        _bottom = bottom;
    }

    /// <summary>The view of <paramref name="camera"/> at its current pose and aspect.</summary>
    public static Frustum FromCamera(Camera camera) =>
        Create(camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);

    /// <summary>The view from <paramref name="position"/> along the +Z axis of <paramref name="rotation"/>.</summary>
    public static Frustum Create(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        var t = MathF.Tan(fieldOfView * 0.5f * MathUtil.Deg2Rad);
        var tx = t * aspect;
        Plane Make(Vector3 viewNormal, float d)
        {
            var n = Vector3.Transform(Vector3.Normalize(viewNormal), rotation);
            var scale = 1f / viewNormal.Length();
            return new Plane(n, d * scale - Vector3.Dot(n, position));
        }
        return new Frustum(
            Make(Vector3.UnitZ, -near),
            Make(-Vector3.UnitZ, far),
            Make(new Vector3(1f, 0f, tx), 0f),
            Make(new Vector3(-1f, 0f, tx), 0f),
            Make(new Vector3(0f, -1f, t), 0f),
            Make(new Vector3(0f, 1f, t), 0f));
    }

    /// <summary>Whether some part of the box may lie inside (conservative: a box near a corner may count as inside).</summary>
    public bool Intersects(in Bounds b) =>
        Inside(_near, b) && Inside(_far, b) && Inside(_left, b) && Inside(_right, b) && Inside(_top, b) && Inside(_bottom, b);

    /// <summary>Whether the point lies inside.</summary>
    public bool Contains(Vector3 p) => Intersects(new Bounds(p, Vector3.Zero));

    private static bool Inside(in Plane p, in Bounds b)
    {
        var r = MathF.Abs(p.Normal.X) * b.Extents.X + MathF.Abs(p.Normal.Y) * b.Extents.Y + MathF.Abs(p.Normal.Z) * b.Extents.Z;
        return Vector3.Dot(p.Normal, b.Center) + p.D + r >= 0f;
    }
}

using System.Numerics;

namespace TruckGame.Host;

/// <summary>What one camera sees this frame, culled and sorted, as the backend draws it.</summary>
/// <remarks>Built by <see cref="Graphics"/> in the drawing phase; its lists are reused from frame to frame.</remarks>
public sealed class RenderView
{
    internal RenderView()
    {
    }

    /// <summary>The camera.</summary>
    public Camera Camera { get; internal set; } = null!;

    /// <summary>Sky, ambient light and fog.</summary>
    public RenderEnvironment Environment { get; internal set; } = null!;

    /// <summary>Direction the sunlight travels (unit length).</summary>
    public Vector3 SunDirection { get; internal set; }

    /// <summary>Sun colour with its intensity folded in.</summary>
    public Color SunColor { get; internal set; }

    /// <summary>The point and spot lights that light this view: shining, nearest the camera first, at most <see cref="Graphics.MaximumLocalLights"/>.</summary>
    public List<Light> Lights { get; } = [];

    /// <summary>Opaque renderers in view, enabled, with a mesh.</summary>
    public List<MeshRenderer> Opaque { get; } = [];

    /// <summary>Static batches in view, nearest first; their renderers are not in <see cref="Opaque"/>.</summary>
    public List<StaticBatch> Batches { get; } = [];

    /// <summary>Transparent and additive renderers in view, farthest first.</summary>
    public List<MeshRenderer> Transparent { get; } = [];

    /// <summary>Renderers in view that cast a blob shadow, with the height of the ground beneath each.</summary>
    public List<BlobShadow> Shadows { get; } = [];

    /// <summary>The merged shadows of still casters whose box meets the view.</summary>
    public List<ShadowBatch> ShadowBatches { get; } = [];

    /// <summary>Particle effects with live particles.</summary>
    public List<ParticleEffect> Particles { get; } = [];

    /// <summary>Whether the debug view (markers, gizmos) is on.</summary>
    public bool DebugView { get; internal set; }

    /// <summary>Gizmo shapes drawn by the debug view.</summary>
    public Gizmos Gizmos { get; internal set; } = null!;
}

/// <summary>A soft dark patch on the ground under a vehicle.</summary>
/// <param name="Renderer">The renderer that casts it (its box sets the patch's size and heading).</param>
/// <param name="GroundY">Height of the ground beneath it.</param>
public readonly record struct BlobShadow(MeshRenderer Renderer, float GroundY)
{
    /// <summary>How dark the patch is at its centre, 0 to 1.</summary>
    public const float Darkness = 0.62f;

    /// <summary>
    /// Where the unit ground plane (<see cref="MeshBuilder.Plane"/> of 1 × 1) goes to lie under the
    /// caster, and how strong the patch is (0 to 1): it fades as the caster rises off the ground
    /// and is gone at 4 m. Placed by the caster's pose of this frame's drawing.
    /// </summary>
    public float Place(out Matrix4x4 model) => Place(Renderer, Renderer.FrameBounds, GroundY, out model);

    internal static float Place(MeshRenderer caster, in Bounds bounds, float groundY, out Matrix4x4 model)
    {
        var center = bounds.Center;
        var height = MathF.Max(0f, bounds.Min.Y - groundY);
        var forward = caster.Transform.Forward;
        var yaw = MathF.Atan2(forward.X, forward.Z);
        var size = (caster.Mesh?.Bounds.Size ?? Vector3.Zero) * caster.Transform.LossyScale;
        model = Matrix4x4.CreateScale(size.X * 1.35f + 0.6f, 1f, size.Z * 1.12f + 0.6f)
            * Matrix4x4.CreateRotationY(yaw)
            * Matrix4x4.CreateTranslation(center.X, groundY + 0.07f, center.Z);
        return MathUtil.Clamp01(1f - height / 4f);
    }
}

using System.Numerics;

namespace TruckGame.Host;

/// <summary>Draws a mesh with a material at its object's transform.</summary>
/// <remarks>
/// <see cref="Component.Enabled"/> switches drawing. Visibility (<see cref="Visible"/> and the
/// became-visible and became-invisible calls of the object's components) is worked out for every
/// renderer on an active object, drawn or not, so that a component that hides its renderer while
/// out of view is still told when it comes back into view. Main thread only.
/// </remarks>
public sealed class MeshRenderer : Component
{
    private Material? _shared;
    private Material? _own;

    /// <summary>The mesh to draw.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material as set up, possibly shared with other renderers; setting it drops this renderer's own copy.</summary>
    public Material? SharedMaterial
    {
        get => _own ?? _shared;
        set
        {
            _shared = value;
            _own = null;
        }
    }

    /// <summary>
    /// This renderer's own material: a copy of the shared one, made on first access, so changing it
    /// changes this renderer alone. Setting it makes the given material this renderer's own.
    /// </summary>
    public Material Material
    {
        get
        {
            if (_own == null)
            {
                _own = _shared?.Clone() ?? new Material();
            }
            return _own;
        }
        set
        {
            _own = value;
            _shared = value;
        }
    }

    /// <summary>Whether this renderer has made its own copy of the material.</summary>
    public bool HasOwnMaterial => _own != null;

    /// <summary>
    /// A coarser mesh of the same shape, drawn instead of <see cref="Mesh"/> where the whole box is
    /// farther from the eye than <see cref="Graphics.FarDetailDistance"/>: a prop a few pixels
    /// across looks the same with a third of the triangles, and a software renderer pays for every
    /// one. Null: always the mesh. Culling, bounds and visibility go by <see cref="Mesh"/>.
    /// </summary>
    public Mesh? FarMesh { get; set; }

    /// <summary>
    /// A coarser stand-in still, drawn where all of the bounds lie beyond
    /// <see cref="Graphics.FarthestDetailDistance"/>. Null: the far mesh (or the mesh) there too.
    /// </summary>
    public Mesh? FarthestMesh { get; set; }

    /// <summary>Whether the object gets a soft dark patch on the ground beneath it in the window (vehicles).</summary>
    public bool CastsBlobShadow { get; set; }

    /// <summary>Whether the renderer was inside some enabled camera's view at the last drawing.</summary>
    public bool Visible { get; internal set; }

    internal int PendingNotice { get; set; }

    /// <summary>The static batch that draws this renderer, or null when it is drawn alone.</summary>
    internal StaticBatch? Batch { get; set; }

    /// <summary>The shadow batch that draws this renderer's blob shadow, or null when it is placed every frame.</summary>
    internal ShadowBatch? ShadowBatch { get; set; }

    /// <summary>Whether the renderer has moved or changed since it was merged: it is not merged again.</summary>
    internal bool Unsettled { get; set; }

    /// <summary>The object's matrix as this frame's drawing found it (set by the visibility pass; what a backend draws with).</summary>
    public Matrix4x4 FrameMatrix { get; private set; }

    /// <summary>The mesh's world box as this frame's drawing found it (what a backend culls and lights by).</summary>
    public Bounds FrameBounds { get; private set; }

    /// <summary>Works the pose out once for the whole drawing phase: visibility, culling and drawing read it.</summary>
    internal void CapturePose()
    {
        var m = Transform.LocalToWorld;
        FrameMatrix = m;
        FrameBounds = Mesh == null ? new Bounds(new Vector3(m.M41, m.M42, m.M43), default) : Mesh.Bounds.Transformed(m);
    }

    /// <summary>The mesh's box in world space, at the object's current pose.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, default) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    /// <inheritdoc />
    protected internal override void OnCreate() => Host.Graphics.Register(this);

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost() => Host.Graphics.Unregister(this);
}

using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Shapes that design-time marker draws and debug drawing ask for; the debug view shows them for
/// one frame.
/// </summary>
/// <remarks>Collected during a frame and cleared when the next frame's drawing begins. Main thread only.</remarks>
public sealed class Gizmos
{
    private readonly List<GizmoShape> _shapes = [];

    /// <summary>The colour of shapes drawn from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The shapes asked for this frame.</summary>
    public IReadOnlyList<GizmoShape> Shapes => _shapes;

    /// <summary>A solid sphere.</summary>
    public void DrawSphere(Vector3 center, float radius) => _shapes.Add(new GizmoShape(GizmoKind.Sphere, center, new Vector3(radius), Color));

    /// <summary>A wire sphere.</summary>
    public void DrawWireSphere(Vector3 center, float radius) => _shapes.Add(new GizmoShape(GizmoKind.WireSphere, center, new Vector3(radius), Color));

    /// <summary>A line.</summary>
    public void DrawLine(Vector3 from, Vector3 to) => _shapes.Add(new GizmoShape(GizmoKind.Line, from, to, Color));

    /// <summary>A wire box.</summary>
    public void DrawWireCube(Vector3 center, Vector3 size) => _shapes.Add(new GizmoShape(GizmoKind.WireCube, center, size, Color));

    internal void Clear() => _shapes.Clear();
}

/// <summary>One gizmo: a sphere (B.X is the radius), a line from A to B, or a box at A of size B.</summary>
/// <param name="Kind">Which shape.</param>
/// <param name="A">Centre or start.</param>
/// <param name="B">Radius, end or size.</param>
/// <param name="Color">Colour.</param>
public readonly record struct GizmoShape(GizmoKind Kind, Vector3 A, Vector3 B, Color Color);

/// <summary>Which gizmo shape.</summary>
public enum GizmoKind
{
    /// <summary>A solid sphere.</summary>
    Sphere,
    /// <summary>A wire sphere.</summary>
    WireSphere,
    /// <summary>A line.</summary>
    Line,
    /// <summary>A wire box.</summary>
    WireCube,
}

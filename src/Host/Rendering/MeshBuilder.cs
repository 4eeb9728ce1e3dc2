using System.Numerics;

namespace TruckGame.Host;

/// <summary>Procedural meshes: boxes, cylinders, wheels with tread, terrain from a height grid, road strips.</summary>
/// <remarks>Every builder returns a new mesh, wound as <see cref="Mesh"/> describes, centred as its summary says.</remarks>
public static partial class MeshBuilder
{
    /// <summary>A box of <paramref name="size"/> centred on the origin, with flat faces.</summary>
    public static Mesh Box(Vector3 size, Color? color = null) => throw new NotImplementedException();

    /// <summary>A cylinder along the Y axis, centred on the origin, with capped ends.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24, Color? color = null) => throw new NotImplementedException();

    /// <summary>A UV sphere centred on the origin.</summary>
    public static Mesh Sphere(float radius, int segments = 16, int rings = 12, Color? color = null) => throw new NotImplementedException();

    /// <summary>A flat quad in the XZ plane facing +Y, centred on the origin.</summary>
    public static Mesh Plane(float width, float depth, Color? color = null) => throw new NotImplementedException();

    /// <summary>A quad in the XY plane facing −Z (towards a camera looking along +Z), centred on the origin, with UVs.</summary>
    public static Mesh Quad(float width, float height, Color? color = null) => throw new NotImplementedException();

    /// <summary>A ring (torus) in the XY plane around the Z axis: a cab steering wheel's rim.</summary>
    public static Mesh Torus(float radius, float tubeRadius, int segments = 24, int tubeSegments = 8, Color? color = null) => throw new NotImplementedException();

    /// <summary>
    /// A wheel around the X axis (its axle), centred on the origin: a tyre of <paramref name="radius"/>
    /// and <paramref name="width"/> with <paramref name="treadBlocks"/> raised tread blocks and a lighter rim.
    /// </summary>
    public static Mesh Wheel(float radius, float width, int treadBlocks = 20, Color? tyreColor = null, Color? rimColor = null) => throw new NotImplementedException();

    /// <summary>
    /// Terrain from a height grid: heights[x, z] in metres at spacing <paramref name="cellSize"/>,
    /// starting at the origin and growing along +X and +Z, coloured per vertex by <paramref name="colorAt"/>
    /// (height and slope 0..1) or by height bands of grass, dirt and rock when none is given.
    /// </summary>
    public static Mesh Terrain(float[,] heights, float cellSize, Func<float, float, Color>? colorAt = null) => throw new NotImplementedException();

    /// <summary>
    /// A road strip along a centre line, <paramref name="width"/> wide, lying <paramref name="lift"/> above the line,
    /// with asphalt, white edge lines and a dashed centre line as vertex colours.
    /// </summary>
    public static Mesh RoadStrip(IReadOnlyList<Vector3> centreLine, float width, float lift = 0.02f, RoadMarkings markings = RoadMarkings.EdgesAndDashedCentre) => throw new NotImplementedException();

    /// <summary>One mesh holding all of <paramref name="parts"/>, each moved by its matrix.</summary>
    public static Mesh Combine(IEnumerable<(Mesh Mesh, Matrix4x4 Transform)> parts, string name = "combined") => throw new NotImplementedException();
}

/// <summary>Which markings a road strip carries.</summary>
public enum RoadMarkings
{
    /// <summary>Plain asphalt.</summary>
    None,
    /// <summary>White edge lines.</summary>
    Edges,
    /// <summary>White edge lines and a dashed centre line.</summary>
    EdgesAndDashedCentre,
}

/*
 * Checks the bounds used for culling, where being too small would make lit ground or triangles
 * vanish and being too large would only cost time. Reach is tested with points sampled from the
 * lit volume, and BeamMayTouch with boxes placed around a beam's edge. MeshPatches.Group is tested
 * by regrouping a terrain and comparing its triangles, index ranges and boxes with the source
 * mesh.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

/// <summary>What the renderer culls lamps and ground by: a lamp's reach, and a big mesh's cells.</summary>
public class LampReachTests
{
    [Theory]
    [InlineData(LightType.Point, 30f)]
    [InlineData(LightType.Spot, 55f)]
    [InlineData(LightType.Spot, 10f)]
    [InlineData(LightType.Spot, 120f)]
    public void Reach_HoldsAllALampCanLight_AndANarrowBeamFarLessThanItsRange(LightType type, float angle)
    {
        using var game = TestGame.Create();
        var lamp = game.Host.CreateObject("Lamp");
        lamp.Transform.Position = new Vector3(3f, 1f, -2f);
        lamp.Transform.Rotation = MathUtil.FromEuler(10f, 30f, 0f);
        var light = lamp.AddComponent<Light>(l =>
        {
            l.Type = type;
            l.Range = 45f;
            l.SpotAngle = angle;
        });
        var (centre, radius) = light.Reach;
        var forward = lamp.Transform.Forward;
        // SpotAngle is the full opening of the cone, so half of it is the angle from the axis to
        // the edge. A point lamp counts as a full 360 degrees.
        var half = (type == LightType.Spot ? angle : 360f) * 0.5f * MathUtil.Deg2Rad;
        // The lamp itself, points on the edge of the lit cone at every distance, and the tip at full range.
        var side = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        for (var d = 0f; d <= 45f; d += 5f)
        {
            foreach (var turn in new[] { 0f, 90f, 180f, 270f })
            {
                // Turning the side vector about the axis gives four directions around the cone's
                // rim.
                var rim = Vector3.Transform(side, Quaternion.CreateFromAxisAngle(forward, turn * MathUtil.Deg2Rad));
                // A point lamp's half angle is 180 degrees, which would put the samples straight
                // behind it; capped at 90 they lie out to the sides.
                var edge = MathF.Min(half, MathF.PI / 2f);
                var p = lamp.Transform.Position + (forward * MathF.Cos(edge) + rim * MathF.Sin(edge)) * d;
                Assert.True(Vector3.Distance(p, centre) <= radius + 1e-3f, $"{type} {angle}°: a lit point {d} m out lies outside the reach");
            }
        }
        Assert.True(Vector3.Distance(lamp.Transform.Position + forward * 45f, centre) <= radius + 1e-3f);
        if (type == LightType.Spot && angle < 60f)
        {
            // The smallest sphere through the lamp and the rim of a 55 degree cone has radius 45 /
            // (2 cos 27.5°), about 25.4 m, which is under the 27 m allowed here. Wide cones are
            // left out because their sphere cannot be this tight.
            Assert.True(radius < 0.6f * 45f, $"a {angle}° beam's reach is {radius} m across, hardly tighter than its range");
        }
    }

    [Theory]
    [InlineData(0f, 0f, 20f, 1f, true)] // ahead on the axis
    [InlineData(0f, 0f, -6f, 1f, false)] // behind the lamp
    [InlineData(0f, 0f, -0.5f, 1f, true)] // round the lamp itself
    [InlineData(30f, 0f, 20f, 2f, false)] // far off to the side
    [InlineData(11f, 0f, 20f, 1.5f, true)] // across the beam's edge (tan 27.5° × 20 m ≈ 10.4 m)
    [InlineData(14f, 0f, 20f, 1f, false)] // just outside the edge
    public void Beam_TouchesWhatItLights_AndNotWhatLiesBehindOrBeside(float x, float y, float z, float half, bool touches)
    {
        // The beam is 55 degrees wide, passed as the cosine of its half angle. At 20 m the box at
        // x = 11 spans 9.5 to 12.5 and straddles the edge at 10.4, while the one at x = 14 starts
        // at 13 and stays clear.
        var cos = MathF.Cos(27.5f * MathUtil.Deg2Rad);
        var box = new Bounds(new Vector3(x, y, z), new Vector3(half));
        Assert.Equal(touches, Light.BeamMayTouch(Vector3.Zero, Vector3.UnitZ, cos, box));
    }

    [Fact]
    public void Patches_KeepEveryTriangle_EachInTheCellOfItsOwnBox()
    {
        var heights = new float[33, 33];
        for (var i = 0; i < 33; i++)
        {
            for (var k = 0; k < 33; k++)
            {
                heights[i, k] = MathF.Sin(i * 0.3f) * MathF.Cos(k * 0.2f) * 3f;
            }
        }
        // 128 m square: eight cells a side.
        var mesh = MeshBuilder.Terrain(heights, 4f, 0, 0, 32, 32);
        // Group returns null for a mesh that needs no splitting, so the value is there only
        // because this one spans many cells.
        var (indices, patches) = MeshPatches.Group(mesh)!.Value;

        // Grouping may reorder triangles but must not drop, repeat or rewind one.
        Assert.Equal(Triangles(mesh.Indices), Triangles(indices));
        Assert.Equal(64, patches.Length);
        var covered = 0;
        foreach (var p in patches)
        {
            // Each patch starts where the one before ended, so the ranges leave no gap and share
            // no index.
            Assert.Equal(covered, p.FirstIndex);
            covered += p.IndexCount;
            var box = p.Bounds;
            // A triangle belongs to one cell but may stick out of it, so a box may exceed the cell
            // by one 4 m grid step, plus a little for rounding.
            Assert.True(box.Size.X <= MeshPatches.PatchSize + 4.01f && box.Size.Z <= MeshPatches.PatchSize + 4.01f, $"a patch spans {box.Size}");
            for (var i = p.FirstIndex; i < p.FirstIndex + p.IndexCount; i++)
            {
                var v = mesh.Positions[indices[i]];
                // Clamping leaves a point inside the box unchanged, so the distance is how far the
                // vertex sticks out.
                Assert.True(Vector3.Distance(Vector3.Clamp(v, box.Min, box.Max), v) < 1e-4f, "a vertex lies outside its patch's box");
            }
        }
        Assert.Equal(indices.Length, covered);
        // A mesh that fits one cell is drawn whole.
        Assert.Null(MeshPatches.Group(MeshBuilder.Box(new Vector3(10f, 2f, 20f))));
    }

    /// <summary>
    /// Sorting whole triangles makes the comparison blind to their order in the list. The corners
    /// within a triangle keep their order, so a flipped winding still shows.
    /// </summary>
    private static List<(int, int, int)> Triangles(int[] indices)
    {
        var list = new List<(int, int, int)>();
        for (var t = 0; t < indices.Length; t += 3)
        {
            list.Add((indices[t], indices[t + 1], indices[t + 2]));
        }
        list.Sort();
        return list;
    }
}

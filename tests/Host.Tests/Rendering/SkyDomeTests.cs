/*
 * Checks the sky's geometry and colours without a game host: the dome's vertex colours against the
 * exact sky formula, the size and place of the sun's quad, and the split of stars and dome into
 * patches. SkyDome.Paint must run before colours or the sun are read, while the patches are tested
 * on a sky that was never painted. AssertPatches holds the rules that both patched meshes share.
 */
using System.Numerics;

namespace TruckGame.Host.Tests.Rendering;

public class SkyDomeTests
{
    private static readonly RenderEnvironment Day = RenderEnvironment.Day();
    private static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f));
    private static readonly Color SunColor = new(1f, 0.95f, 0.85f);

    [Fact]
    public void Dome_ColouredPerVertex_StaysWithinTwoLevelsOfTheSkyBetweenItsRings()
    {
        var sky = new SkyDome();
        sky.Paint(Day.SkyTop, Day.SkyHorizon, Day.SkyGround, SunDirection, SunColor);
        var dome = sky.Dome;
        var towardsSun = -SunDirection;
        // Each triangle's centre and edge midpoints, as the rasteriser blends them, against the sky's own colour there.
        var worst = 0f;
        for (var t = 0; t < dome.Indices.Length; t += 3)
        {
            var (a, b, c) = (dome.Indices[t], dome.Indices[t + 1], dome.Indices[t + 2]);
            // Weights of the three corners: the centre first, then the middle of each edge. These
            // points lie away from the vertices, where blended colours can drift from the true
            // ones.
            foreach (var (wa, wb, wc) in new[] { (1f / 3, 1f / 3, 1f / 3), (0.5f, 0.5f, 0f), (0f, 0.5f, 0.5f), (0.5f, 0f, 0.5f) })
            {
                var p = dome.Positions[a] * wa + dome.Positions[b] * wb + dome.Positions[c] * wc;
                Color ca = dome.Colors![a], cb = dome.Colors[b], cc = dome.Colors[c];
                var blended = new Color(ca.R * wa + cb.R * wb + cc.R * wc, ca.G * wa + cb.G * wb + cc.G * wc, ca.B * wa + cb.B * wb + cc.B * wc);
                var truth = SkyDome.ColorAt(p, Day.SkyTop, Day.SkyHorizon, Day.SkyGround, towardsSun, SunColor);
                worst = MathF.Max(worst, MathF.Max(MathF.Abs(blended.R - truth.R), MathF.Max(MathF.Abs(blended.G - truth.G), MathF.Abs(blended.B - truth.B))));
            }
        }
        // The limit is 2.5 steps of a 255-step channel, taken over the worst channel at the worst
        // point.
        Assert.True(worst <= 2.5f / 255f, $"the dome is {worst * 255f:0.0} levels off the sky between its vertices");
        // A direction with no height, under a black sun that adds nothing, must give the plain
        // horizon colour.
        Assert.Equal(Day.SkyHorizon.R, SkyDome.ColorAt(Vector3.UnitX, Day.SkyTop, Day.SkyHorizon, Day.SkyGround, Vector3.UnitY, Color.Black).R, 4);

        // The same sky again is not coloured (nor uploaded) again; another sun is.
        var version = dome.Version;
        sky.Paint(Day.SkyTop, Day.SkyHorizon, Day.SkyGround, SunDirection, SunColor);
        Assert.Equal(version, dome.Version);
        sky.Paint(Day.SkyTop, Day.SkyHorizon, Day.SkyGround, -Vector3.UnitY, SunColor);
        Assert.NotEqual(version, dome.Version);
    }

    [Fact]
    public void SunQuad_IsCentredOnTheSun_AndReachesPastItsGlow()
    {
        var sky = new SkyDome();
        sky.Paint(Day.SkyTop, Day.SkyHorizon, Day.SkyGround, SunDirection, SunColor);
        var towardsSun = -SunDirection;
        var p = sky.Sun.Positions;
        Assert.Equal(1f, Vector3.Dot(Vector3.Normalize((p[0] + p[1] + p[2] + p[3]) / 4f), towardsSun), 4);
        // The quad's nearest edge, midway between two corners, lies where the near glow (0.25 s^32) is below one level.
        var edge = Vector3.Normalize((p[0] + p[1]) / 2f);
        // The cosine of the angle between edge and sun. The glow 0.25 s^32 drops below 1/255 once
        // s is under about 0.878, so the edge must lie some 28.6 degrees or more from the sun.
        var s = Vector3.Dot(edge, towardsSun);
        Assert.True(0.25f * MathF.Pow(s, 32f) < 1f / 255f, $"the glow is still {0.25f * MathF.Pow(s, 32f) * 255f:0.0} levels at the quad's edge");
    }

    [Fact]
    public void StarsAndDome_GroupedByPatchOfSky_EachTriangleOnceInsideItsPatchsBox_AndNoPatchWide()
    {
        var sky = new SkyDome();
        AssertPatches(sky.Stars, sky.StarPatches);
        // Six indices for each star, that is two triangles.
        Assert.Equal(SkyDome.StarCount * 6, sky.Stars.Indices.Length);
        AssertPatches(sky.Dome, sky.DomePatches);
    }

    /// <summary>
    /// Walks the patches in index order and checks that they cover the mesh without gap or overlap,
    /// that each corner lies in its patch's box, and that no corner is 45 degrees or more of
    /// bearing away from a reference corner of the same patch.
    /// </summary>
    private static void AssertPatches(Mesh mesh, MeshPatch[] patches)
    {
        var next = 0;
        foreach (var patch in patches.OrderBy(p => p.FirstIndex))
        {
            // Back to back over the whole index list: no triangle drawn twice or left out.
            Assert.Equal(next, patch.FirstIndex);
            next += patch.IndexCount;
            // A little slack, so that rounding in the stored box does not fail a corner lying
            // right on its face.
            var min = patch.Bounds.Min - new Vector3(1e-5f);
            var max = patch.Bounds.Max + new Vector3(1e-5f);
            for (var i = patch.FirstIndex; i < patch.FirstIndex + patch.IndexCount; i++)
            {
                var p = mesh.Positions[mesh.Indices[i]];
                Assert.True(p == Vector3.Clamp(p, min, max), $"a corner at {p} lies outside its patch's box");
            }
            // A patch narrow enough that a view leaves most of them out: a few tens of degrees of bearing.
            var first = mesh.Positions[mesh.Indices[patch.FirstIndex + patch.IndexCount / 2]];
            // The reference corner comes from the middle of the patch's index range, so the limit
            // applies to either side of it.
            for (var i = patch.FirstIndex; i < patch.FirstIndex + patch.IndexCount; i++)
            {
                var p = mesh.Positions[mesh.Indices[i]];
                // Close to straight up or down the bearing means little, and a zero-length
                // direction could not be normalised, so such corners are passed over.
                if (new Vector2(p.X, p.Z).Length() > 0.05f && new Vector2(first.X, first.Z).Length() > 0.05f)
                {
                    // Rounding can push the dot product of two unit vectors just past 1, where
                    // Acos gives NaN and the comparison below would fail; the clamp prevents that.
                    var apart = MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new Vector2(p.X, p.Z)), Vector2.Normalize(new Vector2(first.X, first.Z))), -1f, 1f));
                    Assert.True(apart < MathF.PI / 4f, $"a patch spans {apart * 180f / MathF.PI:0}° of bearing");
                }
            }
        }
        // Together with the back-to-back starts, this shows that the last patch ends exactly at
        // the end of the list.
        Assert.Equal(mesh.Indices.Length, next);
    }
}

/*
 * Checks the merging of still renderers and their blob shadows into batches, and what breaks a
 * batch up again. Most tests start from Scene, which switches batching on before it loads a
 * registered scene and runs one frame, so the batches can be inspected at once. A test then
 * changes a member, runs another frame and compares the new batch with the old one and with the
 * view's list of singly drawn renderers. Box gives each object a Watcher, through which visibility
 * notices are followed per renderer even inside a batch.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class StaticBatchTests
{
    /// <summary>
    /// Records the visibility notices its object receives, in order, so a test can check both their
    /// number and their sequence.
    /// </summary>
    private sealed class Watcher : Component
    {
        public List<string> events = [];

        protected internal override void OnBecameVisible() => events.Add("visible");

        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    /// <summary>
    /// A camera at the origin looking up +Z; three red boxes in one cell ahead, a blue one beside
    /// them, a glowing one among them, a red one in a far cell; the red ones cast blob shadows.
    /// </summary>
    private static GameHost Scene(bool batching = true)
    {
        // The caller disposes the host.
        var host = TestGame.Create().Host;
        host.Graphics.StaticBatching = batching;
        host.RegisterScene("Test", h =>
        {
            var red = new Material(new Color(1f, 0f, 0f), "red");
            var blue = new Material(new Color(0f, 0f, 1f), "blue");
            var glowing = new Material(new Color(1f, 0f, 0f), "glowing");
            // The glow keeps this material out of the batch although its base colour equals that
            // of the red one.
            glowing.SetColor(Material.EmissionColorProperty, new Color(1f, 1f, 0f));
            var cam = h.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            Box(h, "a", new Vector3(1f, 0f, 2f), red, shadow: true);
            Box(h, "b", new Vector3(2f, 0f, 3f), red, shadow: true);
            Box(h, "c", new Vector3(3f, 0f, 4f), red, shadow: true);
            Box(h, "blue", new Vector3(2f, 0f, 5f), blue);
            Box(h, "glowing", new Vector3(1f, 0f, 5f), glowing);
            Box(h, "far", new Vector3(2f, 0f, 60f), red);
        });
        host.LoadScene("Test");
        host.RunFrame();
        return host;
    }

    private static void Box(GameHost host, string name, Vector3 at, Material material, bool shadow = false)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.FarMesh = MeshBuilder.Plane(1f, 1f);
            // One member with a farthest stand-in of its own: a single triangle.
            r.FarthestMesh = name == "a" ? new Mesh([Vector3.Zero, Vector3.UnitX, Vector3.UnitZ], [0, 2, 1]) : null;
            r.SharedMaterial = material;
            r.CastsBlobShadow = shadow;
        });
        // Added to every box, which also lets the gate test find the newest box through its
        // Watcher.
        obj.AddComponent<Watcher>();
    }

    private static MeshRenderer Renderer(GameHost host, string name) => host.Find(name)!.GetComponent<MeshRenderer>()!;

    /// <summary>
    /// Follows the merged data back to its members: vertex counts for the three levels of detail,
    /// colours at the first vertex of a given member, and bounds in world space. Only "a" brings a
    /// farthest mesh of 3 vertices; the other three fall back to their planes.
    /// </summary>
    [Fact]
    public void Batch_MergesStillRenderers_ShadedAlikeInOneCell_WithTheirColoursInTheVertices()
    {
        using var host = Scene();
        var batch = Assert.Single(host.Graphics.StaticBatches);
        Assert.Equal(["a", "b", "c", "blue"], batch.Renderers.Select(r => r.SceneObject.Name));
        var box = MeshBuilder.Box(Vector3.One).VertexCount;
        Assert.Equal(4 * box, batch.Mesh.VertexCount);
        // Drawn in white: the members' own colours are in their vertices.
        Assert.Equal(Color.White, batch.Material!.EffectiveColor);
        Assert.Equal(new Color(1f, 0f, 0f), batch.Mesh.Colors![0]);
        // Members lie one after another in the mesh, so the fourth, "blue", starts after three
        // boxes' worth of vertices.
        Assert.Equal(new Color(0f, 0f, 1f), batch.Mesh.Colors![3 * box]);
        // In world space: the box around the four boxes.
        Assert.Equal(new Vector3(0.5f, -0.5f, 1.5f), batch.Bounds.Min);
        // From "a" at (1, 0, 2) to "c" at x 3 and "blue" at z 5, each widened by half a box: x 0.5
        // to 3.5, z 1.5 to 5.5.
        Assert.Equal(new Vector3(3.5f, 0.5f, 5.5f), batch.Bounds.Max);
        // The far stand-ins merged alike.
        Assert.Equal(4 * MeshBuilder.Plane(1f, 1f).VertexCount, batch.FarMesh!.VertexCount);
        // The farthest: each member's own, else its far one.
        Assert.Equal(3 + 3 * MeshBuilder.Plane(1f, 1f).VertexCount, batch.FarthestMesh!.VertexCount);

        var view = host.Graphics.BuildView(host.Graphics.MainCamera!);
        Assert.Same(batch, Assert.Single(view.Batches));
        // The glowing box is shaded otherwise, and the far one is alone in its cell.
        Assert.Equal(["glowing", "far"], view.Opaque.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void StillCasters_ShadowsAreMergedPerCell_AndOneThatMovesIsPlacedEveryFrame()
    {
        using var host = Scene();
        var shadows = Assert.Single(host.Graphics.ShadowBatches);
        Assert.Equal(["a", "b", "c"], shadows.Casters.Select(r => r.SceneObject.Name));
        var view = host.Graphics.BuildView(host.Graphics.MainCamera!);
        Assert.Same(shadows, Assert.Single(view.ShadowBatches));
        Assert.Empty(view.Shadows);
        // Each patch lies on the ground under its caster (the box's foot at y −0.5), as dark as a placed one.
        var patch = shadows.Mesh.Positions.Take(4).ToArray();
        Assert.All(patch, p => Assert.Equal(-0.5f + 0.07f, p.Y, 4));
        // Four vertices make one patch, and the first belongs to "a", whose x is 1. The height
        // checked above is the box's foot plus a lift of 0.07.
        Assert.Equal(1f, patch.Average(p => p.X), 4);
        Assert.Equal(BlobShadow.Darkness, shadows.Mesh.Colors![0].A, 4);

        // The move breaks the merged shadows at once, before any frame runs. The next frame merges
        // "a" and "c" anew, and the shadow of "b" is from then on listed singly in the view.
        Renderer(host, "b").Transform.Position += Vector3.UnitX;
        Assert.True(shadows.Broken);
        host.RunFrame();
        Assert.Equal(["a", "c"], Assert.Single(host.Graphics.ShadowBatches).Casters.Select(r => r.SceneObject.Name));
        view = host.Graphics.BuildView(host.Graphics.MainCamera!);
        Assert.Equal("b", Assert.Single(view.Shadows).Renderer.SceneObject.Name);
    }

    /// <summary>
    /// With batching off, all six boxes come singly and the shadows are not merged either.
    /// </summary>
    [Fact]
    public void Batching_IsOff_UnlessAsked()
    {
        using var host = Scene(batching: false);
        Assert.Empty(host.Graphics.StaticBatches);
        Assert.Empty(host.Graphics.ShadowBatches);
        Assert.Equal(6, host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque.Count);
    }

    /// <summary>
    /// Each entry is one way for "b" to stop matching its merged copy. Hanging it under another
    /// parent counts although that parent is never moved, and so does setting a mesh of the same
    /// shape. The material entry goes through Material, not SharedMaterial, so "a" and "c" keep
    /// theirs.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>, bool> Changes => new()
    {
        // The change, and whether "b" is still drawn (alone) afterwards.
        { "moved", r => r.Transform.Position += Vector3.UnitX, true },
        { "parent moved", r => r.Transform.SetParent(r.Host.CreateObject("Mover").Transform), true },
        { "disabled", r => r.Enabled = false, false },
        { "object deactivated", r => r.SceneObject.SetActive(false), false },
        { "destroyed", r => r.Host.Destroy(r.SceneObject), false },
        { "own material", r => r.Material.Color = new Color(0f, 1f, 0f), true },
        { "other mesh", r => r.Mesh = MeshBuilder.Box(Vector3.One), true },
        { "mesh changed", r => r.Mesh!.MarkChanged(), true },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Batch_BreaksUp_WhenAMemberChanges_AndTheOthersAreMergedAgainWithoutIt(string change, Action<MeshRenderer> apply, bool drawn)
    {
        using var host = Scene();
        var before = Assert.Single(host.Graphics.StaticBatches);
        var b = Renderer(host, "b");
        apply(b);
        host.RunFrame();
        // The batch fetched before the change is marked broken, and a new one without "b" stands
        // in its place.
        Assert.True(before.Broken, change);
        var again = Assert.Single(host.Graphics.StaticBatches);
        Assert.Equal(["a", "c", "blue"], again.Renderers.Select(r => r.SceneObject.Name));
        var opaque = host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque.Select(r => r.SceneObject.Name).ToList();
        Assert.Equal(drawn, opaque.Contains("b"));

        // Once changed, it stays alone: a change of it does not break its neighbours' batch again.
        if (drawn)
        {
            // Only where "b" is still drawn is it moved a second time; a disabled, inactive or
            // destroyed one skips this. The same batch object must survive, since "b" is no longer
            // part of it.
            b.Transform.Position += Vector3.UnitY;
            host.RunFrame();
            Assert.Same(again, Assert.Single(host.Graphics.StaticBatches));
        }
    }

    /// <summary>
    /// A gate whose bars turn together must cost one new batch, not one for each bar or each frame.
    /// </summary>
    [Fact]
    public void Batch_WhosePartsSwingTogether_IsMadeAgainOnce_WithoutAnyOfThem()
    {
        using var host = TestGame.Create().Host;
        host.Graphics.StaticBatching = true;
        var paint = new Material(new Color(0.5f, 0.5f, 0.5f));
        host.RegisterScene("Gate", h =>
        {
            var cam = h.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            var gate = h.CreateObject("Gate");
            gate.Transform.Position = new Vector3(2f, 0f, 3f);
            Box(h, "post", new Vector3(1f, 0f, 2f), paint);
            Box(h, "kerb", new Vector3(3f, 0f, 2f), paint);
            for (var bar = 1; bar <= 3; bar++)
            {
                Box(h, "bar", new Vector3(2f, 0.5f * bar, 3f), paint);
                // The last Watcher found is that of the bar just made. It is hung under the gate
                // while the scene is being built, so the bars still start out in the batch: post,
                // kerb and three bars make five.
                h.FindAll<Watcher>()[^1].Transform.SetParent(gate.Transform);
            }
        });
        host.LoadScene("Gate");
        host.RunFrame();
        Assert.Equal(5, Assert.Single(host.Graphics.StaticBatches).Renderers.Count);

        var gateTransform = host.Find("Gate")!.Transform;
        // Turning the parent moves all three bars within one frame, and all three must drop out in
        // the same rebuild.
        gateTransform.Rotation = MathUtil.FromEuler(0f, 10f, 0f);
        host.RunFrame();
        var again = Assert.Single(host.Graphics.StaticBatches);
        Assert.Equal(["post", "kerb"], again.Renderers.Select(r => r.SceneObject.Name));
        // Turns on to 20, 30 and 40 degrees; the batch of post and kerb must stay the same object
        // throughout.
        for (var frame = 2; frame < 5; frame++)
        {
            gateTransform.Rotation = MathUtil.FromEuler(0f, 10f * frame, 0f);
            host.RunFrame();
        }
        Assert.Same(again, Assert.Single(host.Graphics.StaticBatches));
    }

    [Fact]
    public void Batch_OfASharedMaterialThatChanges_LeavesEveryMemberOfIt()
    {
        using var host = Scene();
        // Changed through the shared material, this reaches "a", "b" and "c" alike. Only "blue" is
        // left in the cell, and a single renderer makes no batch.
        Renderer(host, "b").SharedMaterial!.Lit = false;
        host.RunFrame();
        Assert.Empty(host.Graphics.StaticBatches);
        var opaque = host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque.Select(r => r.SceneObject.Name).Where(n => n != "far");
        // Sorted by name, as the order of drawing is not what is checked here.
        Assert.Equal(["a", "b", "blue", "c", "glowing"], opaque.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Batch_GoesWithTheScene_AndComesBackWithTheNextBuild()
    {
        using var host = Scene();
        // Loading the same scene again replaces its objects, so a batch that still held renderers
        // of the first build would fail the check for living members.
        host.LoadScene("Test");
        host.RunFrame();
        var batch = Assert.Single(host.Graphics.StaticBatches);
        Assert.All(batch.Renderers, r => Assert.True(r.SceneObject.IsAlive));
    }

    [Fact]
    public void Visibility_StaysPerRenderer_InsideABatch()
    {
        using var host = Scene();
        var camera = host.Graphics.MainCamera!;
        host.RunFrame();
        // Turned to the left: the near "a" (x 1, z 2) stays in view while its batch-mate "c" (x 3, z 4) leaves it.
        camera.Transform.Rotation = MathUtil.FromEuler(0f, -30f, 0f);
        // The centre of "c" goes from about 37 to 67 degrees right of the view direction, that of
        // "a" from about 27 to 57; "a" is near enough for part of it to remain in view. Only "c"
        // may be told that it left.
        host.RunFrame();
        Assert.Single(host.Graphics.StaticBatches);
        Assert.Equal(["visible"], host.Find("a")!.GetComponent<Watcher>()!.events);
        Assert.Equal(["visible", "invisible"], host.Find("c")!.GetComponent<Watcher>()!.events);
    }
}

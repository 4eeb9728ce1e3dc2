using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class StaticBatchTests
{
    private sealed class Watcher : Component
    {
        public List<string> events = [];

        protected internal override void OnBecameVisible() => events.Add("visible");

        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    private static readonly Material Red = new(new Color(1f, 0f, 0f), "red");
    private static readonly Material Blue = new(new Color(0f, 0f, 1f), "blue");

    /// <summary>A camera at the origin looking up +Z; three red boxes in one cell ahead, a blue one beside them, a red one in a far cell.</summary>
    private static GameHost Scene(bool batching = true)
    {
        // The caller disposes the host.
        var host = TestGame.Create().Host;
        host.Graphics.StaticBatching = batching;
        host.RegisterScene("Test", h =>
        {
            var cam = h.CreateObject("Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>();
            Box(h, "a", new Vector3(1f, 0f, 2f), Red);
            Box(h, "b", new Vector3(2f, 0f, 3f), Red);
            Box(h, "c", new Vector3(3f, 0f, 4f), Red);
            Box(h, "blue", new Vector3(2f, 0f, 5f), Blue);
            Box(h, "far", new Vector3(2f, 0f, 40f), Red);
        });
        host.LoadScene("Test");
        host.RunFrame();
        return host;
    }

    private static void Box(GameHost host, string name, Vector3 at, Material material)
    {
        var obj = host.CreateObject(name);
        obj.Transform.Position = at;
        obj.AddComponent<MeshRenderer>(r =>
        {
            r.Mesh = MeshBuilder.Box(Vector3.One);
            r.SharedMaterial = material;
        });
        obj.AddComponent<Watcher>();
    }

    private static MeshRenderer Renderer(GameHost host, string name) => host.Find(name)!.GetComponent<MeshRenderer>()!;

    [Fact]
    public void Batch_MergesStillRenderers_OfOneMaterialInOneCell()
    {
        using var host = Scene();
        var batch = Assert.Single(host.Graphics.StaticBatches);
        Assert.Same(Red, batch.Material);
        Assert.Equal(["a", "b", "c"], batch.Renderers.Select(r => r.SceneObject.Name));
        Assert.Equal(3 * MeshBuilder.Box(Vector3.One).VertexCount, batch.Mesh.VertexCount);
        // In world space: the box around the three boxes.
        Assert.Equal(new Vector3(0.5f, -0.5f, 1.5f), batch.Bounds.Min);
        Assert.Equal(new Vector3(3.5f, 0.5f, 4.5f), batch.Bounds.Max);

        var view = host.Graphics.BuildView(host.Graphics.MainCamera!);
        Assert.Same(batch, Assert.Single(view.Batches));
        Assert.Equal(["blue", "far"], view.Opaque.Select(r => r.SceneObject.Name));
    }

    [Fact]
    public void Batching_IsOff_UnlessAsked()
    {
        using var host = Scene(batching: false);
        Assert.Empty(host.Graphics.StaticBatches);
        Assert.Equal(5, host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque.Count);
    }

    public static TheoryData<string, Action<MeshRenderer>> Changes => new()
    {
        { "moved", r => r.Transform.Position += Vector3.UnitX },
        { "parent moved", r => r.Transform.SetParent(r.Host.CreateObject("Mover").Transform) },
        { "disabled", r => r.Enabled = false },
        { "object deactivated", r => r.SceneObject.SetActive(false) },
        { "destroyed", r => r.Host.Destroy(r.SceneObject) },
        { "own material", r => r.Material.Color = new Color(0f, 1f, 0f) },
        { "other mesh", r => r.Mesh = MeshBuilder.Box(Vector3.One) },
        { "mesh changed", r => r.Mesh!.MarkChanged() },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Batch_BreaksUp_WhenAMemberChanges(string change, Action<MeshRenderer> apply)
    {
        using var host = Scene();
        apply(Renderer(host, "b"));
        host.RunFrame();
        Assert.True(host.Graphics.StaticBatches.Count == 0, change);
        var opaque = host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque.Select(r => r.SceneObject.Name).ToList();
        Assert.Contains("a", opaque);
        Assert.Contains("c", opaque);
    }

    [Fact]
    public void Batch_GoesWithTheScene_AndComesBackWithTheNextBuild()
    {
        using var host = Scene();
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
        host.RunFrame();
        Assert.Single(host.Graphics.StaticBatches);
        Assert.Equal(["visible"], host.Find("a")!.GetComponent<Watcher>()!.events);
        Assert.Equal(["visible", "invisible"], host.Find("c")!.GetComponent<Watcher>()!.events);
    }
}

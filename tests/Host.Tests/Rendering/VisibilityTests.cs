/*
 * Checks when renderers are told that they enter or leave view, and which camera counts as the
 * main one. The tests place boxes and cameras, run frames and compare the notices a Watcher has
 * recorded. A notice marks a change in whether any enabled camera sees the box, so a repeated
 * state adds nothing to the list.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class VisibilityTests
{
    /// <summary>
    /// Keeps the notices in the order they arrive, so that a missing, doubled or swapped one shows
    /// up in the comparison.
    /// </summary>
    private sealed class Watcher : Component
    {
        public List<string> events = [];

        protected internal override void OnBecameVisible() => events.Add("visible");

        protected internal override void OnBecameInvisible() => events.Add("invisible");
    }

    private static Camera AddCamera(GameHost host, Vector3 at, string tag = "MainCamera")
    {
        var obj = host.CreateObject("Camera");
        obj.Tag = tag;
        obj.Transform.Position = at;
        return obj.AddComponent<Camera>();
    }

    /// <summary>
    /// Returns the renderer, through which a test moves or disables the box, together with the
    /// Watcher on the same object that hears the result.
    /// </summary>
    private static (MeshRenderer Renderer, Watcher Watcher) AddBox(GameHost host, Vector3 at)
    {
        var obj = host.CreateObject("Box");
        obj.Transform.Position = at;
        var r = obj.AddComponent<MeshRenderer>(m => m.Mesh = MeshBuilder.Box(Vector3.One));
        return (r, obj.AddComponent<Watcher>());
    }

    [Fact]
    public void Notices_ComeOnce_WhenAnObjectEntersAndLeavesTheView()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        AddCamera(host, Vector3.Zero);
        var (renderer, watcher) = AddBox(host, new Vector3(0f, 0f, 10f));
        host.RunFrames(3);
        Assert.Equal(["visible"], watcher.events);
        Assert.True(renderer.Visible);

        // Behind the camera, then beyond the far plane, then far off to the side.
        renderer.Transform.Position = new Vector3(0f, 0f, -10f);
        // Two frames behind the camera must still give one notice, not one per frame.
        host.RunFrames(2);
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        host.RunFrame();
        renderer.Transform.Position = new Vector3(0f, 0f, 1500f);
        host.RunFrame();
        renderer.Transform.Position = new Vector3(40f, 0f, 10f);
        host.RunFrame();

        // Five positions give four notices: ahead, behind, ahead again, then beyond the far plane.
        // The last move, to x 40 at z 10, goes from one unseen place to another and adds none.
        Assert.Equal(["visible", "invisible", "visible", "invisible"], watcher.events);
        Assert.False(renderer.Visible);
    }

    [Fact]
    public void Visibility_CountsEveryEnabledCamera()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var front = AddCamera(host, Vector3.Zero);
        var back = AddCamera(host, new Vector3(0f, 0f, 20f), tag: "Untagged");
        // Looks back from z 20 towards the origin, so the box at z 10 stays in its view whichever
        // way the front camera turns.
        back.Transform.LookAt(Vector3.Zero);
        var (renderer, watcher) = AddBox(host, new Vector3(0f, 0f, 10f));
        host.RunFrame();

        // Out of the front camera's view but still in the back camera's: no notice.
        front.Transform.LookAt(new Vector3(0f, 0f, -1f));
        host.RunFrame();
        Assert.Equal(["visible"], watcher.events);

        // With the front camera already turned away, this takes the last view of the box, and the
        // notice follows in the next frame.
        back.Enabled = false;
        host.RunFrame();
        Assert.Equal(["visible", "invisible"], watcher.events);
    }

    [Fact]
    public void DisabledRenderer_IsStillWatched_SoItsComponentsHearWhenItComesBack()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        AddCamera(host, Vector3.Zero);
        // The box starts behind the camera, so the first frame sends nothing and the one notice
        // expected below must come from the move made while the renderer is disabled.
        var (renderer, watcher) = AddBox(host, new Vector3(0f, 0f, -10f));
        host.RunFrame();
        renderer.Enabled = false;
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        host.RunFrame();
        Assert.Equal(["visible"], watcher.events);
        // Being in view and being drawn are separate: the notice came, yet the disabled renderer
        // is not in the view's list.
        Assert.DoesNotContain(renderer, host.Graphics.BuildView(host.Graphics.MainCamera!).Opaque);
    }

    [Fact]
    public void MainCamera_IsTheFirstEnabledCameraTaggedMainCamera()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        AddCamera(host, Vector3.Zero, tag: "Untagged");
        var first = AddCamera(host, Vector3.Zero);
        var second = AddCamera(host, Vector3.Zero);
        Assert.Same(first, host.Graphics.MainCamera);
        // No frame runs before the next check, so the main camera must follow the switch at once.
        first.Enabled = false;
        Assert.Same(second, host.Graphics.MainCamera);
        Assert.True(second.IsMain);
    }
}

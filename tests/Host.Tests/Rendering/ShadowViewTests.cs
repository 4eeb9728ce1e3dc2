/*
 * Checks the ground height at which a blob shadow is placed when nothing, or a probe, tells where
 * the ground is. Each test builds a small object tree under a camera, runs a frame and reads the
 * single shadow out of the built view.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class ShadowViewTests
{
    private static Camera CameraOverOrigin(GameHost host)
    {
        var cam = host.CreateObject("Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.Position = new Vector3(0f, 5f, -10f);
        cam.Transform.LookAt(Vector3.Zero);
        return cam.AddComponent<Camera>();
    }

    [Fact]
    public void BlobShadow_LiesUnderTheVehicle_AtItsLowestPart_OrWhereTheProbeSays()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var camera = CameraOverOrigin(host);
        var truck = host.CreateObject("Truck");
        var body = host.CreateObject("Body", truck, new Vector3(0f, 1f, 0f));
        var r = body.AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = MeshBuilder.Box(new Vector3(2f, 0.5f, 6f));
            m.CastsBlobShadow = true;
        });
        // The wheel reaches down to 0.5 − 0.5 = 0, the body only to 1 − 0.25 = 0.75, so the
        // expected 0 proves that parts beside the caster count.
        host.CreateObject("Wheel", truck, new Vector3(1f, 0.5f, 2f)).AddComponent<MeshRenderer>(m => m.Mesh = MeshBuilder.Wheel(0.5f, 0.3f));
        host.RunFrame();

        var shadow = Assert.Single(host.Graphics.BuildView(camera).Shadows);
        Assert.Same(r, shadow.Renderer);
        Assert.Equal(0f, shadow.GroundY, 3);

        // Once a ground probe is set, its answer replaces the lowest part, even below the whole
        // vehicle.
        host.Graphics.GroundHeight = p => -2f;
        Assert.Equal(-2f, Assert.Single(host.Graphics.BuildView(camera).Shadows).GroundY);
    }

    [Fact]
    public void BlobShadow_OfAPropInABigScene_LiesAtThePropsFoot_NotAtTheScenesLowestPoint()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var camera = CameraOverOrigin(host);
        var level = host.CreateObject("Level");
        // This box shares the Level parent with the arch and reaches down to −40.5. A search for
        // the lowest part that climbed to the topmost parent would put the leg's shadow there
        // instead of at its foot, 2 − 4 / 2 = 0.
        host.CreateObject("Valley Floor", level, new Vector3(300f, -40f, 0f)).AddComponent<MeshRenderer>(m => m.Mesh = MeshBuilder.Box(Vector3.One));
        var arch = host.CreateObject("Arch", level, new Vector3(0f, 0f, 0f));
        host.CreateObject("Leg", arch, new Vector3(0f, 2f, 0f)).AddComponent<MeshRenderer>(m =>
        {
            m.Mesh = MeshBuilder.Box(new Vector3(0.5f, 4f, 0.5f));
            m.CastsBlobShadow = true;
        });
        host.RunFrame();

        Assert.Equal(0f, Assert.Single(host.Graphics.BuildView(camera).Shadows).GroundY, 3);
    }
}

/*
 * Runs a headless game a set number of frames and checks what two components did to their objects.
 * The animation test steps one clip through playing, disabled, finished and looping states, each
 * stage starting from where the last one ended. The flare test needs a tagged main camera in the
 * scene before the frame that turns the flare towards it.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Rendering;

public class AnimationAndFlareTests
{
    [Fact]
    public void Animation_PlaysItsClip_OnceOrLooping_AndHoldsWhenDisabled()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var clip = new AnimationClip()
            .Add(0f, Vector3.Zero, Quaternion.Identity)
            .Add(1f, new Vector3(0f, 4f, 0f), MathUtil.FromEuler(0f, 90f, 0f));
        var barrier = host.CreateObject("mover");
        var anim = barrier.AddComponent<Animation>(a => a.Clip = clip);
        host.RunFrames(30);
        // Thirty frames reach half of the one-second clip, so a frame lasts 1/60 s and Y is
        // halfway to 4.
        Assert.Equal(2f, barrier.Transform.LocalPosition.Y, 3);

        anim.Enabled = false;
        host.RunFrames(30);
        Assert.Equal(2f, barrier.Transform.LocalPosition.Y, 3);

        anim.Enabled = true;
        // Half a second was left, so sixty frames run past the end and the last key's pose must
        // hold.
        host.RunFrames(60);
        Assert.False(anim.IsPlaying);
        Assert.Equal(4f, barrier.Transform.LocalPosition.Y, 3);
        Assert.Equal(90f, barrier.Transform.LocalEulerAngles.Y, 2);

        anim.Loop = true;
        anim.Play();
        // 75 frames are 1.25 s; looping wraps that to 0.25 s, a quarter of the way to 4.
        host.RunFrames(75);
        Assert.Equal(1f, barrier.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void LensFlare_TagsItsObject_HasARenderer_AndFacesTheCamera()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var cam = host.CreateObject("Main Camera");
        cam.Tag = Camera.MainCameraTag;
        cam.AddComponent<Camera>();
        var flare = host.CreateObject("Sun Flare");
        flare.Transform.Position = new Vector3(10f, 20f, 30f);
        var lens = flare.AddComponent<LensFlare>();
        host.RunFrame();

        Assert.Equal("Flare", flare.Tag);
        Assert.NotNull(lens.Renderer);
        Assert.Equal(BlendMode.Additive, lens.Renderer!.SharedMaterial!.Blend);
        // The quad's face (−Z) looks back at the camera.
        var towardsCamera = Vector3.Normalize(-flare.Transform.Position);
        // The camera stays at the origin, so the negated position points at it; 0.999 allows about
        // 2.6 degrees of error.
        Assert.True(Vector3.Dot(-flare.Transform.Forward, towardsCamera) > 0.999f);
    }
}

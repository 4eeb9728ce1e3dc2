/*
 * Checks a SoundSource's playing state, position, volume and pan as frames pass, without rendering
 * audio. Scene builds a host with one configured source, and each test disposes that host. Frames
 * advance playback by a sixtieth of a second, so the half-second clip lasts 30 of them at pitch 1,
 * and the frame counts in the tests follow from that.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Audio;

public class SoundSourceTests
{
    // Half a second at 44.1 kHz.
    private static SoundClip HalfSecond() => new("test", Enumerable.Repeat(0.5f, 22050).ToArray());

    /// <summary>
    /// The init callback sets the source up while it is being added, which lets PlayOnCreate take
    /// effect without a call to Play.
    /// </summary>
    private static (GameHost Host, SoundSource Source) Scene(Action<SoundSource> init)
    {
        // The caller disposes the host.
        var host = TestGame.Create().Host;
        var source = host.CreateObject("Speaker").AddComponent(init);
        return (host, source);
    }

    /// <summary>
    /// The frame count is 30 divided by the size of the pitch: 30 / 2 = 15, and -2 takes just as
    /// long. Pitch 7.5 ends after 4 frames, where a cap at 6 would need 5.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    [InlineData(6f, 5)]
    [InlineData(-2f, 15)]
    [InlineData(7.5f, 4)]
    public void OneShot_StopsPlaying_AfterLengthOverPitch(float pitch, int framesToEnd)
    {
        var (host, source) = Scene(s =>
        {
            s.Clip = HalfSecond();
            s.Pitch = pitch;
        });
        using var _ = host;
        source.Play();
        // Stopping one frame early pins the end to an exact frame: still playing here, finished
        // and back at position 0 after the next.
        host.RunFrames(framesToEnd - 1);
        Assert.True(source.IsPlaying);
        host.RunFrame();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.PlaybackTime);
    }

    [Fact]
    public void ZeroPitch_HoldsThePlace_UntilThePitchMoves()
    {
        var (host, source) = Scene(s => s.Clip = HalfSecond());
        using var _ = host;
        source.Play();
        host.RunFrames(6);
        source.Pitch = 0f;
        // NaN must not set the held sound moving: the 600 frames below would play the clip out
        // many times over at pitch 1.
        source.Pitch = float.NaN;
        host.RunFrames(600);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.1f, source.PlaybackTime, 4);
        source.Pitch = 1f;
        // 6 frames were played before the hold, so 24 more complete the clip's 30; the held ones
        // count for nothing.
        host.RunFrames(24);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Loop_KeepsPlaying_AndWrapsItsPosition()
    {
        var (host, source) = Scene(s =>
        {
            s.Clip = HalfSecond();
            s.Loop = true;
            s.PlayOnCreate = true;
        });
        using var _ = host;
        Assert.True(source.IsPlaying);
        host.RunFrames(45);
        Assert.True(source.IsPlaying);
        // 45 frames are 0.75 seconds, and taking off one full pass of 0.5 leaves 0.25.
        Assert.Equal(0.25f, source.PlaybackTime, 3);
    }

    [Fact]
    public void Playback_GoesOn_WhileGameTimeStands()
    {
        var (host, source) = Scene(s => s.Clip = HalfSecond());
        using var _ = host;
        // With game time stopped the clip still ends after its usual 30 frames, so playback
        // doesn't follow the time scale.
        host.Time.TimeScale = 0f;
        source.Play();
        host.RunFrames(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Deactivating_StopsTheSound_DisablingOnlySilencesIt()
    {
        var (host, source) = Scene(s =>
        {
            s.Clip = HalfSecond();
            s.Loop = true;
        });
        using var _ = host;
        source.Play();
        source.Enabled = false;
        Assert.True(source.IsPlaying);
        Assert.Equal(0f, host.Audio.EffectiveVolume(source));
        // Enabled again first, so that the stop below can only come from deactivating the object.
        source.Enabled = true;
        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void MasterVolume_ScalesEverySource_AndIsClamped()
    {
        var (host, source) = Scene(s => s.Volume = 0.8f);
        using var _ = host;
        host.Audio.MasterVolume = 0.5f;
        // 0.8 × 0.5 = 0.4. The source has no clip and isn't playing; the effective volume can be
        // read regardless.
        Assert.Equal(0.4f, host.Audio.EffectiveVolume(source), 5);
        host.Audio.MasterVolume = 0f;
        Assert.Equal(0f, host.Audio.EffectiveVolume(source));
        host.Audio.MasterVolume = 7f;
        Assert.Equal(1f, host.Audio.MasterVolume);
        host.Audio.MasterVolume = -1f;
        Assert.Equal(0f, host.Audio.MasterVolume);
    }

    [Fact]
    public void SpatialSound_FadesWithDistance_FlatSoundDoesNot()
    {
        var (host, source) = Scene(s => s.SpatialBlend = 1f);
        using var _ = host;
        var camera = host.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>();
        source.Transform.Position = new Vector3(10f, 0f, 0f);
        host.RunFrame();
        Assert.Equal(0.1f, host.Audio.EffectiveVolume(source), 4);
        Assert.True(host.Audio.Pan(source) > 0.5f, "a sound on the right pans right");
        // Nothing moves here; only the blend changes, so full volume and a centred pan show that
        // position no longer counts.
        source.SpatialBlend = 0f;
        Assert.Equal(1f, host.Audio.EffectiveVolume(source));
        Assert.Equal(0f, host.Audio.Pan(source));
    }
}

using TruckGame.Testing;

namespace TruckGame.Host.Tests.Audio;

public class MixerTests
{
    public static TheoryData<string, Func<SoundClip>, float> Clips => new()
    {
        { "engine loop", SoundClip.EngineLoop, 1.0f },
        { "gear click", SoundClip.GearClick, 0.12f },
        { "crash", SoundClip.Crash, 1.3f },
        { "horn", SoundClip.Horn, 1.2f },
        { "air brake", SoundClip.AirBrake, 0.9f },
        { "reversing beeper", SoundClip.ReversingBeeper, 1.0f },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void SynthesisedClip_IsAudible_InRange_AndCached(string name, Func<SoundClip> make, float seconds)
    {
        var clip = make();
        Assert.Same(clip, make());
        Assert.Equal(name, clip.Name);
        Assert.Equal(seconds, clip.Length, 2);
        var peak = clip.Samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
    }

    [Fact]
    public void EngineLoop_EndJoinsStart_WithoutAStep()
    {
        var s = SoundClip.EngineLoop().Samples;
        var typicalStep = Enumerable.Range(1, s.Length - 1).Average(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) < typicalStep * 6f, "the loop clicks where it wraps");
    }

    [Fact]
    public void RisingPitch_GlidesWithoutClicks()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var source = host.CreateObject("Engine").AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.EngineLoop();
            s.Loop = true;
        });
        source.Play();
        var buffer = new float[2048 * 2];
        var previous = 0f;
        var worst = 0f;
        var typical = 0.0;
        var count = 0;
        for (var b = 0; b < 40; b++)
        {
            // The revs rise sharply from idle to the top, buffer by buffer.
            source.Pitch = 0.43f + 1.27f * b / 39f;
            host.Audio.Mixer.Render(buffer);
            for (var i = 0; i < buffer.Length; i += 2)
            {
                var step = MathF.Abs(buffer[i] - previous);
                worst = MathF.Max(worst, step);
                typical += step;
                count++;
                previous = buffer[i];
            }
        }
        // A click is a step far above the signal's own movement; the glide has none.
        Assert.True(worst < (float)(typical / count) * 25f, $"worst step {worst}, typical {typical / count}");
    }

    [Fact]
    public void StoppedSource_FadesOut_AndItsVoiceGoes()
    {
        using var game = TestGame.Create();
        var host = game.Host;
        var source = host.CreateObject("Horn").AddComponent<SoundSource>(s => s.Clip = SoundClip.Horn());
        source.Play();
        var buffer = new float[512 * 2];
        host.Audio.Mixer.Render(buffer);
        Assert.Equal(1, host.Audio.Mixer.ActiveVoices);
        source.Stop();
        host.Audio.Mixer.Render(buffer);
        // The fade ends at silence within one buffer.
        Assert.True(MathF.Abs(buffer[^2]) < 0.01f);
        Assert.Equal(0, host.Audio.Mixer.ActiveVoices);
    }
}

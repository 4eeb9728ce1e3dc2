/*
 * Checks the synthesised sound clips and the mixer that plays them, by measuring the samples
 * themselves. The clip tests look at level, length and the loop's seam. The mixer tests start a
 * SoundSource, change its pitch or stop it between calls to Mixer.Render, and inspect the buffer
 * each call fills. Buffers interleave two channels, so loops that step by 2 follow one channel
 * only.
 */
using TruckGame.Testing;

namespace TruckGame.Host.Tests.Audio;

public class MixerTests
{
    /// <summary>
    /// Rows carry the factory method and not a clip, so the test can call it twice and check that
    /// both calls give the same instance. The last value is the length in seconds, compared to two
    /// decimals.
    /// </summary>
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
        // The root mean square catches a clip that has one loud peak but is otherwise almost
        // silent, which the peak check alone would pass.
        var rms = MathF.Sqrt(clip.Samples.Average(s => s * s));
        Assert.True(rms > 0.02f, $"{name} is nearly silent (rms {rms})");
    }

    [Fact]
    public void EngineLoop_EndJoinsStart_WithoutAStep()
    {
        var s = SoundClip.EngineLoop().Samples;
        // The mean step between neighbouring samples is the yardstick: the jump from the last
        // sample back to the first may be at most six times that.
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
        // Kept outside the buffer loop, so the step from one buffer's last sample to the next
        // one's first is measured too; that join is where a pitch change could click.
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
    public void EngineNote_RisesAllTheWayToPitchSix_AndStaysAudible()
    {
        using var game = TestGame.Create();
        var source = game.Host.CreateObject("Engine").AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.EngineLoop();
            s.Loop = true;
        });
        source.Play();
        var buffer = new float[4096 * 2];
        var crossings = new List<int>();
        // Each pitch is held for three buffers of 4096 frames, and the source is never restarted,
        // so the same voice climbs through all six.
        foreach (var pitch in new[] { 1f, 2f, 3f, 4f, 5f, 6f })
        {
            source.Pitch = pitch;
            // The first buffer glides to the new pitch; the next two are measured.
            game.Host.Audio.Mixer.Render(buffer);
            var count = 0;
            var sumSquares = 0.0;
            for (var b = 0; b < 2; b++)
            {
                game.Host.Audio.Mixer.Render(buffer);
                // Starts at the second frame because each sample is compared with the one before
                // it in the same buffer.
                for (var i = 2; i < buffer.Length; i += 2)
                {
                    // A change of sign between neighbouring samples counts as one zero crossing,
                    // so a higher note gives a larger count.
                    count += (buffer[i] >= 0f) != (buffer[i - 2] >= 0f) ? 1 : 0;
                    sumSquares += buffer[i] * buffer[i];
                }
            }
            // One channel of two buffers gives 2 × 4095 squares, which is 8190 and close enough to
            // the buffer length of 8192 to serve as the divisor.
            var rms = Math.Sqrt(sumSquares / buffer.Length);
            Assert.True(rms > 0.02, $"pitch {pitch}: nearly silent (rms {rms:F3})");
            crossings.Add(count);
        }
        // The note (zero crossings per buffer, harmonics and all) keeps rising with the pitch: well above pitch 3's at 6.
        for (var i = 1; i < crossings.Count; i++)
        {
            // Index i holds pitch i + 1, so the message names the pitches i and i + 1.
            Assert.True(crossings[i] > crossings[i - 1], $"no rise from pitch {i} to {i + 1}: {string.Join(", ", crossings)}");
        }
        Assert.True(crossings[5] > crossings[2] * 1.5, string.Join(", ", crossings));
    }

    [Fact]
    public void ZeroPitch_FadesTheVoiceToSilence()
    {
        using var game = TestGame.Create();
        var source = game.Host.CreateObject("Engine").AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.EngineLoop();
            s.Loop = true;
        });
        source.Play();
        var buffer = new float[512 * 2];
        // Renders once at normal pitch so that there is sound to fade; the second render takes the
        // fade and the third must be exactly zero throughout.
        game.Host.Audio.Mixer.Render(buffer);
        source.Pitch = 0f;
        game.Host.Audio.Mixer.Render(buffer);
        game.Host.Audio.Mixer.Render(buffer);
        Assert.All(buffer, s => Assert.Equal(0f, s));
        // Pitch zero silences the voice but keeps it, unlike Stop, so the sound can go on when the
        // pitch rises again.
        Assert.Equal(1, game.Host.Audio.Mixer.ActiveVoices);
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
        // The render that finishes the fade also drops the voice; no further call is needed.
        Assert.Equal(0, host.Audio.Mixer.ActiveVoices);
    }
}

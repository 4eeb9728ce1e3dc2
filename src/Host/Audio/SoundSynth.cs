/*
 * Computes the game's sound effects sample by sample into float arrays, at the sample rate the
 * caller passes. Each public method sums sine tones, in most cases with seeded noise, under
 * exponential envelopes and ends in Normalise, which sets the clip's peak. One-shot clips first go
 * through FadeEdges so that they start and end at zero, whereas Engine wraps its content round the
 * buffer and filters it as a ring. Every call makes its own buffer and noise state, so calls share
 * nothing and do not depend on order.
 */
namespace TruckGame.Host;

/// <summary>The synthesisers behind the game's clips; deterministic (seeded noise), so every run sounds the same.</summary>
internal static class SoundSynth
{
    public static float[] Engine(int rate)
    {
        // One second holding whole cycles of everything, so the loop's end meets its start.
        const int firings = 48;
        var n = rate;
        var s = new float[n];
        var noise = new Noise(7);
        var cylinderLevel = new[] { 1.0f, 0.86f, 0.95f, 0.8f, 0.92f, 0.84f };
        // Kept fractional (918.75 samples at 44100 Hz) and rounded only at each firing's start, so
        // rounding errors do not add up over the 48 firings.
        var period = (double)n / firings;
        // Each firing: a knock ringing the block at a few resonances, and a burst of rumble noise.
        var knockLength = (int)(period * 2.5);
        // Rendered once and reused by each firing. At 2.5 periods long, a knock still rings
        // through the next two firings.
        var knock = new float[knockLength];
        for (var i = 0; i < knockLength; i++)
        {
            var t = (float)i / rate;
            var env = MathF.Exp(-t * 55f) * (1f - MathF.Exp(-t * 900f));
            knock[i] = env * (0.9f * MathF.Sin(MathF.Tau * 96f * t) + 0.45f * MathF.Sin(MathF.Tau * 210f * t + 0.5f) + 0.2f * MathF.Sin(MathF.Tau * 430f * t + 1.3f));
        }
        for (var f = 0; f < firings; f++)
        {
            var start = (int)Math.Round(f * period);
            // Six uneven levels fit 48 firings exactly eight times, so the pattern also closes at
            // the loop point.
            var level = cylinderLevel[f % 6];
            for (var i = 0; i < knockLength; i++)
            {
                var t = (float)i / rate;
                var grit = noise.Next() * MathF.Exp(-t * 120f) * 0.35f;
                // The modulo carries the tails of the last firings onto the start of the buffer,
                // where they continue when the clip loops.
                s[(start + i) % n] += (knock[i] + grit) * level;
            }
        }
        // The rumble: the firing rate and its half (the crank's uneven turning), whole cycles per second.
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            s[i] += 0.35f * MathF.Sin(MathF.Tau * firings * t) + 0.18f * MathF.Sin(MathF.Tau * (firings / 2) * t + 0.7f);
        }
        // No FadeEdges here: a fade would put a dip in the sound at each repeat.
        CircularLowPass(s, 0.35f);
        return Normalise(s, 0.85f);
    }

    public static float[] GearClick(int rate)
    {
        var n = (int)(rate * 0.12f);
        var s = new float[n];
        var noise = new Noise(11);
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            var tick = noise.Next() * MathF.Exp(-t * 260f);
            var ping = (MathF.Sin(MathF.Tau * 2300f * t) * 0.5f + MathF.Sin(MathF.Tau * 3400f * t) * 0.3f) * MathF.Exp(-t * 90f);
            var clunk = MathF.Sin(MathF.Tau * 170f * t) * MathF.Exp(-t * 45f) * 0.8f;
            s[i] = tick * 0.7f + ping * 0.4f + clunk;
        }
        FadeEdges(s, rate, 0.0005f, 0.01f);
        return Normalise(s, 0.8f);
    }

    public static float[] Crash(int rate)
    {
        var n = (int)(rate * 1.3f);
        var s = new float[n];
        var noise = new Noise(23);
        ReadOnlySpan<float> partials = [312f, 547f, 811f, 1190f, 1733f, 2410f, 3170f];
        // Paired with partials by index, so the two lists must keep the same length. Higher
        // partials die away sooner.
        ReadOnlySpan<float> decays = [4f, 5.5f, 7f, 9f, 12f, 16f, 20f];
        var low = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            // A second, smaller impact 0.18 s in: things rarely crash once.
            var env = MathF.Exp(-t * 5f) + (t > 0.18f ? 0.55f * MathF.Exp(-(t - 0.18f) * 7f) : 0f);
            var raw = noise.Next();
            // A one-pole low-pass of the same noise; the crunch below mixes this duller part with
            // the raw samples.
            low += (raw - low) * 0.18f;
            var crunch = (raw * 0.45f + low * 1.2f) * env;
            var metal = 0f;
            for (var k = 0; k < partials.Length; k++)
            {
                // The offset of k radians staggers the phases, so the partials do not all start
                // from zero together.
                metal += MathF.Sin(MathF.Tau * partials[k] * t + k) * MathF.Exp(-t * decays[k]);
            }
            var thump = MathF.Sin(MathF.Tau * 55f * t) * MathF.Exp(-t * 9f) * 1.6f;
            s[i] = crunch + metal * 0.16f + thump;
        }
        FadeEdges(s, rate, 0.001f, 0.15f);
        return Normalise(s, 0.9f);
    }

    public static float[] Horn(int rate)
    {
        var n = (int)(rate * 1.2f);
        var s = new float[n];
        ReadOnlySpan<float> tones = [311f, 370f];
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            var vibrato = 1f + 0.004f * MathF.Sin(MathF.Tau * 5.5f * t);
            var v = 0f;
            foreach (var f in tones)
            {
                // A bright, reedy tone: harmonics falling as 1/k, stopped below 8 kHz.
                for (var k = 1; f * k < 8000f; k++)
                {
                    // Even harmonics are weakened to 0.7 of their 1/k share. The 311 Hz tone gets
                    // 25 harmonics (up to 7775 Hz) and the 370 Hz tone 21 (up to 7770 Hz).
                    v += MathF.Sin(MathF.Tau * f * k * vibrato * t) / k * (k % 2 == 1 ? 1f : 0.7f);
                }
            }
            s[i] = v;
        }
        FadeEdges(s, rate, 0.04f, 0.15f);
        return Normalise(s, 0.7f);
    }

    public static float[] AirBrake(int rate)
    {
        var n = (int)(rate * 0.9f);
        var s = new float[n];
        var noise = new Noise(31);
        var prev = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = (float)i / rate;
            var raw = noise.Next();
            // Taking away 0.6 of the previous sample weakens low frequencies and lifts high ones,
            // turning flat noise into hiss.
            var hiss = raw - prev * 0.6f;
            prev = raw;
            var env = (1f - MathF.Exp(-t * 80f)) * MathF.Exp(-t * 3.2f);
            var pop = MathF.Sin(MathF.Tau * 90f * t) * MathF.Exp(-t * 40f) * 0.6f;
            s[i] = hiss * env + pop;
        }
        FadeEdges(s, rate, 0.002f, 0.1f);
        return Normalise(s, 0.6f);
    }

    public static float[] Beeper(int rate)
    {
        var n = rate;
        var s = new float[n];
        // Only the first half is written; the rest keeps the array's zeros, so a looped clip
        // alternates half a second of tone with half a second of silence.
        var beep = rate / 2;
        var fade = (int)(rate * 0.005f);
        for (var i = 0; i < beep; i++)
        {
            var t = (float)i / rate;
            // A soft square: the first odd harmonics of 1 kHz.
            var v = MathF.Sin(MathF.Tau * 1000f * t) + MathF.Sin(MathF.Tau * 3000f * t) / 3f + MathF.Sin(MathF.Tau * 5000f * t) / 5f;
            // Ramps over 5 ms at both ends of the tone, reaching zero at samples 0 and beep - 1,
            // to avoid clicks inside the clip.
            var env = MathF.Min(1f, MathF.Min(i, beep - 1 - i) / (float)fade);
            s[i] = v * env;
        }
        return Normalise(s, 0.5f);
    }

    /// <summary>
    /// Moves y the fraction a of the way towards each input sample. The first pass must leave the
    /// buffer untouched, because the second has to filter the same input.
    /// </summary>
    private static void CircularLowPass(float[] s, float a)
    {
        // Run the filter once to settle it, so the loop's start carries the state of its end.
        var y = 0f;
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < s.Length; i++)
            {
                y += (s[i] - y) * a;
                if (pass == 1)
                {
                    s[i] = y;
                }
            }
        }
    }

    private static void FadeEdges(float[] s, int rate, float fadeIn, float fadeOut)
    {
        // At least one sample, so the divisions below never divide by zero.
        var fi = Math.Max(1, (int)(fadeIn * rate));
        var fo = Math.Max(1, (int)(fadeOut * rate));
        for (var i = 0; i < s.Length; i++)
        {
            // The lower of the two ramps wins, capped at 1. With fi = 22, sample 11 gets half
            // gain.
            var g = MathF.Min(1f, MathF.Min(i / (float)fi, (s.Length - 1 - i) / (float)fo));
            s[i] *= g;
        }
    }

    /// <summary>
    /// Scales in place and returns the same array: with a largest magnitude of 1.7 and a peak of
    /// 0.85, each sample is halved.
    /// </summary>
    private static float[] Normalise(float[] s, float peak)
    {
        var max = 0f;
        foreach (var v in s)
        {
            max = MathF.Max(max, MathF.Abs(v));
        }
        // A silent or empty buffer is left as it is, which avoids dividing by zero.
        if (max > 0f)
        {
            var k = peak / max;
            for (var i = 0; i < s.Length; i++)
            {
                s[i] *= k;
            }
        }
        return s;
    }

    /// <summary>
    /// A xorshift generator. It is a mutable struct, so keep it in one local: a copy would repeat
    /// the same sequence.
    /// </summary>
    private struct Noise(uint seed)
    {
        /// <summary>
        /// The lowest bit is forced on because xorshift can never leave a state of zero.
        /// </summary>
        private uint _state = seed * 2654435761u | 1u;

        public float Next()
        {
            var x = _state;
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            _state = x;
            // The top 24 bits fit a float exactly and map to the range from -1 up to, but not
            // including, 1.
            return (x >> 8) * (2f / 16777216f) - 1f;
        }
    }
}

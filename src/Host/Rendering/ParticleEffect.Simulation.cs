/*
 * Advances a pool of particles by the frame time and turns each live one into a drawable view.
 * Simulate fits the pool to MaxParticles, seeds the generator once, ages and moves the live
 * particles, then emits new ones. Live particles fill the array's first _count slots, in no
 * lasting order.
 */
using System.Numerics;

namespace TruckGame.Host;

public sealed partial class ParticleEffect
{
    private Particle[] _particles = [];
    private int _count;
    /// <summary>
    /// Particles owed but not yet made: Rate 20 at 1/60 s adds a third per step, so about one
    /// appears every third step.
    /// </summary>
    private float _emitDebt;
    private uint _random;

    private struct Particle
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
    }

    /// <summary>Advances the particles by <paramref name="dt"/> seconds (the drawing phase calls it).</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
        {
            return;
        }
        if (_particles.Length != MaxParticles)
        {
            Array.Resize(ref _particles, Math.Max(0, MaxParticles));
            _count = Math.Min(_count, _particles.Length);
        }
        if (_random == 0)
        {
            // The low bit is forced on because xorshift would stay at zero for good.
            _random = (uint)Seed * 2654435761u | 1u;
        }
        // The power makes drag independent of step length: at 0.6, two half-second steps keep
        // 0.775 each, 0.6 together.
        var keep = MathF.Pow(MathUtil.Clamp01(Damping), dt);
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= Lifetime)
            {
                // The last live particle fills the gap, so this index is visited again to step it.
                _particles[i] = _particles[--_count];
                i--;
                continue;
            }
            p.Velocity = p.Velocity * keep + new Vector3(0f, Buoyancy * dt, 0f);
            p.Position += p.Velocity * dt;
        }
        if (!EnableEmission || !IsActiveAndEnabled || Rate <= 0f)
        {
            _emitDebt = 0f;
            return;
        }
        _emitDebt += Rate * dt;
        var origin = Transform.Position;
        var forward = Transform.Forward;
        while (_emitDebt >= 1f)
        {
            _emitDebt -= 1f;
            if (_count >= _particles.Length)
            {
                // Debt is spent even when the pool is full, so no burst follows once room frees.
                continue;
            }
            var jitter = new Vector3(NextSigned(), NextSigned(), NextSigned()) * Spread;
            _particles[_count++] = new Particle { Position = origin, Velocity = forward * Speed + jitter, Age = 0f };
        }
    }

    /// <summary>The live particle at <paramref name="index"/> (0 to <see cref="ParticleCount"/> − 1) as drawn.</summary>
    public ParticleView GetParticle(int index)
    {
        ref readonly var p = ref _particles[index];
        var t = Lifetime > 0f ? p.Age / Lifetime : 1f;
        return new ParticleView(p.Position, StartSize + (EndSize - StartSize) * t, Color.Lerp(StartColor, EndColor, t));
    }

    private float NextSigned()
    {
        // xorshift32: cheap, seeded, and the same on every machine.
        var x = _random;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _random = x;
        // The top 24 bits fit a float exactly and map to -1 up to just under 1.
        return (x >> 8) * (2f / 16777216f) - 1f;
    }
}

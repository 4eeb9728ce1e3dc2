using System.Numerics;

namespace TruckGame.Host;

/// <summary>
/// Soft camera-facing puffs emitted from the object (exhaust smoke, road dust) that rise, grow,
/// fade and die. Emission can be switched on and off; live particles then run out their lives.
/// </summary>
/// <remarks>
/// Particles live in world space and are simulated in the drawing phase with the frame time, the
/// same way headless and in the window; their spread comes from a generator seeded by
/// <see cref="Seed"/>, so runs repeat. Main thread only.
/// </remarks>
public sealed partial class ParticleEffect : Component
{
    private EmissionSwitch? _emission;

    /// <summary>Whether new particles are made.</summary>
    public bool EnableEmission { get; set; } = true;

    /// <summary>The emission switch as an object that can be kept (same state as <see cref="EnableEmission"/>).</summary>
    public EmissionSwitch Emission => _emission ??= new EmissionSwitch(this);

    /// <summary>Particles made per second while emitting.</summary>
    public float Rate { get; set; } = 20f;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 2f;

    /// <summary>Colour at birth (alpha included).</summary>
    public Color StartColor { get; set; } = new(0.5f, 0.5f, 0.5f, 0.6f);

    /// <summary>Colour at death (alpha included; usually transparent).</summary>
    public Color EndColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0f);

    /// <summary>Diameter at birth, metres.</summary>
    public float StartSize { get; set; } = 0.3f;

    /// <summary>Diameter at death, metres.</summary>
    public float EndSize { get; set; } = 1.5f;

    /// <summary>Speed at birth along the object's +Z axis, metres per second.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Random spread of the birth velocity, metres per second in each direction.</summary>
    public float Spread { get; set; } = 0.3f;

    /// <summary>Upward acceleration (negative falls), metres per second squared.</summary>
    public float Buoyancy { get; set; } = 0.5f;

    /// <summary>Fraction of velocity kept per second (air drag); 1 keeps all.</summary>
    public float Damping { get; set; } = 0.6f;

    /// <summary>The most particles alive at once.</summary>
    public int MaxParticles { get; set; } = 128;

    /// <summary>Seed of the spread generator.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Whether the particles add light (sparks) rather than cover (smoke).</summary>
    public bool Additive { get; set; }

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _count;

    /// <summary>Sets the look of dark diesel exhaust smoke.</summary>
    public ParticleEffect UseSmokePreset()
    {
        Rate = 25f;
        Lifetime = 2.2f;
        StartColor = new Color(0.22f, 0.22f, 0.22f, 0.55f);
        EndColor = new Color(0.45f, 0.45f, 0.45f, 0f);
        StartSize = 0.25f;
        EndSize = 1.8f;
        Speed = 1.5f;
        Spread = 0.25f;
        Buoyancy = 0.8f;
        Damping = 0.5f;
        Additive = false;
        return this;
    }

    /// <summary>Sets the look of pale road dust thrown up behind wheels.</summary>
    public ParticleEffect UseDustPreset()
    {
        Rate = 30f;
        Lifetime = 1.8f;
        StartColor = new Color(0.62f, 0.55f, 0.42f, 0.5f);
        EndColor = new Color(0.7f, 0.64f, 0.52f, 0f);
        StartSize = 0.4f;
        EndSize = 2.4f;
        Speed = 0.6f;
        Spread = 0.8f;
        Buoyancy = 0.15f;
        Damping = 0.4f;
        Additive = false;
        return this;
    }

    /// <summary>Starts emitting.</summary>
    public void Play() => EnableEmission = true;

    /// <summary>Stops emitting; live particles run out their lives.</summary>
    public void Stop() => EnableEmission = false;

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => _count = 0;

    /// <inheritdoc />
    protected internal override void OnCreate() => Host.Graphics.Register(this);

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost() => Host.Graphics.Unregister(this);
}

/// <summary>The emission switch of a particle effect, as an object that can be kept.</summary>
public sealed class EmissionSwitch
{
    private readonly ParticleEffect _effect;

    internal EmissionSwitch(ParticleEffect effect) => _effect = effect;

    /// <summary>Whether the effect makes new particles.</summary>
    public bool Enabled
    {
        get => _effect.EnableEmission;
        set => _effect.EnableEmission = value;
    }
}

/// <summary>One live particle, as the backend draws it.</summary>
/// <param name="Position">World position.</param>
/// <param name="Size">Diameter, metres.</param>
/// <param name="Color">Colour, alpha included.</param>
public readonly record struct ParticleView(Vector3 Position, float Size, Color Color);

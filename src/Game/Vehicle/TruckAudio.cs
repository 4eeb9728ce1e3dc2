using TruckGame.Host;

using TruckGame.Shared;

namespace TruckGame.Vehicle;

/// <summary>
/// Engine sound of a <see cref="Truck_Control"/> truck: as <see cref="Truck_Audio"/>, without the
/// reversing beeper and without touching the master volume; its gear clicks are played by the
/// drivetrain's gearbox.
/// </summary>
public sealed class TruckAudio : Component
{
    public SoundClip? EngineSound;
    public SoundSource gearSource = null!;
    public SoundClip? gearShiftClip;
    public float gearVolume = 1f;
    public float pitchMultiplier = 1f;
    public float PitchMin = 1f;
    public float PitchMax = 6f;
    public SoundSource audioSource = null!;
    private Truck_Control m_TruckController = null!;
    public float crashVelocity = 10f;
    public string garageSceneName = GameTags.GarageMarker;
    public SoundSource crashSound = null!;

    /// <summary>Plays the gear-shift click on the gear source (the gearbox calls it at every shift).</summary>
    public void ChangeGear()
    {
        EngineSoundSetup.Click(gearSource, gearShiftClip);
    }

    protected override void OnFirstFrame()
    {
        m_TruckController = GetComponent<Truck_Control>()!;
        // In the showroom the engine starts and stops again in this same frame.
        var silent = EngineSoundSetup.Start(this, gearVolume, EngineSound, garageSceneName, out gearSource, out var engine);
        audioSource = engine!;
        if (silent)
        {
            Enabled = false;
        }
    }

    protected override void OnFrame()
    {
        audioSource.Pitch = MathF.Min(PitchMax, ULerp(PitchMin, PitchMax, m_TruckController.Revs)) * pitchMultiplier;
    }

    protected override void OnContact(Contact contact) => EngineSoundSetup.Crash(contact, crashVelocity, crashSound);

    private static float ULerp(float from, float to, float value) => (1f - value) * from + value * to;
}

using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Vehicle;

/// <summary>
/// Engine sound of a <see cref="Truck_Controller"/> truck: a looping engine whose pitch follows the
/// revs, a gear-click source, a crash on hard contacts, and the reversing beeper the drivetrain
/// plays. Applies the stored "Sound" setting to the master volume, and keeps quiet in the showroom.
/// </summary>
/// <remarks>The engine loop is the first sound source of the object, so it must be added before this component's gear source.</remarks>
public sealed class Truck_Audio : Component
{
    public SoundClip? EngineSound;
    public SoundSource gearSource = null!;
    public SoundClip? gearShiftClip;
    public float gearVolume = 1f;
    public float pitchMultiplier = 1f;
    public float PitchMin = 0.4343f;
    public float PitchMax = 1.7f;
    public SoundSource audioSource = null!;
    public SoundSource vehicleBackingUp = null!;
    private Truck_Controller m_TruckController = null!;
    public float crashVelocity = 10f;
    public string garageSceneName = GameTags.GarageMarker;
    public SoundSource crashSound = null!;

    /// <summary>Plays the gear-shift click on the gear source.</summary>
    public void ChangeGear()
    {
        EngineSoundSetup.Click(gearSource, gearShiftClip);
    }

    protected override void OnFirstFrame()
    {
        // 1 and 0 (an absent key reads 0) set the whole game's volume; other values leave it be.
        var sound = Progress.GetInt(ProgressKeys.Sound);
        if (sound == ProgressKeys.Set1)
        {
            Host.Audio.MasterVolume = 1f;
        }
        else if (sound == 0)
        {
            Host.Audio.MasterVolume = 0f;
        }

        m_TruckController = GetComponent<Truck_Controller>()!;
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

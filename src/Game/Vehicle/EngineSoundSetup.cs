using TruckGame.Host;

using TruckGame.Shared;

namespace TruckGame.Vehicle;

/// <summary>What the two engine-audio components do alike on their first frame.</summary>
internal static class EngineSoundSetup
{
    /// <summary>The scene-name test of the showroom: the engine stays silent there.</summary>
    public const string GarageMarker = GameTags.GarageMarker;

    /// <summary>A flat, non-looping source for gear clicks, added to <paramref name="obj"/>.</summary>
    public static SoundSource AddGearSource(SceneObject obj, float volume) =>
        obj.AddComponent<SoundSource>(s =>
        {
            s.Loop = false;
            s.PlayOnCreate = false;
            s.SpatialBlend = 0f;
            s.Volume = volume;
        });

    /// <summary>Starts the engine loop on the object's first sound source and returns that source.</summary>
    public static SoundSource? StartEngineLoop(SceneObject obj, SoundClip? clip)
    {
        var source = obj.GetComponent<SoundSource>();
        if (source != null)
        {
            source.Clip = clip;
            source.Loop = true;
            source.Play();
        }
        return source;
    }

    /// <summary>
    /// First-frame steps shared by both engine-audio components: adds the gear source, starts the
    /// engine loop on the object's first sound source, and in the showroom stops it again; true when
    /// the component is to fall silent (disable itself).
    /// </summary>
    public static bool Start(Component audio, float gearVolume, SoundClip? engineSound, string garageSceneName, out SoundSource gearSource, out SoundSource? engine)
    {
        gearSource = AddGearSource(audio.SceneObject, gearVolume);
        engine = StartEngineLoop(audio.SceneObject, engineSound);
        if (!IsGarage(audio.Host.ActiveSceneName, garageSceneName))
        {
            return false;
        }
        engine?.Stop();
        return true;
    }

    /// <summary>Plays the crash for a contact strictly faster than <paramref name="crashVelocity"/>, unless it is already playing.</summary>
    public static void Crash(in Contact contact, float crashVelocity, SoundSource? crashSound)
    {
        if (contact.RelativeVelocity.Length() > crashVelocity && crashSound != null && !crashSound.IsPlaying)
        {
            crashSound.Play();
        }
    }

    /// <summary>Gives the gear source the click and plays it.</summary>
    public static void Click(SoundSource gearSource, SoundClip? click)
    {
        gearSource.Clip = click;
        gearSource.Play();
    }

    /// <summary>Whether the scene counts as the showroom: its name contains "Garage" or equals the given name.</summary>
    public static bool IsGarage(string sceneName, string garageSceneName) =>
        sceneName.Contains(GarageMarker, StringComparison.Ordinal) || sceneName == garageSceneName;
}

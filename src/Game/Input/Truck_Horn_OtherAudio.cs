using TruckGame.Host;

namespace TruckGame.Input;

/// <summary>The truck's horn and air-brake hiss, played on one sound source.</summary>
public sealed class Truck_Horn_OtherAudio : Component
{
    public SoundSource hornSource = null!;
    public SoundClip? horn;
    public SoundClip? airBrake;

    /// <summary>Sounds the horn unless the source is busy (with the horn or the hiss).</summary>
    public void HornOn()
    {
        if (hornSource.IsPlaying)
        {
            return;
        }
        hornSource.Clip = horn;
        hornSource.Play();
    }

    /// <summary>Plays the hiss from the start, cutting off whatever the source was playing.</summary>
    public void HornOff()
    {
        hornSource.Clip = airBrake;
        hornSource.Play();
    }
}

using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>
/// The audio device through raylib: one stereo float stream that the host's mixer fills, a few
/// buffers ahead, at the end of each frame.
/// </summary>
/// <remarks>Two buffers of 2048 frames: about 93 ms of sound queued, enough to ride over a slow frame.</remarks>
internal sealed unsafe class RaylibAudio : IAudioBackend
{
    private const int FramesPerBuffer = 2048;

    private readonly Rl.AudioStream _stream;
    private readonly float[] _buffer = new float[FramesPerBuffer * 2];

    private RaylibAudio(Rl.AudioStream stream) => _stream = stream;

    /// <summary>Opens the default audio device, or returns null (logged) when there is none.</summary>
    public static RaylibAudio? TryOpen(Log log, int sampleRate)
    {
        Rl.Raylib.InitAudioDevice();
        if (!Rl.Raylib.IsAudioDeviceReady())
        {
            log.Info("audio: no device; the game runs silently");
            return null;
        }
        Rl.Raylib.SetAudioStreamBufferSizeDefault(FramesPerBuffer);
        var stream = Rl.Raylib.LoadAudioStream((uint)sampleRate, 32, 2);
        Rl.Raylib.PlayAudioStream(stream);
        log.Info("audio: device open");
        return new RaylibAudio(stream);
    }

    public void Pump(AudioMixer mixer)
    {
        // Raylib reports a free buffer until it is filled; at most its two per frame.
        for (var i = 0; i < 2 && Rl.Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            mixer.Render(_buffer);
            fixed (float* data = _buffer)
            {
                Rl.Raylib.UpdateAudioStream(_stream, data, FramesPerBuffer);
            }
        }
    }

    public void Dispose()
    {
        Rl.Raylib.StopAudioStream(_stream);
        Rl.Raylib.UnloadAudioStream(_stream);
        Rl.Raylib.CloseAudioDevice();
    }
}

using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>The sound sources of a truck: the engine loop on the root, the beeper and the crash on children.</summary>
internal static class TruckSounds
{
    /// <summary>
    /// The engine-loop source: added to the root before anything else that makes a sound source
    /// there, so that the engine audio finds it first.
    /// </summary>
    public static SoundSource AddEngine(SceneObject root) =>
        root.AddComponent<SoundSource>(s =>
        {
            s.Loop = true;
            s.SpatialBlend = 0.7f;
            s.MinDistance = 6f;
        });

    public static SoundSource AddBeeper(SceneObject root, float rearZ)
    {
        var o = root.Host.CreateObject("Beeper", root, new System.Numerics.Vector3(0f, 1f, rearZ));
        return o.AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.ReversingBeeper();
            s.Loop = true;
            s.SpatialBlend = 0.8f;
            s.MinDistance = 4f;
            s.Volume = 0.7f;
        });
    }

    public static SoundSource AddCrash(SceneObject root)
    {
        var o = root.Host.CreateObject("CrashSound", root);
        return o.AddComponent<SoundSource>(s =>
        {
            s.Clip = SoundClip.Crash();
            s.SpatialBlend = 0.5f;
            s.MinDistance = 8f;
        });
    }
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Level;

/// <summary>
/// A level's way for the autopilot, on the level's own objects (so only the chosen level's is
/// found): points along the road from the start to the far end of the finish bay, the speed to
/// hold at each, and what the autopilot's report names.
/// </summary>
public sealed class LevelRoute : Component
{
    /// <summary>The level's index, from 0.</summary>
    public int level;

    /// <summary>The level's name.</summary>
    public string levelName = "";

    /// <summary>Seconds of game time the level's time limit lasts.</summary>
    public float limitSeconds;

    /// <summary>Points on the road, world space, every few metres; the last is the bay's far end.</summary>
    public Vector3[] points = [];

    /// <summary>Miles per hour to hold at each point.</summary>
    public float[] speeds = [];
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>Makes a level's day or night sky from its few colours.</summary>
internal static class SkyKit
{
    /// <summary>A daytime sky: its top and horizon, the fog's colour and thickness, the sun's way, colour and strength, and the shadowed side's light.</summary>
    public static SkyDesign Day(string top, string horizon, string fog, float density, Vector3 sun, Color sunColor, float intensity = 1f, Color? ambient = null, string? below = null) => new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Day();
            e.SkyTop = Color.FromHex(top);
            e.SkyHorizon = Color.FromHex(horizon);
            e.FogColor = Color.FromHex(fog);
            e.FogDensity = density;
            if (ambient is { } a)
            {
                e.Ambient = a;
            }
            if (below != null)
            {
                e.SkyGround = Color.FromHex(below);
            }
            return e;
        },
        SunDirection = Vector3.Normalize(sun),
        SunColor = sunColor,
        SunIntensity = intensity,
    };

    /// <summary>A night sky: the horizon's glow, the fog, and the moon's colour and strength.</summary>
    public static SkyDesign Night(string horizon, string fog, float density, Color? moon = null, float intensity = 0.18f) => new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Night();
            e.SkyHorizon = Color.FromHex(horizon);
            e.FogColor = Color.FromHex(fog);
            e.FogDensity = density;
            return e;
        },
        SunDirection = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f)),
        SunColor = moon ?? new Color(0.55f, 0.65f, 1f),
        SunIntensity = intensity,
    };
}

using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>The skies the levels are lit by: each a day or a night look with its own colours and haze.</summary>
internal static class LevelSkies
{
    private static readonly Vector3 AfternoonSun = Vector3.Normalize(new Vector3(-0.45f, -0.7f, 0.55f));
    private static readonly Vector3 Moon = Vector3.Normalize(new Vector3(0.35f, -0.6f, 0.7f));

    /// <summary>A clear, warm afternoon over farmland.</summary>
    public static readonly SkyDesign FarmDay = new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Day();
            e.SkyTop = Color.FromHex("#3F7FD0");
            e.SkyHorizon = Color.FromHex("#CFE2F0");
            e.FogColor = Color.FromHex("#D3E2EC");
            e.FogDensity = 0.0035f;
            return e;
        },
        SunDirection = AfternoonSun,
        SunColor = new Color(1f, 0.95f, 0.84f),
        SunIntensity = 1f,
    };

    /// <summary>A cool, hazy morning in the hills: lower sun, blue-grey haze in the valleys.</summary>
    public static readonly SkyDesign HillsDay = new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Day();
            e.SkyTop = Color.FromHex("#5B8CC4");
            e.SkyHorizon = Color.FromHex("#D9E3EA");
            e.FogColor = Color.FromHex("#B9C8D6");
            e.FogDensity = 0.0055f;
            e.Ambient = new Color(0.5f, 0.56f, 0.66f);
            return e;
        },
        SunDirection = Vector3.Normalize(new Vector3(0.6f, -0.45f, 0.65f)),
        SunColor = new Color(1f, 0.93f, 0.8f),
        SunIntensity = 0.95f,
    };

    /// <summary>A dusty, hot quarry: pale sky, ochre haze.</summary>
    public static readonly SkyDesign QuarryDay = new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Day();
            e.SkyTop = Color.FromHex("#4F86C0");
            e.SkyHorizon = Color.FromHex("#E8D9BF");
            e.SkyGround = Color.FromHex("#9A8467");
            e.FogColor = Color.FromHex("#D8C7A8");
            e.FogDensity = 0.006f;
            e.GroundAmbient = new Color(0.36f, 0.30f, 0.22f);
            return e;
        },
        SunDirection = Vector3.Normalize(new Vector3(-0.3f, -0.85f, -0.4f)),
        SunColor = new Color(1f, 0.94f, 0.82f),
        SunIntensity = 1.05f,
    };

    /// <summary>Moonlit night, a little bluer or warmer per level.</summary>
    public static SkyDesign Night(Color horizon, Color fog, float density) => new()
    {
        Environment = () =>
        {
            var e = RenderEnvironment.Night();
            e.SkyHorizon = horizon;
            e.FogColor = fog;
            e.FogDensity = density;
            return e;
        },
        SunDirection = Moon,
        SunColor = new Color(0.55f, 0.65f, 1f),
        SunIntensity = 0.18f,
    };
}

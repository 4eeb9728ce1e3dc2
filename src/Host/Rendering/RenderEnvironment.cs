using System.Numerics;

namespace TruckGame.Host;

/// <summary>The scene's sky, ambient light and fog; the sun is the first enabled directional light.</summary>
/// <remarks>Set per scene by the scene set-up; reset to <see cref="Day"/> before each scene is built.</remarks>
public sealed class RenderEnvironment
{
    /// <summary>Sky colour straight up.</summary>
    public Color SkyTop { get; set; }

    /// <summary>Sky colour at the horizon.</summary>
    public Color SkyHorizon { get; set; }

    /// <summary>Colour below the horizon (seen past the edge of the world).</summary>
    public Color SkyGround { get; set; }

    /// <summary>Light reaching every surface from the sky.</summary>
    public Color Ambient { get; set; }

    /// <summary>Light reaching surfaces facing down, from the ground (mixed with <see cref="Ambient"/> by the normal).</summary>
    public Color GroundAmbient { get; set; }

    /// <summary>Colour of the fog.</summary>
    public Color FogColor { get; set; }

    /// <summary>Fog density per metre (exponential squared fog); 0 turns fog off.</summary>
    public float FogDensity { get; set; }

    /// <summary>Whether the sky shows stars (the night look).</summary>
    public bool Stars { get; set; }

    /// <summary>Direction the sunlight travels when the scene has no directional light.</summary>
    public Vector3 DefaultSunDirection { get; set; }

    /// <summary>Colour of that default sun, intensity folded in.</summary>
    public Color DefaultSunColor { get; set; }

    /// <summary>Copies every setting from <paramref name="other"/>.</summary>
    public void CopyFrom(RenderEnvironment other)
    {
        SkyTop = other.SkyTop;
        SkyHorizon = other.SkyHorizon;
        SkyGround = other.SkyGround;
        Ambient = other.Ambient;
        GroundAmbient = other.GroundAmbient;
        FogColor = other.FogColor;
        FogDensity = other.FogDensity;
        Stars = other.Stars;
        DefaultSunDirection = other.DefaultSunDirection;
        DefaultSunColor = other.DefaultSunColor;
    }

    /// <summary>A clear afternoon: blue sky, warm sun, light haze.</summary>
    public static RenderEnvironment Day() => new()
    {
        SkyTop = Color.FromHex("#3E7CC9"),
        SkyHorizon = Color.FromHex("#BFD8EE"),
        SkyGround = Color.FromHex("#8E9A88"),
        Ambient = new Color(0.52f, 0.58f, 0.68f),
        GroundAmbient = new Color(0.30f, 0.28f, 0.24f),
        FogColor = Color.FromHex("#C4D6E6"),
        FogDensity = 0.0045f,
        Stars = false,
        DefaultSunDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.45f)),
        DefaultSunColor = new Color(1.0f, 0.95f, 0.85f),
    };

    /// <summary>A moonlit night: dark sky with stars, a dim blue moon, dark fog, so headlights carry the road.</summary>
    public static RenderEnvironment Night() => new()
    {
        SkyTop = Color.FromHex("#03060F"),
        SkyHorizon = Color.FromHex("#141C30"),
        SkyGround = Color.FromHex("#06080C"),
        Ambient = new Color(0.17f, 0.19f, 0.27f),
        GroundAmbient = new Color(0.06f, 0.06f, 0.08f),
        FogColor = Color.FromHex("#0B1020"),
        FogDensity = 0.012f,
        Stars = true,
        DefaultSunDirection = Vector3.Normalize(new Vector3(0.3f, -0.7f, 0.5f)),
        DefaultSunColor = new Color(0.10f, 0.12f, 0.20f),
    };
}

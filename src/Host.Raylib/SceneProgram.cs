using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>One compiled scene program, its uniform locations, and the last per-object values it was sent.</summary>
/// <remarks>A program keeps its uniforms while another is in use, so what it was last sent stays true until <see cref="Forget"/>.</remarks>
internal sealed unsafe class SceneProgram : IDisposable
{
    public SceneProgram(string vertex, string fragment, bool perPixel, bool textured, bool gloss)
    {
        var head = ShaderSources.Head(textured, gloss);
        Shader = Rl.Raylib.LoadShaderFromMemory(head + vertex, head + fragment);
        PerPixel = perPixel;
        ViewPos = Loc("viewPos");
        SunDir = Loc("sunDir");
        SunColor = Loc("sunColor");
        AmbientSky = Loc("ambientSky");
        AmbientGround = Loc("ambientGround");
        FogColor = Loc("fogColor");
        FogDensity = Loc("fogDensity");
        LightCount = Loc("lightCount");
        LightPos = Loc("lightPos");
        LightColor = Loc("lightColor");
        LightDir = Loc("lightDir");
        Emission = Loc("emission");
        Surface = Loc("surface");
        Mvp = Loc("mvp");
        Model = Loc("matModel");
        Normal = Loc("matNormal");
        Diffuse = Loc("colDiffuse");
        Forget();
    }

    public Rl.Shader Shader { get; }

    /// <summary>Whether the program lights per pixel (and so takes lamps).</summary>
    public bool PerPixel { get; }

    public int ViewPos { get; }

    public int SunDir { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientGround { get; }

    public int FogColor { get; }

    public int FogDensity { get; }

    public int LightCount { get; }

    public int LightPos { get; }

    public int LightColor { get; }

    public int LightDir { get; }

    public int Emission { get; }

    public int Surface { get; }

    public int Mvp { get; }

    public int Model { get; }

    public int Normal { get; }

    public int Diffuse { get; }

    public Vector4 SentDiffuse { get; set; }

    public Vector4 SentSurface { get; set; }

    public Vector3 SentEmission { get; set; }

    public int SentLightCount { get; set; }

    public int SentLightMask { get; set; }

    /// <summary>Anything may have been sent since: send everything once more.</summary>
    public void Forget()
    {
        SentDiffuse = SentSurface = new Vector4(float.NaN);
        SentEmission = new Vector3(float.NaN);
        SentLightCount = SentLightMask = -1;
    }

    private int Loc(string name) => Rl.Raylib.GetShaderLocation(Shader, name);

    public void Dispose() => Rl.Raylib.UnloadShader(Shader);
}

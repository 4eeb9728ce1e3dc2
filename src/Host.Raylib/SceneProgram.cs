using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>One compiled scene program, its uniform locations, and the last values it was sent.</summary>
/// <remarks>A program keeps its uniforms while another is in use, so what it was last sent stays true until <see cref="Forget"/>.</remarks>
internal sealed class SceneProgram : IDisposable
{
    public SceneProgram(bool perPixel, bool textured, bool gloss, int lights)
    {
        var head = ShaderSources.Head(textured, gloss, lights);
        Shader = perPixel
            ? Rl.Raylib.LoadShaderFromMemory(head + ShaderSources.SceneVertex, head + ShaderSources.SceneFragment)
            : Rl.Raylib.LoadShaderFromMemory(head + ShaderSources.VertexLitVertex, head + ShaderSources.VertexLitFragment);
        PerPixel = perPixel;
        Lights = lights;
        ViewPos = Loc("viewPos");
        SunDir = Loc("sunDir");
        SunColor = Loc("sunColor");
        AmbientSky = Loc("ambientSky");
        AmbientGround = Loc("ambientGround");
        FogColor = Loc("fogColor");
        FogDensity = Loc("fogDensity");
        LightPos = Loc("lightPos");
        LightColor = Loc("lightColor");
        LightCone = Loc("lightCone");
        Emission = Loc("emission");
        Surface = Loc("surface");
        Mvp = Loc("mvp");
        Model = Loc("matModel");
        Normal = Loc("matNormal");
        Diffuse = Loc("colDiffuse");
        Forget();
    }

    public Rl.Shader Shader { get; }

    /// <summary>Whether the program lights per pixel.</summary>
    public bool PerPixel { get; }

    /// <summary>The lamps the program lights with, each written out in its fragment shader.</summary>
    public int Lights { get; }

    public int ViewPos { get; }

    public int SunDir { get; }

    public int SunColor { get; }

    public int AmbientSky { get; }

    public int AmbientGround { get; }

    public int FogColor { get; }

    public int FogDensity { get; }

    public int LightPos { get; }

    public int LightColor { get; }

    public int LightCone { get; }

    public int Emission { get; }

    public int Surface { get; }

    public int Mvp { get; }

    public int Model { get; }

    public int Normal { get; }

    public int Diffuse { get; }

    /// <summary>The view whose shared uniforms (eye, sun, ambient, fog) the program holds.</summary>
    public int ViewSerial { get; set; } = -1;

    public Vector4 SentDiffuse { get; set; }

    public Vector4 SentSurface { get; set; }

    public Vector3 SentEmission { get; set; }

    public int SentLightMask { get; set; }

    /// <summary>Anything may have been sent since: send everything once more.</summary>
    public void Forget()
    {
        SentDiffuse = SentSurface = new Vector4(float.NaN);
        SentEmission = new Vector3(float.NaN);
        SentLightMask = -1;
        ViewSerial = -1;
    }

    private int Loc(string name) => Rl.Raylib.GetShaderLocation(Shader, name);

    public void Dispose() => Rl.Raylib.UnloadShader(Shader);
}

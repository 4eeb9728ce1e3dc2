using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>The loaded shaders, their uniform locations, and the few meshes and textures of the renderer's own.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    private readonly Vector4[] _lightPos = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightDir = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _objectPos = new Vector4[ShaderSources.LightsPerObject];
    private readonly Vector4[] _objectColor = new Vector4[ShaderSources.LightsPerObject];
    private readonly Vector4[] _objectDir = new Vector4[ShaderSources.LightsPerObject];
    // Per vertex plain and with a picture; per pixel plain, with a picture, with a highlight, with both.
    private readonly SceneProgram[] _programs;
    private readonly int[] _locSkyTop = new int[2], _locSkyHorizon = new int[2], _locSkyGround = new int[2], _locSkySun = new int[2], _locSkySunColor = new int[2];
    private readonly int _locTexel;
    private uint _boundTexture;
    private SceneProgram? _current;
    private bool _stars;

    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static extern void DrawVertexArrayElements(int offset, int count, void* buffer);

    public SceneShaders()
    {
        _programs =
        [
            new SceneProgram(ShaderSources.VertexLitVertex, ShaderSources.VertexLitFragment, perPixel: false, textured: false, gloss: false),
            new SceneProgram(ShaderSources.VertexLitVertex, ShaderSources.VertexLitFragment, perPixel: false, textured: true, gloss: false),
            new SceneProgram(ShaderSources.SceneVertex, ShaderSources.SceneFragment, perPixel: true, textured: false, gloss: false),
            new SceneProgram(ShaderSources.SceneVertex, ShaderSources.SceneFragment, perPixel: true, textured: true, gloss: false),
            new SceneProgram(ShaderSources.SceneVertex, ShaderSources.SceneFragment, perPixel: true, textured: false, gloss: true),
            new SceneProgram(ShaderSources.SceneVertex, ShaderSources.SceneFragment, perPixel: true, textured: true, gloss: true),
        ];
        // By day the sky has no stars: a program without them, as the test would cost every sky pixel.
        Skies = [Rl.Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyHead(stars: false) + ShaderSources.SkyFragment),
            Rl.Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyHead(stars: true) + ShaderSources.SkyFragment)];
        Blit = Rl.Raylib.LoadShaderFromMemory(null, ShaderSources.BlitFragment);
        for (var i = 0; i < 2; i++)
        {
            _locSkyTop[i] = Loc(Skies[i], "skyTop");
            _locSkyHorizon[i] = Loc(Skies[i], "skyHorizon");
            _locSkyGround[i] = Loc(Skies[i], "skyGround");
            _locSkySun[i] = Loc(Skies[i], "sunDir");
            _locSkySunColor[i] = Loc(Skies[i], "sunColor");
        }
        _locTexel = Loc(Blit, "texel");

        SkyMaterial = Rl.Raylib.LoadMaterialDefault();
        SkyMaterial.Shader = Skies[0];
        White = new Rl.Texture2D { Id = Rl.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
        SkyMesh = MeshBuilder.Sphere(1f, 32, 16);
        ShadowMesh = MeshBuilder.Plane(1f, 1f);
        ShadowPicture = Picture.FromFunction(64, 64, static (u, v) =>
        {
            var dx = (u - 0.5f) * 2f;
            var dy = (v - 0.5f) * 2f;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            // A dark core the size of the vehicle, softening over its last third.
            var a = MathUtil.Clamp01((1f - d) / 0.35f);
            return new Color(0f, 0f, 0f, a * a * (3f - 2f * a));
        }, "blob shadow");
        PuffPicture = Picture.FromFunction(64, 64, static (u, v) =>
        {
            var dx = (u - 0.5f) * 2f;
            var dy = (v - 0.5f) * 2f;
            var d = MathF.Sqrt(dx * dx + dy * dy);
            var a = MathUtil.Clamp01(1f - d);
            return new Color(1f, 1f, 1f, a * a * (3f - 2f * a));
        }, "particle puff");
    }

    /// <summary>The sky by day and by night (with stars).</summary>
    public Rl.Shader[] Skies { get; }

    public Rl.Shader Blit { get; }

    /// <summary>The sky's material, with the program of the current view.</summary>
    public Rl.Material SkyMaterial;

    public Rl.Texture2D White { get; }

    public Mesh SkyMesh { get; }

    public Mesh ShadowMesh { get; }

    public Picture ShadowPicture { get; }

    public Picture PuffPicture { get; }

    private static int Loc(Rl.Shader shader, string name) => Rl.Raylib.GetShaderLocation(shader, name);

    /// <summary>Sets the uniforms shared by everything in one view: eye, sun, ambient, fog, lamps.</summary>
    public void SetView(RenderView view)
    {
        var env = view.Environment;
        var eye = view.Camera.Transform.Position;
        var sunDir = Vector3.Normalize(view.SunDirection);
        foreach (var p in _programs)
        {
            var s = p.Shader;
            SetVec3(s, p.ViewPos, eye);
            SetVec3(s, p.SunDir, sunDir);
            SetLinear(s, p.SunColor, view.SunColor, 1.15f);
            SetLinear(s, p.AmbientSky, env.Ambient, 1f);
            SetLinear(s, p.AmbientGround, env.GroundAmbient, 1f);
            SetLinear(s, p.FogColor, env.FogColor, 1f);
            SetFloat(s, p.FogDensity, env.FogDensity);
        }
        var count = Math.Min(view.Lights.Count, ShaderSources.MaxLights);
        for (var i = 0; i < count; i++)
        {
            var l = view.Lights[i];
            var p = l.Transform.Position;
            var d = l.Transform.Forward;
            var c = l.Color;
            _lightPos[i] = new Vector4(p, MathF.Max(0.01f, l.Range));
            _lightColor[i] = new Vector4(ToLinear(c.R) * l.Intensity, ToLinear(c.G) * l.Intensity, ToLinear(c.B) * l.Intensity, l.Type == LightType.Spot ? 2f : 1f);
            _lightDir[i] = new Vector4(d, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad));
        }
        LightCount = count;

        _stars = env.Stars;
        var k = _stars ? 1 : 0;
        var sky = Skies[k];
        SkyMaterial.Shader = sky;
        SetColor(sky, _locSkyTop[k], env.SkyTop);
        SetColor(sky, _locSkyHorizon[k], env.SkyHorizon);
        SetColor(sky, _locSkyGround[k], env.SkyGround);
        SetVec3(sky, _locSkySun[k], sunDir);
        SetColor(sky, _locSkySunColor[k], view.SunColor);
    }

    /// <summary>
    /// Starts drawing scene objects with the scene shader bound once: each object then costs only
    /// its uniforms and its draw call, which matters on a software renderer.
    /// </summary>
    public void BeginScene()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.ActiveTextureSlot(0);
        _boundTexture = 0;
        _current = null;
        foreach (var p in _programs)
        {
            p.Forget();
        }
    }

    /// <summary>
    /// Picks the program for the next object: per pixel only where it buys something (lamps reach
    /// it, a highlight, or both sides lit), else per vertex; with a picture only when it has one.
    /// </summary>
    public void Use(bool perPixel, bool textured, bool gloss)
    {
        var index = perPixel ? 2 + (textured ? 1 : 0) + (gloss ? 2 : 0) : textured ? 1 : 0;
        var program = _programs[index];
        if (program != _current)
        {
            Rl.Rlgl.EnableShader(program.Shader.Id);
            _current = program;
        }
    }

    /// <summary>Ends drawing scene objects, leaving rlgl as raylib expects it.</summary>
    public void EndScene()
    {
        Rl.Rlgl.DisableVertexArray();
        Rl.Rlgl.DisableTexture();
        Rl.Rlgl.DisableShader();
        _boundTexture = 0;
        _current = null;
    }

    /// <summary>Sets one object's matrices, colour and texture (between <see cref="BeginScene"/> and <see cref="EndScene"/>).</summary>
    public void SetObject(in Matrix4x4 model, in Matrix4x4 viewProjection, Color color, uint texture)
    {
        var p = _current!;
        Rl.Rlgl.SetUniformMatrix(p.Mvp, (model * viewProjection).ToRaylib());
        Rl.Rlgl.SetUniformMatrix(p.Model, model.ToRaylib());
        // The normal matrix is the inverse transpose; raylib's layout is itself a transpose.
        Matrix4x4.Invert(model, out var inverse);
        Rl.Rlgl.SetUniformMatrix(p.Normal, inverse);
        var c = new Vector4(color.R, color.G, color.B, color.A);
        if (c != p.SentDiffuse)
        {
            Rl.Rlgl.SetUniform(p.Diffuse, &c, (int)Rl.ShaderUniformDataType.Vec4, 1);
            p.SentDiffuse = c;
        }
        if (texture != _boundTexture)
        {
            Rl.Rlgl.EnableTexture(texture);
            _boundTexture = texture;
        }
    }

    /// <summary>Draws one uploaded mesh with what is bound.</summary>
    public static void Draw(in Rl.Mesh mesh)
    {
        if (Rl.Rlgl.EnableVertexArray(mesh.VaoId))
        {
            DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        }
    }

    /// <summary>Lamps set for the current view.</summary>
    public int LightCount { get; private set; }

    /// <summary>Position and reach of lamp <paramref name="i"/> of the current view.</summary>
    public Vector4 LightSphere(int i) => _lightPos[i];

    /// <summary>Sets the uniforms of one surface; bit i of <paramref name="lightMask"/> lets lamp i of the view light it.</summary>
    public void SetSurface(Color emission, bool lit, bool fogged, float gloss, bool doubleSided, int lightMask)
    {
        var p = _current!;
        var e = new Vector3(ToLinear(emission.R), ToLinear(emission.G), ToLinear(emission.B));
        if (e != p.SentEmission)
        {
            Rl.Rlgl.SetUniform(p.Emission, &e, (int)Rl.ShaderUniformDataType.Vec3, 1);
            p.SentEmission = e;
        }
        // Neighbours mostly share their lamps: send them only when the set changes.
        if (p.PerPixel && lightMask != p.SentLightMask)
        {
            SendLights(p, lightMask);
            p.SentLightMask = lightMask;
        }
        var surface = new Vector4(lit ? 1f : 0f, fogged ? 1f : 0f, MathUtil.Clamp01(gloss), doubleSided ? 1f : 0f);
        if (surface != p.SentSurface)
        {
            Rl.Rlgl.SetUniform(p.Surface, &surface, (int)Rl.ShaderUniformDataType.Vec4, 1);
            p.SentSurface = surface;
        }
    }

    private void SendLights(SceneProgram p, int lightMask)
    {
        var n = 0;
        for (var i = 0; i < LightCount && n < ShaderSources.LightsPerObject; i++)
        {
            if ((lightMask & (1 << i)) != 0)
            {
                // The shader gets the reach's constants worked out, not the reach.
                var range = _lightPos[i].W;
                _objectPos[n] = new Vector4(_lightPos[i].AsVector3(), 1f / (range * range));
                var c = _lightColor[i];
                var falloff = 2f / (range + 4f);
                _objectColor[n] = new Vector4(c.X, c.Y, c.Z, c.W > 1.5f ? -falloff : falloff);
                _objectDir[n] = _lightDir[i];
                n++;
            }
        }
        if (n != p.SentLightCount)
        {
            Rl.Rlgl.SetUniform(p.LightCount, &n, (int)Rl.ShaderUniformDataType.Int, 1);
            p.SentLightCount = n;
        }
        if (n > 0)
        {
            fixed (Vector4* pos = _objectPos, col = _objectColor, dir = _objectDir)
            {
                Rl.Rlgl.SetUniform(p.LightPos, pos, (int)Rl.ShaderUniformDataType.Vec4, n);
                Rl.Rlgl.SetUniform(p.LightColor, col, (int)Rl.ShaderUniformDataType.Vec4, n);
                Rl.Rlgl.SetUniform(p.LightDir, dir, (int)Rl.ShaderUniformDataType.Vec4, n);
            }
        }
    }

    /// <summary>Starts drawing with the edge-smoothing blit shader for a source of this size.</summary>
    public void BeginBlit(int width, int height)
    {
        Rl.Raylib.BeginShaderMode(Blit);
        var texel = new Vector2(1f / Math.Max(1, width), 1f / Math.Max(1, height));
        Rl.Raylib.SetShaderValue(Blit, _locTexel, &texel, Rl.ShaderUniformDataType.Vec2);
    }

    // Gamma 2, as the shader takes colours back with a square root.
    private static float ToLinear(float c) => MathUtil.Clamp01(c) * MathUtil.Clamp01(c);

    private static void SetLinear(Rl.Shader s, int loc, Color c, float scale)
    {
        var v = new Vector3(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B)) * scale;
        Rl.Raylib.SetShaderValue(s, loc, &v, Rl.ShaderUniformDataType.Vec3);
    }

    private static void SetVec3(Rl.Shader s, int loc, Vector3 v) => Rl.Raylib.SetShaderValue(s, loc, &v, Rl.ShaderUniformDataType.Vec3);

    private static void SetColor(Rl.Shader s, int loc, Color c)
    {
        var v = new Vector3(c.R, c.G, c.B);
        Rl.Raylib.SetShaderValue(s, loc, &v, Rl.ShaderUniformDataType.Vec3);
    }

    private static void SetFloat(Rl.Shader s, int loc, float f) => Rl.Raylib.SetShaderValue(s, loc, &f, Rl.ShaderUniformDataType.Float);

    public void Dispose()
    {
        foreach (var p in _programs)
        {
            p.Dispose();
        }
        foreach (var sky in Skies)
        {
            Rl.Raylib.UnloadShader(sky);
        }
        Rl.Raylib.UnloadShader(Blit);
    }
}

using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

/// <summary>The loaded shaders, their uniform locations, and the few meshes and textures of the renderer's own.</summary>
internal sealed unsafe class SceneShaders : IDisposable
{
    private readonly Vector4[] _lightPos = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightColor = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightCone = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightReach = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _lightBeam = new Vector4[ShaderSources.MaxLights];
    private readonly Vector4[] _objectPos = new Vector4[ShaderSources.LightsPerObject];
    private readonly Vector4[] _objectColor = new Vector4[ShaderSources.LightsPerObject];
    private readonly Vector4[] _objectCone = new Vector4[ShaderSources.LightsPerObject];
    // Made on first use: per vertex plain and with a picture, then per pixel by picture, highlight and lamps.
    private readonly SceneProgram?[] _programs = new SceneProgram?[2 + 4 * (ShaderSources.LightsPerObject + 1)];
    private readonly int _locSunMvp, _locSunDir, _locSunColor;
    private readonly int _locTexel;
    private uint _boundTexture;
    private SceneProgram? _current;
    private int _viewSerial;
    private Vector3 _eye, _sunDir, _sunColor, _ambientSky, _ambientGround, _fogColor;
    private float _fogDensity;

    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static extern void DrawVertexArrayElements(int offset, int count, void* buffer);

    public SceneShaders()
    {
        SunShader = Rl.Raylib.LoadShaderFromMemory(ShaderSources.SunVertex, ShaderSources.SunFragment);
        _locSunMvp = Loc(SunShader, "mvp");
        _locSunDir = Loc(SunShader, "sunDir");
        _locSunColor = Loc(SunShader, "sunColor");
        Blit = Rl.Raylib.LoadShaderFromMemory(null, ShaderSources.BlitFragment);
        _locTexel = Loc(Blit, "texel");

        White = new Rl.Texture2D { Id = Rl.Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = Rl.PixelFormat.UncompressedR8G8B8A8 };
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

    /// <summary>The sun's disc and glow, drawn over its quad only.</summary>
    public Rl.Shader SunShader { get; }

    public Rl.Shader Blit { get; }

    /// <summary>The sky's geometry, coloured for the current view.</summary>
    public SkyDome Sky { get; } = new();

    public Rl.Texture2D White { get; }

    public Mesh ShadowMesh { get; }

    public Picture ShadowPicture { get; }

    public Picture PuffPicture { get; }

    private static int Loc(Rl.Shader shader, string name) => Rl.Raylib.GetShaderLocation(shader, name);

    /// <summary>Takes the values shared by everything in one view (eye, sun, ambient, fog, lamps); each program gets them when first used in the view.</summary>
    public void SetView(RenderView view)
    {
        var env = view.Environment;
        var sunDir = Vector3.Normalize(view.SunDirection);
        _viewSerial++;
        _eye = view.Camera.Transform.Position;
        _sunDir = sunDir;
        _sunColor = Linear(view.SunColor) * 1.15f;
        _ambientSky = Linear(env.Ambient);
        _ambientGround = Linear(env.GroundAmbient);
        _fogColor = Linear(env.FogColor);
        _fogDensity = env.FogDensity;
        var count = Math.Min(view.Lights.Count, ShaderSources.MaxLights);
        for (var i = 0; i < count; i++)
        {
            var l = view.Lights[i];
            var p = l.Transform.Position;
            var d = l.Transform.Forward;
            var c = l.Color;
            _lightPos[i] = new Vector4(p, MathF.Max(0.01f, l.Range));
            _lightColor[i] = new Vector4(Linear(c) * l.Intensity, 0f);
            _lightCone[i] = l.Type == LightType.Spot ? Cone(d, l.SpotAngle) : new Vector4(0f, 0f, 0f, 1f);
            var (centre, radius) = l.Reach;
            _lightReach[i] = new Vector4(centre, radius);
            _lightBeam[i] = l.Type == LightType.Spot && l.SpotAngle < 180f
                ? new Vector4(d, MathF.Cos(Math.Clamp(l.SpotAngle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad))
                : new Vector4(0f, 0f, 0f, -2f);
        }
        LightCount = count;

        // At night the sun is a faint moon.
        var glow = env.Stars ? 0.5f : 1f;
        var sunColor = view.SunColor;
        SkySunColor = new Color(sunColor.R * glow, sunColor.G * glow, sunColor.B * glow);
        Sky.Paint(env.SkyTop, env.SkyHorizon, env.SkyGround, sunDir, SkySunColor);
    }

    /// <summary>The sun's colour in the sky of the current view (dimmed to a moon at night).</summary>
    public Color SkySunColor { get; private set; }

    /// <summary>Binds the sun's program for the quad round the sun (between <see cref="BeginScene"/> and <see cref="EndScene"/>).</summary>
    public void UseSun(in Matrix4x4 model, in Matrix4x4 viewProjection)
    {
        Rl.Rlgl.EnableShader(SunShader.Id);
        _current = null;
        Rl.Rlgl.SetUniformMatrix(_locSunMvp, (model * viewProjection).ToRaylib());
        SetUniform(_locSunDir, _sunDir);
        var c = SkySunColor;
        SetUniform(_locSunColor, new Vector3(c.R, c.G, c.B));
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
            p?.Forget();
        }
    }

    /// <summary>
    /// Picks the program for the next object: per pixel only where it buys something (lamps reach
    /// it, a highlight, or both sides lit), else per vertex; with a picture only when it has one;
    /// with exactly the lamps that reach it.
    /// </summary>
    public void Use(bool perPixel, bool textured, bool gloss, int lights)
    {
        var index = perPixel ? 2 + (textured ? 1 : 0) + (gloss ? 2 : 0) + 4 * lights : textured ? 1 : 0;
        var program = _programs[index] ??= new SceneProgram(perPixel, textured, gloss, perPixel ? lights : 0);
        if (program != _current)
        {
            Rl.Rlgl.EnableShader(program.Shader.Id);
            _current = program;
        }
        if (program.ViewSerial != _viewSerial)
        {
            SendView(program);
        }
    }

    /// <summary>
    /// Compiles the next program not yet made, if any, and says whether it did. Called once a frame
    /// after the first, so that a lamp-count first met mid-drive does not stall that frame on a
    /// compile (a software renderer takes several milliseconds per program).
    /// </summary>
    public bool PrewarmNext()
    {
        for (var index = 0; index < _programs.Length; index++)
        {
            if (_programs[index] == null)
            {
                _programs[index] = index < 2
                    ? new SceneProgram(perPixel: false, textured: index == 1, gloss: false, lights: 0)
                    : new SceneProgram(perPixel: true, textured: ((index - 2) & 1) != 0, gloss: ((index - 2) & 2) != 0, lights: (index - 2) / 4);
                return true;
            }
        }
        return false;
    }

    private void SendView(SceneProgram p)
    {
        SetUniform(p.ViewPos, _eye);
        SetUniform(p.SunDir, _sunDir);
        SetUniform(p.SunColor, _sunColor);
        SetUniform(p.AmbientSky, _ambientSky);
        SetUniform(p.AmbientGround, _ambientGround);
        SetUniform(p.FogColor, _fogColor);
        var fog = _fogDensity;
        Rl.Rlgl.SetUniform(p.FogDensity, &fog, (int)Rl.ShaderUniformDataType.Float, 1);
        p.ViewSerial = _viewSerial;
    }

    private static void SetUniform(int loc, Vector3 v) => Rl.Rlgl.SetUniform(loc, &v, (int)Rl.ShaderUniformDataType.Vec3, 1);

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
    public static void Draw(in Rl.Mesh mesh) => Draw(mesh, 0, mesh.TriangleCount * 3);

    /// <summary>Draws <paramref name="count"/> indices of an uploaded mesh from <paramref name="first"/>, with what is bound.</summary>
    public static void Draw(in Rl.Mesh mesh, int first, int count)
    {
        if (Rl.Rlgl.EnableVertexArray(mesh.VaoId))
        {
            DrawVertexArrayElements(first, count, null);
            DrawCalls++;
            Triangles += count / 3;
        }
    }

    /// <summary>Draw calls made since the count was last taken (main thread only).</summary>
    public static int DrawCalls { get; set; }

    /// <summary>Triangles drawn since the count was last taken.</summary>
    public static int Triangles { get; set; }

    /// <summary>Lamps set for the current view.</summary>
    public int LightCount { get; private set; }

    /// <summary>
    /// Whether lamp <paramref name="i"/> of the current view may light some of <paramref name="b"/>:
    /// the box's ball meets the reach, and for a spot the beam's cone (conservative both ways).
    /// </summary>
    public bool MayLight(int i, in Bounds b, out float depth)
    {
        var reach = _lightReach[i];
        var centre = new Vector3(reach.X, reach.Y, reach.Z);
        var nearest = Vector3.Clamp(centre, b.Min, b.Max);
        var d2 = Vector3.DistanceSquared(nearest, centre);
        depth = d2 / (reach.W * reach.W);
        if (d2 >= reach.W * reach.W)
        {
            return false;
        }
        var beam = _lightBeam[i];
        if (beam.W < -1f)
        {
            return true;
        }
        // A spot lights only what its beam's cone touches.
        return Light.BeamMayTouch(_lightPos[i].AsVector3(), new Vector3(beam.X, beam.Y, beam.Z), beam.W, b);
    }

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
        if (p.Lights > 0 && lightMask != p.SentLightMask)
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
        for (var i = 0; i < LightCount && n < p.Lights; i++)
        {
            if ((lightMask & (1 << i)) != 0)
            {
                // The shader gets the reach's and the beam's constants worked out, not the reach and the angle.
                var range = _lightPos[i].W;
                _objectPos[n] = new Vector4(_lightPos[i].AsVector3(), 1f / (range * range));
                var c = _lightColor[i];
                _objectColor[n] = new Vector4(c.X, c.Y, c.Z, 2f / (range + 4f));
                _objectCone[n] = _lightCone[i];
                n++;
            }
        }
        fixed (Vector4* pos = _objectPos, col = _objectColor, cone = _objectCone)
        {
            Rl.Rlgl.SetUniform(p.LightPos, pos, (int)Rl.ShaderUniformDataType.Vec4, n);
            Rl.Rlgl.SetUniform(p.LightColor, col, (int)Rl.ShaderUniformDataType.Vec4, n);
            Rl.Rlgl.SetUniform(p.LightCone, cone, (int)Rl.ShaderUniformDataType.Vec4, n);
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

    private static Vector3 Linear(Color c) => new(ToLinear(c.R), ToLinear(c.G), ToLinear(c.B));

    /// <summary>
    /// A spot's beam for the shader: its axis and an offset such that dot(toLamp, axis) + offset runs
    /// from 0 at the beam's edge to 1 where the soft rim (the outer 35 % of the cosine range) ends.
    /// </summary>
    private static Vector4 Cone(Vector3 axis, float angle)
    {
        var outer = MathF.Cos(Math.Clamp(angle, 1f, 179f) * 0.5f * MathUtil.Deg2Rad);
        var scale = 1f / (0.35f * (1f - outer));
        return new Vector4(axis * scale, -outer * scale);
    }

    public void Dispose()
    {
        foreach (var p in _programs)
        {
            p?.Dispose();
        }
        Rl.Raylib.UnloadShader(SunShader);
        Rl.Raylib.UnloadShader(Blit);
    }
}

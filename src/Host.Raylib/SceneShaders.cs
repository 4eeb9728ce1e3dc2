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
    private readonly int _locViewPos, _locSunDir, _locSunColor, _locAmbientSky, _locAmbientGround, _locFogColor, _locFogDensity;
    private readonly int _locLightCount, _locLightPos, _locLightColor, _locLightDir, _locEmission, _locSurface;
    private readonly int _locSkyTop, _locSkyHorizon, _locSkyGround, _locSkySun, _locSkySunColor, _locStars;
    private readonly int _locTexel;
    private readonly int _locMvp, _locModel, _locNormal, _locDiffuse, _locTextured;
    private uint _boundTexture;

    // The last values sent, so that a run of objects with the same look sends each only once.
    private Vector4 _sentDiffuse, _sentSurface;
    private Vector3 _sentEmission;
    private int _sentTextured, _sentLightCount, _sentLightMask;

    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlDrawVertexArrayElements")]
    private static extern void DrawVertexArrayElements(int offset, int count, void* buffer);

    public SceneShaders()
    {
        Scene = Rl.Raylib.LoadShaderFromMemory(ShaderSources.SceneVertex, ShaderSources.SceneFragment);
        Sky = Rl.Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        Blit = Rl.Raylib.LoadShaderFromMemory(null, ShaderSources.BlitFragment);
        _locViewPos = Loc(Scene, "viewPos");
        _locSunDir = Loc(Scene, "sunDir");
        _locSunColor = Loc(Scene, "sunColor");
        _locAmbientSky = Loc(Scene, "ambientSky");
        _locAmbientGround = Loc(Scene, "ambientGround");
        _locFogColor = Loc(Scene, "fogColor");
        _locFogDensity = Loc(Scene, "fogDensity");
        _locLightCount = Loc(Scene, "lightCount");
        _locLightPos = Loc(Scene, "lightPos");
        _locLightColor = Loc(Scene, "lightColor");
        _locLightDir = Loc(Scene, "lightDir");
        _locEmission = Loc(Scene, "emission");
        _locSurface = Loc(Scene, "surface");
        _locSkyTop = Loc(Sky, "skyTop");
        _locSkyHorizon = Loc(Sky, "skyHorizon");
        _locSkyGround = Loc(Sky, "skyGround");
        _locSkySun = Loc(Sky, "sunDir");
        _locSkySunColor = Loc(Sky, "sunColor");
        _locStars = Loc(Sky, "stars");
        _locTexel = Loc(Blit, "texel");
        _locMvp = Loc(Scene, "mvp");
        _locModel = Loc(Scene, "matModel");
        _locNormal = Loc(Scene, "matNormal");
        _locDiffuse = Loc(Scene, "colDiffuse");
        _locTextured = Loc(Scene, "textured");

        SceneMaterial = Rl.Raylib.LoadMaterialDefault();
        SceneMaterial.Shader = Scene;
        SkyMaterial = Rl.Raylib.LoadMaterialDefault();
        SkyMaterial.Shader = Sky;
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

    public Rl.Shader Scene { get; }

    public Rl.Shader Sky { get; }

    public Rl.Shader Blit { get; }

    public Rl.Material SceneMaterial;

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
        SetVec3(Scene, _locViewPos, eye);
        SetVec3(Scene, _locSunDir, Vector3.Normalize(view.SunDirection));
        SetLinear(Scene, _locSunColor, view.SunColor, 1.15f);
        SetLinear(Scene, _locAmbientSky, env.Ambient, 1f);
        SetLinear(Scene, _locAmbientGround, env.GroundAmbient, 1f);
        SetLinear(Scene, _locFogColor, env.FogColor, 1f);
        SetFloat(Scene, _locFogDensity, env.FogDensity);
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

        SetColor(Sky, _locSkyTop, env.SkyTop);
        SetColor(Sky, _locSkyHorizon, env.SkyHorizon);
        SetColor(Sky, _locSkyGround, env.SkyGround);
        SetVec3(Sky, _locSkySun, Vector3.Normalize(view.SunDirection));
        SetColor(Sky, _locSkySunColor, view.SunColor);
        SetFloat(Sky, _locStars, env.Stars ? 1f : 0f);
    }

    /// <summary>
    /// Starts drawing scene objects with the scene shader bound once: each object then costs only
    /// its uniforms and its draw call, which matters on a software renderer.
    /// </summary>
    public void BeginScene()
    {
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableShader(Scene.Id);
        Rl.Rlgl.ActiveTextureSlot(0);
        _boundTexture = 0;
        // Anything may have been sent since; send everything once more.
        _sentDiffuse = _sentSurface = new Vector4(float.NaN);
        _sentEmission = new Vector3(float.NaN);
        _sentTextured = _sentLightCount = _sentLightMask = -1;
    }

    /// <summary>Ends drawing scene objects, leaving rlgl as raylib expects it.</summary>
    public void EndScene()
    {
        Rl.Rlgl.DisableVertexArray();
        Rl.Rlgl.DisableTexture();
        Rl.Rlgl.DisableShader();
        _boundTexture = 0;
    }

    /// <summary>Sets one object's matrices, colour and texture (between <see cref="BeginScene"/> and <see cref="EndScene"/>).</summary>
    public void SetObject(in Matrix4x4 model, in Matrix4x4 viewProjection, Color color, uint texture)
    {
        Rl.Rlgl.SetUniformMatrix(_locMvp, (model * viewProjection).ToRaylib());
        Rl.Rlgl.SetUniformMatrix(_locModel, model.ToRaylib());
        // The normal matrix is the inverse transpose; raylib's layout is itself a transpose.
        Matrix4x4.Invert(model, out var inverse);
        Rl.Rlgl.SetUniformMatrix(_locNormal, inverse);
        var c = new Vector4(color.R, color.G, color.B, color.A);
        if (c != _sentDiffuse)
        {
            Rl.Rlgl.SetUniform(_locDiffuse, &c, (int)Rl.ShaderUniformDataType.Vec4, 1);
            _sentDiffuse = c;
        }
        var textured = texture != White.Id ? 1 : 0;
        if (textured != _sentTextured)
        {
            Rl.Rlgl.SetUniform(_locTextured, &textured, (int)Rl.ShaderUniformDataType.Int, 1);
            _sentTextured = textured;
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
        var e = new Vector3(ToLinear(emission.R), ToLinear(emission.G), ToLinear(emission.B));
        if (e != _sentEmission)
        {
            Rl.Rlgl.SetUniform(_locEmission, &e, (int)Rl.ShaderUniformDataType.Vec3, 1);
            _sentEmission = e;
        }
        // Neighbours mostly share their lamps: send them only when the set changes.
        if (lightMask != _sentLightMask)
        {
            SendLights(lightMask);
            _sentLightMask = lightMask;
        }
        var surface = new Vector4(lit ? 1f : 0f, fogged ? 1f : 0f, MathUtil.Clamp01(gloss), doubleSided ? 1f : 0f);
        if (surface != _sentSurface)
        {
            Rl.Rlgl.SetUniform(_locSurface, &surface, (int)Rl.ShaderUniformDataType.Vec4, 1);
            _sentSurface = surface;
        }
    }

    private void SendLights(int lightMask)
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
        if (n != _sentLightCount)
        {
            Rl.Rlgl.SetUniform(_locLightCount, &n, (int)Rl.ShaderUniformDataType.Int, 1);
            _sentLightCount = n;
        }
        if (n > 0)
        {
            fixed (Vector4* pos = _objectPos, col = _objectColor, dir = _objectDir)
            {
                Rl.Rlgl.SetUniform(_locLightPos, pos, (int)Rl.ShaderUniformDataType.Vec4, n);
                Rl.Rlgl.SetUniform(_locLightColor, col, (int)Rl.ShaderUniformDataType.Vec4, n);
                Rl.Rlgl.SetUniform(_locLightDir, dir, (int)Rl.ShaderUniformDataType.Vec4, n);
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
        Rl.Raylib.UnloadShader(Scene);
        Rl.Raylib.UnloadShader(Sky);
        Rl.Raylib.UnloadShader(Blit);
    }
}

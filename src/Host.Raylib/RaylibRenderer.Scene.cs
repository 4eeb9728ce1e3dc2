using System.Numerics;
using Rl = Raylib_cs;

namespace TruckGame.Host.Raylib;

internal sealed unsafe partial class RaylibRenderer
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private const int Quads = 0x0007;

    private static readonly Material DefaultMaterial = new(new Color(0.8f, 0.8f, 0.8f), "default");

    private Matrix4x4 _viewProjection;
    private Frustum _frustum;
    private Vector3 _eye;

    public void RenderView(RenderView view)
    {
        Rl.Rlgl.DrawRenderBatchActive();
        SceneShaders.DrawCalls = 0;
        SceneShaders.Triangles = 0;
        var camera = view.Camera;
        // The camera's rectangle is in drawing pixels; the target may be smaller (the render scale).
        var r = camera.PixelRect;
        int tw = _drawWidth, th = _drawHeight;
        float sx = tw / (float)Math.Max(1, _screen.Width), sy = th / (float)Math.Max(1, _screen.Height);
        int x = (int)MathF.Round(r.X * sx), y = (int)MathF.Round(r.Y * sy);
        int w = Math.Max(1, (int)MathF.Round(r.Width * sx)), h = Math.Max(1, (int)MathF.Round(r.Height * sy));
        if (!_targetCleared && (x > 0 || y > 0 || w < tw || h < th))
        {
            // A view that leaves bars: they start black, not with the last frame's picture.
            Rl.Raylib.ClearBackground(Rl.Color.Black);
        }
        _targetCleared = true;
        Rl.Rlgl.Viewport(x, y, w, h);
        Rl.Rlgl.EnableScissorTest();
        Rl.Rlgl.Scissor(x, y, w, h);
        Rl.Raylib.ClearBackground((camera.BackgroundColor ?? view.Environment.SkyHorizon).ToRaylib());

        var eye = camera.Transform.Position;
        _eye = eye;
        Rl.Rlgl.SetMatrixProjection(Convert.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip).ToRaylib());
        Rl.Rlgl.SetMatrixModelView(Convert.ViewForGl(camera).ToRaylib());
        Rl.Rlgl.EnableDepthTest();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetCullFace(CullFront);

        _viewProjection = Convert.ViewForGl(camera) * Convert.Perspective(camera.FieldOfView, camera.Aspect, camera.NearClip, camera.FarClip);
        _frustum = Frustum.FromCamera(camera);
        _shaders.SetView(view);
        _shaders.BeginScene();
        // Opaque surfaces replace what is behind them: blending would only cost a read of every pixel.
        Rl.Rlgl.DisableColorBlend();
        // The batches first: the still things on the ground hide much of the ground drawn after them.
        foreach (var batch in view.Batches)
        {
            var mesh = ByDistance(batch.Mesh, batch.FarMesh, batch.FarthestMesh, batch.Bounds, out var far);
            DrawMesh(mesh, batch.Material ?? DefaultMaterial, Matrix4x4.Identity, batch.Bounds, far);
        }
        foreach (var renderer in view.Opaque)
        {
            DrawRenderer(renderer);
        }
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.EnableColorBlend();
        foreach (var shadow in view.Shadows)
        {
            DrawBlobShadow(shadow);
        }
        foreach (var batch in view.ShadowBatches)
        {
            // The patches carry their darkness in their vertices.
            DrawShadowPatches(batch.Mesh, Matrix4x4.Identity, Color.White);
        }
        _shaders.EndScene();
        // The sky goes after the opaque scene: the depth test then spares the pixels it would not show.
        if (camera.BackgroundColor == null)
        {
            DrawSky(eye, camera.FarClip, view.Environment.Stars);
        }
        Rl.Rlgl.DisableDepthMask();
        _shaders.BeginScene();
        foreach (var renderer in view.Transparent)
        {
            DrawRenderer(renderer);
        }
        _shaders.EndScene();
        foreach (var effect in view.Particles)
        {
            DrawParticles(effect, view);
        }
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableDepthMask();
        Rl.Rlgl.SetBlendMode(Rl.BlendMode.Alpha);
        if (view.DebugView)
        {
            DrawGizmos(view.Gizmos);
        }
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.SetCullFace(CullBack);
        Rl.Rlgl.DisableScissorTest();
        Rl.Rlgl.Viewport(0, 0, tw, th);
        _budget.CountDraws(SceneShaders.DrawCalls, SceneShaders.Triangles);
    }

    /// <summary>
    /// The sky round the eye at the far plane: the dome in its vertex colours, the stars by night,
    /// and the sun's disc over its own quad, all behind what the scene drew (depth tested, not written).
    /// </summary>
    private void DrawSky(Vector3 eye, float far, bool stars)
    {
        var sky = _shaders.Sky;
        var model = Matrix4x4.CreateScale(far * 0.9f) * Matrix4x4.CreateTranslation(eye);
        Rl.Rlgl.DisableDepthMask();
        Rl.Rlgl.DisableBackfaceCulling();
        _shaders.BeginScene();
        _shaders.Use(perPixel: false, textured: false, gloss: false, lights: 0);
        _shaders.SetObject(model, _viewProjection, Color.White, _shaders.White.Id);
        _shaders.SetSurface(Color.Black, lit: false, fogged: false, 0f, doubleSided: false, 0);
        Rl.Rlgl.DisableColorBlend();
        DrawInView(sky.Dome, sky.DomePatches, model);
        Rl.Rlgl.EnableColorBlend();
        Rl.Rlgl.SetBlendMode(Rl.BlendMode.Additive);
        if (stars)
        {
            _shaders.Use(perPixel: false, textured: true, gloss: false, lights: 0);
            _shaders.SetObject(model, _viewProjection, Color.White, _textures.Get(_shaders.PuffPicture).Id);
            _shaders.SetSurface(Color.Black, lit: false, fogged: false, 0f, doubleSided: false, 0);
            DrawInView(sky.Stars, sky.StarPatches, model);
        }
        _shaders.UseSun(model, _viewProjection);
        DrawParts(sky.Sun);
        _shaders.EndScene();
        Rl.Rlgl.SetBlendMode(Rl.BlendMode.Alpha);
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.EnableDepthMask();
    }

    /// <summary>
    /// The patches of a mesh in one part that are in view, neighbours in one draw: what is out of
    /// view would cost the vertex work and the clipping of every triangle only to be thrown away.
    /// </summary>
    private void DrawInView(Mesh mesh, MeshPatch[] patches, in Matrix4x4 model)
    {
        var parts = _meshes.Get(mesh);
        if (parts.Length != 1)
        {
            DrawParts(mesh);
            return;
        }
        int runStart = 0, runCount = 0;
        foreach (var patch in patches)
        {
            if (!_frustum.Intersects(patch.Bounds.Transformed(model)))
            {
                continue;
            }
            if (runCount > 0 && patch.FirstIndex != runStart + runCount)
            {
                SceneShaders.Draw(parts[0], runStart, runCount);
                runCount = 0;
            }
            if (runCount == 0)
            {
                runStart = patch.FirstIndex;
            }
            runCount += patch.IndexCount;
        }
        if (runCount > 0)
        {
            SceneShaders.Draw(parts[0], runStart, runCount);
        }
    }

    private void DrawParts(Mesh mesh)
    {
        foreach (var part in _meshes.Get(mesh))
        {
            SceneShaders.Draw(part);
        }
    }

    private void DrawRenderer(MeshRenderer renderer)
    {
        var bounds = renderer.FrameBounds;
        var mesh = ByDistance(renderer.Mesh!, renderer.FarMesh, renderer.FarthestMesh, bounds, out var far);
        DrawMesh(mesh, renderer.SharedMaterial ?? DefaultMaterial, renderer.FrameMatrix, bounds, far);
    }

    /// <summary>
    /// The mesh to draw for a box at its distance: the farthest stand-in where all of the box lies
    /// beyond <see cref="Graphics.FarthestDetailDistance"/>, the far one beyond
    /// <see cref="Graphics.FarDetailDistance"/>, else the mesh; <paramref name="far"/> when a stand-in.
    /// </summary>
    private Mesh ByDistance(Mesh mesh, Mesh? farMesh, Mesh? farthestMesh, in Bounds bounds, out bool far)
    {
        var d2 = Vector3.DistanceSquared(_eye, Vector3.Clamp(_eye, bounds.Min, bounds.Max));
        if (farthestMesh != null && d2 > Graphics.FarthestDetailDistance * Graphics.FarthestDetailDistance)
        {
            far = true;
            return farthestMesh;
        }
        far = farMesh != null && d2 > Graphics.FarDetailDistance * Graphics.FarDetailDistance;
        return far ? farMesh! : mesh;
    }

    /// <remarks>
    /// A <paramref name="far"/> mesh goes without its highlight, and so, unless a lamp reaches it, is
    /// lit per vertex: past the far-detail distance a highlight spans a pixel or two, while lighting
    /// per pixel still costs every pixel, and carrying its inputs costs every triangle.
    /// </remarks>
    private void DrawMesh(Mesh mesh, Material material, in Matrix4x4 model, in Bounds bounds, bool far)
    {
        var transparent = material.IsTransparent;
        var additive = material.Blend == BlendMode.Additive;
        var picture = material.MainPicture;
        var texture = picture != null ? _textures.Get(picture).Id : _shaders.White.Id;
        if (additive)
        {
            Rl.Rlgl.SetBlendMode(Rl.BlendMode.Additive);
        }
        if (material.DoubleSided)
        {
            Rl.Rlgl.DisableBackfaceCulling();
        }
        var uploaded = _meshes.GetUploaded(mesh);
        for (var i = 0; i < uploaded.Parts.Length; i++)
        {
            if (uploaded.Patches[i] is MeshPatch[] patches)
            {
                DrawPatches(uploaded.Parts[i], patches, material, model, texture, far);
            }
            else
            {
                // Lamps are culled by their reach first: only what one reaches pays for lighting per pixel.
                Prepare(material, model, texture, material.Lit ? LightMask(bounds) : 0, far);
                SceneShaders.Draw(uploaded.Parts[i]);
            }
        }
        if (material.DoubleSided)
        {
            Rl.Rlgl.EnableBackfaceCulling();
        }
        if (additive || transparent)
        {
            Rl.Rlgl.SetBlendMode(Rl.BlendMode.Alpha);
        }
    }

    /// <summary>Binds the program and sends the uniforms for drawing with <paramref name="material"/> lit by the lamps of <paramref name="lamps"/>.</summary>
    private void Prepare(Material material, in Matrix4x4 model, uint texture, int lamps, bool far)
    {
        var lit = material.Lit;
        var gloss = lit && !far ? MathUtil.Clamp01(material.GetFloat(Material.GlossinessProperty)) : 0f;
        _shaders.Use(perPixel: lamps != 0 || gloss > 0f || (lit && material.DoubleSided), textured: material.MainPicture != null, gloss: gloss > 0f, BitOperations.PopCount((uint)lamps));
        _shaders.SetObject(model, _viewProjection, material.EffectiveColor, texture);
        _shaders.SetSurface(material.EffectiveEmission, lit, material.Fogged, gloss, material.DoubleSided, lamps);
    }

    /// <summary>
    /// A big mesh cell by cell: cells out of view are left out, and each cell is lit by the lamps
    /// that reach it; neighbouring cells lit alike go in one draw.
    /// </summary>
    private void DrawPatches(in Rl.Mesh part, MeshPatch[] patches, Material material, in Matrix4x4 model, uint texture, bool far)
    {
        int runStart = 0, runCount = 0, runLamps = 0;
        for (var i = 0; i < patches.Length; i++)
        {
            var patch = patches[i];
            var bounds = patch.Bounds.Transformed(model);
            if (!_frustum.Intersects(bounds))
            {
                continue;
            }
            var lamps = material.Lit ? LightMask(bounds) : 0;
            if (runCount > 0 && (lamps != runLamps || patch.FirstIndex != runStart + runCount))
            {
                Prepare(material, model, texture, runLamps, far);
                SceneShaders.Draw(part, runStart, runCount);
                runCount = 0;
            }
            if (runCount == 0)
            {
                runStart = patch.FirstIndex;
                runLamps = lamps;
            }
            runCount += patch.IndexCount;
        }
        if (runCount > 0)
        {
            Prepare(material, model, texture, runLamps, far);
            SceneShaders.Draw(part, runStart, runCount);
        }
    }

    /// <summary>Which of the view's lamps light the box: bit i for lamp i, the nearest few that reach it.</summary>
    private int LightMask(in Bounds bounds)
    {
        Span<float> gap = stackalloc float[ShaderSources.MaxLights];
        var reaching = 0;
        for (var i = 0; i < _shaders.LightCount; i++)
        {
            gap[i] = _shaders.MayLight(i, bounds, out var depth) ? depth : float.MaxValue;
            if (gap[i] < float.MaxValue)
            {
                reaching++;
            }
        }
        var mask = 0;
        // Each lamp costs every pixel of the object; past a few, take those it is deepest inside.
        for (var k = 0; k < Math.Min(reaching, ShaderSources.LightsPerObject); k++)
        {
            var best = -1;
            for (var i = 0; i < _shaders.LightCount; i++)
            {
                if ((mask & (1 << i)) == 0 && gap[i] < float.MaxValue && (best < 0 || gap[i] < gap[best]))
                {
                    best = i;
                }
            }
            mask |= 1 << best;
        }
        return mask;
    }

    private void DrawBlobShadow(BlobShadow shadow)
    {
        var strength = shadow.Place(out var model);
        if (strength > 0f)
        {
            DrawShadowPatches(_shaders.ShadowMesh, model, new Color(1f, 1f, 1f, BlobShadow.Darkness * strength));
        }
    }

    private void DrawShadowPatches(Mesh patches, in Matrix4x4 model, Color color)
    {
        _shaders.Use(perPixel: false, textured: true, gloss: false, lights: 0);
        _shaders.SetObject(model, _viewProjection, color, _textures.Get(_shaders.ShadowPicture).Id);
        _shaders.SetSurface(Color.Black, lit: false, fogged: false, 0f, doubleSided: false, 0);
        DrawParts(patches);
    }

    private void DrawParticles(ParticleEffect effect, RenderView view)
    {
        var cam = view.Camera.Transform;
        var right = cam.Right;
        var up = cam.Up;
        var eye = cam.Position;
        var env = view.Environment;
        // Smoke takes the light of the scene: the sky's ambient and some of the sun.
        var light = new Color(
            MathF.Min(1f, env.Ambient.R + view.SunColor.R * 0.55f),
            MathF.Min(1f, env.Ambient.G + view.SunColor.G * 0.55f),
            MathF.Min(1f, env.Ambient.B + view.SunColor.B * 0.55f));
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.SetBlendMode(effect.Additive ? Rl.BlendMode.Additive : Rl.BlendMode.Alpha);
        Rl.Rlgl.DisableBackfaceCulling();
        Rl.Rlgl.SetTexture(_textures.Get(_shaders.PuffPicture).Id);
        Rl.Rlgl.Begin(Quads);
        for (var i = 0; i < effect.ParticleCount; i++)
        {
            var p = effect.GetParticle(i);
            var c = effect.Additive ? p.Color : p.Color * light;
            if (env.FogDensity > 0f)
            {
                var f = MathF.Exp(-MathF.Pow(env.FogDensity * Vector3.Distance(eye, p.Position), 2f));
                c = Color.Lerp(env.FogColor.WithAlpha(c.A), c, f);
            }
            Rl.Rlgl.Color4ub(Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B), Color.ToByte(p.Color.A));
            var half = p.Size * 0.5f;
            var a = p.Position - right * half - up * half;
            var b = p.Position - right * half + up * half;
            var d = p.Position + right * half + up * half;
            var e = p.Position + right * half - up * half;
            Rl.Rlgl.TexCoord2f(0f, 1f);
            Rl.Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rl.Rlgl.TexCoord2f(0f, 0f);
            Rl.Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rl.Rlgl.TexCoord2f(1f, 0f);
            Rl.Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rl.Rlgl.TexCoord2f(1f, 1f);
            Rl.Rlgl.Vertex3f(e.X, e.Y, e.Z);
        }
        Rl.Rlgl.End();
        Rl.Rlgl.SetTexture(0);
        Rl.Rlgl.DrawRenderBatchActive();
        Rl.Rlgl.EnableBackfaceCulling();
        Rl.Rlgl.SetBlendMode(Rl.BlendMode.Alpha);
    }

    private static void DrawGizmos(Gizmos gizmos)
    {
        Rl.Rlgl.DisableBackfaceCulling();
        foreach (var g in gizmos.Shapes)
        {
            var c = g.Color.ToRaylib();
            switch (g.Kind)
            {
                case GizmoKind.Sphere:
                    Rl.Raylib.DrawSphere(g.A, g.B.X, c);
                    break;
                case GizmoKind.WireSphere:
                    Rl.Raylib.DrawSphereWires(g.A, g.B.X, 8, 12, c);
                    break;
                case GizmoKind.Line:
                    Rl.Raylib.DrawLine3D(g.A, g.B, c);
                    break;
                case GizmoKind.WireCube:
                    Rl.Raylib.DrawCubeWiresV(g.A, g.B, c);
                    break;
            }
        }
        Rl.Rlgl.EnableBackfaceCulling();
    }
}

using System.Numerics;

namespace TruckGame.Host;

public sealed partial class Graphics
{
    private readonly RenderView _view = new();
    private readonly List<Camera> _drawOrder = [];
    private readonly List<(float Distance, Light Light)> _lightScratch = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _transparentScratch = [];
    private readonly List<(float Distance, MeshRenderer Renderer)> _opaqueScratch = [];
    private readonly List<(float Distance, StaticBatch Batch)> _batchScratch = [];
    private Frustum[] _frusta = new Frustum[4];

    private static readonly Comparison<Camera> ByDepth = static (a, b) => a.Depth.CompareTo(b.Depth);
    private static readonly Comparison<(float Distance, Light Light)> NearestFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> FarthestFirst = static (a, b) => b.Distance.CompareTo(a.Distance);
    private static readonly Comparison<(float Distance, StaticBatch Batch)> NearestBatchFirst = static (a, b) => a.Distance.CompareTo(b.Distance);
    private static readonly Comparison<(float Distance, MeshRenderer Renderer)> NearestRendererFirst = static (a, b) => a.Distance.CompareTo(b.Distance);

    private void UpdateVisibility()
    {
        var cameraCount = 0;
        foreach (var c in _cameras)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }
            if (cameraCount == _frusta.Length)
            {
                Array.Resize(ref _frusta, cameraCount * 2);
            }
            _frusta[cameraCount++] = Frustum.FromCamera(c);
        }
        // Notices go out after the pass: a visibility call may add or remove renderers.
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            var obj = r.SceneObject;
            if (!obj.ActiveInHierarchy)
            {
                r.Visible = false;
                r.PendingNotice = 0;
                continue;
            }
            r.CapturePose();
            var bounds = r.FrameBounds;
            var seen = false;
            for (var k = 0; k < cameraCount && !seen; k++)
            {
                seen = _frusta[k].Intersects(bounds);
            }
            r.PendingNotice = seen == r.Visible ? 0 : seen ? 1 : -1;
            r.Visible = seen;
        }
        for (var i = 0; i < _renderers.Count; i++)
        {
            var r = _renderers[i];
            if (r.PendingNotice != 0)
            {
                var visible = r.PendingNotice > 0;
                r.PendingNotice = 0;
                _host.SendVisibility(r.SceneObject, visible);
            }
        }
    }

    private void DrawCameras(IGraphicsBackend backend)
    {
        _drawOrder.Clear();
        foreach (var c in _cameras)
        {
            if (c.IsActiveAndEnabled)
            {
                _drawOrder.Add(c);
            }
        }
        _drawOrder.Sort(ByDepth);
        foreach (var c in _drawOrder)
        {
            Budget.Enter(FramePhase.View);
            BuildView(c);
            Budget.Enter(FramePhase.Scene);
            backend.RenderView(_view);
        }
    }

    /// <summary>
    /// Without a ground probe: the bottom of the lowest renderer of the thing the caster is part of
    /// (a vehicle's wheels). That thing is the tree under the caster's rigid body, else under its
    /// parent: never the whole scene, whose lowest point would be the bottom of some valley far
    /// away (and walking it for every caster every frame cost a level 16 ms).
    /// </summary>
    private static float LowestPointOfVehicle(MeshRenderer caster)
    {
        var top = caster.GetComponentInParent<RigidBody>()?.Transform ?? caster.Transform.Parent ?? caster.Transform;
        return Lowest(top, caster.FrameBounds.Min.Y);
    }

    // Indexed rather than enumerated: the children are an interface list, whose enumerator would be allocated.
    private static float Lowest(Transform t, float lowest)
    {
        if (!t.SceneObject.ActiveInHierarchy)
        {
            return lowest;
        }
        var components = t.SceneObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is MeshRenderer { Mesh: not null, IsActiveAndEnabled: true } part)
            {
                lowest = MathF.Min(lowest, part.FrameBounds.Min.Y);
            }
        }
        for (var i = 0; i < t.ChildCount; i++)
        {
            lowest = Lowest(t.GetChild(i), lowest);
        }
        return lowest;
    }

    /// <summary>Fills the view of <paramref name="camera"/> as the backend would draw it (tests use it headless).</summary>
    /// <remarks>Renderers are placed where the frame's visibility pass found them.</remarks>
    public RenderView BuildView(Camera camera)
    {
        var v = ResetView(camera);
        var frustum = Frustum.FromCamera(camera);
        var eye = camera.Transform.Position;
        ChooseLights(v, frustum, eye);
        CollectBatches(v, frustum, eye);
        CollectRenderers(v, frustum, eye);
        CollectParticles(v);
        return v;
    }

    private RenderView ResetView(Camera camera)
    {
        var v = _view;
        v.Camera = camera;
        v.Environment = Environment;
        v.DebugView = DebugView;
        v.Gizmos = Gizmos;
        v.Opaque.Clear();
        v.Transparent.Clear();
        v.Shadows.Clear();
        v.Particles.Clear();
        v.Lights.Clear();
        v.Batches.Clear();
        v.ShadowBatches.Clear();
        return v;
    }

    /// <summary>The sun (the first shining directional light, else the environment's) and the nearest lamps whose reach touches the view.</summary>
    private void ChooseLights(RenderView v, in Frustum frustum, Vector3 eye)
    {
        Light? sun = null;
        _lightScratch.Clear();
        foreach (var l in _lights)
        {
            if (!l.IsShining)
            {
                continue;
            }
            if (l.Type == LightType.Directional)
            {
                sun ??= l;
                continue;
            }
            var pos = l.Transform.Position;
            var (centre, radius) = l.Reach;
            // Lights whose reach does not touch the view cannot light anything in it.
            if (!frustum.Intersects(new Bounds(centre, new Vector3(radius))))
            {
                continue;
            }
            _lightScratch.Add((Vector3.Distance(eye, pos) - l.Range * 0.5f, l));
        }
        _lightScratch.Sort(NearestFirst);
        for (var i = 0; i < _lightScratch.Count && i < MaximumLocalLights; i++)
        {
            v.Lights.Add(_lightScratch[i].Light);
        }
        if (sun != null)
        {
            v.SunDirection = sun.Transform.Forward;
            var c = sun.Color;
            v.SunColor = new Color(c.R * sun.Intensity, c.G * sun.Intensity, c.B * sun.Intensity);
        }
        else
        {
            v.SunDirection = Environment.DefaultSunDirection;
            v.SunColor = Environment.DefaultSunColor;
        }
    }

    /// <summary>The static batches in view, nearest first.</summary>
    /// <remarks>The batches were checked at the start of this frame's drawing; a member changed since then is drawn by its batch once more.</remarks>
    private void CollectBatches(RenderView v, in Frustum frustum, Vector3 eye)
    {
        _batchScratch.Clear();
        foreach (var b in _batches)
        {
            if (frustum.Intersects(b.Bounds))
            {
                var nearest = Vector3.Clamp(eye, b.Bounds.Min, b.Bounds.Max);
                _batchScratch.Add((Vector3.DistanceSquared(eye, nearest), b));
            }
        }
        _batchScratch.Sort(NearestBatchFirst);
        foreach (var (_, b) in _batchScratch)
        {
            v.Batches.Add(b);
        }
        foreach (var s in _shadowBatches)
        {
            if (frustum.Intersects(s.Bounds))
            {
                v.ShadowBatches.Add(s);
            }
        }
    }

    /// <summary>The loose renderers in view: opaque near to far, transparent far to near, and the blob shadows.</summary>
    private void CollectRenderers(RenderView v, in Frustum frustum, Vector3 eye)
    {
        _transparentScratch.Clear();
        _opaqueScratch.Clear();
        foreach (var r in _renderers)
        {
            if (r.Mesh == null || !r.IsActiveAndEnabled)
            {
                continue;
            }
            var bounds = r.FrameBounds;
            if (!frustum.Intersects(bounds))
            {
                continue;
            }
            if (r.Batch != null)
            {
                // Drawn by its batch; its shadow too, unless it began casting after the build.
                if (r.CastsBlobShadow && r.ShadowBatch == null)
                {
                    v.Shadows.Add(new BlobShadow(r, GroundHeight?.Invoke(bounds.Center) ?? LowestPointOfVehicle(r)));
                }
                continue;
            }
            var material = r.SharedMaterial;
            if (material != null && material.IsTransparent)
            {
                _transparentScratch.Add((Vector3.DistanceSquared(eye, bounds.Center), r));
            }
            else
            {
                // Distance to the box, not its centre, so that the ground under the camera counts as near.
                var nearest = Vector3.Clamp(eye, bounds.Min, bounds.Max);
                _opaqueScratch.Add((Vector3.DistanceSquared(eye, nearest), r));
            }
            if (r.CastsBlobShadow && r.ShadowBatch == null)
            {
                v.Shadows.Add(new BlobShadow(r, GroundHeight?.Invoke(bounds.Center) ?? LowestPointOfVehicle(r)));
            }
        }
        // Near to far, so the depth test spares what lies behind.
        _opaqueScratch.Sort(NearestRendererFirst);
        foreach (var (_, r) in _opaqueScratch)
        {
            v.Opaque.Add(r);
        }
        _transparentScratch.Sort(FarthestFirst);
        foreach (var (_, r) in _transparentScratch)
        {
            v.Transparent.Add(r);
        }
    }

    private void CollectParticles(RenderView v)
    {
        foreach (var p in _particles)
        {
            if (p.ParticleCount > 0 && p.SceneObject.ActiveInHierarchy)
            {
                v.Particles.Add(p);
            }
        }
    }
}

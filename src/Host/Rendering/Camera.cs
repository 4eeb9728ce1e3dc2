using System.Numerics;

namespace TruckGame.Host;

/// <summary>A perspective camera looking along its object's +Z axis.</summary>
/// <remarks>
/// The main camera is the first enabled camera tagged "MainCamera" (in the order the cameras came
/// to life). A forced <see cref="Aspect"/> draws the view letterboxed (bars above and below, or at
/// the sides) inside the screen. Screen points are in pixels of the drawing resolution with the
/// origin at the bottom left and y up; their z is the distance along the camera's forward axis.
/// Cameras draw in order of <see cref="Depth"/>, lowest first. Main thread only.
/// </remarks>
public sealed class Camera : Component
{
    /// <summary>The tag that marks the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float? _forcedAspect;

    /// <summary>Vertical field of view, degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest distance drawn, metres.</summary>
    public float NearClip { get; set; } = 0.3f;

    /// <summary>Farthest distance drawn, metres.</summary>
    public float FarClip { get; set; } = 1000f;

    /// <summary>Draw order among cameras: lower first.</summary>
    public float Depth { get; set; }

    /// <summary>When set, the camera clears to this colour instead of drawing the sky.</summary>
    public Color? BackgroundColor { get; set; }

    /// <summary>Width over height of the view: the forced value, or the screen's when none is forced.</summary>
    public float Aspect
    {
        get => _forcedAspect ?? ScreenAspect;
        set => _forcedAspect = value > 0f && float.IsFinite(value) ? value : null;
    }

    /// <summary>Whether <see cref="Aspect"/> has been forced.</summary>
    public bool IsAspectForced => _forcedAspect.HasValue;

    /// <summary>Goes back to the screen's own aspect.</summary>
    public void ResetAspect() => _forcedAspect = null;

    /// <summary>Whether this is the host's main camera.</summary>
    public bool IsMain => Host.Graphics.MainCamera == this;

    private float ScreenAspect => (float)Host.Screen.Width / Math.Max(1, Host.Screen.Height);

    /// <summary>The part of the screen the camera draws in, pixels, bottom-left origin (letterboxed when the aspect is forced).</summary>
    public Rect PixelRect
    {
        get
        {
            float w = Host.Screen.Width, h = Host.Screen.Height;
            if (_forcedAspect is not float a)
            {
                return new Rect(0f, 0f, w, h);
            }
            if (w / h > a)
            {
                var vw = h * a;
                return new Rect((w - vw) * 0.5f, 0f, vw, h);
            }
            var vh = w / a;
            return new Rect(0f, (h - vh) * 0.5f, w, vh);
        }
    }

    /// <summary>World to camera space: camera at the origin, looking along +Z, +Y up, +X right (left-handed).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            var world = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(world, out var view);
            return view;
        }
    }

    /// <summary>A world point as a screen point (pixels, bottom-left origin; z = distance along the view).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var v = Vector3.Transform(world, WorldToCamera);
        var r = PixelRect;
        var t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        var nx = v.X / (z * t * Aspect);
        var ny = v.Y / (z * t);
        return new Vector3(r.X + (nx + 1f) * 0.5f * r.Width, r.Y + (ny + 1f) * 0.5f * r.Height, v.Z);
    }

    /// <summary>A screen point (pixels, bottom-left origin; z = distance along the view) as a world point.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = PixelRect;
        var t = MathF.Tan(FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var nx = (screen.X - r.X) / r.Width * 2f - 1f;
        var ny = (screen.Y - r.Y) / r.Height * 2f - 1f;
        var local = new Vector3(nx * t * Aspect * screen.Z, ny * t * screen.Z, screen.Z);
        return Transform.TransformPoint(local / Transform.LossyScale);
    }

    /// <summary>Whether any part of <paramref name="bounds"/> lies inside the camera's view.</summary>
    public bool CanSee(in Bounds bounds) => Frustum.FromCamera(this).Intersects(bounds);

    /// <inheritdoc />
    protected internal override void OnCreate() => Host.Graphics.Register(this);

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost() => Host.Graphics.Unregister(this);
}

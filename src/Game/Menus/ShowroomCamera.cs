using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// Frames the truck on the showroom's stand: from a fixed bearing and height, the camera backs off
/// until the truck's full turning circle fits the view, so a short pickup and a road train with
/// its trailer both fill the picture.
/// </summary>
public sealed class ShowroomCamera : Component
{
    /// <summary>The stand's centre the camera looks at.</summary>
    public Transform? stand;

    /// <summary>Direction from the stand to the camera, turned into a unit vector (metres don't matter).</summary>
    public Vector3 bearing = new(-0.55f, 0.32f, 1f);

    /// <summary>Share of the view's width the truck's turning circle takes.</summary>
    public float widthShare = 0.5f;

    /// <summary>Share of the view's height the truck takes.</summary>
    public float heightShare = 0.55f;

    /// <summary>Seconds it takes to close most of the gap to a new framing (exponential, 63% per time constant).</summary>
    public float settleTime = 0.25f;

    /// <summary>While this panel is shown, the truck is framed off centre so the panel does not cover it.</summary>
    public SceneObject? sidePanel;

    /// <summary>How far the truck moves across the view while <see cref="sidePanel"/> is shown, as a share of the view's width (negative: to the left).</summary>
    public float sideShift = -0.2f;

    private readonly List<MeshRenderer> _renderers = [];
    private SceneObject? _truck;
    private float _distance = 14f;
    private float _targetDistance = 14f;
    private float _lookHeight = 1.3f;
    private float _targetLookHeight = 1.3f;
    private float _shift;
    private bool _placed;

    /// <summary>How far the camera stands from the point it looks at now, metres.</summary>
    public float Distance => _distance;

    /// <summary>The distance it is settling towards, metres.</summary>
    public float TargetDistance => _targetDistance;

    protected override void OnFrame()
    {
        if (stand == null || GetComponent<Camera>() is not { } camera)
        {
            return;
        }
        var truck = Host.FindWithTag(GameTags.Player);
        if (truck != _truck)
        {
            _truck = truck;
            if (truck != null)
            {
                Measure(truck, camera);
            }
        }
        var targetShift = sidePanel is { ActiveInHierarchy: true } ? sideShift : 0f;
        if (!_placed)
        {
            _distance = _targetDistance;
            _lookHeight = _targetLookHeight;
            _shift = targetShift;
            _placed = _truck != null;
        }
        else
        {
            var k = 1f - MathF.Exp(-Time.UnscaledDeltaTime / MathF.Max(1e-3f, settleTime));
            _distance += (_targetDistance - _distance) * k;
            _lookHeight += (_targetLookHeight - _lookHeight) * k;
            _shift += (targetShift - _shift) * k;
        }
        var look = stand.Position + new Vector3(0f, _lookHeight, 0f);
        Transform.Position = look + Vector3.Normalize(bearing) * _distance;
        Transform.LookAt(look);
        // Moving camera and aim together along the view's right slides the truck across the picture.
        var halfWidth = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad) * camera.Aspect * _distance;
        Transform.Position -= Transform.Right * (_shift * 2f * halfWidth);
    }

    // The truck's turning circle and its height decide the distance. The stand turns the truck
    // about the middle of its length, so the circle's radius is half the box's diagonal.
    private void Measure(SceneObject truck, Camera camera)
    {
        var (min, max) = TruckBounds.Of(truck, _renderers);
        var size = max - min;
        var radius = MathF.Max(1f, 0.5f * MathF.Sqrt(size.X * size.X + size.Z * size.Z));
        var top = MathF.Max(1f, max.Y - stand!.Position.Y);
        var halfV = MathF.Tan(camera.FieldOfView * 0.5f * MathUtil.Deg2Rad);
        var halfH = halfV * camera.Aspect;
        var forWidth = radius / (widthShare * halfH);
        var forHeight = top * 0.5f / (heightShare * halfV);
        // The circle's near edge comes towards the camera by its radius.
        _targetDistance = MathF.Max(forWidth, forHeight) + radius * 0.35f;
        _targetLookHeight = top * 0.42f;
    }
}

using System.Numerics;

namespace TruckGame.Host;

/// <summary>A light: the sun (directional), a lamp (point) or a beam (spot, such as a headlight).</summary>
/// <remarks>
/// A directional light shines along its object's +Z axis, a spot light along +Z within
/// <see cref="SpotAngle"/>. The window lights each frame with the first enabled directional light
/// as the sun and the nearest point and spot lights to the camera, up to
/// <see cref="Graphics.MaximumLocalLights"/>. A light of intensity 0 gives no light.
/// </remarks>
public sealed class Light : Component
{
    /// <summary>Which kind of light.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness multiplier; 0 is off, 1 is normal.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>How far a point or spot light reaches, metres; it fades smoothly to nothing there.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light's cone, degrees.</summary>
    public float SpotAngle { get; set; } = 30f;

    /// <summary>Whether the light gives light this frame: enabled, active, not of zero intensity.</summary>
    public bool IsShining => IsActiveAndEnabled && Intensity > 0f;

    /// <summary>
    /// The smallest ball round what a point or spot light can light, centre and radius: a point
    /// light's range round it; a narrow spot's cone fits a ball of radius range / (2 cos(angle / 2))
    /// that far ahead of it, much smaller than the range round the lamp.
    /// </summary>
    public (Vector3 Centre, float Radius) Reach
    {
        get
        {
            var position = Transform.Position;
            var range = MathF.Max(0f, Range);
            var half = Math.Clamp(SpotAngle, 0f, 180f) * 0.5f * MathUtil.Deg2Rad;
            if (Type != LightType.Spot || half >= MathF.PI / 4f)
            {
                return (position, range);
            }
            // Equidistant from the apex and the rim of the cone's far cap; the cap's tip is inside too.
            var radius = range / (2f * MathF.Cos(half));
            return (position + Transform.Forward * radius, radius);
        }
    }

    /// <summary>
    /// Whether a beam from <paramref name="apex"/> along <paramref name="axis"/> (unit), of half angle
    /// with cosine <paramref name="cosHalfAngle"/> (a beam narrower than a half turn), may light some
    /// of <paramref name="box"/>; conservative: a box it misses may still count, a box it lights never
    /// fails. The range is not looked at (see <see cref="Reach"/>).
    /// </summary>
    public static bool BeamMayTouch(Vector3 apex, Vector3 axis, float cosHalfAngle, in Bounds box)
    {
        var v = box.Center - apex;
        var along = Vector3.Dot(v, axis);
        // Wholly behind the lamp: nothing there is lit (a truck behind its own headlights).
        if (along + Vector3.Dot(Vector3.Abs(axis), box.Extents) < 0f)
        {
            return false;
        }
        // The ball round the box against the cone's side: |v| sin(angle off the axis - half angle)
        // is never more than the distance from the ball's centre to the cone.
        var across = MathF.Sqrt(MathF.Max(0f, v.LengthSquared() - along * along));
        var sin = MathF.Sqrt(MathF.Max(0f, 1f - cosHalfAngle * cosHalfAngle));
        return across * cosHalfAngle - along * sin <= box.Extents.Length();
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Host.Graphics.Register(this);

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost() => Host.Graphics.Unregister(this);
}

/// <summary>Which kind of light.</summary>
public enum LightType
{
    /// <summary>Parallel light from far away: the sun or the moon.</summary>
    Directional,
    /// <summary>Light from a point in all directions, fading with distance.</summary>
    Point,
    /// <summary>A cone of light from a point, fading with distance and towards the cone's edge.</summary>
    Spot,
}

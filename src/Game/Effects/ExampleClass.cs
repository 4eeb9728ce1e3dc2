using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Effects;

/// <summary>A design-time marker: a small yellow sphere near the camera's corner in the debug view; nothing in play.</summary>
public sealed class ExampleClass : Component
{
    /// <summary>Screen point of the marker, pixels from the bottom left.</summary>
    private static readonly Vector2 MarkerPoint = new(100f, 100f);

    /// <summary>Radius of the marker, metres.</summary>
    private const float MarkerRadius = 0.1f;

    protected override void OnDrawMarkers()
    {
        var camera = GetComponent<Camera>();
        if (camera == null)
        {
            return;
        }
        var p = camera.ScreenToWorldPoint(new Vector3(MarkerPoint, camera.NearClip));
        var gizmos = Host.Graphics.Gizmos;
        gizmos.Color = Color.Yellow;
        gizmos.DrawSphere(p, MarkerRadius);
    }
}

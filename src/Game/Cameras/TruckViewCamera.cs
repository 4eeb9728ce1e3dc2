using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Cameras;

/// <summary>
/// A camera view that rides with the truck: placed at <see cref="offset"/> in the truck's
/// horizontal frame (turned with its heading, not its pitch or roll) and looking at
/// <see cref="lookAt"/> in the same frame. With <see cref="fromCabRoof"/> both are taken from the
/// front top of the truck's drawn shape, measured once when the truck is first found.
/// </summary>
/// <remarks>Metres. <see cref="follow"/> 0 sticks to the truck; higher values ease after it, per second.</remarks>
public sealed class TruckViewCamera : Component
{
    public Transform? target;
    public Vector3 offset;
    public Vector3 lookAt;
    public bool fromCabRoof;
    public float follow;
    private Vector3 origin;
    private bool placed;

    protected override void OnFrame()
    {
        if (target == null || !target.SceneObject.IsAlive)
        {
            target = Host.FindWithTag(GameTags.Player)?.Transform;
            if (target == null)
            {
                return;
            }
            origin = fromCabRoof ? CabRoof(target) : Vector3.Zero;
            placed = false;
        }
        var f = target.Forward with { Y = 0f };
        var yaw = f.LengthSquared() > 1e-8f ? MathF.Atan2(f.X, f.Z) : 0f;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw);
        var wanted = target.Position + Vector3.Transform(origin + offset, turn);
        var blend = follow > 0f && placed ? 1f - MathF.Exp(-follow * Time.DeltaTime) : 1f;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(target.Position + Vector3.Transform(origin + lookAt, turn));
        placed = true;
    }

    // The front top of the truck in its own frame: the highest drawn point within the front 3 m.
    private static Vector3 CabRoof(Transform truck)
    {
        var front = float.MinValue;
        var renderers = truck.SceneObject.GetComponentsInChildren<MeshRenderer>();
        foreach (var r in renderers)
        {
            front = MathF.Max(front, truck.InverseTransformPoint(r.WorldBounds.Center).Z + r.WorldBounds.Extents.Z);
        }
        if (front == float.MinValue)
        {
            return new Vector3(0f, 3f, 2f);
        }
        var top = 0f;
        foreach (var r in renderers)
        {
            var c = truck.InverseTransformPoint(r.WorldBounds.Center);
            if (c.Z > front - 3f)
            {
                top = MathF.Max(top, c.Y + r.WorldBounds.Extents.Y);
            }
        }
        return new Vector3(0f, top, front);
    }
}

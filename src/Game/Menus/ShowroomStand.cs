using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// Turns the showroom's stand and the truck standing on it. The truck's bodies are held
/// kinematic, so it turns as one piece with its trailer instead of being pushed round by physics,
/// while its wheels still rest on the stand. The truck is slid along the stand so that the middle
/// of its length is over the axis: a road train then turns in a circle not much wider than itself.
/// </summary>
public sealed class ShowroomStand : Component
{
    /// <summary>Turning rate, degrees per second (positive turns anticlockwise seen from above).</summary>
    public float turnRate = 14f;

    private readonly List<(RigidBody Body, Vector3 Position, Quaternion Rotation)> _held = [];
    private readonly List<MeshRenderer> _renderers = [];
    private SceneObject? _truck;
    private float _angle;

    /// <summary>The stand's turn so far, degrees.</summary>
    public float Angle => _angle;

    protected override void OnFrame()
    {
        _angle = (_angle + turnRate * Time.DeltaTime) % 360f;
        Transform.LocalRotation = MathUtil.FromEuler(0f, _angle, 0f);
        var truck = Host.FindWithTag(GameTags.Player);
        if (truck != _truck)
        {
            Hold(truck);
        }
        var standRotation = Transform.Rotation;
        var standPosition = Transform.Position;
        foreach (var (body, position, rotation) in _held)
        {
            if (!body.SceneObject.IsAlive)
            {
                continue;
            }
            body.MovePosition(standPosition + Vector3.Transform(position, standRotation));
            body.MoveRotation(standRotation * rotation);
        }
    }

    // Each body's pose is kept in the stand's own axes from the moment the truck appears.
    private void Hold(SceneObject? truck)
    {
        _truck = truck;
        _held.Clear();
        if (truck == null)
        {
            return;
        }
        var inverse = Quaternion.Inverse(Transform.Rotation);
        var (min, max) = TruckBounds.Of(truck, _renderers);
        var middle = 0.5f * (min + max);
        var slide = new Vector3(middle.X - Transform.Position.X, 0f, middle.Z - Transform.Position.Z);
        foreach (var body in truck.GetComponentsInChildren<RigidBody>())
        {
            body.IsKinematic = true;
            var t = body.Transform;
            _held.Add((body, Vector3.Transform(t.Position - slide - Transform.Position, inverse), inverse * t.Rotation));
        }
    }
}

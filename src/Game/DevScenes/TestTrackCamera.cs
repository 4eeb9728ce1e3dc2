using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.DevScenes;

/// <summary>
/// A plain chase camera for the test track: behind and above the truck, easing after it; while
/// the truck stands still it swings round to a three-quarter view from the front.
/// </summary>
public sealed class TestTrackCamera : Component
{
    /// <summary>The truck followed; the object tagged "Player" when not set.</summary>
    public SceneObject? target;

    /// <summary>Metres from the truck's root.</summary>
    public float distance = 13f;

    /// <summary>Metres above the truck's root.</summary>
    public float height = 5f;

    /// <summary>How quickly the camera catches up, per second.</summary>
    public float stiffness = 4f;

    /// <summary>Degrees round from behind the truck while it stands still (the front three-quarter view).</summary>
    public float restAngle = 140f;

    /// <summary>Metres per second below which the truck counts as standing.</summary>
    public float restSpeed = 1f;

    private RigidBody? body;
    private float angle;
    private bool placed;

    protected override void OnFrame()
    {
        target ??= Host.FindWithTag(GameTags.Player);
        if (target == null)
        {
            return;
        }
        body ??= target.GetComponent<RigidBody>();
        var t = target.Transform;
        var standing = body == null || body.Velocity.Length() < restSpeed;
        var blend = placed ? 1f - MathF.Exp(-stiffness * Time.DeltaTime) : 1f;
        angle = placed ? MathUtil.Lerp(angle, standing ? restAngle : 0f, 0.6f * blend) : (standing ? restAngle : 0f);
        placed = true;

        // Round the truck on the ground, so that the view neither pitches nor rolls with it.
        var forward = t.Forward with { Y = 0f };
        forward = forward.LengthSquared() > 1e-6f ? Vector3.Normalize(forward) : Vector3.UnitZ;
        var around = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathUtil.Deg2Rad);
        var back = Vector3.Transform(-forward, around);
        var wanted = t.Position + back * distance + Vector3.UnitY * height;
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, blend);
        Transform.LookAt(t.Position + forward * (standing ? 0f : 3f) + Vector3.UnitY * 1.3f);
    }
}

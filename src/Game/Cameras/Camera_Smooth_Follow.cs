using System.Collections;
using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Cameras;

/// <summary>
/// The chase camera of a level: each frame it sits <see cref="distance"/> behind the truck on the
/// truck's heading, its height easing towards <see cref="height"/> above it, looking at the truck.
/// On its first frame it finds the truck, applies the stored resolution, fixes the main camera's
/// aspect to 16:9 and makes each fresh entry into the level load the level a second time.
/// </summary>
/// <remarks>
/// Distances are metres, damping rates per second. The heading follows the truck without lag;
/// only the height lags.
/// </remarks>
public sealed class Camera_Smooth_Follow : Component
{
    /// <summary>Widescreen, forced whatever the screen's shape.</summary>
    private const float Aspect16By9 = 1.7777778f;

    /// <summary>Stored "Loaded" written just before the second load of a level.</summary>
    internal const int SecondLoadDue = 3;

    /// <summary>Stored "Loaded" written by the second load.</summary>
    internal const int SecondLoadDone = 7;

    /// <summary>Speed, metres per second, from which <see cref="rotationDamping"/> reaches 3.</summary>
    private const float FullDampingSpeed = 40f / 3f;

    public Transform? target;
    public float distance = 10f;
    public float height = 5f;
    public float heightDamping = 2f;
    public float rotationDamping = 3f;
    public Vector3 offset;
    private RigidBody? CarRigidBody;

    protected override void OnFirstFrame() => StartSequence("FirstFrame");

    private IEnumerator FirstFrame()
    {
        yield return WaitForEndOfFrame.Instance;
        target ??= Host.FindWithTag(GameTags.Player)?.Transform;
        CarRigidBody = target?.SceneObject.GetComponent<RigidBody>();
        ApplyStoredResolution();
        var main = Host.Graphics.MainCamera;
        if (main != null)
        {
            main.Aspect = Aspect16By9;
        }
        if (Progress.GetInt(ProgressKeys.Loaded) == SecondLoadDue)
        {
            Progress.SetInt(ProgressKeys.Loaded, SecondLoadDone);
            yield break;
        }
        Host.LoadScene(Host.ActiveSceneName);
        Progress.SetInt(ProgressKeys.Loaded, SecondLoadDue);
    }

    // Always full screen as asked; the host records the wish and leaves full screen to the player.
    private void ApplyStoredResolution()
    {
        switch (Progress.GetInt(ProgressKeys.Resolution))
        {
            case 0:
            case 720:
                Host.Screen.SetResolution(1280, 720, true);
                break;
            case 506:
                Host.Screen.SetResolution(900, 506, true);
                break;
            case 1080:
                Host.Screen.SetResolution(1920, 1080, true);
                break;
        }
    }

    protected override void OnFrame()
    {
        if (target == null || CarRigidBody == null)
        {
            return;
        }
        var t = target;
        var c = Transform;
        var yaw = Heading(t);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * MathUtil.Deg2Rad);
        var anchor = t.Position + Vector3.Transform(offset, turn);
        var wantedHeight = anchor.Y + height;
        var h = MathUtil.Lerp(c.Position.Y, wantedHeight, heightDamping * Time.DeltaTime);
        var position = anchor - Vector3.Transform(Vector3.UnitZ, turn) * distance;
        c.Position = position with { Y = h };
        c.LookAt(anchor, Vector3.UnitY);

        // Kept up to date for whoever reads it, though the placement above does not.
        rotationDamping = MathUtil.Lerp(0f, 3f, CarRigidBody.Velocity.Length() / FullDampingSpeed);
    }

    // Yaw about the world up axis, degrees, from the horizontal part of the forward direction.
    private static float Heading(Transform t)
    {
        var f = t.Forward;
        return MathF.Atan2(f.X, f.Z) * MathUtil.Rad2Deg;
    }
}

using System.Numerics;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Input;

/// <summary>
/// Drives a truck round a course of waypoints, each with the speed to hold towards it: steers at a
/// point ahead on the course, throttles and brakes to the speed. For demonstrations and the
/// driving checks, not for play.
/// </summary>
public sealed class TruckAutopilot : Component
{
    /// <summary>Waypoints on the ground, world space, in order.</summary>
    public Vector3[] course = [];

    /// <summary>Speed to hold on the way to each waypoint, miles per hour.</summary>
    public float[] speeds = [];

    /// <summary>Whether the course starts again after its last waypoint; otherwise the truck stops there.</summary>
    public bool loop = true;

    /// <summary>Seconds to stand, handbrake on, at a waypoint whose speed is 0, before driving on.</summary>
    public float stopSeconds = 3f;

    /// <summary>The truck driven; the object tagged "Player" when not set.</summary>
    public SceneObject? truck;

    private const float MetresPerSecondPerMph = Units.MetresPerSecondPerMph;
    private const float StopReach = 15f;
    private TruckCommands? commands;
    private int next;
    private float stood;

    /// <summary>The waypoint being driven towards.</summary>
    public int NextWaypoint => next;

    /// <summary>True once a course that does not loop has been driven to its end.</summary>
    public bool Finished { get; private set; }

    protected override void OnFrame()
    {
        truck ??= Host.FindWithTag(GameTags.Player);
        if (truck == null || course.Length == 0)
        {
            return;
        }
        commands ??= TruckCommands.For(truck);
        if (commands == null)
        {
            return;
        }
        var t = truck.Transform;
        var position = t.Position;
        var speed = commands.ForwardSpeed;

        // Move on once the waypoint is close or already behind; at a stop, once the truck has stood.
        var toNext = Flat(course[next] - position);
        var reached = toNext.Length() < MathF.Max(4f, 0.5f * speed) || Vector3.Dot(toNext, Flat(t.Forward)) < 0f && toNext.Length() < 12f;
        // A stop counts as reached a little short of its point: slowing into it, the truck may halt there.
        if (!Finished && IsStop(next) && (reached || toNext.Length() < StopReach))
        {
            if (MathF.Abs(speed) > 0.3f || stood < stopSeconds)
            {
                stood += MathF.Abs(speed) <= 0.3f ? Time.DeltaTime : 0f;
                commands.Drive(speed > 0.3f ? -1f : 0f, 0f, MathF.Abs(speed) <= 0.3f);
                return;
            }
            stood = 0f;
            reached = true;
        }
        if (!Finished && reached)
        {
            if (next + 1 < course.Length)
            {
                next++;
            }
            else if (loop)
            {
                next = 0;
            }
            else
            {
                Finished = true;
            }
        }

        if (Finished)
        {
            commands.Drive(speed > 0.5f ? -1f : 0f, 0f, MathF.Abs(speed) <= 0.5f);
            return;
        }

        var aim = AimPoint(position, MathF.Max(7f, 0.9f * speed));
        var local = t.InverseTransformPoint(aim);
        var angle = MathF.Atan2(local.X, MathF.Max(local.Z, 0.1f)) * MathUtil.Rad2Deg;
        var steer = Math.Clamp(angle / commands.FullLock, -1f, 1f);

        var target = (next < speeds.Length ? speeds[next] : 20f) * MetresPerSecondPerMph;
        var error = target - speed;
        var throttle = Math.Clamp(0.45f * error + (error > 0f ? 0.2f : 0f), -1f, 1f);
        commands.Drive(throttle, steer, false);
    }

    private bool IsStop(int waypoint) => waypoint < speeds.Length && speeds[waypoint] <= 0f;

    /// <summary>A point about <paramref name="lookAhead"/> metres ahead along the course from the current leg.</summary>
    private Vector3 AimPoint(Vector3 position, float lookAhead)
    {
        var previous = next > 0 ? course[next - 1] : (loop ? course[^1] : position);
        var a = Flat(previous);
        var b = Flat(course[next]);
        var ab = b - a;
        var length = ab.Length();
        var along = length > 1e-3f ? Math.Clamp(Vector3.Dot(Flat(position) - a, ab) / length, 0f, length) : 0f;
        var remaining = lookAhead;
        var leg = next;
        var from = a + (length > 1e-3f ? ab / length * along : Vector3.Zero);
        var to = b;
        for (var guard = 0; guard < course.Length + 1; guard++)
        {
            var d = Vector3.Distance(from, to);
            if (d >= remaining)
            {
                return from + (to - from) * (remaining / d);
            }
            remaining -= d;
            leg++;
            if (leg >= course.Length)
            {
                if (!loop)
                {
                    return to;
                }
                leg = 0;
            }
            from = to;
            to = Flat(course[leg]);
        }
        return to;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

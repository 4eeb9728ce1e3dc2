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

    /// <summary>Speed, metres per second, at or below which the truck counts as standing.</summary>
    private const float StandingSpeed = 0.3f;

    /// <summary>A waypoint this close, metres, is reached...</summary>
    private const float ReachDistance = 4f;

    /// <summary>...or one this many seconds of driving away, at speed.</summary>
    private const float ReachSeconds = 0.5f;

    /// <summary>A waypoint already behind the truck counts as passed within this distance, metres.</summary>
    private const float PassedDistance = 12f;

    /// <summary>A stop counts as reached this far short of its point, metres: slowing into it, the truck may halt there.</summary>
    private const float StopReach = 15f;

    /// <summary>The point steered at lies at least this far ahead along the course, metres...</summary>
    private const float LookAheadDistance = 7f;

    /// <summary>...or this many seconds of driving ahead, at speed.</summary>
    private const float LookAheadSeconds = 0.9f;

    /// <summary>
    /// Forward distance, metres, below which the aim point counts as this far ahead: a point behind
    /// reads as full lock to its side rather than flipping between sides.
    /// </summary>
    private const float AimForwardFloor = 0.1f;

    /// <summary>Speed held towards a waypoint the speed list does not cover, miles per hour.</summary>
    private const float DefaultSpeedMph = 20f;

    /// <summary>Throttle per metre per second of speed to gain (negative: to lose).</summary>
    private const float ThrottlePerSpeedError = 0.45f;

    /// <summary>Extra throttle while below the speed wanted, against rolling resistance.</summary>
    private const float ThrottleWhenSlow = 0.2f;

    private TruckCommands? commands;
    private int next;
    private float stood;

    /// <summary>The waypoint being driven towards.</summary>
    public int NextWaypoint => next;

    /// <summary>True once a course that does not loop has been driven to its end.</summary>
    public bool Finished { get; private set; }

    protected override void OnFrame()
    {
        if (!FindTruck())
        {
            return;
        }
        var t = truck!.Transform;
        var speed = commands!.ForwardSpeed;
        // Standing at a stop, or at the end of a course that does not loop.
        var stands = !Finished && !MoveOnWhenReached(t, speed) || Finished;
        if (stands)
        {
            Halt(speed);
            return;
        }
        Follow(t, speed);
    }

    /// <summary>Finds the truck and its commands; false while there is nothing to drive.</summary>
    private bool FindTruck()
    {
        truck ??= Host.FindWithTag(GameTags.Player);
        if (truck == null || course.Length == 0)
        {
            return false;
        }
        commands ??= TruckCommands.For(truck);
        return commands != null;
    }

    /// <summary>
    /// Moves on to the next waypoint once this one is close or already behind; at a stop, only once
    /// the truck has stood there for <see cref="stopSeconds"/>. False while the truck is to stand.
    /// </summary>
    private bool MoveOnWhenReached(Transform t, float speed)
    {
        var toNext = Flat(course[next] - t.Position);
        var distance = toNext.Length();
        var reached = distance < MathF.Max(ReachDistance, ReachSeconds * speed)
            || Vector3.Dot(toNext, Flat(t.Forward)) < 0f && distance < PassedDistance;
        if (IsStop(next) && (reached || distance < StopReach))
        {
            var standing = MathF.Abs(speed) <= StandingSpeed;
            if (!standing || stood < stopSeconds)
            {
                stood += standing ? Time.DeltaTime : 0f;
                return false;
            }
            stood = 0f;
            reached = true;
        }
        if (reached)
        {
            Advance();
        }
        return true;
    }

    private void Advance()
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

    /// <summary>Brakes while rolling; standing, holds the handbrake.</summary>
    private void Halt(float speed)
    {
        var standing = MathF.Abs(speed) <= StandingSpeed;
        commands!.Drive(speed > StandingSpeed ? -1f : 0f, 0f, standing);
    }

    /// <summary>Steers at a point ahead on the course and throttles or brakes towards the leg's speed.</summary>
    private void Follow(Transform t, float speed)
    {
        var aim = AimPoint(t.Position, MathF.Max(LookAheadDistance, LookAheadSeconds * speed));
        var local = t.InverseTransformPoint(aim);
        var angle = MathF.Atan2(local.X, MathF.Max(local.Z, AimForwardFloor)) * MathUtil.Rad2Deg;
        var steer = Math.Clamp(angle / commands!.FullLock, -1f, 1f);

        var wanted = (next < speeds.Length ? speeds[next] : DefaultSpeedMph) * Units.MetresPerSecondPerMph;
        var error = wanted - speed;
        var throttle = Math.Clamp(ThrottlePerSpeedError * error + (error > 0f ? ThrottleWhenSlow : 0f), -1f, 1f);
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

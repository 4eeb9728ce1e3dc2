using System.Collections;
using System.Numerics;
using TruckGame.Host;
using TruckGame.Input;
using TruckGame.Shared;
using TruckGame.Vehicle;

namespace TruckGame.Level;

/// <summary>
/// Drives a level as a player on the keyboard would, for the level checks and <c>--autopilot</c>:
/// from "GO!" it holds the axes and the Space key of <see cref="AutopilotInput"/> so that the
/// input hub, the drivetrain, the run manager and the finish point all do their real work. It
/// follows the level's <see cref="LevelRoute"/>, keeps to its speeds (full throttle, coast or
/// brake, as the keys give), stops with the whole truck in the finish bay, and once the finish or
/// fail menu is up writes a <see cref="Report"/>.
/// </summary>
/// <remarks>
/// Kept across scene loads, so the level's double load and a retry find it again; each fresh run
/// manager starts a fresh run. Allocates nothing per frame once a run is under way.
/// </remarks>
public sealed class LevelAutopilot : Component
{
    /// <summary>Braking the route plans with, metres per second squared (the hand brake of the heaviest truck manages it).</summary>
    private const float PlannedBraking = 1.2f;

    /// <summary>Metres the truck's front stops short of the bay's far end.</summary>
    private const float StopShort = 1.5f;

    private AutopilotInput input = null!;
    private Truck_Game_Manager? manager;
    private LevelRoute? route;
    private SceneObject? truck;
    private RigidBody? body;
    private Truck_Controller? controller;
    private Truck_Input_System? hub;
    private Truck_Cargo[] cargo = [];
    private double runStart;
    private double outcomeAt;
    private RunOutcome? outcome;
    private bool going;
    private bool throttleOn;
    private int nearest;
    private float rearAxle;
    private float wheelbase;
    private float frontOverhang;

    /// <summary>How many times the route's speeds the autopilot drives at (above 1: careless driving).</summary>
    public float speedScale = 1f;

    /// <summary>The last run's report, once its finish or fail menu is up; null before.</summary>
    public RunReport? Report { get; private set; }

    /// <summary>Makes the autopilot on an object of its own kept across scene loads, over the host's input device.</summary>
    public static LevelAutopilot Start(GameHost host)
    {
        var obj = host.CreateObject("Level Autopilot");
        host.KeepAcrossLoads(obj);
        return obj.AddComponent<LevelAutopilot>();
    }

    protected override void OnCreate()
    {
        TakeInput();
        StartSequence(WatchAtEndOfFrames());
    }

    // A window opened after the autopilot puts its own device in: go over that one instead.
    private void TakeInput()
    {
        input = new AutopilotInput(Host.Input.Device);
        Host.Input.Device = input;
    }

    // The level-end menus come up in a timed sequence, after the per-frame calls, and an ad may
    // hold the game still from then on: the end of the frame is the first chance to see them.
    private IEnumerator WatchAtEndOfFrames()
    {
        while (true)
        {
            yield return WaitForEndOfFrame.Instance;
            if (manager != null && manager.SceneObject.IsAlive)
            {
                Watch();
            }
        }
    }

    protected override void OnFrame()
    {
        if (Host.Input.Device != input)
        {
            TakeInput();
        }
        if (manager == null || !manager.SceneObject.IsAlive)
        {
            if (!Attach())
            {
                input.Driving = false;
                return;
            }
        }
        Watch();
        if (outcome != null || truck == null || !truck.IsAlive)
        {
            Hold();
            return;
        }
        going |= hub?.Ui_Controls is { ActiveInHierarchy: true };
        if (going)
        {
            Drive();
        }
    }

    /// <summary>Picks up the run of a freshly loaded level scene; false when the scene has none.</summary>
    private bool Attach()
    {
        manager = Host.FindFirst<Truck_Game_Manager>();
        route = Host.FindFirst<LevelRoute>();
        if (manager == null || route == null || route.points.Length < 2)
        {
            manager = null;
            return false;
        }
        truck = Host.FindWithTag(GameTags.Player);
        body = truck?.GetComponent<RigidBody>();
        controller = truck?.GetComponent<Truck_Controller>();
        hub = Host.FindFirst<Truck_Input_System>();
        cargo = Host.FindAll<Truck_Cargo>();
        runStart = Time.TimeSinceStart;
        outcome = null;
        Report = null;
        going = false;
        throttleOn = false;
        nearest = 0;
        MeasureTruck();
        return true;
    }

    private void MeasureTruck()
    {
        wheelbase = 3f;
        rearAxle = 0f;
        frontOverhang = 2f;
        if (truck == null)
        {
            return;
        }
        if (controller is { Wheel_Colliders.Length: >= 4 } c)
        {
            var front = c.Wheel_Colliders[0].Transform.LocalPosition.Z;
            rearAxle = c.Wheel_Colliders[2].Transform.LocalPosition.Z;
            wheelbase = MathF.Max(1f, front - rearAxle);
        }
        if (truck.GetComponent<BoxCollider>() is { } cab)
        {
            frontOverhang = cab.Center.Z + 0.5f * cab.Size.Z;
        }
    }

    private void Watch()
    {
        if (outcome == null)
        {
            if (Finish_Point_Trigger.isreached)
            {
                outcome = RunOutcome.Completed;
            }
            else if (manager!.onetime_ads)
            {
                outcome = Truck_Game_Manager.dropped_item ? RunOutcome.CargoDropped : RunOutcome.TimeRanOut;
            }
            if (outcome != null)
            {
                outcomeAt = Time.TimeSinceStart;
            }
        }
        // The menu is up once game time has been stopped.
        if (outcome is { } o && Report == null && Time.TimeScale == 0f)
        {
            var delivered = 0;
            foreach (var item in cargo)
            {
                delivered += item.Delivered ? 1 : 0;
            }
            Report = new RunReport(route!.level + 1, route.levelName, truck?.Name ?? "", o, outcomeAt - runStart, route.limitSeconds, delivered, cargo.Length);
        }
    }

    private void Hold()
    {
        input.Driving = true;
        input.Vertical = 0f;
        input.Horizontal = 0f;
        input.Brake = true;
    }

    private void Drive()
    {
        var points = route!.points;
        var t = truck!.Transform;
        var p = t.Position;
        var speed = body != null ? Vector3.Dot(body.Velocity, t.Forward) : 0f;

        while (nearest + 1 < points.Length && FlatDistance(p, points[nearest + 1]) <= FlatDistance(p, points[nearest]))
        {
            nearest++;
        }

        // Pure pursuit from the rear axle towards a point ahead on the route.
        var lookAhead = Math.Clamp(6f + 0.7f * speed, 8f, 22f) + 0.5f * wheelbase;
        var aim = Ahead(p, lookAhead, out var remaining);
        var local = t.InverseTransformPoint(aim);
        var lz = local.Z - rearAxle;
        var alpha = MathF.Atan2(local.X, MathF.Max(lz, 0.5f));
        var reach = MathF.Sqrt(local.X * local.X + lz * lz);
        var wheelAngle = MathF.Atan(2f * wheelbase * MathF.Sin(alpha) / MathF.Max(reach, 1f)) * MathUtil.Rad2Deg;
        var fullLock = controller?.maxSteer ?? 30f;
        input.Horizontal = Math.Clamp(wheelAngle / fullLock, -1f, 1f);

        // The slowest speed asked for within braking reach, and a stop in the bay.
        var brakingReach = speed * speed / (2f * PlannedBraking) + 6f;
        var target = float.MaxValue;
        var reachEnd = nearest;
        var along = 0f;
        while (reachEnd < points.Length - 1 && along < brakingReach)
        {
            target = MathF.Min(target, route.speeds[reachEnd] * speedScale);
            along += FlatDistance(points[reachEnd], points[reachEnd + 1]);
            reachEnd++;
        }
        target = MathF.Min(target, route.speeds[reachEnd] * speedScale);
        var toStop = remaining - frontOverhang - StopShort;
        var stopSpeed = MathF.Sqrt(2f * PlannedBraking * MathF.Max(0f, toStop)) * Units.MphPerMetrePerSecond;
        target = MathF.Min(target, stopSpeed);

        var mph = speed * Units.MphPerMetrePerSecond;
        input.Driving = true;
        if (toStop <= 0f || target < 0.5f)
        {
            input.Vertical = mph > 0.3f ? -1f : 0f;
            input.Brake = true;
            return;
        }
        input.Brake = false;
        if (mph < target - 1f)
        {
            throttleOn = true;
        }
        else if (mph > target + 0.3f)
        {
            throttleOn = false;
        }
        input.Vertical = throttleOn ? 1f : mph > target + 3f ? -1f : 0f;
    }

    /// <summary>The route point <paramref name="distance"/> metres on from the truck's place; <paramref name="remaining"/> is the way left to the route's end.</summary>
    private Vector3 Ahead(Vector3 p, float distance, out float remaining)
    {
        var points = route!.points;
        var from = new Vector3(p.X, 0f, p.Z);
        remaining = 0f;
        var aim = points[^1];
        var found = false;
        var left = distance;
        var at = from;
        for (var i = nearest + 1; i < points.Length; i++)
        {
            var next = Flat(points[i]);
            var d = Vector3.Distance(at, next);
            remaining += d;
            if (!found && d >= left)
            {
                var hit = at + (next - at) * (left / MathF.Max(d, 1e-4f));
                aim = new Vector3(hit.X, points[i].Y, hit.Z);
                found = true;
            }
            else if (!found)
            {
                left -= d;
            }
            at = next;
        }
        return aim;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}

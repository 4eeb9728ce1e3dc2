/*
 * Prints a Markdown table with one row per truck, measured in separate headless runs on a large
 * box used as ground. Run picks the trucks, and Measure puts each through several trials, each on
 * a fresh Ground so that no speed or pose carries over. Ground owns the host and the truck; a
 * trial advances by sending a drive command and then running one frame. Loop limits are frame
 * counts at 1/60 s, so 60 * 10 means ten seconds of game time.
 */
using System.Diagnostics;
using System.Numerics;
using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Input;

namespace TruckGame.Bench;

/// <summary>
/// The trucks' driving table, measured with real physics at the game's 1/60 s frames: 0–30 mph,
/// top speed, 30–0 mph, lean at full lock, heading drift at full throttle, the fastest a tyre
/// spins ahead of the ground, backing away from a standstill, and how steep a grade each truck
/// holds with the hand brake. Figures to read, not limits: the driving tests hold the limits.
/// </summary>
/// <remarks>dotnet run -c Release --project bench -- --trucks [index ...]</remarks>
internal static class TruckTable
{
    private const float Mph = 2.2369363f;

    /// <summary>Held: moved less than this in ten seconds, metres.</summary>
    private const float HoldLimit = 0.05f;

    public static void Run(IEnumerable<string> args)
    {
        var picked = args.Select(int.Parse).ToArray();
        // With no arguments the whole catalogue is measured.
        var indices = picked.Length > 0 ? picked : [.. Enumerable.Range(0, TruckCatalog.All.Count)];
        Console.WriteLine("| Truck | 0–30 mph | top speed | 30–0 mph | lean at full lock | drift per minute | spin ahead | reverse after 5 s | moved on 15° in 10 s | holds up to |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|---|");
        foreach (var index in indices)
        {
            var clock = Stopwatch.StartNew();
            var row = Measure(index);
            Console.WriteLine(row);
            // Timing goes to the error stream, so redirected standard output holds only the table.
            Console.Error.WriteLine($"  ({TruckCatalog.AllDesigns[index].Name} measured in {clock.Elapsed.TotalSeconds:F1} s)");
        }
    }

    private static string Measure(int index)
    {
        var name = TruckCatalog.AllDesigns[index].Name;

        // Stays null when the truck never reaches 30 mph, and the cell then prints without a
        // number.
        double? toThirty = null;
        var top = 0f;
        var spin = 0f;
        float drift;
        using (var g = Ground.Flat(index))
        {
            var start = g.Host.Time.TimeSinceStart;
            var wheels = g.Truck.GetComponentsInChildren<PhysicsWheel>();
            // One minute at full throttle fills four columns: 0–30 mph, top speed, spin and drift
            // per minute.
            for (var i = 0; i < 60 * 60; i++)
            {
                g.Commands.Drive(1f, 0f, false);
                g.Host.RunFrame();
                top = MathF.Max(top, g.ForwardMph);
                if (toThirty == null && g.ForwardMph >= 30f)
                {
                    toThirty = g.Host.Time.TimeSinceStart - start;
                }
                foreach (var w in wheels)
                {
                    // Wheels in the air are left out. As spin starts at zero, negative slip never
                    // shows.
                    if (w.GetGroundHit(out var hit))
                    {
                        spin = MathF.Max(spin, hit.ForwardSlip);
                    }
                }
            }
            // The truck starts facing heading 0, so its final heading is the drift itself, with
            // its sign.
            drift = g.Heading;
        }

        string stop;
        using (var g = Ground.Flat(index))
        {
            // Null after 30 s without reaching 30 mph; the braking loop is then skipped and the
            // cell shows a dash.
            var reached = g.TimeTo(30f, 30);
            var start = g.Truck.Transform.Position;
            var frames = 0;
            // Ends just above standstill because a throttle of -1 is also what the reverse trial
            // uses to back away. The 15 s cap ends the loop for a truck that does not stop.
            while (reached != null && g.Commands.ForwardSpeed > 0.3f && frames < 60 * 15)
            {
                g.Commands.Drive(-1f, 0f, true);
                g.Host.RunFrame();
                frames++;
            }
            stop = reached == null ? "–" : $"{frames / 60f:F2} s, {Vector3.Distance(start, g.Truck.Transform.Position):F1} m";
        }

        var lean = 0f;
        using (var g = Ground.Flat(index))
        {
            // Proportional throttle around 25 mph: 0.15 at the target, full at 20 mph (1.04 before
            // the clamp) and about -0.74 at 30 mph.
            static float HoldSpeed(Ground p) => Math.Clamp(0.4f * (25f - p.ForwardMph) / Mph + 0.15f, -1f, 1f);
            // 25 s straight ahead to reach and steady the speed before the wheel goes to full
            // lock.
            g.Steer(60 * 25, p => (p.ForwardMph < 25f ? 1f : HoldSpeed(p), 0f));
            var heading = g.Heading;
            var turned = 0f;
            // Stops after a quarter turn, or after 10 s for a truck that turns too slowly.
            for (var frames = 0; turned < 90f && frames < 600; frames++)
            {
                g.Commands.Drive(HoldSpeed(g), 1f, false);
                g.Host.RunFrame();
                lean = MathF.Max(lean, g.Tilt);
                // Wrapping the difference handles the jump at 180°: from 170° to -170° is -340°,
                // which counts as 20° turned.
                turned = MathF.Abs(MathUtil.Wrap180(g.Heading - heading));
            }
        }

        float reverse;
        using (var g = Ground.Flat(index))
        {
            g.Steer(60 * 5, _ => (-1f, 0f));
            reverse = g.ForwardMph;
        }

        // The worse of the two directions, in metres; the row prints centimetres.
        var on15 = MathF.Max(Moved(index, 15f, false), Moved(index, 15f, true));
        var grade = HeldGrade(index);
        return $"| {name} | {toThirty:F2} s | {top:F1} mph | {stop} | {lean:F2}° | {drift:+0.000;-0.000}° | {spin:F2} | {reverse:F1} mph | {on15 * 100f:F1} cm | {grade:F1}° |";
    }

    /// <summary>The steepest grade, to half a degree, that the truck holds facing up and facing down.</summary>
    private static float HeldGrade(int index)
    {
        // Bisection between 0°, taken as held without a test, and 40°, taken as failed. Seven
        // halvings shrink the gap to 0.3125°. A truck that slips above 22° passes 20°, 21.25° and
        // 21.875°, fails at 30°, 25°, 22.5° and 22.1875°, and gets 21.875°.
        var held = 0f;
        var failed = 40f;
        while (failed - held > 0.5f)
        {
            var mid = 0.5f * (held + failed);
            // Facing down is only tried when facing up held, which saves a whole run on a failed
            // grade.
            if (Moved(index, mid, false) < HoldLimit && Moved(index, mid, true) < HoldLimit)
            {
                held = mid;
            }
            else
            {
                failed = mid;
            }
        }
        return held;
    }

    /// <summary>
    /// Metres moved in 10 s on a slope of <paramref name="degrees"/>, hand brake held from the
    /// first frame (so the front brakes stay off), after 2 s to settle.
    /// </summary>
    private static float Moved(int index, float degrees, bool facingDown)
    {
        using var g = Ground.Slope(index, degrees, facingDown);
        g.Steer(60 * 2, _ => (0f, 0f), brake: true);
        // Taken after settling, so the drop onto the springs does not count as slipping.
        var start = g.Truck.Transform.Position;
        g.Steer(60 * 10, _ => (0f, 0f), brake: true);
        return Vector3.Distance(start, g.Truck.Transform.Position);
    }

    private sealed class Ground : IDisposable
    {
        private Ground(GameHost host, SceneObject truck)
        {
            Host = host;
            Truck = truck;
            Commands = TruckCommands.For(truck)!;
        }

        public GameHost Host { get; }

        public SceneObject Truck { get; }

        public TruckCommands Commands { get; }

        public float ForwardMph => Commands.ForwardSpeed * Mph;

        /// <summary>
        /// Angle between the truck's up axis and the vertical, so pitch counts as well as roll. The
        /// clamp keeps rounding just past 1 from making Acos return NaN.
        /// </summary>
        public float Tilt => MathF.Acos(Math.Clamp(Truck.Transform.Up.Y, -1f, 1f)) * MathUtil.Rad2Deg;

        /// <summary>
        /// Wrapped so that a small turn to the negative side reads as -1° and not 359°.
        /// </summary>
        public float Heading => MathUtil.Wrap180(Truck.Transform.EulerAngles.Y);

        /// <summary>On flat ground, settled for two seconds.</summary>
        public static Ground Flat(int index)
        {
            var g = Make(index, Quaternion.Identity, Quaternion.Identity);
            g.Steer(60 * 2, _ => (0f, 0f));
            return g;
        }

        /// <summary>On a slope rising along +z, facing up it or down it, not yet settled.</summary>
        public static Ground Slope(int index, float degrees, bool facingDown)
        {
            // The negative angle about x lifts the +z end.
            var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathUtil.Deg2Rad);
            var face = facingDown ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
            // The right-hand rotation applies first: the truck turns about its own up axis, then
            // tilts with the ground, so its wheels stay parallel to the surface.
            return Make(index, slope, slope * face);
        }

        private static Ground Make(int index, Quaternion groundTilt, Quaternion truckPose)
        {
            // Set inside the scene callback, so it may be read only after the scene has loaded and
            // run.
            SceneObject truck = null!;
            var host = new GameHost(new HostOptions
            {
                Log = new Log(toConsole: false),
                FailOnComponentError = true,
                FixedFrameTime = 1.0 / 60.0,
            });
            host.RegisterScene("Proving", h =>
            {
                var ground = h.CreateObject("Ground");
                ground.Transform.Rotation = groundTilt;
                // The box is 1 m thick; moving its centre half a metre down along the tilted
                // normal keeps the surface passing through the origin at any grade.
                ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), groundTilt);
                ground.AddComponent<BoxCollider>(c =>
                {
                    c.Size = new Vector3(6000f, 1f, 6000f);
                    c.Friction = 0.8f;
                });
                // Placed 0.05 m off the surface along the same normal.
                truck = h.Instantiate(TruckCatalog.All[index], Vector3.Transform(new Vector3(0f, 0.05f, 0f), groundTilt), truckPose);
            });
            host.LoadScene("Proving");
            host.RunFrame();
            return new Ground(host, truck);
        }

        /// <summary>
        /// Full throttle until the speed is reached. Returns game seconds, counted in whole frames,
        /// or null once the limit has passed.
        /// </summary>
        public double? TimeTo(float mph, double limit)
        {
            var start = Host.Time.TimeSinceStart;
            while (Host.Time.TimeSinceStart - start < limit)
            {
                Commands.Drive(1f, 0f, false);
                Host.RunFrame();
                if (ForwardMph >= mph)
                {
                    return Host.Time.TimeSinceStart - start;
                }
            }
            return null;
        }

        /// <summary>
        /// The command is asked again before each frame, so it can react to the truck's current
        /// speed.
        /// </summary>
        public void Steer(int frames, Func<Ground, (float Throttle, float Steer)> command, bool brake = false)
        {
            for (var i = 0; i < frames; i++)
            {
                var (throttle, steer) = command(this);
                Commands.Drive(throttle, steer, brake);
                Host.RunFrame();
            }
        }

        public void Dispose() => Host.Dispose();
    }
}

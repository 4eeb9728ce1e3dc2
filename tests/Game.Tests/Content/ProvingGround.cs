using System.Numerics;
using TruckGame.Input;
using TruckGame.Content.Trucks;
using TruckGame.DevScenes;
using TruckGame.Host;
using TruckGame.Scenes;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Content;

/// <summary>
/// A proving ground for a truck template, flat or sloping, headless at the game's 1/60 s frames with real
/// physics, and the measurements the driving checks make on it.
/// </summary>
internal sealed class ProvingGround : IDisposable
{
    public const float Mph = Units.MphPerMetrePerSecond;

    private ProvingGround(TestGame game, SceneObject truck)
    {
        Game = game;
        Truck = truck;
        Commands = TruckCommands.For(truck)!;
    }

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public SceneObject Truck { get; }

    public TruckCommands Commands { get; }

    public RigidBody Body => Commands.Body;

    public float SpeedMph => Body.Velocity.Length() * Mph;

    public float ForwardMph => Commands.ForwardSpeed * Mph;

    /// <summary>How far the truck leans, degrees: the angle between its up axis and the world's.</summary>
    public float Tilt => MathF.Acos(Math.Clamp(Truck.Transform.Up.Y, -1f, 1f)) * MathUtil.Rad2Deg;

    public float Heading => MathUtil.Wrap180(Truck.Transform.EulerAngles.Y);

    /// <summary>Template <paramref name="index"/> of <see cref="TruckCatalog.All"/> standing on a flat ground, settled for two seconds.</summary>
    public static ProvingGround For(int index, Action<GameHost>? extra = null)
    {
        var ground = Build(index, Quaternion.Identity, Quaternion.Identity, extra);
        ground.Hold(2.0);
        return ground;
    }

    /// <summary>
    /// Template <paramref name="index"/> on a slope of <paramref name="degrees"/>, facing up it or
    /// down it, after its first frame (in neutral).
    /// </summary>
    public static ProvingGround OnSlope(int index, float degrees, bool facingDown)
    {
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -degrees * MathUtil.Deg2Rad);
        var face = facingDown ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI) : Quaternion.Identity;
        return Build(index, slope, slope * face, null);
    }

    private static ProvingGround Build(int index, Quaternion tilt, Quaternion pose, Action<GameHost>? extra)
    {
        SceneObject truck = null!;
        var game = TestGame.Create();
        game.Register("Proving", h =>
        {
            var ground = h.CreateObject("Ground");
            ground.Tag = "Terrain";
            ground.Transform.Rotation = tilt;
            ground.Transform.Position = Vector3.Transform(new Vector3(0f, -0.5f, 0f), tilt);
            ground.AddComponent<BoxCollider>(c =>
            {
                // Room for a minute at 75 mph in any direction.
                c.Size = new Vector3(6000f, 1f, 6000f);
                c.Friction = 0.8f;
            });
            extra?.Invoke(h);
            truck = h.Instantiate(TruckCatalog.All[index], Vector3.Transform(new Vector3(0f, 0.05f, 0f), tilt), pose);
        });
        game.Load("Proving");
        return new ProvingGround(game, truck);
    }

    /// <summary>Runs <paramref name="seconds"/> with the same commands every frame.</summary>
    public void Drive(double seconds, float throttle, float steer = 0f, bool brake = false)
    {
        var frames = (int)Math.Round(seconds * 60.0);
        for (var i = 0; i < frames; i++)
        {
            Commands.Drive(throttle, steer, brake);
            Host.RunFrame();
        }
    }

    /// <summary>Stands still: no throttle, no steering.</summary>
    public void Hold(double seconds) => Drive(seconds, 0f);

    /// <summary>Full throttle until <paramref name="mph"/> or the time runs out; the seconds it took, or null.</summary>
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

    /// <summary>Drives <paramref name="frames"/> frames with <paramref name="command"/> choosing throttle, steering and brake.</summary>
    public void Steer(int frames, Func<ProvingGround, (float Throttle, float Steer, bool Brake)> command, Action<ProvingGround>? watch = null)
    {
        for (var i = 0; i < frames; i++)
        {
            var (throttle, steer, brake) = command(this);
            Commands.Drive(throttle, steer, brake);
            Host.RunFrame();
            watch?.Invoke(this);
        }
    }

    public void Dispose() => Game.Dispose();
}

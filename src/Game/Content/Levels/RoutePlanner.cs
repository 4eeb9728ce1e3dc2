using System.Numerics;

namespace TruckGame.Content.Levels;

/// <summary>The autopilot's way through a level: points along the road's centre and the speed to hold at each.</summary>
/// <param name="Points">World points on the road every <see cref="RoutePlanner.Step"/> metres, from the start to the bay's far end.</param>
/// <param name="Speeds">Miles per hour at each point.</param>
public sealed record PlannedRoute(Vector3[] Points, float[] Speeds);

/// <summary>
/// Plans the route of a level from its design: the design's cruise speed, its slow sections, a
/// speed in bends that keeps the sideways pull on the cargo gentle, and the arrival speed over the
/// last stretch before the finish bay.
/// </summary>
public static class RoutePlanner
{
    /// <summary>Metres between route points.</summary>
    public const float Step = 4f;

    /// <summary>Sideways acceleration the route allows in bends, metres per second squared: well below what slides a crate.</summary>
    public const float BendPull = 1.6f;

    /// <summary>Metres before the bay over which the speed eases to the arrival speed.</summary>
    private const float ArrivalRun = 30f;

    public static PlannedRoute Plan(LevelGround ground)
    {
        var design = ground.Design;
        var route = design.Route;
        var from = design.SpawnAt;
        var to = FinishBuilder.FarEnd(ground);
        var bay = to - design.Finish.Length;
        var count = (int)MathF.Ceiling((to - from) / Step) + 1;
        var points = new Vector3[count];
        var speeds = new float[count];
        for (var i = 0; i < count; i++)
        {
            var along = MathF.Min(from + i * Step, to);
            points[i] = ground.Road.At(along).Position;
            var speed = route.Cruise;
            foreach (var (a, b, slow) in route.Slow)
            {
                if (along >= a && along <= b)
                {
                    speed = MathF.Min(speed, slow);
                }
            }
            speed = MathF.Min(speed, BendSpeed(ground, along));
            if (along >= bay - ArrivalRun)
            {
                var t = Math.Clamp((along - (bay - ArrivalRun)) / ArrivalRun, 0f, 1f);
                speed = MathF.Min(speed, route.Arrive + (route.Cruise - route.Arrive) * (1f - t));
            }
            speeds[i] = speed;
        }
        return new PlannedRoute(points, speeds);
    }

    /// <summary>Miles per hour a bend at <paramref name="along"/> allows: √(pull × radius), the radius measured over ±8 m.</summary>
    public static float BendSpeed(LevelGround ground, float along)
    {
        const float span = 8f;
        var a = ground.Road.At(along - span).Heading;
        var b = ground.Road.At(along + span).Heading;
        var turn = MathF.Abs(((b - a + 540f) % 360f) - 180f) * MathF.PI / 180f;
        if (turn < 1e-4f)
        {
            return float.MaxValue;
        }
        var radius = 2f * span / turn;
        return MathF.Sqrt(BendPull * radius) * Shared.Units.MphPerMetrePerSecond;
    }
}

using System.Numerics;
using TruckGame.Host;
using static TruckGame.Content.Levels.LevelKit;

namespace TruckGame.Content.Levels;

/// <summary>
/// Builds a level's finish bay: the trigger volume over the road, painted bay lines, a chequered
/// stop line, an arch over the far end and a flag beside it. Only the arch's feet are solid, and
/// they stand off the road.
/// </summary>
internal static class FinishBuilder
{
    /// <summary>Height of the trigger volume: the tallest truck with its load stands inside it.</summary>
    public const float ZoneHeight = 6f;

    private const float PaintLift = 0.045f;

    /// <summary>The bay's pose: the road's centre at the bay's middle, facing along the road.</summary>
    public static RoadSample Middle(LevelGround ground) => ground.Road.At(ground.Along(ground.Design.Finish.At));

    /// <summary>Distance along the road of the bay's far end, metres.</summary>
    public static float FarEnd(LevelGround ground) => ground.Along(ground.Design.Finish.At) + 0.5f * ground.Design.Finish.Length;

    /// <summary>The zone's trigger and its looks on <paramref name="zone"/>, an object at the bay's middle.</summary>
    public static void Build(SceneObject zone, LevelGround ground)
    {
        var design = ground.Design;
        var finish = design.Finish;
        var width = design.Road.Width;
        zone.AddComponent<BoxCollider>(c =>
        {
            c.IsTrigger = true;
            c.Center = new Vector3(0f, 0.5f * ZoneHeight, 0f);
            c.Size = new Vector3(width + 2f * LevelGround.Verge, ZoneHeight, finish.Length);
        });

        var half = 0.5f * finish.Length;
        var lines = Paint(finish.Color, 0.3f);
        foreach (var x in new[] { -0.5f * width + 0.3f, 0.5f * width - 0.3f })
        {
            Part(zone, "Bay Line", Box(new Vector3(0.25f, 0.02f, finish.Length)), lines, new Vector3(x, PaintLift, 0f));
        }
        Part(zone, "Bay Line", Box(new Vector3(width - 0.6f, 0.02f, 0.3f)), lines, new Vector3(0f, PaintLift, -half + 0.15f));
        // The chequered stop line at the far end.
        const int squares = 12;
        var square = (width - 0.6f) / squares;
        var white = Paint(Color.White, 0.3f);
        var black = Paint(Color.FromHex("#1A1A1A"), 0.3f);
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < squares; i++)
            {
                var x = -0.5f * (width - 0.6f) + (i + 0.5f) * square;
                Part(zone, "Check", Box(new Vector3(square, 0.02f, square)), (i + row) % 2 == 0 ? white : black,
                    new Vector3(x, PaintLift, half - (row + 0.5f) * square));
            }
        }

        // The arch over the far end, its feet beside the road.
        var foot = 0.5f * width + LevelGround.Verge + 0.5f;
        const float archHeight = 6.4f;
        // Off the road the ground falls away from its edge: the legs reach down to meet it.
        var leg = new Vector3(0.45f, archHeight + MoverBuilder.Footing, 0.45f);
        foreach (var x in new[] { -foot, foot })
        {
            var centre = new Vector3(x, 0.5f * (archHeight - MoverBuilder.Footing), half);
            Block(zone, "Arch Leg", centre, leg, finish.Color, shadow: true);
            Solid(zone, centre, leg);
        }
        Block(zone, "Arch Beam", new Vector3(0f, archHeight, half), new Vector3(2f * foot + 0.45f, 0.9f, 0.35f), Color.FromHex("#1A1A1A"));
        for (var i = 0; i < 10; i++)
        {
            var x = -foot + (i + 0.5f) * (2f * foot / 10f);
            Block(zone, "Arch Check", new Vector3(x, archHeight + (i % 2 == 0 ? 0.2f : -0.2f), half - 0.19f), new Vector3(2f * foot / 10f, 0.42f, 0.02f), Color.White);
        }

        // A flag on a pole beside the bay's near end.
        var pole = new Vector3(foot + 1.2f, 0f, -half);
        Block(zone, "Flag Pole", pole + new Vector3(0f, 0.5f * (7f - MoverBuilder.Footing), 0f), new Vector3(0.1f, 7f + MoverBuilder.Footing, 0.1f), Post);
        Block(zone, "Flag", pole + new Vector3(0f, 6.4f, 0.8f), new Vector3(0.03f, 1f, 1.5f), finish.Color);
    }
}

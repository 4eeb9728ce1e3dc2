/*
 * Builds the last level as one static design object, set up once when the class's static fields
 * are initialised. The road comes first, because the level uses it twice: as its driving line and
 * as the input from which BendRails works out the crash rails. Join then merges the hand-placed
 * props, the container rows and those rails into one array. Most other placements are plain
 * distances along the road, so moving a road point shifts what they line up with, while the rails
 * are worked out afresh. The tunnel, 862 to 982, holds the light shafts at 902 and 946, and these
 * must be moved together.
 */
using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// Must stay above GrandTour in the same file: static fields are initialised in textual order,
    /// so below it BendRails would be handed null. Corner tightness here decides where rails
    /// appear, since BendRails compares headings 8 m either side of a spot and, with the radius of
    /// 20 passed below, needs turn × 20 to exceed 16. Inside a 14 m bend the heading turns 16 / 14
    /// = 1.14 rad, giving 22.9, so rails are placed; a 24 m bend gives 13.3 and gets none.
    /// </summary>
    private static readonly RoadDesign GrandTourRoad = new()
    {
        Points = RoadKit.Path(
            (-250f, 3f, -288f, 0f), (-250f, 3f, -230f, 14f), (-190f, 3f, -230f, 14f), (-190f, 3f, -170f, 14f),
            (-100f, 4f, -170f, 40f), (-60f, 5f, -100f, 40f), (-100f, 6f, -40f, 40f), (-90f, 6f, 50f, 14f),
            (60f, 12f, 50f, 14f), (60f, 14f, 90f, 14f), (-80f, 20f, 90f, 14f), (-80f, 22f, 130f, 24f),
            (150f, 22f, 130f, 40f), (150f, 20f, 180f, 0f), (150f, 20f, 288f, 0f)),
        Width = 7f,
        BumpHeight = 0.03f,
        BumpSpacing = 2.8f,
    };

    /// <summary>
    /// The grand tour, the last level, asks for all of it: square corners through a village, a
    /// bend through the woods, a bridge over the river, hairpins up the hill with crash rails, a
    /// tunnel, a rough road the whole way and a long run down to the docks; the lift gate rises after
    /// "GO!". A mixed load of everything.
    /// </summary>
    public static readonly LevelDesign GrandTour = new()
    {
        Name = "Grand Tour",
        Ground = new GroundDesign
        {
            HalfSize = 300f,
            Cell = 5f,
            Waves = [new(5f, 0.007f, 0.009f, 0.2f), new(2.5f, -0.019f, 0.016f, 1.6f), new(0.6f, 0.06f, 0.05f)],
            Base = 6f,
            Shoulder = 20f,
            Grass = Color.FromHex("#6A9A48"),
            High = Color.FromHex("#98AE68"),
            Steep = Color.FromHex("#7A6A56"),
            River = new RiverDesign(0f, 5f, 90f, 14f, -5f, -0.5f, Color.FromHex("#356F90")),
        },
        Road = GrandTourRoad,
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Lift, 34f, Color.FromHex("#6A1B9A")),
        Finish = new FinishDesign(-40f, 26f, Color.FromHex("#FFD600")),
        Cargo = new CargoSet(
            [CargoKind.Crate, CargoKind.Crate, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Pipes, CargoKind.Pipes, CargoKind.Sack, CargoKind.Sack],
            Score: 130),
        Limit = new TimeLimit(3f, 30f),
        Award = 6000,
        Route = new RouteDesign { Cruise = 22f, Slow = [(20f, 48f, 12f)] },
        Tunnels = [new TunnelDesign(862f, 982f, Color.FromHex("#9E9A92"))],
        Props = Join(
            [
                new(PropKind.House, 40f, -12f, 90f), new(PropKind.House, 40f, 12f, -90f, 0.9f), new(PropKind.House, 108f, -12f, 90f, 0.9f),
                new(PropKind.House, 108f, 12f, -90f), new(PropKind.House, 165f, 12f, -90f, 1.1f), new(PropKind.Sign, 24f, 6f),
                new(PropKind.LogPile, 240f, 12f, 90f), new(PropKind.Sign, 850f, 6.2f),
                new(PropKind.Gantry, 1140f, -34f, 0f), new(PropKind.Shed, 1110f, 20f, -90f, 1.2f),
            ],
            Row(PropKind.Containers, 1080f, 1130f, 7f, -10f), Row(PropKind.Containers, 1125f, 1140f, 7f, 10f),
            BendRails(GrandTourRoad, 7.4f, 20f)),
        Scatter =
        [
            new(PropKind.Tree, 90, 14f, 180f, 201),
            new(PropKind.Pine, 90, 8f, 160f, 202, 0.9f, 1.5f),
            new(PropKind.Rock, 40, 10f, 160f, 203, 0.7f, 1.6f),
            new(PropKind.House, 8, 20f, 80f, 204, 0.8f, 1f),
        ],
        NightLamps = Lamps(28f, 1170f, 40f, 6.4f),
        Effects =
        [
            new(EffectKind.LightShaft, 250f, 10f, 7f, new Color(1f, 0.9f, 0.7f, 0.3f), 5f),
            new(EffectKind.LightShaft, 902f, 0f, 3.2f, new Color(1f, 0.95f, 0.8f, 0.3f), 3.2f),
            new(EffectKind.LightShaft, 946f, 0f, 3.2f, new Color(1f, 0.95f, 0.8f, 0.3f), 3.2f),
            new(EffectKind.Flare, -40f, 0f, 9f, new Color(1f, 0.85f, 0.2f), 2.2f),
        ],
        Day = SkyKit.Day("#3B76C2", "#E4D8C8", "#D6D2CC", 0.0035f, new Vector3(-0.55f, -0.55f, 0.63f), new Color(1f, 0.88f, 0.7f), 1f),
        Night = SkyKit.Night("#1E1A36", "#0E0C1E", 0.01f),
    };
}

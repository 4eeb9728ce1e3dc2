using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A washboard road: a long gravel road across the prairie, corrugated into ridges every couple
    /// of metres that shake the load loose if taken fast, in wide sweeps past farms; a gate swings
    /// open after "GO!". Crates and drums for the ranch.
    /// </summary>
    public static readonly LevelDesign WashboardRoad = new()
    {
        Name = "Washboard Road",
        Ground = new GroundDesign
        {
            HalfSize = 260f,
            Waves = [new(3f, 0.009f, 0.012f, 1.4f), new(1.5f, -0.02f, 0.017f, 0.3f), new(0.4f, 0.07f, 0.06f)],
            Base = 3f,
            Shoulder = 24f,
            Grass = Color.FromHex("#B7A650"),
            High = Color.FromHex("#C9B868"),
            Steep = Color.FromHex("#8C7A52"),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (-150f, 2f, -250f, 0f), (-150f, 2f, -180f, 50f), (-60f, 3f, -120f, 50f), (-100f, 4f, -20f, 50f),
                (0f, 5f, 60f, 80f), (-40f, 5f, 150f, 60f), (-40f, 5f, 180f, 0f), (-40f, 5f, 248f, 0f)),
            Width = 7f,
            Markings = RoadMarkings.None,
            BumpHeight = 0.06f,
            BumpSpacing = 2.4f,
            Tint = Color.FromHex("#C9B08A"),
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Gate, 32f, Color.FromHex("#B0413E")),
        Finish = new FinishDesign(-40f, 24f, Color.FromHex("#FFD600")),
        Cargo = new CargoSet([CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel], Score: 105),
        Limit = new TimeLimit(1f, 44f),
        Award = 4250,
        Route = new RouteDesign { Cruise = 17f, Slow = [(20f, 46f, 10f)] },
        Props = Join(
            [
                new(PropKind.Barn, 80f, -24f, 90f), new(PropKind.House, 100f, 20f, -90f), new(PropKind.HayBale, 120f, 14f),
                new(PropKind.HayBale, 124f, 16f, 40f), new(PropKind.Sign, 24f, 6f), new(PropKind.Sign, 300f, -6f),
                new(PropKind.Barn, 460f, 26f, -90f, 1.1f), new(PropKind.House, 480f, -20f, 90f, 0.9f),
            ],
            Row(PropKind.Fence, 130f, 190f, 12f, 8f), Row(PropKind.Fence, 330f, 430f, 12f, -8f)),
        Scatter =
        [
            new(PropKind.HayBale, 40, 14f, 120f, 161, 0.9f, 1.1f),
            new(PropKind.Tree, 40, 16f, 150f, 162),
            new(PropKind.Bush, 40, 8f, 100f, 163),
            new(PropKind.Rock, 12, 14f, 120f, 164, 0.6f, 1f),
        ],
        NightLamps = Lamps(28f, 545f, 44f, 6.2f),
        Effects = [new(EffectKind.Flare, -40f, 0f, 9f, new Color(1f, 0.9f, 0.2f), 2f)],
        Day = SkyKit.Day("#3C7FCC", "#F0E6CC", "#E4DAC0", 0.0035f, new Vector3(-0.6f, -0.65f, -0.4f), new Color(1f, 0.92f, 0.78f), 1.05f),
        Night = SkyKit.Night("#262438", "#121020", 0.008f, new Color(0.7f, 0.72f, 1f), 0.24f),
    };
}

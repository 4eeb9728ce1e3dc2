using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

internal static partial class LevelDesigns
{
    /// <summary>
    /// A ferry landing: the truck waits on the car deck of a ferry moored at the slipway; after
    /// "GO!" the bow ramp lowers onto the landing and the truck drives off, up the slipway and the
    /// coast road that winds up the headland to the warehouse on top. Drums and crates off the boat.
    /// </summary>
    public static readonly LevelDesign FerryLanding = new()
    {
        Name = "Ferry Landing",
        Ground = new GroundDesign
        {
            Waves = [new(6f, 0.012f, 0.01f, 0.8f), new(2.5f, -0.03f, 0.02f, 1.9f), new(0.6f, 0.07f, 0.05f)],
            Base = 8f,
            Shoulder = 18f,
            Grass = Color.FromHex("#6E9A50"),
            High = Color.FromHex("#92AC6C"),
            Steep = Color.FromHex("#8A8070"),
            River = new RiverDesign(0f, -160f, 90f, 18f, -7f, 0f, Color.FromHex("#2D6A8C"), CrossingKind.Ferry),
        },
        Road = new RoadDesign
        {
            Points = RoadKit.Path(
                (0f, 1.5f, -176f, 0f), (0f, 1.5f, -136f, 0f), (0f, 4f, -110f, 30f), (40f, 9f, -60f, 40f),
                (10f, 14f, 0f, 40f), (50f, 18f, 50f, 40f), (20f, 20f, 100f, 35f), (20f, 20f, 120f, 0f), (20f, 20f, 190f, 0f)),
            Width = 7f,
        },
        SpawnAt = 12f,
        Mover = new MoverDesign(MoverKind.Ramp, 33f, Color.FromHex("#8D99A6")),
        Finish = new FinishDesign(-38f, 24f, Color.FromHex("#00B0FF")),
        Cargo = new CargoSet([CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Barrel, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate, CargoKind.Crate], Score: 110),
        Limit = new TimeLimit(1f, 18f),
        Award = 4500,
        Route = new RouteDesign { Cruise = 22f, Slow = [(20f, 50f, 8f)] },
        Props =
        [
            new(PropKind.Shed, 60f, 18f, -90f), new(PropKind.Containers, 70f, -12f, 0f), new(PropKind.Sign, 56f, -6f),
            new(PropKind.House, 250f, 18f, -90f, 0.9f), new(PropKind.House, 290f, -18f, 90f), new(PropKind.Shed, 330f, 22f, -90f, 1.2f),
            new(PropKind.Containers, 300f, -13f, 0f), new(PropKind.Containers, 307f, -13f, 0f),
        ],
        Scatter =
        [
            new(PropKind.Tree, 50, 14f, 120f, 171),
            new(PropKind.Rock, 30, 8f, 120f, 172, 0.7f, 1.6f),
            new(PropKind.Bush, 40, 6f, 70f, 173),
        ],
        NightLamps = Lamps(44f, 370f, 40f, 6.2f),
        Effects = [new(EffectKind.Flare, -38f, 0f, 9f, new Color(0.3f, 0.8f, 1f), 2f)],
        Day = SkyKit.Day("#3A7CC8", "#D8E8F2", "#C8DCE8", 0.0042f, new Vector3(0.45f, -0.7f, -0.55f), new Color(1f, 0.97f, 0.9f), 1f),
        Night = SkyKit.Night("#18243E", "#0A1428", 0.011f),
    };
}

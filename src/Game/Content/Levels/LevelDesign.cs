using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>
/// One level: ground and road, props, where the truck starts, the finish zone and its award, the
/// cargo, the time limit, the mover, the camera views, the effects, the autopilot's speeds and the
/// look by day and by night. Lengths in metres, headings in degrees about +y (0 along +z, 90 along
/// +x), speeds in miles per hour.
/// </summary>
public sealed record LevelDesign
{
    /// <summary>The name shown on the level's panels.</summary>
    public required string Name { get; init; }

    /// <summary>The ground away from the road.</summary>
    public required GroundDesign Ground { get; init; }

    /// <summary>The road the level is driven along, from the start to past the finish.</summary>
    public required RoadDesign Road { get; init; }

    /// <summary>Props placed one by one.</summary>
    public PropSpot[] Props { get; init; } = [];

    /// <summary>Props scattered by seeded rules, clear of the road.</summary>
    public PropScatter[] Scatter { get; init; } = [];

    /// <summary>Where along the road the truck starts, metres from the road's first point.</summary>
    public required float SpawnAt { get; init; }

    /// <summary>The finish zone.</summary>
    public required FinishDesign Finish { get; init; }

    /// <summary>What rides on the truck.</summary>
    public required CargoSet Cargo { get; init; }

    /// <summary>The time limit as the run manager's tables hold it.</summary>
    public required TimeLimit Limit { get; init; }

    /// <summary>Coins added to the running total on completion.</summary>
    public required int Award { get; init; }

    /// <summary>The object animated after "GO!".</summary>
    public required MoverDesign Mover { get; init; }

    /// <summary>Where the cameras sit.</summary>
    public CameraViewsDesign Views { get; init; } = new();

    /// <summary>Light shafts and flares.</summary>
    public EffectSpot[] Effects { get; init; } = [];

    /// <summary>The autopilot's speeds along the road.</summary>
    public required RouteDesign Route { get; init; }

    /// <summary>Sky, fog and light by day.</summary>
    public required SkyDesign Day { get; init; }

    /// <summary>Sky, fog and light by night.</summary>
    public required SkyDesign Night { get; init; }

    /// <summary>Lamp posts beside the road; their lamps shine by night.</summary>
    public LampSpot[] NightLamps { get; init; } = [];

    /// <summary>Covered stretches of road: tunnels and galleries with their own lamps.</summary>
    public TunnelDesign[] Tunnels { get; init; } = [];

    /// <summary>How well tyres hold on this level's surfaces, as a share of their grip on dry asphalt (snow, ice, mud below 1).</summary>
    public float Grip { get; init; } = 1f;
}

/// <summary>Rolling ground: a sum of waves, flattened under the road, with colours by height and slope.</summary>
public sealed record GroundDesign
{
    /// <summary>Half the side of the square of ground, centred on the origin.</summary>
    public float HalfSize { get; init; } = 200f;

    /// <summary>Spacing of the height grid.</summary>
    public float Cell { get; init; } = 4f;

    /// <summary>Height of the ground as a sum of waves; the road's corridor overrides it.</summary>
    public required Wave[] Waves { get; init; }

    /// <summary>Height added everywhere.</summary>
    public float Base { get; init; }

    /// <summary>Metres either side of the road's edge over which the ground blends from the road's height to the waves.</summary>
    public float Shoulder { get; init; } = 18f;

    /// <summary>Colour of flat ground.</summary>
    public required Color Grass { get; init; }

    /// <summary>Colour of the ground high up.</summary>
    public required Color High { get; init; }

    /// <summary>Colour of steep ground.</summary>
    public required Color Steep { get; init; }

    /// <summary>A river crossing the level, or none.</summary>
    public RiverDesign? River { get; init; }
}

/// <summary>One wave of the ground: amplitude × sin(x × kx + z × kz + phase).</summary>
public readonly record struct Wave(float Amplitude, float Kx, float Kz, float Phase = 0f);

/// <summary>
/// A river along a straight line through (X, Z) at a heading, its bed and water at heights; the
/// road crosses it on a bridge wherever it passes within the river's half width and margin.
/// </summary>
/// <remarks><paramref name="Crossing"/> is how the road gets across: a concrete bridge, a bridge of logs, or a ferry moored across the water.</remarks>
public sealed record RiverDesign(float X, float Z, float Heading, float HalfWidth, float Bed, float Water, Color WaterColor, CrossingKind Crossing = CrossingKind.Bridge);

/// <summary>The road's centre line through control points, its width, its surface and its bridges.</summary>
public sealed record RoadDesign
{
    /// <summary>Control points of the centre line, x and z, with the road's height there as y; the line is a smooth curve through them.</summary>
    public required Vector3[] Points { get; init; }

    /// <summary>Width of the driven surface.</summary>
    public required float Width { get; init; }

    /// <summary>Markings painted on it.</summary>
    public RoadMarkings Markings { get; init; } = RoadMarkings.EdgesAndDashedCentre;

    /// <summary>Bumps along the road: height of each, metres (0 for a smooth road).</summary>
    public float BumpHeight { get; init; }

    /// <summary>Distance between bumps, metres.</summary>
    public float BumpSpacing { get; init; } = 6f;

    /// <summary>Metres at each end of the road kept free of bumps (the start and the finish bay stand on smooth road).</summary>
    public float SmoothEnds { get; init; } = 60f;

    /// <summary>Colour the road's look is tinted by (white keeps the asphalt).</summary>
    public Color Tint { get; init; } = Color.White;
}

/// <summary>What a prop is.</summary>
public enum PropKind
{
    /// <summary>A broad-leaved tree.</summary>
    Tree,
    /// <summary>A conifer.</summary>
    Pine,
    /// <summary>A run of post-and-rail fence, along its heading.</summary>
    Fence,
    /// <summary>A farmhouse with a pitched roof.</summary>
    House,
    /// <summary>A barn.</summary>
    Barn,
    /// <summary>A boulder.</summary>
    Rock,
    /// <summary>A round hay bale.</summary>
    HayBale,
    /// <summary>A lamp post (its lamp shines by night).</summary>
    LampPost,
    /// <summary>A road sign.</summary>
    Sign,
    /// <summary>Shipping containers stacked two or three high, along its heading.</summary>
    Containers,
    /// <summary>A traffic cone.</summary>
    Cone,
    /// <summary>A run of concrete road barrier, along its heading.</summary>
    Jersey,
    /// <summary>A run of steel crash barrier on posts, along its heading.</summary>
    GuardRail,
    /// <summary>A tower crane with its jib.</summary>
    Crane,
    /// <summary>A stack of felled logs.</summary>
    LogPile,
    /// <summary>A warehouse or site shed with a shallow roof.</summary>
    Shed,
    /// <summary>A conifer under snow.</summary>
    SnowPine,
    /// <summary>A palm tree.</summary>
    Palm,
    /// <summary>A low bush.</summary>
    Bush,
    /// <summary>A heap of gravel or sand.</summary>
    Heap,
    /// <summary>A tall rock pillar.</summary>
    Crag,
    /// <summary>A quayside crane for containers.</summary>
    Gantry,
}

/// <summary>
/// A prop <paramref name="Along"/> metres along the road and <paramref name="Side"/> metres to its
/// right (negative: left), turned <paramref name="Turn"/> degrees from the road's heading, scaled.
/// </summary>
public readonly record struct PropSpot(PropKind Kind, float Along, float Side, float Turn = 0f, float Scale = 1f);

/// <summary>
/// <paramref name="Count"/> props of a kind scattered over the ground between <paramref name="Near"/>
/// and <paramref name="Far"/> metres from the road's edge, from a seeded generator.
/// </summary>
public readonly record struct PropScatter(PropKind Kind, int Count, float Near, float Far, int Seed, float MinScale = 0.8f, float MaxScale = 1.3f);

/// <summary>The finish zone: a bay on the road with a flag.</summary>
/// <param name="At">Where the bay's centre lies along the road, metres; negative counts back from the road's end.</param>
/// <param name="Length">Length of the bay along the road.</param>
/// <param name="Color">Paint of the bay's marks and of the flag.</param>
public sealed record FinishDesign(float At, float Length, Color Color);

/// <summary>What a cargo item is.</summary>
public enum CargoKind
{
    /// <summary>A timber crate.</summary>
    Crate,
    /// <summary>A steel drum standing on end.</summary>
    Barrel,
    /// <summary>A sack lying flat.</summary>
    Sack,
    /// <summary>A strapped bundle of pipes lying along the bed.</summary>
    Pipes,
}

/// <summary>
/// The items of a cargo set in loading order, from the headboard back; each is worth
/// <paramref name="Score"/> coins at the finish. The packer sizes and spaces them to the bed.
/// </summary>
public sealed record CargoSet(CargoKind[] Items, int Score = 1);

/// <summary>A time limit of minutes and seconds (the timer restarts the seconds at 59 at each minute).</summary>
public readonly record struct TimeLimit(float Minutes, float Seconds)
{
    /// <summary>Seconds of game time the limit lasts: S + 59 × M, or 59 × M when S is 0.</summary>
    public float Lasts => Seconds > 0f ? Seconds + 59f * Minutes : 59f * Minutes;
}

/// <summary>What the mover is.</summary>
public enum MoverKind
{
    /// <summary>A boom barrier across the road that lifts.</summary>
    Barrier,
    /// <summary>A farm gate that swings open.</summary>
    Gate,
    /// <summary>A steel gate between two towers that rises straight up.</summary>
    Lift,
    /// <summary>A ferry's bow ramp, raised upright, that lowers onto the landing.</summary>
    Ramp,
}

/// <summary>
/// The mover, <paramref name="At"/> metres along the road ahead of the truck's start: it blocks the
/// road in looks only (no collider across the road) and opens after "GO!".
/// </summary>
public sealed record MoverDesign(MoverKind Kind, float At, Color Color);

/// <summary>Where the chase camera sits behind the truck; the cab and high views follow the truck by themselves.</summary>
public sealed record CameraViewsDesign
{
    /// <summary>Extra metres the chase camera sits back, on top of what the truck's length asks for.</summary>
    public float ChaseExtra { get; init; }

    /// <summary>Extra metres the chase camera sits up, on top of what the truck's length asks for.</summary>
    public float HeightExtra { get; init; }
}

/// <summary>What an effect is.</summary>
public enum EffectKind
{
    /// <summary>A shaft of sunlight through the trees.</summary>
    LightShaft,
    /// <summary>A lens flare (the sun, or a lamp).</summary>
    Flare,
}

/// <summary>An effect <paramref name="Along"/> metres along the road, <paramref name="Side"/> to its right, <paramref name="Height"/> above the ground.</summary>
public readonly record struct EffectSpot(EffectKind Kind, float Along, float Side, float Height, Color Color, float Size = 3f);

/// <summary>
/// The autopilot's speeds: <see cref="Cruise"/> along the road except in the sections listed, and
/// a stop in the finish bay.
/// </summary>
public sealed record RouteDesign
{
    /// <summary>Speed on open road.</summary>
    public required float Cruise { get; init; }

    /// <summary>Slower sections: from, to (metres along the road) and speed.</summary>
    public (float From, float To, float Speed)[] Slow { get; init; } = [];

    /// <summary>Speed when rolling into the finish bay.</summary>
    public float Arrive { get; init; } = 8f;
}

/// <summary>A sky: its colours, the fog, the sun's direction, colour and strength.</summary>
public sealed record SkyDesign
{
    /// <summary>The host's sky, ambient and fog.</summary>
    public required Func<RenderEnvironment> Environment { get; init; }

    /// <summary>Direction the sunlight (moonlight) travels.</summary>
    public required Vector3 SunDirection { get; init; }

    /// <summary>Colour of the sun.</summary>
    public required Color SunColor { get; init; }

    /// <summary>Strength of the sun.</summary>
    public required float SunIntensity { get; init; }
}

/// <summary>A lamp on a post <paramref name="Along"/> metres along the road, <paramref name="Side"/> to its right, with its colour and reach.</summary>
public readonly record struct LampSpot(float Along, float Side, Color Color, float Range = 24f, float Intensity = 1.6f);

/// <summary>How a road crosses a river.</summary>
public enum CrossingKind
{
    /// <summary>A concrete bridge on piers.</summary>
    Bridge,
    /// <summary>A narrow bridge of logs laid across timber trestles.</summary>
    Logs,
    /// <summary>A ferry moored across the water: the road runs over its deck.</summary>
    Ferry,
}

/// <summary>
/// A covered stretch of road from <paramref name="From"/> to <paramref name="To"/> metres along it:
/// walls, a roof and portals in <paramref name="Wall"/>, with lamps under the roof every
/// <paramref name="LampEvery"/> metres that shine by day and by night.
/// </summary>
public sealed record TunnelDesign(float From, float To, Color Wall, float LampEvery = 16f, float Height = 6.6f);

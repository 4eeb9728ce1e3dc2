namespace TruckGame.Content.Trucks;

/// <summary>Where a truck's exhaust leaves it.</summary>
internal enum Exhaust
{
    /// <summary>A tail pipe under the rear of the bed, pointing backwards.</summary>
    TailPipe,
    /// <summary>One black stack behind the cab.</summary>
    Stack,
    /// <summary>A chrome stack each side behind the cab.</summary>
    TwinStacks,
}

/// <summary>What stands on a deck besides its platform, sides and boards.</summary>
[Flags]
internal enum DeckFittings
{
    /// <summary>Nothing more.</summary>
    None = 0,
    /// <summary>Ribs down the tub's walls and a cab guard over the roof.</summary>
    TubRibs = 1,
    /// <summary>Stakes standing in pockets along the deck's edges.</summary>
    Stakes = 2,
    /// <summary>A tool chest behind the cab and a crane boom folded over the deck's front.</summary>
    ToolChestAndBoom = 4,
    /// <summary>A guard over the cab roof against falling rock.</summary>
    RockGuard = 8,
}

/// <summary>
/// What a body style means for a truck's build: its cab, its deck and what stands on it. Every
/// style's traits are in <see cref="Of"/>, so a new style is added there and nowhere else.
/// </summary>
internal sealed record BodyStyleTraits
{
    /// <summary>A bonnet ahead of the cabin; otherwise the cab sits over the engine, flat-nosed.</summary>
    public bool Bonneted { get; init; }

    /// <summary>Length of the bonnet as a share of the cab's (bonneted cabs).</summary>
    public float HoodShare { get; init; } = 0.42f;

    /// <summary>Height of the nose's top as a share of the cab's height above its bottom (bonneted cabs).</summary>
    public float NoseShare { get; init; } = 0.5f;

    /// <summary>A chrome grille on the bonnet; a black one otherwise (flat-nosed cabs always have black).</summary>
    public bool ChromeGrille { get; init; } = true;

    /// <summary>A chrome front bumper; a black one otherwise.</summary>
    public bool ChromeBumper { get; init; }

    /// <summary>Height of each mirror, metres.</summary>
    public float MirrorHeight { get; init; } = 0.36f;

    /// <summary>Amber marker lamps across the roof's front edge.</summary>
    public bool RoofLamps { get; init; }

    /// <summary>An amber beacon spinning on the roof.</summary>
    public bool Beacon { get; init; }

    /// <summary>Where the exhaust leaves.</summary>
    public Exhaust Exhaust { get; init; } = Exhaust.Stack;

    /// <summary>No deck of its own but a fifth wheel for a semi-trailer (the design names the trailer).</summary>
    public bool FifthWheel { get; init; }

    /// <summary>Height of the deck's sides and tailboard, metres (the cargo's walls, colliders too).</summary>
    public float SideHeight { get; init; } = 0.3f;

    /// <summary>A tub: floor in the trim colour and sides in the paint; otherwise a timber floor and sides in the trim.</summary>
    public bool PaintedTub { get; init; }

    /// <summary>A headboard in the paint; steel otherwise.</summary>
    public bool PaintedHeadboard { get; init; }

    /// <summary>What stands on the deck besides its boards.</summary>
    public DeckFittings Fittings { get; init; }

    private static readonly BodyStyleTraits PickupTraits = new()
    {
        Bonneted = true,
        HoodShare = 0.32f,
        NoseShare = 0.42f,
        ChromeGrille = false,
        ChromeBumper = true,
        MirrorHeight = 0.18f,
        Exhaust = Exhaust.TailPipe,
        SideHeight = 0.45f,
        PaintedTub = true,
        PaintedHeadboard = true,
    };

    private static readonly BodyStyleTraits StakeBedTraits = new() { Fittings = DeckFittings.Stakes };

    private static readonly BodyStyleTraits TipperTraits = new()
    {
        SideHeight = 0.9f,
        PaintedTub = true,
        Fittings = DeckFittings.TubRibs,
    };

    private static readonly BodyStyleTraits CabOverFlatbedTraits = new()
    {
        RoofLamps = true,
        Fittings = DeckFittings.Stakes,
    };

    private static readonly BodyStyleTraits HeavyTenTraits = new()
    {
        RoofLamps = true,
        Beacon = true,
        Fittings = DeckFittings.RockGuard,
    };

    private static readonly BodyStyleTraits LongNoseTraits = new()
    {
        Bonneted = true,
        ChromeBumper = true,
        RoofLamps = true,
        Exhaust = Exhaust.TwinStacks,
        Fittings = DeckFittings.Stakes,
    };

    private static readonly BodyStyleTraits TractorTraits = new()
    {
        Bonneted = true,
        ChromeBumper = true,
        RoofLamps = true,
        Exhaust = Exhaust.TwinStacks,
        FifthWheel = true,
    };

    private static readonly BodyStyleTraits UtilityTraits = new()
    {
        Bonneted = true,
        Beacon = true,
        SideHeight = 0.35f,
        Fittings = DeckFittings.Stakes | DeckFittings.ToolChestAndBoom,
    };

    /// <summary>The traits of <paramref name="style"/>.</summary>
    public static BodyStyleTraits Of(BodyStyle style) => style switch
    {
        BodyStyle.Pickup => PickupTraits,
        BodyStyle.StakeBed => StakeBedTraits,
        BodyStyle.Tipper => TipperTraits,
        BodyStyle.CabOverFlatbed => CabOverFlatbedTraits,
        BodyStyle.HeavyTen => HeavyTenTraits,
        BodyStyle.LongNose => LongNoseTraits,
        BodyStyle.Tractor => TractorTraits,
        BodyStyle.Utility => UtilityTraits,
        _ => throw new ArgumentOutOfRangeException(nameof(style), style, "a body style without traits"),
    };

    /// <summary>The deck a semi-trailer carries: a flatbed's, with stakes.</summary>
    public static BodyStyleTraits TrailerDeck => CabOverFlatbedTraits;
}

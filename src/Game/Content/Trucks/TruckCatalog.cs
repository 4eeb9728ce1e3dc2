using TruckGame.Host;

namespace TruckGame.Content.Trucks;

/// <summary>
/// The truck templates. <see cref="Trucks"/> is the showroom's and the levels' list: its order is
/// the truck index stored as "TruckID". The free-drive truck runs on the alternate drivetrain and
/// stands apart from that list.
/// </summary>
public static class TruckCatalog
{
    private static readonly TruckDesign[] LevelDesigns =
    [
        TruckDesigns.Courier,
        TruckDesigns.StakeBed,
        TruckDesigns.Tipper,
        TruckDesigns.Flatbed,
        TruckDesigns.HeavyTen,
        TruckDesigns.LongNose,
        TruckDesigns.Tractor,
    ];

    /// <summary>The tunables of the showroom's trucks, by truck index.</summary>
    public static IReadOnlyList<TruckDesign> Designs { get; } = LevelDesigns;

    /// <summary>The showroom's and the levels' trucks on the main drivetrain, by truck index.</summary>
    public static IReadOnlyList<Template> Trucks { get; } =
        [.. LevelDesigns.Select(s => new Template(s.Name, root => TruckAssembly.Build(s, root)))];

    /// <summary>Prices in coins, by truck index (placeholders until the economy is tuned).</summary>
    public static IReadOnlyList<int> Prices { get; } = [.. LevelDesigns.Select(s => s.Price)];

    /// <summary>The free-drive truck's tunables.</summary>
    public static TruckDesign FreeDriveDesign => TruckDesigns.Wrecker;

    /// <summary>The free-drive truck, on the alternate drivetrain.</summary>
    public static Template FreeDrive { get; } = new(TruckDesigns.Wrecker.Name, root => FreeDriveAssembly.Build(TruckDesigns.Wrecker, root));

    /// <summary>Every template, for the test track: the showroom's trucks by index, then the free-drive truck.</summary>
    public static IReadOnlyList<Template> All { get; } = [.. Trucks, FreeDrive];

    /// <summary>The tunables of <see cref="All"/>, in the same order.</summary>
    public static IReadOnlyList<TruckDesign> AllDesigns { get; } = [.. LevelDesigns, TruckDesigns.Wrecker];
}

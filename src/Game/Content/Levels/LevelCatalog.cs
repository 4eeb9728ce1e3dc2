namespace TruckGame.Content.Levels;

/// <summary>
/// The levels in the order players meet them: entry i is played when stored "LevelID" is i. The
/// level scene is built from this list, so every per-level table has one entry per level.
/// </summary>
public static class LevelCatalog
{
    /// <summary>The levels by level index.</summary>
    public static IReadOnlyList<LevelDesign> Levels { get; } =
    [
        LevelDesigns.FarmRoad,
        LevelDesigns.ForestDusk,
        LevelDesigns.RiverBridge,
        LevelDesigns.VillageStreets,
        LevelDesigns.MountainHairpins,
        LevelDesigns.GravelPit,
        LevelDesigns.HarbourDocks,
        LevelDesigns.SandDunes,
        LevelDesigns.SnowyPass,
        LevelDesigns.MountainTunnel,
        LevelDesigns.CliffLedge,
        LevelDesigns.LogBridge,
    ];
}

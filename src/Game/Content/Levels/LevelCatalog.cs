namespace TruckGame.Content.Levels;

/// <summary>
/// The levels in the order players meet them: entry i is played when stored "LevelID" is i. The
/// level scene is built from this list, so every per-level table has one entry per level.
/// </summary>
/// <remarks>
/// A new level needs: a file LevelDesigns.Name.cs with one <see cref="LevelDesign"/> (ground and
/// road inside the ground's square, spawn and mover ahead of it on a flat, straight stretch, a
/// finish bay on a flat stretch at least as long as the longest truck plus 6 m, the cargo set,
/// the time limit, the award, the route speeds, props, day and night skies), its entry at the end
/// of the list below, and a limit set from autopilot runs: the slowest truck's time with the
/// margin (limit − time) / limit falling gently from level to level. The level tests then drive
/// it with every truck; nothing else has to be touched.
/// </remarks>
public static class LevelCatalog
{
    /// <summary>The levels by level index.</summary>
    public static IReadOnlyList<LevelDesign> Levels { get; } =
    [
        LevelDesigns.FarmRoad,
        LevelDesigns.HillPass,
        LevelDesigns.QuarryTrack,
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
        LevelDesigns.ConstructionSite,
        LevelDesigns.WashboardRoad,
        LevelDesigns.FerryLanding,
        LevelDesigns.LongHaul,
        LevelDesigns.RedCanyon,
        LevelDesigns.GrandTour,
    ];
}

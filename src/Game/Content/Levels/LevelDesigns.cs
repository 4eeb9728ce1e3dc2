using TruckGame.Host;

namespace TruckGame.Content.Levels;

/// <summary>
/// The levels' designs, one file per level (LevelDesigns.Name.cs). Every road grade stays at or
/// under 15°; roads keep within the ground's square with room for the hills around them.
/// </summary>
internal static partial class LevelDesigns
{
    /// <summary>The warm light of the lamp posts by night.</summary>
    private static readonly Color Lamp = new(1f, 0.86f, 0.62f);
}

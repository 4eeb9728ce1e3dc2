using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>The box round everything drawn of a truck (its trailer included), in world axes.</summary>
internal static class TruckBounds
{
    /// <summary>The union of the world bounds of <paramref name="truck"/>'s renderers; <paramref name="scratch"/> is reused.</summary>
    public static (Vector3 Min, Vector3 Max) Of(SceneObject truck, List<MeshRenderer> scratch)
    {
        scratch.Clear();
        truck.CollectInChildren(scratch);
        var min = truck.Transform.Position;
        var max = min;
        foreach (var r in scratch)
        {
            var b = r.WorldBounds;
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
        }
        return (min, max);
    }
}

using System.Collections.Concurrent;
using TruckGame.Host;

namespace TruckGame.Content.Yard;

/// <summary>The yard's shared meshes, made once per shape and never changed after.</summary>
/// <remarks>Thread-safe: several hosts (tests) may build yards at once.</remarks>
internal static class YardMeshes
{
    private static readonly ConcurrentDictionary<string, Mesh> Cache = new();

    public static Mesh Get(string key, Func<Mesh> make) => Cache.GetOrAdd(key, _ => make());
}

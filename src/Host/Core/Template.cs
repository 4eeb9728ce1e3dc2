namespace TruckGame.Host;

/// <summary>A named builder that makes a fresh object tree each time it is copied.</summary>
/// <param name="Name">The name given to the root of each copy.</param>
/// <param name="Build">Fills a new root object with components and children.</param>
public sealed record Template(string Name, Action<SceneObject> Build);

namespace TruckGame.Host;

public sealed partial class GameHost
{
    private readonly Dictionary<string, Action<GameHost>> _scenes = new(StringComparer.Ordinal);
    private string? _pendingScene;

    /// <summary>The active scene's name ("" before the first load).</summary>
    public string ActiveSceneName { get; private set; } = "";

    /// <summary>The registered scene names, in registration order.</summary>
    public IReadOnlyCollection<string> SceneNames => _scenes.Keys;

    /// <summary>Number of scene loads carried out.</summary>
    public int SceneLoads { get; private set; }

    /// <summary>The scene waiting to be loaded at the start of the next frame, or null.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>Registers a scene by name with the builder that sets it up in code.</summary>
    public void RegisterScene(string name, Action<GameHost> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _scenes[name] = build;
    }

    /// <summary>Whether a scene of this name is registered.</summary>
    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>
    /// Loads a scene at the start of the next frame: every object not kept across loads is removed,
    /// then the scene is built and its creation calls run. An unknown name is logged and ignored.
    /// </summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            Log.Error($"scene \"{name}\" is not registered; staying in \"{ActiveSceneName}\"");
            return;
        }
        _pendingScene = name;
    }

    private void RunPendingSceneLoad()
    {
        if (_pendingScene is not string name)
        {
            return;
        }
        _pendingScene = null;
        LoadNow(name);
    }

    // Kept apart from the per-frame check: the builder closure would otherwise be allocated every frame.
    private void LoadNow(string name)
    {
        foreach (var s in _systems)
        {
            s.BeforeSceneUnload();
        }
        foreach (var root in _roots.ToArray())
        {
            if (!root.KeptAcrossLoads)
            {
                Destroy(root);
            }
        }
        ReleaseRemoved();
        CompactCallLists();
        ActiveSceneName = name;
        SceneLoads++;
        Build(() => _scenes[name](this));
        foreach (var s in _systems)
        {
            s.AfterSceneBuilt();
        }
    }
}

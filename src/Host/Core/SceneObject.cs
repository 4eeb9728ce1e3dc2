namespace TruckGame.Host;

/// <summary>
/// A named, tagged node of the scene with a transform and an ordered list of components.
/// </summary>
/// <remarks>
/// Create objects through <see cref="GameHost.CreateObject(string, SceneObject?)"/>. An object is active in the hierarchy
/// when it and all its ancestors are active. All members are main-thread only.
/// </remarks>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    internal SceneObject(GameHost host, string name)
    {
        Host = host;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    /// <summary>The host that owns this object.</summary>
    public GameHost Host { get; }

    /// <summary>The object's name, used by lookups by name.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag ("Untagged" unless set), carried by its colliders too.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Layer number, free for the game and the renderer to use.</summary>
    public int Layer { get; set; }

    /// <summary>The object's transform.</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and all its ancestors are active (and it still exists).</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False from the moment the object is removed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>Whether the object survives scene loads (roots only).</summary>
    public bool KeptAcrossLoads { get; internal set; }

    /// <summary>The object's components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Activates or deactivates the object; see the host's creation rules.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || !IsAlive)
        {
            _activeSelf = active;
            return;
        }
        _activeSelf = active;
        Host.OnActiveChanged(this);
    }

    /// <summary>Adds a component; <paramref name="init"/> runs before its creation call.</summary>
    public T AddComponent<T>(Action<T>? init = null)
        where T : Component, new()
    {
        var component = new T();
        init?.Invoke(component);
        Host.Attach(this, component);
        return component;
    }

    /// <summary>Adds a component made by the caller, before its creation call.</summary>
    public T AddComponent<T>(T component)
        where T : Component
    {
        Host.Attach(this, component);
        return component;
    }

    internal void AddToList(Component component) => _components.Add(component);

    internal void RemoveFromList(Component component) => _components.Remove(component);

    /// <summary>The first component of type <typeparamref name="T"/> on this object, or null.</summary>
    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                return t;
            }
        }
        return null;
    }

    /// <summary>Whether the object carries a component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object.</summary>
    public T[] GetComponents<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                list.Add(t);
            }
        }
        return [.. list];
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
        {
            return null;
        }
        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>All components of type <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return [.. list];
    }

    /// <summary>Adds the components of type <typeparamref name="T"/> of this subtree to <paramref name="results"/>, depth first.</summary>
    public void CollectInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!IsAlive || (!includeInactive && !ActiveInHierarchy))
        {
            return;
        }
        foreach (var c in _components)
        {
            if (c is T t && !c.IsRemoved)
            {
                results.Add(t);
            }
        }
        // By index: enumerating the read-only view of the children would allocate on every call,
        // and this runs every frame (suspension tuning walks a truck's wheels).
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].SceneObject.CollectInChildren(results, includeInactive);
        }
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    internal void OnParentChanged() => Host.OnParentChanged(this);

    internal bool RefreshActive()
    {
        var parentActive = Transform.Parent?.SceneObject.ActiveInHierarchy ?? true;
        var now = IsAlive && _activeSelf && parentActive;
        var changed = now != ActiveInHierarchy;
        ActiveInHierarchy = now;
        return changed;
    }

    internal void MarkRemoved()
    {
        IsAlive = false;
        ActiveInHierarchy = false;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}

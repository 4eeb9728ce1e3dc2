namespace TruckGame.Host;

public sealed partial class GameHost
{
    /// <summary>The first active object with this name, depth first in build order; or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, o => o.Name == name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this tag, a parent before its children; or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindIn(root, o => o.Tag == tag);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every active object with this tag, depth first in build order.</summary>
    public SceneObject[] FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in _roots)
        {
            CollectIn(root, tag, list);
        }
        return [.. list];
    }

    /// <summary>The first component of type <typeparamref name="T"/> on an active object; or null.</summary>
    public T? FindFirst<T>()
        where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on active objects, depth first.</summary>
    public T[] FindAll<T>()
        where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
        {
            root.CollectInChildren(list);
        }
        return [.. list];
    }

    /// <summary>Whether <paramref name="obj"/> still exists.</summary>
    public static bool IsAlive(SceneObject? obj) => obj is { IsAlive: true };

    private static SceneObject? FindIn(SceneObject obj, Func<SceneObject, bool> match)
    {
        if (!obj.ActiveInHierarchy)
        {
            return null;
        }
        if (match(obj))
        {
            return obj;
        }
        foreach (var child in obj.Transform.Children)
        {
            var found = FindIn(child.SceneObject, match);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    private static void CollectIn(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.ActiveInHierarchy)
        {
            return;
        }
        if (obj.Tag == tag)
        {
            list.Add(obj);
        }
        foreach (var child in obj.Transform.Children)
        {
            CollectIn(child.SceneObject, tag, list);
        }
    }
}

using System.Numerics;

namespace TruckGame.Host;

public sealed partial class GameHost
{
    private readonly List<SceneObject> _roots = [];
    private readonly List<SceneObject> _removed = [];
    private readonly List<Component> _awaitingCreation = [];
    private readonly List<SceneObject> _activationScratch = [];
    private int _buildDepth;

    /// <summary>The root objects, in build order (kept objects included).</summary>
    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes a new, active object, as a root or under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent == null)
        {
            _roots.Add(obj);
        }
        else
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        return obj;
    }

    /// <summary>Makes a new object at a local position under <paramref name="parent"/>.</summary>
    public SceneObject CreateObject(string name, SceneObject parent, Vector3 localPosition)
    {
        var obj = CreateObject(name, parent);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    /// <summary>
    /// Builds objects whose creation calls all run after <paramref name="build"/> returns, in the
    /// order their components were added (how scenes and templates are built).
    /// </summary>
    public void Build(Action build)
    {
        _buildDepth++;
        try
        {
            build();
        }
        finally
        {
            _buildDepth--;
        }
        if (_buildDepth == 0)
        {
            RunAwaitingCreation();
        }
    }

    /// <summary>Copies a template at a world position and rotation; the copy's creation calls run at once.</summary>
    public SceneObject Instantiate(Template template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root = null!;
        Build(() =>
        {
            root = CreateObject(template.Name, parent);
            root.Transform.Position = position;
            root.Transform.Rotation = rotation;
            template.Build(root);
        });
        return root;
    }

    /// <summary>Copies a template at its own pose.</summary>
    public SceneObject Instantiate(Template template) => Instantiate(template, Vector3.Zero, Quaternion.Identity);

    /// <summary>Keeps the root of <paramref name="obj"/> across scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        if (obj.Host != this)
        {
            throw new ArgumentException("The object belongs to another host.", nameof(obj));
        }
        obj.Transform.Root.SceneObject.KeptAcrossLoads = true;
    }

    /// <summary>
    /// Removes an object and its children. From this call on they get no host calls, their
    /// sequences end and lookups miss them; memory goes at the end of the frame.
    /// </summary>
    public void Destroy(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }
        RemoveTree(obj);
        _removed.Add(obj);
    }

    /// <summary>Removes one component from its object.</summary>
    public void Destroy(Component component)
    {
        if (component.IsRemoved)
        {
            return;
        }
        RemoveComponent(component);
        component.SceneObject.RemoveFromList(component);
        _listsNeedCompaction = true;
    }

    internal void Attach(SceneObject obj, Component component)
    {
        if (!obj.IsAlive)
        {
            throw new InvalidOperationException($"'{obj.Name}' has been removed; no component can be added.");
        }
        component.SceneObject = obj;
        component.Calls = ComponentCallTable.For(component.GetType());
        obj.AddToList(component);
        if (_buildDepth > 0)
        {
            _awaitingCreation.Add(component);
        }
        else if (obj.ActiveInHierarchy)
        {
            Create(component);
        }
    }

    private void RunAwaitingCreation()
    {
        if (_awaitingCreation.Count == 0)
        {
            return;
        }
        var batch = _awaitingCreation.ToArray();
        _awaitingCreation.Clear();
        foreach (var c in batch)
        {
            if (!c.Created && !c.IsRemoved && c.SceneObject.ActiveInHierarchy)
            {
                Create(c);
            }
        }
    }

    private void Create(Component c)
    {
        c.Created = true;
        if ((c.Calls & ComponentCalls.Create) != 0)
        {
            try
            {
                c.OnCreate();
            }
            catch (Exception ex)
            {
                ReportFault(c, "creation", ex);
            }
        }
        if (c.IsRemoved)
        {
            return;
        }
        _pendingFirstFrame.Add(c);
        if (c.IsActiveAndEnabled)
        {
            EnableInHost(c);
        }
    }

    /// <summary>
    /// After <paramref name="obj"/> was switched on or off or moved to another parent: the objects
    /// in its tree whose activity changed are activated or deactivated, top down.
    /// </summary>
    internal void OnActiveChanged(SceneObject obj)
    {
        var changed = CollectActivityChanges(obj);
        foreach (var o in changed)
        {
            // An earlier object's calls may have removed it, or switched it back.
            if (!o.IsAlive)
            {
                continue;
            }
            if (o.ActiveInHierarchy)
            {
                Activate(o);
            }
            else
            {
                Deactivate(o);
            }
        }
    }

    /// <summary>The objects in the tree of <paramref name="obj"/> whose activity changed, top down (a copy: calls may change it again).</summary>
    private SceneObject[] CollectActivityChanges(SceneObject obj)
    {
        _activationScratch.Clear();
        CollectActivityChanges(obj, _activationScratch);
        if (_activationScratch.Count == 0)
        {
            return [];
        }
        var changed = _activationScratch.ToArray();
        _activationScratch.Clear();
        return changed;
    }

    /// <summary>An object that became active: components never created are created (or wait for the build), enabled ones enabled.</summary>
    private void Activate(SceneObject o)
    {
        foreach (var c in o.Components.ToArray())
        {
            // A component's calls may remove a later one or switch the object off again.
            if (c.IsRemoved || !o.ActiveInHierarchy)
            {
                continue;
            }
            if (!c.Created)
            {
                CreateOrAwaitBuild(c);
            }
            else if (c.Enabled)
            {
                EnableInHost(c);
            }
        }
    }

    /// <summary>Creates a component now, or when the build in progress ends.</summary>
    private void CreateOrAwaitBuild(Component c)
    {
        if (_buildDepth == 0)
        {
            Create(c);
        }
        else if (!_awaitingCreation.Contains(c))
        {
            _awaitingCreation.Add(c);
        }
    }

    /// <summary>An object that became inactive: its sequences end and its enabled components are disabled.</summary>
    private void Deactivate(SceneObject o)
    {
        Sequences.StopAllOn(o);
        foreach (var c in o.Components)
        {
            if (c.Created && c.Enabled && !c.IsRemoved)
            {
                DisableInHost(c);
            }
        }
    }

    internal void OnParentChanged(SceneObject obj)
    {
        if (obj.Transform.Parent == null)
        {
            if (!_roots.Contains(obj))
            {
                _roots.Add(obj);
            }
        }
        else
        {
            _roots.Remove(obj);
        }
        OnActiveChanged(obj);
    }

    private static void CollectActivityChanges(SceneObject obj, List<SceneObject> changed)
    {
        if (obj.RefreshActive())
        {
            changed.Add(obj);
        }
        foreach (var child in obj.Transform.Children)
        {
            CollectActivityChanges(child.SceneObject, changed);
        }
    }

    internal void OnEnabledChanged(Component c)
    {
        if (c.Enabled)
        {
            EnableInHost(c);
        }
        else
        {
            DisableInHost(c);
        }
    }

    private void EnableInHost(Component c)
    {
        try
        {
            c.OnEnabledInHost();
        }
        catch (Exception ex)
        {
            ReportFault(c, "enable", ex);
        }
    }

    private void DisableInHost(Component c)
    {
        try
        {
            c.OnDisabledInHost();
        }
        catch (Exception ex)
        {
            ReportFault(c, "disable", ex);
        }
    }

    private void RemoveTree(SceneObject obj)
    {
        var wasActive = obj.ActiveInHierarchy;
        obj.MarkRemoved();
        Sequences.StopAllOn(obj);
        foreach (var c in obj.Components)
        {
            if (wasActive && c.Created && c.Enabled && !c.IsRemoved)
            {
                DisableInHost(c);
            }
            RemoveComponent(c);
        }
        foreach (var child in obj.Transform.Children)
        {
            if (child.SceneObject.IsAlive)
            {
                RemoveTree(child.SceneObject);
            }
        }
        _listsNeedCompaction = true;
    }

    private void RemoveComponent(Component c)
    {
        if (c.IsRemoved)
        {
            return;
        }
        if (c.Created && c.IsActiveAndEnabled)
        {
            DisableInHost(c);
        }
        c.IsRemoved = true;
        Sequences.StopAll(c);
        if (c.Created)
        {
            try
            {
                c.OnRemovedFromHost();
            }
            catch (Exception ex)
            {
                ReportFault(c, "removal", ex);
            }
        }
        _listsNeedCompaction = true;
    }

    private void ReleaseRemoved()
    {
        if (_removed.Count == 0)
        {
            return;
        }
        foreach (var obj in _removed)
        {
            var parent = obj.Transform.Parent;
            if (parent == null)
            {
                _roots.Remove(obj);
            }
            else
            {
                parent.RemoveDeadChildren();
            }
        }
        _removed.Clear();
    }
}

using System.Collections;

namespace TruckGame.Host;

/// <summary>
/// Base of every component. Public fields are set-up inputs; the host calls only the calls a
/// component overrides.
/// </summary>
/// <remarks>
/// Calls, in the order of a frame: creation (once, when the component comes to life in an active
/// object), first frame (once, before the first per-frame call), physics step, contact and trigger
/// entry, per-frame, overlay draw, became visible and invisible. All run on the main thread.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object the component is on.</summary>
    public SceneObject SceneObject { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>The host running the component.</summary>
    public GameHost Host => SceneObject.Host;

    /// <summary>Frame time, time scale and the clocks.</summary>
    public GameTime Time => SceneObject.Host.Time;

    /// <summary>Keys, axes, pointer and tilt as sampled this frame.</summary>
    public InputState Input => SceneObject.Host.Input;

    /// <summary>The player's stored progress.</summary>
    public IProgressStore Progress => SceneObject.Host.Progress;

    /// <summary>The log.</summary>
    public Log Log => SceneObject.Host.Log;

    /// <summary>The object's tag.</summary>
    public string Tag => SceneObject.Tag;

    /// <summary>
    /// Whether the component gets per-frame, physics-step and overlay calls. Disabling leaves its
    /// timed sequences running.
    /// </summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (SceneObject != null && Created && SceneObject.ActiveInHierarchy && !IsRemoved)
            {
                Host.OnEnabledChanged(this);
            }
        }
    }

    /// <summary>Enabled, on an object active in the hierarchy, and not removed.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsRemoved && SceneObject.ActiveInHierarchy;

    internal bool Created { get; set; }

    internal bool StartedFirstFrame { get; set; }

    internal bool IsRemoved { get; set; }

    internal ComponentCalls Calls { get; set; }

    /// <summary>Called once when the component comes to life in an active object.</summary>
    protected internal virtual void OnCreate()
    {
    }

    /// <summary>Called once before the first per-frame call.</summary>
    protected internal virtual void OnFirstFrame()
    {
    }

    /// <summary>Called every frame while enabled.</summary>
    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Called every physics step while enabled; frame time is the step.</summary>
    protected internal virtual void OnPhysicsStep()
    {
    }

    /// <summary>Called when one of this object's colliders, or its body's, begins touching another.</summary>
    protected internal virtual void OnContact(Contact contact)
    {
    }

    /// <summary>Called when another collider enters a trigger of this object.</summary>
    protected internal virtual void OnTriggerEntry(Collider other)
    {
    }

    /// <summary>Called in the drawing phase for immediate-mode overlay drawing.</summary>
    protected internal virtual void OnOverlayDraw()
    {
    }

    /// <summary>Called when a renderer of this object enters the view of some enabled camera.</summary>
    protected internal virtual void OnBecameVisible()
    {
    }

    /// <summary>Called when a renderer of this object leaves the view of every enabled camera.</summary>
    protected internal virtual void OnBecameInvisible()
    {
    }

    /// <summary>Design-time marker drawing; the running game calls it only in the debug view.</summary>
    protected internal virtual void OnDrawMarkers()
    {
    }

    /// <summary>Host bookkeeping: the component starts taking part (created and active and enabled).</summary>
    protected internal virtual void OnEnabledInHost()
    {
    }

    /// <summary>Host bookkeeping: the component stops taking part (disabled, deactivated or removed).</summary>
    protected internal virtual void OnDisabledInHost()
    {
    }

    /// <summary>Host bookkeeping: the component or its object was removed.</summary>
    protected internal virtual void OnRemovedFromHost()
    {
    }

    /// <summary>Starts a timed sequence; its first step runs at once, up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Host.Sequences.Start(this, routine);

    /// <summary>Starts the sequence returned by this component's method <paramref name="methodName"/>.</summary>
    public Sequence? StartSequence(string methodName, object? argument = null) => Host.Sequences.Start(this, methodName, argument);

    /// <summary>Ends one of this component's sequences.</summary>
    public void StopSequence(Sequence sequence) => Host.Sequences.Stop(sequence);

    /// <summary>Ends every sequence of this component started under <paramref name="methodName"/>.</summary>
    public void StopSequence(string methodName) => Host.Sequences.Stop(this, methodName);

    /// <summary>Ends every sequence of this component.</summary>
    public void StopAllSequences() => Host.Sequences.StopAll(this);

    /// <summary>The first component of type <typeparamref name="T"/> on this component's object.</summary>
    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    /// <summary>The first component of type <typeparamref name="T"/> here or below, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>All components of type <typeparamref name="T"/> here and below, depth first.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>The first component of type <typeparamref name="T"/> here or above, nearest first.</summary>
    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on '{SceneObject?.Name}'";
}

namespace TruckGame.Host;

/// <summary>
/// The root of a screen-space user interface, laid out at 1280 × 720 reference pixels and scaled to
/// the screen so that the reference area always fits.
/// </summary>
/// <remarks>
/// The canvas's object carries the root <see cref="RectTransform"/> (added if missing), which
/// covers the whole screen. Canvases draw over the 3D view in order of <see cref="SortOrder"/>,
/// and within a canvas in hierarchy order; the pointer hits the topmost element first.
/// </remarks>
public sealed class Canvas : Component
{
    /// <summary>Draw order among canvases: higher is on top.</summary>
    public int SortOrder { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => Host.Screen.UIScale;

    /// <summary>The canvas's own rectangle.</summary>
    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    internal long Order { get; set; }

    /// <inheritdoc />
    protected internal override void OnCreate()
    {
        _ = RectTransform;
        Host.UI.Register(this);
    }

    /// <inheritdoc />
    protected internal override void OnRemovedFromHost() => Host.UI.Unregister(this);
}

namespace TruckGame.Host;

/// <summary>Base of the drawn user-interface elements: a colour and whether the pointer can hit it.</summary>
/// <remarks>The element's rectangle is the <see cref="RectTransform"/> of its object, added if missing.</remarks>
public abstract class Graphic : Component
{
    private RectTransform? _rect;

    /// <summary>The element's colour (alpha included).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element (and so the handlers on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle.</summary>
    public RectTransform RectTransform => _rect is { IsRemoved: false } r ? r : _rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>A tint a button or toggle puts on its picture while pressed or disabled.</summary>
    public Color StateTint { get; set; } = Color.White;

    /// <summary>Draws the element into <paramref name="rect"/> (its own rectangle in reference pixels, top-left origin, y down).</summary>
    protected internal abstract void Paint(IPainter2D painter, in Rect rect);

    /// <summary>The colour drawn: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    protected Color DrawColor => Color * StateTint;

    /// <inheritdoc />
    protected internal override void OnCreate() => _ = RectTransform;
}

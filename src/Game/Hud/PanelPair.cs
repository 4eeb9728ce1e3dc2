using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Keeps two full-screen menus usable when both are up at once (a truck rolling into the finish
/// zone while a failure's menu is due): their cards move apart side by side, and the upper menu's
/// backdrop stops dimming and catching the pointer, so both read and every button takes presses.
/// </summary>
/// <remarks>
/// <see cref="lower"/> is drawn beneath <see cref="upper"/> (made first on the same canvas). Alone,
/// each menu keeps its own place and backdrop.
/// </remarks>
public sealed class PanelPair : Component
{
    /// <summary>How far each card moves from the centre when both show, reference pixels.</summary>
    public float spread = 290f;

    public SceneObject lower = null!;
    public RectTransform lowerCard = null!;
    public SceneObject upper = null!;
    public RectTransform upperCard = null!;
    public Image upperBackdrop = null!;
    private bool both;
    private Color backdrop;

    protected override void OnFirstFrame() => backdrop = upperBackdrop.Color;

    protected override void OnFrame()
    {
        var now = lower.ActiveSelf && upper.ActiveSelf;
        if (now == both)
        {
            return;
        }
        both = now;
        lowerCard.AnchoredPosition = new Vector2(both ? -spread : 0f, lowerCard.AnchoredPosition.Y);
        upperCard.AnchoredPosition = new Vector2(both ? spread : 0f, upperCard.AnchoredPosition.Y);
        upperBackdrop.RaycastTarget = !both;
        upperBackdrop.Color = both ? Color.Clear : backdrop;
    }

    /// <summary>Whether both menus are up.</summary>
    internal bool Both => both;
}

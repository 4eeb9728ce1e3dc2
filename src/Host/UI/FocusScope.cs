namespace TruckGame.Host;

/// <summary>
/// Marks a panel for keyboard and gamepad navigation: while it is shown and topmost, the focus
/// moves only among its controls, and Escape or a gamepad's B runs its <see cref="Cancel"/>.
/// </summary>
/// <remarks>
/// The topmost scope is the one whose controls are drawn last (a dialog over a panel wins). When
/// the focus is on nothing in it, it goes to <see cref="FirstSelected"/>, or else to the scope's
/// first control in drawing order.
/// </remarks>
public sealed class FocusScope : Component
{
    /// <summary>The control that takes the focus when the panel comes up, or null for its first.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>What going back does in this panel (Escape, Backspace, a gamepad's B); none by default.</summary>
    public UIEvent Cancel { get; } = new();

    /// <summary>
    /// Whether, while shown, it keeps the focus from everything drawn beneath it even when it has
    /// no controls of its own (a loading overlay, a dialog's dimmed backdrop).
    /// </summary>
    public bool Modal { get; set; }
}

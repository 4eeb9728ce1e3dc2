using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>
/// One row of the settings panel: a label and the choices it steps through. A row of two choices
/// is drawn as a toggle (the second choice is on), a longer one as a button that steps to the next.
/// </summary>
/// <param name="Label">What the row sets, as the player reads it.</param>
/// <param name="Choices">The choices, as shown on the row's control.</param>
/// <param name="Read">The choice in force now, or -1 when the stored value is none of them (the control keeps its state).</param>
/// <param name="Write">Puts choice <c>index</c> in force; null when the control's own handler does it (the sound toggle).</param>
/// <param name="Note">A line under the label, or null.</param>
public sealed record SettingRow(
    string Label,
    IReadOnlyList<string> Choices,
    Func<GameHost, int> Read,
    Action<GameHost, int>? Write,
    string? Note = null)
{
    /// <summary>Whether the row is drawn as a toggle.</summary>
    public bool IsToggle => Choices.Count == 2;
}

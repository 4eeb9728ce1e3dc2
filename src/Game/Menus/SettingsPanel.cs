using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>
/// Keeps the settings panel's controls showing what is in force: each frame the panel is up,
/// every row's control and value text follow its <see cref="SettingRow.Read"/> (a setting can
/// change elsewhere too, full screen by F11). Wires the controls to the rows' writes.
/// </summary>
public sealed class SettingsPanel : Component
{
    /// <summary>The rows, top to bottom.</summary>
    public SettingRow[] rows = [];

    /// <summary>Each row's control: a toggle for two choices, a button otherwise.</summary>
    public Selectable[] controls = [];

    /// <summary>Each row's value text on its control.</summary>
    public TextLabel[] values = [];

    protected override void OnCreate()
    {
        for (var i = 0; i < rows.Length && i < controls.Length; i++)
        {
            var row = rows[i];
            switch (controls[i])
            {
                case Toggle toggle when row.Write is { } write:
                    toggle.OnValueChanged.AddListener(on => write(Host, on ? 1 : 0));
                    break;
                case Button button when row.Write is { } write:
                    button.OnClick.AddListener(() => write(Host, (Math.Max(row.Read(Host), 0) + 1) % row.Choices.Count));
                    break;
            }
        }
        Sync();
    }

    protected override void OnFrame() => Sync();

    private void Sync()
    {
        for (var i = 0; i < rows.Length && i < controls.Length; i++)
        {
            var row = rows[i];
            var choice = row.Read(Host);
            if (controls[i] is Toggle toggle)
            {
                if (choice >= 0)
                {
                    toggle.SetIsOnWithoutNotify(choice == 1);
                }
                choice = toggle.IsOn ? 1 : 0;
            }
            if (i < values.Length && choice >= 0 && choice < row.Choices.Count && !ReferenceEquals(values[i].Text, row.Choices[choice]))
            {
                values[i].Text = row.Choices[choice];
            }
        }
    }
}

/*
 * Lays out the settings card from the shared list of rows, giving each row a toggle or button and
 * a value label, then passes rows, controls and labels to a SettingsPanel component that works
 * with them afterwards. Sound is wired separately to the main menu component. Erasing only opens
 * the confirmation dialog.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>Settings: one row per setting (the rows' list decides which), erasing progress, and back.</summary>
internal static class SettingsPage
{
    private static readonly Vector2 RowSize = new(560f, 60f);
    private const float RowStep = 84f;
    private const float ColumnGap = 32f;

    // More rows than this go into a second column, so the card keeps inside a 720-pixel-high screen.
    private const int RowsPerColumn = 4;

    public static void Build(MenuContext c)
    {
        var root = c.Settings.Root;
        var rows = SettingRows.All;
        // Division rounded up: 4 rows give (4 + 3) / 4 = 1 column, 5 rows give 2.
        var columns = (rows.Count + RowsPerColumn - 1) / RowsPerColumn;
        // Height stops growing at four rows: 200 + 4 * 84 = 536.
        var height = 200f + Math.Min(rows.Count, RowsPerColumn) * RowStep;
        var width = columns * RowSize.X + (columns + 1) * ColumnGap;
        // A single column sits at the right edge; two are 2 * 560 + 3 * 32 = 1216 wide and are
        // centred instead.
        var card = columns > 1
            ? MenuWidgets.Card(root, "Card", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(width, height))
            : MenuWidgets.Card(root, "Card", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(width, height));
        MenuWidgets.Text(card, "Title", Ui.Top, new Vector2(0f, -20f), new Vector2(500f, 56f), "Settings", 44f);
        var back = MenuWidgets.Button(card, "Back", new Vector2(0f, 1f), new Vector2(24f, -22f), new Vector2(150f, 54f), "Back", () => c.Go(c.Settings, c.Main), icon: Icon.ArrowLeft, fontSize: 24f);

        var controls = new Selectable[rows.Count];
        var values = new TextLabel[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var column = i / RowsPerColumn;
            // Columns spread evenly about the card's centre: one gives x = 0, two give -296 and
            // 296.
            var x = (column - (columns - 1) * 0.5f) * (RowSize.X + ColumnGap);
            var y = -96f - i % RowsPerColumn * RowStep;
            var (obj, value) = MenuWidgets.Row(card, row.Label, new Vector2(x, y), RowSize, row.Label);
            values[i] = value;
            if (row == SettingRows.Sound)
            {
                // The main menu's own sound toggle: its handler writes "Sound" and the master volume.
                var sound = obj.AddComponent<Toggle>();
                sound.OnValueChanged.AddListener(_ => c.Menu.ToggleSound());
                c.Menu.soundbtn = sound;
                controls[i] = sound;
            }
            else
            {
                controls[i] = row.IsToggle ? obj.AddComponent<Toggle>() : obj.AddComponent<Button>();
            }
            if (row.Note is { } note)
            {
                // The note starts 2 below the row and is 20 high, ending 82 below the row's top,
                // just within the 84 step.
                MenuWidgets.Text(card, row.Label + " Note", Ui.Top, new Vector2(x, y - RowSize.Y - 2f), new Vector2(RowSize.X - 40f, 20f), note, 17f, MenuStyle.SoftText, TextAlign.MiddleLeft);
            }
        }
        // The three arrays run in parallel: index i is the same setting in each, so they must keep
        // one order and length.
        root.AddComponent<SettingsPanel>(p =>
        {
            p.rows = [.. rows];
            p.controls = controls;
            p.values = values;
        });

        MenuWidgets.Button(card, "Erase", Ui.Bottom, new Vector2(0f, 26f), new Vector2(400f, 60f), "Erase all progress", () => c.Erase.Root.SetActive(true), MenuStyle.Danger, Icon.Close, 24f);
        // With no rows there is no control to focus, so Back takes it.
        c.Settings.Scope.FirstSelected = controls.Length > 0 ? controls[0] : back;
        c.Settings.Scope.Cancel.AddListener(() => back.Submit());
    }
}

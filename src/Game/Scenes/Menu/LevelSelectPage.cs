using System.Globalization;
using System.Numerics;
using TruckGame.Content.Levels;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>
/// The level selection: twenty level buttons in four rows, each with its lock overlay and its
/// completed mark, the night toggle and a way back.
/// </summary>
internal static class LevelSelectPage
{
    /// <summary>Number of level buttons.</summary>
    public const int LevelCount = 20;

    private const int Columns = 5;
    private static readonly Vector2 Cell = new(168f, 92f);
    private static readonly Vector2 Gap = new(22f, 20f);

    /// <summary>What the notice says when a locked level is pressed, for level number <paramref name="number"/>.</summary>
    /// <remarks>
    /// The first level is locked only while nothing is stored (just after all progress was erased):
    /// no level comes before it, and the fresh start waits for the menu's next opening.
    /// </remarks>
    public static string LockedLine(int number) => number <= 1
        ? FirstLockedLine
        : string.Create(CultureInfo.InvariantCulture, $"Level {number} is locked: finish level {number - 1} to unlock it.");

    /// <summary>What the notice says when level 1 is pressed with nothing stored.</summary>
    public const string FirstLockedLine = "No progress is stored: start the game again to begin afresh.";

    public static void Build(MenuContext c)
    {
        var root = c.Levels.Root;
        var card = MenuWidgets.Card(root, "Card", Ui.Center, new Vector2(0f, -10f), new Vector2(1040f, 640f));
        MenuWidgets.Text(card, "Title", Ui.Top, new Vector2(0f, -22f), new Vector2(600f, 56f), "Choose a level", 44f);
        var back = MenuWidgets.Button(card, "Back", new Vector2(0f, 1f), new Vector2(24f, -22f), new Vector2(170f, 56f), "Back", () => c.Go(c.Levels, c.Main), icon: Icon.ArrowLeft, fontSize: 24f);
        MainMenuPage.CoinPill(card, new Vector2(1f, 1f), new Vector2(-24f, -24f));

        var selection = root.AddComponent<My_Level_Selection>(s =>
        {
            s.sceneSelection = c.Ready.Root;
            s.LevelSelectMenu = root;
        });
        var locks = new SceneObject[LevelCount];
        var marks = new SceneObject[LevelCount];
        var bests = new TextLabel[LevelCount];
        Button? first = null;
        var gridWidth = Columns * Cell.X + (Columns - 1) * Gap.X;
        for (var i = 0; i < LevelCount; i++)
        {
            var id = i;
            var col = i % Columns;
            var row = i / Columns;
            var at = new Vector2(-gridWidth * 0.5f + col * (Cell.X + Gap.X) + Cell.X * 0.5f, -110f - row * (Cell.Y + Gap.Y));
            var number = (i + 1).ToString(CultureInfo.InvariantCulture);
            var button = MenuWidgets.Button(card, "Level " + number, Ui.Top, at, Cell, number, () =>
            {
                selection.SelectLevel(id);
                if (id >= selection.UnlockedLevels)
                {
                    c.Notice.Show(LockedLine(id + 1));
                }
            }, fontSize: 36f);
            first ??= button;
            locks[i] = LockOverlay(button.SceneObject);
            marks[i] = CompletedMark(button.SceneObject);
            bests[i] = BestLine(card, number, at);
        }
        selection.Locks = locks;
        root.AddComponent<LevelButtons>(b =>
        {
            b.selection = selection;
            b.completed = marks;
            b.best = bests;
            b.cargoLoaded = [.. LevelCatalog.Levels.Select(l => l.Cargo.Items.Length)];
        });

        var (night, _) = MenuWidgets.Toggle(card, "Night", Ui.Bottom, new Vector2(-150f, 30f), new Vector2(330f, 64f), "Night drive", on: false, icon: Icon.Star);
        night.OnValueChanged.AddListener(_ => selection.SetNightMode());
        selection.nightMode = night;
        MenuWidgets.Text(card, "Night Note", Ui.Bottom, new Vector2(200f, 30f), new Vector2(360f, 64f), "Headlights on, dark roads", 20f, MenuStyle.SoftText, TextAlign.MiddleLeft);

        c.Levels.Scope.FirstSelected = first;
        c.Levels.Scope.Cancel.AddListener(() => back.Submit());
    }

    // A veil that dims the number and a padlock in the corner; the button still takes the press and says why nothing starts.
    private static SceneObject LockOverlay(SceneObject button)
    {
        var veil = Ui.Fill(button, "Lock");
        veil.AddComponent<Image>(i =>
        {
            i.Color = new Color(0.02f, 0.03f, 0.05f, 0.6f);
            i.CornerRadius = MenuStyle.Corner;
            i.RaycastTarget = false;
        });
        var padlock = Ui.Element(veil, "Padlock", new Vector2(1f, 0f), new Vector2(-8f, 8f), new Vector2(30f, 30f));
        padlock.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Lock;
            i.Color = MenuStyle.SoftText;
            i.RaycastTarget = false;
        });
        return veil;
    }

    // The best run along the button's foot, under the number. Beside the button rather than in it,
    // so that the button's label stays its number.
    private static TextLabel BestLine(SceneObject card, string number, Vector2 buttonTop)
    {
        var line = MenuWidgets.Text(card, "Best " + number, Ui.Top, buttonTop - new Vector2(0f, Cell.Y - 26f), new Vector2(Cell.X - 10f, 24f), "", 18f, MenuStyle.SoftText);
        line.SceneObject.SetActive(false);
        return line;
    }

    private static SceneObject CompletedMark(SceneObject button)
    {
        var mark = Ui.Element(button, "Completed", new Vector2(1f, 1f), new Vector2(-6f, -6f), new Vector2(30f, 30f));
        mark.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Check;
            i.Color = MenuStyle.Good;
            i.PanelColor = Color.White;
            i.CornerRadius = 15f;
            i.RaycastTarget = false;
        });
        mark.SetActive(false);
        return mark;
    }
}

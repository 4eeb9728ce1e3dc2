/*
 * Builds the main menu panel during menu scene setup: a title column with a vertical stack of
 * buttons, a live coin balance and a key hint. Building only wires handlers; the work happens on a
 * press, when a handler uses the shared menu context to switch panels, call the menu component or
 * show a notice. Free drive is the one entry that leaves for another scene from here, so it checks
 * for that scene first. The coin pill is also used by the level selection and the showroom.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes.Menu;

/// <summary>The main menu: the title, the coin balance and a column of buttons on the right, the truck turning beside it.</summary>
internal static class MainMenuPage
{
    /// <summary>What the notice says when the web page cannot be opened.</summary>
    public const string NoBrowserLine = "The web page could not be opened: no web browser answered.";

    private static readonly Vector2 ButtonSize = new(380f, 60f);

    public static void Build(MenuContext c)
    {
        var root = c.Main.Root;
        var column = Ui.Element(root, "Column", new Vector2(1f, 0.5f), new Vector2(-40f, -14f), new Vector2(440f, 640f));
        MenuWidgets.Text(column, "Title", Ui.Top, new Vector2(0f, -10f), new Vector2(440f, 84f), "CARGO TRUCK", 64f, MenuStyle.Text);
        MenuWidgets.Text(column, "Tagline", Ui.Top, new Vector2(0f, -92f), new Vector2(440f, 34f), "Deliver the load. Beat the clock.", 24f, MenuStyle.Gold);
        CoinPill(column, Ui.Top, new Vector2(0f, -140f));

        var buttons = Ui.Element(column, "Buttons", Ui.Bottom, new Vector2(0f, 10f), new Vector2(440f, 440f));
        var y = -10f;
        // Each call places a button at the captured y and then moves y down by 72 (60 high plus a
        // gap of 12), so the order of calls is the order on screen. Six buttons start at -10, -82
        // and so on to -370; the last ends at -430, inside the 440-high container, and a seventh
        // would not fit.
        Button Add(string name, string label, Icon icon, Action onClick, Color? face = null)
        {
            var b = MenuWidgets.Button(buttons, name, Ui.Top, new Vector2(0f, y), ButtonSize, label, onClick, face, icon);
            y -= ButtonSize.Y + 12f;
            return b;
        }

        var play = Add("Play", "Play", Icon.Play, () =>
        {
            c.Menu.StartBtnMenu();
            c.Go(c.Main, c.Levels);
        }, MenuStyle.Primary);
        Add("Free Drive", "Free Drive", Icon.SteeringWheel, () => FreeDrive(c));
        Add("Trucks", "Trucks", Icon.Star, () => c.Panels.OpenShowroom(c.Main.Root, c.Garage.Root));
        Add("Settings", "Settings", Icon.Gear, () => c.Go(c.Main, c.Settings));
        Add("More Games", "More Games", Icon.ArrowRight, () =>
        {
            // A false result is the only sign that no page opened, so it has to be turned into a
            // notice or the press would seem to do nothing.
            if (!c.Menu.OpenURL(MenuSceneSetup.MoreGamesAddress))
            {
                c.Notice.Show(NoBrowserLine);
            }
        });
        Add("Quit", "Quit", Icon.Close, c.Menu.Exit, MenuStyle.Danger);
        c.Main.Scope.FirstSelected = play;

        MenuWidgets.Text(root, "Keys Hint", new Vector2(1f, 0f), new Vector2(-40f, 14f), new Vector2(600f, 26f),
            "Arrows or stick: move   Enter or A: press   Esc or B: back", 18f, MenuStyle.SoftText, TextAlign.MiddleRight);
    }

    // The yard loads straight away, under the loading overlay for the frame it takes.
    private static void FreeDrive(MenuContext c)
    {
        // Checked before the overlay goes up: the early return leaves the menu usable, with the
        // notice explaining why nothing loads.
        if (!c.Host.HasScene(SceneNames.FreeDriveYard))
        {
            c.Notice.Show(My_Truck_Select.MissingSceneLine(SceneNames.FreeDriveYard));
            return;
        }
        c.Loading.Root.SetActive(true);
        c.Menu.LoadLevel(SceneNames.FreeDriveYard);
    }

    /// <summary>A pill with the coin icon and the stored balance, kept up to date.</summary>
    public static TextLabel CoinPill(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        // Anchor and position come from the caller, while the inside is fixed: the icon spans 12
        // to 48 and the text 60 to 220 of the 230 width.
        var pill = MenuWidgets.Card(parent, "Coins", anchor, position, new Vector2(230f, 52f), new Color(0f, 0f, 0f, 0.55f));
        var icon = Ui.Element(pill, "Coin Icon", new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(36f, 36f));
        icon.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Coin;
            i.Color = MenuStyle.Gold;
            i.RaycastTarget = false;
        });
        var text = MenuWidgets.Text(pill, "Balance", new Vector2(0f, 0.5f), new Vector2(60f, 0f), new Vector2(160f, 52f), "", 30f, MenuStyle.Gold, TextAlign.MiddleLeft);
        // The text starts empty and this component fills it in, so callers may ignore the returned
        // label.
        text.SceneObject.AddComponent<CoinBalanceLabel>();
        return text;
    }
}

using Quillon;
using TruckGame.Ads;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;
using TruckGame.Testing;

namespace TruckGame.Tests.Menus;

/// <summary>
/// The menu scene in a test game, worked as a player works it: buttons clicked through the real
/// hit-testing, keys and a gamepad. The ad manager is made before the first scene, as the program
/// makes it, with its class state fresh.
/// </summary>
internal sealed class MenuVisit : IDisposable
{
    /// <summary>Frames the main menu's 0.8 s wait takes, and a few over.</summary>
    public const int PanelFrames = 60;

    /// <summary>Frames from pressing Start to the level scene: the 3.5 s + 0.5 s waits, and a few over.</summary>
    public const int StartFrames = 260;

    private readonly Dictionary<string, FocusScope> _panels = [];

    private MenuVisit(TestGame game) => Game = game;

    public TestGame Game { get; }

    public GameHost Host => Game.Host;

    public IProgressStore Store => Game.Store;

    /// <summary>Opens the menu scene after <paramref name="seed"/> has filled the store.</summary>
    public static MenuVisit Open(Action<IProgressStore>? seed = null, bool ads = false, TestGameOptions? options = null)
    {
        AdManager_Quillon.ResetClassState();
        var visit = new MenuVisit(GameTestKit.Create(options, ads));
        var game = visit.Game;
        GameAds.Start(game.Host);
        seed?.Invoke(game.Store);
        game.Load(SceneNames.MainMenuAndGarage);
        visit.CollectPanels();
        return visit;
    }

    /// <summary>A panel of the menu by its object's name, shown or not.</summary>
    public SceneObject Panel(string name) => _panels[name].SceneObject;

    /// <summary>The panel that has the keys now (the topmost shown), or null.</summary>
    public string? TopPanel => Host.UI.ActiveScope?.SceneObject.Name;

    public My_G_Menu Menu => Host.FindFirst<My_G_Menu>()!;

    public My_Truck_Select Showroom => Host.FindFirst<My_Truck_Select>()!;

    public void Click(string label) => Game.ClickButton(label);

    /// <summary>Clicks <paramref name="label"/> and runs frames until <paramref name="panel"/> has the keys.</summary>
    public void ClickTo(string label, string panel)
    {
        Click(label);
        WaitFor(panel);
    }

    public void WaitFor(string panel) => Game.RunUntil(() => TopPanel == panel, PanelFrames, "panel \"" + panel + "\" on top");

    public void Tap(KeyCode key)
    {
        Game.Keys.Press(key);
        Game.RunFrames(2);
    }

    public void Tap(GamepadButton button)
    {
        Game.Gamepad.Press(button);
        Game.RunFrames(2);
    }

    /// <summary>The label of the control with the keyboard and gamepad focus.</summary>
    public string Focused => Host.UI.Focused is { } f ? UiQueries.LabelOf(f) : "";

    /// <summary>The one shown toggle or button whose object is named <paramref name="name"/> (settings rows, the night toggle).</summary>
    public T Control<T>(string name)
        where T : Selectable =>
        Host.FindAll<T>().Single(c => c.IsActiveAndEnabled && c.SceneObject.Name == name);

    /// <summary>Opens the showroom from the main menu.</summary>
    public void OpenShowroom() => ClickTo("Trucks", "Showroom Panel");

    /// <summary>Goes from the main menu to the start panel of level <paramref name="number"/> (from 1).</summary>
    public void ChooseLevel(int number)
    {
        ClickTo("Play", "Level Selection Panel");
        Click(number.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal("Start Panel", TopPanel);
    }

    public void Dispose()
    {
        Game.Dispose();
        GameAds.End();
    }

    private void CollectPanels()
    {
        foreach (var root in Host.Roots)
        {
            foreach (var scope in root.GetComponentsInChildren<FocusScope>(includeInactive: true))
            {
                _panels[scope.SceneObject.Name] = scope;
            }
        }
    }
}

using TruckGame.Content.Trucks;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>
/// The menu scene: the showroom hall with the truck on its turntable, and over it the main menu,
/// the level selection with its start panel, the showroom panel, settings, their dialogs and
/// the loading overlay.
/// </summary>
public static class MenuSceneSetup
{
    /// <summary>Where "More Games" takes the player.</summary>
    public const string MoreGamesAddress = "https://www.example.com/cargo-truck/more-games";

    /// <summary>Builds the menu scene.</summary>
    public static void Build(GameHost host)
    {
        var garage = GarageSet.Build(host);

        var canvas = Ui.Canvas(host, "Menu Canvas");
        var overlay = Ui.Canvas(host, "Menu Overlay", sortOrder: 10);
        var context = new MenuContext
        {
            Host = host,
            Canvas = canvas,
            Overlay = overlay,
            Menu = host.CreateObject("Main Menu").AddComponent<My_G_Menu>(),
            Panels = host.CreateObject("Menu Panels").AddComponent<MenuPanels>(),
            Showroom = host.CreateObject("Showroom").AddComponent<My_Truck_Select>(s =>
            {
                s.vehicles = [.. TruckCatalog.Trucks];
                s.Values = [.. TruckCatalog.Prices];
                s.point = garage.Point;
            }),
            Notice = host.CreateObject("Notice").AddComponent<MenuNotice>(),
            // In drawing order: the later a panel, the more it is on top.
            Main = MenuWidgets.Panel(canvas, "Main Menu Panel", active: true),
            Levels = MenuWidgets.Panel(canvas, "Level Selection Panel", active: false),
            Ready = MenuWidgets.Panel(canvas, "Start Panel", active: false),
            Garage = MenuWidgets.Panel(canvas, "Showroom Panel", active: false),
            Settings = MenuWidgets.Panel(canvas, "Settings Panel", active: false),
            Shop = MenuWidgets.Panel(overlay, "Shop Dialog", active: false, modal: true),
            Erase = MenuWidgets.Panel(overlay, "Erase Dialog", active: false, modal: true),
            Loading = MenuWidgets.Panel(overlay, "Loading Overlay", active: false, modal: true),
        };
        context.Panels.menu = context.Menu;
        context.Panels.home = context.Main.Root;
        context.Menu.eraseConfirm = context.Erase.Root;
        context.Showroom.notice = context.Notice;
        garage.Camera.sidePanel = context.Main.Root;

        MainMenuPage.Build(context);
        LevelSelectPage.Build(context);
        StartPage.Build(context);
        ShowroomPage.Build(context);
        SettingsPage.Build(context);
        MenuDialogs.Build(context);
        MenuOverlays.Build(context);
    }
}

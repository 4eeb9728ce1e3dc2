/*
 * Builds the card on the ready panel's root and binds its buttons to the menu context. The context
 * must already hold Ready when Build runs, while the click handlers read Showroom, Panels, Garage
 * and Levels from it only when pressed.
 */
using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;
using TruckGame.Shared;

namespace TruckGame.Scenes.Menu;

/// <summary>The panel after a level has been chosen: the level and the truck, and the buttons that start it, change the truck or go back.</summary>
internal static class StartPage
{
    public static void Build(MenuContext c)
    {
        var root = c.Ready.Root;
        var card = MenuWidgets.Card(root, "Card", new Vector2(1f, 0.5f), new Vector2(-40f, 0f), new Vector2(520f, 470f));
        var level = MenuWidgets.Text(card, "Level", Ui.Top, new Vector2(0f, -24f), new Vector2(480f, 64f), "", 52f);
        var truck = MenuWidgets.Text(card, "Truck", Ui.Top, new Vector2(0f, -96f), new Vector2(480f, 36f), "", 21f, MenuStyle.Gold);
        // Both labels start empty and Build writes no text to them; they are handed over here
        // together with the showroom.
        root.AddComponent<ReadyPanel>(r =>
        {
            r.showroom = c.Showroom;
            r.levelLabel = level;
            r.truckLabel = truck;
        });

        // Button offsets step by 82, so a height of 66 leaves gaps of 16; change them together.
        var size = new Vector2(420f, 66f);
        var start = MenuWidgets.Button(card, "Start", Ui.Top, new Vector2(0f, -160f), size, "Start", () => c.Showroom.selectScene(SceneNames.Levels), MenuStyle.Primary, Icon.Play);
        MenuWidgets.Button(card, "Change Truck", Ui.Top, new Vector2(0f, -242f), size, "Change truck", () => c.Panels.OpenShowroom(c.Ready.Root, c.Garage.Root), icon: Icon.Star);
        var back = MenuWidgets.Button(card, "Back", Ui.Top, new Vector2(0f, -324f), size, "Back", () => c.Go(c.Ready, c.Levels), icon: Icon.ArrowLeft);
        c.Ready.Scope.FirstSelected = start;
        // Cancel submits the Back button itself, so both ways back share one action.
        c.Ready.Scope.Cancel.AddListener(() => back.Submit());
    }
}

/*
 * Fills the two modal dialogs on the overlay canvas, whose panels already exist, hidden, when this
 * runs. Each gets a dimmer, a card, two buttons, a first focus and a cancel handler. The shop
 * dialog is handed to the showroom component and closes through it, while the erase dialog is
 * opened by the settings page and hides itself.
 */
using System.Numerics;
using TruckGame.Host;

namespace TruckGame.Scenes.Menu;

/// <summary>The menu's dialogs: not enough coins for a truck, and the erase confirmation.</summary>
internal static class MenuDialogs
{
    /// <summary>The erase confirmation's question.</summary>
    public const string EraseQuestion = "Erase all progress?";

    public static void Build(MenuContext c)
    {
        BuildShop(c);
        BuildErase(c);
    }

    private static void BuildShop(MenuContext c)
    {
        var root = c.Shop.Root;
        c.Showroom.Shop = root;
        // Made before the card because later siblings draw on top; after it, the shade would cover
        // the buttons and take their clicks.
        MenuWidgets.Dimmer(root);
        var card = MenuWidgets.Card(root, "Card", Ui.Center, Vector2.Zero, new Vector2(620f, 300f));
        MenuWidgets.Text(card, "Title", Ui.Top, new Vector2(0f, -24f), new Vector2(560f, 56f), "Not enough coins", 42f, MenuStyle.Gold);
        MenuWidgets.Text(card, "Text", Ui.Top, new Vector2(0f, -88f), new Vector2(560f, 70f),
            "Deliver loads to earn coins, or watch a video for 1000 coins.", 24f, MenuStyle.SoftText);
        void Close() => c.Showroom.SetFalse(root);
        MenuWidgets.Button(card, "Watch Video", Ui.Bottom, new Vector2(-140f, 30f), new Vector2(260f, 64f), "Watch video", () =>
        {
            // The dialog closes first, so it is no longer up when the video request starts.
            Close();
            c.Showroom.WatchVideoToGetCoin();
        }, MenuStyle.Primary, Icon.Play, 24f);
        var ok = MenuWidgets.Button(card, "OK", Ui.Bottom, new Vector2(140f, 30f), new Vector2(260f, 64f), "OK", Close, fontSize: 24f);
        c.Shop.Scope.FirstSelected = ok;
        // Cancel shares the OK button's handler, so backing out never starts a video.
        c.Shop.Scope.Cancel.AddListener(Close);
    }

    private static void BuildErase(MenuContext c)
    {
        var root = c.Erase.Root;
        MenuWidgets.Dimmer(root);
        var card = MenuWidgets.Card(root, "Card", Ui.Center, Vector2.Zero, new Vector2(620f, 300f));
        MenuWidgets.Text(card, "Title", Ui.Top, new Vector2(0f, -24f), new Vector2(560f, 56f), EraseQuestion, 42f);
        MenuWidgets.Text(card, "Text", Ui.Top, new Vector2(0f, -88f), new Vector2(560f, 70f),
            "Coins, trucks, unlocked levels and settings will be gone for good.", 24f, MenuStyle.SoftText);
        void No() => root.SetActive(false);
        // Only No and cancel hide the dialog here; Yes hands over entirely to the menu component.
        MenuWidgets.Button(card, "Yes", Ui.Bottom, new Vector2(-140f, 30f), new Vector2(260f, 64f), "Yes, erase", c.Menu.EraseAllProgress, MenuStyle.Danger, fontSize: 24f);
        var no = MenuWidgets.Button(card, "No", Ui.Bottom, new Vector2(140f, 30f), new Vector2(260f, 64f), "No", No, fontSize: 24f);
        // The safe answer has the focus, so a stray Enter keeps the progress.
        c.Erase.Scope.FirstSelected = no;
        c.Erase.Scope.Cancel.AddListener(No);
    }
}

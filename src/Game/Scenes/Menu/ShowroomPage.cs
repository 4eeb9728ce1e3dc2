using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>
/// The showroom panel around the turning truck: its name and price (or that it is owned), the
/// balance, previous and next, buy, select, a video for coins and the touch steering scheme.
/// The bottom left stays clear for the rectangle banner.
/// </summary>
internal static class ShowroomPage
{
    /// <summary>The steering schemes of the on-screen touch controls, as stored in "Controll".</summary>
    public static readonly string[] Schemes = ["Arrows", "Wheel", "Tilt"];

    public static void Build(MenuContext c)
    {
        var root = c.Garage.Root;
        var s = c.Showroom;

        var back = MenuWidgets.Button(root, "Back", new Vector2(0f, 1f), new Vector2(30f, -26f), new Vector2(170f, 58f), "Back", () => c.Panels.CloseShowroom(root), icon: Icon.ArrowLeft, fontSize: 24f);
        // Below the top banner's corner.
        s.TotalScore = MainMenuPage.CoinPill(root, new Vector2(1f, 1f), new Vector2(-30f, -74f));

        var header = MenuWidgets.Card(root, "Header", Ui.Top, new Vector2(0f, -20f), new Vector2(520f, 118f), new Color(0f, 0f, 0f, 0.5f));
        s.VehicleName = MenuWidgets.Text(header, "Name", Ui.Top, new Vector2(0f, -8f), new Vector2(500f, 58f), "", 46f);
        var price = Ui.Element(header, "Price", Ui.Bottom, new Vector2(0f, 10f), new Vector2(500f, 44f));
        var lockIcon = Ui.Element(price, "Lock", new Vector2(0.5f, 0.5f), new Vector2(-120f, 0f), new Vector2(34f, 34f));
        lockIcon.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Lock;
            i.Color = MenuStyle.SoftText;
            i.RaycastTarget = false;
        });
        s.Lock = lockIcon;
        var coin = Ui.Element(price, "Coin", new Vector2(0.5f, 0.5f), new Vector2(-74f, 0f), new Vector2(30f, 30f));
        coin.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Coin;
            i.Color = MenuStyle.Gold;
            i.RaycastTarget = false;
        });
        s.VehicleValue = MenuWidgets.Text(price, "Value", new Vector2(0.5f, 0.5f), new Vector2(40f, 0f), new Vector2(160f, 44f), "", 32f, MenuStyle.Gold, TextAlign.MiddleLeft);
        var owned = Ui.Element(price, "Owned", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 34f));
        owned.AddComponent<Image>(i =>
        {
            i.Color = MenuStyle.Good;
            i.CornerRadius = 17f;
            i.RaycastTarget = false;
        });
        Ui.Label(owned, "Owned", 22f, MenuStyle.Text);

        MenuWidgets.IconButton(root, "Previous", new Vector2(0f, 0.5f), new Vector2(40f, 40f), 92f, Icon.ArrowLeft, s.PrevVehicle);
        var next = MenuWidgets.IconButton(root, "Next", new Vector2(1f, 0.5f), new Vector2(-40f, 40f), 92f, Icon.ArrowRight, s.NextVehicle);

        // Bottom row, right of the banner's corner.
        var bottom = new Vector2(0f, 0f);
        MenuWidgets.Button(root, "Watch Video", bottom, new Vector2(330f, 34f), new Vector2(290f, 68f), "Video +1000", s.WatchVideoToGetCoin, MenuStyle.ButtonFace, Icon.Play, 26f);
        var select = MenuWidgets.Button(root, "Select", bottom, new Vector2(640f, 34f), new Vector2(230f, 68f), "Select", () =>
        {
            s.SelectVehicle();
            c.Panels.CloseShowroom(root);
        }, MenuStyle.Good, Icon.Check);
        // Over the select button while the truck is not owned.
        Button? buy = null;
        buy = MenuWidgets.Button(root, "Buy", bottom, new Vector2(640f, 34f), new Vector2(230f, 68f), "Buy", () =>
        {
            s.BuyVehicle();
            // Bought, the button gives way to Select beneath it, and so does the focus: a
            // keyboard or gamepad player's next press selects the truck instead of browsing on.
            if (!buy!.SceneObject.ActiveSelf && c.Host.UI.Focused == buy)
            {
                c.Host.UI.Focused = select;
            }
        }, MenuStyle.Primary, Icon.Coin);
        s.Buy = buy.SceneObject;

        MenuWidgets.Text(root, "Scheme Title", new Vector2(1f, 0f), new Vector2(-30f, 108f), new Vector2(350f, 30f), "Touch steering", 22f, MenuStyle.SoftText);
        var schemes = new Image[Schemes.Length];
        for (var i = 0; i < Schemes.Length; i++)
        {
            var id = i;
            var b = MenuWidgets.Button(root, "Scheme " + Schemes[i], new Vector2(1f, 0f), new Vector2(-30f - (Schemes.Length - 1 - i) * 120f, 34f), new Vector2(110f, 68f), Schemes[i], () => s.SelectControl(id), fontSize: 24f);
            schemes[i] = b.GetComponent<Image>()!;
        }
        root.AddComponent<ShowroomPanelState>(p =>
        {
            p.showroom = s;
            p.select = select;
            p.ownedBadge = owned;
            p.schemes = schemes;
        });

        c.Garage.Scope.FirstSelected = next;
        c.Garage.Scope.Cancel.AddListener(() => back.Submit());
    }
}

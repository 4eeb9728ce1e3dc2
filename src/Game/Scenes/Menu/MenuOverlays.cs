using System.Numerics;
using TruckGame.Host;
using TruckGame.Menus;

namespace TruckGame.Scenes.Menu;

/// <summary>What covers the menus: the loading overlay while a level starts, and the notice line.</summary>
internal static class MenuOverlays
{
    public static void Build(MenuContext c)
    {
        var loading = c.Loading.Root;
        MenuWidgets.Dimmer(loading, new Color(0.03f, 0.04f, 0.06f, 0.9f));
        var spinner = Ui.Element(loading, "Spinner", Ui.Center, new Vector2(0f, 40f), new Vector2(96f, 96f));
        spinner.GetComponent<RectTransform>()!.Pivot = Ui.Center;
        spinner.AddComponent<Image>(i =>
        {
            i.Icon = Icon.Spinner;
            i.Color = Color.White;
            i.RaycastTarget = false;
        });
        spinner.AddComponent<LoadingSpin>(s => s.rotationDirection = new Vector3(0f, 0f, -300f));
        MenuWidgets.Text(loading, "Text", Ui.Center, new Vector2(0f, -50f), new Vector2(600f, 48f), "Loading…", 36f);
        c.Showroom.Loading = loading;

        // Under the top banner's corner, over the panels' titles rather than their buttons.
        var panel = MenuWidgets.Card(c.Overlay, "Notice", Ui.Top, new Vector2(0f, -62f), new Vector2(900f, 64f), new Color(0.55f, 0.12f, 0.08f, 0.92f));
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var text = MenuWidgets.Text(panel, "Text", Ui.Center, Vector2.Zero, new Vector2(870f, 60f), "", 24f);
        panel.SetActive(false);
        c.Notice.panel = panel;
        c.Notice.text = text;
    }
}

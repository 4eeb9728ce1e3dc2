using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

public class HitTestTests
{
    [Fact]
    public void HitTest_FindsTopmostFirst_LaterSiblingsAndHigherCanvases()
    {
        using var game = UiFixture.Game();
        var host = game.Host;
        var low = UiFixture.Canvas(host, sortOrder: 0);
        var back = UiFixture.Image(low, "Back", Vector2.Zero, new Vector2(400f, 400f));
        var front = UiFixture.Image(low, "Front", Vector2.Zero, new Vector2(100f, 100f));
        var centre = new Vector2(640f, 360f);

        Assert.Same(front, host.UI.HitTest(centre));
        Assert.Same(back, host.UI.HitTest(centre + new Vector2(150f, 0f)));
        Assert.Null(host.UI.HitTest(new Vector2(10f, 10f)));

        // A canvas sorted higher covers it, even though it was made later and is smaller.
        var high = UiFixture.Canvas(host, sortOrder: 5);
        var top = UiFixture.Image(high, "Top", Vector2.Zero, new Vector2(20f, 20f));
        Assert.Same(top, host.UI.HitTest(centre));

        // What the pointer cannot hit lets it through; so does a hidden element.
        top.RaycastTarget = false;
        Assert.Same(front, host.UI.HitTest(centre));
        front.SceneObject.SetActive(false);
        Assert.Same(back, host.UI.HitTest(centre));
    }

    [Fact]
    public void HitTest_FollowsRotation_AndCanvasScale()
    {
        using var game = UiFixture.Game(1920, 1080);
        var host = game.Host;
        var canvas = UiFixture.Canvas(host);
        var bar = UiFixture.Image(canvas, "Bar", Vector2.Zero, new Vector2(400f, 40f), rotationDegrees: 90f);
        var centre = new Vector2(960f, 540f);

        // Standing upright now: 300 pixels (200 reference pixels at 1.5) above the centre is on it, beside it is not.
        Assert.Same(bar, host.UI.HitTest(centre + new Vector2(0f, 280f)));
        Assert.Null(host.UI.HitTest(centre + new Vector2(280f, 0f)));
    }
}

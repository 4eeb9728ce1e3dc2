using System.Numerics;

namespace TruckGame.Host.Tests.UI;

public class PointerEventTests
{
    private static (GameHost Host, Image Image) Scene()
    {
        var host = UiFixture.Host(1920, 1080);
        var image = UiFixture.Image(UiFixture.Canvas(host), "Wheel", Vector2.Zero, new Vector2(200f, 200f));
        return (host, image);
    }

    [Fact]
    public void PointerRelay_GetsPressDragAndRelease_WithScreenPositions()
    {
        var (host, image) = Scene();
        using var _ = host;
        var relay = image.SceneObject.AddComponent<PointerRelay>();
        Assert.Null(relay.Entries);
        var seen = new List<(PointerEventKind Kind, Vector2 Position)>();
        relay.Entries = [];
        foreach (var kind in new[] { PointerEventKind.Press, PointerEventKind.Drag, PointerEventKind.Release })
        {
            relay.Entries.Add(new PointerRelayEntry(kind, e => seen.Add((e.Kind, e.Position))));
        }

        UiFixture.PointAt(host, new Vector2(960f, 600f), held: true);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(1000f, 640f), held: true);
        host.RunFrame();
        // Holding still sends no drag.
        host.RunFrame();
        // Released far outside the element: the release still goes to it.
        UiFixture.PointAt(host, new Vector2(1500f, 100f), held: false);
        host.RunFrame();

        Assert.Equal(
            [
                (PointerEventKind.Press, new Vector2(960f, 600f)),
                (PointerEventKind.Drag, new Vector2(1000f, 640f)),
                (PointerEventKind.Release, new Vector2(1500f, 100f)),
            ],
            seen);
    }

    [Fact]
    public void Button_Clicks_OnlyWhenReleasedOverIt()
    {
        var (host, image) = Scene();
        using var _ = host;
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(970f, 545f), held: false);
        host.RunFrame();
        Assert.Equal(1, clicks);

        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(100f, 100f), held: false);
        host.RunFrame();
        Assert.Equal(1, clicks);

        button.Interactable = false;
        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(960f, 540f), held: false);
        host.RunFrame();
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_FlipsOnClick_AndReportsEveryChange()
    {
        var (host, image) = Scene();
        using var _ = host;
        var toggle = image.SceneObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(960f, 540f), held: false);
        host.RunFrame();
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void PointerEvents_StopWhileInputIsBlocked()
    {
        var (host, image) = Scene();
        using var _ = host;
        var seen = new List<PointerEventKind>();
        var relay = image.SceneObject.AddComponent<PointerRelay>();
        relay.Add(PointerEventKind.Press, e => seen.Add(e.Kind));
        relay.Add(PointerEventKind.Release, e => seen.Add(e.Kind));

        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();
        // A full-screen ad takes the input mid-press: the press ends there, and nothing more arrives.
        host.Input.Blocked = true;
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(960f, 540f), held: false);
        host.RunFrame();
        UiFixture.PointAt(host, new Vector2(960f, 540f), held: true);
        host.RunFrame();

        Assert.Equal([PointerEventKind.Press, PointerEventKind.Release], seen);
    }
}

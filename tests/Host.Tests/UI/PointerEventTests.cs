/*
 * Sends presses, drags and releases to one element in the middle of the screen and checks what its
 * relay, button or toggle reports. Scene builds the host and the element, and PointAt turns each
 * change of the pointer into the matching event. Events belong to the element that was pressed, so
 * positions outside it matter only for whether a release counts as a click.
 */
using System.Numerics;
using TruckGame.Testing;

namespace TruckGame.Host.Tests.UI;

public class PointerEventTests
{
    /// <summary>
    /// The element is 200 reference pixels square, which at 1.5 covers 810 to 1110 across and 390
    /// to 690 up. The caller owns the returned game and must dispose of it.
    /// </summary>
    private static (TestGame Game, GameHost Host, Image Image) Scene()
    {
        var game = UiFixture.Game(1920, 1080);
        var image = UiFixture.Image(UiFixture.Canvas(game.Host), "Wheel", Vector2.Zero, new Vector2(200f, 200f));
        return (game, game.Host, image);
    }

    [Fact]
    public void PointerRelay_GetsPressDragAndRelease_WithScreenPositions()
    {
        var (game, host, image) = Scene();
        using var _ = game;
        var relay = image.SceneObject.AddComponent<PointerRelay>();
        // A new relay has no list, so one must be assigned before entries are added to it
        // directly.
        Assert.Null(relay.Entries);
        var seen = new List<(PointerEventKind Kind, Vector2 Position)>();
        relay.Entries = [];
        foreach (var kind in new[] { PointerEventKind.Press, PointerEventKind.Drag, PointerEventKind.Release })
        {
            relay.Entries.Add(new PointerRelayEntry(kind, e => seen.Add((e.Kind, e.Position))));
        }

        UiFixture.PointAt(game, new Vector2(960f, 600f), held: true);
        UiFixture.PointAt(game, new Vector2(1000f, 640f), held: true);
        // Holding still sends no drag.
        host.RunFrame();
        // Released far outside the element: the release still goes to it.
        UiFixture.PointAt(game, new Vector2(1500f, 100f), held: false);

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
        var (game, host, image) = Scene();
        using var _ = game;
        var button = image.SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);
        // Moving a little between press and release does not spoil the click, as long as the
        // pointer is still over the element.
        UiFixture.PointAt(game, new Vector2(970f, 545f), held: false);
        Assert.Equal(1, clicks);

        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);
        UiFixture.PointAt(game, new Vector2(100f, 100f), held: false);
        Assert.Equal(1, clicks);

        // A button that is not interactable ignores a press and release that would otherwise click
        // it.
        button.Interactable = false;
        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);
        UiFixture.PointAt(game, new Vector2(960f, 540f), held: false);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Toggle_FlipsOnClick_AndReportsEveryChange()
    {
        var (game, host, image) = Scene();
        using var _ = game;
        var toggle = image.SceneObject.AddComponent<Toggle>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);
        UiFixture.PointAt(game, new Vector2(960f, 540f), held: false);
        toggle.IsOn = true;
        toggle.IsOn = false;
        toggle.SetIsOnWithoutNotify(true);

        // The click reports true. Setting IsOn to true again changes nothing and is not reported,
        // setting it to false is, and SetIsOnWithoutNotify changes the value silently.
        Assert.Equal([true, false], values);
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void PointerEvents_StopWhileInputIsBlocked()
    {
        var (game, host, image) = Scene();
        using var _ = game;
        var seen = new List<PointerEventKind>();
        var relay = image.SceneObject.AddComponent<PointerRelay>();
        relay.Add(PointerEventKind.Press, e => seen.Add(e.Kind));
        relay.Add(PointerEventKind.Release, e => seen.Add(e.Kind));

        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);
        // A full-screen ad takes the input mid-press: the press ends there, and nothing more arrives.
        host.Input.Blocked = true;
        host.RunFrame();
        UiFixture.PointAt(game, new Vector2(960f, 540f), held: false);
        UiFixture.PointAt(game, new Vector2(960f, 540f), held: true);

        // The release appears once: blocking ends the press, and letting the pointer go afterwards
        // does not send a second one.
        Assert.Equal([PointerEventKind.Press, PointerEventKind.Release], seen);
    }
}

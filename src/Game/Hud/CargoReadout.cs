using TruckGame.Host;

namespace TruckGame.Hud;

/// <summary>
/// Shows how much of the load is still on the truck as "on board / loaded", turning from
/// <see cref="fullColor"/> to <see cref="lossColor"/> once anything has gone.
/// </summary>
/// <remarks>The text is rebuilt only when a count changes, which happens a few times a run.</remarks>
public sealed class CargoReadout : Component
{
    public TextLabel label = null!;
    public Func<int>? onBoard;
    public Func<int>? loaded;
    public Color fullColor = Color.White;
    public Color lossColor = new(1f, 0.45f, 0.35f);
    private int shownOnBoard = int.MinValue;
    private int shownLoaded = int.MinValue;

    protected override void OnFrame()
    {
        if (onBoard == null || loaded == null)
        {
            return;
        }
        var n = onBoard();
        var of = loaded();
        if (n == shownOnBoard && of == shownLoaded)
        {
            return;
        }
        shownOnBoard = n;
        shownLoaded = of;
        label.Text = Text(n, of);
        label.Color = n < of ? lossColor : fullColor;
    }

    /// <summary>The readout's text for <paramref name="onBoard"/> of <paramref name="loaded"/> items.</summary>
    public static string Text(int onBoard, int loaded) => NumberText.Of(onBoard) + " / " + NumberText.Of(loaded);
}

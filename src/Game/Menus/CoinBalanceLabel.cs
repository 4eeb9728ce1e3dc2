using System.Globalization;
using TruckGame.Host;
using TruckGame.Shared;

namespace TruckGame.Menus;

/// <summary>
/// Keeps a label on the stored coin balance, so that a change made anywhere in the menu (a
/// purchase, a video's reward, key E, an erase) shows at once. Formats only when the balance changes.
/// </summary>
public sealed class CoinBalanceLabel : Component
{
    /// <summary>The label; the one on this object when unset.</summary>
    public TextLabel? label;

    private int _shown;
    private bool _any;

    protected override void OnFrame()
    {
        label ??= GetComponent<TextLabel>();
        var coins = Progress.GetInt(ProgressKeys.Coins);
        if (label == null || (_any && coins == _shown))
        {
            return;
        }
        _shown = coins;
        _any = true;
        label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}

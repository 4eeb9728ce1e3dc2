using System.Globalization;

namespace TruckGame.Hud;

/// <summary>
/// Decimal texts of whole numbers, made once each and kept, so that readouts whose numbers change
/// every few frames (speed, distance) allocate nothing once the numbers they show have been seen.
/// </summary>
internal static class NumberText
{
    /// <summary>Numbers from 0 below this are kept; others are formatted afresh.</summary>
    private const int Kept = 10000;

    private static readonly string?[] Texts = new string?[Kept];
    private static readonly string?[] TenthTexts = new string?[Kept];

    /// <summary>The decimal text of <paramref name="value"/>.</summary>
    public static string Of(int value)
    {
        if ((uint)value >= Kept)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }
        return Texts[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The text of <paramref name="tenths"/> tenths with one decimal: 12 gives "1.2".</summary>
    public static string OfTenths(int tenths)
    {
        if ((uint)tenths >= Kept)
        {
            return (tenths / 10f).ToString("0.0", CultureInfo.InvariantCulture);
        }
        return TenthTexts[tenths] ??= (tenths / 10).ToString(CultureInfo.InvariantCulture) + "." + (tenths % 10).ToString(CultureInfo.InvariantCulture);
    }
}

using TruckGame.Host;

namespace TruckGame.Menus;

/// <summary>The read-then-write steps that the game applies to stored counters.</summary>
public static class ProgressSteps
{
    /// <summary>A counter step: reads <paramref name="key"/> and at once writes it back plus <paramref name="by"/>.</summary>
    /// <remarks>No overflow check, as the save format has none: int.MaxValue + 1 wraps.</remarks>
    public static int Add(IProgressStore store, string key, int by)
    {
        var value = unchecked(store.GetInt(key) + by);
        store.SetInt(key, value);
        return value;
    }

    /// <summary>
    /// A coin sum that stops at int.MaxValue (and at int.MinValue going down) instead of wrapping: a
    /// balance that wrapped would turn a rich player's coins negative.
    /// </summary>
    public static int AddCoins(int balance, int by)
    {
        var sum = (long)balance + by;
        return sum > int.MaxValue ? int.MaxValue : sum < int.MinValue ? int.MinValue : (int)sum;
    }

    /// <summary>
    /// A counter step that stops at the ends of the integer range instead of wrapping: coins added
    /// to a balance near int.MaxValue stay at int.MaxValue rather than turning negative.
    /// </summary>
    public static int AddSaturating(IProgressStore store, string key, int by)
    {
        var value = (int)Math.Clamp((long)store.GetInt(key) + by, int.MinValue, int.MaxValue);
        store.SetInt(key, value);
        return value;
    }
}

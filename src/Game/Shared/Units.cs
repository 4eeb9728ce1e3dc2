namespace TruckGame.Shared;

/// <summary>Unit conversions the game logic shares.</summary>
public static class Units
{
    /// <summary>Speeds shown to game logic are miles per hour: metres per second × this.</summary>
    public const float MphPerMetrePerSecond = 2.2369363f;

    /// <summary>Metres per second in one mile per hour.</summary>
    public const float MetresPerSecondPerMph = 1f / MphPerMetrePerSecond;
}

namespace TruckGame.Host.Ads;

/// <summary>A banner size in the network's device-independent pixels (reference pixels on the desktop).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner, 320 × 50.</summary>
    public static AdSize Banner { get; } = new(320, 50);

    /// <summary>The medium rectangle, 300 × 250.</summary>
    public static AdSize MediumRectangle { get; } = new(300, 250);

    /// <inheritdoc />
    public override string ToString() => $"{Width}x{Height}";
}

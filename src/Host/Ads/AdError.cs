namespace TruckGame.Host.Ads;

/// <summary>Why a load or a show failed.</summary>
/// <param name="Code">The network's error code.</param>
/// <param name="Message">A short human-readable reason.</param>
public sealed record AdError(int Code, string Message)
{
    /// <summary>Code of a load the network had no ad for.</summary>
    public const int NoFillCode = 3;

    /// <summary>Code of a request the network refused (a malformed ad unit identifier).</summary>
    public const int InvalidRequestCode = 1;

    /// <summary>Code of a show that could not start (not loaded, or another ad is up).</summary>
    public const int ShowFailedCode = 4;

    /// <summary>The network had no ad to fill the request.</summary>
    public static AdError NoFill { get; } = new(NoFillCode, "No fill.");

    /// <inheritdoc />
    public override string ToString() => $"{Message} (code {Code})";
}

/// <summary>The arguments of a failed-to-load or failed-to-show event.</summary>
public sealed class AdErrorEventArgs(AdError error) : EventArgs
{
    /// <summary>What went wrong.</summary>
    public AdError Error { get; } = error;

    /// <summary>The error's text form, as ad code logs it.</summary>
    public override string ToString() => Error.ToString();
}

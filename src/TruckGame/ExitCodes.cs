namespace TruckGame.App;

/// <summary>What the executable's exit code means.</summary>
internal static class ExitCodes
{
    /// <summary>The run ended as asked (the time was up, the window was closed, or a termination signal).</summary>
    public const int Success = 0;

    /// <summary>The run ended but what it was asked to produce was not (a screenshot).</summary>
    public const int OutputFailed = 1;

    /// <summary>A malformed command line, or an unknown scene.</summary>
    public const int UsageError = 2;

    /// <summary>No window could be opened: no display, or one that does not answer.</summary>
    public const int NoDisplay = 3;

    /// <summary>The data folder cannot be found or made, or another copy of the game holds it.</summary>
    public const int DataFolderUnusable = 4;
}

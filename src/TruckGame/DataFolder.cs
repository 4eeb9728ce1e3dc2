namespace TruckGame.App;

/// <summary>Where the game keeps stored progress and its log when no <c>--data-dir</c> is given.</summary>
internal static class DataFolder
{
    /// <summary>The game's folder inside the per-user data folder.</summary>
    public const string Name = "TruckGame";

    /// <summary>
    /// The per-user data folder: $XDG_DATA_HOME/TruckGame, else $HOME/.local/share/TruckGame on Linux;
    /// the local application data folder elsewhere. Null, with the reason, when the environment
    /// names no absolute folder (a relative one would land wherever the game was started).
    /// </summary>
    /// <remarks>Nothing is made or checked on disk: whether the folder can be used is found when it is made.</remarks>
    public static (string? Path, string? Problem) Default(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
            return Path.IsPathFullyQualified(local) ? (Path.Combine(local, Name), null) : (null, "there is no per-user data folder");
        }
        // Relative values are to be ignored.
        if (environment("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathFullyQualified(xdg))
        {
            return (Path.Combine(xdg, Name), null);
        }
        var home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
        {
            return (null, "there is no home folder (HOME is not set)");
        }
        if (!Path.IsPathFullyQualified(home))
        {
            return (null, $"the home folder \"{home}\" is not an absolute path");
        }
        return (Path.Combine(home, ".local", "share", Name), null);
    }

    /// <summary>
    /// The data folder, <paramref name="given"/> or else the default, made if needed; null, said
    /// why on <paramref name="error"/>, when there is none to use.
    /// </summary>
    public static string? Prepare(string? given, Func<string, string?> environment, TextWriter error)
    {
        var hint = given == null ? " Give a folder with --data-dir DIR." : "";
        var (folder, problem) = given != null ? (given, null) : Default(environment);
        if (folder == null)
        {
            error.WriteLine($"Not started: no data folder, as {problem}.{hint}");
            return null;
        }
        try
        {
            folder = Path.GetFullPath(folder);
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            error.WriteLine($"Not started: the data folder {folder} cannot be made: {ex.Message.TrimEnd('.')}.{hint}");
            return null;
        }
    }
}

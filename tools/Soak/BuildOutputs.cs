namespace TruckGame.Soak;

/// <summary>Where the repository's builds are, found from this tool's own build folder (bin/CONFIGURATION/FRAMEWORK).</summary>
internal static class BuildOutputs
{
    /// <summary>The game's executable built in the same configuration: src/TruckGame/bin/CONFIGURATION/FRAMEWORK/TruckGame.dll.</summary>
    public static string GameDll() => Built(Path.Combine("src", "TruckGame"), "TruckGame.dll");

    /// <summary>This tool built in the same configuration: tools/Soak/bin/CONFIGURATION/FRAMEWORK/TruckGame.Soak.dll.</summary>
    public static string SoakDll() => Built(Path.Combine("tools", "Soak"), "TruckGame.Soak.dll");

    private static string Built(string project, string dll)
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent?.Name ?? "Debug";
        var root = here;
        while (root != null && !File.Exists(Path.Combine(root.FullName, "TruckGame.sln")))
        {
            root = root.Parent;
        }
        if (root == null)
        {
            throw new FileNotFoundException($"the repository (TruckGame.sln) was not found above {AppContext.BaseDirectory}");
        }
        var path = Path.Combine(root.FullName, project, "bin", configuration, framework, dll);
        return File.Exists(path) ? path : throw new FileNotFoundException($"{dll} is not built at {path}: build the solution first", path);
    }
}

/*
 * Turns the argument array into either launch options or an exit code, with any text for the user
 * already written. The static options hold the names, help texts and number parsers; Parse hands
 * them to a root command, then deals with help, version, syntax errors, combination checks and the
 * building of the result, in that order. Each check adds a sentence to one list of problems, and a
 * single entry there makes the run a usage error. GetResult tells whether a flag was given and
 * GetValue what it holds, because an absent number reads as 0.
 */
using System.CommandLine.Help;
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using TruckGame.DevScenes;
using TruckGame.Scenes;
using TruckGame.Shared;

namespace TruckGame.App;

/// <summary>The executable's flags, parsed with System.CommandLine.</summary>
/// <remarks>
/// Numbers are read strictly, in the invariant culture: "1,5" is refused, never read as 15 or 1.5.
/// <c>--help</c> and <c>--version</c> answer whatever else is given.
/// </remarks>
internal static class CommandLine
{
    /// <summary>Exit code for a malformed command line.</summary>
    public const int UsageError = ExitCodes.UsageError;

    private static readonly Option<bool> Headless = new("--headless")
    {
        Description = "Run without a window, GPU or audio device, at a fixed 1/60 s per frame.",
    };

    /// <summary>
    /// The parser lets 0 and negative numbers through; Parse refuses them with a message about the
    /// range.
    /// </summary>
    private static readonly Option<int> Frames = new("--frames")
    {
        Description = "Run this many frames, then exit.",
        HelpName = "N",
        CustomParser = r => WholeNumber(r, "--frames"),
    };

    private static readonly Option<double> Seconds = new("--seconds")
    {
        Description = "Run this many seconds of game time, then exit (a decimal point, no separators: 1.5).",
        HelpName = "S",
        CustomParser = r => DecimalNumber(r, "--seconds"),
    };

    /// <summary>
    /// Stays null when the flag is absent, and DataFolder.Prepare takes a null folder as the wish
    /// for the default one.
    /// </summary>
    private static readonly Option<string?> DataDir = new("--data-dir")
    {
        Description = "Folder for stored progress and the log (default: the per-user data folder).",
        HelpName = "DIR",
    };

    /// <summary>
    /// Has to stand above Scene: static fields are initialised in textual order, and Scene's
    /// description joins this list. Below it, the list would still be null then and the type would
    /// fail to initialise.
    /// </summary>
    private static readonly IReadOnlyList<string> GameSceneList = GameScenes.Names;

    private static readonly Option<string?> Scene = new("--scene")
    {
        Description = "Start in this scene instead of the loading screen. Game scenes: "
            + string.Join(", ", GameSceneList) + ". Development scenes: " + string.Join(", ", DevSceneRegistry.All) + ".",
        HelpName = "NAME",
    };

    private static readonly Option<bool> FullScreen = new("--fullscreen")
    {
        Description = "Start full screen (borderless, at the desktop's own resolution; F11 toggles).",
    };

    private static readonly Option<string?> Screenshot = new("--screenshot")
    {
        Description = "Write a PNG of the window on the last frame (with --frames or --seconds; F12 takes one any time).",
        HelpName = "PATH",
    };

    private static readonly Option<bool> Bench = new("--bench")
    {
        Description = "Measure frames per second in the window: a scene of terrain, road and 300 lit objects (or --scene), then an empty frame.",
    };

    /// <summary>
    /// Index 0 is a real truck, so 0 cannot mean "not given"; Parse passes on null for that.
    /// </summary>
    private static readonly Option<int> Truck = new("--truck")
    {
        Description = "Store this truck index as \"TruckID\" before the first scene loads (the test track shows that truck).",
        HelpName = "N",
        CustomParser = r => WholeNumber(r, "--truck"),
    };

    private static readonly Option<bool> DriveDemo = new("--drive-demo")
    {
        Description = "Start the test track with the truck driven round the loop by the autopilot.",
    };

    /// <summary>
    /// The option keeps N as typed, so --level 3 gives Level = 3 in the launch options. The upper
    /// bound in the description is written by hand and has to follow MostLevels.
    /// </summary>
    private static readonly Option<int> Level = new("--level")
    {
        Description = "Start in level N (1 to 20, as players count them): stores \"LevelID\" = N - 1 and starts the level scene; with --truck, in that truck.",
        HelpName = "N",
        CustomParser = r => WholeNumber(r, "--level"),
    };

    private static readonly Option<bool> Autopilot = new("--autopilot")
    {
        Description = "With --level: the truck is driven through the level by scripted keys; prints one line at the end (completed or failed and why, time used and limit, cargo delivered).",
    };

    private static readonly Option<bool> Touch = new("--touch")
    {
        Description = "Drive the levels with the on-screen touch controls (mouse or touch screen) instead of the keyboard and gamepad.",
    };

    /// <summary>Parses <paramref name="args"/>; on failure or help, returns the exit code to use instead.</summary>
    public static (LaunchOptions? Options, int ExitCode) Parse(string[] args, TextWriter output, TextWriter error)
    {
        var root = new RootCommand("Cargo Truck: drive a loaded truck to the finish before the timer runs out.")
        {
            Headless, Frames, Seconds, DataDir, Scene, FullScreen, Screenshot, Bench, Truck, DriveDemo, Level, Autopilot, Touch,
        };
        var result = root.Parse(args);
        // Help and the version answer first: the values beside them are not read, so a malformed
        // one cannot end the program.
        if (result.Action is HelpAction)
        {
            WriteHelp(result, output);
            return (null, 0);
        }
        // RootCommand adds the version option itself, so it is found by type among the root's
        // options. Answering here prints the game's own line in place of the library's.
        if (root.Options.OfType<VersionOption>().Any(v => result.GetResult(v) != null))
        {
            output.WriteLine($"Cargo Truck {Version}");
            return (null, 0);
        }
        var problems = result.Errors.Select(e => e.Message).ToList();
        // The checks below read values, so they wait until every argument has parsed. They do not
        // stop at the first problem: the user sees all conflicts in one go.
        if (problems.Count == 0)
        {
            if (result.GetResult(Frames) != null && result.GetResult(Seconds) != null)
            {
                problems.Add("Give --frames or --seconds, not both.");
            }
            if (result.GetResult(Frames) != null && result.GetValue(Frames) < 1)
            {
                problems.Add("--frames must be at least 1.");
            }
            // The condition is negated as a whole so that NaN, which fails every comparison, would
            // be refused too. A plain 0 passes the parser and is caught here.
            if (result.GetResult(Seconds) != null && !(result.GetValue(Seconds) > 0 && double.IsFinite(result.GetValue(Seconds))))
            {
                problems.Add("--seconds must be a positive number.");
            }
            if (result.GetValue(Headless) && (result.GetValue(Screenshot) != null || result.GetValue(FullScreen) || result.GetValue(Bench)))
            {
                problems.Add("--screenshot, --fullscreen and --bench need the window; leave out --headless.");
            }
            // An absent flag is fine and leaves the default; one given with blank text, such as an
            // empty shell variable in quotes, is refused.
            if (result.GetResult(DataDir) != null && string.IsNullOrWhiteSpace(result.GetValue(DataDir)))
            {
                problems.Add("--data-dir needs a folder path.");
            }
            if (result.GetValue(Screenshot) is string shot && ScreenshotProblem(shot) is string shotProblem)
            {
                problems.Add(shotProblem);
            }
            if (result.GetValue(Screenshot) != null && result.GetResult(Frames) == null && result.GetResult(Seconds) == null)
            {
                problems.Add("--screenshot is taken on the last frame: give --frames or --seconds too.");
            }
            var trucks = Content.Trucks.TruckCatalog.All.Count;
            // The bound follows the catalogue: with 5 trucks, 0 to 4 pass and 5 is refused.
            if (result.GetResult(Truck) != null && (result.GetValue(Truck) < 0 || result.GetValue(Truck) >= trucks))
            {
                problems.Add($"--truck must be a truck index from 0 to {trucks - 1}.");
            }
            if (result.GetValue(DriveDemo) && result.GetValue(Scene) is string demoScene && demoScene != DevSceneNames.TestTrack)
            {
                problems.Add($"--drive-demo drives on the test track; leave out --scene or give --scene {DevSceneNames.TestTrack}.");
            }
            CheckLevelFlags(result, problems);
        }
        // The problems and the help go to the same error writer, so nothing reaches the normal
        // output on a usage error.
        if (problems.Count > 0)
        {
            foreach (var problem in problems)
            {
                error.WriteLine(problem);
            }
            error.WriteLine();
            WriteHelp(result, error);
            return (null, UsageError);
        }
        // Absent numbers are turned into null here, since GetValue alone would give 0: --truck 0
        // arrives as 0, no --truck as null. Absent switches simply read as false.
        var options = new LaunchOptions(
            result.GetValue(Headless),
            result.GetResult(Frames) != null ? result.GetValue(Frames) : null,
            result.GetResult(Seconds) != null ? result.GetValue(Seconds) : null,
            result.GetValue(DataDir),
            result.GetValue(Scene),
            result.GetValue(FullScreen),
            result.GetValue(Screenshot),
            result.GetValue(Bench),
            result.GetResult(Truck) != null ? result.GetValue(Truck) : null,
            result.GetValue(DriveDemo))
        {
            Level = result.GetResult(Level) != null ? result.GetValue(Level) : null,
            Autopilot = result.GetValue(Autopilot),
            Touch = result.GetValue(Touch),
        };
        return (options, 0);
    }

    /// <summary>Most levels a player can be sent to with --level.</summary>
    public const int MostLevels = 20;

    /// <summary>
    /// Adds to the caller's list. --autopilot with --drive-demo needs no check of its own: without
    /// --level the third check refuses it, and with --level the second does.
    /// </summary>
    private static void CheckLevelFlags(ParseResult result, List<string> problems)
    {
        if (result.GetResult(Level) != null && (result.GetValue(Level) < 1 || result.GetValue(Level) > MostLevels))
        {
            problems.Add($"--level must be a level from 1 to {MostLevels}.");
        }
        if (result.GetResult(Level) != null && (result.GetValue(Scene) != null || result.GetValue(DriveDemo)))
        {
            problems.Add("--level starts the level scene; leave out --scene and --drive-demo.");
        }
        if (result.GetValue(Autopilot) && result.GetResult(Level) == null)
        {
            problems.Add("--autopilot drives a level: give --level N too.");
        }
        if (result.GetValue(Autopilot) && result.GetValue(Bench))
        {
            problems.Add("--autopilot and --bench cannot be combined.");
        }
    }

    /// <summary>The game's version, as built.</summary>
    public static string Version =>
        typeof(CommandLine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    // Digits with an optional minus sign, nothing else.
    private static int WholeNumber(ArgumentResult result, string flag)
    {
        // Anything but exactly one token becomes empty text, which fails the digit test below.
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        var digits = text.StartsWith('-') ? text[1..] : text;
        // The digit test is needed because AllowLeadingSign would also take "+5". TryParse then
        // catches overflow: 3000000000 is all digits but does not fit an int. "-5" passes and
        // returns -5, leaving the range to the checks in Parse.
        if (digits.Length > 0 && digits.All(char.IsAsciiDigit) && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }
        result.AddError($"{flag} needs a whole number such as 10, not \"{text}\".");
        // The error just added keeps Parse from building options, so this 0 is not used as a
        // value.
        return 0;
    }

    // Digits with an optional decimal point: no sign, separator, exponent or spaces.
    private static double DecimalNumber(ArgumentResult result, string flag)
    {
        var text = result.Tokens.Count == 1 ? result.Tokens[0].Value : "";
        // TryParse accepts "NaN" and turns overlong numbers into infinity whatever the style,
        // hence the finite test. ".5" gives 0.5, while "-1", "1,5" and "1e3" fail because the
        // style does not allow their signs, separators or exponents.
        if (double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value))
        {
            return value;
        }
        result.AddError($"{flag} needs a number such as 1.5 (a decimal point, no separators), not \"{text}\".");
        return 0;
    }

    // Checked before the run, so that a screenshot that could never be written fails at once.
    private static string? ScreenshotProblem(string path)
    {
        // Tested first so that blank text gets its own message and not the one about the
        // extension.
        if (string.IsNullOrWhiteSpace(path))
        {
            return "--screenshot needs a file path.";
        }
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            return $"--screenshot writes a PNG: give a path ending in .png, not \"{path}\".";
        }
        // A folder can itself be named shots.png and so pass the extension test. Null means the
        // path raised no problem.
        return Directory.Exists(path) ? $"--screenshot {path} is a folder; give a file path ending in .png." : null;
    }

    private static void WriteHelp(ParseResult result, TextWriter writer)
    {
        // HelpAction prints to the output set in the invocation configuration, so that is
        // redirected first. Invoking the action directly shows the help even when the parsed line
        // has errors, which lets Parse use it for both --help and usage errors.
        result.InvocationConfiguration.Output = writer;
        new HelpAction().Invoke(result);
    }

    /// <summary>Formats seconds for the summary line.</summary>
    public static string FormatSeconds(double seconds) => seconds.ToString("0.00", CultureInfo.InvariantCulture);
}

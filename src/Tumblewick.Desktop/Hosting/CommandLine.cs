/*
 * Turns the argument list into a LaunchOptions, or throws a CommandLineException whose message
 * names the trouble. Parse walks the words once, and each option replaces the options with a
 * changed copy. The helpers that read a value share Parse's index and move it past the word they
 * take, so the loop meets only words in option position. Values are checked one by one as they are
 * read; rules between options wait for Check, after the loop, so the order of options on the line
 * does not matter. Check also looks at the disk, for the replay, the tower and the output folders.
 */
using System.Globalization;

namespace Tumblewick.Desktop.Hosting;

/// <summary>A command line the program cannot run with; the message is the one line shown.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>Reads the command line; anything unknown, missing or out of range is refused with one clear line.</summary>
public static class CommandLine
{
    /// <summary>
    /// Also quoted in the refusal of an unknown argument. The gallery views are spelled out by hand
    /// here, while GalleryView accepts what ModelShowcase.Views holds, so a change to that list
    /// needs one here too.
    /// </summary>
    public const string Usage =
        "usage: Tumblewick [--version] [--data-dir DIR] [--headless] [--seed N] [--autoplay [novice|expert]] [--quit-after S] " +
        "[--report FILE] [--gallery [models|vehicles|rear|cows|sheep|pickups]] [--screenshot FILE] [--screenshot-at S] [--size WxH] [--fullscreen] [--lang CODE] [--open MENU] [--server URL] [--clock YYYY-MM-DDTHH:MM] [--replay FILE [--replay-speed 1|2|4]] [--play-tower FILE] [--check-content] [--verbose]";

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var o = new LaunchOptions();
        // Records that the option was seen, whatever second it named (0 is allowed), so Check can
        // refuse it without --screenshot.
        bool screenshotAtGiven = false;
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            // A value never gets here, because its option's helper has already stepped over it: in
            // "--seed -5" the "-5" is not counted as an option. "-h" is entered as "--help", so
            // giving both counts as a repeat.
            string arg = args[i];
            // the second would silently win over the first: say so instead
            if (arg.StartsWith('-') && !given.Add(arg == "-h" ? "--help" : arg))
            {
                throw new CommandLineException($"{arg} is given twice");
            }
            switch (arg)
            {
                case "--help" or "-h":
                    o = o with { ShowHelp = true };
                    break;
                case "--version":
                    o = o with { ShowVersion = true };
                    break;
                case "--headless":
                    o = o with { Headless = true };
                    break;
                case "--autoplay":
                    o = o with { Autoplay = true, AutoplayNovice = AutoplayStyle(args, ref i) };
                    break;
                case "--gallery":
                    o = o with { Gallery = true, GalleryView = GalleryView(args, ref i) };
                    break;
                case "--verbose":
                    o = o with { Verbose = true };
                    break;
                case "--fullscreen":
                    o = o with { Fullscreen = true, WindowChosen = true };
                    break;
                case "--data-dir":
                    // NonEmpty has to run first: GetFullPath throws an ArgumentException on an
                    // empty path, which is not the one-line refusal callers expect. The path is
                    // fixed against the current folder now. It need not exist, since GameHost
                    // creates it.
                    o = o with { DataDir = Path.GetFullPath(NonEmpty(arg, Value(args, ref i))) };
                    break;
                case "--seed":
                    // SeedGiven is needed because 0 is a seed like any other; without the flag
                    // GameHost.ChooseSeed ignores Seed and picks its own.
                    o = o with { Seed = SeedNumber(arg, Value(args, ref i)), SeedGiven = true };
                    break;
                case "--quit-after":
                    o = o with { QuitAfter = Seconds(arg, Value(args, ref i), allowZero: false) };
                    break;
                case "--report":
                    o = o with { ReportPath = Path.GetFullPath(NonEmpty(arg, Value(args, ref i))) };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = Path.GetFullPath(NonEmpty(arg, Value(args, ref i))) };
                    break;
                case "--screenshot-at":
                    o = o with { ScreenshotAt = Seconds(arg, Value(args, ref i), allowZero: true) };
                    screenshotAtGiven = true;
                    break;
                case "--size":
                    (int w, int h) = Size(arg, Value(args, ref i));
                    o = o with { Width = w, Height = h, WindowChosen = true };
                    break;
                case "--lang":
                    o = o with { Language = Language(arg, Value(args, ref i)) };
                    break;
                case "--clock":
                    o = o with { ClockStart = LocalTime(arg, Value(args, ref i)) };
                    break;
                case "--open":
                    o = o with { OpenMenu = Menu(arg, Value(args, ref i)) };
                    break;
                case "--replay":
                    o = o with { ReplayPath = Path.GetFullPath(NonEmpty(arg, Value(args, ref i))) };
                    break;
                case "--replay-speed":
                    // Int runs first, so "fast" is refused as not a whole number, while "3" parses
                    // and fails the pattern with this message.
                    o = o with { ReplaySpeed = Int(arg, Value(args, ref i)) is int speed and (1 or 2 or 4) ? speed : throw new CommandLineException("--replay-speed is 1, 2 or 4") };
                    break;
                case "--server":
                    o = o with { ServerAddress = ServerAddress(arg, Value(args, ref i)) };
                    break;
                case "--check-content":
                    o = o with { CheckContent = true };
                    break;
                case "--play-tower":
                    o = o with { PlayTower = Path.GetFullPath(NonEmpty(arg, Value(args, ref i))) };
                    break;
                default:
                    // Stray words without a dash end here too, such as the "yes" in "--headless
                    // yes", because a plain flag takes no value.
                    throw new CommandLineException($"unknown argument '{arg}' ({Usage})");
            }
        }
        Check(o, screenshotAtGiven);
        return o;
    }

    /// <summary>
    /// Rules are tried in order and the first one broken gives the message, so a line with several
    /// faults reports one at a time.
    /// </summary>
    private static void Check(LaunchOptions o, bool screenshotAtGiven)
    {
        if (o.Headless && o.ScreenshotPath != null)
        {
            throw new CommandLineException("--screenshot needs a window; it cannot be combined with --headless");
        }
        if (o.ScreenshotPath != null && !o.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new CommandLineException("--screenshot wants a .png file");
        }
        if (screenshotAtGiven && o.ScreenshotPath == null)
        {
            throw new CommandLineException("--screenshot-at needs --screenshot FILE");
        }
        CheckReplay(o);
        CheckPlayTower(o);
        // Output folders must already exist, so a mistyped path is refused before the game is
        // played rather than when the file is written. The paths are full by now: "shot.png" is
        // checked against the current folder. GetDirectoryName gives null for a root, which is
        // passed over.
        foreach (var file in new[] { o.ReportPath, o.ScreenshotPath })
        {
            var folder = file == null ? null : Path.GetDirectoryName(file);
            if (folder != null && !Directory.Exists(folder))
            {
                throw new CommandLineException($"folder '{folder}' does not exist");
            }
        }
        LaunchPaths.Check(o);
    }

    private static string ServerAddress(string name, string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? value
            : throw new CommandLineException($"{name} wants an http or https address, not '{value}'");
    // the tower is read now, by the rules of a file from outside, so a bad one stops the start in one line
    private static void CheckPlayTower(LaunchOptions o)
    {
        if (o.PlayTower == null)
        {
            return;
        }
        if (o.ReplayPath != null)
        {
            throw new CommandLineException("--play-tower cannot be combined with --replay: the replay plays what was recorded");
        }
        if (!File.Exists(o.PlayTower))
        {
            throw new CommandLineException($"tower '{o.PlayTower}' does not exist");
        }
        try
        {
            // Called only for what it throws; the result is dropped, and the options carry just
            // the path.
            Game.Workshop.PlayerTowerRules.ReadFile(o.PlayTower);
        }
        catch (Game.Towers.TowerFileException ex)
        {
            throw new CommandLineException($"--play-tower: {ex.Message}");
        }
    }

    // a replay plays what was recorded: a choice that would change the game has no place beside it
    private static void CheckReplay(LaunchOptions o)
    {
        if (o.ReplayPath == null)
        {
            // Compares with the default instead of noting that the option was given, so
            // "--replay-speed 1" without a replay passes and changes nothing.
            if (o.ReplaySpeed != 1)
            {
                throw new CommandLineException("--replay-speed needs --replay FILE");
            }
            return;
        }
        // --lang is not in this list: GameHost prefers it to the language in the replay's header.
        if (o.SeedGiven || o.Autoplay || o.ClockStart != null || o.OpenMenu != null || o.Gallery)
        {
            throw new CommandLineException("--replay plays the recorded seed, clock and choices; it cannot be combined with --seed, --autoplay, --clock, --open or --gallery");
        }
        if (o.ReplaySpeed != 1 && o.Headless)
        {
            throw new CommandLineException("--replay-speed is for a replay in the window; headless runs it as fast as it can");
        }
        // Only existence is tested here. GameHost's constructor reads the file and refuses one
        // that cannot be played.
        if (!File.Exists(o.ReplayPath))
        {
            throw new CommandLineException($"replay '{o.ReplayPath}' does not exist");
        }
    }

    /// <summary>
    /// Returns the word after the option and leaves the index on it; the loop's own step then moves
    /// on. For "--size 800x600" at index 0 it returns args[1] and leaves 1, so the loop continues
    /// at 2.
    /// </summary>
    private static string Value(IReadOnlyList<string> args, ref int i)
    {
        string name = args[i];
        // Only a double dash marks the next option, which lets "-5" through as a seed. The count
        // is tested first so that an option in last place does not index past the end.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            throw new CommandLineException($"{name} needs a value");
        }
        return args[++i];
    }

    /// <summary>The optional model-showcase view after --gallery; none means the look gallery.</summary>
    /// <summary>"--autoplay" alone or "--autoplay expert" plays as an expert, "--autoplay novice" as a first-time player.</summary>
    private static bool AutoplayStyle(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            // The index stays put, so an option that follows is still read by the loop.
            return false;
        }
        return args[++i] switch
        {
            "novice" => true,
            "expert" => false,
            var other => throw new CommandLineException($"--autoplay plays as novice or expert, not '{other}'"),
        };
    }

    /// <summary>
    /// Null makes GameHost.BuildScene build GalleryScene; a name makes it build ModelShowcase with
    /// that view. Any next word without a double dash is taken as the view, so a stray word is
    /// refused here and not as an unknown argument.
    /// </summary>
    private static string? GalleryView(IReadOnlyList<string> args, ref int i)
    {
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
        {
            return null;
        }
        string view = args[++i];
        return Gallery.ModelShowcase.Views.Contains(view)
            ? view
            : throw new CommandLineException($"--gallery shows {string.Join(", ", Gallery.ModelShowcase.Views)}, not '{view}'");
    }

    /// <summary>
    /// Value only proves that a word is there; a quoted empty or blank one still arrives and is
    /// treated as missing.
    /// </summary>
    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a value") : value;

    /// <summary>
    /// A number too large for an int fails to parse as well, and gets the same message as text.
    /// </summary>
    private static int Int(string name, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
            ? n
            : throw new CommandLineException($"{name} wants a whole number, not '{value}'");

    private static float Seconds(string name, string value, bool allowZero)
    {
        // The invariant culture keeps "1.5" the same on every system. TryParse accepts "NaN",
        // which would slip past both comparisons below, and "Infinity", so they are refused here.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) || float.IsNaN(s) || float.IsInfinity(s))
        {
            throw new CommandLineException($"{name} wants seconds, not '{value}'");
        }
        if (s < 0f || (!allowZero && s == 0f))
        {
            throw new CommandLineException($"{name} wants a positive number of seconds, not '{value}'");
        }
        return s;
    }

    private static (int, int) Size(string name, string value)
    {
        // Exactly two parts are wanted, so "800x600x2" fails. NumberStyles.None takes digits
        // alone, with no sign or spaces: "1280x720" gives (1280, 720), "+800x600" is refused. Each
        // side may be at most 16384.
        var parts = value.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w >= 320 && h >= 200 && w <= 16384 && h <= 16384)
        {
            return (w, h);
        }
        throw new CommandLineException($"{name} wants WIDTHxHEIGHT of at least 320x200, not '{value}'");
    }

    /// <summary>
    /// The first and last day a start clock may name: the game counts days, weeks and cooldowns
    /// forward from it, and a year's margin below the calendar's end keeps every such step inside it.
    /// </summary>
    public static readonly DateTime EarliestClock = new(1970, 1, 1), LatestClock = new(9998, 12, 31, 23, 59, 0);

    private static DateTime LocalTime(string name, string value)
    {
        if (!DateTime.TryParseExact(value, "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var time))
        {
            throw new CommandLineException($"{name} wants a local time as YYYY-MM-DDTHH:MM, not '{value}'");
        }
        // Both ends are allowed. The comparison looks at the time alone and ignores DateTime's
        // Kind, which is still unspecified here.
        if (time < EarliestClock || time > LatestClock)
        {
            throw new CommandLineException($"{name} wants a time from {EarliestClock:yyyy-MM-dd} to {LatestClock:yyyy-MM-dd}, the years the game counts days in, not '{value}'");
        }
        // Marks the time as local without shifting it: 09:30 stays 09:30. DateTime.Now, GameHost's
        // start when no clock is given, has the same kind.
        return DateTime.SpecifyKind(time, DateTimeKind.Local);
    }

    /// <summary>
    /// Reads a long first only to choose the message: 3000000000 fits a long but exceeds
    /// 2147483647, so the range is named. Text, or a number too big even for a long, falls through
    /// to Int and its message.
    /// </summary>
    private static int SeedNumber(string name, string value) =>
        long.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out long n) && n is < int.MinValue or > int.MaxValue
            ? throw new CommandLineException($"{name} wants a whole number from {int.MinValue} to {int.MaxValue}, not '{value}'")
            : Int(name, value);

    /// <summary>
    /// Setting a menu does more than open it: GameHost.RunsInOwnWorlds is then false, so runs stay
    /// in the world they are started in.
    /// </summary>
    private static string Menu(string name, string value) =>
        Game.Frontend.StartMenus.Has(value)
            ? value
            : throw new CommandLineException($"{name} opens {string.Join(", ", Game.Frontend.StartMenus.Names)}, not '{value}'");

    /// <summary>
    /// The shape is tested before the lookup, so Find is given only two to eight ASCII letters and
    /// hyphens. The code is returned as typed, not as the language found spells it.
    /// </summary>
    private static string Language(string name, string value) =>
        value.Length is >= 2 and <= 8 && value.All(c => char.IsAsciiLetter(c) || c == '-') && Platform.Localisation.Languages.Find(value) != null
            ? value
            : throw new CommandLineException(
                $"{name} knows {string.Join(", ", Platform.Localisation.Languages.All.Select(l => l.Code))}, not '{value}'");
}

/*
 * Turns the command line into one object that Startup.Run reads before it opens the data folder.
 * Parse walks the arguments once, and its local Value function steps the shared index past an
 * option's value. Options that may repeat add to lists in the order given, while a repeated single
 * option keeps its last value. Malformed input leaves as a FormatException, which Startup.Run
 * answers with the message, the usage text and exit code 2.
 */
using Seatwise.Engine.Input;
using System.Globalization;
using Seatwise.Engine.Desktop.Hosting;

namespace Seatwise;

/// <summary>The program's command line.</summary>
public sealed class LaunchOptions
{
    /// <summary>
    /// Printed to standard output for --help and to standard error after a bad argument. The text
    /// is separate from the switch in Parse, so a new option has to be added to both.
    /// </summary>
    public const string Usage = """
        Usage: Seatwise [options]
          --data-dir DIR              keep the player's data in DIR (a fresh folder is a first run)
          --screenshot SECONDS:FILE   save a PNG of the window after SECONDS of play (repeatable)
          --quit-after SECONDS        close the game after SECONDS of play
          --seed N                    repeat the random draws (names, clue order) of another run with the same N
          --pointer SECONDS:ACTION:X,Y  press (down), move or release (up) the mouse at window pixels X,Y after SECONDS (repeatable)
          --dev                       a development run: analytics events are not sent
          --settings FILE             settings laid over content/settings.json and the data folder's settings.json (repeatable)
          --set KEY=VALUE             one setting, KEY a dotted path such as window.width (repeatable)
          --demo                      the window's self-test scene instead of the game (used by the window tests)
          -h, --help                  print this text and end
        """;

    /// <summary>
    /// Null when not given; Startup.Run then tries the "dataDir" setting and after that the
    /// per-user default folder.
    /// </summary>
    public string? DataDirectory { get; private set; }

    public List<ScreenshotRequest> Screenshots { get; } = [];

    public List<ScriptedPointer> Pointers { get; } = [];

    /// <summary>Seeds the game's random draws (names, clue order), so a run can be repeated.</summary>
    public int? Seed { get; private set; }

    public double? QuitAfterSeconds { get; private set; }

    public bool IsDevelopment { get; private set; }

    /// <summary>
    /// Order matters: BuildSettings merges these after the data folder's settings.json, each over
    /// the one before.
    /// </summary>
    public List<string> SettingsFiles { get; } = [];

    /// <summary>
    /// Applied after the settings files, so these win. Parse checks only the form of a key;
    /// Startup.Run refuses keys the settings do not know.
    /// </summary>
    public List<(string Key, string Value)> Sets { get; } = [];

    public bool ShowHelp { get; private set; }

    /// <summary>Runs the window's self-test scene instead of the game.</summary>
    public bool IsDemo { get; private set; }

    /// <summary>Reads the arguments; throws <see cref="FormatException"/> naming the bad one.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string Value()
            {
                // Moves the loop's own index, so the next turn starts after the value. The next
                // argument is taken whatever it looks like: "--data-dir --dev" names a folder
                // "--dev".
                if (i + 1 >= args.Count) throw new FormatException($"{arg} needs a value");
                return args[++i];
            }
            switch (arg)
            {
                case "--data-dir":
                    options.DataDirectory = Value();
                    break;
                case "--screenshot":
                    options.Screenshots.Add(ParseScreenshot(Value()));
                    break;
                case "--seed":
                    options.Seed = int.TryParse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)
                        ? seed
                        : throw new FormatException("--seed wants a whole number");
                    break;
                case "--pointer":
                    options.Pointers.Add(ParsePointer(Value()));
                    break;
                case "--quit-after":
                    options.QuitAfterSeconds = ParseSeconds(Value(), arg);
                    break;
                case "--dev":
                    options.IsDevelopment = true;
                    break;
                case "--settings":
                    options.SettingsFiles.Add(Value());
                    break;
                case "--set":
                    var pair = Value();
                    var eq = pair.IndexOf('=');
                    // Splits at the first '=', so "a.b=c=d" gives key "a.b" and value "c=d", and
                    // "a.b=" gives an empty value. With no '=' or a leading one the key stays
                    // empty and is refused below, as is an empty path part such as
                    // "window..width".
                    var key = eq > 0 ? pair[..eq].Trim() : "";
                    if (key.Length == 0 || Array.Exists(key.Split('.'), string.IsNullOrWhiteSpace))
                        throw new FormatException($"--set wants KEY=VALUE with KEY a dotted path such as window.width, not \"{pair}\"");
                    options.Sets.Add((key, pair[(eq + 1)..]));
                    break;
                case "--demo":
                    options.IsDemo = true;
                    break;
                // Parsing goes on after this, so a bad argument later in the line still throws
                // instead of showing the help.
                case "-h" or "--help":
                    options.ShowHelp = true;
                    break;
                default:
                    throw new FormatException($"unknown option \"{arg}\"");
            }
        }
        return options;
    }

    private static ScreenshotRequest ParseScreenshot(string value)
    {
        var colon = value.IndexOf(':');
        // Only the first colon separates, so the file name may hold more: "2:C:\a.png" is 2
        // seconds and "C:\a.png". Either side being empty is refused.
        if (colon <= 0 || colon == value.Length - 1) throw new FormatException($"--screenshot wants SECONDS:FILE, not \"{value}\"");
        return new ScreenshotRequest(ParseSeconds(value[..colon], "--screenshot"), value[(colon + 1)..]);
    }

    private static ScriptedPointer ParsePointer(string value)
    {
        var parts = value.Split(':');
        // The empty array stands in for a wrong number of parts, and the length checks come first
        // below, so no index runs past the end. "1.5:down:200,80" passes.
        var xy = parts.Length == 3 ? parts[2].Split(',') : [];
        if (parts.Length != 3 || xy.Length != 2 || !Enum.TryParse<PointerAction>(parts[1], ignoreCase: true, out var action)
            || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
            || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
            throw new FormatException($"--pointer wants SECONDS:down|move|up:X,Y, not \"{value}\"");
        return new ScriptedPointer(ParseSeconds(parts[0], "--pointer"), action, x, y);
    }

    private static double ParseSeconds(string text, string option)
    {
        // The finite check is needed because NaN parses and is not below zero. Zero is accepted,
        // and the invariant culture makes "1.5" read the same on each machine.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
            throw new FormatException($"{option} wants a number of seconds, not \"{text}\"");
        return seconds;
    }
}

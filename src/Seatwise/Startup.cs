using Seatwise.Demo;
using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Desktop.Settings;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;
using Seatwise.Game.Scenes.Screens;

namespace Seatwise;

/// <summary>
/// Starts the program: reads the command line and the settings, takes the data folder (the lock that
/// keeps a second copy out, the log in console and log.txt, the preferences in prefs.json), then runs
/// the game, or the window's self-test scene, in the window.
/// </summary>
public static class Startup
{
    public const string DataFolderName = "seatwise";

    /// <summary>Exit code of a copy that found its data folder held by another running copy.</summary>
    public const int DataFolderInUseExitCode = 3;

    // The ad simulators look up keys made of formats and ad unit ids, and check each value themselves.
    private static readonly string[] OpenSettingsSections = ["ads"];

    public static int Run(string[] args)
    {
        LaunchOptions options;
        var contentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
        SettingsDocument defaults;
        try
        {
            options = LaunchOptions.Parse(args);
            defaults = QuietDefaults(contentDirectory, options);
            foreach (var (key, _) in options.Sets)
                if (!defaults.IsKnown(key)) throw new FormatException($"--set: \"{key}\" is not a setting of the game");
        }
        catch (FormatException ex)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectoryFrom(defaults) ?? DefaultDataDirectory());
        using var data = PlayerDataFolder.Open(dataDirectory);
        if (data.IsInUse)
        {
            DesktopMessage.Show("Seatwise", $"Another copy of Seatwise is running on the data folder {dataDirectory}; this copy ends without touching it.", TimeSpan.FromMinutes(1));
            return DataFolderInUseExitCode;
        }
        Log.SetSinks(data.LogFile is { } file ? [new ConsoleLogSink(), file] : [new ConsoleLogSink()]);
        string? scratch = null;
        try
        {
            if (!data.IsWritable)
            {
                Log.Error($"Data folder {dataDirectory} cannot be written ({data.Problem}); nothing will be kept after this run");
                scratch = ScratchFolder();
            }
            if (!Directory.Exists(contentDirectory)) Log.Error($"Content folder {contentDirectory} not found");
            var settings = BuildSettings(contentDirectory, dataDirectory, options);
            Log.Info($"Data folder: {dataDirectory}");

            var runtime = new GameRuntime(TimeProvider.System, data.OpenPreferences(TimeProvider.System), options.Seed);
            var hostOptions = new DesktopHostOptions
            {
                ContentDirectory = contentDirectory,
                // A run that keeps nothing gives the services a folder of its own, removed at the end.
                DataDirectory = scratch ?? dataDirectory,
                Settings = settings,
                Screenshots = options.Screenshots,
                Pointers = options.Pointers,
                QuitAfterSeconds = options.QuitAfterSeconds,
                IsDevelopment = options.IsDevelopment,
                FirstArt = options.IsDemo ? [] : SplashScreen.Art,
            };
            return DesktopHost.Run(runtime, hostOptions, options.IsDemo ? DemoGame.Define : SeatwiseDesktopGame.ReadingContentAhead(contentDirectory));
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
            if (scratch is not null) TryDeleteFolder(scratch);
        }
    }

    /// <summary>
    /// The settings in force: content/settings.json, then settings.json in the data folder, then the
    /// files given with --settings, then each --set, each over the one before and checked against the first.
    /// </summary>
    public static SettingsDocument BuildSettings(string contentDirectory, string dataDirectory, LaunchOptions options)
    {
        var settings = NewSettings();
        settings.MergeDefaults(Path.Combine(contentDirectory, "settings.json"));
        settings.MergeFile(Path.Combine(dataDirectory, "settings.json"));
        foreach (var file in options.SettingsFiles) settings.MergeFile(file, required: true);
        foreach (var (key, value) in options.Sets) settings.Set(key, value);
        return settings;
    }

    /// <summary>The platform's per-user data folder for the game (for example ~/.local/share/seatwise).</summary>
    public static string DefaultDataDirectory()
    {
        var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        return string.IsNullOrEmpty(root) ? Path.Combine(AppContext.BaseDirectory, "data") : Path.Combine(root, DataFolderName);
    }

    private static SettingsDocument NewSettings()
    {
        var settings = new SettingsDocument();
        foreach (var section in OpenSettingsSections) settings.OpenSections.Add(section);
        return settings;
    }

    /// <summary>
    /// The settings known before the data folder is open: the defaults, the --settings files and the
    /// --set values. This look is quiet: <see cref="BuildSettings"/> reads the same files again once the
    /// log file is open and reports each problem there, once.
    /// </summary>
    private static SettingsDocument QuietDefaults(string contentDirectory, LaunchOptions options)
    {
        var early = NewSettings();
        Log.SetSinks();
        try
        {
            early.MergeDefaults(Path.Combine(contentDirectory, "settings.json"));
            foreach (var file in options.SettingsFiles) early.MergeFile(file);
            foreach (var (key, value) in options.Sets)
                if (early.IsKnown(key)) early.Set(key, value);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
        }
        return early;
    }

    /// <summary>A data folder named by the settings ("dataDir"), before the data folder's own settings are read.</summary>
    private static string? DataDirectoryFrom(SettingsDocument early)
    {
        var dir = early.GetString("dataDir");
        return string.IsNullOrWhiteSpace(dir) ? null : Environment.ExpandEnvironmentVariables(dir);
    }

    private static string? ScratchFolder()
    {
        try
        {
            var path = Path.Combine(Path.GetTempPath(), "seatwise-unsaved-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(path);
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static void TryDeleteFolder(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Only scratch files of a run that kept nothing; the OS clears the temporary folder.
        }
    }
}

using Seatwise.Engine.Desktop.Hosting;
using Seatwise.Engine.Desktop.Settings;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;

namespace Seatwise;

/// <summary>
/// Starts the program: reads the command line and the settings, prepares the data folder, the log
/// (console and log.txt) and the preferences (prefs.json), then runs a game definition in the window.
/// </summary>
public static class Startup
{
    public const string DataFolderName = "seatwise";

    public static int Run(string[] args, GameDefinition define)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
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

        var contentDirectory = Path.Combine(AppContext.BaseDirectory, "content");
        var dataDirectory = Path.GetFullPath(options.DataDirectory ?? DataDirectoryFromSettings(contentDirectory, options) ?? DefaultDataDirectory());
        FileLogSink? logFile = null;
        try
        {
            Directory.CreateDirectory(dataDirectory);
            logFile = new FileLogSink(Path.Combine(dataDirectory, "log.txt"));
            Log.SetSinks(new ConsoleLogSink(), logFile);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.SetSinks(new ConsoleLogSink());
            Log.Error($"Data folder {dataDirectory} cannot be written ({ex.Message}); nothing will be kept after this run");
        }
        if (!Directory.Exists(contentDirectory)) Log.Error($"Content folder {contentDirectory} not found");
        var settings = BuildSettings(contentDirectory, dataDirectory, options);
        Log.Info($"Data folder: {dataDirectory}");

        var preferences = new PreferencesStore(Path.Combine(dataDirectory, "prefs.json"));
        var runtime = new GameRuntime(TimeProvider.System, preferences, options.Seed);
        var hostOptions = new DesktopHostOptions
        {
            ContentDirectory = contentDirectory,
            DataDirectory = dataDirectory,
            Settings = settings,
            Screenshots = options.Screenshots,
            Pointers = options.Pointers,
            QuitAfterSeconds = options.QuitAfterSeconds,
            IsDevelopment = options.IsDevelopment,
        };
        try
        {
            return DesktopHost.Run(runtime, hostOptions, define);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
            logFile?.Dispose();
        }
    }

    /// <summary>
    /// The settings in force: content/settings.json, then settings.json in the data folder, then the
    /// files given with --settings, then each --set, each over the one before.
    /// </summary>
    public static SettingsDocument BuildSettings(string contentDirectory, string dataDirectory, LaunchOptions options)
    {
        var settings = new SettingsDocument();
        settings.MergeFile(Path.Combine(contentDirectory, "settings.json"), required: true);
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

    /// <summary>
    /// A data folder named by the settings ("dataDir") before the data folder's own settings are read.
    /// This look is quiet: <see cref="BuildSettings"/> reads the same files again once the log file is
    /// open and reports each broken one there, once.
    /// </summary>
    private static string? DataDirectoryFromSettings(string contentDirectory, LaunchOptions options)
    {
        var early = new SettingsDocument();
        Log.SetSinks();
        try
        {
            early.MergeFile(Path.Combine(contentDirectory, "settings.json"));
            foreach (var file in options.SettingsFiles) early.MergeFile(file);
        }
        finally
        {
            Log.SetSinks(new ConsoleLogSink());
        }
        foreach (var (key, value) in options.Sets) early.Set(key, value);
        var dir = early.GetString("dataDir");
        return string.IsNullOrWhiteSpace(dir) ? null : Environment.ExpandEnvironmentVariables(dir);
    }
}

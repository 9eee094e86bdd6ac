using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;

namespace Seatwise.Engine.Hosting;

/// <summary>
/// The player's data folder for one run: held by this process alone through a lock file, with the
/// run's log file and the preferences store in it. Another process holding the folder is reported
/// (<see cref="IsInUse"/>) before any file is touched. A folder that cannot be created or written
/// leaves a run that keeps nothing (<see cref="IsWritable"/> false): the preferences start from what
/// can be read and are never written.
/// </summary>
public sealed class PlayerDataFolder : IDisposable
{
    public const string LockFileName = "seatwise.lock";
    public const string LogFileName = "log.txt";
    public const string PreferencesFileName = "prefs.json";

    private readonly FileStream? _lock;

    private PlayerDataFolder(string path, FileStream? held, bool inUse, string? problem)
    {
        Path = path;
        _lock = held;
        IsInUse = inUse;
        Problem = problem;
    }

    public string Path { get; }

    /// <summary>Another running copy holds the folder; nothing in it may be touched.</summary>
    public bool IsInUse { get; }

    public bool IsWritable => _lock is not null;

    /// <summary>Why the folder cannot be written, when it cannot.</summary>
    public string? Problem { get; }

    /// <summary>The run's log file, when the folder is held and the file could be opened.</summary>
    public FileLogSink? LogFile { get; private set; }

    public string PreferencesPath => System.IO.Path.Combine(Path, PreferencesFileName);

    /// <summary>Creates the folder when needed and takes its lock; never throws for a folder it cannot use.</summary>
    public static PlayerDataFolder Open(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        FileStream held;
        try
        {
            Directory.CreateDirectory(full);
            // Held open for the whole run with no sharing: the OS releases it however the process ends.
            held = new FileStream(System.IO.Path.Combine(full, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException ex) when (IsLockConflict(ex))
        {
            return new PlayerDataFolder(full, null, inUse: true, null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new PlayerDataFolder(full, null, inUse: false, ex.Message);
        }
        var folder = new PlayerDataFolder(full, held, inUse: false, null);
        try
        {
            folder.LogFile = new FileLogSink(System.IO.Path.Combine(full, LogFileName));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The log file in {full} could not be opened ({ex.Message}); the log goes to the console only");
        }
        return folder;
    }

    /// <summary>The run's preferences: kept in the folder, or only read from it when it cannot be written.</summary>
    public PreferencesStore OpenPreferences(TimeProvider clock) =>
        IsWritable ? new PreferencesStore(PreferencesPath, clock) : PreferencesStore.ReadOnly(PreferencesPath, clock);

    public void Dispose()
    {
        LogFile?.Dispose();
        LogFile = null;
        try
        {
            _lock?.Dispose();
        }
        catch (IOException)
        {
            // The lock goes with the process in any case.
        }
    }

    // EWOULDBLOCK from the lock on Unix; a sharing or lock violation on Windows.
    private static bool IsLockConflict(IOException ex) => (ex.HResult & 0xFFFF) is 11 or 32 or 33;
}

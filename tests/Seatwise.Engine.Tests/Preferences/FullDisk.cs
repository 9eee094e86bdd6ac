using System.Diagnostics;

namespace Seatwise.Engine.Tests.Preferences;

/// <summary>
/// A folder on a disk that can be filled: a small tmpfs where this process may mount one (root), or
/// else a folder whose log and preferences files are made to point at /dev/full, which refuses every
/// write with "no space left on the device".
/// </summary>
public sealed class FullDisk : IDisposable
{
    private FullDisk(string path, bool mounted)
    {
        Path = path;
        IsRealDisk = mounted;
    }

    public string Path { get; }

    /// <summary>A real small file system, not the /dev/full stand-in.</summary>
    public bool IsRealDisk { get; }

    public static FullDisk Create(string path)
    {
        Directory.CreateDirectory(path);
        if (OperatingSystem.IsLinux() && Run("mount", "-t", "tmpfs", "-o", "size=1m", "tmpfs", path)) return new FullDisk(path, mounted: true);
        // The log is opened at the start, so it points at the full device from the first line on.
        File.CreateSymbolicLink(System.IO.Path.Combine(path, "log.txt"), "/dev/full");
        return new FullDisk(path, mounted: false);
    }

    /// <summary>Uses up the disk's last free byte.</summary>
    public void Fill()
    {
        if (!IsRealDisk)
        {
            File.CreateSymbolicLink(System.IO.Path.Combine(Path, "prefs.json.tmp"), "/dev/full");
            return;
        }
        using var filler = new FileStream(System.IO.Path.Combine(Path, "filler"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
        try
        {
            while (true) filler.Write(block, 0, 1);
        }
        catch (IOException)
        {
            // Full to the byte.
        }
    }

    public void Dispose()
    {
        if (IsRealDisk) Run("umount", "-l", Path);
    }

    private static bool Run(string program, params string[] args)
    {
        try
        {
            var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args) start.ArgumentList.Add(a);
            using var process = Process.Start(start)!;
            process.WaitForExit(10_000);
            return process.HasExited && process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

using System.Diagnostics;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>A message a player sees even when the game was not started from a terminal: the console and a message box.</summary>
public static class DesktopMessage
{
    /// <summary>
    /// Writes <paramref name="message"/> to standard error and shows it in a message box until the player
    /// closes it or <paramref name="limit"/> has passed; without a display only the console line is given.
    /// </summary>
    public static void Show(string title, string message, TimeSpan limit)
    {
        Console.Error.WriteLine(message);
        var unixDesktop = !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
        if (unixDesktop && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            return;
        SdlNative.Prepare();
        var shown = false;
        var box = new Thread(() => shown = SdlNative.TryShowMessage(title, message)) { IsBackground = true, Name = "message box" };
        box.Start();
        if (box.Join(limit) && !shown && unixDesktop) TryXMessage(message, limit);
    }

    /// <summary>SDL's box needs a dialog tool some X desktops lack; the X toolkit's own message program then stands in.</summary>
    private static void TryXMessage(string message, TimeSpan limit)
    {
        try
        {
            var start = new ProcessStartInfo("xmessage") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { "-center", "-buttons", "OK:0", "-default", "OK", message }) start.ArgumentList.Add(arg);
            using var box = Process.Start(start);
            if (box is not null && !box.WaitForExit(limit)) box.Kill();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No such program: the console line has said it.
        }
    }
}

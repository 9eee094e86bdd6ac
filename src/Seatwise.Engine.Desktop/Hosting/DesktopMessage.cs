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
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            return;
        SdlNative.Prepare();
        var box = new Thread(() => SdlNative.TryShowMessage(title, message)) { IsBackground = true, Name = "message box" };
        box.Start();
        box.Join(limit);
    }
}

using Seatwise.Engine.Desktop.Settings;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>What the desktop host needs to start: folders, settings and the automation switches.</summary>
public sealed class DesktopHostOptions
{
    public const int MinimumWidth = 320;
    public const int MinimumHeight = 480;

    /// <summary>The folder holding fonts/, art/, sounds/… (content/ next to the program).</summary>
    public required string ContentDirectory { get; init; }

    /// <summary>The player's data folder (preferences, log, service records).</summary>
    public required string DataDirectory { get; init; }

    public SettingsDocument Settings { get; init; } = new();

    public IReadOnlyList<ScreenshotRequest> Screenshots { get; init; } = [];

    /// <summary>Pointer changes played at given moments (screenshots of a drag, a drop, a dialog).</summary>
    public IReadOnlyList<ScriptedPointer> Pointers { get; init; } = [];

    /// <summary>Close the game after this many seconds of play.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>A development build (analytics and services may behave as in development).</summary>
    public bool IsDevelopment { get; init; }

    public string Title { get; init; } = "Seatwise";

    /// <summary>The art files (content paths) the first frame shows, read while the window opens.</summary>
    public IReadOnlyList<string> FirstArt { get; init; } = [];

    public int WindowWidth => Math.Max(MinimumWidth, Settings.GetInt("window.width", 540));

    public int WindowHeight => Math.Max(MinimumHeight, Settings.GetInt("window.height", 960));

    /// <summary>
    /// A window size that fits on a display of the given size (less room for a title bar), scaled down
    /// keeping its shape but never below the minimum.
    /// </summary>
    public static (int Width, int Height) FitToDisplay(int width, int height, int displayWidth, int displayHeight)
    {
        const int titleBar = 40;
        if (displayWidth <= 0 || displayHeight <= titleBar) return (width, height);
        var k = Math.Min(1.0, Math.Min(displayWidth / (double)width, (displayHeight - titleBar) / (double)height));
        return (Math.Max(MinimumWidth, (int)(width * k)), Math.Max(MinimumHeight, (int)(height * k)));
    }
}

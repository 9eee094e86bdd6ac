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

    /// <summary>Close the game after this many seconds of play.</summary>
    public double? QuitAfterSeconds { get; init; }

    /// <summary>A development build (analytics and services may behave as in development).</summary>
    public bool IsDevelopment { get; init; }

    public string Title { get; init; } = "Seatwise";

    public int WindowWidth => Math.Max(MinimumWidth, Settings.GetInt("window.width", 540));

    public int WindowHeight => Math.Max(MinimumHeight, Settings.GetInt("window.height", 960));
}

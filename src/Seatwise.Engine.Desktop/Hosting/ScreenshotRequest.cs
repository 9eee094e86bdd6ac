namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>Save a PNG of the window to <paramref name="Path"/> once this many seconds of play have passed.</summary>
public readonly record struct ScreenshotRequest(double Seconds, string Path);

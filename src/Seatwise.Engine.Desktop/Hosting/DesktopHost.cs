using Seatwise.Engine.Desktop.Rendering;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>
/// Runs a game in a resizable desktop window (portrait, 540 × 960 unless the settings say otherwise,
/// never smaller than 320 × 480) until the window closes, the game asks to quit or the quit-after time
/// of the options has passed. Window deactivated or minimised: the runtime is unfocused and paused;
/// activated again: resumed and focused; closed: quit.
/// </summary>
public static class DesktopHost
{
    /// <summary>Opens the window, calls the definition, runs the frames; returns the exit code.</summary>
    public static int Run(GameRuntime runtime, DesktopHostOptions options, GameDefinition define)
    {
        // Work that does not need the window is done while the window opens.
        var fonts = HostGame.LoadFontsAsync(options.ContentDirectory);
        var files = new ArtFiles(options.ContentDirectory);
        var svg = new SvgRasterizer();
        _ = svg.WarmUp([.. options.FirstArt.Select(files.Resolve)]);
        SdlNative.Prepare();
        // Touches are fed as fingers of their own; SDL must not repeat them as mouse presses.
        SdlNative.TrySetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        runtime.MakeCurrent();
        using var game = new HostGame(runtime, options, define, fonts, files, svg);
        try
        {
            game.Run();
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            Log.Error($"The game stopped: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
            game.QuitRuntime();
            runtime.End();
            return 1;
        }
        game.QuitRuntime();
        runtime.End();
        return game.ExitCode;
    }
}

using System.Reflection;
using System.Runtime.InteropServices;

namespace Seatwise.Engine.Desktop.Hosting;

/// <summary>The few SDL calls MonoGame does not expose, made on the SDL library MonoGame ships and loads.</summary>
internal static partial class SdlNative
{
    private const string Library = "SDL2";
    private static bool _resolverSet;

    /// <summary>Points our SDL imports at the same library file MonoGame uses.</summary>
    public static void Prepare()
    {
        if (_resolverSet) return;
        _resolverSet = true;
        NativeLibrary.SetDllImportResolver(typeof(SdlNative).Assembly, Resolve);
    }

    /// <summary>Sets an SDL hint; false when SDL cannot be reached.</summary>
    public static bool TrySetHint(string name, string value)
    {
        try
        {
            return SDL_SetHint(name, value) != 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static bool TrySetMinimumSize(IntPtr window, int width, int height)
    {
        if (window == IntPtr.Zero) return false;
        try
        {
            SDL_SetWindowMinimumSize(window, width, height);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    /// <summary>The window's inner size as SDL knows it now (the size MonoGame gives the back buffer); null when SDL cannot say.</summary>
    public static (int Width, int Height)? TryGetWindowSize(IntPtr window)
    {
        if (window == IntPtr.Zero) return null;
        try
        {
            SDL_GetWindowSize(window, out var width, out var height);
            return width > 0 && height > 0 ? (width, height) : null;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Binds the current GL context to the window again, which makes the driver read the size of the window's surface anew.</summary>
    public static void TryRebindContext(IntPtr window)
    {
        if (window == IntPtr.Zero) return;
        try
        {
            var context = SDL_GL_GetCurrentContext();
            if (context != IntPtr.Zero) SDL_GL_MakeCurrent(window, context);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>Shows a message box with one OK button and waits for it; false when SDL cannot show one (no display).</summary>
    public static bool TryShowMessage(string title, string message)
    {
        try
        {
            const uint Error = 0x10;
            return SDL_ShowSimpleMessageBox(Error, title, message, IntPtr.Zero) == 0;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_ShowSimpleMessageBox(uint flags, string title, string message, IntPtr window);

    /// <summary>Adds a callback that sees every event as SDL queues it; false when SDL cannot be reached.</summary>
    public static bool TryAddEventWatch(IntPtr filter, IntPtr userData)
    {
        try
        {
            SDL_AddEventWatch(filter, userData);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    public static void TryDelEventWatch(IntPtr filter, IntPtr userData)
    {
        try
        {
            SDL_DelEventWatch(filter, userData);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    [LibraryImport(Library)]
    private static partial void SDL_AddEventWatch(IntPtr filter, IntPtr userData);

    [LibraryImport(Library)]
    private static partial void SDL_DelEventWatch(IntPtr filter, IntPtr userData);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SDL_SetHint(string name, string value);

    [LibraryImport(Library)]
    private static partial IntPtr SDL_GL_GetCurrentContext();

    [LibraryImport(Library)]
    private static partial int SDL_GL_MakeCurrent(IntPtr window, IntPtr context);

    [LibraryImport(Library)]
    private static partial void SDL_GetWindowSize(IntPtr window, out int width, out int height);

    [LibraryImport(Library)]
    private static partial void SDL_SetWindowMinimumSize(IntPtr window, int minWidth, int minHeight);

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        var (rid, file) = OperatingSystem.IsWindows() ? ("win-x64", "SDL2.dll")
            : OperatingSystem.IsMacOS() ? ("osx", "libSDL2-2.0.0.dylib")
            : (RuntimeInformation.ProcessArchitecture == Architecture.Arm64 ? "linux-arm64" : "linux-x64", "libSDL2-2.0.so.0");
        foreach (var candidate in new[] { Path.Combine(AppContext.BaseDirectory, "runtimes", rid, "native", file), Path.Combine(AppContext.BaseDirectory, file), file })
        {
            if (NativeLibrary.TryLoad(candidate, out var handle)) return handle;
        }
        return IntPtr.Zero;
    }
}

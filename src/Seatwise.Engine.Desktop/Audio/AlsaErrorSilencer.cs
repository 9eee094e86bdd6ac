using System.Runtime.InteropServices;

namespace Seatwise.Engine.Desktop.Audio;

/// <summary>
/// Stops the Linux sound library from printing its own lines ("ALSA lib ...") on the console when the
/// audio back end probes for a device that is not there; the game says in one line of its own that it
/// runs silent. The library is shared, so the quiet handler also covers the back end's use of it.
/// </summary>
internal static class AlsaErrorSilencer
{
    // Kept alive for the whole run: the library holds the pointer made from it.
    private static readonly ErrorHandler Quiet = static (_, _, _, _, _) => { };
    private static bool _applied;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void ErrorHandler(IntPtr file, int line, IntPtr function, int error, IntPtr format);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int SetErrorHandler(IntPtr handler);

    public static void Apply()
    {
        if (_applied || !OperatingSystem.IsLinux()) return;
        _applied = true;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var export))
            return;
        Marshal.GetDelegateForFunctionPointer<SetErrorHandler>(export)(Marshal.GetFunctionPointerForDelegate(Quiet));
    }
}

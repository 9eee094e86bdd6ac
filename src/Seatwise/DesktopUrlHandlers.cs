using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Seatwise.Game.Ads.CrossPromotion;

namespace Seatwise;

/// <summary>
/// The desktop's "can open": web addresses always; another scheme when the desktop names a default
/// handler for it (Linux: <c>xdg-mime</c>, asked with the scheme as one argument, never through a
/// shell). Elsewhere no other scheme counts as openable, so the web fallback is used.
/// </summary>
public sealed class DesktopUrlHandlers : IUrlHandlerQuery
{
    private const int QueryMilliseconds = 2000;

    public bool CanOpen(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)) return false;
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return true;
        if (!RuntimeInformation.IsOSPlatform(OSPlatform.Linux)) return false;
        var start = new ProcessStartInfo("xdg-mime") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add("query");
        start.ArgumentList.Add("default");
        start.ArgumentList.Add("x-scheme-handler/" + uri.Scheme);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return false;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(QueryMilliseconds))
            {
                process.Kill();
                return false;
            }
            return process.ExitCode == 0 && output.Result.Trim().Length > 0;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            return false;
        }
    }
}

using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Seatwise.Engine.Logging;
using Seatwise.Game.GameSettings;

namespace Seatwise;

/// <summary>
/// Opens web addresses with the desktop's own handler. The address is handed over as one argument,
/// never through a shell. A desktop has no handler for the store's "market://" links, so those open
/// the store's web page instead (<c>links.storeWeb.details</c>, <c>links.storeWeb.search</c>).
/// </summary>
public sealed class DesktopUrlOpener(IReadOnlyDictionary<string, string> storeWebPages) : IUrlOpener
{
    public const string StoreWebKeyPrefix = "links.storeWeb.";

    public static DesktopUrlOpener FromSettings(IReadOnlyDictionary<string, string> settings)
    {
        var pages = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, value) in settings)
            if (key.StartsWith(StoreWebKeyPrefix, StringComparison.OrdinalIgnoreCase))
                pages[key[StoreWebKeyPrefix.Length..]] = value;
        return new DesktopUrlOpener(pages);
    }

    public void OpenURL(string address)
    {
        var start = StartInfoFor(address);
        if (start is null) return;
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or FileNotFoundException)
        {
            Log.Warning($"Could not open {LogText.Quoted(address)}: {ex.Message}");
        }
    }

    /// <summary>How the address is started on this desktop, or null (logged) when it is not one to open.</summary>
    public ProcessStartInfo? StartInfoFor(string address) =>
        StartInfoFor(address, RuntimeInformation.IsOSPlatform(OSPlatform.Windows) ? OSPlatform.Windows
            : RuntimeInformation.IsOSPlatform(OSPlatform.OSX) ? OSPlatform.OSX
            : OSPlatform.Linux);

    public ProcessStartInfo? StartInfoFor(string address, OSPlatform platform)
    {
        var web = WebAddress(address);
        if (web is null) return null;
        if (platform == OSPlatform.Windows) return new ProcessStartInfo(web) { UseShellExecute = true };
        var start = new ProcessStartInfo(platform == OSPlatform.OSX ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(web);
        return start;
    }

    /// <summary>The web address to open: an http or https address itself, a store link mapped to its web page.</summary>
    public string? WebAddress(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri))
        {
            Log.Warning($"Not an address to open: \"{LogText.Quoted(address)}\"");
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) return uri.AbsoluteUri;
        if (uri.Scheme == "market")
        {
            if (storeWebPages.TryGetValue(uri.Host, out var page) && Uri.TryCreate(page + uri.Query, UriKind.Absolute, out var mapped)
                && (mapped.Scheme == Uri.UriSchemeHttp || mapped.Scheme == Uri.UriSchemeHttps))
                return mapped.AbsoluteUri;
            Log.Warning($"No store web page for \"{LogText.Quoted(address)}\" ({StoreWebKeyPrefix}{LogText.Quoted(uri.Host)})");
            return null;
        }
        Log.Warning($"Addresses of scheme \"{uri.Scheme}\" are not opened: \"{LogText.Quoted(address)}\"");
        return null;
    }
}

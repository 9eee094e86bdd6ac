/*
 * Checks what DesktopUrlOpener would start for a link, without starting any process. The tests
 * share one opener built from three link settings: web addresses reach the system handler with
 * unsafe characters escaped, market links are first rewritten to the configured web pages, and
 * other input yields null and one warning. The last test builds a second opener from the
 * settings.json in the output folder, so the rewriting is also checked with the values the game
 * ships.
 */
using System.Runtime.InteropServices;
using Seatwise.Engine.Logging;

namespace Seatwise.Desktop.Tests;

public sealed class DesktopUrlOpenerTests
{
    private static readonly DesktopUrlOpener Opener = DesktopUrlOpener.FromSettings(new Dictionary<string, string>
    {
        ["links.storeWeb.details"] = "https://store.test/apps/details",
        ["links.storeWeb.search"] = "https://store.test/search",
        ["links.packageId"] = "com.example.seats",
    });

    [Theory]
    [InlineData("https://talvane.test/privacy-policy", "https://talvane.test/privacy-policy")]
    [InlineData("http://a.test/p?x=1&y=$(reboot)", "http://a.test/p?x=1&y=$(reboot)")]
    [InlineData("https://a.test/a;rm -rf ~ \"q\"", "https://a.test/a;rm%20-rf%20~%20%22q%22")]
    [InlineData("market://details?id=com.example.seats", "https://store.test/apps/details?id=com.example.seats")]
    [InlineData("market://search?q=pub:Some+Other Games", "https://store.test/search?q=pub:Some+Other%20Games")]
    public void AnAddressGoesToTheHandlerAsOneArgumentWithoutAShell(string address, string opened)
    {
        // Both handlers are ordinary programs, so the address must be a single ArgumentList entry
        // and Arguments must stay empty. In this form the space, quotes and $(reboot) in the rows
        // have no special meaning.
        foreach (var (platform, handler) in new[] { (OSPlatform.Linux, "xdg-open"), (OSPlatform.OSX, "open") })
        {
            var start = Opener.StartInfoFor(address, platform)!;
            Assert.Equal((handler, false, ""), (start.FileName, start.UseShellExecute, start.Arguments));
            Assert.Equal([opened], start.ArgumentList);
        }
        // Windows has no handler program to name: the address itself is the FileName, and
        // UseShellExecute must be true for the system to look up the registered browser.
        var windows = Opener.StartInfoFor(address, OSPlatform.Windows)!;
        Assert.Equal((opened, true, 0), (windows.FileName, windows.UseShellExecute, windows.ArgumentList.Count));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("-oProxyCommand=x")]
    [InlineData("")]
    [InlineData("market://launch?id=x")]
    [InlineData("javascript:x\nSeatwise started\r\n")]
    [InlineData("market://launch?id=x\u2028forged")]
    public void OtherAddressesAreRefusedAndLoggedOnOneLine(string address)
    {
        // Sinks are registered on the static Log, so this one has to come off again in the finally
        // block even when an assertion throws.
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Null(Opener.StartInfoFor(address, OSPlatform.Linux));
            var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
            // U+2028 is a line separator too, so checking only carriage return and line feed would
            // let the last row split the entry.
            Assert.DoesNotContain(warning.Message, c => c is '\n' or '\r' or '\u2028');
        }
        finally
        {
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void TheShippedSettingsMapBothStoreLinksToWebPages()
    {
        var settings = new Dictionary<string, string>
        {
            ["links.storeWeb.details"] = Shipped("details"),
            ["links.storeWeb.search"] = Shipped("search"),
        };
        var opener = DesktopUrlOpener.FromSettings(settings);
        Assert.StartsWith("https://", opener.WebAddress("market://details?id=a.b"));
        Assert.StartsWith("https://", opener.WebAddress("market://search?q=pub:A"));
    }

    private static string Shipped(string page)
    {
        // A missing page key ends in a null reference here, which fails the test before any link
        // is mapped.
        var path = Path.Combine(AppContext.BaseDirectory, "content", "settings.json");
        var root = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(path))!;
        return root["links"]!["storeWeb"]![page]!.GetValue<string>();
    }
}

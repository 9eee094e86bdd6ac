using System.Diagnostics;
using System.Globalization;
using Seatwise.Engine.Preferences;

namespace Seatwise.Engine.Tests.Preferences;

public sealed class KilledProcessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task AValueWrittenOneSecondBeforeTheProcessIsKilledIsThereAtTheNextStart()
    {
        var value = Random.Shared.Next(1, int.MaxValue);
        var probe = Path.Combine(AppContext.BaseDirectory, "Seatwise.PrefsProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { probe, _folder.Path, "level", value.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        var errors = child.StandardError.ReadToEndAsync();
        try
        {
            var said = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal("written", said);

            await Task.Delay(TimeSpan.FromSeconds(1));
            Assert.False(child.HasExited, "the probe ended by itself");
        }
        finally
        {
            child.Kill(entireProcessTree: true);
            await child.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(5));
        }

        var store = new PreferencesStore(_folder.File("prefs.json"));
        Assert.True(store.GetInt("level") == value, "value lost; probe said: " + await errors);
    }
}

using System.Diagnostics;
using System.Globalization;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Preferences;
using Seatwise.Engine.Runtime;

// Opens a preferences store in the given folder, sets one value, says "written" and runs the frame
// loop at 60 frames a second until it is killed: the test of a value surviving a killed process.
// Usage: Seatwise.PrefsProbe <folder> <key> <int value>
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: Seatwise.PrefsProbe <folder> <key> <int value>");
    return 2;
}
Log.SetSinks(new ConsoleLogSink());
var store = new PreferencesStore(Path.Combine(args[0], "prefs.json"), TimeProvider.System);
var runtime = new GameRuntime(TimeProvider.System, store);
store.SetInt(args[1], int.Parse(args[2], CultureInfo.InvariantCulture));
Console.Out.WriteLine("written");
Console.Out.Flush();

// A probe left behind by a crashed test run must not run forever.
var clock = Stopwatch.StartNew();
var last = clock.Elapsed;
while (clock.Elapsed < TimeSpan.FromSeconds(30))
{
    Thread.Sleep(TimeSpan.FromSeconds(1.0 / 60));
    var now = clock.Elapsed;
    runtime.RunFrame((now - last).TotalSeconds);
    last = now;
}
return 1;

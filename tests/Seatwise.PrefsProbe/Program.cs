using System.Diagnostics;
using System.Globalization;
using Seatwise.Engine.Hosting;
using Seatwise.Engine.Logging;
using Seatwise.Engine.Runtime;

// A stand-in for the game's process around its data folder: it takes the folder as the game does
// (lock, log.txt, prefs.json) and then, by mode:
//   hold <folder> <key> <int>   sets one value, says "written" and runs the frame loop at 60 frames a
//                               second until it is killed;
//   churn <folder> <bytes>      saves a text value of that size over and over, saying "saving" once;
//   quit <folder>               says "ready", waits for a line on its input, then logs, saves and quits
//                               as the game does at the end of a run, and says "ended".
// A folder held by another copy ends it at once with exit code 3.
if (args.Length < 2)
{
    Console.Error.WriteLine("usage: Seatwise.PrefsProbe hold|churn|quit <folder> [...]");
    return 2;
}
using var data = PlayerDataFolder.Open(args[1]);
if (data.IsInUse)
{
    Console.Out.WriteLine("in use");
    return 3;
}
Log.SetSinks(data.LogFile is { } file ? [new ConsoleLogSink(), file] : [new ConsoleLogSink()]);
var store = data.OpenPreferences(TimeProvider.System);
var runtime = new GameRuntime(TimeProvider.System, store);
// A probe left behind by a crashed test run must not run forever.
var clock = Stopwatch.StartNew();
var limit = TimeSpan.FromSeconds(30);

switch (args[0])
{
    case "hold":
    {
        store.SetInt(args[2], int.Parse(args[3], CultureInfo.InvariantCulture));
        Say("written");
        var last = clock.Elapsed;
        while (clock.Elapsed < limit)
        {
            Thread.Sleep(TimeSpan.FromSeconds(1.0 / 60));
            var now = clock.Elapsed;
            runtime.RunFrame((now - last).TotalSeconds);
            last = now;
        }
        return 1;
    }
    case "churn":
    {
        var size = int.Parse(args[2], CultureInfo.InvariantCulture);
        var round = 0;
        while (clock.Elapsed < limit)
        {
            store.SetInt("round", ++round);
            store.SetString("payload", new string((char)('a' + round % 26), size));
            store.Save();
            if (round == 1) Say("saving");
        }
        return 1;
    }
    case "quit":
    {
        store.SetInt("level", 1);
        store.Save();
        Say("ready");
        Console.In.ReadLine();
        for (var i = 0; i < 200; i++) Log.Info($"A line of the run's end, number {i}, long enough to need room on the disk");
        store.SetString("payload", new string('q', 64 * 1024));
        runtime.Quit();
        Log.SetSinks(new ConsoleLogSink());
        data.Dispose();
        Say("ended");
        return 0;
    }
    default:
        Console.Error.WriteLine($"unknown mode \"{args[0]}\"");
        return 2;
}

static void Say(string word)
{
    Console.Out.WriteLine(word);
    Console.Out.Flush();
}

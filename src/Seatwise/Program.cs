using Seatwise;
using Seatwise.Demo;

// --demo runs the window's self-test scene instead of the game (used by the window tests).
var demo = args.Contains("--demo");
return Startup.Run(demo ? args.Where(a => a != "--demo").ToArray() : args, demo ? DemoGame.Define : SeatwiseDesktopGame.Define);

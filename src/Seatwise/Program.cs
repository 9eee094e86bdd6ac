using Seatwise;
using Seatwise.Demo;

return Startup.Run(args, DemoGame.Define);

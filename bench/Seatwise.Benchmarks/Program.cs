using BenchmarkDotNet.Running;
using Seatwise.Benchmarks;

if (args is ["--check", ..]) return FrameCheck.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

/*
 * Runs one of two checks when the first argument names it; any other arguments go to
 * BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Seatwise.Benchmarks;

if (args is ["--check", ..]) return FrameCheck.Run();
if (args is ["--houseads", ..]) return HouseAdsLoadCheck.Run();
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;

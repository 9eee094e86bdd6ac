using BenchmarkDotNet.Running;
using Seatwise.Benchmarks;

if (args is ["--check", ..])
{
    FrameCheck.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

using BenchmarkDotNet.Running;
using Seatwise.Benchmarks;

if (args is ["--check", ..])
{
    FrameCheck.Run();
    return;
}
if (args is ["--houseads", ..])
{
    HouseAdsLoadCheck.Run();
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

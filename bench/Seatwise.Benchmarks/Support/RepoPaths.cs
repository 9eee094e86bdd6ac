namespace Seatwise.Benchmarks.Support;

/// <summary>Finds the repository from the benchmark's output folder (BenchmarkDotNet builds it a few folders down).</summary>
internal static class RepoPaths
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Seatwise.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }

    public static string Content() => Path.Combine(Root(), "content");

    public static string Fonts() => Path.Combine(Content(), "fonts");
}

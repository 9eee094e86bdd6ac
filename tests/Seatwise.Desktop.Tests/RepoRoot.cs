namespace Seatwise.Desktop.Tests;

/// <summary>The repository the tests were built in: the folder above their output that holds Seatwise.sln.</summary>
internal static class RepoRoot
{
    /// <summary>Its path, or null when the tests run from a copy outside it.</summary>
    public static string? Find()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Seatwise.sln"))) dir = dir.Parent;
        return dir?.FullName;
    }

    public static string Folder => Find() ?? throw new DirectoryNotFoundException($"no Seatwise.sln above {AppContext.BaseDirectory}");
}

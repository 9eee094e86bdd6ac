namespace Seatwise.Game.Tests.Ads.Support;

/// <summary>Finds files of the repository from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Content(string relative)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Seatwise.sln"))) return Path.Combine(dir.FullName, "content", relative);
        }
        throw new DirectoryNotFoundException("the repository root was not found above " + AppContext.BaseDirectory);
    }
}

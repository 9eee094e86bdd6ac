using Seatwise.Game.Tests.Content;

namespace Seatwise.Game.Tests.Ads.Support;

/// <summary>Finds files of the repository's content folder from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Content(string relative) => Path.Combine(ContentFolder.Real, relative);
}

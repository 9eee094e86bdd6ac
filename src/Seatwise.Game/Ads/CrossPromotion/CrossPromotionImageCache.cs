namespace Seatwise.Game.Ads.CrossPromotion;

/// <summary>The size cap of the house-ads image cache: its own "img_" files only, oldest first, never a kept one.</summary>
internal static class CrossPromotionImageCache
{
    /// <summary>Removes the oldest cached pictures not in <paramref name="keep"/> until the cache holds at most <paramref name="maxBytes"/>; gives the number removed.</summary>
    public static int Trim(string folder, IReadOnlySet<string> keep, long maxBytes)
    {
        if (!Directory.Exists(folder)) return 0;
        var files = new DirectoryInfo(folder).GetFiles("img_*.png");
        var total = files.Sum(f => f.Length);
        if (total <= maxBytes) return 0;
        var removed = 0;
        foreach (var file in files.Where(f => !keep.Contains(f.Name)).OrderBy(f => f.LastWriteTimeUtc))
        {
            if (total <= maxBytes) break;
            total -= file.Length;
            file.Delete();
            removed++;
        }
        return removed;
    }
}

/*
 * Checks, level by level, that seated name plates stay readable and clear of neighbouring places.
 * Each theory case takes a file name, finds its index, builds the level in a fixture and puts the
 * longest known name on every place at once. After one frame it measures the text in screen
 * pixels, its width against the plate, and the plate's area against the colliders of the other
 * places.
 */
using System.Numerics;
using Seatwise.Engine.Core;
using Seatwise.Engine.Physics2D;
using Seatwise.Game.Content;
using Seatwise.Game.Puzzle;
using Seatwise.Game.Tests.Puzzle;

namespace Seatwise.Game.Tests.Content;

/// <summary>The seated name plates of every level of the content folder, as many as there are.</summary>
public sealed class NamePlateTests
{
    private const float DefaultWindowHeight = 960;
    private const float ReadablePixels = 14;

    /// <summary>
    /// Loaded on first use and shared by the theory cases, so the content is parsed once rather
    /// than per level.
    /// </summary>
    private static readonly Lazy<ContentSet> Real = new(() => ContentLoader.Load(ContentFolder.Real));

    public static TheoryData<string> LevelFiles => [.. ContentLoader.LevelFiles(ContentFolder.Real).Select(f => Path.GetFileName(f))];

    [Theory]
    [MemberData(nameof(LevelFiles))]
    public void TheLongestNameReadsOnEveryPlateAndNoPlateCoversAnotherPlace(string levelFile)
    {
        var content = Real.Value;
        // The position in LevelFiles also serves as the index into Levels and the clue texts, so
        // these must keep the same order.
        var index = Array.FindIndex(ContentLoader.LevelFiles(content.Root), f => Path.GetFileName(f) == levelFile);
        // Longest by character count; on a tie MaxBy keeps the first one found.
        var longest = new[] { content.Names.MaleNames, content.Names.FemaleNames, content.Names.KidNames, content.Names.AnimalNames }
            .SelectMany(list => list).MaxBy(name => name.Length)!;
        using var f = new LevelFixture(content.Levels[index]!, content.FindClueTexts("English", index)!, new FixtureOptions { LevelIndex = index }).SetUp();
        var places = f.Level.referenceObjectsParent.Children().Select(c => c.SceneObject.GetComponent<SeatHolder>()!).ToList();
        foreach (var place in places) place.OnCorrectPlaced(longest);
        f.Frame();

        // The orthographic size is half the visible height in world units: a size of 5 would give
        // 960 / 10 = 96 pixels per unit.
        var pixelsPerUnit = DefaultWindowHeight / (2 * f.Definition.Camera.CameraOrthoGraphicSize);
        foreach (var place in places)
        {
            var label = place.seatHolderName;
            var layout = label.Layout;
            var pixels = label.UsedFontSize * label.Transform.LossyScale.Y * pixelsPerUnit;
            Assert.True(pixels >= ReadablePixels, $"{levelFile}, place {place.seatId}: \"{longest}\" is {pixels:0.#} px high");
            // Half a unit of slack keeps rounding in the text layout from failing a name that just
            // fits.
            Assert.True(layout.Size.X <= label.RectTransform.Rect.Width + 0.5f, $"{levelFile}, place {place.seatId}: \"{longest}\" does not fit its plate");
            var plate = place.seatHolderBar.RectTransform.WorldRect;
            foreach (var other in places.Where(p => p != place))
            {
                var bounds = other.GetComponent<Collider2D>()!.Bounds;
                // Drops the depth of the collider's bounds so they can be compared with the flat
                // plate rectangle.
                var area = Rect.FromMinMax(new Vector2(bounds.Min.X, bounds.Min.Y), new Vector2(bounds.Max.X, bounds.Max.Y));
                Assert.False(plate.Overlaps(area), $"{levelFile}: the plate of place {place.seatId} covers place {other.seatId}");
            }
        }
    }
}

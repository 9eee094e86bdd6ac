/*
 * Checks that whole-file writes create the missing folder, replace earlier content and leave only
 * the target file, and that reads enforce a size limit.
 */
using Seatwise.Services.Storage;
using Seatwise.Services.Tests.Support;

namespace Seatwise.Services.Tests.Storage;

public sealed class AtomicFileTests
{
    [Fact]
    public void WholeFileRoundTripsAndLeavesNoTemporaryFileBehind()
    {
        using var folder = new TempFolder();
        // The folder "sub" does not exist yet, so the first write has to create it.
        var path = folder.File("sub/list.json");

        AtomicFile.WriteAllText(path, "first");
        // Writing to an existing path covers replacement, and the accented letter shows that text
        // outside ASCII survives the round trip.
        AtomicFile.WriteAllText(path, "second é");

        Assert.Equal("second é", AtomicFile.ReadAllText(path, 100));
        Assert.Equal(["list.json"], Directory.GetFiles(folder.File("sub")).Select(Path.GetFileName));
    }

    [Fact]
    public void ReadOfAFileOverItsCapFails()
    {
        using var folder = new TempFolder();
        var path = folder.File("big.png");
        AtomicFile.WriteAllBytes(path, new byte[101]);

        // The limit is inclusive: 101 bytes fail against 100 but pass against 101.
        Assert.Throws<IOException>(() => AtomicFile.ReadAllBytes(path, 100));
        Assert.Equal(101, AtomicFile.ReadAllBytes(path, 101).Length);
    }
}

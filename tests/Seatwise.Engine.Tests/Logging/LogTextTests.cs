/*
 * Pins down how text is made fit for a log line: control characters, line separators and the
 * direction override become visible escapes, while backslashes and other scripts stay as they are.
 */
using Seatwise.Engine.Logging;

namespace Seatwise.Engine.Tests.Logging;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("https://promo.example/images/jam/banner.png?v=3", "https://promo.example/images/jam/banner.png?v=3")]
    [InlineData("C:\\Windows é 漢字", "C:\\Windows é 漢字")]
    [InlineData("a\tb\0c\u007fd", "a\\tb\\u0000c\\u007fd")]
    [InlineData("next\u0085line\u2029para", "next\\u0085line\\u2029para")]
    [InlineData("abc\u202etxt.exe", "abc\\u202etxt.exe")]
    public void ControlAndLineBreakingCharactersAreEscapedAndOthersKept(string text, string logged) =>
        Assert.Equal(logged, LogText.Quoted(text));

    [Fact]
    public void ALongTextIsCutWithTheCountOfWhatIsLeftOut()
    {
        Assert.Equal(new string('x', LogText.MaxLength), LogText.Quoted(new string('x', LogText.MaxLength)));
        Assert.Equal(new string('x', LogText.MaxLength) + "… (88 more characters)", LogText.Quoted(new string('x', LogText.MaxLength + 88)));
        // The limit applies to the escaped text, the count to the source: each newline takes two
        // characters, so half of them fit and the other half is reported.
        Assert.Equal(string.Concat(Enumerable.Repeat("\\n", LogText.MaxLength / 2)) + $"… ({LogText.MaxLength / 2} more characters)",
            LogText.Quoted(new string('\n', LogText.MaxLength)));
    }
}

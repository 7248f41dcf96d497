/*
 * Checks how text is broken into measured lines and how small a label may be drawn. The tests pass
 * TextLayout.Break a size, a weight and a width limit, then compare the text and width of the
 * lines, both for the overload that returns a list and for the one that fills a list it is given.
 * Measuring goes through the static FontMetrics.current, so a test that swaps it has to put the
 * previous one back.
 */
using Shotline.Engine.UI;

namespace Shotline.Engine.Tests.UI.Api;

public class TextLayoutTests
{
    [Theory]
    [InlineData("KILLS 3/10", 1000f, new[] { "KILLS 3/10" })]
    [InlineData("Kill every enemy before time runs out", 200f, new[] { "Kill every enemy", "before time runs", "out" })]
    [InlineData("one\ntwo", 1000f, new[] { "one", "two" })]
    [InlineData("", 100f, new[] { "" })]
    public void Break_WrapsAtSpaces_AndKeepsLineBreaks(string text, float width, string[] expected)
    {
        var lines = TextLayout.Break(text, 24, bold: false, width);

        Assert.Equal(expected, lines.Select(l => l.text));
        // A line may exceed the width only when it is one character long, since it cannot be split
        // further.
        Assert.All(lines, l => Assert.True(l.width <= width || l.text.Length == 1));
    }

    [Theory]
    [InlineData("one\ntwo\n", new[] { "one", "two", "" })]
    [InlineData("\r\nup\r\n", new[] { "", "up", "" })]
    public void Break_IntoAReusedList_ReplacesWhatItHeld(string text, string[] expected)
    {
        // Starts with two lines in the list, so a Break that appended instead of replacing would
        // show them in the result.
        var lines = TextLayout.Break("left over\nfrom before", 24, bold: false, 1000f);

        TextLayout.Break(text, 24, bold: false, 1000f, lines);

        Assert.Equal(expected, lines.Select(l => l.text));
    }

    [Fact]
    public void Break_OfALineThatFits_IntoAReusedList_AllocatesNothing()
    {
        var lines = new List<TextLine>();
        // This first call grows the list and does any one-time work, so the loop below measures
        // repeat calls alone.
        TextLayout.Break("02:00", 24, bold: true, 1000f, lines);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) TextLayout.Break("02:00", 24, bold: true, 1000f, lines);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Break_SplitsAWordWiderThanTheBox_BetweenCharacters()
    {
        var lines = TextLayout.Break("WWWWWWWWWW", 24, bold: true, 80f);

        Assert.True(lines.Count > 1);
        // The joined pieces must equal the word, so a split neither drops a character nor adds a
        // hyphen.
        Assert.Equal("WWWWWWWWWW", string.Concat(lines.Select(l => l.text)));
        Assert.All(lines, l => Assert.True(l.width <= 80f));
    }

    [Fact]
    public void FontMetrics_CanBeReplaced_AndLayoutFollows()
    {
        var previous = FontMetrics.current;
        FontMetrics.current = new MonospaceMetrics();
        try
        {
            // Each character is 10 wide here: "aaaa bbbb" takes 90 and fits into 95, while all 14
            // characters would take 140.
            var lines = TextLayout.Break("aaaa bbbb cccc", 10, bold: false, 95f);
            Assert.Equal(["aaaa bbbb", "cccc"], lines.Select(l => l.text));
            Assert.Equal(90f, lines[0].width);
        }
        finally
        {
            FontMetrics.current = previous;
        }
    }

    [Fact]
    public void Text_IsNeverDrawnBelowTheMinimumSize()
    {
        var text = new Shotline.Engine.Core.GameObject("Label").AddComponent<Text>();

        // This size must not lie above Text.minimumFontSize, or the check below would no longer
        // hold.
        text.fontSize = 9;

        Assert.Equal(Text.minimumFontSize, text.renderedFontSize);
    }

    private sealed class MonospaceMetrics : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize;
        public float LineHeight(float fontSize, bool bold) => fontSize;
    }
}

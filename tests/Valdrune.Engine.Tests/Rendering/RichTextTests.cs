/*
 * Checks how RichText.Parse cuts marked-up text into runs that carry text, colour, size and a
 * line-break flag. The base colour and size passed in apply wherever no tag overrides them.
 */
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Rendering;

public class RichTextTests
{
    /// <summary>
    /// A tag that is misspelt, has an unreadable value or closes nothing stays in the text as
    /// written and does not split it.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=red>b</color>c", "a|b|c")]
    [InlineData("<size=40>big</size> small", "big| small")]
    [InlineData("<color=#00ff00ff>ok</color>", "ok")]
    [InlineData("<colour=red>x", "<colour=red>x")]
    [InlineData("1 < 2 > 0", "1 < 2 > 0")]
    [InlineData("</color>stray", "</color>stray")]
    [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
    public void SplitsIntoRunsAndKeepsWhatIsNotATag(string text, string expectedRuns)
    {
        var runs = RichText.Parse(text, Color.white, 30);
        Assert.Equal(expectedRuns, string.Join("|", runs.Select(r => r.text)));
    }

    [Fact]
    public void ColoursAndSizesNestAndLinesBreak()
    {
        // Gives three runs: a in red at 30, b in red at 10 because the inner tag changes size
        // alone, and c back in white with the line break recorded on it.
        var runs = RichText.Parse("<color=red>a<size=10>b</size></color>\nc", Color.white, 30);
        Assert.Equal(Color.red, runs[0].color);
        Assert.Equal(30, runs[0].size);
        Assert.Equal(10, runs[1].size);
        Assert.Equal(Color.red, runs[1].color);
        Assert.True(runs[2].newLine);
        Assert.Equal(Color.white, runs[2].color);
    }
}

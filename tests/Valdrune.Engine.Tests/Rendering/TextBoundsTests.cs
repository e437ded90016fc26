/*
 * Checks that a text mesh's bounds are up to date after each change to its text or style, by
 * reading the width before and after.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Rendering;

public class TextBoundsTests
{
    [Fact]
    public void BoundsFollowEveryChangeOfTheTextAndItsLook()
    {
        using var t = new TestHost();
        var tm = new GameObject("label").AddComponent<TextMesh>();
        // The changes add up, and each must widen the text. The last one puts the longer line
        // second, so measuring the first line alone would fail.
        var changes = new Action[]
        {
            () => tm.text = "abcd",
            () => tm.fontSize = 60,
            () => tm.characterSize = 2,
            () => tm.bold = true,
            () => tm.text = "abcd\nabcdefghijkl",
        };
        tm.text = "ab";
        var width = tm.bounds.width;
        foreach (var change in changes)
        {
            change();
            Assert.True(tm.bounds.width > width);
            width = tm.bounds.width;
        }
    }
}

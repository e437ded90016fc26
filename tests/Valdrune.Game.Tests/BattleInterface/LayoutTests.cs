/*
 * Measures the battle controls in screen pixels at several window sizes and checks that they fit,
 * are large enough to touch and do not overlap. Each case builds its own InterfaceBattle, since
 * the window size is fixed at construction, and disposes it at the end. ScreenBox projects a
 * control's collider through the camera that shows it, so controls under different cameras can be
 * compared in one pixel space.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The battle screen on windows of the usual shapes: every control whole on the screen and none over another.</summary>
[Collection(BattleCollection.Name)]
public sealed class LayoutTests
{
    /// <summary>
    /// Names are looked up in the running scene, where a missing one throws, and each object needs
    /// a BoxCollider2D to be measured.
    /// </summary>
    private static readonly string[] Controls =
    [
        "ButtonPause", "ButtonFaster", "ButtonWave", "ButtonSetting", "Button_ScreenShot",
        "Button_BuyFireCreacker1", "Button_BuyFireCreacker2", "Button_BuyFireCreacker3", "Button_BuyFireCreacker4",
        "Button_BuyFireCreacker5", "Button_BuyFireCreacker6", "Button_BuyFireCreacker7", "Button_BuyFireCreacker8",
    ];

    /// <summary>
    /// Labels are only checked by their position point, not by the extent of their text.
    /// </summary>
    private static readonly string[] Labels =
        ["TextHealth", "TextMoney", "TextWave", "TextMap", "TextNextWave", "TextKcoin", "TextPercentBomb", "TextPercentFly", "TextNumberBomb"];

    /// <summary>A control's touch box on the screen, in pixels.</summary>
    private static Rect ScreenBox(Transform t)
    {
        var view = InterfaceBattle.ViewOf(t);
        var box = t.GetComponent<BoxCollider2D>()!;
        // Half the collider's size times the world scale: size 2 at scale 0.5 reaches 0.5 each
        // way. The box is taken as centred on the transform and unturned.
        var half = new Vector3(box.size.X * t.lossyScale.X / 2, box.size.Y * t.lossyScale.Y / 2, 0);
        var a = view.WorldToScreenPoint(t.position - half);
        var b = view.WorldToScreenPoint(t.position + half);
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// Strict comparisons let boxes share an edge: one ending at x 200 and another starting there
    /// do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    [Theory]
    [InlineData(854, 480)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void Every_control_is_whole_on_the_screen_and_clear_of_the_others(int width, int height)
    {
        using var b = new InterfaceBattle(width, height);
        // Map 9 opens every plate, so each has its touch box.
        b.Play(9);
        // Switched on by hand so that it is measured with the rest, followed by a frame before
        // measuring.
        b.game.obj_BtnScreenShot!.SetActive(true);
        b.Step();
        var screen = new Rect(0, 0, width, height);
        var boxes = Controls.Select(n => (n, box: ScreenBox(InterfaceBattle.Find(n)))).ToList();
        foreach (var (name, box) in boxes)
        {
            Assert.True(box.xMin >= 0 && box.yMin >= 0 && box.xMax <= width && box.yMax <= height, $"{name} at {box} is cut off on {width}x{height}");
            // The least height is a share of the window: 36 pixels at 480, 81 at 1080.
            Assert.True(box.height >= height * 0.075f, $"{name} is too small to touch: {box}");
        }
        // Starting at i + 1 compares each pair once and never a box with itself: 78 pairs for 13
        // controls.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(Overlap(boxes[i].box, boxes[j].box), $"{boxes[i].n} and {boxes[j].n} overlap on {width}x{height}");
        foreach (var name in Labels)
        {
            var t = InterfaceBattle.Find(name);
            var p = InterfaceBattle.ViewOf(t).WorldToScreenPoint(t.position);
            Assert.True(screen.Contains(new Vector2(p.X, p.Y)), $"{name} at {p} is off the screen on {width}x{height}");
        }
    }
}

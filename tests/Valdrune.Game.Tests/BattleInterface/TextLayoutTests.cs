/*
 * Measures the battle's texts with the real font files and compares their boxes, in screen pixels,
 * with those of other texts, icons and button plates. The constructor swaps the static
 * TextMesh.measure for a font-based one and Dispose puts the former one back, so the tests build
 * their battles in between. Each test brings up a screen, mostly writes the longest values into
 * it, then turns texts into boxes with ScreenBox and pictures with PictureBox or ScreenOf. Both
 * kinds end in the same pixel space, which is what makes them comparable.
 */
using System.Numerics;
using SkiaSharp;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>
/// The battle's texts measured with the game's own font at their longest: none runs into another text or
/// out of its button, and the gun menu reads at the smallest window.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class TextLayoutTests : IDisposable
{
    /// <summary>
    /// Loaded on the first measurement and then shared, since the font files need reading only once
    /// for the whole run.
    /// </summary>
    private static readonly Lazy<(SKTypeface book, SKTypeface bold)> faces = new(() => (SKTypeface.FromFile(FontFiles.Book), SKTypeface.FromFile(FontFiles.Bold)));
    /// <summary>
    /// A field initializer runs before the constructor body, so this catches the measure that was
    /// in place before the swap.
    /// </summary>
    private readonly Func<string, float, bool, float> headlessMeasure = TextMesh.measure;

    public TextLayoutTests() => TextMesh.measure = Measure;

    public void Dispose() => TextMesh.measure = headlessMeasure;

    /// <summary>
    /// Measures at size 100 and scales in proportion: a text 250 wide at 100 comes out 50 wide at
    /// height 20. The result is in the unit of the given height.
    /// </summary>
    public static float Measure(string text, float height, bool bold)
    {
        using var font = new SKFont(bold ? faces.Value.bold : faces.Value.book, 100);
        return font.MeasureText(text) * height / 100f;
    }

    /// <summary>A text's box in screen pixels, as its anchor lays it out.</summary>
    public static Rect ScreenBox(TextMesh t)
    {
        var lines = t.text.Split('\n');
        var s = t.transform.lossyScale;
        // The widest line sets the width and the number of lines sets the height. Two lines of
        // height 0.5 under a scale of 2 give a box 2 units tall. The absolute value keeps the size
        // positive for a mirrored object.
        var w = lines.Max(l => TextMesh.measure(l, t.lineHeight, t.bold)) * MathF.Abs(s.X);
        var h = lines.Length * t.lineHeight * MathF.Abs(s.Y);
        // The offset leads from the text's position to its top left corner, which is why the box
        // below goes right by w and down by h.
        var corner = TextMesh.AnchorOffset(t.anchor, w, h);
        var p = t.transform.position;
        // The view is looked up from the transform, because interface and battlefield objects need
        // not be seen through the same camera.
        var view = InterfaceBattle.ViewOf(t.transform);
        var a = view.WorldToScreenPoint(new Vector3(p.X + corner.X, p.Y + corner.Y - h, 0));
        var b = view.WorldToScreenPoint(new Vector3(p.X + corner.X + w, p.Y + corner.Y, 0));
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    private static Rect PictureBox(string name) => ScreenOf(FieldLayoutTests.Box(InterfaceBattle.Find(name).GetComponent<SpriteRenderer>()!), InterfaceBattle.Find(name));

    private static Rect ScreenOf(Rect world, Transform t)
    {
        var view = InterfaceBattle.ViewOf(t);
        var a = view.WorldToScreenPoint(new Vector3(world.xMin, world.yMin, 0));
        var b = view.WorldToScreenPoint(new Vector3(world.xMax, world.yMax, 0));
        return Rect.MinMax(a.X, a.Y, b.X, b.Y);
    }

    /// <summary>
    /// The comparisons are strict, so boxes that merely touch do not overlap: spans 0 to 10 and 10
    /// to 20 are apart.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    /// <summary>
    /// Writes the value straight into the scene's own text, which keeps it for the measurements
    /// that follow in the same test.
    /// </summary>
    private static TextMesh Text(string name, string value)
    {
        var t = InterfaceBattle.Find(name).GetComponent<TextMesh>()!;
        t.text = value;
        return t;
    }

    [Theory]
    [InlineData(854, 480)]
    [InlineData(1024, 768)]
    [InlineData(2400, 800)]
    public void The_top_bar_texts_at_their_longest_stay_apart(int width, int height)
    {
        using var b = new InterfaceBattle(width, height);
        b.Play(10);
        // These three are switched on by hand so that the bar is measured at its fullest, with the
        // alarm and enemy count showing together.
        b.controller.obj_BackgroundTextNumberEnemy!.SetActive(true);
        b.controller.objIconBoat!.SetActive(true);
        b.controller.alarmNewWaveEnemy!.SetActive(true);
        b.Step();
        // The values go in after the last step and are measured with no step between, so the
        // battle's own updates can't put shorter ones back.
        var texts = new[]
        {
            Text("TextHealth", "30"), Text("TextMoney", "99999"), Text("TextWave", "WAVE 14/14"), Text("TextMap", "MAP 88"),
            Text("TextKcoin", "999999"), Text("TextNextWave", "Next wave in 9"), Text("TextNumberEnemy", "120/120"),
        };
        var boxes = texts.Select(t => (name: t.gameObject.name, box: ScreenBox(t)))
            .Concat(new[] { "IconHeart", "IconMoney", "IconKcoin", "AlarmNewWave", "IconEnemy", "IconBoat", "ButtonPause" }.Select(n => (name: n, box: PictureBox(n))))
            .Concat(InterfaceBattle.Find("BackgroundNumberEnemy").GetComponentsInChildren<TextMesh>().Select(t => (name: t.gameObject.name, box: ScreenBox(t))))
            .ToList();
        // Starting j after i compares each pair once and never a box with itself.
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(Overlap(boxes[i].box, boxes[j].box), $"{boxes[i].name} {boxes[i].box} runs into {boxes[j].name} {boxes[j].box} on {width}x{height}");
    }

    [Fact]
    public void The_gun_menu_reads_at_the_smallest_window_and_its_texts_fit_their_buttons()
    {
        using var b = new InterfaceBattle();
        b.Play(2);
        var panel = InterfaceBattle.Find("MenuButton");
        var view = InterfaceBattle.ViewOf(panel);
        // The orthographic size is half the visible height, so a size of 5 in a window 480 high
        // gives 48 pixels to a unit.
        var pixelsPerUnit = 480 / (2 * view.orthographicSize);
        // Passing true takes in inactive texts as well. The limit of 10.99 stands for 11 pixels
        // with a little room for float rounding.
        foreach (var t in panel.GetComponentsInChildren<TextMesh>(true))
            Assert.True(t.lineHeight * t.transform.lossyScale.Y * pixelsPerUnit >= 10.99f, $"{t.gameObject.name} is {t.lineHeight * pixelsPerUnit:0.#} px tall");

        // The dearest upgrade is 960 and no refund reaches a thousand.
        (string text, string value, string button)[] inButtons =
        [
            ("TextSell", "Sell 999", "ButtonSell"), ("TextUpgrade", "Up Level 960", "ButtonUpgrade"), ("TextUpgrade", "Level Max", "ButtonUpgrade"), ("TextHellFire", "Hell Fire 100%", "ButtonHellFire"),
        ];
        // TextUpgrade comes twice, as a price and as "Level Max", and each value is written and
        // measured before the next replaces it.
        foreach (var (text, value, button) in inButtons)
        {
            var box = ScreenBox(Text(text, value));
            var plate = PictureBox(button);
            // The glyph takes the left end of the plate, so a caption must begin to the right of
            // it and not merely inside the plate.
            var glyphEnd = plate.xMin + Valdrune.Game.Scenes.GunMenuFactory.GlyphWidth * pixelsPerUnit;
            Assert.True(box.xMin >= glyphEnd && box.xMax <= plate.xMax && box.yMin >= plate.yMin && box.yMax <= plate.yMax,
                $"\"{value}\" {box} runs out of {button} {plate} or onto its glyph");
        }
        // The arrows and level marks join the texts here, so a long number must also stay clear of
        // the pictures between the columns.
        var rows = new[] { Text("TextDamage", "999.99"), Text("TextDamageUp", "999.99"), Text("TextPause", "0.05s"), Text("TextPauseUp", "0.05s"), Text("TextName", "LIGHTNING") }
            .Select(t => (name: t.gameObject.name, box: ScreenBox(t)))
            .Concat(new[] { "ArrowDamage", "ArrowPause", "LevelBattle", "LevelPermanent" }.Select(n => (name: n, box: PictureBox(n))))
            .ToList();
        for (var i = 0; i < rows.Count; i++)
        for (var j = i + 1; j < rows.Count; j++)
            Assert.False(Overlap(rows[i].box, rows[j].box), $"{rows[i].name} {rows[i].box} runs into {rows[j].name} {rows[j].box}");
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("win")]
    [InlineData("loss")]
    public void The_end_board_texts_stay_apart_and_inside_their_plates(string board)
    {
        using var b = new InterfaceBattle();
        var c = b.Play(2);
        // The three cases open the same YouLose board in different ways. A loss is forced by
        // taking away exactly the health that is left.
        switch (board)
        {
            case "pause": b.Tap("ButtonSetting"); break;
            case "win": c.YouWin(); break;
            default: c.SetHelth(-c.helth); break;
        }
        // The end board comes up only some time after the battle is decided, so the wait covers
        // that delay and four seconds more.
        b.Seconds(c.timeEndGame + 4);
        var youLose = InterfaceBattle.Find("YouLose");
        Assert.True(youLose.gameObject.activeInHierarchy, $"no {board} board");
        if (c.tex_KCoin!.gameObject.activeInHierarchy) c.tex_KCoin.text = "99999";
        b.Step();
        // Disabled and empty texts draw nothing and would give false collisions. The title check
        // below proves that the list was not emptied by this filter.
        var texts = youLose.GetComponentsInChildren<TextMesh>().Where(t => t.enabled && t.text.Length > 0).ToList();
        Assert.Contains(texts, t => t.gameObject.name == "TextTitle");
        var boxes = texts.Select(t => (name: t.gameObject.name + " '" + t.text + "'", box: ScreenBox(t), t)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        for (var j = i + 1; j < boxes.Count; j++)
            Assert.False(Overlap(boxes[i].box, boxes[j].box), $"{boxes[i].name} {boxes[i].box} runs into {boxes[j].name} {boxes[j].box} on the {board} board");
        var stars = Enumerable.Range(1, 5).Select(i => PictureBox("StarEmpty" + i)).ToList();
        foreach (var (name, box, t) in boxes)
        {
            Assert.All(stars, star => Assert.False(Overlap(box, star), $"{name} {box} runs into a star {star}"));
            // A caption stays on its own plate.
            if (t.transform.parent?.GetComponent<SpriteRenderer>() is { enabled: true } plate && t.transform.parent.GetComponent<BoxCollider2D>() != null)
            {
                // A text gets here only if its parent has both an enabled picture and a box
                // collider, as a button does. Other texts have no plate to stay on.
                var p = ScreenOf(FieldLayoutTests.Box(plate), plate.transform);
                Assert.True(box.xMin >= p.xMin && box.xMax <= p.xMax && box.yMin >= p.yMin && box.yMax <= p.yMax, $"{name} {box} runs out of its plate {p}");
            }
        }
    }

    [Fact]
    public void The_rate_note_reads_between_the_round_ends_of_its_badge()
    {
        using var b = new InterfaceBattle();
        b.Play(2);
        b.controller.DisplayNoteRate();
        var note = InterfaceBattle.Find(Game.BattleInterface.BattleServices.RateNote);
        var badge = ScreenOf(FieldLayoutTests.Box(note.GetComponent<SpriteRenderer>()!), note);
        var text = ScreenBox(note.Find("Text")!.GetComponent<TextMesh>()!);
        // The ends are taken as half circles, as wide as half the badge's height. On a badge 200
        // by 40 pixels the text must lie between 20 and 180.
        var round = badge.height / 2;
        Assert.True(text.xMin >= badge.xMin + round && text.xMax <= badge.xMax - round, $"{text} runs onto the ends of {badge}");
    }
}

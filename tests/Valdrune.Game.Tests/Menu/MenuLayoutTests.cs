using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The map board on windows of the usual shapes: what stands on the maps stays whole between the bars.</summary>
[Collection(BattleCollection.Name)]
public sealed class MenuLayoutTests : IDisposable
{
    private readonly Func<string, float, bool, float> headlessMeasure = TextMesh.measure;

    /// <summary>The painted sprites and the shipped font, so pictures and texts have their real sizes.</summary>
    public MenuLayoutTests()
    {
        SceneAssets.atlas = FieldLayoutTests.painted.Value;
        TextMesh.measure = TextLayoutTests.Measure;
    }

    public void Dispose()
    {
        SceneAssets.atlas = null;
        TextMesh.measure = headlessMeasure;
    }

    private static Rect Box(TextMesh t)
    {
        var h = t.lineHeight;
        var w = TextMesh.measure(t.text, h, t.bold);
        return new Rect(t.transform.position.X - w / 2, t.transform.position.Y - h / 2, w, h);
    }

    /// <summary>A picture's rectangle, turned half round about its pivot when it is (a hanging pin).</summary>
    private static Rect Box(SpriteRenderer r)
    {
        var box = FieldLayoutTests.Box(r);
        if (MathF.Abs(MathF.Abs(r.transform.angle % 360) - 180) > 1) return box;
        var p = r.transform.position;
        return Rect.MinMax(2 * p.X - box.xMax, 2 * p.Y - box.yMax, 2 * p.X - box.xMin, 2 * p.Y - box.yMin);
    }

    private static bool Overlap(Rect a, Rect b) => a.xMin < b.xMax && b.xMin < a.xMax && a.yMin < b.yMax && b.yMin < a.yMax;

    // The target on a map high on the trail, on a low one, and on two standing near the middle of the band.
    [Theory]
    [InlineData(854, 480, 1)]
    [InlineData(1920, 1080, 26)]
    [InlineData(1024, 768, 41)]
    [InlineData(2520, 1080, 8)]
    public void Portraits_stay_under_the_top_bar_over_the_hint_and_clear_of_the_target_marker(int width, int height, int mapMax)
    {
        using var m = new MenuRig(width, height);
        new RecordingServices { loggedIn = true }.Install();
        GameState.SetMapMax(mapMax);
        var face = Sprite.Whole(new Texture("face", 1, 1, new byte[4]));
        GameState.SetUserSprite(face);
        GameState.SetUserName("Hi, Konstantin");
        for (var map = 2; map <= GameState.CountMap; map++) GameState.AddFriend("Konstantina" + map, "f" + map, map, face);
        m.Open().OpenBoard();

        var top = GameObject.Find("MenuRoot/Bars")!.GetComponentsInChildren<SpriteRenderer>()
            .Select(FieldLayoutTests.Box).Where(r => r.center.Y > 0).Min(r => r.yMin);
        var hint = Box(GameObject.Find("MenuRoot/Bars/TextHint")!.GetComponent<TextMesh>()!);
        var pin = GameObject.Find("MenuRoot/Boards")!.GetComponentsInChildren<SpriteRenderer>().Single(r => r.gameObject.name == "Pin");
        // The marker bobs: its reach is every place it takes over a whole bob.
        var marker = FieldLayoutTests.Box(pin);
        for (var i = 0; i < 60; i++)
        {
            m.b.Step();
            var at = FieldLayoutTests.Box(pin);
            marker = Rect.MinMax(MathF.Min(marker.xMin, at.xMin), MathF.Min(marker.yMin, at.yMin), MathF.Max(marker.xMax, at.xMax), MathF.Max(marker.yMax, at.yMax));
        }

        var faces = Enumerable.Range(1, GameState.CountMap).Select(m.MapButton)
            .SelectMany(b => Enumerable.Range(0, b.childCount).Select(b.GetChild)).Where(c => c.name == "ObjFace").ToList();
        // A friend on every map from 2 on; the player's own portrait takes the target's place.
        Assert.Equal(Enumerable.Range(2, GameState.CountMap - 1).Append(mapMax).Distinct().Order(), faces.Select(f => int.Parse(f.parent!.name)).Order());
        foreach (var f in faces)
        {
            var parts = f.GetComponentsInChildren<SpriteRenderer>().Select(Box).Append(Box(f.GetComponentInChildren<TextMesh>()!));
            foreach (var part in parts)
            {
                var where = $"the portrait on map {f.parent!.name} ({part}) on {width}x{height}";
                Assert.True(part.yMax <= top, where + " reaches under the top bar at " + top);
                Assert.True(part.yMin >= hint.yMax, where + " reaches the swipe hint's line");
                Assert.False(Overlap(part, marker), where + " covers the target marker " + marker);
            }
        }
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin && inner.xMax <= outer.xMax && inner.yMin >= outer.yMin && inner.yMax <= outer.yMax;

    /// <summary>The gold rim every board's art paints round its edge, in world units.</summary>
    private const float Rim = 0.12f;

    [Theory]
    [InlineData("PobUp")]
    [InlineData("BoardGift")]
    [InlineData("PobupHack")]
    public void A_popups_texts_and_buttons_stay_inside_its_rim_and_no_text_lies_on_a_button(string name)
    {
        using var m = new MenuRig();
        m.Open();
        var board = GameObject.Find("MenuRoot/Popups")!.transform.Find(name)!;
        board.gameObject.SetActive(true);
        // The gift board's three texts take turns in one place.
        foreach (var t in board.GetComponentsInChildren<TextMesh>(true)) t.gameObject.SetActive(true);
        var panel = Box(board.GetComponent<SpriteRenderer>()!);
        var inner = Rect.MinMax(panel.xMin + Rim, panel.yMin + Rim, panel.xMax - Rim, panel.yMax - Rim);
        // The title rides the ribbon over the top rim.
        var texts = board.GetComponentsInChildren<TextMesh>().Where(t => t.name != "Title").Select(t => (t.text, box: Box(t))).ToList();
        var buttons = board.GetComponentsInChildren<SpriteRenderer>().Where(r => r.transform != board).Select(r => (r.name, box: Box(r))).ToList();
        foreach (var (what, box) in texts.Concat(buttons)) Assert.True(Inside(box, inner), $"{what} ({box}) reaches the rim of {name} ({inner})");
        foreach (var text in texts)
            foreach (var button in buttons)
                Assert.False(Overlap(text.box, button.box), $"\"{text.text}\" lies on {button.name} on {name}");
    }
}

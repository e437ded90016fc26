using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>
/// The battlefield against the HUD on every map and window shape: every land spot and every stretch of road
/// or sea lane inside the camera's rectangle is clear of the HUD's controls in the opening view, or the player
/// can bring it clear by dragging the view, zoomed in by at most a few turns of the wheel.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class FieldLayoutTests : IDisposable
{
    /// <summary>The painted sprites, so pads, plates and buttons have their real sizes.</summary>
    public static readonly Lazy<SpriteAtlas> painted = new(() => SpriteAtlas.Build(ArtModules.CreateCatalogue(), null, "layout"));

    public FieldLayoutTests() => SceneAssets.atlas = painted.Value;

    public void Dispose() => SceneAssets.atlas = null;

    /// <summary>The player may zoom in to this share of the widest view to reach a spot (three or four turns of the wheel).</summary>
    private const float DeepestZoom = 0.7f;
    /// <summary>Half the width of what walks a road or sails a lane.</summary>
    private const float WalkerRadius = 0.25f;
    /// <summary>Road points are looked at this far apart.</summary>
    private const float RoadStep = 0.3f;

    public static TheoryData<int, int, int> Shapes()
    {
        var data = new TheoryData<int, int, int>();
        (int, int)[] sizes = [(854, 480), (1920, 1080), (1024, 768), (2520, 1080), (2400, 800)];
        for (var map = 1; map <= MapLoader.MapCount; map++)
            foreach (var (w, h) in sizes) data.Add(map, w, h);
        return data;
    }

    /// <summary>Road points this close to the rectangle's edge are where enemies come on and go off the screen.</summary>
    private const float EntryMargin = 1f;

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_spot_and_lane_can_be_seen_clear_of_the_HUD(int map, int width, int height)
    {
        using var b = new InterfaceBattle(width, height);
        b.Play(map);
        var hidden = Hidden(b, width, height);
        Assert.True(hidden.Count == 0, $"map {map} on {width}x{height}: under the HUD wherever the view goes: {string.Join("; ", hidden)}");
    }

    [Theory]
    [InlineData(854, 480)]
    [InlineData(1024, 768)]
    [InlineData(1920, 820)]
    [InlineData(1800, 600)]
    [InlineData(2560, 1080)]
    [InlineData(2400, 800)]
    public void The_hidden_gun_menu_is_off_the_screen_whatever_its_shape(int width, int height)
    {
        using var b = new InterfaceBattle(width, height);
        b.Play(2);
        b.Step(3);
        var panel = InterfaceBattle.Find("MenuButton");
        var box = Box(panel.GetComponent<SpriteRenderer>()!);
        var view = InterfaceBattle.ViewOf(panel);
        var left = view.WorldToScreenPoint(new Vector3(box.xMin, box.yMin, 0));
        Assert.True(left.X >= width, $"the hidden panel starts at x {left.X} on {width}x{height}");
    }

    [Fact]
    public void Dragging_the_ground_and_the_wheel_move_the_opening_view()
    {
        using var b = new InterfaceBattle();
        b.Play(2);
        var camera = b.battleCamera;
        var zoom = GameObject.Find("CameraControl")!.GetComponent<ZoomCamera>()!;
        Assert.True(b.battle.host.RunUntil(() => MathF.Abs(camera.orthographicSize - zoom.maxZoomSize) <= zoom.epsilon, 2000), "the opening zoom never ends");
        var before = camera.transform.position;
        // Up the middle of the field, over open ground, in a dozen steps.
        var from = new Vector2(427, 200);
        b.input.Touch(0, from);
        b.Step();
        for (var i = 1; i <= 12; i++)
        {
            b.input.Touch(0, from + new Vector2(0, i * 10));
            b.Step();
        }
        b.input.Release(0);
        b.Step();
        Assert.True(camera.transform.position.Y < before.Y - 0.3f, $"a drag upwards left the view at {camera.transform.position} (from {before})");

        var size = camera.orthographicSize;
        b.input.MovePointer(new Vector2(427, 240));
        b.input.Scroll(1);
        b.Step(40);
        Assert.True(camera.orthographicSize < size - 0.1f, $"the wheel left the view at size {camera.orthographicSize}");
    }

    /// <summary>What no reachable view shows clear of the HUD, by name and place.</summary>
    public static List<string> Hidden(InterfaceBattle b, int width, int height)
    {
        var zoom = GameObject.Find("CameraControl")!.GetComponent<ZoomCamera>()!;
        var cover = HudCover(width, height);
        Assert.NotEmpty(cover);
        var half = new Vector2(MathF.Abs(zoom.pos1.X), MathF.Abs(zoom.pos1.Y));
        var hidden = new List<string>();
        foreach (var spot in b.controller.enemyMoveControllerScript!.landPutFireCracker)
        {
            var pad = spot.transform.parent!;
            var r = Box(pad.GetComponent<SpriteRenderer>()!).width / 2;
            if (!CanBeSeen(zoom, cover, width, height, pad.position, r)) hidden.Add($"{pad.name} at {Xy(pad.position)}");
        }
        var roads = RoundController.instan!.variantCount;
        for (var road = 0; road < RoundController.drawPathScript_Lis.Count; road += roads)
        {
            foreach (var p in Samples(RoundController.GetPointOnRoad(road)))
            {
                if (MathF.Abs(p.X) > half.X - EntryMargin || MathF.Abs(p.Y) > half.Y - EntryMargin) continue;
                if (!CanBeSeen(zoom, cover, width, height, p, WalkerRadius)) hidden.Add($"road {road / roads} at {Xy(p)}");
            }
        }
        return hidden;
    }

    private static string Xy(Vector3 p) => $"({p.X:0.##}, {p.Y:0.##})";

    private static IEnumerable<Vector3> Samples(List<Vector3> points)
    {
        var since = float.MaxValue;
        for (var i = 0; i < points.Count; i++)
        {
            if (i > 0) since += Vector3.Distance(points[i], points[i - 1]);
            if (since < RoadStep) continue;
            since = 0;
            yield return points[i];
        }
    }

    /// <summary>
    /// Whether some view the player can reach shows the disc whole on the screen and under no HUD control: the
    /// widest view and views zoomed in down to <see cref="DeepestZoom"/> of it, each anywhere its pan limits allow.
    /// </summary>
    private static bool CanBeSeen(ZoomCamera zoom, List<Rect> cover, int width, int height, Vector3 p, float r)
    {
        var widest = zoom.maxZoomSize;
        for (var s = widest; s >= widest * DeepestZoom - 1e-4f; s -= widest * 0.05f)
        {
            var limit = zoom.Limits(s);
            var k = height / (2 * s);
            for (var i = 0; i <= 12; i++)
            for (var j = 0; j <= 12; j++)
            {
                var c = new Vector2(-limit.X + 2 * limit.X * i / 12, -limit.Y + 2 * limit.Y * j / 12);
                var x = (p.X - c.X) * k + width / 2f;
                var y = (p.Y - c.Y) * k + height / 2f;
                var pr = r * k;
                if (x - pr < 0 || y - pr < 0 || x + pr > width || y + pr > height) continue;
                if (cover.All(box => !Touches(box, x, y, pr))) return true;
            }
        }
        return false;
    }

    private static bool Touches(Rect box, float x, float y, float r)
    {
        var dx = MathF.Max(box.xMin - x, MathF.Max(0, x - box.xMax));
        var dy = MathF.Max(box.yMin - y, MathF.Max(0, y - box.yMax));
        return dx * dx + dy * dy < r * r;
    }

    /// <summary>
    /// The screen boxes of the HUD's shown pictures and of the enemy counter that every wave shows; pictures
    /// that cover the whole screen (curtains, flashes) are not controls.
    /// </summary>
    public static List<Rect> HudCover(int width, int height) => HudControls(width, height).Select(c => c.box).ToList();

    /// <summary>The picture's own rectangle in world units (pivot, size and scale; no turn).</summary>
    public static Rect Box(SpriteRenderer r)
    {
        var t = r.transform;
        var local = r.drawMode == SpriteDrawMode.Simple ? r.sprite?.size ?? Vector2.Zero : r.size;
        var s = t.lossyScale;
        var w = MathF.Abs(local.X * s.X);
        var h = MathF.Abs(local.Y * s.Y);
        var pivot = r.sprite?.pivot ?? new Vector2(0.5f, 0.5f);
        return new Rect(t.position.X - pivot.X * w, t.position.Y - pivot.Y * h, w, h);
    }

    public static List<(string name, Rect box)> HudControls(int width, int height)
    {
        var counter = GameObject.Find("BackgroundNumberEnemy");
        counter?.SetActive(true);
        var boxes = new List<(string, Rect)>();
        foreach (var renderer in EngineObject.FindObjectsOfType<SpriteRenderer>())
        {
            var t = renderer.transform;
            if (!renderer.gameObject.activeInHierarchy || !renderer.enabled || renderer.sprite == null) continue;
            var root = t.root.gameObject.name;
            if (root is not ("HUD" or "BuyRegion")) continue;
            var view = InterfaceBattle.ViewOf(t);
            var bounds = Box(renderer);
            var a = view.WorldToScreenPoint(new Vector3(bounds.xMin, bounds.yMin, 0));
            var c = view.WorldToScreenPoint(new Vector3(bounds.xMax, bounds.yMax, 0));
            var box = Rect.MinMax(a.X, a.Y, c.X, c.Y);
            if (box.width * box.height > width * height * 0.4f) continue;
            if (box.xMax <= 0 || box.yMax <= 0 || box.xMin >= width || box.yMin >= height) continue;
            boxes.Add((renderer.gameObject.name, box));
        }
        counter?.SetActive(false);
        return boxes;
    }
}

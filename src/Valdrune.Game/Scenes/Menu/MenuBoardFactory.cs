using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using L = Valdrune.Game.Scenes.Menu.MenuBoardLayout;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// One difficulty's map board: the map buttons first (child m − 1 is map m, named by its number, locked until
/// the controller opens it), then the land, the trail and its scenery, all scrolling together.
/// </summary>
public static class MenuBoardFactory
{
    public const int OrderGround = 0;
    public const int OrderScenery = 2;
    public const int OrderPath = 3;
    public const int OrderMap = 10;
    /// <summary>A flung board slows with this drag.</summary>
    public const float FlingDrag = 2.5f;
    private const float SceneryScale = 0.72f;
    private const float SceneryClearance = 0.8f;
    private const int SceneryPerTheme = 22;

    /// <summary>The board with its map buttons; the land and trail under them when <paramref name="withLand"/>.</summary>
    public static GameObject Create(string name, Transform parent, int maps, int seed, bool withLand)
    {
        var board = SceneKit.Obj(name, parent, 0, 0);
        var body = board.AddComponent<Rigidbody2D>();
        body.drag = FlingDrag;
        for (var n = 1; n <= maps; n++) MapButton(board.transform, n);
        if (!withLand) return board;
        Land(board.transform, maps, new Random(seed));
        Trail(board.transform, maps);
        return board;
    }

    private static void MapButton(Transform board, int n)
    {
        var at = L.MapPlace(n);
        var go = SceneKit.Obj(n.ToString(), board, at.X, at.Y);
        SceneKit.Picture(go, "ui.map.button.locked", OrderMap, new Vector2(L.Medallion, L.Medallion));
        var area = go.AddComponent<CircleCollider2D>();
        area.radius = L.Medallion / 2;
        area.enabled = false;
        SceneKit.Picture("Stars", go.transform, 0, -0.5f, "ui.map.stars.0", OrderMap + 1, new Vector2(0.8f, 0.24f));
        var number = SceneKit.Label("Number", go.transform, 0, 0.02f, n.ToString(), n < 10 ? 0.3f : 0.26f, TextAnchor.MiddleCenter, OrderMap + 2);
        number.gameObject.SetActive(false);
    }

    /// <summary>A stretch of ground per kind of land, with scenery kept clear of the trail (upright: the shadows are painted in).</summary>
    private static void Land(Transform board, int maps, Random rng)
    {
        var land = SceneKit.Obj("Land", board, 0, 0);
        var themes = (maps + L.MapsPerTheme - 1) / L.MapsPerTheme;
        for (var k = 0; k < themes; k++)
        {
            var first = k * L.MapsPerTheme + 1;
            var last = Math.Min(maps, first + L.MapsPerTheme - 1);
            var left = k == 0 ? L.MapPlace(1).X - L.Margin : L.MapPlace(first).X - L.Pitch / 2;
            var right = last == maps ? L.MapPlace(maps).X + L.Margin : L.MapPlace(last).X + L.Pitch / 2;
            var theme = L.ThemeOf(first);
            var key = theme.ToString().ToLowerInvariant();
            var ground = SceneKit.Picture("Ground" + key, land.transform, (left + right) / 2, L.BandY, $"terrain.{key}.ground", OrderGround);
            ground.drawMode = SpriteDrawMode.Tiled;
            ground.size = new Vector2(right - left, L.BandHeight);
            Scenery(land.transform, theme, left, right, rng);
        }
    }

    private static void Scenery(Transform land, TerrainTheme theme, float left, float right, Random rng)
    {
        var names = TerrainScenery.Names(theme).ToArray();
        if (names.Length == 0) return;
        var placed = 0;
        for (var tries = 0; placed < SceneryPerTheme && tries < SceneryPerTheme * 8; tries++)
        {
            var x = left + (float)rng.NextDouble() * (right - left);
            var y = L.BandY + ((float)rng.NextDouble() - 0.5f) * (L.BandHeight - 0.5f);
            if (MathF.Abs(y - L.TrailY(x)) < SceneryClearance) continue;
            var piece = SceneKit.Picture("Scenery", land, x, y, names[rng.Next(names.Length)], OrderScenery);
            var s = SceneryScale * (0.8f + 0.4f * (float)rng.NextDouble());
            piece.transform.localScale = new Vector3(s, s, 1);
            placed++;
        }
    }

    /// <summary>A trodden path from each map to the next, with stitch dots along it.</summary>
    private static void Trail(Transform board, int maps)
    {
        var trail = SceneKit.Obj("Trail", board, 0, 0);
        for (var n = 1; n < maps; n++)
        {
            var a = L.MapPlace(n);
            var b = L.MapPlace(n + 1);
            var d = b - a;
            var mid = (a + b) / 2;
            var path = SceneKit.Picture("Path", trail.transform, mid.X, mid.Y, "ui.map.path", OrderPath, new Vector2(d.Length(), 0.2f));
            path.transform.localAngle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
            foreach (var f in (ReadOnlySpan<float>)[0.38f, 0.62f])
            {
                var p = a + d * f;
                SceneKit.Picture("Dot", trail.transform, p.X, p.Y, "ui.map.trail", OrderPath + 1, new Vector2(0.09f, 0.09f));
            }
        }
    }
}

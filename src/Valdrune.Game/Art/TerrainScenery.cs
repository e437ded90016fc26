using SkiaSharp;
using T = Valdrune.Game.Art.TerrainKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Scenery seen from above, per theme ("terrain.{theme}.{piece}"), each with its soft shadow baked in
/// towards the lower right and its pivot on the piece's middle. Sizes at 100 px per unit.
/// </summary>
internal static partial class TerrainScenery
{
    private delegate void Piece(SKCanvas c, float w, float h, Random rng);

    private static readonly (TerrainTheme theme, string name, int w, int h, Piece paint)[] pieces =
    [
        (TerrainTheme.Grassland, "tree", 132, 132, (c, w, h, r) => Canopy(c, w / 2 - 6, h / 2 - 6, 52, Leaves, r)),
        (TerrainTheme.Grassland, "tree.small", 92, 92, (c, w, h, r) => Canopy(c, w / 2 - 5, h / 2 - 5, 34, LeavesLight, r)),
        (TerrainTheme.Grassland, "pine", 104, 104, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 42, snowy: false)),
        (TerrainTheme.Grassland, "bush", 64, 64, (c, w, h, r) => Bush(c, w / 2 - 4, h / 2 - 4, 22, LeavesDark, new SKColor(230, 60, 60), r)),
        (TerrainTheme.Grassland, "rock", 76, 68, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 28, GreyRock, r, cap: null)),
        (TerrainTheme.Grassland, "stump", 52, 52, (c, w, h, r) => Stump(c, w / 2 - 4, h / 2 - 4, 17)),
        (TerrainTheme.Grassland, "flowers", 56, 56, (c, w, h, r) => Flowers(c, w / 2 - 3, h / 2 - 3, r)),
        (TerrainTheme.Desert, "cactus", 72, 72, (c, w, h, r) => Cactus(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.Desert, "palm", 140, 140, (c, w, h, r) => Palm(c, w / 2 - 7, h / 2 - 7, 60, r)),
        (TerrainTheme.Desert, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, Sandstone, r, cap: null)),
        (TerrainTheme.Desert, "ruin", 112, 100, (c, w, h, r) => Ruin(c, w, h, Sandstone, r)),
        (TerrainTheme.Desert, "shrub", 60, 60, (c, w, h, r) => Shrub(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Snowfield, "pine", 118, 118, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 48, snowy: true)),
        (TerrainTheme.Snowfield, "pine.small", 84, 84, (c, w, h, r) => Pine(c, w / 2 - 5, h / 2 - 5, 32, snowy: true)),
        (TerrainTheme.Snowfield, "rock", 80, 72, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 29, GreyRock, r, cap: new SKColor(246, 250, 255))),
        (TerrainTheme.Snowfield, "drift", 124, 76, (c, w, h, r) => Drift(c, w / 2 - 5, h / 2 - 5, r)),
        (TerrainTheme.Snowfield, "ice", 80, 80, (c, w, h, r) => Crystals(c, w / 2 - 4, h / 2 - 4, IceBlue, r)),
        (TerrainTheme.Coast, "palm", 140, 140, (c, w, h, r) => Palm(c, w / 2 - 7, h / 2 - 7, 60, r)),
        (TerrainTheme.Coast, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, WetRock, r, cap: null)),
        (TerrainTheme.Coast, "crate", 60, 60, (c, w, h, r) => Crate(c, w / 2 - 4, h / 2 - 4, 22)),
        (TerrainTheme.Coast, "wreck", 96, 156, (c, w, h, r) => Wreck(c, w / 2 - 5, h / 2 - 6)),
        (TerrainTheme.Coast, "buoy", 44, 44, (c, w, h, r) => Buoy(c, w / 2 - 3, h / 2 - 3)),
        (TerrainTheme.Volcanic, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, Basalt, r, cap: null)),
        (TerrainTheme.Volcanic, "deadtree", 104, 104, (c, w, h, r) => DeadTree(c, w / 2 - 5, h / 2 - 5, 44, r)),
        (TerrainTheme.Volcanic, "lava", 128, 96, (c, w, h, r) => Lava(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Volcanic, "vent", 80, 80, (c, w, h, r) => Vent(c, w / 2 - 4, h / 2 - 4)),
        (TerrainTheme.Volcanic, "crystal", 72, 72, (c, w, h, r) => Crystals(c, w / 2 - 4, h / 2 - 4, Ember, r)),
        (TerrainTheme.City, "crate", 60, 60, (c, w, h, r) => Crate(c, w / 2 - 4, h / 2 - 4, 22)),
        (TerrainTheme.City, "barrels", 72, 72, (c, w, h, r) => Barrels(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.City, "car", 92, 156, (c, w, h, r) => Car(c, w / 2 - 5, h / 2 - 6)),
        (TerrainTheme.City, "barrier", 128, 48, (c, w, h, r) => Barrier(c, w / 2 - 5, h / 2 - 4)),
        (TerrainTheme.City, "sandbags", 128, 64, (c, w, h, r) => Sandbags(c, w / 2 - 5, h / 2 - 4)),
        (TerrainTheme.City, "roof", 168, 168, (c, w, h, r) => Roof(c, w / 2 - 7, h / 2 - 7, 72, r)),
        (TerrainTheme.Night, "tree", 132, 132, (c, w, h, r) => Canopy(c, w / 2 - 6, h / 2 - 6, 52, NightLeaves, r)),
        (TerrainTheme.Night, "cottage", 112, 112, (c, w, h, r) => Cottage(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.Night, "pine", 104, 104, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 42, snowy: false, NightNeedles)),
        (TerrainTheme.Night, "mushrooms", 80, 80, (c, w, h, r) => Mushrooms(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Night, "rock", 76, 68, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 28, MoonRock, r, cap: null)),
        (TerrainTheme.Night, "lantern", 84, 84, (c, w, h, r) => Lantern(c, w / 2 - 3, h / 2 - 3)),
        (TerrainTheme.Night, "fireflies", 80, 80, (c, w, h, r) => Fireflies(c, w / 2 - 3, h / 2 - 3, r)),
    ];

    /// <summary>Scenery names of a theme, for map builders that scatter them.</summary>
    public static IEnumerable<string> Names(TerrainTheme theme) =>
        pieces.Where(p => p.theme == theme).Select(p => $"terrain.{T.Key(theme)}.{p.name}");

    internal static void Register(ArtCatalogue c)
    {
        foreach (var (theme, piece, w, h, paint) in pieces)
        {
            var name = $"terrain.{T.Key(theme)}.{piece}";
            var seed = T.Seed(name);
            var pivot = ArtCatalogue.PivotAt(w, h, w / 2f - T.ShadowOffset.X / 2, h / 2f - T.ShadowOffset.Y / 2);
            var light = Light(theme, piece);
            c.Add(name, w, h, pivot, k =>
            {
                T.WithShadow(k, kk => paint(kk, w, h, PaintKit.Seeded(seed)));
                // light casts no shadow, so it goes on after the piece and its shadow
                light?.Invoke(k, w, h, PaintKit.Seeded(seed));
            });
        }
    }

    private readonly record struct Tones(SKColor dark, SKColor mid, SKColor light);

    private static readonly Tones Leaves = new(new SKColor(34, 84, 30), new SKColor(62, 128, 44), new SKColor(120, 178, 70));
    private static readonly Tones LeavesLight = new(new SKColor(52, 104, 34), new SKColor(96, 150, 50), new SKColor(160, 200, 84));
    private static readonly Tones LeavesDark = new(new SKColor(26, 66, 30), new SKColor(46, 104, 42), new SKColor(90, 150, 66));
    private static readonly Tones GreyRock = new(new SKColor(78, 80, 84), new SKColor(126, 128, 130), new SKColor(178, 178, 176));
    private static readonly Tones Sandstone = new(new SKColor(140, 96, 58), new SKColor(190, 140, 90), new SKColor(228, 186, 130));
    private static readonly Tones WetRock = new(new SKColor(58, 60, 62), new SKColor(98, 100, 100), new SKColor(150, 152, 148));
    private static readonly Tones Basalt = new(new SKColor(22, 20, 22), new SKColor(50, 46, 48), new SKColor(90, 84, 82));
    private static readonly Tones IceBlue = new(new SKColor(90, 170, 220), new SKColor(160, 220, 245), new SKColor(236, 250, 255));
    private static readonly Tones Ember = new(new SKColor(120, 20, 10), new SKColor(220, 70, 20), new SKColor(255, 200, 90));

    private static SKPaint Lit(SKRect b, Tones t) =>
        InterfaceKit.Radial(new SKPoint(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.28f), Math.Max(b.Width, b.Height) * 0.85f, t.light, t.mid, t.dark);

    private static void Lump(SKCanvas c, SKPath path, Tones t, float outline = 1.6f)
    {
        using var fill = Lit(path.Bounds, t);
        c.DrawPath(path, fill);
        PaintKit.Outline(c, path, outline);
    }

    private static SKPath Blob(float cx, float cy, float r, int points, float rough, Random rng)
    {
        var path = new SKPath();
        var pts = new SKPoint[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.PI * 2 / points;
            var rr = r * (1 - rough / 2 + (float)rng.NextDouble() * rough);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        // smooth closed curve through the points
        path.MoveTo(Mid(pts[^1], pts[0]));
        for (var i = 0; i < points; i++) path.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % points]));
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);

    /// <summary>A broadleaf crown: overlapping clumps, each lit from the upper left.</summary>
    private static void Canopy(SKCanvas c, float cx, float cy, float r, Tones t, Random rng)
    {
        using var whole = Blob(cx, cy, r, 11, 0.22f, rng);
        using (var back = PaintKit.FillPaint(t.dark)) c.DrawPath(whole, back);
        PaintKit.Outline(c, whole, 2);
        var clumps = 7;
        for (var i = 0; i < clumps; i++)
        {
            var a = i * MathF.PI * 2 / clumps + (float)rng.NextDouble() * 0.5f;
            var d = r * 0.45f;
            using var clump = Blob(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.46f, 8, 0.25f, rng);
            using var fill = Lit(clump.Bounds, t);
            c.DrawPath(clump, fill);
            using var edge = PaintKit.StrokePaint(PaintKit.Shade(t.dark, -0.2f).WithAlpha(150), 1);
            c.DrawPath(clump, edge);
        }
        using var top = Blob(cx - r * 0.12f, cy - r * 0.12f, r * 0.5f, 8, 0.25f, rng);
        using (var fill = Lit(top.Bounds, t)) c.DrawPath(top, fill);
        PaintKit.Highlight(c, whole, 70);
        using var leaf = PaintKit.FillPaint(t.light.WithAlpha(160));
        for (var i = 0; i < 14; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = (float)rng.NextDouble() * r * 0.8f;
            c.DrawCircle(cx + MathF.Cos(a) * d - r * 0.1f, cy + MathF.Sin(a) * d - r * 0.1f, 1.6f, leaf);
        }
    }

    private static void Bush(SKCanvas c, float cx, float cy, float r, Tones t, SKColor berry, Random rng)
    {
        Canopy(c, cx, cy, r, t, rng);
        using var b = PaintKit.FillPaint(berry);
        for (var i = 0; i < 6; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = (float)rng.NextDouble() * r * 0.7f;
            c.DrawCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 2, b);
        }
    }

    /// <summary>A faceted boulder, optionally capped with snow.</summary>
    private static void Rock(SKCanvas c, float cx, float cy, float r, Tones t, Random rng, SKColor? cap)
    {
        var pts = new List<float>();
        var n = 7;
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.PI * 2 / n + (float)rng.NextDouble() * 0.3f;
            var rr = r * (0.78f + (float)rng.NextDouble() * 0.3f);
            pts.Add(cx + MathF.Cos(a) * rr * 1.1f);
            pts.Add(cy + MathF.Sin(a) * rr * 0.9f);
        }
        using var body = PaintKit.Polygon([.. pts]);
        using var rounded = new SKPath();
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.25f) }) corner.GetFillPath(body, rounded);
        Lump(c, rounded, t, 1.8f);
        // the lit top facet and a crack
        using var facet = PaintKit.Polygon(cx - r * 0.55f, cy - r * 0.2f, cx - r * 0.1f, cy - r * 0.62f, cx + r * 0.45f, cy - r * 0.3f, cx + r * 0.05f, cy + r * 0.1f);
        using var fp = PaintKit.FillPaint(t.light.WithAlpha(120));
        fp.PathEffect = SKPathEffect.CreateCorner(4);
        c.DrawPath(facet, fp);
        using var crack = PaintKit.StrokePaint(t.dark.WithAlpha(200), 1.2f);
        c.DrawLine(cx + r * 0.05f, cy + r * 0.1f, cx + r * 0.35f, cy + r * 0.55f, crack);
        c.DrawLine(cx + r * 0.05f, cy + r * 0.1f, cx - r * 0.4f, cy + r * 0.4f, crack);
        if (cap is not { } snow) return;
        using var drift = Blob(cx - r * 0.15f, cy - r * 0.2f, r * 0.62f, 9, 0.3f, rng);
        using var sp = InterfaceKit.Vertical(drift.Bounds, SKColors.White, snow, new SKColor(200, 216, 236));
        c.DrawPath(drift, sp);
        using var so = PaintKit.StrokePaint(new SKColor(150, 170, 200, 160), 1);
        c.DrawPath(drift, so);
    }

    private static void Stump(SKCanvas c, float cx, float cy, float r)
    {
        using var bark = PaintKit.Circle(cx, cy, r);
        Lump(c, bark, new Tones(new SKColor(70, 44, 24), new SKColor(112, 74, 42), new SKColor(150, 106, 62)));
        using var wood = PaintKit.Circle(cx - 1, cy - 1, r * 0.78f);
        using (var wf = PaintKit.FillPaint(new SKColor(214, 176, 120))) c.DrawPath(wood, wf);
        using var ring = PaintKit.StrokePaint(new SKColor(160, 118, 70), 1);
        for (var k = 0.2f; k < 0.75f; k += 0.18f) c.DrawCircle(cx - 1, cy - 1, r * k, ring);
        PaintKit.Outline(c, wood, 1);
    }

    private static void Flowers(SKCanvas c, float cx, float cy, Random rng)
    {
        using var leaf = PaintKit.StrokePaint(new SKColor(50, 110, 40), 2);
        using var petal = PaintKit.FillPaint(SKColors.White);
        using var heart = PaintKit.FillPaint(new SKColor(255, 200, 40));
        SKColor[] colours = [new(250, 250, 250), new(255, 120, 160), new(255, 210, 60), new(170, 130, 255)];
        for (var i = 0; i < 9; i++)
        {
            var x = cx + (float)(rng.NextDouble() - 0.5) * 34;
            var y = cy + (float)(rng.NextDouble() - 0.5) * 34;
            c.DrawLine(x, y, x + (float)(rng.NextDouble() - 0.5) * 8, y + 6, leaf);
            petal.Color = colours[rng.Next(colours.Length)];
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.PI * 2 / 5;
                c.DrawCircle(x + MathF.Cos(a) * 2.6f, y + MathF.Sin(a) * 2.6f, 2.2f, petal);
            }
            c.DrawCircle(x, y, 1.5f, heart);
        }
    }

    /// <summary>A ribbed barrel cactus with two arms, seen from above.</summary>
    private static void Cactus(SKCanvas c, float cx, float cy)
    {
        var cactus = new Tones(new SKColor(34, 90, 44), new SKColor(66, 140, 64), new SKColor(130, 196, 104));
        foreach (var (dx, dy, r) in new[] { (-16f, 8f, 10f), (15f, -10f, 9f), (0f, 0f, 19f) })
        {
            using var body = PaintKit.Circle(cx + dx, cy + dy, r);
            Lump(c, body, cactus);
            using var rib = PaintKit.StrokePaint(cactus.dark.WithAlpha(170), 1);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                c.DrawLine(cx + dx, cy + dy, cx + dx + MathF.Cos(a) * r * 0.9f, cy + dy + MathF.Sin(a) * r * 0.9f, rib);
            }
            using var spine = PaintKit.FillPaint(new SKColor(250, 244, 210));
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4 + 0.39f;
                c.DrawCircle(cx + dx + MathF.Cos(a) * r * 0.7f, cy + dy + MathF.Sin(a) * r * 0.7f, 0.9f, spine);
            }
        }
        using var flower = PaintKit.FillPaint(new SKColor(255, 110, 150));
        c.DrawCircle(cx - 2, cy - 2, 3.2f, flower);
    }

    /// <summary>A palm crown: long fronds from the middle, with coconuts.</summary>
    private static void Palm(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        var frondTones = new Tones(new SKColor(40, 96, 36), new SKColor(76, 146, 52), new SKColor(150, 200, 80));
        const int fronds = 9;
        for (var i = 0; i < fronds; i++)
        {
            var a = i * MathF.PI * 2 / fronds + (float)rng.NextDouble() * 0.25f;
            var len = r * (0.85f + (float)rng.NextDouble() * 0.15f);
            var tip = new SKPoint(cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            var side = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var mid = new SKPoint(cx + MathF.Cos(a) * len * 0.5f, cy + MathF.Sin(a) * len * 0.5f);
            using var frond = new SKPath();
            frond.MoveTo(cx, cy);
            frond.QuadTo(mid.X + side.X * 11, mid.Y + side.Y * 11, tip.X, tip.Y);
            frond.QuadTo(mid.X - side.X * 11, mid.Y - side.Y * 11, cx, cy);
            frond.Close();
            Lump(c, frond, frondTones, 1.3f);
            using var vein = PaintKit.StrokePaint(frondTones.dark, 1.1f);
            c.DrawLine(cx, cy, tip.X, tip.Y, vein);
            using var leaflets = PaintKit.StrokePaint(frondTones.dark.WithAlpha(150), 0.9f);
            for (var k = 0.25f; k < 0.95f; k += 0.12f)
            {
                var p = new SKPoint(cx + (tip.X - cx) * k, cy + (tip.Y - cy) * k);
                var wid = 10 * MathF.Sin(k * MathF.PI);
                c.DrawLine(p.X, p.Y, p.X + side.X * wid + MathF.Cos(a) * 4, p.Y + side.Y * wid + MathF.Sin(a) * 4, leaflets);
                c.DrawLine(p.X, p.Y, p.X - side.X * wid + MathF.Cos(a) * 4, p.Y - side.Y * wid + MathF.Sin(a) * 4, leaflets);
            }
        }
        foreach (var (dx, dy) in new[] { (-4f, -3f), (4f, -2f), (0f, 4f) })
        {
            using var nut = PaintKit.Circle(cx + dx, cy + dy, 4.5f);
            Lump(c, nut, new Tones(new SKColor(70, 44, 20), new SKColor(120, 80, 36), new SKColor(170, 120, 60)), 1.1f);
        }
    }

    /// <summary>Broken walls of cut stone with rubble.</summary>
    private static void Ruin(SKCanvas c, float w, float h, Tones t, Random rng)
    {
        void Block(float x, float y, float bw, float bh)
        {
            using var b = PaintKit.RoundRect(x, y, bw, bh, 2);
            Lump(c, b, t, 1.4f);
            using var top = PaintKit.FillPaint(t.light.WithAlpha(90));
            c.DrawRect(x + 1.5f, y + 1.5f, bw - 3, 3, top);
        }
        for (var i = 0; i < 5; i++) Block(10 + i * 17, 14, 16, 12 - (i == 4 ? 4 : 0));
        for (var i = 0; i < 4; i++) Block(10, 27 + i * 15, 14, 14);
        Block(26, 28, 15, 12);
        using var base1 = PaintKit.Circle(70, 58, 13);
        Lump(c, base1, t);
        using var flute = PaintKit.StrokePaint(t.dark.WithAlpha(150), 1);
        c.DrawCircle(70, 58, 8, flute);
        for (var i = 0; i < 6; i++)
        {
            var x = 40 + (float)rng.NextDouble() * 50;
            var y = 64 + (float)rng.NextDouble() * 20;
            using var rubble = PaintKit.Polygon(x, y, x + 6, y + 1, x + 4, y + 6, x - 1, y + 5);
            Lump(c, rubble, t, 1);
        }
    }

    private static void Shrub(SKCanvas c, float cx, float cy, Random rng)
    {
        using var twig = PaintKit.StrokePaint(new SKColor(90, 64, 40), 1.6f);
        using var twigLight = PaintKit.StrokePaint(new SKColor(150, 116, 70), 1);
        for (var i = 0; i < 14; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var len = 10 + (float)rng.NextDouble() * 14;
            var bend = (float)(rng.NextDouble() - 0.5) * 8;
            using var p = new SKPath();
            p.MoveTo(cx, cy);
            p.QuadTo(cx + MathF.Cos(a) * len / 2 + bend, cy + MathF.Sin(a) * len / 2 - bend, cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            c.DrawPath(p, twig);
            c.DrawPath(p, twigLight);
        }
        using var leaf = PaintKit.FillPaint(new SKColor(140, 150, 70));
        for (var i = 0; i < 10; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = 6 + (float)rng.NextDouble() * 14;
            c.DrawCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 1.8f, leaf);
        }
    }

    /// <summary>A conifer from above: star-shaped layers of branches, snow on the upper ones.</summary>
    private static void Pine(SKCanvas c, float cx, float cy, float r, bool snowy, Tones? tones = null)
    {
        var needles = tones ?? new Tones(new SKColor(18, 58, 44), new SKColor(34, 96, 64), new SKColor(76, 140, 90));
        for (var layer = 0; layer < 3; layer++)
        {
            var rr = r * (1 - layer * 0.28f);
            var pts = new List<float>();
            const int points = 9;
            for (var i = 0; i < points * 2; i++)
            {
                var a = i * MathF.PI / points + layer * 0.35f;
                var d = i % 2 == 0 ? rr : rr * 0.68f;
                pts.Add(cx - layer * 2 + MathF.Cos(a) * d);
                pts.Add(cy - layer * 2 + MathF.Sin(a) * d);
            }
            using var star = PaintKit.Polygon([.. pts]);
            Lump(c, star, needles, 1.4f);
            if (!snowy) continue;
            // snow settles on the lit upper-left side of each layer
            using var snow = InterfaceKit.Radial(new SKPoint(cx - rr * 0.6f, cy - rr * 0.6f), rr * 1.3f,
                new SKColor(255, 255, 255, 235), new SKColor(240, 248, 255, 150), new SKColor(240, 248, 255, 0));
            c.DrawPath(star, snow);
        }
    }

    private static void Drift(SKCanvas c, float cx, float cy, Random rng)
    {
        using var blob = Blob(cx, cy, 48, 12, 0.2f, rng);
        c.Save();
        c.Scale(1, 0.55f, cx, cy);
        using var fill = InterfaceKit.Radial(new SKPoint(cx - 18, cy - 20), 80, SKColors.White, new SKColor(232, 240, 250), new SKColor(176, 196, 226));
        c.DrawPath(blob, fill);
        using var o = PaintKit.StrokePaint(new SKColor(140, 160, 196, 200), 1.4f);
        c.DrawPath(blob, o);
        c.Restore();
    }

    private static void Crystals(SKCanvas c, float cx, float cy, Tones t, Random rng)
    {
        for (var i = 0; i < 5; i++)
        {
            var a = -MathF.PI / 2 + (i - 2) * 0.55f + (float)(rng.NextDouble() - 0.5) * 0.2f;
            var len = (i == 2 ? 30 : 20) + (float)rng.NextDouble() * 6;
            var baseX = cx + (i - 2) * 5;
            var baseY = cy + 10;
            var tip = new SKPoint(baseX + MathF.Cos(a) * len, baseY + MathF.Sin(a) * len);
            var side = new SKPoint(-MathF.Sin(a) * 6, MathF.Cos(a) * 6);
            using var shard = PaintKit.Polygon(baseX + side.X, baseY + side.Y, tip.X + side.X * 0.5f, tip.Y + side.Y * 0.5f - 2, tip.X, tip.Y,
                tip.X - side.X * 0.5f, tip.Y - side.Y * 0.5f, baseX - side.X, baseY - side.Y);
            using var fill = InterfaceKit.Vertical(shard.Bounds, t.light, t.mid, t.dark);
            c.DrawPath(shard, fill);
            using var shine = PaintKit.StrokePaint(t.light.WithAlpha(200), 1);
            c.DrawLine(baseX, baseY, tip.X, tip.Y, shine);
            PaintKit.Outline(c, shard, 1.3f);
        }
        PaintKit.Glow(c, cx, cy, 26, t.mid.WithAlpha(70));
    }

    private static void Crate(SKCanvas c, float cx, float cy, float r)
    {
        var box = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var shape = PaintKit.RoundRect(box.Left, box.Top, box.Width, box.Height, 2);
        Lump(c, shape, new Tones(new SKColor(110, 70, 34), new SKColor(170, 116, 60), new SKColor(214, 162, 96)), 1.8f);
        using var plank = PaintKit.StrokePaint(new SKColor(90, 56, 26, 200), 1);
        for (var k = 1; k < 4; k++) c.DrawLine(box.Left + 3, box.Top + k * box.Height / 4, box.Right - 3, box.Top + k * box.Height / 4, plank);
        using var frame = PaintKit.StrokePaint(new SKColor(120, 78, 38), 4);
        c.DrawRect(InterfaceKit.Inset(box, 2.5f), frame);
        c.DrawLine(box.Left + 3, box.Top + 3, box.Right - 3, box.Bottom - 3, frame);
        using var frameEdge = PaintKit.StrokePaint(new SKColor(60, 36, 16, 200), 1);
        c.DrawRect(InterfaceKit.Inset(box, 4.5f), frameEdge);
        PaintKit.Outline(c, shape, 1.8f);
    }

    /// <summary>The broken hull of a wooden boat, bow up.</summary>
    private static void Wreck(SKCanvas c, float cx, float cy)
    {
        using var hull = new SKPath();
        hull.MoveTo(cx, cy - 66);
        hull.CubicTo(cx + 40, cy - 34, cx + 38, cy + 40, cx + 26, cy + 62);
        hull.LineTo(cx + 8, cy + 48);
        hull.LineTo(cx - 4, cy + 66);
        hull.LineTo(cx - 26, cy + 60);
        hull.CubicTo(cx - 38, cy + 40, cx - 40, cy - 34, cx, cy - 66);
        hull.Close();
        Lump(c, hull, new Tones(new SKColor(70, 44, 24), new SKColor(116, 78, 44), new SKColor(160, 118, 72)), 2);
        c.Save();
        c.ClipPath(hull, antialias: true);
        using var deck = PaintKit.FillPaint(new SKColor(60, 38, 20));
        using var inner = new SKPath();
        inner.AddOval(new SKRect(cx - 26, cy - 46, cx + 26, cy + 56));
        c.DrawPath(inner, deck);
        using var rib = PaintKit.StrokePaint(new SKColor(150, 110, 66), 3);
        for (var y = cy - 36; y < cy + 50; y += 13) c.DrawLine(cx - 30, y, cx + 30, y, rib);
        using var keel = PaintKit.StrokePaint(new SKColor(130, 92, 54), 4);
        c.DrawLine(cx, cy - 60, cx, cy + 60, keel);
        using var water = PaintKit.FillPaint(new SKColor(60, 150, 190, 160));
        c.DrawCircle(cx + 8, cy + 30, 12, water);
        c.Restore();
        PaintKit.Outline(c, hull, 2);
    }

    private static void Buoy(SKCanvas c, float cx, float cy)
    {
        using var ring = PaintKit.Circle(cx, cy, 16);
        Lump(c, ring, new Tones(new SKColor(140, 20, 20), new SKColor(220, 50, 40), new SKColor(255, 130, 110)));
        using var white = PaintKit.StrokePaint(SKColors.White, 5);
        white.PathEffect = SKPathEffect.CreateDash([12.5f, 12.5f], 0);
        c.DrawCircle(cx, cy, 11, white);
        using var top = PaintKit.Circle(cx, cy, 5);
        Lump(c, top, new Tones(new SKColor(120, 110, 60), new SKColor(230, 200, 60), new SKColor(255, 250, 160)), 1.2f);
        PaintKit.Lamp(c, cx, cy, 2, new SKColor(255, 240, 120));
    }

    private static void DeadTree(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        using var dark = PaintKit.StrokePaint(new SKColor(18, 14, 14), 5);
        using var light = PaintKit.StrokePaint(new SKColor(70, 56, 50), 2);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI * 2 / 6 + (float)rng.NextDouble() * 0.5f;
            var len = r * (0.6f + (float)rng.NextDouble() * 0.4f);
            var end = new SKPoint(cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            var bend = new SKPoint(cx + MathF.Cos(a + 0.3f) * len * 0.5f, cy + MathF.Sin(a + 0.3f) * len * 0.5f);
            using var branch = new SKPath();
            branch.MoveTo(cx, cy);
            branch.QuadTo(bend, end);
            var twig = new SKPoint(end.X + MathF.Cos(a - 0.8f) * len * 0.3f, end.Y + MathF.Sin(a - 0.8f) * len * 0.3f);
            branch.MoveTo(bend.X + (end.X - bend.X) * 0.5f, bend.Y + (end.Y - bend.Y) * 0.5f);
            branch.LineTo(twig);
            c.DrawPath(branch, dark);
            c.DrawPath(branch, light);
        }
        using var trunk = PaintKit.Circle(cx, cy, 7);
        Lump(c, trunk, new Tones(new SKColor(14, 10, 10), new SKColor(40, 32, 30), new SKColor(80, 66, 60)), 1.4f);
        PaintKit.Glow(c, cx + 2, cy + 2, 5, new SKColor(255, 110, 30, 160));
    }

    private static void Lava(SKCanvas c, float cx, float cy, Random rng)
    {
        using var crust = Blob(cx, cy, 50, 12, 0.2f, rng);
        c.Save();
        c.Scale(1, 0.72f, cx, cy);
        Lump(c, crust, Basalt, 2);
        using var pool = Blob(cx - 2, cy - 2, 38, 11, 0.25f, rng);
        using var hot = InterfaceKit.Radial(new SKPoint(cx - 6, cy - 8), 46, new SKColor(255, 250, 180), new SKColor(255, 160, 30), new SKColor(200, 50, 10));
        c.DrawPath(pool, hot);
        using var skin = PaintKit.StrokePaint(new SKColor(120, 30, 10, 160), 2);
        for (var i = 0; i < 4; i++)
        {
            var y = cy - 20 + i * 12;
            c.DrawLine(cx - 26 + i * 3, y, cx + 20 - i * 4, y + 4, skin);
        }
        c.Restore();
        PaintKit.Glow(c, cx, cy, 54, new SKColor(255, 120, 30, 70));
    }

    private static void Vent(SKCanvas c, float cx, float cy)
    {
        using var mound = PaintKit.Circle(cx, cy, 30);
        Lump(c, mound, Basalt, 1.8f);
        using var crater = PaintKit.Circle(cx + 1, cy + 1, 15);
        using var glow = InterfaceKit.Radial(new SKPoint(cx + 1, cy + 1), 15, new SKColor(255, 230, 140), new SKColor(255, 110, 20), new SKColor(80, 20, 10));
        c.DrawPath(crater, glow);
        PaintKit.Outline(c, crater, 1.4f);
        using var smoke = PaintKit.FillPaint(new SKColor(120, 116, 112, 110));
        smoke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawCircle(cx - 8, cy - 14, 12, smoke);
        c.DrawCircle(cx - 18, cy - 24, 9, smoke);
    }

    private static void Barrels(SKCanvas c, float cx, float cy)
    {
        var tones = new[]
        {
            new Tones(new SKColor(110, 20, 16), new SKColor(190, 44, 34), new SKColor(240, 110, 90)),
            new Tones(new SKColor(50, 60, 30), new SKColor(96, 110, 54), new SKColor(150, 166, 96)),
            new Tones(new SKColor(30, 60, 110), new SKColor(50, 100, 170), new SKColor(110, 160, 220)),
        };
        var spots = new[] { (-12f, -10f), (13f, -6f), (-2f, 13f) };
        for (var i = 0; i < 3; i++)
        {
            var (dx, dy) = spots[i];
            using var top = PaintKit.Circle(cx + dx, cy + dy, 13);
            Lump(c, top, tones[i]);
            using var rim = PaintKit.StrokePaint(PaintKit.Shade(tones[i].dark, -0.3f), 1.5f);
            c.DrawCircle(cx + dx, cy + dy, 9.5f, rim);
            using var cap = PaintKit.FillPaint(new SKColor(40, 40, 44));
            c.DrawCircle(cx + dx + 4, cy + dy - 3, 2, cap);
        }
    }

    /// <summary>A burnt-out car, nose up.</summary>
    private static void Car(SKCanvas c, float cx, float cy)
    {
        foreach (var (dx, dy) in new[] { (-34f, -42f), (34f, -42f), (-34f, 40f), (34f, 40f) })
        {
            using var tyre = PaintKit.RoundRect(cx + dx - 6, cy + dy - 13, 12, 26, 4);
            Lump(c, tyre, new Tones(new SKColor(14, 14, 16), new SKColor(36, 36, 40), new SKColor(70, 70, 76)), 1.2f);
        }
        using var body = PaintKit.RoundRect(cx - 34, cy - 68, 68, 136, 18);
        Lump(c, body, new Tones(new SKColor(70, 40, 26), new SKColor(130, 78, 44), new SKColor(176, 120, 80)), 2);
        using var glass = PaintKit.RoundRect(cx - 26, cy - 36, 52, 22, 6);
        using (var g = InterfaceKit.Vertical(glass.Bounds, new SKColor(90, 110, 130), new SKColor(30, 40, 50))) c.DrawPath(glass, g);
        PaintKit.Outline(c, glass, 1.2f);
        using var roof = PaintKit.RoundRect(cx - 26, cy - 12, 52, 50, 8);
        using (var r = InterfaceKit.Vertical(roof.Bounds, new SKColor(120, 74, 44), new SKColor(80, 46, 28))) c.DrawPath(roof, r);
        PaintKit.Outline(c, roof, 1.2f);
        using var soot = PaintKit.FillPaint(new SKColor(20, 16, 14, 150));
        soot.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6);
        c.DrawCircle(cx + 8, cy - 50, 16, soot);
        c.DrawCircle(cx - 10, cy + 30, 12, soot);
        using var crack = PaintKit.StrokePaint(new SKColor(220, 230, 240, 170), 0.8f);
        c.DrawLine(cx - 10, cy - 34, cx + 4, cy - 20, crack);
        c.DrawLine(cx + 4, cy - 20, cx + 14, cy - 30, crack);
    }

    private static void Barrier(SKCanvas c, float cx, float cy)
    {
        using var block = PaintKit.RoundRect(cx - 56, cy - 13, 112, 26, 5);
        Lump(c, block, new Tones(new SKColor(120, 122, 124), new SKColor(176, 178, 178), new SKColor(220, 222, 220)), 1.8f);
        using var ridge = PaintKit.RoundRect(cx - 52, cy - 5, 104, 10, 3);
        using (var rf = PaintKit.FillPaint(new SKColor(206, 208, 208))) c.DrawPath(ridge, rf);
        c.Save();
        c.ClipPath(ridge, antialias: true);
        using var stripe = PaintKit.FillPaint(new SKColor(230, 60, 40));
        for (var x = cx - 60; x < cx + 60; x += 16)
        {
            using var band = PaintKit.Polygon(x, cy + 6, x + 8, cy + 6, x + 14, cy - 6, x + 6, cy - 6);
            c.DrawPath(band, stripe);
        }
        c.Restore();
        PaintKit.Outline(c, ridge, 1);
        using var joint = PaintKit.StrokePaint(new SKColor(70, 72, 74), 1.5f);
        c.DrawLine(cx, cy - 13, cx, cy + 13, joint);
    }

    /// <summary>A curved wall of sandbags, two rows.</summary>
    private static void Sandbags(SKCanvas c, float cx, float cy)
    {
        var bag = new Tones(new SKColor(120, 100, 60), new SKColor(176, 154, 100), new SKColor(214, 196, 146));
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < 6; i++)
            {
                var t = (i + row * 0.5f - 2.5f) / 3f;
                var x = cx + t * 48;
                var y = cy + 8 - row * 14 + t * t * 10;
                using var b = PaintKit.RoundRect(x - 10, y - 7, 20, 14, 6);
                b.Transform(SKMatrix.CreateRotationDegrees(t * 18, x, y));
                Lump(c, b, bag, 1.4f);
                using var tie = PaintKit.StrokePaint(bag.dark, 1);
                c.DrawLine(x - 6, y - 5, x - 6, y + 5, tie);
            }
        }
    }

    /// <summary>A flat building roof with its parapet, vents and a hatch.</summary>
    private static void Roof(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        var roof = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var shape = PaintKit.RoundRect(roof.Left, roof.Top, roof.Width, roof.Height, 3);
        Lump(c, shape, new Tones(new SKColor(90, 88, 86), new SKColor(130, 126, 120), new SKColor(170, 166, 158)), 2);
        using var parapet = PaintKit.StrokePaint(new SKColor(186, 180, 170), 6);
        c.DrawRect(InterfaceKit.Inset(roof, 4), parapet);
        using var parapetEdge = PaintKit.StrokePaint(new SKColor(70, 68, 66), 1.2f);
        c.DrawRect(InterfaceKit.Inset(roof, 7.5f), parapetEdge);
        using var tar = PaintKit.StrokePaint(new SKColor(60, 58, 56, 120), 1);
        for (var i = 0; i < 5; i++)
        {
            var x = roof.Left + 14 + (float)rng.NextDouble() * (roof.Width - 28);
            c.DrawLine(x, roof.Top + 12, x + (float)(rng.NextDouble() - 0.5) * 20, roof.Bottom - 12, tar);
        }
        foreach (var (dx, dy) in new[] { (-34f, -30f), (22f, -36f) })
        {
            using var unit = PaintKit.RoundRect(cx + dx, cy + dy, 26, 22, 3);
            Lump(c, unit, new Tones(new SKColor(110, 116, 124), new SKColor(170, 176, 184), new SKColor(220, 226, 232)), 1.4f);
            using var fan = PaintKit.StrokePaint(new SKColor(60, 64, 70), 1.4f);
            c.DrawCircle(cx + dx + 13, cy + dy + 11, 7, fan);
            c.DrawLine(cx + dx + 6, cy + dy + 11, cx + dx + 20, cy + dy + 11, fan);
            c.DrawLine(cx + dx + 13, cy + dy + 4, cx + dx + 13, cy + dy + 18, fan);
        }
        using var hatch = PaintKit.RoundRect(cx + 14, cy + 20, 24, 24, 2);
        Lump(c, hatch, new Tones(new SKColor(70, 50, 30), new SKColor(110, 80, 50), new SKColor(150, 116, 76)), 1.4f);
    }
}

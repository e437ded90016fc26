using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// The night meadow's pieces: moonlit trees, pines and rocks, and the things that give light: a cottage with lit
/// windows, a lantern on its post, glowing mushrooms and fireflies. Their light is painted in a second pass
/// (<see cref="Light"/>) so it throws no shadow and pools on the ground round the piece, never over it.
/// </summary>
internal static partial class TerrainScenery
{
    private static readonly Tones NightLeaves = new(new SKColor(12, 34, 38), new SKColor(28, 64, 64), new SKColor(96, 140, 150));
    private static readonly Tones NightNeedles = new(new SKColor(8, 28, 32), new SKColor(20, 54, 54), new SKColor(78, 120, 130));
    private static readonly Tones MoonRock = new(new SKColor(36, 44, 54), new SKColor(80, 92, 106), new SKColor(156, 170, 184));
    private static readonly Tones Slate = new(new SKColor(40, 44, 60), new SKColor(74, 82, 104), new SKColor(128, 140, 166));
    private static readonly Tones Iron = new(new SKColor(14, 14, 18), new SKColor(40, 40, 46), new SKColor(92, 94, 104));
    private static readonly Tones GlowCap = new(new SKColor(52, 30, 96), new SKColor(112, 78, 190), new SKColor(196, 170, 255));
    private static readonly SKColor Lamplight = new(255, 196, 104);
    private static readonly SKColor Spore = new(150, 255, 170);
    private static readonly SKColor Firefly = new(214, 255, 120);

    /// <summary>The light pass of a piece, or null for a piece that gives none.</summary>
    private static Piece? Light(TerrainTheme theme, string piece) => (theme, piece) switch
    {
        (TerrainTheme.Night, "cottage") => (c, w, h, r) => CottageLight(c, w / 2 - 5, h / 2 - 5),
        (TerrainTheme.Night, "lantern") => (c, w, h, r) => LanternLight(c, w / 2 - 3, h / 2 - 3),
        (TerrainTheme.Night, "mushrooms") => (c, w, h, r) => MushroomLight(c, w / 2 - 4, h / 2 - 4, r),
        (TerrainTheme.Night, "fireflies") => (c, w, h, r) => FireflyLight(c, w / 2 - 3, h / 2 - 3, r),
        _ => null,
    };

    /// <summary>Light on the ground round <paramref name="solid"/>, kept off the solid itself.</summary>
    private static void OnGround(SKCanvas c, SKPath solid, Action light)
    {
        c.Save();
        c.ClipPath(solid, SKClipOperation.Difference, antialias: true);
        light();
        c.Restore();
    }

    private static SKRect CottageWalls(float cx, float cy) => new(cx - 32, cy - 24, cx + 32, cy + 24);

    /// <summary>A small cottage from above: a slate roof with its ridge, a chimney and two lit dormers.</summary>
    private static void Cottage(SKCanvas c, float cx, float cy)
    {
        var walls = CottageWalls(cx, cy);
        using var upper = PaintKit.Polygon(walls.Left, walls.Top, walls.Right, walls.Top, walls.Right - 4, cy, walls.Left + 4, cy);
        using var lower = PaintKit.Polygon(walls.Left + 4, cy, walls.Right - 4, cy, walls.Right, walls.Bottom, walls.Left, walls.Bottom);
        // the moon is up and to the left: the upper slope catches it, the lower one is in shade
        using (var lit = InterfaceKit.Vertical(upper.Bounds, Slate.light, Slate.mid)) c.DrawPath(upper, lit);
        using (var shade = InterfaceKit.Vertical(lower.Bounds, Slate.dark, PaintKit.Shade(Slate.dark, -0.2f))) c.DrawPath(lower, shade);
        using var courses = PaintKit.StrokePaint(Slate.dark.WithAlpha(150), 1);
        for (var y = walls.Top + 6; y < walls.Bottom - 2; y += 6)
            if (MathF.Abs(y - cy) > 2) c.DrawLine(walls.Left + 3, y, walls.Right - 3, y, courses);
        using var ridge = PaintKit.StrokePaint(Slate.light, 2.4f);
        c.DrawLine(walls.Left + 4, cy, walls.Right - 4, cy, ridge);
        using var roof = PaintKit.RoundRect(walls.Left, walls.Top, walls.Width, walls.Height, 2);
        PaintKit.Outline(c, roof, 2);
        foreach (var x in new[] { cx - 15, cx + 9 })
        {
            using var dormer = PaintKit.RoundRect(x - 5, cy + 8, 10, 9, 1.5f);
            using (var glass = InterfaceKit.Vertical(dormer.Bounds, new SKColor(255, 236, 170), Lamplight)) c.DrawPath(dormer, glass);
            PaintKit.Outline(c, dormer, 1.2f);
            using var bar = PaintKit.StrokePaint(new SKColor(70, 50, 30), 1);
            c.DrawLine(x, cy + 8, x, cy + 17, bar);
        }
        using var chimney = PaintKit.RoundRect(walls.Right - 18, walls.Top + 4, 10, 10, 1.5f);
        Lump(c, chimney, new Tones(new SKColor(70, 40, 36), new SKColor(110, 66, 56), new SKColor(160, 110, 96)), 1.3f);
        using var flue = PaintKit.FillPaint(new SKColor(16, 12, 12));
        c.DrawRect(walls.Right - 15.5f, walls.Top + 6.5f, 5, 5, flue);
    }

    /// <summary>Window light spilling from the cottage's walls onto the grass, and a halo on the dormers.</summary>
    private static void CottageLight(SKCanvas c, float cx, float cy)
    {
        var walls = CottageWalls(cx, cy);
        using var roof = PaintKit.RoundRect(walls.Left, walls.Top, walls.Width, walls.Height, 2);
        OnGround(c, roof, () =>
        {
            foreach (var (x, y) in new[] { (cx - 14, walls.Bottom + 2), (cx + 14, walls.Bottom + 2), (walls.Left - 2, cy + 2), (walls.Right + 2, cy - 6) })
            {
                using var pool = PaintKit.FillPaint(Lamplight.WithAlpha(150));
                pool.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
                c.DrawOval(new SKRect(x - 11, y - 8, x + 11, y + 8), pool);
            }
        });
        foreach (var x in new[] { cx - 15, cx + 9 }) PaintKit.Glow(c, x, cy + 12.5f, 11, Lamplight.WithAlpha(90));
    }

    private static SKPath LanternCap(float cx, float cy)
    {
        var pts = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3 + MathF.PI / 6;
            pts.Add(cx + MathF.Cos(a) * 10);
            pts.Add(cy + MathF.Sin(a) * 10);
        }
        return PaintKit.Polygon([.. pts]);
    }

    /// <summary>A lantern on its post seen from above: the glass under an iron hood with a ring on top.</summary>
    private static void Lantern(SKCanvas c, float cx, float cy)
    {
        using var glass = PaintKit.RoundRect(cx - 12, cy - 12, 24, 24, 3);
        using (var glow = InterfaceKit.Radial(new SKPoint(cx, cy), 17, new SKColor(255, 246, 200), Lamplight, PaintKit.Shade(Lamplight, -0.3f))) c.DrawPath(glass, glow);
        PaintKit.Outline(c, glass, 1.4f);
        using var hood = LanternCap(cx, cy);
        Lump(c, hood, Iron, 1.6f);
        using var ring = PaintKit.StrokePaint(Iron.light, 1.4f);
        c.DrawCircle(cx - 0.5f, cy - 0.5f, 2.6f, ring);
    }

    private static void LanternLight(SKCanvas c, float cx, float cy)
    {
        using var hood = LanternCap(cx, cy);
        OnGround(c, hood, () =>
        {
            PaintKit.Glow(c, cx + 2, cy + 3, 39, Lamplight.WithAlpha(150), 0.3f);
            PaintKit.Glow(c, cx, cy, 20, new SKColor(255, 236, 170, 200), 0.5f);
        });
    }

    /// <summary>Where the caps of a mushroom ring stand; the piece and its light draw the same list.</summary>
    private static List<(float x, float y, float r)> Caps(float cx, float cy, Random rng)
    {
        var caps = new List<(float, float, float)>();
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.PI * 2 / 7 + (float)rng.NextDouble() * 0.5f;
            var d = i == 0 ? 0 : 10 + (float)rng.NextDouble() * 8;
            caps.Add((cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, i == 0 ? 8 : 4 + (float)rng.NextDouble() * 3));
        }
        return caps;
    }

    private static SKPath CapShapes(List<(float x, float y, float r)> caps)
    {
        var all = new SKPath();
        foreach (var (x, y, r) in caps) all.AddCircle(x, y, r);
        return all;
    }

    /// <summary>A cluster of violet caps freckled with glowing spots.</summary>
    private static void Mushrooms(SKCanvas c, float cx, float cy, Random rng)
    {
        foreach (var (x, y, r) in Caps(cx, cy, rng))
        {
            using var cap = PaintKit.Circle(x, y, r);
            Lump(c, cap, GlowCap, 1.3f);
            using var spot = PaintKit.FillPaint(Spore.WithAlpha(230));
            for (var s = 0; s < 3; s++)
            {
                var a = s * 2.1f + x;
                c.DrawCircle(x + MathF.Cos(a) * r * 0.5f, y + MathF.Sin(a) * r * 0.5f, MathF.Max(0.9f, r * 0.16f), spot);
            }
        }
    }

    private static void MushroomLight(SKCanvas c, float cx, float cy, Random rng)
    {
        var caps = Caps(cx, cy, rng);
        using var solid = CapShapes(caps);
        OnGround(c, solid, () => PaintKit.Glow(c, cx, cy, 34, Spore.WithAlpha(110), 0.3f));
        foreach (var (x, y, r) in caps) PaintKit.Glow(c, x, y, r + 3, Spore.WithAlpha(60));
    }

    /// <summary>A clump of long grass where the fireflies gather; they are its light pass.</summary>
    private static void Fireflies(SKCanvas c, float cx, float cy, Random rng) =>
        Sprigs(c, cx, cy, rng, 16, new SKColor(10, 26, 28), 2.2f, new SKColor(110, 156, 156));

    private static void FireflyLight(SKCanvas c, float cx, float cy, Random rng)
    {
        using var core = PaintKit.FillPaint(new SKColor(248, 255, 210));
        for (var i = 0; i < 8; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = 6 + (float)rng.NextDouble() * 24;
            var (x, y) = (cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d);
            PaintKit.Glow(c, x, y, 9, Firefly.WithAlpha(150));
            c.DrawCircle(x, y, 1.5f, core);
        }
    }
}

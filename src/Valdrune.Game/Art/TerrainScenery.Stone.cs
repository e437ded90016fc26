/*
 * Paints boulders, ruins, snowdrifts, crystals, lava and vents as seen from above. Each method
 * layers its shapes from the ground up on the canvas it is given, using Lump for shaded bodies and
 * Blob for uneven outlines. Drift and Lava draw round shapes under a temporary vertical squash,
 * and must restore the canvas before returning. Where a Random is passed, the number and order of
 * draws fix the result, so a new draw placed early reshapes what follows.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>Rocks, ruins, snow, ice and fire.</summary>
internal static partial class TerrainScenery
{
    /// <summary>A faceted boulder, optionally capped with snow.</summary>
    private static void Rock(SKCanvas c, float cx, float cy, float r, Tones t, Random rng, SKColor? cap)
    {
        var pts = new List<float>();
        var n = 7;
        for (var i = 0; i < n; i++)
        {
            var a = i * MathF.PI * 2 / n + (float)rng.NextDouble() * 0.3f;
            // Corners lie between 0.78r and 1.08r, then are stretched by 1.1 across and squeezed
            // by 0.9 down. With r = 28 a corner can be up to 33 px away sideways but only 27 px
            // vertically.
            var rr = r * (0.78f + (float)rng.NextDouble() * 0.3f);
            pts.Add(cx + MathF.Cos(a) * rr * 1.1f);
            pts.Add(cy + MathF.Sin(a) * rr * 0.9f);
        }
        using var body = PaintKit.Polygon([.. pts]);
        using var rounded = new SKPath();
        // The corner rounding is turned into a real path, because Lump makes its own paints and
        // both its fill and its outline must follow the rounded shape.
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(r * 0.25f) }) corner.GetFillPath(body, rounded);
        Lump(c, rounded, t, 1.8f);
        // the lit top facet and a crack
        using var facet = PaintKit.Polygon(cx - r * 0.55f, cy - r * 0.2f, cx - r * 0.1f, cy - r * 0.62f, cx + r * 0.45f, cy - r * 0.3f, cx + r * 0.05f, cy + r * 0.1f);
        using var fp = PaintKit.FillPaint(t.light.WithAlpha(120));
        fp.PathEffect = SKPathEffect.CreateCorner(4);
        c.DrawPath(facet, fp);
        using var crack = PaintKit.StrokePaint(t.dark.WithAlpha(200), 1.2f);
        // Both cracks start at the facet's lowest corner, (0.05r, 0.1r) from the centre, so this
        // point has to move together with the facet.
        c.DrawLine(cx + r * 0.05f, cy + r * 0.1f, cx + r * 0.35f, cy + r * 0.55f, crack);
        c.DrawLine(cx + r * 0.05f, cy + r * 0.1f, cx - r * 0.4f, cy + r * 0.4f, crack);
        // A null cap ends the method with bare rock. The snow takes its random draws only after
        // the body is done, so the same seed gives the same boulder with or without a cap.
        if (cap is not { } snow) return;
        using var drift = Blob(cx - r * 0.15f, cy - r * 0.2f, r * 0.62f, 9, 0.3f, rng);
        using var sp = InterfaceKit.Vertical(drift.Bounds, SKColors.White, snow, new SKColor(200, 216, 236));
        c.DrawPath(drift, sp);
        using var so = PaintKit.StrokePaint(new SKColor(150, 170, 200, 160), 1);
        c.DrawPath(drift, so);
    }

    /// <summary>Broken walls of cut stone with rubble.</summary>
    private static void Ruin(SKCanvas c, float w, float h, Tones t, Random rng)
    {
        // Draws one dressed stone with a 3 px lit strip along its top edge. The strip is inset 1.5
        // px on each side, so a block must be wider than 3 px.
        void Block(float x, float y, float bw, float bh)
        {
            using var b = PaintKit.RoundRect(x, y, bw, bh, 2);
            Lump(c, b, t, 1.4f);
            using var top = PaintKit.FillPaint(t.light.WithAlpha(90));
            c.DrawRect(x + 1.5f, y + 1.5f, bw - 3, 3, top);
        }
        // The top wall has blocks 16 px wide every 17 px, which leaves 1 px joints from x = 10 to
        // 94. The fifth is 8 px high, not 12, and gives the wall a broken end. Positions here are
        // fixed pixels and don't scale with w or h.
        for (var i = 0; i < 5; i++) Block(10 + i * 17, 14, 16, 12 - (i == 4 ? 4 : 0));
        for (var i = 0; i < 4; i++) Block(10, 27 + i * 15, 14, 14);
        Block(26, 28, 15, 12);
        // A round column base, with an inner circle marking the shaft.
        using var base1 = PaintKit.Circle(70, 58, 13);
        Lump(c, base1, t);
        using var flute = PaintKit.StrokePaint(t.dark.WithAlpha(150), 1);
        c.DrawCircle(70, 58, 8, flute);
        // Rubble is drawn last, with its corner points starting at x 40 to 90 and y 64 to 84, so
        // pieces may lie over the column base.
        for (var i = 0; i < 6; i++)
        {
            var x = 40 + (float)rng.NextDouble() * 50;
            var y = 64 + (float)rng.NextDouble() * 20;
            using var rubble = PaintKit.Polygon(x, y, x + 6, y + 1, x + 4, y + 6, x - 1, y + 5);
            Lump(c, rubble, t, 1);
        }
    }

    private static void Drift(SKCanvas c, float cx, float cy, Random rng)
    {
        using var blob = Blob(cx, cy, 48, 12, 0.2f, rng);
        c.Save();
        // Scaling about the centre flattens the outline without moving it: a radius of 48 stays 48
        // across and becomes 26.4 down. The gradient and the stroke are squashed as well.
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
            // Canvas y grows downwards, so -π/2 points up. The five shards fan out to 1.1 rad on
            // either side of it, with a jitter of at most 0.1 rad.
            var a = -MathF.PI / 2 + (i - 2) * 0.55f + (float)(rng.NextDouble() - 0.5) * 0.2f;
            // The middle shard is 30 to 36 px long and the others 20 to 26, so it stands out
            // whatever the random draws.
            var len = (i == 2 ? 30 : 20) + (float)rng.NextDouble() * 6;
            var baseX = cx + (i - 2) * 5;
            var baseY = cy + 10;
            var tip = new SKPoint(baseX + MathF.Cos(a) * len, baseY + MathF.Sin(a) * len);
            var side = new SKPoint(-MathF.Sin(a) * 6, MathF.Cos(a) * 6);
            // The shard is 12 px wide at the base and 6 px at the shoulders. The shoulders are
            // level with the tip except for one raised by 2 px, which gives the end a slanted cut.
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

    private static void Lava(SKCanvas c, float cx, float cy, Random rng)
    {
        using var crust = Blob(cx, cy, 50, 12, 0.2f, rng);
        c.Save();
        // Crust, pool and skin lines share this squash, so they keep their places relative to each
        // other.
        c.Scale(1, 0.72f, cx, cy);
        Lump(c, crust, Basalt, 2);
        using var pool = Blob(cx - 2, cy - 2, 38, 11, 0.25f, rng);
        using var hot = InterfaceKit.Radial(new SKPoint(cx - 6, cy - 8), 46, new SKColor(255, 250, 180), new SKColor(255, 160, 30), new SKColor(200, 50, 10));
        c.DrawPath(pool, hot);
        using var skin = PaintKit.StrokePaint(new SKColor(120, 30, 10, 160), 2);
        for (var i = 0; i < 4; i++)
        {
            // Lines are 12 px apart and lose 7 px of width each time, from 46 px down to 25, as
            // the pool narrows.
            var y = cy - 20 + i * 12;
            c.DrawLine(cx - 26 + i * 3, y, cx + 20 - i * 4, y + 4, skin);
        }
        // The squash is undone before the glow so that the light spreads as a full circle, not an
        // ellipse.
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
        // The blur belongs to this paint alone, so the crater and mound keep sharp edges. The two
        // translucent puffs overlap, which makes the smoke denser where they meet.
        smoke.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawCircle(cx - 8, cy - 14, 12, smoke);
        c.DrawCircle(cx - 18, cy - 24, 9, smoke);
    }
}

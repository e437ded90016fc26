/*
 * Paints the mine, blast, movers, time bomb and placement ring, and registers them with their
 * sizes and pivots. Register passes parameters through small lambdas where one painter serves
 * several pictures, as with the lit and unlit mine or the two movers. Painters work directly in
 * sprite pixels, so their coordinates depend on the sizes given in Register. Scattered details use
 * seeded numbers and come out the same on each run.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The strike items: the mine (with a lit variant to blink between), the expanding blast's bomb picture and
/// its ring (RingSize pixels across: radius 1.28 units at scale 1), the two movers (facing up, the way they
/// travel), the time bomb with its fuse spark frames (same size and pivot as the bomb), and the placement
/// ring shown under a dragged item (white, tinted by the code when the spot is invalid).
/// </summary>
internal static class ItemStrikeArt
{
    public const int RingSize = 256;
    /// <summary>
    /// FuseSpark alternates two glow sizes by odd and even frame, so an even count keeps the
    /// flicker regular when the frames loop.
    /// </summary>
    public const int FuseFrames = 4;

    internal static void Register(ArtCatalogue c)
    {
        UnitSprites.Add(c, "item.mine", 44, 44, ArtCatalogue.Centre, k => Mine(k, lit: false));
        // Same size and pivot as the unlit mine, so blinking between the two does not shift it.
        c.Add("item.mine.lit", 44, 44, ArtCatalogue.Centre, k => Mine(k, lit: true));
        UnitSprites.Add(c, "item.blast.bomb", 68, 68, ArtCatalogue.Centre, BlastBomb);
        c.Add("item.blast.ring", RingSize, RingSize, ArtCatalogue.Centre, BlastRing);
        c.AddFrames("item.mover.slow", 2, 180, 72, ArtCatalogue.Centre, (k, i) => Mover(k, i, P.Ice, P.White, 61));
        c.AddFrames("item.mover.destroy", 2, 180, 72, ArtCatalogue.Centre, (k, i) => Mover(k, i, P.Fire, P.FireHot, 62));
        UnitSprites.Add(c, "item.timebomb", 64, 72, ArtCatalogue.PivotAt(64, 72, 32, 42), TimeBomb);
        // The pivot (32, 42) is the centre of the bomb's round casing. Sharing it and the size
        // places the spark exactly on the end of the cord.
        c.AddFrames("item.timebomb.fuse", FuseFrames, 64, 72, ArtCatalogue.PivotAt(64, 72, 32, 42), FuseSpark);
        c.Add("item.place.ring", 112, 112, ArtCatalogue.Centre, PlaceRing);
    }

    private static void Mine(SKCanvas c, bool lit)
    {
        // a flat disc with pressure studs and a signal lamp
        PaintKit.Dome(c, 22, 22, 18, P.SteelDark);
        using var top = PaintKit.Circle(22, 22, 12);
        PaintKit.Gradient(c, top, P.SteelLight, P.Steel, P.SteelDark);
        PaintKit.Outline(c, top, 1.5f);
        for (var i = 0; i < 6; i++)
        {
            // Six studs at 60 degree steps, on radius 15, halfway between the top disc at 12 and
            // the rim at 18.
            var a = i * MathF.PI / 3;
            PaintKit.Dome(c, 22 + MathF.Cos(a) * 15, 22 + MathF.Sin(a) * 15, 2, P.White, 1);
        }
        PaintKit.Line(c, 14, 22, 30, 22, P.Gold, 2.4f);
        // Painted before the lamp, so the halo spreads over the disc while the lamp itself stays
        // sharp.
        if (lit) PaintKit.Glow(c, 22, 22, 14, P.RedLight.WithAlpha(160));
        PaintKit.Lamp(c, 22, 22, 3.2f, lit ? new SKColor(0xFF, 0x70, 0x60) : new SKColor(0x70, 0x18, 0x14));
    }

    private static void BlastBomb(SKCanvas c)
    {
        PaintKit.Dome(c, 34, 34, 28, P.Gunmetal);
        using var band = PaintKit.RoundRect(6, 29, 56, 10, 3);
        PaintKit.Body(c, band, P.Steel, 1.6f);
        // The numbers are x, y pairs along the band. The gap between x = 24 and x = 44 leaves room
        // for the glowing core.
        EnemyParts.Rivets(c, P.Steel, 12, 34, 24, 34, 44, 34, 56, 34);
        PaintKit.Glow(c, 34, 34, 12, P.Cyan.WithAlpha(200), 0.2f);
        using var core = PaintKit.Circle(34, 34, 7);
        PaintKit.Gradient(c, core, P.White, P.Cyan, PaintKit.Shade(P.Cyan, -0.4f));
        PaintKit.Outline(c, core, 1.4f);
        // hazard marks on the casing
        foreach (var (x, y) in new[] { (34f, 15f), (34f, 53f) })
        {
            using var mark = PaintKit.Polygon(x - 5, y + 3, x, y - 5, x + 5, y + 3);
            PaintKit.Fill(c, mark, P.Gold);
            PaintKit.Outline(c, mark, 1);
        }
    }

    /// <summary>The blast front: a hot ring, bright at its edge and see-through inside.</summary>
    private static void BlastRing(SKCanvas c)
    {
        const float r = RingSize / 2f;
        using var paint = PaintKit.FillPaint(SKColors.White);
        // With a radius of 128, the picture is clear out to about 70 pixels, faint orange at 105,
        // brightest at 119 and clear again at the rim, so no hard circle edge shows. The stops are
        // fractions and follow RingSize.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [new SKColor(0xFF, 0xC0, 0x60, 0), new SKColor(0xFF, 0x9A, 0x30, 60), new SKColor(0xFF, 0xF0, 0xB0, 240), new SKColor(0xFF, 0x60, 0x20, 0)],
            [0.55f, 0.82f, 0.93f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(r, r, r, paint);
        var random = PaintKit.Seeded(80);
        for (var i = 0; i < 24; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d = r * (0.84f + 0.1f * (float)random.NextDouble());
            PaintKit.Glow(c, r + MathF.Cos(a) * d, r + MathF.Sin(a) * d, 10 + (float)random.NextDouble() * 8, new SKColor(0x4A, 0x40, 0x3A, 110), 0.3f);
        }
    }

    /// <summary>A wall of energy sweeping upwards: a bright leading edge with a fading trail behind it.</summary>
    private static void Mover(SKCanvas c, int frame, SKColor colour, SKColor core, int seed)
    {
        using var trail = PaintKit.FillPaint(colour);
        // The colour holds at full strength above y = 18 and fades to nothing at the bottom of the
        // sprite, which is the rear of the upward movement.
        trail.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 18), new SKPoint(0, 72),
            [colour.WithAlpha(200), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var band = PaintKit.RoundRect(6, 14, 168, 58, 20);
        c.DrawPath(band, trail);
        // Two curves between the same end points form a thin crescent. Their middles lie at y = 15
        // and y = 22, so it is 7 pixels thick at the centre and pointed at the sides.
        using var front = new SKPath();
        front.MoveTo(8, 26);
        front.QuadTo(90, 4, 172, 26);
        front.QuadTo(90, 18, 8, 26);
        front.Close();
        // The crescent is stroked twice: first blurred in the core colour as a halo, then with a
        // thin sharp white line on top.
        using var edge = PaintKit.StrokePaint(core, 6);
        edge.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
        c.DrawPath(front, edge);
        using var line = PaintKit.StrokePaint(SKColors.White, 2.5f);
        c.DrawPath(front, line);
        // The frame is added to the seed, so the sparkles differ between frames and seem to
        // flicker. Seeds 61 and 62 also mean that the second slow frame and the first destroy
        // frame share one layout.
        var random = PaintKit.Seeded(seed + frame);
        for (var i = 0; i < 16; i++)
        {
            var x = 14 + (float)random.NextDouble() * 152;
            var y = 22 + (float)random.NextDouble() * 40;
            // Sparkles fade towards the rear: y runs from 22 to 62, so the alpha runs from 240
            // down to 80 and stays within a byte.
            GunInfoArt.Sparkle(c, x, y, 1.5f + (float)random.NextDouble() * 2, core.WithAlpha((byte)(240 - (y - 22) * 4)));
        }
    }

    private static void TimeBomb(SKCanvas c)
    {
        // fuse cord curling up from the cap
        using var fuse = new SKPath();
        fuse.MoveTo(32, 18);
        // The cord ends at (44, 5), which FuseSpark uses as its centre. Its lower end at y = 18 is
        // hidden by the cap, painted later.
        fuse.CubicTo(34, 10, 42, 12, 44, 5);
        PaintKit.Stroke(c, fuse, ArtPalette.Outline, 4.5f);
        PaintKit.Stroke(c, fuse, new SKColor(0xC8, 0xA8, 0x70), 2.5f);
        PaintKit.Dome(c, 32, 42, 24, new SKColor(0x32, 0x36, 0x3E));
        PaintKit.Box(c, 25, 14, 14, 8, 2, P.Steel, 1.6f);
        // the clock face
        using var dial = PaintKit.Circle(32, 44, 11);
        PaintKit.Gradient(c, dial, P.White, new SKColor(0xDC, 0xE2, 0xE8), new SKColor(0xA8, 0xB0, 0xBA));
        PaintKit.Outline(c, dial, 1.5f);
        PaintKit.Line(c, 32, 44, 32, 36, P.RedLight, 2);
        PaintKit.Line(c, 32, 44, 38, 46, ArtPalette.Outline, 1.8f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            PaintKit.Line(c, 32 + MathF.Cos(a) * 8.5f, 44 + MathF.Sin(a) * 8.5f, 32 + MathF.Cos(a) * 10, 44 + MathF.Sin(a) * 10, ArtPalette.Outline, 1.5f);
        }
    }

    /// <summary>The burning tip of the fuse, flickering over the frames.</summary>
    private static void FuseSpark(SKCanvas c, int frame)
    {
        // A new seed for each frame gives the rays fresh angles, so they crackle instead of
        // travelling outwards.
        var random = PaintKit.Seeded(90 + frame);
        // The radius is 6 on even frames and 8 on odd ones.
        PaintKit.Glow(c, 44, 5, 6 + frame % 2 * 2, P.FireHot.WithAlpha(230), 0.3f);
        for (var i = 0; i < 6; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d = 3 + (float)random.NextDouble() * 2;
            PaintKit.Line(c, 44 + MathF.Cos(a) * d, 5 + MathF.Sin(a) * d, 44 + MathF.Cos(a) * (d + 4), 5 + MathF.Sin(a) * (d + 4), new SKColor(0xFF, 0xE0, 0x70), 1.3f);
        }
        PaintKit.Glow(c, 44, 5, 2.5f, SKColors.White, 0.5f);
    }

    private static void PlaceRing(SKCanvas c)
    {
        using var fill = PaintKit.FillPaint(SKColors.White);
        // The fill is strongest at 0.88 * 54, about 47.5 pixels out, right under the dashed ring
        // of radius 48, and fades to nothing at its own edge.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(56, 56), 54,
            [SKColors.White.WithAlpha(20), SKColors.White.WithAlpha(90), SKColors.White.WithAlpha(0)], [0f, 0.88f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(56, 56, 54, fill);
        using var ring = PaintKit.StrokePaint(SKColors.White, 3.5f);
        // Round caps lengthen each 16 pixel dash by 1.75 at both ends, so about 19.5 pixels are
        // painted and 4.5 stay open.
        ring.PathEffect = SKPathEffect.CreateDash([16, 8], 0);
        c.DrawCircle(56, 56, 48, ring);
    }
}

/*
 * Paints projectiles, muzzle flashes, beams and their hit marks, and registers them in the art
 * catalogue. Register chooses size, pivot and colours, and several painters are reused: Beam
 * serves the laser and the ice beam, Lightning both bolt widths, and Impact both hit marks. Shell
 * is also called by the item painters for their own ammunition. Anything that leaves a barrel is
 * drawn with its near end at the bottom of the canvas, where the pivot lies.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// Projectiles and beams. Projectiles face up with a centre pivot. Beams face up with their pivot at the
/// bottom centre (the barrel tip) and are <see cref="BeamLength"/> pixels long, i.e. 1 world unit at
/// scale 1, so a beam stretched to a target gets the y scale distance / 1.0. The flame cone is not stretched.
/// </summary>
internal static class ShotArt
{
    public const int BeamLength = 100;
    public const int BeamFrames = 4;

    internal static void Register(ArtCatalogue c)
    {
        // Zero is the bottom edge for a pivot, whereas canvas y grows downwards, so the barrel end
        // of a beam is at y = BeamLength.
        var bottom = new System.Numerics.Vector2(0.5f, 0f);
        c.Add("shot.rocket", 16, 40, ArtCatalogue.Centre, Rocket);
        c.Add("shot.shell", 14, 24, ArtCatalogue.Centre, k => Shell(k, 7, 12, P.Gunmetal));
        c.AddFrames("shot.muzzle", 3, 36, 44, bottom, Muzzle);
        c.Add("beam.laser", 28, BeamLength, bottom, k => Beam(k, 28, P.Cyan, P.White, 5));
        c.Add("beam.laser.hit", 44, 44, ArtCatalogue.Centre, k => Impact(k, 22, P.Cyan));
        c.Add("beam.slow", 44, BeamLength, bottom, Slow);
        c.Add("beam.slow.hit", 56, 56, ArtCatalogue.Centre, k => Impact(k, 28, P.Ice));
        c.Add("beam.flame", 96, 160, bottom, Flame);
        c.AddFrames("beam.flame.particle", 4, 24, 24, ArtCatalogue.Centre, FlameParticle);
        c.AddFrames("beam.lightning.main", BeamFrames, 40, BeamLength, bottom, (k, i) => Lightning(k, i, 40, 3.2f, 60));
        c.AddFrames("beam.lightning.chain", BeamFrames, 28, BeamLength, bottom, (k, i) => Lightning(k, i, 28, 2.2f, 70));
    }

    private static void Rocket(SKCanvas c)
    {
        PaintKit.Glow(c, 8, 37, 6, P.FireHot.WithAlpha(230), 0.3f);
        foreach (var s in new[] { -1f, 1f })
        {
            // The factor s mirrors the fin around the centre line x = 8: the outer edge lies at
            // 15.5 on the right and 0.5 on the left.
            using var fin = PaintKit.Polygon(8 + s * 3, 26, 8 + s * 7.5f, 33, 8 + s * 7.5f, 36, 8 + s * 3, 33);
            PaintKit.Body(c, fin, new SKColor(0xD8, 0x3A, 0x2A), 1.2f);
        }
        using var body = PaintKit.RoundRect(4.5f, 6, 7, 28, 3.5f);
        PaintKit.Body(c, body, P.White, 1.5f);
        // Painted after the body to cover its rounded top. Its base has the same 4.5 to 11.5
        // width, so the sides run on without a step.
        using var nose = PaintKit.Polygon(4.5f, 10, 8, 1.5f, 11.5f, 10);
        PaintKit.Body(c, nose, new SKColor(0xD8, 0x3A, 0x2A), 1.4f);
        PaintKit.Line(c, 5, 20, 11, 20, P.SteelDark, 1.6f);
    }

    /// <summary>
    /// Here cx is the centre line and half is half the picture's height. Only the length follows
    /// half, and the width is fixed at 10: half = 12 puts the base at y = 21 and the band at 17,
    /// half = 18 gives 33 and 29. The base must stay below the shoulder at y = 10, so half has to
    /// exceed 6.5.
    /// </summary>
    public static void Shell(SKCanvas c, float cx, float half, SKColor colour)
    {
        using var body = new SKPath();
        body.MoveTo(cx, 1.5f);
        body.QuadTo(cx + 5, 4, cx + 5, 10);
        body.LineTo(cx + 5, 2 * half - 3);
        body.LineTo(cx - 5, 2 * half - 3);
        body.LineTo(cx - 5, 10);
        body.QuadTo(cx - 5, 4, cx, 1.5f);
        body.Close();
        PaintKit.Body(c, body, colour, 1.5f);
        PaintKit.Line(c, cx - 4, 2 * half - 7, cx + 4, 2 * half - 7, P.Gold, 2);
    }

    /// <summary>A star-shaped flash opening up from the barrel tip.</summary>
    private static void Muzzle(SKCanvas c, int frame)
    {
        // The flash shrinks over its three frames: s is 1, 0.78 and 0.56.
        var s = 1f - frame * 0.22f;
        PaintKit.Glow(c, 18, 30, 16 * s, P.FireHot.WithAlpha(200), 0.2f);
        // The bottom point stays fixed at the barrel tip while the top drops from y = 2 to about
        // 11 and then 20. The side points, 33 * s + 3 and 33 - 33 * s, always add up to 36, which
        // keeps them symmetrical around x = 18.
        using var flash = PaintKit.Polygon(18, 44 - 42 * s, 22, 32, 33 * s + 3, 30, 22, 36, 18, 44, 14, 36, 36 - 33 * s - 3, 30, 14, 32);
        PaintKit.Gradient(c, flash, new SKColor(0xFF, 0xFF, 0xE0), P.FireHot, P.Fire);
        PaintKit.Glow(c, 18, 36, 6 * s, SKColors.White, 0.5f);
    }

    /// <summary>A straight glowing beam: soft halo, coloured body, white core, brighter at the ends.</summary>
    private static void Beam(SKCanvas c, float width, SKColor colour, SKColor core, float coreWidth)
    {
        // The strips do not vary along y, so stretching the beam to reach a target does not
        // distort them.
        var x = width / 2;
        using var halo = PaintKit.FillPaint(colour);
        halo.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(width, 0),
            [colour.WithAlpha(0), colour.WithAlpha(110), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, width, BeamLength, halo);
        using var body = PaintKit.FillPaint(colour);
        // The solid body is twice coreWidth and the bright centre 0.8 times it: a coreWidth of 5
        // gives 10 and 4 pixels.
        c.DrawRect(x - coreWidth, 0, coreWidth * 2, BeamLength, body);
        using var centre = PaintKit.FillPaint(core);
        c.DrawRect(x - coreWidth / 2.5f, 0, coreWidth / 1.25f, BeamLength, centre);
    }

    /// <summary>
    /// Expects a square sprite whose side is twice half. The outer glow reaches exactly to the
    /// edges and fades out there.
    /// </summary>
    private static void Impact(SKCanvas c, float half, SKColor colour)
    {
        PaintKit.Glow(c, half, half, half, colour.WithAlpha(180), 0.15f);
        PaintKit.Glow(c, half, half, half * 0.4f, SKColors.White, 0.4f);
        GunInfoArt.Sparkle(c, half, half, half * 0.35f, SKColors.White);
    }

    /// <summary>The ice beam: a wider, wavy pale-blue stream with frost flecks.</summary>
    private static void Slow(SKCanvas c)
    {
        Beam(c, 44, P.Ice.WithAlpha(220), new SKColor(0xF0, 0xFC, 0xFF), 7);
        var random = PaintKit.Seeded(202);
        for (var i = 0; i < 18; i++)
        {
            var y = (float)random.NextDouble() * BeamLength;
            // Keeps the flecks within 13 pixels of the centre line, from x = 9 to 35 of the 44
            // pixel width.
            var x = 22 + ((float)random.NextDouble() - 0.5f) * 26;
            GunInfoArt.Sparkle(c, x, y, 1.2f + (float)random.NextDouble() * 1.2f, SKColors.White.WithAlpha(220));
        }
    }

    /// <summary>The flame cone: narrow and white-hot at the nozzle, wide and red at its far end.</summary>
    private static void Flame(SKCanvas c)
    {
        using var cone = new SKPath();
        cone.MoveTo(44, 160);
        cone.CubicTo(30, 120, 4, 70, 10, 24);
        cone.CubicTo(18, 2, 78, 2, 86, 24);
        cone.CubicTo(92, 70, 66, 120, 52, 160);
        cone.Close();
        using var paint = PaintKit.FillPaint(P.Fire);
        // Starts at the nozzle at y = 160 and reaches zero alpha at y = 0, so the far end
        // dissolves without a visible edge.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 160), new SKPoint(0, 0),
            [new SKColor(0xFF, 0xFF, 0xE0, 250), P.FireHot.WithAlpha(240), P.Fire.WithAlpha(220), new SKColor(0xD8, 0x2A, 0x10, 120), new SKColor(0x80, 0x20, 0x10, 0)],
            [0f, 0.2f, 0.5f, 0.85f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(cone, paint);
        // tongues of brighter fire inside the cone
        var random = PaintKit.Seeded(505);
        for (var i = 0; i < 9; i++)
        {
            var y = 30 + (float)random.NextDouble() * 110;
            var spread = (160 - y) / 160f;
            var x = 48 + ((float)random.NextDouble() - 0.5f) * 70 * (1 - spread * 0.8f);
            PaintKit.Glow(c, x, y, 8 + 10 * (1 - spread), P.FireHot.WithAlpha(150), 0.2f);
        }
    }

    private static void FlameParticle(SKCanvas c, int frame)
    {
        var t = frame / 3f;
        // Frames 0 to 3 give t = 0, 0.33, 0.67 and 1: two hot frames, one fire-coloured and a last
        // one in smoke grey. Meanwhile the puff grows from 6 to 11 pixels, just inside the 24
        // pixel sprite.
        var colour = t < 0.5f ? P.FireHot : t < 0.9f ? P.Fire : new SKColor(0x6A, 0x5A, 0x50);
        PaintKit.Glow(c, 12, 12, 6 + t * 5, colour.WithAlpha((byte)(240 - t * 120)), 0.35f);
    }

    /// <summary>A white-violet zigzag bolt; each frame jags differently, with a faint forked branch.</summary>
    private static void Lightning(SKCanvas c, int frame, float width, float thickness, int seed)
    {
        // Main bolts use seeds 60, 73, 86 and 99, and chain bolts 70, 83, 96 and 109, so no two of
        // the pictures share a zigzag.
        var random = PaintKit.Seeded(seed + frame * 13);
        var x = width / 2;
        using var bolt = new SKPath();
        bolt.MoveTo(x, BeamLength);
        const int steps = 7;
        // Six inner points, about 14.3 pixels apart, stray sideways by up to 0.3 of the width,
        // which is 12 pixels for the 40 pixel bolt.
        for (var i = 1; i < steps; i++)
            bolt.LineTo(x + ((float)random.NextDouble() - 0.5f) * width * 0.6f, BeamLength - i * BeamLength / (float)steps);
        // Both ends lie on the centre line, so the bolt leaves the barrel tip and meets its target
        // whichever frame is shown.
        bolt.LineTo(x, 0);
        using var glow = PaintKit.StrokePaint(P.Violet.WithAlpha(120), thickness * 4);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, thickness * 1.2f);
        c.DrawPath(bolt, glow);
        using var body = PaintKit.StrokePaint(P.Violet, thickness * 1.8f);
        // Replaces the round joins set by StrokePaint, giving the zigzag sharp corners.
        body.StrokeJoin = SKStrokeJoin.Miter;
        c.DrawPath(bolt, body);
        using var core = PaintKit.StrokePaint(SKColors.White, thickness * 0.8f);
        c.DrawPath(bolt, core);
        // a short branch
        var by = BeamLength * (0.3f + 0.4f * (float)random.NextDouble());
        // The branch leans left or right with equal chance, reaching 0.4 of the width sideways and
        // 14 pixels towards the far end.
        var side = random.Next(2) == 0 ? -1 : 1;
        using var branch = PaintKit.StrokePaint(P.Violet.WithAlpha(200), thickness * 0.8f);
        c.DrawLine(x, by, x + side * width * 0.4f, by - 14, branch);
    }
}

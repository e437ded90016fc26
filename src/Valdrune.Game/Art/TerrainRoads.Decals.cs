/*
 * Paints the two loose details of each road look, each on its own 48 px square sprite. Register
 * adds the sprites, and its paint callbacks call Decal with a look, a kind of 1 or 2 and a seed.
 * Decal picks a helper and its colours from look and kind, and passes one random generator to the
 * shapes that vary. The helpers keep no state between calls and draw straight onto the canvas they
 * are given, so their offsets and radii have to suit the 24 px between centre and border.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>The loose details scattered over each road look.</summary>
internal static partial class TerrainRoads
{
    /// <summary>Loose details scattered along a road: stones, puddles, cracks, patches, ice, foam.</summary>
    private static void Decal(SKCanvas c, string look, int kind, int seed)
    {
        // One generator feeds the whole sprite, so adding, dropping or reordering a draw changes
        // everything drawn after it. Puddles take no random numbers and look the same for any
        // seed.
        var rng = PaintKit.Seeded(seed);
        var centre = DecalSize / 2f;
        // Kind 1 is matched before the catch-all of the same look. Of the registered looks only
        // the sea has no case here, so both its kinds fall to the default.
        switch (look, kind)
        {
            case ("dirt", 1):
            case ("sand", 1):
            case ("ash", 1):
            case ("gravel", 1):
                // Only four looks reach this line, so the fallback colour is the one for ash.
                var stone = look switch { "dirt" => new SKColor(140, 126, 108), "sand" => new SKColor(160, 120, 78), "gravel" => new SKColor(176, 182, 184), _ => new SKColor(36, 32, 34) };
                // Offsets reach 15 px and sizes run from 3 to 8 px, so the widest stone with its
                // shadow ends within 15 + 4 + 1 = 20 px of the centre.
                for (var i = 0; i < 7; i++)
                    Stone(c, centre + (float)(rng.NextDouble() - 0.5) * 30, centre + (float)(rng.NextDouble() - 0.5) * 30, 3 + (float)rng.NextDouble() * 5, stone, look == "ash");
                break;
            case ("dirt", _):
                Puddle(c, centre, new SKColor(90, 120, 140, 200), new SKColor(70, 52, 34, 150));
                break;
            case ("gravel", _):
                Puddle(c, centre, new SKColor(70, 88, 120, 170), new SKColor(40, 48, 54, 110));
                // the moon in the water
                PaintKit.Glow(c, centre - 6, centre - 4, 6, new SKColor(230, 240, 255, 200), 0.4f);
                break;
            case ("sand", _):
                Patch(c, rng, centre, new SKColor(170, 130, 80, 110), 18);
                break;
            case ("asphalt", 1):
                Crack(c, rng, centre, new SKColor(24, 26, 28, 220));
                break;
            case ("asphalt", _):
                Patch(c, rng, centre, new SKColor(34, 36, 40, 200), 16);
                break;
            case ("snow", 1):
                Puddle(c, centre, new SKColor(200, 236, 250, 220), new SKColor(150, 180, 210, 120));
                break;
            case ("snow", _):
                Patch(c, rng, centre, new SKColor(255, 255, 255, 200), 16);
                break;
            case ("ash", _):
                Crack(c, rng, centre, new SKColor(255, 130, 40, 230));
                break;
            default:
                for (var i = 0; i < 14; i++)
                {
                    // Opacity differs from dot to dot, 120 to 219, so each needs its own paint.
                    using var foam = PaintKit.FillPaint(new SKColor(255, 255, 255, (byte)(120 + rng.Next(100))));
                    c.DrawCircle(centre + (float)(rng.NextDouble() - 0.5) * 30, centre + (float)(rng.NextDouble() - 0.5) * 26, 1.5f + (float)rng.NextDouble() * 3, foam);
                }
                break;
        }
    }

    private static void Stone(SKCanvas c, float x, float y, float s, SKColor colour, bool glint)
    {
        using var shade = PaintKit.FillPaint(new SKColor(0, 0, 0, 80));
        // The shadow goes down first, shifted right and down to agree with the gradient, which is
        // lightest at the upper left.
        c.DrawOval(new SKRect(x - s / 2 + 1, y - s * 0.35f + 1.4f, x + s / 2 + 1, y + s * 0.35f + 1.4f), shade);
        using var fill = PaintKit.FillPaint(colour);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(x - s / 2, y - s / 2), new SKPoint(x + s / 2, y + s / 2),
            [PaintKit.Shade(colour, 0.35f), colour, PaintKit.Shade(colour, -0.3f)], null, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(x - s / 2, y - s * 0.35f, x + s / 2, y + s * 0.35f), fill);
        if (!glint) return;
        using var hot = PaintKit.FillPaint(new SKColor(255, 120, 40, 200));
        c.DrawCircle(x + s * 0.15f, y, s * 0.12f, hot);
    }

    private static void Puddle(SKCanvas c, float centre, SKColor water, SKColor rim)
    {
        using var shape = new SKPath();
        // Both ovals wind the same way, so their overlap stays filled and they merge into one
        // uneven pool.
        shape.AddOval(new SKRect(centre - 18, centre - 11, centre + 16, centre + 12));
        shape.AddOval(new SKRect(centre - 4, centre - 16, centre + 19, centre + 4));
        using var rimPaint = PaintKit.FillPaint(rim);
        rimPaint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawPath(shape, rimPaint);
        using var fill = PaintKit.FillPaint(water);
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(centre - 18, centre - 16), new SKPoint(centre + 18, centre + 12),
            [PaintKit.Shade(water, 0.4f), water, PaintKit.Shade(water, -0.2f)], null, SKShaderTileMode.Clamp);
        c.Save();
        // Scaling about the centre keeps the water inside its rim: the right edge moves from 19 px
        // to 19 × 0.86, about 16.3, and leaves some 2.7 px of rim showing.
        c.Scale(0.86f, 0.86f, centre, centre);
        c.DrawPath(shape, fill);
        c.Restore();
    }

    private static void Patch(SKCanvas c, Random rng, float centre, SKColor colour, float radius)
    {
        using var path = new SKPath();
        for (var i = 0; i < 9; i++)
        {
            var a = i * MathF.PI * 2 / 9;
            // Each corner lies at 0.7 to 1.05 of the radius, so 18 gives 12.6 to 18.9 px. The
            // angle only grows, 40 degrees a step, so the outline cannot cross itself.
            var r = radius * (0.7f + (float)rng.NextDouble() * 0.35f);
            var p = new SKPoint(centre + MathF.Cos(a) * r, centre + MathF.Sin(a) * r * 0.8f);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        using var paint = PaintKit.FillPaint(colour);
        paint.PathEffect = SKPathEffect.CreateCorner(5);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.2f);
        c.DrawPath(path, paint);
    }

    private static void Crack(SKCanvas c, Random rng, float centre, SKColor colour)
    {
        using var path = new SKPath();
        for (var branch = 0; branch < 3; branch++)
        {
            // Every branch starts a new contour at the centre, and four steps of 5 px take it at
            // most 20 px out.
            path.MoveTo(centre, centre);
            float x = centre, y = centre;
            // Branches start 120 degrees apart plus up to 1 radian, about 57 degrees, so two of
            // them never set off closer than about 63 degrees.
            var heading = branch * MathF.PI * 2 / 3 + (float)rng.NextDouble();
            for (var s = 0; s < 4; s++)
            {
                heading += (float)(rng.NextDouble() - 0.5) * 1.2f;
                x += MathF.Cos(heading) * 5;
                y += MathF.Sin(heading) * 5;
                path.LineTo(x, y);
            }
        }
        // Red alone decides the glow: the ash crack has 255 and gets it, the asphalt crack has 24
        // and does not. The glow is drawn before the line so the crack stays sharp on top.
        if (colour.Red > 200)
        {
            using var glow = PaintKit.StrokePaint(colour.WithAlpha(110), 4);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            c.DrawPath(path, glow);
        }
        using var line = PaintKit.StrokePaint(colour, 1.4f);
        c.DrawPath(path, line);
    }
}

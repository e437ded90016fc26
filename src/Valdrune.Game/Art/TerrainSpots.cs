/*
 * Draws the gun pads and theme tunnel mouths in code and hands them to the art catalogue as named
 * entries, each with its size, pivot and painter. Register is the way in: Pad and Glow serve the
 * spot entries singly or layered, and Tunnel serves one entry per theme. Tunnel gets its colours
 * from Look, lets Bunker (City) or Hill (other themes) paint the base, then adds the hole, arch
 * and lip over either. No state is kept between paints, but order within a paint matters, since
 * later shapes cover earlier ones. Gradients and shading place the light at the upper left
 * throughout.
 */
using SkiaSharp;
using T = Valdrune.Game.Art.TerrainKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Land spots (the round stone pads guns stand on) with their highlight, glow ring and shadow, and a tunnel
/// mouth per theme ("terrain.{theme}.tunnel"): a hill seen from above whose dark opening faces down, where
/// the road runs in; turn it to the road's heading − 90 at the road's end.
/// </summary>
internal static class TerrainSpots
{
    /// <summary>
    /// Leaves 10 px round the pad (64 − 54) for the glow: its ring has radius 56 and width 9, so it
    /// reaches 60.5 px from the centre before blurring. A larger pad or wider ring needs a larger
    /// sprite.
    /// </summary>
    public const int SpotSize = 128;
    /// <summary>Radius of the pad itself, in pixels (1.08 units across).</summary>
    public const float PadRadius = 54;
    /// <summary>
    /// The mouth, pivot and clip follow these sizes, but many insets and gradient centres in Hill
    /// and Bunker are plain pixel numbers, so a resize means going through those too.
    /// </summary>
    public const int TunnelWidth = 210, TunnelHeight = 180;

    /// <summary>
    /// Ordered dark to light, while the radial fills below take light first; swapping the order
    /// turns the relief inside out.
    /// </summary>
    private readonly record struct Tones(SKColor dark, SKColor mid, SKColor light);

    internal static void Register(ArtCatalogue c)
    {
        c.Add("land.spot", SpotSize, SpotSize, ArtCatalogue.Centre, k => Pad(k));
        c.Add("land.spot.highlight", SpotSize, SpotSize, ArtCatalogue.Centre, k =>
        {
            // The glow goes first so that the stones cover its inner part. It stays visible
            // outside the rim and at the outer ends of the gaps between stones.
            Glow(k);
            Pad(k);
            using var inner = PaintKit.StrokePaint(new SKColor(140, 255, 230, 200), 3);
            inner.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            // Radius 27 is that of the groove engraved in Pad, so the light sits in the groove;
            // change both together.
            k.DrawCircle(SpotSize / 2f, SpotSize / 2f, 27, inner);
        });
        c.Add("land.spot.glow", SpotSize, SpotSize, ArtCatalogue.Centre, Glow);
        // The silhouette is a full disc, not Pad itself, whose gaps between the stones would let
        // light through the shadow.
        c.Add("land.spot.shadow", SpotSize, SpotSize, ArtCatalogue.Centre, k =>
            PaintKit.Shadow(k, kk =>
            {
                using var disc = PaintKit.FillPaint(SKColors.Black);
                kk.DrawCircle(SpotSize / 2f, SpotSize / 2f, PadRadius, disc);
            }, 4, 130));
        // Runs over the enum, so a new theme gets a tunnel entry without a change here.
        foreach (var theme in Enum.GetValues<TerrainTheme>())
        {
            var name = $"terrain.{T.Key(theme)}.tunnel";
            var seed = T.Seed(name);
            // The pivot is at (105, 160), 20 px above the bottom edge and inside the lip where the
            // road enters. The random source is made inside the painter from a fixed seed, so
            // painting an entry again starts the same sequence instead of continuing an old one.
            c.Add(name, TunnelWidth, TunnelHeight, ArtCatalogue.PivotAt(TunnelWidth, TunnelHeight, TunnelWidth / 2f, TunnelHeight - 20), k => Tunnel(k, theme, PaintKit.Seeded(seed)));
        }
    }

    private static readonly Tones Stone = new(new SKColor(86, 88, 92), new SKColor(140, 142, 142), new SKColor(192, 192, 186));

    /// <summary>A ring of cut stones around a steel-grey slab with an engraved ring and four bolts.</summary>
    private static void Pad(SKCanvas c)
    {
        var centre = new SKPoint(SpotSize / 2f, SpotSize / 2f);
        const int blocks = 12;
        for (var i = 0; i < blocks; i++)
        {
            // Each block owns 30° and gives up 2° at either end: block 0 spans 2° to 28°, leaving
            // 4° gaps.
            var a0 = i * 360f / blocks + 2;
            var sweep = 360f / blocks - 4;
            using var block = new SKPath();
            block.ArcTo(new SKRect(centre.X - PadRadius, centre.Y - PadRadius, centre.X + PadRadius, centre.Y + PadRadius), a0, sweep, true);
            // The inner arc runs backwards from where the outer one ended, so the joining line and
            // Close form the two straight sides. Its radius of 39 leaves 1 px round the slab,
            // whose radius is 38.
            block.ArcTo(new SKRect(centre.X - 39, centre.Y - 39, centre.X + 39, centre.Y + 39), a0 + sweep, -sweep, false);
            block.Close();
            // Angles grow clockwise from the right because y points down. The block centred on
            // 225° (upper left) gets cos 360° = 1 and shade 0.85; the opposite one at 45° gets
            // 0.15. The value thus stays inside 0 to 1.
            var shade = 0.5f + 0.35f * MathF.Cos((a0 + sweep / 2 + 135) * MathF.PI / 180);
            var tone = T.Ramp(shade, Stone.dark, Stone.mid, Stone.light);
            using var fill = PaintKit.FillPaint(tone);
            // All blocks share one gradient centre, up and left of the pad's middle, so the light
            // runs across the whole ring rather than starting anew on each stone.
            fill.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - 20, centre.Y - 24), 90,
                [PaintKit.Shade(tone, 0.2f), tone, PaintKit.Shade(tone, -0.25f)], null, SKShaderTileMode.Clamp);
            c.DrawPath(block, fill);
            PaintKit.Outline(c, block, 1.6f);
        }
        using var slab = PaintKit.Circle(centre.X, centre.Y, 38);
        using (var sf = InterfaceKit.Radial(new SKPoint(centre.X - 14, centre.Y - 16), 60, new SKColor(176, 186, 196), new SKColor(128, 138, 150), new SKColor(80, 88, 100)))
            c.DrawPath(slab, sf);
        PaintKit.Outline(c, slab, 1.8f);
        using (var groove = PaintKit.StrokePaint(new SKColor(60, 66, 76, 200), 2)) c.DrawCircle(centre.X, centre.Y, 27, groove);
        // The pale line lies slightly right of and below the dark one, like light caught on the
        // far edge of a cut, which makes the groove look sunken.
        using (var grooveLight = PaintKit.StrokePaint(new SKColor(220, 228, 236, 120), 1)) c.DrawCircle(centre.X + 0.8f, centre.Y + 1.2f, 27, grooveLight);
        using (var mark = PaintKit.StrokePaint(new SKColor(230, 190, 60, 150), 2.4f))
        {
            for (var i = 0; i < 4; i++)
            {
                // Marks sit on the diagonals, 12 to 20 px out and so inside the groove; the bolts
                // below sit on the axes at 33 px, between groove and slab edge.
                var a = i * MathF.PI / 2 + MathF.PI / 4;
                c.DrawLine(centre.X + MathF.Cos(a) * 12, centre.Y + MathF.Sin(a) * 12, centre.X + MathF.Cos(a) * 20, centre.Y + MathF.Sin(a) * 20, mark);
            }
        }
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2;
            PaintKit.Dome(c, centre.X + MathF.Cos(a) * 33, centre.Y + MathF.Sin(a) * 33, 2.6f, new SKColor(150, 156, 166), 1);
        }
        PaintKit.Highlight(c, slab, 60);
    }

    private static void Glow(SKCanvas c)
    {
        var centre = SpotSize / 2f;
        using var ring = PaintKit.StrokePaint(new SKColor(90, 255, 220, 230), 9);
        ring.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4.5f);
        // The wide blurred ring is laid down first, so the thin sharp core drawn after it stays
        // crisp.
        c.DrawCircle(centre, centre, PadRadius + 2, ring);
        using var core = PaintKit.StrokePaint(new SKColor(220, 255, 246, 240), 2.5f);
        c.DrawCircle(centre, centre, PadRadius + 1, core);
    }

    /// <summary>
    /// A null cover means bare rock, and Hill then stops before its cap. A theme without its own
    /// arm falls to the bare grey default.
    /// </summary>
    private static (Tones rock, SKColor? cover) Look(TerrainTheme theme) => theme switch
    {
        TerrainTheme.Grassland => (new(new SKColor(80, 78, 70), new SKColor(128, 124, 110), new SKColor(176, 170, 150)), new SKColor(86, 140, 52)),
        TerrainTheme.Desert => (new(new SKColor(140, 94, 56), new SKColor(190, 140, 88), new SKColor(230, 190, 134)), null),
        TerrainTheme.Snowfield => (new(new SKColor(90, 96, 108), new SKColor(136, 142, 152), new SKColor(186, 190, 198)), new SKColor(240, 246, 255)),
        TerrainTheme.Coast => (new(new SKColor(70, 72, 74), new SKColor(112, 114, 114), new SKColor(162, 162, 156)), new SKColor(120, 156, 70)),
        TerrainTheme.Volcanic => (new(new SKColor(22, 20, 22), new SKColor(52, 48, 48), new SKColor(92, 86, 82)), null),
        TerrainTheme.Night => (new(new SKColor(34, 42, 52), new SKColor(70, 82, 96), new SKColor(128, 144, 162)), new SKColor(44, 78, 74)),
        _ => (new(new SKColor(104, 106, 108), new SKColor(150, 152, 154), new SKColor(196, 198, 198)), null),
    };

    private static void Tunnel(SKCanvas c, TerrainTheme theme, Random rng)
    {
        var (rock, cover) = Look(theme);
        // Spans x 29 to 181 and y 96 to 208, running 28 px past the sprite's bottom. The centre is
        // at y 152, so the clip at 166 cuts just below the widest part and gives the opening a
        // flat floor.
        var mouth = new SKRect(TunnelWidth / 2f - 76, TunnelHeight - 84, TunnelWidth / 2f + 76, TunnelHeight + 28);
        if (theme == TerrainTheme.City) Bunker(c, mouth);
        else Hill(c, rock, cover, rng);
        // the dark hole, lit least at the back
        using var hole = new SKPath();
        hole.AddOval(mouth);
        c.Save();
        c.ClipRect(new SKRect(0, 0, TunnelWidth, TunnelHeight - 14));
        using (var dark = InterfaceKit.Vertical(mouth, new SKColor(0, 0, 0), new SKColor(10, 10, 12), new SKColor(40, 40, 44))) c.DrawPath(hole, dark);
        // The clip has to end before the lip is drawn, as its rectangle reaches y 168, 2 px below
        // the clip edge.
        c.Restore();
        // arch stones round the opening
        var arch = theme == TerrainTheme.City ? new Tones(new SKColor(170, 140, 20), new SKColor(230, 190, 40), new SKColor(255, 230, 110)) : rock;
        const int stones = 9;
        for (var i = 0; i < stones; i++)
        {
            // Nine 20° shares run from 180° over the top to 360°, each trimmed by 1.5° at both
            // ends. The odd count puts stone 4 at 261.5° to 278.5°, a keystone centred on the top.
            var a0 = 180 + i * 180f / stones + 1.5f;
            var sweep = 180f / stones - 3;
            using var stone = new SKPath();
            var outer = InterfaceKit.Inset(mouth, -13);
            stone.ArcTo(outer, a0, sweep, true);
            stone.ArcTo(mouth, a0 + sweep, -sweep, false);
            stone.Close();
            using var fill = InterfaceKit.Radial(new SKPoint(mouth.Left + 20, mouth.Top), 180, arch.light, arch.mid, arch.dark);
            // Odd stones turn dark, giving the city arch stripes with yellow at both ends. The
            // shader is replaced because it would override a plain paint colour.
            if (theme == TerrainTheme.City && i % 2 == 1) fill.Shader = SKShader.CreateColor(new SKColor(34, 34, 38));
            c.DrawPath(stone, fill);
            PaintKit.Outline(c, stone, 1.6f);
        }
        // the ground lip in front of the hole, where the road comes in
        using var lip = PaintKit.FillPaint(new SKColor(0, 0, 0, 90));
        lip.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5);
        c.DrawRect(new SKRect(mouth.Left + 10, TunnelHeight - 22, mouth.Right - 10, TunnelHeight - 12), lip);
    }

    /// <summary>A rocky mound of overlapping boulders, with grass or snow on top where the theme has it.</summary>
    private static void Hill(SKCanvas c, Tones rock, SKColor? cover, Random rng)
    {
        using var mound = new SKPath();
        mound.AddOval(new SKRect(12, 8, TunnelWidth - 12, TunnelHeight - 6));
        PaintKit.Shadow(c, kk =>
        {
            using var p = PaintKit.FillPaint(SKColors.Black);
            kk.Save();
            // Shifts only the shadow's copy of the mound; Save and Restore keep the offset from
            // leaking out of the callback.
            kk.Translate(5, 6);
            kk.DrawPath(mound, p);
            kk.Restore();
        }, 5, 110);
        using (var fill = InterfaceKit.Radial(new SKPoint(70, 40), 190, rock.light, rock.mid, rock.dark)) c.DrawPath(mound, fill);
        PaintKit.Outline(c, mound, 2);
        for (var i = 0; i < 12; i++)
        {
            // Each boulder takes its angle, distance and size from the generator in this order,
            // and the tufts draw on after them. An added or moved draw changes everything painted
            // later from the same seed.
            var a = (float)(rng.NextDouble() * Math.PI * 2);
            // Between 0.55 and 0.93 of the way out, which keeps boulder centres off the middle and
            // the stones within the sprite, though some may bulge past the mound's outline.
            var d = 0.55f + (float)rng.NextDouble() * 0.38f;
            var x = TunnelWidth / 2f + MathF.Cos(a) * d * 82;
            var y = TunnelHeight / 2f - 6 + MathF.Sin(a) * d * 66;
            var r = 10 + (float)rng.NextDouble() * 10;
            using var boulder = PaintKit.Ellipse(x, y, r, r * 0.82f);
            using var bf = InterfaceKit.Radial(new SKPoint(x - r * 0.4f, y - r * 0.5f), r * 1.8f, rock.light, rock.mid, rock.dark);
            c.DrawPath(boulder, bf);
            using var be = PaintKit.StrokePaint(rock.dark.WithAlpha(180), 1.2f);
            c.DrawPath(boulder, be);
        }
        if (cover is not { } top) return;
        using var cap = new SKPath();
        // Ends at y 104, below the mouth's top at 96; the hole painted afterwards covers the
        // overlap.
        cap.AddOval(new SKRect(44, 22, TunnelWidth - 44, TunnelHeight - 76));
        using var capFill = InterfaceKit.Radial(new SKPoint(80, 34), 120, PaintKit.Shade(top, 0.3f), top, PaintKit.Shade(top, -0.3f));
        capFill.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
        c.DrawPath(cap, capFill);
        using var tuft = PaintKit.StrokePaint(PaintKit.Shade(top, -0.35f).WithAlpha(200), 1.2f);
        for (var i = 0; i < 30; i++)
        {
            // Roots fall within x 52 to 158 and y 24 to 100; each blade rises 4 px and leans at
            // most 1.5 px either way.
            var x = 52 + (float)rng.NextDouble() * (TunnelWidth - 104);
            var y = 24 + (float)rng.NextDouble() * (TunnelHeight - 104);
            c.DrawLine(x, y, x + (float)(rng.NextDouble() - 0.5) * 3, y - 4, tuft);
        }
    }

    /// <summary>A concrete portal for city maps.</summary>
    private static void Bunker(SKCanvas c, SKRect mouth)
    {
        var block = new SKRect(18, 20, TunnelWidth - 18, TunnelHeight - 8);
        using var shape = PaintKit.RoundRect(block.Left, block.Top, block.Width, block.Height, 8);
        PaintKit.Shadow(c, kk =>
        {
            using var p = PaintKit.FillPaint(SKColors.Black);
            kk.Save();
            kk.Translate(5, 6);
            kk.DrawPath(shape, p);
            kk.Restore();
        }, 5, 110);
        using (var fill = InterfaceKit.Radial(new SKPoint(60, 30), 220, new SKColor(196, 198, 198), new SKColor(150, 152, 154), new SKColor(100, 102, 106))) c.DrawPath(shape, fill);
        PaintKit.Outline(c, shape, 2);
        using var seam = PaintKit.StrokePaint(new SKColor(90, 92, 96, 180), 1.4f);
        // Gives seams at x 48, 78, 108, 138 and 168. They stop at y 80, 3 px above the arch's
        // outer edge, and the vent drawn next hides part of the one at 108.
        for (var x = block.Left + 30; x < block.Right; x += 30) c.DrawLine(x, block.Top + 4, x, mouth.Top - 16, seam);
        using var vent = PaintKit.RoundRect(TunnelWidth / 2f - 24, block.Top + 14, 48, 14, 3);
        using (var vf = PaintKit.FillPaint(new SKColor(50, 52, 56))) c.DrawPath(vent, vf);
        PaintKit.Outline(c, vent, 1.2f);
        PaintKit.Lamp(c, block.Left + 16, block.Top + 16, 4, new SKColor(255, 60, 40));
        PaintKit.Lamp(c, block.Right - 16, block.Top + 16, 4, new SKColor(255, 60, 40));
    }
}

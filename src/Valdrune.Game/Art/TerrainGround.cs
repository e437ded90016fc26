/*
 * Paints the repeating ground tiles of the map: one for each terrain theme and one for open water.
 * Register only queues a paint callback per tile; the atlas runs the callbacks later, several at
 * once on worker threads, so painters keep no state and take their randomness from a seed derived
 * from the sprite name. A theme painter first fills the tile with opaque noise colours, then
 * scatters details over it in layers, later ones on top. Tiles stay seamless because details near
 * an edge are drawn again on the opposite side. The sea is computed per pixel alone.
 */
using SkiaSharp;
using T = Valdrune.Game.Art.TerrainKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Seamless ground tiles, one per theme ("terrain.{theme}.ground"), and open water ("terrain.sea.tile"),
/// each <see cref="Size"/> px square (2.56 units) and meant to be repeated over the whole map.
/// </summary>
internal static partial class TerrainGround
{
    /// <summary>
    /// Scatter counts and detail sizes are absolute, so a larger tile would look sparser. City also
    /// needs a multiple of 4 for whole slabs.
    /// </summary>
    public const int Size = 256;

    internal static void Register(ArtCatalogue c)
    {
        // Walks the enum itself, so a newly added theme gets a tile without a change here.
        foreach (var theme in Enum.GetValues<TerrainTheme>())
        {
            // The name feeds the seed as well, so renaming a theme also changes how its tile
            // looks.
            var name = $"terrain.{T.Key(theme)}.ground";
            var seed = T.Seed(name);
            c.Add(name, Size, Size, ArtCatalogue.Centre, k => Paint(k, theme, seed));
        }
        c.Add("terrain.sea.tile", Size, Size, ArtCatalogue.Centre, k => Sea(k, T.Seed("terrain.sea.tile")));
    }

    private static void Paint(SKCanvas c, TerrainTheme theme, int seed)
    {
        switch (theme)
        {
            case TerrainTheme.Grassland: Grass(c, seed); break;
            case TerrainTheme.Desert: Desert(c, seed); break;
            case TerrainTheme.Snowfield: Snow(c, seed); break;
            case TerrainTheme.Coast: Coast(c, seed); break;
            case TerrainTheme.Volcanic: Volcanic(c, seed); break;
            case TerrainTheme.Night: Night(c, seed); break;
            // City doubles as the fallback: a theme with no case above gets paving, not an error.
            default: City(c, seed); break;
        }
    }

    /// <summary>Two noise scales mixed: broad patches and fine grain.</summary>
    private static void Base(SKCanvas c, int seed, SKColor dark, SKColor mid, SKColor light, float grain = 0.35f, float contrast = 1.9f)
    {
        // The seeds differ so that the grain does not follow the patches.
        var broad = TerrainNoise.Field(Size, Size, 3, 3, 3, seed);
        var fine = TerrainNoise.Field(Size, Size, 32, 32, 2, seed + 7);
        T.Pixels(c, Size, Size, (x, y) =>
        {
            var i = y * Size + x;
            // Both fields are taken as deviations from 0.5. With the default weights, broad 0.7
            // and fine 0.4 give 0.5 + 0.38 - 0.035 = 0.845, well towards light. Ramp clamps the
            // result, so more contrast means larger areas of flat dark or light.
            var t = 0.5f + (broad[i] - 0.5f) * contrast + (fine[i] - 0.5f) * grain;
            return T.Ramp(t, dark, mid, light);
        });
    }

    /// <summary>Details at random places; every wrapped copy of one detail gets the same random stream, so copies match.</summary>
    private static void Scatter(SKCanvas c, Random rng, int count, float reach, Action<SKCanvas, Random> detail)
    {
        // Each detail takes exactly three numbers from the shared rng, however many its own
        // drawing uses. Editing a detail therefore leaves the others in place, but changing a
        // count moves every layer scattered after it.
        for (var i = 0; i < count; i++)
        {
            var x = (float)rng.NextDouble() * Size;
            var y = (float)rng.NextDouble() * Size;
            var seed = rng.Next();
            // The reach must cover how far a detail extends from its origin, or it is cut off at
            // the seam. With reach 10, a detail at x = 250 is repeated at -6, since -6 + 10 is not
            // below 0; one at x = 240 is not repeated. A fresh Random per copy replays the same
            // shape.
            T.Wrapped(c, Size, Size, x, y, reach, true, k => detail(k, new Random(seed)));
        }
    }

    /// <summary>
    /// Draws a fan of blades with their roots on the line y = 0, growing upwards (negative y).
    /// </summary>
    private static void Tuft(SKCanvas c, Random r, SKColor dark, SKColor light, float height)
    {
        using var paint = PaintKit.StrokePaint(dark, 1.3f);
        // Three to five blades, as the upper bound of Next is exclusive.
        var blades = 3 + r.Next(3);
        for (var b = 0; b < blades; b++)
        {
            // Leans up to 0.65 radians, about 37 degrees, to either side of upright.
            var angle = (float)(r.NextDouble() - 0.5) * 1.3f;
            // Between 0.6 and 1.1 times the height, so height 7 gives 4.2 to 7.7 px. Scatter's
            // reach has to allow for the longest blade plus its root offset and lean.
            var len = height * (0.6f + (float)r.NextDouble() * 0.5f);
            var bx = (b - blades / 2f) * 1.6f;
            paint.Color = b % 2 == 0 ? dark : light;
            c.DrawLine(bx, 0, bx + MathF.Sin(angle) * len, -MathF.Cos(angle) * len, paint);
        }
    }

    /// <summary>
    /// Draws a flattened stone centred on the origin, 0.7 to 1.3 times the size wide and 0.6 to 0.9
    /// of that width high.
    /// </summary>
    private static void Pebble(SKCanvas c, Random r, SKColor colour, float size)
    {
        var w = size * (0.7f + (float)r.NextDouble() * 0.6f);
        var h = w * (0.6f + (float)r.NextDouble() * 0.3f);
        using var shade = PaintKit.FillPaint(new SKColor(0, 0, 0, 60));
        // Drawn first and shifted down and right, so only a thin rim shows past the stone.
        c.DrawOval(new SKRect(-w / 2 + 1, -h / 2 + 1.2f, w / 2 + 1, h / 2 + 1.2f), shade);
        using var fill = PaintKit.FillPaint(colour);
        // The gradient runs from the upper left to the lower right, matching the light direction
        // of the other map art.
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(-w / 2, -h / 2), new SKPoint(w / 2, h / 2),
            [PaintKit.Shade(colour, 0.3f), colour, PaintKit.Shade(colour, -0.3f)], null, SKShaderTileMode.Clamp);
        c.DrawOval(new SKRect(-w / 2, -h / 2, w / 2, h / 2), fill);
    }

    /// <summary>
    /// Overlaps three blurred discs into an irregular soft patch. Translucent colours build up
    /// where the discs overlap. Before blur, a disc can extend 1.4 radii along an axis, 36.4 px for
    /// radius 26, so raise the caller's reach along with the radius.
    /// </summary>
    private static void Blotch(SKCanvas c, Random r, SKColor colour, float radius)
    {
        using var paint = PaintKit.FillPaint(colour);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.45f);
        for (var i = 0; i < 3; i++)
            c.DrawCircle((float)(r.NextDouble() - 0.5) * radius, (float)(r.NextDouble() - 0.5) * radius, radius * (0.5f + (float)r.NextDouble() * 0.4f), paint);
    }

    private static void Grass(SKCanvas c, int seed)
    {
        Base(c, seed, new SKColor(58, 104, 42), new SKColor(88, 142, 54), new SKColor(130, 176, 72), 0.6f, 1.3f);
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 5, 40, (k, r) => Blotch(k, r, new SKColor(120, 104, 60, 60), 26));
        Scatter(c, rng, 260, 10, (k, r) => Tuft(k, r, new SKColor(48, 92, 34, 200), new SKColor(150, 196, 90, 200), 7));
        Scatter(c, rng, 26, 4, (k, r) =>
        {
            // The colour comes from the detail's own stream, so a flower cut by the tile edge has
            // the same colour on both sides.
            using var petal = PaintKit.FillPaint(r.Next(2) == 0 ? new SKColor(250, 246, 220) : new SKColor(255, 214, 70));
            k.DrawCircle(0, 0, 1.5f, petal);
        });
        Scatter(c, rng, 12, 6, (k, r) => Pebble(k, r, new SKColor(150, 146, 130), 4));
    }

    private static void Desert(SKCanvas c, int seed)
    {
        // Builds its own base instead of calling Base, because the ripple has to join the sum
        // before the colour ramp.
        var broad = TerrainNoise.Field(Size, Size, 3, 3, 3, seed);
        var warp = TerrainNoise.Field(Size, Size, 4, 4, 2, seed + 3);
        var fine = TerrainNoise.Field(Size, Size, 32, 32, 2, seed + 5);
        SKColor dark = new(184, 142, 84), mid = new(214, 176, 114), light = new(238, 210, 152);
        T.Pixels(c, Size, Size, (x, y) =>
        {
            // Six waves down the tile put the crests about 43 px apart, and one wave across tilts
            // them slightly. A warp change of 0.1 shifts the phase by 0.15 of a wave.
            var i = y * Size + x;
            // ripples: whole waves across the tile, bent by noise, so they still wrap
            var ripple = MathF.Sin(2 * MathF.PI * (6f * y / Size + 1f * x / Size + warp[i] * 1.5f));
            var t = 0.5f + (broad[i] - 0.5f) * 1.6f + ripple * 0.11f + (fine[i] - 0.5f) * 0.25f;
            return T.Ramp(t, dark, mid, light);
        });
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 30, 6, (k, r) => Pebble(k, r, new SKColor(160, 120, 80), 4));
        Scatter(c, rng, 8, 8, (k, r) => Pebble(k, r, new SKColor(140, 100, 64), 7));
    }

    private static void Snow(SKCanvas c, int seed)
    {
        Base(c, seed, new SKColor(190, 206, 228), new SKColor(222, 232, 246), new SKColor(250, 252, 255), 0.2f);
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 4, 40, (k, r) => Blotch(k, r, new SKColor(170, 220, 240, 70), 24));
        Scatter(c, rng, 26, 8, (k, r) => Tuft(k, r, new SKColor(90, 100, 80, 170), new SKColor(130, 140, 110, 170), 5));
        Scatter(c, rng, 70, 3, (k, r) =>
        {
            // Two crossed strokes make a small star, with arms of 1.6 px that stay inside the
            // reach of 3.
            using var glint = PaintKit.StrokePaint(new SKColor(255, 255, 255, 230), 0.8f);
            k.DrawLine(-1.6f, 0, 1.6f, 0, glint);
            k.DrawLine(0, -1.6f, 0, 1.6f, glint);
        });
    }

    private static void Coast(SKCanvas c, int seed)
    {
        Base(c, seed, new SKColor(196, 176, 126), new SKColor(226, 210, 164), new SKColor(246, 236, 200), 0.3f);
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 6, 40, (k, r) => Blotch(k, r, new SKColor(150, 130, 90, 70), 24));
        Scatter(c, rng, 5, 30, (k, r) => Blotch(k, r, new SKColor(110, 150, 70, 90), 18));
        Scatter(c, rng, 70, 10, (k, r) => Tuft(k, r, new SKColor(110, 136, 60, 210), new SKColor(170, 186, 96, 210), 8));
        Scatter(c, rng, 18, 4, (k, r) =>
        {
            using var shell = PaintKit.FillPaint(new SKColor(250, 230, 220));
            k.DrawOval(new SKRect(-2, -1.4f, 2, 1.4f), shell);
            using var line = PaintKit.StrokePaint(new SKColor(200, 150, 130), 0.5f);
            k.DrawLine(-1.5f, 0, 1.5f, 0, line);
        });
    }

    private static void Volcanic(SKCanvas c, int seed)
    {
        Base(c, seed, new SKColor(34, 30, 32), new SKColor(60, 54, 52), new SKColor(92, 82, 74), 0.5f);
        var rng = PaintKit.Seeded(seed);
        // Seven steps of 6 px take a crack at most 42 px from its origin; the reach of 48 leaves
        // room for the glow.
        Scatter(c, rng, 5, 48, (k, r) =>
        {
            using var crack = new SKPath();
            var x = 0f;
            var y = 0f;
            crack.MoveTo(x, y);
            var heading = (float)(r.NextDouble() * Math.PI * 2);
            for (var s = 0; s < 7; s++)
            {
                // Each step turns by at most 0.7 radians, so the crack wanders without folding
                // back sharply.
                heading += (float)(r.NextDouble() - 0.5) * 1.4f;
                x += MathF.Cos(heading) * 6;
                y += MathF.Sin(heading) * 6;
                crack.LineTo(x, y);
            }
            // The same path is stroked three times, from wide and blurred to thin and bright. The
            // order matters, as each stroke would otherwise be hidden by the wider one.
            using var glow = PaintKit.StrokePaint(new SKColor(255, 90, 20, 120), 5);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2.5f);
            k.DrawPath(crack, glow);
            using var hot = PaintKit.StrokePaint(new SKColor(255, 150, 40), 1.6f);
            k.DrawPath(crack, hot);
            using var core = PaintKit.StrokePaint(new SKColor(255, 236, 150), 0.6f);
            k.DrawPath(crack, core);
        });
        Scatter(c, rng, 40, 6, (k, r) => Pebble(k, r, new SKColor(40, 36, 38), 5));
        Scatter(c, rng, 50, 3, (k, r) =>
        {
            using var ash = PaintKit.FillPaint(new SKColor(140, 130, 124, 160));
            k.DrawCircle(0, 0, 0.9f, ash);
        });
    }

    /// <summary>Paving slabs, four by four per tile, with joints, cracks and stains.</summary>
    private static void City(SKCanvas c, int seed)
    {
        var broad = TerrainNoise.Field(Size, Size, 2, 2, 3, seed);
        var fine = TerrainNoise.Field(Size, Size, 64, 64, 2, seed + 9);
        const int slab = Size / 4;
        T.Pixels(c, Size, Size, (x, y) =>
        {
            var i = y * Size + x;
            // Integer division gives all 64 × 64 pixels of a slab the same hash, hence one tone:
            // pixel (70, 10) belongs to slab (1, 0).
            var tone = TerrainNoise.Hash(x / slab, y / slab, seed) - 0.5f;
            var t = 0.5f + tone * 0.35f + (broad[i] - 0.5f) * 0.8f + (fine[i] - 0.5f) * 0.45f;
            return T.Ramp(t, new SKColor(104, 108, 112), new SKColor(136, 140, 144), new SKColor(166, 170, 172));
        });
        using var joint = PaintKit.StrokePaint(new SKColor(50, 52, 56, 200), 2);
        using var lit = PaintKit.StrokePaint(new SKColor(200, 204, 208, 110), 1);
        for (var i = 0; i < 4; i++)
        {
            var p = i * slab;
            // joints sit on the tile edge too, half on each side, so neighbouring tiles share them
            foreach (var q in i == 0 ? new float[] { 0, Size } : [p])
            {
                c.DrawLine(q, 0, q, Size, joint);
                c.DrawLine(0, q, Size, q, joint);
            }
            // The joint covers 1 px on each side of p, so this 1 px highlight, covering p + 1 to p
            // + 2, lies right beside it.
            c.DrawLine(p + 1.5f, 0, p + 1.5f, Size, lit);
            c.DrawLine(0, p + 1.5f, Size, p + 1.5f, lit);
        }
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 6, 30, (k, r) => Blotch(k, r, new SKColor(40, 36, 30, 50), 16));
        Scatter(c, rng, 6, 24, (k, r) =>
        {
            using var crack = new SKPath();
            crack.MoveTo(0, 0);
            float x = 0, y = 0;
            for (var s = 0; s < 4; s++)
            {
                // Subtracting 0.3 rather than 0.5 makes each step -2.7 to 6.3 px, so cracks tend
                // to run down and to the right.
                x += (float)(r.NextDouble() - 0.3) * 9;
                y += (float)(r.NextDouble() - 0.3) * 9;
                crack.LineTo(x, y);
            }
            using var line = PaintKit.StrokePaint(new SKColor(60, 62, 66, 170), 0.9f);
            k.DrawPath(crack, line);
        });
    }

    /// <summary>Open water: deep and shallow patches with bright caustic lines, all wrapping.</summary>
    private static void Sea(SKCanvas c, int seed)
    {
        var broad = TerrainNoise.Field(Size, Size, 2, 2, 3, seed);
        var ripples = TerrainNoise.Field(Size, Size, 6, 6, 3, seed + 1);
        var ripples2 = TerrainNoise.Field(Size, Size, 5, 5, 2, seed + 2);
        T.Pixels(c, Size, Size, (x, y) =>
        {
            var i = y * Size + x;
            // The factor 2 reaches the deepest colour at noise 0.25 and the shallowest at 0.75.
            var depth = T.Ramp(0.5f + (broad[i] - 0.5f) * 2f, new SKColor(22, 92, 150), new SKColor(34, 128, 180), new SKColor(58, 168, 204));
            // Taking the maximum keeps crossings of the two line patterns from adding up to
            // brighter spots.
            var line = MathF.Max(Ridge(ripples[i]), Ridge(ripples2[i]) * 0.8f);
            // Even a full line moves the water only 40% towards the highlight: red 22 becomes 89.
            return T.Mix(depth, new SKColor(190, 240, 250), line * 0.4f);
        });
    }

    /// <summary>Bright where the noise crosses its middle: thin wandering lines.</summary>
    public static float Ridge(float n)
    {
        // Falls from 1 at n = 0.5 to 0 once n is about 0.056 away; n = 0.52 gives 0.64 to the
        // power 1.5, about 0.51. The clamp must come before Pow, which returns NaN for a negative
        // base with this exponent.
        var d = MathF.Abs(n - 0.5f) * 2;
        return MathF.Pow(Math.Clamp(1 - d * 9, 0, 1), 1.5f);
    }
}

using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// Helpers for the map art: colour ramps over noise fields, wrapped drawing for tiles, soft side edges for
/// road strips, and the baked shadow under scenery (light from the upper left, shadow to the lower right).
/// </summary>
internal static class TerrainKit
{
    /// <summary>Offset of a scenery shadow, in pixels at 100 px per unit.</summary>
    public static readonly SKPoint ShadowOffset = new(5, 7);

    /// <summary>The theme's word in sprite names: "grassland", "desert", …</summary>
    public static string Key(TerrainTheme theme) => theme.ToString().ToLowerInvariant();

    /// <summary>Stable seed for a sprite name, so each sprite's speckles differ but never change.</summary>
    public static int Seed(string name)
    {
        unchecked
        {
            var h = 17;
            foreach (var ch in name) h = h * 31 + ch;
            return h & 0x7FFFFFFF;
        }
    }

    /// <summary>Three-stop colour ramp: dark at 0, mid at 0.5, light at 1.</summary>
    public static SKColor Ramp(float t, SKColor dark, SKColor mid, SKColor light)
    {
        t = Math.Clamp(t, 0, 1);
        return t < 0.5f ? Mix(dark, mid, t * 2) : Mix(mid, light, t * 2 - 1);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0, 1);
        byte L(byte x, byte y) => (byte)MathF.Round(x + (y - x) * t);
        return new SKColor(L(a.Red, b.Red), L(a.Green, b.Green), L(a.Blue, b.Blue), L(a.Alpha, b.Alpha));
    }

    /// <summary>Fills the canvas (w × h) with one colour per pixel.</summary>
    public static void Pixels(SKCanvas c, int w, int h, Func<int, int, SKColor> colour)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var span = bitmap.GetPixelSpan();
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var k = colour(x, y);
            var i = (y * w + x) * 4;
            span[i] = k.Red;
            span[i + 1] = k.Green;
            span[i + 2] = k.Blue;
            span[i + 3] = k.Alpha;
        }
        c.DrawBitmap(bitmap, 0, 0);
    }

    /// <summary>
    /// Draws a detail at (x, y) on a w × h tile and again shifted by a tile wherever it would cross an edge
    /// (within <paramref name="reach"/> pixels), so the tile stays seamless.
    /// </summary>
    public static void Wrapped(SKCanvas c, int w, int h, float x, float y, float reach, bool wrapX, Action<SKCanvas> draw)
    {
        for (var dx = -1; dx <= 1; dx++)
        for (var dy = -1; dy <= 1; dy++)
        {
            if (dx != 0 && !wrapX) continue;
            var px = x + dx * w;
            var py = y + dy * h;
            if (px + reach < 0 || px - reach > w || py + reach < 0 || py - reach > h) continue;
            c.Save();
            c.Translate(px, py);
            draw(c);
            c.Restore();
        }
    }

    /// <summary>Fades a road strip's left and right sides to nothing over <paramref name="fade"/> pixels.</summary>
    public static void FadeSides(SKCanvas c, int w, int h, float fade)
    {
        using var paint = new SKPaint
        {
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(w, 0),
                [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent], [0, fade / w, 1 - fade / w, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, 0, w, h), paint);
    }

    /// <summary>Fades a round cap's rim the same way as a strip's sides.</summary>
    public static void FadeRim(SKCanvas c, float size, float fade)
    {
        var r = size / 2;
        using var paint = new SKPaint
        {
            BlendMode = SKBlendMode.DstIn,
            Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r, [SKColors.White, SKColors.White, SKColors.Transparent], [0, 1 - fade / r, 1], SKShaderTileMode.Clamp),
        };
        c.DrawRect(new SKRect(0, 0, size, size), paint);
    }

    /// <summary>Paints a scenery piece over its own soft shadow.</summary>
    public static void WithShadow(SKCanvas c, Action<SKCanvas> piece, float blur = 3.5f, byte alpha = 110)
    {
        c.Save();
        c.Translate(ShadowOffset.X, ShadowOffset.Y);
        PaintKit.Shadow(c, piece, blur, alpha);
        c.Restore();
        piece(c);
    }
}

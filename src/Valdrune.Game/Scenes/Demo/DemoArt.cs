/*
 * Paints each sprite in code with SkiaSharp. The factory methods pass Paint a name, a pixel size,
 * a pivot and a drawing callback, and it turns the drawing into a new Texture and Sprite. Nothing
 * is cached, so a second call paints again and returns a separate sprite with the same name.
 * Callbacks draw in canvas pixels, with y growing downward from the top left corner.
 */
using System.Numerics;
using SkiaSharp;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;

namespace Valdrune.Game.Scenes.Demo;

/// <summary>The demonstration's sprites, painted when the scene is built (each on its own small texture).</summary>
internal static class DemoArt
{
    public static Sprite Paint(string name, int width, int height, Vector2 pivot, Action<SKCanvas> paint, Vector4 border = default)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        // The canvas is disposed before the pixels are read, so a callback must not keep it for
        // later drawing.
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            paint(canvas);
        }
        // Textures hold straight alpha.
        using var straight = new SKBitmap(info.WithAlphaType(SKAlphaType.Unpremul));
        // ReadPixels converts between the two alpha types: half-transparent red, held as (128, 0,
        // 0, 128), comes out as (255, 0, 0, 128).
        bitmap.PeekPixels().ReadPixels(straight.PeekPixels());
        // ToArray copies the pixels out, because both bitmaps are disposed on return.
        var texture = new Texture(name, width, height, straight.GetPixelSpan().ToArray());
        return new Sprite(name, texture, new RectInt(0, 0, width, height), pivot) { border = border };
    }

    public static Sprite Tile() => Paint("demo.tile", 64, 64, new(0.5f, 0.5f), c =>
    {
        using (var ground = PaintKit.FillPaint(new SKColor(0x4C, 0x6B, 0x3A))) c.DrawRect(0, 0, 64, 64, ground);
        // Each tuft draws its shade, x, y and radius from this one generator in that order, so an
        // added or moved NextDouble call changes the tufts after it.
        var rng = PaintKit.Seeded(7);
        for (var i = 0; i < 18; i++)
        {
            using var tuft = PaintKit.FillPaint(PaintKit.Shade(new SKColor(0x5E, 0x84, 0x44), (float)rng.NextDouble() * 0.4f - 0.2f));
            c.DrawCircle((float)rng.NextDouble() * 64, (float)rng.NextDouble() * 64, 2 + (float)rng.NextDouble() * 4, tuft);
        }
        PaintKit.Line(c, 0, 1, 64, 1, new SKColor(0x6E, 0x94, 0x50), 2);
    });

    /// <summary>A plate whose 28-pixel rim stays crisp when sliced to any size.</summary>
    public static Sprite Panel() => Paint("demo.panel", 96, 96, new(0.5f, 0.5f),
        c => InterfaceKit.Panel(c, new SKRect(4, 4, 92, 92), 14), new Vector4(28, 28, 28, 28));

    /// <summary>
    /// The pivot sits at the foot: the base ends at 84 + 34 = 118, and 0.08 of 128 is about the 10
    /// pixels left below it.
    /// </summary>
    public static Sprite Tower() => Paint("demo.tower", 96, 128, new(0.5f, 0.08f), c =>
    {
        PaintKit.Box(c, 14, 84, 68, 34, 8, ArtPalette.SteelDark);
        PaintKit.Box(c, 24, 52, 48, 40, 6, ArtPalette.Steel);
        PaintKit.Box(c, 42, 6, 12, 40, 4, ArtPalette.Gunmetal);
        PaintKit.Dome(c, 48, 50, 22, ArtPalette.SteelLight);
        PaintKit.Lamp(c, 48, 50, 5, ArtPalette.Cyan);
    });

    public static Sprite Blob() => Paint("demo.blob", 80, 64, new(0.5f, 0.5f), c =>
    {
        using (var body = PaintKit.Ellipse(40, 36, 34, 24)) PaintKit.Body(c, body, ArtPalette.Rust);
        foreach (var x in new[] { 30f, 50f })
        {
            using (var white = PaintKit.FillPaint(ArtPalette.White)) c.DrawCircle(x + 6, 30, 7, white);
            using (var pupil = PaintKit.FillPaint(ArtPalette.Outline)) c.DrawCircle(x + 8, 31, 3.5f, pupil);
        }
    });

    public static Sprite Star() => Paint("demo.star", 64, 64, new(0.5f, 0.5f), c =>
    {
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Even points lie on the outer radius and odd ones on the inner, 36 degrees apart; i =
            // 0 points straight up, at (32, 4).
            var r = i % 2 == 0 ? 29f : 12f;
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            xy[2 * i] = 32 + r * MathF.Cos(a);
            xy[2 * i + 1] = 33 + r * MathF.Sin(a);
        }
        using var star = PaintKit.Polygon(xy);
        PaintKit.Body(c, star, ArtPalette.Gold);
    });

    /// <summary>
    /// Both pictures share one size and pivot, so the fill laid over the back leaves a one-pixel
    /// rim.
    /// </summary>
    public static Sprite Bar(bool fill) => Paint(fill ? "demo.bar.fill" : "demo.bar.back", 100, 14, new(0.5f, 0.5f), c =>
    {
        if (fill) PaintKit.Box(c, 2, 2, 96, 10, 4, ArtPalette.HealthGreen, 1.5f);
        else PaintKit.Box(c, 1, 1, 98, 12, 5, ArtPalette.Outline, 1);
    });

    public static Sprite Dial() => Paint("demo.dial", 72, 72, new(0.5f, 0.5f), c => PaintKit.Dome(c, 36, 36, 32, ArtPalette.Violet));

    public static Sprite Button(bool pressed) => Paint(pressed ? "demo.button.down" : "demo.button.up", 180, 72, new(0.5f, 0.5f),
        c => InterfaceKit.ButtonPlate(c, new SKRect(6, 6, 174, 66), 14, InterfaceKit.Green, pressed));
}

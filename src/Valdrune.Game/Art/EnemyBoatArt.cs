/*
 * Paints enemy kinds 17 and 18 as still hulls, each with an animated wake in a larger sprite of
 * its own. Register passes the hull's half width and half length to Wake as plain numbers, and
 * Guard and Carrier pass the same ones to HullShape. The two places must change together, or the
 * foam no longer follows the hull. HullShape gives the outline, and the painters then stack deck,
 * superstructure and guns on it from the bottom up.
 */
using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The boats: SHIP GUARD (17) and ULTRA CARRIER (18), each with a "wake" layer of four frames drawn under
/// the body (the wake sprite is longer than the hull; its pivot is still the hull's centre).
/// </summary>
internal static class EnemyBoatArt
{
    public const int WakeFrames = 4;

    internal static void Register(ArtCatalogue c)
    {
        EnemySprites.Kind(c, 17, 56, 108, 54, Guard);
        // The wake reaches from the bow at -50 to 50 + 120 = 170 behind the centre. With the
        // centre at 60 that ends at 230 of the sprite's 236, so a longer tail needs a taller
        // sprite.
        EnemySprites.Layer(c, 17, "wake", WakeFrames, 100, 236, 60, (k, i) => Wake(k, i, 22, 50, 120));
        EnemySprites.Kind(c, 18, 108, 164, 82, Carrier);
        EnemySprites.Layer(c, 18, "wake", WakeFrames, 176, 350, 96, (k, i) => Wake(k, i, 46, 78, 168));
    }

    /// <summary>Foam along the hull and a widening V behind it; the foam clumps drift backwards over the frames.</summary>
    private static void Wake(SKCanvas c, int frame, float halfWidth, float halfLength, float tail)
    {
        // The same seed in every frame gives each clump the same random values, so only the drift
        // moves it. This holds because each clump takes four values in either branch, whatever the
        // frame; a draw that depended on the frame would make the foam flicker.
        var random = PaintKit.Seeded(1700 + (int)halfWidth);
        // The cast matters: integer division would give 0 for all four frames instead of 0, 0.25,
        // 0.5 and 0.75.
        var drift = frame / (float)WakeFrames;
        using var foam = PaintKit.FillPaint(SKColors.White);
        // bow wave and the sheet of churned water behind the stern
        PaintKit.Glow(c, 0, -halfLength + 4, halfWidth * 0.9f, new SKColor(0xFF, 0xFF, 0xFF, 120), 0.3f);
        using var sheet = PaintKit.FillPaint(SKColors.White);
        // The fade starts 2 units behind the front edge of the trail; Clamp keeps that strip at
        // the full alpha of 130.
        sheet.Shader = SKShader.CreateLinearGradient(new SKPoint(0, halfLength - 10), new SKPoint(0, halfLength + tail),
            [new SKColor(0xE8, 0xF6, 0xFF, 130), new SKColor(0xE8, 0xF6, 0xFF, 0)], SKShaderTileMode.Clamp);
        using var trail = PaintKit.Polygon(-halfWidth * 0.8f, halfLength - 12, halfWidth * 0.8f, halfLength - 12, halfWidth * 1.6f, halfLength + tail, -halfWidth * 1.6f, halfLength + tail);
        c.DrawPath(trail, sheet);
        for (var i = 0; i < 70; i++)
        {
            // Position along the path from 0 to 1, wrapped by the remainder so a clump leaving the
            // end comes back at the start: 0.9 in frame 2 becomes 0.9 + 0.175 = 1.075, then 0.075.
            var along = ((float)random.NextDouble() + drift * 0.35f) % 1f;
            var side = random.Next(2) == 0 ? -1f : 1f;
            float y, x;
            if (i < 24)
            {
                // along the hull's sides, from the bow backwards
                y = -halfLength + along * halfLength * 2;
                // The Min term draws the foam in at the pointed bow. It starts at 0.3 of the width
                // and reaches 1 after 0.35 of the half length, 17.5 units for a half length of 50.
                x = side * (halfWidth * (0.75f + 0.3f * (float)random.NextDouble()) * MathF.Min(1f, (y + halfLength) / (halfLength * 0.5f) + 0.3f));
            }
            else
            {
                // the V that opens behind the stern
                y = halfLength - 10 + along * tail;
                // The V opens from 0.7 to 1.9 half widths, 15.4 to 41.8 units for the smaller
                // boat, with up to 4 units of scatter to either side.
                x = side * (halfWidth * 0.7f + along * halfWidth * 1.2f) + ((float)random.NextDouble() - 0.5f) * 8;
            }
            // Foam at the hull stays at full strength, while clumps in the V thin out and shrink
            // with distance: at 0.25 along, alpha is 150 and the size factor 1.35.
            var fade = i < 24 ? 1f : 1f - along;
            var r = (1.4f + (float)random.NextDouble() * 3.2f) * (i < 24 ? 1f : 0.6f + fade);
            foam.Color = new SKColor(0xF4, 0xFA, 0xFF, (byte)(200 * fade));
            c.DrawCircle(x, y, r, foam);
        }
    }

    /// <summary>
    /// Traces the outline clockwise from the bow tip, the left side mirroring the right. Full width
    /// is reached 1.4 times the bow length behind the tip, at -13.6 for Guard's hull, and that
    /// point must stay ahead of the stern corners, which begin 6 units before the end. The caller
    /// owns the path and disposes it.
    /// </summary>
    private static SKPath HullShape(float halfWidth, float halfLength, float bow)
    {
        var path = new SKPath();
        path.MoveTo(0, -halfLength);
        path.CubicTo(halfWidth * 0.8f, -halfLength + bow * 0.4f, halfWidth, -halfLength + bow, halfWidth, -halfLength + bow * 1.4f);
        path.LineTo(halfWidth, halfLength - 6);
        path.QuadTo(halfWidth, halfLength, halfWidth - 6, halfLength);
        path.LineTo(-halfWidth + 6, halfLength);
        path.QuadTo(-halfWidth, halfLength, -halfWidth, halfLength - 6);
        path.LineTo(-halfWidth, -halfLength + bow * 1.4f);
        path.CubicTo(-halfWidth, -halfLength + bow, -halfWidth * 0.8f, -halfLength + bow * 0.4f, 0, -halfLength);
        path.Close();
        return path;
    }

    private static void Guard(SKCanvas c)
    {
        using var hull = HullShape(22, 50, 26);
        PaintKit.Body(c, hull, new SKColor(0x8C, 0x8E, 0x86));
        using var deck = HullShape(17, 45, 22);
        PaintKit.Gradient(c, deck, new SKColor(0xB9, 0xA8, 0x7A), P.Khaki, new SKColor(0x7A, 0x6C, 0x44));
        for (var y = -26f; y < 44; y += 5) PaintKit.Line(c, -16, y, 16, y, new SKColor(0x8A, 0x7A, 0x50, 120), 1);
        // The outline follows the planks so that they do not run across the deck's edge line.
        PaintKit.Outline(c, deck, 1.4f);
        // bow gun
        Barrel(c, 0, -22, 24, 4, P.Charcoal);
        // Covers the rear end of the barrel, which starts at the dome's centre.
        PaintKit.Dome(c, 0, -22, 7, P.Charcoal);
        // bridge and mast
        PaintKit.Box(c, -13, -8, 26, 30, 4, new SKColor(0x9A, 0x9C, 0x94));
        Windscreen(c, -10, -5, 20, 5);
        PaintKit.Line(c, 0, 6, 0, 18, P.Charcoal, 2);
        PaintKit.Line(c, -7, 12, 7, 12, P.Charcoal, 2);
        PaintKit.Lamp(c, 0, 6, 2, P.RedLight);
        // rear deck gun and life rafts
        PaintKit.Dome(c, 0, 34, 5, P.Olive);
        PaintKit.Line(c, 0, 30, 0, 22, P.Charcoal, 2.5f);
        PaintKit.Box(c, -16, 26, 5, 12, 2.5f, P.Rust, 1.3f);
        PaintKit.Box(c, 11, 26, 5, 12, 2.5f, P.Rust, 1.3f);
        // Red on the left and green on the right, as on a ship's navigation lights, since the bow
        // points up.
        PaintKit.Lamp(c, -18, 44, 1.6f, P.RedLight);
        PaintKit.Lamp(c, 18, 44, 1.6f, new SKColor(0x50, 0xFF, 0x70));
    }

    private static void Carrier(SKCanvas c)
    {
        using var hull = HullShape(46, 78, 40);
        PaintKit.Body(c, hull, new SKColor(0x5A, 0x5E, 0x60));
        // the flight deck, slightly offset to the left of the island
        using var deck = PaintKit.Polygon(-40, -52, 24, -60, 34, -40, 34, 72, -40, 72, -44, 40);
        PaintKit.Gradient(c, deck, new SKColor(0x58, 0x5A, 0x5A), new SKColor(0x40, 0x42, 0x44), new SKColor(0x2A, 0x2C, 0x2E));
        PaintKit.Outline(c, deck, 1.6f);
        using var dash = PaintKit.StrokePaint(new SKColor(0xE8, 0xE0, 0xC0, 200), 1.6f);
        // Dashes of 8 with gaps of 6. The line goes straight to the canvas because this paint
        // carries the dash effect.
        dash.PathEffect = SKPathEffect.CreateDash([8, 6], 0);
        c.DrawLine(-8, -50, -8, 68, dash);
        PaintKit.Line(c, -30, 60, 20, 60, new SKColor(0xE8, 0xE0, 0xC0, 200), 1.6f);
        // parked aircraft in olive
        for (var i = 0; i < 3; i++)
        {
            // The planes stand at -28, 2 and 32, each symmetric about x = -24 and so clear of the
            // dashed line at -8.
            var y = -28 + i * 30f;
            using var plane = PaintKit.Polygon(-24, y - 10, -21, y - 2, -14, y + 2, -21, y + 4, -22, y + 9, -26, y + 9, -27, y + 4, -34, y + 2, -27, y - 2);
            PaintKit.Body(c, plane, P.Olive, 1.3f);
        }
        // island with radar and lights on the right
        PaintKit.Box(c, 26, -20, 16, 44, 4, new SKColor(0x74, 0x76, 0x72));
        Windscreen(c, 28, -16, 12, 5);
        PaintKit.Dome(c, 34, 8, 5, P.Charcoal, 1.4f);
        PaintKit.Lamp(c, 34, -24, 2.2f, P.RedLight);
        // defensive guns at the corners
        foreach (var (x, y) in new[] { (-36f, 50f), (36f, 50f), (-30f, -40f) })
        {
            PaintKit.Dome(c, x, y, 5, P.Khaki, 1.4f);
            PaintKit.Line(c, x, y - 3, x, y - 11, P.Charcoal, 2.5f);
        }
        PaintKit.Lamp(c, -40, 70, 2, P.RedLight);
        PaintKit.Lamp(c, 30, 70, 2, P.RedLight);
        Emblem(c, -8, -58 + 4, 5);
    }
}

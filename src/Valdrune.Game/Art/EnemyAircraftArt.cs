/*
 * Registers and paints enemy kind 6 as a still body with its shadow and a separately animated
 * rotor. Register hands Gunship and Rotor to EnemySprites as callbacks, which run with the origin
 * already moved to the unit's centre. Both therefore draw around (0,0), and the rotor stays on the
 * hull although its sprite has another size. Within each painter, later calls cover earlier ones.
 */
using SkiaSharp;
using static Valdrune.Game.Art.EnemyParts;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>AIR-MONSTER (6): a gunship with stub wings and a "rotor" layer of four frames above the body.</summary>
internal static class EnemyAircraftArt
{
    public const int RotorFrames = 4;

    internal static void Register(ArtCatalogue c)
    {
        // The centre sits at (42, 44) of the 84 by 104 sprite, so 60 units remain behind it for
        // the tail boom, which ends at 56.
        EnemySprites.Kind(c, 6, 84, 104, 44, Gunship);
        EnemySprites.Layer(c, 6, "rotor", RotorFrames, 104, 104, 52, (k, i) => Rotor(k, i, 48, 4, 4));
    }

    /// <summary>A blurred disc with sharp blades turned a little further each frame; also used by the player's helicopter.</summary>
    public static void Rotor(SKCanvas c, int frame, float radius, int blades, int frames)
    {
        using var disc = PaintKit.FillPaint(SKColors.White);
        disc.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), radius,
            [new SKColor(0x20, 0x20, 0x24, 40), new SKColor(0x20, 0x20, 0x24, 70), new SKColor(0x20, 0x20, 0x24, 0)], [0f, 0.85f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(0, 0, radius, disc);
        // One cycle covers only the gap between two blades: with 4 blades and 4 frames a step is
        // 22.5 degrees, and a fifth step would look like frame 0, so the loop closes without a
        // jump.
        var turn = 360f / blades / frames * frame;
        for (var b = 0; b < blades; b++)
        {
            c.Save();
            c.RotateDegrees(turn + b * 360f / blades);
            // motion smear behind each blade
            for (var t = 1; t <= 3; t++)
            {
                // The inner Save and Restore measure each smear from the blade, at 7, 14 and 21
                // degrees behind it, instead of adding the angles up. Alpha falls 52, 34, 16; a
                // fourth smear would go below zero and wrap in the byte cast.
                c.Save();
                c.RotateDegrees(-t * 7f);
                using var smear = PaintKit.RoundRect(-2.5f, -radius, 5, radius - 4, 2.5f);
                PaintKit.Fill(c, smear, new SKColor(0x1C, 0x1C, 0x20, (byte)(70 - t * 18)));
                c.Restore();
            }
            using var blade = PaintKit.RoundRect(-2.5f, -radius, 5, radius - 4, 2.5f);
            PaintKit.Gradient(c, blade, new SKColor(0x6A, 0x6C, 0x70), new SKColor(0x3A, 0x3C, 0x40), new SKColor(0x1E, 0x1E, 0x22));
            PaintKit.Outline(c, blade, 1.2f);
            using var tip = PaintKit.RoundRect(-2.5f, -radius, 5, 5, 2);
            PaintKit.Fill(c, tip, P.Khaki);
            c.Restore();
        }
        // Drawn last to cover the blades' inner ends, which stop 4 units from the centre.
        PaintKit.Dome(c, 0, 0, 5, P.Gunmetal, 1.4f);
    }

    private static void Gunship(SKCanvas c)
    {
        // tail boom with its small rotor
        using var boom = PaintKit.RoundRect(-4, 10, 8, 46, 3);
        PaintKit.Body(c, boom, P.Charcoal, 1.6f);
        PaintKit.Box(c, -14, 48, 28, 6, 2, P.Charcoal, 1.5f);
        PaintKit.Line(c, 7, 44, 7, 58, new SKColor(0x90, 0x90, 0x94, 160), 2);
        // stub wings with rocket pods
        using var wing = PaintKit.RoundRect(-36, -4, 72, 10, 4);
        PaintKit.Body(c, wing, PaintKit.Shade(P.Charcoal, 0.1f));
        foreach (var s in new[] { -1f, 1f })
        {
            // Box takes a left edge, so half the width of 10 is subtracted to centre the pods at
            // -30 and 30.
            PaintKit.Box(c, s * 30 - 5, -12, 10, 22, 4, P.Olive, 1.5f);
            PaintKit.Dome(c, s * 30, -10, 3.4f, P.RedLight, 1.2f);
        }
        using var body = PaintKit.Polygon(0, -40, 10, -30, 14, -6, 12, 14, 6, 22, -6, 22, -12, 14, -14, -6, -10, -30);
        PaintKit.Body(c, body, P.Charcoal);
        Wear(c, body, P.Charcoal, 6, 14);
        // tandem cockpit with a red glow like eyes
        using var canopy = PaintKit.Polygon(0, -36, 7, -28, 7, -10, 0, -6, -7, -10, -7, -28);
        PaintKit.Gradient(c, canopy, new SKColor(0xFF, 0x7A, 0x6A), new SKColor(0x8A, 0x18, 0x14), new SKColor(0x30, 0x08, 0x08));
        PaintKit.Outline(c, canopy, 1.5f);
        PaintKit.Line(c, -7, -20, 7, -20, ArtPalette.Outline, 1.3f);
        PaintKit.Lamp(c, 0, -40, 2, P.RedLight);
        PaintKit.Line(c, 0, -38, 0, -46, P.Gunmetal, 2.5f);
        Emblem(c, 0, 12, 4);
    }
}

/*
 * Registers and paints the pictures that tell the player about a gun's reach, charge and levels.
 * Register ties each sprite name to a size, a pivot and a painter, and the painters use fixed
 * coordinates that suit those sizes, so a size and its painter have to change together. Most of
 * them measure from the top-left corner, while Upgrade first moves the origin to its pivot. Flame,
 * Bar, BarBack, Sparkle and Star take their position or size as arguments, so other art can reuse
 * them.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// What a gun shows about itself: the range circle, the Hell Fire ready mark, aura and time bar, the upgrade
/// effect and percentage plate, and the level badges.
/// </summary>
internal static class GunInfoArt
{
    /// <summary>
    /// "gun.range" is this many pixels high with its ring on the edge, so at scale 1 its radius is
    /// RangeSize / 200 = 2 world units; the gun scales it by range / (height / 200).
    /// </summary>
    public const int RangeSize = 400;
    /// <summary>
    /// Upgrade divides by this number less one, so it must stay at 2 or more for frame 0 to give a
    /// usable time.
    /// </summary>
    public const int UpgradeFrames = 8;
    /// <summary>
    /// Both badge painters draw around x 20 with literal coordinates, so changing this alone
    /// resizes the canvas but not the badge.
    /// </summary>
    public const int BadgeSize = 40;

    internal static void Register(ArtCatalogue c)
    {
        c.Add("gun.range", RangeSize, RangeSize, ArtCatalogue.Centre, RangeCircle);
        // shown above the gun when Hell Fire is charged: pivot at the bottom tip
        c.Add("gun.hellfire.ready", 44, 56, ArtCatalogue.PivotAt(44, 56, 22, 55), ReadyMark);
        c.Add("gun.hellfire.picture", 180, 180, ArtCatalogue.Centre, Aura);
        // the bar is drawn with a fill fraction from its left end; both share the centre pivot
        c.Add("gun.hellfire.bar", 60, 8, ArtCatalogue.Centre, k => Bar(k, 60, 8, P.Fire, P.FireHot));
        c.Add("gun.hellfire.bar.back", 66, 14, ArtCatalogue.Centre, k => BarBack(k, 66, 14));
        c.AddFrames("gun.upgrade", UpgradeFrames, 128, 160, ArtCatalogue.PivotAt(128, 160, 64, 100), Upgrade);
        c.Add("gun.upgrade.plate", 64, 26, ArtCatalogue.Centre, Plate);
        for (var level = 0; level <= 4; level++)
        {
            // A for loop has one variable for all its rounds, so the painters capture this copy;
            // otherwise one that runs after the loop would see level 5.
            var l = level;
            c.Add($"gun.badge.battle.{l}", BadgeSize, BadgeSize, ArtCatalogue.Centre, k => BattleBadge(k, l));
            c.Add($"gun.badge.permanent.{l}", BadgeSize, BadgeSize, ArtCatalogue.Centre, k => PermanentBadge(k, l));
        }
    }

    private static void RangeCircle(SKCanvas c)
    {
        const float r = RangeSize / 2f;
        using var fill = PaintKit.FillPaint(SKColors.White);
        // The shader supplies the colour, and the opaque white paint leaves its alpha unchanged.
        // With r = 200 the tint rises from alpha 10 in the middle to 70 at radius 197, then drops
        // to 0 at the rim, so the ground inside stays visible.
        fill.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [new SKColor(0xFF, 0xFF, 0xFF, 10), new SKColor(0xC8, 0xF4, 0xFF, 34), new SKColor(0xC8, 0xF4, 0xFF, 70), new SKColor(0xC8, 0xF4, 0xFF, 0)],
            [0f, 0.8f, 0.985f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(r, r, r, fill);
        using var ring = PaintKit.StrokePaint(new SKColor(0xFF, 0xFF, 0xFF, 210), 3);
        // The 3 wide stroke is centred on radius 197 and so covers 195.5 to 198.5, which keeps it
        // from being cut at the edge of the picture.
        c.DrawCircle(r, r, r - 3, ring);
        using var dash = PaintKit.StrokePaint(new SKColor(0x3F, 0xE0, 0xF0, 150), 2);
        dash.PathEffect = SKPathEffect.CreateDash([14, 10], 0);
        c.DrawCircle(r, r, r - 9, dash);
    }

    /// <summary>A flame on a round plate with a point below, like a map pin.</summary>
    private static void ReadyMark(SKCanvas c)
    {
        // The tip at y 54 sits just above the pivot at y 55. The pin goes first because the plate
        // reaches down to y 39 and hides the pin's flat top at y 36.
        using var pin = PaintKit.Polygon(14, 36, 30, 36, 22, 54);
        PaintKit.Body(c, pin, P.GoldDark, 1.6f);
        PaintKit.Glow(c, 22, 22, 22, P.Fire.WithAlpha(120));
        using var plate = PaintKit.Circle(22, 22, 17);
        PaintKit.Body(c, plate, new SKColor(0x8A, 0x1A, 0x12));
        PaintKit.Stroke(c, plate, P.Gold, 2);
        Flame(c, 22, 24, 11);
    }

    /// <summary>A flame shape: outer orange, inner yellow.</summary>
    public static void Flame(SKCanvas c, float cx, float cy, float size)
    {
        using var outer = FlamePath(cx, cy, size);
        PaintKit.Gradient(c, outer, P.FireHot, P.Fire, new SKColor(0xD0, 0x30, 0x10));
        PaintKit.Outline(c, outer, 1.4f);
        // The inner flame is moved down by a quarter of the size so that it stays within the outer
        // one. For size 11 at y 24 the outer flame runs from about 11.9 to 33.2 and the inner from
        // about 20.1 to 31.8.
        using var inner = FlamePath(cx, cy + size * 0.25f, size * 0.55f);
        PaintKit.Fill(c, inner, new SKColor(0xFF, 0xF4, 0xB0));
    }

    /// <summary>
    /// Starts and ends at the main tip, 1.1 s above the centre. The curves run down the right side,
    /// round the bottom and up the left to a lower second tip at (-0.2 s, -0.7 s), which makes the
    /// flame lopsided. The caller owns the path and must dispose it.
    /// </summary>
    private static SKPath FlamePath(float cx, float cy, float s)
    {
        var path = new SKPath();
        path.MoveTo(cx, cy - s * 1.1f);
        path.CubicTo(cx + s * 0.3f, cy - s * 0.5f, cx + s * 0.95f, cy - s * 0.1f, cx + s * 0.75f, cy + s * 0.5f);
        path.CubicTo(cx + s * 0.6f, cy + s * 0.95f, cx - s * 0.6f, cy + s * 0.95f, cx - s * 0.75f, cy + s * 0.5f);
        path.CubicTo(cx - s * 0.9f, cy, cx - s * 0.35f, cy - s * 0.3f, cx - s * 0.2f, cy - s * 0.7f);
        path.CubicTo(cx - s * 0.05f, cy - s * 0.45f, cx + s * 0.05f, cy - s * 0.8f, cx, cy - s * 1.1f);
        path.Close();
        return path;
    }

    /// <summary>The red-orange aura of an active Hell Fire: a hot ring with flame tongues.</summary>
    private static void Aura(SKCanvas c)
    {
        const float r = 90;
        using var glow = PaintKit.FillPaint(SKColors.White);
        // Fully clear up to 0.35 of the radius, about 31 pixels, so the middle of the gun shows
        // through; the glow peaks near 70 pixels.
        glow.Shader = SKShader.CreateRadialGradient(new SKPoint(r, r), r,
            [new SKColor(0xFF, 0x60, 0x20, 0), new SKColor(0xFF, 0x50, 0x18, 60), new SKColor(0xFF, 0x9A, 0x30, 160), new SKColor(0xFF, 0x40, 0x10, 0)],
            [0.35f, 0.62f, 0.78f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(r, r, r, glow);
        for (var i = 0; i < 12; i++)
        {
            // Save and Restore keep each turn separate; without them the angles would add up from
            // one tongue to the next.
            c.Save();
            c.Translate(r, r);
            c.RotateDegrees(i * 30);
            // Sizes repeat as 11, 13, 15. The path lies above the origin, so after the turn each
            // tip points outwards, and the longest reaches 62 + 16.5 = 78.5, inside the radius of
            // 90.
            using var tongue = FlamePath(0, -62, 11 + (i % 3) * 2);
            using var paint = PaintKit.FillPaint(new SKColor(0xFF, 0x8A, 0x1E, 170));
            c.DrawPath(tongue, paint);
            c.Restore();
        }
        using var ring = PaintKit.StrokePaint(new SKColor(0xFF, 0xD0, 0x60, 200), 2.5f);
        c.DrawCircle(r, r, 54, ring);
    }

    public static void Bar(SKCanvas c, float w, float h, SKColor colour, SKColor light)
    {
        // The half pixel inset leaves a height of h - 1, and the corner radius is half of that, so
        // the ends are full half circles. The shine line below needs w to be greater than h.
        using var path = PaintKit.RoundRect(0.5f, 0.5f, w - 1, h - 1, h / 2 - 0.5f);
        using var paint = PaintKit.FillPaint(colour);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, h), [light, colour, PaintKit.Shade(colour, -0.35f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(path, paint);
        PaintKit.Line(c, h / 2, 2, w - h / 2, 2, SKColors.White.WithAlpha(120), 1.2f);
    }

    public static void BarBack(SKCanvas c, float w, float h)
    {
        // The inset of 1 keeps the 2 wide outline inside the picture. At 66 by 14 this frame shows
        // 3 pixels around the 60 by 8 bar when their centres coincide.
        using var path = PaintKit.RoundRect(1, 1, w - 2, h - 2, h / 2 - 1);
        PaintKit.Fill(c, path, new SKColor(0x14, 0x16, 0x1A, 220));
        PaintKit.Stroke(c, path, ArtPalette.Outline, 2);
    }

    /// <summary>Gold chevrons rising out of a ring of sparkles, brightest in the middle frames.</summary>
    private static void Upgrade(SKCanvas c, int frame)
    {
        // Runs from 0 on the first frame to 1 on the last. Both alpha formulas meet at full
        // strength at t = 0.2; the eight frames give about 102, 211 and 232, then fall to about
        // 40, so the last frame is still faintly visible.
        var t = frame / (float)(UpgradeFrames - 1);
        // quick to appear, slow to fade
        var alpha = (byte)(255 * (t < 0.2f ? 0.4f + 3 * t : 1f - (t - 0.2f) * 1.05f));
        c.Translate(64, 100);
        using var ring = PaintKit.StrokePaint(P.Gold.WithAlpha((byte)(alpha * 0.8f)), 4 - 2 * t);
        c.DrawOval(new SKRect(-30 - 24 * t, -12 - 9 * t, 30 + 24 * t, 12 + 9 * t), ring);
        PaintKit.Glow(c, 0, -10 - 30 * t, 40, new SKColor(0xFF, 0xE0, 0x70, (byte)(alpha * 0.45f)));
        for (var i = 0; i < 3; i++)
        {
            // Three chevrons 22 apart climb 60 over the whole effect. On the last frame the top
            // one has y -84 and its tip -98, only 2 pixels below the picture's top edge, so a
            // longer climb would be cut off.
            var y = 20 - i * 22 - t * 60;
            using var chevron = PaintKit.Polygon(-16, y, 0, y - 14, 16, y, 16, y + 8, 0, y - 6, -16, y + 8);
            using var fill = PaintKit.FillPaint(P.Gold.WithAlpha(alpha));
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y - 14), new SKPoint(0, y + 8),
                [new SKColor(0xFF, 0xF6, 0xC0, alpha), P.Gold.WithAlpha(alpha), P.GoldDark.WithAlpha(alpha)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(chevron, fill);
            PaintKit.Stroke(c, chevron, ArtPalette.Outline.WithAlpha(alpha), 1.6f);
        }
        // The same seed on every frame gives each sparkle the same random numbers, so it drifts
        // smoothly instead of jumping. The number and order of the draws in the loop must
        // therefore not depend on the frame.
        var random = PaintKit.Seeded(33);
        for (var i = 0; i < 14; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d = 20 + (float)random.NextDouble() * 40 * (0.4f + t);
            var rise = (float)random.NextDouble() * 50 * t;
            Sparkle(c, MathF.Cos(a) * d, MathF.Sin(a) * d * 0.45f - rise, 2 + (float)random.NextDouble() * 3, new SKColor(0xFF, 0xF0, 0xA0, alpha));
        }
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(SKCanvas c, float x, float y, float size, SKColor colour)
    {
        using var star = PaintKit.Polygon(x, y - size * 2, x + size * 0.4f, y - size * 0.4f, x + size * 2, y, x + size * 0.4f, y + size * 0.4f,
            x, y + size * 2, x - size * 0.4f, y + size * 0.4f, x - size * 2, y, x - size * 0.4f, y - size * 0.4f);
        PaintKit.Glow(c, x, y, size * 2.2f, colour.WithAlpha((byte)(colour.Alpha / 3)));
        PaintKit.Fill(c, star, colour);
    }

    private static void Plate(SKCanvas c)
    {
        // Only the empty plate is painted; the percentage itself is not part of this picture.
        using var path = PaintKit.RoundRect(1.5f, 1.5f, 61, 23, 8);
        PaintKit.Gradient(c, path, new SKColor(0x3A, 0x40, 0x4C, 235), new SKColor(0x1E, 0x22, 0x2A, 235), new SKColor(0x10, 0x12, 0x16, 235));
        PaintKit.Stroke(c, path, P.Gold, 2);
    }

    /// <summary>A steel shield with one chevron per in-battle level (gold when maxed).</summary>
    private static void BattleBadge(SKCanvas c, int level)
    {
        using var shield = new SKPath();
        shield.MoveTo(20, 2);
        shield.LineTo(36, 7);
        shield.LineTo(35, 22);
        shield.QuadTo(32, 32, 20, 38);
        shield.QuadTo(8, 32, 5, 22);
        shield.LineTo(4, 7);
        shield.Close();
        PaintKit.Body(c, shield, level == 4 ? P.GoldDark : P.Steel);
        var colour = level == 4 ? new SKColor(0xFF, 0xE8, 0x80) : P.White;
        if (level == 0)
        {
            using var dot = PaintKit.Circle(20, 19, 4);
            PaintKit.Fill(c, dot, P.SteelLight);
            PaintKit.Outline(c, dot, 1.2f);
        }
        for (var i = 0; i < level; i++)
        {
            // A shorter stack starts higher so that it does not sink to the shield's point: level
            // 1 gives y 22.5, level 2 gives 24 and 18, level 4 gives 27, 21, 15 and 9.
            var y = 27 - i * 6 - (4 - level) * 1.5f;
            using var chevron = PaintKit.Polygon(11, y, 20, y - 5, 29, y, 29, y + 3.5f, 20, y - 1.5f, 11, y + 3.5f);
            PaintKit.Fill(c, chevron, colour);
            PaintKit.Outline(c, chevron, 1.1f);
        }
    }

    /// <summary>A round medal with one star per permanent upgrade level.</summary>
    private static void PermanentBadge(SKCanvas c, int level)
    {
        PaintKit.Dome(c, 20, 20, 17, level == 0 ? P.SteelDark : P.Gold);
        using var inner = PaintKit.Circle(20, 20, 12.5f);
        PaintKit.Fill(c, inner, level == 0 ? P.Gunmetal : new SKColor(0x7A, 0x1E, 0x16));
        PaintKit.Outline(c, inner, 1.2f);
        if (level == 0)
        {
            // Level 0 shows a dash and leaves here, since the last arm of the switch below would
            // otherwise give it four stars.
            PaintKit.Line(c, 15, 20, 25, 20, P.SteelLight, 2.5f);
            return;
        }
        var positions = level switch
        {
            1 => new[] { (20f, 20f) },
            2 => [(15.5f, 20f), (24.5f, 20f)],
            3 => [(20f, 15f), (15.5f, 23f), (24.5f, 23f)],
            _ => [(15.5f, 15.5f), (24.5f, 15.5f), (15.5f, 24.5f), (24.5f, 24.5f)],
        };
        // At 4.6 a star reaches about 4.4 to each side, so neighbours whose centres are 9 apart do
        // not touch.
        var size = level == 1 ? 8f : 4.6f;
        foreach (var (x, y) in positions) Star(c, x, y, size, P.FireHot);
    }

    public static void Star(SKCanvas c, float cx, float cy, float r, SKColor colour)
    {
        var xy = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Ten corners 36 degrees apart, starting at the top because y grows downwards. Even
            // corners lie at r and odd ones at 0.45 r, which gives five points; xy holds them as
            // x, y pairs.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var rr = i % 2 == 0 ? r : r * 0.45f;
            xy[2 * i] = cx + MathF.Cos(a) * rr;
            xy[2 * i + 1] = cy + MathF.Sin(a) * rr;
        }
        using var star = PaintKit.Polygon(xy);
        PaintKit.Gradient(c, star, PaintKit.Shade(colour, 0.5f), colour, PaintKit.Shade(colour, -0.3f));
        PaintKit.Outline(c, star, 1.1f);
    }
}

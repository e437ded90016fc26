using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// Battle effects, all centred: explosions and the enemy's death blast, bullet sparks, the rocket hit,
/// the slow and burn overlays worn by an enemy, the power-up, Hell Fire and gold flashes, smoke puffs,
/// and the enemy health bar (drawn with a fill fraction or an x scale from its left end).
/// </summary>
internal static class EffectArt
{
    public const int ExplosionFrames = 8;
    public const int FlashFrames = 6;

    internal static void Register(ArtCatalogue c)
    {
        c.AddFrames("effect.explosion", ExplosionFrames, 128, 128, ArtCatalogue.Centre, (k, i) => Explosion(k, i, 64, 11));
        c.AddFrames("effect.death", ExplosionFrames, 160, 160, ArtCatalogue.Centre, (k, i) => Death(k, i));
        c.AddFrames("effect.hit.rocket", 6, 72, 72, ArtCatalogue.Centre, (k, i) => Explosion(k, i * ExplosionFrames / 6, 36, 12));
        c.AddFrames("effect.spark", 4, 40, 40, ArtCatalogue.Centre, Spark);
        c.AddFrames("effect.smoke", 4, 28, 28, ArtCatalogue.Centre, Smoke);
        c.AddFrames("effect.slow", 2, 96, 96, ArtCatalogue.Centre, Frost);
        c.AddFrames("effect.burn", 4, 72, 88, ArtCatalogue.PivotAt(72, 88, 36, 56), Burn);
        c.AddFrames("effect.powerup", FlashFrames, 160, 160, ArtCatalogue.Centre, (k, i) => Flash(k, i, 80, P.White, P.Cyan, 14));
        c.AddFrames("effect.hellfire", FlashFrames, 180, 180, ArtCatalogue.Centre, (k, i) => Flash(k, i, 90, P.FireHot, new SKColor(0xFF, 0x44, 0x18), 15));
        c.AddFrames("effect.gold", FlashFrames, 160, 160, ArtCatalogue.Centre, (k, i) => Flash(k, i, 80, new SKColor(0xFF, 0xF6, 0xC8), P.Gold, 16));
        // the green bar sits inside its background with the same left edge and centre line
        c.Add("enemy.health.bar", 56, 6, ArtCatalogue.PivotAt(56, 6, 0, 3), k => GunInfoArt.Bar(k, 56, 6, P.HealthGreen, new SKColor(0xC8, 0xFF, 0x9A)));
        c.Add("enemy.health.back", 60, 10, ArtCatalogue.PivotAt(60, 10, 2, 5), k => GunInfoArt.BarBack(k, 60, 10));
    }

    /// <summary>
    /// A cartoon blast: a white flash, then a cluster of lit fire puffs that swell, cool into dark smoke and
    /// fade, with a thin shock ring and debris streaks early on.
    /// </summary>
    private static void Explosion(SKCanvas c, int frame, float half, int seed)
    {
        var t = frame / (float)(ExplosionFrames - 1);
        c.Translate(half, half);
        var random = PaintKit.Seeded(seed);
        var grow = MathF.Sqrt(t);
        if (t < 0.4f)
        {
            using var ring = PaintKit.StrokePaint(new SKColor(0xFF, 0xF4, 0xD0, (byte)(190 * (1 - t / 0.4f))), 2.5f);
            c.DrawCircle(0, 0, half * (0.45f + t * 1.2f), ring);
        }
        const int puffs = 11;
        var fade = t < 0.7f ? 1f : 1f - (t - 0.7f) / 0.3f * 0.85f;
        for (var i = 0; i < puffs; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d = (float)random.NextDouble();
            var size = 0.6f + 0.4f * (float)random.NextDouble();
            // each puff turns from fire to smoke a little later than the one before
            var cools = 0.28f + 0.4f * (float)random.NextDouble();
            var dist = half * (0.08f + 0.42f * d * (0.35f + grow));
            var r = half * size * (0.22f + 0.2f * grow) * (t > 0.75f ? 1f - (t - 0.75f) : 1f);
            float x = MathF.Cos(a) * dist, y = MathF.Sin(a) * dist - t * half * 0.12f;
            var heat = Math.Clamp(1f - (t - cools) / 0.25f, 0f, 1f);
            var light = Blend(new SKColor(0x8C, 0x86, 0x80), P.FireHot, heat);
            var mid = Blend(new SKColor(0x4A, 0x46, 0x44), P.Fire, heat);
            var dark = Blend(new SKColor(0x26, 0x24, 0x24), new SKColor(0xC0, 0x30, 0x12), heat);
            Puff(c, x, y, r, light, mid, dark, (byte)(255 * fade));
        }
        if (t < 0.5f)
        {
            var flash = 1f - t / 0.5f;
            PaintKit.Glow(c, 0, 0, half * (0.3f + 0.25f * grow), new SKColor(0xFF, 0xFF, 0xE8, (byte)(255 * flash)), 0.45f);
        }
        for (var i = 0; i < 9 && t < 0.8f; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d0 = half * (0.3f + 0.65f * t);
            var len = half * 0.14f * (1 - t);
            var colour = i % 3 == 0 ? new SKColor(0x2A, 0x26, 0x22, (byte)(255 * (1 - t))) : new SKColor(0xFF, 0xD8, 0x70, (byte)(255 * (1 - t)));
            PaintKit.Line(c, MathF.Cos(a) * d0, MathF.Sin(a) * d0, MathF.Cos(a) * (d0 + len), MathF.Sin(a) * (d0 + len), colour, 2.2f);
        }
    }

    /// <summary>A ball of fire or smoke lit from the upper left, with a darker rim so it reads on any ground.</summary>
    private static void Puff(SKCanvas c, float x, float y, float r, SKColor light, SKColor mid, SKColor dark, byte alpha)
    {
        using var paint = PaintKit.FillPaint(mid);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(x - r * 0.35f, y - r * 0.4f), r * 1.4f,
            [light.WithAlpha(alpha), mid.WithAlpha(alpha), dark.WithAlpha(alpha)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(x, y, r, paint);
    }

    private static SKColor Blend(SKColor from, SKColor to, float t) => new(
        (byte)(from.Red + (to.Red - from.Red) * t), (byte)(from.Green + (to.Green - from.Green) * t),
        (byte)(from.Blue + (to.Blue - from.Blue) * t));

    /// <summary>The enemy's death: a bigger blast over a scorch mark that stays to the last frame.</summary>
    private static void Death(SKCanvas c, int frame)
    {
        var t = frame / (float)(ExplosionFrames - 1);
        PaintKit.Glow(c, 80, 80, 44, new SKColor(0x18, 0x14, 0x10, (byte)(150 * MathF.Min(1f, t * 3))), 0.4f);
        c.Save();
        c.Translate(16, 16);
        Explosion(c, frame, 64, 29);
        c.Restore();
        // flying plates
        var random = PaintKit.Seeded(41);
        for (var i = 0; i < 6; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d = 18 + t * 58;
            c.Save();
            c.Translate(80 + MathF.Cos(a) * d, 80 + MathF.Sin(a) * d);
            c.RotateDegrees(i * 50 + t * 300);
            using var plate = PaintKit.Polygon(-4, -3, 4, -2, 3, 3, -3, 2);
            PaintKit.Body(c, plate, i % 2 == 0 ? P.Olive : P.Charcoal, 1.2f);
            c.Restore();
        }
    }

    /// <summary>Bullet sparks: a white-hot pop with short yellow streaks.</summary>
    private static void Spark(SKCanvas c, int frame)
    {
        var t = frame / 3f;
        c.Translate(20, 20);
        PaintKit.Glow(c, 0, 0, 10 - t * 4, new SKColor(0xFF, 0xF4, 0xC0, (byte)(255 * (1 - t * 0.8f))), 0.3f);
        var random = PaintKit.Seeded(7);
        for (var i = 0; i < 7; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            var d0 = 3 + t * 10;
            var len = 6 - t * 3;
            PaintKit.Line(c, MathF.Cos(a) * d0, MathF.Sin(a) * d0, MathF.Cos(a) * (d0 + len), MathF.Sin(a) * (d0 + len),
                new SKColor(0xFF, 0xD2, 0x50, (byte)(255 * (1 - t * 0.7f))), 1.6f);
        }
    }

    private static void Smoke(SKCanvas c, int frame)
    {
        var t = frame / 3f;
        PaintKit.Glow(c, 14, 14, 7 + t * 6, new SKColor(0xC8, 0xC4, 0xBE, (byte)(200 - t * 140)), 0.3f);
        PaintKit.Glow(c, 12, 12, 4 + t * 3, new SKColor(0xF4, 0xF0, 0xEA, (byte)(160 - t * 120)), 0.2f);
    }

    /// <summary>Frost worn by a slowed enemy: an icy ring with crystals, two frames that glint in turn.</summary>
    private static void Frost(SKCanvas c, int frame)
    {
        c.Translate(48, 48);
        using var mist = PaintKit.FillPaint(SKColors.White);
        mist.Shader = SKShader.CreateRadialGradient(new SKPoint(0, 0), 46,
            [new SKColor(0x9A, 0xE6, 0xFF, 30), new SKColor(0x9A, 0xE6, 0xFF, 110), new SKColor(0x9A, 0xE6, 0xFF, 0)], [0f, 0.75f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(0, 0, 46, mist);
        for (var i = 0; i < 8; i++)
        {
            c.Save();
            c.RotateDegrees(i * 45 + frame * 22.5f);
            using var crystal = PaintKit.Polygon(0, -44, 4, -36, 0, -28, -4, -36);
            PaintKit.Gradient(c, crystal, P.White, P.Ice, PaintKit.Shade(P.Ice, -0.35f));
            PaintKit.Stroke(c, crystal, new SKColor(0x2C, 0x5A, 0x78), 1.2f);
            c.Restore();
        }
        GunInfoArt.Sparkle(c, frame == 0 ? -20 : 18, frame == 0 ? -18 : 14, 3, P.White);
    }

    /// <summary>Flames licking up from a burning enemy, four flickering frames.</summary>
    private static void Burn(SKCanvas c, int frame)
    {
        var random = PaintKit.Seeded(50 + frame);
        PaintKit.Glow(c, 36, 56, 30, P.Fire.WithAlpha(90), 0.2f);
        for (var i = 0; i < 5; i++)
        {
            var x = 16 + i * 10 + (float)random.NextDouble() * 4;
            var size = 9 + (float)random.NextDouble() * 7 - Math.Abs(i - 2) * 1.5f;
            GunInfoArt.Flame(c, x, 60 - size * 0.6f - (float)random.NextDouble() * 6, size);
        }
        for (var i = 0; i < 4; i++)
            PaintKit.Glow(c, 20 + (float)random.NextDouble() * 32, 10 + (float)random.NextDouble() * 30, 3, P.FireHot.WithAlpha(200));
    }

    /// <summary>An expanding burst of rays and a ring: power-up, Hell Fire and gold flashes differ in colour.</summary>
    private static void Flash(SKCanvas c, int frame, float half, SKColor core, SKColor colour, int seed)
    {
        var t = frame / (float)(FlashFrames - 1);
        c.Translate(half, half);
        var fade = 1f - t * 0.85f;
        PaintKit.Glow(c, 0, 0, half * (0.35f + 0.4f * t), colour.WithAlpha((byte)(170 * fade)), 0.1f);
        PaintKit.Glow(c, 0, 0, half * (0.2f + 0.15f * t), core.WithAlpha((byte)(255 * fade)), 0.25f);
        var random = PaintKit.Seeded(seed);
        for (var i = 0; i < 12; i++)
        {
            c.Save();
            c.RotateDegrees(i * 30 + (float)random.NextDouble() * 12);
            var len = half * (0.5f + 0.35f * (float)random.NextDouble()) * (0.5f + t * 0.5f);
            using var ray = PaintKit.Polygon(-3 * fade, 0, 0, -len, 3 * fade, 0);
            using var paint = PaintKit.FillPaint(core);
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, -len), [core.WithAlpha((byte)(230 * fade)), colour.WithAlpha(0)], SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
            c.Restore();
        }
        using var ring = PaintKit.StrokePaint(core.WithAlpha((byte)(220 * fade)), 4 * fade + 1);
        c.DrawCircle(0, 0, half * (0.25f + 0.7f * t), ring);
    }
}

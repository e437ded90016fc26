using SkiaSharp;

namespace Valdrune.Game.Art;

internal static partial class TerrainGround
{
    /// <summary>
    /// A meadow by moonlight: dark blue-green grass, pale patches where the moon catches it, blades tipped with
    /// cold light, dew, a few closed flowers and a rare firefly. Dark enough that lit things glow, light enough
    /// that the charcoal enemies still stand out off the road.
    /// </summary>
    private static void Night(SKCanvas c, int seed)
    {
        Base(c, seed, new SKColor(28, 50, 56), new SKColor(44, 76, 76), new SKColor(72, 108, 106), 0.55f, 1.3f);
        var rng = PaintKit.Seeded(seed);
        Scatter(c, rng, 5, 44, (k, r) => Blotch(k, r, new SKColor(150, 190, 214, 48), 28));
        Scatter(c, rng, 4, 40, (k, r) => Blotch(k, r, new SKColor(8, 18, 24, 60), 24));
        Scatter(c, rng, 240, 10, (k, r) => Tuft(k, r, new SKColor(18, 36, 38, 210), new SKColor(104, 148, 150, 190), 7));
        Scatter(c, rng, 40, 3, (k, r) =>
        {
            using var dew = PaintKit.FillPaint(new SKColor(210, 232, 255, (byte)(120 + r.Next(110))));
            k.DrawCircle(0, 0, 0.7f, dew);
        });
        Scatter(c, rng, 14, 4, (k, r) =>
        {
            using var bud = PaintKit.FillPaint(r.Next(2) == 0 ? new SKColor(214, 222, 236) : new SKColor(176, 166, 226));
            k.DrawCircle(0, 0, 1.3f, bud);
        });
        Scatter(c, rng, 10, 6, (k, r) => Pebble(k, r, new SKColor(96, 110, 120), 4));
        Scatter(c, rng, 3, 8, (k, _) =>
        {
            PaintKit.Glow(k, 0, 0, 6, new SKColor(210, 255, 120, 90));
            using var spark = PaintKit.FillPaint(new SKColor(240, 255, 190));
            k.DrawCircle(0, 0, 1.1f, spark);
        });
    }
}

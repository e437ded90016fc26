using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// Naming and placement of one enemy kind's sprites: "enemy.K.body", "enemy.K.shadow" and animated layers
/// "enemy.K.part_i". Every sprite of a kind has its pivot on the unit's centre, so the layers share one transform.
/// </summary>
internal static class EnemySprites
{
    /// <summary>
    /// Body and shadow; <paramref name="paint"/> draws around (0,0), the unit's centre, at (w/2, centreY) of the sprite.
    /// <paramref name="under"/> (tracks, legs) is painted into the shadow too, beneath the body.
    /// </summary>
    public static void Kind(ArtCatalogue c, int kind, int width, int height, float centreY, Action<SKCanvas> paint, Action<SKCanvas>? under = null)
    {
        var pivot = ArtCatalogue.PivotAt(width, height, width / 2f, centreY);
        var body = Centred(width / 2f, centreY, paint);
        c.Add($"enemy.{kind}.body", width, height, pivot, body);
        var below = under == null ? null : Centred(width / 2f, centreY, under);
        UnitSprites.AddShadow(c, $"enemy.{kind}.shadow", width, height, pivot, canvas =>
        {
            below?.Invoke(canvas);
            body(canvas);
        });
    }

    /// <summary>An animated layer drawn with the body (tracks and legs under it, rotors and radar above it, wake under all).</summary>
    public static void Layer(ArtCatalogue c, int kind, string part, int frames, int width, int height, float centreY, Action<SKCanvas, int> paint) =>
        c.AddFrames($"enemy.{kind}.{part}", frames, width, height, ArtCatalogue.PivotAt(width, height, width / 2f, centreY),
            (canvas, i) => Centred(width / 2f, centreY, k => paint(k, i))(canvas));

    private static Action<SKCanvas> Centred(float x, float y, Action<SKCanvas> paint) => canvas =>
    {
        canvas.Save();
        canvas.Translate(x, y);
        paint(canvas);
        canvas.Restore();
    };
}

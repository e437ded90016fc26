/*
 * Paints the helicopter's hull, its rotor frames and its shell, and registers them in the art
 * catalogue. Body draws around the rotor hub at the origin, and Register moves that origin to the
 * pivot. The rotor blades and the shell come from painters shared with other aircraft and
 * projectiles.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The player's strike helicopter: "item.heli.body" and ".shadow" (facing up, centre pivot), a "rotor" layer
/// of four frames drawn above the body with the same pivot, and the shells it drops ("item.heli.shell").
/// </summary>
internal static class ItemHelicopterArt
{
    internal static void Register(ArtCatalogue c)
    {
        // The pivot (42, 50) is also the shift applied below. The two must stay equal, or the
        // rotor layer, which turns about its own centre, would sit beside the hub.
        UnitSprites.Add(c, "item.heli", 84, 120, ArtCatalogue.PivotAt(84, 120, 42, 50), k =>
        {
            k.Save();
            k.Translate(42, 50);
            Body(k);
            k.Restore();
        });
        c.AddFrames("item.heli.rotor", EnemyAircraftArt.RotorFrames, 120, 120, ArtCatalogue.Centre, (k, i) =>
        {
            k.Translate(60, 60);
            EnemyAircraftArt.Rotor(k, i, 56, 5, EnemyAircraftArt.RotorFrames);
        });
        c.Add("item.heli.shell", 14, 24, ArtCatalogue.Centre, k => ShotArt.Shell(k, 7, 12, P.SteelDark));
    }

    /// <summary>
    /// Works from back to front: tail, skids and pylons first, then the hull over their inner
    /// parts, then canopy and lamps.
    /// </summary>
    private static void Body(SKCanvas c)
    {
        // tail boom with fin and tail rotor
        using var boom = PaintKit.RoundRect(-4, 12, 8, 52, 3);
        PaintKit.Body(c, boom, P.Steel, 1.6f);
        PaintKit.Box(c, -13, 56, 26, 7, 2.5f, P.White, 1.5f);
        PaintKit.Line(c, 8, 52, 8, 68, new SKColor(0xD0, 0xD8, 0xE0, 170), 2.2f);
        // skids
        foreach (var s in new[] { -1f, 1f }) PaintKit.Line(c, s * 20, -20, s * 20, 18, P.Gunmetal, 3);
        // weapon pylons
        using var pylon = PaintKit.RoundRect(-32, -2, 64, 9, 4);
        PaintKit.Body(c, pylon, P.SteelDark, 1.6f);
        // The pods span 22 to 32 on either side, flush with the pylon's ends.
        foreach (var s in new[] { -1f, 1f }) PaintKit.Box(c, s * 27 - 5, -10, 10, 22, 4, P.White, 1.5f);
        // Starts at the nose, runs down the right side and returns up the left with mirrored x
        // values, so a change on one side needs its twin.
        using var body = new SKPath();
        body.MoveTo(0, -44);
        body.CubicTo(14, -42, 18, -20, 16, 2);
        body.CubicTo(14, 18, 8, 24, 0, 24);
        body.CubicTo(-8, 24, -14, 18, -16, 2);
        body.CubicTo(-18, -20, -14, -42, 0, -44);
        body.Close();
        PaintKit.Body(c, body, P.Steel);
        // white stripe and cyan canopy
        PaintKit.Line(c, -15, 8, 15, 8, P.White, 3);
        using var canopy = new SKPath();
        canopy.MoveTo(0, -40);
        canopy.CubicTo(10, -38, 11, -24, 9, -14);
        canopy.LineTo(-9, -14);
        canopy.CubicTo(-11, -24, -10, -38, 0, -40);
        canopy.Close();
        PaintKit.Gradient(c, canopy, new SKColor(0xD8, 0xFA, 0xFF), P.Cyan, new SKColor(0x16, 0x5A, 0x70));
        PaintKit.Highlight(c, canopy, 140);
        PaintKit.Outline(c, canopy, 1.5f);
        PaintKit.Lamp(c, -16, 0, 1.8f, new SKColor(0xFF, 0x50, 0x40));
        PaintKit.Lamp(c, 16, 0, 1.8f, new SKColor(0x50, 0xFF, 0x70));
    }
}

using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The gun menu that slides in beside a selected gun: its panel and the six buttons the gun answers
/// (sell, upgrade, Hell Fire and the three target rules), with pressed and unavailable looks.
/// Panel layout, design pixels from its top-left: name well (14,14)-(206,42), level badges on y 48..70,
/// damage row (14,76)-(206,104), firing pause row (14,110)-(206,138), Hell Fire time bar (14,146)-(206,160),
/// target buttons on y 168..208 at x 14 / 83 / 152, the chosen rule's name under them, sell (76 wide) and
/// upgrade (112 wide, its price is the longer text) on y 216..256 at x 14 / 94, Hell Fire on y 264..304 at x 14.
/// </summary>
internal static class InterfaceGunMenu
{
    /// <summary>Design pixels: the panel, its inner row and the two buttons that share the row below the targets.</summary>
    public const int PanelWidth = 220, RowWidth = 192, SellWidth = 76, UpgradeWidth = 112;

    internal static void Register(ArtCatalogue c)
    {
        K.Add(c, "ui.gunmenu.panel", PanelWidth, 318, Panel);
        Button(c, "ui.gunmenu.sell", SellWidth, K.Red, IconGlyphs.Sell);
        Button(c, "ui.gunmenu.upgrade", UpgradeWidth, K.Green, IconGlyphs.Upgrade);
        Button(c, "ui.gunmenu.upgrade.locked", UpgradeWidth, K.Grey, IconGlyphs.Upgrade, pressedToo: false);
        Button(c, "ui.gunmenu.hellfire", RowWidth, HellFire, IconGlyphs.Flame);
        Button(c, "ui.gunmenu.hellfire.off", RowWidth, K.Grey, IconGlyphs.Flame, pressedToo: false);
        Target(c, "nearest", IconGlyphs.Crosshair);
        Target(c, "strongest", IconGlyphs.Shield);
        Target(c, "weakest", IconGlyphs.HeartShape);
        K.Add(c, "ui.gunmenu.noupgrade", 26, 26, k =>
        {
            using var ring = new SKPath { FillType = SKPathFillType.EvenOdd };
            ring.AddCircle(13, 13, 11);
            ring.AddCircle(13, 13, 7.5f);
            using var bar = new SKPath();
            bar.AddRoundRect(new SKRect(4, 11.2f, 22, 14.8f), 1.5f, 1.5f);
            bar.Transform(SKMatrix.CreateRotationDegrees(-45, 13, 13));
            using var mark = ring.Op(bar, SKPathOp.Union) ?? new SKPath();
            using var f = K.Vertical(mark.Bounds, K.Red.light, K.Red.mid, K.Red.dark);
            IconArt.Solid(k, mark, f, 1);
        });
        K.Add(c, "ui.gunmenu.arrow", 18, 18, k =>
        {
            using var arrow = IconGlyphs.Upgrade();
            K.Symbol(k, arrow, new SKRect(1, 1, 17, 17), K.Green.light, K.Green.mid, 0.8f);
        });
    }

    /// <summary>Orange-red plate of the Hell Fire button.</summary>
    private static readonly InterfaceTone HellFire = new(new SKColor(255, 200, 90), new SKColor(240, 96, 24), new SKColor(160, 36, 10), new SKColor(90, 16, 6));

    private static void Panel(SKCanvas c)
    {
        const int right = 14 + RowWidth;
        K.Panel(c, new SKRect(4, 4, PanelWidth - 4, 314), 14);
        K.Well(c, new SKRect(14, 14, right, 42), 8);
        K.Well(c, new SKRect(14, 76, right, 104), 8);
        K.Well(c, new SKRect(14, 110, right, 138), 8);
        IconArt.Damage(c, new SKRect(17, 78, 41, 102));
        IconArt.Rate(c, new SKRect(17, 112, 41, 136));
        K.Well(c, new SKRect(14, 146, right, 160), 7, 210);
        using var line = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(100), 1);
        c.DrawLine(24, 213, right - 10, 213, line);
    }

    private static void Button(ArtCatalogue c, string name, int width, InterfaceTone tone, Func<SKPath> glyph, bool pressedToo = true)
    {
        void Paint(SKCanvas k, bool pressed)
        {
            var face = K.ButtonPlate(k, new SKRect(2, 2, width - 2, 38), 10, tone, pressed);
            using var g = glyph();
            K.WhiteSymbol(k, g, K.Box(face.Left + 17, face.MidY, 22), 1);
        }
        K.Add(c, name, width, 40, k => Paint(k, false));
        if (pressedToo) K.Add(c, name + ".pressed", width, 40, k => Paint(k, true));
    }

    private static void Target(ArtCatalogue c, string rule, Func<SKPath> glyph)
    {
        void Paint(SKCanvas k, InterfaceTone tone, bool chosen)
        {
            var face = K.ButtonPlate(k, new SKRect(2, 2, 52, 38), 9, tone, chosen);
            using var g = glyph();
            if (chosen) K.Symbol(k, g, K.Box(face.MidX, face.MidY, 24), K.Gold.light, K.Gold.mid, 1);
            else K.WhiteSymbol(k, g, K.Box(face.MidX, face.MidY, 22), 1);
        }
        K.Add(c, $"ui.gunmenu.target.{rule}", 54, 40, k => Paint(k, K.Steel, false));
        K.Add(c, $"ui.gunmenu.target.{rule}.chosen", 54, 40, k => Paint(k, K.Blue, true));
    }
}

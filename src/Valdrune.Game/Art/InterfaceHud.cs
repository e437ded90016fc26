/*
 * Registers the battle screen's sprites, each with a painter that works in design pixels. Register
 * is the entry point: the round buttons go through Hud, which paints the plate and passes the
 * symbol painter a box centred on the face, while the other sprites use painters of their own.
 * Each look of a control is a separate sprite under its own name. The buy plate and its lock both
 * take their outline from BuyShape, so the lock fits the plate. The painters keep nothing between
 * calls and dispose the paths and paints they create.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The battle screen's own controls: the four HUD buttons in both states, the top tab, the six gun buy
/// plates with their lock, the time bomb and helicopter buttons, and the item bar.
/// </summary>
internal static class InterfaceHud
{
    /// <summary>Border of "ui.itembar.plate" (128 × 112 px).</summary>
    public const int TabBorder = 36;
    /// <summary>
    /// Border of "ui.hud.top" (128 × 64 px; left, bottom, right, top): the rounded, trimmed lower edge and the
    /// flat top that runs off the sprite, leaving a middle row to stretch.
    /// </summary>
    public static readonly System.Numerics.Vector4 TopTabBorder = new(36, 26, 36, 16);
    /// <summary>Size of a gun buy plate in design pixels; its touch box is 0.68 × 0.86.</summary>
    public const int BuyWidth = 68, BuyHeight = 86;

    internal static void Register(ArtCatalogue c)
    {
        // In these names "on" and "1x" get the raised plate, "off" and "2x" the sunken one. Each
        // lambda makes its glyph anew on every call, which Glyph relies on because it disposes the
        // path.
        Hud(c, "ui.hud.pause.on", K.Blue, false, (k, b) => Glyph(k, IconGlyphs.Pause(), b));
        Hud(c, "ui.hud.pause.off", K.Gold, true, (k, b) => Glyph(k, IconGlyphs.Play(), b));
        Hud(c, "ui.hud.faster.1x", K.Blue, false, (k, b) => Speed(k, b, "1x"));
        Hud(c, "ui.hud.faster.2x", K.Gold, true, (k, b) => Speed(k, b, "2x"));
        Hud(c, "ui.hud.wave.on", K.Red, false, (k, b) => Wave(k, b, true));
        Hud(c, "ui.hud.wave.off", K.Grey, true, (k, b) => Wave(k, b, false));
        Hud(c, "ui.hud.setting.on", K.Blue, false, (k, b) => Glyph(k, IconGlyphs.Gear(), b));
        Hud(c, "ui.hud.setting.off", K.Blue, true, (k, b) => Glyph(k, IconGlyphs.Gear(), b));
        // The rectangle starts 8 above the sprite, so the top trim falls outside and the tab seems
        // to hang from the edge. Its lower corners begin at y 19, which is 26 painted pixels from
        // the bottom, the bottom value of TopTabBorder.
        K.Add(c, "ui.hud.top", 64, 32, k => TopTab(k, new SKRect(2, -8, 62, 29)));

        K.Add(c, "ui.buy.plate", BuyWidth, BuyHeight, k => BuyPlate(k, false));
        K.Add(c, "ui.buy.plate.pressed", BuyWidth, BuyHeight, k => BuyPlate(k, true));
        K.Add(c, "ui.buy.lock", BuyWidth, BuyHeight, BuyLock);
        K.Add(c, "ui.button.bomb", 64, 64, k => StrikeButton(k, IconArt.TimeBomb));
        K.Add(c, "ui.button.helicopter", 64, 64, k => StrikeButton(k, IconArt.Helicopter));

        // The plate ends 8 below the 56 high sprite, so its lower trim is cut off. The upper
        // corners end at x 14 and y 15, or 28 and 30 painted pixels, within the 36 of TabBorder; a
        // larger radius or offset must still fit there.
        K.Add(c, "ui.itembar.plate", 64, 56, k => Tray(k, new SKRect(2, 3, 62, 64)));
        K.Add(c, "ui.itembar.slot", 52, 52, k => Slot(k, K.Steel, false));
        K.Add(c, "ui.itembar.slot.locked", 52, 52, k => Slot(k, K.Grey, true));
        K.Add(c, "ui.itembar.shop", 52, 52, k =>
        {
            Slot(k, K.Gold, false);
            using var cart = IconGlyphs.Cart();
            K.WhiteSymbol(k, cart, K.Box(26, 25, 28), 1.2f);
        });
        K.Add(c, "ui.itembar.toggle.right", 30, 52, k => Toggle(k, pointsRight: true));
        K.Add(c, "ui.itembar.toggle.left", 30, 52, k => Toggle(k, pointsRight: false));
    }

    /// <summary>
    /// The symbol follows the centre that RoundPlate returns: y 21 on a raised plate and 23.5 on a
    /// pressed one, so it sinks together with the face.
    /// </summary>
    private static void Hud(ArtCatalogue c, string name, InterfaceTone tone, bool pressed, Action<SKCanvas, SKRect> symbol) =>
        K.Add(c, name, 48, 48, k =>
        {
            var face = K.RoundPlate(k, new SKPoint(24, 23), 21, tone, pressed);
            symbol(k, K.Box(face.X, face.Y, 24));
        });

    /// <summary>
    /// Takes over the glyph and disposes it after painting, so pass a fresh path and not one that
    /// is used again.
    /// </summary>
    private static void Glyph(SKCanvas c, SKPath glyph, SKRect box)
    {
        K.WhiteSymbol(c, glyph, box, 1.1f);
        glyph.Dispose();
    }

    /// <summary>
    /// For the 24 px box that Hud passes, the arrows get 20 × 16.9 and the label starts 10.1 below
    /// the top. The two boxes overlap, so the label is painted second to lie in front.
    /// </summary>
    private static void Speed(SKCanvas c, SKRect b, string label)
    {
        using var arrows = IconGlyphs.Chevrons(2);
        K.WhiteSymbol(c, arrows, new SKRect(b.Left + 2, b.Top - 2, b.Right - 2, b.Top + b.Height * 0.62f), 1);
        using var text = IconGlyphs.Text(label, 46);
        K.WhiteSymbol(c, text, new SKRect(b.Left, b.Top + b.Height * 0.42f, b.Right, b.Bottom + b.Height * 0.28f), 1);
    }

    private static void Wave(SKCanvas c, SKRect b, bool ready)
    {
        using var skull = IconGlyphs.Skull();
        // The skull gets a 20 × 20 box moved up and left, which leaves the lower right corner to
        // the 16 × 14 arrows. The arrows overlap it and must therefore come second.
        var box = new SKRect(b.Left - 1, b.Top - 2, b.Right - 5, b.Bottom - 6);
        if (ready) K.WhiteSymbol(c, skull, box, 1.1f);
        else K.Symbol(c, skull, box, new SKColor(190, 194, 200), new SKColor(130, 136, 146), 1.1f);
        using var arrows = IconGlyphs.Chevrons(2);
        var small = new SKRect(b.Right - 13, b.Bottom - 11, b.Right + 3, b.Bottom + 3);
        if (ready) K.Symbol(c, arrows, small, K.Gold.light, K.Gold.mid, 0.9f);
        else K.Symbol(c, arrows, small, new SKColor(170, 174, 180), new SKColor(120, 124, 132), 0.9f);
    }

    /// <summary>A tab hanging from the top edge, for the map title and countdown.</summary>
    private static void TopTab(SKCanvas c, SKRect r)
    {
        using var shape = K.RoundRect(r, 10);
        K.SoftShadow(c, shape, 1.5f, 2, 140);
        using (var f = K.Vertical(r, new SKColor(14, 19, 30, 235), new SKColor(34, 46, 68, 235))) c.DrawPath(shape, f);
        K.GoldTrim(c, r, 10, 2.4f);
    }

    /// <summary>
    /// A raised plate spans y 2 to 82 and a pressed one 4 to 84: the same height, moved down by 2.
    /// BuyPlate works out the same two edges for itself, so change both places together. The caller
    /// disposes the path.
    /// </summary>
    private static SKPath BuyShape(bool pressed) =>
        K.RoundRect(new SKRect(3, pressed ? 4 : 2, BuyWidth - 3, BuyHeight - (pressed ? 2 : 4)), 9);

    private static void BuyPlate(SKCanvas c, bool pressed)
    {
        // The window, price strip and gloss are placed from these edges and so move with the
        // plate. The window, for example, runs from y 8 to 60 when raised and from 10 to 62 when
        // pressed.
        var top = pressed ? 4f : 2f;
        var bottom = BuyHeight - (pressed ? 2f : 4f);
        if (!pressed)
        {
            // The lip reaches y 85, 3 below the raised face. It is painted first so that the face
            // hides the rest of it; a pressed plate has neither lip nor shadow.
            using var lip = K.RoundRect(new SKRect(3, 6, BuyWidth - 3, BuyHeight - 1), 9);
            using var lp = PaintKit.FillPaint(K.Steel.lip);
            K.SoftShadow(c, lip, 1.5f, 2, 130);
            c.DrawPath(lip, lp);
            using var lo = PaintKit.StrokePaint(K.Ink, 1.5f);
            c.DrawPath(lip, lo);
        }
        using var shape = BuyShape(pressed);
        using (var f = K.Vertical(shape.Bounds, pressed ? K.Steel.mid : K.Steel.light, K.Steel.mid, K.Steel.dark)) c.DrawPath(shape, f);
        // the picture window the gun sprite stands in
        var window = new SKRect(8, top + 6, BuyWidth - 8, bottom - 22);
        using (var glow = K.Radial(new SKPoint(window.MidX, window.MidY - 4), window.Width * 0.7f, new SKColor(90, 170, 230, 200), new SKColor(20, 40, 70, 220)))
        {
            using var wp = K.RoundRect(window, 7);
            c.DrawPath(wp, glow);
            using var wo = PaintKit.StrokePaint(new SKColor(0, 0, 0, 170), 1.2f);
            c.DrawPath(wp, wo);
            using var wl = PaintKit.StrokePaint(new SKColor(160, 220, 255, 90), 1);
            using var inner = K.RoundRect(K.Inset(window, 1.5f), 5.5f);
            c.DrawPath(inner, wl);
        }
        // the price strip
        var strip = new SKRect(6, bottom - 19, BuyWidth - 6, bottom - 4);
        using (var sp = K.RoundRect(strip, 6))
        {
            using var sf = K.Vertical(strip, new SKColor(8, 12, 20, 230), new SKColor(24, 32, 46, 230));
            c.DrawPath(sp, sf);
            using var so = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(190), 1);
            c.DrawPath(sp, so);
        }
        // The coin ends near x 19, which leaves the rest of the strip free.
        IconArt.Coin(c, new SKPoint(strip.Left + 7.5f, strip.MidY), 5.2f, K.Gold);
        if (!pressed)
        {
            using var gloss = K.Vertical(new SKRect(0, top, 0, top + 18), new SKColor(255, 255, 255, 80), new SKColor(255, 255, 255, 0));
            using var gp = K.RoundRect(new SKRect(6, top + 2, BuyWidth - 6, top + 18), 7);
            c.DrawPath(gp, gloss);
        }
        using var o = PaintKit.StrokePaint(K.Ink, 1.6f);
        c.DrawPath(shape, o);
    }

    /// <summary>The lock laid over a buy plate until its map opens it.</summary>
    private static void BuyLock(SKCanvas c)
    {
        // Takes the raised outline, so it covers the unpressed plate edge to edge. The fill is
        // translucent and lets the plate show through.
        using var shape = BuyShape(false);
        using (var f = K.Vertical(shape.Bounds, new SKColor(10, 12, 18, 190), new SKColor(30, 34, 44, 210))) c.DrawPath(shape, f);
        using (var chains = PaintKit.StrokePaint(new SKColor(150, 156, 166, 200), 2.2f))
        {
            // Dashes of 3.5 with gaps of 2.5, in design pixels, make the two crossing lines read
            // as chain links.
            chains.PathEffect = SKPathEffect.CreateDash([3.5f, 2.5f], 0);
            c.DrawLine(6, 8, BuyWidth - 6, BuyHeight - 10, chains);
            c.DrawLine(BuyWidth - 6, 8, 6, BuyHeight - 10, chains);
        }
        IconArt.Lock(c, K.Box(BuyWidth / 2f, BuyHeight / 2f - 4, 38));
    }

    /// <summary>Round dark plate with a gold rim for the two recharging strikes.</summary>
    private static void StrikeButton(SKCanvas c, Action<SKCanvas, SKRect> picture)
    {
        var centre = new SKPoint(32, 31);
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, 28);
        K.SoftShadow(c, disc, 2, 2.5f, 140);
        using (var f = K.Radial(new SKPoint(24, 20), 44, K.Steel.light, K.Steel.mid, K.Steel.lip)) c.DrawPath(disc, f);
        using (var gold = PaintKit.StrokePaint(K.Gold.mid, 3.4f))
        {
            // The shader takes the place of the flat gold given to the paint, so the rim is lit
            // from the upper left.
            gold.Shader = SKShader.CreateLinearGradient(new SKPoint(8, 6), new SKPoint(56, 58), [K.Gold.light, K.Gold.mid, K.Gold.dark], null, SKShaderTileMode.Clamp);
            c.DrawCircle(centre, 26, gold);
        }
        // The gold stroke covers radius 24.3 to 27.7; these lines at 28 and 24 overlap both of its
        // edges and must follow it.
        using (var o = PaintKit.StrokePaint(K.Ink, 1.5f))
        {
            c.DrawCircle(centre, 28, o);
            c.DrawCircle(centre, 24, o);
        }
        picture(c, K.Box(centre.X, centre.Y, 34));
        PaintKit.Highlight(c, disc, 60);
    }

    private static void Tray(SKCanvas c, SKRect r)
    {
        using var shape = K.RoundRect(r, 12);
        // The negative offset throws the shadow upwards, the only side where the tray has a
        // visible horizontal edge.
        K.SoftShadow(c, shape, -1, 2.5f, 140);
        using (var f = K.Vertical(r, new SKColor(40, 52, 74, 236), new SKColor(14, 19, 30, 240))) c.DrawPath(shape, f);
        K.GoldTrim(c, r, 12, 2.6f);
    }

    /// <summary>An item bar slot: a bevelled square frame around a dark well.</summary>
    private static void Slot(SKCanvas c, InterfaceTone tone, bool locked)
    {
        var outer = new SKRect(2, 2, 50, 49);
        using var shape = K.RoundRect(outer, 9);
        K.SoftShadow(c, shape, 1.5f, 1.5f, 130);
        using (var f = K.Vertical(outer, tone.light, tone.mid, tone.lip)) c.DrawPath(shape, f);
        K.Well(c, K.Inset(outer, 4.5f), 6, 200);
        using (var o = PaintKit.StrokePaint(K.Ink, 1.5f)) c.DrawPath(shape, o);
        if (!locked) return;
        // The veil repeats the inset and radius of the well above, so it dims the well and leaves
        // the frame alone. Keep the two in step. The lock follows, so the veil does not dim it.
        using var veil = PaintKit.FillPaint(new SKColor(20, 22, 28, 140));
        using var inner = K.RoundRect(K.Inset(outer, 4.5f), 6);
        c.DrawPath(inner, veil);
        IconArt.Lock(c, K.Box(26, 25, 26));
    }

    private static void Toggle(SKCanvas c, bool pointsRight)
    {
        var r = new SKRect(2, 2, 28, 49);
        K.ButtonPlate(c, r, 8, K.Blue, false);
        using var arrow = IconGlyphs.Chevrons(1);
        // Mirrors about x = 50, the middle of the 100-box that Symbol expects, so the arrow stays
        // inside the box. It has to happen before WhiteSymbol maps the glyph to its place.
        if (!pointsRight) arrow.Transform(SKMatrix.CreateScale(-1, 1, 50, 50));
        K.WhiteSymbol(c, arrow, K.Box(15, 24, 16), 1);
    }
}

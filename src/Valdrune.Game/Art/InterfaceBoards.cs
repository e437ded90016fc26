/*
 * Registers the painted boards, tabs, cards, selection frames and day tiles of the menus with the
 * art catalogue, each as a name, a design size and a painter. Register is the entry point; Tab and
 * Day add entries that share one layout and differ in tone or mark. The painters work from back to
 * front, because later layers cover earlier ones. Most framed boards start with Board for plate
 * and ribbon and then add wells, while the shop builds its own plate so that its page tabs can
 * tuck behind or over it.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The centred boards, painted whole: a gold-trimmed plate with its title ribbon and content wells.
/// Texts, numbers and buttons are laid on top by the scenes. Each board's body starts
/// <see cref="RibbonSpace"/> design pixels below its top, where the ribbon hangs over the trim.
/// </summary>
internal static class InterfaceBoards
{
    /// <summary>
    /// The ribbon spans y = 4 to 40 and so overlaps the plate by 18. Wells placed from this value
    /// start at least 36 below it, at 58 or lower, which keeps them clear of the ribbon.
    /// </summary>
    public const int RibbonSpace = 22;

    /// <summary>
    /// The sizes given here are repeated inside the painters, for example 420 × 300 in EndBoard, so
    /// a board's size must be changed in both places.
    /// </summary>
    internal static void Register(ArtCatalogue c)
    {
        K.Add(c, "ui.board.end.win", 420, 300, k => EndBoard(k, K.Gold));
        K.Add(c, "ui.board.end.lose", 420, 300, k => EndBoard(k, K.Red));
        K.Add(c, "ui.board.end.pause", 420, 300, k => EndBoard(k, K.Blue));
        K.Add(c, "ui.star.big", 64, 64, k => IconArt.Star(k, new SKRect(3, 3, 61, 61), true));
        K.Add(c, "ui.star.big.empty", 64, 64, k => IconArt.Star(k, new SKRect(3, 3, 61, 61), false));
        K.Add(c, "ui.star.burst", 112, 112, k => Rays(k, new SKPoint(56, 56), 56, new SKColor(255, 230, 120), 12));

        K.Add(c, "ui.board.shop.items", 460, 300, k => ShopBoard(k, itemsTab: true));
        K.Add(c, "ui.board.shop.kcoin", 460, 300, k => ShopBoard(k, itemsTab: false));
        K.Add(c, "ui.shop.offer", 96, 112, k => Card(k, K.Steel));
        K.Add(c, "ui.shop.offer.kcoin", 96, 112, k =>
        {
            Card(k, K.Purple);
            // The coin, the Kcoin and the video badge overlap, so their order decides which lies
            // on top. They all stay within the card's picture well.
            IconArt.Coin(k, new SKPoint(36, 52), 13, K.Gold);
            IconArt.Kcoin(k, new SKRect(36, 24, 76, 64));
            using var badge = IconGlyphs.Video();
            K.WhiteSymbol(k, badge, new SKRect(14, 20, 38, 42), 0.9f);
        });
        // The frame is 96 × 112, the same as an offer card, with a margin of 4 on each side for
        // the glow. The entry frame does the same with 56 × 56 and a margin of 3.
        K.Add(c, "ui.shop.select", 104, 120, k => SelectFrame(k, new SKRect(4, 4, 100, 116), 12));
        K.Add(c, "ui.shop.flicker", 120, 48, k =>
        {
            using var glow = K.Radial(new SKPoint(60, 24), 60, new SKColor(255, 230, 120, 200), new SKColor(255, 180, 40, 0));
            // Flattens the circle about its own centre: the radius of 60 becomes 24 in height, so
            // the glow fills the 120 × 48 picture exactly.
            k.Scale(1, 0.4f, 60, 24);
            k.DrawCircle(60, 24, 60, glow);
        });

        K.Add(c, "ui.board.info", 540, 320, InfoBoard);
        Tab(c, "ui.info.tab.enemy", IconArt.Enemy);
        // Offset and size are fractions of the box, so the turret keeps its proportions in both
        // tab states, whose boxes are 26 and 28.
        Tab(c, "ui.info.tab.gun", (k, b) => IconArt.Turret(k, new SKPoint(b.MidX, b.MidY + b.Height * 0.16f), b.Width * 0.26f, K.Blue));
        K.Add(c, "ui.info.entry", 56, 56, k => Entry(k));
        K.Add(c, "ui.info.select", 62, 62, k => SelectFrame(k, new SKRect(3, 3, 59, 59), 10));
        K.Add(c, "ui.scroll.track", 14, 64, k => K.Well(k, new SKRect(2, 2, 12, 62), 5, 200));
        K.Add(c, "ui.scroll.handle", 18, 40, k => K.ButtonPlate(k, new SKRect(2, 2, 16, 38), 6, K.Gold, false));
        K.Add(c, "ui.button.upgrade.kcoin", 128, 44, k => PriceButton(k, false));
        K.Add(c, "ui.button.upgrade.kcoin.pressed", 128, 44, k => PriceButton(k, true));

        K.Add(c, "ui.board.video", 360, 230, VideoBoard);
        K.Add(c, "ui.board.popup", 340, 190, k => Board(k, 340, 190, K.Blue));
        K.Add(c, "ui.board.gift", 380, 270, GiftBoard);
        K.Add(c, "ui.board.dailygift", 560, 340, k =>
        {
            Board(k, 560, 340, K.Purple);
            K.Well(k, new SKRect(22, RibbonSpace + 38, 538, 318), 10);
        });
        Day(c, "ui.daily.day", K.Steel, DayMark.None);
        Day(c, "ui.daily.day.today", K.Gold, DayMark.Glow);
        Day(c, "ui.daily.day.taken", K.Green, DayMark.Tick);
        Day(c, "ui.daily.day.future", K.Grey, DayMark.Dark);
        K.Add(c, "ui.mission.plate", 360, 30, k => InterfacePanels.Plate(k, new SKRect(2, 2, 358, 28)));
    }

    /// <summary>Plate and ribbon of a board of the given design size.</summary>
    public static void Board(SKCanvas c, float width, float height, InterfaceTone ribbon)
    {
        K.Panel(c, new SKRect(6, RibbonSpace, width - 6, height - 6), 16);
        // The ribbon takes 62% of the width up to a limit of 300. A 340 board gets about 211,
        // while a 540 board would get 335 and is held at 300.
        var ribbonWidth = Math.Min(width * 0.62f, 300);
        K.Ribbon(c, new SKRect(width / 2 - ribbonWidth / 2, 4, width / 2 + ribbonWidth / 2, 40), ribbon);
    }

    private static void EndBoard(SKCanvas c, InterfaceTone ribbon)
    {
        Board(c, 420, 300, ribbon);
        // the reward line and the button row
        K.Well(c, new SKRect(110, 136, 310, 170), 10);
        // The shade starts fully transparent at the top and darkens downward, so the band has no
        // hard upper edge; the thin gold line at y = 186 marks it instead.
        using var band = K.Vertical(new SKRect(0, 186, 0, 290), new SKColor(0, 0, 0, 0), new SKColor(0, 0, 0, 90));
        using var bandShape = K.RoundRect(new SKRect(12, 186, 408, 288), 12);
        c.DrawPath(bandShape, band);
        using var line = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(120), 1);
        c.DrawLine(40, 186, 380, 186, line);
    }

    /// <summary>Soft light rays behind a title or a star.</summary>
    public static void Rays(SKCanvas c, SKPoint centre, float radius, SKColor colour, int count)
    {
        using var rays = new SKPath();
        for (var i = 0; i < count; i++)
        {
            var a = i * MathF.PI * 2 / count;
            // Half the width of a ray. A full ray takes 55% of its share of the circle: with 12
            // rays the share is 30° and the ray 16.5°.
            var w = MathF.PI / count * 0.55f;
            rays.MoveTo(centre);
            rays.LineTo(centre.X + MathF.Cos(a - w) * radius, centre.Y + MathF.Sin(a - w) * radius);
            rays.LineTo(centre.X + MathF.Cos(a + w) * radius, centre.Y + MathF.Sin(a + w) * radius);
            rays.Close();
        }
        // Only the red, green and blue of the colour count, since its alpha is replaced. The fade
        // reaches zero at the radius, which hides the straight outer ends of the wedges.
        using var paint = K.Radial(centre, radius, colour.WithAlpha(190), colour.WithAlpha(90), colour.WithAlpha(0));
        c.DrawPath(rays, paint);
        PaintKit.Glow(c, centre.X, centre.Y, radius * 0.55f, colour.WithAlpha(140));
    }

    private static void ShopBoard(SKCanvas c, bool itemsTab)
    {
        // the two page tabs stand on the plate's top edge; the open one joins the plate
        var items = new SKRect(24, 26, 112, 62);
        var kcoin = new SKRect(116, 26, 204, 62);
        // The order makes the tabs work: the closed tab is painted before the plate, which covers
        // its lower part from y = 54, and the open tab is painted after it, over the plate's edge.
        // Both page versions use the same two positions.
        BackTab(c, itemsTab ? kcoin : items, itemsTab ? IconArt.Kcoin : CartSymbol);
        K.Panel(c, new SKRect(6, 54, 454, 294), 16);
        FrontTab(c, itemsTab ? items : kcoin, itemsTab ? CartSymbol : IconArt.Kcoin);
        K.Well(c, new SKRect(20, 72, 440, 280), 10);
        // the Kcoin balance, top right
        InterfacePanels.Plate(c, new SKRect(300, 26, 440, 50));
        // The icon box is 32 high against the plate's 24, so it stands out by 4 above and below.
        IconArt.Kcoin(c, new SKRect(300, 22, 332, 54));
    }

    /// <summary>
    /// Wraps the glyph in the same signature as IconArt.Kcoin, so ShopBoard can pass either one to
    /// the tab painters.
    /// </summary>
    private static void CartSymbol(SKCanvas c, SKRect box)
    {
        using var cart = IconGlyphs.Cart();
        K.WhiteSymbol(c, cart, box, 1);
    }

    private static void BackTab(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> icon)
    {
        // The top sits 4 lower than on an open tab, and the bottom runs on 10 further so that the
        // plate overlaps it without a gap.
        using var shape = K.RoundRect(new SKRect(r.Left, r.Top + 4, r.Right, r.Bottom + 10), 9);
        using (var f = K.Vertical(r, new SKColor(50, 60, 80, 230), new SKColor(20, 26, 38, 230))) c.DrawPath(shape, f);
        using (var o = PaintKit.StrokePaint(K.Ink, 1.5f)) c.DrawPath(shape, o);
        icon(c, K.Box(r.MidX, r.MidY + 3, 24));
        // Laid over the icon as well as the tab, so the whole closed tab is dimmed at once.
        using var veil = PaintKit.FillPaint(new SKColor(10, 14, 20, 110));
        c.DrawPath(shape, veil);
    }

    private static void FrontTab(SKCanvas c, SKRect r, Action<SKCanvas, SKRect> icon)
    {
        using var shape = K.RoundRect(new SKRect(r.Left, r.Top, r.Right, r.Bottom + 6), 9);
        using (var f = K.Vertical(r, new SKColor(60, 80, 112, 245), new SKColor(34, 46, 68, 245))) c.DrawPath(shape, f);
        using (var gold = PaintKit.StrokePaint(K.Gold.mid, 2.2f))
        {
            c.Save();
            // Cuts off the gold outline just below r.Bottom, while the shape goes on to r.Bottom +
            // 6. The bottom edge thus gets no line and the tab opens into the plate. The margin of
            // 3 elsewhere leaves the full stroke visible, and Restore lifts the clip before the
            // icon.
            c.ClipRect(new SKRect(r.Left - 3, r.Top - 3, r.Right + 3, r.Bottom + 1));
            c.DrawPath(shape, gold);
            c.Restore();
        }
        icon(c, K.Box(r.MidX, r.MidY + 1, 26));
    }

    /// <summary>An offer card: a picture well and a price strip.</summary>
    private static void Card(SKCanvas c, InterfaceTone tone)
    {
        var r = new SKRect(4, 3, 92, 107);
        K.ButtonPlate(c, r, 10, tone, false);
        K.Well(c, new SKRect(11, 10, 85, 74), 8);
        var strip = new SKRect(10, 80, 86, 98);
        using var sp = K.RoundRect(strip, 7);
        using var sf = K.Vertical(strip, new SKColor(6, 10, 16, 220), new SKColor(24, 30, 44, 220));
        c.DrawPath(sp, sf);
        using var so = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(190), 1);
        c.DrawPath(sp, so);
    }

    /// <summary>The glowing gold frame that marks the chosen card or entry.</summary>
    private static void SelectFrame(SKCanvas c, SKRect r, float radius)
    {
        using var shape = K.RoundRect(r, radius);
        // The blurred stroke goes down first, so the sharp gold trim lies on top and only its soft
        // edge shows around it.
        using (var glow = PaintKit.StrokePaint(new SKColor(255, 220, 90, 150), 6))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(shape, glow);
        }
        K.GoldTrim(c, K.Inset(r, -1.5f), radius + 1.5f, 3);
        // Moves each rivet 3 inward from its corner by comparing it with the middle: on the card
        // frame, a left edge of 4 gives 7 and a right edge of 100 gives 97.
        foreach (var (x, y) in new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom) })
            K.Rivet(c, new SKPoint(x + (x < r.MidX ? 3 : -3), y + (y < r.MidY ? 3 : -3)), 2.6f);
    }

    private static void InfoBoard(SKCanvas c)
    {
        Board(c, 540, 320, K.Blue);
        // the entry list with its scroll bar on the left, the details on the right
        K.Well(c, new SKRect(20, RibbonSpace + 40, 206, 302), 10);
        K.Well(c, new SKRect(216, RibbonSpace + 40, 520, 302), 10);
        using var split = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(90), 1);
        // Divides the details well only: its ends at 232 and 504 stay 16 inside the well's sides
        // at 216 and 520.
        c.DrawLine(232, 160, 504, 160, split);
    }

    private static void Tab(ArtCatalogue c, string name, Action<SKCanvas, SKRect> icon)
    {
        K.Add(c, name, 96, 40, k =>
        {
            var face = K.ButtonPlate(k, new SKRect(2, 2, 94, 38), 10, K.Steel, false);
            icon(k, K.Box(face.MidX, face.MidY, 26));
        });
        K.Add(c, name + ".active", 96, 40, k =>
        {
            // The open tab reuses the pressed look of the button plate. Its icon is centred on the
            // face that ButtonPlate returns, so it follows wherever the plate puts that face.
            var face = K.ButtonPlate(k, new SKRect(2, 2, 94, 38), 10, K.Blue, true);
            icon(k, K.Box(face.MidX, face.MidY, 28));
        });
    }

    private static void Entry(SKCanvas c)
    {
        var r = new SKRect(2, 2, 54, 53);
        using var shape = K.RoundRect(r, 9);
        using (var f = K.Vertical(r, K.Steel.light, K.Steel.mid, K.Steel.lip)) c.DrawPath(shape, f);
        K.Well(c, K.Inset(r, 4), 6, 190);
        // The outline comes last, so neither the fill nor the well covers its inner half.
        using var o = PaintKit.StrokePaint(K.Ink, 1.5f);
        c.DrawPath(shape, o);
    }

    /// <summary>A gold button with an upgrade arrow and a Kcoin mark; the price is written on it.</summary>
    private static void PriceButton(SKCanvas c, bool pressed)
    {
        var face = K.ButtonPlate(c, new SKRect(2, 2, 126, 42), 10, K.Gold, pressed);
        using var arrow = IconGlyphs.Upgrade();
        // Both marks are placed 17 in from the ends of the returned face, so they move with it
        // when pressed and leave the middle free for the price.
        K.Symbol(c, arrow, K.Box(face.Left + 17, face.MidY, 22), K.Green.light, K.Green.mid, 1);
        IconArt.Kcoin(c, K.Box(face.Right - 17, face.MidY, 24));
    }

    private static void VideoBoard(SKCanvas c)
    {
        Board(c, 360, 230, K.Purple);
        K.Well(c, new SKRect(20, RibbonSpace + 36, 340, 160), 10);
        using var film = IconGlyphs.Video();
        K.Symbol(c, film, new SKRect(34, RibbonSpace + 46, 98, RibbonSpace + 110), K.Purple.light, K.Purple.mid, 1.4f);
    }

    private static void GiftBoard(SKCanvas c)
    {
        // The rays go down before the plate, ribbon and gift, so all of those are painted over
        // them.
        Rays(c, new SKPoint(190, 96), 120, new SKColor(255, 210, 120), 14);
        Board(c, 380, 270, K.Red);
        IconArt.Gift(c, new SKRect(150, 52, 230, 132));
        K.Well(c, new SKRect(30, 142, 350, 186), 10);
    }

    /// <summary>
    /// Selects what a day tile gets beyond its tone: a glow behind it, a veil with a tick, or a
    /// darker veil on a plate drawn as pressed.
    /// </summary>
    private enum DayMark { None, Glow, Tick, Dark }

    private static void Day(ArtCatalogue c, string name, InterfaceTone tone, DayMark mark) =>
        K.Add(c, name, 64, 76, k =>
        {
            // Must come before the plate, which covers the middle and leaves the light showing
            // around the tile.
            if (mark == DayMark.Glow) PaintKit.Glow(k, 32, 38, 36, new SKColor(255, 220, 100, 170), 0.5f);
            var face = K.ButtonPlate(k, new SKRect(4, 4, 60, 72), 9, tone, mark == DayMark.Dark);
            K.Well(k, new SKRect(face.Left + 5, face.Top + 16, face.Right - 5, face.Bottom - 6), 6, 150);
            if (mark == DayMark.Tick)
            {
                using var veil = PaintKit.FillPaint(new SKColor(10, 20, 10, 120));
                using var shape = K.RoundRect(face, 9);
                k.DrawPath(shape, veil);
                using var tick = IconGlyphs.Check();
                // Drawn after the veil so the tick keeps its full brightness. The well runs from
                // 16 below the face's top to 6 above its bottom, so its middle lies 5 below the
                // face's centre, and the shift of 6 puts the tick close to it.
                K.Symbol(k, tick, K.Box(face.MidX, face.MidY + 6, 36), K.Green.light, K.Green.mid, 1.4f);
            }
            else if (mark == DayMark.Dark)
            {
                using var veil = PaintKit.FillPaint(new SKColor(8, 10, 14, 150));
                using var shape = K.RoundRect(face, 9);
                k.DrawPath(shape, veil);
            }
        });
}

/*
 * Paints the common parts of the interface, such as panels, buttons, ribbons and badges, and adds
 * them to the art catalogue through Register. Register walks two tables: Tones gives blank plates
 * in each colour, and iconButtons gives round buttons that IconButton builds from a plate and a
 * symbol painter. Glyph turns a path factory into such a painter. InterfaceSprites reads the
 * border constants and Tones to set up slicing, so shapes, borders and names have to stay in step.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The building blocks of every screen: sliced plates, button plates in five colours with their pressed
/// looks, round icon buttons, ribbons, badges, the dimmer and the flash.
/// Sliced borders (painted pixels, all four sides) are the <c>*Border</c> constants.
/// </summary>
internal static class InterfacePanels
{
    /// <summary>Border of "ui.panel" and "ui.panel.plain" (128 × 128 px).</summary>
    public const int PanelBorder = 40;
    /// <summary>Border of "ui.panel.well" (64 × 64 px).</summary>
    public const int WellBorder = 20;
    /// <summary>Border of "ui.plate" (64 × 56 px).</summary>
    public const int PlateBorder = 24;
    /// <summary>Border of the rectangular buttons "ui.button.{tone}" (192 × 80 px).</summary>
    public const int ButtonBorder = 28;

    /// <summary>
    /// A new entry brings four sprites here, and InterfaceSprites gives the two rectangular ones a
    /// border; the round ones are drawn whole. A tone must not share a name with an icon button,
    /// because both tables produce "ui.button.{name}".
    /// </summary>
    public static readonly IReadOnlyList<(string name, InterfaceTone tone)> Tones =
        [("blue", K.Blue), ("green", K.Green), ("red", K.Red), ("gold", K.Gold), ("grey", K.Grey)];

    /// <summary>Round icon buttons: name, plate colour, symbol.</summary>
    private static readonly (string name, InterfaceTone tone, Action<SKCanvas, SKRect> symbol)[] iconButtons =
    [
        ("play", K.Green, Glyph(IconGlyphs.Play)),
        ("next", K.Green, Glyph(() => IconGlyphs.Chevrons(2))),
        ("restart", K.Blue, Glyph(IconGlyphs.Restart)),
        ("map", K.Blue, Glyph(IconGlyphs.Map)),
        ("home", K.Blue, Glyph(IconGlyphs.Home)),
        ("back", K.Blue, Glyph(IconGlyphs.Arrow)),
        ("rate", K.Gold, Glyph(IconGlyphs.Star)),
        ("share", K.Blue, Glyph(IconGlyphs.Share)),
        ("leaderboard", K.Gold, Glyph(IconGlyphs.Trophy)),
        ("invite", K.Blue, Glyph(IconGlyphs.Invite)),
        ("group", K.Blue, Glyph(IconGlyphs.People)),
        ("more", K.Purple, Glyph(IconGlyphs.Tiles)),
        ("video", K.Purple, Glyph(IconGlyphs.Video)),
        ("screenshot", K.Blue, Glyph(IconGlyphs.Camera)),
        ("shop", K.Gold, Glyph(IconGlyphs.Cart)),
        ("info", K.Blue, Glyph(IconGlyphs.Info)),
        ("settings", K.Blue, Glyph(IconGlyphs.Gear)),
        ("yes", K.Green, Glyph(IconGlyphs.Check)),
        ("no", K.Red, Glyph(IconGlyphs.Cross)),
        ("close", K.Red, Glyph(IconGlyphs.Cross)),
        ("sound.on", K.Blue, (c, b) => IconArt.Sound(c, b, true)),
        ("sound.off", K.Grey, (c, b) => IconArt.Sound(c, b, false)),
        ("music.on", K.Blue, (c, b) => IconArt.Music(c, b, true)),
        ("music.off", K.Grey, (c, b) => IconArt.Music(c, b, false)),
        ("gift", K.Red, IconArt.Gift),
        ("dailygift", K.Purple, IconArt.Clock),
        ("kcoin", K.Gold, IconArt.Kcoin),
    ];

    internal static void Register(ArtCatalogue c)
    {
        // A border must cover the whole rounded corner, in pixels at two per unit. Here the bottom
        // corner ends 5 + 12 = 17 units in, or 34 pixels, under PanelBorder's 40. Check this again
        // after changing a rectangle or radius.
        K.Add(c, "ui.panel", 64, 64, k => K.Panel(k, new SKRect(4, 3, 60, 59), 12));
        K.Add(c, "ui.panel.plain", 64, 64, k => K.Panel(k, new SKRect(4, 3, 60, 59), 12, rivets: false));
        K.Add(c, "ui.panel.well", 32, 32, k => K.Well(k, new SKRect(2, 2, 30, 30), 6));
        K.Add(c, "ui.plate", 32, 28, k => Plate(k, new SKRect(1.5f, 1.5f, 30.5f, 26.5f)));
        // Clear writes the colour to the whole canvas, alpha included, so there are no soft edges
        // to show when the sprite is stretched over a screen.
        K.Add(c, "ui.dim", 8, 8, k => k.Clear(new SKColor(4, 8, 14, 170)));
        K.Add(c, "ui.flash", 8, 8, k => k.Clear(SKColors.White));
        foreach (var (name, tone) in Tones)
        {
            // Normal and pressed looks share canvas and rectangle, so a button stays in place when
            // its sprite is swapped. Corners end at 2 + 10 = 12 units, or 24 pixels, inside
            // ButtonBorder's 28.
            K.Add(c, $"ui.button.{name}", 96, 40, k => K.ButtonPlate(k, new SKRect(2, 2, 94, 38), 10, tone, false));
            K.Add(c, $"ui.button.{name}.pressed", 96, 40, k => K.ButtonPlate(k, new SKRect(2, 2, 94, 38), 10, tone, true));
            K.Add(c, $"ui.button.round.{name}", 48, 48, k => K.RoundPlate(k, new SKPoint(24, 23), 21, tone, false));
            K.Add(c, $"ui.button.round.{name}.pressed", 48, 48, k => K.RoundPlate(k, new SKPoint(24, 23), 21, tone, true));
        }
        foreach (var (name, tone, symbol) in iconButtons)
        {
            // The 56 passed to IconButton repeats the canvas size, and the two must match for the
            // plate to be centred.
            K.Add(c, $"ui.button.{name}", 56, 56, k => IconButton(k, 56, tone, symbol, false));
            K.Add(c, $"ui.button.{name}.pressed", 56, 56, k => IconButton(k, 56, tone, symbol, true));
        }
        K.Add(c, "ui.ribbon.gold", 240, 56, k => K.Ribbon(k, new SKRect(30, 6, 210, 40), K.Gold));
        K.Add(c, "ui.ribbon.red", 240, 56, k => K.Ribbon(k, new SKRect(30, 6, 210, 40), K.Red));
        K.Add(c, "ui.ribbon.blue", 240, 56, k => K.Ribbon(k, new SKRect(30, 6, 210, 40), K.Blue));
        K.Add(c, "ui.ribbon.green", 240, 56, k => K.Ribbon(k, new SKRect(30, 6, 210, 40), K.Green));
        K.Add(c, "ui.badge.count", 22, 22, k => K.Badge(k, new SKPoint(11, 11), 9.5f, K.Red));
        K.Add(c, "ui.badge.note", 22, 22, k =>
        {
            // The same blank disc as "ui.badge.count", with an exclamation mark added on top.
            K.Badge(k, new SKPoint(11, 11), 9.5f, K.Red);
            using var g = IconGlyphs.Exclamation();
            K.WhiteSymbol(k, g, K.Box(11, 11, 12), 0.8f);
        });
        K.Add(c, "ui.badge.gift", 26, 26, k =>
        {
            K.Badge(k, new SKPoint(13, 13), 11.5f, K.Gold);
            IconArt.Gift(k, K.Box(13, 13, 16));
        });
        K.Add(c, "ui.badge.video", 30, 22, k =>
        {
            using var shape = K.RoundRect(new SKRect(1.5f, 1.5f, 28.5f, 20.5f), 6);
            using (var f = K.Vertical(shape.Bounds, K.Purple.light, K.Purple.mid, K.Purple.dark)) IconArt.Solid(k, shape, f, 0.8f);
            using var g = IconGlyphs.Video();
            // This 18-unit square is centred on (15, 11), the middle of the 30 by 22 canvas.
            K.WhiteSymbol(k, g, new SKRect(6, 2, 24, 20), 0.6f);
        });
    }

    /// <summary>A one-line dark plate with rounded ends behind HUD counters and the mission line.</summary>
    public static void Plate(SKCanvas c, SKRect r)
    {
        // Capping the radius at half the height keeps the corners from overlapping. The registered
        // plate is 25 high and gets 10; one 12 high would get 6, which makes fully round ends.
        var radius = Math.Min(10, r.Height / 2);
        using var shape = K.RoundRect(r, radius);
        using (var f = K.Vertical(r, new SKColor(30, 40, 58, 220), new SKColor(10, 14, 22, 220))) c.DrawPath(shape, f);
        using (var top = PaintKit.StrokePaint(new SKColor(255, 255, 255, 50), 1))
        {
            // Taking 1.5 off both the rectangle and the radius keeps this line parallel to the
            // outer edge around the corners. It needs a plate more than 3 units high for the
            // radius to stay above zero.
            using var inner = K.RoundRect(K.Inset(r, 1.5f), radius - 1.5f);
            c.Save();
            // Only the upper half gets the light line, as if lit from above. Restore lifts the
            // clip again, otherwise the gold outline below would lose its lower half.
            c.ClipRect(new SKRect(r.Left, r.Top, r.Right, r.MidY));
            c.DrawPath(inner, top);
            c.Restore();
        }
        using (var gold = PaintKit.StrokePaint(K.Gold.mid.WithAlpha(200), 1.2f)) c.DrawPath(shape, gold);
    }

    /// <summary>A round plate with a symbol on it.</summary>
    public static void IconButton(SKCanvas c, float size, InterfaceTone tone, Action<SKCanvas, SKRect> symbol, bool pressed)
    {
        // For size 56 the centre is (28, 27) and the radius 25, leaving 2 units above and 4 below.
        // The symbol gets a 28-unit box around the point RoundPlate returns, so it goes where the
        // plate puts its face.
        var face = K.RoundPlate(c, new SKPoint(size / 2, size / 2 - 1), size / 2 - 3, tone, pressed);
        symbol(c, K.Box(face.X, face.Y, size * 0.5f));
    }

    /// <summary>A white glyph painter for a symbol built on demand.</summary>
    public static Action<SKCanvas, SKRect> Glyph(Func<SKPath> make) => (c, box) =>
    {
        // The path is built anew on each paint and disposed afterwards, so the factory must return
        // a fresh path; a shared one would be unusable the second time.
        using var glyph = make();
        // The last argument grows with the box, so symbols keep their proportions at other sizes:
        // a 28-unit box gives 1.12.
        K.WhiteSymbol(c, glyph, box, box.Width * 0.04f);
    };
}

/*
 * Paints the menu's map artwork with Skia and puts it in the art catalogue under "ui.map",
 * "ui.level" and "ui.button.play.big" names. Register is the way in: it hands K.Add a name, a
 * canvas size in design units, sometimes a pivot, and a painter that draws on the canvas it is
 * given. Coordinates inside the painters are tied to the sizes in Register, so the two must change
 * together. Difficulties drives both the medallions and the level buttons. The painters keep no
 * state between calls.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// The menu's map board: numbered map medallions per difficulty (the number is written on the flat centre),
/// the locked and target looks, the star rows for 0 to 5 stars, the pulsing target marker, the bonus chest,
/// friend portrait frames, trail dots, the board frame, and the difficulty and play buttons.
/// </summary>
internal static class InterfaceMapBoard
{
    /// <summary>Border of "ui.map.frame" (192 × 192 px).</summary>
    public const int FrameBorder = 56;

    private static readonly InterfaceTone Hard = new(new SKColor(255, 200, 110), new SKColor(236, 124, 30), new SKColor(150, 64, 10), new SKColor(88, 34, 6));
    private static readonly InterfaceTone VeryHard = new(new SKColor(255, 120, 150), new SKColor(190, 30, 70), new SKColor(110, 10, 40), new SKColor(60, 4, 22));

    /// <summary>
    /// Static fields are initialised in textual order, so this list must stay below Hard and
    /// VeryHard or it would pick up their unset values. A name ends up in three sprite names, such
    /// as "ui.map.button.hard", "ui.level.hard" and "ui.level.hard.chosen", so "locked" would clash
    /// with sprites added by hand in Register.
    /// </summary>
    public static readonly IReadOnlyList<(string name, InterfaceTone tone, int skulls)> Difficulties =
        [("normal", K.Green, 1), ("hard", Hard, 2), ("veryhard", VeryHard, 3)];

    internal static void Register(ArtCatalogue c)
    {
        foreach (var (name, tone, _) in Difficulties)
            K.Add(c, $"ui.map.button.{name}", 64, 64, k => Medallion(k, tone, false));
        K.Add(c, "ui.map.button.locked", 64, 64, k =>
        {
            Medallion(k, K.Grey, false);
            IconArt.Lock(k, K.Box(32, 32, 28));
        });
        K.Add(c, "ui.map.button.target", 64, 64, k =>
        {
            // The glow goes down before the medallion, so it shows only as a halo around the disc.
            PaintKit.Glow(k, 32, 32, 32, new SKColor(255, 220, 90, 200), 0.6f);
            Medallion(k, K.Gold, true);
        });
        for (var stars = 0; stars <= 5; stars++)
        {
            // A for loop has one variable for the whole loop, so a painter run after it would see
            // 6. The copy gives each painter its own count; the foreach loops need none.
            var lit = stars;
            K.Add(c, $"ui.map.stars.{stars}", 80, 24, k => StarRow(k, lit));
        }
        // The pivot (22, 58) lies just under the arrow's tip at (22, 56), so placing the sprite on
        // a map makes it point there. The portrait and the level marker are anchored at their tips
        // in the same way.
        K.Add(c, "ui.map.target", 44, 60, ArtCatalogue.PivotAt(44, 60, 22, 58), Marker);
        K.Add(c, "ui.map.bonus", 60, 56, Chest);
        K.Add(c, "ui.map.portrait", 44, 50, ArtCatalogue.PivotAt(44, 50, 22, 48), Portrait);
        K.Add(c, "ui.map.trail", 12, 12, k =>
        {
            using var dot = PaintKit.Circle(6, 6, 4);
            using var f = K.Radial(new SKPoint(4.5f, 4.5f), 6, new SKColor(255, 246, 210), new SKColor(220, 196, 140));
            IconArt.Solid(k, dot, f, 0.8f);
        });
        K.Add(c, "ui.map.path", 32, 16, Path);
        K.Add(c, "ui.map.frame", 96, 96, Frame);
        foreach (var (name, tone, skulls) in Difficulties)
        {
            K.Add(c, $"ui.level.{name}", 120, 44, k => LevelButton(k, tone, skulls, false));
            K.Add(c, $"ui.level.{name}.chosen", 120, 44, k => LevelButton(k, tone, skulls, true));
        }
        K.Add(c, "ui.level.locked", 120, 44, k =>
        {
            // The lock is centred on the face that ButtonPlate returns, not on the outer
            // rectangle, so it follows the plate's own layout.
            var face = K.ButtonPlate(k, new SKRect(2, 2, 118, 42), 11, K.Grey, false);
            IconArt.Lock(k, K.Box(face.MidX, face.MidY, 26));
        });
        K.Add(c, "ui.level.marker", 28, 20, ArtCatalogue.PivotAt(28, 20, 14, 18), k =>
        {
            using var arrow = PaintKit.Polygon(3, 3, 25, 3, 14, 17);
            using var f = K.Vertical(arrow.Bounds, K.Gold.light, K.Gold.mid, K.Gold.dark);
            IconArt.Solid(k, arrow, f, 1);
        });
        K.Add(c, "ui.button.play.big", 180, 64, k => PlayButton(k, false));
        K.Add(c, "ui.button.play.big.pressed", 180, 64, k => PlayButton(k, true));
    }

    /// <summary>A round bevelled medallion with a flat centre for the map number.</summary>
    private static void Medallion(SKCanvas c, InterfaceTone tone, bool bright)
    {
        // One unit above the middle of the 64-unit canvas: the disc spans 4 to 58, which leaves 6
        // units below it for the shadow.
        var centre = new SKPoint(32, 31);
        using var disc = PaintKit.Circle(centre.X, centre.Y, 27);
        K.SoftShadow(c, disc, 2.5f, 2.5f, 150);
        // The gradient starts up and left of the centre, so light seems to fall from there. The
        // far edge of the disc is about 16.4 + 27 = 43.4 units away, inside the radius of 46.
        using (var rim = K.Radial(new SKPoint(22, 18), 46, tone.light, tone.mid, tone.lip)) c.DrawPath(disc, rim);
        // notched outer ring, like a coin's milled edge
        using (var notch = PaintKit.StrokePaint(tone.lip.WithAlpha(170), 1.2f))
        {
            for (var i = 0; i < 24; i++)
            {
                // 24 steps of 15 degrees close the circle, so the count and the step must change
                // together. At i = 6 the notch runs straight down, from y 54.5 to 57.5, just
                // inside the disc's edge at 58.
                var a = i * MathF.PI / 12;
                c.DrawLine(centre.X + MathF.Cos(a) * 23.5f, centre.Y + MathF.Sin(a) * 23.5f, centre.X + MathF.Cos(a) * 26.5f, centre.Y + MathF.Sin(a) * 26.5f, notch);
            }
        }
        using var face = PaintKit.Circle(centre.X, centre.Y, 20);
        // Dark comes before mid here, the reverse of the raised shapes, which makes the face look
        // sunk into the rim.
        using (var f = K.Vertical(face.Bounds, tone.dark, tone.mid)) c.DrawPath(face, f);
        // Shifting the ring down 0.8 puts its top stroke at y 11.3 to 13.3, wholly inside the
        // face, which starts at 11. It reads as a shadow cast by the upper rim.
        using (var inner = PaintKit.StrokePaint(new SKColor(0, 0, 0, 120), 2)) c.DrawCircle(centre.X, centre.Y + 0.8f, 19.5f, inner);
        // Skia measures angles clockwise from the right, so 180 plus a sweep of 100 lights the rim
        // from the left side to just past the top.
        using (var light = PaintKit.StrokePaint(new SKColor(255, 255, 255, bright ? (byte)200 : (byte)110), 1.2f))
            c.DrawArc(new SKRect(centre.X - 25, centre.Y - 25, centre.X + 25, centre.Y + 25), 180, 100, false, light);
        PaintKit.Highlight(c, disc, bright ? (byte)110 : (byte)70);
        using var o = PaintKit.StrokePaint(K.Ink, 1.6f);
        c.DrawPath(disc, o);
        using var fo = PaintKit.StrokePaint(K.Ink.WithAlpha(200), 1.2f);
        c.DrawPath(face, fo);
    }

    /// <summary>Five small stars in a shallow arc, the first <paramref name="lit"/> of them gold.</summary>
    private static void StarRow(SKCanvas c, int lit)
    {
        for (var i = 0; i < 5; i++)
        {
            var x = 8 + i * 16;
            // Y grows downwards, so the row sags in the middle: 9.8, 11.4, 13, 11.4, 9.8. The
            // larger middle star still ends at 21.5, within the height of 24.
            var y = 10 + MathF.Abs(i - 2) * -1.6f + 3;
            IconArt.Star(c, K.Box(x, y, i == 2 ? 17 : 15), i < lit);
        }
    }

    /// <summary>A gold arrow pointing down at the target map, with a ring under its tip.</summary>
    private static void Marker(SKCanvas c)
    {
        using (var ring = PaintKit.StrokePaint(new SKColor(255, 220, 90, 170), 2))
        {
            // The scale is anchored at the arrow's tip, so the circle flattens into an ellipse
            // without moving off it. Restore must come before the arrow is drawn, or that would be
            // squashed too.
            c.Save();
            c.Scale(1, 0.38f, 22, 56);
            c.DrawCircle(22, 56, 13, ring);
            c.Restore();
        }
        PaintKit.Glow(c, 22, 22, 22, new SKColor(255, 230, 120, 120));
        using var pin = new SKPath();
        pin.MoveTo(22, 56);
        pin.LineTo(6, 34);
        pin.LineTo(14, 34);
        pin.LineTo(14, 6);
        pin.LineTo(30, 6);
        pin.LineTo(30, 34);
        pin.LineTo(38, 34);
        pin.Close();
        using var rounded = new SKPath();
        // GetFillPath turns the corner effect into a real outline, so the gradient bounds, the
        // fill and the highlight all work from the same rounded shape.
        using (var corner = new SKPaint { PathEffect = SKPathEffect.CreateCorner(3) }) corner.GetFillPath(pin, rounded);
        using var f = K.Vertical(rounded.Bounds, K.Gold.light, K.Gold.mid, K.Gold.dark);
        IconArt.Solid(c, rounded, f, 1.3f);
        PaintKit.Highlight(c, rounded, 120);
        using var star = IconArt.Place(IconGlyphs.Star(), K.Box(22, 19, 12));
        using var sf = PaintKit.FillPaint(new SKColor(255, 255, 240));
        c.DrawPath(star, sf);
    }

    /// <summary>A wooden chest spilling gold, the bonus map.</summary>
    private static void Chest(SKCanvas c)
    {
        // Coins come first so that the chest body, painted over them, hides whatever reaches below
        // its top at y 24.
        IconArt.Coin(c, new SKPoint(20, 17), 7, K.Gold);
        IconArt.Coin(c, new SKPoint(34, 13), 7, K.Gold);
        IconArt.Coin(c, new SKPoint(44, 19), 6, K.Gold);
        var body = new SKRect(6, 24, 54, 52);
        using var bp = K.RoundRect(body, 4);
        using (var wood = K.Vertical(body, new SKColor(190, 110, 50), new SKColor(130, 66, 26), new SKColor(80, 36, 14))) IconArt.Solid(c, bp, wood, 1.3f);
        using var planks = PaintKit.StrokePaint(new SKColor(60, 26, 10, 160), 1);
        c.DrawLine(7, 34, 53, 34, planks);
        c.DrawLine(7, 43, 53, 43, planks);
        // The gradient spans the whole body and is used again for the hasp, which therefore
        // matches the bands at its own height.
        using var band = K.Vertical(body, K.Gold.light, K.Gold.dark);
        foreach (var x in new[] { 12f, 44f })
        {
            var r = new SKRect(x - 3, body.Top, x + 3, body.Bottom);
            c.DrawRect(r, band);
        }
        var hasp = new SKRect(25, 29, 35, 41);
        using var hp = K.RoundRect(hasp, 2);
        IconArt.Solid(c, hp, band, 0.9f);
        PaintKit.Highlight(c, bp, 70);
    }

    /// <summary>A round gold frame on a stem, for a friend's picture on the map they reached.</summary>
    private static void Portrait(SKCanvas c)
    {
        // The stem starts at y 36, above the disc's lower edge at 39, so the disc drawn next
        // covers the joint.
        using var stem = PaintKit.Polygon(16, 36, 28, 36, 22, 48);
        using (var sf = K.Vertical(stem.Bounds, K.Gold.mid, K.Gold.dark)) IconArt.Solid(c, stem, sf, 1);
        using var disc = PaintKit.Circle(22, 21, 18);
        using (var f = K.Vertical(disc.Bounds, new SKColor(30, 40, 58), new SKColor(12, 16, 24))) IconArt.Solid(c, disc, f, 1.2f);
        using var gold = PaintKit.StrokePaint(K.Gold.mid, 3);
        // A shader replaces the paint's colour, so the mid gold given above no longer shows. Null
        // positions space the three colours evenly along the diagonal.
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(6, 4), new SKPoint(38, 40), [K.Gold.light, K.Gold.mid, K.Gold.dark], null, SKShaderTileMode.Clamp);
        c.DrawCircle(22, 21, 16.5f, gold);
    }

    /// <summary>
    /// A piece of trodden trail between two maps, even along its length so it stretches to any distance: sandy
    /// earth with darker worn edges and a pale middle, under a soft shadow.
    /// </summary>
    private static void Path(SKCanvas c)
    {
        // The band overshoots the 32-unit canvas by 2 at either end. The canvas edge then cuts it
        // cleanly, and pieces laid end to end show no closed ends.
        var band = new SKRect(-2, 3, 34, 13);
        using (var shade = new SKPaint { Color = new SKColor(0, 0, 0, 70), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 1.6f), IsAntialias = true })
            c.DrawRect(new SKRect(-2, 4.5f, 34, 14.5f), shade);
        using (var earth = K.Vertical(band, new SKColor(150, 112, 66), new SKColor(214, 180, 124), new SKColor(236, 210, 158), new SKColor(196, 158, 104), new SKColor(128, 92, 52)))
            c.DrawRect(band, earth);
        using var edge = PaintKit.StrokePaint(new SKColor(70, 46, 22, 200), 1.1f);
        c.DrawLine(-2, 3.5f, 34, 3.5f, edge);
        c.DrawLine(-2, 12.5f, 34, 12.5f, edge);
    }

    /// <summary>A heavy gold frame with an empty centre, around the map boards.</summary>
    private static void Frame(SKCanvas c)
    {
        var r = new SKRect(6, 6, 90, 90);
        using var shape = K.RoundRect(r, 18);
        using (var glow = PaintKit.StrokePaint(new SKColor(0, 0, 0, 150), 8))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3);
            c.DrawPath(shape, glow);
        }
        K.GoldTrim(c, r, 18, 6);
        // The rivets reach 15.4 units in and the rounded corners 24, both within FrameBorder's 56
        // pixels, which are 28 units at two pixels per unit. Anything moved past 28 would be
        // stretched when the frame is sliced.
        foreach (var (x, y) in new[] { (12f, 12f), (84f, 12f), (12f, 84f), (84f, 84f) }) K.Rivet(c, new SKPoint(x, y), 3.4f);
    }

    private static void LevelButton(SKCanvas c, InterfaceTone tone, int skulls, bool chosen)
    {
        // The glow must lie under the plate, while the gold trim is added after it to sit over its
        // edge.
        if (chosen) PaintKit.Glow(c, 60, 22, 62, new SKColor(255, 220, 100, 120), 0.5f);
        var face = K.ButtonPlate(c, new SKRect(2, 2, 118, 42), 11, tone, false);
        if (chosen) K.GoldTrim(c, new SKRect(1, 0.5f, 119, 43.5f), 12, 2.4f);
        for (var i = 0; i < skulls; i++)
        {
            using var skull = IconGlyphs.Skull();
            // Centres the row on the face: one skull gets offset 0, two get -11 and 11, three get
            // -22, 0 and 22. Dividing by 2f matters, since whole-number division would put two
            // skulls at 0 and 22.
            var x = face.MidX + (i - (skulls - 1) / 2f) * 22;
            K.WhiteSymbol(c, skull, K.Box(x, face.MidY, 20), 1);
        }
    }

    /// <summary>
    /// Both looks use the same canvas and rectangle, so swapping them does not shift the button.
    /// The symbol is placed from the returned face and keeps to its left end.
    /// </summary>
    private static void PlayButton(SKCanvas c, bool pressed)
    {
        var face = K.ButtonPlate(c, new SKRect(3, 3, 177, 61), 16, K.Green, pressed);
        using var play = IconGlyphs.Play();
        K.WhiteSymbol(c, play, K.Box(face.Left + 30, face.MidY, 34), 1.3f);
    }
}

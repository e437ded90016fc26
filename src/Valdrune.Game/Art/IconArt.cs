/*
 * Paints coloured vector icons on a SkiaSharp canvas and registers them by name in an
 * ArtCatalogue. Register pairs names with painters, and Icon wraps a painter so that it draws
 * inside a fixed 40-unit icon. A painter takes its measures from the box it is given, builds paths
 * directly or through Place, which maps a 100-unit glyph into that box, and then layers them with
 * Solid and Gloss. Larger pictures reuse smaller ones: TimeBomb is Bomb plus Clock, and
 * HellFireGun ends with Turret. Nothing is kept between calls, so the order of drawing inside a
 * painter alone decides what covers what.
 */
using SkiaSharp;
using K = Valdrune.Game.Art.InterfaceKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Coloured icons: the HUD counters, switches, the tutorial hand and the eight items. Each painter fills a
/// given box, so boards and buttons reuse them at other sizes.
/// </summary>
internal static class IconArt
{
    /// <summary>Icon size in design pixels.</summary>
    public const int Size = 40;

    /// <summary>
    /// Item pictures in item order, matching the item objects: 1 mine, 2 expanding blast, 3 slowing wall,
    /// 4 time bomb, 5 destroying wall, 6 Hell Fire gun, 7 heavy cannon, 8 blade pedestal.
    /// </summary>
    public static readonly IReadOnlyList<Action<SKCanvas, SKRect>> Items =
        [Mine, Blast, (c, b) => Wall(c, b, ArtPalette.Ice, ArtPalette.White), TimeBomb, (c, b) => Wall(c, b, ArtPalette.Fire, ArtPalette.FireHot), HellFireGun, HeavyCannon, Blade];

    /// <summary>
    /// Binds catalogue names to painters. Painters with an extra argument go through lambdas, so
    /// the on and off looks of one picture become two separate entries. The hand bypasses Icon
    /// because it needs its own 48 by 56 size and a pivot.
    /// </summary>
    internal static void Register(ArtCatalogue c)
    {
        Icon(c, "icon.heart", Heart);
        Icon(c, "icon.money", Money);
        Icon(c, "icon.kcoin", Kcoin);
        Icon(c, "icon.star", (k, b) => Star(k, b, true));
        Icon(c, "icon.star.empty", (k, b) => Star(k, b, false));
        Icon(c, "icon.lock", Lock);
        Icon(c, "icon.boat", Boat);
        Icon(c, "icon.sound.on", (k, b) => Sound(k, b, true));
        Icon(c, "icon.sound.off", (k, b) => Sound(k, b, false));
        Icon(c, "icon.music.on", (k, b) => Music(k, b, true));
        Icon(c, "icon.music.off", (k, b) => Music(k, b, false));
        Icon(c, "icon.gift", Gift);
        Icon(c, "icon.clock", Clock);
        Icon(c, "icon.enemy", Enemy);
        Icon(c, "icon.nonet", NoNetwork);
        Icon(c, "icon.damage", Damage);
        Icon(c, "icon.rate", Rate);
        Icon(c, "icon.range", Range);
        Icon(c, "icon.speed", Speed);
        Icon(c, "icon.burn", Burn);
        // the fingertip is the hot spot
        K.Add(c, "icon.hand", 48, 56, ArtCatalogue.PivotAt(48, 56, 9, 5), (k) => Hand(k, new SKRect(0, 0, 48, 56)));
        // The name comes from the position in Items: Items[0] becomes icon.item.1 and Items[7]
        // becomes icon.item.8. Reordering the list therefore changes which picture each name
        // shows.
        for (var i = 0; i < Items.Count; i++)
        {
            var paint = Items[i];
            Icon(c, $"icon.item.{i + 1}", paint);
        }
    }

    /// <summary>
    /// Adds a square icon whose painter gets the box from (2, 2) to (38, 38), 36 units a side. The
    /// margin of 2 leaves room for what Solid puts outside a shape, its outline and its offset
    /// shadow.
    /// </summary>
    private static void Icon(ArtCatalogue c, string name, Action<SKCanvas, SKRect> paint) =>
        K.Add(c, name, Size, Size, k => paint(k, new SKRect(2, 2, Size - 2, Size - 2)));

    /// <summary>A glyph from the 100 box placed into <paramref name="box"/>; the glyph is consumed.</summary>
    public static SKPath Place(SKPath glyph, SKRect box)
    {
        // Works on a copy and then disposes the argument, so pass a freshly made glyph and don't
        // touch it afterwards. The returned path belongs to the caller, who must dispose it.
        var p = new SKPath(glyph);
        // Width and height scale separately, so a box that isn't square stretches the glyph. In
        // the icon box (2, 2, 38, 38) the scale is 0.36, and glyph point (50, 50) lands at 50 *
        // 0.36 + 2 = 20 on both axes.
        p.Transform(SKMatrix.CreateScaleTranslation(box.Width / 100, box.Height / 100, box.Left, box.Top));
        glyph.Dispose();
        return p;
    }

    /// <summary>Shadow, fill and dark outline: the icon look.</summary>
    public static void Solid(SKCanvas c, SKPath shape, SKPaint fill, float outline = 1.4f)
    {
        // The shadow must come first and the fill last, since each layer covers part of the one
        // before. The shape and the fill stay owned by the caller.
        K.SoftShadow(c, shape, 1.2f, 1.2f, 130);
        // A stroke is centred on the path, so it is drawn at twice the wanted width and the fill
        // then hides the inner half. The default 1.4 gives a 2.8 stroke with 1.4 showing outside.
        // The width is in canvas units and doesn't grow with the box.
        using (var o = PaintKit.StrokePaint(K.Ink, outline * 2)) c.DrawPath(shape, o);
        c.DrawPath(shape, fill);
    }

    /// <summary>A white gloss spot in the upper left of a shape.</summary>
    public static void Gloss(SKCanvas c, SKPath shape, SKRect spot, byte alpha = 150)
    {
        // The clip keeps the spot inside the shape even where the spot's rectangle reaches past
        // it. Save and Restore must stay paired, or the clip would also cut whatever is drawn
        // next.
        c.Save();
        c.ClipPath(shape, antialias: true);
        // The radius is half the longer side, so the light fades out fully only at the long ends.
        // A spot of 20 by 10 has radius 10, and the oval ends 5 from the centre at top and bottom,
        // halfway through the fade.
        using var g = K.Radial(new SKPoint(spot.MidX, spot.MidY), Math.Max(spot.Width, spot.Height) / 2, new SKColor(255, 255, 255, alpha), SKColors.Transparent);
        c.DrawOval(spot, g);
        c.Restore();
    }

    /// <summary>
    /// Paints a red heart lit from the upper left.
    /// </summary>
    public static void Heart(SKCanvas c, SKRect b)
    {
        using var p = Place(IconGlyphs.HeartShape(), K.Inset(b, b.Width * 0.04f));
        // The gradient centre lies up and left of the middle and its colours run from light to
        // dark, so the lower right falls into shade. The gloss spot below sits round the same
        // point; move both together to change the light.
        using var f = K.Radial(new SKPoint(b.Left + b.Width * 0.35f, b.Top + b.Height * 0.3f), b.Width * 0.8f,
            new SKColor(255, 130, 130), new SKColor(226, 34, 46), new SKColor(128, 10, 22));
        Solid(c, p, f);
        Gloss(c, p, new SKRect(b.Left + b.Width * 0.14f, b.Top + b.Height * 0.14f, b.Left + b.Width * 0.44f, b.Top + b.Height * 0.4f), 200);
    }

    /// <summary>Gold coin with a raised rim.</summary>
    public static void Coin(SKCanvas c, SKPoint centre, float r, InterfaceTone tone)
    {
        // Everything but the outline scales with the radius, so small coins look relatively
        // heavier edged.
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, r);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.5f), r * 1.8f, tone.light, tone.mid, tone.dark)) Solid(c, disc, f, 1.2f);
        using (var rim = PaintKit.StrokePaint(tone.dark.WithAlpha(220), r * 0.12f)) c.DrawCircle(centre, r * 0.78f, rim);
        // The light ring is shifted up and left of the dark rim to suggest relief. The shift is
        // about 0.058 r, so its far edge reaches 0.86 + 0.058 + 0.03 = 0.95 r and stays on the
        // disc.
        using (var rimLight = PaintKit.StrokePaint(tone.light.WithAlpha(160), r * 0.06f)) c.DrawCircle(centre.X - r * 0.03f, centre.Y - r * 0.05f, r * 0.86f, rimLight);
    }

    /// <summary>
    /// Paints two overlapping gold coins, with a dollar sign on the front one.
    /// </summary>
    public static void Money(SKCanvas c, SKRect b)
    {
        var r = b.Width * 0.3f;
        // The rear coin is drawn first so that the front one overlaps it. In a box 36 wide, r is
        // 10.8, which makes the rear radius 10.26 and the front radius 11.88.
        Coin(c, new SKPoint(b.Left + b.Width * 0.62f, b.Top + b.Height * 0.38f), r * 0.95f, K.Gold);
        Coin(c, new SKPoint(b.Left + b.Width * 0.42f, b.Top + b.Height * 0.6f), r * 1.1f, K.Gold);
        // The square repeats the centre of the front coin, so moving that coin means changing
        // these fractions too. Its side is 1.5 r, against a coin diameter of 2.2 r.
        using var dollar = Place(IconGlyphs.Text("$", 58), Square(b.Left + b.Width * 0.42f, b.Top + b.Height * 0.6f, r * 1.5f));
        using var d = PaintKit.FillPaint(K.Gold.lip);
        c.DrawPath(dollar, d);
    }

    /// <summary>
    /// Paints a blue octagonal gem with a letter K on it.
    /// </summary>
    public static void Kcoin(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = b.Width * 0.44f;
        using var gem = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            // Corners are 45 degrees apart, and the half step of 22.5 turns the octagon so that
            // flat sides face up, down, left and right. Corner 0 lies at (0.92 r, 0.38 r) from the
            // centre.
            var a = (i * 45 + 22.5f) * MathF.PI / 180;
            var pt = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
            if (i == 0) gem.MoveTo(pt); else gem.LineTo(pt);
        }
        gem.Close();
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.5f), r * 1.9f,
                   new SKColor(190, 240, 255), new SKColor(60, 150, 240), new SKColor(70, 40, 170)))
            Solid(c, gem, f, 1.2f);
        // The flat sides of the octagon are r * cos(22.5°) = 0.92 r from the centre, so a ring at
        // 0.72 r stays clear of them.
        using (var facet = PaintKit.StrokePaint(new SKColor(220, 248, 255, 170), r * 0.07f)) c.DrawCircle(centre, r * 0.72f, facet);
        using var letter = Place(IconGlyphs.Text("K", 64), Square(centre.X, centre.Y + r * 0.02f, r * 1.3f));
        // A dark copy of the letter is drawn slightly lower first, and the bright letter then
        // covers all but its lower edge. Restore removes the shift before the bright letter is
        // drawn.
        using (var shade = PaintKit.FillPaint(new SKColor(30, 20, 90, 200)))
        {
            c.Save();
            c.Translate(0, r * 0.06f);
            c.DrawPath(letter, shade);
            c.Restore();
        }
        using var lf = K.Vertical(letter.Bounds, SKColors.White, new SKColor(200, 230, 255));
        c.DrawPath(letter, lf);
        Gloss(c, gem, new SKRect(centre.X - r * 0.85f, centre.Y - r * 0.85f, centre.X - r * 0.05f, centre.Y - r * 0.2f), 120);
    }

    /// <summary>
    /// Paints a star, gold when filled and dark when empty. Both looks use the same outer glyph in
    /// the same box, so swapping one for the other doesn't move the silhouette.
    /// </summary>
    public static void Star(SKCanvas c, SKRect b, bool filled)
    {
        using var p = Place(IconGlyphs.Star(), b);
        if (filled)
        {
            using var f = K.Radial(new SKPoint(b.Left + b.Width * 0.4f, b.Top + b.Height * 0.3f), b.Width * 0.7f,
                new SKColor(255, 250, 190), new SKColor(255, 200, 40), new SKColor(200, 110, 10));
            Solid(c, p, f);
            using var inner = Place(IconGlyphs.StarShape(50, 53, 26, 11), b);
            // The second colour has alpha 0, so the inner star brightens the upper part and melts
            // into the gold below it.
            using var fi = K.Vertical(b, new SKColor(255, 248, 180, 200), new SKColor(255, 190, 30, 0));
            c.DrawPath(inner, fi);
        }
        else
        {
            using var f = K.Vertical(b, new SKColor(28, 34, 46), new SKColor(58, 66, 82));
            Solid(c, p, f);
            // The empty star gets a thin inner line in place of the bright inner star, so it still
            // reads as a star against its dark fill.
            using var edge = PaintKit.StrokePaint(new SKColor(110, 120, 140, 160), b.Width * 0.025f);
            using var inner = Place(IconGlyphs.StarShape(50, 53, 36, 15), b);
            c.DrawPath(inner, edge);
        }
    }

    /// <summary>
    /// Paints a gold padlock with a steel shackle.
    /// </summary>
    public static void Lock(SKCanvas c, SKRect b)
    {
        using var shackle = new SKPath();
        // One scale taken from the width serves both axes, while Place scales the keyhole by
        // height as well. The two agree in a square box; in any other the keyhole would drift from
        // the body.
        var s = b.Width / 100;
        shackle.MoveTo(b.Left + 30 * s, b.Top + 48 * s);
        shackle.LineTo(b.Left + 30 * s, b.Top + 32 * s);
        // The oval spans y 10 to 52, so its middle is at 31 and the arc starts at (30, 31). The
        // leg stopped at y 32, and ArcTo without a forced move joins the two with a short line.
        // The 180 degree sweep runs clockwise over the top to (70, 31).
        shackle.ArcTo(new SKRect(b.Left + 30 * s, b.Top + 10 * s, b.Left + 70 * s, b.Top + 52 * s), 180, 180, false);
        shackle.LineTo(b.Left + 70 * s, b.Top + 48 * s);
        // The shackle is one path stroked three times, each time narrower. Widths 16 and 10 leave
        // a dark edge of 3 units on each side, and the last stroke is the shine.
        using (var o = PaintKit.StrokePaint(K.Ink, 16 * s)) { o.StrokeCap = SKStrokeCap.Round; c.DrawPath(shackle, o); }
        using (var m = PaintKit.StrokePaint(new SKColor(190, 200, 212), 10 * s)) { m.StrokeCap = SKStrokeCap.Round; c.DrawPath(shackle, m); }
        using (var hl = PaintKit.StrokePaint(new SKColor(250, 252, 255, 200), 3 * s)) c.DrawPath(shackle, hl);
        // The body starts at y 42 and is drawn after the shackle, so it hides the leg ends, which
        // stop at y 48 plus their round caps.
        var body = new SKRect(b.Left + 16 * s, b.Top + 42 * s, b.Left + 84 * s, b.Top + 92 * s);
        using var bp = K.RoundRect(body, 10 * s);
        using (var f = K.Diagonal(body, K.Gold.light, K.Gold.mid, K.Gold.dark)) Solid(c, bp, f);
        using var hole = Place(IconGlyphs.Keyhole(), b);
        using var hf = PaintKit.FillPaint(new SKColor(60, 30, 6));
        c.DrawPath(hole, hf);
        Gloss(c, bp, new SKRect(body.Left, body.Top, body.MidX, body.MidY), 110);
    }

    /// <summary>A grey gunboat seen from the side on a wave.</summary>
    public static void Boat(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        // Maps a point of a 100-unit drawing to the canvas. Both axes use the width scale, so the
        // boat keeps its proportions in a box that isn't square.
        SKPoint P(float x, float y) => new(b.Left + x * s, b.Top + y * s);
        using var cabin = new SKPath();
        cabin.AddRoundRect(new SKRect(P(34, 30).X, P(34, 30).Y, P(66, 56).X, P(66, 56).Y), 3 * s, 3 * s);
        // The funnel joins the cabin path so that both get one outline and one shadow. They
        // overlap from y 30 to 32, and the fill in Solid covers the stroke lines inside the joint.
        cabin.AddRect(new SKRect(P(46, 16).X, P(46, 16).Y, P(52, 32).X, P(52, 32).Y));
        using (var f = K.Vertical(cabin.Bounds, new SKColor(200, 208, 214), new SKColor(120, 130, 140))) Solid(c, cabin, f, 1.1f);
        // The hull starts at y 52 and is drawn over the cabin, which reaches down to y 56, so no
        // gap shows between them.
        using var hull = new SKPath();
        hull.MoveTo(P(6, 52));
        hull.LineTo(P(94, 52));
        hull.LineTo(P(80, 74));
        hull.LineTo(P(18, 74));
        hull.Close();
        using (var f = K.Vertical(hull.Bounds, new SKColor(130, 142, 150), new SKColor(60, 68, 76))) Solid(c, hull, f, 1.1f);
        using (var stripe = PaintKit.FillPaint(new SKColor(200, 40, 30))) c.DrawRect(new SKRect(P(12, 60).X, P(12, 60).Y, P(88, 64).X, P(88, 64).Y), stripe);
        using var wave = new SKPath();
        wave.MoveTo(P(2, 80));
        // Each curve moves 24 units right, ending at x 26, 50, 74 and 98. The control point at y
        // 70 pulls the crest only halfway up from 80, to y 75, just under the hull's bottom at 74.
        for (var i = 0; i < 4; i++) wave.QuadTo(P(14 + i * 24, 70), P(26 + i * 24, 80));
        wave.LineTo(P(98, 92));
        wave.LineTo(P(2, 92));
        wave.Close();
        using var wf = K.Vertical(wave.Bounds, new SKColor(120, 210, 250), new SKColor(30, 110, 200));
        Solid(c, wave, wf, 1.1f);
    }

    /// <summary>
    /// Paints a loudspeaker, with sound waves when on and a red slash when off. The speaker itself
    /// is the same in both states.
    /// </summary>
    public static void Sound(SKCanvas c, SKRect b, bool on)
    {
        // The glyph is disposed here by its using block, unlike glyphs given to Place, which
        // disposes them itself.
        using (var speaker = IconGlyphs.Speaker()) K.WhiteSymbol(c, speaker, b, b.Width * 0.035f);
        if (on)
        {
            using var waves = IconGlyphs.Waves();
            K.WhiteSymbol(c, waves, b, b.Width * 0.035f);
        }
        else OffSlash(c, b);
    }

    /// <summary>
    /// Paints a note, which needs no extra mark when on; the off state adds the slash over it.
    /// </summary>
    public static void Music(SKCanvas c, SKRect b, bool on)
    {
        using (var note = IconGlyphs.Note()) K.WhiteSymbol(c, note, b, b.Width * 0.035f);
        if (!on) OffSlash(c, b);
    }

    /// <summary>
    /// Draws the red "off" stroke over a finished symbol. Call it last, as Sound, Music and
    /// NoNetwork do, or the symbol would cover it.
    /// </summary>
    public static void OffSlash(SKCanvas c, SKRect b)
    {
        using var slash = IconGlyphs.Slash();
        K.Symbol(c, slash, b, new SKColor(255, 110, 90), new SKColor(200, 30, 20), b.Width * 0.035f);
    }

    /// <summary>
    /// Paints a red present with a gold ribbon and bow.
    /// </summary>
    public static void Gift(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        var box = new SKRect(b.Left + 14 * s, b.Top + 44 * s, b.Left + 86 * s, b.Top + 92 * s);
        // The lid is wider than the box by 6 units on each side and overlaps it from y 44 to 48.
        // It is drawn after the box so that its lower edge lies on top.
        var lid = new SKRect(b.Left + 8 * s, b.Top + 30 * s, b.Left + 92 * s, b.Top + 48 * s);
        using var bp = K.RoundRect(box, 3 * s);
        using (var f = K.Diagonal(box, new SKColor(255, 110, 110), new SKColor(210, 30, 50), new SKColor(130, 10, 30))) Solid(c, bp, f);
        using var lp = K.RoundRect(lid, 3 * s);
        using (var f = K.Diagonal(lid, new SKColor(255, 140, 130), new SKColor(226, 44, 60))) Solid(c, lp, f);
        using (var ribbon = K.Vertical(box, K.Gold.light, K.Gold.mid))
        {
            // One rectangle runs from the top of the lid to the bottom of the box, so the ribbon
            // crosses both without a break. It has to follow both Solid calls.
            c.DrawRect(new SKRect(b.MidX - 7 * s, lid.Top, b.MidX + 7 * s, box.Bottom), ribbon);
            using var o = PaintKit.StrokePaint(K.Ink.WithAlpha(140), 1);
            c.DrawRect(new SKRect(b.MidX - 7 * s, lid.Top, b.MidX + 7 * s, box.Bottom), o);
        }
        // The factor -1 or 1 mirrors the x offsets round the middle of the box, while the y values
        // are shared, so both loops of the bow stay symmetrical.
        foreach (var side in new[] { -1f, 1f })
        {
            using var loop = new SKPath();
            loop.MoveTo(b.MidX, lid.Top);
            loop.CubicTo(b.MidX + side * 10 * s, b.Top + 2 * s, b.MidX + side * 40 * s, b.Top + 6 * s, b.MidX + side * 6 * s, lid.Top + 1);
            loop.Close();
            using var f = K.Vertical(loop.Bounds, K.Gold.light, K.Gold.dark);
            Solid(c, loop, f, 1.1f);
        }
        // The spot starts 4 units above the lid; the clip in Gloss cuts that part off, which
        // leaves the light strongest near the middle of the lid's left half.
        Gloss(c, lp, new SKRect(lid.Left, lid.Top - 4 * s, lid.MidX, lid.Bottom), 120);
    }

    /// <summary>
    /// Paints a clock face with a gold rim. The radius depends on the width alone, so the box
    /// should be square; Rate and TimeBomb reuse it at smaller sizes.
    /// </summary>
    public static void Clock(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = b.Width * 0.44f;
        using var face = new SKPath();
        face.AddCircle(centre.X, centre.Y, r);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.3f, centre.Y - r * 0.4f), r * 1.6f, SKColors.White, new SKColor(200, 214, 230))) Solid(c, face, f);
        // Half the rim's width is 0.08 r, so it covers 0.84 r to 1.00 r and ends exactly at the
        // edge of the face, leaving the dark outline visible round it.
        using (var rim = PaintKit.StrokePaint(K.Gold.mid, r * 0.16f)) c.DrawCircle(centre, r * 0.92f, rim);
        using var tick = PaintKit.StrokePaint(K.Ink, r * 0.08f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve marks, 30 degrees apart, start at the three o'clock position. They run from
            // 0.62 r to 0.72 r, between the tips of the hands and the rim.
            var a = i * MathF.PI / 6;
            c.DrawLine(centre.X + MathF.Cos(a) * r * 0.62f, centre.Y + MathF.Sin(a) * r * 0.62f, centre.X + MathF.Cos(a) * r * 0.72f, centre.Y + MathF.Sin(a) * r * 0.72f, tick);
        }
        using var hand = PaintKit.StrokePaint(K.Ink, r * 0.12f);
        hand.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(centre.X, centre.Y, centre.X, centre.Y - r * 0.5f, hand);
        // The second hand is about 0.37 r long against 0.5 r for the upright one. The red dot is
        // drawn afterwards to cover the joint where they meet.
        c.DrawLine(centre.X, centre.Y, centre.X + r * 0.36f, centre.Y + r * 0.1f, hand);
        using var red = PaintKit.FillPaint(new SKColor(220, 40, 30));
        c.DrawCircle(centre, r * 0.1f, red);
    }

    /// <summary>A red-eyed enemy helmet, for the enemy counter.</summary>
    public static void Enemy(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        using var helmet = new SKPath();
        helmet.MoveTo(b.Left + 10 * s, b.Top + 62 * s);
        // Both control points lie at y 20, but a cubic covers only three quarters of the way
        // towards them: from y 62 the dome peaks at 0.25 * 62 + 0.75 * 20 = 30.5.
        helmet.CubicTo(b.Left + 10 * s, b.Top + 20 * s, b.Left + 90 * s, b.Top + 20 * s, b.Left + 90 * s, b.Top + 62 * s);
        helmet.LineTo(b.Left + 80 * s, b.Top + 88 * s);
        helmet.LineTo(b.Left + 20 * s, b.Top + 88 * s);
        helmet.Close();
        using (var f = K.Diagonal(helmet.Bounds, new SKColor(150, 150, 96), new SKColor(96, 100, 58), new SKColor(50, 54, 30))) Solid(c, helmet, f);
        var visor = new SKRect(b.Left + 22 * s, b.Top + 52 * s, b.Left + 78 * s, b.Top + 68 * s);
        using var vp = K.RoundRect(visor, 6 * s);
        using (var vf = PaintKit.FillPaint(new SKColor(24, 26, 30))) c.DrawPath(vp, vf);
        // The eyes at 36 and 64 are mirrored round the middle, and y 60 is the centre line of the
        // visor.
        foreach (var x in new[] { 36f, 64f })
        {
            var centre = new SKPoint(b.Left + x * s, b.Top + 60 * s);
            // The glow radius of 9 passes the visor's half height of 8, but the alpha drops to 0
            // at the rim, so no hard edge shows on the helmet.
            using var glow = K.Radial(centre, 9 * s, new SKColor(255, 80, 60), new SKColor(255, 40, 20, 0));
            c.DrawCircle(centre, 9 * s, glow);
            using var core = PaintKit.FillPaint(new SKColor(255, 220, 200));
            c.DrawCircle(centre, 2.5f * s, core);
        }
        Gloss(c, helmet, new SKRect(b.Left + 18 * s, b.Top + 26 * s, b.Left + 50 * s, b.Top + 50 * s), 90);
    }

    /// <summary>
    /// Paints three signal arcs over a dot, crossed out by the red slash.
    /// </summary>
    public static void NoNetwork(SKCanvas c, SKRect b)
    {
        using var arcs = new SKPath();
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.82f);
        for (var i = 1; i <= 3; i++)
        {
            var r = b.Width * 0.22f * i;
            // Starting at -135 and sweeping 90 degrees centres each arc on straight up. The radii
            // are 0.22, 0.44 and 0.66 of the width round one low centre; in a square box the top
            // arc peaks at 0.82 - 0.66 = 0.16 of the height. AddArc begins a new contour, so no
            // lines join the arcs.
            arcs.AddArc(new SKRect(centre.X - r, centre.Y - r, centre.X + r, centre.Y + r), -135, 90);
        }
        // The same path is stroked dark and then white. The difference between 0.13 and 0.07
        // leaves a dark edge of 0.03 of the width on each side.
        using var stroke = PaintKit.StrokePaint(K.Ink, b.Width * 0.13f);
        stroke.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(arcs, stroke);
        using var white = PaintKit.StrokePaint(SKColors.White, b.Width * 0.07f);
        white.StrokeCap = SKStrokeCap.Round;
        c.DrawPath(arcs, white);
        using var dot = PaintKit.FillPaint(SKColors.White);
        c.DrawCircle(centre, b.Width * 0.06f, dot);
        OffSlash(c, b);
    }

    /// <summary>A red burst: damage.</summary>
    public static void Damage(SKCanvas c, SKRect b)
    {
        using var burst = Place(IconGlyphs.StarShape(50, 50, 48, 26), b);
        using (var spikes = Place(IconGlyphs.StarShape(50, 50, 40, 22), b))
        {
            // Turns the inner star round the middle of the box, where its centre also lies, so the
            // two stars stay concentric. For a five-pointed star, 36 degrees is half the step
            // between points, which puts the inner points between the outer ones.
            spikes.Transform(SKMatrix.CreateRotationDegrees(36, b.MidX, b.MidY));
            using var f = K.Radial(new SKPoint(b.MidX, b.MidY), b.Width * 0.5f, new SKColor(255, 240, 150), new SKColor(255, 120, 30), new SKColor(190, 30, 10));
            Solid(c, burst, f, 1.1f);
            using var f2 = K.Radial(new SKPoint(b.MidX, b.MidY), b.Width * 0.4f, new SKColor(255, 255, 220), new SKColor(255, 190, 60));
            // Filled without Solid, so no dark outline separates the hot centre from the burst
            // round it.
            c.DrawPath(spikes, f2);
        }
    }

    /// <summary>A stopwatch: the firing pause.</summary>
    public static void Rate(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        using var button = K.RoundRect(new SKRect(b.MidX - 8 * s, b.Top + 2 * s, b.MidX + 8 * s, b.Top + 16 * s), 3 * s);
        using (var bf = K.Vertical(button.Bounds, K.Gold.light, K.Gold.dark)) Solid(c, button, bf, 1);
        // The box is 88 units both ways, so the clock radius is 38.7 and its top lies at 17.3,
        // just below the button's end at 16. At icon size that gap is under half a unit, and the
        // two outlines close it.
        Clock(c, new SKRect(b.Left + 6 * s, b.Top + 12 * s, b.Right - 6 * s, b.Bottom));
    }

    /// <summary>Rings round a dot: range.</summary>
    public static void Range(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        // Each circle is stroked twice, dark at 0.12 and light at 0.06 of the width, which leaves
        // a dark edge of 0.03 on both sides.
        using var o = PaintKit.StrokePaint(K.Ink, b.Width * 0.12f);
        using var ring = PaintKit.StrokePaint(new SKColor(120, 230, 255), b.Width * 0.06f);
        // With their dark edges the rings cover 0.36 to 0.48 and 0.20 to 0.32 of the width, so
        // they neither touch each other nor leave the box.
        foreach (var r in new[] { 0.42f, 0.26f })
        {
            c.DrawCircle(centre, b.Width * r, o);
            c.DrawCircle(centre, b.Width * r, ring);
        }
        using var dot = PaintKit.FillPaint(SKColors.White);
        // This dark stroke reaches from 0.04 to 0.16 of the width. The white dot then covers it up
        // to 0.10, which leaves a dark border round the dot.
        c.DrawCircle(centre, b.Width * 0.1f, o);
        c.DrawCircle(centre, b.Width * 0.1f, dot);
    }

    /// <summary>A winged arrow: enemy speed.</summary>
    public static void Speed(SKCanvas c, SKRect b)
    {
        using var arrow = Place(IconGlyphs.Chevrons(2), b);
        // The gradient spans the box and not the bounds of the arrow, so the colours keep their
        // height if the glyph changes.
        using var f = K.Vertical(b, new SKColor(160, 255, 140), new SKColor(40, 170, 40));
        Solid(c, arrow, f, 1.1f);
    }

    /// <summary>A flame: burn loss.</summary>
    public static void Burn(SKCanvas c, SKRect b)
    {
        using var flame = Place(IconGlyphs.Flame(), b);
        using var f = K.Vertical(b, new SKColor(255, 240, 130), new SKColor(255, 120, 20), new SKColor(200, 30, 0));
        Solid(c, flame, f, 1.1f);
        // The inner flame needs a new glyph because Place disposed the first one. Its box is 0.4
        // of the width by 0.54 of the height, so Place makes this flame slimmer than the outer
        // one.
        using var core = Place(IconGlyphs.Flame(), new SKRect(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.4f, b.Right - b.Width * 0.3f, b.Bottom - b.Height * 0.06f));
        using var cf = PaintKit.FillPaint(new SKColor(255, 250, 200, 220));
        c.DrawPath(core, cf);
    }

    /// <summary>A gloved hand pointing up and to the left (the tutorial pointer).</summary>
    public static void Hand(SKCanvas c, SKRect b)
    {
        // The drawing uses a 48-unit width, so in the catalogue's 48 by 56 box the points below
        // are canvas units one to one.
        var s = b.Width / 48;
        SKPoint P(float x, float y) => new(b.Left + x * s, b.Top + y * s);
        using var hand = new SKPath();
        hand.MoveTo(P(6, 8));
        // This curve is the fingertip, peaking near (9.6, 3.8). The pivot (9, 5) given in Register
        // lies just inside it, so moving the tip means moving the pivot as well.
        hand.CubicTo(P(6, 3), P(13, 2), P(14, 7));
        hand.LineTo(P(20, 24));
        // Three bumps follow, from x 20 to 29, 29 to 37 and 37 to 44: the folded fingers. The
        // creases drawn later start where neighbouring bumps meet.
        hand.CubicTo(P(22, 20), P(28, 20), P(29, 25));
        hand.CubicTo(P(31, 21), P(37, 22), P(37, 28));
        hand.CubicTo(P(40, 25), P(45, 27), P(44, 33));
        hand.LineTo(P(42, 42));
        hand.CubicTo(P(40, 48), P(34, 50), P(28, 50));
        hand.LineTo(P(22, 50));
        hand.CubicTo(P(16, 50), P(12, 46), P(10, 40));
        hand.LineTo(P(6, 30));
        hand.CubicTo(P(4, 25), P(9, 23), P(12, 27));
        hand.LineTo(P(14, 30));
        hand.Close();
        using (var f = K.Diagonal(hand.Bounds, new SKColor(255, 255, 255), new SKColor(236, 240, 246), new SKColor(180, 190, 206))) Solid(c, hand, f, 1.3f);
        using var crease = PaintKit.StrokePaint(new SKColor(120, 130, 150), 1.1f * s);
        crease.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(P(29, 26), P(29.5f, 32), crease);
        c.DrawLine(P(37, 29), P(37, 34), crease);
        // The cuff spans y 46 to 55 and is drawn last, hiding the lower edge of the hand at y 50.
        var cuff = new SKRect(P(16, 46).X, P(16, 46).Y, P(38, 55).X, P(38, 55).Y);
        using var cp = K.RoundRect(cuff, 2.5f * s);
        using var cf = K.Vertical(cuff, K.Blue.light, K.Blue.dark);
        Solid(c, cp, cf, 1.2f);
    }

    // ---- the eight items ----

    public static void Mine(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY + b.Height * 0.04f);
        var r = b.Width * 0.36f;
        using var studs = PaintKit.FillPaint(ArtPalette.Gunmetal);
        using var studOutline = PaintKit.StrokePaint(K.Ink, 1.2f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            // Stud centres lie at 1.08 r with radius 0.2 r, so studs run from 0.88 r to 1.28 r.
            // The disc is drawn after them and hides the inner part, which makes them look fixed
            // to its edge.
            var p = new SKPoint(centre.X + MathF.Cos(a) * r * 1.08f, centre.Y + MathF.Sin(a) * r * 1.08f);
            c.DrawCircle(p, r * 0.2f, studOutline);
            c.DrawCircle(p, r * 0.2f, studs);
        }
        using var disc = new SKPath();
        disc.AddCircle(centre.X, centre.Y, r);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.5f), r * 1.8f, ArtPalette.SteelLight, ArtPalette.Steel, ArtPalette.SteelDark)) Solid(c, disc, f);
        using (var ring = PaintKit.StrokePaint(ArtPalette.SteelDark, r * 0.1f)) c.DrawCircle(centre, r * 0.62f, ring);
        // The glow ends in alpha 0 at its own radius, so it blends into the steel instead of
        // showing an edge.
        using var glow = K.Radial(centre, r * 0.5f, new SKColor(255, 90, 60), new SKColor(255, 30, 10, 0));
        c.DrawCircle(centre, r * 0.5f, glow);
        using var led = PaintKit.FillPaint(new SKColor(255, 230, 210));
        c.DrawCircle(centre, r * 0.12f, led);
        Gloss(c, disc, new SKRect(centre.X - r, centre.Y - r, centre.X, centre.Y - r * 0.1f), 90);
    }

    /// <summary>A round bomb with a lit fuse; the charge of the expanding blast and the time bomb.</summary>
    public static void Bomb(SKCanvas c, SKPoint centre, float r)
    {
        // Parts are drawn from back to front: fuse, cap, ball, spark. The fuse starts about 0.94 r
        // from the centre, so the ball covers its root.
        using var fuse = new SKPath();
        fuse.MoveTo(centre.X + r * 0.5f, centre.Y - r * 0.8f);
        fuse.QuadTo(centre.X + r * 0.8f, centre.Y - r * 1.4f, centre.X + r * 1.2f, centre.Y - r * 1.15f);
        using (var fo = PaintKit.StrokePaint(K.Ink, r * 0.28f)) c.DrawPath(fuse, fo);
        using (var ff = PaintKit.StrokePaint(new SKColor(200, 170, 120), r * 0.14f)) c.DrawPath(fuse, ff);
        var cap = new SKRect(centre.X + r * 0.2f, centre.Y - r * 1.05f, centre.X + r * 0.78f, centre.Y - r * 0.6f);
        using var capPath = new SKPath();
        capPath.AddRoundRect(cap, r * 0.08f, r * 0.08f);
        // Turns the cap round its own middle. Positive angles are clockwise here because y points
        // down, so the cap leans right, towards the fuse.
        capPath.Transform(SKMatrix.CreateRotationDegrees(40, cap.MidX, cap.MidY));
        using (var cf = K.Vertical(cap, new SKColor(150, 156, 166), new SKColor(70, 76, 86))) Solid(c, capPath, cf, 1);
        using var ball = new SKPath();
        ball.AddCircle(centre.X, centre.Y, r);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.45f), r * 1.7f, new SKColor(110, 118, 134), new SKColor(40, 44, 54), new SKColor(10, 12, 16))) Solid(c, ball, f);
        Gloss(c, ball, new SKRect(centre.X - r * 0.75f, centre.Y - r * 0.75f, centre.X - r * 0.05f, centre.Y - r * 0.15f), 140);
        // The spark repeats the end point of the fuse, so change both together. Its glow takes the
        // bomb to 1.7 r right of the centre and 1.65 r above it, which callers must allow for when
        // they choose a radius.
        Spark(c, new SKPoint(centre.X + r * 1.2f, centre.Y - r * 1.15f), r * 0.5f);
    }

    /// <summary>
    /// Draws a soft glow with a small star in it. The star's square has side 1.6 r, 0.8 r each way,
    /// so the star stays inside the glow.
    /// </summary>
    public static void Spark(SKCanvas c, SKPoint p, float r)
    {
        using var glow = K.Radial(p, r, new SKColor(255, 255, 220), new SKColor(255, 200, 60, 200), new SKColor(255, 120, 0, 0));
        c.DrawCircle(p, r, glow);
        using var star = Place(IconGlyphs.StarShape(50, 50, 48, 12), Square(p.X, p.Y, r * 1.6f));
        using var sf = PaintKit.FillPaint(new SKColor(255, 250, 210));
        c.DrawPath(star, sf);
    }

    /// <summary>
    /// Paints a bomb with three shock rings round it.
    /// </summary>
    public static void Blast(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX - b.Width * 0.04f, b.MidY + b.Height * 0.08f);
        // Runs from the outer ring inwards. Ring 3 has radius 0.47 of the width, green 180 and
        // alpha 120; ring 1 has radius 0.29, green 120 and alpha 210, so the blast looks hotter
        // near the bomb.
        for (var i = 3; i >= 1; i--)
        {
            using var ring = PaintKit.StrokePaint(new SKColor(255, (byte)(90 + i * 30), 30, (byte)(255 - i * 45)), b.Width * 0.055f);
            c.DrawCircle(centre, b.Width * (0.2f + i * 0.09f), ring);
        }
        // The bomb's radius of 0.25 stays within the inner edge of ring 1, at about 0.26 of the
        // width, so the ball doesn't cover the rings.
        Bomb(c, centre, b.Width * 0.25f);
    }

    /// <summary>A wall of energy sweeping up the road, with streaks behind it.</summary>
    public static void Wall(SKCanvas c, SKRect b, SKColor colour, SKColor hot)
    {
        var s = b.Width / 100;
        using var streak = PaintKit.StrokePaint(colour.WithAlpha(170), 5 * s);
        for (var i = 0; i < 5; i++)
        {
            // Streaks stand at x 14, 32, 50, 68 and 86, evenly round the middle, with lengths 40,
            // 28, 40, 28 and 40.
            var x = b.Left + 14 * s + i * 18 * s;
            var len = (i % 2 == 0 ? 40 : 28) * s;
            // Each streak needs its own paint because the gradient spans exactly its length: a
            // long one fades out at y 84, a short one at y 72. The gradient runs only along y, so
            // x can be 0.
            using var fade = new SKPaint
            {
                IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5 * s, StrokeCap = SKStrokeCap.Round,
                Shader = SKShader.CreateLinearGradient(new SKPoint(0, b.Top + 44 * s), new SKPoint(0, b.Top + 44 * s + len), [colour.WithAlpha(200), colour.WithAlpha(0)], null, SKShaderTileMode.Clamp),
            };
            c.DrawLine(x, b.Top + 44 * s, x, b.Top + 44 * s + len, fade);
        }
        PaintKit.Glow(c, b.MidX, b.Top + 36 * s, 46 * s, colour.WithAlpha(150));
        // The bar covers y 26 to 46 and is drawn after the streaks, hiding their round caps at y
        // 44. The glow beneath it is centred on the same middle line, y 36.
        var bar = new SKRect(b.Left + 6 * s, b.Top + 26 * s, b.Right - 6 * s, b.Top + 46 * s);
        using var bp = K.RoundRect(bar, 10 * s);
        using (var f = K.Vertical(bar, SKColors.White, hot, colour)) Solid(c, bp, f, 1.2f);
        using var core = PaintKit.StrokePaint(SKColors.White.WithAlpha(230), 3 * s);
        c.DrawLine(bar.Left + 8 * s, bar.Top + 6 * s, bar.Right - 8 * s, bar.Top + 6 * s, core);
    }

    /// <summary>The time bomb: a bomb with its clock.</summary>
    public static void TimeBomb(SKCanvas c, SKRect b)
    {
        Bomb(c, new SKPoint(b.Left + b.Width * 0.4f, b.Top + b.Height * 0.56f), b.Width * 0.28f);
        // Drawn second so that the clock covers the lower right of the bomb. It takes 0.46 of each
        // side, so it stays square when the item's box is square.
        Clock(c, new SKRect(b.Left + b.Width * 0.54f, b.Top + b.Height * 0.54f, b.Right, b.Bottom));
    }

    /// <summary>Side view of the strike helicopter.</summary>
    public static void Helicopter(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        SKPoint P(float x, float y) => new(b.Left + x * s, b.Top + y * s);
        using var tail = new SKPath();
        tail.MoveTo(P(44, 46));
        tail.LineTo(P(92, 40));
        tail.LineTo(P(92, 48));
        tail.LineTo(P(44, 60));
        tail.Close();
        // The fin is added to the boom's path to share one outline. Both contours run clockwise,
        // so the default winding rule fills their overlap; opposite directions would cut a hole
        // there.
        tail.AddRoundRect(new SKRect(P(84, 26).X, P(84, 26).Y, P(94, 50).X, P(94, 50).Y), 3 * s, 3 * s);
        using (var f = K.Vertical(tail.Bounds, new SKColor(120, 170, 210), new SKColor(40, 80, 120))) Solid(c, tail, f, 1.1f);
        using var body = new SKPath();
        // The body spans x 8 to 62 and is drawn over the boom, whose open end at x 44 is hidden
        // behind it.
        body.AddOval(new SKRect(P(8, 34).X, P(8, 34).Y, P(62, 74).X, P(62, 74).Y));
        using (var f = K.Diagonal(body.Bounds, new SKColor(150, 200, 236), new SKColor(60, 120, 176), new SKColor(24, 56, 96))) Solid(c, body, f, 1.2f);
        using var glass = new SKPath();
        // The arc runs clockwise from lower left, over the nose, to 20 degrees past the top. Close
        // joins its ends with a straight chord, which forms the rear edge of the window.
        glass.AddArc(new SKRect(P(12, 38).X, P(12, 38).Y, P(40, 66).X, P(40, 66).Y), 150, 140);
        glass.Close();
        using (var g = K.Diagonal(glass.Bounds, new SKColor(220, 250, 255), new SKColor(60, 190, 230))) c.DrawPath(glass, g);
        using var skid = PaintKit.StrokePaint(K.Ink, 4 * s);
        skid.StrokeCap = SKStrokeCap.Round;
        c.DrawLine(P(14, 84), P(60, 84), skid);
        // The struts start at y 72, about where the lower edge of the body runs at x 24 and x 48,
        // so they seem to hang from it.
        c.DrawLine(P(24, 72), P(22, 84), skid);
        c.DrawLine(P(48, 72), P(50, 84), skid);
        using var mast = PaintKit.FillPaint(K.Ink);
        c.DrawRect(new SKRect(P(33, 24).X, P(33, 24).Y, P(39, 36).X, P(39, 36).Y), mast);
        using var rotor = K.Vertical(new SKRect(0, P(0, 18).Y, 0, P(0, 26).Y), new SKColor(60, 66, 76), new SKColor(20, 24, 30));
        using var rp = K.RoundRect(new SKRect(P(2, 19).X, P(2, 19).Y, P(72, 25).X, P(72, 25).Y), 3 * s);
        Solid(c, rp, rotor, 1);
        Gloss(c, body, new SKRect(P(10, 36).X, P(10, 36).Y, P(40, 52).X, P(40, 52).Y), 100);
    }

    /// <summary>A steel-blue turret wrapped in the red-orange Hell Fire aura.</summary>
    public static void HellFireGun(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.Top + b.Height * 0.64f);
        var r = b.Width * 0.22f;
        using var aura = K.Radial(centre, r * 2.2f, new SKColor(255, 200, 60, 230), new SKColor(255, 80, 20, 150), new SKColor(200, 20, 0, 0));
        c.DrawCircle(centre, r * 2.2f, aura);
        // The side flames come first and the large middle one last, so it overlaps both.
        foreach (var (angle, size) in new[] { (-38f, 0.62f), (38f, 0.62f), (0f, 0.95f) })
        {
            using var flame = Place(IconGlyphs.Flame(), Square(0, 0, b.Width * size));
            // The order of these three moves matters. The flame is lifted while centred on the
            // origin, turned round the origin, and only then carried to the turret, so it fans out
            // from its lower part. In a box 36 wide a side flame is lifted by 4.9, and turning it
            // by 38 degrees puts its centre at (3.0, -3.9).
            flame.Transform(SKMatrix.CreateTranslation(0, -b.Width * size * 0.22f));
            flame.Transform(SKMatrix.CreateRotationDegrees(angle));
            flame.Transform(SKMatrix.CreateTranslation(centre.X, centre.Y - r * 0.2f));
            using var ff = K.Vertical(flame.Bounds, new SKColor(255, 246, 150), new SKColor(255, 130, 20), new SKColor(210, 30, 0));
            Solid(c, flame, ff, 1.1f);
        }
        // The turret goes on top, so that the flames seem to rise from behind it.
        Turret(c, centre, r, K.Blue);
    }

    /// <summary>Top view of a round turret with a barrel pointing up.</summary>
    public static void Turret(SKCanvas c, SKPoint centre, float r, InterfaceTone tone)
    {
        // The barrel starts at the turret's centre and ends 1.55 r above it. The round body drawn
        // next hides its foot.
        var barrel = new SKRect(centre.X - r * 0.22f, centre.Y - r * 1.55f, centre.X + r * 0.22f, centre.Y);
        using var bp = K.RoundRect(barrel, r * 0.1f);
        // The gradient runs from the left edge to the right edge, light to dark, so the flat bar
        // looks like a tube.
        using (var bf = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(barrel.Left, 0), new SKPoint(barrel.Right, 0), [tone.light, tone.mid, tone.lip], null, SKShaderTileMode.Clamp) })
            Solid(c, bp, bf, 1.1f);
        using var body = new SKPath();
        body.AddCircle(centre.X, centre.Y, r);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.45f), r * 1.7f, tone.light, tone.mid, tone.lip)) Solid(c, body, f, 1.2f);
        using (var ring = PaintKit.StrokePaint(new SKColor(255, 255, 255, 120), r * 0.08f)) c.DrawCircle(centre, r * 0.66f, ring);
        // The gradient radius is larger than the circle drawn with it, 0.38 r against 0.32 r, so
        // the hatch ends shortly before the full outer colour.
        using var hatch = K.Radial(centre, r * 0.38f, new SKColor(200, 250, 255), new SKColor(60, 200, 240));
        c.DrawCircle(centre, r * 0.32f, hatch);
    }

    /// <summary>A heavy cannon with its loading lamps.</summary>
    public static void HeavyCannon(SKCanvas c, SKRect b)
    {
        var s = b.Width / 100;
        var barrel = new SKRect(b.Left + 38 * s, b.Top + 4 * s, b.Left + 62 * s, b.Top + 60 * s);
        using var bp = K.RoundRect(barrel, 4 * s);
        using (var bf = new SKPaint { IsAntialias = true, Shader = SKShader.CreateLinearGradient(new SKPoint(barrel.Left, 0), new SKPoint(barrel.Right, 0), [new SKColor(120, 126, 136), new SKColor(70, 76, 86), new SKColor(20, 22, 28)], null, SKShaderTileMode.Clamp) })
            Solid(c, bp, bf, 1.2f);
        // The muzzle ring is 4 units wider than the barrel on each side and covers its top 10
        // units, so it must follow the barrel.
        using var muzzle = K.RoundRect(new SKRect(barrel.Left - 4 * s, barrel.Top, barrel.Right + 4 * s, barrel.Top + 10 * s), 3 * s);
        using (var mf = K.Vertical(muzzle.Bounds, new SKColor(150, 156, 166), new SKColor(50, 54, 62))) Solid(c, muzzle, mf, 1.1f);
        // The base starts at y 46 and the barrel reaches y 60, so drawing the base later makes the
        // barrel seem to come out of it.
        var baseRect = new SKRect(b.Left + 14 * s, b.Top + 46 * s, b.Left + 86 * s, b.Top + 94 * s);
        using var basePath = K.RoundRect(baseRect, 10 * s);
        using (var f = K.Diagonal(baseRect, new SKColor(110, 150, 190), new SKColor(50, 80, 120), new SKColor(20, 36, 60))) Solid(c, basePath, f);
        for (var i = 0; i < 3; i++)
        {
            // Lamps are 14 units wide in steps of 18, leaving gaps of 4. They cover 10 to 24, 28
            // to 42 and 46 to 60 units from the left of a base 72 wide.
            var lamp = new SKRect(baseRect.Left + 10 * s + i * 18 * s, baseRect.Bottom - 18 * s, baseRect.Left + 24 * s + i * 18 * s, baseRect.Bottom - 9 * s);
            using var lp = K.RoundRect(lamp, 2 * s);
            using var lf = K.Vertical(lamp, new SKColor(255, 250, 160), new SKColor(250, 180, 20));
            Solid(c, lp, lf, 0.8f);
        }
        Gloss(c, basePath, new SKRect(baseRect.Left, baseRect.Top, baseRect.MidX, baseRect.MidY), 100);
    }

    /// <summary>A spinning saw blade over its pedestal.</summary>
    public static void Blade(SKCanvas c, SKRect b)
    {
        var centre = new SKPoint(b.MidX, b.MidY);
        var r = b.Width * 0.42f;
        using var motion = PaintKit.StrokePaint(new SKColor(255, 255, 255, 150), r * 0.08f);
        motion.StrokeCap = SKStrokeCap.Round;
        // Two arcs of 60 degrees, half a turn apart, suggest the spin. At 1.1 r they run just
        // outside the teeth.
        c.DrawArc(new SKRect(centre.X - r * 1.1f, centre.Y - r * 1.1f, centre.X + r * 1.1f, centre.Y + r * 1.1f), 200, 60, false, motion);
        c.DrawArc(new SKRect(centre.X - r * 1.1f, centre.Y - r * 1.1f, centre.X + r * 1.1f, centre.Y + r * 1.1f), 20, 60, false, motion);
        // Even-odd filling lets the circle added after the teeth cut a hole in the middle,
        // whichever way the two contours run.
        using var blade = new SKPath { FillType = SKPathFillType.EvenOdd };
        const int teeth = 12;
        for (var i = 0; i < teeth; i++)
        {
            var a0 = i * MathF.PI * 2 / teeth;
            // A tooth takes 30 degrees: the edge rises from 0.78 r to r over the first 21 and
            // drops back over the last 9. That uneven split gives the saw its slant; tooth 1, for
            // example, rises from 30 to 51 degrees.
            var a1 = a0 + MathF.PI * 2 / teeth * 0.7f;
            var p0 = new SKPoint(centre.X + MathF.Cos(a0) * r * 0.78f, centre.Y + MathF.Sin(a0) * r * 0.78f);
            var p1 = new SKPoint(centre.X + MathF.Cos(a1) * r, centre.Y + MathF.Sin(a1) * r);
            if (i == 0) blade.MoveTo(p0); else blade.LineTo(p0);
            blade.LineTo(p1);
        }
        blade.Close();
        blade.AddCircle(centre.X, centre.Y, r * 0.16f);
        using (var f = K.Radial(new SKPoint(centre.X - r * 0.4f, centre.Y - r * 0.4f), r * 1.6f, new SKColor(250, 252, 255), new SKColor(170, 180, 196), new SKColor(80, 90, 106))) Solid(c, blade, f, 1.1f);
        using var groove = PaintKit.StrokePaint(new SKColor(90, 100, 116, 200), r * 0.05f);
        c.DrawCircle(centre, r * 0.5f, groove);
        using var hub = K.Radial(centre, r * 0.3f, new SKColor(255, 120, 100), new SKColor(180, 20, 20));
        // The hub is a ring with the same inner radius as the blade's hole, 0.16 r, so its fill
        // leaves the hole open. Keep the two values equal.
        using var hubRing = new SKPath { FillType = SKPathFillType.EvenOdd };
        hubRing.AddCircle(centre.X, centre.Y, r * 0.3f);
        hubRing.AddCircle(centre.X, centre.Y, r * 0.16f);
        c.DrawPath(hubRing, hub);
    }

    /// <summary>
    /// Gives a square box round a centre. The size is the whole side, not a radius, so callers
    /// scale their radius first, as Money does with 1.5 r.
    /// </summary>
    public static SKRect Square(float cx, float cy, float size) => K.Box(cx, cy, size);
}

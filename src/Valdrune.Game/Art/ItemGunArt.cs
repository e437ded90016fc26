/*
 * Paints the pictures for two guns and a blade pedestal and enters them in the art catalogue under
 * fixed names. Register is the entry point: it pairs each name with a pixel size, a pivot and a
 * painting callback. Bodies, barrels, loading pictures and the blade are drawn around the origin,
 * and Centred moves that origin to the right spot in the sprite; the ready mark, waiting mark,
 * blast and sparks use sprite pixels directly. Later strokes cover earlier ones, so the order
 * inside each painter decides what is visible. Scattered details come from fixed seeds, so
 * repainting gives the same picture.
 */
using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The gun items. Hell Fire gun: "item.hellgun.body", ".barrel" and ".barrel.fire" (turning, pivot on the axis
/// like the field guns), ".shadow", ".shell", ".ready". Heavy cannon: ".body", ".shadow", ten loading pictures
/// "item.cannon.load_0..9" (shown over the cannon, same pivot), and ".blast" (pivot at its bottom centre, the
/// muzzle; 1 unit wide and 4 long, swept by the firing animation). Blade pedestal: ".body", ".shadow",
/// ".wait" (recharging mark), "item.blade" (spun by the code) and its spark frames.
/// </summary>
internal static class ItemGunArt
{
    /// <summary>
    /// Sets both the number of frames registered and the cell count in Load. The cells there sit 36
    /// degrees apart, so ten of them close the circle; another count needs another step angle.
    /// </summary>
    public const int LoadPictures = 10;

    internal static void Register(ArtCatalogue c)
    {
        UnitSprites.Add(c, "item.hellgun", 112, 112, ArtCatalogue.Centre, k => Centred(k, 56, 56, HellgunBody));
        // The height and the pivot's y both grow by 16, so the extra rows lie above the barrel and
        // the turning axis keeps its distance from the lower edge. Both barrel pictures below must
        // move their origin to this same point, or the barrel would swing off its axis.
        var axis = ArtCatalogue.PivotAt(GunArt.BarrelWidth, GunArt.BarrelHeight + 16, GunArt.BarrelWidth / 2f, GunArt.BarrelPivotY + 16);
        c.Add("item.hellgun.barrel", GunArt.BarrelWidth, GunArt.BarrelHeight + 16, axis, k => Centred(k, GunArt.BarrelWidth / 2f, GunArt.BarrelPivotY + 16, x => HellgunBarrel(x, false)));
        c.Add("item.hellgun.barrel.fire", GunArt.BarrelWidth, GunArt.BarrelHeight + 16, axis, k => Centred(k, GunArt.BarrelWidth / 2f, GunArt.BarrelPivotY + 16, x => HellgunBarrel(x, true)));
        // The 10 and 18 are half of the 20 by 36 picture: the shell's centre line and half its
        // height.
        c.Add("item.hellgun.shell", 20, 36, ArtCatalogue.Centre, k => ShotArt.Shell(k, 10, 18, new SKColor(0x8A, 0x1A, 0x12)));
        c.Add("item.hellgun.ready", 48, 48, ArtCatalogue.Centre, Ready);

        UnitSprites.Add(c, "item.cannon", 128, 128, ArtCatalogue.Centre, k => Centred(k, 64, 64, Cannon));
        c.AddFrames("item.cannon.load", LoadPictures, 128, 128, ArtCatalogue.Centre, (k, i) => Centred(k, 64, 64, x => Load(x, i)));
        // The pivot counts y from the bottom, while the canvas counts it from the top, so the
        // muzzle end is painted at y = 400.
        c.Add("item.cannon.blast", 100, 400, new System.Numerics.Vector2(0.5f, 0f), CannonBlast);

        UnitSprites.Add(c, "item.pedestal", 96, 96, ArtCatalogue.Centre, k => Centred(k, 48, 48, Pedestal));
        c.Add("item.pedestal.wait", 44, 44, ArtCatalogue.Centre, Wait);
        c.Add("item.blade", 64, 64, ArtCatalogue.Centre, k => Centred(k, 32, 32, Blade));
        c.AddFrames("item.blade.spark", 4, 36, 36, ArtCatalogue.Centre, BladeSpark);
    }

    /// <summary>
    /// Lets a painter treat (x, y) as its origin. The save and restore pair keeps the shift from
    /// leaking into whatever is drawn on the canvas next.
    /// </summary>
    private static void Centred(SKCanvas c, float x, float y, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        paint(c);
        c.Restore();
    }

    private static void HellgunBody(SKCanvas c)
    {
        // a heavy emplacement with hazard-striped corners
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(45 + i * 90);
            PaintKit.Box(c, -8, -52, 16, 18, 3, new SKColor(0x8A, 0x1A, 0x12), 1.6f);
            c.Restore();
        }
        using var plinth = EnemyParts.Chamfered(-44, -44, 44, 44, 14);
        PaintKit.Body(c, plinth, P.Gunmetal);
        using var top = EnemyParts.Chamfered(-36, -36, 36, 36, 11);
        PaintKit.Body(c, top, P.SteelDark, 1.6f);
        c.Save();
        // Keeps the slanted stripes inside the plinth, since the first and last of them start
        // beyond its sides.
        c.ClipPath(plinth, antialias: true);
        for (var x = -60f; x < 60; x += 12)
        {
            PaintKit.Line(c, x, 44, x + 10, 34, P.Gold, 4);
        }
        c.Restore();
        // Drawn again after the clip is lifted, because the stripes run over the inner half of the
        // first outline.
        PaintKit.Outline(c, plinth);
        using var ring = PaintKit.Circle(0, 0, 30);
        // The last tone is lighter than the middle one, unlike on a raised body, so the ring looks
        // sunken rather than domed.
        PaintKit.Gradient(c, ring, P.Gunmetal, PaintKit.Shade(P.Gunmetal, -0.35f), PaintKit.Shade(P.Gunmetal, 0.2f));
        PaintKit.Stroke(c, ring, P.Gold, 2.5f);
        foreach (var (x, y) in new[] { (-30f, -30f), (30f, -30f), (-30f, 30f), (30f, 30f) }) PaintKit.Lamp(c, x, y, 2.2f, P.Fire);
    }

    /// <summary>
    /// The firing flag changes only the colours and adds the muzzle glow. The geometry is shared,
    /// so swapping the two pictures does not make the barrel jump.
    /// </summary>
    private static void HellgunBarrel(SKCanvas c, bool firing)
    {
        // one huge barrel with a muzzle brake; glowing red hot while firing
        var hot = firing ? new SKColor(0xE0, 0x50, 0x20) : P.Gunmetal;
        using var tube = PaintKit.RoundRect(-7, -84, 14, 84, 4);
        PaintKit.Gradient(c, tube, PaintKit.Shade(hot, 0.4f), hot, PaintKit.Shade(hot, -0.45f));
        PaintKit.Outline(c, tube);
        PaintKit.Box(c, -11, -92, 22, 12, 3, firing ? P.FireHot : P.SteelLight, 1.6f);
        PaintKit.Line(c, -11, -86, 11, -86, ArtPalette.Outline, 1.5f);
        if (firing)
        {
            PaintKit.Glow(c, 0, -94, 26, P.Fire.WithAlpha(220), 0.3f);
            PaintKit.Glow(c, 0, -94, 10, SKColors.White, 0.4f);
        }
        // Painted after the tube, whose lower end runs down to the pivot at y = 0 and is hidden
        // under this housing.
        using var housing = EnemyParts.Chamfered(-24, -22, 24, 26, 9);
        PaintKit.Body(c, housing, P.Steel);
        PaintKit.Box(c, -20, 4, 40, 16, 4, new SKColor(0x8A, 0x1A, 0x12), 1.5f);
        GunInfoArt.Flame(c, 0, 12, 6);
        EnemyParts.Hatch(c, 12, -10, 5, P.SteelLight);
        PaintKit.Lamp(c, -14, -12, 2, P.Fire);
    }

    private static void Ready(SKCanvas c)
    {
        PaintKit.Glow(c, 24, 24, 24, P.Fire.WithAlpha(150));
        using var ring = PaintKit.Circle(24, 24, 17);
        // A wide dark stroke under a narrower bright one leaves a border of (6 - 3.5) / 2 = 1.25
        // pixels on each side. The ticks below use widths 5 and 2.5 for the same border.
        PaintKit.Stroke(c, ring, ArtPalette.Outline, 6);
        PaintKit.Stroke(c, ring, P.FireHot, 3.5f);
        // cross-hair ticks
        foreach (var (x0, y0, x1, y1) in new[] { (24f, 2f, 24f, 12f), (24f, 36f, 24f, 46f), (2f, 24f, 12f, 24f), (36f, 24f, 46f, 24f) })
        {
            PaintKit.Line(c, x0, y0, x1, y1, ArtPalette.Outline, 5);
            PaintKit.Line(c, x0, y0, x1, y1, P.White, 2.5f);
        }
        PaintKit.Lamp(c, 24, 24, 3, P.RedLight);
    }

    /// <summary>
    /// The platform is centred on y = 4, slightly below the pivot. Load uses the same centre for
    /// its ring, so the two must be moved together.
    /// </summary>
    private static void Cannon(SKCanvas c)
    {
        // a long-barrelled fortress gun on a wide round platform, barrel facing up
        PaintKit.Dome(c, 0, 4, 56, P.SteelDark);
        using var deck = PaintKit.Circle(0, 4, 46);
        PaintKit.Gradient(c, deck, P.Steel, PaintKit.Shade(P.Steel, -0.2f), P.SteelDark);
        PaintKit.Outline(c, deck, 1.6f);
        for (var i = 0; i < 12; i++)
        {
            // Twelve rivets at 30 degree steps, on radius 51, midway between the deck's edge at 46
            // and the platform's rim at 56.
            var a = i * MathF.PI / 6;
            EnemyParts.Rivets(c, P.Steel, MathF.Cos(a) * 51, 4 + MathF.Sin(a) * 51);
        }
        using var barrel = PaintKit.RoundRect(-10, -62, 20, 66, 5);
        PaintKit.Body(c, barrel, P.Gunmetal);
        for (var i = 0; i < 3; i++) PaintKit.Box(c, -13, -58 + i * 16, 26, 6, 2, P.SteelLight, 1.4f);
        PaintKit.Glow(c, 0, -62, 12, P.Cyan.WithAlpha(160), 0.2f);
        using var breech = EnemyParts.Chamfered(-28, -10, 28, 34, 10);
        PaintKit.Body(c, breech, P.Steel);
        PaintKit.Box(c, -18, 14, 36, 12, 3, P.White, 1.5f);
        PaintKit.Lamp(c, -20, -2, 2.2f, P.Cyan);
        PaintKit.Lamp(c, 20, -2, 2.2f, P.Cyan);
    }

    /// <summary>Loading picture i: a ring of ten cells around the breech, i + 1 of them lit.</summary>
    private static void Load(SKCanvas c, int index)
    {
        for (var i = 0; i < LoadPictures; i++)
        {
            using var cell = new SKPath();
            // Angles run clockwise from the right, so -90 puts the first cell at the top. Each
            // cell takes 30 of its 36 degrees, with 3 spare on either side: cell 0 spans -87 to
            // -57 and cell 9 spans 237 to 267.
            var start = -90 + i * 36 + 3;
            cell.AddArc(new SKRect(-58, -54, 58, 62), start, 30);
            var lit = i <= index;
            PaintKit.Stroke(c, cell, ArtPalette.Outline, 11);
            // Lit cells are cyan until the last picture, where index 9 turns the whole ring gold
            // to show a full load.
            PaintKit.Stroke(c, cell, lit ? (index == LoadPictures - 1 ? P.Gold : P.Cyan) : new SKColor(0x2A, 0x30, 0x3A, 220), 7);
        }
        if (index == LoadPictures - 1) PaintKit.Glow(c, 0, 4, 60, P.Gold.WithAlpha(70), 0.7f);
    }

    /// <summary>The cannon's blast: a long cone of cyan-white energy, brightest at the muzzle.</summary>
    private static void CannonBlast(SKCanvas c)
    {
        using var cone = new SKPath();
        cone.MoveTo(42, 400);
        cone.CubicTo(20, 300, 4, 120, 14, 20);
        // The control point lies above the sprite, but the curve itself peaks at y = 0.25 * 20 +
        // 0.5 * -6 + 0.25 * 20 = 7, so the rounded end is not cut off.
        cone.QuadTo(50, -6, 86, 20);
        cone.CubicTo(96, 120, 80, 300, 58, 400);
        cone.Close();
        using var paint = PaintKit.FillPaint(P.Cyan);
        // Runs from the muzzle upwards: white at y = 400, pale cyan at y = 300, cyan at y = 120,
        // and fully transparent at y = 0, so the blast has no hard far edge.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 400), new SKPoint(0, 0),
            [SKColors.White, new SKColor(0xB8, 0xF6, 0xFF, 240), P.Cyan.WithAlpha(200), P.Cyan.WithAlpha(0)], [0f, 0.25f, 0.7f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(cone, paint);
        using var core = PaintKit.StrokePaint(SKColors.White.WithAlpha(220), 8);
        core.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        c.DrawLine(50, 400, 50, 60, core);
        // The fixed seed keeps the sparkles in place on each repaint. Every sparkle draws x, y and
        // size in that order, so adding or reordering a draw moves those that follow.
        var random = PaintKit.Seeded(707);
        for (var i = 0; i < 20; i++)
            GunInfoArt.Sparkle(c, 20 + (float)random.NextDouble() * 60, 30 + (float)random.NextDouble() * 340, 2 + (float)random.NextDouble() * 2, SKColors.White);
    }

    private static void Pedestal(SKCanvas c)
    {
        PaintKit.Dome(c, 0, 0, 40, P.SteelDark);
        using var top = PaintKit.Circle(0, 0, 30);
        PaintKit.Gradient(c, top, P.SteelLight, P.Steel, P.SteelDark);
        PaintKit.Outline(c, top, 1.6f);
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.RotateDegrees(i * 120);
            PaintKit.Box(c, -5, -40, 10, 14, 3, P.White, 1.5f);
            PaintKit.Lamp(c, 0, -35, 1.8f, P.Cyan);
            c.Restore();
        }
        // the cradle the blade rests in
        using var socket = PaintKit.Circle(0, 0, 18);
        PaintKit.Fill(c, socket, new SKColor(0x1A, 0x22, 0x2C));
        PaintKit.Stroke(c, socket, P.Cyan.WithAlpha(200), 2.5f);
        // This thinner dark line lies on the middle of the cyan stroke and leaves a cyan edge of
        // about 0.65 pixels on each side.
        PaintKit.Outline(c, socket, 1.2f);
    }

    /// <summary>The recharging mark: two chasing arrows around a dot.</summary>
    private static void Wait(SKCanvas c)
    {
        using var plate = PaintKit.Circle(22, 22, 19);
        PaintKit.Body(c, plate, new SKColor(0x22, 0x28, 0x32));
        for (var i = 0; i < 2; i++)
        {
            c.Save();
            // The shift must come before the turn, so that the second arrow rotates around the
            // plate's centre and not around the sprite's corner.
            c.Translate(22, 22);
            c.RotateDegrees(i * 180);
            using var arc = new SKPath();
            // Sweeps from 200 to 320 degrees and ends near (9.2, -7.7), where the arrow head below
            // is placed. Changing the angles means moving the head too.
            arc.AddArc(new SKRect(-12, -12, 12, 12), 200, 120);
            PaintKit.Stroke(c, arc, P.Cyan, 3.2f);
            using var head = PaintKit.Polygon(5, -14.5f, 11.5f, -10.5f, 4, -6);
            PaintKit.Fill(c, head, P.Cyan);
            c.Restore();
        }
        PaintKit.Lamp(c, 22, 22, 2.6f, P.White);
    }

    /// <summary>A four-armed throwing blade with curved cutting edges.</summary>
    private static void Blade(SKCanvas c)
    {
        // One arm is painted pointing up and then turned in quarter steps. The gradient is laid
        // out before the turn, so the light and dark edges follow each arm instead of one fixed
        // light.
        for (var i = 0; i < 4; i++)
        {
            c.Save();
            c.RotateDegrees(i * 90);
            using var arm = new SKPath();
            arm.MoveTo(-6, -4);
            arm.QuadTo(-6, -20, 6, -30);
            arm.QuadTo(2, -18, 7, -5);
            arm.Close();
            PaintKit.Gradient(c, arm, P.White, P.SteelLight, P.Steel);
            PaintKit.Outline(c, arm, 1.6f);
            PaintKit.Line(c, -3, -8, 3, -24, P.Cyan.WithAlpha(200), 1.4f);
            c.Restore();
        }
        // The hub goes on last to cover the place where the four arms meet.
        PaintKit.Dome(c, 0, 0, 8, P.SteelDark, 1.6f);
        PaintKit.Lamp(c, 0, 0, 2.6f, P.Cyan);
    }

    private static void BladeSpark(SKCanvas c, int frame)
    {
        // Runs from 0 to 1 over frames 0 to 3, so the divisor is tied to the four frames
        // registered for the spark.
        var t = frame / 3f;
        PaintKit.Glow(c, 18, 18, 10 - t * 4, P.Cyan.WithAlpha((byte)(220 - t * 150)), 0.2f);
        // The seed does not depend on the frame, so the six streaks keep their angles and appear
        // to fly outwards instead of jumping about.
        var random = PaintKit.Seeded(808);
        for (var i = 0; i < 6; i++)
        {
            var a = (float)random.NextDouble() * MathF.PI * 2;
            // The inner end moves from 3 to 12 pixels out while the streak shrinks from 5 to 3, so
            // it ends at most 15 from the centre and stays inside the 36 pixel sprite.
            var d = 3 + t * 9;
            PaintKit.Line(c, 18 + MathF.Cos(a) * d, 18 + MathF.Sin(a) * d, 18 + MathF.Cos(a) * (d + 5 - t * 2), 18 + MathF.Sin(a) * (d + 5 - t * 2),
                new SKColor(0xE8, 0xFC, 0xFF, (byte)(255 - t * 160)), 1.5f);
        }
    }
}

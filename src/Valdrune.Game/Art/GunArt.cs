using SkiaSharp;
using P = Valdrune.Game.Art.ArtPalette;

namespace Valdrune.Game.Art;

/// <summary>
/// The six field gun kinds at in-battle levels 0..4: "gun.K.L.body" (the fixed base), "gun.K.L.barrel" (the
/// turning turret, facing up, pivot on its turning axis) and "gun.K.L.shadow". All three share the pivot at
/// the gun's centre, so they stack on one position. Each level adds armour, chevrons and (from level 2) a
/// second barrel, so the five levels read at a glance.
/// </summary>
internal static class GunArt
{
    public const int BodySize = 100;
    public const int BarrelWidth = 84;
    public const int BarrelHeight = 124;
    /// <summary>The turning axis inside the barrel sprite, from its top-left corner.</summary>
    public const float BarrelPivotY = 78;

    internal static void Register(ArtCatalogue c)
    {
        for (var kind = 1; kind <= 6; kind++)
        for (var level = 0; level <= 4; level++)
        {
            int k = kind, l = level;
            var prefix = $"gun.{k}.{l}";
            c.Add(prefix + ".body", BodySize, BodySize, ArtCatalogue.Centre, canvas => Centred(canvas, BodySize / 2f, BodySize / 2f, x => Body(x, k, l)));
            c.Add(prefix + ".barrel", BarrelWidth, BarrelHeight, ArtCatalogue.PivotAt(BarrelWidth, BarrelHeight, BarrelWidth / 2f, BarrelPivotY),
                canvas => Centred(canvas, BarrelWidth / 2f, BarrelPivotY, x => GunTurretArt.Turret(x, k, l)));
            UnitSprites.AddShadow(c, prefix + ".shadow", BodySize, BodySize, ArtCatalogue.Centre, canvas => Centred(canvas, BodySize / 2f, BodySize / 2f, x =>
            {
                Body(x, k, l);
                PaintKit.Dome(x, 0, 0, GunTurretArt.RingRadius(l), P.Steel);
            }));
        }
    }

    /// <summary>The colour of a kind's lights and trim, after what it fires.</summary>
    public static SKColor Accent(int kind) => kind switch
    {
        1 => P.Gold,
        2 => P.Ice,
        3 => P.Cyan,
        4 => new SKColor(0xFF, 0x6A, 0x3A),
        5 => P.Fire,
        _ => P.Violet,
    };

    private static void Centred(SKCanvas c, float x, float y, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        paint(c);
        c.Restore();
    }

    /// <summary>Radius of the base plate: about 0.8 units across at level 0, a little wider each level.</summary>
    public static float BaseRadius(int level) => 36 + level * 2.5f;

    private static void Body(SKCanvas c, int kind, int level)
    {
        var r = BaseRadius(level);
        var accent = Accent(kind);
        // stabiliser feet at the diagonals, from level 3
        if (level >= 3)
            for (var i = 0; i < 4; i++)
            {
                c.Save();
                c.RotateDegrees(45 + i * 90);
                PaintKit.Box(c, -6, -r - 4, 12, 14, 3, level == 4 ? P.GoldDark : P.SteelDark, 1.6f);
                c.Restore();
            }
        using var plinth = Octagon(r);
        PaintKit.Body(c, plinth, P.SteelDark);
        using var top = Octagon(r - 6);
        PaintKit.Body(c, top, P.Steel, 1.6f);
        // armour plates on the front and flanks, from level 1, thicker with each level; the rear keeps the chevrons
        if (level >= 1)
            foreach (var i in new[] { 0, 1, 3 })
            {
                c.Save();
                c.RotateDegrees(i * 90);
                var w = 18 + level * 4;
                var plateColour = level == 4 ? PaintKit.Shade(P.SteelLight, 0.1f) : P.SteelLight;
                PaintKit.Box(c, -w / 2f, -r + 1, w, 7 + level, 2, plateColour, 1.5f);
                if (level >= 2)
                    EnemyParts.Rivets(c, P.SteelLight, -w / 2f + 3, -r + 4, w / 2f - 3, -r + 4);
                c.Restore();
            }
        // white stripes on the diagonals from level 3, gold trim ring at level 4
        if (level >= 3)
            for (var i = 0; i < 4; i++)
            {
                c.Save();
                c.RotateDegrees(45 + i * 90);
                PaintKit.Line(c, 0, -r + 9, 0, -r + 15, P.White, 3);
                c.Restore();
            }
        var ringR = GunTurretArt.RingRadius(level) + 4;
        using var ring = PaintKit.Circle(0, 0, ringR);
        PaintKit.Gradient(c, ring, P.Gunmetal, PaintKit.Shade(P.Gunmetal, -0.3f), PaintKit.Shade(P.Gunmetal, 0.2f));
        PaintKit.Stroke(c, ring, level == 4 ? P.Gold : PaintKit.Shade(P.Steel, 0.2f), level == 4 ? 2.6f : 1.6f);
        // kind lights at the front corners
        foreach (var s in new[] { -1f, 1f }) PaintKit.Lamp(c, s * (r - 10), -(r - 16), 2, accent);
        Chevrons(c, level, r);
    }

    /// <summary>One chevron per level at the base's rear edge; gold at the top level.</summary>
    private static void Chevrons(SKCanvas c, int level, float r)
    {
        var colour = level == 4 ? P.Gold : P.White;
        for (var i = 0; i < level; i++)
        {
            var x = (i - (level - 1) / 2f) * 11;
            var y = r - 13;
            using var chevron = PaintKit.Polygon(x - 5, y + 4, x, y - 1, x + 5, y + 4, x + 5, y + 8, x, y + 3, x - 5, y + 8);
            PaintKit.Fill(c, chevron, colour);
            PaintKit.Outline(c, chevron, 1f);
        }
    }

    private static SKPath Octagon(float r)
    {
        var k = r * 0.414f;
        return PaintKit.Polygon(-k, -r, k, -r, r, -k, r, k, k, r, -k, r, -r, k, -r, -k);
    }
}

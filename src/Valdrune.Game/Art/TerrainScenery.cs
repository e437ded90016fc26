/*
 * Holds the table of scenery pieces, registers them with the art catalogue and supplies the
 * palettes and shape helpers that the painters share. Register turns each table row into a named
 * catalogue entry whose callback paints the piece with its shadow and then any light that belongs
 * to it. Names builds the same names for one theme, so the two formats must stay identical.
 * Randomness is seeded from the name, which lets a piece be painted again with the same shape.
 */
using SkiaSharp;
using T = Valdrune.Game.Art.TerrainKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Scenery seen from above, per theme ("terrain.{theme}.{piece}"), each with its soft shadow baked in
/// towards the lower right and its pivot on the piece's middle. Sizes at 100 px per unit.
/// </summary>
internal static partial class TerrainScenery
{
    /// <summary>
    /// Common signature for the table's painters: w and h are the piece's size in pixels, and the
    /// Random supplies its variation. Painters that need no variation simply ignore it.
    /// </summary>
    private delegate void Piece(SKCanvas c, float w, float h, Random rng);

    /// <summary>
    /// Most rows shift the centre a few pixels up and left, leaving room for the shadow at the
    /// lower right. The lambdas read the palettes only when they run. That matters because static
    /// fields are initialised from top to bottom, and the palettes below are still empty while this
    /// table is built; a palette stored directly in a row would be copied as zeros.
    /// </summary>
    private static readonly (TerrainTheme theme, string name, int w, int h, Piece paint)[] pieces =
    [
        (TerrainTheme.Grassland, "tree", 132, 132, (c, w, h, r) => Canopy(c, w / 2 - 6, h / 2 - 6, 52, Leaves, r)),
        (TerrainTheme.Grassland, "tree.small", 92, 92, (c, w, h, r) => Canopy(c, w / 2 - 5, h / 2 - 5, 34, LeavesLight, r)),
        (TerrainTheme.Grassland, "pine", 104, 104, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 42, snowy: false)),
        (TerrainTheme.Grassland, "bush", 64, 64, (c, w, h, r) => Bush(c, w / 2 - 4, h / 2 - 4, 22, LeavesDark, new SKColor(230, 60, 60), r)),
        (TerrainTheme.Grassland, "rock", 76, 68, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 28, GreyRock, r, cap: null)),
        (TerrainTheme.Grassland, "stump", 52, 52, (c, w, h, r) => Stump(c, w / 2 - 4, h / 2 - 4, 17)),
        (TerrainTheme.Grassland, "flowers", 56, 56, (c, w, h, r) => Flowers(c, w / 2 - 3, h / 2 - 3, r)),
        (TerrainTheme.Desert, "cactus", 72, 72, (c, w, h, r) => Cactus(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.Desert, "palm", 140, 140, (c, w, h, r) => Palm(c, w / 2 - 7, h / 2 - 7, 60, r)),
        (TerrainTheme.Desert, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, Sandstone, r, cap: null)),
        (TerrainTheme.Desert, "ruin", 112, 100, (c, w, h, r) => Ruin(c, w, h, Sandstone, r)),
        (TerrainTheme.Desert, "shrub", 60, 60, (c, w, h, r) => Shrub(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Snowfield, "pine", 118, 118, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 48, snowy: true)),
        (TerrainTheme.Snowfield, "pine.small", 84, 84, (c, w, h, r) => Pine(c, w / 2 - 5, h / 2 - 5, 32, snowy: true)),
        (TerrainTheme.Snowfield, "rock", 80, 72, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 29, GreyRock, r, cap: new SKColor(246, 250, 255))),
        (TerrainTheme.Snowfield, "drift", 124, 76, (c, w, h, r) => Drift(c, w / 2 - 5, h / 2 - 5, r)),
        (TerrainTheme.Snowfield, "ice", 80, 80, (c, w, h, r) => Crystals(c, w / 2 - 4, h / 2 - 4, IceBlue, r)),
        (TerrainTheme.Coast, "palm", 140, 140, (c, w, h, r) => Palm(c, w / 2 - 7, h / 2 - 7, 60, r)),
        (TerrainTheme.Coast, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, WetRock, r, cap: null)),
        (TerrainTheme.Coast, "crate", 60, 60, (c, w, h, r) => Crate(c, w / 2 - 4, h / 2 - 4, 22)),
        (TerrainTheme.Coast, "wreck", 96, 156, (c, w, h, r) => Wreck(c, w / 2 - 5, h / 2 - 6)),
        (TerrainTheme.Coast, "buoy", 44, 44, (c, w, h, r) => Buoy(c, w / 2 - 3, h / 2 - 3)),
        (TerrainTheme.Volcanic, "rock", 84, 74, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 31, Basalt, r, cap: null)),
        (TerrainTheme.Volcanic, "deadtree", 104, 104, (c, w, h, r) => DeadTree(c, w / 2 - 5, h / 2 - 5, 44, r)),
        (TerrainTheme.Volcanic, "lava", 128, 96, (c, w, h, r) => Lava(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Volcanic, "vent", 80, 80, (c, w, h, r) => Vent(c, w / 2 - 4, h / 2 - 4)),
        (TerrainTheme.Volcanic, "crystal", 72, 72, (c, w, h, r) => Crystals(c, w / 2 - 4, h / 2 - 4, Ember, r)),
        (TerrainTheme.City, "crate", 60, 60, (c, w, h, r) => Crate(c, w / 2 - 4, h / 2 - 4, 22)),
        (TerrainTheme.City, "barrels", 72, 72, (c, w, h, r) => Barrels(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.City, "car", 92, 156, (c, w, h, r) => Car(c, w / 2 - 5, h / 2 - 6)),
        (TerrainTheme.City, "barrier", 128, 48, (c, w, h, r) => Barrier(c, w / 2 - 5, h / 2 - 4)),
        (TerrainTheme.City, "sandbags", 128, 64, (c, w, h, r) => Sandbags(c, w / 2 - 5, h / 2 - 4)),
        (TerrainTheme.City, "roof", 168, 168, (c, w, h, r) => Roof(c, w / 2 - 7, h / 2 - 7, 72, r)),
        (TerrainTheme.Night, "tree", 132, 132, (c, w, h, r) => Canopy(c, w / 2 - 6, h / 2 - 6, 52, NightLeaves, r)),
        (TerrainTheme.Night, "cottage", 112, 112, (c, w, h, r) => Cottage(c, w / 2 - 5, h / 2 - 5)),
        (TerrainTheme.Night, "pine", 104, 104, (c, w, h, r) => Pine(c, w / 2 - 6, h / 2 - 6, 42, snowy: false, NightNeedles)),
        (TerrainTheme.Night, "mushrooms", 80, 80, (c, w, h, r) => Mushrooms(c, w / 2 - 4, h / 2 - 4, r)),
        (TerrainTheme.Night, "rock", 76, 68, (c, w, h, r) => Rock(c, w / 2 - 5, h / 2 - 5, 28, MoonRock, r, cap: null)),
        (TerrainTheme.Night, "lantern", 84, 84, (c, w, h, r) => Lantern(c, w / 2 - 3, h / 2 - 3)),
        (TerrainTheme.Night, "fireflies", 80, 80, (c, w, h, r) => Fireflies(c, w / 2 - 3, h / 2 - 3, r)),
    ];

    /// <summary>Scenery names of a theme, for map builders that scatter them.</summary>
    public static IEnumerable<string> Names(TerrainTheme theme) =>
        pieces.Where(p => p.theme == theme).Select(p => $"terrain.{T.Key(theme)}.{p.name}");

    internal static void Register(ArtCatalogue c)
    {
        foreach (var (theme, piece, w, h, paint) in pieces)
        {
            // This name must match the one built in Names, or map builders would ask for pieces
            // that aren't registered.
            var name = $"terrain.{T.Key(theme)}.{piece}";
            // The seed depends on the full name, so renaming a piece or its theme key can change
            // how it looks.
            var seed = T.Seed(name);
            // The pivot goes back from the image's middle by half the shadow offset, to sit on the
            // piece and not on piece plus shadow. An offset of 10 px would move it 5 px. Dividing
            // by 2f keeps the half pixel of an odd size.
            var pivot = ArtCatalogue.PivotAt(w, h, w / 2f - T.ShadowOffset.X / 2, h / 2f - T.ShadowOffset.Y / 2);
            // Looked up once per piece at registration and captured by the callback. The result
            // may be null, in which case nothing is added after the shadowed piece.
            var light = Light(theme, piece);
            c.Add(name, w, h, pivot, k =>
            {
                // A new generator is made inside the callback, so each run starts from the same
                // seed and repeats the same shape. The light gets its own generator too, so its
                // draws don't depend on how many the piece has used.
                T.WithShadow(k, kk => paint(kk, w, h, PaintKit.Seeded(seed)));
                // light casts no shadow, so it goes on after the piece and its shadow
                light?.Invoke(k, w, h, PaintKit.Seeded(seed));
            });
        }
    }

    /// <summary>
    /// Three shades of one material. All three have the same type, so swapping dark and light
    /// compiles without complaint and turns the shading inside out.
    /// </summary>
    private readonly record struct Tones(SKColor dark, SKColor mid, SKColor light);

    private static readonly Tones Leaves = new(new SKColor(34, 84, 30), new SKColor(62, 128, 44), new SKColor(120, 178, 70));
    private static readonly Tones LeavesLight = new(new SKColor(52, 104, 34), new SKColor(96, 150, 50), new SKColor(160, 200, 84));
    private static readonly Tones LeavesDark = new(new SKColor(26, 66, 30), new SKColor(46, 104, 42), new SKColor(90, 150, 66));
    /// <summary>
    /// Used by both the grassland and the snowfield rocks, so a change here shows in two themes.
    /// </summary>
    private static readonly Tones GreyRock = new(new SKColor(78, 80, 84), new SKColor(126, 128, 130), new SKColor(178, 178, 176));
    private static readonly Tones Sandstone = new(new SKColor(140, 96, 58), new SKColor(190, 140, 90), new SKColor(228, 186, 130));
    private static readonly Tones WetRock = new(new SKColor(58, 60, 62), new SKColor(98, 100, 100), new SKColor(150, 152, 148));
    /// <summary>
    /// Shared by the volcanic rock, the lava crust and the vent's mound, which keeps them looking
    /// like one material.
    /// </summary>
    private static readonly Tones Basalt = new(new SKColor(22, 20, 22), new SKColor(50, 46, 48), new SKColor(90, 84, 82));
    private static readonly Tones IceBlue = new(new SKColor(90, 170, 220), new SKColor(160, 220, 245), new SKColor(236, 250, 255));
    private static readonly Tones Ember = new(new SKColor(120, 20, 10), new SKColor(220, 70, 20), new SKColor(255, 200, 90));

    /// <summary>
    /// Places the light 30% across and 28% down the box, giving the upper-left lighting. For a box
    /// of 100 by 100 at the origin the centre is (30, 28) and the radius 85, while the lower right
    /// corner is about 100 away and so lies past the gradient's end. The caller must dispose the
    /// paint.
    /// </summary>
    private static SKPaint Lit(SKRect b, Tones t) =>
        InterfaceKit.Radial(new SKPoint(b.Left + b.Width * 0.3f, b.Top + b.Height * 0.28f), Math.Max(b.Width, b.Height) * 0.85f, t.light, t.mid, t.dark);

    /// <summary>
    /// Fills a closed shape with the lit gradient, then outlines it, so that the fill can't cover
    /// the inner half of the line. The gradient is fitted to the path's bounds, so small and large
    /// shapes get the same shading. The path still belongs to the caller.
    /// </summary>
    private static void Lump(SKCanvas c, SKPath path, Tones t, float outline = 1.6f)
    {
        using var fill = Lit(path.Bounds, t);
        c.DrawPath(path, fill);
        PaintKit.Outline(c, path, outline);
    }

    /// <summary>
    /// Returns a rounded, uneven closed path that the caller must dispose. It needs at least one
    /// point, since the last array element is read, and takes exactly one random draw per point.
    /// </summary>
    private static SKPath Blob(float cx, float cy, float r, int points, float rough, Random rng)
    {
        var path = new SKPath();
        var pts = new SKPoint[points];
        for (var i = 0; i < points; i++)
        {
            var a = i * MathF.PI * 2 / points;
            // The factor runs from 1 - rough / 2 up to 1 + rough / 2, so r stays the average. With
            // r = 52 and rough = 0.22 the points lie between about 46.3 and 57.7 px out.
            var rr = r * (1 - rough / 2 + (float)rng.NextDouble() * rough);
            pts[i] = new SKPoint(cx + MathF.Cos(a) * rr, cy + MathF.Sin(a) * rr);
        }
        // smooth closed curve through the points
        path.MoveTo(Mid(pts[^1], pts[0]));
        // Each point serves as a control point and the curve runs from midpoint to midpoint, so
        // neighbouring segments share a tangent and no corner shows. The outline therefore stays
        // slightly inside the points. The modulo wraps the last segment: with 8 points, i = 7 ends
        // between points 7 and 0, exactly where the path began.
        for (var i = 0; i < points; i++) path.QuadTo(pts[i], Mid(pts[i], pts[(i + 1) % points]));
        path.Close();
        return path;
    }

    private static SKPoint Mid(SKPoint a, SKPoint b) => new((a.X + b.X) / 2, (a.Y + b.Y) / 2);
}

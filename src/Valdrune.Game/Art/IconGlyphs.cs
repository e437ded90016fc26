/*
 * Builds vector outlines for button symbols and hands each back as a new SKPath, which the caller
 * owns and must dispose. Coordinates lie in the 100-unit box with y growing downward. A shape is
 * laid out from polygons, ovals or arcs and then often finished by a helper: Rounded curves the
 * corners, Stroked turns a line into an area, and Union reduces the pieces to plain outlines.
 * Rounded and Union take over the path they are given, while Stroked leaves its input to the
 * caller. Holes come from the even-odd fill rule, or in the gear from subtracting a path.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// One-colour symbols for buttons, built as paths in a 100 × 100 box so the same shape serves a small HUD
/// button and a large board button. <see cref="InterfaceKit.Symbol"/> fills them with the button style.
/// </summary>
internal static class IconGlyphs
{
    public static SKPath Pause()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(24, 18, 42, 82), 5, 5);
        p.AddRoundRect(new SKRect(58, 18, 76, 82), 5, 5);
        return p;
    }

    /// <summary>
    /// The corner x values 30, 84 and 30 average 48, so the triangle's weight sits near the middle
    /// even though its bounds are centred on 57.
    /// </summary>
    public static SKPath Play()
    {
        var p = new SKPath();
        p.MoveTo(30, 16);
        p.LineTo(84, 50);
        p.LineTo(30, 84);
        p.Close();
        return Rounded(p, 6);
    }

    /// <summary>Two chevrons, for "faster" and for calling the next wave.</summary>
    public static SKPath Chevrons(int count)
    {
        var p = new SKPath();
        var width = count == 1 ? 44f : 34f;
        // Centres the row, counting a gap of 4 between chevrons. One chevron starts at 50 - 22 =
        // 28 and ends at 72; two start at 50 - 34 - 2 = 14 and end at 86. Three would start at -5
        // and leave the box, and zero gives an empty path.
        var start = 50 - width * count / 2f - (count - 1) * 2;
        for (var i = 0; i < count; i++)
        {
            var x = start + i * (width + 4);
            p.MoveTo(x, 20);
            p.LineTo(x + width, 50);
            p.LineTo(x, 80);
            p.Close();
        }
        return Rounded(p, 5);
    }

    public static SKPath Gear()
    {
        var teethPath = new SKPath();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // The 32 points are 11.25° apart. Stepping back half a point centres a tooth on angle
            // 0, since points 0 and 1 then lie at -5.6° and +5.6°.
            var a = (i - 0.5f) * MathF.PI * 2 / (teeth * 4);
            // Of every four points, two lie on the tooth tip at radius 47 and two in the valley at
            // 33, which gives eight teeth of 45° each.
            var r = i % 4 < 2 ? 47f : 33f;
            var pt = new SKPoint(50 + r * MathF.Cos(a), 50 + r * MathF.Sin(a));
            if (i == 0) teethPath.MoveTo(pt); else teethPath.LineTo(pt);
        }
        teethPath.Close();
        using var body = Rounded(teethPath, 3);
        using var hole = new SKPath();
        hole.AddCircle(50, 50, 15);
        // Op returns a new path, so body and hole can be disposed here. It returns null when the
        // operation fails, and the caller then gets an empty path rather than null.
        return body.Op(hole, SKPathOp.Difference) ?? new SKPath();
    }

    public static SKPath Skull()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        var head = new SKPath();
        head.AddOval(new SKRect(18, 10, 82, 68));
        head.AddRoundRect(new SKRect(31, 50, 69, 88), 8, 8);
        // Skull and jaw overlap, and the even-odd rule of p would turn that overlap into a hole,
        // so they are merged before being added. If Simplify fails, the unmerged head is used.
        var solid = head.Simplify() ?? head;
        p.AddPath(solid);
        // Eyes, nose and the two tooth gaps lie inside the merged head without touching each
        // other, so even-odd cuts each one out. The tooth gaps run down to 88, the jaw's lower
        // edge, and so open at the bottom.
        p.AddOval(new SKRect(29, 36, 46, 53));
        p.AddOval(new SKRect(54, 36, 71, 53));
        p.MoveTo(50, 56);
        p.LineTo(55, 66);
        p.LineTo(45, 66);
        p.Close();
        p.AddRect(new SKRect(41, 74, 45, 88));
        p.AddRect(new SKRect(55, 74, 59, 88));
        // AddPath has copied the contours, so both can go. The check avoids disposing the same
        // object twice when solid fell back to head.
        if (!ReferenceEquals(solid, head)) solid.Dispose();
        head.Dispose();
        return p;
    }

    public static SKPath Speaker()
    {
        var p = new SKPath();
        p.MoveTo(14, 38);
        p.LineTo(30, 38);
        p.LineTo(52, 18);
        p.LineTo(52, 82);
        p.LineTo(30, 62);
        p.LineTo(14, 62);
        p.Close();
        return Rounded(p, 4);
    }

    /// <summary>The sound waves beside the speaker.</summary>
    public static SKPath Waves()
    {
        using var arcs = new SKPath();
        // Angle 0 points right and a positive sweep turns clockwise on screen, so each arc covers
        // -50° to +50° and opens away from the speaker. The inner stroke starts near x = 66, clear
        // of the speaker's edge at 52.
        arcs.AddArc(new SKRect(40, 32, 76, 68), -50, 100);
        arcs.AddArc(new SKRect(36, 18, 92, 82), -50, 100);
        return Stroked(arcs, 8);
    }

    public static SKPath Note()
    {
        var p = new SKPath();
        p.AddOval(new SKRect(14, 62, 40, 82));
        p.AddOval(new SKRect(56, 54, 82, 74));
        p.AddRect(new SKRect(33, 24, 40, 72));
        p.AddRect(new SKRect(75, 16, 82, 64));
        p.MoveTo(33, 22);
        p.LineTo(82, 12);
        p.LineTo(82, 26);
        p.LineTo(33, 36);
        p.Close();
        // The stems and the beam overlap the note heads and each other; merging leaves one outline
        // without inner edges.
        return Union(p);
    }

    /// <summary>The bar across a switched-off symbol.</summary>
    public static SKPath Slash()
    {
        var p = new SKPath();
        p.MoveTo(16, 22);
        p.LineTo(22, 16);
        p.LineTo(84, 78);
        p.LineTo(78, 84);
        p.Close();
        return Rounded(p, 3);
    }

    public static SKPath Cross()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(14, 41, 86, 59), 6, 6);
        // Turning both bars about the box centre keeps the cross centred. A bar reaches 36 from
        // the middle when level, and after the turn the cross spans roughly 18 to 82 both ways.
        p.Transform(SKMatrix.CreateRotationDegrees(45, 50, 50));
        var q = new SKPath();
        q.AddRoundRect(new SKRect(14, 41, 86, 59), 6, 6);
        q.Transform(SKMatrix.CreateRotationDegrees(-45, 50, 50));
        p.AddPath(q);
        q.Dispose();
        return Union(p);
    }

    public static SKPath Check()
    {
        using var line = new SKPath();
        line.MoveTo(18, 52);
        line.LineTo(40, 74);
        line.LineTo(82, 28);
        // Round caps and joins add half the stroke width, 7.5, around the line, so the tick covers
        // about 10.5 to 89.5 across.
        return Stroked(line, 15);
    }

    /// <summary>A circular arrow: restart.</summary>
    public static SKPath Restart()
    {
        using var arc = new SKPath();
        // The arc runs clockwise from -60° to 230°, leaving a 70° gap at the top for the arrow
        // head.
        arc.AddArc(new SKRect(20, 20, 80, 80), -60, 290);
        var p = Stroked(arc, 13);
        // the head sits where the arc starts and points on round the circle, into the gap
        var a = -60 * MathF.PI / 180;
        var start = new SKPoint(50 + 30 * MathF.Cos(a), 50 + 30 * MathF.Sin(a));
        // Unit vector along the circle against the arc's direction, about (-0.87, -0.5) here;
        // across points outward from the centre. The head is built from these two, so it follows
        // if the start angle changes in both places.
        var along = new SKPoint(MathF.Sin(a), -MathF.Cos(a));
        var across = new SKPoint(MathF.Cos(a), MathF.Sin(a));
        // The tip lies 20 ahead of the arc's start, near (48, 14). The base is 32 wide, set 4
        // back, so it stands out on both sides of the 13-wide stroke.
        p.MoveTo(start.X + along.X * 20, start.Y + along.Y * 20);
        p.LineTo(start.X + across.X * 16 - along.X * 4, start.Y + across.Y * 16 - along.Y * 4);
        p.LineTo(start.X - across.X * 16 - along.X * 4, start.Y - across.Y * 16 - along.Y * 4);
        p.Close();
        return Union(p);
    }

    /// <summary>A folded map: back to the map.</summary>
    public static SKPath Map()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.MoveTo(12, 24);
        p.LineTo(36, 14);
        p.LineTo(64, 26);
        p.LineTo(88, 16);
        p.LineTo(88, 76);
        p.LineTo(64, 86);
        p.LineTo(36, 74);
        p.LineTo(12, 84);
        p.Close();
        // Even-odd cuts this window out of the middle panel. It stays 3 inside the folds at x = 36
        // and 64, which leaves them visible as thin strips.
        p.MoveTo(39, 26);
        p.LineTo(39, 70);
        p.LineTo(61, 80);
        p.LineTo(61, 36);
        p.Close();
        return p;
    }

    /// <summary>
    /// The door is a notch in the outline, from x = 42 to 58 and up to y = 62, so the shape needs
    /// no hole.
    /// </summary>
    public static SKPath Home()
    {
        var p = new SKPath();
        p.MoveTo(50, 12);
        p.LineTo(90, 48);
        p.LineTo(78, 48);
        p.LineTo(78, 86);
        p.LineTo(58, 86);
        p.LineTo(58, 62);
        p.LineTo(42, 62);
        p.LineTo(42, 86);
        p.LineTo(22, 86);
        p.LineTo(22, 48);
        p.LineTo(10, 48);
        p.Close();
        return Rounded(p, 3);
    }

    /// <summary>
    /// The lower points reach only 44 × cos 36°, about 35.6, below the centre. Placing the centre
    /// at 52 makes the star span 8 to 87.6, nearly even in the box.
    /// </summary>
    public static SKPath Star() => StarShape(50, 52, 44, 19);

    public static SKPath StarShape(float cx, float cy, float outer, float inner)
    {
        var p = new SKPath();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36° apart, starting straight up. Even points use the outer radius and odd
            // ones the inner, so the first is a tip.
            var a = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    public static SKPath Trophy()
    {
        var p = new SKPath();
        p.MoveTo(26, 14);
        p.LineTo(74, 14);
        p.LineTo(72, 42);
        p.CubicTo(70, 56, 60, 62, 55, 63);
        p.LineTo(55, 72);
        p.LineTo(68, 76);
        p.LineTo(68, 86);
        p.LineTo(32, 86);
        p.LineTo(32, 76);
        p.LineTo(45, 72);
        p.LineTo(45, 63);
        p.CubicTo(40, 62, 30, 56, 28, 42);
        p.Close();
        using var handles = new SKPath();
        // The left handle goes from its bottom round the left side to its top; the right one
        // mirrors it, from top to bottom round the right.
        handles.AddArc(new SKRect(10, 20, 36, 46), 90, 180);
        handles.AddArc(new SKRect(64, 20, 90, 46), -90, 180);
        using var h = Stroked(handles, 6);
        p.AddPath(h);
        return Union(p);
    }

    public static SKPath Share()
    {
        var p = new SKPath();
        p.AddCircle(72, 24, 13);
        p.AddCircle(28, 50, 13);
        p.AddCircle(72, 76, 13);
        using var lines = new SKPath();
        lines.MoveTo(72, 24);
        lines.LineTo(28, 50);
        lines.LineTo(72, 76);
        using var l = Stroked(lines, 8);
        p.AddPath(l);
        return Union(p);
    }

    /// <summary>
    /// The figure stands left of centre, from x = 10 to 70, which leaves Invite room for its plus
    /// on the right. The path returned belongs to the caller, so Invite may add to it.
    /// </summary>
    private static SKPath Person()
    {
        var p = new SKPath();
        p.AddCircle(40, 30, 16);
        p.MoveTo(10, 86);
        p.CubicTo(10, 58, 22, 50, 40, 50);
        p.CubicTo(58, 50, 70, 58, 70, 86);
        p.Close();
        return Union(p);
    }

    /// <summary>A person with a plus: invite friends.</summary>
    public static SKPath Invite()
    {
        var p = Person();
        p.AddRoundRect(new SKRect(73, 30, 83, 62), 3, 3);
        p.AddRoundRect(new SKRect(62, 41, 94, 51), 3, 3);
        return Union(p);
    }

    /// <summary>Three people: the player's group page.</summary>
    public static SKPath People()
    {
        var p = new SKPath();
        p.AddCircle(26, 36, 11);
        p.AddCircle(74, 36, 11);
        p.MoveTo(6, 78);
        p.CubicTo(6, 58, 14, 52, 26, 52);
        p.CubicTo(38, 52, 46, 58, 46, 78);
        p.Close();
        p.MoveTo(54, 78);
        p.CubicTo(54, 58, 62, 52, 74, 52);
        p.CubicTo(86, 52, 94, 58, 94, 78);
        p.Close();
        // The middle figure overlaps both side figures and reaches lower, to 88 instead of 78.
        // Union then turns the three into a single silhouette.
        p.AddCircle(50, 30, 14);
        p.MoveTo(26, 88);
        p.CubicTo(26, 60, 36, 50, 50, 50);
        p.CubicTo(64, 50, 74, 60, 74, 88);
        p.Close();
        return Union(p);
    }

    /// <summary>Four tiles: more games.</summary>
    public static SKPath Tiles()
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(16, 16, 46, 46), 6, 6);
        p.AddRoundRect(new SKRect(54, 16, 84, 46), 6, 6);
        p.AddRoundRect(new SKRect(16, 54, 46, 84), 6, 6);
        p.AddRoundRect(new SKRect(54, 54, 84, 84), 6, 6);
        return p;
    }

    /// <summary>A film frame with a play mark: watch a video.</summary>
    public static SKPath Video()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(8, 22, 70, 78), 10, 10);
        p.MoveTo(72, 42);
        p.LineTo(92, 28);
        p.LineTo(92, 72);
        p.LineTo(72, 58);
        p.Close();
        // This triangle lies inside the frame, so even-odd makes it a hole, while the one before
        // it lies outside and stays solid.
        p.MoveTo(30, 36);
        p.LineTo(54, 50);
        p.LineTo(30, 64);
        p.Close();
        return p;
    }

    public static SKPath Camera()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddRoundRect(new SKRect(8, 28, 92, 82), 10, 10);
        p.AddRoundRect(new SKRect(32, 18, 62, 32), 4, 4);
        using var body = Union(p);
        var q = new SKPath { FillType = SKPathFillType.EvenOdd };
        q.AddPath(body);
        // Counted by even-odd, the body is one layer, the disc of radius 17 makes two and the disc
        // of radius 9 three. The ring between them is therefore cut out and the lens centre is
        // solid.
        q.AddCircle(50, 55, 17);
        q.AddCircle(50, 55, 9);
        return q;
    }

    public static SKPath Cart()
    {
        var p = new SKPath();
        using var frame = new SKPath();
        frame.MoveTo(6, 20);
        frame.LineTo(20, 20);
        frame.LineTo(30, 64);
        frame.LineTo(80, 64);
        using var f = Stroked(frame, 8);
        p.AddPath(f);
        // The basket overlaps the sloping post of the frame, but its bottom at 56 stays 4 above
        // the 8-wide rail centred on 64. The wheels begin another 4 below the rail.
        p.MoveTo(24, 28);
        p.LineTo(92, 28);
        p.LineTo(84, 56);
        p.LineTo(30, 56);
        p.Close();
        p.AddCircle(36, 80, 8);
        p.AddCircle(74, 80, 8);
        return Union(p);
    }

    public static SKPath Info()
    {
        var p = new SKPath();
        p.AddCircle(50, 22, 10);
        p.AddRoundRect(new SKRect(40, 38, 60, 86), 5, 5);
        p.AddRoundRect(new SKRect(30, 38, 58, 48), 3, 3);
        p.AddRoundRect(new SKRect(30, 78, 70, 88), 3, 3);
        return Union(p);
    }

    public static SKPath Exclamation()
    {
        var p = new SKPath();
        p.MoveTo(38, 12);
        p.LineTo(62, 12);
        p.LineTo(57, 64);
        p.LineTo(43, 64);
        p.Close();
        p.AddCircle(50, 80, 9);
        return Rounded(p, 4);
    }

    /// <summary>Arrow pointing left (turn it for other directions).</summary>
    public static SKPath Arrow()
    {
        var p = new SKPath();
        p.MoveTo(10, 50);
        p.LineTo(46, 16);
        p.LineTo(46, 36);
        p.LineTo(88, 36);
        p.LineTo(88, 64);
        p.LineTo(46, 64);
        p.LineTo(46, 84);
        p.Close();
        return Rounded(p, 4);
    }

    /// <summary>Up arrow with a bar under it: upgrade.</summary>
    public static SKPath Upgrade()
    {
        var p = new SKPath();
        p.MoveTo(50, 8);
        p.LineTo(86, 46);
        p.LineTo(64, 46);
        p.LineTo(64, 70);
        p.LineTo(36, 70);
        p.LineTo(36, 46);
        p.LineTo(14, 46);
        p.Close();
        // The bar starts 6 below the arrow's shaft, so the two stay separate contours and can be
        // rounded together without a Union.
        p.AddRoundRect(new SKRect(36, 76, 64, 90), 3, 3);
        return Rounded(p, 4);
    }

    /// <summary>A flame: Hell Fire.</summary>
    public static SKPath Flame()
    {
        var p = new SKPath();
        p.MoveTo(50, 6);
        p.CubicTo(56, 26, 78, 36, 80, 60);
        p.CubicTo(82, 80, 66, 94, 50, 94);
        p.CubicTo(32, 94, 18, 80, 20, 62);
        p.CubicTo(22, 48, 30, 42, 34, 32);
        p.CubicTo(38, 44, 40, 50, 46, 52);
        p.CubicTo(42, 34, 46, 20, 50, 6);
        p.Close();
        return p;
    }

    /// <summary>Crosshair: the target rules.</summary>
    public static SKPath Crosshair()
    {
        var p = new SKPath();
        using var ring = new SKPath();
        ring.AddCircle(50, 50, 28);
        using var r = Stroked(ring, 8);
        p.AddPath(r);
        // Each bar crosses the ring, which covers radius 24 to 32, and stops 16 from the centre.
        // That leaves 10 clear around the dot of radius 6.
        p.AddRoundRect(new SKRect(46, 6, 54, 34), 2, 2);
        p.AddRoundRect(new SKRect(46, 66, 54, 94), 2, 2);
        p.AddRoundRect(new SKRect(6, 46, 34, 54), 2, 2);
        p.AddRoundRect(new SKRect(66, 46, 94, 54), 2, 2);
        p.AddCircle(50, 50, 6);
        return Union(p);
    }

    /// <summary>Shield: the strongest enemy.</summary>
    public static SKPath Shield()
    {
        var p = new SKPath();
        p.MoveTo(50, 8);
        p.LineTo(86, 20);
        p.CubicTo(86, 56, 72, 80, 50, 92);
        p.CubicTo(28, 80, 14, 56, 14, 20);
        p.Close();
        return p;
    }

    /// <summary>A heart: health, and the weakest-enemy target rule.</summary>
    public static SKPath HeartShape()
    {
        var p = new SKPath();
        p.MoveTo(50, 88);
        p.CubicTo(20, 66, 6, 50, 6, 32);
        p.CubicTo(6, 16, 18, 8, 30, 8);
        p.CubicTo(40, 8, 47, 14, 50, 22);
        p.CubicTo(53, 14, 60, 8, 70, 8);
        p.CubicTo(82, 8, 94, 16, 94, 32);
        p.CubicTo(94, 50, 80, 66, 50, 88);
        p.Close();
        return p;
    }

    /// <summary>A coin with a minus: sell.</summary>
    public static SKPath Sell()
    {
        var p = new SKPath { FillType = SKPathFillType.EvenOdd };
        p.AddCircle(50, 50, 40);
        // The bar lies wholly inside the coin, so even-odd shows it as a slot rather than a second
        // layer.
        p.AddRoundRect(new SKRect(28, 43, 72, 57), 4, 4);
        return p;
    }

    public static SKPath Keyhole()
    {
        var p = new SKPath();
        p.AddCircle(50, 60, 8);
        p.MoveTo(46, 62);
        p.LineTo(54, 62);
        p.LineTo(57, 78);
        p.LineTo(43, 78);
        p.Close();
        return Union(p);
    }

    /// <summary>A bold text run as a path centred in the 100 box, for "1x", "2x", "K" and digits.</summary>
    public static SKPath Text(string text, float size)
    {
        using var font = new SKFont(InterfaceKit.BoldFace, size) { Embolden = false };
        // The text is set with its baseline at y = 0, so the glyphs lie mostly at negative y and
        // must be moved into the box.
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var b = path.TightBounds;
        // Centres the drawn ink, not the advance width or the baseline. Bounds of 2 to 40 across
        // and -50 to 0 down shift by 29 and 75. Nothing is scaled, so size must be chosen to fit
        // the text.
        path.Transform(SKMatrix.CreateTranslation(50 - b.MidX, 50 - b.MidY));
        return path;
    }

    /// <summary>Outline of a stroked line as a fillable shape, so it takes an outline itself.</summary>
    private static SKPath Stroked(SKPath line, float width)
    {
        using var paint = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var fill = new SKPath();
        paint.GetFillPath(line, fill);
        // A stroke's outline can cross itself at joins or where the line turns back, so it is
        // cleaned up before anyone outlines it.
        return Union(fill);
    }

    /// <summary>
    /// Takes over p: the caller must use only the returned path. If Simplify fails, p itself comes
    /// back undisposed; otherwise it is disposed and replaced.
    /// </summary>
    private static SKPath Union(SKPath p)
    {
        var simple = p.Simplify();
        if (simple == null) return p;
        p.Dispose();
        return simple;
    }

    /// <summary>Softens a polygon's corners by growing and shrinking it with round joins.</summary>
    private static SKPath Rounded(SKPath p, float radius)
    {
        // The corner effect replaces sharp corners between straight edges with curves, and a
        // larger radius cuts further into the shape.
        using var paint = new SKPaint { PathEffect = SKPathEffect.CreateCorner(radius) };
        var result = new SKPath { FillType = p.FillType };
        paint.GetFillPath(p, result);
        // The input is finished with here, so callers pass a path they own and must not touch it
        // afterwards.
        p.Dispose();
        return result;
    }
}

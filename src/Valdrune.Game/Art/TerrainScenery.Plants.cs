/*
 * Paints the plants and plant remains seen from above, directly onto a canvas around a given
 * centre. Shapes are layered back to front, so the order of the draw calls decides what covers
 * what. Shading comes from the shared helpers: Blob makes an uneven outline, Lit a gradient paint,
 * and Lump fills and outlines a path. Bush builds on Canopy and Shrub on Sprigs, passing the same
 * Random along, so adding or removing a random draw shifts what is drawn after it. Stump, Cactus
 * and Pine take no Random and come out the same for the same arguments.
 */
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>Trees, shrubs, flowers and the other living scenery.</summary>
internal static partial class TerrainScenery
{
    /// <summary>A broadleaf crown: overlapping clumps, each lit from the upper left.</summary>
    private static void Canopy(SKCanvas c, float cx, float cy, float r, Tones t, Random rng)
    {
        // The silhouette is kept for the whole method: it is the dark backing that shows between
        // clumps, and its path is reused for the highlight near the end.
        using var whole = Blob(cx, cy, r, 11, 0.22f, rng);
        using (var back = PaintKit.FillPaint(t.dark)) c.DrawPath(whole, back);
        PaintKit.Outline(c, whole, 2);
        var clumps = 7;
        for (var i = 0; i < clumps; i++)
        {
            // Seven clumps stand about 0.9 rad apart, and the jitter stays under 0.5 rad, so
            // neighbours vary their spacing without changing places.
            var a = i * MathF.PI * 2 / clumps + (float)rng.NextDouble() * 0.5f;
            var d = r * 0.45f;
            // A clump sits 0.45r out and its points reach at most about 0.52r from its own middle,
            // so it ends near 0.97r, close to the silhouette's own range of 0.89r to 1.11r.
            using var clump = Blob(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, r * 0.46f, 8, 0.25f, rng);
            using var fill = Lit(clump.Bounds, t);
            c.DrawPath(clump, fill);
            using var edge = PaintKit.StrokePaint(PaintKit.Shade(t.dark, -0.2f).WithAlpha(150), 1);
            c.DrawPath(clump, edge);
        }
        // The ring of clumps only just meets in the middle, so one more clump goes over the
        // centre, shifted towards the light.
        using var top = Blob(cx - r * 0.12f, cy - r * 0.12f, r * 0.5f, 8, 0.25f, rng);
        using (var fill = Lit(top.Bounds, t)) c.DrawPath(top, fill);
        PaintKit.Highlight(c, whole, 70);
        using var leaf = PaintKit.FillPaint(t.light.WithAlpha(160));
        for (var i = 0; i < 14; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            // Distance is drawn evenly along the radius, not over the area, so the specks gather
            // towards the middle of the crown.
            var d = (float)rng.NextDouble() * r * 0.8f;
            c.DrawCircle(cx + MathF.Cos(a) * d - r * 0.1f, cy + MathF.Sin(a) * d - r * 0.1f, 1.6f, leaf);
        }
    }

    /// <summary>
    /// Berries go on after the crown so that the clumps don't hide them. They stay within 0.7r of
    /// the centre, 15.4 px for a radius of 22, which keeps them off the uneven rim.
    /// </summary>
    private static void Bush(SKCanvas c, float cx, float cy, float r, Tones t, SKColor berry, Random rng)
    {
        Canopy(c, cx, cy, r, t, rng);
        using var b = PaintKit.FillPaint(berry);
        for (var i = 0; i < 6; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = (float)rng.NextDouble() * r * 0.7f;
            c.DrawCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 2, b);
        }
    }

    /// <summary>
    /// The pale cut face is smaller than the bark and moved one pixel up and left, leaving a
    /// thicker band of bark on the shaded side.
    /// </summary>
    private static void Stump(SKCanvas c, float cx, float cy, float r)
    {
        using var bark = PaintKit.Circle(cx, cy, r);
        Lump(c, bark, new Tones(new SKColor(70, 44, 24), new SKColor(112, 74, 42), new SKColor(150, 106, 62)));
        using var wood = PaintKit.Circle(cx - 1, cy - 1, r * 0.78f);
        using (var wf = PaintKit.FillPaint(new SKColor(214, 176, 120))) c.DrawPath(wood, wf);
        using var ring = PaintKit.StrokePaint(new SKColor(160, 118, 70), 1);
        // Rings fall at 0.2, 0.38, 0.56 and 0.74 of r, all inside the cut face at 0.78r. Raising
        // the limit or the step can push a ring onto the bark.
        for (var k = 0.2f; k < 0.75f; k += 0.18f) c.DrawCircle(cx - 1, cy - 1, r * k, ring);
        PaintKit.Outline(c, wood, 1);
    }

    /// <summary>
    /// Scatters nine flowers within 17 px of the centre on each axis. The random draws per flower
    /// run x, y, stem lean, colour, and reordering them changes the whole patch.
    /// </summary>
    private static void Flowers(SKCanvas c, float cx, float cy, Random rng)
    {
        using var leaf = PaintKit.StrokePaint(new SKColor(50, 110, 40), 2);
        using var petal = PaintKit.FillPaint(SKColors.White);
        using var heart = PaintKit.FillPaint(new SKColor(255, 200, 40));
        SKColor[] colours = [new(250, 250, 250), new(255, 120, 160), new(255, 210, 60), new(170, 130, 255)];
        for (var i = 0; i < 9; i++)
        {
            var x = cx + (float)(rng.NextDouble() - 0.5) * 34;
            var y = cy + (float)(rng.NextDouble() - 0.5) * 34;
            // The stem is drawn before its flower so that the petals cover its upper end.
            c.DrawLine(x, y, x + (float)(rng.NextDouble() - 0.5) * 8, y + 6, leaf);
            // One petal paint serves all the flowers, so its colour must be set before the five
            // petals of each are drawn.
            petal.Color = colours[rng.Next(colours.Length)];
            for (var p = 0; p < 5; p++)
            {
                var a = p * MathF.PI * 2 / 5;
                // Petals sit 2.6 px out with a radius of 2.2, so a flower reaches 4.8 px from its
                // middle, and the small gap left at the centre is covered by the heart.
                c.DrawCircle(x + MathF.Cos(a) * 2.6f, y + MathF.Sin(a) * 2.6f, 2.2f, petal);
            }
            c.DrawCircle(x, y, 1.5f, heart);
        }
    }

    /// <summary>A ribbed barrel cactus with two arms, seen from above.</summary>
    private static void Cactus(SKCanvas c, float cx, float cy)
    {
        var cactus = new Tones(new SKColor(34, 90, 44), new SKColor(66, 140, 64), new SKColor(130, 196, 104));
        // The two arms come first and the main body last, so the body overlaps the inner side of
        // both arms. Moving the (0, 0) entry forward would put the arms on top.
        foreach (var (dx, dy, r) in new[] { (-16f, 8f, 10f), (15f, -10f, 9f), (0f, 0f, 19f) })
        {
            using var body = PaintKit.Circle(cx + dx, cy + dy, r);
            Lump(c, body, cactus);
            using var rib = PaintKit.StrokePaint(cactus.dark.WithAlpha(170), 1);
            for (var i = 0; i < 8; i++)
            {
                var a = i * MathF.PI / 4;
                c.DrawLine(cx + dx, cy + dy, cx + dx + MathF.Cos(a) * r * 0.9f, cy + dy + MathF.Sin(a) * r * 0.9f, rib);
            }
            using var spine = PaintKit.FillPaint(new SKColor(250, 244, 210));
            for (var i = 0; i < 8; i++)
            {
                // 0.39 is about half of the π/4 step between ribs, which places the spines in the
                // furrows between them.
                var a = i * MathF.PI / 4 + 0.39f;
                c.DrawCircle(cx + dx + MathF.Cos(a) * r * 0.7f, cy + dy + MathF.Sin(a) * r * 0.7f, 0.9f, spine);
            }
        }
        using var flower = PaintKit.FillPaint(new SKColor(255, 110, 150));
        c.DrawCircle(cx - 2, cy - 2, 3.2f, flower);
    }

    /// <summary>A palm crown: long fronds from the middle, with coconuts.</summary>
    private static void Palm(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        var frondTones = new Tones(new SKColor(40, 96, 36), new SKColor(76, 146, 52), new SKColor(150, 200, 80));
        const int fronds = 9;
        for (var i = 0; i < fronds; i++)
        {
            // Nine fronds are about 0.7 rad apart, and a jitter below 0.25 rad keeps them from
            // swapping places.
            var a = i * MathF.PI * 2 / fronds + (float)rng.NextDouble() * 0.25f;
            var len = r * (0.85f + (float)rng.NextDouble() * 0.15f);
            var tip = new SKPoint(cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            // A unit vector at right angles to the frond, used to spread both the blade's edges
            // and its leaflets.
            var side = new SKPoint(-MathF.Sin(a), MathF.Cos(a));
            var mid = new SKPoint(cx + MathF.Cos(a) * len * 0.5f, cy + MathF.Sin(a) * len * 0.5f);
            using var frond = new SKPath();
            frond.MoveTo(cx, cy);
            // A quadratic curve passes halfway between its chord and its control point here, so an
            // offset of 11 px bulges the edge by 5.5 px and the blade is about 11 px across at its
            // widest.
            frond.QuadTo(mid.X + side.X * 11, mid.Y + side.Y * 11, tip.X, tip.Y);
            frond.QuadTo(mid.X - side.X * 11, mid.Y - side.Y * 11, cx, cy);
            frond.Close();
            Lump(c, frond, frondTones, 1.3f);
            using var vein = PaintKit.StrokePaint(frondTones.dark, 1.1f);
            c.DrawLine(cx, cy, tip.X, tip.Y, vein);
            using var leaflets = PaintKit.StrokePaint(frondTones.dark.WithAlpha(150), 0.9f);
            // Six pairs of leaflets, at k = 0.25, 0.37, 0.49, 0.61, 0.73 and 0.85, leave the base
            // and the tip bare.
            for (var k = 0.25f; k < 0.95f; k += 0.12f)
            {
                var p = new SKPoint(cx + (tip.X - cx) * k, cy + (tip.Y - cy) * k);
                // The sine widens the leaflets towards mid-frond: about 7 px at k = 0.25, 10 px at
                // 0.49 and 4.5 px at 0.85. They reach past the blade's edge and give it a fringe.
                var wid = 10 * MathF.Sin(k * MathF.PI);
                c.DrawLine(p.X, p.Y, p.X + side.X * wid + MathF.Cos(a) * 4, p.Y + side.Y * wid + MathF.Sin(a) * 4, leaflets);
                c.DrawLine(p.X, p.Y, p.X - side.X * wid + MathF.Cos(a) * 4, p.Y - side.Y * wid + MathF.Sin(a) * 4, leaflets);
            }
        }
        // Coconuts are drawn after all the fronds because they hide the point where the frond
        // bases meet.
        foreach (var (dx, dy) in new[] { (-4f, -3f), (4f, -2f), (0f, 4f) })
        {
            using var nut = PaintKit.Circle(cx + dx, cy + dy, 4.5f);
            Lump(c, nut, new Tones(new SKColor(70, 44, 20), new SKColor(120, 80, 36), new SKColor(170, 120, 60)), 1.1f);
        }
    }

    /// <summary>Bent twigs or blades springing from one point, each a dark stroke with a lit one over it.</summary>
    private static void Sprigs(SKCanvas c, float cx, float cy, Random rng, int count, SKColor dark, float darkWidth, SKColor light)
    {
        // The lit stroke is 1 px wide, so darkWidth has to be larger than 1 for a dark rim to show
        // on both sides of it.
        using var twig = PaintKit.StrokePaint(dark, darkWidth);
        using var twigLight = PaintKit.StrokePaint(light, 1);
        for (var i = 0; i < count; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var len = 10 + (float)rng.NextDouble() * 14;
            var bend = (float)(rng.NextDouble() - 0.5) * 8;
            using var p = new SKPath();
            p.MoveTo(cx, cy);
            // The bend moves the control point by up to 4 px on each axis, and the middle of the
            // curve moves by half of that. The end point stays put, so len alone, 10 to 24 px,
            // sets the twig's reach.
            p.QuadTo(cx + MathF.Cos(a) * len / 2 + bend, cy + MathF.Sin(a) * len / 2 - bend, cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            c.DrawPath(p, twig);
            c.DrawPath(p, twigLight);
        }
    }

    /// <summary>
    /// Leaves are placed 6 to 20 px from the centre, clear of the crowded root and within the 24 px
    /// that the longest twigs can reach.
    /// </summary>
    private static void Shrub(SKCanvas c, float cx, float cy, Random rng)
    {
        Sprigs(c, cx, cy, rng, 14, new SKColor(90, 64, 40), 1.6f, new SKColor(150, 116, 70));
        using var leaf = PaintKit.FillPaint(new SKColor(140, 150, 70));
        for (var i = 0; i < 10; i++)
        {
            var a = (float)rng.NextDouble() * MathF.PI * 2;
            var d = 6 + (float)rng.NextDouble() * 14;
            c.DrawCircle(cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d, 1.8f, leaf);
        }
    }

    /// <summary>A conifer from above: star-shaped layers of branches, snow on the upper ones.</summary>
    private static void Pine(SKCanvas c, float cx, float cy, float r, bool snowy, Tones? tones = null)
    {
        // Passing null for the tones gives the default green needles.
        var needles = tones ?? new Tones(new SKColor(18, 58, 44), new SKColor(34, 96, 64), new SKColor(76, 140, 90));
        // Layers go from widest to narrowest, each covering the middle of the one below. For r =
        // 42 the radii are 42, 30.2 and 18.5.
        for (var layer = 0; layer < 3; layer++)
        {
            var rr = r * (1 - layer * 0.28f);
            var pts = new List<float>();
            const int points = 9;
            for (var i = 0; i < points * 2; i++)
            {
                // Tips are 0.7 rad apart, so turning each layer by 0.35 rad puts its tips over the
                // gaps of the layer beneath.
                var a = i * MathF.PI / points + layer * 0.35f;
                // Even points are branch tips and odd ones the notches between them, so the loop
                // needs twice as many steps as there are tips.
                var d = i % 2 == 0 ? rr : rr * 0.68f;
                pts.Add(cx - layer * 2 + MathF.Cos(a) * d);
                pts.Add(cy - layer * 2 + MathF.Sin(a) * d);
            }
            using var star = PaintKit.Polygon([.. pts]);
            Lump(c, star, needles, 1.4f);
            if (!snowy) continue;
            // snow settles on the lit upper-left side of each layer
            using var snow = InterfaceKit.Radial(new SKPoint(cx - rr * 0.6f, cy - rr * 0.6f), rr * 1.3f,
                new SKColor(255, 255, 255, 235), new SKColor(240, 248, 255, 150), new SKColor(240, 248, 255, 0));
            // Filling the star's own path keeps the snow within the branches. The next layer is
            // painted over it, so snow remains visible only where a layer sticks out.
            c.DrawPath(star, snow);
        }
    }

    /// <summary>
    /// Paints six bare branches, each with one side twig, and then a trunk that hides where they
    /// join.
    /// </summary>
    private static void DeadTree(SKCanvas c, float cx, float cy, float r, Random rng)
    {
        using var dark = PaintKit.StrokePaint(new SKColor(18, 14, 14), 5);
        using var light = PaintKit.StrokePaint(new SKColor(70, 56, 50), 2);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI * 2 / 6 + (float)rng.NextDouble() * 0.5f;
            var len = r * (0.6f + (float)rng.NextDouble() * 0.4f);
            var end = new SKPoint(cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len);
            // Turning the control point 0.3 rad ahead of the tip bows all the branches the same
            // way round.
            var bend = new SKPoint(cx + MathF.Cos(a + 0.3f) * len * 0.5f, cy + MathF.Sin(a + 0.3f) * len * 0.5f);
            using var branch = new SKPath();
            branch.MoveTo(cx, cy);
            branch.QuadTo(bend, end);
            var twig = new SKPoint(end.X + MathF.Cos(a - 0.8f) * len * 0.3f, end.Y + MathF.Sin(a - 0.8f) * len * 0.3f);
            // A second MoveTo starts a separate contour in the same path, so branch and twig get
            // both strokes together. The twig starts midway between control point and tip, which
            // lies close to the curve and is covered by the wide dark stroke.
            branch.MoveTo(bend.X + (end.X - bend.X) * 0.5f, bend.Y + (end.Y - bend.Y) * 0.5f);
            branch.LineTo(twig);
            c.DrawPath(branch, dark);
            c.DrawPath(branch, light);
        }
        using var trunk = PaintKit.Circle(cx, cy, 7);
        Lump(c, trunk, new Tones(new SKColor(14, 10, 10), new SKColor(40, 32, 30), new SKColor(80, 66, 60)), 1.4f);
        PaintKit.Glow(c, cx + 2, cy + 2, 5, new SKColor(255, 110, 30, 160));
    }
}

using SkiaSharp;
using T = Valdrune.Game.Art.TerrainKit;

namespace Valdrune.Game.Art;

/// <summary>
/// Road pieces for drawing along a resampled road curve. Each look has a surface strip and a wider edge
/// strip, both running up the sprite (turn them to heading − 90 like the units), with soft sides and a
/// round cap of each width for the ends and sharp bends. Draw every edge piece of a road first, then its
/// surface pieces. The strips change across the road but hardly along it, so stamping them at any spacing
/// up to a quarter of <see cref="Length"/> gives an unbroken road (they also repeat exactly every Length
/// for a textured strip); the decals break the sameness: scatter them over the surface.
/// Names: "road.{look}.surface", "road.{look}.surface.cap", "road.{look}.edge", "road.{look}.edge.cap",
/// "road.{look}.decal.1", "road.{look}.decal.2".
/// </summary>
internal static partial class TerrainRoads
{
    /// <summary>Width across the surface (1.4 units: room for the jittered road copies).</summary>
    public const int SurfaceWidth = 140;
    public const int EdgeWidth = 172;
    /// <summary>Repeat length along the road.</summary>
    public const int Length = 64;
    public const int DecalSize = 48;

    public static readonly IReadOnlyList<string> Looks = ["dirt", "asphalt", "sand", "snow", "ash", "gravel", "sea"];

    internal static void Register(ArtCatalogue c)
    {
        foreach (var look in Looks)
        {
            var seed = T.Seed("road." + look);
            c.Add($"road.{look}.surface", SurfaceWidth, Length, ArtCatalogue.Centre, k => Surface(k, look, seed, SurfaceWidth, Length, strip: true));
            c.Add($"road.{look}.surface.cap", SurfaceWidth, SurfaceWidth, ArtCatalogue.Centre, k => Surface(k, look, seed, SurfaceWidth, SurfaceWidth, strip: false));
            c.Add($"road.{look}.edge", EdgeWidth, Length, ArtCatalogue.Centre, k => Edge(k, look, seed + 1, EdgeWidth, Length, strip: true));
            c.Add($"road.{look}.edge.cap", EdgeWidth, EdgeWidth, ArtCatalogue.Centre, k => Edge(k, look, seed + 1, EdgeWidth, EdgeWidth, strip: false));
            for (var d = 1; d <= 2; d++)
            {
                var kind = d;
                c.Add($"road.{look}.decal.{d}", DecalSize, DecalSize, ArtCatalogue.Centre, k => Decal(k, look, kind, seed + 40 + kind));
            }
        }
    }

    private readonly record struct Ramp3(SKColor dark, SKColor mid, SKColor light);

    private static Ramp3 SurfaceRamp(string look) => look switch
    {
        "dirt" => new(new SKColor(104, 76, 48), new SKColor(146, 112, 74), new SKColor(180, 146, 104)),
        "asphalt" => new(new SKColor(44, 46, 50), new SKColor(64, 66, 70), new SKColor(88, 90, 94)),
        "sand" => new(new SKColor(186, 150, 92), new SKColor(220, 188, 130), new SKColor(244, 222, 172)),
        "snow" => new(new SKColor(150, 164, 190), new SKColor(192, 204, 224), new SKColor(226, 234, 246)),
        "ash" => new(new SKColor(58, 52, 50), new SKColor(90, 82, 78), new SKColor(122, 112, 104)),
        // pale enough to read by moonlight against the dark meadow
        "gravel" => new(new SKColor(76, 84, 96), new SKColor(114, 122, 132), new SKColor(160, 168, 174)),
        _ => new(new SKColor(36, 140, 180), new SKColor(66, 180, 206), new SKColor(150, 222, 222)),
    };

    private static Ramp3 EdgeRamp(string look) => look switch
    {
        "dirt" => new(new SKColor(58, 44, 28), new SKColor(88, 68, 44), new SKColor(116, 94, 60)),
        "asphalt" => new(new SKColor(112, 114, 118), new SKColor(160, 162, 166), new SKColor(206, 208, 210)),
        "sand" => new(new SKColor(126, 92, 52), new SKColor(160, 124, 76), new SKColor(190, 156, 104)),
        "snow" => new(new SKColor(176, 196, 226), new SKColor(232, 240, 250), new SKColor(255, 255, 255)),
        "ash" => new(new SKColor(16, 14, 16), new SKColor(34, 30, 32), new SKColor(58, 52, 52)),
        "gravel" => new(new SKColor(10, 20, 22), new SKColor(24, 40, 40), new SKColor(120, 140, 146)),
        _ => new(new SKColor(120, 204, 214), new SKColor(190, 236, 238), new SKColor(255, 255, 255)),
    };

    private static float Bump(float u, float centre, float width) => MathF.Exp(-MathF.Pow((u - centre) / width, 2));

    /// <summary>Brightness across the surface, 0 at the left side to 1 at the right (u), around 0.5.</summary>
    private static float SurfaceProfile(string look, float u)
    {
        var tracks = Bump(u, 0.3f, 0.08f) + Bump(u, 0.7f, 0.08f);
        var crown = Bump(u, 0.5f, 0.16f);
        var sides = Bump(u, 0, 0.12f) + Bump(u, 1, 0.12f);
        return look switch
        {
            "dirt" => 0.52f - tracks * 0.26f + crown * 0.14f - sides * 0.2f,
            "asphalt" => 0.45f + tracks * 0.1f - sides * 0.1f,
            "sand" => 0.55f - tracks * 0.22f + crown * 0.1f - sides * 0.15f,
            "snow" => 0.62f - tracks * 0.3f + crown * 0.1f,
            "ash" => 0.5f - tracks * 0.12f + crown * 0.1f,
            "gravel" => 0.54f - tracks * 0.2f + crown * 0.12f - sides * 0.16f,
            _ => 0.42f + crown * 0.3f + MathF.Sin(u * MathF.PI * 9) * 0.05f,
        };
    }

    /// <summary>Brightness across the edge strip: a rim on both sides, the middle is hidden by the surface.</summary>
    private static float EdgeProfile(string look, float u)
    {
        var d = MathF.Min(u, 1 - u) * EdgeWidth;
        var inner = (EdgeWidth - SurfaceWidth) / 2f + 4;
        return look switch
        {
            "asphalt" => d > inner - 6 ? 0.3f : 0.55f + Bump(d, 9, 3) * 0.45f,
            "snow" => 0.7f - Bump(d, inner, 4) * 0.45f,
            "ash" => 0.4f + Bump(d, inner - 2, 2.5f) * 0.2f,
            // a dark verge with a thin moonlit lip on its outer side
            "gravel" => 0.32f + Bump(d, 8, 2.5f) * 0.5f,
            "sea" => 0.55f + Bump(d, 11, 4) * 0.45f,
            _ => 0.45f - Bump(d, inner, 5) * 0.25f,
        };
    }

    private static void Surface(SKCanvas c, string look, int seed, int w, int h, bool strip)
    {
        var ramp = SurfaceRamp(look);
        var fine = TerrainNoise.Field(w, h, 28, strip ? 24 : 28, 2, seed);
        var broad = TerrainNoise.Field(w, h, 4, strip ? 1 : 4, 2, seed + 3);
        T.Pixels(c, w, h, (x, y) =>
        {
            var i = y * w + x;
            float profile;
            if (strip) profile = SurfaceProfile(look, (x + 0.5f) / w);
            else
            {
                // a cap keeps the middle of the profile, so it joins the strip without a seam
                var dx = x + 0.5f - w / 2f;
                var dy = y + 0.5f - h / 2f;
                var u = 0.5f + MathF.Sqrt(dx * dx + dy * dy) / w;
                profile = look == "sea" ? SurfaceProfile(look, u) : (SurfaceProfile(look, u) + SurfaceProfile(look, 0.5f)) / 2;
            }
            var grain = look == "ash" ? 0.55f : 0.3f;
            return T.Ramp(profile + (fine[i] - 0.5f) * grain + (broad[i] - 0.5f) * 0.12f, ramp.dark, ramp.mid, ramp.light);
        });
        if (strip && look == "asphalt") SideLines(c, w, h);
        if (strip && look == "snow") Treads(c, w, h);
        if (strip) T.FadeSides(c, w, h, look == "sea" ? 12 : 6);
        else T.FadeRim(c, w, look == "sea" ? 12 : 6);
    }

    private static void Edge(SKCanvas c, string look, int seed, int w, int h, bool strip)
    {
        var ramp = EdgeRamp(look);
        var fine = TerrainNoise.Field(w, h, 30, strip ? 24 : 30, 2, seed);
        T.Pixels(c, w, h, (x, y) =>
        {
            var i = y * w + x;
            float u;
            if (strip) u = (x + 0.5f) / w;
            else
            {
                var dx = x + 0.5f - w / 2f;
                var dy = y + 0.5f - h / 2f;
                u = Math.Clamp(0.5f - MathF.Sqrt(dx * dx + dy * dy) / w, 0, 0.5f);
            }
            return T.Ramp(EdgeProfile(look, u) + (fine[i] - 0.5f) * 0.35f, ramp.dark, ramp.mid, ramp.light);
        });
        if (look == "ash")
        {
            // a faint glow where the basalt rim meets the road
            using var glow = PaintKit.StrokePaint(new SKColor(255, 110, 30, 90), 3);
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 2);
            var inset = (EdgeWidth - SurfaceWidth) / 2f + 2;
            if (strip)
            {
                c.DrawLine(inset, -4, inset, h + 4, glow);
                c.DrawLine(w - inset, -4, w - inset, h + 4, glow);
            }
            else c.DrawCircle(w / 2f, h / 2f, w / 2f - inset, glow);
        }
        if (strip) T.FadeSides(c, w, h, 9);
        else T.FadeRim(c, w, 9);
    }

    /// <summary>Worn white lines just inside both sides of an asphalt road.</summary>
    private static void SideLines(SKCanvas c, int w, int h)
    {
        using var paint = PaintKit.FillPaint(new SKColor(230, 230, 216, 210));
        c.DrawRect(11, -1, 3, h + 2, paint);
        c.DrawRect(w - 14, -1, 3, h + 2, paint);
    }

    /// <summary>Tyre tread marks in the snow tracks, every 8 px so any stamping spacing of 8 or 16 lines up.</summary>
    private static void Treads(SKCanvas c, int w, int h)
    {
        using var paint = PaintKit.StrokePaint(new SKColor(140, 156, 186, 120), 1.4f);
        foreach (var centre in new[] { 0.3f * w, 0.7f * w })
        {
            for (var y = 2f; y < h; y += 8)
            {
                c.DrawLine(centre - 7, y, centre - 2, y + 3, paint);
                c.DrawLine(centre + 2, y + 3, centre + 7, y, paint);
            }
        }
    }
}

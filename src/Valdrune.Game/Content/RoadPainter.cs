using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Art;
using Valdrune.Game.Battle;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Content;

/// <summary>
/// Draws a designed road along its curve: the wider edge strip first, then the surface, with round caps at
/// the ends and a few decals; sea roads are drawn as water. The jittered copies stay inside the surface.
/// </summary>
public static class RoadPainter
{
    /// <summary>A quarter of the strip's repeat length: close enough for an unbroken road.</summary>
    private const float Spacing = 0.16f;
    private const float DecalEvery = 1.7f;
    public const int OrderEdge = -82, OrderSurface = -81, OrderDecal = -80;

    public static void Paint(Transform parent, RoadData road, string look, int index)
    {
        var art = SceneKit.Obj("RoadArt" + index, parent, 0, 0);
        var stamps = Stamps(MapValidator.Curve(road.points!));
        if (stamps.Count == 0) return;
        foreach (var (p, heading) in stamps) Stamp(art, TerrainLook.Edge(look), p, heading, OrderEdge);
        foreach (var (p, heading) in stamps) Stamp(art, TerrainLook.Surface(look), p, heading, OrderSurface);
        foreach (var end in new[] { stamps[0], stamps[^1] })
        {
            Stamp(art, TerrainLook.EdgeCap(look), end.p, end.heading, OrderEdge);
            Stamp(art, TerrainLook.SurfaceCap(look), end.p, end.heading, OrderSurface);
        }
        var every = (int)(DecalEvery / Spacing);
        for (var i = every / 2; i < stamps.Count; i += every)
            Stamp(art, $"road.{look}.decal.{1 + i / every % 2}", stamps[i].p, stamps[i].heading + i * 37, OrderDecal);
    }

    /// <summary>Points one <see cref="Spacing"/> apart along a polyline, each with its heading in degrees.</summary>
    public static List<(Vector2 p, float heading)> Stamps(List<Vector2> curve)
    {
        var result = new List<(Vector2, float)>();
        if (curve.Count < 2) return result;
        var carried = 0f;
        for (var i = 1; i < curve.Count; i++)
        {
            var a = curve[i - 1];
            var b = curve[i];
            var length = Vector2.Distance(a, b);
            if (length == 0) continue;
            var heading = GetAnglePlugin.Heading(new Vector3(a, 0), new Vector3(b, 0));
            for (var d = carried; d < length; d += Spacing) result.Add((a + (b - a) * (d / length), heading));
            carried = (carried - length) % Spacing;
            if (carried < 0) carried += Spacing;
        }
        return result;
    }

    private static void Stamp(GameObject parent, string sprite, Vector2 p, float heading, int order)
    {
        var go = SceneKit.Obj("Piece", parent.transform, new Vector3(p, 0));
        go.transform.localAngle = heading - 90f;
        SceneKit.Picture(go, sprite, order);
    }
}

using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Physics;

/// <summary>Hit and overlap queries of the current host. Layer masks are bit masks of layers 0..31.</summary>
public static class Physics2D
{
    public const int AllLayers = ~0;

    private static PhysicsWorld world => EngineHost.Current.physics;

    /// <summary>Triggers on these two layers no longer meet (the current host's world); hit and overlap queries still see both.</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => world.IgnoreLayerCollision(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => world.GetIgnoreLayerCollision(layer1, layer2);

    /// <summary>The newest collider containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
    {
        var w = world;
        w.OverlapPoint(point, layerMask, w.answers);
        return w.answers.Count > 0 ? w.answers[^1] : null;
    }

    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = AllLayers) => world.OverlapPointAll(point, layerMask).ToArray();

    public static Collider2D[] OverlapCircleAll(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        var list = new List<Collider2D>();
        world.OverlapCircle(centre, radius, layerMask, list);
        return list.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) without allocating; returns the count.</summary>
    public static int OverlapCircleNonAlloc(Vector2 centre, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        world.OverlapCircle(centre, radius, layerMask, results);
        return results.Count;
    }

    /// <summary>The oldest collider meeting the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 centre, float radius, int layerMask = AllLayers)
    {
        var w = world;
        w.OverlapCircle(centre, radius, layerMask, w.answers);
        return w.answers.Count > 0 ? w.answers[0] : null;
    }

    /// <summary>The collider a ray into the screen meets first (see the tie rules of the hit query).</summary>
    public static RaycastHit2D GetRayIntersection(Ray ray, float distance = float.PositiveInfinity, int layerMask = AllLayers) =>
        world.PointHit(new Vector2(ray.origin.X, ray.origin.Y), ray.origin.Z, layerMask);

    /// <summary>A hit test at a world point, ignoring depth.</summary>
    public static RaycastHit2D Raycast(Vector2 point, int layerMask = AllLayers) => world.PointHit(point, float.NegativeInfinity, layerMask);
}

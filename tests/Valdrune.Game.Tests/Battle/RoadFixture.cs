using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

/// <summary>Road objects as a map builds them: a road with its markers as children.</summary>
public static class RoadFixture
{
    public static DrawPath Road(Transform? parent, bool isSea, params (float x, float y)[] markers)
    {
        var go = new GameObject("Road");
        if (parent != null) go.transform.SetParent(parent);
        var road = go.AddComponent<DrawPath>();
        road.isSea = isSea;
        for (var i = 0; i < markers.Length; i++)
        {
            var m = new GameObject("P" + i);
            m.transform.SetParent(go.transform);
            m.transform.position = new Vector3(markers[i].x, markers[i].y, 0);
        }
        return road;
    }

    /// <summary>A shown enemy-road catalogue over the given designed roads; it builds itself on the next frame.</summary>
    public static RoundController Catalogue(params (bool isSea, (float x, float y)[] markers)[] roads)
    {
        var go = new GameObject("RoundController");
        foreach (var (isSea, markers) in roads) Road(go.transform, isSea, markers);
        return go.AddComponent<RoundController>();
    }
}

using System.Numerics;
using Valdrune.Game.Content;

namespace Valdrune.MapMaker;

/// <summary>Builds one map file from its plan: roads, sea lane, tunnels, spots, platforms, scenery, waves and its design line.</summary>
public static class Maker
{
    /// <summary>Scenery kinds of each theme with the radius each covers.</summary>
    private static readonly Dictionary<string, (string kind, float radius)[]> Scenery = new()
    {
        ["grassland"] = [("tree", 0.6f), ("tree.small", 0.42f), ("pine", 0.5f), ("bush", 0.3f), ("rock", 0.33f), ("stump", 0.25f), ("flowers", 0.25f)],
        ["desert"] = [("cactus", 0.33f), ("palm", 0.62f), ("rock", 0.36f), ("ruin", 0.52f), ("shrub", 0.28f)],
        ["snowfield"] = [("pine", 0.55f), ("pine.small", 0.4f), ("rock", 0.35f), ("drift", 0.55f), ("ice", 0.36f)],
        ["coast"] = [("palm", 0.62f), ("rock", 0.36f), ("crate", 0.28f), ("wreck", 0.7f)],
        ["volcanic"] = [("rock", 0.36f), ("deadtree", 0.48f), ("lava", 0.6f), ("vent", 0.36f), ("crystal", 0.33f)],
        ["city"] = [("crate", 0.28f), ("barrels", 0.33f), ("car", 0.7f), ("barrier", 0.6f), ("sandbags", 0.6f), ("roof", 0.8f)],
        // The meadow by night: its pieces cover what the daytime meadow's do, kind for kind, so a map turned to night
        // draws the same random numbers here and keeps the waves that are drawn after the scenery.
        ["night"] = [("tree", 0.6f), ("cottage", 0.42f), ("pine", 0.5f), ("mushrooms", 0.3f), ("rock", 0.33f), ("lantern", 0.25f), ("fireflies", 0.25f)],
    };

    private static readonly Dictionary<Layout, float> Narrowest = new()
    {
        [Layout.Serpent] = 5.0f, [Layout.Cross] = 5.6f, [Layout.Fork] = 5.4f, [Layout.Parallel] = 5.9f, [Layout.Switchback] = 6.4f,
        [Layout.Trident] = 5.9f, [Layout.Horseshoe] = 6.4f, [Layout.Split] = 5.4f, [Layout.Ferry] = 5.9f,
    };

    public static MapData Make(MapPlan plan)
    {
        var random = new Random(plan.map * 7919);
        // Maps grow wider through the sequence; a layout with rows of spots between its roads needs room for them.
        var bx = MathF.Max(MathF.Round(5.0f + 1.8f * (plan.map - 11) / 77f, 1), Narrowest[plan.layout]);
        var sea = plan.features.HasFlag(Feature.Sea);
        var by = MathF.Round(bx * 0.57f + (sea ? 0.5f : 0), 1);
        var lift = sea ? 0.75f : 0;
        var landBy = sea ? by - 0.75f : by;
        var roads = Roads.Land(plan.layout, bx, landBy, lift, random).Select(p => new RoadData { points = p }).ToList();
        var groundBottom = -by;
        var data = new MapData
        {
            name = plan.name,
            theme = plan.theme,
            // Room beyond the spots and roads, so the view can be dragged to bring any of them clear of the HUD.
            // A folded road fills the map to its edges and needs more.
            cameraBoundary = plan.layout == Layout.Switchback || (sea && plan.layout == Layout.Horseshoe)
                ? [MathF.Round(bx + 0.9f, 1), MathF.Round(by + 2.2f, 1)]
                : [MathF.Round(bx + 0.4f, 1), MathF.Round(by + 1.4f, 1)],
            // Boats are as tough from the first wave as the map's factor makes them: a sea map starts richer, so the
            // seawall can be armed before they come. The start stays a small part of a battle's money, so the three
            // or four times larger start of the harder difficulties buys an opening, not the whole battle.
            setMoney = (int)((200 + 2.5f * (plan.map - 10)) * (sea ? 1 + plan.map / 35f : 1)),
            isMapBonus = plan.layout == Layout.Ferry,
            roadDirection = new RoadArrowData { numberRowInOneRoad = 3 },
        };
        if (sea)
        {
            roads.Add(new RoadData { isSea = true, points = Roads.Sea(bx, by, random) });
            data.water = [new WaterData { position = [0, MathF.Round(-by - 0.3f, 2)], size = [2 * bx + 16, 2.4f] }];
            data.seaKinds = plan.features.HasFlag(Feature.Carriers) ? [17, 18] : [17];
            // Spots may stand on the seawall, their pads just over the water: the lane needs guns in reach.
            groundBottom = -by + 0.6f;
            data.landMoveNewS = [new ShuttleData { kind = plan.theme == "coast" ? "buoy" : "rock", pos1 = [MathF.Round(bx * 0.6f, 2), MathF.Round(-by - 0.5f, 2)], pos2 = [MathF.Round(bx * 0.6f + 0.4f, 2), MathF.Round(-by - 0.2f, 2)], speedMove = 0.002f, timeStop = 1.5f }];
            if (plan.theme != "coast") data.landMoveNewS = null;
        }
        data.roads = roads.ToArray();
        var curves = data.roads.Select(r => MapValidator.Curve(r.points!)).ToList();
        var placer = new Placer(curves, bx, by, groundBottom, random);

        var tunnels = new List<TunnelData>();
        if (plan.features.HasFlag(Feature.Tunnel)) tunnels.Add(Tunnel(curves[0], bx, by, 0.62f));
        if (plan.features.HasFlag(Feature.Tunnel2)) tunnels.Add(Tunnel(curves[roads.Count(r => !r.isSea) - 1], bx, by, 0.3f));
        foreach (var t in tunnels) placer.blocked.Add((new Vector2(t.position![0], t.position[1]), 1.15f));
        if (tunnels.Count > 0) data.subway = tunnels.ToArray();

        var platforms = (plan.features.HasFlag(Feature.Swing) ? 1 : 0) + (plan.features.HasFlag(Feature.Spin) ? 1 : 0);
        var spotCount = (plan.features.HasFlag(Feature.FewSpots) ? 8 : 11) + roads.Count / 2;
        var lake = plan.layout == Layout.Ferry ? Ferry(data, bx, by, placer) : [];
        placer.Spots(spotCount);
        var spots = placer.spots.Select(s => new[] { s.X, s.Y }).ToList();
        var moving = new List<LandMoveData>();
        if (plan.layout == Layout.Ferry) moving.AddRange(data.landMove!);
        // The platforms take the spots nearest the middle: that is where the lava or ice is.
        foreach (var s in spots.OrderBy(s => s[0] * s[0] + s[1] * s[1]).Take(platforms).ToList())
        {
            spots.Remove(s);
            var swing = plan.features.HasFlag(Feature.Swing) && moving.All(m => m.rotateLand is not { angleMax: > 0 });
            moving.Add(new LandMoveData
            {
                position = s,
                speedRotate = 2,
                rotateLand = swing
                    ? new RotateLandData { timeWaitVelocity0 = 1.5f, speedRotate = 0.4f, angleMax = 40, angleMin = 5 }
                    : new RotateLandData { rotateVelocityMin = -1.2f, rotateVelocityMax = 1.2f, timeWaitVelocity0 = 1, timeWaitVelocityMax = 4 },
            });
        }
        data.landSpots = spots.ToArray();
        if (moving.Count > 0) data.landMove = moving.ToArray();
        if (plan.features.HasFlag(Feature.Traffic) && plan.theme == "city") data.objMove = [new TravellerData { kind = "car", speedMove = 2.5f, speedRotate = 6 }];
        data.scenery = lake.Concat(placer.Scenery(Scenery[plan.theme], 12 + (int)(bx * 2))).ToArray();
        data.dataMap = Waves.Make(plan, random);
        data.design = Design.Line(plan, data);
        return data;
    }

    /// <summary>A tunnel over the road at <paramref name="along"/> of its visible length, lying along the road.</summary>
    private static TunnelData Tunnel(List<Vector2> curve, float bx, float by, float along)
    {
        var inside = curve.Where(p => MathF.Abs(p.X) < bx - 1 && MathF.Abs(p.Y) < by - 0.8f).ToList();
        var i = Math.Clamp((int)(inside.Count * along), 1, inside.Count - 2);
        var at = inside[i];
        var dir = inside[i + 1] - inside[i - 1];
        var angle = MathF.Atan2(dir.Y, dir.X) * 180 / MathF.PI - 90;
        return new TunnelData { position = [MathF.Round(at.X, 2), MathF.Round(at.Y, 2)], size = [1.7f, 2.0f], angle = MathF.Round(angle) };
    }

    /// <summary>
    /// The bonus battle's ferries: four rafts crossing the lava lake from shore to shore, close under each road at the
    /// ends of their run, carrying their guns; firm ground only at the two ends of the lake.
    /// </summary>
    private static List<SceneryData> Ferry(MapData data, float bx, float by, Placer placer)
    {
        var lake = new List<SceneryData>();
        for (var x = -0.5f * bx; x <= 0.5f * bx + 0.01f; x += 1.2f)
        {
            lake.Add(new SceneryData { kind = "lava", position = [MathF.Round(x, 2), 0], scale = 1.6f, angle = lake.Count % 2 * 180 });
            placer.blocked.Add((new Vector2(x, 0), 1.3f));
        }
        // Each run ends just clear of a road, so a gun on the raft reaches the road it is nearing.
        var reach = MathF.Round(0.78f * by - 1.2f, 2);
        var lanes = new[] { -0.42f, -0.14f, 0.14f, 0.42f }.Select(f => MathF.Round(f * bx, 2)).ToArray();
        data.landRoads = lanes.Select((x, i) => new RoadData { points = i % 2 == 0 ? [[x, -reach], [x + 0.3f, 0], [x, reach]] : [[x, reach], [x - 0.3f, 0], [x, -reach]] }).ToArray();
        data.landMove = lanes.Select((_, i) => new LandMoveData { roadIndex = i, isMove = true, speedMove = 0.5f + 0.1f * i, speedRotate = 2 }).ToArray();
        // No fixed spot in a ferry's way, anywhere along its run.
        foreach (var x in lanes)
            for (var y = -reach; y <= reach + 0.01f; y += 0.5f) placer.blocked.Add((new Vector2(x, y), 1.2f));
        return lake;
    }
}

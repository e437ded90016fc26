/*
 * Composes the English sentence that describes a finished map. Line starts from the plan's lesson,
 * adds the extras it finds in the plan's flags and the map's data, then counts spots and waves and
 * names the heaviest enemy through Heaviest. It reads landSpots and dataMap without a null check,
 * so both must be filled in before the call.
 */
using Valdrune.Game.Content;

namespace Valdrune.MapMaker;

/// <summary>A map's design line: its lesson, then what the layout, the extras and the waves make of it.</summary>
public static class Design
{
    /// <summary>
    /// Indexed by enemy kind minus 1, so the order is fixed and only kinds 1 to 16 have a name.
    /// </summary>
    private static readonly string[] KindNames =
    [
        "ROBOT SOLDIER", "MILITARY ROBOT", "APC-CARRIER", "BRONETRANSPORTER", "SCORPION-TANK", "AIR-MONSTER", "BIG-TRASPORT", "MF-BATTLE TANK",
        "LASER AVENGER", "KING TANK", "MEGATANK", "BULLDOZER DESTROY", "BULLDOZER REAPER", "DEVIL TANK", "X-HEADQUARTER", "B-MEGADESTROY",
    ];

    public static string Line(MapPlan plan, MapData data)
    {
        var parts = new List<string> { plan.lesson };
        var f = plan.features;
        var extras = new List<string>();
        if (f.HasFlag(Feature.Sea)) extras.Add(f.HasFlag(Feature.Carriers) ? "a sea lane where SHIP GUARDs and, late on, ULTRA CARRIERs sail" : "a sea lane of SHIP GUARDs");
        if (data.subway is { Length: > 0 } t) extras.Add(t.Length == 1 ? "a tunnel in which enemies cannot be aimed at" : "two tunnels in which enemies cannot be aimed at");
        if (data.landMove is { Length: > 0 } && !data.isMapBonus) extras.Add("platforms that swing or spin in place (their guns stay put)");
        if (data.objMove != null) extras.Add("traffic that is only scenery");
        if (extras.Count > 0) parts.Add("It has " + string.Join(", ", extras) + ".");
        // Platforms carry guns and count as spots, so 10 fixed spots and 2 platforms give 12; on a
        // bonus map the moving ones are left out.
        parts.Add($"{data.landSpots!.Length + (data.isMapBonus ? 0 : data.landMove?.Length ?? 0)} spots{(f.HasFlag(Feature.FewSpots) ? ", fewer than the roads would like" : "")}; {data.dataMap!.parameterMap.Count} waves whose heaviest enemy is the {KindNames[Heaviest(data) - 1]}.");
        if (plan.newKind > 0) parts.Add($"The {KindNames[plan.newKind - 1]} first comes almost alone in wave {data.dataMap.parameterMap.FindIndex(w => w.lisEnemySortInWave.Any(e => e.enemySort == plan.newKind)) + 1}.");
        return string.Join(" ", parts);
    }

    /// <summary>
    /// The highest kind number is taken as the heaviest. Max throws if the waves hold no enemies.
    /// </summary>
    private static int Heaviest(MapData data) => data.dataMap!.parameterMap.SelectMany(w => w.lisEnemySortInWave).Max(e => e.enemySort);
}

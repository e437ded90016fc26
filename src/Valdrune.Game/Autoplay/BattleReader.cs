using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// What the bot sees of the battle to decide: money, health, land spots ranked by how much road passes near
/// them, the guns standing, the open buy plates and the buttons. It reads and never acts.
/// </summary>
public sealed class BattleReader
{
    /// <summary>Road within this distance of a spot counts towards its worth: a little inside a level-0 MINIGUN's reach.</summary>
    public const float ReachOfSpot = 1.8f;
    public const int Plates = 6;
    public const string PlatePrefix = "Button_BuyFireCreacker";
    /// <summary>A gun stands on a spot when its centre is this close to the spot's (spots stand well over 1 apart).</summary>
    private const float OnSpot = 0.3f;

    public readonly GameController controller;
    public readonly ButtonGame buttons;
    /// <summary>
    /// The land spots, best first: the most road within reach of where they start, ties by index. Moving land
    /// carries its spot along, so a spot's place is always read from its transform.
    /// </summary>
    public readonly IReadOnlyList<Transform> spots;
    /// <summary>For each spot, the road points within <see cref="ReachOfSpot"/> of where it starts.</summary>
    private readonly Dictionary<Transform, int[]> reach = new();
    /// <summary>Where enemies pass: the designed roads, one variant each (the copies run beside them).</summary>
    private readonly List<Vector3> road;

    public BattleReader(GameController controller, ButtonGame buttons)
    {
        this.controller = controller;
        this.buttons = buttons;
        var lands = controller.enemyMoveControllerScript?.landPutFireCracker ?? [];
        var variants = Math.Max(1, RoundController.instan?.variantCount ?? 1);
        road = RoundController.drawPathScript_Lis.Where((_, i) => i % variants == 0).SelectMany(r => r.pointMoves_Lis).ToList();
        var all = lands.Where(l => l != null).Select(l => l.transform).ToList();
        foreach (var s in all) reach[s] = Enumerable.Range(0, road.Count).Where(i => Flat(road[i] - s.position).Length() <= ReachOfSpot).ToArray();
        spots = all.Select((s, i) => (s, i)).OrderByDescending(x => reach[x.s].Length).ThenBy(x => x.i).Select(x => x.s).ToList();
    }

    public int money => controller.money;
    public int health => controller.helth;
    public int startHealth => controller.helthDefault;
    public bool ended => controller.youLose != null && controller.youLose.activeSelf;
    public int enemiesAlive => controller.enemyMoveControllerScript?.enemyObjects?.childCount ?? 0;

    /// <summary>How much road a spot sees: the road points within its reach.</summary>
    public float WorthOf(Transform spot) => reach.TryGetValue(spot, out var r) ? r.Length : 0;

    /// <summary>The spot at <paramref name="position"/> now (where a gun stands), or null off every spot.</summary>
    public Transform? SpotAt(Vector3 position) => spots.FirstOrDefault(s => Flat(s.position - position).Length() < OnSpot);

    /// <summary>The worth of the spot at <paramref name="position"/> now, 0 off every spot.</summary>
    public float WorthAt(Vector3 position) => SpotAt(position) is { } spot ? WorthOf(spot) : 0;

    /// <summary>Which road points some standing gun reaches now, each gun with its own range.</summary>
    public bool[] Covered()
    {
        var covered = new bool[road.Count];
        foreach (var g in guns)
        {
            var range = g.sphereGunPerLevel[g.levelIndex];
            for (var i = 0; i < road.Count; i++)
                if (!covered[i] && Flat(road[i] - g.transform.position).Length() <= range) covered[i] = true;
        }
        return covered;
    }

    /// <summary>Road points within <paramref name="range"/> of <paramref name="at"/>: all of them, and those <paramref name="covered"/> (when given) leaves open.</summary>
    public (int all, int uncovered) RoadWithin(Vector3 at, float range, bool[]? covered = null)
    {
        var (all, open) = (0, 0);
        for (var i = 0; i < road.Count; i++)
        {
            if (Flat(road[i] - at).Length() > range) continue;
            all++;
            if (covered != null && !covered[i]) open++;
        }
        return (all, open);
    }

    /// <summary>The placed guns still standing (a sold gun is hidden).</summary>
    public IEnumerable<ParentFireCreacker> guns
    {
        get
        {
            var parent = buttons.objectFireCreackerParent;
            if (parent == null) yield break;
            foreach (var child in parent.transform.Children)
                if (child.gameObject.activeInHierarchy && child.GetComponent<ParentFireCreacker>() is { } gun) yield return gun;
        }
    }

    /// <summary>Spots with no gun on them whose screen point a finger can reach now, best first.</summary>
    public IEnumerable<Transform> FreeReachableSpots()
    {
        var taken = guns.Select(g => g.transform.position).ToList();
        return spots.Where(s => !taken.Any(g => Flat(g - s.position).Length() < OnSpot) && BattleScreen.Reachable(BattleScreen.ScreenOfWorld(s.position)));
    }

    /// <summary>The open plates (a locked one has no touch box) with the gun kind they sell and its price.</summary>
    public IEnumerable<(int kind, string name, int price)> OpenPlates()
    {
        for (var i = 0; i < Plates && i < buttons.fireCreackerPrise.Length; i++)
        {
            var name = PlatePrefix + (i + 1);
            if (GameObject.Find(name)?.GetComponent<Collider2D>() is { enabled: true }) yield return (i + 1, name, buttons.fireCreackerPrise[i]);
        }
    }

    public bool waveButtonReady => buttons.buttonWave?.GetComponent<Collider2D>() is { enabled: true } && !GameController.isEndGame;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

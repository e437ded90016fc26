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
    /// <summary>
    /// For each spot, the road points (of the designed roads, one variant each: the copies run beside them) nearest
    /// first, with their distances from where the spot starts: the road within any range is a prefix.
    /// </summary>
    private readonly Dictionary<Transform, (int[] points, float[] distances)> nearest = new();
    private readonly int roadPoints;
    private bool[] covered = [];
    private readonly List<ParentFireCreacker> standing = new();
    private readonly List<Transform> free = new();
    private readonly List<(int kind, string name, int price)> open = new();
    private static readonly string[] PlateNames = Enumerable.Range(1, Plates).Select(n => PlatePrefix + n).ToArray();

    public BattleReader(GameController controller, ButtonGame buttons)
    {
        this.controller = controller;
        this.buttons = buttons;
        var lands = controller.enemyMoveControllerScript?.landPutFireCracker ?? [];
        var variants = Math.Max(1, RoundController.instan?.variantCount ?? 1);
        var road = RoundController.drawPathScript_Lis.Where((_, i) => i % variants == 0).SelectMany(r => r.pointMoves_Lis).ToList();
        roadPoints = road.Count;
        var all = lands.Where(l => l != null).Select(l => l.transform).ToList();
        foreach (var s in all)
        {
            var distances = road.Select(p => Flat(p - s.position).Length()).ToArray();
            var points = Enumerable.Range(0, road.Count).ToArray();
            Array.Sort(distances, points);
            nearest[s] = (points, distances);
        }
        spots = all.Select((s, i) => (s, i)).OrderByDescending(x => WorthOf(x.s)).ThenBy(x => x.i).Select(x => x.s).ToList();
    }

    public int money => controller.money;
    public int health => controller.helth;
    public int startHealth => controller.helthDefault;
    public bool ended => controller.youLose != null && controller.youLose.activeSelf;
    public int enemiesAlive => controller.enemyMoveControllerScript?.enemyObjects?.childCount ?? 0;

    /// <summary>How much road a spot sees: the road points within <see cref="ReachOfSpot"/>.</summary>
    public float WorthOf(Transform spot) => Within(spot, ReachOfSpot);

    /// <summary>How many road points lie within <paramref name="range"/> of the spot.</summary>
    private int Within(Transform spot, float range)
    {
        if (!nearest.TryGetValue(spot, out var n)) return 0;
        var i = Array.BinarySearch(n.distances, range);
        if (i < 0) return ~i;
        while (i < n.distances.Length && n.distances[i] <= range) i++;
        return i;
    }

    /// <summary>The spot at <paramref name="position"/> now (where a gun stands), or null off every spot.</summary>
    public Transform? SpotAt(Vector3 position)
    {
        for (var i = 0; i < spots.Count; i++)
            if (Flat(spots[i].position - position).Length() < OnSpot) return spots[i];
        return null;
    }

    /// <summary>The worth of the spot at <paramref name="position"/> now, 0 off every spot.</summary>
    public float WorthAt(Vector3 position) => SpotAt(position) is { } spot ? WorthOf(spot) : 0;

    /// <summary>
    /// Which road points some standing gun reaches now, each gun with its own range from its spot. The same array
    /// comes back each time, filled afresh: the bot asks every decision.
    /// </summary>
    public bool[] Covered()
    {
        if (covered.Length != roadPoints) covered = new bool[roadPoints];
        else Array.Clear(covered);
        var standingNow = guns;
        for (var k = 0; k < standingNow.Count; k++)
        {
            var g = standingNow[k];
            if (SpotAt(g.transform.position) is not { } spot) continue;
            var points = nearest[spot].points;
            for (var i = Within(spot, g.sphereGunPerLevel[g.levelIndex]) - 1; i >= 0; i--) covered[points[i]] = true;
        }
        return covered;
    }

    /// <summary>Road points within <paramref name="range"/> of <paramref name="spot"/>: all of them, and those <paramref name="covered"/> (when given) leaves open.</summary>
    public (int all, int uncovered) RoadWithin(Transform spot, float range, bool[]? covered = null)
    {
        var all = Within(spot, range);
        if (covered == null || all == 0) return (all, 0);
        var points = nearest[spot].points;
        var open = 0;
        for (var i = 0; i < all; i++)
            if (!covered[points[i]]) open++;
        return (all, open);
    }

    /// <summary>
    /// The placed guns still standing (a sold gun is hidden). One list, filled afresh at each read: the bot asks
    /// several times a decision, so read it again rather than keep it.
    /// </summary>
    public IReadOnlyList<ParentFireCreacker> guns
    {
        get
        {
            standing.Clear();
            var parent = buttons.objectFireCreackerParent;
            if (parent == null) return standing;
            var children = parent.transform.Children;
            for (var i = 0; i < children.Count; i++)
                if (children[i].gameObject.activeInHierarchy && children[i].GetComponent<ParentFireCreacker>() is { } gun) standing.Add(gun);
            return standing;
        }
    }

    /// <summary>Spots with no gun on them, best first. One list, filled afresh at each call.</summary>
    public IReadOnlyList<Transform> FreeSpots()
    {
        var taken = guns;
        free.Clear();
        for (var k = 0; k < spots.Count; k++)
        {
            var s = spots[k];
            var onIt = false;
            for (var i = 0; i < taken.Count && !onIt; i++) onIt = Flat(taken[i].transform.position - s.position).Length() < OnSpot;
            if (!onIt) free.Add(s);
        }
        return free;
    }

    /// <summary>Whether a finger can touch that battlefield point now (a hit test per camera: ask last).</summary>
    public static bool Reachable(Vector3 world) => BattleScreen.Reachable(BattleScreen.ScreenOfWorld(world));

    /// <summary>The open plates (a locked one has no touch box) with the gun kind they sell and its price. One list, filled afresh at each call.</summary>
    public IReadOnlyList<(int kind, string name, int price)> OpenPlates()
    {
        open.Clear();
        for (var i = 0; i < Plates && i < buttons.fireCreackerPrise.Length; i++)
        {
            var name = PlateNames[i];
            if (GameObject.Find(name)?.GetComponent<Collider2D>() is { enabled: true }) open.Add((i + 1, name, buttons.fireCreackerPrise[i]));
        }
        return open;
    }

    public bool waveButtonReady => buttons.buttonWave?.GetComponent<Collider2D>() is { enabled: true } && !GameController.isEndGame;

    public static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}

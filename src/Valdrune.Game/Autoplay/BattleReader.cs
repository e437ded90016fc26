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
    /// <summary>A gun stands on a spot when its centre is this close to the spot's.</summary>
    private const float OnSpot = 0.05f;

    public readonly GameController controller;
    public readonly ButtonGame buttons;
    /// <summary>The land spots, best first: the most road within reach, ties by index.</summary>
    public readonly IReadOnlyList<Vector3> spots;
    private readonly Dictionary<Vector3, float> worth = new();

    public BattleReader(GameController controller, ButtonGame buttons)
    {
        this.controller = controller;
        this.buttons = buttons;
        var lands = controller.enemyMoveControllerScript?.landPutFireCracker ?? [];
        var road = RoundController.drawPathScript_Lis.SelectMany(r => r.pointMoves_Lis).ToList();
        var all = lands.Where(l => l != null).Select(l => l.transform.position).ToList();
        foreach (var s in all) worth[s] = road.Count(p => Flat(p - s).Length() <= ReachOfSpot);
        spots = all.Select((s, i) => (s, i)).OrderByDescending(x => worth[x.s]).ThenBy(x => x.i).Select(x => x.s).ToList();
    }

    public int money => controller.money;
    public int health => controller.helth;
    public int startHealth => controller.helthDefault;
    public bool ended => controller.youLose != null && controller.youLose.activeSelf;
    public int enemiesAlive => controller.enemyMoveControllerScript?.enemyObjects?.childCount ?? 0;

    public float WorthOf(Vector3 spot) => worth.TryGetValue(spot, out var w) ? w : 0;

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
    public IEnumerable<Vector3> FreeReachableSpots()
    {
        var taken = guns.Select(g => g.transform.position).ToList();
        return spots.Where(s => !taken.Any(g => Flat(g - s).Length() < OnSpot) && BattleScreen.Reachable(BattleScreen.ScreenOfWorld(s)));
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

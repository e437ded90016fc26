using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Spends on new guns at the free spots with the most road in reach, upgrades the best-placed guns once no spot
/// is left, fires Hell Fire whenever a gun has it ready and enemies are about, runs at double speed and calls
/// the next wave early while the field is clear and health is high.
/// </summary>
public sealed class BasicStrategy : AutoplayStrategy
{
    public const string Name = "basic";
    /// <summary>Frames between two looks at the battle: a player does not act on every frame either.</summary>
    public const int ThinkFrames = 5;
    /// <summary>Waves are called early only while at least this share of the starting health is left.</summary>
    public const float SafeHealth = 0.6f;
    private const int MenuWaitFrames = 50;

    public override string name => Name;

    public override IEnumerable<bool> Play(InjectedInput input, BattleReader battle, Random random)
    {
        foreach (var f in WaitForStillCamera()) yield return f;
        var sped = false;
        while (!battle.ended)
        {
            if (!sped && GameController.numberFireCreacker > 0 && Time.timeScale == 1f && battle.buttons.buttonFaster != null)
            {
                sped = true;
                foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(battle.buttons.buttonFaster.transform))) yield return f;
            }
            foreach (var f in Act(input, battle, random)) yield return f;
            foreach (var f in Frames(ThinkFrames)) yield return f;
        }
    }

    /// <summary>One decision: Hell Fire, a purchase, an upgrade or an early wave, in that order; at most one of them.</summary>
    private static IEnumerable<bool> Act(InjectedInput input, BattleReader battle, Random random)
    {
        if (HellFireReady(battle) is { } ready)
        {
            foreach (var f in HellFire(input, ready)) yield return f;
            yield break;
        }
        var free = battle.FreeReachableSpots().FirstOrDefault(new Vector3(float.NaN));
        if (!float.IsNaN(free.X))
        {
            var plates = battle.OpenPlates().Where(p => p.price <= battle.money).ToList();
            if (plates.Count == 0) yield break;
            var plate = plates[random.Next(plates.Count)];
            var from = BattleScreen.ScreenOf(GameObject.Find(plate.name)!.transform);
            foreach (var f in Touches.Drag(input, from, BattleScreen.ScreenOfWorld(free))) yield return f;
            yield break;
        }
        if (Upgradable(battle) is { } gun)
        {
            // A touch on a gun with the money for its next level starts the upgrade.
            foreach (var f in Touches.Tap(input, BattleScreen.ScreenOfWorld(gun.transform.position))) yield return f;
            yield break;
        }
        if (battle.waveButtonReady && battle.enemiesAlive == 0 && GameController.numberFireCreacker > 0
            && battle.health >= battle.startHealth * SafeHealth)
            foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(battle.buttons.buttonWave!.transform))) yield return f;
    }

    /// <summary>The best-placed gun with a full charge, while enemies are on the field; one whose touch would upgrade it instead is left.</summary>
    private static ParentFireCreacker? HellFireReady(BattleReader battle)
    {
        if (battle.enemiesAlive == 0) return null;
        return battle.guns.Where(g => g.hellFire >= 100 && !g.isHellFiring && !WouldUpgrade(battle, g) && Reachable(g))
            .OrderByDescending(g => battle.WorthOf(g.transform.position)).FirstOrDefault();
    }

    private static ParentFireCreacker? Upgradable(BattleReader battle) =>
        battle.guns.Where(g => WouldUpgrade(battle, g) && Reachable(g))
            .OrderBy(g => g.levelIndex).ThenByDescending(g => battle.WorthOf(g.transform.position)).FirstOrDefault();

    private static bool WouldUpgrade(BattleReader battle, ParentFireCreacker g) =>
        !g.isUpleveling && !g.isHellFiring && g.levelIndex < ParentFireCreacker.LevelMax && battle.money >= g.moneyUpEachLevel[g.levelIndex];

    private static bool Reachable(ParentFireCreacker g) => BattleScreen.Reachable(BattleScreen.ScreenOfWorld(g.transform.position));

    /// <summary>Selects the gun, waits for its menu to slide in, touches Hell Fire.</summary>
    private static IEnumerable<bool> HellFire(InjectedInput input, ParentFireCreacker gun)
    {
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOfWorld(gun.transform.position))) yield return f;
        var menu = MenuButtonParameter.Instance;
        for (var i = 0; i < MenuWaitFrames && menu != null && !menu.IsMenuArrived(gun.epsilon); i++) yield return true;
        var button = menu?.menuButton?.transform.Find("ButtonHellFire");
        if (button == null || menu == null || !menu.IsMenuArrived(gun.epsilon)) yield break;
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(button))) yield return f;
    }
}

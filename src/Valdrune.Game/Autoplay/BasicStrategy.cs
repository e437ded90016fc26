using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Spends on new guns at the free spots with the most road in reach and upgrades when a level on a well-placed gun
/// pays more than a gun on the spots left, fires Hell Fire whenever a gun has it ready and enemies are about, runs
/// at double speed and calls the next wave early while the field is clear and health is high. It drops the time
/// bomb and sends the helicopter on bunched enemies, and uses the items it holds when health is falling. Its
/// <see cref="SkillLevel"/> takes some of that away: slower looks, poorer spots, fewer upgrades, no Hell Fire, no items.
/// </summary>
public sealed partial class BasicStrategy(SkillLevel skill) : AutoplayStrategy
{
    public const string Name = "basic";
    /// <summary>The same play on the keyboard: plates by 1–6 (the gun follows the pointer, a click drops it), waves by W.</summary>
    public const string KeysName = "keys";

    public BasicStrategy() : this(SkillLevel.Of(SkillLevel.Max)) { }

    public SkillLevel skill { get; } = skill;
    /// <summary>Waves are called early only while at least this share of the starting health is left.</summary>
    public const float SafeHealth = 0.6f;
    private const int MenuWaitFrames = 50;
    /// <summary>Road no gun watches yet counts this many times over for a new gun: it spreads the defence.</summary>
    public const float UncoveredWeight = 2f;
    /// <summary>SLOW only holds enemies for the others: one is bought once this many guns stand, none before.</summary>
    public const int GunsBeforeSlow = 4;
    private const int SlowKind = 2;
    /// <summary>The kind the bot is saving for; 0 when it has not chosen.</summary>
    private int wantedKind;
    /// <summary>Spots a drop did not take this wave (covered by a board, say): tried again next wave.</summary>
    private readonly HashSet<Transform> refused = new();
    private int refusedWave;

    /// <summary>Buys and calls waves with the keys instead of touches.</summary>
    public bool useKeys { get; init; }

    public override bool followsTutorial => true;

    public override string name => (useKeys ? KeysName : Name) + (skill.level == SkillLevel.Max ? "" : $" skill {skill.level}");

    public override IEnumerable<bool> Play(InjectedInput input, BattleReader battle, Random random)
    {
        wantedKind = 0;
        refused.Clear();
        ResetItems(battle);
        foreach (var f in WaitForStillCamera()) yield return f;
        var sped = false;
        while (!battle.ended)
        {
            if (!sped && GameController.numberFireCreacker > 0 && Time.timeScale == 1f && battle.buttons.buttonFaster != null)
            {
                sped = true;
                foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(battle.buttons.buttonFaster.transform))) yield return f;
            }
            if (TutorialFollower.Waiting(battle))
            {
                foreach (var f in TutorialFollower.Follow(input, battle)) yield return f;
                continue;
            }
            foreach (var f in Act(input, battle, random)) yield return f;
            // A player does not act on every frame either.
            foreach (var f in Frames(skill.thinkFrames)) yield return f;
        }
    }

    /// <summary>
    /// One decision. Hell Fire first when a gun has it; otherwise the better buy of a new gun on the best free spot
    /// and an upgrade of the best standing gun, by road covered and damage gained per coin. Short of the money for
    /// it, the bot saves, and calls the next wave early if that is safe.
    /// </summary>
    private IEnumerable<bool> Act(InjectedInput input, BattleReader battle, Random random)
    {
        if (skill.strikes || skill.usesItems)
        {
            var acted = false;
            foreach (var f in UseItemsAndStrikes(input, battle, () => acted = true)) yield return f;
            if (acted) yield break;
        }
        if (skill.hellFire && HellFireReady(battle) is { } ready)
        {
            foreach (var f in MenuButton(input, ready, "ButtonHellFire")) yield return f;
            yield break;
        }
        var purchase = BestPurchase(battle, random);
        var upgrade = purchase != null && battle.guns.Count() < skill.gunsBeforeUpgrades ? null : BestUpgrade(battle);
        if (purchase is { } buy && (upgrade == null || buy.value >= upgrade.Value.value))
        {
            if (buy.price <= battle.money)
            {
                var standing = battle.guns.Count();
                var from = BattleScreen.ScreenOf(GameObject.Find(buy.plate)!.transform);
                var to = BattleScreen.ScreenOfWorld(buy.spot.position);
                var gesture = useKeys ? Touches.PickWithKey(input, PlateKey(buy.plate), from, to) : Touches.Drag(input, from, to);
                foreach (var f in gesture) yield return f;
                if (battle.guns.Count() > standing) wantedKind = 0;
                else refused.Add(buy.spot);
                yield break;
            }
        }
        else if (upgrade is { } up && up.price <= battle.money)
        {
            foreach (var f in MenuButton(input, up.gun, "ButtonUpgrade")) yield return f;
            yield break;
        }
        if (battle.waveButtonReady && battle.enemiesAlive == 0 && GameController.numberFireCreacker > 0
            && battle.health >= battle.startHealth * SafeHealth)
        {
            var wave = useKeys ? Touches.Key(input, BattleKeys.Wave) : Touches.Tap(input, BattleScreen.ScreenOf(battle.buttons.buttonWave!.transform));
            foreach (var f in wave) yield return f;
        }
    }

    /// <summary>The key of a plate "Button_BuyFireCreacker{n}".</summary>
    private static KeyCode PlateKey(string plate) => BattleKeys.Plates[plate[^1] - '1'];

    /// <summary>
    /// A new gun on the best free spot in reach, of the kind the bot has set its mind on (drawn at random among the
    /// open plates until it is bought, so saving up is not undone by a change of heart): road covered per coin.
    /// </summary>
    private (string plate, Transform spot, int price, float value)? BestPurchase(BattleReader battle, Random random)
    {
        if (battle.controller.wave != refusedWave)
        {
            refused.Clear();
            refusedWave = battle.controller.wave;
        }
        var slowWanted = !skill.mixesKinds || battle.guns.Count() >= GunsBeforeSlow && !battle.guns.OfType<FireCrackerSlow>().Any();
        var plates = battle.OpenPlates().Where(p => p.kind != SlowKind || slowWanted).ToList();
        if (plates.Count == 0) return null;
        if (!skill.mixesKinds && !plates.Any(p => p.kind == wantedKind)) wantedKind = plates[random.Next(plates.Count)].kind;
        else if (!plates.Any(p => p.kind == wantedKind))
        {
            // A mix answers armour, crowds and boats better than a row of one kind: the kinds standing least first.
            var standing = battle.guns.OfType<FireKind>().ToList();
            int Count(int kind) => standing.Count(g => g.indexFC == kind);
            var fewest = plates.Min(p => Count(p.kind));
            var least = plates.Where(p => Count(p.kind) == fewest).ToList();
            wantedKind = least[random.Next(least.Count)].kind;
        }
        var plate = plates.First(p => p.kind == wantedKind);
        // The spot where this kind, at its own range, watches the most road, stretches nobody watches yet counting extra.
        var range = GameData.GetRangerFC(plate.kind, 0);
        var covered = battle.Covered();
        var open = battle.FreeSpots().Where(s => !refused.Contains(s))
            .Select(s => (spot: s, gain: Gain(battle.RoadWithin(s, range, covered))))
            .Where(x => x.gain > 0 && BattleReader.Reachable(x.spot.position)).ToList();
        // A weaker player weighs only the few spots that catch the eye.
        var weighed = skill.spotChoices == 0 ? open : open.OrderBy(_ => random.Next()).Take(skill.spotChoices).ToList();
        var best = weighed.OrderByDescending(x => x.gain).FirstOrDefault();
        return best.spot == null ? null : (plate.name, best.spot, plate.price, best.gain / plate.price);
    }

    private static float Gain((int all, int uncovered) road) => road.all - road.uncovered + UncoveredWeight * road.uncovered;

    /// <summary>The standing gun whose next level adds the most damage on covered road per coin.</summary>
    private (ParentFireCreacker gun, int price, float value)? BestUpgrade(BattleReader battle)
    {
        var candidates = new List<(ParentFireCreacker gun, int price, float value)>();
        foreach (var g in battle.guns)
        {
            if (g.isUpleveling || g.isHellFiring || g.levelIndex >= Math.Min(skill.upgradeTo, ParentFireCreacker.LevelMax)) continue;
            var now = g.damagePerLevel[g.levelIndex];
            var gain = now > 0 ? g.damagePerLevel[g.levelIndex + 1] / now - 1 : 1;
            var price = g.moneyUpEachLevel[g.levelIndex];
            var value = (battle.SpotAt(g.transform.position) is { } spot ? battle.RoadWithin(spot, g.sphereGunPerLevel[g.levelIndex]).all : 0) * gain / price;
            candidates.Add((g, price, value));
        }
        foreach (var c in candidates.OrderByDescending(c => c.value))
            if (BattleReader.Reachable(c.gun.transform.position)) return c;
        return null;
    }

    /// <summary>The best-placed gun with a full charge, while enemies are on the field.</summary>
    private static ParentFireCreacker? HellFireReady(BattleReader battle)
    {
        if (battle.enemiesAlive == 0) return null;
        return battle.guns.Where(g => g.hellFire >= 100 && !g.isHellFiring && !TutorialFollower.HoldsHellFire(g) && BattleReader.Reachable(g.transform.position))
            .OrderByDescending(g => battle.WorthAt(g.transform.position)).FirstOrDefault();
    }


    /// <summary>Selects the gun, waits for its menu to slide in, touches the menu's button of that name.</summary>
    internal static IEnumerable<bool> MenuButton(InjectedInput input, ParentFireCreacker gun, string buttonName)
    {
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOfWorld(gun.transform.position))) yield return f;
        var menu = MenuButtonParameter.Instance;
        for (var i = 0; i < MenuWaitFrames && menu != null && !menu.IsMenuArrived(gun.epsilon); i++) yield return true;
        var button = menu?.menuButton?.transform.Find(buttonName);
        if (button == null || menu == null || !menu.IsMenuArrived(gun.epsilon)) yield break;
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(button))) yield return f;
    }
}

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
    /// <summary>Scratch lists of a decision, kept so that deciding allocates nothing.</summary>
    private readonly List<(int kind, string name, int price)> plates = new();
    private readonly List<int> least = new();
    private readonly Dictionary<int, float> reach = new();
    private readonly List<(ParentFireCreacker gun, int price, float value)> candidates = new();
    private int refusedWave;

    /// <summary>Buys and calls waves with the keys instead of touches.</summary>
    public bool useKeys { get; init; }

    public override bool followsTutorial => true;

    public override string name => (useKeys ? KeysName : Name) + (skill.level == SkillLevel.Max ? "" : $" skill {skill.level}");

    public override IEnumerable<bool> Play(InjectedInput input, BattleReader battle, Random random)
    {
        wantedKind = 0;
        refused.Clear();
        reach.Clear();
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
        var guns = battle.guns;
        var slowWanted = !skill.mixesKinds || guns.Count >= GunsBeforeSlow && !HasSlow(guns);
        plates.Clear();
        foreach (var p in battle.OpenPlates())
            if (p.kind != SlowKind || slowWanted) plates.Add(p);
        if (plates.Count == 0) return null;
        if (!skill.mixesKinds && !HasPlate(wantedKind)) wantedKind = plates[random.Next(plates.Count)].kind;
        else if (!HasPlate(wantedKind))
        {
            // A mix answers armour, crowds and boats better than a row of one kind: the kinds standing least first.
            var fewest = int.MaxValue;
            foreach (var p in plates) fewest = Math.Min(fewest, CountKind(guns, p.kind));
            least.Clear();
            foreach (var p in plates)
                if (CountKind(guns, p.kind) == fewest) least.Add(p.kind);
            wantedKind = least[random.Next(least.Count)];
        }
        var plate = plates[PlateOf(wantedKind)];
        // The spot where this kind, at its own range, watches the most road, stretches nobody watches yet counting extra.
        var range = ReachOf(plate.kind);
        var covered = battle.Covered();
        var free = battle.FreeSpots();
        (Transform? spot, float gain) best = default;
        if (skill.spotChoices == 0)
        {
            // The first of the spots that gain most, as a stable sort by gain would put first.
            for (var i = 0; i < free.Count; i++)
            {
                var s = free[i];
                if (refused.Contains(s)) continue;
                var gain = Gain(battle.RoadWithin(s, range, covered));
                if (gain > 0 && (best.spot == null || gain > best.gain) && BattleReader.Reachable(s.position)) best = (s, gain);
            }
        }
        else
        {
            var open = free.Where(s => !refused.Contains(s))
                .Select(s => (spot: s, gain: Gain(battle.RoadWithin(s, range, covered))))
                .Where(x => x.gain > 0 && BattleReader.Reachable(x.spot.position)).ToList();
            // A weaker player weighs only the few spots that catch the eye.
            best = open.OrderBy(_ => random.Next()).Take(skill.spotChoices).OrderByDescending(x => x.gain).Select(x => ((Transform?)x.spot, x.gain)).FirstOrDefault();
        }
        return best.spot == null ? null : (plate.name, best.spot, plate.price, best.gain / plate.price);
    }

    /// <summary>
    /// A new gun's reach by kind, read once a battle: only permanent levels change it, which the bot never buys,
    /// and reading the tables builds them afresh each time.
    /// </summary>
    private float ReachOf(int kind)
    {
        if (!reach.TryGetValue(kind, out var r)) reach.Add(kind, r = GameData.GetRangerFC(kind, 0));
        return r;
    }

    private bool HasPlate(int kind) => PlateOf(kind) >= 0;

    private int PlateOf(int kind)
    {
        for (var i = 0; i < plates.Count; i++)
            if (plates[i].kind == kind) return i;
        return -1;
    }

    private static bool HasSlow(IReadOnlyList<ParentFireCreacker> guns)
    {
        for (var i = 0; i < guns.Count; i++)
            if (guns[i] is FireCrackerSlow) return true;
        return false;
    }

    /// <summary>Standing guns of that kind (item guns have none).</summary>
    private static int CountKind(IReadOnlyList<ParentFireCreacker> guns, int kind)
    {
        var n = 0;
        for (var i = 0; i < guns.Count; i++)
            if (guns[i] is FireKind k && k.indexFC == kind) n++;
        return n;
    }

    private static float Gain((int all, int uncovered) road) => road.all - road.uncovered + UncoveredWeight * road.uncovered;

    /// <summary>The standing gun whose next level adds the most damage on covered road per coin.</summary>
    private (ParentFireCreacker gun, int price, float value)? BestUpgrade(BattleReader battle)
    {
        candidates.Clear();
        var guns = battle.guns;
        for (var i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            if (g.isUpleveling || g.isHellFiring || g.levelIndex >= Math.Min(skill.upgradeTo, ParentFireCreacker.LevelMax)) continue;
            var now = g.damagePerLevel[g.levelIndex];
            var gain = now > 0 ? g.damagePerLevel[g.levelIndex + 1] / now - 1 : 1;
            var price = g.moneyUpEachLevel[g.levelIndex];
            var value = (battle.SpotAt(g.transform.position) is { } spot ? battle.RoadWithin(spot, g.sphereGunPerLevel[g.levelIndex]).all : 0) * gain / price;
            // Best value first, ties in standing order: a stable sort, as the order of the list settles ties.
            var at = candidates.Count;
            while (at > 0 && candidates[at - 1].value.CompareTo(value) < 0) at--;
            candidates.Insert(at, (g, price, value));
        }
        foreach (var c in candidates)
            if (BattleReader.Reachable(c.gun.transform.position)) return c;
        return null;
    }

    /// <summary>The best-placed gun with a full charge, while enemies are on the field (the first of the best, in standing order).</summary>
    private static ParentFireCreacker? HellFireReady(BattleReader battle)
    {
        if (battle.enemiesAlive == 0) return null;
        ParentFireCreacker? best = null;
        var bestWorth = 0f;
        var guns = battle.guns;
        for (var i = 0; i < guns.Count; i++)
        {
            var g = guns[i];
            if (g.hellFire < 100 || g.isHellFiring || TutorialFollower.HoldsHellFire(g) || !BattleReader.Reachable(g.transform.position)) continue;
            var worth = battle.WorthAt(g.transform.position);
            if (best == null || worth > bestWorth) (best, bestWorth) = (g, worth);
        }
        return best;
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

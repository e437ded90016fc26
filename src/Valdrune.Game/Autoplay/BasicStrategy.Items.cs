using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Autoplay;

/// <summary>The bot's strikes and items: what a player reaches for when the guns alone will not hold.</summary>
public sealed partial class BasicStrategy
{
    /// <summary>Enemies within this distance of one another count as a bunch.</summary>
    public const float BunchRadius = 1.5f;
    /// <summary>A strike waits for at least this many enemies in one bunch.</summary>
    public const int StrikeBunch = 3;
    /// <summary>After health drops, held items are used for this many seconds of game time.</summary>
    public const float FallingSeconds = 12f;
    private const int SlideFrames = 30;

    private int healthSeen;
    private double fallingUntil;

    private void ResetItems(BattleReader battle)
    {
        itemsUsed = 0;
        strikesUsed = 0;
        healthSeen = battle.health;
        fallingUntil = 0;
    }

    /// <summary>One strike or one item when one is due and the skill level allows it; <paramref name="acted"/> is raised when a gesture was made.</summary>
    private IEnumerable<bool> UseItemsAndStrikes(InjectedInput input, BattleReader battle, Action acted)
    {
        if (battle.health < healthSeen) fallingUntil = Time.timeAsDouble + FallingSeconds;
        healthSeen = battle.health;
        // A gun item's first-use hint holds the battle until it is answered.
        if (skill.usesItems && GunItemDue(battle) is { } gunItem)
        {
            acted();
            foreach (var f in gunItem(input)) yield return f;
            yield break;
        }
        if (Time.timeScale == 0 || battle.enemiesAlive == 0) yield break;
        var buttons = battle.buttons;
        if (skill.strikes && buttons.numberFC7 > 0 && Bunch(battle, StrikeBunch) is { } bombAt)
        {
            acted();
            var stock = buttons.numberFC7;
            foreach (var f in DragFrom(input, BattleReader.PlatePrefix + 7, bombAt)) yield return f;
            if (buttons.numberFC7 < stock) strikesUsed++;
            yield break;
        }
        // The helicopter and the first map's items are the tutorial's to teach while it runs.
        if (skill.strikes && buttons.isFlight && !TutorialFollower.isTeaching && Bunch(battle, StrikeBunch) is { } heliAt)
        {
            acted();
            foreach (var f in DragFrom(input, BattleReader.PlatePrefix + 8, heliAt)) yield return f;
            if (!buttons.isFlight) strikesUsed++;
            yield break;
        }
        var map1 = battle.controller.mapIndex == 1;
        if (!skill.usesItems || !map1 && Time.timeAsDouble > fallingUntil || map1 && Tutorial.instan is { isTutorialFinish: false }) yield break;
        foreach (var button in ItemButtons())
        {
            var stock = Stock(button, map1);
            if (stock <= 0 || Target(battle, button.enu_nameItem, map1) is not { } target) continue;
            acted();
            foreach (var f in OpenBar(input)) yield return f;
            foreach (var f in Use(input, button, target)) yield return f;
            if (Stock(button, map1) < stock) itemsUsed++;
            yield break;
        }
    }

    private static IEnumerable<ChoseItem> ItemButtons() =>
        EngineObject.FindObjectsOfType<ChoseItem>().Where(c => c.enu_nameItem <= NameItem.item8).OrderBy(c => c.enu_nameItem);

    /// <summary>What this button can still give: the tutorial's own stock on map 1, the stored count elsewhere.</summary>
    private static int Stock(ChoseItem button, bool map1) => !map1 ? SaveItem.GetNumberItem(button.enu_nameItem) : button.enu_nameItem switch
    {
        NameItem.item1 => button.tutoNumberItem1,
        NameItem.item2 => button.tutoNumberItem2,
        _ => 0,
    };

    /// <summary>Where the item should go: a bunch for the blasts (one enemy will do for a mine), the best free spot for a gun item; the movers need none.</summary>
    private static Vector3? Target(BattleReader battle, NameItem item, bool map1) => item switch
    {
        NameItem.item1 => Bunch(battle, 1),
        NameItem.item2 or NameItem.item4 => Bunch(battle, map1 ? 1 : 2),
        NameItem.item3 or NameItem.item5 => Vector3.Zero,
        _ => battle.FreeSpots().Where(s => BattleReader.Reachable(s.position)).Select(s => (Vector3?)s.position).FirstOrDefault(),
    };

    private static IEnumerable<bool> OpenBar(InjectedInput input)
    {
        var toggle = EngineObject.FindObjectsOfType<ChoseItem>().FirstOrDefault(c => c.enu_nameItem == NameItem.enableItem);
        if (toggle == null || toggle.isEnableItem) yield break;
        foreach (var f in Touches.Tap(input, BattleScreen.ScreenOf(toggle.transform))) yield return f;
        for (var i = 0; i < SlideFrames; i++) yield return true;
    }

    private static IEnumerable<bool> Use(InjectedInput input, ChoseItem button, Vector3 target)
    {
        var from = BattleScreen.ScreenOf(button.transform);
        var moves = button.enu_nameItem is NameItem.item3 or NameItem.item5;
        var gesture = moves ? Touches.Tap(input, from) : Touches.Drag(input, from, BattleScreen.ScreenOfWorld(target));
        foreach (var f in gesture) yield return f;
    }

    private static IEnumerable<bool> DragFrom(InjectedInput input, string plate, Vector3 target)
    {
        if (GameObject.Find(plate) is not { } button) yield break;
        foreach (var f in Touches.Drag(input, BattleScreen.ScreenOf(button.transform), BattleScreen.ScreenOfWorld(target))) yield return f;
    }

    /// <summary>A placed gun item that wants a touch now: its hint is up, or it is loaded with enemies in reach.</summary>
    private static Func<InjectedInput, IEnumerable<bool>>? GunItemDue(BattleReader battle)
    {
        foreach (var gun in EngineObject.FindObjectsOfType<Item6>())
        {
            if (gun.isFired6 && gun.isFire && gun.targetToFire != null && BattleReader.Reachable(gun.transform.position))
                return input => MenuButton(input, gun, "ButtonHellFire");
        }
        if (battle.enemiesAlive == 0) return null;
        foreach (var cannon in EngineObject.FindObjectsOfType<Item7>())
        {
            if (cannon.isCheckLoadFinish && BattleReader.Reachable(cannon.transform.position))
                return input => Touches.Tap(input, BattleScreen.ScreenOfWorld(cannon.transform.position));
        }
        foreach (var pedestal in EngineObject.FindObjectsOfType<Item8Pedestal>())
        {
            if (pedestal.isFinishGun && pedestal.GetComponent<Collider2D>() is { enabled: true } && Time.timeScale > 0 && BattleReader.Reachable(pedestal.transform.position))
                return input => Touches.Tap(input, BattleScreen.ScreenOfWorld(pedestal.transform.position));
        }
        return null;
    }

    /// <summary>The middle of the biggest bunch of moving enemies in reach, when it holds at least <paramref name="least"/>.</summary>
    private static Vector3? Bunch(BattleReader battle, int least)
    {
        var living = battle.controller.enemyMoveControllerScript?.enemyObjects;
        if (living == null) return null;
        Vector3? best = null;
        var most = 0;
        for (var i = 0; i < living.childCount; i++)
        {
            var e = living.GetChild(i);
            if (e.GetComponent<Enemy>() is not { isMoving: true, heart: > 0 }) continue;
            var sum = Vector3.Zero;
            var n = 0;
            for (var j = 0; j < living.childCount; j++)
            {
                var o = living.GetChild(j);
                if (BattleReader.Flat(o.position - e.position).Length() > BunchRadius || o.GetComponent<Enemy>() is not { heart: > 0 }) continue;
                sum += o.position;
                n++;
            }
            var centre = sum / Math.Max(n, 1);
            if (n <= most || !BattleReader.Reachable(centre)) continue;
            most = n;
            best = centre;
        }
        return most >= least ? best : null;
    }
}

/*
 * Plays one long battle by touch, from buying the items to using each of them and then the time
 * bomb and the helicopter. The order matters: the balance is set before the battle, the shop is
 * closed before the first drop, and a strike or a gun has to do its work before the next item is
 * tried. Two hints stop battle time on the way, and the test must answer them or the later waits
 * would run out. Spots and targets are looked up again before each drop, because guns fill spots
 * and enemies come and go.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Items;

/// <summary>The shipped battle scene played through touches on the item bar, the shop board and the strike buttons.</summary>
[Collection(BattleCollection.Name)]
public sealed class ItemsBattleTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private Transform enemies => b.controller.enemyMoveControllerScript!.enemyObjects!;

    private ChoseItem Button(NameItem item) => InterfaceBattle.Find("ButtonItem" + ((int)item + 1)).GetComponent<ChoseItem>()!;

    /// <summary>
    /// Reads the toggle first, because a tap on an open bar would close it; this makes the call
    /// harmless when the bar is already open.
    /// </summary>
    private void OpenBar()
    {
        var toggle = InterfaceBattle.Find("ButtonEnableItem").GetComponent<ChoseItem>()!;
        if (!toggle.isEnableItem) b.Tap("ButtonEnableItem");
        b.Step(40);
    }

    private Enemy FirstEnemy()
    {
        // Waits up to 3000 steps for the first child of enemyObjects to exist and move. An enemy
        // found earlier may be dead by now, so each use asks again.
        b.battle.RunUntilTrue(() => enemies.childCount > 0 && enemies.GetChild(0).GetComponent<Enemy>()!.isMoving, 50 * 60);
        return enemies.GetChild(0).GetComponent<Enemy>()!;
    }

    /// <summary>A free land spot that the finger can reach.</summary>
    private Vector3 FreeSpot()
    {
        var spots = b.controller.enemyMoveControllerScript!.landPutFireCracker;
        // A spot is free when nothing on the gun layer lies within 0.2 units of its centre; the
        // shift turns the layer number into the mask the query takes. Guns placed earlier in the
        // test fill their spots, so a result holds for one drop.
        foreach (var s in spots)
        {
            var p = s.transform.position;
            if (Engine.Physics.Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.2f, 1 << Valdrune.Game.Scenes.GameLayers.FireCreacker) == null
                && Valdrune.Game.Autoplay.BattleReader.Reachable(p)) return p;
        }
        throw new Xunit.Sdk.XunitException("no free spot");
    }

    [Fact]
    public void A_battle_buys_every_item_in_the_shop_and_uses_all_eight_the_time_bomb_and_the_helicopter()
    {
        // The eight prices add up to 29800 (300 + 500 + 800 + 1200 + 2000 + 3000 + 10000 + 12000),
        // which leaves 10200.
        SaveItem.AddCoin(40000);
        b.Play(6);
        b.Seconds(14);
        b.Drag("Button_BuyFireCreacker1", FreeSpot());
        OpenBar();

        b.Tap("ButtonItemShop");
        b.Step(40);
        Assert.True(ShopController.instan!.isShopOn);
        Assert.Equal(0f, Time.timeScale);
        // The first tap on an offer selects it and the second buys it, so two taps on each give a
        // stock of exactly one.
        for (var k = 1; k <= 8; k++)
        {
            b.Tap("B_Item" + k);
            b.Tap("B_Item" + k);
        }
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal(1, SaveItem.GetNumberItem((NameItem)i)));
        Assert.Equal(40000 - 29800, SaveItem.GetCoin());
        Assert.All(Enumerable.Range(0, 8), i => Assert.Equal("1", Button((NameItem)i).tex_NumberItem!.text));
        // The video offer is visible and can be tapped, but the balance must stay at 10200.
        b.Tap("BuyKcoin");
        Assert.True(InterfaceBattle.Find("B_ItemKcoinVideo").gameObject.activeInHierarchy);
        b.Tap("B_ItemKcoinVideo");
        Assert.Equal(10200, SaveItem.GetCoin());
        b.Tap("OffShop");
        b.Step(40);
        Assert.False(ShopController.instan.isShopOn);
        Assert.NotEqual(0f, Time.timeScale);

        var enemy = FirstEnemy();
        OpenBar();
        // The mine goes 0.3 units along the enemy's own up axis. The wait accepts a destroyed mine
        // as well as an inactive one.
        b.Drag("ButtonItem1", enemy.transform.position + enemy.transform.up * 0.3f);
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item1));
        var mine = GameObject.Find("Item1");
        b.battle.RunUntilTrue(() => mine == null || !mine.activeSelf, 50 * 10);

        enemy = FirstEnemy();
        b.Drag("ButtonItem2", enemy.transform.position);
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item2));
        var blast = GameObject.Find("Item2")!.GetComponent<Item2>()!;
        b.battle.RunUntilTrue(() => !blast.gameObject.activeSelf, 50 * 5);
        Assert.NotEmpty(blast.radii);

        // Items 3 and 5 are not aimed, so a tap is enough to use and pay for them, unlike the
        // dragged ones.
        b.Tap("ButtonItem3");
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item3));
        var slow = GameObject.Find("Item3")!;
        b.battle.RunUntilTrue(() => !slow.activeSelf, 50 * 20);

        enemy = FirstEnemy();
        b.Drag("ButtonItem4", enemy.transform.position);
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item4));
        // The object that item 4 leaves on the field is named Bomb, not Item4.
        var bomb = GameObject.Find("Bomb")!;
        b.battle.RunUntilTrue(() => !bomb.activeSelf, 50 * 5);

        b.Tap("ButtonItem5");
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item5));
        Assert.NotNull(GameObject.Find("Item5"));

        b.Drag("ButtonItem6", FreeSpot());
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item6));
        var hellGun = EngineObject.FindObjectsOfType<Item6>().Single();
        // Its first lock on a target pauses the battle with the hand on the gun; the hand moves to the Hell Fire button.
        FirstEnemy();
        b.battle.RunUntilTrue(() => b.controller.isTutoItem6, 50 * 60);
        Assert.Equal(0f, Time.timeScale);
        // Tapping the gun moves the hint on without ending it. The hand travels while timeScale is
        // 0, and the tap on the Hell Fire button then ends the hint, resumes time, stores the key
        // and fires the gun.
        b.Tap(b.ScreenOfWorld(hellGun.transform.position));
        b.Seconds(1);
        Assert.Equal("posHellfire", hellGun.obj_HandItem6!.transform.parent!.gameObject.name);
        b.Tap("ButtonHellFire");
        Assert.False(b.controller.isTutoItem6);
        Assert.NotEqual(0f, Time.timeScale);
        Assert.Equal(1, Prefs.GetInt(Item6.FirstKey));
        Assert.False(hellGun.isFired6);

        b.Drag("ButtonItem7", FreeSpot());
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item7));
        var cannon = EngineObject.FindObjectsOfType<Item7>().Single();
        // The first finished load stops time for the cannon's hint. One tap on the cannon stores
        // the hint as seen, resumes time and fires; the next wait ends when its loading picture
        // has moved on from index 0.
        b.battle.RunUntilTrue(() => cannon.isCheckLoadFinish, 50 * 15);
        Assert.Equal(0f, Time.timeScale);
        b.Tap(b.ScreenOfWorld(cannon.transform.position));
        Assert.Equal(3, Prefs.GetInt(Item7.HintKey));
        Assert.NotEqual(0f, Time.timeScale);
        b.battle.RunUntilTrue(() => !cannon.isCheckLoadFinish && cannon.sprLoadIndex > 0, 50 * 5);

        b.Drag("ButtonItem8", FreeSpot());
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item8));
        var pedestal = EngineObject.FindObjectsOfType<Item8Pedestal>().Single();
        FirstEnemy();
        // The pedestal takes a touch while its collider is on, which needs a charged blade and an
        // enemy on the field.
        b.battle.RunUntilTrue(() => pedestal.GetComponent<Engine.Physics.Collider2D>()!.enabled && enemies.childCount > 0, 50 * 20);
        b.Tap(b.ScreenOfWorld(pedestal.transform.position));
        Assert.False(pedestal.isFinishGun);
        var blade = pedestal.tra_Arrow!.GetComponent<Item8Gun>()!;
        b.battle.RunUntilTrue(() => pedestal.isFinishGun, 50 * 30);
        Assert.NotEmpty(blade.cut);

        var buttons = b.game;
        // Time bombs are earned during the battle and more than one may be in stock, so the check
        // is that the drop takes one, not that none is left.
        b.battle.RunUntilTrue(() => buttons.numberFC7 > 0, 50 * 60);
        var stock = buttons.numberFC7;
        enemy = FirstEnemy();
        b.Drag("Button_BuyFireCreacker7", enemy.transform.position);
        Assert.Equal(stock - 1, buttons.numberFC7);

        // The helicopter is ready when isFlight turns true, and calling it clears the flag.
        // Inactive Fly objects are filtered out so that Single finds the one in the air.
        b.battle.RunUntilTrue(() => buttons.isFlight, 50 * 60);
        enemy = FirstEnemy();
        b.Drag("Button_BuyFireCreacker8", enemy.transform.position);
        Assert.False(buttons.isFlight);
        Assert.True(buttons.percentageFireFight <= 1);
        var heli = EngineObject.FindObjectsOfType<Fly>().Single(f => f.gameObject.activeInHierarchy);
        b.battle.RunUntilTrue(() => heli.countCartrigded > 0, 50 * 10);
    }
}

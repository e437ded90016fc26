/*
 * Works the shop board by touch in the shipped scene and compares the balance, the stock and
 * battle time before and after. Most tests go through Open, which starts map 2, opens the bar and
 * then the shop. Step counts after a tap let a sliding panel come to rest before the next touch,
 * also while the battle is paused. The last test leaves the shop alone and checks how a tap on
 * empty ground moves the bar.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Items;

/// <summary>The battle's shop board in the shipped scene, by touch.</summary>
[Collection(BattleCollection.Name)]
public sealed class ShopTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    private ShopController shop => ShopController.instan!;
    private GameObject mark => Board("ItemOffers/Selected");

    /// <summary>
    /// Goes down from ShopBoard by path, so a part that is switched off can still be found and
    /// asked for its state.
    /// </summary>
    private static GameObject Board(string path) => InterfaceBattle.Find("ShopBoard").Find(path)!.gameObject;

    private void Open()
    {
        b.Play(2);
        b.Seconds(14);
        b.Tap("ButtonEnableItem");
        b.Step(40);
        b.Tap("ButtonItemShop");
        b.Step(60);
    }

    [Fact]
    public void Two_taps_buy_one_and_each_further_tap_another_while_the_balance_covers_the_price()
    {
        SaveItem.AddCoin(1000);
        Open();
        // Map 2 gives item 1 as a gift, so the stock is not 0 here and purchases are counted from
        // this value.
        var before = SaveItem.GetNumberItem(NameItem.item1);
        // The first tap selects and costs nothing, and each later one buys: 1000, 700, 400, 100.
        // At 100 the price of 300 is no longer covered, so the selection mark goes out.
        b.Tap("B_Item1");
        Assert.True(mark.activeSelf);
        Assert.Equal((1000, before), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1)));
        b.Tap("B_Item1");
        Assert.Equal((700, before + 1), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1)));
        Assert.True(mark.activeSelf);
        b.Tap("B_Item1");
        b.Tap("B_Item1");
        Assert.Equal((100, before + 3), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1)));
        Assert.False(mark.activeSelf);
        Assert.Equal((before + 3).ToString(), InterfaceBattle.Find("ButtonItem1").Find("TextNumber")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
        Assert.Equal("100", shop.tex_Kcoin!.text);
    }

    [Fact]
    public void Short_of_Kcoin_nothing_is_bought_and_the_Kcoin_tab_blinks_five_times()
    {
        SaveItem.AddCoin(200);
        Open();
        var flicker = Board("FlickerKcoin");
        // Item 2 costs 500 and the balance is 200, so the tap neither selects nor buys.
        b.Tap("B_Item2");
        var shown = 0;
        var was = false;
        for (var f = 0; f < 100; f++)
        {
            // Counts the change from off to on, so a blink that lasts several frames counts once.
            // Looking before the step also catches a blink that the tap itself started.
            if (flicker.activeSelf && !was) shown++;
            was = flicker.activeSelf;
            b.Step();
        }
        Assert.Equal(5, shown);
        Assert.False(flicker.activeSelf);
        Assert.Equal((200, 0), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item2)));
        Assert.False(mark.activeSelf);
    }

    [Fact]
    public void The_shop_pauses_opens_on_the_item_tab_every_time_and_closing_resumes_only_a_battle_it_paused()
    {
        Open();
        Assert.Equal((true, 0f), (shop.isShopOn, Time.timeScale));
        // The shop is closed on the Kcoin tab on purpose; reopening it must bring the item tab
        // back.
        b.Tap("BuyKcoin");
        Assert.False(Board("ItemOffers").activeSelf);
        b.Tap("OffShop");
        b.Step(60);
        Assert.Equal((false, 1f), (shop.isShopOn, Time.timeScale));
        b.Tap("ButtonItemShop");
        b.Step(60);
        Assert.True(Board("ItemOffers").activeSelf);
        b.Tap("OffShop");
        b.Step(60);

        // Paused by the pause button, the shop cannot take the pause over and leaves it in place.
        b.Tap("ButtonPause");
        Assert.Equal(0f, Time.timeScale);
        b.Tap("ButtonItemShop");
        b.Step(60);
        Assert.True(shop.isShopOn);
        b.Tap("OffShop");
        b.Step(60);
        Assert.False(shop.isShopOn);
        Assert.Equal(0f, Time.timeScale);
    }

    [Fact]
    public void A_tap_on_empty_ground_slides_the_bar_and_a_drag_does_not()
    {
        b.Play(2);
        b.Seconds(14);
        var toggle = InterfaceBattle.Find("ButtonEnableItem").GetComponent<ChoseItem>()!;
        var ground = EmptyGround();
        Assert.False(toggle.isEnableItem);
        b.Tap(ground);
        Assert.True(toggle.isEnableItem);
        b.Step(40);
        // The finger moves 60 pixels between press and lift, which makes this a drag, so the open
        // bar must stay open. The plain tap after it closes the bar, which shows that the point
        // still works.
        b.input.Touch(0, ground);
        b.Step();
        b.input.Touch(0, ground + new Vector2(60, 0));
        b.Step();
        b.input.Release(0);
        b.Step();
        Assert.True(toggle.isEnableItem);
        b.Tap(ground);
        Assert.False(toggle.isEnableItem);
    }

    /// <summary>A screen point where none of the three cameras hits anything.</summary>
    private static Vector2 EmptyGround()
    {
        // Tries 200 points, 20 pixels apart, in the middle part of the screen, and fails with a
        // clear message if something lies under each of them.
        for (var x = 300; x < 700; x += 20)
            for (var y = 150; y < 350; y += 20)
            {
                var p = new Vector2(x, y);
                if (Camera.allCameras.All(c => c.HitAtScreenPoint(p).collider == null)) return p;
            }
        throw new Xunit.Sdk.XunitException("no empty ground");
    }
}

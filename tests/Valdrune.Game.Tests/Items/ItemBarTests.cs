/*
 * Checks how the item bar hands out, counts and charges items, by comparing the button labels with
 * the stored counts. The gift tests start a bare map and call the button's own methods, since they
 * need map numbers up to 21 and no finger. The others play the shipped scene with taps and drags,
 * and must let the battle run and open the bar before they touch an item. Stored counts are set
 * before the battle starts.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Items;

/// <summary>The item bar in the shipped battle scene: gifts, counts, the first map's stocks and what a use costs.</summary>
[Collection(BattleCollection.Name)]
public sealed class ItemBarTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public void Dispose() => b.Dispose();

    /// <summary>
    /// Enum values count from 0 and button names from 1, so item5, with value 4, is ButtonItem5.
    /// </summary>
    private static ChoseItem Button(NameItem item) => InterfaceBattle.Find("ButtonItem" + ((int)item + 1)).GetComponent<ChoseItem>()!;

    private void OpenBar()
    {
        // The tap toggles the bar, so it must be closed beforehand; the 40 steps let it come to
        // rest before a button's place on the screen is used.
        b.Tap("ButtonEnableItem");
        b.Step(40);
    }

    /// <summary>A battlefield point near <paramref name="spot"/> with no land spot under it.</summary>
    private Vector3 OffAnySpot(Vector3 spot)
    {
        var spots = b.controller.enemyMoveControllerScript!.landPutFireCracker.Select(s => s.transform.position).ToList();
        // Tries twelve distances from 1 to 3.75 units in four directions, nearest first. A point
        // counts when it is more than one unit from each land spot and a finger can reach it; if
        // none does, the test fails here instead of dropping at a wrong place.
        for (var d = 1f; d < 4; d += 0.25f)
            foreach (var dir in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
            {
                var p = spot + dir * d;
                if (spots.All(s => Vector3.Distance(s, p) > 1f) && Valdrune.Game.Autoplay.BattleReader.Reachable(p)) return p;
            }
        throw new Xunit.Sdk.XunitException("no point off the spots");
    }

    /// <summary>Map n of a scene over bare map templates: enough for the bar's own rules, any map number.</summary>
    private void Bare(int map) => ControllerRig.Start(b.battle, map, Enumerable.Repeat(300, map + 1).ToArray(), maps: map);

    [Theory]
    [InlineData(2, NameItem.item1, 2)]
    [InlineData(3, NameItem.item2, 2)]
    [InlineData(5, NameItem.item3, 2)]
    [InlineData(8, NameItem.item4, 2)]
    [InlineData(12, NameItem.item5, 2)]
    [InlineData(15, NameItem.item6, 2)]
    [InlineData(18, NameItem.item7, 1)]
    [InlineData(21, NameItem.item8, 1)]
    public void A_map_gives_its_item_once_per_installation_and_shows_the_badge_until_the_first_use(int map, NameItem item, int amount)
    {
        // Starting the map grants the gift by itself, and the flag stored with it keeps a later
        // SetAddGift from granting again.
        Bare(map);
        Assert.Equal(amount, SaveItem.GetNumberItem(item));
        Assert.Equal(SaveItem.GiftGranted, SaveItem.GetGiftItem(item));
        Assert.Equal(amount.ToString(), Button(item).tex_NumberItem!.text);
        Assert.True(Button(item).obj_GiftItem!.activeSelf);
        // The upper bound leaves out the enum values that are bar buttons and not items.
        Assert.All(Enum.GetValues<NameItem>().Where(i => i != item && i <= NameItem.item8), other => Assert.Equal(0, SaveItem.GetNumberItem(other)));

        // Played again: nothing more.
        Button(item).SetAddGift();
        Assert.Equal(amount, SaveItem.GetNumberItem(item));

        // Using one item takes it from stock and turns the flag from granted to used, which hides
        // the badge. Used blocks the gift as granted does: with item1 the count goes from 2 to 1
        // and stays 1.
        Button(item).CheckMoveHand();
        Assert.Equal((amount - 1, SaveItem.GiftUsed), (SaveItem.GetNumberItem(item), SaveItem.GetGiftItem(item)));
        Assert.False(Button(item).obj_GiftItem!.activeSelf);
        Button(item).SetAddGift();
        Assert.Equal(amount - 1, SaveItem.GetNumberItem(item));
    }

    [Fact]
    public void A_gift_battle_gives_nothing_and_an_item_bought_and_used_before_its_map_still_gets_the_gift_there()
    {
        // The value 5 makes this a gift battle and must be set before the map starts. The gift
        // flag stays 0, so the gift is still owed, and an empty stock shows as a plus sign.
        GameData.xKcoin = 5;
        Bare(2);
        Assert.Equal((0, 0), (SaveItem.GetNumberItem(NameItem.item1), SaveItem.GetGiftItem(NameItem.item1)));
        Assert.Equal("+", Button(NameItem.item1).tex_NumberItem!.text);

        GameData.xKcoin = 1;
        // One bought and one used leaves 0 in stock and the flag at 0, because a use turns the
        // flag to used only where a gift was granted. The gift then brings the count to 2.
        SaveItem.AddNumberItem(NameItem.item1, 1);
        Button(NameItem.item1).CheckMoveHand();
        Assert.Equal(0, SaveItem.GetGiftItem(NameItem.item1));
        Button(NameItem.item1).SetAddGift();
        Assert.Equal((2, SaveItem.GiftGranted), (SaveItem.GetNumberItem(NameItem.item1), SaveItem.GetGiftItem(NameItem.item1)));
    }

    [Fact]
    public void On_map_1_only_items_1_and_2_show_with_stocks_of_their_own_and_the_stored_counts_stay()
    {
        // Three in the saved stock differ from the ten shown on map 1, so a mix-up of the two
        // counts would be seen.
        SaveItem.AddNumberItem(NameItem.item1, 3);
        b.Play(1);
        b.Seconds(14);
        Assert.All(Enum.GetValues<NameItem>().Where(i => i is >= NameItem.item3 and <= NameItem.item8),
            i => Assert.False(GameObject.Find("ButtonItem" + ((int)i + 1)) != null));
        Assert.Null(GameObject.Find("ButtonItemShop"));
        Assert.Equal(("10", "10"), (Button(NameItem.item1).tex_NumberItem!.text, Button(NameItem.item2).tex_NumberItem!.text));

        OpenBar();
        // Item 1 needs no land spot, so it can be dropped 1.5 units beside one. The use is taken
        // from the map's own count, 10 to 9, and the saved 3 stay.
        b.Drag("ButtonItem1", b.Spot(0) + new Vector3(1.5f, 0, 0));
        Assert.Equal(9, Button(NameItem.item1).tutoNumberItem1);
        Assert.Equal("9", Button(NameItem.item1).tex_NumberItem!.text);
        Assert.Equal(3, SaveItem.GetNumberItem(NameItem.item1));
    }

    [Fact]
    public void A_drop_that_is_only_a_tap_costs_nothing_a_mover_is_paid_as_the_finger_lifts_and_an_empty_item_opens_the_shop()
    {
        SaveItem.AddNumberItem(NameItem.item1, 1);
        SaveItem.AddNumberItem(NameItem.item3, 1);
        b.Play(6);
        b.Seconds(14);
        OpenBar();

        // A press and lift in place is no drop for an item that has to be aimed, so no Item1
        // object appears and the count stays 1.
        b.Tap("ButtonItem1");
        b.Step(2);
        Assert.Equal(1, SaveItem.GetNumberItem(NameItem.item1));
        Assert.Null(GameObject.Find("Item1"));

        // Touch and release are sent separately here, so the count can be read in between: still 1
        // with the finger down, 0 once it lifts.
        b.input.Touch(0, b.ScreenOf("ButtonItem3"));
        b.Step();
        Assert.Equal(1, SaveItem.GetNumberItem(NameItem.item3));
        b.input.Release(0);
        b.Step();
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item3));
        Assert.NotNull(GameObject.Find("Item3"));

        Assert.False(ShopController.instan!.isShopOn);
        // Item 4 has no stock, so the tap opens the shop and the count stays 0 instead of going to
        // -1.
        b.Tap("ButtonItem4");
        Assert.True(ShopController.instan.isShopOn);
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item4));
    }

    [Fact]
    public void A_gun_item_dropped_off_a_land_spot_stays_in_stock()
    {
        SaveItem.AddNumberItem(NameItem.item7, 1);
        b.Play(6);
        b.Seconds(14);
        OpenBar();
        // The same single cannon is dropped twice: off the spots it is not charged and no gun is
        // left behind, then on a spot it is charged and exactly one gun stands.
        b.Drag("ButtonItem7", OffAnySpot(b.Spot(0)));
        Assert.Equal(1, SaveItem.GetNumberItem(NameItem.item7));
        Assert.Empty(EngineObject.FindObjectsOfType<Item7>());
        b.Drag("ButtonItem7", b.Spot(0));
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item7));
        Assert.Single(EngineObject.FindObjectsOfType<Item7>());
    }
}

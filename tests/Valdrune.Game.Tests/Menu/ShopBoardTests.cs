/*
 * Runs the shop's buying rules through real taps: BuyItemm on a card and BuyKcoinn on the video
 * button, with balance and item counts read back from SaveItem. The constructor builds one shop
 * board, one marker and one flicker object. The cards a test makes share that marker and flicker,
 * so a tap on one card can change what another reports. Effects that take time, the balance pulse
 * and the blinking, only advance when the test steps the BattleHost.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The shop board's cards: two taps to buy, the marker moving between cards, refusals that change nothing, the balance pulse and the Kcoin video.</summary>
[Collection(BattleCollection.Name)]
public sealed class ShopBoardTests : IDisposable
{
    private readonly BattleHost battle = new();
    private readonly GameObject marker = new("Add");
    private readonly GameObject flicker = new("Flicker");
    private readonly Sub_Shop shop;

    public ShopBoardTests()
    {
        marker.SetActive(false);
        flicker.SetActive(false);
        var board = new GameObject("BoardShop");
        // The board stays inactive until textKcoin and its size of 30 are set, so whatever
        // Sub_Shop does on activation finds them in place.
        board.SetActive(false);
        shop = board.AddComponent<Sub_Shop>();
        shop.textKcoin = new GameObject("TextKcoin").AddComponent<TextMesh>();
        shop.textKcoin.fontSize = 30;
        board.SetActive(true);
    }

    public void Dispose()
    {
        BattleServices.Reset();
        battle.Dispose();
    }

    /// <summary>
    /// Builds a card wired to the shared marker and flicker, with a count text of its own. Tests
    /// with two cards place them at different x.
    /// </summary>
    private BuyItem Card(NameItem item, float x)
    {
        var card = new GameObject("Card" + item).AddComponent<BuyItem>();
        card.transform.position = new Vector3(x, 0, 0);
        card.enu_NameItem = item;
        card.objAdd = marker;
        card.flickerButtonShopKcoin = flicker;
        card.tex_NumberItem = new GameObject("Count").AddComponent<TextMesh>();
        return card;
    }

    [Fact]
    public void With_exactly_the_price_the_first_tap_marks_the_second_buys_and_the_marker_goes()
    {
        // The balance is exactly one price, so the purchase leaves 0. That cannot pay for another,
        // which is why the marker must be gone afterwards.
        SaveItem.AddCoin(SaveItem.GetPriseItem(NameItem.item2));
        var card = Card(NameItem.item2, 1);
        card.BuyItemm();
        Assert.True(card.isMarkedHere);
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item2));
        card.BuyItemm();
        Assert.Equal((0, 1, "1"), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item2), card.tex_NumberItem!.text));
        Assert.False(marker.activeSelf);
        battle.Seconds(1);
        Assert.Equal(("0", shop.fontDefault), (shop.textKcoin!.text, shop.textKcoin.fontSize)); // the pulse ends at its own size
    }

    [Fact]
    public void With_enough_for_two_the_marker_stays_after_a_purchase()
    {
        // Two prices allow three taps: the first marks, the second buys and leaves one price, and
        // the third buys at once because the card is still marked. The end state is 0 coins and 2
        // items.
        SaveItem.AddCoin(2 * SaveItem.GetPriseItem(NameItem.item1));
        var card = Card(NameItem.item1, 0);
        card.BuyItemm();
        card.BuyItemm();
        Assert.True(card.isMarkedHere);
        card.BuyItemm();
        Assert.Equal((0, 2), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1)));
    }

    [Fact]
    public void Tapping_another_affordable_card_moves_the_marker_without_buying()
    {
        SaveItem.AddCoin(5000);
        var a = Card(NameItem.item1, -2);
        var b = Card(NameItem.item3, 2);
        // Each card gets one tap. The second tap lands on an unmarked card, so it counts as a
        // first stage and the 5000 stays whole.
        a.BuyItemm();
        b.BuyItemm();
        Assert.True(b.isMarkedHere);
        Assert.False(a.isMarkedHere);
        Assert.Equal((5000, 0, 0), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1), SaveItem.GetNumberItem(NameItem.item3)));
    }

    [Fact]
    public void Too_little_Kcoin_changes_nothing_and_blinks_the_Kcoin_button_five_times()
    {
        SaveItem.AddCoin(SaveItem.GetPriseItem(NameItem.item8) - 1);
        var card = Card(NameItem.item8, 0);
        var shows = 0;
        card.BuyItemm();
        card.BuyItemm(); // no second stage for a refused card
        Assert.True(battle.Logged(BuyItem.LogFlick));
        // Holds the flicker's state from the frame before, so a blink that lasts several frames is
        // counted once, when it turns on. The first pass samples before any step and so catches a
        // flicker switched on by the tap itself. Two refused taps must still add up to five
        // blinks.
        var was = false;
        for (var frame = 0; frame < 100; frame++)
        {
            if (flicker.activeSelf && !was) shows++;
            was = flicker.activeSelf;
            battle.Step();
        }
        Assert.Equal(5, shows);
        Assert.False(flicker.activeSelf);
        Assert.Equal((SaveItem.GetPriseItem(NameItem.item8) - 1, 0), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item8)));
        Assert.False(marker.activeSelf);
    }

    [Fact]
    public void A_refused_tap_while_another_card_is_marked_only_hides_the_marker()
    {
        // The balance covers item1 but must stay below the price of item7. The refused tap then
        // finds a marker to hide and does that instead of blinking.
        SaveItem.AddCoin(SaveItem.GetPriseItem(NameItem.item1));
        var cheap = Card(NameItem.item1, -2);
        var dear = Card(NameItem.item7, 2);
        cheap.BuyItemm();
        dear.BuyItemm();
        Assert.False(marker.activeSelf);
        Assert.False(battle.Logged(BuyItem.LogFlick));
        battle.Seconds(0.5f);
        Assert.False(flicker.activeSelf);
    }

    [Fact]
    public void The_Kcoin_video_pays_once_watched_and_offline_shows_the_notice()
    {
        var services = new RecordingServices().Install();
        var service = new GameObject("InAppSettingKcoin").AddComponent<InAppSettingKcoin>();
        var button = new GameObject("BtnVideoKcoin").AddComponent<BuyKcoin>();

        new GameObject("Pobup").AddComponent<Pobup>();
        var notice = new GameObject("PobupInternet").AddComponent<InternetNotice>();
        notice.text = new GameObject("Text").AddComponent<TextMesh>();
        notice.background = new GameObject("Background").AddComponent<SpriteRenderer>();
        // The taps run from offline, to online without a video, to online with one. The first two
        // must leave no ShowAdColony call, or the single call expected after the third would not
        // hold.
        services.online = false;
        button.BuyKcoinn();
        Assert.Equal(InternetNotice.Message, notice.text.text);
        Assert.True(notice.background.gameObject.activeSelf);

        services.online = true;
        button.BuyKcoinn(); // no video loaded: nothing
        Assert.DoesNotContain(nameof(RecordingServices.ShowAdColony), services.calls);
        services.giftVideoReady = true;
        button.BuyKcoinn();
        Assert.True(battle.Logged("Buy item: showVideo"));
        Assert.Single(services.calls, nameof(RecordingServices.ShowAdColony));
        Assert.Equal(new GiftVideo(SaveItem.kcoinWhenSceneVideo, 0, 0, false), services.lastGift);
        Assert.Equal(0, SaveItem.GetCoin()); // nothing before the video is watched
        // Calling the recorded callback stands for the video reaching its end. The balance goes
        // from 0 to kcoinWhenSceneVideo only here, not when the video is shown.
        services.lastVideoFinish!();
        Assert.Equal(SaveItem.kcoinWhenSceneVideo, SaveItem.GetCoin());
        Assert.Same(service, InAppSettingKcoin.Instance);
    }
}

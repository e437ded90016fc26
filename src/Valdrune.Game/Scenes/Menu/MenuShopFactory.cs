/*
 * Assembles the shop board and wires its parts to the behaviours that run it: Sub_Shop for tabs,
 * balance and closing, a BuyItem on each card, and a BuyKcoin on the video button. Create makes
 * the sliding board first, then Sub_Shop, because the tab and close buttons bind to its methods,
 * and last the two pages. The pages occupy the same area, so the item page starts visible and the
 * Kcoin page hidden. One marker, one burst and one flicker picture are shared by the eight cards.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Util;
using K = Valdrune.Game.Scenes.Menu.MenuRewardKit;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>The shop board: the balance, two page tabs, eight item cards with the shared buy marker, and the Kcoin video.</summary>
public static class MenuShopFactory
{
    /// <summary>
    /// Sizes the board's picture and its collider, and places the close button: half of 8.1 by 4.4
    /// less 0.3 each way gives (3.75, 1.9).
    /// </summary>
    public static readonly Vector2 Size = new(8.1f, 4.4f);
    /// <summary>
    /// Four cards with gaps of 0.1 take 4 x 1.8 + 3 x 0.1 = 7.5, which fits the board's 8.1. The
    /// two rows sit 1.56 apart, leaving 0.11 between cards 1.45 high.
    /// </summary>
    private static readonly Vector2 CardSize = new(1.8f, 1.45f);

    public static Sub_Shop Create(Transform parent)
    {
        KcoinService();
        var (board, mover) = K.Board("BoardShop", parent, "ui.board.popup", Size);
        // Heights are counted down from the board's upper edge: 2.2 - 0.34 = 1.86 for the title,
        // then 1.24 for the tabs, so they follow a change of Size.
        var top = Size.Y / 2 - 0.34f;
        SceneKit.Label("Title", board.transform, 0, top, "Shop", 0.3f, TextAnchor.MiddleCenter, K.Order + 2);
        var tabs = top - 0.62f;
        // Level with the tabs, left of them: at the title's height the plate covered the ribbon's end.
        var plate = SceneKit.Picture("KcoinPlate", board.transform, -Size.X / 2 + 1.15f, tabs, "ui.plate", K.Order + 1, new Vector2(1.8f, 0.46f));
        SceneKit.Picture("IconKcoin", plate.transform, -0.62f, 0, "icon.kcoin", K.Order + 2, new Vector2(0.34f, 0.34f));
        // The coin count is read once, at build time; Sub_Shop receives the label below so that it
        // can be changed later.
        var balance = SceneKit.Label("TextKcoin", plate.transform, 0.12f, 0, SaveItem.GetCoin().ToString(), 0.24f, TextAnchor.MiddleCenter, K.Order + 2);
        balance.color = K.Gold;

        var shop = board.AddComponent<Sub_Shop>();
        shop.moveObjToPos = mover;
        shop.textKcoin = balance;
        // Taken from the finished label, so a new text height given above carries over without a
        // second number to edit.
        shop.fontDefault = balance.fontSize;
        K.Button("TabItems", board.transform, -0.95f, tabs, "ui.ribbon.green", new Vector2(1.7f, 0.42f), "Items", 0.18f, K.Order + 2, shop.OnBuyItem);
        var kcoinTab = K.Button("TabKcoin", board.transform, 0.95f, tabs, "ui.ribbon.gold", new Vector2(1.7f, 0.42f), "Free Kcoin", 0.18f, K.Order + 2, shop.OnBuyKcoin);
        // A little larger than the tab it lies on, so it shows around the edges. It has to exist
        // before ItemPage runs, which passes it to every card.
        var flicker = SceneKit.Picture("Flicker", kcoinTab.transform, 0, 0, "ui.shop.flicker", K.Order + 4, new Vector2(1.9f, 0.6f)).gameObject;
        flicker.SetActive(false);
        K.Close(board.transform, Size, shop.OffBoardShop);

        shop.objShopItem = ItemPage(board.transform, flicker);
        shop.objShopKcoin = KcoinPage(board.transform);
        shop.objShopKcoin.SetActive(false);
        return shop;
    }

    /// <summary>The kept video service, made by the first menu that needs it.</summary>
    private static void KcoinService()
    {
        // The service outlives a menu build, so a later build finds Instance set and must not add
        // a second one.
        if (InAppSettingKcoin.Instance != null) return;
        new GameObject("InAppSettingKcoin").AddComponent<InAppSettingKcoin>();
    }

    /// <summary>
    /// Marker and burst are made before the loop because each card's BuyItem is given a reference
    /// to both.
    /// </summary>
    private static GameObject ItemPage(Transform board, GameObject flicker)
    {
        var page = SceneKit.Obj("ShopItem", board, 0, -0.45f);
        var marker = SceneKit.Picture("Add", page.transform, 0, 0, "ui.shop.select", K.Order + 6, CardSize + new Vector2(0.12f, 0.12f)).gameObject;
        // Cards stand at Z -0.1, so -0.3 puts the marker in front of whichever card it is moved
        // to.
        marker.transform.localPosition = marker.transform.localPosition with { Z = -0.3f };
        SceneKit.Label("Again", marker.transform, 0, -0.86f, "Tap again to buy", 0.14f, TextAnchor.MiddleCenter, K.Order + 7).color = K.Gold;
        marker.SetActive(false);
        var burst = SceneKit.Picture("Burst", page.transform, 0, 0, "ui.star.burst", K.Order + 8, new Vector2(1.2f, 1.2f)).gameObject;
        var off = burst.AddComponent<TimeDestroy>();
        // Set to switch off rather than destroy, since the same burst must serve the next purchase
        // on any card.
        off.stypeDes = StypeDes.SetActive;
        off.isRealtime = true;
        off.timeDesTroy = 0.5f;
        burst.SetActive(false);
        // The index is cast straight to NameItem and also picks the row in MenuRewardKit.Items, so
        // the count, the enum's numbering from 0 to 7 and that table must stay in step.
        for (var i = 0; i < 8; i++)
        {
            var item = (NameItem)i;
            // Columns are centred on the page at a pitch of 1.9: i = 0 gives -2.85 and i = 3 gives
            // 2.85. For i = 5 the column is 1, so x is -0.95, in the lower row.
            var x = (i % 4 - 1.5f) * (CardSize.X + 0.1f);
            var y = i < 4 ? 0.78f : -0.78f;
            var card = SceneKit.Picture("Card" + (i + 1), page.transform, x, y, "ui.shop.offer", K.Order + 2, CardSize).gameObject;
            card.transform.localPosition = card.transform.localPosition with { Z = -0.1f };
            card.AddComponent<Engine.Physics.BoxCollider2D>().size = CardSize;
            K.ItemPicture(card.transform, item, 0, 0.08f, 0.62f, K.Order + 3);
            SceneKit.Label("Name", card.transform, 0, 0.56f, K.Title(item), 0.14f, TextAnchor.MiddleCenter, K.Order + 3);
            var price = SceneKit.Label("Price", card.transform, 0.1f, -0.5f, SaveItem.GetPriseItem(item).ToString(), 0.17f, TextAnchor.MiddleCenter, K.Order + 3);
            price.color = K.Gold;
            SceneKit.Picture("IconKcoin", card.transform, -0.5f, -0.5f, "icon.kcoin", K.Order + 3, new Vector2(0.24f, 0.24f));
            var badge = SceneKit.Picture("Owned", card.transform, 0.64f, 0.3f, "ui.badge.count", K.Order + 4, new Vector2(0.34f, 0.34f));
            var buy = card.AddComponent<BuyItem>();
            buy.enu_NameItem = item;
            buy.objAdd = marker;
            buy.flickerButtonShopKcoin = flicker;
            buy.tex_NumberItem = SceneKit.Label("Count", badge.transform, 0, 0, "0", 0.15f, TextAnchor.MiddleCenter, K.Order + 5);
            buy.traPosParticle = card.transform;
            buy.traParticle = burst.transform;
            // Called only after the item and its count label are assigned; any earlier and those
            // fields would still be unset.
            buy.ShowNumberItem();
            MenuFrameFactory.ShrinkLook(card);
            // Must follow ShrinkLook, which is relied on to supply the Event_Button. The ! makes
            // no check at run time, so a missing component would throw here.
            card.GetComponent<Event_Button>()!.myEvent.Add(buy.BuyItemm);
        }
        return page;
    }

    private static GameObject KcoinPage(Transform board)
    {
        var page = SceneKit.Obj("ShopKcoin", board, 0, -0.45f);
        SceneKit.Picture("Offer", page.transform, 0, 0.25f, "ui.shop.offer.kcoin", K.Order + 2, new Vector2(3.2f, 2.2f));
        SceneKit.Label("Text", page.transform, 0, 0.95f, "Watch a video for " + SaveItem.kcoinWhenSceneVideo + " Kcoin", 0.2f, TextAnchor.MiddleCenter, K.Order + 3);
        // No action is passed because the handler belongs to a BuyKcoin that sits on this very
        // button, which can be added only once the button exists. The empty caption makes K.Button
        // skip its label.
        var video = K.Button("BtnVideoKcoin", page.transform, 0, -0.3f, "ui.badge.video", new Vector2(0.8f, 0.8f), "", 0, K.Order + 3, null);
        var buy = video.AddComponent<BuyKcoin>();
        buy.typeBuyKcoin = typeBuyKcoin.showVideo;
        video.GetComponent<Event_Button>()!.myEvent.Add(buy.BuyKcoinn);
        // Uses the same constant as the offer text, so the two amounts cannot disagree. At -0.58
        // it clears the button's lower edge at -0.4.
        SceneKit.Label("Caption", video.transform, 0, -0.58f, "+" + SaveItem.kcoinWhenSceneVideo, 0.2f, TextAnchor.MiddleCenter, K.Order + 4).color = K.Gold;
        return page;
    }
}

/*
 * Builds the shop under the hud in two parts: an inactive object carrying ShopController and
 * ButtonShop, and the board with its pictures, labels and touch areas. Create makes both and fills
 * the two components' references, then has Offer build one plate for each item bar entry and
 * VideoOffer the Kcoin side. The offers share one selection mark, one flicker and one sparkle, so
 * those are made before the loop. The controller object is switched on last, once its references
 * are set.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The battle's shop board, parked below the view until opened: its two tabs, the eight item offers (two rows
/// of four, each with its price, the count in stock and flying copies of its picture), the Kcoin tab's video
/// offer, the close button, the shared selection mark, the Kcoin tab's blink and the purchase sparkle.
/// </summary>
public static class ShopFactory
{
    /// <summary>
    /// Base of the board's drawing order: offer plates sit at +1, item pictures +2, texts +3, the
    /// selection mark +4, the flicker +5, the close button +6, click markers +8, the sparkle +20
    /// and flying copies +30, so a copy in flight draws over the rest.
    /// </summary>
    public const int Order = 300;
    public static readonly Vector2 BoardSize = new(4.6f, 3f);
    /// <summary>
    /// Both are local to the hud, which is also the board's parent, so board and marks share one
    /// space. Parked at y -14, the board, 3 units high, reaches up only to -12.5.
    /// </summary>
    private static readonly Vector3 OpenAt = new(0, -0.3f, 0), ClosedAt = new(0, -14f, 0);
    private const int FlyingCopies = 3;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    /// <summary>
    /// The entries of bar.items set the number and order of the offers; buyView may be null and is
    /// passed on as it is.
    /// </summary>
    public static ShopController Create(Transform hud, Camera buttonView, Camera battleView, Camera? buyView, ItemBarFactory.Bar bar)
    {
        // SceneKit.Obj falls back to the default layer when given none, so the hud's layer is
        // passed explicitly to keep the board on it.
        var layer = hud.gameObject.layer;
        var go = SceneKit.Obj("ShopController", hud, 0, 0, layer);
        go.SetActive(false);
        var controller = go.AddComponent<ShopController>();
        controller.tra_Enable = SceneKit.Obj("PosShopEnable", hud, OpenAt, layer).transform;
        controller.tra_posOff = SceneKit.Obj("PosShopOff", hud, ClosedAt, layer).transform;
        var board = SceneKit.Obj("ShopBoard", hud, ClosedAt, layer);
        controller.obj_Shop = board;

        var touches = go.AddComponent<ButtonShop>();
        controller.buttonShopScript = touches;
        touches.cameraButton = buttonView;
        touches.cameraZoomMove = battleView;
        touches.cameraBuyFirecracker = buyView;
        touches.choseItemScript = bar.toggle;
        touches.clipClicked = SceneAssets.Clip(ClipNames.ShopClicked);
        touches.sp_BuyItem = SceneAssets.Sprite("ui.board.shop.items");
        touches.sp_BuyKcoin = SceneAssets.Sprite("ui.board.shop.kcoin");
        touches.spriteRendererShop = SceneKit.Picture("Board", board.transform, 0, 0, "ui.board.shop.items", Order, BoardSize);

        Tab("BuyItem", board.transform, -1.62f);
        Tab("BuyKcoin", board.transform, -0.70f);
        var close = SceneKit.Obj("OffShop", board.transform, 2.12f, 1.32f, layer);
        SceneKit.Picture(close, "ui.button.close", Order + 6, new Vector2(0.42f, 0.42f));
        close.AddComponent<BoxCollider2D>().size = new Vector2(0.46f, 0.46f);
        controller.tex_Kcoin = SceneKit.Label("TextKcoin", board.transform, 1.5f, 1.12f, "0", 0.17f, TextAnchor.MiddleCenter, Order + 3);
        controller.tex_Kcoin.color = Gold;

        var flicker = SceneKit.Picture("FlickerKcoin", board.transform, -0.70f, 1.06f, "ui.shop.flicker", Order + 5, new Vector2(1.1f, 0.46f)).gameObject;
        flicker.SetActive(false);
        var sparkle = GunTemplates.Hidden(GunTemplates.OneShot("PurchaseEffect", board.transform, "effect.gold", Order + 20));
        // Each marker is slightly larger than the plate it fits: 0.98 by 1.06 for an item plate of
        // 0.9 by 0.98, 1.3 by 1.5 for the video plate of 1.2 by 1.4. Resize them together.
        touches.tra_ClickBuyItem = Marker("ClickBuyItem", board.transform, new Vector2(0.98f, 1.06f));
        touches.tra_ClickBuyKcoin = Marker("ClickBuyKcoin", board.transform, new Vector2(1.3f, 1.5f));

        var items = SceneKit.Obj("ItemOffers", board.transform, 0, 0, layer);
        touches.obj_ParentButtonItem = items;
        var select = SceneKit.Picture("Selected", items.transform, 0, 0, "ui.shop.select", Order + 4, new Vector2(0.98f, 1.06f)).gameObject;
        select.SetActive(false);
        for (var i = 0; i < bar.items.Count; i++)
        {
            var offer = Offer(items.transform, i, bar.items[i], select, flicker);
            offer.traParticle = sparkle.transform;
        }
        var kcoin = SceneKit.Obj("KcoinOffers", board.transform, 0, 0, layer);
        touches.obj_ParentButtonKCoin = kcoin;
        VideoOffer(kcoin.transform);
        // The board starts with its items sprite, so the Kcoin side starts hidden to match.
        kcoin.SetActive(false);

        go.SetActive(true);
        return controller;
    }

    /// <summary>
    /// A touch area without a picture of its own. The two centres are 0.92 apart and each area is
    /// 0.88 wide, which leaves a gap of 0.04, so one point cannot hit both tabs.
    /// </summary>
    private static void Tab(string name, Transform board, float x)
    {
        var tab = SceneKit.Obj(name, board, x, 1.06f, board.gameObject.layer);
        tab.AddComponent<BoxCollider2D>().size = new Vector2(0.88f, 0.4f);
    }

    private static Transform Marker(string name, Transform board, Vector2 size)
    {
        var marker = SceneKit.Picture(name, board, 0, 0, "ui.shop.select", Order + 8, size);
        marker.color = new Color(1, 1, 0.6f, 0.8f);
        marker.gameObject.SetActive(false);
        return marker.transform;
    }

    /// <summary>Offer i in a grid of four columns; its first child is the picture the flying copies start from.</summary>
    private static ItemDisplayInShop Offer(Transform parent, int i, ChoseItem button, GameObject select, GameObject flicker)
    {
        // Integer division picks the row: i = 5 gives column 1, row 1, so x = -0.5 and y = -0.79.
        // A ninth entry would land at y = -1.83, below the board's lower edge at -1.5.
        var (x, y) = (-1.5f + (i % 4), 0.25f - (i / 4) * 1.04f);
        var item = button.enu_nameItem;
        var go = SceneKit.Obj("B_Item" + (i + 1), parent, x, y, parent.gameObject.layer);
        var icon = $"icon.item.{i + 1}";
        // Must stay the first child made here. The plate below it goes on the offer object itself
        // and takes no child place.
        SceneKit.Picture("Picture", go.transform, 0, 0.14f, icon, Order + 2, new Vector2(0.5f, 0.5f));
        SceneKit.Picture(go, "ui.shop.offer", Order + 1, new Vector2(0.9f, 0.98f));
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.9f, 0.98f);
        var price = SceneKit.Label("TextPrice", go.transform, 0.08f, -0.3f, SaveItem.GetPriseItem(item).ToString(), 0.15f, TextAnchor.MiddleCenter, Order + 3);
        price.color = Gold;
        SceneKit.Picture("IconKcoin", go.transform, -0.3f, -0.3f, "icon.kcoin", Order + 3, new Vector2(0.16f, 0.16f));
        var offer = go.AddComponent<ItemDisplayInShop>();
        offer.enu_NameItem = item;
        offer.choseItemScript = button;
        offer.tra_Target = button.transform;
        offer.objAdd = select;
        offer.flickerButtonShopKcoin = flicker;
        offer.traPosParticle = go.transform;
        offer.tex_NumberItem = SceneKit.Label("TextNumber", go.transform, 0.3f, 0.36f, "0", 0.14f, TextAnchor.MiddleCenter, Order + 3);
        // The copies start exactly over the picture, at 0.4 instead of 0.5 units, and are listed
        // in the order they are made.
        for (var k = 0; k < FlyingCopies; k++)
        {
            offer.lis_TranChild.Add(SceneKit.Picture("Flying" + k, go.transform, 0, 0.14f, icon, Order + 30, new Vector2(0.4f, 0.4f)).transform);
        }
        return offer;
    }

    private static void VideoOffer(Transform parent)
    {
        var go = SceneKit.Obj("B_ItemKcoinVideo", parent, 0, -0.2f, parent.gameObject.layer);
        SceneKit.Picture(go, "ui.shop.offer.kcoin", Order + 1, new Vector2(1.2f, 1.4f));
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.2f, 1.4f);
        go.AddComponent<ItemKcoinInShop>();
        SceneKit.Label("TextReward", go.transform, 0, -0.42f, "+" + SaveItem.kcoinWhenSceneVideo, 0.2f, TextAnchor.MiddleCenter, Order + 3).color = Gold;
        // Hangs on the parent, not on the plate: the plate's top edge is at -0.2 + 0.7 = 0.5, so
        // 0.75 puts the line above it.
        SceneKit.Label("TextWatch", parent, 0, 0.75f, "Watch a video for Kcoin", 0.2f, TextAnchor.MiddleCenter, Order + 3);
    }
}

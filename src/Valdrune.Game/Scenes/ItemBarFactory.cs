using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The item bar under the top bar, pinned to the left edge: eight item buttons and the shop button. Its toggle
/// stands in the top bar; hidden, the bar waits above the view, shown, it slides down over the top of the field.
/// Each item button holds the hidden template its use creates.
/// </summary>
public static class ItemBarFactory
{
    public const int Order = 70;
    /// <summary>Above the top bar it stands on.</summary>
    private const int OrderToggle = 52;
    /// <summary>The shown bar runs below the top bar and the countdown; the hidden one waits above the view.</summary>
    private const float ShownY = -1.3f, HiddenY = 0.6f;
    public const float Slot = 0.52f, Pitch = 0.56f;
    private const float FirstX = 0.38f;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);

    /// <summary>The built bar: its toggle and its eight item buttons in item order.</summary>
    public sealed record Bar(ChoseItem toggle, IReadOnlyList<ChoseItem> items);

    /// <summary>On the first map only items 1 and 2 show (the bar's buttons hide the others), so the plate holds two.</summary>
    public static Bar Create(Transform hud, Camera view, IReadOnlyList<GameObject?> templates, bool firstMap)
    {
        var layer = hud.gameObject.layer;
        var anchor = BattleInterfaceFactory.Anchor("AnchorItemBar", hud, view, new Vector2(-1, 1), Vector2.Zero);
        var buttons = (int)NameItem.item8 + 2;
        var lastX = FirstX + (firstMap ? 1 : buttons - 1) * Pitch;
        var shown = SceneKit.Obj("PosEnableItem", anchor, 0, ShownY, layer).transform;
        // Hidden, the bar waits above the top edge of the view, where it covers nothing of the field.
        var hidden = SceneKit.Obj("PosOffItem", anchor, 0, HiddenY, layer).transform;
        var bar = SceneKit.Obj("ItemBar", anchor, hidden.localPosition, layer);
        SceneKit.Picture("Plate", bar.transform, (FirstX + lastX) / 2, 0, "ui.itembar.plate", Order, new Vector2(lastX - FirstX + Pitch + 0.1f, 0.68f));

        var items = new List<ChoseItem>();
        var click = SceneAssets.Clip(ClipNames.ItemClicked);
        for (var i = 0; i <= (int)NameItem.item8; i++)
        {
            var item = (NameItem)i;
            var button = Button("ButtonItem" + (i + 1), bar.transform, FirstX + i * Pitch, "ui.itembar.slot");
            SceneKit.Picture("Icon", button.transform, 0, 0.02f, $"icon.item.{i + 1}", Order + 2, new Vector2(0.4f, 0.4f));
            var chose = button.AddComponent<ChoseItem>();
            chose.enu_nameItem = item;
            chose.clip_Clicked = click;
            chose.obj_item = i < templates.Count ? templates[i] : null;
            chose.tex_NumberItem = SceneKit.Label("TextNumber", button.transform, 0.16f, -0.16f, "+", 0.15f, TextAnchor.MiddleCenter, Order + 4);
            chose.tex_NumberItem.color = Gold;
            chose.obj_GiftItem = SceneKit.Picture("Gift", button.transform, 0.18f, 0.18f, "ui.badge.gift", Order + 5, new Vector2(0.22f, 0.22f)).gameObject;
            chose.obj_GiftItem.SetActive(false);
            chose.picture = button.GetComponent<SpriteRenderer>();
            chose.spriteLock = SceneAssets.Sprite("ui.itembar.slot.locked");
            chose.spriteUnLock = SceneAssets.Sprite("ui.itembar.slot");
            items.Add(chose);
        }
        var shop = Button("ButtonItemShop", bar.transform, FirstX + (buttons - 1) * Pitch, "ui.itembar.shop").AddComponent<ChoseItem>();
        shop.enu_nameItem = NameItem.itemShop;
        shop.clip_Clicked = click;

        // The toggle stays in the top bar, left of the Kcoin balance, following the right edge as that does.
        var toggleObject = BattleInterfaceFactory.Anchor("ButtonEnableItem", hud, view, new Vector2(1, 1), new Vector2(-1.75f, -0.3f)).gameObject;
        var arrow = SceneKit.Picture(toggleObject, "ui.itembar.toggle.right", OrderToggle, new Vector2(0.3f, Slot));
        toggleObject.AddComponent<BoxCollider2D>().size = new Vector2(0.4f, Slot + 0.1f);
        var toggle = toggleObject.AddComponent<ChoseItem>();
        toggle.enu_nameItem = NameItem.enableItem;
        toggle.clip_Clicked = click;
        toggle.picture = arrow;
        toggle.spriteRight = SceneAssets.Sprite("ui.itembar.toggle.right");
        toggle.spriteLeft = SceneAssets.Sprite("ui.itembar.toggle.left");

        foreach (var chose in items.Append(shop).Append(toggle))
        {
            chose.obj_ParentItem = bar;
            chose.tra_PosEnableItem = shown;
            chose.tra_PosOffItem = hidden;
        }
        return new Bar(toggle, items);
    }

    private static GameObject Button(string name, Transform bar, float x, string sprite)
    {
        var go = SceneKit.Obj(name, bar, x, 0, bar.gameObject.layer);
        SceneKit.Picture(go, sprite, Order + 1, new Vector2(Slot, Slot));
        go.AddComponent<BoxCollider2D>().size = new Vector2(Slot, Slot);
        return go;
    }
}

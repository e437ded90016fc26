using System.Numerics;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Items;

/// <summary>The toggle's side of the bar: sliding it in and out.</summary>
public sealed partial class ChoseItem
{
    private const float AtRest = 0.1f;

    /// <summary>On map 1 the bar slides only once the tutorial is past its item step (or runs no tutorial).</summary>
    private static bool BarMayMove => mapIndex != 1 || Tutorial.instan == null || Tutorial.stepItem < Tutorial.instan.choseItemIndex;

    public void OnItem()
    {
        if (!BarMayMove) return;
        Slide(tra_PosEnableItem, spriteLeft);
        isEnableItem = true;
    }

    public void OffItem()
    {
        if (!BarMayMove) return;
        Slide(tra_PosOffItem, spriteRight);
        isEnableItem = false;
    }

    /// <summary>To the other state; the state is read from where the bar is, so a tap during a slide is judged by position.</summary>
    public void OnOffAutoItem()
    {
        if (obj_ParentItem == null) return;
        var at = obj_ParentItem.transform.position;
        if (tra_PosEnableItem != null && Vector3.Distance(at, tra_PosEnableItem.position) < AtRest) isEnableItem = true;
        else if (tra_PosOffItem != null && Vector3.Distance(at, tra_PosOffItem.position) < AtRest) isEnableItem = false;
        SoundManager.Instance?.PlaySingle(clip_Clicked);
        if (!BarMayMove) return;
        isEnableItem = !isEnableItem;
        Slide(isEnableItem ? tra_PosEnableItem : tra_PosOffItem, isEnableItem ? spriteLeft : spriteRight);
    }

    private void Slide(Engine.Core.Transform? target, Engine.Rendering.Sprite? arrow)
    {
        if (obj_ParentItem == null || target == null) return;
        if (picture != null && arrow != null) picture.sprite = arrow;
        UiGame.instan?.MoveLerpToPos(obj_ParentItem, target.position, speedEnable);
    }
}

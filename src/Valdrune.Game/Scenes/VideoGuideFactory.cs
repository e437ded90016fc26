using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The video and shop guide: one object, and a pulsing gold frame on each control it points at (the settings
/// button, the end board's money video and social buttons, the item bar's shop button, the shop's Kcoin tab and
/// its Kcoin video). Each frame rides on its control, so it slides and hides with it.
/// </summary>
public static class VideoGuideFactory
{
    public static TutoClickVideo Create(Transform hud)
    {
        var go = SceneKit.Obj("TutoClickVideo", hud, 0, 0, hud.gameObject.layer);
        go.SetActive(false);
        var guide = go.AddComponent<TutoClickVideo>();
        guide.tutoButtonSetting = Hint(hud, "ButtonSetting");
        guide.tutoButtonGetMoney = Hint(hud, "Button_GetMoney");
        guide.tutoButtonShop = Hint(hud, "ButtonItemShop");
        guide.tutoButtonShopKcoin = Hint(hud, "BuyKcoin");
        guide.tutoButtonGetKcoin = Hint(hud, "B_ItemKcoinVideo");
        guide.tutoButtonFace = Hint(hud, "FaceBook");
        // The Kcoin video's own picture gives way to its hint while that shows.
        guide.btnChildGetKcoin = Deep(hud, "B_ItemKcoinVideo")?.Find("TextReward")?.gameObject;
        foreach (var hint in new[] { guide.tutoButtonGetMoney, guide.tutoButtonShop, guide.tutoButtonShopKcoin, guide.tutoButtonGetKcoin, guide.tutoButtonFace })
            hint?.SetActive(false);
        go.SetActive(true);
        return guide;
    }

    private static GameObject? Hint(Transform hud, string target)
    {
        if (Deep(hud, target) is not { } control) return null;
        var picture = control.GetComponent<SpriteRenderer>();
        var size = (picture?.size ?? new Vector2(0.5f, 0.5f)) + new Vector2(0.16f, 0.16f);
        var hint = SceneKit.Picture("TutoHint", control, 0, 0, "ui.info.select", (picture?.sortingOrder ?? 0) + 10, size);
        hint.color = new Color(1f, 0.9f, 0.4f, 1f);
        hint.gameObject.AddComponent<HintPulse>();
        return hint.gameObject;
    }

    private static Transform? Deep(Transform parent, string name)
    {
        for (var i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.name == name) return child;
            if (Deep(child, name) is { } found) return found;
        }
        return null;
    }
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The battle's video buttons under the health and money labels (they follow the labels wherever the HUD puts
/// them), and the interstitial guard. A button shows only its plus badge, and only while it can be pressed.
/// </summary>
public static class VideoButtonsFactory
{
    private const int Order = 60;
    private static readonly Vector2 BadgeSize = new(0.86f, 0.3f);

    public static void Create(GameController controller, Camera hudCamera)
    {
        if (controller.labelHealth != null)
        {
            var heart = Button<VideoToGetHeart>("VideoToGetHeart", controller.labelHealth.transform, hudCamera, "+3");
            heart.GetComponent<ClickButton>()!.onClick.Add(heart.OnVideoToAddHeart);
        }
        if (controller.labelMoney != null)
        {
            var money = Button<VideoToGetMoney>("VideoToGetMoney", controller.labelMoney.transform, hudCamera, "+" + SaveItem.moneyWhenSceneVideo);
            money.GetComponent<ClickButton>()!.onClick.Add(money.OnVideoToAddMoney);
        }
        new GameObject("CloseShowIntertitial").AddComponent<CloseShowIntertitial>();
    }

    private static T Button<T>(string name, Transform label, Camera hudCamera, string caption) where T : VideoPlusButton, new()
    {
        var go = SceneKit.Obj(name, label, 0.3f, -0.4f, label.gameObject.layer);
        go.AddComponent<BoxCollider2D>().size = BadgeSize;
        var plus = SceneKit.Obj("ButtonPlus", go.transform, 0, 0, go.layer);
        SceneKit.Picture(plus, "ui.badge.video", Order, BadgeSize);
        SceneKit.Label("Text", plus.transform, 0.15f, 0, caption, 0.17f, TextAnchor.MiddleCenter, Order + 1);
        var click = go.AddComponent<ClickButton>();
        click.view = hudCamera;
        var button = go.AddComponent<T>();
        button.objButtonPlus = plus;
        return button;
    }
}

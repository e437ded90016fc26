/*
 * Builds the battle's eight item templates under an inactive parent, then passes them to the item
 * bar, whose buttons take them by position. The finished bar goes on to the shop, and the HUD is
 * searched for the Hell Fire button to mark, so the gun menu has to exist before Create runs.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>The battle's items: the hidden templates each item button creates, the item bar and the shop board.</summary>
public static class ItemFactory
{
    public static ItemBarFactory.Bar Create(Transform hud, Camera hudCamera, Camera battleCamera, ButtonGame buttons, Vector2? cameraBoundary)
    {
        // Without a boundary the field falls back to a 16:9 area as high as the battle view.
        var field = cameraBoundary ?? new Vector2(GamePlayScene.BattleViewSize * 16 / 9f, GamePlayScene.BattleViewSize);
        var parked = new GameObject("ItemTemplates");
        parked.SetActive(false);
        var t = parked.transform;
        // Order matters: the bar gives entry i to the button of NameItem value i, so swapping two
        // entries swaps what their buttons create.
        GameObject?[] templates =
        [
            StrikeTemplates.Mine(t).gameObject,
            StrikeTemplates.Blast(t).gameObject,
            StrikeTemplates.Mover("SlowAll", "item.mover.slow", field, t).gameObject,
            StrikeTemplates.TimeBomb(t).gameObject,
            StrikeTemplates.Mover("DesAllEnemy", "item.mover.destroy", field, t).gameObject,
            GunItemTemplates.HellFireGun(t).gameObject,
            GunItemTemplates.Cannon(t).gameObject,
            GunItemTemplates.Pedestal(t).gameObject,
        ];
        var bar = ItemBarFactory.Create(hud, hudCamera, templates, firstMap: Prefs.GetInt("Map", 1) <= 1);
        ShopFactory.Create(hud, hudCamera, battleCamera, buttons.cameraButtonFireCreacker1, bar);
        HellFireButtonMark(hud);
        return bar;
    }

    /// <summary>Where the Hell Fire gun's hint hand points: on the gun menu's Hell Fire button.</summary>
    private static void HellFireButtonMark(Transform hud)
    {
        // The search includes inactive objects, since the gun menu may be closed; without a match
        // no mark is made.
        var button = hud.gameObject.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.gameObject.name == "ButtonHellFire");
        if (button != null) SceneKit.Obj(Items.Item6.HellFireButtonMark, button, Vector3.Zero, button.gameObject.layer);
    }
}

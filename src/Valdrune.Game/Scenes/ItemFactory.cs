using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>The battle's items: the hidden templates each item button creates, the item bar and the shop board.</summary>
public static class ItemFactory
{
    public static ItemBarFactory.Bar Create(Transform hud, Camera hudCamera, Camera battleCamera, ButtonGame buttons, Vector2? cameraBoundary)
    {
        var field = cameraBoundary ?? new Vector2(GamePlayScene.BattleViewSize * 16 / 9f, GamePlayScene.BattleViewSize);
        var parked = new GameObject("ItemTemplates");
        parked.SetActive(false);
        var t = parked.transform;
        GameObject?[] templates =
        [
            StrikeTemplates.Mine(t).gameObject,
            StrikeTemplates.Blast(t).gameObject,
            StrikeTemplates.Mover("SlowAll", "item.mover.slow", field, t).gameObject,
            StrikeTemplates.TimeBomb(t).gameObject,
            StrikeTemplates.Mover("DesAllEnemy", "item.mover.destroy", field, t).gameObject,
        ];
        var bar = ItemBarFactory.Create(hud, hudCamera, templates);
        ShopFactory.Create(hud, hudCamera, battleCamera, buttons.cameraButtonFireCreacker1, bar);
        return bar;
    }
}

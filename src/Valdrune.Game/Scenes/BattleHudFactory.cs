using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The battle's head-up texts and warnings, laid out for the 854 × 480 design view of the HUD camera
/// (8.54 × 4.8 units): health, money and waves at the top left, map title, countdown and enemy counter at
/// the top centre, the Kcoin balance at the top right.
/// </summary>
public static class BattleHudFactory
{
    public const float HalfWidth = 4.27f;
    public const float HalfHeight = 2.4f;
    private const float NumberHeight = 0.26f;
    private const int Order = 50;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color Warning = new(1f, 0.3f, 0.25f);
    private static readonly Color Caption = new(0.78f, 0.82f, 0.9f);
    /// <summary>The map's title stands right of the centre, clear of the longest wave count.</summary>
    public const float MapTitleX = 0.75f;

    /// <summary>Builds the HUD under <paramref name="hud"/> and hands every label and warning to the controller.</summary>
    public static void Create(GameController controller, Transform hud)
    {
        var top = HalfHeight - 0.24f;
        SceneKit.Picture("TopBar", hud, 0, HalfHeight - 0.3f, "ui.hud.top", Order - 1, new Vector2(2 * HalfWidth, 0.6f));

        var heart = SceneKit.Picture("IconHeart", hud, -HalfWidth + 0.28f, top, "icon.heart", Order, new Vector2(0.3f, 0.3f));
        heart.gameObject.AddComponent<HeartFlash>().heart = heart;
        controller.labelHealth = SceneKit.Label("TextHealth", hud, -HalfWidth + 0.5f, top, "", NumberHeight, TextAnchor.MiddleLeft, Order);
        SceneKit.Picture("IconMoney", hud, -HalfWidth + 1.28f, top, "icon.money", Order, new Vector2(0.3f, 0.3f));
        controller.labelMoney = SceneKit.Label("TextMoney", hud, -HalfWidth + 1.5f, top, "", NumberHeight, TextAnchor.MiddleLeft, Order);
        controller.labelMoney.color = Gold;
        controller.labelWave = SceneKit.Label("TextWave", hud, -HalfWidth + 2.55f, top, "", NumberHeight * 0.85f, TextAnchor.MiddleLeft, Order);

        // Right of the centre: "WAVE 14/14" reaches past it from the left.
        controller.labelMap = SceneKit.Label("TextMap", hud, MapTitleX, top, "", NumberHeight, TextAnchor.MiddleCenter, Order);
        controller.labelCountTimeNextWave = SceneKit.Label("TextNextWave", hud, 0, top - 0.42f, "", NumberHeight * 0.9f, TextAnchor.MiddleCenter, Order);
        controller.alarmNewWaveEnemy = SceneKit.Picture("AlarmNewWave", hud, -1.15f, top - 0.42f, "icon.enemy", Order, new Vector2(0.32f, 0.32f)).gameObject;
        controller.alarmNewWaveEnemy.GetComponent<SpriteRenderer>()!.color = Warning;
        controller.alarmNewWaveEnemy.SetActive(false);

        // The wave's enemies left: icon, caption and count on one plate, the boat mark beside it on sea waves.
        var counter = SceneKit.Picture("BackgroundNumberEnemy", hud, 0, top - 0.82f, "ui.plate", Order - 1, new Vector2(2.1f, 0.36f)).gameObject;
        SceneKit.Picture("IconEnemy", counter.transform, -0.86f, 0, "icon.enemy", Order, new Vector2(0.24f, 0.24f));
        SceneKit.Label("TextEnemyCaption", counter.transform, -0.68f, 0, "ENEMIES", 0.15f, TextAnchor.MiddleLeft, Order).color = Caption;
        controller.obj_BackgroundTextNumberEnemy = counter;
        controller.tex_NumberEnemyInWave = SceneKit.Label("TextNumberEnemy", hud, 0.55f, top - 0.82f, "", NumberHeight * 0.8f, TextAnchor.MiddleCenter, Order);
        controller.objIconBoat = SceneKit.Picture("IconBoat", hud, 1.27f, top - 0.82f, "icon.boat", Order, new Vector2(0.3f, 0.3f)).gameObject;
        counter.SetActive(false);
        controller.objIconBoat.SetActive(false);

        SceneKit.Picture("IconKcoin", hud, HalfWidth - 1.35f, top, "icon.kcoin", Order, new Vector2(0.3f, 0.3f));
        // Font size 18 is the normal size: the controller steps it down to 16..10 for long balances.
        controller.labelKcoin = SceneKit.Label("TextKcoin", hud, HalfWidth - 1.13f, top, "", NumberHeight, TextAnchor.MiddleLeft, Order, fontSize: 18);
        controller.labelKcoin.color = Gold;

        var alarm = SceneKit.Picture("Alarm", hud, 0, 0, "ui.flash", Order - 5, new Vector2(2 * HalfWidth, 2 * HalfHeight));
        alarm.color = Warning with { a = 0.28f };
        controller.objectAlarm = alarm.gameObject;
        controller.objectAlarm.SetActive(false);

        var note = SceneKit.Picture(BattleServices.RateNote, hud, 0, -HalfHeight + 0.26f, "ui.badge.note", Order + 140, new Vector2(4.2f, 0.4f)).gameObject;
        // Asks for a rating only where rating is possible.
        note.AddComponent<ServiceGate>();
        SceneKit.Label("Text", note.transform, 0, 0, "Enjoying the battle? Rate the game!", 0.18f, TextAnchor.MiddleCenter, Order + 141);
        controller.objNoteRateGame = note;
    }
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The gun menu in the HUD: the painted panel with the selected gun's name, level badges, damage and firing
/// pause now → next, the Hell Fire time bar, the three target buttons with their rule texts, and the sell,
/// upgrade and Hell Fire buttons with their texts. It rests off the right edge and slides in beside the
/// selected gun's side of the screen (mirrored to the left when the gun stands there).
/// </summary>
public static class GunMenuFactory
{
    public const int Order = 60;
    public static readonly Vector2 PanelSize = new(InterfaceGunMenu.PanelWidth / 100f, 3.18f);
    /// <summary>Where the panel rests when shown on the right: clear of the HUD buttons down the right edge.</summary>
    // High enough that the panel's bottom (y − 1.59) clears the buy row, whose top is at −1.45.
    public static readonly Vector3 ShownRight = new(BattleHudFactory.HalfWidth - 0.72f - PanelSize.X / 2, 0.16f, 0);
    public static readonly Vector3 HiddenRight = new(BattleHudFactory.HalfWidth + PanelSize.X / 2 + 0.1f, 0.16f, 0);
    /// <summary>Hundredths of the remaining way per frame: the panel is usable (within 0.01) after about 19 frames.</summary>
    public const float Speed = 25f;

    /// <summary>The target rules in button order: nearest, strongest, weakest.</summary>
    private static readonly string[] Rules = ["nearest", "strongest", "weakest"];
    private static readonly Color Chosen = new(1f, 0.86f, 0.35f);
    private static readonly Color Normal = new(0.64f, 0.66f, 0.7f);
    private static readonly Color Boosted = new(1f, 0.45f, 0.2f);
    private static readonly Color Plain = Color.white;

    /// <summary>Builds the hidden panel under <paramref name="hud"/>; the guns copy its two cameras when they are placed.</summary>
    public static MenuButtonParameter Create(Transform hud, Camera hudCamera, Camera battleCamera)
    {
        var go = SceneKit.Obj("MenuButtonParameter", hud, 0, 0, hud.gameObject.layer);
        go.SetActive(false);
        var menu = go.AddComponent<MenuButtonParameter>();
        menu.cameraButton = hudCamera;
        menu.cameraZoomMove = battleCamera;
        menu.speedMoveMenuButton = Speed;
        menu.halfWidthMenuButton = PanelSize.X / 2;
        menu.posMenuButtonAppear = hud.TransformPoint(ShownRight);
        menu.posMenuButtonEnable = hud.TransformPoint(HiddenRight);
        menu.insetAppear = BattleHudFactory.HalfWidth - ShownRight.X;
        menu.insetHidden = HiddenRight.X - BattleHudFactory.HalfWidth;
        menu.colorTextChose = Chosen;
        menu.colorText = Normal;
        menu.color_TextMuiltilDamage = Boosted;
        menu.color_TextDamageNormal = Plain;
        // The pauses shown are the pauses the burst guns are built with.
        menu.timeDelayTurnGunEachLevelNormal = GunTuning.BurstPause(1);
        menu.timeDelayTurnGunEachLevelRocket = GunTuning.BurstPause(4);

        var panel = SceneKit.Obj("MenuButton", go.transform, HiddenRight, go.layer);
        SceneKit.Picture(panel, "ui.gunmenu.panel", Order, PanelSize);
        // Touches on the panel between its buttons belong to the panel, not to the battlefield behind it.
        panel.AddComponent<BoxCollider2D>().size = PanelSize;
        menu.menuButton = panel;
        var p = panel.transform;

        menu.textName = PanelText("TextName", p, 110, 28, 0.17f, TextAnchor.MiddleCenter, Plain);
        menu.obj_Level = Badge("LevelBattle", p, 44, 59);
        menu.sr_LevelFC = Badge("LevelPermanent", p, 176, 59);
        menu.lis_SpriteLevel = Enumerable.Range(0, ParentFireCreacker.Levels).Select(l => SceneAssets.Sprite($"gun.badge.battle.{l}")).ToList();
        menu.lis_SpriteLevelFC = Enumerable.Range(0, ParentFireCreacker.Levels).Select(l => SceneAssets.Sprite($"gun.badge.permanent.{l}")).ToList();
        menu.objNoteUpdate = Icon("NoteUpdate", p, 202, 52, "ui.gunmenu.arrow", 0.16f);
        menu.objNoteUpdate.SetActive(false);

        menu.textDamageNumber = PanelText("TextDamage", p, 48, 90, 0.15f, TextAnchor.MiddleLeft, Plain);
        Icon("ArrowDamage", p, 122, 90, "ui.gunmenu.arrow", 0.16f);
        menu.textDamageUpNumber = PanelText("TextDamageUp", p, 136, 90, 0.15f, TextAnchor.MiddleLeft, Normal);
        menu.textSpeedFireNumber = PanelText("TextPause", p, 48, 124, 0.15f, TextAnchor.MiddleLeft, Plain);
        Icon("ArrowPause", p, 122, 124, "ui.gunmenu.arrow", 0.16f);
        menu.textSpeedFireNumberUp = PanelText("TextPauseUp", p, 136, 124, 0.15f, TextAnchor.MiddleLeft, Normal);

        // The time bar shrinks towards its left end: its holder sits there and is scaled on x.
        var bar = SceneKit.Obj("ScaleHellfire", p, Local(17, 153), panel.layer);
        SceneKit.Picture(SceneKit.Obj("Bar", bar.transform, (RowWidth - 6) / 200f, 0, panel.layer), "gun.hellfire.bar", Order + 1, new Vector2((RowWidth - 6) / 100f, 0.09f));
        bar.SetActive(false);
        menu.obj_ScaleHellfire = bar;
        menu.textMultilDamageHellfire = PanelText("TextMultiDamage", p, 110, 153, SmallText, TextAnchor.MiddleCenter, Boosted);

        // The chosen rule shows as its button's chosen picture and its name on one line under the row.
        menu.lis_TargetButton =
        [
            TargetButton("ButtonTargetNearest", p, 41, Rules[0]),
            TargetButton("ButtonTargetStrong", p, 110, Rules[1]),
            TargetButton("ButtonTargetWeakest", p, 179, Rules[2]),
        ];
        menu.lis_SpriteTarget = Rules.Select(r => SceneAssets.Sprite($"ui.gunmenu.target.{r}")).ToList();
        menu.lis_SpriteTargetChosen = Rules.Select(r => SceneAssets.Sprite($"ui.gunmenu.target.{r}.chosen")).ToList();
        menu.textTargetNearest = PanelText("TextTargetNearest", p, 110, RuleLine, SmallText, TextAnchor.MiddleCenter, Normal, bold: false);
        menu.textTargetStrongest = PanelText("TextTargetStrongest", p, 110, RuleLine, SmallText, TextAnchor.MiddleCenter, Normal, bold: false);
        menu.textTargetWeak = PanelText("TextTargetWeak", p, 110, RuleLine, SmallText, TextAnchor.MiddleCenter, Normal, bold: false);

        var sell = Button("ButtonSell", p, 14 + SellWidth / 2f, 236, "ui.gunmenu.sell", new Vector2(SellWidth / 100f, 0.4f));
        // The book face: the prices are the panel's longest lines for their buttons.
        menu.textPriseSell = Text("TextSell", sell.transform, CaptionShift, 0, SmallText, TextAnchor.MiddleCenter, Plain);
        menu.textPriseSell.bold = false;
        var upgrade = Button("ButtonUpgrade", p, 14 + RowWidth - UpgradeWidth / 2f, 236, "ui.gunmenu.upgrade", new Vector2(UpgradeWidth / 100f, 0.4f));
        menu.textUpgrade = Text("TextUpgrade", upgrade.transform, CaptionShift, 0, SmallText, TextAnchor.MiddleCenter, Normal);
        menu.textUpgrade.bold = false;
        menu.tra_NoUpdate = Icon("NoUpdate", upgrade.transform, -UpgradeWidth / 200f + 0.18f, 0, "ui.gunmenu.noupgrade", 0.26f, Order + 4);
        menu.tra_NoUpdate.SetActive(false);
        var hellFire = Button("ButtonHellFire", p, 14 + RowWidth / 2f, 284, "ui.gunmenu.hellfire", new Vector2(RowWidth / 100f, 0.4f));
        menu.textHellFire = Text("TextHellFire", hellFire.transform, 0.1f, 0, 0.14f, TextAnchor.MiddleCenter, Normal);
        menu.obj_picHellfireItem6 = Icon("PicHellfire", hellFire.transform, 0.72f, 0.02f, "gun.hellfire.ready", 0.3f, Order + 4);
        menu.obj_picHellfireItem6.SetActive(false);

        go.SetActive(true);
        return menu;
    }

    /// <summary>A design pixel of the painted panel (from its top-left corner) as a position on the panel.</summary>
    private static Vector3 Local(float x, float y) => new((x - PanelSize.X * 50) / 100f, (PanelSize.Y * 50 - y) / 100f, 0);

    /// <summary>The smallest type on the panel: 11 pixels at the 854 × 480 window.</summary>
    private const float SmallText = 0.11f;
    /// <summary>The chosen rule's name, between the target buttons and the rule line under them.</summary>
    private const float RuleLine = 206.5f;
    private const int RowWidth = InterfaceGunMenu.RowWidth, SellWidth = InterfaceGunMenu.SellWidth, UpgradeWidth = InterfaceGunMenu.UpgradeWidth;
    /// <summary>A button's painted glyph takes its first 30 design pixels; the caption is centred in the rest.</summary>
    public const float GlyphWidth = 0.3f;
    private const float CaptionShift = GlyphWidth / 2;

    /// <summary>A text on the panel at a design pixel.</summary>
    private static TextMesh PanelText(string name, Transform panel, float x, float y, float height, TextAnchor anchor, Color colour, bool bold = true)
    {
        var local = Local(x, y);
        var text = Text(name, panel, local.X, local.Y, height, anchor, colour);
        text.bold = bold;
        return text;
    }

    private static TextMesh Text(string name, Transform parent, float x, float y, float height, TextAnchor anchor, Color colour)
    {
        var text = SceneKit.Label(name, parent, x, y, "", height, anchor, Order + 3);
        text.color = colour;
        return text;
    }

    private static SpriteRenderer Badge(string name, Transform panel, float x, float y)
    {
        var local = Local(x, y);
        var go = SceneKit.Obj(name, panel, local, panel.gameObject.layer);
        return SceneKit.Picture(go, "gun.badge.battle.0", Order + 2, new Vector2(0.22f, 0.22f));
    }

    private static GameObject Icon(string name, Transform panel, float x, float y, string sprite, float size) =>
        Icon(name, panel, Local(x, y).X, Local(x, y).Y, sprite, size, Order + 2);

    private static GameObject Icon(string name, Transform parent, float x, float y, string sprite, float size, int order)
    {
        var go = SceneKit.Obj(name, parent, x, y, parent.gameObject.layer);
        SceneKit.Picture(go, sprite, order, new Vector2(size, size));
        return go;
    }

    private static GameObject Button(string name, Transform panel, float x, float y, string sprite, Vector2 size)
    {
        var go = SceneKit.Obj(name, panel, Local(x, y), panel.gameObject.layer);
        SceneKit.Picture(go, sprite, Order + 1, size);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }

    /// <summary>A target button, a little flatter than painted to leave a line for its text below.</summary>
    private static SpriteRenderer TargetButton(string name, Transform panel, float x, string rule) =>
        Button(name, panel, x, 184, $"ui.gunmenu.target.{rule}", new Vector2(0.54f, 0.34f)).GetComponent<SpriteRenderer>()!;
}

/*
 * Lays out the main menu's top and bottom bars from fixed design positions plus groups pinned to
 * the window's corners. Top reads the difficulty, coin balance, stars and map progress once, while
 * building, so its labels show the values of that moment. Bottom creates the difficulty buttons,
 * gathers them with their sprites in the returned BtnChooseLevelMap, and adds the service buttons
 * hidden. Both go through Pinned, which places a group at once. The public constants give the
 * bars' edges in the same units.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// The plates above and below the board: Kcoin, the difficulty's title and the progress at the top; the
/// difficulty buttons, the other game's icon and the service buttons at the bottom. Groups are pinned to the
/// window's edges so a wide window spreads them out.
/// </summary>
public static class MenuBarsFactory
{
    public const int Order = 40;
    public const float HalfWidth = 4.27f;
    public const float HalfHeight = 2.4f;
    /// <summary>
    /// TitleY is 2.4 - 0.34 = 2.06, so with a height of 0.7 the ribbon reaches down to 1.71, which
    /// is TopFoot.
    /// </summary>
    public const float TitleY = HalfHeight - 0.34f, TitleHeight = 0.7f;
    /// <summary>The lowest edge of the top bar (its title ribbon hangs furthest into the board).</summary>
    public const float TopFoot = TitleY - TitleHeight / 2;
    /// <summary>The swipe hint on the board's lower edge, under the trail's lowest stars: the bar itself fills with buttons in a narrow window.</summary>
    public const float HintY = MenuBoardLayout.BandY - MenuBoardLayout.BandHeight / 2 + 0.14f, HintHeight = 0.13f;
    /// <summary>
    /// Upper edge of the hint text, half its height above its centre line; it follows the board
    /// band's lower edge through HintY.
    /// </summary>
    public const float HintTop = HintY + HintHeight / 2;
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    /// <summary>
    /// Titles and Ribbons run in parallel, in the order normal, hard, very hard; a new difficulty
    /// needs an entry in both.
    /// </summary>
    private static readonly string[] Titles = ["NORMAL", "HARD", "VERY HARD"];
    private static readonly string[] Ribbons = ["ui.ribbon.green", "ui.ribbon.gold", "ui.ribbon.red"];
    /// <summary>Service buttons by object name and icon; each stays hidden until its board exists.</summary>
    private static readonly (string name, string sprite)[] Services =
    [
        (NameButtonFaceSceneBegin.btnGift, "ui.button.gift"),
        (MenuGiftFactory.DailyButton, "ui.button.dailygift"),
        (NameButtonFaceSceneBegin.btnShop, "ui.button.shop"),
        (NameButtonFaceSceneBegin.btnScreenShot, "ui.button.leaderboard"),
        (NameButtonFaceSceneBegin.btnInvite, "ui.button.invite"),
    ];

    public static void Top(Transform root, Camera view)
    {
        // Centred at 2.95 and 1.9 high, the plate spans 2.0 to 3.9, so only its lowest 0.4 lies
        // below HalfHeight. The width of 60 leaves its ends far beyond the design width in wide
        // windows.
        SceneKit.Picture("TopBar", root, 0, HalfHeight + 0.55f, "ui.panel.plain", Order, new Vector2(60f, 1.9f));
        // levelKcoin counts from 1, so 2 picks index 1, the gold ribbon and HARD. A value outside
        // 1 to 3 would throw on the array access below.
        var level = GameData.levelKcoin - 1;
        var title = SceneKit.Picture("Title", root, 0, TitleY, Ribbons[level], Order + 1, new Vector2(3.0f, TitleHeight));
        SceneKit.Label("Text", title.transform, 0, 0.04f, Titles[level], 0.28f, TextAnchor.MiddleCenter, Order + 2);

        var left = Pinned("TopLeft", root, view, new Vector2(-1, 1), new Vector2(0.35f, -0.34f));
        var coin = SceneKit.Picture("KcoinPlate", left, 0.75f, 0, "ui.plate", Order + 1, new Vector2(1.7f, 0.46f));
        SceneKit.Picture("IconKcoin", coin.transform, -0.6f, 0, "icon.kcoin", Order + 2, new Vector2(0.36f, 0.36f));
        SceneKit.Label("TextKcoin", coin.transform, 0.12f, 0, SaveItem.GetCoin().ToString(), 0.24f, TextAnchor.MiddleCenter, Order + 2).color = Gold;

        var right = Pinned("TopRight", root, view, new Vector2(1, 1), new Vector2(-0.35f, -0.34f));
        var progress = SceneKit.Picture("ProgressPlate", right, -0.95f, 0, "ui.plate", Order + 1, new Vector2(1.9f, 0.46f));
        SceneKit.Picture("IconStar", progress.transform, -0.7f, 0, "icon.star", Order + 2, new Vector2(0.34f, 0.34f));
        // Adds up the stars of maps 1 to CountMap at the difficulty GameState reads from.
        var stars = Enumerable.Range(1, GameState.CountMap).Sum(GameState.GetStar);
        // The highest map reached may pass the last one, so it is capped at CountMap for display.
        var maps = Math.Min(GameState.GetMapMax(), GameState.CountMap);
        SceneKit.Label("TextProgress", progress.transform, 0.12f, 0, $"{stars}   Map {maps}", 0.22f, TextAnchor.MiddleCenter, Order + 2);
    }

    /// <summary>The difficulty buttons (all locked until opened) and the marker over the current one.</summary>
    public static BtnChooseLevelMap Bottom(Transform root, Camera view, out GameObject brackFen)
    {
        SceneKit.Picture("BottomBar", root, 0, -HalfHeight - 0.55f, "ui.panel.plain", Order, new Vector2(60f, 1.9f));
        var left = Pinned("BottomLeft", root, view, new Vector2(-1, -1), new Vector2(0.35f, 0.4f));
        // The sprites cover the locked, open and chosen looks, so the returned object can switch a
        // button's picture without loading anything itself.
        var b = new BtnChooseLevelMap
        {
            spr_BtnLock = SceneAssets.Sprite("ui.level.locked"),
            spr_BtnNormal = SceneAssets.Sprite("ui.level.normal"),
            spr_BtnHard = SceneAssets.Sprite("ui.level.hard"),
            spr_BtnVeryHard = SceneAssets.Sprite("ui.level.veryhard"),
            spr_BtnChooseNormal = SceneAssets.Sprite("ui.level.normal.chosen"),
            spr_BtnChooseHard = SceneAssets.Sprite("ui.level.hard.chosen"),
            spr_BtnChooseVeryHard = SceneAssets.Sprite("ui.level.veryhard.chosen"),
        };
        // Normal alone starts open; the other two start with the locked sprite and a disabled
        // collider.
        b.objBtnNormal = LevelButton(left, "BtnNormal", 0, "ui.level.normal", true);
        b.objBtnHard = LevelButton(left, "BtnHard", 1, "ui.level.locked", false);
        b.objBtnVeryHard = LevelButton(left, "BtnVeryHard", 2, "ui.level.locked", false);
        // Starts at x = 0.65, the centre of the normal button, whatever the saved difficulty is.
        b.objBtnLeveChoosing = SceneKit.Picture("LevelChoosing", left, 0.65f, 0.33f, "ui.level.marker", Order + 3, new Vector2(0.28f, 0.2f)).gameObject;

        var right = Pinned("BottomRight", root, view, new Vector2(1, -1), new Vector2(-0.35f, 0.4f));
        for (var i = 0; i < Services.Length; i++)
        {
            // Buttons run leftwards from the right corner: index 0 sits at -0.3, index 1 at -0.96,
            // index 4 at -2.94. Reordering Services therefore moves them on screen.
            var (name, sprite) = Services[i];
            var button = SceneKit.Picture(name, right, -0.3f - i * 0.66f, 0, sprite, Order + 2, new Vector2(0.56f, 0.56f)).gameObject;
            button.AddComponent<CircleCollider2D>().radius = 0.28f;
            button.SetActive(false);
        }
        brackFen = SceneKit.Picture("IconBrackFen", right, -0.3f, 0, "ui.button.more", Order + 2, new Vector2(0.56f, 0.56f)).gameObject;
        brackFen.AddComponent<CircleCollider2D>().radius = 0.28f;
        MenuFrameFactory.ShrinkLook(brackFen);
        // Starts hidden like the service buttons and is handed out through the out parameter, so
        // the caller decides when it shows.
        brackFen.SetActive(false);
        var hint = SceneKit.Label("TextHint", root, 0, HintY, "Swipe or scroll for more maps", HintHeight, TextAnchor.MiddleCenter, Order + 2);
        hint.color = new Color(0.85f, 0.88f, 0.95f, 0.85f);
        return b;
    }

    /// <summary>
    /// Builds one difficulty button; k is its place from the left. With a width of 1.3 and a step
    /// of 1.4, centres fall at 0.65, 2.05 and 3.45, leaving gaps of 0.1. When open is false the
    /// collider exists but is disabled, so opening the button later only takes enabling it.
    /// </summary>
    private static GameObject LevelButton(Transform parent, string name, int k, string sprite, bool open)
    {
        var go = SceneKit.Picture(name, parent, 0.65f + k * 1.4f, 0, sprite, Order + 2, new Vector2(1.3f, 0.48f)).gameObject;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 0.48f);
        go.GetComponent<BoxCollider2D>()!.enabled = open;
        MenuFrameFactory.ShrinkLook(go);
        return go;
    }

    /// <summary>
    /// Makes an empty group tied to a corner of the view: anchor holds the signs of the corner, so
    /// (-1, 1) is top left, and offset shifts the group inwards from there. Children use positions
    /// relative to the group and move with it.
    /// </summary>
    private static Transform Pinned(string name, Transform root, Camera view, Vector2 anchor, Vector2 offset)
    {
        var go = SceneKit.Obj(name, root, 0, 0);
        var pin = go.AddComponent<HudAnchor>();
        pin.view = view;
        pin.anchor = anchor;
        pin.offset = offset;
        // Placed here, after view, anchor and offset are set, so the group already stands right
        // when its children are added.
        pin.Place();
        return go.transform;
    }
}

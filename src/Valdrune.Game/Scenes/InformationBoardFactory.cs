using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Sound;
using Valdrune.Game.Util;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The information board in the HUD: its opener on the settings board, and the sliding panel with the
/// page tabs, the close button, the scrolled enemy list with its bar and details, and the gun list with the
/// level table and the permanent upgrade button. The painted board keeps its proportions (its wells are
/// part of the picture), so it is scaled rather than sliced.
/// </summary>
public static class InformationBoardFactory
{
    public const int Order = 200;
    /// <summary>One design pixel of the painted board, in HUD units (the picture is 540 × 320 at 200 px a unit, drawn 2.3 times).</summary>
    private const float Px = 2.3f / 200f;
    // Interface art is painted at twice its design size.
    private const float Scale = 2.3f / 2;
    private const float EnemyPitch = 0.5f, GunPitch = 0.42f;
    // At the HUD's depth: what covers the board (the shop opened from it, the curtains) wins touches by its drawing order or its nearer depth.
    private static readonly Vector3 OnAt = new(0, -0.1f, 0), OffAt = new(-12, -0.1f, 0);
    private static readonly Color Gold = new(1f, 0.86f, 0.35f);
    private static readonly Color NotChosen = new(0.62f, 0.66f, 0.72f);

    private static float X(float px) => (px - 270) * Px;
    private static float Y(float py) => (160 - py) * Px;

    // The list well (left) and the details well (right) of the painted board.
    private static readonly float ListTop = Y(70), ListBottom = Y(296), ListLeft = X(28);
    private static readonly float DetailLeft = X(228);

    public static BoardInformation Create(Transform hud, Camera view, Transform endBoard, ChoseItem? itemBar)
    {
        var layer = hud.gameObject.layer;
        var root = SceneKit.Obj("BoardInformation", hud, 0, 0, layer);
        root.SetActive(false);
        var dim = SceneKit.Picture("Dim", root.transform, 0, 0, "ui.dim", Order - 1, new Vector2(2 * BattleHudFactory.HalfWidth, 2 * BattleHudFactory.HalfHeight));
        dim.color = new Color(0, 0, 0, 0.5f);
        var stretch = dim.gameObject.AddComponent<HudStretch>();
        stretch.view = view;
        stretch.share = Vector2.One;

        var panel = SceneKit.Obj("Panel", root.transform, OffAt, layer);
        var picture = SceneKit.Picture("Board", panel.transform, 0, 0, "ui.board.info", Order);
        picture.transform.localScale = new Vector3(Scale, Scale, 1);
        // The board catches touches that miss its entries, so none reaches the ground or the item bar beneath.
        picture.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(540, 320) * (Px / Scale);
        SceneKit.Label("TextTitle", panel.transform, 0, Y(11), "INFORMATION", 0.24f, TextAnchor.MiddleCenter, Order + 2);

        var info = root.AddComponent<BoardInformation>();
        info.clip_ClickDown = SceneAssets.Clip(ClipNames.ClickDown);
        info.chooseItemScript = itemBar;
        info.board = root.AddComponent<MoveLeftToOnOff>();
        info.board.tra_ObjInfor = panel.transform;
        info.board.pos_On = OnAt;
        info.board.pos_Off = OffAt;
        info.board.speedMove = 0.25f;
        info.tex_EFC = root.AddComponent<TextSetColor>();
        info.tex_EFC.colorNotChoose = NotChosen;
        info.tex_EFC.colorWhite = Color.white;
        info.lis_SprLevelFC = Enumerable.Range(0, 5).Select(l => SceneAssets.Sprite($"gun.badge.permanent.{l}")!).ToList();

        var enemyPage = SceneKit.Obj("BoardEnemy", panel.transform, 0, 0, layer);
        var gunPage = SceneKit.Obj("BoardFC", panel.transform, 0, 0, layer);
        var chooseFrame = SceneKit.Picture("ChooseFrame", panel.transform, 0, 0, "ui.info.select", Order + 4, new Vector2(0.46f, 0.46f));
        info.objChooseEnemy = chooseFrame.gameObject;

        Tab("TabEnemy", panel.transform, X(70), "ui.info.tab.enemy", TypeBtnOnBoard.InfoEnemy, enemyPage, gunPage);
        Tab("TabFC", panel.transform, X(170), "ui.info.tab.gun", TypeBtnOnBoard.InfoFC, enemyPage, gunPage);
        var close = SceneKit.Obj("OffBoard", panel.transform, X(512), Y(30), layer);
        SceneKit.Picture(close, "ui.button.close", Order + 6, new Vector2(0.4f, 0.4f));
        close.AddComponent<BoxCollider2D>().size = new Vector2(0.46f, 0.46f);
        close.AddComponent<Btn_OnBoardInfo>().typeBtn = TypeBtnOnBoard.OffBoard;

        EnemyPage(info, root, enemyPage.transform, view);
        GunPage(info, gunPage.transform);
        enemyPage.SetActive(false);

        OpenerButton(endBoard);
        // The opener's state lives beside the board, shown from the start, so it is there before the settings board first opens.
        var show = SceneKit.Obj("ShowBoardInformation", hud, 0, 0, layer).AddComponent<Btn_ShowBoardInformation>();
        show.objInformation = root;
        show.objBoardEnemy = enemyPage;
        show.objBoardFC = gunPage;
        show.bInforScript = info;
        return info;
    }

    private static void Tab(string name, Transform panel, float x, string sprite, TypeBtnOnBoard type, GameObject enemyPage, GameObject gunPage)
    {
        var go = SceneKit.Obj(name, panel, x, Y(42), panel.gameObject.layer);
        SceneKit.Picture(go, sprite, Order + 3, new Vector2(0.96f, 0.4f));
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.96f, 0.4f);
        var tab = go.AddComponent<Btn_OnBoardInfo>();
        tab.typeBtn = type;
        tab.objBoardEnemy = enemyPage;
        tab.objBoardFC = gunPage;
    }

    /// <summary>The battle's "Button_ShowInfor": a round button in the settings board's top left corner, clear of the field.</summary>
    private static void OpenerButton(Transform board)
    {
        const float size = 0.5f;
        var go = SceneKit.Obj(new ButtonEndGame().showInfor, board, -1.95f, 1.5f, board.gameObject.layer);
        SceneKit.Picture(go, "ui.button.info", 103, new Vector2(size, size));
        go.AddComponent<BoxCollider2D>().size = new Vector2(size, size);
    }

    /// <summary>Eighteen enemy kinds in a scrolled list with its bar; the chosen one's picture and numbers on the right.</summary>
    private static void EnemyPage(BoardInformation info, GameObject root, Transform page, Camera view)
    {
        var layer = page.gameObject.layer;
        var count = NameEnemyFireCracker.EnemyNames.Count;
        var firstY = ListTop - EnemyPitch / 2 - 0.04f;
        var list = SceneKit.Obj("EnemyList", page, 0, 0, layer);
        for (var k = 1; k <= count; k++)
        {
            var entry = Entry(list.transform, "Enemy" + k, ListLeft + 0.26f, firstY - (k - 1) * EnemyPitch, TypeInfor.Enemy, k, NameEnemyFireCracker.EnemyNames[k - 1]);
            SceneKit.Picture("Picture", entry.transform.GetChild(0), 0, 0, $"enemy.{k}.body", Order + 3, new Vector2(0.34f, 0.34f));
            info.tex_EFC!.lis_TexNameEnemy.Add(entry.transform.GetChild(1).GetComponent<TextMesh>()!);
            if (k == 1) info.obj_BtnChooseEnemy1 = entry.transform;
        }

        var visible = ListTop - ListBottom;
        var travel = Math.Max(0.01f, count * EnemyPitch + 0.1f - visible);
        var swipe = root.AddComponent<SwipeScrollBar>();
        swipe.stypeSwipe = StypeSwipe.Vertical;
        swipe.selectMapObject = list;
        swipe.camera = view;
        swipe.clip_ClickDown = info.clip_ClickDown;
        swipe.tra_DownMove = Marker("DownMove", page, 0);
        swipe.tra_UpMove = Marker("UpMove", page, travel);
        swipe.tra_DownAnchor = Marker("DownAnchor", page, -0.8f);
        swipe.tra_UpAnchor = Marker("UpAnchor", page, travel + 0.8f);
        var barX = X(194);
        SceneKit.Picture("ScrollTrack", page, barX, (ListTop + ListBottom) / 2, "ui.scroll.track", Order + 2, new Vector2(0.1f, visible - 0.1f));
        swipe.tra_UpBGBar = Marker("UpBGBar", page, ListTop - 0.25f, barX);
        swipe.tra_DownBGBar = Marker("DownBGBar", page, ListBottom + 0.25f, barX);
        var handle = SceneKit.Obj("ScrollHandle", page, barX, ListTop - 0.25f, layer);
        SceneKit.Picture(handle, "ui.scroll.handle", Order + 3, new Vector2(0.14f, 0.36f));
        handle.AddComponent<BoxCollider2D>().size = new Vector2(0.3f, 0.44f);
        swipe.tra_ScrollBar = handle.transform;
        // The band in which entries show: the well, in the page's own place (the panel slides, the band with it).
        swipe.clipLow = ListBottom + 0.2f;
        swipe.clipHigh = ListTop - 0.2f;
        swipe.clipFrame = page;

        var spriteEnemy = root.AddComponent<SpriteEnemy>();
        spriteEnemy.sr_InfoEnemy = SceneKit.Picture("PictureEnemy", page, DetailLeft + 0.55f, Y(110), "enemy.1.body", Order + 3, new Vector2(0.9f, 0.9f));
        spriteEnemy.lis_SpriteEnemy = Enumerable.Range(1, count).Select(k => SceneAssets.Sprite($"enemy.{k}.body")!).ToList();
        info.sp_Enemy = spriteEnemy;
        var texts = page.gameObject.AddComponent<TextEnemyFirecracker>();
        texts.tex1 = SceneKit.Label("TextName", page, DetailLeft + 1.2f, Y(96), "", 0.24f, TextAnchor.MiddleLeft, Order + 3);
        texts.tex1.color = Gold;
        texts.tex2 = SceneKit.Label("TextHealth", page, DetailLeft + 1.2f, Y(132), "", 0.18f, TextAnchor.MiddleLeft, Order + 3);
        texts.tex3 = SceneKit.Label("TextSpeed", page, DetailLeft + 0.1f, Y(200), "", 0.18f, TextAnchor.MiddleLeft, Order + 3);
        texts.tex4 = SceneKit.Label("TextBurn", page, DetailLeft + 0.1f, Y(240), "", 0.18f, TextAnchor.MiddleLeft, Order + 3);
        info.texInforEnemy = texts;
    }

    /// <summary>The six gun kinds on the left; on the right the kind's name, permanent level and price, and its level table.</summary>
    private static void GunPage(BoardInformation info, Transform page)
    {
        var layer = page.gameObject.layer;
        var list = SceneKit.Obj("GunList", page, 0, 0, layer);
        info.tra_ParentBtnInfoFC = list.transform;
        var names = new List<TextMesh>();
        for (var k = 1; k <= BattleInterfaceFactory.Guns; k++)
        {
            var entry = Entry(list.transform, "FC" + k, ListLeft + 0.26f, ListTop - 0.25f - (k - 1) * GunPitch, TypeInfor.FireCracker, k, GameData.GetNameFC(k));
            var face = entry.transform.GetChild(0);
            SceneKit.Picture("Body", face, 0, 0, $"gun.{k}.0.body", Order + 3);
            SceneKit.Picture("Barrel", face, 0, 0, $"gun.{k}.0.barrel", Order + 4);
            face.localScale = new Vector3(0.4f, 0.4f, 1);
            names.Add(entry.transform.GetChild(1).GetComponent<TextMesh>()!);
        }
        info.tex_EFC!.lis_TexNameFC = names;

        var name = SceneKit.Label("TextNameFC", page, DetailLeft + 0.1f, Y(86), "", 0.24f, TextAnchor.MiddleLeft, Order + 3);
        name.color = Gold;
        info.sr_InforUpdate = SceneKit.Picture("LevelPermanent", page, DetailLeft + 0.3f, Y(134), "gun.badge.permanent.0", Order + 3, new Vector2(0.4f, 0.4f));
        info.textLevelFC = SceneKit.Label("TextLevelFC", page, DetailLeft + 0.6f, Y(134), "", 0.16f, TextAnchor.MiddleLeft, Order + 3);

        var buy = SceneKit.Obj("Btn_UpdateFC", page, X(440), Y(106), layer);
        SceneKit.Picture(buy, "ui.button.upgrade.kcoin", Order + 3, new Vector2(1.3f, 0.46f));
        buy.AddComponent<BoxCollider2D>().size = new Vector2(1.3f, 0.46f);
        info.textKcoin = SceneKit.Label("TextKcoin", buy.transform, 0, 0, "", 0.17f, TextAnchor.MiddleCenter, Order + 5);
        info.textKcoin.color = Gold;
        var flash = SceneKit.Picture("Flash", buy.transform, 0, 0, "ui.button.upgrade.kcoin.pressed", Order + 4, new Vector2(1.3f, 0.46f));
        flash.enabled = false;
        var upgrade = buy.AddComponent<Btn_UpdateFC>();
        upgrade.lis_TMPFC = names;
        upgrade.spriteRenderer = flash;
        SceneKit.Label("TextUpgrade", page, X(440), Y(76), "Upgrade for ever", 0.13f, TextAnchor.MiddleCenter, Order + 3);

        var columns = new[] { DetailLeft + 0.1f, DetailLeft + 1.0f, DetailLeft + 1.85f, DetailLeft + 2.7f };
        var headerY = Y(176);
        string[] headers = ["Level", "Range", "Damage", "Fire speed"];
        for (var c = 0; c < headers.Length; c++)
            SceneKit.Label("Header" + c, page, columns[c], headerY, headers[c], 0.14f, TextAnchor.MiddleLeft, Order + 3).color = Gold;
        for (var r = 0; r < ParentFireCreacker.Levels; r++)
        {
            var y = headerY - 0.25f * (r + 1);
            var row = SceneKit.Obj("Row" + r, page, 0, 0, layer).AddComponent<TextEnemyFirecracker>();
            SceneKit.Label("TextLevel", row.transform, columns[0], y, Extension.GetRomanNumber(r + 1)!, 0.14f, TextAnchor.MiddleLeft, Order + 3);
            if (r == 0) row.tex1 = name;
            row.tex2 = SceneKit.Label("TextRange", row.transform, columns[1], y, "", 0.14f, TextAnchor.MiddleLeft, Order + 3);
            row.tex3 = SceneKit.Label("TextDamage", row.transform, columns[2], y, "", 0.14f, TextAnchor.MiddleLeft, Order + 3);
            row.tex4 = SceneKit.Label("TextSpeed", row.transform, columns[3], y, "", 0.14f, TextAnchor.MiddleLeft, Order + 3);
            info.lis_TexInforFirecracker.Add(row);
        }
    }

    /// <summary>An entry: child 0 the picture's frame, child 1 the name text; the whole row answers a tap.</summary>
    private static GameObject Entry(Transform list, string name, float x, float y, TypeInfor type, int index, string caption)
    {
        var go = SceneKit.Obj(name, list, x, y, list.gameObject.layer);
        SceneKit.Picture(go, "ui.info.entry", Order + 2, new Vector2(0.42f, 0.42f));
        SceneKit.Obj("Face", go.transform, 0, 0, go.layer);
        SceneKit.Label("TextName", go.transform, 0.3f, 0, caption, 0.13f, TextAnchor.MiddleLeft, Order + 3).color = NotChosen;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1.85f, 0.42f);
        go.GetComponent<BoxCollider2D>()!.offset = new Vector2(0.7f, 0);
        var entry = go.AddComponent<Btn_InForEnemyFirecracker>();
        entry.typeInfor = type;
        entry.index = index;
        return go;
    }

    private static Transform Marker(string name, Transform page, float y, float x = 0) => SceneKit.Obj(name, page, x, y, page.gameObject.layer).transform;
}

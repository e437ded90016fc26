using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// What the menu's boards share: a sliding board, pressable buttons, each item's picture and name, and the
/// question and notice a board asks and tells through.
/// </summary>
public static class MenuRewardKit
{
    public const int Order = 80;
    public static readonly Color Gold = new(1f, 0.86f, 0.35f);

    /// <summary>Item pictures and names for the boards, by item.</summary>
    public static readonly (string sprite, string name)[] Items =
    [
        ("item.mine.body", "Mine"), ("item.blast.bomb.body", "Blast"), ("item.mover.slow_0", "Slow roller"), ("item.timebomb.body", "Time bomb"),
        ("item.mover.destroy_0", "Wrecker"), ("item.hellgun.body", "Hell Fire gun"), ("item.cannon.body", "Cannon"), ("item.pedestal.body", "Blade pedestal"),
    ];

    public static string Sprite(NameItem item) => Items[(int)item].sprite;
    public static string Title(NameItem item) => Items[(int)item].name;

    /// <summary>An item's picture fitted into a square of <paramref name="side"/> world units, its proportions kept.</summary>
    public static SpriteRenderer ItemPicture(Transform parent, NameItem item, float x, float y, float side, int order)
    {
        var sr = SceneKit.Picture("Icon", parent, x, y, Sprite(item), order);
        if (sr.sprite is { } sprite && sprite.size.X > 0 && sprite.size.Y > 0)
        {
            var k = side / MathF.Max(sprite.size.X, sprite.size.Y);
            sr.transform.localScale = new Vector3(k, k, 1);
        }
        return sr;
    }

    /// <summary>A board parked below the screen that slides to the middle and back (a toggle), touch-tight so nothing behind it is hit.</summary>
    public static (GameObject board, MoveObjToPos mover) Board(string name, Transform parent, string sprite, Vector2 size)
    {
        var board = SceneKit.Obj(name, parent, MenuPopupFactory.Parked);
        board.transform.localPosition = MenuPopupFactory.Parked with { Z = -1f };
        SceneKit.Picture(board, sprite, Order, size);
        board.AddComponent<BoxCollider2D>().size = size;
        var mover = board.AddComponent<MoveObjToPos>();
        mover.posTarget = MenuPopupFactory.Appear with { Z = -1f };
        mover.typeMoveObj = new TypeMoveObj { typeMoveFinish = TypeMoveFnish.noOff };
        return (board, mover);
    }

    /// <summary>A pressable button that shrinks when pressed and runs <paramref name="action"/> (when given).</summary>
    public static GameObject Button(string name, Transform parent, float x, float y, string sprite, Vector2 size, string caption, float captionHeight, int order, Action? action)
    {
        var go = SceneKit.Picture(name, parent, x, y, sprite, order, size).gameObject;
        go.transform.localPosition = go.transform.localPosition with { Z = -0.1f };
        go.AddComponent<BoxCollider2D>().size = size;
        MenuFrameFactory.ShrinkLook(go);
        if (action != null) go.GetComponent<Event_Button>()!.myEvent.Add(action);
        if (caption.Length > 0) SceneKit.Label("Caption", go.transform, 0, 0, caption, captionHeight, TextAnchor.MiddleCenter, order + 1);
        return go;
    }

    /// <summary>The round close button at a board's top right.</summary>
    public static void Close(Transform board, Vector2 size, Action action) =>
        Button("BtnClose", board, size.X / 2 - 0.3f, size.Y / 2 - 0.3f, "ui.button.no", new Vector2(0.5f, 0.5f), "", 0, Order + 3, action);

    /// <summary>A yes / cancel question over the middle of <paramref name="board"/>, hidden until asked.</summary>
    public static BoardConfirm Confirm(Transform board)
    {
        var size = new Vector2(3.4f, 1.8f);
        var go = Overlay("BoardConfirm", board, "ui.board.popup", size);
        var confirm = go.AddComponent<BoardConfirm>();
        confirm.describeText = SceneKit.Label("Text", go.transform, 0, 0.35f, "", 0.24f, TextAnchor.MiddleCenter, Order + 6);
        Button("BtnOk", go.transform, -0.75f, -0.38f, "ui.button.yes", new Vector2(0.56f, 0.56f), "", 0, Order + 6, confirm.OnOk);
        Button("BtnCancel", go.transform, 0.75f, -0.38f, "ui.button.no", new Vector2(0.56f, 0.56f), "", 0, Order + 6, confirm.OnCancel);
        go.SetActive(false);
        return confirm;
    }

    /// <summary>A one-line notice on its own plate at <paramref name="y"/> of <paramref name="board"/>: it closes by itself, or on a tap.</summary>
    public static BoardNotice Notice(Transform board, float y, float closeAfter)
    {
        var size = new Vector2(3.4f, 0.6f);
        var go = Overlay("BoardNotice", board, "ui.plate", size);
        go.transform.localPosition = go.transform.localPosition with { Y = y };
        var notice = go.AddComponent<BoardNotice>();
        notice.closeAfter = closeAfter;
        notice.describeText = SceneKit.Label("Text", go.transform, 0, 0, "", 0.22f, TextAnchor.MiddleCenter, Order + 6);
        notice.describeText.color = Gold;
        MenuFrameFactory.ShrinkLook(go);
        go.GetComponent<Event_Button>()!.myEvent.Add(notice.Close);
        go.SetActive(false);
        return notice;
    }

    /// <summary>A plate in front of a board that keeps touches from the board's own buttons under it.</summary>
    private static GameObject Overlay(string name, Transform board, string sprite, Vector2 size)
    {
        var go = SceneKit.Obj(name, board, 0, 0);
        go.transform.localPosition = new Vector3(0, -0.2f, -0.5f);
        SceneKit.Picture("Plate", go.transform, 0, 0, sprite, Order + 5, size);
        go.AddComponent<BoxCollider2D>().size = size;
        return go;
    }
}

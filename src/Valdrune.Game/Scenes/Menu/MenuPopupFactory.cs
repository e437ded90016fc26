/*
 * Builds three menu pop-ups as object trees and hands back their root objects; it opens, closes
 * and moves nothing itself. Panel lays down the picture and a collider of equal size, then labels
 * and the buttons from Round go on top as children. MenuScene calls the three builders once per
 * menu build and stores the results on ButtonSceneBegin, together with Appear and Parked as the
 * two ends of the boards' travel. The buttons get no action here, so their object names are what
 * tells one from another.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>The quit pop-up, the gift battle board and the clock warning; the first two wait parked below the screen.</summary>
public static class MenuPopupFactory
{
    /// <summary>
    /// The panel picture draws at this order, texts and round buttons at +2, captions at +3.
    /// MenuRewardKit starts at 80, which leaves its boards above these.
    /// </summary>
    public const int Order = 70;
    public static readonly Vector3 Appear = Vector3.Zero;
    /// <summary>
    /// A board's centre when out of sight. The gift board is 3.2 high, so its top edge then lies at
    /// -6.5 + 1.6 = -4.9. MenuRewardKit parks its sliding boards here too.
    /// </summary>
    public static readonly Vector3 Parked = new(0, -6.5f, 0);

    public static GameObject Quit(Transform parent)
    {
        var board = Panel("PobUp", parent, "ui.board.popup", Parked, new Vector2(4.2f, 2.3f));
        SceneKit.Label("Title", board.transform, 0, 0.95f, "Leave the game?", 0.26f, TextAnchor.MiddleCenter, Order + 2);
        SceneKit.Label("Text", board.transform, 0, 0.15f, "Your progress is saved.", 0.2f, TextAnchor.MiddleCenter, Order + 2);
        Round(board.transform, "Yes", -1.1f, -0.5f, "ui.button.yes", "Quit");
        Round(board.transform, "Moregame", 0, -0.5f, "ui.button.more", "More games");
        Round(board.transform, "No", 1.1f, -0.5f, "ui.button.no", "Stay");
        return board;
    }

    /// <summary>
    /// The three texts share one spot and come back inactive, so the caller must show one at a time
    /// or they overlap. They are handed out separately because the choice between them is made at
    /// run time.
    /// </summary>
    public static GameObject Gift(Transform parent, out GameObject textGift, out GameObject textGiftEven, out GameObject textDegreaseTime)
    {
        // Near the art's own shape, so the gift and the well under it keep their proportions.
        var board = Panel("BoardGift", parent, "ui.board.gift", Parked, new Vector2(5.2f, 3.2f));
        SceneKit.Label("Title", board.transform, 0, 1.34f, "Gift battle", 0.26f, TextAnchor.MiddleCenter, Order + 2);
        textGift = Text(board.transform, "TextGift", "Win a battle on a surprise map for 5 x Kcoin!");
        textGiftEven = Text(board.transform, "TextGiftEven", "Welcome back! A surprise battle pays 10 x Kcoin!");
        textDegreaseTime = Text(board.transform, "TextDegreaseTime", "Not ready yet: a video takes 2 hours off the wait.");
        Round(board.transform, NameButtonFaceSceneBegin.btnGiftYes, -0.75f, -0.92f, "ui.button.yes", "Play");
        Round(board.transform, NameButtonFaceSceneBegin.btnGiftNo, 0.75f, -0.92f, "ui.button.no", "Later");
        return board;
    }

    /// <summary>
    /// Unlike the other two, this one is built at its final place and hidden by being inactive, so
    /// showing it takes SetActive(true) and no slide.
    /// </summary>
    public static GameObject ClockWarning(Transform parent)
    {
        var board = Panel("PobupHack", parent, "ui.board.popup", Appear, new Vector2(4.6f, 2.2f));
        SceneKit.Label("Title", board.transform, 0, 0.9f, "Clock turned back", 0.26f, TextAnchor.MiddleCenter, Order + 2);
        SceneKit.Label("Text", board.transform, 0, 0.12f, "The timed gift waits until the date is right.", 0.18f, TextAnchor.MiddleCenter, Order + 2);
        Round(board.transform, "BtnOffWarning", 0, -0.45f, "ui.button.yes", "OK");
        board.SetActive(false);
        return board;
    }

    private static GameObject Panel(string name, Transform parent, string sprite, Vector3 at, Vector2 size)
    {
        var board = SceneKit.Obj(name, parent, at);
        SceneKit.Picture(board, sprite, Order, size);
        // The panel catches touches that miss its buttons, so they do not reach the board behind.
        board.AddComponent<BoxCollider2D>().size = size;
        return board;
    }

    /// <summary>One of the gift board's texts, in the art's well under the gift.</summary>
    private static GameObject Text(Transform board, string name, string text)
    {
        var go = SceneKit.Label(name, board, 0, -0.34f, text, 0.15f, TextAnchor.MiddleCenter, Order + 2).gameObject;
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// The touch circle's radius, 0.28, is half the 0.56 picture; change them together. The caption
    /// is centred 0.36 below the middle, outside that circle, so a touch there lands on the panel.
    /// </summary>
    private static void Round(Transform board, string name, float x, float y, string sprite, string caption)
    {
        var go = SceneKit.Picture(name, board, x, y, sprite, Order + 2, new Vector2(0.56f, 0.56f)).gameObject;
        // Brings the button in front of the panel, whose collider covers the same spot and would
        // otherwise compete for the touch.
        go.transform.localPosition = go.transform.localPosition with { Z = -0.1f };
        go.AddComponent<CircleCollider2D>().radius = 0.28f;
        MenuFrameFactory.ShrinkLook(go);
        SceneKit.Label("Caption", go.transform, 0, -0.36f, caption, 0.16f, TextAnchor.MiddleCenter, Order + 3);
    }
}

/*
 * Dresses the timed gift button and builds the daily-gift board with the button that opens it.
 * TimedGift fills a Gift component while its button is inactive, and ShortenVideo hangs a video
 * button under the text that offers a shorter wait. Daily lays out one cell per entry of
 * DailyGiftController.Payouts, gives the controller the cells and a single take button, then ties
 * the daily button to Sub_DailyGift.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;
using K = Valdrune.Game.Scenes.Menu.MenuRewardKit;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>The timed gift on its button, and the daily-gift board with its thirty days behind the daily button.</summary>
public static class MenuGiftFactory
{
    public static readonly Vector2 DailySize = new(8.1f, 4.4f);
    public const int Columns = 10;
    public const string DailyButton = "btnDailyGift";
    private static readonly Vector2 Cell = new(0.72f, 0.98f);
    private static readonly Color WaitGrey = new(0.6f, 0.6f, 0.65f, 1f);

    /// <summary>Dresses the (hidden) gift button: countdown, caption, the note icon, and the clock warning it may raise.</summary>
    public static Gift TimedGift(GameObject button, GameObject clockWarning)
    {
        // Inactive until the end of the method, so Gift first becomes active with its references
        // in place.
        button.SetActive(false);
        var note = SceneKit.Picture("Note", button.transform, 0.22f, 0.22f, "ui.badge.note", MenuBarsFactory.Order + 4, new Vector2(0.22f, 0.22f)).gameObject;
        note.SetActive(false);
        var time = SceneKit.Label("TextTime", button.transform, 0, 0.42f, "", 0.15f, TextAnchor.MiddleCenter, MenuBarsFactory.Order + 4);
        time.color = K.Gold;
        // Shares its spot and order with the countdown, so the two would overlap if both held
        // text.
        var caption = SceneKit.Label("TextName", button.transform, 0, 0.42f, "", 0.15f, TextAnchor.MiddleCenter, MenuBarsFactory.Order + 4);
        // Touchable only once the countdown says so.
        button.GetComponent<Collider2D>()!.enabled = false;
        var gift = button.AddComponent<Gift>();
        gift.objNote = note;
        gift.tex_Time = time;
        gift.tex_NameBtn = caption;
        gift.colorWait = WaitGrey;
        gift.objPobupHack = clockWarning;
        button.SetActive(true);
        return gift;
    }

    /// <summary>The gift board's video button, shown with the text that offers to shorten the wait.</summary>
    public static void ShortenVideo(GameObject textDegreaseTime, ButtonSceneBegin buttons)
    {
        // DecreaseTimeGift is handed over as the callback of the video call, so pressing the
        // button does not itself shorten the wait.
        var video = K.Button("BtnGiftVideo", textDegreaseTime.transform, 0, 0.5f, "ui.badge.video", new Vector2(0.5f, 0.5f), "", 0, MenuPopupFactory.Order + 4,
            () => BattleServices.video.ShowAdColony(new GiftVideo(0, 0, 0, false), buttons.DecreaseTimeGift));
        video.transform.localPosition = video.transform.localPosition with { Z = -0.2f };
    }

    /// <summary>The daily board, opened by the daily button.</summary>
    public static Sub_DailyGift Daily(Transform parent, GameObject dailyButton)
    {
        var (board, mover) = K.Board("BoardDailyGift", parent, "ui.board.dailygift", DailySize);
        SceneKit.Label("Title", board.transform, 0, DailySize.Y / 2 - 0.32f, "Daily gift", 0.3f, TextAnchor.MiddleCenter, K.Order + 2);
        SceneKit.Label("Hint", board.transform, 0, -DailySize.Y / 2 + 0.3f, "One gift a day. Missing a day loses nothing.", 0.15f, TextAnchor.MiddleCenter, K.Order + 2);
        var controller = board.AddComponent<DailyGiftController>();
        // Cells are built with the plain day picture; the controller gets the taken and future
        // ones to swap in.
        controller.sprV = SceneAssets.Sprite("ui.daily.day.taken");
        controller.sprDark = SceneAssets.Sprite("ui.daily.day.future");
        // Centres the row on the board: ten columns 0.72 apart run from -3.24 to 3.24.
        var x0 = -(Columns - 1) * Cell.X / 2;
        for (var d = 0; d < DailyGiftController.Payouts.Length; d++)
        {
            var x = x0 + d % Columns * Cell.X;
            // Integer division gives the row. Index 10 (Day 11) is column 0 of row 1, so x is
            // -3.24 and y is 0.95 - 1.04 = -0.09.
            var y = 0.95f - d / Columns * (Cell.Y + 0.06f);
            var day = SceneKit.Picture("Day" + (d + 1), board.transform, x, y, "ui.daily.day", K.Order + 1, Cell - new Vector2(0.06f, 0.06f));
            // Added in payout order, so the list index of a cell equals its index in Payouts.
            controller.lisSprDaily.Add(day);
            SceneKit.Label("Number", day.transform, 0, 0.36f, "Day " + (d + 1), 0.12f, TextAnchor.MiddleCenter, K.Order + 3);
            var (item, amount) = DailyGiftController.Payouts[d];
            // A payout without an item is paid in coins: it shows the coin icon and, below, the
            // bare amount instead of one with an x before it.
            if (item is { } it) K.ItemPicture(day.transform, it, 0, 0.02f, 0.42f, K.Order + 3);
            else SceneKit.Picture("Icon", day.transform, 0, 0.02f, "icon.kcoin", K.Order + 3, new Vector2(0.4f, 0.4f));
            SceneKit.Label("Amount", day.transform, 0, -0.32f, item != null ? "x" + amount : amount.ToString(), 0.14f, TextAnchor.MiddleCenter, K.Order + 3).color = K.Gold;
        }
        var sub = board.AddComponent<Sub_DailyGift>();
        sub.moveObjToPos = mover;
        sub.dailyGiftController = controller;
        // Under the day's own picture and amount, which stay readable on it; its plate covers the day's number.
        var take = K.Button("BtnGetGift", board.transform, 0, 0, "ui.daily.day.today", Cell - new Vector2(0.06f, 0.06f), "", 0, K.Order + 2, controller.GetGift);
        take.transform.localPosition = take.transform.localPosition with { Z = -0.2f };
        var plate = SceneKit.Picture("TakePlate", take.transform, 0, 0.36f, "ui.plate", K.Order + 5, new Vector2(0.64f, 0.2f));
        SceneKit.Label("Take", plate.transform, 0, 0, "TAKE", 0.14f, TextAnchor.MiddleCenter, K.Order + 6).color = K.Gold;
        // One take button serves the whole grid. It is built at the board's centre and the
        // controller gets its transform, so that it can be put over a day.
        controller.traPosBtnGetGift = take.transform;
        take.SetActive(false);
        K.Close(board.transform, DailySize, sub.OffBoardDailyGift);

        // Must come before the next line, which fetches the Event_Button that ShrinkLook adds. The
        // button is switched on only when its action is in place.
        MenuFrameFactory.ShrinkLook(dailyButton);
        dailyButton.GetComponent<Event_Button>()!.myEvent.Add(sub.OnBoardDailyGift);
        dailyButton.SetActive(true);
        return sub;
    }
}

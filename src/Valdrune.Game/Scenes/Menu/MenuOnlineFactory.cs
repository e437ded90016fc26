/*
 * Builds the profile board and the play-games screen under the popups, and the two top-left
 * buttons for profile and achievements. Create first shows or hides two existing service buttons
 * according to the services in use, then builds both boards, then wires the buttons, since the
 * profile action needs both boards. Profile joins three components: one holds the displayed
 * fields, one the backup and restore controls, and BoardProfile links them. Labels for player data
 * start empty and are filled at run time.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using K = Valdrune.Game.Scenes.Menu.MenuRewardKit;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>The profile board with backup and restore, and the leaderboard / achievement screen, each behind its service button.</summary>
public static class MenuOnlineFactory
{
    public const string ProfileButton = "btnProfile", AchievementButton = "btnAchievement";
    public static readonly Vector2 Size = new(6.6f, 4.3f);
    /// <summary>
    /// With a step of 0.37 the eight rows run from y 0.95 down to -1.64, inside the board's lower
    /// edge at -2.15. More rows need a smaller step or a taller board.
    /// </summary>
    public const int Rows = 8;
    /// <summary>How long a backup's or restore's outcome stays up.</summary>
    public const float NoticeSeconds = 2.5f;

    /// <summary>The two buttons sit in the top left, beside the Kcoin plate: the bottom bar is full.</summary>
    public static void Create(Transform popups, Transform topLeft, Transform services)
    {
        // The leaderboard answers from the play-games service of this machine; the invitation needs a social network.
        services.Find(NameButtonFaceSceneBegin.btnScreenShot)!.gameObject.SetActive(OnlineServices.playGames is not OfflinePlayGames);
        // Both buttons must already exist under services; a missing one makes Find return null and
        // this throws.
        services.Find(NameButtonFaceSceneBegin.btnInvite)!.gameObject.SetActive(BattleServices.social is not OfflineServices);
        foreach (var (name, sprite, x) in new[] { (ProfileButton, "ui.button.group", 2.05f), (AchievementButton, "ui.button.rate", 2.71f) })
        {
            // The buttons stand 0.66 apart, which leaves 0.16 between them, and the collider
            // radius below is half the picture's size.
            var button = SceneKit.Picture(name, topLeft, x, 0, sprite, MenuBarsFactory.Order + 2, new Vector2(0.5f, 0.5f)).gameObject;
            button.AddComponent<Engine.Physics.CircleCollider2D>().radius = 0.25f;
        }
        var profile = Profile(popups);
        var screen = Screen(popups);
        Open(topLeft.Find(ProfileButton)!.gameObject, () =>
        {
            // The other screen is closed first so the two boards do not lie over each other, and
            // Setup refreshes the figures before the board moves in.
            screen.Close();
            profile.Setup();
            // The same call also closes the board further down, so the direction comes from the
            // mover's own state and not from these arguments.
            profile.GetComponent<MoveObjToPos>()!.StartMove(false, null, false);
        });
        Open(topLeft.Find(AchievementButton)!.gameObject, GoogleServices.ShowAchievementUI);
    }

    /// <summary>
    /// Makes a button run the action when pressed. ShrinkLook has to come first because it adds the
    /// Event_Button fetched next.
    /// </summary>
    private static void Open(GameObject button, Action action)
    {
        MenuFrameFactory.ShrinkLook(button);
        button.GetComponent<Event_Button>()!.myEvent.Add(action);
        button.SetActive(true);
    }

    private static BoardProfile Profile(Transform popups)
    {
        var (board, mover) = K.Board("BoardProfile", popups, "ui.board.popup", Size);
        var t = board.transform;
        // Heights hang from this line: it is 1.79, which puts the counters at -0.06 and the items
        // at -1.01, while the buttons are measured from the bottom edge at -1.6.
        var top = Size.Y / 2 - 0.36f;
        SceneKit.Label("Title", t, 0, top, "Profile", 0.3f, TextAnchor.MiddleCenter, K.Order + 2);
        var setup = board.AddComponent<BoardProfile_SetupProfile>();
        setup.icon = SceneKit.Picture("Icon", t, -2.6f, top - 1.05f, "ui.button.group", K.Order + 2, new Vector2(0.6f, 0.6f));
        setup.idText = SceneKit.Label("TextID", t, -2.1f, top - 0.92f, "", 0.2f, TextAnchor.MiddleLeft, K.Order + 2);
        setup.versionBackupText = SceneKit.Label("TextVersion", t, -2.1f, top - 1.25f, "", 0.16f, TextAnchor.MiddleLeft, K.Order + 2);
        setup.versionBackupText.color = K.Gold;

        var y = top - 1.85f;
        setup.countUnlockLevelNormalText = Counter(t, -2.75f, y, "Normal");
        setup.countUnlockLevelHardText = Counter(t, -1.45f, y, "Hard");
        setup.countUnlockLevelVeryHardText = Counter(t, -0.15f, y, "Very hard");
        var coin = SceneKit.Picture("KcoinPlate", t, 2.1f, y - 0.24f, "ui.plate", K.Order + 1, new Vector2(1.4f, 0.42f));
        SceneKit.Picture("IconKcoin", coin.transform, -0.48f, 0, "icon.kcoin", K.Order + 2, new Vector2(0.3f, 0.3f));
        setup.countCoin = SceneKit.Label("TextKcoin", coin.transform, 0.12f, 0, "", 0.2f, TextAnchor.MiddleCenter, K.Order + 2);
        setup.countCoin.color = K.Gold;
        setup.itemDisplays = Items(t, y - 0.95f);

        var backup = board.AddComponent<BoardProfile_Backup>();
        var buttons = -Size.Y / 2 + 0.55f;
        backup.buttonBackup = Activation(K.Button("BtnBackup", t, -1.1f, buttons, "ui.button.green", new Vector2(1.8f, 0.5f), "Backup", 0.2f, K.Order + 2, backup.Backup));
        backup.buttonLoad = Activation(K.Button("BtnLoad", t, 1.1f, buttons, "ui.button.blue", new Vector2(1.8f, 0.5f), "Restore", 0.2f, K.Order + 2, backup.Load));
        // The working text and the notice share the height -0.98, across the item row, so the text
        // takes a higher order than the icons and counts.
        backup.loading = Hidden(SceneKit.Label("Loading", t, 0, buttons + 0.62f, "Working...", 0.2f, TextAnchor.MiddleCenter, K.Order + 4).gameObject);
        backup.boardNotice = K.Notice(t, buttons + 0.62f, NoticeSeconds);
        backup.boardConfirm = K.Confirm(t);

        var profile = board.AddComponent<BoardProfile>();
        profile.setupProfile = setup;
        profile.backup = backup;
        // The backup part and the profile refer to each other, so this link can be made only after
        // both components exist.
        backup.boardProfile = profile;
        K.Close(t, Size, () =>
        {
            // Cancels an open confirmation before the board leaves, so that it is not still
            // waiting when the board comes back. This runs on every close, whether or not one was
            // asked.
            backup.boardConfirm.OnCancel();
            mover.StartMove(false, null, false);
        });
        return profile;
    }

    private static PlayGamesScreen Screen(Transform popups)
    {
        var (board, mover) = K.Board("BoardPlayGames", popups, "ui.board.popup", Size);
        var screen = board.AddComponent<PlayGamesScreen>();
        // The screen gets the mover because it moves itself: its own Close is what the close
        // button calls.
        screen.mover = mover;
        screen.title = SceneKit.Label("Title", board.transform, 0, Size.Y / 2 - 0.36f, "", 0.3f, TextAnchor.MiddleCenter, K.Order + 2);
        screen.rows = Enumerable.Range(0, Rows)
            .Select(i => SceneKit.Label("Row" + i, board.transform, -Size.X / 2 + 0.45f, Size.Y / 2 - 1.2f - i * 0.37f, "", 0.19f, TextAnchor.MiddleLeft, K.Order + 2))
            .ToArray<TextMesh?>();
        K.Close(board.transform, Size, screen.Close);
        return screen;
    }

    /// <summary>
    /// Here x is the left edge of the 1.2 wide plate, hence the added 0.6. At -2.75 the plate ends
    /// at -1.55, just short of the next one at -1.45. Returns the empty count label for the caller
    /// to keep.
    /// </summary>
    private static TextMesh Counter(Transform board, float x, float y, string title)
    {
        SceneKit.Label("Title" + title, board, x + 0.6f, y + 0.1f, title, 0.16f, TextAnchor.MiddleCenter, K.Order + 2);
        var plate = SceneKit.Picture("Plate" + title, board, x + 0.6f, y - 0.24f, "ui.plate", K.Order + 1, new Vector2(1.2f, 0.4f));
        return SceneKit.Label("Count", plate.transform, 0, 0, "", 0.2f, TextAnchor.MiddleCenter, K.Order + 2);
    }

    private static ItemDisplay?[] Items(Transform board, float y)
    {
        var shown = new ItemDisplay?[K.Items.Length];
        for (var i = 0; i < shown.Length; i++)
        {
            var cell = SceneKit.Obj("Item" + (i + 1), board, -2.8f + i * 0.8f, y);
            var display = cell.AddComponent<ItemDisplay>();
            // The index is cast straight to NameItem, so the cells follow the enum's numeric order
            // from 0 and the array index identifies the item.
            display.icon = K.ItemPicture(cell.transform, (NameItem)i, 0, 0, 0.5f, K.Order + 2);
            display.countText = SceneKit.Label("Count", cell.transform, 0.22f, -0.26f, "", 0.16f, TextAnchor.MiddleCenter, K.Order + 3);
            shown[i] = display;
        }
        return shown;
    }

    /// <summary>
    /// Collects the button's own sprite, collider and caption so that ButtonActivation can reach
    /// them. Without a child named Caption, nameButton is simply null.
    /// </summary>
    private static ButtonActivation Activation(GameObject button)
    {
        var a = button.AddComponent<ButtonActivation>();
        a.icon = button.GetComponent<SpriteRenderer>();
        a.col = button.GetComponent<Engine.Physics.Collider2D>();
        a.nameButton = button.transform.Find("Caption")?.GetComponent<TextMesh>();
        return a;
    }

    /// <summary>
    /// Returns the object it switches off, so a label can be built, hidden and assigned in one
    /// expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}

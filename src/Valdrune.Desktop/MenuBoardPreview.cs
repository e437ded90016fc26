using Valdrune.Engine.Core;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;

namespace Valdrune.Desktop;

/// <summary>
/// "--menu-board": opens the gift battle board, the daily-gift board, the shop, the profile board, the leaderboard or achievement screen, an invitation, or a backup or restore through the profile board once the menu stands, as their
/// buttons would, so a --frames screenshot can show it.
/// </summary>
public sealed class MenuBoardPreview(string what)
{
    public static readonly string[] Boards = ["gift", "daily", "shop", "profile", "leaderboard", "achievements", "invite", "backup", "restore"];

    private bool done;

    public void BeforeFrame()
    {
        if (done || EngineObject.FindObjectOfType<ButtonSceneBegin>() is not { } menu) return;
        done = true;
        switch (what)
        {
            case "gift": menu.OpenGiftBoard(); break;
            case "daily": EngineObject.FindObjectOfType<Sub_DailyGift>()?.OnBoardDailyGift(); break;
            case "profile":
                if (EngineObject.FindObjectOfType<BoardProfile>() is { } profile)
                {
                    profile.Setup();
                    profile.GetComponent<MoveObjToPos>()?.StartMove(false, null, false);
                }
                break;
            case "leaderboard": Valdrune.Game.BattleInterface.BattleServices.ads.RankShow(); break;
            case "achievements": GoogleServices.ShowAchievementUI(); break;
            case "backup" or "restore":
                // As the player would: the profile board, its button, then OK on the question.
                if (EngineObject.FindObjectOfType<BoardProfile>() is { backup: { } backup } board)
                {
                    board.Setup();
                    board.GetComponent<MoveObjToPos>()?.StartMove(false, null, false);
                    if (what == "backup") backup.Backup();
                    else backup.Load();
                    backup.boardConfirm?.OnOk();
                }
                break;
            case "invite": Valdrune.Game.BattleInterface.BattleServices.InviteFriends(); break;
            default: Sub_Shop.Instance?.OnBoardShop(); break;
        }
    }
}

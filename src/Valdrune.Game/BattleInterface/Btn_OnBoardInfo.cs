/*
 * Switches the information board between its enemy and gun pages or closes it, leaving the texts,
 * the slide and the pause to BoardInformation.
 */
using Valdrune.Engine.Core;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

/// <summary>The information board's page tabs and its close button.</summary>
public sealed class Btn_OnBoardInfo : Behaviour, InFormationInterface
{
    public TypeBtnOnBoard typeBtn;
    public GameObject? objBoardEnemy;
    public GameObject? objBoardFC;

    public void DisplayInfomation()
    {
        if (BoardInformation.Instance is not { } board) return;
        switch (typeBtn)
        {
            case TypeBtnOnBoard.InfoEnemy:
                objBoardFC?.SetActive(false);
                objBoardEnemy?.SetActive(true);
                board.ShowInforTextEnemy(GameData.GetInformationEnemy(1));
                // The enemy page always restarts at enemy 1, and its text method does not move the
                // frame, so that is done here. The gun page returns to the last chosen kind and
                // moves the frame itself.
                if (board.obj_BtnChooseEnemy1 != null) board.MoveChooseFrameOnto(board.obj_BtnChooseEnemy1);
                break;
            case TypeBtnOnBoard.InfoFC:
                objBoardEnemy?.SetActive(false);
                objBoardFC?.SetActive(true);
                board.ShowInforTextFireCracker(GameData.GetNameFC(GameData.indexChooseFC), GameData.indexChooseFC);
                break;
            default:
                board.OnOffBoardInfor(false);
                break;
        }
    }
}

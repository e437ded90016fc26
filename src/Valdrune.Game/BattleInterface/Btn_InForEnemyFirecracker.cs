using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Guns;

namespace Valdrune.Game.BattleInterface;

/// <summary>An enemy or gun kind entry of the information board; its second child carries the name text.</summary>
public sealed class Btn_InForEnemyFirecracker : Behaviour, InFormationInterface
{
    public TypeInfor typeInfor;
    /// <summary>Enemy index, or gun kind 1..6.</summary>
    public int index = 1;

    public void DisplayInfomation()
    {
        if (BoardInformation.Instance is not { } board) return;
        board.MoveChooseFrameOnto(transform);
        var name = transform.childCount > 1 ? transform.GetChild(1).GetComponent<TextMesh>() : null;
        GameData.tex_ObjChoosedInfor = name;
        if (typeInfor == TypeInfor.FireCracker)
        {
            GameData.indexChooseFC = index;
            board.ShowInforTextFireCracker(GameData.GetNameFC(index), index);
        }
        else board.ShowInforTextEnemy(GameData.GetInformationEnemy(index));
        if (name != null && board.tex_EFC != null) name.color = board.tex_EFC.colorWhite;
    }
}

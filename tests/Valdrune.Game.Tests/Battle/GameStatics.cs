using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Tests.Battle;

/// <summary>The battle controller's, sound service's, balance and progress statics, back to a fresh process (needs a current host).</summary>
public static class GameStatics
{
    public static void Clear()
    {
        GameController.instan = null;
        GameController.isEndGame = false;
        GameController.numberFireCreacker = 0;
        SoundManager.Instance = null;
        SoundSceneBegin.Instance = null;
        GameData.xKcoin = 1;
        GameData.levelKcoin = 1;
        GameData.isBonus = true;
        GameData.isSetSelectLevelMap = false;
        GameData.objPutFireCracker = null;
        GameData.tex_ObjChoosedInfor = null;
        GameData.indexChooseFC = 1;
        GameState.GetLisObjFriend().Clear();
        GameState.SetUserSprite(null);
        GameState.GetMapTarget(null);
        ShopController.instan = null;
        DisplayTextAllItem.instan = null;
        ItemTutorial.Reset();
    }
}

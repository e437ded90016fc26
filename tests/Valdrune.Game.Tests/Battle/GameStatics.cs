using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Tests.Battle;

/// <summary>The battle controller's, sound service's, balance and progress statics, back to a fresh process (needs a current host).</summary>
public static class GameStatics
{
    public static void Clear()
    {
        GameController.instan = null;
        // The parts still to come: absent, as in a battle scene today.
        Tutorial.instan = null;
        Btn_ShowBoardInformation.Instance = null;
        BoardInformation.Instance = null;
        TutoClickVideo.instan = null;
        ShopController.instan = null;
        BoardShowVideo.isBoarVideoOn = false;
        VideoToGetHeart.instan = null;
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
        Gift.instan = null;
        Sub_Shop.Instance = null;
        InAppSettingKcoin.Instance = null;
        BattleServices.clock = SystemClock.Instance;
        GameState.GetLisObjFriend().Clear();
        GameState.SetUserSprite(null);
        GameState.GetMapTarget(null);
        DisplayTextAllItem.instan = null;
        MenuStatics();
        Valdrune.Game.Online.GoogleServices.Instance = null;
        Valdrune.Game.Online.FirebaseDatabaseManager.Instance = null;
        Valdrune.Game.Online.PlayGamesScreen.instan = null;
        Valdrune.Game.Online.OnlineServices.Reset();
    }

    /// <summary>The menu's singletons and the button and board state that outlive a scene.</summary>
    private static void MenuStatics()
    {
        ControllerSeneBegin.instan = null;
        ControllerSeneBegin.targetOld = -1;
        SetAnimationNextScene.instan = null;
        Pobup.Instance = null;
        Pobup.isStartGame = true;
        ButtonSceneBegin.isBackFromGamePlay = false;
        Event_Button.objChoosedFirstTime = null;
        ControlClickPobup.lisPobDisplaying.Clear();
    }
}

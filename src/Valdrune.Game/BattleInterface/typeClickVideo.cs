namespace Valdrune.Game.BattleInterface;

/// <summary>The interface events the video and shop guide reacts to.</summary>
public enum typeClickVideo
{
    clickOnSetting = 0,
    clickOffSetting = 1,
    clickOnShop = 2,
    clickOffShop = 3,
    clickShopKcoin = 4,
    clickShopItem = 5,
    clickGetKcoin = 6,
    clickGetMoney = 7,
    clickShopNow = 8,
    clickButtonFace = 9,
    sceenVideo = 10,
}

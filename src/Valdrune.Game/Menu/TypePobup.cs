namespace Valdrune.Game.Menu;

/// <summary>The kinds of board that may be open; a menu button lists the ones it may be pressed under.</summary>
public enum TypePobup
{
    None = 0,
    UISelectBeginFire = 1,
    Quest = 2,
    BoardRank = 3,
    Shop = 4,
    Herro = 5,
    Endgame = 6,
    BoardBuyItemOnPlay = 7,
    BoardDailyGift = 8,
    BoardSetting = 9,
    RewarShow = 10,
    GetKcoinWhenPlay = 11,
    Language = 12,
    DailyPlay = 13,
    Tutorial = 14,
    InfoDetailEnemyWhenPlay = 15,
    ExitGame = 16,
    BoardGiftPlay8h = 17,
    BoardCircleWell = 18,
    BoardIconHero = 19,
    BoardUpNewVersion = 20,
    BoardBackUp = 23,
    BoardSaveScene = 24,
    BackUpConfirm = 25,
    WatchVideo = 26,
    BoardInfoSkillHero = 27,
}

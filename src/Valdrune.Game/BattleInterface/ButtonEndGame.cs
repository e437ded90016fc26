namespace Valdrune.Game.BattleInterface;

/// <summary>Object names of the battle's buttons; the end board renames its buttons to these, so one dispatcher serves every board.</summary>
public sealed class ButtonEndGame
{
    public string nextMap = "Next Map";
    public string back = "Back To Map";
    public string faceBook = "FaceBook";
    public string shareFace = "ShareFace";
    public string inviteFace = "InviteFace";
    public string restartMission = "Restart Mission";
    public string rate = "Rate Game";
    public string ButtonShop = "Button_Shop";
    public string getMoney = "Button_GetMoney";
    public string moreGame = "More_Game";
    public string videoEndGame = "Button_Video";
    public string soundNormal = "Button_SoundNormal";
    public string soundtrack = "Button_Soundtrack";
    public string fullscreen = "Button_Fullscreen";
    public string ads = "Button_Ads";
    public string tutorial = "Button_Tutorial";
    public string showInfor = "Button_ShowInfor";
    public string leaderBoard = "ButtonLeaderBoard";
}

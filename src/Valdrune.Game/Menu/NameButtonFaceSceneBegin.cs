namespace Valdrune.Game.Menu;

/// <summary>Object names of the menu's service buttons, as the dispatcher matches them.</summary>
public static class NameButtonFaceSceneBegin
{
    /// <summary>Opens the leaderboard.</summary>
    public const string btnScreenShot = "btnScreenShot";
    public const string btnInvite = "btnInvite";
    public const string btnGift = "btnGift";
    public const string btnGiftYes = "btnGiftYes";
    public const string btnGiftNo = "btnGiftNo";
    public const string btnShop = "btnShop";
}

namespace Valdrune.Game.BattleInterface;

/// <summary>Sharing and links as the battle buttons use them.</summary>
public interface ISharing
{
    /// <summary>The maker's developer page in the store.</summary>
    void MoreGame();
    void Share(string link);
    void OpenLink(string url);
    /// <summary>The maker's page on the social network: in its app when installed, else on the web.</summary>
    void OpenMakerSocialPage();
    /// <summary>Captures the screen and shares it with a text.</summary>
    void OnShareTextWithImage();
}

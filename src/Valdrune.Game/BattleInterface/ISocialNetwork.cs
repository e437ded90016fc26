namespace Valdrune.Game.BattleInterface;

/// <summary>The social network as the battle buttons use it: login and the invitation dialog.</summary>
public interface ISocialNetwork
{
    bool isLoggedIn { get; }
    void OnInviteFriendClicked();
    /// <summary>Starts a login; <paramref name="onLoggedIn"/> runs when it succeeds.</summary>
    void FBLogin(Action onLoggedIn);
}

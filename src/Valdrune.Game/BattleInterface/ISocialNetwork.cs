namespace Valdrune.Game.BattleInterface;

/// <summary>The social network as the battle buttons use it: login, the invitation dialog and the progress score.</summary>
public interface ISocialNetwork
{
    bool isLoggedIn { get; }
    void OnInviteFriendClicked();
    /// <summary>Starts a login; <paramref name="onLoggedIn"/> runs when it succeeds.</summary>
    void FBLogin(Action onLoggedIn);
    /// <summary>Sends the player's progress score (the highest unlocked map) to the network.</summary>
    void SubmitScore(int score);
}

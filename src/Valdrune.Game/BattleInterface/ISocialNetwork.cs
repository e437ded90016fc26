namespace Valdrune.Game.BattleInterface;

/// <summary>The social network as the game uses it: login, the invitation dialog, the progress score, friends' scores for the map board and the analytics events of a finished map.</summary>
public interface ISocialNetwork
{
    bool isLoggedIn { get; }
    void OnInviteFriendClicked();
    /// <summary>Starts a login; <paramref name="onLoggedIn"/> runs when it succeeds.</summary>
    void FBLogin(Action onLoggedIn);
    /// <summary>Sends the player's progress score (the highest unlocked map) to the network.</summary>
    void SubmitScore(int score);
    /// <summary>Reads friends' scores into the friend store; <paramref name="userFriend"/> runs once they are in, while the menu is open.</summary>
    void GetScores(Action userFriend);
    /// <summary>A won map, with the difficulty factor (1, 2, 3).</summary>
    void LogEventMapWin(int map, int typeLevel);
    /// <summary>A lost map, with the difficulty factor (1, 2, 3).</summary>
    void LogEventMapFalse(int map, int typeLevel);
}

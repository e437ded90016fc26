namespace Valdrune.Game.BattleInterface;

/// <summary>The social network as the battle uses it: login, the invitation dialog and the analytics events of a finished map.</summary>
public interface ISocialNetwork
{
    bool isLoggedIn { get; }
    void OnInviteFriendClicked();
    /// <summary>Starts a login; <paramref name="onLoggedIn"/> runs when it succeeds.</summary>
    void FBLogin(Action onLoggedIn);
    /// <summary>A won map, with the difficulty factor (1, 2, 3).</summary>
    void LogEventMapWin(int map, int typeLevel);
    /// <summary>A lost map, with the difficulty factor (1, 2, 3).</summary>
    void LogEventMapFalse(int map, int typeLevel);
}

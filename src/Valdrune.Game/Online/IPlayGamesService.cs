namespace Valdrune.Game.Online;

/// <summary>The play-games service behind <see cref="GoogleServices"/>: sign-in, the local user, scores, statistics and its two screens.</summary>
public interface IPlayGamesService
{
    bool isAvailable { get; }
    bool authenticated { get; }
    /// <summary>Signs the local user in; the answer says whether it worked.</summary>
    void Authenticate(Action<bool> answer);
    PlayGamesUser localUser { get; }
    void ReportScore(long score, string leaderboardId, Action<bool> answer);
    /// <summary>Answers with a status (0 or below: success) and the days since the player last played, when known.</summary>
    void LoadPlayerStats(Action<int, int?> answer);
    void ShowLeaderboardUI();
    void ShowAchievementsUI();
}

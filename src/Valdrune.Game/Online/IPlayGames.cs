namespace Valdrune.Game.Online;

/// <summary>The play-games service as the bootstrap uses it: the progress score on a leaderboard and its screen.</summary>
public interface IPlayGames
{
    void ReportScore(long score, string leaderboardId);
    void ShowLeaderboardUI();
}

using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Online;

/// <summary>No play-games service on this platform yet: each request says so in the log and nothing is sent.</summary>
public sealed class OfflinePlayGames : IPlayGames
{
    public void ReportScore(long score, string leaderboardId) =>
        Debug.Log($"Not available yet on this platform: the leaderboard ({leaderboardId}) did not receive {score}");

    public void ShowLeaderboardUI() => Debug.Log("Not available yet on this platform: the leaderboard screen");
}

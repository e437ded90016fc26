using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Online;

/// <summary>
/// The play-games service of this machine: signing in is taking the local profile (the "playerName" setting,
/// and "playerId", by default the name in lower case with other characters as '-'); scores go to the
/// leaderboard file in the data folder; the two screens are drawn by the menu's <see cref="PlayGamesScreen"/>.
/// It keeps no play statistics.
/// </summary>
public sealed class LocalPlayGamesService(string dataFolder) : IPlayGamesService
{
    public const string KeyName = "playerName", KeyId = "playerId", DefaultName = "Player";

    private PlayGamesUser? user;
    public readonly LocalLeaderboard leaderboard = new(Path.Combine(dataFolder, LocalLeaderboard.FileName));

    public bool isAvailable => true;
    public bool authenticated => user != null;
    public PlayGamesUser localUser => user ?? new PlayGamesUser("", "", null);

    public void Authenticate(Action<bool> answer)
    {
        var name = Settings.GetString(KeyName, DefaultName).Trim();
        if (name.Length is 0 or > 32) name = DefaultName;
        var id = Settings.GetString(KeyId, DefaultId(name));
        if (!CloudPath.IsValidId(id))
        {
            Debug.LogWarning($"Setting {KeyId}: 1 to {CloudPath.MaxIdLength} letters, digits, '-' or '_' are allowed; not signed in.");
            answer(false);
            return;
        }
        user = new PlayGamesUser(id, name, null);
        answer(true);
    }

    public static string DefaultId(string name)
    {
        var id = new string(name.ToLowerInvariant().Select(c => c is >= 'a' and <= 'z' or >= '0' and <= '9' ? c : '-').ToArray());
        return id.Length > CloudPath.MaxIdLength ? id[..CloudPath.MaxIdLength] : id;
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> answer) =>
        answer(user != null && leaderboard.Report(leaderboardId, user.id, user.userName, score));

    public void LoadPlayerStats(Action<int, int?> answer) => answer(1, null);

    public void ShowLeaderboardUI() => Screen()?.ShowLeaderboard(leaderboard.Top(Board), user?.id);

    public void ShowAchievementsUI() => Screen()?.ShowAchievements(LocalAchievements.Evaluate());

    /// <summary>The leaderboard the bootstrap reports to.</summary>
    public static string Board => Ads.AdMobClass.instan?.leaderBoardID is { Length: > 0 } id ? id : "valdrune2-highest-map";

    private static PlayGamesScreen? Screen()
    {
        if (PlayGamesScreen.instan == null) Debug.Log("The leaderboard and achievement screens open from the menu.");
        return PlayGamesScreen.instan;
    }
}

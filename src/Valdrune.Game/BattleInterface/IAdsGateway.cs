namespace Valdrune.Game.BattleInterface;

/// <summary>The ads bootstrap as the battle buttons use it: the online check, the leaderboard and interstitials.</summary>
public interface IAdsGateway
{
    /// <summary>The network is reachable; every online-only button asks this first.</summary>
    bool isInternet { get; }
    /// <summary>Submits the highest unlocked map and shows the leaderboard.</summary>
    void RankShow();
    /// <summary>Reports the highest unlocked map to the leaderboard (a map was just unlocked).</summary>
    void SubmitScore();
    void ShowFullBanner();
    /// <summary>The player leaves the battle by the back button: no interstitial on the way out.</summary>
    void SkipInterstitialOnLeave();
}

using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Game.Ads;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The outside services until their desktop versions exist: the network check is real, no video is ever
/// loaded, nobody is logged in, and every online action only says in the log that it is not there yet. The
/// no-connection notice is the battle's own <see cref="InternetNotice"/>.
/// </summary>
public sealed class OfflineServices : IAdsGateway, IRewardedVideo, ISocialNetwork, ISharing, IReachability
{
    public Task<bool> Reach(string address) => Task.FromResult(false);
    public bool isInternet => Application.internetReachability != NetworkReachability.NotReachable;
    public void RankShow() => Absent("the leaderboard");
    public void SubmitScore() => Absent("the leaderboard");
    public void ShowFullBanner() { }
    public void SkipInterstitialOnLeave() { }

    public bool IsLoadVideoAdcolony() => false;
    public bool IsLoadVideoAdcolonyForGift() => false;
    /// <summary>No video: a replay goes ahead without one, a reward is not paid.</summary>
    public void ShowAdColony(GiftVideo gift, Action? callBack)
    {
        if (gift.isPlayAgain) callBack?.Invoke();
        else Absent("rewarded videos");
    }

    public bool isLoggedIn => false;
    public void OnInviteFriendClicked() => Absent("invitations");
    public void FBLogin(Action onLoggedIn) => Absent("the social network login");
    public void SubmitScore(int score) => Absent($"the social network score ({score})");
    public void GetScores(Action userFriend) => Absent("friends' scores");
    // Analytics send nothing without a network connection set up, and say nothing either: every battle ends in one.
    public void LogEventMapWin(int map, int typeLevel) { }
    public void LogEventMapFalse(int map, int typeLevel) { }

    public void MoreGame() => Absent("the maker's store page");
    public void Share(string link) => Absent("sharing");
    public void OpenLink(string url) => Absent("opening " + url);
    public void OpenMakerSocialPage() => Absent("the maker's social page");
    public void OnShareTextWithImage() => Absent("sharing the screenshot");


    private static void Absent(string what) => Debug.Log($"Not available yet on this platform: {what}");
}

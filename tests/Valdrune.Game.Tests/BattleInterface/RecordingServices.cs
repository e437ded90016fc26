/*
 * Stands in for the ads, video, social, sharing and play-games services, so a battle test can
 * steer their answers and read back what the game asked of them. A test sets the public flags,
 * calls Install, and later looks at the call list and at the last video offered. Login and score
 * requests complete at once, while a video stays open until the test ends it.
 */
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Online;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>Outside services that write down every call; online or not, a video loaded or not, as the test says.</summary>
public sealed class RecordingServices : IAdsGateway, IRewardedVideo, ISocialNetwork, ISharing, IPlayGames
{
    /// <summary>
    /// Entries are method names in call order, some with arguments after a space: SubmitScore()
    /// adds "SubmitScore", SubmitScore(5) adds "SubmitScore 5".
    /// </summary>
    public readonly List<string> calls = new();
    public bool online = true;
    public bool videoReady;
    public bool giftVideoReady;
    public bool loggedIn;
    /// <summary>The finish action of the last offered video, to play it to the end.</summary>
    public Action? lastVideoFinish;
    public GiftVideo? lastGift;

    /// <summary>Puts this recorder in place of every service.</summary>
    public RecordingServices Install()
    {
        // The slots are static, so the recorder serves whatever battle runs next. The reachability
        // probe is not among them and has to be set separately.
        BattleServices.ads = this;
        BattleServices.video = this;
        BattleServices.social = this;
        BattleServices.sharing = this;
        OnlineServices.playGames = this;
        return this;
    }

    public bool isInternet => online;
    public void RankShow() => calls.Add(nameof(RankShow));
    public void SubmitScore() => calls.Add(nameof(SubmitScore));
    public void ShowFullBanner() => calls.Add(nameof(ShowFullBanner));
    public void SkipInterstitialOnLeave() => calls.Add(nameof(SkipInterstitialOnLeave));
    public bool IsLoadVideoAdcolony() => videoReady;
    public bool IsLoadVideoAdcolonyForGift() => giftVideoReady;

    public void ShowAdColony(GiftVideo gift, Action? onFinish)
    {
        calls.Add(nameof(ShowAdColony));
        lastGift = gift;
        // Kept, not run, so a test can check the state while the video is still playing.
        lastVideoFinish = onFinish;
    }

    public bool isLoggedIn => loggedIn;
    public void OnInviteFriendClicked() => calls.Add(nameof(OnInviteFriendClicked));

    public void FBLogin(Action onLoggedIn)
    {
        calls.Add(nameof(FBLogin));
        // Set before the callback, which may already ask isLoggedIn.
        loggedIn = true;
        onLoggedIn();
    }

    public void SubmitScore(int score) => calls.Add(nameof(SubmitScore) + " " + score);
    /// <summary>
    /// The leaderboard id is left out of the entry, so a test can't tell boards apart by it.
    /// </summary>
    public void ReportScore(long score, string leaderboardId) => calls.Add(nameof(ReportScore) + " " + score);
    public void ShowLeaderboardUI() => calls.Add(nameof(ShowLeaderboardUI));

    public void LogEventMapWin(int map, int typeLevel) => calls.Add($"{nameof(LogEventMapWin)} {map} {typeLevel}");
    public void LogEventMapFalse(int map, int typeLevel) => calls.Add($"{nameof(LogEventMapFalse)} {map} {typeLevel}");
    public void GetScores(Action userFriend)
    {
        calls.Add(nameof(GetScores));
        userFriend();
    }

    public void MoreGame() => calls.Add(nameof(MoreGame));
    public void Share(string link) => calls.Add(nameof(Share) + " " + link);
    public void OpenLink(string url) => calls.Add(nameof(OpenLink) + " " + url);
    public void OpenMakerSocialPage() => calls.Add(nameof(OpenMakerSocialPage));
    public void OnShareTextWithImage() => calls.Add(nameof(OnShareTextWithImage));
}

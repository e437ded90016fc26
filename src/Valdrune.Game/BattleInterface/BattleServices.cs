using System.Diagnostics.CodeAnalysis;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Online;
using Valdrune.Game.Menu;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The outside services the battle buttons call. The online parts put their implementations here when they
/// start; until then, and after <see cref="Reset"/>, every one is the <see cref="OfflineServices"/>, and the clock the
/// machine's own.
/// </summary>
public static class BattleServices
{
    public static IAdsGateway ads;
    public static IRewardedVideo video;
    public static ISocialNetwork social;
    public static ISharing sharing;
    /// <summary>The device's local date and time for everything that counts days (the gifts).</summary>
    public static IGameClock clock;
    /// <summary>The guide's network probe; offline it sends nothing and reports no network.</summary>
    public static IReachability reachability;

    static BattleServices() => Reset();

    /// <summary>
    /// Whether the service behind a button of this name is there: sharing for rating, the store page, sharing
    /// and the screenshot; the social network for the invitation and its page; the play-games service for the
    /// leaderboard (the bootstrap sends the score through it). Buttons of other names answer in the battle itself.
    /// </summary>
    public static bool Offers(string buttonName)
    {
        if (buttonName == names.rate || buttonName == names.moreGame || buttonName == names.shareFace || buttonName == names.faceBook
            || buttonName is ScreenShotButton or RateNote)
            return sharing is not OfflineServices;
        if (buttonName == names.inviteFace) return social is not OfflineServices;
        if (buttonName == names.leaderBoard) return OnlineServices.playGames is not OfflinePlayGames;
        return true;
    }

    /// <summary>The HUD's screenshot button and the note asking for a rating after a five-star win.</summary>
    public const string ScreenShotButton = "Button_ScreenShot", RateNote = "NoteRateGame";
    private static readonly ButtonEndGame names = new();

    /// <summary>The invitation dialog: the no-connection notice offline, a login first when logged out.</summary>
    public static void InviteFriends()
    {
        if (!ads.isInternet)
        {
            Pobup.Instance?.DisplayPobupInternet();
            return;
        }
        if (social.isLoggedIn) social.OnInviteFriendClicked();
        else social.FBLogin(social.OnInviteFriendClicked);
    }

    [MemberNotNull(nameof(ads), nameof(video), nameof(social), nameof(sharing), nameof(clock), nameof(reachability))]
    public static void Reset()
    {
        var offline = new OfflineServices();
        ads = offline;
        video = offline;
        social = offline;
        sharing = offline;
        clock = SystemClock.Instance;
        reachability = offline;
    }
}

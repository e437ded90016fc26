using System.Diagnostics.CodeAnalysis;
using Valdrune.Game.Menu;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The outside services the battle buttons call. The online parts put their implementations here when they
/// start; until then, and after <see cref="Reset"/>, every one is the <see cref="OfflineServices"/>.
/// </summary>
public static class BattleServices
{
    public static IAdsGateway ads;
    public static IRewardedVideo video;
    public static ISocialNetwork social;
    public static ISharing sharing;

    static BattleServices() => Reset();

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

    [MemberNotNull(nameof(ads), nameof(video), nameof(social), nameof(sharing))]
    public static void Reset()
    {
        var offline = new OfflineServices();
        ads = offline;
        video = offline;
        social = offline;
        sharing = offline;
    }
}

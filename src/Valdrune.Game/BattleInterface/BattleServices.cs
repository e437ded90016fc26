using System.Diagnostics.CodeAnalysis;
using Valdrune.Engine.Diagnostics;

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
    public static IMissionPopup missions;

    static BattleServices() => Reset();

    /// <summary>Records a battle's result for the missions; a failure there never stops the battle's end.</summary>
    public static void SetStarMission(int code)
    {
        try
        {
            missions.SetStarMission(code);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Mission result not recorded: " + e.Message);
        }
    }

    /// <summary>The invitation dialog: the no-connection notice offline, a login first when logged out.</summary>
    public static void InviteFriends()
    {
        if (!ads.isInternet)
        {
            missions.DisplayPobupInternet();
            return;
        }
        if (social.isLoggedIn) social.OnInviteFriendClicked();
        else social.FBLogin(social.OnInviteFriendClicked);
    }

    [MemberNotNull(nameof(ads), nameof(video), nameof(social), nameof(sharing), nameof(missions))]
    public static void Reset()
    {
        var offline = new OfflineServices();
        ads = offline;
        video = offline;
        social = offline;
        sharing = offline;
        missions = offline;
    }
}

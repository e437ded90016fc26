using System.Diagnostics.CodeAnalysis;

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

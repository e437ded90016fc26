using Valdrune.Game.Ads;

namespace Valdrune.Game.BattleInterface;

/// <summary>The rewarded-video gateway as the battle buttons use it.</summary>
public interface IRewardedVideo
{
    /// <summary>An ordinary rewarded video is loaded.</summary>
    bool IsLoadVideoAdcolony();
    /// <summary>A video for a gift battle (or its replay) is loaded.</summary>
    bool IsLoadVideoAdcolonyForGift();
    /// <summary>Offers a video; <paramref name="callBack"/> runs once it was watched to the end, or at once when no video is ready.</summary>
    void ShowAdColony(GiftVideo gift, Action? callBack);
}

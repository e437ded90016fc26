namespace Valdrune.Game.BattleInterface;

/// <summary>The rewarded-video gateway as the battle buttons use it.</summary>
public interface IRewardedVideo
{
    /// <summary>An ordinary rewarded video is loaded.</summary>
    bool IsLoadVideoAdcolony();
    /// <summary>A video for a gift battle (or its replay) is loaded.</summary>
    bool IsLoadVideoAdcolonyForGift();
    /// <summary>Offers a video; <paramref name="onFinish"/> runs once it was watched to the end.</summary>
    void ShowAdColony(VideoGift gift, Action onFinish);
}

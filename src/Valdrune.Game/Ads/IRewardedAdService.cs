namespace Valdrune.Game.Ads;

/// <summary>A rewarded-video network as the gateway drives it.</summary>
public interface IRewardedAdService
{
    bool isSupported { get; }
    bool isInitialized { get; }
    void Initialize(string gameId, bool testMode, IRewardedAdListener listener);
    void Load(string placementId, IRewardedAdListener listener);
    void Show(string placementId, IRewardedAdListener listener);
}

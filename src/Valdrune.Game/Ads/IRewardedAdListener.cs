namespace Valdrune.Game.Ads;

/// <summary>What a rewarded-video network reports back, always on the main thread.</summary>
public interface IRewardedAdListener
{
    void OnInitializationComplete();
    void OnInitializationFailed(string message);
    void OnAdLoaded(string placementId);
    void OnAdFailedToLoad(string placementId, string message);
    void OnShowStart(string placementId);
    void OnShowClick(string placementId);
    void OnShowFailure(string placementId, string message);
    void OnShowComplete(string placementId, ShowCompletionState state);
}

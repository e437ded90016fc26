namespace Valdrune.Game.Ads;

/// <summary>An interstitial network as the interstitial controller drives it.</summary>
public interface IInterstitialService
{
    void Initialize(string appId);
    IInterstitialAd Create(string adUnitId);
}

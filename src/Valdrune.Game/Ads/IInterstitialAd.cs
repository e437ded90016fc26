namespace Valdrune.Game.Ads;

/// <summary>One full-screen interstitial of an interstitial network; its events arrive on the main thread.</summary>
public interface IInterstitialAd
{
    event Action? closed;
    event Action<string>? failedToLoad;
    void Load();
    bool IsLoaded();
    void Show();
    void Destroy();
}

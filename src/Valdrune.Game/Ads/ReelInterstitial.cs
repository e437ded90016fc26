/*
 * Tracks one ad by three flags: Load starts a wait in ReelNetwork that ends by setting loaded,
 * Show spends it, and Destroy bars any further use.
 */
namespace Valdrune.Game.Ads;

/// <summary>One interstitial of the reel network: loads after a moment, shows the card once, then is spent.</summary>
public sealed class ReelInterstitial(ReelNetwork network) : IInterstitialAd
{
    private bool loaded;
    private bool loading;
    private bool destroyed;

    public event Action? closed;
#pragma warning disable CS0067 // the reel network's cards do not fail to load
    public event Action<string>? failedToLoad;
#pragma warning restore CS0067

    public void Load()
    {
        if (destroyed || loaded || loading) return;
        loading = true;
        network.LoadLater(() =>
        {
            loading = false;
            // Destroy may come during the wait, and the late callback must not mark the ad loaded.
            if (!destroyed) loaded = true;
        });
    }

    public bool IsLoaded() => loaded && !destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        // Stays loaded when the network refuses the card, so Show can be tried again.
        if (network.ShowCard(() => closed?.Invoke())) loaded = false;
    }

    public void Destroy()
    {
        destroyed = true;
        loaded = false;
    }
}

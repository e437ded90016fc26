using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Ads;

/// <summary>
/// The desktop's own ad network: a rewarded video is a full-window reel of the game's art with a countdown,
/// an interstitial a card that can be closed after a few seconds. Everything is made here and shown in the
/// window; nothing is sent anywhere. It reports on the main thread, a frame after the event, as a phone's
/// network would, and pays nothing it was not watched for: a reel closed early is "skipped".
/// </summary>
public sealed class ReelNetwork : Behaviour, IRewardedAdService, IInterstitialService
{
    /// <summary>Real seconds a reel or card takes to become ready.</summary>
    public float loadSeconds = 2f;
    public RewardedReel? reel;
    public InterstitialCard? card;
    [NotCopied] private bool initialized;

    public bool isSupported => reel != null;
    public bool isInitialized => initialized;

    protected override void Awake() => DontDestroyOnLoad(gameObject);

    public void Initialize(string gameId, bool testMode, IRewardedAdListener listener)
    {
        Debug.Log($"Reel network ready for {gameId}{(testMode ? " (test mode)" : "")}");
        initialized = true;
        StartCoroutine(NextFrame(listener.OnInitializationComplete));
    }

    public void Load(string placementId, IRewardedAdListener listener) =>
        StartCoroutine(After(loadSeconds, () => listener.OnAdLoaded(placementId)));

    public void Show(string placementId, IRewardedAdListener listener)
    {
        if (reel == null || reel.isPlaying || AdCover.isOn)
        {
            StartCoroutine(NextFrame(() => listener.OnShowFailure(placementId, "another ad is on screen")));
            return;
        }
        listener.OnShowStart(placementId);
        reel.Play(state => StartCoroutine(NextFrame(() => listener.OnShowComplete(placementId, state))));
    }

    public void Initialize(string appId) => Debug.Log($"Reel network interstitials ready for {appId}");

    public IInterstitialAd Create(string adUnitId) => new ReelInterstitial(this);

    /// <summary>Shows the card; false when it cannot be shown now.</summary>
    internal bool ShowCard(Action onClosed)
    {
        if (card == null || card.isShowing || AdCover.isOn) return false;
        card.Open(() => StartCoroutine(NextFrame(onClosed)));
        return true;
    }

    internal void LoadLater(Action loaded) => StartCoroutine(After(loadSeconds, loaded));

    private static IEnumerator NextFrame(Action action)
    {
        yield return null;
        action();
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSecondsRealtime(seconds);
        action();
    }
}

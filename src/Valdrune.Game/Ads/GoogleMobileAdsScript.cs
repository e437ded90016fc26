/*
 * Runs an interstitial through a repeating cycle: Start initialises the service, creates an ad and
 * loads it, ShowInterstitial shows it if ready, and its closed event starts the Closed coroutine,
 * which destroys it, runs the caller's close action and loads a new one. The service must be
 * assigned before Start, or no ad is made. A request that finds nothing loaded asks for a load
 * instead of showing.
 */
using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Ads;

/// <summary>
/// The interstitial controller, kept across scenes: keeps one interstitial loaded and shows it on request,
/// but never before the player has unlocked the third map.
/// </summary>
public sealed class GoogleMobileAdsScript : Behaviour
{
    /// <summary>Below this highest unlocked map no interstitial is shown.</summary>
    public const int FirstMapWithInterstitials = 3;

    public static GoogleMobileAdsScript? Instance;

    public string appId_Android = "";
    public bool testMode;
    public string adUnitId = "";
    public string testAdUnitId = "";
    [NotCopied] public IInterstitialService? service;
    [NotCopied] public IInterstitialAd? interstitialAd;
    [NotCopied] public Action? onInterstitialClose;

    protected override void Awake() => KeptService.Claim(ref Instance, this);

    protected override void Start()
    {
        // A duplicate turned away by KeptService.Claim must not initialise the service a second
        // time.
        if (Instance != this || service == null) return;
        Debug.Log("Interstitials: initialising");
        service.Initialize(appId_Android);
        CreateInterstitial();
        RequestInterstitial();
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        interstitialAd?.Destroy();
        interstitialAd = null;
    }

    public bool readyInterstitialAd => interstitialAd != null && interstitialAd.IsLoaded();

    /// <summary>
    /// The close action is stored only when an ad is really shown, and runs after that ad closes.
    /// With a highest map of 2 the call returns without showing or loading; with 3 it goes on.
    /// </summary>
    public void ShowInterstitial(Action? onClose)
    {
        var mapMax = GameState.GetMapMax();
        Debug.Log("SHOW ADS " + mapMax);
        if (mapMax < FirstMapWithInterstitials) return;
        if (readyInterstitialAd)
        {
            Debug.Log("Interstitial shown");
            onInterstitialClose = onClose;
            interstitialAd!.Show();
        }
        else RequestInterstitial();
    }

    private void CreateInterstitial()
    {
        if (service == null) return;
        var ad = service.Create(testMode ? testAdUnitId : adUnitId);
        ad.closed += HandleClosed;
        ad.failedToLoad += HandleFailedToLoad;
        interstitialAd = ad;
    }

    private void RequestInterstitial()
    {
        if (interstitialAd == null) CreateInterstitial();
        if (interstitialAd == null) return;
        Debug.Log("REQUEST INTERSTITIALS");
        interstitialAd.Load();
    }

    private void HandleFailedToLoad(string message)
    {
        Debug.Log("Interstitial did not load: " + message);
        RequestInterstitial();
    }

    private void HandleClosed()
    {
        // The handlers stay attached to the ad, so a close can be reported after this controller
        // is destroyed, when it can no longer run a coroutine.
        if (this) StartCoroutine(Closed());
    }

    private IEnumerator Closed()
    {
        yield return WaitForEndOfFrame.instance;
        Debug.Log("ON AD CLOSED");
        interstitialAd?.Destroy();
        // Cleared so that the RequestInterstitial below creates a new ad instead of reloading the
        // destroyed one.
        interstitialAd = null;
        var close = onInterstitialClose;
        onInterstitialClose = null;
        close?.Invoke();
        RequestInterstitial();
    }
}

using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Ads;

/// <summary>
/// The rewarded-video gateway, kept across scenes: loads the one placement, offers a video through its board
/// and pays the offer's reward only after a video was watched to the end. How often the timed offers show is
/// paced by <see cref="timeLoadVideo"/>.
/// </summary>
public sealed class AdColonyControllerB : Behaviour, IRewardedAdListener, IRewardedVideo
{
    /// <summary>The one rewarded placement.</summary>
    public const string Placement = "Android_Rewarded";

    public static AdColonyControllerB? Instance;
    /// <summary>Game time before which the timed readiness query answers false.</summary>
    public static float timeLoadVideo = 100;

    /// <summary>An extra reward run after the next completed video (the money videos set it).</summary>
    [NotCopied] public Action? addDele;
    public BoardShowVideo? boardShowVideo;
    public string androidGameId = "";
    public bool enableTestMode;
    /// <summary>The video network; none means no videos at all.</summary>
    [NotCopied] public IRewardedAdService? service;
    [NotCopied] public string gameId = "";
    [NotCopied] public Dictionary<string, bool> ready = new();
    [NotCopied] public Action? actionWhenFinishVideo;
    /// <summary>A video is on screen: nothing behind it takes input.</summary>
    [NotCopied] public bool isShowing;

    protected override void Awake()
    {
        if (!KeptService.Claim(ref Instance, this)) return;
        SetTimeLoad(68);
        ready = new Dictionary<string, bool> { [Placement] = false };
        BattleServices.video = this;
    }

    protected override void Start()
    {
        if (Instance != this) return;
        gameId = androidGameId;
        if (string.IsNullOrEmpty(gameId))
        {
            Debug.LogError("Rewarded videos: no game id is set");
            return;
        }
        if (service == null || !service.isSupported)
        {
            Debug.LogWarning("Rewarded videos are not supported here");
            return;
        }
        if (service.isInitialized)
        {
            Debug.Log("Rewarded videos: the service is already initialised");
            return;
        }
        Debug.Log($"Rewarded videos: game id {gameId}, test mode {(enableTestMode ? "enabled" : "disabled")}");
        service.Initialize(gameId, enableTestMode, this);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (ReferenceEquals(BattleServices.video, this)) BattleServices.video = new OfflineServices();
    }

    public string rewardID => Placement;

    public bool IsReady(string placmentID) => ready.TryGetValue(placmentID, out var loaded) && loaded;

    /// <summary>A video can be offered and the pacing allows a timed offer now.</summary>
    public bool IsLoadVideoAdcolony() => Time.time > timeLoadVideo && IsReady(rewardID);

    /// <summary>A video can be offered, whatever the pacing.</summary>
    public bool IsLoadVideoAdcolonyForGift() => IsReady(rewardID);

    public static bool IsLoadVideoAdcolonyForGiftStatic() => Instance != null && Instance.IsLoadVideoAdcolonyForGift();

    public static void SetTimeLoad(float timeAdd) => timeLoadVideo = Time.time + timeAdd;

    /// <summary>
    /// Offers a video through the board. With none ready only a replay goes ahead (at once); a reward is never
    /// paid without a video, and a waiting extra reward is dropped so a later video does not pay it.
    /// </summary>
    public void ShowAdColony(GiftVideo gift, Action? callBack)
    {
        if (IsReady(rewardID) && boardShowVideo != null)
        {
            boardShowVideo.OnBoard(gift, callBack);
            return;
        }
        addDele = null;
        if (gift.isPlayAgain) callBack?.Invoke();
    }

    /// <summary>Plays the video now; <paramref name="callBack"/> runs once it was watched to the end.</summary>
    public void OkShow(Action? callBack)
    {
        actionWhenFinishVideo = callBack;
        if (service == null) return;
        isShowing = true;
        service.Show(rewardID, this);
    }

    public void LoadAds() => service?.Load(rewardID, this);

    public void OnInitializationComplete() => LoadAds();
    public void OnInitializationFailed(string message) => Debug.LogWarning("Rewarded videos: initialisation failed: " + message);
    public void OnAdLoaded(string placementId) => ready[placementId] = true;
    public void OnAdFailedToLoad(string placementId, string message) => Debug.LogWarning($"Rewarded video {placementId} did not load: {message}");
    public void OnShowStart(string placementId) => ready[placementId] = false;
    public void OnShowClick(string placementId) { }

    public void OnShowFailure(string placementId, string message)
    {
        Debug.LogWarning($"Rewarded video {placementId} could not be shown: {message}");
        isShowing = false;
        ready[placementId] = false;
        service?.Load(placementId, this);
    }

    public void OnShowComplete(string placementId, ShowCompletionState state)
    {
        isShowing = false;
        ready[placementId] = false;
        service?.Load(placementId, this);
        StartCoroutine(Result(state));
    }

    // The network may report from inside its own frame work: the reward waits for the end of the frame.
    private IEnumerator Result(ShowCompletionState state)
    {
        yield return WaitForEndOfFrame.instance;
        if (state != ShowCompletionState.completed) yield break;
        SetTimeLoad(86);
        Debug.Log("Video completed. User rewarded credits.");
        var extra = addDele;
        addDele = null;
        extra?.Invoke();
        var finish = actionWhenFinishVideo;
        actionWhenFinishVideo = null;
        finish?.Invoke();
    }
}

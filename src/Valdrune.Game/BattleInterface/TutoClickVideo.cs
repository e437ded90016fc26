using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;
using Valdrune.Game.Ads;
using Valdrune.Game.Battle;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The battle's guide to the rewarded videos and the shop's Kcoin page: a small step machine fed with interface
/// events that shows at most one pulsing hint at a time, and owns the money video and the Kcoin video.
/// </summary>
public sealed partial class TutoClickVideo : Behaviour
{
    public static TutoClickVideo? instan;

    /// <summary>Preference holding the web address the start-up probe asks; any reliable public page will do.</summary>
    public const string KeyProbeAddress = "ProbeAddress";
    public const string DefaultProbeAddress = "https://example.com/";
    private const int CountStep = 20;

    public GameObject? btnChildGetKcoin;
    public GameObject? tutoButtonSetting, tutoButtonGetMoney, tutoButtonShop, tutoButtonShopKcoin, tutoButtonGetKcoin, tutoButtonFace;
    [NotCopied] public bool isInternet;
    [NotCopied] public bool isClickVIdeo = true;
    [NotCopied] public int state = 7;
    [NotCopied] private Task<bool>? probe;

    protected override void Awake()
    {
        if (instan == null) instan = this;
        probe = StartProbe();
        tutoButtonSetting?.SetActive(false);
    }

    protected override void Start()
    {
        try
        {
            AdColonyControllerB.SetTimeLoad(100);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Video pacing could not be set: " + e.Message);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instan, this)) instan = null;
    }

    protected override void Update()
    {
        if (probe is not { IsCompleted: true } done) return;
        isInternet = done.IsCompletedSuccessfully && done.Result;
        probe = null;
    }

    /// <summary>Only a web address is asked: a setting holding anything else is refused with one line and nothing is sent.</summary>
    private static Task<bool>? StartProbe()
    {
        var address = Prefs.GetString(KeyProbeAddress, DefaultProbeAddress);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            Debug.LogWarning($"Preference '{KeyProbeAddress}' is not a web address; the network probe is skipped");
            return null;
        }
        try
        {
            return BattleServices.reachability.Reach(uri.AbsoluteUri);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("The network probe could not start: " + e.Message);
            return null;
        }
    }

    /// <summary>On every battle press: the settings hint once a video is ready, while the guide waits in step 7 or 8.</summary>
    public void SetOnTutoButtonSetting()
    {
        if (!isClickVIdeo || state is not (7 or 8)) return;
        var ready = true;
        try
        {
            ready = BattleServices.video.IsLoadVideoAdcolony();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Video readiness unknown: " + e.Message);
        }
        if (!ready) return;
        tutoButtonSetting?.SetActive(true);
        isClickVIdeo = false;
    }

    public void SetStateVideo(typeClickVideo type)
    {
        btnChildGetKcoin?.SetActive(true);
        foreach (var hint in new[] { tutoButtonGetMoney, tutoButtonShop, tutoButtonShopKcoin, tutoButtonGetKcoin, tutoButtonFace }) hint?.SetActive(false);
        if (GameController.isEndGame) return;
        if (type == typeClickVideo.clickGetKcoin) isClickVIdeo = true;
        if (type == typeClickVideo.clickGetMoney)
        {
            if (Ready() == true) OfferMoneyVideo();
            isClickVIdeo = true;
        }
        if (tutoButtonSetting is { activeSelf: true } && type == typeClickVideo.clickOnSetting)
        {
            tutoButtonSetting.SetActive(false);
            isClickVIdeo = false;
        }
        state = NextState(state, type);
        StepAction(state);
    }

    /// <summary>The money video's reward: 300 battle money, counted up on the label.</summary>
    public void AddMoney()
    {
        if (GameController.instan is { } controller)
        {
            var old = controller.money;
            controller.AddMoney(SaveItem.moneyWhenSceneVideo, false);
            controller.StartCoroutine(controller.DisplayMoneyToMoney(controller.money, old, CountStep));
        }
        SetStateVideo(typeClickVideo.sceenVideo);
    }

    /// <summary>The Kcoin video's reward: 200 Kcoin, counted up on the balance; no more video offers this battle.</summary>
    public void AddKcoin()
    {
        var old = SaveItem.GetCoin();
        SaveItem.AddCoin(SaveItem.kcoinWhenSceneVideo);
        SetOffTutoGetKcoin();
        if (GameController.instan is { } controller)
            controller.StartCoroutine(controller.DisplayKCoinToCoin(SaveItem.GetCoin(), old, CountStep, true, controller.labelKcoin, null));
        state = 7;
        AdColonyControllerB.SetTimeLoad(100000);
    }

    public void SetOffTutoGetKcoin()
    {
        tutoButtonGetKcoin?.SetActive(false);
        btnChildGetKcoin?.SetActive(true);
    }
}

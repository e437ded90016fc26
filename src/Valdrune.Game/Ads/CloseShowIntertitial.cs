/*
 * Passes a battle's request for an interstitial on to AdMobClass.ShowFullBanner.
 * AdMobClass.SkipInterstitialOnLeave reaches this object through instan and sets isBack, which
 * must happen before ShowIntertitial for the request to be dropped.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Game.Ads;

/// <summary>The battle's interstitial guard: an interstitial on the way out, unless the player left by the back button.</summary>
public sealed class CloseShowIntertitial : Behaviour
{
    public static CloseShowIntertitial? instan;

    [NotCopied] public bool isBack;

    protected override void Start()
    {
        if (instan == null) instan = this;
        isBack = false;
    }

    protected override void OnDestroy()
    {
        if (instan == this) instan = null;
    }

    public void ShowIntertitial()
    {
        if (isBack) return;
        var bootstrap = AdMobClass.instan;
        if (bootstrap == null)
        {
            Debug.Log("Dang ko o scense playGame");
            return;
        }
        // A failure to show the ad is only logged, so it does not interrupt the caller.
        try
        {
            bootstrap.ShowFullBanner();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.Log("Dang ko o scense playGame: " + e.Message);
        }
    }
}

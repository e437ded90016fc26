using Valdrune.Game.Ads;

namespace Valdrune.Desktop;

/// <summary>
/// "--ad-preview": opens the video offer, the video reel or the interstitial card as soon as one is ready, so a
/// --frames screenshot can show it. Nothing it opens pays anything.
/// </summary>
public sealed class AdPreview(string what)
{
    private bool done;

    public void BeforeFrame()
    {
        if (done) return;
        switch (what)
        {
            case "offer" when AdColonyControllerB.Instance is { } gateway && gateway.IsLoadVideoAdcolonyForGift():
                gateway.ShowAdColony(new GiftVideo(0, 300, 0, false), null);
                done = true;
                break;
            case "reel" when AdColonyControllerB.Instance is { } gateway && gateway.IsLoadVideoAdcolonyForGift():
                gateway.OkShow(null);
                done = true;
                break;
            case "card" when GoogleMobileAdsScript.Instance is { readyInterstitialAd: true } interstitials:
                interstitials.interstitialAd!.Show();
                done = true;
                break;
        }
    }
}

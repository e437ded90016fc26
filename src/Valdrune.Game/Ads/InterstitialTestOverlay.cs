using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Ads;

/// <summary>
/// In test mode only: says when no interstitial exists, or offers a "Show Interstitial" button that works
/// once one is loaded (the same request the game makes, with no close action).
/// </summary>
public sealed class InterstitialTestOverlay : Behaviour
{
    public const string NotInit = "Not init interstitital";

    public TextMesh? label;
    public ClickButton? button;

    protected override void Update()
    {
        var controller = GoogleMobileAdsScript.Instance;
        var exists = controller != null && controller.interstitialAd != null;
        label?.gameObject.SetActive(!exists);
        if (button == null) return;
        button.gameObject.SetActive(exists);
        var loaded = controller != null && controller.readyInterstitialAd;
        var box = button.GetComponent<Collider2D>();
        if (box != null) box.enabled = loaded;
        var picture = button.GetComponent<SpriteRenderer>();
        if (picture != null) picture.color = loaded ? Color.white : Color.gray;
    }

    public void ShowInterstitial() => GoogleMobileAdsScript.Instance?.ShowInterstitial(null);
}

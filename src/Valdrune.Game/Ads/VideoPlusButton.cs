using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Ads;

/// <summary>
/// What the battle's two video buttons share: the plus sign that invites a press while a timed video offer
/// is allowed, and the refusal while the settings board or the item shop is open.
/// </summary>
public abstract class VideoPlusButton : Behaviour
{
    public Animator? aniButtonPlus;
    public GameObject? objButtonPlus;
    /// <summary>An offer is in progress (set by the press, cleared only by the reward).</summary>
    [NotCopied] public bool isCheckClick;
    [NotCopied] public BoxCollider2D? box;

    protected override void Start()
    {
        box = GetComponent<BoxCollider2D>();
        OnOffButtonPlus(false);
    }

    public void OnOffButtonPlus(bool isOn)
    {
        if (isOn && AdColonyControllerB.Instance?.IsLoadVideoAdcolony() != true) return;
        if (box != null) box.enabled = isOn;
        objButtonPlus?.SetActive(isOn);
        if (aniButtonPlus != null) aniButtonPlus.enabled = isOn;
    }

    protected static bool IsBoardBlocking() => ButtonGame.Instance?.isSetting == true || ShopController.instan?.isShopOn == true;

    /// <summary>The plus sign goes and the button leaves the battle once its reward is paid.</summary>
    protected void Rewarded()
    {
        isCheckClick = false;
        if (aniButtonPlus != null) aniButtonPlus.enabled = false;
        objButtonPlus?.SetActive(false);
    }
}

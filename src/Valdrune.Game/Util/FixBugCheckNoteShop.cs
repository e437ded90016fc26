using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Util;

/// <summary>A shop note that only belongs while the item shop is open and a video can be offered.</summary>
public sealed class FixBugCheckNoteShop : Behaviour
{
    protected override void Update()
    {
        if (!BattleInterfaceLinks.isShopOn() || AdColonyControllerB.Instance?.IsLoadVideoAdcolony() != true) gameObject.SetActive(false);
    }
}

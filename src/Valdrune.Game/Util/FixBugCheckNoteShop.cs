using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.Items;

namespace Valdrune.Game.Util;

/// <summary>A shop note that only belongs while the item shop is open and a video can be offered.</summary>
public sealed class FixBugCheckNoteShop : Behaviour
{
    protected override void Update()
    {
        if (ShopController.instan?.isShopOn != true || AdColonyControllerB.Instance?.IsLoadVideoAdcolony() != true) gameObject.SetActive(false);
    }
}

using Valdrune.Engine.Core;

namespace Valdrune.Game.Items;

/// <summary>
/// The battle item shop, so far only whether it is open, which holds back battle touches. No scene creates it
/// yet; opening and closing come with the shop ("connects when ShopController lands").
/// </summary>
public sealed class ShopController : Behaviour
{
    public static ShopController? instan;

    /// <summary>The shop board is open.</summary>
    public bool isShopOn;

    protected override void Awake()
    {
        if (instan == null) instan = this;
    }
}

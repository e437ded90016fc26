namespace Valdrune.Game.Items;

/// <summary>An offer of the shop board; a tap on it calls <see cref="BuyItem"/>.</summary>
public interface BuyItemInShop
{
    void BuyItem();
}

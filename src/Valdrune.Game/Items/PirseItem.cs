/*
 * Fixed prices that SaveItem.GetPriseItem looks up by item, for the shop to check against the
 * balance and then deduct.
 */
namespace Valdrune.Game.Items;

/// <summary>What each item costs in Kcoin.</summary>
public static class PirseItem
{
    public const int priseItem1 = 300;
    public const int priseItem2 = 500;
    public const int priseItem3 = 800;
    public const int priseItem4 = 1200;
    public const int priseItem5 = 2000;
    public const int priseItem6 = 3000;
    public const int priseItem7 = 10000;
    public const int priseItem8 = 12000;
}

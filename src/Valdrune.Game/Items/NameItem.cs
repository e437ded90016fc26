namespace Valdrune.Game.Items;

/// <summary>The eight items and the item bar's two other buttons (the slide toggle and the shop button).</summary>
public enum NameItem
{
    item1 = 0,
    item2 = 1,
    item3 = 2,
    item4 = 3,
    item5 = 4,
    item6 = 5,
    item7 = 6,
    item8 = 7,
    enableItem = 8,
    itemShop = 9,
}

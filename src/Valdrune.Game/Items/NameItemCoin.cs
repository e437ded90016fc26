namespace Valdrune.Game.Items;

/// <summary>The preference keys of the Kcoin balance and the eight item counts.</summary>
public static class NameItemCoin
{
    public const string coin = "Coin";
    public const string item1 = "item1";
    public const string item2 = "item2";
    public const string item3 = "item3";
    public const string item4 = "item4";
    public const string item5 = "item5";
    public const string item6 = "item6";
    public const string item7 = "item7";
    public const string item8 = "item8";
}

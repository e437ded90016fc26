using Valdrune.Engine.Storage;

namespace Valdrune.Game.Items;

/// <summary>
/// The only code that reads or writes the Kcoin balance, the item counts and the one-time gift flags.
/// Spending does not check the balance: callers compare with <see cref="GetCoin"/> first.
/// </summary>
public static class SaveItem
{
    /// <summary>Kcoin a rewarded video pays.</summary>
    public const int kcoinWhenSceneVideo = 200;
    /// <summary>Battle money a rewarded video pays.</summary>
    public const int moneyWhenSceneVideo = 300;

    /// <summary>Gift flag: never granted.</summary>
    public const int GiftNone = 0;
    /// <summary>Gift flag: granted, not used since.</summary>
    public const int GiftGranted = 1;
    /// <summary>Gift flag: used at least once after the grant.</summary>
    public const int GiftUsed = 2;

    public static int GetCoin() => Prefs.GetInt(NameItemCoin.coin, 0, 0, int.MaxValue);

    public static void AddCoin(int a) => Prefs.SetInt(NameItemCoin.coin, Sum(GetCoin(), a));

    /// <summary>The stored count; 0 for the two buttons that are not items.</summary>
    public static int GetNumberItem(NameItem item)
    {
        var key = GetNameItem(item);
        return key == null ? 0 : Prefs.GetInt(key, 0, 0, int.MaxValue);
    }

    public static void AddNumberItem(NameItem item, int a)
    {
        var key = GetNameItem(item);
        if (key != null) Prefs.SetInt(key, Sum(Prefs.GetInt(key, 0), a));
    }

    public static int GetPriseItem(NameItem item) => item switch
    {
        NameItem.item1 => PirseItem.priseItem1,
        NameItem.item2 => PirseItem.priseItem2,
        NameItem.item3 => PirseItem.priseItem3,
        NameItem.item4 => PirseItem.priseItem4,
        NameItem.item5 => PirseItem.priseItem5,
        NameItem.item6 => PirseItem.priseItem6,
        NameItem.item7 => PirseItem.priseItem7,
        NameItem.item8 => PirseItem.priseItem8,
        _ => 0,
    };

    /// <summary>The count key; null for the toggle and the shop button.</summary>
    public static string? GetNameItem(NameItem item) => item switch
    {
        NameItem.item1 => NameItemCoin.item1,
        NameItem.item2 => NameItemCoin.item2,
        NameItem.item3 => NameItemCoin.item3,
        NameItem.item4 => NameItemCoin.item4,
        NameItem.item5 => NameItemCoin.item5,
        NameItem.item6 => NameItemCoin.item6,
        NameItem.item7 => NameItemCoin.item7,
        NameItem.item8 => NameItemCoin.item8,
        _ => null,
    };

    /// <summary>The gift flag's key number, 1..8 for the items, 0 for the two other buttons.</summary>
    public static int GiftIndex(NameItem item) => item is >= NameItem.item1 and <= NameItem.item8 ? (int)item + 1 : 0;

    /// <summary>The gift flag (<see cref="GiftNone"/>, <see cref="GiftGranted"/>, <see cref="GiftUsed"/>).</summary>
    public static int GetGiftItem(NameItem item)
    {
        var k = GiftIndex(item);
        return k == 0 ? GiftNone : Prefs.GetInt("GiftItem" + k, GiftNone);
    }

    public static void SetGiftItem(NameItem item, int state)
    {
        var k = GiftIndex(item);
        if (k != 0) Prefs.SetInt("GiftItem" + k, state);
    }

    // A hostile or damaged file could hold a balance near the limit: stop there instead of wrapping negative.
    private static int Sum(int stored, int a) => (int)Math.Clamp((long)stored + a, int.MinValue, int.MaxValue);
}

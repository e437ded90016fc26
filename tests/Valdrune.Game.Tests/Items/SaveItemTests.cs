/*
 * Checks the saved side of the items: counts, prices, coin balance and gift flags, partly through
 * the raw preference keys, because existing saves are found by those names. Each test opens an
 * engine host on a new folder, so it starts with nothing saved. The host must be shut down before
 * the folder is deleted or opened again.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.Items;

namespace Valdrune.Game.Tests.Items;

public sealed class SaveItemTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-item-tests", Guid.NewGuid().ToString("N"));
    private EngineHost host;

    public SaveItemTests() => host = Open();

    /// <summary>
    /// Uses the same folder on each call, which is what lets a second host stand for a restart of
    /// the game.
    /// </summary>
    private EngineHost Open() => new(new EngineOptions { dataFolder = folder, rethrowExceptions = true });

    public void Dispose()
    {
        host.Shutdown();
        // A folder that cannot be removed because of an I/O error is left behind, so clean-up does
        // not fail a test that passed.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData(NameItem.item1, "item1", 300, 1)]
    [InlineData(NameItem.item2, "item2", 500, 2)]
    [InlineData(NameItem.item3, "item3", 800, 3)]
    [InlineData(NameItem.item4, "item4", 1200, 4)]
    [InlineData(NameItem.item5, "item5", 2000, 5)]
    [InlineData(NameItem.item6, "item6", 3000, 6)]
    [InlineData(NameItem.item7, "item7", 10000, 7)]
    [InlineData(NameItem.item8, "item8", 12000, 8)]
    public void Each_item_has_its_key_price_and_gift_number(NameItem item, string key, int price, int gift)
    {
        Assert.Equal((key, price, gift), (SaveItem.GetNameItem(item), SaveItem.GetPriseItem(item), SaveItem.GiftIndex(item)));
        SaveItem.AddNumberItem(item, 3);
        // Amounts are added with their sign: 3 and then -1 leave 2 under the item's key.
        SaveItem.AddNumberItem(item, -1);
        Assert.Equal(2, Prefs.GetInt(key));
        Assert.Equal(2, SaveItem.GetNumberItem(item));
        SaveItem.SetGiftItem(item, SaveItem.GiftGranted);
        Assert.Equal(1, Prefs.GetInt("GiftItem" + gift));
    }

    [Theory]
    [InlineData(NameItem.enableItem)]
    [InlineData(NameItem.itemShop)]
    public void The_two_other_buttons_have_no_key_price_or_stock(NameItem button)
    {
        Assert.Null(SaveItem.GetNameItem(button));
        Assert.Equal(0, SaveItem.GetPriseItem(button));
        // These buttons have no key to save under, so writes are dropped without an error: 5 go in
        // and 0 comes out.
        SaveItem.AddNumberItem(button, 5);
        SaveItem.SetGiftItem(button, 1);
        Assert.Equal(0, SaveItem.GetNumberItem(button));
        Assert.Equal(0, SaveItem.GetGiftItem(button));
    }

    [Fact]
    public void The_balance_lives_under_Coin_and_spending_subtracts()
    {
        Assert.Equal(0, SaveItem.GetCoin());
        SaveItem.AddCoin(1000);
        SaveItem.AddCoin(-300);
        Assert.Equal(700, Prefs.GetInt("Coin"));
    }

    [Fact]
    public void A_balance_at_the_limit_stops_there_instead_of_turning_negative()
    {
        // Adding 200 to a value 5 below the limit would wrap a 32-bit integer to a negative
        // balance; the sum must stop at 2147483647.
        Prefs.SetInt("Coin", int.MaxValue - 5);
        SaveItem.AddCoin(200);
        Assert.Equal(int.MaxValue, SaveItem.GetCoin());
    }

    [Fact]
    public void Counts_balance_and_gift_flags_survive_a_restart()
    {
        SaveItem.AddCoin(450);
        SaveItem.AddNumberItem(NameItem.item4, 2);
        SaveItem.SetGiftItem(NameItem.item4, SaveItem.GiftUsed);
        // Shutting down before reopening makes the second host read what the first one saved.
        host.Shutdown();
        host = Open();
        Assert.Equal((450, 2, 2), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item4), SaveItem.GetGiftItem(NameItem.item4)));
    }
}

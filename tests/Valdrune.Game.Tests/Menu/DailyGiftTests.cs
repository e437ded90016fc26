/*
 * Runs DailyGiftController against a clock the tests set by hand, to check when a gift may be
 * taken, what a day pays and how the thirty days are painted. The constructor puts the test clock
 * into BattleServices first and then wires a controller with thirty day sprites and a button
 * transform. Tests set the static dayGetGift cursor or the clock, call OpenDailyGift, GetGift or
 * Pay, and read the outcome back through SaveItem, TimeInGame and the sprites. The cursor counts
 * from zero, so 29 stands for the thirtieth day.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The daily gift: one payment per calendar day along the table, the cursor, and the board's day looks.</summary>
[Collection(BattleCollection.Name)]
public sealed class DailyGiftTests : IDisposable
{
    private readonly BattleHost battle = new();
    /// <summary>
    /// Starts one minute before midnight, so a short move of the clock is enough to reach the next
    /// calendar day.
    /// </summary>
    private readonly TestClock clock = new(TestClock.At("2027-03-10 23:59:00"));
    private readonly DailyGiftController daily;
    /// <summary>
    /// The three sprites hold the same blank pixel; the board assertions use Assert.Same, which
    /// tells them apart by reference, so they must stay separate instances.
    /// </summary>
    private readonly Sprite tick = Sprite.Whole(new Texture("tick", 1, 1, new byte[4]));
    private readonly Sprite dark = Sprite.Whole(new Texture("dark", 1, 1, new byte[4]));
    private readonly Sprite plain = Sprite.Whole(new Texture("plain", 1, 1, new byte[4]));

    public DailyGiftTests()
    {
        BattleServices.clock = clock;
        daily = new GameObject("Daily").AddComponent<DailyGiftController>();
        daily.sprV = tick;
        daily.sprDark = dark;
        // Day i stands at x = i, so the button's X names the day it was placed on. Each day starts
        // with the plain sprite, so a day the board failed to paint matches neither tick, dark nor
        // null.
        for (var i = 0; i < 30; i++)
        {
            var day = new GameObject("Day" + i).AddComponent<SpriteRenderer>();
            day.sprite = plain;
            day.transform.position = new System.Numerics.Vector3(i, 0, 0);
            daily.lisSprDaily.Add(day);
        }
        daily.traPosBtnGetGift = new GameObject("BtnGetGift").transform;
    }

    public void Dispose() => battle.Dispose();

    /// <summary>The Kcoin balance and the eight item counts, as one comparable text.</summary>
    private static string Wallet() => SaveItem.GetCoin() + ": " + string.Join(",", Enumerable.Range(0, 8).Select(i => SaveItem.GetNumberItem((NameItem)i)));

    [Fact]
    public void Taken_at_23_59_the_next_gift_waits_for_midnight_and_is_paid_once()
    {
        daily.GetGift();
        Assert.Equal(2, SaveItem.GetNumberItem(NameItem.item4));
        Assert.Equal(1, DailyGiftController.dayGetGift);
        Assert.Equal(new IntityTime(2027, 3, 11, 0, 0, 0), TimeInGame.GetIntityTimeStatic(DailyGiftController.strIDDailyGift));

        // A snapshot of the coins and the eight counts makes a payment from either of the next two
        // calls visible, whatever it consists of.
        var before = Wallet();
        daily.GetGift(); // the same day again
        clock.Now = TestClock.At("2027-03-11 00:00:00");
        daily.GetGift(); // the midnight itself is not after it
        Assert.Equal(before, Wallet());

        // The stored time has to be passed, not just reached: 00:00:00 pays nothing and 00:00:01
        // pays the second entry, one item4-style step further along the table.
        clock.Now = TestClock.At("2027-03-11 00:00:01");
        daily.GetGift();
        Assert.Equal(1, SaveItem.GetNumberItem(NameItem.item5));
        Assert.Equal(2, DailyGiftController.dayGetGift);
    }

    /// <summary>
    /// The expected date needs real calendar arithmetic: 28 February leads to the 29th in 2028, a
    /// leap year, but to 1 March in 2027.
    /// </summary>
    [Theory]
    [InlineData("2027-03-31 12:00:00", 2027, 4, 1)]
    [InlineData("2027-12-31 12:00:00", 2028, 1, 1)]
    [InlineData("2028-02-28 12:00:00", 2028, 2, 29)]
    [InlineData("2027-02-28 12:00:00", 2027, 3, 1)]
    public void The_next_gift_opens_at_the_coming_midnight_over_month_and_year_ends(string taken, int y, int mo, int d)
    {
        clock.Now = TestClock.At(taken);
        daily.GetGift();
        Assert.Equal(new IntityTime(y, mo, d, 0, 0, 0), TimeInGame.GetIntityTimeStatic(DailyGiftController.strIDDailyGift));
    }

    [Theory]
    [InlineData(0, NameItem.item4, 2, 0)]
    [InlineData(2, null, 0, 150)]
    [InlineData(14, NameItem.item7, 2, 0)]
    [InlineData(22, NameItem.item2, 3, 0)]
    [InlineData(28, null, 0, 1000)]
    [InlineData(29, null, 0, 2000)]
    [InlineData(30, null, 0, 0)] // beyond the table: nothing
    public void Each_day_pays_its_entry_of_the_table(int day, NameItem? item, int count, int kcoin)
    {
        // Pay takes the table index directly, without the clock or the cursor, which is how index
        // 30, one past the last day, can be tried here.
        DailyGiftController.Pay(day);
        Assert.Equal(kcoin, SaveItem.GetCoin());
        // A null item equals none of the enum values, so for coin-only days the expected count is
        // 0 for all eight items.
        for (var i = 0; i < 8; i++)
            Assert.Equal(item == (NameItem)i ? count : 0, SaveItem.GetNumberItem((NameItem)i));
    }

    [Fact]
    public void Missed_days_lose_nothing_and_the_cursor_returns_to_the_start_after_the_thirtieth()
    {
        // 29 is the last valid index: its 2000 coins are paid and the cursor wraps to 0 instead of
        // moving to 30.
        DailyGiftController.dayGetGift = 29;
        clock.Now = TestClock.At("2027-05-20 08:00:00"); // weeks after any gift
        daily.GetGift();
        Assert.Equal(2000, SaveItem.GetCoin());
        Assert.Equal(0, DailyGiftController.dayGetGift);
    }

    [Theory]
    [InlineData(-3)]
    [InlineData(30)]
    [InlineData(4500)]
    public void A_damaged_cursor_starts_the_cycle_again_with_one_line(int saved)
    {
        // The values lie below zero, just past the end and far past the end. For each of them the
        // button is expected on day 0 at X 0, and the gift then taken is day 0's two item4,
        // leaving the cursor at 1.
        DailyGiftController.dayGetGift = saved;
        daily.OpenDailyGift();
        Assert.True(daily.traPosBtnGetGift!.gameObject.activeSelf);
        Assert.Equal(0f, daily.traPosBtnGetGift.position.X);
        daily.GetGift();
        Assert.Equal((2, 1), (SaveItem.GetNumberItem(NameItem.item4), DailyGiftController.dayGetGift));
        Assert.True(battle.Logged("outside the 30-day cycle"));
    }

    [Fact]
    public void The_board_ticks_the_days_taken_and_offers_todays_on_its_own_day()
    {
        // A cursor of 3 means days 0 to 2 are taken, day 3 is on offer and days 4 to 29 are still
        // to come; the offered day is shown by having no sprite at all.
        DailyGiftController.dayGetGift = 3;
        daily.OpenDailyGift();
        Assert.All(daily.lisSprDaily.Take(3), d => Assert.Same(tick, d.sprite));
        Assert.Null(daily.lisSprDaily[3].sprite);
        Assert.All(daily.lisSprDaily.Skip(4), d => Assert.Same(dark, d.sprite));
        Assert.True(daily.traPosBtnGetGift!.gameObject.activeSelf);
        Assert.Equal(3f, daily.traPosBtnGetGift.position.X);

        daily.GetGift();
        Assert.False(daily.traPosBtnGetGift.gameObject.activeSelf);
        // The cursor is now 4, but the clock has not moved, so day 4 is painted dark like the
        // later days and the button stays off.
        daily.OpenDailyGift(); // later the same day: nothing on offer
        Assert.All(daily.lisSprDaily.Take(4), d => Assert.Same(tick, d.sprite));
        Assert.All(daily.lisSprDaily.Skip(4), d => Assert.Same(dark, d.sprite));
        Assert.False(daily.traPosBtnGetGift.gameObject.activeSelf);
    }
}

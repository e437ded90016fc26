/*
 * Checks how times are kept in Prefs, as six integers whose keys are a field name followed by an
 * id, and how TimeInGame gets the current time from BattleServices.clock. The constructor installs
 * a TestClock set to half an hour before the end of January, so adding an hour crosses a day and a
 * month. Tests move time by assigning clock.Now. The clock is static state, so Dispose resets
 * BattleServices before the host goes.
 */
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>Times under an id in the preference store, and the time now through the game clock.</summary>
[Collection(BattleCollection.Name)]
public sealed class StoredTimeTests : IDisposable
{
    private readonly BattleHost battle = new();
    private readonly TestClock clock = new(TestClock.At("2027-01-31 23:30:00"));

    public StoredTimeTests() => BattleServices.clock = clock;

    public void Dispose()
    {
        BattleServices.Reset();
        battle.Dispose();
    }

    [Fact]
    public void A_time_is_six_keys_under_its_id_and_both_records_read_them()
    {
        // Constructing the record with an id is what writes the keys, so the object itself is
        // dropped. TimeMobie then reads the same six keys.
        _ = new IntityTime("gift", 2027, 2, 28, 23, 59, 58);
        Assert.Equal((2027, 2, 28, 23, 59, 58), (Prefs.GetInt("yeargift"), Prefs.GetInt("monthgift"), Prefs.GetInt("dategift"),
            Prefs.GetInt("hourgift"), Prefs.GetInt("minutegift"), Prefs.GetInt("secondgift")));
        var mobie = new TimeMobie("gift");
        Assert.Equal(("gift", 2027, 2, 28, 23, 59, 58), (mobie.type, mobie.year, mobie.month, mobie.date, mobie.hour, mobie.minute, mobie.second));

        _ = new TimeMobie("other", 2026, 12, 31, 0, 0, 1);
        Assert.Equal(new IntityTime(2026, 12, 31, 0, 0, 1), new IntityTime("other"));
        TimeInGame.SetIntityTime("third", 1, 2, 3, 4, 5, 6);
        TimeInGame.SetTimeTarget("fourth", new IntityTime(6, 5, 4, 3, 2, 1));
        Assert.Equal(new IntityTime(1, 2, 3, 4, 5, 6), TimeInGame.GetIntityTimeStatic("third"));
        Assert.Equal(new IntityTime(6, 5, 4, 3, 2, 1), TimeInGame.GetIntityTime("fourth"));
    }

    [Fact]
    public void A_time_never_stored_is_zero_and_already_reached()
    {
        // Missing keys read as 0, which gives the zero time. Any real date compares as later, so a
        // target that was never set has nothing left to wait for.
        var never = TimeInGame.GetIntityTime("never");
        Assert.True(TimeInGame.IsTimeZero(never));
        Assert.Equal(1, TimeInGame.Compare(TimeInGame.GetTimeNow(), never));
        Assert.Equal(new IntityTime(), TimeInGame.GetIntityTimeRemainFromNowStatic("never", null));
    }

    [Fact]
    public void Now_comes_from_the_game_clock()
    {
        Assert.Equal(new IntityTime(2027, 1, 31, 23, 30, 0), TimeInGame.GetTimeNow());
        // IdNow is answered from the clock, like GetTimeNow, although it goes through the lookup
        // by id.
        Assert.Equal(new IntityTime(2027, 1, 31, 23, 30, 0), TimeInGame.GetIntityTime(TimeInGame.IdNow));
        Assert.Equal(new IntityTime(2027, 1, 31, 0, 0, 0), TimeInGame.GetTimeNowThisDay());
        Assert.Equal("31/1/2027", TimeInGame.GetStrTimeToday());
        var mobie = new TimeMobie();
        Assert.Equal((2027, 1, 31, 23, 30, 0), (mobie.year, mobie.month, mobie.date, mobie.hour, mobie.minute, mobie.second));
        clock.Now = TestClock.At("2028-02-29 00:00:05");
        Assert.Equal(new IntityTime(2028, 2, 29, 0, 0, 5), new IntityTime(TypeGetTime.GetTimeNow));
    }

    [Fact]
    public void The_clock_of_the_command_line_starts_at_its_date_and_runs_on()
    {
        var start = TestClock.At("2027-01-31 23:00:00");
        var offset = new OffsetClock(start);
        BattleServices.clock = offset;
        // The five seconds leave room for a slow machine. The start at 23:00 keeps the date check
        // below from crossing midnight.
        Assert.InRange(offset.Now - start, TimeSpan.Zero, TimeSpan.FromSeconds(5));
        Thread.Sleep(30);
        Assert.True(offset.Now > start);
        Assert.Equal((2027, 1, 31), (TimeInGame.GetTimeNow().year, TimeInGame.GetTimeNow().month, TimeInGame.GetTimeNow().date));
    }

    [Fact]
    public void A_target_set_from_now_counts_down_to_zero()
    {
        // Three arguments mean hours, minutes and seconds, so this is one hour: 23:30 on 31
        // January becomes 0:30 on 1 February.
        TimeInGame.SetTimeTargetPlus("target", new IntityTime(1, 0, 0));
        Assert.Equal(new IntityTime(2027, 2, 1, 0, 30, 0), TimeInGame.GetIntityTimeStatic("target"));
        Assert.Equal(new IntityTime(1, 0, 0), TimeInGame.GetIntityTimeRemainFromNowStatic("target", null));
        clock.Now = TestClock.At("2027-02-01 00:10:00");
        Assert.Equal(new IntityTime(0, 20, 0), TimeInGame.GetTimeRemainFromNow(TimeInGame.GetIntityTimeStatic("target"), null));
        // One second past the target gives the zero time and a log line, not a negative remainder.
        clock.Now = TestClock.At("2027-02-01 00:30:01");
        Assert.True(TimeInGame.IsTimeZero(TimeInGame.GetIntityTimeRemainFromNowStatic(TimeInGame.GetIntityTimeStatic("target"), null)));
        Assert.True(battle.Logged(TimeInGame.LogTargetEarlier));
        // Four arguments start at the day, so one day is added to the clock's present 0:30:01 on 1
        // February.
        Assert.Equal(new IntityTime(2027, 2, 2, 0, 30, 1), TimeInGame.GetResultTimePlusFromNow(new IntityTime(1, 0, 0, 0)));
    }
}

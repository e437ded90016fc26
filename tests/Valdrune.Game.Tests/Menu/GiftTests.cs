/*
 * Runs the Gift button against a clock the tests set by hand. The due time is saved under
 * timeTarget123432: NextTimeTarget writes it, DegreaseTimeWait brings it nearer, TimeRemain
 * compares it with the clock and DisplayTexTimeRemain shows the result. A clock found to be set
 * back raises two flags in Prefs and a warning object. A second saved time, str_idTimeSetEvent,
 * marks the start of an absence and decides the factor for SetXKcoin when a Gift starts, so saved
 * times and clock must be set before Make is called in those tests.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The timed gift on its own button: when the next one is due, the video's shortening, the clock check and the welcome-back factor.</summary>
[Collection(BattleCollection.Name)]
public sealed class GiftTests : IDisposable
{
    private readonly BattleHost battle = new();
    private readonly TestClock clock = new(TestClock.At("2027-03-10 10:15:30"));
    private readonly GameObject warning = new("PobupHack");

    public GiftTests()
    {
        BattleServices.clock = clock;
        warning.SetActive(false);
        // With a map max of 1 the gift hides its own object, as the last test shows, so the other
        // tests need at least 2.
        GameState.SetMapMax(2);
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Builds the button while its object is inactive and switches it on last, so code that runs on
    /// activation finds the texts, note and warning already assigned. The collider starts disabled,
    /// which means a test that finds it enabled knows the display code did it.
    /// </summary>
    private Gift Make()
    {
        var go = new GameObject("btnGift");
        go.SetActive(false);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<CircleCollider2D>().enabled = false;
        var gift = go.AddComponent<Gift>();
        gift.tex_Time = new GameObject("Time").AddComponent<TextMesh>();
        gift.tex_NameBtn = new GameObject("Name").AddComponent<TextMesh>();
        gift.objNote = new GameObject("Note");
        gift.objNote.SetActive(false);
        gift.objPobupHack = warning;
        gift.colorWait = new Color(0.5f, 0.5f, 0.5f, 1);
        go.SetActive(true);
        return gift;
    }

    /// <summary>
    /// Reads the saved time anew on each access, so it reflects the latest write.
    /// </summary>
    private IntityTime Target => TimeInGame.GetIntityTimeStatic("timeTarget123432");

    private static (int, int, int) Left(TimeMobie m) => (m.hour, m.minute, m.second);

    /// <summary>
    /// Eight hours are added to the hour without carrying into the date: 16:00:00 becomes hour 24
    /// of the 10th, still the same instant as midnight. From 20:00 the sum would be hour 28, and
    /// the time is held at 23:59:59 instead.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10 10:15:30", 10, 18, 15, 30)]
    [InlineData("2027-03-10 16:00:00", 10, 24, 0, 0)] // the coming midnight
    [InlineData("2027-03-10 16:59:59", 10, 24, 59, 59)]
    [InlineData("2027-03-10 20:00:00", 10, 23, 59, 59)] // never after the day's end
    [InlineData("2027-12-31 23:00:00", 31, 23, 59, 59)]
    public void The_next_gift_is_due_eight_hours_later_but_within_the_day(string now, int date, int hour, int minute, int second)
    {
        clock.Now = TestClock.At(now);
        Make().NextTimeTarget(Gift.DefaultHours);
        Assert.Equal((date, hour, minute, second), (Target.date, Target.hour, Target.minute, Target.second));
    }

    [Fact]
    public void A_gift_pays_once_per_wait_and_is_ready_again_when_the_wait_is_over()
    {
        var gift = Make();
        // Zero or fewer seconds left means ready, so a profile with no saved due time does not
        // have to wait.
        Assert.True(Gift.CovertToSecond(gift.TimeRemain()) <= 0); // a fresh profile: ready at once
        gift.DisplayTexTimeRemain();
        Assert.Equal(("Reward", "", true, true), (gift.tex_NameBtn!.text, gift.tex_Time!.text, gift.objNote!.activeSelf, gift.GetComponent<Collider2D>()!.enabled));

        gift.NextTimeTarget(Gift.DefaultHours);
        gift.DisplayTexTimeRemain();
        Assert.Equal(("", "08:00:00", false, false), (gift.tex_NameBtn.text, gift.tex_Time.text, gift.objNote.activeSelf, gift.GetComponent<Collider2D>()!.enabled));
        Assert.Equal(gift.colorWait, gift.GetComponent<SpriteRenderer>()!.color);

        // The due time is 18:15:30, so 18:06:21 leaves 9 minutes and 9 seconds, each field padded
        // to two digits.
        clock.Now = TestClock.At("2027-03-10 18:06:21");
        gift.DisplayTexTimeRemain();
        Assert.Equal("00:09:09", gift.tex_Time.text);
        Assert.False(gift.GetComponent<Collider2D>()!.enabled);

        // The exact due second already counts as ready, which also brings the sprite back from
        // colorWait to white.
        clock.Now = TestClock.At("2027-03-10 18:15:30");
        gift.DisplayTexTimeRemain();
        Assert.Equal(("Reward", true), (gift.tex_NameBtn.text, gift.GetComponent<Collider2D>()!.enabled));
        Assert.Equal(Color.white, gift.GetComponent<SpriteRenderer>()!.color);
    }

    [Theory]
    [InlineData("2027-03-10 16:00:00", "2027-03-10 23:59:59", 1)]
    [InlineData("2027-03-10 16:00:00", "2027-03-11 00:00:00", 0)]
    [InlineData("2027-03-31 20:00:00", "2027-04-01 00:00:00", 0)]
    [InlineData("2027-12-31 20:00:00", "2028-01-01 00:00:01", 0)]
    [InlineData("2028-02-28 22:00:00", "2028-02-29 00:00:00", 0)]
    [InlineData("2027-03-10 10:15:30", "2027-04-10 10:15:31", 0)] // a month away
    public void Across_midnight_a_months_end_and_a_years_end_the_wait_ends(string taken, string later, int secondsLeft)
    {
        clock.Now = TestClock.At(taken);
        var gift = Make();
        gift.NextTimeTarget(Gift.DefaultHours);
        clock.Now = TestClock.At(later);
        // A wait that is over may come out negative, so it is raised to 0 before comparing.
        // GetHack must stay 0 as well: a clock that moved on to a later date is not taken for one
        // set back.
        Assert.Equal(secondsLeft, Math.Max(0, Gift.CovertToSecond(gift.TimeRemain())));
        Assert.Equal(0, gift.GetHack());
    }

    /// <summary>
    /// The new wait is counted in whole hours from now, so leftover minutes go too: 5 h 40 min
    /// becomes 3 h and 7 h 59 min becomes 5 h. Below two hours, as with 1 h 59 min, the due time is
    /// left alone.
    /// </summary>
    [Theory]
    [InlineData(5, 40, 3, 0)]   // the wait becomes exactly 3 hours
    [InlineData(7, 59, 5, 0)]
    [InlineData(2, 0, 0, 0)]    // ready at once
    [InlineData(1, 59, 1, 59)]  // too little left: nothing changes
    public void The_video_takes_two_hours_off_counted_from_now(int hours, int minutes, int hoursAfter, int minutesAfter)
    {
        var gift = Make();
        // The sums are passed on without normalising, so the 59-minute cases hand over minute 74,
        // and the time code has to cope with it.
        TimeInGame.SetIntityTime("timeTarget123432", 2027, 3, 10, 10 + hours, 15 + minutes, 30);
        gift.DegreaseTimeWait();
        var left = gift.TimeRemain();
        Assert.Equal((hoursAfter, minutesAfter, 0), (Math.Max(0, left.hour), Math.Max(0, left.minute), Math.Max(0, left.second)));
    }

    /// <summary>
    /// In each pair the clock stands exactly one day before the saved due time. NextTimeTarget
    /// keeps the due time within its own day, so a wait of that length points to a clock that was
    /// moved.
    /// </summary>
    [Theory]
    [InlineData("2027-03-11 12:00:00", "2027-03-10 12:00:00")] // a day back
    [InlineData("2027-04-01 09:00:00", "2027-03-31 09:00:00")] // back over a month's end
    [InlineData("2027-01-01 09:00:00", "2026-12-31 09:00:00")] // back over a year's end
    public void A_clock_set_back_warns_once_hides_the_button_and_clears_when_the_date_is_right(string stored, string setBack)
    {
        var gift = Make();
        var t = TestClock.At(stored);
        TimeInGame.SetIntityTime("timeTarget123432", t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);
        clock.Now = TestClock.At(setBack);
        // TimeRemain is more than a query: this call logs the finding, shows the warning, switches
        // the button's object off and sets both flags.
        gift.TimeRemain();
        Assert.True(battle.Logged(Gift.LogHack));
        Assert.True(warning.activeSelf);
        Assert.False(gift.gameObject.activeSelf);
        Assert.Equal((1, 1), (Prefs.GetInt("PlayerHack"), Prefs.GetInt("DisplayPobupWarring")));

        warning.SetActive(false); // the player closes it
        // The second call finds DisplayPobupWarring already at 1 and therefore leaves the closed
        // warning closed.
        gift.TimeRemain();
        Assert.False(warning.activeSelf); // once per detection

        // Once the clock has caught up with the due time, the next call resets both flags to 0.
        clock.Now = t;
        gift.TimeRemain();
        Assert.Equal((0, 0), (Prefs.GetInt("PlayerHack"), Prefs.GetInt("DisplayPobupWarring")));
    }

    /// <summary>
    /// What counts is elapsed time, not the difference of day numbers: exactly 48 hours doubles,
    /// one second less does not, and 31 January 23:00 to 1 February 00:30 is only an hour and a
    /// half.
    /// </summary>
    [Theory]
    [InlineData("2027-03-03 10:00:00", "2027-03-05 10:00:01", 2)]
    [InlineData("2027-03-03 10:00:00", "2027-03-05 10:00:00", 2)]
    [InlineData("2027-03-03 10:00:00", "2027-03-05 09:59:59", 1)]
    [InlineData("2027-01-31 23:00:00", "2027-02-01 00:30:00", 1)] // a new month is not two days
    [InlineData("2027-01-30 10:00:00", "2027-02-01 10:00:00", 2)]
    [InlineData("2026-12-31 08:00:00", "2027-01-02 08:00:00", 2)]
    [InlineData("2026-03-10 08:00:00", "2027-03-01 08:00:00", 2)] // the same month number a year on
    public void Welcome_back_after_two_whole_days_away(string paused, string menuStart, int factor)
    {
        var p = TestClock.At(paused);
        TimeInGame.SetIntityTime("str_idTimeSetEvent", p.Year, p.Month, p.Day, p.Hour, p.Minute, p.Second);
        clock.Now = TestClock.At(menuStart);
        var gift = Make();
        Assert.Equal(factor, gift.doubleKcoin);
        // The first call multiplies and uses the factor up: after two days away 5 gives 10, and
        // the second call gives plain 5.
        gift.SetXKcoin(5);
        Assert.Equal(5 * factor, GameData.xKcoin);
        gift.SetXKcoin(5); // the period ends with the first opening of the gift board
        Assert.Equal(5, GameData.xKcoin);
    }

    [Fact]
    public void Pausing_starts_the_absence_unless_the_clock_is_judged_set_back_and_only_map_one_hides_the_gift()
    {
        var gift = Make();
        battle.host.SetApplicationPaused(true);
        Assert.Equal(new IntityTime(2027, 3, 10, 10, 15, 30), TimeInGame.GetIntityTimeStatic("str_idTimeSetEvent"));
        clock.Now = TestClock.At("2027-03-12 11:00:00");
        // While PlayerHack is 1, a pause does not overwrite the absence start, so the time of the
        // first pause must still be there although the clock is two days further on.
        Prefs.SetInt("PlayerHack", 1);
        battle.host.SetApplicationPaused(true);
        Assert.Equal(new IntityTime(2027, 3, 10, 10, 15, 30), TimeInGame.GetIntityTimeStatic("str_idTimeSetEvent"));

        // Clears the static instance before a second Gift is made in the same test.
        Gift.instan = null;
        GameState.SetMapMax(1);
        var hidden = Make();
        Assert.False(hidden.gameObject.activeSelf);
        // Starting a Gift restarts the absence as well, even one that hides itself, so the saved
        // time is now the clock's.
        Assert.Equal(new IntityTime(2027, 3, 12, 11, 0, 0), TimeInGame.GetIntityTimeStatic("str_idTimeSetEvent"));
    }
}

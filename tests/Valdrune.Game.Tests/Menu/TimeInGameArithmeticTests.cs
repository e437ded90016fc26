/*
 * Pins down the calendar arithmetic of TimeInGame on IntityTime values, with no host, preferences
 * or clock. Rows are arrays ordered year, month, date, hour, minute, second, which T turns into
 * records that compare by value. Capture collects the log lines of a call, so tests can demand a
 * message for bad input and silence for good input. Sums and differences are each checked through
 * two methods that must agree.
 */
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Tests.Menu;

/// <summary>Calendar sums, differences, comparison and month lengths: plain records, no host.</summary>
public sealed class TimeInGameArithmeticTests
{
    /// <summary>
    /// Needs at least six numbers and throws on fewer. It makes a new record on each call, which
    /// matters because an addition changes its first argument.
    /// </summary>
    private static IntityTime T(params int[] f) => new(f[0], f[1], f[2], f[3], f[4], f[5]);

    private static List<string> Capture(Action act)
    {
        var lines = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        // messageReceived is static, so tests running on other threads could log into this list.
        // Only messages raised on the calling thread are kept, which means work that act hands to
        // another thread would go unseen.
        Action<string, string, LogType> h = (m, _, _) => { if (Environment.CurrentManagedThreadId == thread) lock (lines) lines.Add(m); };
        Debug.messageReceived += h;
        // The finally detaches the handler even when an assertion inside act throws, so a failed
        // test does not leave its handler behind.
        try { act(); }
        finally { Debug.messageReceived -= h; }
        return lines;
    }

    [Theory]
    [InlineData(2027, 1, 31)]
    [InlineData(2027, 2, 28)]
    [InlineData(2024, 2, 29)]
    [InlineData(2023, 2, 28)]
    [InlineData(2100, 2, 29)] // every fourth year, no century rule
    [InlineData(2000, 2, 29)]
    [InlineData(2027, 3, 31)]
    [InlineData(2027, 4, 30)]
    [InlineData(2027, 5, 31)]
    [InlineData(2027, 6, 30)]
    [InlineData(2027, 7, 31)]
    [InlineData(2027, 8, 31)]
    [InlineData(2027, 9, 30)]
    [InlineData(2027, 10, 31)]
    [InlineData(2027, 11, 30)]
    [InlineData(2027, 12, 31)]
    public void Month_lengths(int year, int month, int days)
    {
        var lines = Capture(() => Assert.Equal(days, TimeInGame.GetNumberDayInMonth(year, month)));
        Assert.Empty(lines);
    }

    [Theory]
    [InlineData(13)]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_month_out_of_range_counts_thirty_days_and_says_so(int month)
    {
        // A wrong month does not throw. It counts as 30 days and logs one line ending in the
        // number given, such as 13 or -1.
        var lines = Capture(() => Assert.Equal(30, TimeInGame.GetNumberDayInMonth(2027, month)));
        Assert.Equal(TimeInGame.LogWrongMonth + month, Assert.Single(lines));
    }

    /// <summary>
    /// Each row exercises one carry or a chain of them. For 15 November 2027 plus one year and two
    /// months, month 13 becomes 1 and adds a year, giving 2029. For 30 April plus two days, 32 less
    /// April's 30 gives 2 May.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Sums => new()
    {
        // now, plus, result
        { [2027, 1, 31, 23, 30, 0], [0, 0, 0, 1, 0, 0], [2027, 2, 1, 0, 30, 0] },
        { [2026, 12, 31, 0, 0, 0], [0, 0, 1, 0, 0, 0], [2027, 1, 1, 0, 0, 0] },
        { [2026, 12, 31, 23, 59, 59], [0, 0, 0, 0, 0, 1], [2027, 1, 1, 0, 0, 0] },
        { [2024, 2, 28, 12, 0, 0], [0, 0, 1, 0, 0, 0], [2024, 2, 29, 12, 0, 0] },
        { [2023, 2, 28, 12, 0, 0], [0, 0, 1, 0, 0, 0], [2023, 3, 1, 12, 0, 0] },
        { [2027, 4, 30, 0, 0, 0], [0, 0, 2, 0, 0, 0], [2027, 5, 2, 0, 0, 0] },
        { [2027, 3, 10, 10, 15, 30], [0, 0, 0, 8, 0, 0], [2027, 3, 10, 18, 15, 30] },
        { [2027, 3, 10, 10, 59, 45], [0, 0, 0, 0, 0, 30], [2027, 3, 10, 11, 0, 15] },
        { [2027, 11, 15, 0, 0, 0], [1, 2, 0, 0, 0, 0], [2029, 1, 15, 0, 0, 0] },
        { [2027, 3, 10, 10, 15, 30], [0, 0, 0, 0, 0, 0], [2027, 3, 10, 10, 15, 30] },
    };

    [Theory, MemberData(nameof(Sums))]
    public void Additions_carry_across_minutes_days_months_and_years(int[] now, int[] plus, int[] result)
    {
        // Both calls build their own T(now). Sharing one record would hand the second call a time
        // already altered by the first.
        Assert.Equal(T(result), TimeInGame.GetResultTimePlus(T(now), T(plus)));
        Assert.Equal(T(result), TimeInGame.GetTimePlus(T(now), T(plus)));
    }

    [Fact]
    public void An_addition_writes_its_carries_into_the_first_time()
    {
        // Traced: 23 + 1 hours is 24, so the date goes from 31 to 32; that exceeds December, so
        // the month goes to 13; that exceeds 12, so the year goes to 2027. The argument keeps
        // these raw values while the result is returned separately, so a caller must not reuse the
        // first time afterwards.
        var now = T([2026, 12, 31, 23, 30, 0]);
        TimeInGame.GetResultTimePlus(now, new IntityTime(1, 0, 0));
        // the hour carried a day, the day a month, the month a year
        Assert.Equal(T([2027, 13, 32, 23, 30, 0]), now);
    }

    /// <summary>
    /// Two kinds of borrow meet here. When the time of day borrows from the 1st, the date falls
    /// back to the last day of the month before, so 1 March 0:0:0 less 28 February 23:59:59 leaves
    /// one second. When the dates themselves need a borrow, the length of a's month is added: 1
    /// March less 28 February gives 1 + 31 - 28 = 4.
    /// </summary>
    public static TheoryData<int[], int[], int[]> Differences => new()
    {
        // a, b, a - b
        { [2027, 3, 1, 0, 0, 0], [0, 0, 0, 0, 0, 1], [2027, 2, 28, 23, 59, 59] },
        { [2028, 3, 1, 0, 0, 0], [0, 0, 0, 0, 0, 1], [2028, 2, 29, 23, 59, 59] },
        { [2027, 1, 1, 0, 0, 0], [0, 0, 0, 0, 0, 1], [2026, 12, 31, 23, 59, 59] },
        // a day borrowed for the date counts the length of a's own month: 5 + 31 - 20
        { [2027, 3, 5, 0, 0, 0], [2027, 2, 20, 0, 0, 0], [0, 0, 16, 0, 0, 0] },
        { [2028, 3, 5, 0, 0, 0], [2028, 2, 20, 0, 0, 0], [0, 0, 16, 0, 0, 0] },
        { [2027, 5, 3, 0, 0, 0], [2027, 4, 28, 0, 0, 0], [0, 0, 6, 0, 0, 0] },
        { [2027, 1, 5, 0, 0, 0], [2026, 12, 20, 0, 0, 0], [0, 0, 16, 0, 0, 0] },
        { [2027, 3, 1, 0, 0, 0], [2027, 2, 28, 23, 59, 59], [0, 0, 0, 0, 0, 1] },
        { [2027, 3, 1, 0, 0, 0], [2027, 2, 28, 0, 0, 0], [0, 0, 4, 0, 0, 0] },
        { [2027, 1, 1, 0, 0, 0], [2026, 12, 31, 16, 0, 0], [0, 0, 0, 8, 0, 0] },
        { [2027, 3, 10, 18, 15, 30], [2027, 3, 10, 10, 15, 30], [0, 0, 0, 8, 0, 0] },
        { [2027, 3, 10, 18, 0, 0], [2027, 3, 10, 15, 20, 40], [0, 0, 0, 2, 39, 20] },
        { [2027, 3, 10, 10, 15, 30], [2027, 3, 10, 10, 15, 30], [0, 0, 0, 0, 0, 0] },
        { [2027, 8, 20, 0, 0, 0], [2026, 6, 10, 0, 0, 0], [1, 2, 10, 0, 0, 0] },
    };

    [Theory, MemberData(nameof(Differences))]
    public void Differences_borrow_through_every_field(int[] a, int[] b, int[] result)
    {
        // The empty log also covers the row of equal times: a difference of zero is not reported
        // as an earlier target.
        var lines = Capture(() => Assert.Equal(T(result), TimeInGame.GetResultTimeAMinusB(T(a), T(b))));
        Assert.Empty(lines);
        Assert.Equal(T(result), TimeInGame.GetTimeMinus(T(a), T(b)));
    }

    /// <summary>
    /// Each row makes a earlier through a different leading field, from seconds up to the year, and
    /// the last does it with bare durations.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2027, 3, 10, 10, 15, 29 }, new[] { 2027, 3, 10, 10, 15, 30 })]
    [InlineData(new[] { 2027, 3, 10, 9, 0, 0 }, new[] { 2027, 3, 10, 10, 0, 0 })]
    [InlineData(new[] { 2027, 3, 1, 0, 0, 0 }, new[] { 2027, 3, 2, 0, 0, 0 })]
    [InlineData(new[] { 2026, 12, 31, 23, 59, 59 }, new[] { 2027, 1, 1, 0, 0, 0 })]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0, 1 })]
    public void An_earlier_target_gives_the_zero_time_and_says_so(int[] a, int[] b)
    {
        // Starts as null so that a call which returned nothing could not pass for the zero time.
        IntityTime? result = null;
        var lines = Capture(() => result = TimeInGame.GetResultTimeAMinusB(T(a), T(b)));
        Assert.Equal(new IntityTime(), result);
        Assert.Contains(TimeInGame.LogTargetEarlier, lines);
        Assert.True(TimeInGame.IsTimeZero(result!));
    }

    /// <summary>
    /// Larger fields win whatever follows them: 1 February 0:0:0 is later than 31 January 23:59:59
    /// although its date, hour, minute and second are all smaller.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2027, 3, 10, 10, 15, 30 }, new[] { 2027, 3, 10, 10, 15, 30 }, 0)]
    [InlineData(new[] { 2027, 3, 10, 10, 15, 31 }, new[] { 2027, 3, 10, 10, 15, 30 }, 1)]
    [InlineData(new[] { 2026, 12, 31, 23, 59, 59 }, new[] { 2027, 1, 1, 0, 0, 0 }, -1)]
    [InlineData(new[] { 2027, 2, 1, 0, 0, 0 }, new[] { 2027, 1, 31, 23, 59, 59 }, 1)]
    [InlineData(new[] { 2027, 1, 1, 0, 0, 0 }, new[] { 0, 0, 0, 0, 0, 0 }, 1)] // a time never stored is earlier than any date
    [InlineData(new[] { 2027, 3, 10, 9, 59, 0 }, new[] { 2027, 3, 10, 10, 0, 0 }, -1)]
    public void Comparison_is_decided_by_the_first_field_that_differs(int[] t1, int[] t2, int expected)
    {
        Assert.Equal(expected, TimeInGame.Compare(T(t1), T(t2)));
        // Swapping the arguments must flip the sign, so CompareTimeStatic is held to the same
        // order as Compare.
        Assert.Equal(-expected, TimeInGame.CompareTimeStatic(T(t2), T(t1)));
    }

    /// <summary>
    /// Negative fields count as zero too, so a remainder of -3 hours and -1 second is finished.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, true)]
    [InlineData(new[] { 0, 0, 0, -3, 0, -1 }, true)]
    [InlineData(new[] { 0, 0, 0, 0, 0, 1 }, false)]
    [InlineData(new[] { 1, 0, 0, 0, 0, 0 }, false)]
    public void Zero_means_no_field_above_zero(int[] t, bool zero) => Assert.Equal(zero, TimeInGame.IsTimeZero(T(t)));

    /// <summary>
    /// Leading zero fields are dropped, but after the first field above zero the rest are printed
    /// even when 0, without padding: one day reads "1 0:0:0".
    /// </summary>
    [Theory]
    [InlineData(new[] { 2027, 1, 31, 23, 30, 0 }, "2027/1/31 23:30:0")]
    [InlineData(new[] { 0, 2, 3, 4, 5, 6 }, "2/3 4:5:6")]
    [InlineData(new[] { 0, 0, 1, 0, 0, 0 }, "1 0:0:0")]
    [InlineData(new[] { 0, 0, 0, 2, 5, 0 }, "2:5:0")]
    [InlineData(new[] { 0, 0, 0, 0, 7, 9 }, "7:9")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 45 }, "45")]
    [InlineData(new[] { 0, 0, 0, 0, 0, 0 }, "")]
    public void Short_display_starts_at_the_largest_field(int[] t, string text)
    {
        // The old text shows that the zero time really writes an empty string and does not leave
        // the mesh untouched.
        var mesh = new Valdrune.Engine.Rendering.TextMesh { text = "old" };
        TimeInGame.ShowIntityTime(mesh, T(t));
        Assert.Equal(text, mesh.text);
    }

    [Fact]
    public void Constructors_set_the_trailing_fields()
    {
        // Arguments fill the record from the seconds backwards, so the meaning of the first one
        // depends on how many there are: (5, 6) is five minutes and six seconds, while (4, 5, 6)
        // starts at the hour.
        Assert.Equal(T([0, 0, 0, 0, 0, 0]), new IntityTime());
        Assert.Equal(T([0, 2, 3, 4, 5, 6]), new IntityTime(2, 3, 4, 5, 6));
        Assert.Equal(T([0, 0, 3, 4, 5, 6]), new IntityTime(3, 4, 5, 6));
        Assert.Equal(T([0, 0, 0, 4, 5, 6]), new IntityTime(4, 5, 6));
        Assert.Equal(T([0, 0, 0, 0, 5, 6]), new IntityTime(5, 6));
        Assert.Equal(T([0, 0, 0, 0, 0, 6]), new IntityTime(6));
        Assert.Equal(T([0, 0, 0, 0, 0, 0]), new IntityTime(TypeGetTime.None));
    }

    [Fact]
    public void The_log_line_names_the_record_and_every_field()
    {
        // The whole line is compared, spelling included, so any change to the log wording has to
        // be made here as well.
        var lines = Capture(() => TimeInGame.DebugLogIntityTime(T([2027, 1, 31, 23, 30, 5])));
        Assert.Equal("IntityTime -> Year: 2027 Month: 1 Date: 31 Hourse: 23 Minus: 30 Second: 5", Assert.Single(lines));
    }
}

/*
 * The tests cover the network time from the inside out: ParseDateHeader on plain strings,
 * ServerRoot on addresses, Ask against a LoopbackHttpServer, and at last
 * TimeInGame.GetTimeNowFromGoogle as the game calls it. For that last step the server address is
 * written to settings.json before the call, and frames are stepped until a callback has run.
 * Expected times are converted to the machine's own zone, so the tests do not depend on where they
 * run.
 */
using Valdrune.Engine.Platform;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The date header of a time server: the parser, a loopback server's answers, and the worker handing them to the game's thread.</summary>
[Collection(BattleCollection.Name)]
public sealed class NetworkTimeTests : IDisposable
{
    private readonly BattleHost battle = new();

    /// <summary>
    /// Without a reachable network the request ends at once with the zero time, so each test starts
    /// on a reported local network and the one about being offline takes it away again.
    /// </summary>
    public NetworkTimeTests() => ((HeadlessPlatform)battle.host.platform).internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The arguments are universal time. On a machine one hour ahead, 16:47:39 becomes 17:47:39,
    /// and the date, month or year may change with it.
    /// </summary>
    private static IntityTime Local(int y, int mo, int d, int h, int mi, int s)
    {
        var t = new DateTime(y, mo, d, h, mi, s, DateTimeKind.Utc).ToLocalTime();
        return new IntityTime(t.Year, t.Month, t.Day, t.Hour, t.Minute, t.Second);
    }

    [Fact]
    public void A_well_formed_header_is_universal_time_turned_local()
    {
        // The second date is a leap day one second before midnight, so in zones ahead of universal
        // time the local result falls in March.
        Assert.Equal(Local(2026, 12, 24, 16, 47, 39), NetworkTime.ParseDateHeader("Thu, 24 Dec 2026 16:47:39 GMT").time);
        Assert.Equal(Local(2028, 2, 29, 23, 59, 59), NetworkTime.ParseDateHeader("Tue, 29 Feb 2028 23:59:59 GMT").time);
    }

    /// <summary>
    /// The last row also breaks the form, yet its reason must speak of the length, so the length is
    /// judged first. The other rows each break one rule, such as the weekday, the zone name, letter
    /// case, spacing or a day that does not exist.
    /// </summary>
    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("Fri, 24 Dec 2026 16:47:39 GMT", "not of the form")] // the weekday does not match the date
    [InlineData("Thu, 24 Dec 2026 16:47:39 UTC", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39", "not of the form")]
    [InlineData("Thursday, 24-Dec-26 16:47:39 GMT", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 24:00:00 GMT", "not of the form")]
    [InlineData("Mon, 29 Feb 2027 10:00:00 GMT", "not of the form")]
    [InlineData("2026-12-24T16:47:39Z", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39 GMT\u0000\nSet-Cookie: x", "not of the form")]
    [InlineData("thu, 24 Dec 2026 16:47:39 GMT", "not of the form")] // names are case-sensitive in a date header
    [InlineData("Thu, 24 DEC 2026 16:47:39 GMT", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39 gmt", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39 GMT\u0000", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39 GMT ", "not of the form")]
    [InlineData("Thu,  24 Dec 2026 16:47:39 GMT", "not of the form")]
    [InlineData("Thu, 24 Dec 2026 16:47:39 GMT and then a great deal more text after the date", "characters long")]
    public void Anything_else_is_a_failure_with_its_reason(string? header, string reason)
    {
        var answer = NetworkTime.ParseDateHeader(header);
        Assert.Null(answer.time);
        Assert.Contains(reason, answer.failure);
        // The reason must stay on one line even when the header itself holds a line break, as the
        // Set-Cookie row does; otherwise a server could add lines of its own to the log.
        Assert.DoesNotContain('\n', answer.failure!);
    }

    [Theory]
    [InlineData("http://", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("not an address", false)]
    [InlineData("https://time.example.org/some/page?q=1", true)]
    public void Only_web_addresses_are_asked_and_only_their_root_page(string address, bool usable)
    {
        // Path and query are dropped, so /some/page?q=1 leaves only the root. A refused address
        // gives null and is quoted in the reason.
        var root = NetworkTime.ServerRoot(address, out var failure);
        Assert.Equal(usable, root != null);
        if (root != null) Assert.Equal("https://time.example.org/", root.AbsoluteUri);
        else Assert.Contains(address, failure);
    }

    /// <summary>
    /// An empty reason means that the request must fail but the wording is left open. The 301 row
    /// expects the date of the redirect itself: its Location lies under .invalid, which never
    /// resolves, so following it could not succeed. Two date headers are refused instead of one
    /// being picked, and the padded answer must fail although its date is good.
    /// </summary>
    public static TheoryData<string, string?> Answers => new()
    {
        // raw answer (lines end in \n, sent as \r\n), reason of the failure or null for the time below
        { "HTTP/1.1 200 OK\nDate: Thu, 24 Dec 2026 16:47:39 GMT\nContent-Length: 2\nConnection: close\n\nok", null },
        { "HTTP/1.1 301 Moved\nLocation: http://elsewhere.invalid/\nDate: Thu, 24 Dec 2026 16:47:39 GMT\nContent-Length: 0\nConnection: close\n\n", null },
        { "HTTP/1.1 200 OK\nContent-Length: 2\nConnection: close\n\nok", "no date header" },
        { "HTTP/1.1 200 OK\nDate: yesterday, around noon\nContent-Length: 2\nConnection: close\n\nok", "not of the form" },
        { "HTTP/1.1 200 OK\nDate: Thu, 24 Dec 2026 16:47:39 GMT\nDate: Fri, 25 Dec 2026 16:47:39 GMT\nContent-Length: 2\nConnection: close\n\nok", "2 date headers" },
        { "HTTP/1.1 200 OK\nDate: Thu, 24 Dec 2026 16:47:39 GMT\nX-Pad: " + new string('a', 40_000) + "\nConnection: close\n\n", "" },
        { "this is not a web server\n\n", "" },
        { "", "" },
    };

    [Theory, MemberData(nameof(Answers))]
    public void A_loopback_server_answer(string raw, string? failure)
    {
        using var server = new LoopbackHttpServer(raw);
        var answer = NetworkTime.Ask(NetworkTime.ServerRoot(server.address, out _)!);
        if (failure == null)
        {
            Assert.Equal(Local(2026, 12, 24, 16, 47, 39), answer.time);
            return;
        }
        Assert.Null(answer.time);
        // Every string contains the empty string, so for rows with an empty reason this check is
        // the one that demands some explanation.
        Assert.False(string.IsNullOrEmpty(answer.failure));
        Assert.Contains(failure, answer.failure);
    }

    /// <summary>Steps frames until the condition holds, giving the worker real time between them.</summary>
    private void StepUntil(Func<bool> condition)
    {
        // The limit is real time rather than a number of frames, because the worker waits on a
        // socket while frames here pass as fast as they are stepped. It only keeps a lost answer
        // from hanging the run.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, "the worker never answered");
            Thread.Sleep(5);
            battle.Step();
        }
    }

    /// <summary>
    /// Call this before asking for the time, since the address is taken from the file. In a `$$`
    /// string single braces are plain JSON and only the doubled ones insert the address.
    /// </summary>
    private void UseServer(string address) => File.WriteAllText(Path.Combine(battle.folder, "settings.json"), $$"""{ "timeServer": "{{address}}" }""");

    [Fact]
    public void The_worker_hands_the_time_to_the_games_thread()
    {
        using var server = LoopbackHttpServer.WithHeaders("Date: Thu, 24 Dec 2026 16:47:39 GMT");
        UseServer(server.address);
        var game = Environment.CurrentManagedThreadId;
        IntityTime? got = null;
        var thread = 0;
        TimeInGame.GetTimeNowFromGoogle(t => { got = t; thread = Environment.CurrentManagedThreadId; });
        // However fast the server answers, the result waits for a frame, and none has been stepped
        // yet. That is how the callback comes to run on the thread that steps the game, which the
        // thread ids confirm below.
        Assert.Null(got); // not before a frame
        StepUntil(() => got != null);
        Assert.Equal(Local(2026, 12, 24, 16, 47, 39), got);
        Assert.Equal(game, thread);
        Assert.Equal(1, server.requestCount);
    }

    [Fact]
    public void A_garbage_header_reaches_the_log_and_the_failure_callback_never_the_time()
    {
        using var server = LoopbackHttpServer.WithHeaders("Date: 32 Dec 2026");
        UseServer(server.address);
        string? failure = null;
        var timeCalls = 0;
        TimeInGame.GetTimeNowFromGoogle(_ => timeCalls++, f => failure = f);
        StepUntil(() => failure != null);
        Assert.Equal(0, timeCalls);
        Assert.Contains(server.address, failure);
        // The same failure goes two ways, to the callback and to the log, and both name the server
        // so that a wrong setting can be traced.
        Assert.True(battle.Logged("Network time not read: " + server.address));
    }

    [Fact]
    public void A_bad_address_in_the_settings_fails_at_once_without_asking_anyone()
    {
        UseServer("file:///etc/passwd");
        string? failure = null;
        // No frame is stepped in this test: the address is checked before any worker is involved,
        // so the failure callback has run by the time the call returns.
        TimeInGame.GetTimeNowFromGoogle(_ => Assert.Fail("no time expected"), f => failure = f);
        Assert.Contains("not an http or https address", failure);
    }

    [Fact]
    public void Without_a_network_the_zero_time_comes_at_once()
    {
        ((HeadlessPlatform)battle.host.platform).internetReachability = NetworkReachability.NotReachable;
        IntityTime? got = null;
        // Being offline is not reported as a failure. The time callback itself gets a default
        // IntityTime, before the call returns, so callers have to recognise the zero time.
        TimeInGame.GetTimeNowFromGoogle(t => got = t);
        Assert.Equal(new IntityTime(), got);
    }
}

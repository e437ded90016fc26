/*
 * Fixes how the desktop command line becomes an options object and which message a refused one
 * gives. The tests hand literal arguments to OptionParser.Parse and compare the fields that come
 * back; the data folder rule is checked through DataDirFor. Accepted lines come first, and a large
 * table of refusals near the end expects an OptionException with the exact text. The tests share
 * no state, so their order does not matter.
 */
using Valdrune.Desktop.Options;

namespace Valdrune.Desktop.Tests.Options;

public class OptionParserTests
{
    /// <summary>
    /// Null stands for "not given" here, which keeps an absent --seed apart from a seed of 0.
    /// </summary>
    [Fact]
    public void NoArgumentsRunWindowedWithTheDefaults()
    {
        var o = OptionParser.Parse([]);
        Assert.False(o.fullscreen);
        Assert.False(o.help);
        Assert.False(o.verbose);
        Assert.False(o.debug);
        Assert.Null(o.windowMode);
        Assert.Null(o.seed);
        Assert.Null(o.scene);
        Assert.Null(o.frames);
        Assert.Null(o.screenshot);
        Assert.Null(o.map);
        Assert.Null(o.difficulty);
        Assert.Null(o.size);
        // Unlike the nullable options above, the data folder is filled in when the command line
        // leaves it out.
        Assert.Equal(DesktopOptions.DefaultDataDir(), o.dataDir);
    }

    /// <summary>
    /// Only an absolute XDG path is followed; null, empty and relative values fall back to
    /// .local/share under the home folder. The game's own folder is appended either way, so
    /// /srv/data becomes /srv/data/valdrune2.
    /// </summary>
    [Theory]
    [InlineData(null, "/home/ana/.local/share/valdrune2")]
    [InlineData("", "/home/ana/.local/share/valdrune2")]
    [InlineData("relative/data", "/home/ana/.local/share/valdrune2")]
    [InlineData("/srv/data", "/srv/data/valdrune2")]
    public void TheDataFolderFollowsXdg(string? xdgDataHome, string expected) =>
        Assert.Equal(expected, DesktopOptions.DataDirFor(xdgDataHome, "/home/ana"));

    [Fact]
    public void EveryOptionIsRead()
    {
        // Two forms are mixed on purpose of coverage: --art-sheet takes its value after an equals
        // sign, the others after a space. The -42 must be read as the value of --seed although it
        // starts with a dash.
        var o = OptionParser.Parse(["--data-dir", "/tmp/v2", "--fullscreen", "--seed", "-42", "--scene", "Menu", "--frames", "120", "--screenshot", "shot.png", "--art-sheet=sheet.png", "--sound-dump", "wavs"]);
        Assert.Equal("/tmp/v2", o.dataDir);
        Assert.True(o.fullscreen);
        Assert.Equal(-42, o.seed);
        Assert.Equal("Menu", o.scene);
        Assert.Equal(120, o.frames);
        // Relative paths are fixed against the folder the game was started from.
        Assert.Equal(Path.GetFullPath("shot.png"), o.screenshot);
        Assert.Equal(Path.GetFullPath("sheet.png"), o.artSheet);
        Assert.Equal(Path.GetFullPath("wavs"), o.soundDump);
    }

    [Fact]
    public void The_reliability_runs_take_their_sizes()
    {
        // --inputs is accepted because --fuzz stands beside it; with --monkey alone it is refused.
        // The reliability flag is derived, as no option of that name is given.
        var fuzz = OptionParser.Parse(["--headless", "--fuzz", "all", "--inputs", "50", "--seed", "4"]);
        Assert.True(fuzz.reliability);
        Assert.Equal(("all", 50, 4), (fuzz.fuzz, fuzz.inputs, fuzz.seed));
        // Beside --reliability-report, --monkey and --kill-test may be given together, although
        // the "one reliability run at a time" refusal names them both. They set sizes within the
        // report instead of choosing a run.
        var table = OptionParser.Parse(["--headless", "--reliability-report", "r.md", "--monkey", "10", "--inputs", "5", "--kill-test", "2"]);
        Assert.Equal((Path.GetFullPath("r.md"), 10, 5, 2), (table.reliabilityReport, table.monkey, table.inputs, table.killTest));
        // The data folder is part of the smallest valid line, since --flush-probe is refused
        // without one.
        var child = OptionParser.Parse(["--headless", "--flush-probe", "--data-dir", "/tmp/kill"]);
        Assert.True(child.flushProbe);
    }

    [Fact]
    public void A_battle_can_be_started_on_a_map_at_a_difficulty_in_a_window_of_any_size()
    {
        var o = OptionParser.Parse(["--map", "3", "--difficulty", "veryhard", "--size", "1920x1080"]);
        Assert.Equal(3, o.map);
        Assert.Equal("veryhard", o.difficulty);
        // The text splits at the x into width, then height. Both must lie from 100 to 16384, so
        // 1920x1080 passes while 80x60 is refused.
        Assert.Equal((1920, 1080), o.size);
    }

    /// <summary>
    /// The time may have seconds, stop at the minutes or be missing, and what is missing reads as
    /// zero: 2026-12-31 starts at midnight. The date must exist, so 2028-02-29 passes in a leap
    /// year while 2027-02-30 is among the refusals.
    /// </summary>
    [Theory]
    [InlineData("2027-01-31T23:30:00", 2027, 1, 31, 23, 30, 0)]
    [InlineData("2028-02-29T00:00", 2028, 2, 29, 0, 0, 0)]
    [InlineData("2026-12-31", 2026, 12, 31, 0, 0, 0)]
    public void The_clock_starts_at_a_local_date_and_time(string value, int y, int mo, int d, int h, int mi, int s)
    {
        // No --clock leaves null instead of the current time, so a caller can tell that no start
        // was asked for.
        Assert.Null(OptionParser.Parse([]).clock);
        Assert.Equal(new DateTime(y, mo, d, h, mi, s), OptionParser.Parse(["--clock", value]).clock);
        Assert.Equal("daily", OptionParser.Parse(["--clock", value, "--menu-board", "daily"]).menuBoard);
    }

    /// <summary>
    /// The ads field has three states: null when the option is absent, which leaves the choice to
    /// the setting, and otherwise true or false. The value "test" sets both ads and adsTest, and
    /// "ON" shows that upper case is accepted.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, false, null)]
    [InlineData(new[] { "--ads", "off" }, false, false, null)]
    [InlineData(new[] { "--ads=ON", "--ad-preview", "reel" }, true, false, "reel")]
    [InlineData(new[] { "--ads", "test" }, true, true, null)]
    public void Ads_follow_the_setting_unless_the_command_line_says(string[] args, bool? ads, bool test, string? preview)
    {
        var o = OptionParser.Parse(args);
        Assert.Equal(ads, o.ads);
        Assert.Equal(test, o.adsTest);
        Assert.Equal(preview, o.adPreview);
    }

    /// <summary>
    /// Difficulty is kept in lower case whatever was typed, so veryHard comes back as veryhard, and
    /// it stays null when not given.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--autoplay", "basic", "--map", "4", "--difficulty", "veryHard" }, 4, 4, "veryhard")]
    [InlineData(new[] { "--headless", "--autoplay", "none", "--maps", "1-10" }, 1, 10, null)]
    [InlineData(new[] { "--headless", "--autoplay", "basic", "--maps", "7" }, 7, 7, null)]
    public void A_headless_run_names_its_bot_and_its_maps(string[] args, int first, int last, string? difficulty)
    {
        var o = OptionParser.Parse(args);
        Assert.True(o.headless);
        // A run named by --map may leave maps null; the test then widens the single map to a range
        // of one, 4 becoming (4, 4). For --maps 7 the parser has to produce (7, 7) itself.
        Assert.Equal((first, last), o.maps ?? (o.map!.Value, o.map.Value));
        Assert.Equal(difficulty, o.difficulty);
    }

    [Fact]
    public void The_bot_can_be_watched_playing_a_battle_in_the_window()
    {
        // Without --headless the bot needs --map to name the battle to watch; leaving it out is
        // one of the refusals below.
        var o = OptionParser.Parse(["--autoplay", "basic", "--map", "3"]);
        Assert.False(o.headless);
        Assert.Equal("basic", o.autoplay);
    }

    /// <summary>
    /// With no --skill the value stays null, so no default level is chosen at this point. The 12 is
    /// the upper limit and must still pass, while 13 and 0 are refused.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--headless", "--autoplay", "basic", "--map", "4" }, null)]
    [InlineData(new[] { "--headless", "--autoplay", "basic", "--skill", "2", "--maps", "1-88" }, 2)]
    [InlineData(new[] { "--autoplay", "basic", "--skill=12", "--map", "3" }, 12)]
    public void The_basic_bot_plays_at_the_skill_asked_for(string[] args, int? skill) => Assert.Equal(skill, OptionParser.Parse(args).skill);

    /// <summary>
    /// The 7 is the one map this worker plays, which is why --map beside it is refused.
    /// </summary>
    [Fact]
    public void The_balance_report_starts_one_worker_per_map() => Assert.Equal(7, OptionParser.Parse(["--headless", "--balance-worker", "7"]).balanceWorker);

    [Fact]
    public void A_campaign_plays_the_profile_in_its_data_folder_up_to_a_map()
    {
        // --difficulty may go with a campaign although --map may not. The relative folder "camp"
        // is made absolute like the file paths, so it keeps pointing at the same place if the
        // current folder changes later.
        var o = OptionParser.Parse(["--headless", "--campaign", "basic", "--difficulty", "normal", "--until", "10", "--data-dir", "camp"]);
        Assert.Equal(("basic", 10, Path.GetFullPath("camp")), (o.campaign, o.until, o.dataDir));
    }

    /// <summary>
    /// A headless run normally has to name its bot with --autoplay; the report stands in for that,
    /// so this short line is complete.
    /// </summary>
    [Fact]
    public void The_balance_report_is_a_headless_run_of_its_own() =>
        Assert.Equal(Path.GetFullPath("b.md"), OptionParser.Parse(["--headless", "--balance-report", "b.md"]).balanceReport);

    /// <summary>
    /// Both spellings are one option, so giving them together counts as a repeat and is refused.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    public void HelpIsAFlag(string flag) => Assert.True(OptionParser.Parse([flag]).help);

    /// <summary>
    /// Window and headless runs each refuse options that do not apply to them, so the flag is tried
    /// once in each kind.
    /// </summary>
    [Fact]
    public void VerboseIsAFlagThatGoesWithAnyRun()
    {
        Assert.True(OptionParser.Parse(["--verbose", "--map", "2"]).verbose);
        Assert.True(OptionParser.Parse(["--headless", "--autoplay", "basic", "--map", "1", "--verbose"]).verbose);
    }

    /// <summary>
    /// The value is what follows the equals sign, and nothing after it, as in --scene=, counts as a
    /// missing value.
    /// </summary>
    [Fact]
    public void ValuesMayFollowAnEqualsSign() => Assert.Equal(7, OptionParser.Parse(["--seed=7"]).seed);

    /// <summary>
    /// Each row holds the expected message and then the command line, which params gathers into
    /// args. Some rows also fix which complaint wins when two rules are broken: --balance-report
    /// with --skill 2 gets the message about --skill, not the one about the report. A value is not
    /// taken from a following option, so --seed --windowed reports a missing value. When a limit or
    /// a list of allowed words changes in the parser, its row has to change too.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--speed'", "--speed", "2")]
    [InlineData("unexpected argument 'menu'", "menu")]
    [InlineData("--seed needs a value", "--seed")]
    [InlineData("--seed needs a value", "--seed", "--windowed")]
    [InlineData("--scene needs a value", "--scene=")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--seed needs a whole number, not '1.5'", "--seed", "1.5")]
    [InlineData("--seed needs a whole number, not '99999999999'", "--seed", "99999999999")]
    [InlineData("--frames must be at least 1, not 0", "--frames", "0")]
    [InlineData("--frames needs a whole number, not 'ten'", "--frames", "ten")]
    [InlineData("--windowed takes no value", "--windowed=yes")]
    [InlineData("--seed is given more than once", "--seed", "1", "--seed", "2")]
    [InlineData("--help is given more than once", "--help", "-h")]
    [InlineData("--windowed and --fullscreen cannot both be given", "--windowed", "--fullscreen")]
    [InlineData("--screenshot needs --frames N (the frame to capture)", "--screenshot", "a.png")]
    [InlineData("--map must be at least 1, not 0", "--map", "0")]
    [InlineData("--difficulty is one of normal, hard, veryhard, not 'easy'", "--difficulty", "easy")]
    [InlineData("--size needs WIDTHxHEIGHT from 100x100 to 16384x16384 pixels, not '1920'", "--size", "1920")]
    [InlineData("--size needs WIDTHxHEIGHT from 100x100 to 16384x16384 pixels, not '80x60'", "--size", "80x60")]
    [InlineData("--size needs WIDTHxHEIGHT from 100x100 to 16384x16384 pixels, not '-5x600'", "--size", "-5x600")]
    [InlineData("--size needs WIDTHxHEIGHT from 100x100 to 16384x16384 pixels, not '100000x100000'", "--size", "100000x100000")]
    [InlineData("--size needs WIDTHxHEIGHT from 100x100 to 16384x16384 pixels, not '800x99999999999'", "--size", "800x99999999999")]
    [InlineData("--headless needs --autoplay STRATEGY (the bot that plays), --balance-report FILE or a reliability run (--monkey, --fuzz, --kill-test, --reliability-report)", "--headless", "--map", "1")]
    [InlineData("--headless needs either --map N or --maps A-B", "--headless", "--autoplay", "basic")]
    [InlineData("--headless needs either --map N or --maps A-B", "--headless", "--autoplay", "basic", "--map", "1", "--maps", "1-2")]
    [InlineData("--autoplay is one of basic, keys, none, not 'smart'", "--headless", "--autoplay", "smart", "--map", "1")]
    [InlineData("--maps needs FIRST-LAST with 1 <= FIRST <= LAST, not '5-2'", "--headless", "--autoplay", "basic", "--maps", "5-2")]
    [InlineData("--maps needs FIRST-LAST with 1 <= FIRST <= LAST, not '1-2-3'", "--headless", "--autoplay", "basic", "--maps", "1-2-3")]
    [InlineData("--headless opens no window: --scene, --frames, --size and --fullscreen do not apply", "--headless", "--autoplay", "basic", "--map", "1", "--size", "800x600")]
    [InlineData("--skill is 1 to 12, not 13", "--headless", "--autoplay", "basic", "--skill", "13", "--map", "1")]
    [InlineData("--skill must be at least 1, not 0", "--headless", "--autoplay", "basic", "--skill", "0", "--map", "1")]
    [InlineData("--skill sets the level of --autoplay basic or keys", "--headless", "--autoplay", "none", "--skill", "2", "--map", "1")]
    [InlineData("--skill sets the level of --autoplay basic or keys", "--headless", "--balance-report", "b.md", "--skill", "2")]
    [InlineData("--balance-worker plays one map of the report: no other battle option applies", "--headless", "--balance-worker", "3", "--map", "2")]
    [InlineData("--balance-report plays the whole table: --autoplay, --skill, --map, --maps, --difficulty and --seed do not apply", "--headless", "--balance-report", "b.md", "--map", "2")]
    [InlineData("--maps, --balance-report, --balance-worker and the reliability runs need --headless", "--balance-worker", "3")]
    [InlineData("--maps, --balance-report, --balance-worker and the reliability runs need --headless", "--autoplay", "basic", "--maps", "1-2")]
    [InlineData("--maps, --balance-report, --balance-worker and the reliability runs need --headless", "--monkey", "100")]
    [InlineData("one reliability run at a time: --monkey, --fuzz, --kill-test or --flush-probe", "--headless", "--monkey", "100", "--fuzz", "maps")]
    [InlineData("--fuzz is one of prefs, maps, cloud, settings, date-header or all, not 'weather'", "--headless", "--fuzz", "weather")]
    [InlineData("--inputs needs --fuzz TARGET or --reliability-report FILE", "--headless", "--monkey", "10", "--inputs", "5")]
    [InlineData("--flush-probe plays on the saved progress it is given: --data-dir DIR is needed", "--headless", "--flush-probe")]
    [InlineData("reliability runs choose their own battles: --autoplay, --map, --maps, --difficulty and --balance-report do not apply", "--headless", "--monkey", "10", "--map", "2")]
    [InlineData("--reliability-report runs every fuzzer: --fuzz and --flush-probe do not apply", "--headless", "--reliability-report", "r.md", "--fuzz", "maps")]
    [InlineData("--campaign in the window needs --data-dir DIR and plays through the menu: --autoplay, --map and --scene do not apply", "--campaign", "basic")]
    [InlineData("--campaign in the window needs --data-dir DIR and plays through the menu: --autoplay, --map and --scene do not apply", "--campaign", "basic", "--data-dir", "d", "--map", "3")]
    [InlineData("--campaign needs --data-dir DIR (the profile it plays and keeps; the player's own is never used)", "--headless", "--campaign", "basic")]
    [InlineData("--campaign plays through the menu: --autoplay, --map, --maps and --balance-report do not apply", "--headless", "--campaign", "basic", "--data-dir", "d", "--map", "2")]
    [InlineData("--campaign is one of basic, keys, none, not 'smart'", "--headless", "--campaign", "smart", "--data-dir", "d")]
    [InlineData("--until needs --campaign", "--headless", "--autoplay", "basic", "--map", "1", "--until", "3")]
    [InlineData("--autoplay in the window needs --map N (the battle to watch)", "--autoplay", "basic")]
    [InlineData("--clock needs a date and time such as 2027-01-31T23:30:00 or 2027-01-31, not '2027-02-30'", "--clock", "2027-02-30")]
    [InlineData("--clock needs a date and time such as 2027-01-31T23:30:00 or 2027-01-31, not '31/01/2027'", "--clock", "31/01/2027")]
    [InlineData("--clock needs a date and time such as 2027-01-31T23:30:00 or 2027-01-31, not '2027-01-31 23:30'", "--clock", "2027-01-31 23:30")]
    [InlineData("--clock needs a date and time such as 2027-01-31T23:30:00 or 2027-01-31, not '9999-12-31'", "--clock", "9999-12-31")]
    [InlineData("--ads is one of on, off, test, not 'maybe'", "--ads", "maybe")]
    [InlineData("--ad-preview is one of offer, reel, card, not 'banner'", "--ad-preview", "banner")]
    [InlineData("--menu-board is one of gift, daily, shop, profile, leaderboard, achievements, invite, backup, restore, not 'quit'", "--menu-board", "quit")]
    public void BadCommandLinesSayWhatIsWrong(string message, params string[] args)
    {
        // Assert.Throws accepts this exact type only. A number too large for an int, such as
        // 99999999999, must therefore be turned into the parser's own refusal and not surface as
        // an OverflowException.
        var e = Assert.Throws<OptionException>(() => OptionParser.Parse(args));
        // The whole text is compared, because it names the option and repeats the rejected value
        // for the player.
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Debug_is_a_flag_without_a_value()
    {
        Assert.True(OptionParser.Parse(["--debug", "--map", "2"]).debug);
        // The type of the exception is enough here; the wording for a flag given a value is fixed
        // by the --windowed=yes row above.
        Assert.Throws<OptionException>(() => OptionParser.Parse(["--debug=yes"]));
    }
}

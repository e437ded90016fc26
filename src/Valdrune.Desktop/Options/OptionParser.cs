/*
 * Turns the argument list into one DesktopOptions record, or throws at the first thing it cannot
 * accept. Parse works in two passes: the loop reads each option and folds it into the record
 * through Flag or WithValue, then the checks after it refuse combinations that do not belong
 * together. Those checks wait for the loop to end, so the order of options on the command line
 * does not matter. A set of the names already seen is shared by both passes, since the record
 * alone cannot tell a default from a given value.
 */
using Valdrune.Game.Autoplay;

namespace Valdrune.Desktop.Options;

/// <summary>
/// Reads the command line: "--name value" or "--name=value" for options with a value, bare flags otherwise.
/// Anything it does not understand is an <see cref="OptionException"/>, so a typo never runs silently.
/// </summary>
public static partial class OptionParser
{
    /// <summary>
    /// Only text to print: parsing never reads it. A new option therefore needs a line here, its
    /// name in Flags or Valued, and an arm in Flag or WithValue. The indentation of the closing
    /// quotes is cut from every line, so no line of text may start further left than they do.
    /// </summary>
    public const string Usage = """
        Usage: Valdrune.Desktop [options]

          --data-dir DIR       where preferences and caches live (default: ~/.local/share/valdrune2)
          --windowed           open a window, as large as it was left (854x480 the first time) unless --size says otherwise
          --fullscreen         fill the screen
          --seed N             seed every scene's random source with the whole number N
          --scene NAME         start in this scene instead of the map board ("Menu")
          --map N              start a battle on map N (with --scene, only chooses the map)
          --difficulty LEVEL   play at normal, hard or veryhard (remembered, like the menu's choice)
          --size WxH           open the window at W x H pixels, e.g. 1920x1080
          --frames N           run N frames, then exit
          --screenshot FILE    with --frames: save the last frame as a PNG
          --art-sheet FILE     write every sprite on one PNG and exit (no window)
          --sound-dump DIR     write every sound clip as a WAV file into DIR and exit (no window)
          --headless           play without a window at full speed and print one line per battle
          --autoplay STRATEGY  the bot that plays (basic, keys: the same on the keyboard, or none): headless, or with --map N in the window to watch it
          --skill N            with --autoplay basic or keys: how well the bot plays, 1 (a beginner) to 12 (full skill, the default)
          --maps A-B           with --headless: play maps A to B in turn and print a summary
          --balance-report FILE  with --headless: play every map, difficulty and strategy and write the table
          --debug              show the log viewers over the game (F12 switches between them and off)
          --ads on|off|test    the game's own ad reel and cards (on unless the saved setting "AdsOn" is 0);
                               test: on, in test mode, with the interstitial test button at the top left
          --ad-preview WHAT    open the video offer, the video reel or the interstitial card as soon as one is ready
                               (offer, reel or card; pays nothing: for looking at them with --frames)
          --clock DATE         play as if the device's clock read DATE (2027-01-31T23:30:00, or 2027-01-31 for
                               midnight); it runs on from there
          --menu-board WHAT    open the gift battle board, the daily gift or the shop once the menu stands
                               (gift, daily, shop, profile, leaderboard, achievements, invite,
                               backup or restore: for --frames)
          --campaign STRATEGY  with --data-dir DIR: the bot plays the game through the menu from the profile in DIR
                               (fresh when empty) until the outro or a third loss on one map; headless or watched
          --until N            with --campaign: stop once map N has been won and the next one opened
          --monkey N           with --headless: N random touches, drags, keys, back presses and wheel turns through every scene
          --fuzz TARGET        with --headless: feed mutated copies of an outside input
                               (prefs, maps, cloud, settings, date-header or all)
          --inputs N           with --fuzz or --reliability-report: mutants per fuzzer (default 10000)
          --kill-test K        with --headless: kill the playing game K times and check the saved progress after each
          --reliability-report FILE  with --headless: run the monkey, every fuzzer and the kill test and write the table
                               (--monkey, --inputs and --kill-test set their sizes)
          --flush-probe        with --headless and --data-dir: the kill test's child (the bot plays, each save is reported)
          --verbose            also print the log's debug lines and the native libraries' messages
          --balance-worker N   with --headless: play map N's battles of the balance report (the report starts these)
          --help               show this text
        """;

    /// <summary>
    /// Names that take no value. Each needs its own arm in Flag, except the two help names, which
    /// share the last one; a name added only here would turn on help.
    /// </summary>
    private static readonly string[] Flags = ["--windowed", "--fullscreen", "--headless", "--verbose", "--debug", "--flush-probe", "--help", "-h"];
    /// <summary>
    /// Names that must have a value. Each needs its own arm in WithValue, except --sound-dump,
    /// which is the last one; a name added only here would be stored as the sound folder.
    /// </summary>
    private static readonly string[] Valued = ["--data-dir", "--seed", "--scene", "--map", "--difficulty", "--size", "--frames", "--screenshot", "--art-sheet", "--sound-dump", "--autoplay", "--skill", "--maps", "--balance-report", "--balance-worker", "--monkey", "--fuzz", "--inputs", "--kill-test", "--reliability-report", "--campaign", "--until", "--ads", "--ad-preview", "--clock", "--menu-board"];

    /// <summary>
    /// Takes the arguments without the program's name. The result has passed every check below, and
    /// the code that runs the options leans on that, for instance when it reads the map of a
    /// headless run without testing for null.
    /// </summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        // Needed beyond spotting repeats: dataDir is filled in even when not given, and --windowed
        // clears fullscreen, so the record cannot show whether --data-dir was typed or both modes
        // were asked for.
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // A value written as a separate argument is consumed together with its option further
            // down, so whatever arrives here must be an option itself; a stray word or an empty
            // argument is refused.
            if (!arg.StartsWith('-')) throw new OptionException($"unexpected argument '{arg}'");
            // Only the first equals sign splits, so a value may contain more of them:
            // "--data-dir=/tmp/a=b" gives the name --data-dir and the value /tmp/a=b.
            var eq = arg.IndexOf('=');
            var name = eq < 0 ? arg : arg[..eq];
            // Null means there was no equals sign, while "--seed=" gives an empty string. The
            // difference matters below, where only null lets the next argument serve as the value.
            string? inline = eq < 0 ? null : arg[(eq + 1)..];
            if (Flags.Contains(name))
            {
                // Refuses "--headless=false", which would otherwise turn the flag on.
                if (inline != null) throw new OptionException($"{name} takes no value");
            }
            else if (!Valued.Contains(name)) throw new OptionException($"unknown option '{name}'");
            // Both spellings of help count as one option, so "-h --help" is refused as a repeat.
            var key = name == "-h" ? "--help" : name;
            // A repeat is an error even when both values agree; otherwise the later one would
            // silently win.
            if (!seen.Add(key)) throw new OptionException($"{key} is given more than once");
            if (Flags.Contains(name))
            {
                options = Flag(options, key);
                continue;
            }
            // The next argument is taken unless it starts with two dashes. So "--seed -5" reads
            // -5, while "--seed --map 3" leaves the seed without a value. A value that does start
            // with two dashes has to be joined with an equals sign. Stepping i here keeps the loop
            // from reading the value as an option.
            var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            // Catches a missing value, an empty one after the equals sign and an empty separate
            // argument, so the readers never get empty text.
            if (string.IsNullOrEmpty(value)) throw new OptionException($"{name} needs a value");
            options = WithValue(options, name, value);
        }
        // Asked of the names seen because the record depends on the order: --windowed after
        // --fullscreen clears fullscreen, the other way round leaves both set.
        if (seen.Contains("--windowed") && seen.Contains("--fullscreen"))
            throw new OptionException("--windowed and --fullscreen cannot both be given");
        // A missing --autoplay fails this pattern too, so --skill cannot stand alone. The later
        // checks rely on it: where they refuse --autoplay, they refuse --skill as well without
        // testing for it.
        if (options.skill != null && options.autoplay is not (BasicStrategy.Name or BasicStrategy.KeysName))
            throw new OptionException("--skill sets the level of --autoplay basic or keys");
        if (options.screenshot != null && options.frames == null)
            throw new OptionException("--screenshot needs --frames N (the frame to capture)");
        // Three cases follow: a headless reliability run, headless battles, and a window. In a
        // window, the headless runs and --inputs are refused, --campaign needs its own data
        // folder, and --autoplay needs a map to show.
        if (options.headless && options.reliability) Reliability(options, seen);
        else if (options.headless)
        {
            // Within headless battles the job is chosen in the order worker, campaign, report,
            // plain run, and each branch refuses the options that belong to the others.
            if (options.balanceWorker != null)
            {
                if (options.balanceReport != null || options.autoplay != null || options.map != null || options.maps != null || options.difficulty != null || options.seed != null)
                    throw new OptionException("--balance-worker plays one map of the report: no other battle option applies");
            }
            else if (options.campaign != null)
            {
                // --seed and --difficulty are not refused: a headless campaign uses both.
                if (options.autoplay != null || options.map != null || options.maps != null || options.balanceReport != null)
                    throw new OptionException("--campaign plays through the menu: --autoplay, --map, --maps and --balance-report do not apply");
                // Must ask for the typed name, as dataDir holds the player's own folder by default
                // and a null test would never fire.
                if (!seen.Contains("--data-dir"))
                    throw new OptionException("--campaign needs --data-dir DIR (the profile it plays and keeps; the player's own is never used)");
            }
            else if (options.balanceReport != null)
            {
                if (options.autoplay != null || options.map != null || options.maps != null || options.difficulty != null || options.seed != null)
                    throw new OptionException("--balance-report plays the whole table: --autoplay, --skill, --map, --maps, --difficulty and --seed do not apply");
            }
            else
            {
                // From here the run is plain battles, which need a bot and something to play.
                if (options.autoplay == null) throw new OptionException("--headless needs --autoplay STRATEGY (the bot that plays), --balance-report FILE or a reliability run (--monkey, --fuzz, --kill-test, --reliability-report)");
                // The two null tests are equal when both options are missing or both are given, so
                // this asks for exactly one: --map 3 alone passes, --map 3 with --maps 1-5 does
                // not.
                if ((options.map == null) == (options.maps == null)) throw new OptionException("--headless needs either --map N or --maps A-B");
            }
            // Applies to all four headless jobs. --screenshot needs no mention, since it was
            // already tied to --frames above.
            if (options.scene != null || options.frames != null || options.size != null || seen.Contains("--fullscreen"))
                throw new OptionException("--headless opens no window: --scene, --frames, --size and --fullscreen do not apply");
        }
        else if (options.maps != null || options.balanceReport != null || options.balanceWorker != null || options.reliability || options.inputs != null)
            throw new OptionException("--maps, --balance-report, --balance-worker and the reliability runs need --headless");
        else if (options.campaign != null && (options.autoplay != null || options.map != null || options.scene != null || !seen.Contains("--data-dir")))
            throw new OptionException("--campaign in the window needs --data-dir DIR and plays through the menu: --autoplay, --map and --scene do not apply");
        else if (options.autoplay != null && options.map == null)
            throw new OptionException("--autoplay in the window needs --map N (the battle to watch)");
        // Stands outside the branches because a campaign may run headless or in the window.
        if (options.until != null && options.campaign == null)
            throw new OptionException("--until needs --campaign");
        return options;
    }

    /// <summary>A reliability run chooses its own battles; one run at a time, or the table with the sizes of each.</summary>
    private static void Reliability(DesktopOptions o, HashSet<string> seen)
    {
        // Called only once --headless and at least one reliability option are known to be given.
        if (o.autoplay != null || o.map != null || o.maps != null || o.difficulty != null || o.balanceReport != null)
            throw new OptionException("reliability runs choose their own battles: --autoplay, --map, --maps, --difficulty and --balance-report do not apply");
        if (o.scene != null || o.frames != null || o.size != null || seen.Contains("--fullscreen"))
            throw new OptionException("--headless opens no window: --scene, --frames, --size and --fullscreen do not apply");
        // Counts the single runs asked for. The report is left out because it runs them itself,
        // and with it --monkey and --kill-test only set sizes.
        var runs = new[] { o.monkey != null, o.fuzz != null, o.killTest != null, o.flushProbe }.Count(r => r);
        if (o.reliabilityReport != null)
        {
            // A named fuzzer would contradict running them all, and the probe is the kill test's
            // child, not a run with a size.
            if (o.fuzz != null || o.flushProbe) throw new OptionException("--reliability-report runs every fuzzer: --fuzz and --flush-probe do not apply");
        }
        else if (runs != 1) throw new OptionException("one reliability run at a time: --monkey, --fuzz, --kill-test or --flush-probe");
        // A mutant count means something only where a fuzzer runs: "--monkey 500 --inputs 20" is
        // refused here.
        if (o.inputs != null && o.fuzz == null && o.reliabilityReport == null) throw new OptionException("--inputs needs --fuzz TARGET or --reliability-report FILE");
        // The names seen are asked again, since the default folder would otherwise pass for a
        // given one.
        if (o.flushProbe && !seen.Contains("--data-dir")) throw new OptionException("--flush-probe plays on the saved progress it is given: --data-dir DIR is needed");
    }

    /// <summary>
    /// Returns a changed copy and leaves the record passed in as it was, so the caller must keep
    /// the result. The last arm is help: the caller has checked the name against Flags and turned
    /// -h into --help.
    /// </summary>
    private static DesktopOptions Flag(DesktopOptions o, string name) => name switch
    {
        "--fullscreen" => o with { fullscreen = true },
        "--headless" => o with { headless = true },
        "--flush-probe" => o with { flushProbe = true },
        "--windowed" => o with { fullscreen = false, windowed = true },
        "--debug" => o with { debug = true },
        "--verbose" => o with { verbose = true },
        _ => o with { help = true },
    };

    /// <summary>
    /// Also returns a copy. Range and format errors surface here as OptionException, before any
    /// check on combinations. Paths become absolute, --seed may be negative because its minimum is
    /// the smallest int, and --scene is stored unchecked. "--ads test" sets two properties, so ads
    /// is true there as well as for "on"; without the option it stays null. The last arm is
    /// --sound-dump, reached because the caller has already refused names outside Valued.
    /// </summary>
    private static DesktopOptions WithValue(DesktopOptions o, string name, string value) => name switch
    {
        "--data-dir" => o with { dataDir = FullPath(name, value) },
        "--seed" => o with { seed = Number(name, value, int.MinValue) },
        "--scene" => o with { scene = value },
        "--map" => o with { map = Number(name, value, 1) },
        "--difficulty" => o with { difficulty = Difficulty(value) },
        "--size" => o with { size = Size(value) },
        "--frames" => o with { frames = Number(name, value, 1) },
        "--screenshot" => o with { screenshot = FullPath(name, value) },
        "--art-sheet" => o with { artSheet = FullPath(name, value) },
        "--autoplay" => o with { autoplay = Strategy(name, value) },
        "--skill" => o with { skill = Skill(value) },
        "--maps" => o with { maps = Range(value) },
        "--campaign" => o with { campaign = Strategy(name, value) },
        "--until" => o with { until = Number(name, value, 1) },
        "--balance-report" => o with { balanceReport = FullPath(name, value) },
        "--balance-worker" => o with { balanceWorker = Number(name, value, 1) },
        "--ads" => OneOf(name, value, ["on", "off", "test"]) switch
        {
            "off" => o with { ads = false },
            "test" => o with { ads = true, adsTest = true },
            _ => o with { ads = true },
        },
        "--clock" => o with { clock = Clock(value) },
        "--menu-board" => o with { menuBoard = OneOf(name, value, MenuBoardPreview.Boards) },
        "--ad-preview" => o with { adPreview = OneOf(name, value, AdPreviews) },
        "--monkey" => o with { monkey = Number(name, value, 1) },
        "--fuzz" => o with { fuzz = Fuzz(value) },
        "--inputs" => o with { inputs = Number(name, value, 1) },
        "--kill-test" => o with { killTest = Number(name, value, 1) },
        "--reliability-report" => o with { reliabilityReport = FullPath(name, value) },
        _ => o with { soundDump = FullPath(name, value) },
    };
}

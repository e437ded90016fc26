using System.Globalization;
using Valdrune.Game.Autoplay;

namespace Valdrune.Desktop.Options;

/// <summary>
/// Reads the command line: "--name value" or "--name=value" for options with a value, bare flags otherwise.
/// Anything it does not understand is an <see cref="OptionException"/>, so a typo never runs silently.
/// </summary>
public static class OptionParser
{
    public const string Usage = """
        Usage: Valdrune.Desktop [options]

          --data-dir DIR       where preferences and caches live (default: ~/.local/share/valdrune2)
          --windowed           open a window, 854x480 unless --size says otherwise (the default)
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
          --autoplay STRATEGY  the bot that plays (basic or none): headless, or with --map N in the window to watch it
          --skill N            with --autoplay basic: how well the bot plays, 1 (a beginner) to 5 (full skill, the default)
          --maps A-B           with --headless: play maps A to B in turn and print a summary
          --balance-report FILE  with --headless: play every map, difficulty and strategy and write the table
          --balance-worker N   with --headless: play map N's battles of the balance report (the report starts these)
          --help               show this text
        """;

    private static readonly string[] Flags = ["--windowed", "--fullscreen", "--headless", "--help", "-h"];
    private static readonly string[] Valued = ["--data-dir", "--seed", "--scene", "--map", "--difficulty", "--size", "--frames", "--screenshot", "--art-sheet", "--sound-dump", "--autoplay", "--skill", "--maps", "--balance-report", "--balance-worker"];

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var options = new DesktopOptions();
        var seen = new HashSet<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (!arg.StartsWith('-')) throw new OptionException($"unexpected argument '{arg}'");
            var eq = arg.IndexOf('=');
            var name = eq < 0 ? arg : arg[..eq];
            string? inline = eq < 0 ? null : arg[(eq + 1)..];
            if (Flags.Contains(name))
            {
                if (inline != null) throw new OptionException($"{name} takes no value");
            }
            else if (!Valued.Contains(name)) throw new OptionException($"unknown option '{name}'");
            var key = name == "-h" ? "--help" : name;
            if (!seen.Add(key)) throw new OptionException($"{key} is given more than once");
            if (Flags.Contains(name))
            {
                options = Flag(options, key);
                continue;
            }
            var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
            if (string.IsNullOrEmpty(value)) throw new OptionException($"{name} needs a value");
            options = WithValue(options, name, value);
        }
        if (seen.Contains("--windowed") && seen.Contains("--fullscreen"))
            throw new OptionException("--windowed and --fullscreen cannot both be given");
        if (options.skill != null && options.autoplay != BasicStrategy.Name)
            throw new OptionException("--skill sets the level of --autoplay basic");
        if (options.screenshot != null && options.frames == null)
            throw new OptionException("--screenshot needs --frames N (the frame to capture)");
        if (options.headless)
        {
            if (options.balanceWorker != null)
            {
                if (options.balanceReport != null || options.autoplay != null || options.map != null || options.maps != null || options.difficulty != null || options.seed != null)
                    throw new OptionException("--balance-worker plays one map of the report: no other battle option applies");
            }
            else if (options.balanceReport != null)
            {
                if (options.autoplay != null || options.map != null || options.maps != null || options.difficulty != null || options.seed != null)
                    throw new OptionException("--balance-report plays the whole table: --autoplay, --skill, --map, --maps, --difficulty and --seed do not apply");
            }
            else
            {
                if (options.autoplay == null) throw new OptionException("--headless needs --autoplay STRATEGY (the bot that plays) or --balance-report FILE");
                if ((options.map == null) == (options.maps == null)) throw new OptionException("--headless needs either --map N or --maps A-B");
            }
            if (options.scene != null || options.frames != null || options.size != null || seen.Contains("--fullscreen"))
                throw new OptionException("--headless opens no window: --scene, --frames, --size and --fullscreen do not apply");
        }
        else if (options.maps != null || options.balanceReport != null || options.balanceWorker != null)
            throw new OptionException("--maps, --balance-report and --balance-worker need --headless");
        else if (options.autoplay != null && options.map == null)
            throw new OptionException("--autoplay in the window needs --map N (the battle to watch)");
        return options;
    }

    private static DesktopOptions Flag(DesktopOptions o, string name) => name switch
    {
        "--fullscreen" => o with { fullscreen = true },
        "--headless" => o with { headless = true },
        "--windowed" => o with { fullscreen = false },
        _ => o with { help = true },
    };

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
        "--autoplay" => o with { autoplay = Strategy(value) },
        "--skill" => o with { skill = Skill(value) },
        "--maps" => o with { maps = Range(value) },
        "--balance-report" => o with { balanceReport = FullPath(name, value) },
        "--balance-worker" => o with { balanceWorker = Number(name, value, 1) },
        _ => o with { soundDump = FullPath(name, value) },
    };

    private static int Number(string name, string value, int min)
    {
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            throw new OptionException($"{name} needs a whole number, not '{value}'");
        if (n < min) throw new OptionException($"{name} must be at least {min}, not {n}");
        return n;
    }

    public static readonly string[] Difficulties = ["normal", "hard", "veryhard"];

    private static string Difficulty(string value) => Difficulties.Contains(value.ToLowerInvariant())
        ? value.ToLowerInvariant()
        : throw new OptionException($"--difficulty is one of {string.Join(", ", Difficulties)}, not '{value}'");

    private static string Strategy(string value) => AutoplayStrategy.Names.Contains(value)
        ? value
        : throw new OptionException($"--autoplay is one of {string.Join(", ", AutoplayStrategy.Names)}, not '{value}'");

    private static int Skill(string value)
    {
        var n = Number("--skill", value, SkillLevel.Min);
        return n <= SkillLevel.Max ? n : throw new OptionException($"--skill is {SkillLevel.Min} to {SkillLevel.Max}, not {n}");
    }

    /// <summary>"A-B" with 1 ≤ A ≤ B, or a single map "A".</summary>
    private static (int, int) Range(string value)
    {
        var parts = value.Split('-');
        if (parts.Length is 1 or 2 && parts.All(p => int.TryParse(p, NumberStyles.None, CultureInfo.InvariantCulture, out _)))
        {
            var first = int.Parse(parts[0], CultureInfo.InvariantCulture);
            var last = int.Parse(parts[^1], CultureInfo.InvariantCulture);
            if (first >= 1 && last >= first) return (first, last);
        }
        throw new OptionException($"--maps needs FIRST-LAST with 1 <= FIRST <= LAST, not '{value}'");
    }

    /// <summary>"WxH" with both sides at least 100 pixels.</summary>
    private static (int, int) Size(string value)
    {
        var parts = value.Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && w >= 100 && h >= 100)
            return (w, h);
        throw new OptionException($"--size needs WIDTHxHEIGHT of at least 100x100 pixels, not '{value}'");
    }

    private static string FullPath(string name, string value)
    {
        try { return Path.GetFullPath(value); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new OptionException($"{name}: '{value}' is not a usable path ({e.Message})");
        }
    }
}

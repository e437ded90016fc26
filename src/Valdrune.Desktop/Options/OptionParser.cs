using System.Globalization;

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
          --scene NAME         start in this scene instead of the map list ("Menu")
          --map N              start a battle on map N (with --scene, only chooses the map)
          --difficulty LEVEL   play at normal, hard or veryhard (remembered, like the menu's choice)
          --size WxH           open the window at W x H pixels, e.g. 1920x1080
          --frames N           run N frames, then exit
          --screenshot FILE    with --frames: save the last frame as a PNG
          --art-sheet FILE     write every sprite on one PNG and exit (no window)
          --sound-dump DIR     write every sound clip as a WAV file into DIR and exit (no window)
          --help               show this text
        """;

    private static readonly string[] Flags = ["--windowed", "--fullscreen", "--help", "-h"];
    private static readonly string[] Valued = ["--data-dir", "--seed", "--scene", "--map", "--difficulty", "--size", "--frames", "--screenshot", "--art-sheet", "--sound-dump"];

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
        if (options.screenshot != null && options.frames == null)
            throw new OptionException("--screenshot needs --frames N (the frame to capture)");
        return options;
    }

    private static DesktopOptions Flag(DesktopOptions o, string name) => name switch
    {
        "--fullscreen" => o with { fullscreen = true },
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

    private static string Difficulty(string value) => Difficulties.Contains(value)
        ? value
        : throw new OptionException($"--difficulty is one of {string.Join(", ", Difficulties)}, not '{value}'");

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

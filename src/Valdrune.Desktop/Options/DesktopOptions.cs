namespace Valdrune.Desktop.Options;

/// <summary>What the command line asked for. Null means "not given": the game picks its default.</summary>
public sealed record DesktopOptions
{
    public string dataDir { get; init; } = DefaultDataDir();
    /// <summary>True for --fullscreen, false for --windowed; windowed when neither is given.</summary>
    public bool fullscreen { get; init; }
    /// <summary>--windowed was given: the remembered full-screen mode does not apply.</summary>
    public bool windowed { get; init; }
    /// <summary>The mode the command line asks for: true full screen, false windowed, null as the player left it.</summary>
    public bool? windowMode => fullscreen ? true : windowed ? false : null;
    /// <summary>Open the log viewers (F12 switches them), in any build.</summary>
    public bool debug { get; init; }
    public int? seed { get; init; }
    public string? scene { get; init; }
    /// <summary>Go straight to a battle on this map.</summary>
    public int? map { get; init; }
    /// <summary>"normal", "hard" or "veryhard" (any case): the difficulty the game is played at (it is remembered).</summary>
    public string? difficulty { get; init; }
    /// <summary>The window's size in pixels; the design size when not given.</summary>
    public (int width, int height)? size { get; init; }
    /// <summary>Run this many frames, then exit.</summary>
    public int? frames { get; init; }
    /// <summary>PNG of the last frame of a --frames run.</summary>
    public string? screenshot { get; init; }
    /// <summary>Write the sprite contact sheet here and exit, without a window.</summary>
    public string? artSheet { get; init; }
    /// <summary>Write every sound clip as a WAV file into this folder and exit, without a window.</summary>
    public string? soundDump { get; init; }
    /// <summary>Play battles without a window, as fast as the machine allows, and print how each ended.</summary>
    public bool headless { get; init; }
    /// <summary>The bot's strategy ("basic" or "none") that plays a headless battle, or the windowed one to watch.</summary>
    public string? autoplay { get; init; }
    /// <summary>The basic bot's skill level, 1 to SkillLevel.Max; full skill when not given.</summary>
    public int? skill { get; init; }
    /// <summary>First and last map of a headless run over several maps.</summary>
    public (int first, int last)? maps { get; init; }
    /// <summary>With --headless: play the whole balance table and write it to this file.</summary>
    public string? balanceReport { get; init; }
    /// <summary>With --headless: play one map's balance battles and print each outcome as a line of JSON (the report's worker).</summary>
    public int? balanceWorker { get; init; }
    /// <summary>The device's local time at start for this run (the gifts' clock), running on from there; the machine's when null.</summary>
    public DateTime? clock { get; init; }
    /// <summary>False for "--ads off": no ad network this run, whatever the saved setting says.</summary>
    public bool? ads { get; init; }
    /// <summary>"--ads test": the ad networks in test mode, with the interstitial test button.</summary>
    public bool adsTest { get; init; }
    /// <summary>"offer", "reel" or "card": opened as soon as it is ready, paying nothing.</summary>
    public string? adPreview { get; init; }
    /// <summary>With --headless: the bot's strategy for a whole campaign through the menu, on the profile in the data folder.</summary>
    public string? campaign { get; init; }
    /// <summary>With --campaign: stop once this map is won and the next one opened.</summary>
    public int? until { get; init; }
    /// <summary>With --headless: this many random gestures through every scene (the monkey).</summary>
    public int? monkey { get; init; }
    /// <summary>With --headless: the fuzzer to run, by name, or "all".</summary>
    public string? fuzz { get; init; }
    /// <summary>Mutants per fuzzer.</summary>
    public int? inputs { get; init; }
    /// <summary>With --headless: kill the playing game this many times and check the preference file after each.</summary>
    public int? killTest { get; init; }
    /// <summary>With --headless: run the monkey, every fuzzer and the kill test and write the table to this file.</summary>
    public string? reliabilityReport { get; init; }
    /// <summary>The kill test's child: the bot plays on --data-dir and reports each preference write before and after.</summary>
    public bool flushProbe { get; init; }
    /// <summary>"gift", "daily" or "shop": that menu board opened once the menu stands.</summary>
    public string? menuBoard { get; init; }
    public bool help { get; init; }
    /// <summary>Show the log's debug lines and the native libraries' own console output.</summary>
    public bool verbose { get; init; }

    /// <summary>A reliability run (monkey, fuzzer, kill test, their table, or the kill test's child) rather than battles.</summary>
    public bool reliability => monkey != null || fuzz != null || killTest != null || reliabilityReport != null || flushProbe;

    public static string DefaultDataDir() =>
        DataDirFor(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>$XDG_DATA_HOME/valdrune2, else ~/.local/share/valdrune2 (a relative XDG_DATA_HOME is ignored, as the standard says).</summary>
    public static string DataDirFor(string? xdgDataHome, string home) =>
        Path.Combine(Path.IsPathFullyQualified(xdgDataHome ?? "") ? xdgDataHome! : Path.Combine(home, ".local", "share"), "valdrune2");
}

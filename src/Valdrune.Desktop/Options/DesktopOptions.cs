namespace Valdrune.Desktop.Options;

/// <summary>What the command line asked for. Null means "not given": the game picks its default.</summary>
public sealed record DesktopOptions
{
    public string dataDir { get; init; } = DefaultDataDir();
    /// <summary>True for --fullscreen, false for --windowed; windowed when neither is given.</summary>
    public bool fullscreen { get; init; }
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
    /// <summary>The basic bot's skill level, 1 to 5; full skill when not given.</summary>
    public int? skill { get; init; }
    /// <summary>First and last map of a headless run over several maps.</summary>
    public (int first, int last)? maps { get; init; }
    /// <summary>With --headless: play the whole balance table and write it to this file.</summary>
    public string? balanceReport { get; init; }
    /// <summary>With --headless: play one map's balance battles and print each outcome as a line of JSON (the report's worker).</summary>
    public int? balanceWorker { get; init; }
    public bool help { get; init; }

    public static string DefaultDataDir() =>
        DataDirFor(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>$XDG_DATA_HOME/valdrune2, else ~/.local/share/valdrune2 (a relative XDG_DATA_HOME is ignored, as the standard says).</summary>
    public static string DataDirFor(string? xdgDataHome, string home) =>
        Path.Combine(Path.IsPathFullyQualified(xdgDataHome ?? "") ? xdgDataHome! : Path.Combine(home, ".local", "share"), "valdrune2");
}

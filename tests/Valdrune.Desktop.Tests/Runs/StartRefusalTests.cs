namespace Valdrune.Desktop.Tests.Runs;

/// <summary>Starts the game cannot make: each is one line of ours and an exit code, never a crash or an empty battle.</summary>
public sealed class StartRefusalTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "valdrune-refusal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
    }

    [Theory]
    [InlineData(null, "there is no display")]
    [InlineData("", "there is no display")]
    [InlineData(":987", "cannot open a window on the display \":987\"")]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1(string? display, string expected)
    {
        var run = GameProcess.Run(["--data-dir", data], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, run.exitCode);
        Assert.Empty(run.stdout);
        var line = Assert.Single(run.stderr);
        Assert.Contains(expected, line);
    }

    [Theory]
    [InlineData("89")]
    [InlineData("99999")]
    public void A_map_the_catalogue_lacks_is_refused_before_a_window_opens(string map)
    {
        // No display is needed to be refused: the map is asked about first.
        var run = GameProcess.Run(["--data-dir", data, "--map", map], new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(2, run.exitCode);
        Assert.Equal($"Valdrune.Desktop: there is no map {map}", Assert.Single(run.stderr));
    }
}

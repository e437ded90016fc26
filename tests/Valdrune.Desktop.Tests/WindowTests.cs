/*
 * Checks how the desktop window's settings are remembered and chosen, when focus changes are
 * reported, and how a graphics version string maps to a shading level. The memory tests go through
 * a real preferences file: WindowMemory.Save writes it, Load checks it against the display size,
 * and Choose merges the result with the command line and a default size. Focus and version tests
 * need no file.
 */
using Valdrune.Desktop.Backend;
using Valdrune.Desktop.Options;
using Valdrune.Engine.Storage;

namespace Valdrune.Desktop.Tests;

public sealed class WindowTests : IDisposable
{
    /// <summary>
    /// The new identifier gives each test its own folder, since xUnit builds a new instance of the
    /// class for each test case.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-window-tests", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that never write leave no folder; the resulting DirectoryNotFoundException is an
        // IOException and is swallowed here.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    /// <summary>
    /// Each call opens a separate store on the same path, so a second call plays the part of a
    /// restart.
    /// </summary>
    private PreferenceStore Store() => new(Path.Combine(folder, "preferences.json"));

    [Fact]
    public void The_window_left_at_1280_by_720_comes_back_at_that_size_place_and_mode_after_a_restart()
    {
        var prefs = Store();
        new WindowMemory(1280, 720, 40, 60, true).Save(prefs);
        // The second store knows only what is in the file, so the first must be flushed before it
        // is opened.
        prefs.Flush();
        var kept = WindowMemory.Load(Store(), (1920, 1080));
        Assert.Equal(new WindowMemory(1280, 720, 40, 60, true), kept);
        Assert.Equal(kept, WindowMemory.Choose(kept, size: null, fullscreen: null, (854, 480)));
    }

    [Theory]
    // width, height, x, y, display → kept?  (a bad corner only drops the place)
    [InlineData(100, 720, 0, 0, true, false)]      // under the window's minimum
    [InlineData(3000, 720, 0, 0, true, false)]     // larger than the display
    [InlineData(1280, 720, -5000, 0, true, true)]  // corner off the display
    [InlineData(3000, 2000, 10, 10, false, true)]  // no display to compare with
    public void Damaged_or_unusable_window_settings_are_not_applied(int width, int height, int x, int y, bool withDisplay, bool kept)
    {
        var prefs = Store();
        new WindowMemory(width, height, x, y, false).Save(prefs);
        // A display size of (0, 0) means there is none to compare with, so even 3000 by 2000 is
        // kept.
        var loaded = WindowMemory.Load(prefs, withDisplay ? (1920, 1080) : (0, 0));
        Assert.Equal(kept, loaded != null);
        // For the corner at -5000 the size survives and the place becomes -1, -1, the value for no
        // remembered place.
        if (loaded is { } w && x < 0) Assert.Equal((width, height, -1, -1), (w.width, w.height, w.x, w.y));
    }

    [Fact]
    public void A_first_start_has_nothing_to_restore()
    {
        Assert.Null(WindowMemory.Load(Store(), (1920, 1080)));
        Assert.Equal(new WindowMemory(854, 480, -1, -1, false), WindowMemory.Choose(null, null, null, (854, 480)));
    }

    [Theory]
    [InlineData(new string[0], 1280, 720, 40, true)]
    [InlineData(new[] { "--size", "1000x600" }, 1000, 600, -1, true)]  // the asked size, placed by the desktop
    [InlineData(new[] { "--windowed" }, 1280, 720, 40, false)]
    [InlineData(new[] { "--fullscreen" }, 1280, 720, 40, true)]
    public void The_command_line_comes_before_what_was_remembered(string[] args, int width, int height, int x, bool fullscreen)
    {
        var options = OptionParser.Parse(args);
        var kept = new WindowMemory(1280, 720, 40, 60, true);
        // Each option overrides only its own part: a size of 1000x600 also drops the remembered x
        // of 40 to -1 but keeps fullscreen, while --windowed changes the mode alone.
        var start = WindowMemory.Choose(kept, options.size, options.windowMode, (854, 480));
        Assert.Equal((width, height, x, fullscreen), (start.width, start.height, start.x, start.fullscreen));
    }

    [Fact]
    public void Focus_changes_are_reported_only_once_the_window_has_had_the_focus()
    {
        var focus = new FocusTracker();
        // Null means nothing to report. The first false comes before any focus and the first true
        // only arms the tracker; after that, only a change is reported, so a repeated value gives
        // null.
        bool?[] reported = [focus.Update(false), focus.Update(true), focus.Update(true), focus.Update(false), focus.Update(false), focus.Update(true)];
        Assert.Equal([null, null, null, false, null, true], reported);
    }

    /// <summary>
    /// Only the leading version counts, not driver numbers after it: "4.1 ATI-4.14.1" gives 45. ES
    /// versions have their own scale, where 3.0 gives 35, and text without a version falls to 10.
    /// </summary>
    [Theory]
    [InlineData("4.6 (Compatibility Profile) Mesa 24.0.5", 50)]
    [InlineData("4.3.0 NVIDIA 550.54", 50)]
    [InlineData("4.1 ATI-4.14.1", 45)]
    [InlineData("3.3.0 Core", 35)]
    [InlineData("2.1 Mesa 10.1", 30)]
    [InlineData("1.4", 10)]
    [InlineData("OpenGL ES 3.2 Mesa 24.0", 45)]
    [InlineData("OpenGL ES 3.0", 35)]
    [InlineData("OpenGL ES-CM 2.0", 20)]
    [InlineData("", 10)]
    [InlineData("garbage", 10)]
    public void The_shading_level_comes_from_the_context_version(string version, int level) =>
        Assert.Equal(level, GraphicsProbe.ShaderLevelOf(version));
}

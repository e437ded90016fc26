/*
 * Checks which links DesktopSharing hands to the desktop and what it does when no screenshot can
 * be taken. RecordingOpener stands in for the real opener and only lists its targets, so no
 * browser starts. Settings come from settings.json in the host's folder.
 */
using System.Text.Json;
using Valdrune.Game.Online;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Online;

/// <summary>Links and the screenshot share, with an opener that only records what it was given.</summary>
[Collection(BattleCollection.Name)]
public sealed class DesktopSharingTests : IDisposable
{
    private sealed class RecordingOpener : IDesktopOpener
    {
        public readonly List<string> opened = new();
        public void Open(string target) => opened.Add(target);
    }

    private readonly BattleHost battle = new();
    private readonly RecordingOpener opener = new();

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// The file has to be written before DesktopSharing is constructed with that folder. With null,
    /// no file is written.
    /// </summary>
    private DesktopSharing Sharing(Dictionary<string, string>? settings = null)
    {
        if (settings != null) File.WriteAllText(Path.Combine(battle.folder, "settings.json"), JsonSerializer.Serialize(settings));
        return new DesktopSharing(battle.folder, opener);
    }

    /// <summary>
    /// Only http and https pass. Paths, options, other schemes, embedded credentials and line
    /// breaks must not reach the opener.
    /// </summary>
    [Theory]
    [InlineData("https://valdrune.example/games", true)]
    [InlineData("http://valdrune.example/a?b=1", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/home/someone/x.png", false)]
    [InlineData("--help", false)]
    [InlineData("https://user:pw@valdrune.example/", false)]
    [InlineData("https://valdrune.example/\nx", false)]
    [InlineData("", false)]
    public void Only_web_links_reach_the_browser(string url, bool opens)
    {
        Sharing().OpenLink(url);
        Assert.Equal(opens ? 1 : 0, opener.opened.Count);
    }

    [Fact]
    public void The_maker_and_group_pages_come_from_the_settings_and_are_checked_too()
    {
        Sharing(new() { ["makerLink"] = "https://maker.example/all", ["groupLink"] = "ftp://group.example/" }).MoreGame();
        // A second instance reads the same settings.json. Its ftp link is refused, so the list
        // still holds just the maker's page.
        new DesktopSharing(battle.folder, opener).OpenMakerSocialPage();
        Assert.Equal(["https://maker.example/all"], opener.opened);
    }

    [Fact]
    public void Without_a_window_there_is_no_screenshot_and_nothing_is_opened()
    {
        var sharing = Sharing();
        sharing.OnShareTextWithImage();
        // The path is set even though no file was made; the log line reports its absence.
        Assert.Equal(battle.folder + "/SavedScreen.png", sharing.screenshotPath);
        Assert.True(battle.Logged("File exist : False"));
        Assert.Empty(opener.opened);
    }
}

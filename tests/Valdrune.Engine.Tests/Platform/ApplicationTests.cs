/*
 * Checks which addresses the application passes on to the platform, and what device queries,
 * screen capture and quitting report on a headless host.
 */
using Valdrune.Engine.Platform;

namespace Valdrune.Engine.Tests.Platform;

public class ApplicationTests
{
    [Theory]
    [InlineData("https://example.org/page?x=1", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("; rm -rf /", false)]
    [InlineData("", false)]
    public void OnlyWebLinksAreOpened(string url, bool opened)
    {
        using var t = new TestHost();
        Assert.Equal(opened, Application.OpenURL(url));
        var platform = (HeadlessPlatform)t.host.platform;
        // The platform's record is checked besides the return value, so a refused address must
        // also leave nothing opened.
        Assert.Equal(opened ? 1 : 0, platform.openedLinks.Count);
    }

    [Fact]
    public void DeviceQueriesAnswerHeadless()
    {
        using var t = new TestHost();
        Assert.Equal(t.folder, Application.persistentDataPath);
        Assert.Equal((854, 480), (Screen.width, Screen.height));
        Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
        Assert.False(ScreenCapture.CaptureScreenshot(Path.Combine(t.folder, "shot.png")));
        Assert.False(Application.isQuitting);
        // Quitting here raises the flag and returns, so the test can go on to read it.
        Application.Quit();
        Assert.True(Application.isQuitting);
    }
}

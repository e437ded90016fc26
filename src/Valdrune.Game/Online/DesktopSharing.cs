using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Online;

/// <summary>
/// Sharing and links on the desktop: the screenshot is written to "SavedScreen.png" in the data folder and
/// opened with the desktop's file opener; the maker's store page and group page come from the settings
/// ("makerLink", "groupLink"). Only absolute http(s) addresses are ever handed on.
/// </summary>
public sealed class DesktopSharing(string dataFolder, IDesktopOpener opener) : ISharing
{
    public const string ScreenshotName = "/SavedScreen.png";
    public const string KeyMakerLink = "makerLink", KeyGroupLink = "groupLink";
    public const string DefaultMakerLink = "https://valdrune.example/games", DefaultGroupLink = "https://valdrune.example/community";
    public const int MaxLinkLength = 2048;

    public string screenshotPath => dataFolder + ScreenshotName;

    public void MoreGame() => OpenLink(Settings.GetString(KeyMakerLink, DefaultMakerLink));

    /// <summary>Sharing a link goes nowhere on the desktop; the screenshot share is the way to show the game.</summary>
    public void Share(string link) => Debug.Log("Share link: " + (IsWebLink(link) ? link : "(not a web link)"));

    public void OpenLink(string url)
    {
        if (!IsWebLink(url))
        {
            Debug.LogWarning("Link refused: only http and https addresses open.");
            return;
        }
        opener.Open(new Uri(url).AbsoluteUri);
    }

    public void OpenMakerSocialPage() => OpenLink(Settings.GetString(KeyGroupLink, DefaultGroupLink));

    public void OnShareTextWithImage()
    {
        Debug.Log("Media Share");
        // The last drawn frame is the finished one, as the button's flash has already passed.
        var written = ScreenCapture.CaptureScreenshot(screenshotPath);
        var exists = written && File.Exists(screenshotPath);
        Debug.Log("File exist : " + exists);
        if (exists) opener.Open(screenshotPath);
    }

    public static bool IsWebLink(string? url) =>
        url is { Length: > 0 and <= MaxLinkLength } && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp)
        && uri.UserInfo.Length == 0 && uri.Host.Length > 0;
}

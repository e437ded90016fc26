using Valdrune.Engine.Core;

namespace Valdrune.Engine.Platform;

/// <summary>The running game: its names, data folder, network, links, frame rate and quitting.</summary>
public static class Application
{
    private static EngineHost host => EngineHost.Current;

    public static string companyName => host.options.companyName;
    public static string productName => host.options.productName;
    /// <summary>The player's data folder (preferences, screenshots, caches).</summary>
    public static string persistentDataPath => host.options.dataFolder;
    public static NetworkReachability internetReachability => host.platform.internetReachability;
    public static bool isQuitting => host.quitRequested;

    public static int targetFrameRate
    {
        get => host.platform.targetFrameRate;
        set => host.platform.targetFrameRate = value;
    }

    /// <summary>Only http and https links are opened; anything else is refused with a log line.</summary>
    public static bool OpenURL(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Diagnostics.Debug.LogWarning($"Refused to open a link that is not http(s): {url}");
            return false;
        }
        return host.platform.OpenURL(uri.AbsoluteUri);
    }

    /// <summary>Ends the game after this frame; preferences are flushed first.</summary>
    public static void Quit() => host.RequestQuit();
}

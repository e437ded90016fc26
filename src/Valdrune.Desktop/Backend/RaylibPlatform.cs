using System.Diagnostics;
using System.Net.NetworkInformation;
using Raylib_cs;
using Valdrune.Engine.Platform;
using Debug = Valdrune.Engine.Diagnostics.Debug;

namespace Valdrune.Desktop.Backend;

/// <summary>The desktop around the game: the window's size, the network, the browser, screenshots, pacing.</summary>
public sealed class RaylibPlatform : IPlatform
{
    private static readonly TimeSpan ReachabilityTtl = TimeSpan.FromSeconds(5);

    private readonly ScreenshotQueue screenshots;
    private readonly RaylibRenderer renderer;
    private readonly Lazy<int> shaderLevel = new(GraphicsProbe.ShaderLevel);
    private readonly Lazy<int> memory = new(GraphicsProbe.MemoryMegabytes);
    private readonly Stopwatch sinceReachabilityCheck = new();
    private NetworkReachability reachability;
    private int frameRate;
    private int vSync;

    internal RaylibPlatform(ScreenshotQueue screenshots, RaylibRenderer renderer, int targetFrameRate)
    {
        this.screenshots = screenshots;
        this.renderer = renderer;
        this.targetFrameRate = targetFrameRate;
    }

    public (int width, int height) screenSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public (int width, int height) nativeResolution => GameWindow.display;

    public bool fullScreen
    {
        get => GameWindow.isFullscreen;
        set => GameWindow.SetFullscreen(value);
    }

    /// <summary>The share of the display's width asked for becomes the share of the window's pixels the game is drawn at.</summary>
    public void SetResolution(int width, int height)
    {
        var nativeWidth = nativeResolution.width;
        renderer.renderScale = nativeWidth <= 0 || width <= 0 ? 1f : Math.Min(1f, (float)width / nativeWidth);
        Debug.Log($"Drawing at {width} x {height} of {nativeWidth} pixels: {renderer.renderScale:0.##} of the window");
    }

    public int graphicsShaderLevel => shaderLevel.Value;

    public int graphicsMemorySize => memory.Value;

    /// <summary>Reachable when any interface other than loopback is up; asked at most every few seconds, as game code polls it.</summary>
    public NetworkReachability internetReachability
    {
        get
        {
            if (sinceReachabilityCheck.IsRunning && sinceReachabilityCheck.Elapsed < ReachabilityTtl) return reachability;
            reachability = AnyInterfaceUp() ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;
            sinceReachabilityCheck.Restart();
            return reachability;
        }
    }

    private static bool AnyInterfaceUp()
    {
        try
        {
            return NetworkInterface.GetAllNetworkInterfaces().Any(static n =>
                n.OperationalStatus == OperationalStatus.Up &&
                n.NetworkInterfaceType is not (NetworkInterfaceType.Loopback or NetworkInterfaceType.Tunnel));
        }
        catch (NetworkInformationException e)
        {
            Debug.LogWarning($"Cannot list network interfaces: {e.Message}");
            return false;
        }
    }

    /// <summary>Hands the link to the desktop's opener as a single argument: no shell ever sees it.</summary>
    public bool OpenURL(string url)
    {
        var opener = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            var start = new ProcessStartInfo(opener) { UseShellExecute = false };
            start.ArgumentList.Add(url);
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning($"Could not open a link with {opener}: {e.Message}");
            return false;
        }
    }

    /// <summary>Taken when this frame has been drawn.</summary>
    public bool CaptureScreenshot(string path)
    {
        screenshots.Request(path);
        return true;
    }

    /// <summary>0 or less runs uncapped.</summary>
    public int targetFrameRate
    {
        get => frameRate;
        set
        {
            frameRate = value;
            Raylib.SetTargetFPS(Math.Max(0, value));
        }
    }

    public int vSyncCount
    {
        get => vSync;
        set
        {
            vSync = value;
            if (value > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }
}

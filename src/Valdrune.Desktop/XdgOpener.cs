using System.ComponentModel;
using System.Diagnostics;
using Debug = Valdrune.Engine.Diagnostics.Debug;
using Valdrune.Game.Online;

namespace Valdrune.Desktop;

/// <summary>The desktop's own opener: "xdg-open" with the target as its one argument (no shell in between).</summary>
public sealed class XdgOpener : IDesktopOpener
{
    public void Open(string target)
    {
        try
        {
            var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
            start.ArgumentList.Add(target);
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Debug.LogWarning("Cannot open it on this desktop (xdg-open): " + e.Message);
        }
    }
}

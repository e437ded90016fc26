/*
 * Paths collect in a list until WritePending reads the screen back once and exports that one image
 * to each path, so several requests in a frame share a single capture.
 */
using Raylib_cs;
using Valdrune.Engine.Diagnostics;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Screenshots asked for during a frame, written once that frame is drawn (before the buffers swap,
/// while the picture is still readable).
/// </summary>
internal sealed class ScreenshotQueue
{
    private readonly List<string> pending = new();

    public void Request(string path) => pending.Add(path);

    public void WritePending()
    {
        if (pending.Count == 0) return;
        // Raylib batches draw calls; flushing here puts those still queued into the picture before
        // it is read.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            foreach (var path in pending) Write(image, path);
        }
        finally
        {
            // Runs even when a write throws, so the image's native memory is freed and old paths
            // are not written again next frame.
            Raylib.UnloadImage(image);
            pending.Clear();
        }
    }

    private static void Write(Image image, string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (Raylib.ExportImage(image, path)) Console.Out.WriteLine($"Screenshot saved: {path}");
            else Debug.LogError($"Could not write the screenshot {path}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"Could not write the screenshot {path}: {e.Message}");
        }
    }
}

/*
 * Get looks up a texture's uploaded copy by id, uploading it or re-sending its pixels when the
 * version differs, and stamps it with the current frame. EndFrame advances that frame counter and
 * periodically unloads entries whose stamp is too old. The last texture served is remembered, so
 * repeated draws of it skip the dictionary.
 */
using Raylib_cs;
using Valdrune.Engine.Diagnostics;
using Texture = Valdrune.Engine.Rendering.Texture;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Engine textures on the graphics card: uploaded on first use, again when their pixels change, and
/// released when they have not been drawn for a while (scenes paint new textures on every load).
/// </summary>
internal sealed unsafe class TextureCache : IDisposable
{
    /// <summary>
    /// Also the interval between sweeps, so release comes 601 to 1200 frames after the last use:
    /// stamped 599, an entry goes at 1200; stamped 600, it stays until 1800.
    /// </summary>
    private const int IdleFramesBeforeRelease = 600;

    private sealed class Entry
    {
        public Texture2D gpu;
        public int version;
        public int lastUsed;
    }

    private readonly Dictionary<int, Entry> entries = new();
    private readonly List<int> idle = new();
    private Texture? lastTexture;
    private Entry? lastEntry;
    private int frame;

    public Texture2D Get(Texture texture)
    {
        if (ReferenceEquals(texture, lastTexture) && lastEntry!.version == texture.version)
        {
            lastEntry.lastUsed = frame;
            return lastEntry.gpu;
        }
        if (!entries.TryGetValue(texture.id, out var e))
        {
            e = new Entry { gpu = Upload(texture), version = texture.version };
            entries.Add(texture.id, e);
        }
        else if (e.version != texture.version)
        {
            // Overwrites the existing texture in place at its uploaded size, so the pixel array
            // must still match that width and height.
            fixed (byte* p = texture.pixels) Raylib.UpdateTexture(e.gpu, p);
            e.version = texture.version;
        }
        e.lastUsed = frame;
        lastTexture = texture;
        lastEntry = e;
        return e.gpu;
    }

    /// <summary>Once a frame, after drawing.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % IdleFramesBeforeRelease != 0) return;
        idle.Clear();
        foreach (var (id, e) in entries)
            if (frame - e.lastUsed > IdleFramesBeforeRelease) idle.Add(id);
        foreach (var id in idle)
        {
            Raylib.UnloadTexture(entries[id].gpu);
            entries.Remove(id);
        }
        // The remembered entry may be among those just unloaded; keeping it would let Get return a
        // dead handle.
        if (idle.Count > 0) Forget();
    }

    public static Texture2D Upload(Texture texture)
    {
        Texture2D gpu;
        fixed (byte* p = texture.pixels)
        {
            // The image only borrows the pinned array, four bytes a pixel, so the upload must
            // happen inside the fixed block and the image is not unloaded.
            var image = new Image { Data = p, Width = texture.width, Height = texture.height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            gpu = Raylib.LoadTextureFromImage(image);
        }
        if (gpu.Id == 0) Debug.LogError($"Could not upload texture '{texture.name}' ({texture.width}x{texture.height})");
        Raylib.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(gpu, TextureWrap.Clamp);
        return gpu;
    }

    private void Forget()
    {
        lastTexture = null;
        lastEntry = null;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) Raylib.UnloadTexture(e.gpu);
        entries.Clear();
        Forget();
    }
}

/*
 * Turns an image file into a fixed-size texture, putting cheap checks before costly work. File
 * length is tested first, then the dimensions the codec reports, and only then are pixels decoded,
 * scaled and copied. A failed step returns null; only file access errors are logged.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Online;

/// <summary>A portrait PNG from disk as a 128 × 128 texture; anything unreadable, huge or not a picture gives none.</summary>
public static class PortraitPicture
{
    public const int Side = 128, MaxFileBytes = 1 << 20, MaxSourceSide = 2048;

    public static Texture? Load(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length > MaxFileBytes) return null;
            using var codec = SKCodec.Create(path);
            if (codec == null || codec.Info.Width is <= 0 or > MaxSourceSide || codec.Info.Height is <= 0 or > MaxSourceSide) return null;
            using var source = SKBitmap.Decode(codec);
            if (source == null) return null;
            // The aspect ratio is not kept: a 200 × 100 picture is stretched to the square.
            using var scaled = source.Resize(new SKImageInfo(Side, Side, SKColorType.Rgba8888, SKAlphaType.Unpremul), SKSamplingOptions.Default);
            if (scaled == null) return null;
            var pixels = new byte[Side * Side * 4];
            // Copies 65,536 bytes, four per pixel, which holds only while the colour type above is
            // Rgba8888.
            Marshal.Copy(scaled.GetPixels(), pixels, 0, pixels.Length);
            return new Texture(Path.GetFileName(path), Side, Side, pixels);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"Portrait \"{path}\" unreadable: {e.Message}");
            return null;
        }
    }
}

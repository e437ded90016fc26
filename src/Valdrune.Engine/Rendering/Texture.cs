namespace Valdrune.Engine.Rendering;

/// <summary>
/// A block of RGBA pixels (8 bits a channel, straight alpha, rows top to bottom).
/// The backend uploads it once and again whenever <see cref="version"/> changes.
/// </summary>
public sealed class Texture
{
    private static int nextId;

    public Texture(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture size must be positive");
        if (pixels.Length != width * height * 4) throw new ArgumentException($"texture '{name}' needs {width * height * 4} bytes, got {pixels.Length}");
        this.name = name;
        this.width = width;
        this.height = height;
        this.pixels = pixels;
        id = Interlocked.Increment(ref nextId);
    }

    public string name { get; }
    public int width { get; }
    public int height { get; }
    public byte[] pixels { get; private set; }
    public int id { get; }
    public int version { get; private set; }

    public void SetPixels(byte[] newPixels)
    {
        if (newPixels.Length != width * height * 4) throw new ArgumentException("pixel block has the wrong size");
        pixels = newPixels;
        version++;
    }
}

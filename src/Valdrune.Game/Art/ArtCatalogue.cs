using System.Numerics;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>
/// The list of sprites the painter modules register. Each painter draws on a canvas already translated so
/// that (0,0) is its entry's top-left pixel and clipped to its size. Pivots are fractions of the entry with
/// (0,0) at the bottom left, as sprites use them; <see cref="PivotAt"/> converts a pixel position.
/// </summary>
public sealed partial class ArtCatalogue
{
    /// <summary>Largest side an entry may have, so it fits one atlas page with its border.</summary>
    public const int MaxSide = SpriteAtlas.PageSize - 2 * SpriteAtlas.Border;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    private readonly List<ArtEntry> entries = [];
    private readonly HashSet<string> names = new(StringComparer.Ordinal);

    public IReadOnlyList<ArtEntry> Entries => entries;

    public void Add(string name, int widthPx, int heightPx, Vector2 pivot, Action<SKCanvas> paint)
    {
        if (!NamePattern().IsMatch(name))
            throw new ArgumentException($"sprite name '{name}' must be lower-case words joined by dots", nameof(name));
        if (widthPx <= 0 || heightPx <= 0 || widthPx > MaxSide || heightPx > MaxSide)
            throw new ArgumentOutOfRangeException(nameof(widthPx), $"sprite '{name}' is {widthPx}x{heightPx} px; each side must be 1..{MaxSide}");
        if (!names.Add(name)) throw new ArgumentException($"sprite '{name}' is registered twice", nameof(name));
        entries.Add(new ArtEntry(name, widthPx, heightPx, pivot, paint));
    }

    /// <summary>Adds "name_0" … "name_{frames-1}"; the painter gets the frame index.</summary>
    public void AddFrames(string name, int frames, int w, int h, Vector2 pivot, Action<SKCanvas, int> paint)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), $"animation '{name}' needs at least one frame");
        for (var i = 0; i < frames; i++)
        {
            var frame = i;
            Add($"{name}_{i}", w, h, pivot, c => paint(c, frame));
        }
    }

    /// <summary>Pivot fraction for a pixel position measured from the entry's top-left corner.</summary>
    public static Vector2 PivotAt(int widthPx, int heightPx, float xPx, float yPx) =>
        new(xPx / widthPx, 1f - yPx / heightPx);

    [GeneratedRegex(@"^[a-z0-9]+(_[a-z0-9]+)*(\.[a-z0-9]+(_[a-z0-9]+)*)*$")]
    private static partial Regex NamePattern();
}

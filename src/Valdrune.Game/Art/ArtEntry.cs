using System.Numerics;
using SkiaSharp;

namespace Valdrune.Game.Art;

/// <summary>One sprite to paint: its size in pixels, its pivot (fraction, (0,0) bottom left) and its painter.</summary>
public sealed record ArtEntry(string name, int width, int height, Vector2 pivot, Action<SKCanvas> paint);

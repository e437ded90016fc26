namespace Valdrune.Engine.Rendering;

/// <summary>Simple draws the sprite once; Sliced keeps its borders and stretches the middle; Tiled repeats it over <see cref="SpriteRenderer.size"/>.</summary>
public enum SpriteDrawMode { Simple, Sliced, Tiled }

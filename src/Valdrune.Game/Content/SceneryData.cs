namespace Valdrune.Game.Content;

/// <summary>A still piece of scenery of the map's theme ("tree", "rock", …).</summary>
public sealed class SceneryData
{
    public string? kind;
    public float[]? position;
    public float angle;
    public float scale = 1f;
}

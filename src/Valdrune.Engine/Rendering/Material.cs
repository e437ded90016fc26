using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>Named float properties a renderer's shader reads; each copy of an object has its own.</summary>
[CopiedData]
public sealed class Material
{
    private Dictionary<string, float> floats = new();

    public void SetFloat(string property, float value) => floats[property] = value;

    public float GetFloat(string property, float fallback = 0f) => floats.TryGetValue(property, out var v) ? v : fallback;

    public bool HasProperty(string property) => floats.ContainsKey(property);
}

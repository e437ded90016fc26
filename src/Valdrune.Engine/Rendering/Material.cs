using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>Named float properties a renderer's shader reads; each copy of an object has its own.</summary>
[CopiedData]
public sealed class Material
{
    // Made on the first set: most materials never get one, and the renderer reads every sprite's fill each frame.
    private Dictionary<string, float>? floats;

    public void SetFloat(string property, float value) => (floats ??= new())[property] = value;

    public float GetFloat(string property, float fallback = 0f) => floats is not null && floats.TryGetValue(property, out var v) ? v : fallback;

    public bool HasProperty(string property) => floats?.ContainsKey(property) ?? false;
}

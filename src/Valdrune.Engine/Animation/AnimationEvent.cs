namespace Valdrune.Engine.Animation;

/// <summary>At <paramref name="time"/> into the clip, the method of that name is called on the animated object's behaviours.</summary>
public sealed record AnimationEvent(float time, string functionName, object? parameter = null);

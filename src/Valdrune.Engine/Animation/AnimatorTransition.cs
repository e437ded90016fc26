namespace Valdrune.Engine.Animation;

/// <summary>
/// From a state (null: from any state) to another when every condition holds; with an exit time, only once
/// the current clip has played that fraction of its length.
/// </summary>
public sealed record AnimatorTransition(string? from, string to, AnimatorCondition[] conditions, float? exitTime = null);

namespace Valdrune.Engine.Animation;

/// <summary>A test on a parameter: If / IfNot on a bool, the others compare an integer with <paramref name="threshold"/>.</summary>
public readonly record struct AnimatorCondition(string parameter, ConditionMode mode, int threshold = 0);

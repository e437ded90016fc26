/*
 * Ties a state's name to its clip and a speed, 1 by default.
 */
namespace Valdrune.Engine.Animation;

public sealed record AnimatorState(string name, AnimationClip clip, float speed = 1f);

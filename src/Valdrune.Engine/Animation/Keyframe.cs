/*
 * Pairs a value with its time in a struct compared by value.
 */
namespace Valdrune.Engine.Animation;

public readonly record struct Keyframe(float time, float value);

using System.Numerics;

namespace Valdrune.Engine.Input;

/// <summary>One finger this frame. Positions are screen pixels, origin at the bottom left, y up.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, Vector2 deltaPosition, TouchPhase phase);

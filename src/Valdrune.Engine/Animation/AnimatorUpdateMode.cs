namespace Valdrune.Engine.Animation;

/// <summary>Normal follows game time (stops while paused); UnscaledTime goes on while paused (curtains, boards).</summary>
public enum AnimatorUpdateMode { Normal, UnscaledTime }

namespace Valdrune.Engine.Rendering;

/// <summary>How a partly filled sprite is cut: from the left, from the bottom, or clockwise from the top.</summary>
public enum FillDirection { Horizontal, Vertical, Radial }

namespace Valdrune.Engine.Rendering;

/// <summary>A stretch of text with one colour and size; <see cref="newLine"/> starts a new line before it.</summary>
public readonly record struct TextRun(string text, Color color, float size, bool bold, bool newLine);

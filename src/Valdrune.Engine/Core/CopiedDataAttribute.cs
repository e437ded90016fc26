namespace Valdrune.Engine.Core;

/// <summary>A plain data class that Instantiate copies field by field instead of sharing (wave tables, settings records).</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedDataAttribute : Attribute;

namespace Valdrune.Engine.Physics;

/// <summary>The first and last grid cells a collider's bounds meet, each way.</summary>
internal readonly record struct CellSpan(int x0, int y0, int x1, int y1);

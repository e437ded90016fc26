/*
 * Names one debug view at a time.
 */
namespace Valdrune.Game.DebugOverlays;

/// <summary>
/// None comes first, so an unset field holds it.
/// </summary>
public enum DebugView { None, GameDebug, LoggingUI }

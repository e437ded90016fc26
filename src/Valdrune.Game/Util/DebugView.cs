/*
 * Names the viewer being drawn; DebugOverlay.Next steps through the values cyclically.
 */
namespace Valdrune.Game.Util;

public enum DebugView { None, GameDebug, LoggingUI }

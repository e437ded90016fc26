using Valdrune.Engine.Core;
using Valdrune.Engine.Input;

namespace Valdrune.Game.Util;

/// <summary>
/// The log viewers' switch: they exist in development builds and with "--debug"; F12 shows the collapsing
/// viewer, then the plain one, then neither.
/// </summary>
public sealed class DebugOverlay : Behaviour
{
    public const KeyCode ToggleKey = KeyCode.F12;

    /// <summary>The viewers are made at start: a development build, or "--debug".</summary>
    public static bool available =
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Which viewer draws now.</summary>
    public static DebugView shown = DebugView.None;

    private static bool openAtStart;

    /// <summary>"--debug": the viewers exist in any build, and the collapsing one starts open.</summary>
    public static void OpenAtStart()
    {
        available = true;
        openAtStart = true;
    }

    /// <summary>Makes the kept viewers once per run, when they are available.</summary>
    public static void Create()
    {
        if (!available || GameDebug.Instance != null) return;
        var root = new GameObject("DebugOverlay");
        root.AddComponent<DebugOverlay>();
        var viewer = root.AddComponent<GameDebug>();
        if (openAtStart)
        {
            shown = DebugView.GameDebug;
            viewer.show = true;
        }
        root.AddComponent<LoggingUI>();
        DontDestroyOnLoad(root);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey)) shown = Next(shown);
    }

    public static DebugView Next(DebugView view) => view switch
    {
        DebugView.None => DebugView.GameDebug,
        DebugView.GameDebug => DebugView.LoggingUI,
        _ => DebugView.None,
    };
}

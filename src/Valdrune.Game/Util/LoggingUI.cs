/*
 * Gathers each logged message into a list and draws that list as a two-column viewer while the
 * debug overlay selects it. Awake lets one instance claim the static flag and subscribe, and a
 * later one destroys itself. Receive appends under the list's lock, and OnGUI takes a copy under
 * the same lock before it draws. Pressing a row stores its stack trace, which the right column
 * shows until another row is pressed or Clear empties both.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>The plain log viewer: every message in arrival order on the left, the chosen one's stack trace on the right. Kept, one per run.</summary>
public sealed class LoggingUI : Behaviour
{
    public static bool isMine;

    /// <summary>Display text and stack trace; written by whichever thread logs, read under its lock.</summary>
    [NotCopied] public readonly List<(string text, string stackTrace)> logs = new();
    public Vector2 scroll;
    public Vector2 scrollTrace;
    public string stackTrace = "";
    /// <summary>
    /// Tells the instance that holds the claim from a duplicate, whose OnDestroy must neither
    /// unsubscribe nor release isMine.
    /// </summary>
    [NotCopied] private bool mine;

    protected override void Awake()
    {
        if (isMine)
        {
            Destroy(this);
            return;
        }
        isMine = mine = true;
        if (transform.parent == null) DontDestroyOnLoad(gameObject);
        // From creation, so what the start-up logs is listed too.
        Debug.messageReceived += Receive;
    }

    protected override void OnDestroy()
    {
        if (!mine) return;
        Debug.messageReceived -= Receive;
        isMine = false;
    }

    public void Receive(string message, string trace, LogType type)
    {
        var text = type switch
        {
            LogType.Error or LogType.Exception => "<color=red>" + message + "</color>",
            LogType.Warning => "<color=yellow>" + message + "</color>",
            _ => message,
        };
        lock (logs) logs.Add((text, trace));
    }

    public void Clear()
    {
        lock (logs) logs.Clear();
        stackTrace = "";
    }

    protected override void OnGUI()
    {
        if (DebugOverlay.shown != DebugView.LoggingUI || !mine) return;
        float width = Screen.width, height = Screen.height;
        var column = width / 2;
        var line = GUI.fontSize * 1.6f;
        if (GUI.Button(new Rect(0, 0, column, line), "Clear")) Clear();
        var area = new Rect(0, line, width, height - line);
        GUI.Box(area);

        (string text, string stackTrace)[] entries;
        // The copy keeps the row count and the rows in step for the whole draw, and a logging
        // thread waits only while it is made.
        lock (logs) entries = logs.ToArray();
        scroll = GUI.BeginScrollView(area with { width = column }, scroll, new Vector2(column, entries.Length * line));
        for (var i = 0; i < entries.Length; i++)
            if (GUI.Button(new Rect(0, i * line, column, line), entries[i].text, alignLeft: true)) stackTrace = entries[i].stackTrace;
        GUI.EndScrollView();

        // An empty trace still splits into one piece, so the height never drops below one line.
        var traceLines = stackTrace.Split('\n').Length;
        scrollTrace = GUI.BeginScrollView(area with { x = column, width = column }, scrollTrace, new Vector2(column, traceLines * line));
        GUI.Label(new Rect(0, 0, column, traceLines * line), stackTrace);
        GUI.EndScrollView();
    }
}

/*
 * Draws the log viewer and handles its clicks in the same pass, laying rows out downwards from the
 * slider with top as the running offset. Clicking a log row stores its stack trace in describeLog,
 * which the lower pane then shows.
 */
using System.Numerics;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

// The viewer's interface pass: the size slider, Show / Close, the list and the stack trace.
public sealed partial class GameDebug
{
    private const float SliderHeight = 20f;

    protected override void OnGUI()
    {
        if (DebugOverlay.shown != DebugView.GameDebug || Instance != this) return;
        float width = Screen.width, height = Screen.height;
        size = (int)GUI.HorizontalSlider(new Rect(0, 0, width, SliderHeight), size, 20, 1000);
        // Row height follows the slider at once: size 20 gives rows of 30.
        var line = size * 1.5f;
        var top = SliderHeight;
        if (!show)
        {
            if (Button(new Rect(0, top, size * 4, line), "Show")) show = true;
            return;
        }
        // Closing takes effect on the next pass; the rest of this one is still drawn.
        if (Button(new Rect(0, top, size * 4, line), "Close")) show = false;
        top += line;
        GUI.Box(new Rect(0, top, width, height));
        var column = width / 2;
        if (Button(new Rect(0, top, column, line), "Clear")) Clear();
        top += line;

        MessageLog[] entries;
        // Copying under the lock gives the loop a fixed list and avoids holding the lock while
        // drawing.
        lock (listMessage) entries = listMessage.ToArray();
        var listHeight = height * 0.75f;
        scrollLog = GUI.BeginScrollView(new Rect(0, top, column, listHeight), scrollLog, new Vector2(column, entries.Length * line));
        GUI.fontSize = size;
        for (var i = 0; i < entries.Length; i++)
            if (GUI.Button(new Rect(0, i * line, column, line), Coloured(entries[i]), alignLeft: true)) describeLog = entries[i].stackTrace;
        GUI.EndScrollView();
        top += listHeight;

        // Split returns at least one piece, so an empty trace still gets one row of height.
        var traceLines = describeLog.Split('\n').Length;
        scrollDescribe = GUI.BeginScrollView(new Rect(0, top, column, height / 8), scrollDescribe, new Vector2(column, traceLines * line));
        GUI.fontSize = size;
        GUI.Label(new Rect(0, 0, column, traceLines * line), describeLog);
        GUI.EndScrollView();
    }
}

using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Input;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Util;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Util;

/// <summary>The two log viewers on a headless 854 × 480 screen. Other tests log at the same time, so each test counts only its own marked messages.</summary>
[Collection(BattleCollection.Name)]
public sealed class LogViewerTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-viewer-tests", Guid.NewGuid().ToString("N"));
    private readonly InjectedInput input = new();
    private readonly EngineHost host;
    private readonly string mark = Guid.NewGuid().ToString("N")[..8];

    public LogViewerTests()
    {
        Reset();
        host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, rethrowExceptions = true });
        host.scenes.Register("Empty", () => { });
        DebugOverlay.available = true;
        DebugOverlay.Create();
    }

    public void Dispose()
    {
        host.Shutdown();
        Reset();
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static void Reset()
    {
        DebugOverlay.shown = DebugView.None;
#if !DEBUG
        DebugOverlay.available = false;
#endif
    }

    private static GameDebug viewer => GameDebug.Instance!;
    private static LoggingUI plain => EngineObject.FindObjectOfType<LoggingUI>()!;

    private MessageLog[] Mine() => viewer.listMessage.Where(m => m.message.Contains(mark, StringComparison.Ordinal)).ToArray();
    private (string text, string stackTrace)[] MinePlain() => plain.logs.Where(l => l.text.Contains(mark, StringComparison.Ordinal)).ToArray();

    [Fact]
    public void The_collapsing_viewer_keeps_each_distinct_message_once_and_the_plain_one_keeps_them_all()
    {
        host.Step();
        for (var i = 0; i < 3; i++) Debug.Log("tick " + mark);
        Debug.Write(LogType.Log, "tick " + mark, "other place");
        Debug.LogWarning("tick " + mark);
        Debug.Write(LogType.Error, "broke " + mark, "at Here");
        Debug.Write(LogType.Exception, "threw " + mark, "at There");
        Debug.Write(LogType.Assert, "assert " + mark, "at Check");

        Assert.Equal(6, Mine().Length); // the two repeats fold into the first
        Assert.Equal(
            ["<color=#FFFFFFFF>tick " + mark + "</color>", "<color=#FFFFFFFF>tick " + mark + "</color>", "<color=#FFEB04FF>tick " + mark + "</color>",
             "<color=#FF0000FF>broke " + mark + "</color>", "<color=#FF0000FF>threw " + mark + "</color>", "<color=#FFEB04FF>assert " + mark + "</color>"],
            Mine().Select(GameDebug.Coloured));
        Assert.Equal(
            ["tick " + mark, "tick " + mark, "tick " + mark, "tick " + mark, "<color=yellow>tick " + mark + "</color>",
             "<color=red>broke " + mark + "</color>", "<color=red>threw " + mark + "</color>", "assert " + mark],
            MinePlain().Select(l => l.text));
    }

    [Fact]
    public void Both_outlive_a_scene_change_and_a_second_of_each_removes_itself()
    {
        host.Step();
        var first = viewer;
        var extra = new GameObject("Second");
        extra.AddComponent<GameDebug>();
        extra.AddComponent<LoggingUI>();
        host.LoadSceneNow("Empty");
        host.Step();
        Assert.Same(first, GameDebug.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<GameDebug>());
        Assert.Single(EngineObject.FindObjectsOfType<LoggingUI>());
        Debug.Log("after " + mark);
        Assert.Single(Mine());
        Assert.Single(MinePlain());
    }

    [Fact]
    public void F12_shows_the_collapsing_viewer_then_the_plain_one_then_neither()
    {
        var seen = new List<string>();
        for (var i = 0; i < 4; i++)
        {
            host.Step();
            var buttons = host.rendering.gui.Where(c => c.kind == GuiCommandKind.Button).Select(c => c.text).ToArray();
            seen.Add(buttons.Contains("Show") ? "GameDebug" : buttons.Contains("Clear") ? "LoggingUI" : "none");
            input.TapKey(DebugOverlay.ToggleKey);
            host.Step();
        }
        Assert.Equal(["none", "GameDebug", "LoggingUI", "none"], seen);
    }

    [Fact]
    public void Pressing_an_entry_shows_its_stack_trace_and_Clear_empties_the_viewer()
    {
        DebugOverlay.shown = DebugView.GameDebug;
        viewer.show = true;
        viewer.Clear();
        Debug.Write(LogType.Error, "first " + mark, "trace of the first");
        host.Step();
        var entry = host.rendering.gui.First(c => c.text.Contains(mark, StringComparison.Ordinal));
        Tap(entry.rect.center.X, entry.rect.center.Y);
        Assert.Equal("trace of the first", viewer.describeLog);
        var clear = host.rendering.gui.First(c => c.text == "Clear");
        Tap(clear.rect.center.X, clear.rect.center.Y);
        Assert.Empty(Mine());
        Assert.Equal("", viewer.describeLog);
        var close = host.rendering.gui.First(c => c.text == "Close");
        Tap(close.rect.center.X, close.rect.center.Y);
        Assert.False(viewer.show);
    }

    [Theory]
    [InlineData("42", 42)]
    [InlineData("-7", -7)]
    [InlineData("", 0)]
    [InlineData("-", 0)]
    public void The_number_field_reads_what_is_typed_as_a_whole_number_or_0(string typed, int value)
    {
        var read = int.MinValue;
        var field = new GameObject("Field").AddComponent<FieldProbe>();
        field.read = v => read = v;
        host.Step();
        Tap(150, 10);
        input.TapKey(KeyCode.Backspace);
        host.Run(2);
        foreach (var c in typed)
        {
            input.TapKey(c == '-' ? KeyCode.Minus : KeyCode.Alpha0 + (c - '0'));
            host.Run(2);
        }
        Assert.Equal(value, read);
    }

    /// <summary>An <see cref="GameDebug.IntField"/> at the top-left, 300 wide, holding what it read.</summary>
    private sealed class FieldProbe : Behaviour
    {
        public Action<int>? read;
        private int value = 5;

        protected override void OnGUI()
        {
            value = GameDebug.Instance!.IntField(new Engine.Rendering.Rect(0, 0, 300, 30), "Count", value);
            read?.Invoke(value);
        }
    }

    /// <summary>A tap at an interface point (y down).</summary>
    private void Tap(float x, float y)
    {
        input.Touch(0, new System.Numerics.Vector2(x, 480 - y));
        host.Step();
        input.ReleaseAll();
        host.Step();
    }
}

/*
 * Drives immediate-mode controls on a headless host. Each test hands a drawing delegate to Make,
 * queues pointer, wheel or key input on the host, and steps it so that the delegate runs and the
 * controls answer that input. Scroll positions, slider values and text live in locals the delegate
 * captures, so a pass starts from what the previous one returned. Input has to be queued before
 * the step that is to see it. What was drawn is read back from the command list of the host's
 * rendering.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Gui;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Gui;

/// <summary>The interface pass on a headless 854 × 480 screen: rectangles from the top-left corner, the pointer from the bottom-left.</summary>
public sealed class GuiTests : IDisposable
{
    private readonly TestHost t = new();

    public void Dispose() => t.Dispose();

    /// <summary>Runs <see cref="draw"/> in every interface pass.</summary>
    private sealed class Panel : Behaviour
    {
        public Action? draw;
        protected override void OnGUI() => draw?.Invoke();
    }

    private Panel Make(Action draw)
    {
        var panel = new GameObject("Panel").AddComponent<Panel>();
        panel.draw = draw;
        return panel;
    }

    /// <summary>A point in interface coordinates (y down) as the input's screen point (y up).</summary>
    private static Vector2 Screen(float x, float y) => new(x, 480 - y);

    /// <summary>
    /// Leaves finger 0 down after the step, so a test that needs the release must call Lift.
    /// </summary>
    private void Press(Vector2 at)
    {
        t.input.Touch(0, at);
        t.Step();
    }

    /// <summary>
    /// Steps after releasing, because the controls learn of the release only in the next pass.
    /// </summary>
    private void Lift()
    {
        t.input.ReleaseAll();
        t.Step();
    }

    [Theory]
    [InlineData(50, 20, 50, 20, true)]   // pressed and lifted on it
    [InlineData(50, 20, 300, 20, false)] // slid off before lifting
    [InlineData(300, 20, 50, 20, false)] // began elsewhere
    public void A_button_answers_once_to_a_press_that_begins_and_ends_on_it(float downX, float downY, float upX, float upY, bool clicked)
    {
        var clicks = 0;
        Make(() => { if (GUI.Button(new Rect(0, 0, 100, 40), "Go")) clicks++; });
        Press(Screen(downX, downY));
        // The press alone must not count: the button answers on the lift.
        Assert.Equal(0, clicks);
        t.input.Touch(0, Screen(upX, upY));
        t.Step();
        Lift();
        // Two idle steps would reveal a click that was reported again after the lift.
        t.Step(2);
        Assert.Equal(clicked ? 1 : 0, clicks);
    }

    [Fact]
    public void Controls_inside_a_scroll_view_move_with_it_and_are_cut_to_it()
    {
        var scroll = Vector2.Zero;
        var clicked = new List<int>();
        Make(() =>
        {
            // The returned position goes back in on the next pass; without that the view would
            // forget its scrolling.
            scroll = GUI.BeginScrollView(new Rect(0, 100, 200, 100), scroll, new Vector2(200, 1000));
            for (var i = 0; i < 20; i++)
                if (GUI.Button(new Rect(0, i * 50, 200, 50), "Row " + i)) clicked.Add(i);
            GUI.EndScrollView();
        });
        // Row 2 lies under the view's bottom edge: it is not drawn there nor clickable.
        Press(Screen(10, 210));
        Lift();
        Assert.Empty(clicked);
        // Two notches of the wheel over the view bring it up by 2 × 3 lines of text.
        t.input.MovePointer(Screen(10, 150));
        t.input.Scroll(-2);
        t.Step();
        // A negative wheel turn moves towards the end of the content, so the position grows.
        Assert.Equal(2 * 3 * GUI.DefaultFontSize, scroll.Y);
        Press(Screen(10, 110));
        Lift();
        // The press lies 10 below the view's top at 100, which is 10 + scroll.Y in the content.
        // Rows are 50 high, so a scroll of 120, say, would give 130 / 50, row 2.
        Assert.Equal([(int)((10 + scroll.Y) / 50)], clicked);
        var row = t.host.rendering.gui.First(c => c.text == "Row 0");
        // Commands carry screen rectangles: the view's top less the scrolled distance.
        Assert.Equal(100 - scroll.Y, row.rect.y);
        Assert.Contains(t.host.rendering.gui, c => c.kind == GuiCommandKind.ClipBegin && c.rect == new Rect(0, 100, 200, 100));
    }

    [Fact]
    public void Scrolling_stops_at_the_ends_of_the_content()
    {
        // Starts far past the end. The limit is content height less view height, 300 - 100 = 200.
        var scroll = new Vector2(0, 5000);
        Make(() => { scroll = GUI.BeginScrollView(new Rect(0, 0, 100, 100), scroll, new Vector2(100, 300)); GUI.EndScrollView(); });
        t.Step();
        Assert.Equal(200, scroll.Y);
        t.input.MovePointer(Screen(50, 50));
        // A positive turn goes back towards the start, far enough to overshoot it.
        t.input.Scroll(100);
        t.Step();
        Assert.Equal(0, scroll.Y);
    }

    [Fact]
    public void A_slider_follows_a_press_that_began_on_it_within_its_range()
    {
        var value = 20f;
        Make(() => value = GUI.HorizontalSlider(new Rect(0, 0, 854, 20), value, 20, 1000));
        t.input.Touch(0, Screen(427, 300)); // a press elsewhere drags nothing
        t.Step();
        // The same finger slides onto the slider without lifting, so the press still counts as
        // begun elsewhere.
        t.input.Touch(0, Screen(600, 10));
        t.Step();
        Assert.Equal(20f, value);
        Lift();
        Press(Screen(427, 10));
        // Half of the 854 width gives 20 + 0.5 × 980 = 510.
        Assert.Equal(510f, value, 1);
        t.input.Touch(0, Screen(2000, 300)); // dragged off the end
        t.Step();
        Assert.Equal(1000f, value);
    }

    [Fact]
    public void The_font_size_is_per_pass_and_commands_reach_the_renderer_every_frame()
    {
        Make(() =>
        {
            // The second pass checks that the 40 set below did not carry over from the first.
            Assert.Equal(GUI.DefaultFontSize, GUI.fontSize);
            GUI.fontSize = 40;
            GUI.Label(new Rect(1, 2, 3, 4), "big");
        });
        t.Step(2);
        // One label after two steps: the list holds the last frame's commands and does not pile
        // up.
        var label = Assert.Single(t.host.rendering.gui);
        Assert.Equal((GuiCommandKind.Label, 40, "big"), (label.kind, label.fontSize, label.text));
    }

    [Fact]
    public void A_hidden_object_draws_nothing()
    {
        var panel = Make(() => GUI.Box(new Rect(0, 0, 10, 10)));
        // Proves the box is drawn while shown, so that the empty list below means something.
        t.Step();
        Assert.Single(t.host.rendering.gui);
        panel.gameObject.SetActive(false);
        t.Step();
        Assert.Empty(t.host.rendering.gui);
    }

    [Fact]
    public void A_text_field_takes_digits_only_once_clicked()
    {
        var text = "4";
        Make(() => text = GUI.TextField(new Rect(0, 0, 100, 30), text));
        // Typed before any click, so the field has no focus and the digit is dropped.
        t.input.TapKey(KeyCode.Alpha7);
        t.Step();
        Assert.Equal("4", text);
        Press(Screen(10, 10));
        Lift();
        t.input.TapKey(KeyCode.Alpha2);
        t.Step();
        // The text goes from "4" to "42", back to "4", then to "45".
        t.input.TapKey(KeyCode.Backspace);
        t.Step();
        t.input.TapKey(KeyCode.Alpha5);
        t.Step();
        Assert.Equal("45", text);
    }
}

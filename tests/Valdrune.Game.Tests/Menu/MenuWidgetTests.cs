/*
 * Exercises the press handling of the menu's buttons and several small widgets on a scene built in
 * code. The constructor sets up a camera and a dispatcher, Button adds pressable objects that
 * write their events into a list, and Touch sends a finger down, along and up through the fake
 * input, with a frame after each change. The press tests then read those lists to see what fired
 * and in which order. Other tests call a widget directly and check its colours, scale, position or
 * stored values. The stack of open boards is static and decides which buttons answer.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The menu's buttons, their dispatcher and the board mover, on a bare scene with one camera.</summary>
[Collection(BattleCollection.Name)]
public sealed class MenuWidgetTests : IDisposable
{
    private readonly BattleHost b = new();
    private readonly Camera view;
    /// <summary>
    /// The dispatcher from the constructor is kept so that the camera test can switch it off and
    /// use its own.
    /// </summary>
    private readonly CheckClickPobup first;

    public MenuWidgetTests()
    {
        ((HeadlessPlatform)b.host.platform).screenSize = (854, 480);
        // The camera stands ten units in front of the plane z = 0 on which the buttons are placed.
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        view = cam.AddComponent<Camera>();
        first = new GameObject("CheckClickPobup").AddComponent<CheckClickPobup>();
        first.arrCameraCheck = [view];
        b.Step();
    }

    public void Dispose() => b.Dispose();

    /// <summary>
    /// Builds a button one unit wide at the given x and returns it with the list its events fill.
    /// Each stage is one ChangeColor look, so two stages mean two presses; a null admissible leaves
    /// the button's own default boards.
    /// </summary>
    private (Event_Button button, List<string> fired) Button(string name, float x, TypeClick click = TypeClick.ClickDown, int stages = 1, TypePobup[]? admissible = null)
    {
        var go = new GameObject(name);
        go.transform.position = new Vector3(x, 0, 0);
        go.AddComponent<SpriteRenderer>();
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        go.AddComponent<DataStateTouchInObj>();
        // The object is inactive while Event_Button is added and configured, so the click kind,
        // looks and boards are set before the button comes to life.
        go.SetActive(false);
        var button = go.AddComponent<Event_Button>();
        button.typeClick = click;
        for (var i = 0; i < stages; i++)
            button.lisEfxWhenChoosed.Add(new TypeEfxWhenChoosed { typeDisplay = TypeDisplayEfxWhenChoosed.ChangeColor });
        if (admissible != null) button.arrCanTypeClick = admissible;
        go.SetActive(true);
        var fired = new List<string>();
        // The two events are separate lists, so "off" standing before the name shows the button's
        // own order of firing, not the order of these two lines.
        button.eventOffEfxButton.Add(() => fired.Add("off"));
        button.myEvent.Add(() => fired.Add(name));
        return (button, fired);
    }

    /// <summary>
    /// Turns a world x on the line y = 0 into the screen point the fake input expects, dropping the
    /// depth.
    /// </summary>
    private Vector2 Screen(float x) { var s = view.WorldToScreenPoint(new Vector3(x, 0, 0)); return new Vector2(s.X, s.Y); }

    /// <summary>Down at <paramref name="x"/>, held for some frames while moving by <paramref name="drag"/>, then up.</summary>
    private void Touch(float x, int heldFrames = 0, float drag = 0)
    {
        b.input.Touch(0, Screen(x));
        b.Step();
        // With heldFrames 0 the loop is skipped, drag is not used and the finger lifts on the next
        // frame. Otherwise the finger moves in equal steps: 0.6 over 5 frames is 0.12 a frame, and
        // it is released at x + drag.
        for (var i = 1; i <= heldFrames; i++)
        {
            b.input.Touch(0, Screen(x + drag * i / heldFrames));
            b.Step();
        }
        b.input.Release(0);
        b.Step();
    }

    /// <summary>
    /// ClickDown fires at once, ClickUp forgives a hold of 40 frames but not a drag, and
    /// ClickUpNowSortDisplayEfx forgives neither. The 0.6 drag ends outside the button, whose half
    /// width is 0.5.
    /// </summary>
    [Theory]
    [InlineData(TypeClick.ClickDown, 0, 0f, 1)]
    [InlineData(TypeClick.ClickDown, 0, 0.8f, 1)]
    [InlineData(TypeClick.ClickUp, 0, 0f, 1)]
    [InlineData(TypeClick.ClickUp, 40, 0f, 1)]
    [InlineData(TypeClick.ClickUp, 5, 0.6f, 0)]
    [InlineData(TypeClick.ClickUpNowSortDisplayEfx, 0, 0f, 1)]
    [InlineData(TypeClick.ClickUpNowSortDisplayEfx, 40, 0f, 0)]
    [InlineData(TypeClick.ClickUpNowSortDisplayEfx, 5, 0.6f, 0)]
    public void A_press_fires_by_its_kind_a_long_hold_and_a_drag(TypeClick click, int heldFrames, float drag, int fires)
    {
        var (_, fired) = Button("A", 0, click);
        Touch(0, heldFrames, drag);
        // Only the button's own name is counted, since "off" may be in the list too.
        Assert.Equal(fires, fired.Count(f => f == "A"));
    }

    [Fact]
    public void The_camera_of_highest_depth_is_asked_first_and_only_its_hit_is_pressed()
    {
        // Left on, the first dispatcher would handle the same touch through the far camera and
        // press a button of its own choice.
        first.enabled = false;
        var far = view;
        var nearGo = new GameObject("Near");
        nearGo.transform.position = new Vector3(0, 0, -10);
        var near = nearGo.AddComponent<Camera>();
        near.depth = 3;
        // The mask has only bit 5 set, so this camera sees layer 5 alone; OnTop is moved there
        // below, while Underneath stays out of its sight.
        near.cullingMask = 1 << 5;
        var checker = new GameObject("Checker").AddComponent<CheckClickPobup>();
        checker.arrCameraCheck = [far, near];
        b.Step();
        // The near camera was given second, so finding it first proves that the dispatcher sorted
        // the array by depth.
        Assert.Same(near, checker.arrCameraCheck[0]);
        // The far camera alone would choose the newer button.
        var (top, onTop) = Button("OnTop", 0);
        var (_, underneath) = Button("Underneath", 0);
        top.gameObject.layer = 5;
        Touch(0);
        // This form of Single counts only entries equal to "OnTop", so an "off" beside it does no
        // harm.
        Assert.Single(onTop, "OnTop");
        Assert.Empty(underneath);
    }

    [Fact]
    public void The_open_board_decides_which_buttons_answer()
    {
        var (_, shopOnly) = Button("ShopOnly", -2, admissible: [TypePobup.Shop]);
        var (_, plain) = Button("Plain", 2);
        Touch(-2);
        Touch(2);
        Assert.Empty(shopOnly);
        Assert.Single(plain, "Plain");
        // With the shop open the roles swap. The lists are not cleared, so the one "Plain" found
        // below is the press from before, and a second would fail the check.
        ControlClickPobup.AddPobupDisplayingCheckClick(TypePobup.Shop);
        Touch(-2);
        Touch(2);
        Assert.Single(shopOnly, "ShopOnly");
        Assert.Single(plain, "Plain");
    }

    [Fact]
    public void Two_stages_fire_on_the_second_press_only_when_nothing_else_was_pressed_between()
    {
        // The first press on A arms it at index 1 and dims it to half brightness. Pressing B
        // disarms it, so the next press on A counts as a first one again and yields 1 without
        // firing. Only the press straight after that fires, and the index returns to 0.
        var (a, firedA) = Button("A", -2, stages: 2);
        var (_, firedB) = Button("B", 2);
        Touch(-2);
        Assert.Equal(1, a.indexTouch);
        Assert.Equal(Color.white with { r = 0.5f, g = 0.5f, b = 0.5f }, a.srThis!.color);
        Touch(2);
        Touch(-2);
        Assert.Equal(1, a.indexTouch);
        Assert.Empty(firedA);
        Touch(-2);
        Assert.Equal(["off", "A"], firedA);
        Assert.Equal(0, a.indexTouch);
        Assert.Equal(["off", "B"], firedB);
    }

    /// <summary>
    /// None adds no stage, so ChangeColor with None still needs one press, while two real looks
    /// need two and an empty list gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { TypeDisplayEfxWhenChoosed.ChangeColor }, 1)]
    [InlineData(new[] { TypeDisplayEfxWhenChoosed.ChangeColor, TypeDisplayEfxWhenChoosed.None }, 1)]
    [InlineData(new[] { TypeDisplayEfxWhenChoosed.ChangeColor, TypeDisplayEfxWhenChoosed.ChangeSprite }, 2)]
    [InlineData(new TypeDisplayEfxWhenChoosed[0], 0)]
    public void The_stages_needed_follow_the_looks(TypeDisplayEfxWhenChoosed[] looks, int stages) =>
        Assert.Equal(stages, Event_Button.StagesOf(looks.Select(l => new TypeEfxWhenChoosed { typeDisplay = l }).ToList()));

    [Fact]
    public void A_shrinking_press_goes_down_and_back_and_its_label_keeps_its_size()
    {
        var (button, _) = Button("A", 0);
        // AutoOff lets the button return to full size by itself, so the test needs no release.
        button.lisEfxWhenChoosed[0] = new TypeEfxWhenChoosed { typeDisplay = TypeDisplayEfxWhenChoosed.ChangeSizeScale, typeHold = TypeHoldEfxWhenChoosed.AutoOff };
        var label = new GameObject("Label");
        label.transform.SetParent(button.transform, false);
        button.traChildNotScale = label.transform;
        button.ShowEfxWhenShoosed(1);
        b.Step(2);
        Assert.True(button.transform.localScale.X < 1f);
        // The label keeps its size by leaving the button while it shrinks. After 20 more frames
        // the scale is back at exactly 1 and the label is the button's child again.
        Assert.NotSame(button.transform, label.transform.parent);
        Assert.Equal(1f, label.transform.lossyScale.X, 3);
        b.Step(20);
        Assert.Equal(1f, button.transform.localScale.X);
        Assert.Same(button.transform, label.transform.parent);
    }

    [Fact]
    public void Closing_a_board_on_an_empty_stack_is_refused_with_a_log_line()
    {
        // Nothing is open yet, so the call must end in a log line and not in an exception.
        ControlClickPobup.OffPobup();
        Assert.True(b.Logged("no open board to close"));
        ControlClickPobup.AddPobupDisplayingCheckClick(TypePobup.Shop);
        ControlClickPobup.AddPobupDisplayingCheckClick(TypePobup.Quest);
        ControlClickPobup.AddPobupDisplayingCheckClick(TypePobup.Shop);
        // Closing by kind takes the earliest match: Shop, Quest, Shop becomes Quest, Shop. Closing
        // without a kind then takes the last one, which leaves Quest on top.
        ControlClickPobup.OffPobup(TypePobup.Shop);
        Assert.Equal([TypePobup.Quest, TypePobup.Shop], ControlClickPobup.lisPobDisplaying);
        ControlClickPobup.OffPobup();
        Assert.Equal(TypePobup.Quest, ControlClickPobup.GetPobupDisplaying());
    }

    [Fact]
    public void An_item_without_stock_shows_no_number_and_a_grey_icon()
    {
        var go = new GameObject("Item");
        var display = go.AddComponent<ItemDisplay>();
        display.countText = go.AddComponent<TextMesh>();
        display.icon = new GameObject("Icon").AddComponent<SpriteRenderer>();
        display.Setup(NameItem.item3);
        // A stock of zero is written as empty text, not as "0". The display does not follow the
        // stock here by itself: Setup is called again after the four items are added.
        Assert.Equal("", display.countText.text);
        Assert.Equal(0.5f, display.icon.color.r);
        SaveItem.AddNumberItem(NameItem.item3, 4);
        display.Setup(NameItem.item3);
        Assert.Equal("4", display.countText.text);
        Assert.Equal(Color.white, display.icon.color);
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.5f)]
    public void A_greyed_button_takes_no_touch(bool active, float shade)
    {
        var go = new GameObject("Button");
        var look = go.AddComponent<ButtonActivation>();
        look.icon = go.AddComponent<SpriteRenderer>();
        look.col = go.AddComponent<BoxCollider2D>();
        look.nameButton = new GameObject("Name").AddComponent<TextMesh>();
        look.Active(active);
        Assert.Equal(shade, look.icon.color.g);
        Assert.Equal(active, look.col.enabled);
        // The label's grey is 128/255, about 0.502, and so not quite the icon's 0.5; comparing to
        // four decimals keeps the two apart.
        Assert.Equal(active ? 1f : 128 / 255f, look.nameButton.color.b, 4);
    }

    [Fact]
    public void A_saved_position_is_fixed_for_the_screen_once_then_read_back()
    {
        ((HeadlessPlatform)b.host.platform).screenSize = (640, 480);
        var go = new GameObject("Panel");
        go.transform.position = new Vector3(4, 1, 0);
        go.AddComponent<SavePos>();
        b.Step();
        // From 4 to 3 is a factor of 0.75, the ratio of this 4:3 screen to a 16:9 one. Only x is
        // checked.
        Assert.Equal(3f, go.transform.position.X, 4);
        Assert.Equal(SavePos.Fixed, Prefs.GetInt(SavePos.KeyFixed + "Panel"));
        go.transform.position = new Vector3(2, 1, 0);
        go.GetComponent<SavePos>()!.SavePosThis();
        // The second object shares the name, and the name is part of the key, so it finds what the
        // first one saved. It must land on 2: scaling its own 4 would give 3, and scaling the
        // saved value again would give 1.5.
        var again = new GameObject("Panel");
        again.transform.position = new Vector3(4, 1, 0);
        again.AddComponent<SavePos>();
        b.Step();
        Assert.Equal(2f, again.transform.position.X, 4);
    }
}

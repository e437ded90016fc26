/*
 * Checks how queued touches, key taps and wheel turns turn into the state the static input class
 * reports. Queued input shows after the next step, and edges such as began, down and up last for
 * one step, so each test reads the state between steps.
 */
using System.Numerics;
using Valdrune.Engine.Input;
using InputApi = Valdrune.Engine.Input.Input;

namespace Valdrune.Engine.Tests.Input;

public class InputTests
{
    [Fact]
    public void TouchPhasesFollowTheFingerFromDownToUp()
    {
        using var t = new TestHost();
        var phases = new List<(TouchPhase, Vector2)>();
        // Needs a live touch, so it runs after steps in which finger 0 is still reported, the one
        // with the release included.
        void Record() { phases.Add((InputApi.GetTouch(0).phase, InputApi.GetTouch(0).deltaPosition)); }
        t.input.Touch(0, new Vector2(10, 10));
        t.Step(); Record();
        Assert.True(InputApi.GetMouseButtonDown(0));
        t.Step(); Record();
        t.input.Touch(0, new Vector2(15, 12));
        t.Step(); Record();
        // The finger moved 5 to the right, which the axis reports as a tenth of that.
        Assert.Equal(0.5f, InputApi.GetAxis("Mouse X"), 3);
        t.input.Release(0);
        t.Step(); Record();
        Assert.True(InputApi.GetMouseButtonUp(0));
        t.Step();
        Assert.Equal(0, InputApi.touchCount);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Stationary, TouchPhase.Moved, TouchPhase.Ended }, phases.Select(p => p.Item1));
        Assert.Equal(new Vector2(5, 2), phases[2].Item2);
    }

    [Fact]
    public void TwoFingersAreTwoTouchesAndKeysHaveEdges()
    {
        using var t = new TestHost();
        t.input.Touch(0, new Vector2(1, 1));
        t.input.Touch(1, new Vector2(2, 2));
        t.input.TapKey(KeyCode.Escape);
        t.input.Scroll(1);
        t.Step();
        Assert.Equal(2, InputApi.touchCount);
        Assert.True(InputApi.GetKeyDown(KeyCode.Escape));
        Assert.Equal(1f, InputApi.mouseScrollDelta.Y);
        // A tap is down for one step and up in the next, while the wheel's turn is forgotten.
        t.Step();
        Assert.False(InputApi.GetKey(KeyCode.Escape));
        Assert.True(InputApi.GetKeyUp(KeyCode.Escape));
        Assert.Equal(0f, InputApi.mouseScrollDelta.Y);
    }
}

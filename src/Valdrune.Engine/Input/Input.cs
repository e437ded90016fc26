using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Engine.Input;

/// <summary>The current frame's input. Screen positions are pixels from the bottom left, y up.</summary>
public static class Input
{
    /// <summary>"Mouse X" / "Mouse Y" report pointer movement in pixels times this factor.</summary>
    public const float PointerAxisScale = 0.1f;

    private static InputState state => EngineHost.Current.input;

    /// <summary>Fingers down this frame, plus those lifted this frame (phase Ended).</summary>
    public static int touchCount => state.touches.Count;
    public static Touch GetTouch(int index) => state.touches[index];
    public static IReadOnlyList<Touch> touches => state.touches;
    public static Vector3 mousePosition => new(state.pointer, 0);
    public static Vector2 mouseScrollDelta => new(0, state.wheel);
    public static bool GetMouseButton(int button) => state.Button(button);
    public static bool GetMouseButtonDown(int button) => state.ButtonDown(button);
    public static bool GetMouseButtonUp(int button) => state.ButtonUp(button);
    public static bool GetKey(KeyCode key) => state.Key(key);
    public static bool GetKeyDown(KeyCode key) => state.KeyDown(key);
    public static bool GetKeyUp(KeyCode key) => state.KeyUp(key);
    public static bool anyKey => state.anyKey;

    /// <summary>"Mouse X", "Mouse Y" (pointer movement) and "Mouse ScrollWheel"; 0 for any other name.</summary>
    public static float GetAxis(string axisName) => axisName switch
    {
        "Mouse X" => state.pointerDelta.X * PointerAxisScale,
        "Mouse Y" => state.pointerDelta.Y * PointerAxisScale,
        "Mouse ScrollWheel" => state.wheel,
        _ => 0f,
    };
}

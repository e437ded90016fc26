using System.Numerics;

namespace Valdrune.Engine.Input;

/// <summary>
/// Input driven by code (tests, the autoplay bot). Fingers and held keys stay down until released;
/// taps of keys and wheel turns last one frame. The left button follows finger 0, as on the desktop.
/// </summary>
public sealed class InjectedInput : IInputSource
{
    private readonly Dictionary<int, Vector2> fingers = new();
    private readonly HashSet<KeyCode> held = new();
    private readonly HashSet<KeyCode> tapped = new();
    private Vector2 pointer;
    private float wheel;

    public void Touch(int fingerId, Vector2 screen)
    {
        fingers[fingerId] = screen;
        if (fingerId == 0) pointer = screen;
    }

    public void Release(int fingerId) => fingers.Remove(fingerId);
    public void ReleaseAll() => fingers.Clear();
    public bool IsDown(int fingerId) => fingers.ContainsKey(fingerId);
    public void MovePointer(Vector2 screen) => pointer = screen;
    public void HoldKey(KeyCode key) => held.Add(key);
    public void ReleaseKey(KeyCode key) => held.Remove(key);
    /// <summary>Down for one frame, up the next.</summary>
    public void TapKey(KeyCode key) => tapped.Add(key);
    public void Scroll(float notches) => wheel += notches;

    public void Poll(InputFrame frame)
    {
        foreach (var (id, p) in fingers) frame.fingers[id] = p;
        frame.pointer = pointer;
        frame.buttons[0] = fingers.ContainsKey(0);
        frame.keys.UnionWith(held);
        frame.keys.UnionWith(tapped);
        tapped.Clear();
        frame.wheel = wheel;
        wheel = 0;
    }
}

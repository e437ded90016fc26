using System.Numerics;

namespace Valdrune.Engine.Input;

/// <summary>
/// The raw state an input source reports at the start of a frame: which fingers are down and where,
/// the pointer, held buttons and keys, and the wheel. Screen pixels, origin bottom left, y up.
/// </summary>
public sealed class InputFrame
{
    public readonly Dictionary<int, Vector2> fingers = new();
    public Vector2 pointer;
    public readonly bool[] buttons = new bool[3];
    public readonly HashSet<KeyCode> keys = new();
    public float wheel;

    public void Clear()
    {
        fingers.Clear();
        Array.Clear(buttons);
        keys.Clear();
        wheel = 0;
    }
}

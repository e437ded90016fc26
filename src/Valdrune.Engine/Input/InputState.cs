/*
 * Keeps two frame buffers and compares them: BeginFrame swaps them, has the source poll into the
 * cleared one and rebuilds the touch list, while the delta and edge members compare the pair on
 * demand. BeginFrame must therefore run once per frame; a second call would turn a fresh press
 * into a held one.
 */
using System.Numerics;

namespace Valdrune.Engine.Input;

/// <summary>Turns two successive raw frames into phases, deltas and down / up edges.</summary>
internal sealed class InputState
{
    private InputFrame current = new();
    private InputFrame previous = new();
    private readonly List<Touch> touchList = new();

    public IInputSource? source;
    public IReadOnlyList<Touch> touches => touchList;
    public Vector2 pointer => current.pointer;
    public Vector2 pointerDelta => current.pointer - previous.pointer;
    public float wheel => current.wheel;

    public void BeginFrame()
    {
        (previous, current) = (current, previous);
        // The swapped-in buffer still holds the state from two frames back. Clear leaves the
        // pointer alone, so the last position is carried over; if the source reports none,
        // pointerDelta is zero.
        current.Clear();
        current.pointer = previous.pointer;
        source?.Poll(current);
        touchList.Clear();
        foreach (var (id, p) in current.fingers)
        {
            if (previous.fingers.TryGetValue(id, out var before))
                touchList.Add(new Touch(id, p, p - before, p == before ? TouchPhase.Stationary : TouchPhase.Moved));
            else
                touchList.Add(new Touch(id, p, Vector2.Zero, TouchPhase.Began));
        }
        var held = touchList.Count;
        // A lifted finger has no current position, so its Ended touch repeats the last one known
        // with a zero delta. With no source, fingers held before end here too.
        foreach (var (id, p) in previous.fingers)
            if (!current.fingers.ContainsKey(id)) touchList.Add(new Touch(id, p, Vector2.Zero, TouchPhase.Ended));
        // Fingers still down first, then the lifted ones, each by finger id.
        SortByFinger(0, held);
        SortByFinger(held, touchList.Count);
    }

    /// <summary>An insertion sort: a frame has a finger or two, and a library sort would allocate its comparer every frame.</summary>
    private void SortByFinger(int from, int to)
    {
        for (var i = from + 1; i < to; i++)
        {
            var t = touchList[i];
            var j = i - 1;
            // Ids are dictionary keys, so none repeat within a range: 3, 1, 2 becomes 1, 3, 2 and
            // then 1, 2, 3.
            while (j >= from && touchList[j].fingerId > t.fingerId)
            {
                touchList[j + 1] = touchList[j];
                j--;
            }
            touchList[j + 1] = t;
        }
    }

    /// <summary>
    /// An index outside 0 to 2 reads as not pressed instead of throwing.
    /// </summary>
    public bool Button(int b) => b is >= 0 and < 3 && current.buttons[b];
    public bool ButtonDown(int b) => b is >= 0 and < 3 && current.buttons[b] && !previous.buttons[b];
    public bool ButtonUp(int b) => b is >= 0 and < 3 && !current.buttons[b] && previous.buttons[b];
    public bool Key(KeyCode k) => current.keys.Contains(k);
    public bool KeyDown(KeyCode k) => current.keys.Contains(k) && !previous.keys.Contains(k);
    public bool KeyUp(KeyCode k) => !current.keys.Contains(k) && previous.keys.Contains(k);
    public bool anyKey => current.keys.Count > 0 || current.buttons.Any(static b => b);
}

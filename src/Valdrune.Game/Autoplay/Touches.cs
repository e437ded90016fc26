using System.Numerics;
using Valdrune.Engine.Input;

namespace Valdrune.Game.Autoplay;

/// <summary>The gestures of one finger, one yielded element per frame: the caller steps the game after each.</summary>
public static class Touches
{
    public const int DragFrames = 6;

    /// <summary>Down for one frame, up for one.</summary>
    public static IEnumerable<bool> Tap(InjectedInput input, Vector2 screen)
    {
        input.Touch(0, screen);
        yield return true;
        input.Release(0);
        yield return true;
    }

    /// <summary>A key down for one frame, up for one.</summary>
    public static IEnumerable<bool> Key(InjectedInput input, KeyCode key)
    {
        input.TapKey(key);
        yield return true;
        yield return true;
    }

    /// <summary>
    /// The keyboard's purchase: the pointer over <paramref name="from"/>, the plate's key, the pointer across in even
    /// steps with no button down, then a click at <paramref name="to"/>; the dropped object runs its first frame after.
    /// </summary>
    public static IEnumerable<bool> PickWithKey(InjectedInput input, KeyCode key, Vector2 from, Vector2 to, int frames = DragFrames)
    {
        input.MovePointer(from);
        foreach (var f in Key(input, key)) yield return f;
        for (var i = 1; i <= frames; i++)
        {
            input.MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            yield return true;
        }
        foreach (var f in Tap(input, to)) yield return f;
        yield return true;
    }

    /// <summary>Down at <paramref name="from"/>, across in even steps, up at <paramref name="to"/>; the dropped object runs its first frame after.</summary>
    public static IEnumerable<bool> Drag(InjectedInput input, Vector2 from, Vector2 to, int frames = DragFrames)
    {
        input.Touch(0, from);
        yield return true;
        for (var i = 1; i <= frames; i++)
        {
            input.Touch(0, Vector2.Lerp(from, to, i / (float)frames));
            yield return true;
        }
        input.Release(0);
        yield return true;
        yield return true;
    }
}

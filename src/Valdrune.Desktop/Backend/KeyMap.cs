/*
 * Builds one table of key pairs at type initialisation and offers it in two forms. RaylibInput
 * walks Pairs to find the keys held down, and looks up ByKey for each key taken from Raylib's
 * press queue, so both routes report the same codes.
 */
using Raylib_cs;
using Valdrune.Engine.Input;

namespace Valdrune.Desktop.Backend;

/// <summary>Which Raylib keys report which engine key; several keys may report one (both Enter keys are Return).</summary>
internal static class KeyMap
{
    public static readonly (KeyboardKey key, KeyCode code)[] Pairs = Build();
    /// <summary>
    /// Must stay below Pairs, since static initialisers run in textual order. ToDictionary throws
    /// on a repeated Raylib key, so each may be listed once, while engine codes may repeat.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, KeyCode> ByKey = Pairs.ToDictionary(static p => p.key, static p => p.code);

    private static (KeyboardKey, KeyCode)[] Build()
    {
        var pairs = new List<(KeyboardKey, KeyCode)>
        {
            (KeyboardKey.Escape, KeyCode.Escape), (KeyboardKey.Space, KeyCode.Space),
            (KeyboardKey.Enter, KeyCode.Return), (KeyboardKey.KpEnter, KeyCode.Return),
            (KeyboardKey.Backspace, KeyCode.Backspace), (KeyboardKey.Tab, KeyCode.Tab), (KeyboardKey.Delete, KeyCode.Delete),
            (KeyboardKey.Left, KeyCode.LeftArrow), (KeyboardKey.Right, KeyCode.RightArrow),
            (KeyboardKey.Up, KeyCode.UpArrow), (KeyboardKey.Down, KeyCode.DownArrow),
            (KeyboardKey.LeftShift, KeyCode.LeftShift), (KeyboardKey.RightShift, KeyCode.RightShift),
            (KeyboardKey.LeftControl, KeyCode.LeftControl), (KeyboardKey.RightControl, KeyCode.RightControl),
            (KeyboardKey.LeftAlt, KeyCode.LeftAlt), (KeyboardKey.RightAlt, KeyCode.RightAlt),
            (KeyboardKey.Equal, KeyCode.Plus), (KeyboardKey.KpAdd, KeyCode.Plus),
            (KeyboardKey.Minus, KeyCode.Minus), (KeyboardKey.KpSubtract, KeyCode.Minus),
        };
        // These loops rely on both enums numbering the run consecutively: i = 3 pairs Zero + 3
        // with Alpha0 + 3.
        for (var i = 0; i <= 9; i++) pairs.Add((KeyboardKey.Zero + i, KeyCode.Alpha0 + i));
        for (var i = 0; i < 26; i++) pairs.Add((KeyboardKey.A + i, KeyCode.A + i));
        for (var i = 0; i < 12; i++) pairs.Add((KeyboardKey.F1 + i, KeyCode.F1 + i));
        return pairs.ToArray();
    }
}

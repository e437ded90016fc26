/*
 * Converts the engine's float colours to Raylib's byte channels, limiting each to 0..255 and
 * rounding, so 0.5 becomes 128.
 */
using EngineColor = Valdrune.Engine.Rendering.Color;

namespace Valdrune.Desktop.Backend;

internal static class RaylibColors
{
    public static Raylib_cs.Color From(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    /// <summary>
    /// Ignores the colour's own alpha; used for camera backgrounds.
    /// </summary>
    public static Raylib_cs.Color Opaque(EngineColor c) => new(Byte(c.r), Byte(c.g), Byte(c.b), (byte)255);

    // NaN (a hostile colour) ends up 0 rather than throwing.
    private static byte Byte(float v) => v >= 1f ? (byte)255 : v > 0f ? (byte)(v * 255f + 0.5f) : (byte)0;
}

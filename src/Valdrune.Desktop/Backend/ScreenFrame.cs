using System.Numerics;
using Valdrune.Engine.Core;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Where an object's local units land on the window: the object's origin in window pixels (top-left
/// origin, y down), pixels per local unit on each axis (negative when mirrored), and the turn in
/// Raylib's sense (degrees, clockwise on screen).
/// </summary>
internal readonly record struct ScreenFrame(Vector2 origin, float scaleX, float scaleY, float rotation)
{
    public static ScreenFrame Of(Transform t, in CameraView view)
    {
        var p = t.position;
        var s = t.lossyScale;
        return new ScreenFrame(view.ToScreen(p.X, p.Y), s.X * view.pixelsPerUnit, s.Y * view.pixelsPerUnit, -t.angle);
    }

    /// <summary>A local point (y up) in window pixels.</summary>
    public Vector2 ToScreen(float x, float y)
    {
        var sx = x * scaleX;
        var sy = -y * scaleY;
        if (rotation == 0) return new Vector2(origin.X + sx, origin.Y + sy);
        var (sin, cos) = MathF.SinCos(rotation * (MathF.PI / 180f));
        return new Vector2(origin.X + sx * cos - sy * sin, origin.Y + sx * sin + sy * cos);
    }
}

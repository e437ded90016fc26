/*
 * Takes a camera's viewport, centre and scale once in the constructor, so that ToScreen only has
 * to offset, scale and flip y.
 */
using System.Numerics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Desktop.Backend;

/// <summary>One camera's world-to-window mapping for this frame, in window pixels (top-left origin, y down).</summary>
internal readonly struct CameraView
{
    public CameraView(Camera camera, int screenHeight)
    {
        var r = camera.pixelRect;
        left = (int)MathF.Round(r.x);
        // The viewport's y counts up from the window's bottom, so its top edge is found by
        // subtracting both y and height.
        top = (int)MathF.Round(screenHeight - r.y - r.height);
        width = (int)MathF.Round(r.width);
        height = (int)MathF.Round(r.height);
        var p = camera.transform.position;
        centreWorld = new Vector2(p.X, p.Y);
        centreScreen = new Vector2(r.x + r.width / 2, screenHeight - r.y - r.height / 2);
        // The orthographic size is half the view's height: 480 pixels at 2.4 give 100 a unit. At
        // zero or below, the scale of 0 puts every point on centreScreen.
        pixelsPerUnit = camera.orthographicSize <= 0 ? 0 : r.height / (2 * camera.orthographicSize);
    }

    public int left { get; }
    public int top { get; }
    public int width { get; }
    public int height { get; }
    public Vector2 centreWorld { get; }
    public Vector2 centreScreen { get; }
    public float pixelsPerUnit { get; }

    public Vector2 ToScreen(float x, float y) =>
        new(centreScreen.X + (x - centreWorld.X) * pixelsPerUnit, centreScreen.Y - (y - centreWorld.Y) * pixelsPerUnit);
}

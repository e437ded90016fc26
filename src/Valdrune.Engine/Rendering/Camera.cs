using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// An orthographic view: its object's position is the view centre, <see cref="orthographicSize"/> half its
/// height in world units. Cameras draw in depth order (lowest first); each sees only its culling mask's layers.
/// Screen points are pixels from the bottom left of the window, y up.
/// </summary>
public sealed class Camera : SwitchableComponent
{
    [NotCopied] internal bool registered;

    public float orthographicSize = 2.4f;
    public float depth;
    public int cullingMask = ~0;
    /// <summary>The part of the window it draws to, as fractions (0,0,1,1 is the whole window).</summary>
    public Rect rect = new(0, 0, 1, 1);
    public Color backgroundColor = new(0.1f, 0.12f, 0.14f);
    public CameraClearFlags clearFlags = CameraClearFlags.SolidColor;

    internal override void Switched(bool on)
    {
        var scene = gameObject.world.host.rendering;
        if (on) scene.AddCamera(this);
        else scene.RemoveCamera(this);
    }

    /// <summary>The enabled camera tagged "MainCamera", else null.</summary>
    public static Camera? main => EngineHost.Current.rendering.MainCamera();

    /// <summary>Every enabled camera, lowest depth first.</summary>
    public static IReadOnlyList<Camera> allCameras => EngineHost.Current.rendering.cameras;

    /// <summary>Viewport in screen pixels.</summary>
    public Rect pixelRect
    {
        get
        {
            var (w, h) = EngineHost.Current.platform.screenSize;
            return new Rect(rect.x * w, rect.y * h, rect.width * w, rect.height * h);
        }
    }

    public float aspect
    {
        get
        {
            var r = pixelRect;
            return r.height <= 0 ? 1 : r.width / r.height;
        }
    }

    /// <summary>World units covered by one screen pixel.</summary>
    public float unitsPerPixel
    {
        get
        {
            var h = pixelRect.height;
            return h <= 0 ? 0 : orthographicSize * 2 / h;
        }
    }

    /// <summary>The world rectangle this camera shows.</summary>
    public Rect viewRect
    {
        get
        {
            var p = transform.position;
            var halfH = orthographicSize;
            var halfW = halfH * aspect;
            return new Rect(p.X - halfW, p.Y - halfH, 2 * halfW, 2 * halfH);
        }
    }

    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var r = pixelRect;
        var p = transform.position;
        var k = unitsPerPixel;
        return new Vector3(p.X + (screen.X - r.center.X) * k, p.Y + (screen.Y - r.center.Y) * k, screen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var r = pixelRect;
        var p = transform.position;
        var k = unitsPerPixel;
        return k == 0 ? Vector3.Zero : new Vector3(r.center.X + (world.X - p.X) / k, r.center.Y + (world.Y - p.Y) / k, world.Z - p.Z);
    }

    /// <summary>A ray into the screen at a screen point, starting at this camera's depth.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var w = ScreenToWorldPoint(screen);
        return new Ray(new Vector3(w.X, w.Y, transform.position.Z), new Vector3(0, 0, 1));
    }

    public bool ViewContainsScreenPoint(Vector2 screen) => pixelRect.Contains(screen);

    /// <summary>What a tap at a screen point hits through this camera: only layers it sees, only inside its viewport.</summary>
    public RaycastHit2D HitAtScreenPoint(Vector2 screen)
    {
        if (!ViewContainsScreenPoint(screen)) return default;
        var ray = ScreenPointToRay(new Vector3(screen, 0));
        return Physics2D.GetRayIntersection(ray, float.PositiveInfinity, cullingMask);
    }
}

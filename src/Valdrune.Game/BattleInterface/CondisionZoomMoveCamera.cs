using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The rectangle the battle view stays in, centred on the world origin with its corner at the first child's
/// position, and the clamping rules that keep the camera inside it, one axis per call.
/// </summary>
public abstract class CondisionZoomMoveCamera : Behaviour
{
    public Camera? cameraZoomMove;
    /// <summary>The widest zoom (orthographic size); replaced on creation by the widest view that fits the rectangle.</summary>
    public float maxZoomSize = 10f;
    public float epsilon = 0.02f;
    [NotCopied] public Vector2 pos1;
    [NotCopied] public Vector2 pos2;
    [NotCopied] public Vector2 pos3;
    [NotCopied] public Vector2 pos4;
    [NotCopied] public float zCameraDefault;
    /// <summary>The "no correction needed" answer of <see cref="GetPosCameraCanUse"/>.</summary>
    [NotCopied] public Vector3 posNull = new(-10000, -10000, 10000);

    /// <summary>Half-width and half-height of the rectangle.</summary>
    private Vector2 half => new(MathF.Abs(pos1.X), MathF.Abs(pos1.Y));

    protected override void Awake() => ReadBoundary();

    /// <summary>The camera's z, the corners from the first child and the widest zoom for this screen.</summary>
    public void ReadBoundary()
    {
        zCameraDefault = cameraZoomMove?.transform.position.Z ?? 0f;
        posNull.Z = zCameraDefault;
        var p = transform.childCount > 0 ? transform.GetChild(0).position : Vector3.Zero;
        pos1 = new Vector2(p.X, p.Y);
        pos2 = new Vector2(p.X, -p.Y);
        pos3 = new Vector2(-p.X, -p.Y);
        pos4 = new Vector2(-p.X, p.Y);
        maxZoomSize = GetOrthographicSizeMax();
    }

    /// <summary>The largest orthographic size whose view fits the rectangle in both directions.</summary>
    public float GetOrthographicSizeMax()
    {
        var (w, h) = ScreenSize();
        var sizeX = half.X * h / w;
        return sizeX > half.Y ? half.Y : sizeX;
    }

    private static (float w, float h) ScreenSize() => (Math.Max(1, Screen.width), Math.Max(1, Screen.height));

    /// <summary>How far the centre of a view of size <paramref name="s"/> may go from the origin; positive even for a view larger than the rectangle.</summary>
    public Vector2 Limits(float s)
    {
        var (w, h) = ScreenSize();
        return new Vector2(MathF.Abs(half.X - s * w / h), MathF.Abs(half.Y - s));
    }

    /// <summary>Where the first violated limit puts the camera, or null when it is inside; x is tried first.</summary>
    private Vector2? Correction(Camera camera)
    {
        var limit = Limits(camera.orthographicSize);
        var c = camera.transform.position;
        if (c.X > limit.X) return new Vector2(limit.X, c.Y);
        if (c.X < -limit.X) return new Vector2(-limit.X, c.Y);
        if (c.Y > limit.Y) return new Vector2(c.X, limit.Y);
        if (c.Y < -limit.Y) return new Vector2(c.X, -limit.Y);
        return null;
    }

    /// <summary>Clamps the camera in place, one axis per call; run every frame, both axes settle within two frames.</summary>
    public void PosCameraCanUse1(Camera camera)
    {
        if (Correction(camera) is { } p) camera.transform.position = new Vector3(p, camera.transform.position.Z);
    }

    /// <summary>The corrected position for the first violated limit, or (<see cref="posNull"/>.x, .y) when the camera is inside.</summary>
    public Vector3 GetPosCameraCanUse(Camera camera) =>
        Correction(camera) is { } p ? new Vector3(p, zCameraDefault) : new Vector3(posNull.X, posNull.Y, zCameraDefault);

    /// <summary>True when <paramref name="p"/> is the "no correction" answer.</summary>
    public bool IsInside(Vector3 p) => p.X == posNull.X && p.Y == posNull.Y;
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;

namespace Valdrune.Game.Util;

/// <summary>
/// Stretches or moves its object once, by how much wider than the 854 × 480 design the window is, so scenery
/// laid out at the design shape still meets the window's edges.
/// </summary>
public sealed class AnchorPoints : Behaviour
{
    public TypeAnchor typeAnchor;
    public float widthDefault = 854;
    public float heightDefault = 480;
    /// <summary>The x the stretch is centred on.</summary>
    public float disCameraView = 28.79111f;
    public float heighSprite = 4.48f;

    protected override void Start() => Apply(WiderBy(Screen.width, Screen.height));

    /// <summary>How much wider than the design shape a W × H window is (1 at the design shape).</summary>
    public float WiderBy(int width, int height) => height <= 0 ? 1f : heightDefault * width / (widthDefault * height);

    public void Apply(float a)
    {
        if (a <= 0 || float.IsNaN(a) || float.IsInfinity(a)) return;
        var p = transform.position;
        var s = transform.localScale;
        var d = disCameraView;
        switch (typeAnchor)
        {
            case TypeAnchor.ScaleX:
                s.X *= a;
                break;
            case TypeAnchor.Scale:
                s = new Vector3(s.X * a, s.Y * a, s.Z);
                break;
            case TypeAnchor.PointAnchor:
                p.X = a * (p.X - d) + d;
                break;
            case TypeAnchor.PointAnchorReverse:
                p.X = (p.X - d) / a + d + 0.2f;
                break;
            case TypeAnchor.ScaleAndPointAnchor:
                p.X = a * (p.X - d) + d;
                s = new Vector3(s.X * a, s.Y * a, s.Z);
                break;
            case TypeAnchor.ScaleAndPointAnchorX:
                p.X = a * (p.X - d) + d;
                p.Y += (heighSprite - a * heighSprite) * 0.5f;
                s = new Vector3(s.X * a, s.Y * a, s.Z);
                break;
        }
        transform.position = p;
        transform.localScale = s;
    }
}

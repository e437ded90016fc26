using System.Numerics;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// Draws a sprite at its object's transform. A bar is drawn partly through the material's fill
/// property (<see cref="FillProperty"/>, 0..1, default full).
/// </summary>
public sealed class SpriteRenderer : Renderer
{
    /// <summary>The material float that bar shaders read as the filled fraction.</summary>
    public const string FillProperty = "_Fillpercentage";

    public Sprite? sprite;
    public Color color = Color.white;
    public bool flipX;
    public bool flipY;
    public Material material = new();
    public FillDirection fillDirection = FillDirection.Horizontal;
    public SpriteDrawMode drawMode = SpriteDrawMode.Simple;
    /// <summary>Size in world units for Sliced and Tiled drawing.</summary>
    public Vector2 size = Vector2.One;

    internal override int textureId => sprite?.texture.id ?? NoTexture;

    public float fillAmount => Math.Clamp(material.GetFloat(FillProperty, 1f), 0f, 1f);

    public override Rect bounds
    {
        get
        {
            var p = transform.position;
            var s = transform.lossyScale;
            var local = drawMode == SpriteDrawMode.Simple ? sprite?.size ?? Vector2.Zero : size;
            var half = MathF.Max(MathF.Abs(local.X * s.X), MathF.Abs(local.Y * s.Y)) * 1f;
            return new Rect(p.X - half, p.Y - half, 2 * half, 2 * half);
        }
    }
}

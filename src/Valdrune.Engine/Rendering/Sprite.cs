using System.Numerics;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn as a quad. Sizes in world units are pixel sizes divided by
/// <see cref="pixelsPerUnit"/>; several game rules scale by the texture's pixel height, so it is kept.
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(string name, Texture texture, RectInt rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        if (rect.x < 0 || rect.y < 0 || rect.width <= 0 || rect.height <= 0 || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite '{name}' rectangle lies outside texture '{texture.name}'");
        this.name = name;
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        size = new Vector2(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);
    }

    /// <summary>A sprite covering a whole texture, pivot in the middle.</summary>
    public static Sprite Whole(Texture texture, float pixelsPerUnit = DefaultPixelsPerUnit) =>
        new(texture.name, texture, new RectInt(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit);

    public string name { get; }
    public Texture texture { get; }
    /// <summary>Pixel rectangle inside the texture, y counted from the top row.</summary>
    public RectInt rect { get; }
    /// <summary>Pivot as a fraction of the rectangle, (0,0) bottom left, (0.5,0.5) centre.</summary>
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }
    /// <summary>Borders kept unstretched in sliced drawing, in pixels: left, bottom, right, top.</summary>
    public Vector4 border { get; init; }

    /// <summary>Size in world units at scale 1; kept, as culling and drawing read it for every sprite each frame.</summary>
    public Vector2 size { get; }
}

using System.Numerics;
using Raylib_cs;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// The one drawing primitive: a rectangle of local units (y up) showing a rectangle of texture pixels
/// (y down), through a <see cref="ScreenFrame"/>. Mirrored frames flip the source instead of the quad,
/// so every quad keeps the winding Raylib's face culling expects.
/// </summary>
internal static class Patch
{
    public static void Draw(Texture2D texture, Rectangle source, float x0, float y0, float x1, float y1, in ScreenFrame frame, Color tint)
    {
        var left = x0 * frame.scaleX;
        var right = x1 * frame.scaleX;
        if (left > right)
        {
            (left, right) = (right, left);
            source.Width = -source.Width;
        }
        var top = -y1 * frame.scaleY;
        var bottom = -y0 * frame.scaleY;
        if (top > bottom)
        {
            (top, bottom) = (bottom, top);
            source.Height = -source.Height;
        }
        var dest = new Rectangle(frame.origin.X, frame.origin.Y, right - left, bottom - top);
        Raylib.DrawTexturePro(texture, source, dest, new Vector2(-left, -top), frame.rotation, tint);
    }

    /// <summary>A convex polygon of local points (x, y) with texture coordinates (z, w in 0..1), as a fan of triangles.</summary>
    public static void DrawPolygon(Texture2D texture, ReadOnlySpan<Vector4> corners, in ScreenFrame frame, Color tint)
    {
        if (corners.Length < 3) return;
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var a = corners[0];
        var sa = frame.ToScreen(a.X, a.Y);
        for (var i = 1; i + 1 < corners.Length; i++)
        {
            var b = corners[i];
            var c = corners[i + 1];
            var sb = frame.ToScreen(b.X, b.Y);
            var sc = frame.ToScreen(c.X, c.Y);
            // Same turn as Raylib's own quads (top left, bottom left, bottom right); a triangle is a quad with its last corner doubled.
            if (Cross(sb - sa, sc - sa) > 0)
            {
                (b, c) = (c, b);
                (sb, sc) = (sc, sb);
            }
            Vertex(sa, a);
            Vertex(sb, b);
            Vertex(sc, c);
            Vertex(sc, c);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    private static void Vertex(Vector2 screen, Vector4 corner)
    {
        Rlgl.TexCoord2f(corner.Z, corner.W);
        Rlgl.Vertex2f(screen.X, screen.Y);
    }
}

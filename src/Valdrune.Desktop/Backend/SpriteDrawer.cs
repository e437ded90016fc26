using Raylib_cs;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Valdrune.Desktop.Backend;

/// <summary>Sprite renderers as patches: one for a simple sprite, nine for a sliced one, a grid for a tiled one.</summary>
internal sealed class SpriteDrawer(TextureCache textures)
{
    /// <summary>More tiles than this a side and the tiles grow instead: a runaway size stays drawable.</summary>
    private const int MaxTilesPerSide = 256;

    public void Draw(SpriteRenderer r, in CameraView view)
    {
        var sprite = r.sprite;
        if (sprite is null) return;
        var tint = RaylibColors.From(r.color);
        var fill = r.fillAmount;
        if (tint.A == 0 || fill <= 0) return;
        var frame = ScreenFrame.Of(r.transform, view);
        if (r.flipX) frame = frame with { scaleX = -frame.scaleX };
        if (r.flipY) frame = frame with { scaleY = -frame.scaleY };
        var texture = textures.Get(sprite.texture);
        var size = r.drawMode == SpriteDrawMode.Simple ? sprite.size : r.size;
        var x0 = -sprite.pivot.X * size.X;
        var y0 = -sprite.pivot.Y * size.Y;
        var x1 = x0 + size.X;
        var y1 = y0 + size.Y;
        var cut = new FillCut(r.fillDirection, fill, x0, y0, x1, y1);
        var rect = sprite.rect;
        var source = new Rectangle(rect.x, rect.y, rect.width, rect.height);
        switch (r.drawMode)
        {
            case SpriteDrawMode.Sliced:
                DrawSliced(sprite, texture, source, x0, y0, x1, y1, cut, frame, tint);
                break;
            case SpriteDrawMode.Tiled:
                DrawTiled(sprite, texture, source, x0, y0, x1, y1, cut, frame, tint);
                break;
            default:
                cut.Draw(texture, source, x0, y0, x1, y1, frame, tint);
                break;
        }
    }

    private static void DrawSliced(Sprite sprite, Texture2D texture, Rectangle source, float x0, float y0, float x1, float y1, in FillCut cut, in ScreenFrame frame, Color tint)
    {
        float ppu = sprite.pixelsPerUnit;
        // Borders in source pixels (left, bottom, right, top); drawn at that size unless the size cannot hold them.
        var (bl, br) = SliceBorders.Fit(sprite.border.X, sprite.border.Z, source.Width);
        var (bb, bt) = SliceBorders.Fit(sprite.border.Y, sprite.border.W, source.Height);
        var kx = Shrink(bl + br, (x1 - x0) * ppu);
        var ky = Shrink(bb + bt, (y1 - y0) * ppu);
        Span<float> xs = [x0, x0 + bl * kx / ppu, x1 - br * kx / ppu, x1];
        Span<float> ys = [y0, y0 + bb * ky / ppu, y1 - bt * ky / ppu, y1];
        Span<float> sx = [source.X, source.X + bl, source.X + source.Width - br, source.X + source.Width];
        // Source rows run top down: the local bottom edge is the source's last row.
        Span<float> sy = [source.Y + source.Height, source.Y + source.Height - bb, source.Y + bt, source.Y];
        for (var j = 0; j < 3; j++)
        for (var i = 0; i < 3; i++)
        {
            if (xs[i + 1] <= xs[i] || ys[j + 1] <= ys[j] || sx[i + 1] <= sx[i] || sy[j] <= sy[j + 1]) continue;
            var piece = new Rectangle(sx[i], sy[j + 1], sx[i + 1] - sx[i], sy[j] - sy[j + 1]);
            cut.Draw(texture, piece, xs[i], ys[j], xs[i + 1], ys[j + 1], frame, tint);
        }
    }

    private static float Shrink(float borders, float drawnPixels) => borders <= drawnPixels || borders <= 0 ? 1f : drawnPixels / borders;

    private static void DrawTiled(Sprite sprite, Texture2D texture, Rectangle source, float x0, float y0, float x1, float y1, in FillCut cut, in ScreenFrame frame, Color tint)
    {
        var tw = MathF.Max(sprite.size.X, (x1 - x0) / MaxTilesPerSide);
        var th = MathF.Max(sprite.size.Y, (y1 - y0) / MaxTilesPerSide);
        if (tw <= 0 || th <= 0) return;
        // Tiles start at the bottom left; the last column and row are cut short, keeping their left and bottom parts.
        for (var y = y0; y < y1; y += th)
        {
            var rowTop = MathF.Min(y + th, y1);
            var keptRows = source.Height * (rowTop - y) / th;
            for (var x = x0; x < x1; x += tw)
            {
                var colRight = MathF.Min(x + tw, x1);
                var piece = new Rectangle(source.X, source.Y + source.Height - keptRows, source.Width * (colRight - x) / tw, keptRows);
                cut.Draw(texture, piece, x, y, colRight, rowTop, frame, tint);
            }
        }
    }
}

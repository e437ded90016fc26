/*
 * Draws a particle system by sending one textured quad per visible particle through Patch. The
 * texture and source rectangle are chosen once per system, while colour, size, position and angle
 * are read per particle. Systems without a sprite share a dot generated when the drawer is
 * created.
 */
using Raylib_cs;
using Valdrune.Engine.Rendering;
using Texture = Valdrune.Engine.Rendering.Texture;

namespace Valdrune.Desktop.Backend;

/// <summary>Each live particle as its system's sprite (its height the particle's size) or as a soft round dot.</summary>
internal sealed class ParticleDrawer(TextureCache textures)
{
    private const int DotSize = 64;

    private readonly Texture dot = SoftDot();

    public void Draw(ParticleSystem system, in CameraView view)
    {
        var sprite = system.sprite;
        var texture = textures.Get(sprite?.texture ?? dot);
        var source = sprite is null
            ? new Rectangle(0, 0, DotSize, DotSize)
            : new Rectangle(sprite.rect.x, sprite.rect.y, sprite.rect.width, sprite.rect.height);
        // Size sets the height, so a 32 by 16 sprite at size 1 is drawn 2 units wide and 1 high.
        var aspect = source.Width / source.Height;
        foreach (ref readonly var p in system.live)
        {
            var tint = RaylibColors.From(system.ColorOf(p));
            var size = system.SizeOf(p);
            if (tint.A == 0 || size <= 0) continue;
            var frame = new ScreenFrame(view.ToScreen(p.position.X, p.position.Y), view.pixelsPerUnit, view.pixelsPerUnit, -p.angle);
            var half = size / 2;
            Patch.Draw(texture, source, -half * aspect, -half, half * aspect, half, frame, tint);
        }
    }

    /// <summary>White, its alpha falling off smoothly from the middle to the rim.</summary>
    private static Texture SoftDot()
    {
        var pixels = new byte[DotSize * DotSize * 4];
        for (var y = 0; y < DotSize; y++)
        for (var x = 0; x < DotSize; x++)
        {
            // Samples pixel centres, so columns 0 and 63 give about -0.984 and 0.984 and the dot
            // stays symmetric.
            var dx = (x + 0.5f) / DotSize * 2 - 1;
            var dy = (y + 0.5f) / DotSize * 2 - 1;
            var t = Math.Clamp(1 - MathF.Sqrt(dx * dx + dy * dy), 0, 1);
            var i = (y * DotSize + x) * 4;
            pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
            // Smoothstep flattens the slope at both middle and rim: t = 0.5 gives alpha 127.
            pixels[i + 3] = (byte)(255 * t * t * (3 - 2 * t));
        }
        return new Texture("particle.dot", DotSize, DotSize, pixels);
    }
}

using Raylib_cs;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Draws the engine's scene into the window: cameras in depth order, each clipped to its viewport and
/// cleared when it asks to be, then its visible renderers in draw order.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SpriteDrawer sprites;
    private readonly TextDrawer texts = new();
    private readonly ParticleDrawer particles;
    private readonly ScreenshotQueue screenshots;

    internal RaylibRenderer(ScreenshotQueue screenshots)
    {
        this.screenshots = screenshots;
        sprites = new SpriteDrawer(textures);
        particles = new ParticleDrawer(textures);
        TextMesh.measure = texts.Measure;
    }

    public void Render(RenderScene scene)
    {
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        // What no camera covers stays black, as on a phone.
        Raylib.ClearBackground(Color.Black);
        var cameras = scene.cameras;
        for (var c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            var view = new CameraView(camera, screenHeight);
            if (view.width <= 0 || view.height <= 0 || view.pixelsPerUnit <= 0) continue;
            // A clip costs a flush of the batch, so a camera that fills the window goes without one.
            var clipped = view.left > 0 || view.top > 0 || view.left + view.width < screenWidth || view.top + view.height < screenHeight;
            if (clipped) Raylib.BeginScissorMode(view.left, view.top, view.width, view.height);
            if (camera.clearFlags == CameraClearFlags.SolidColor)
            {
                // Clearing happens at once and honours the clip, so what earlier cameras queued must land first.
                Rlgl.DrawRenderBatchActive();
                Raylib.ClearBackground(RaylibColors.Opaque(camera.backgroundColor));
            }
            var visible = scene.Visible(camera);
            for (var i = 0; i < visible.Count; i++)
            {
                switch (visible[i])
                {
                    case SpriteRenderer s: sprites.Draw(s, view); break;
                    case TextMesh t: texts.Draw(t, view); break;
                    case ParticleSystem p: particles.Draw(p, view); break;
                }
            }
            if (clipped) Raylib.EndScissorMode();
        }
        textures.EndFrame();
        screenshots.WritePending();
    }

    public void Dispose()
    {
        textures.Dispose();
        texts.Dispose();
    }
}

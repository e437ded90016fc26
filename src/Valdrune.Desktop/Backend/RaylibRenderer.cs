using Raylib_cs;
using Valdrune.Engine.Rendering;
using Color = Raylib_cs.Color;

namespace Valdrune.Desktop.Backend;

/// <summary>
/// Draws the engine's scene into the window: cameras in depth order, each clipped to its viewport and
/// cleared when it asks to be, then its visible renderers in draw order; then the interface pass on top.
/// Below full quality the scene is drawn into a smaller picture that is stretched to the window.
/// </summary>
public sealed class RaylibRenderer : IRenderBackend, IDisposable
{
    private readonly TextureCache textures = new();
    private readonly SpriteDrawer sprites;
    private readonly TextDrawer texts = new();
    private readonly ParticleDrawer particles;
    private readonly ScreenshotQueue screenshots;
    private readonly GuiDrawer gui;
    private RenderTexture2D target;

    internal RaylibRenderer(ScreenshotQueue screenshots)
    {
        this.screenshots = screenshots;
        sprites = new SpriteDrawer(textures);
        particles = new ParticleDrawer(textures);
        TextMesh.measure = texts.Measure;
        gui = new GuiDrawer(texts);
    }

    /// <summary>The share of the window's width and height the scene is drawn at (1: every pixel).</summary>
    public float renderScale { get; set; } = 1f;

    public void Render(RenderScene scene)
    {
        var screenWidth = Raylib.GetScreenWidth();
        var screenHeight = Raylib.GetScreenHeight();
        var scale = renderScale;
        var scaled = scale < 0.999f && BeginScaled(screenWidth, screenHeight, scale);
        if (!scaled) scale = 1f;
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
            if (clipped) Scissor(view.left, view.top, view.width, view.height, scale);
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
        if (scaled) EndScaled(screenWidth, screenHeight);
        gui.Draw(scene.gui);
        textures.EndFrame();
        screenshots.WritePending();
    }

    private static void Scissor(int left, int top, int width, int height, float scale) =>
        Raylib.BeginScissorMode((int)(left * scale), (int)(top * scale), (int)MathF.Ceiling(width * scale), (int)MathF.Ceiling(height * scale));

    /// <summary>Starts drawing into the small picture, window coordinates shrunk by the scale; false when it cannot be made.</summary>
    private bool BeginScaled(int screenWidth, int screenHeight, float scale)
    {
        var width = Math.Max(1, (int)(screenWidth * scale));
        var height = Math.Max(1, (int)(screenHeight * scale));
        if (target.Id == 0 || target.Texture.Width != width || target.Texture.Height != height)
        {
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
            target = Raylib.LoadRenderTexture(width, height);
            if (target.Id == 0) return false;
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(target);
        Rlgl.PushMatrix();
        Rlgl.Scalef((float)width / screenWidth, (float)height / screenHeight, 1f);
        return true;
    }

    private void EndScaled(int screenWidth, int screenHeight)
    {
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
        var picture = target.Texture;
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height), new Rectangle(0, 0, screenWidth, screenHeight), System.Numerics.Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        textures.Dispose();
        texts.Dispose();
    }
}

namespace Valdrune.Engine.Rendering;

/// <summary>Draws a frame: for each camera of <see cref="RenderScene.cameras"/>, the renderers of <see cref="RenderScene.Visible"/>.</summary>
public interface IRenderBackend
{
    void Render(RenderScene scene);
}

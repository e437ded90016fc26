using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>
/// Something the backend draws. Draw order within a camera: sorting layer, then sorting order, then depth (far first),
/// then texture (so ties batch), then creation.
/// </summary>
public abstract class Renderer : SwitchableComponent
{
    [NotCopied] internal bool registered;
    [NotCopied] internal int slot;

    public int sortingLayer;
    public int sortingOrder;

    internal override void Switched(bool on)
    {
        var scene = gameObject.world.host.rendering;
        if (on) scene.Add(this);
        else scene.Remove(this);
    }

    /// <summary>What draws from none of the engine's textures (text, plain particles) comes after the pictures of its order.</summary>
    internal const int NoTexture = int.MaxValue;

    /// <summary>The id of the texture it draws from, <see cref="NoTexture"/> for none.</summary>
    internal virtual int textureId => NoTexture;

    /// <summary>World-space bounds, for culling against a camera's view.</summary>
    public abstract Rect bounds { get; }
}

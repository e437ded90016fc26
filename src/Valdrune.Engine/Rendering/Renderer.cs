using Valdrune.Engine.Core;

namespace Valdrune.Engine.Rendering;

/// <summary>Something the backend draws. Draw order within a camera: sorting layer, then sorting order, then depth (far first), then creation.</summary>
public abstract class Renderer : Component
{
    private bool isEnabled = true;
    [NotCopied] internal bool registered;
    [NotCopied] internal int slot;

    public int sortingLayer;
    public int sortingOrder;

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (!gameObject.constructing) LiveChanged(isLive);
        }
    }

    internal override bool isLive => isEnabled && gameObject.activeInHierarchy;

    internal override void LiveChanged(bool live)
    {
        var scene = gameObject.world.host.rendering;
        if (live && isLive) scene.Add(this);
        else scene.Remove(this);
    }

    internal override void Destroyed() => gameObject.world.host.rendering.Remove(this);

    /// <summary>World-space bounds, for culling against a camera's view.</summary>
    public abstract Rect bounds { get; }
}

using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Util;

/// <summary>Gives its object's renderer (a text, usually) a draw order when it first runs.</summary>
public sealed class LayerTextMesh : Behaviour
{
    public int SortLayer;

    protected override void Start()
    {
        var renderer = GetComponent<Renderer>();
        if (renderer != null) renderer.sortingOrder = SortLayer;
    }
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Guns;

/// <summary>A drag object's range preview: the kind's base range grown by its permanent upgrades.</summary>
public sealed class RangerFirstFC : Behaviour
{
    /// <summary>Gun kind 1..6.</summary>
    public int indexFC;

    /// <summary>The template's x scale is the kind's base range in world units.</summary>
    protected override void Start()
    {
        var sprite = GetComponent<SpriteRenderer>()?.sprite;
        if (sprite == null) return;
        var s = transform.localScale.X * GameData.GetLevelMultileFC(indexFC) / (sprite.rect.height / 200f);
        transform.localScale = new Vector3(s, s, 0);
    }
}

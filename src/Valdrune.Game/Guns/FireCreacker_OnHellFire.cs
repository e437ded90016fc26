using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.Guns;

/// <summary>The Hell Fire time bar on a placed gun: shown during Hell Fire, emptying as it runs out.</summary>
public sealed class FireCreacker_OnHellFire : Behaviour
{
    public ParentFireCreacker? parentFireCreacker;
    /// <summary>Draws the remaining fraction through its material's "_Fillpercentage".</summary>
    public SpriteRenderer? loadRenderer;

    protected override void Awake() => parentFireCreacker = GetComponentInParent<ParentFireCreacker>();

    protected override void Start()
    {
        gameObject.SetActive(false);
        if (parentFireCreacker == null) return;
        parentFireCreacker.onHellFireStart += () => gameObject.SetActive(true);
        parentFireCreacker.onHellFireEnd += () => gameObject.SetActive(false);
        parentFireCreacker.onHellFire += f => loadRenderer?.material.SetFloat(SpriteRenderer.FillProperty, f);
    }
}

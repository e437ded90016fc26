using Valdrune.Engine.Core;

namespace Valdrune.Game.Ads;

/// <summary>A video hint or badge that hides itself while no timed video offer is allowed.</summary>
public sealed class CheckLoadVideoToOffObj : Behaviour
{
    protected override void Update()
    {
        if (AdColonyControllerB.Instance?.IsLoadVideoAdcolony() != true) gameObject.SetActive(false);
    }
}

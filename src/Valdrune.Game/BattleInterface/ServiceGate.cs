using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Keeps a button out of sight and out of reach while the outside service it calls is not there: its pictures
/// and captions are not drawn and its touch box is off. The object itself stays as the battle sets it, so the
/// board's button names and shown states work unchanged. The end board renames its buttons when it opens, so
/// the gate asks by the current name every frame.
/// </summary>
public sealed class ServiceGate : Behaviour
{
    [NotCopied] private bool? shown;
    [NotCopied] private string? askedFor;

    protected override void LateUpdate()
    {
        var name = gameObject.name;
        if (shown.HasValue && ReferenceEquals(name, askedFor)) return;
        askedFor = name;
        var offered = BattleServices.Offers(name);
        if (shown == offered) return;
        shown = offered;
        foreach (var r in GetComponentsInChildren<Renderer>(true)) r.enabled = offered;
        foreach (var c in GetComponents<Collider2D>()) c.enabled = offered;
    }
}

using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>An animation or button hides this object through <see cref="OffThis"/>.</summary>
public sealed class KeyOffObj : Behaviour
{
    public void OffThis() => gameObject.SetActive(false);
}

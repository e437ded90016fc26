using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>An animation or button shows or hides <see cref="obj"/>.</summary>
public sealed class KeyOnOffObj : Behaviour
{
    public GameObject? obj;

    public void OnObj() => obj?.SetActive(true);
    public void OffObj() => obj?.SetActive(false);
}

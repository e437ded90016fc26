using Valdrune.Engine.Core;

namespace Valdrune.Game.Util;

/// <summary>A video button whose Kcoin label appears only when its animation says so.</summary>
public sealed class Key_BtnVideo : Behaviour
{
    public GameObject? objTexKcoin;

    protected override void Start() => objTexKcoin?.SetActive(false);

    public void OnTexKcoin() => objTexKcoin?.SetActive(true);
}

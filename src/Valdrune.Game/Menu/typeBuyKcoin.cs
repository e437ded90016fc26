namespace Valdrune.Game.Menu;

/// <summary>What a button on the shop's Kcoin page sells Kcoin for.</summary>
public enum typeBuyKcoin
{
    showVideo = 0,
}

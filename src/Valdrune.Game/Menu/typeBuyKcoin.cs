namespace Valdrune.Game.Menu;

/// <summary>What a Kcoin offer sells Kcoin for, in the battle's item shop and on the menu shop's Kcoin page.</summary>
public enum typeBuyKcoin
{
    showVideo = 0,
}

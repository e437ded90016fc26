namespace Valdrune.Game.BattleInterface;

/// <summary>What a completed rewarded video pays: Kcoin, battle money, hearts, or the replay of a gift battle.</summary>
public sealed record VideoGift(int kcoin, int money, int hearts, bool isReplay);

namespace Valdrune.Game.Ads;

/// <summary>What a video offer shows it pays: Kcoin, battle money, hearts, or the replay of a gift battle.</summary>
public sealed record GiftVideo(int kcoin, int money, int heart, bool isPlayAgain);

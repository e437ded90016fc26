namespace Valdrune.Game.Battle;

/// <summary>What a burning enemy reads from the burn-fire gun three levels above the spray that touched it.</summary>
public interface IBurnFireGun
{
    int levelIndex { get; }
    bool isHellFiring { get; }
}

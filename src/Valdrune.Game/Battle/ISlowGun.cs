namespace Valdrune.Game.Battle;

/// <summary>What a slowed enemy reads from the slow gun three levels above the beam that touched it.</summary>
public interface ISlowGun
{
    /// <summary>Speed taken from an enemy in the beam; doubled while the gun is in Hell Fire.</summary>
    float damageSlow { get; }
}

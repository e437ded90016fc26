namespace Valdrune.Game.Battle;

/// <summary>Registered by the gun or rocket aiming at an enemy; called when the enemy can no longer be aimed at.</summary>
public delegate void Dele_CheckTargetNull();

namespace Valdrune.Game.Util;

/// <summary>What <see cref="TimeDestroy"/> does when its time is up.</summary>
public enum StypeDes
{
    Destroy = 0,
    SetActive = 1,
}

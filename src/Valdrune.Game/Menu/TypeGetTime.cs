namespace Valdrune.Game.Menu;

/// <summary>What <see cref="IntityTime(TypeGetTime)"/> starts from: the device's time now, or all zero.</summary>
public enum TypeGetTime
{
    GetTimeNow = 0,
    None = 1,
}

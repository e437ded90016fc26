namespace Valdrune.Game.Guns;

/// <summary>One gun kind's per-level numbers in hundredths: range (world units), damage (health), fire interval (seconds).</summary>
public sealed class InformationFireCracker
{
    public string name = "";
    public int[] lis_Ranger = [];
    public int[] lis_Damage = [];
    public int[] lis_SpeedGun = [];
}

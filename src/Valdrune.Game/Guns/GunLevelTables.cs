namespace Valdrune.Game.Guns;

/// <summary>The per-level damage and range every gun kind takes from the balance tables, its permanent upgrade applied.</summary>
public static class GunLevelTables
{
    public static void Fill(ParentFireCreacker gun, int indexFC)
    {
        for (var level = 0; level < gun.damagePerLevel.Length; level++) gun.damagePerLevel[level] = GameData.GetDamageFC(indexFC, level);
        for (var level = 0; level < gun.sphereGunPerLevel.Length; level++) gun.sphereGunPerLevel[level] = GameData.GetRangerFC(indexFC, level);
        gun.SphereFire();
    }
}

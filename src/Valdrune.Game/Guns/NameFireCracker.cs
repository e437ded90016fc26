namespace Valdrune.Game.Guns;

/// <summary>The gun names the menu tells apart to choose its burst pause table.</summary>
public sealed class NameFireCracker
{
    public string nameFireNormal = NameEnemyFireCracker.name_FireCracker1;
    public string nameFireRocket = NameEnemyFireCracker.name_FireCracker4;
    public string nameFireSlow = NameEnemyFireCracker.name_FireCracker2;
}

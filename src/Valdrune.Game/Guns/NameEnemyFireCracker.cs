/*
 * Keeps the enemy and gun texts as compile-time constants, so that other classes share one
 * spelling. The enemy constants are also gathered into a read-only list in kind order, while the
 * gun names are read one by one, as NameFireCracker does.
 */
namespace Valdrune.Game.Guns;

/// <summary>Display names of the enemy kinds and gun kinds; the enemy names also key their statistics in the store.</summary>
public static class NameEnemyFireCracker
{
    /// <summary>
    /// Since these texts serve as keys too, changing even a letter or hyphen changes the key, and
    /// statistics stored under the old text are no longer found.
    /// </summary>
    public const string name_Enemy1 = "ROBOT SOLDIER";
    public const string name_Enemy2 = "MILITARY ROBOT";
    public const string name_Enemy3 = "APC-CARRIER";
    public const string name_Enemy4 = "BRONETRANSPORTER";
    public const string name_Enemy5 = "SCORPION-TANK";
    public const string name_Enemy6 = "AIR-MONSTER";
    public const string name_Enemy7 = "BIG-TRASPORT";
    public const string name_Enemy8 = "MF-BATTLE TANK";
    public const string name_Enemy9 = "LASER AVENGER";
    public const string name_Enemy10 = "KING TANK";
    public const string name_Enemy11 = "MEGATANK";
    public const string name_Enemy12 = "BULLDOZER DESTROY";
    public const string name_Enemy13 = "BULLDOZER REAPER";
    public const string name_Enemy14 = "DEVIL TANK";
    public const string name_Enemy15 = "X-HEADQUARTER";
    public const string name_Enemy16 = "B-MEGADESTROY";
    public const string name_Enemy17 = "SHIP GUARD";
    /// <summary>
    /// Kind 18 is read as EnemyNames[17]; a further kind belongs at the list's end, because
    /// inserting one earlier would shift the index of those after it.
    /// </summary>
    public const string name_Enemy18 = "ULTRA CARRIER";

    /// <summary>
    /// NameFireCracker takes its normal, slow and rocket names from constants 1, 2 and 4, so a text
    /// changed here changes there too.
    /// </summary>
    public const string name_FireCracker1 = "MINIGUN";
    public const string name_FireCracker2 = "SLOW";
    public const string name_FireCracker3 = "LASER";
    public const string name_FireCracker4 = "ROCKET";
    public const string name_FireCracker5 = "BURN FIRE";
    public const string name_FireCracker6 = "LIGHTNING";

    public const string priceUpFC = "PRICE_UPLEVELFC";

    /// <summary>Enemy kind k (1..18) is entry k − 1.</summary>
    public static readonly IReadOnlyList<string> EnemyNames =
    [
        name_Enemy1, name_Enemy2, name_Enemy3, name_Enemy4, name_Enemy5, name_Enemy6, name_Enemy7, name_Enemy8, name_Enemy9,
        name_Enemy10, name_Enemy11, name_Enemy12, name_Enemy13, name_Enemy14, name_Enemy15, name_Enemy16, name_Enemy17, name_Enemy18,
    ];
}

/*
 * Holds the balance numbers for eighteen enemy kinds and six gun kinds, along with the Kcoin price
 * lists. Enemy data is pushed: Start walks the table once and stores each row. Gun data is pulled:
 * callers pick a kind through getInforFC or call its factory directly, with no need for Start to
 * have run. The factories share no state, and each call builds a new record.
 */
using Valdrune.Engine.Core;

namespace Valdrune.Game.Guns;

/// <summary>
/// The gun kind tables and the permanent upgrade prices; when its object first runs it writes the enemy
/// kinds' statistics into the preference store for the information board.
/// </summary>
public sealed class SetInformation : Behaviour
{
    /// <summary>Enemy kind k is entry k − 1: health, speed and the burn value the board shows.</summary>
    internal static readonly (float heart, float speedMove, float timeBurn)[] EnemyTable =
    [
        (60, 6, 15), (345, 6, 15), (678, 6, 30), (1000, 6, 28), (1886, 6, 22), (888, 8, 48),
        (4444, 6, 45), (8888, 6, 26), (14000, 6, 19), (24000, 6, 22), (38000, 6, 28), (58000, 6, 56),
        (88000, 6, 68), (128000, 6, 30), (200000, 6, 50), (300000, 6, 30), (4000, 6, 0), (68000, 6, 0),
    ];

    protected override void Start()
    {
        // k is the 1-based enemy kind while both tables are 0-based, so kind 7 reads entry 6:
        // 4444, 6, 45. EnemyNames must stay in the same order as EnemyTable and be at least as
        // long.
        for (var k = 1; k <= EnemyTable.Length; k++)
        {
            var (heart, speed, burn) = EnemyTable[k - 1];
            // The instance is discarded because constructing it is what stores the values.
            _ = new InformationEnemy(NameEnemyFireCracker.EnemyNames[k - 1], k, heart, speed, burn);
        }
    }

    /// <summary>
    /// Also what getInforFC returns for an unlisted kind, so a seventh kind without its own arm
    /// would silently get these numbers. The speed entries fall from 100 to 50 here, while those of
    /// kind 4 rise.
    /// </summary>
    public static InformationFireCracker InforFC1() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker1,
        lis_Ranger = [186, 200, 220, 230, 240],
        lis_Damage = [1200, 2400, 3600, 5000, 7000],
        lis_SpeedGun = [100, 90, 80, 65, 50],
    };

    public static InformationFireCracker InforFC2() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker2,
        lis_Ranger = [140, 145, 150, 155, 160],
        lis_Damage = [80, 90, 120, 150, 180],
        lis_SpeedGun = [5, 5, 5, 5, 5],
    };

    public static InformationFireCracker InforFC3() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker3,
        lis_Ranger = [240, 250, 260, 270, 280],
        lis_Damage = [1000, 1800, 3000, 5000, 8000],
        lis_SpeedGun = [5, 5, 5, 5, 5],
    };

    public static InformationFireCracker InforFC4() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker4,
        lis_Ranger = [260, 280, 330, 360, 380],
        lis_Damage = [10000, 18000, 36000, 68000, 128000],
        lis_SpeedGun = [168, 186, 199, 210, 220],
    };

    /// <summary>
    /// Range stays at 145 from the second entry to the third, so that step raises only damage, from
    /// 5000 to 10000.
    /// </summary>
    public static InformationFireCracker InforFC5() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker5,
        lis_Ranger = [140, 145, 145, 150, 160],
        lis_Damage = [2500, 5000, 10000, 20000, 30000],
        lis_SpeedGun = [5, 5, 5, 5, 5],
    };

    public static InformationFireCracker InforFC6() => new()
    {
        name = NameEnemyFireCracker.name_FireCracker6,
        lis_Ranger = [220, 240, 260, 280, 286],
        lis_Damage = [1800, 3600, 7200, 14400, 28800],
        lis_SpeedGun = [5, 5, 5, 5, 5],
    };

    /// <summary>The record of kind 2..6; any other value gives the MINIGUN.</summary>
    public static InformationFireCracker getInforFC(int indexFC) => indexFC switch
    {
        2 => InforFC2(),
        3 => InforFC3(),
        4 => InforFC4(),
        5 => InforFC5(),
        6 => InforFC6(),
        _ => InforFC1(),
    };

    /// <summary>
    /// Six prices per kind, against five entries in the gun tables; valid indexes are 0 to 5, so a
    /// reader must stop before index 6.
    /// </summary>
    public static SetPriceUpLevelFC SetUpFC() => new()
    {
        lis_KcoinFC1 = [1000, 2000, 3000, 5000, 8000, 12000],
        lis_KcoinFC2 = [3000, 5000, 8000, 8000, 8000, 8000],
        lis_KcoinFC3 = [4000, 6000, 9000, 12000, 20000, 30000],
        lis_KcoinFC4 = [6000, 12000, 20000, 30000, 50000, 80000],
        lis_KcoinFC5 = [8000, 10000, 15000, 25000, 50000, 80000],
        lis_KcoinFC6 = [10000, 20000, 35000, 60000, 120000, 200000],
    };
}

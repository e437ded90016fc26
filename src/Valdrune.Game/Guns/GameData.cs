using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Content;
using Valdrune.Game.Menu;
using Valdrune.Game.Util;

namespace Valdrune.Game.Guns;

/// <summary>
/// State that ties a battle to the menu's choices (difficulty, reward factor, the bonus map) and the
/// permanent, Kcoin-bought upgrade of each gun kind. Lives for the whole process.
/// </summary>
public static class GameData
{
    /// <summary>Store page of this game: opened by the rate button and shared from the end board.</summary>
    public static string linkShareAndroid = "https://play.google.com/store/apps/details?id=com.valdrune.two";
    /// <summary>The name text highlighted on the information board.</summary>
    public static TextMesh? tex_ObjChoosedInfor;
    /// <summary>The menu still offers the bonus map.</summary>
    public static bool isBonus = true;
    /// <summary>Reward factor: 1 ordinary, 2 the bonus map, the gift factor in a gift battle.</summary>
    public static int xKcoin = 1;
    /// <summary>Difficulty factor: 1 normal, 2 hard, 3 very hard.</summary>
    public static int levelKcoin = 1;
    /// <summary>Another difficulty was confirmed, so the menu reloads itself instead of starting a battle.</summary>
    public static bool isSetSelectLevelMap;
    /// <summary>The land spot on which the last gun was placed.</summary>
    public static GameObject? objPutFireCracker;
    /// <summary>The gun kind last selected in battle or on the information board.</summary>
    public static int indexChooseFC = 1;

    private const string KeyLevelMap = "LevelMap";
    private const string KeyMultileFC = "FireCrackerrrr";
    private const int BonusMap = 50;
    private const int LevelMax = 4;
    private static readonly string[] LevelNames = Enum.GetNames<EnumLevelMap>();

    public static void SetLevelMap(EnumLevelMap levelMap)
    {
        levelKcoin = levelMap switch
        {
            EnumLevelMap.veryHard => 3,
            EnumLevelMap.hard => 2,
            _ => 1,
        };
        Prefs.SetString(KeyLevelMap, levelMap.ToString());
    }

    /// <summary>The stored difficulty; unknown text reads as normal (with one log line) and leaves the factor alone.</summary>
    public static EnumLevelMap GetLevelMap()
    {
        if (!Prefs.HasKey(KeyLevelMap)) return EnumLevelMap.normal;
        var stored = Prefs.GetString(KeyLevelMap, "", LevelNames);
        foreach (var level in (EnumLevelMap[])[EnumLevelMap.normal, EnumLevelMap.hard, EnumLevelMap.veryHard])
        {
            if (stored != level.ToString()) continue;
            levelKcoin = (int)level + 1;
            return level;
        }
        return EnumLevelMap.normal;
    }

    /// <summary>
    /// The permanent multiplier of a gun kind's range and damage. Only 1 up to the top level the board sells is
    /// something the game wrote: anything else (a hand-edited or damaged file) reads as 1.
    /// </summary>
    public static float GetLevelMultileFC(int indexFC) => Prefs.GetFloat(KeyMultileFC + indexFC, 1f, 1f, MaxMultileFC(indexFC));

    /// <summary>Every level bought, with room for the float sums that built it.</summary>
    private static float MaxMultileFC(int indexFC) => 1f + LevelMax * GetMultileFC(indexFC) + 0.001f;

    private static float GetMultileFC(int indexFC) => indexFC switch
    {
        1 => 0.15f,
        2 => 0.1f,
        3 => 0.15f,
        4 => 0.08f,
        5 => 0.15f,
        6 => 0.15f,
        _ => 0.1f,
    };

    /// <summary>One permanent upgrade; the information board pays for it and refuses at the top level, as this does.</summary>
    public static void AddLevelFC(int indexFC)
    {
        if (GetLevelIndex(indexFC) >= LevelMax) return;
        Prefs.SetFloat(KeyMultileFC + indexFC, GetLevelMultileFC(indexFC) + GetMultileFC(indexFC));
    }

    /// <summary>The permanent upgrade level 0..4, recovered from the stored multiplier.</summary>
    public static int GetLevelIndex(int indexFC)
    {
        var x = (GetLevelMultileFC(indexFC) - 1f) / GetMultileFC(indexFC) + 0.1f;
        return Math.Min((int)Extension.Round(x, 0), LevelMax);
    }

    /// <summary>The first permanent purchase adds a flat 40 % to damage on top of the step.</summary>
    public static float GetMultileDamage(int indexFC) => GetLevelIndex(indexFC) != 0 ? 1.4f : 1f;

    public static string GetNameFC(int indexFC) => indexFC switch
    {
        1 => NameEnemyFireCracker.name_FireCracker1,
        2 => NameEnemyFireCracker.name_FireCracker2,
        3 => NameEnemyFireCracker.name_FireCracker3,
        4 => NameEnemyFireCracker.name_FireCracker4,
        5 => NameEnemyFireCracker.name_FireCracker5,
        _ => NameEnemyFireCracker.name_FireCracker6,
    };

    /// <summary>Damage per hit of a placed gun of this kind at an in-battle level, with the permanent upgrade applied.</summary>
    public static float GetDamageFC(int indexFC, int levelIndex)
    {
        var product = GetLevelMultileFC(indexFC) * SetInformation.getInforFC(indexFC).lis_Damage[levelIndex] * GetMultileDamage(indexFC);
        return Extension.Round(product, 0) / 100f;
    }

    /// <summary>Firing radius of a placed gun of this kind at an in-battle level, with the permanent upgrade applied.</summary>
    public static float GetRangerFC(int indexFC, int levelIndex)
    {
        var product = GetLevelMultileFC(indexFC) * SetInformation.getInforFC(indexFC).lis_Ranger[levelIndex];
        return Extension.Round(product, 0) / 100f;
    }

    /// <summary>Kinds 1..15, 17 and 18 as asked; anything else is the B-MEGADESTROY.</summary>
    public static InformationEnemy GetInformationEnemy(int index)
    {
        var kind = index is >= 1 and <= 18 ? index : 16;
        return new InformationEnemy(NameEnemyFireCracker.EnemyNames[kind - 1]);
    }

    /// <summary>A map for a gift battle: early maps while few are unlocked, the middle of the board later.</summary>
    public static int GetMapGift() => GameState.GetMapMax() <= 10 ? MapCatalogue.Draw(2, 19) : MapCatalogue.Draw(10, 49);

    public static int GetMapBouseIndex() => BonusMap;
}

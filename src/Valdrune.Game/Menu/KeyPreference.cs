/*
 * Builds the int, float and string tables of preference keys with their defaults. Each call
 * returns a new dictionary, so a caller can change its own without altering the next one. Numbered
 * keys come from loops over Items, GunKinds and GameState.CountMap, so raising a count adds keys.
 */
namespace Valdrune.Game.Menu;

/// <summary>The keys the cloud backup copies, each with the default used when it was never written.</summary>
public static class KeyPreference
{
    private const int Items = 8;
    private const int GunKinds = 6;

    public static Dictionary<string, int> GetKeyInt()
    {
        var keys = new Dictionary<string, int>
        {
            ["Item7First"] = 1,
            ["FirstItem6"] = 0,
            ["CheckBugSound111"] = 1,
            ["SoundNormal"] = 1,
            ["SoundTrack"] = 1,
            ["Coin"] = 0,
        };
        for (var k = 1; k <= Items; k++)
        {
            keys["item" + k] = 0;
            keys["GiftItem" + k] = 0;
        }
        keys["Item8First"] = 1;
        keys["NumberDisplayRate"] = 0;
        keys["PlayerHack"] = 0;
        keys["Map"] = 1;
        keys["DisplayPobupWarring"] = 1;
        keys["starMission"] = -10;
        // The numbers 1 to 3 each get their own map progress keys beside the plain ones below.
        // Star keys put the map first, so map 5 under number 2 is NumberStar5_2, and
        // SetMapTargetttt takes its number without an underscore. MapMax_ starts at 2, the plain
        // MapMax at 1.
        for (var i = 1; i <= 3; i++)
        {
            keys["starMission_" + i] = -10;
            keys["Wined_" + i] = -10;
            keys["SetMapTargetttt" + i] = -1;
            keys["MapMax_" + i] = 2;
            for (var j = 1; j <= GameState.CountMap; j++) keys["NumberStar" + j + "_" + i] = 0;
        }
        keys["Wined"] = 0;
        keys["MapMax"] = 1;
        keys["SetMapTargetttt"] = -1;
        for (var j = 1; j <= GameState.CountMap; j++) keys["NumberStar" + j] = 0;
        keys["userScore"] = 0;
        return keys;
    }

    public static Dictionary<string, float> GetKeyFloat()
    {
        var keys = new Dictionary<string, float> { ["Sound"] = 1f };
        for (var n = 1; n <= GunKinds; n++) keys["FireCrackerrrr" + n] = 1f;
        return keys;
    }

    public static Dictionary<string, string> GetKeyString() => new()
    {
        ["VersionBackup"] = "Invalid",
        ["userID"] = "",
        ["Language"] = "English",
    };
}

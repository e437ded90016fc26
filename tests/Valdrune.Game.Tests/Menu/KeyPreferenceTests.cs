/*
 * Pins the key catalogue that KeyPreference returns: the number of keys, their default values,
 * their order and the independence of each returned dictionary. The getters are static and are
 * called directly, with no host or saved profile to prepare. Adding, removing or moving a key
 * there means adjusting the counts and positions expected here.
 */
using Valdrune.Game.Menu;

namespace Valdrune.Game.Tests.Menu;

public sealed class KeyPreferenceTests
{
    [Fact]
    public void The_backup_catalogue_holds_396_integer_7_float_and_3_string_keys()
    {
        Assert.Equal(396, KeyPreference.GetKeyInt().Count);
        Assert.Equal(7, KeyPreference.GetKeyFloat().Count);
        Assert.Equal(3, KeyPreference.GetKeyString().Count);
    }

    /// <summary>
    /// A suffix can change the default: MapMax starts at 1 but MapMax_1 at 2, and Wined at 0 but
    /// Wined_3 at -10, so a suffixed key cannot borrow the bare key's value.
    /// </summary>
    [Theory]
    [InlineData("Item7First", 1)]
    [InlineData("CheckBugSound111", 1)]
    [InlineData("Coin", 0)]
    [InlineData("GiftItem8", 0)]
    [InlineData("Map", 1)]
    [InlineData("DisplayPobupWarring", 1)]
    [InlineData("starMission", -10)]
    [InlineData("starMission_2", -10)]
    [InlineData("Wined_3", -10)]
    [InlineData("SetMapTargetttt1", -1)]
    [InlineData("MapMax_1", 2)]
    [InlineData("NumberStar88_3", 0)]
    [InlineData("Wined", 0)]
    [InlineData("MapMax", 1)]
    [InlineData("SetMapTargetttt", -1)]
    [InlineData("userScore", 0)]
    public void Integer_defaults(string key, int value) => Assert.Equal(value, KeyPreference.GetKeyInt()[key]);

    [Fact]
    public void Keys_come_in_the_listed_order()
    {
        var keys = KeyPreference.GetKeyInt().Keys.ToList();
        Assert.Equal(["Item7First", "FirstItem6", "CheckBugSound111", "SoundNormal", "SoundTrack", "Coin", "item1", "GiftItem1", "item2"], keys.Take(9));
        // Looks at indexes 28 to 32, which pins where the keys ending in 1 begin.
        Assert.Equal(["starMission_1", "Wined_1", "SetMapTargetttt1", "MapMax_1", "NumberStar1_1"], keys.Skip(28).Take(5));
        Assert.Equal(["NumberStar88", "userScore"], keys.TakeLast(2));
        Assert.Equal(["Sound", "FireCrackerrrr1", "FireCrackerrrr6"], new[] { 0, 1, 6 }.Select(i => KeyPreference.GetKeyFloat().Keys.ElementAt(i)));
        Assert.Equal(new Dictionary<string, string> { ["VersionBackup"] = "Invalid", ["userID"] = "", ["Language"] = "English" }, KeyPreference.GetKeyString());
    }

    [Fact]
    public void Every_call_builds_a_fresh_dictionary()
    {
        var first = KeyPreference.GetKeyInt();
        // If the dictionary were shared between calls, this 99 would come back as the default of
        // Coin.
        first["Coin"] = 99;
        Assert.Equal(0, KeyPreference.GetKeyInt()["Coin"]);
    }
}

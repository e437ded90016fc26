/*
 * Checks the saved player state: map progress, stars and target for each difficulty, the profile
 * values, the friend list and the values shared between difficulties. Tests choose a difficulty
 * through GameData, write through GameState and often read the raw Prefs keys, so the exact key
 * names are part of what is being checked. The host is built as a field before the constructor
 * body calls GameStatics.Clear, and it is disposed after each test.
 */
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>
/// Sharing the xUnit collection keeps these tests from running in parallel with others in it, which
/// matters because GameState, GameData and Prefs are reached through static members.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class GameStateTests : IDisposable
{
    private readonly BattleHost battle = new();

    public GameStateTests() => GameStatics.Clear();

    public void Dispose() => battle.Dispose();

    private static Sprite Picture() => Sprite.Whole(new Texture("face", 1, 1, new byte[4]));

    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 2, 5)]
    [InlineData(3, 2, 5)]
    public void A_fresh_profile_per_difficulty(int factor, int mapMax, int starsOfMap1)
    {
        // levelKcoin selects the difficulty here. Factors 2 and 3 begin with map 2 open and five
        // stars on map 1, while factor 1 begins at map 1 with none.
        GameData.levelKcoin = factor;
        Assert.Equal(mapMax, GameState.GetMapMax());
        Assert.Equal(starsOfMap1, GameState.GetStar(1));
        Assert.Equal(0, GameState.GetStar(2));
        // With no target stored, the target falls back to the highest open map.
        Assert.Equal(mapMax, GameState.GetMapTarget(null));
    }

    /// <summary>
    /// The suffixes are not uniform: factor 1 has none, map max and stars add "_2", but the target
    /// adds a bare "2". Changing one of these would leave existing saves unread.
    /// </summary>
    [Theory]
    [InlineData(1, "MapMax", "SetMapTargetttt", "NumberStar7")]
    [InlineData(2, "MapMax_2", "SetMapTargetttt2", "NumberStar7_2")]
    [InlineData(3, "MapMax_3", "SetMapTargetttt3", "NumberStar7_3")]
    public void Each_difficulty_writes_its_own_keys(int factor, string mapMax, string target, string stars)
    {
        GameData.levelKcoin = factor;
        GameState.SetMapMax(9);
        GameState.SetMapTarget(6);
        GameState.SetStar(7, 4);
        Assert.Equal((9, 6, 4), (Prefs.GetInt(mapMax), Prefs.GetInt(target), Prefs.GetInt(stars)));
        // Moves to a different difficulty to show that the 9 and the 4 just written do not show
        // through there.
        GameData.levelKcoin = factor == 1 ? 2 : 1;
        Assert.NotEqual(9, GameState.GetMapMax());
        Assert.Equal(0, GameState.GetStar(7));
    }

    [Fact]
    public void Map_max_for_an_explicit_factor()
    {
        // Writes the key of factor 3 alone, so factors 1 and 2 must answer with their own defaults
        // while 3 returns the stored 12.
        Prefs.SetInt("MapMax_3", 12);
        Assert.Equal(1, GameState.GetMapMax(1));
        Assert.Equal(2, GameState.GetMapMax(2));
        Assert.Equal(12, GameState.GetMapMax(3));
    }

    [Fact]
    public void Setting_the_target_runs_the_stored_callback_once()
    {
        var calls = 0;
        // GetMapTarget also keeps the callback it is given; the next SetMapTarget runs it and lets
        // go of it, so the second set leaves the count at 1.
        Assert.Equal(1, GameState.GetMapTarget(() => calls++));
        GameState.SetMapTarget(4);
        Assert.Equal(1, calls);
        Assert.Equal(4, GameState.GetMapTarget(null));
        GameState.SetMapTarget(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Profile_values_and_their_defaults()
    {
        Assert.Equal((0, "", ""), (GameState.GetUserScore(), GameState.GetUserName(), GameState.GetUserID()));
        GameState.SetUserScore(17);
        GameState.SetUserName("Ana");
        GameState.SetUserID("42");
        Assert.Equal((17, "Ana", "42"), (Prefs.GetInt("userScore"), Prefs.GetString("userName"), Prefs.GetString("userID")));
    }

    [Fact]
    public void Friends_need_a_name_and_a_picture_and_scores_update_the_first_match()
    {
        GameState.AddFriend("", "1", 3, Picture());
        GameState.AddFriend("Bo", "1", 3, null);
        Assert.Empty(GameState.GetLisObjFriend());
        // Both entries carry id "7", since adding does not reject a repeated id. The new score
        // goes to the earlier one, giving 30 and 5, and the unknown id changes nothing.
        GameState.AddFriend("Bo", "7", 3, Picture());
        GameState.AddFriend("Bo again", "7", 5, Picture());
        GameState.SetFriendNewScore("7", 30);
        GameState.SetFriendNewScore("nobody", 99);
        Assert.Equal([30, 5], GameState.GetLisObjFriend().Select(f => f.score));
    }

    [Fact]
    public void Map_and_difficulty_are_shared_by_all_difficulties()
    {
        GameData.SetLevelMap(EnumLevelMap.hard);
        Prefs.SetInt("Map", 8);
        GameData.SetLevelMap(EnumLevelMap.veryHard);
        Assert.Equal(8, Prefs.GetInt("Map", 1));
        Assert.Equal(EnumLevelMap.veryHard, GameData.GetLevelMap());
    }
}

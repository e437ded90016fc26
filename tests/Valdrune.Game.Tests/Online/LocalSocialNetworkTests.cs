/*
 * Runs the local social network against a friends file and pictures written into a temporary
 * battle folder, so a login needs no outside service. The constructor lays out the folder first
 * and only then creates the network; each test then calls one entry point and reads what it left
 * behind. Results show up in three places: the recorded steps, the static GameState and Prefs, and
 * the events file with one JSON object a line. Because GameState and Prefs are static, the class
 * belongs to the battle collection, whose tests do not run in parallel with each other.
 */
using System.Text.Json;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Online;

/// <summary>The social network of the friends file: the login chain, the friend store, the analytics events.</summary>
[Collection(BattleCollection.Name)]
public sealed class LocalSocialNetworkTests : IDisposable
{
    private readonly BattleHost battle = new();
    private readonly LocalSocialNetwork social;

    public LocalSocialNetworkTests()
    {
        var pictures = Directory.CreateDirectory(Path.Combine(battle.folder, FriendsFile.PictureFolder)).FullName;
        // Real, decodable images are needed because the login loads the pictures into sprites.
        foreach (var name in new[] { "me", "mira", "tomas" }) WritePng(Path.Combine(pictures, name + ".png"));
        // Three entries are there to be refused by the friend store: one has no picture, one has
        // an id that climbs out of a folder, one has a picture path that does. Sly points at the
        // existing mira.png, so only the id can be what keeps it out.
        Friends("""
            {"me":{"id":"me-1","name":"Ana","picture":"me.png"},
             "friends":[{"id":"f-mira","name":"Mira","score":4,"picture":"mira.png"},
                        {"id":"f-tomas","name":"Tomas","score":7,"picture":"tomas.png"},
                        {"id":"f-nopic","name":"Nopic","score":3,"picture":""},
                        {"id":"../x","name":"Sly","score":2,"picture":"mira.png"},
                        {"id":"f-path","name":"Path","score":2,"picture":"../../etc/x.png"}]}
            """);
        social = new LocalSocialNetwork(battle.folder);
    }

    public void Dispose() => battle.Dispose();

    /// <summary>
    /// Replaces the whole file. Tests also call it after the network exists, which works because
    /// the file is read when a call needs it and not just at construction.
    /// </summary>
    private void Friends(string json) => File.WriteAllText(Path.Combine(battle.folder, FriendsFile.FileName), json);

    private static void WritePng(string path)
    {
        using var bitmap = new SkiaSharp.SKBitmap(32, 32);
        bitmap.Erase(SkiaSharp.SKColors.CornflowerBlue);
        using var data = bitmap.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    [Fact]
    public void The_login_chain_runs_in_order_and_the_asked_action_waits_for_the_picture()
    {
        Assert.False(social.isLoggedIn);
        // The saved map progress is what the login posts as the player's score, hence the 6 in the
        // expected steps and in GetUserScore.
        Prefs.SetInt("MapMax", 6);
        var invitedWithPicture = false;
        // The callback samples the sprite at the moment it runs, so the flag is true only if the
        // picture arrived before the asked action.
        social.FBLogin(() => invitedWithPicture = GameState.GetUserSprite() != null);
        Assert.True(invitedWithPicture);
        // Only the first six steps are compared; whatever the login records after showing the user
        // is left open.
        Assert.Equal(["login read public_profile,user_friends", "login publish publish_actions", "POST /me/scores 6", "GET /me", "GET /me/picture", "user shown"],
            social.steps.Take(6));
        Assert.True(social.isLoggedIn);
        Assert.Equal(("me-1", "Hi, Ana", 6), (GameState.GetUserID(), GameState.GetUserName(), GameState.GetUserScore()));
    }

    [Fact]
    public void A_friend_joins_the_store_once_with_its_picture_and_later_reads_only_update_the_score()
    {
        social.FBLogin(() => { });
        var friends = GameState.GetLisObjFriend();
        // The player's own entry is treated like any other; no picture, an unsafe id or picture path: left out.
        Assert.Equal(["me-1", "f-mira", "f-tomas"], friends.Select(f => f.id));
        // The source images are 32 pixels wide, so a width of 128 shows that the sprite was scaled
        // up on loading.
        Assert.All(friends, f => Assert.Equal(128, f.sprite!.texture.width));
        // Only Mira has score 4, so the replacement changes one entry. The list fetched before the
        // second read must show the 9, which means entries are updated in place and callers may
        // hold on to the list; a count still at 3 rules out duplicates.
        Friends(File.ReadAllText(Path.Combine(battle.folder, FriendsFile.FileName)).Replace("\"score\":4", "\"score\":9"));
        social.GetScores(() => { });
        Assert.Equal([9], friends.Where(f => f.id == "f-mira").Select(f => f.score));
        Assert.Equal(3, friends.Count);
    }

    [Fact]
    public void Without_the_player_in_the_friends_file_the_login_stops_logged_out()
    {
        Friends("{\"friends\":[]}");
        social.FBLogin(() => throw new InvalidOperationException("must not run"));
        Assert.False(social.isLoggedIn);
        // The chain ends after the read permission: nothing is published, posted or fetched for a
        // player the file does not name.
        Assert.Equal(["login read public_profile,user_friends"], social.steps);
    }

    [Fact]
    public void An_invitation_goes_to_the_file_s_friends_and_into_the_events_file()
    {
        social.OnInviteFriendClicked();
        // Single also checks that one invitation to several friends writes one event line, not one
        // line a friend.
        using var doc = JsonDocument.Parse(File.ReadAllLines(Path.Combine(battle.folder, LocalSocialNetwork.EventsFile)).Single());
        Assert.Equal("App_Request", doc.RootElement.GetProperty("name").GetString());
        // Nopic is invited although the friend store leaves it out: a missing picture matters only
        // for the store, while a bad id or picture path excludes an entry here as well.
        Assert.Equal(["Mira", "Tomas", "Nopic"], doc.RootElement.GetProperty("parameters").GetProperty("to").EnumerateArray().Select(e => e.GetString()));
    }

    /// <summary>
    /// The level picks the end of the name, and levels above 3 share the name of level 3. The key
    /// is the map's group of ten, with 1 to 9 as the first group: 189 gives Map_180_189. Map 250
    /// lies past the last group and falls into Map_190_199, yet the logged value stays 250.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 9, "Thang_Che_Do_Trung_Binh", "Map_1_9")]
    [InlineData(false, 2, 10, "Thua_Che_Do_Kho", "Map_10_19")]
    [InlineData(true, 3, 189, "Thang_Che_Do_Rat_Kho", "Map_180_189")]
    [InlineData(false, 7, 250, "Thua_Che_Do_Rat_Kho", "Map_190_199")]
    public void Analytics_events_are_appended_with_their_names(bool win, int level, int map, string name, string key)
    {
        if (win) social.LogEventMapWin(map, level);
        else social.LogEventMapFalse(map, level);
        var line = File.ReadAllLines(Path.Combine(battle.folder, LocalSocialNetwork.EventsFile)).Single();
        using var doc = JsonDocument.Parse(line);
        Assert.Equal(name, doc.RootElement.GetProperty("name").GetString());
        Assert.Equal(map, doc.RootElement.GetProperty("parameters").GetProperty(key).GetInt32());
    }

    /// <summary>
    /// Options are appended after "?g" only when there are any, so with none given the path stays
    /// bare. Empty strings count as not given, and asking for the address alone adds
    /// redirect=false.
    /// </summary>
    [Theory]
    [InlineData("128", "128", "", false, "/f1/picture?g&width=128&height=128")]
    [InlineData("", "", "square", true, "/f1/picture?g&type=square&redirect=false")]
    [InlineData("", "", "", false, "/f1/picture")]
    public void The_picture_path(string width, string height, string type, bool onlyUrl, string path) =>
        Assert.Equal(path, LocalSocialNetwork.GetPictureQuery("f1", width, height, type, onlyUrl));
}

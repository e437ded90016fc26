/*
 * Checks the rules that decide where a backup may go: which player ids can form a node path, which
 * database addresses are accepted, and how a player name becomes a default id.
 */
using Valdrune.Game.Online;

namespace Valdrune.Game.Tests.Online;

public sealed class CloudPathTests
{
    [Theory]
    [InlineData("ana", "Backup/ana")]
    [InlineData("Player_2-b", "Backup/Player_2-b")]
    [InlineData("", null)]
    [InlineData("..", null)]
    [InlineData("a/b", null)]
    [InlineData("a?x=1", null)]
    [InlineData("a#b", null)]
    [InlineData("a.json", null)]
    [InlineData("a b", null)]
    [InlineData("ä", null)]
    [InlineData(null, null)]
    public void Only_a_plain_id_names_a_backup_node(string? id, string? path)
    {
        Assert.Equal(path, CloudPath.Backup(id, out var failure));
        // A failure text must come with each refusal and be absent on success, so callers can rely
        // on either value.
        Assert.Equal(path == null, failure != null);
    }

    /// <summary>
    /// Tests both sides of the limit: 64 characters pass, 65 do not.
    /// </summary>
    [Fact]
    public void An_id_stops_at_64_characters() =>
        Assert.Equal((true, false), (CloudPath.IsValidId(new string('a', 64)), CloudPath.IsValidId(new string('a', 65))));

    [Theory]
    [InlineData("https://db.example.org/", true)]
    [InlineData("http://127.0.0.1:9000/", true)]
    [InlineData("http://db.example.org/", false)] // the token would travel in the clear
    [InlineData("https://db.example.org/?auth=abc", false)]
    [InlineData("https://user:pw@db.example.org/", false)]
    [InlineData("file:///tmp/db", false)]
    [InlineData("db.example.org", false)]
    public void A_remote_database_is_https_or_this_machine(string url, bool usable) =>
        Assert.Equal(usable, CloudSettings.RemoteBase(url, out _) != null);

    /// <summary>
    /// Lower case and a hyphen for the space leave only characters that the id check accepts.
    /// </summary>
    [Theory]
    [InlineData("Ana Lee", "ana-lee")]
    [InlineData("Player", "player")]
    public void The_default_id_is_the_name_made_plain(string name, string id) => Assert.Equal(id, LocalPlayGamesService.DefaultId(name));
}

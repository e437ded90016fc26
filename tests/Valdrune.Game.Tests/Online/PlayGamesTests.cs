/*
 * Checks the play-games layer in three parts: the static GoogleServices front over a local
 * gateway, the achievements worked out from saved progress, and the text rows of the invitation
 * screen. The gateway is a static field, so a test that wants one installs it through Gateway, and
 * Dispose clears it again. Saved progress goes through the static Prefs, which is why the class
 * sits in the battle collection.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.Online;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Online;

/// <summary>The play-games gateway over the local profile: sign-in, scores kept at their best, the screens, the achievements' rules.</summary>
[Collection(BattleCollection.Name)]
public sealed class PlayGamesTests : IDisposable
{
    private readonly BattleHost battle = new();

    public void Dispose()
    {
        // The field outlives the test object; left set, it would give the next test a gateway it
        // did not ask for.
        GoogleServices.service = null;
        battle.Dispose();
    }

    /// <summary>
    /// Installs the service before the component is created, because the component signs in through
    /// it while starting. The two steps give the sign-in answer time to land, so callers can check
    /// Authenticated at once.
    /// </summary>
    private LocalPlayGamesService Gateway()
    {
        var service = new LocalPlayGamesService(battle.folder);
        GoogleServices.service = service;
        new GameObject("GoogleServices").AddComponent<GoogleServices>();
        battle.Step(2);
        return service;
    }

    [Fact]
    public void Without_a_gateway_sign_in_answers_false_and_scores_go_nowhere()
    {
        // Starts as null so that a callback that never ran is told apart from one that answered
        // false: Assert.False also fails on null.
        bool? answer = null;
        GoogleServices.SignInService(ok => answer = ok);
        GoogleServices.ReportScore("board", 5, _ => throw new InvalidOperationException("must not answer"));
        Assert.False(answer);
        Assert.Null(GoogleServices.LoadUser());
    }

    [Fact]
    public void The_gateway_signs_in_the_local_profile_keeps_the_best_score_and_a_second_copy_goes()
    {
        var service = Gateway();
        Assert.True(GoogleServices.Authenticated);
        Assert.Equal(("player", "Player"), (GoogleServices.LoadUser()!.id, GoogleServices.LoadUser()!.userName));
        Assert.Same(GoogleServices.Instance, Valdrune.Game.Online.OnlineServices.playGames);
        var first = GoogleServices.Instance;
        // A second component, as a scene reload would create. After one step the first must still
        // be the instance.
        new GameObject("GoogleServices").AddComponent<GoogleServices>();
        battle.Step();
        Assert.Same(first, GoogleServices.Instance);

        GoogleServices.ReportScore("board", 7, null);
        // The lower score arrives later and must not replace the 7; the board keeps one entry for
        // the player.
        GoogleServices.ReportScore("board", 3, null);
        Assert.Equal([7L], service.leaderboard.Top("board").Select(e => e.score));
        // The file is valid JSON, but its id climbs out of a folder, so the whole board counts as
        // damaged: Top returns nothing and the file's content is kept under the ".damaged" name.
        File.WriteAllText(service.leaderboard.filePath, "{\"board\":[{\"id\":\"../x\",\"name\":\"x\",\"score\":1}]}");
        Assert.Empty(service.leaderboard.Top("board"));
        Assert.True(File.Exists(service.leaderboard.filePath + ".damaged"));
    }

    /// <summary>
    /// The first two rows differ only in MapMax, 1 against 2, and that one step unlocks exactly one
    /// achievement.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 2, 0, 0)]
    [InlineData(2, 2, 2, 0, 1)]
    [InlineData(11, 12, 7, 0, 4)]
    public void Achievements_follow_the_saved_progress(int normal, int hard, int veryHard, int stars, int unlocked)
    {
        Prefs.SetInt("MapMax", normal);
        Prefs.SetInt("MapMax_2", hard);
        Prefs.SetInt("MapMax_3", veryHard);
        for (var j = 1; j <= stars; j++) Prefs.SetInt("NumberStar" + j, 5);
        Assert.Equal(unlocked, LocalAchievements.Evaluate().Count(a => a.unlocked));
    }

    // Under the message and a blank row, one row a friend.
    [Theory]
    [InlineData(3, "", "")]
    [InlineData(6, "Sent to F5", "Sent to F6")]
    [InlineData(10, "Sent to F5", "... and 5 more")]
    public void A_list_longer_than_the_board_ends_with_how_many_did_not_fit(int friends, string seventh, string last)
    {
        var screen = new GameObject("Screen").AddComponent<PlayGamesScreen>();
        // Eight rows leave six for friends, rows 2 to 7. Six friends just fit, with F5 in row 6
        // and F6 in row 7. With ten, the last row is given up for the count: F1 to F5 are shown
        // and 10 - 5 = 5 are reported.
        screen.rows = Enumerable.Range(0, 8).Select(i => new GameObject("Row" + i).AddComponent<Engine.Rendering.TextMesh>()).ToArray<Engine.Rendering.TextMesh?>();
        screen.ShowInvitation("Title", "Message", Enumerable.Range(1, friends).Select(i => "F" + i).ToList());
        Assert.Equal((seventh, last), (screen.rows[6]!.text, screen.rows[7]!.text));
    }
}

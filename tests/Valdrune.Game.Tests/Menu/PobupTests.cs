/*
 * Battle results are replayed into GameState and Pobup without fighting, then read back either as
 * a code through GetStarMission or as the text the menu shows. Play turns a short script such as
 * "1:5 2:5 lose" into these calls, and MessageAfter opens the board of a MenuRig to get the
 * message. Results, stars and the static flags isStartGame and levelKcoin outlive a single call,
 * so they must be set before the board opens.
 */
using Valdrune.Engine.Core;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The unlock rule and the message each battle result leads to, on the shipped menu.</summary>
[Collection(BattleCollection.Name)]
public sealed class PobupTests : IDisposable
{
    private readonly MenuRig m = new();

    public void Dispose() => m.Dispose();

    /// <summary>What the battle does on a regular win: stars only ever raised, then the result for the missions.</summary>
    private static void Win(int map, int stars)
    {
        // The stars are stored before SetAddMap because the unlock rule counts them. A poorer
        // replay changes nothing: after 1:2 a win of 1:1 leaves two stars.
        if (GameState.GetStar(map) < stars) GameState.SetStar(map, stars);
        Pobup.SetAddMap(map);
    }

    /// <summary>Plays "map:stars" wins (or "lose") in turn.</summary>
    private static void Play(string sequence)
    {
        // Empty entries are removed, so an empty script plays nothing and stands for a fresh
        // profile.
        foreach (var step in sequence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // A loss only replaces the stored result; stars and opened maps stay as the earlier
            // wins left them.
            if (step == "lose") Pobup.SetStarMission(Pobup.youLose);
            else
            {
                var parts = step.Split(':');
                Win(int.Parse(parts[0]), int.Parse(parts[1]));
            }
        }
    }

    /// <summary>
    /// With factor 1, "1:2 2:2" holds 4 stars where map 2 asks for 5, so map 3 stays shut and the
    /// code is 1, the map to replay. Raising map 1 to four stars makes 6 and opens map 3. In "1:1
    /// 1:5" the stars suffice, but map 2, the highest open one, has not been won, hence mapNotMax.
    /// </summary>
    [Theory]
    [InlineData(1, "1:1", 2, Pobup.youWin)]
    [InlineData(1, "1:2 2:2", 2, 1)]
    [InlineData(1, "1:2 2:2 1:4", 3, Pobup.youWin)]
    [InlineData(1, "1:1 1:5", 2, Pobup.mapNotMax)]
    [InlineData(1, "1:5 2:5 3:1", 4, Pobup.youWin)]
    [InlineData(1, "1:5 2:5 3:1 lose", 4, Pobup.youLose)]
    [InlineData(1, "1:1 2:1 2:4", 3, Pobup.youWin)]
    [InlineData(2, "2:1", 3, Pobup.youWin)]
    [InlineData(3, "2:1 3:1", 3, 3)]
    public void The_next_map_opens_once_the_highest_is_won_and_the_stars_reach_the_table(int factor, string sequence, int mapMax, int code)
    {
        GameData.levelKcoin = factor;
        Play(sequence);
        Assert.Equal(mapMax, GameState.GetMapMax());
        Assert.Equal(code, Pobup.GetStarMission());
        // The stored result belongs to the factor it was won under, so under any other value it
        // must read as nothing.
        GameData.levelKcoin = factor == 1 ? 2 : 1;
        Assert.Equal(Pobup.nothing, Pobup.GetStarMission());
    }

    [Fact]
    public void The_star_table_needs_nothing_at_map_1_and_covers_120_maps()
    {
        // The index is the map number minus one, so entry 20 belongs to map 21. The last entry,
        // 600, equals 120 maps at five stars each: the final map asks for a full score everywhere.
        Assert.Equal(120, Pobup.missionStar.Length);
        Assert.Equal([0, 5, 10, 14], Pobup.missionStar[..4]);
        Assert.Equal(90, Pobup.missionStar[20]);
        Assert.Equal(95, Pobup.missionStar[21]);
        Assert.Equal(170, Pobup.missionStar[36]);
        Assert.Equal([180, 190, 200, 205], Pobup.missionStar[37..41]);
        Assert.Equal(600, Pobup.missionStar[119]);
    }

    /// <summary>The menu after a battle: the board opens and the message for the stored result is shown.</summary>
    private string MessageAfter(string sequence)
    {
        // The order matters: the result must be stored before the board opens, and isStartGame
        // must be false, because the first message after a launch follows other rules.
        Play(sequence);
        Pobup.isStartGame = false;
        m.Open().OpenBoard();
        return Pobup.Instance!.shownText;
    }

    /// <summary>
    /// When stars are short, the message and the marker point to the lowest map below five stars:
    /// after "1:2 2:2 1:4 1:5" map 1 is full, so it is map 2. In "1:5 2:5 1:5" the 10 stars meet
    /// the table for map 3, so only winning that map is left to ask for.
    /// </summary>
    [Theory]
    [InlineData("", "Please select map 1 for play tutorial.", 1)]
    [InlineData("1:2 2:2", "You need to win 5 stars map 1", 1)]
    [InlineData("1:2 2:2 1:4 1:5", "You need to win 5 stars map 2", 2)]
    [InlineData("1:5 2:5 1:5", "You need to win map 3 to unlock map 4", 3)]
    [InlineData("1:2 2:2 1:1", "You need to win 5 stars map 1", 1)]
    public void A_mission_says_what_to_do_next_and_moves_the_marker(string sequence, string text, int target)
    {
        Assert.Equal(text, MessageAfter(sequence));
        Assert.Equal(target, GameState.GetMapTarget(null));
        Assert.True(Pobup.Instance!.isFlick || sequence == "");
    }

    [Fact]
    public void A_win_that_opens_a_map_praises_it_and_puts_the_marker_on_it()
    {
        var text = MessageAfter("1:5 2:5");
        // Any of the praise texts may come up, so the test builds all of them for map 3 and checks
        // that the shown one is among them.
        Assert.Contains(text, Enumerable.Range(1, Pobup.PraiseCount).Select(k => Pobup.PraiseText(k, 3)));
        Assert.Equal(3, GameState.GetMapTarget(null));
        Assert.False(Pobup.Instance!.isFlick);
    }

    [Theory]
    [InlineData("lose")]
    [InlineData("1:5 2:5 lose")]
    public void A_loss_gives_advice_and_leaves_the_marker(string sequence)
    {
        // The marker is set to 1 first. In the second case the wins have already opened map 3, yet
        // the loss is the latest result and must leave the marker where it was.
        GameState.SetMapTarget(1);
        var text = MessageAfter(sequence);
        Assert.Contains(text, Pobup.AdviceTexts);
        Assert.Equal(1, GameState.GetMapTarget(null));
    }

    [Fact]
    public void The_advice_keeps_its_curly_quotes()
    {
        Assert.Equal(18, Pobup.AdviceTexts.Length);
        Assert.Equal("Use \u201chellfire\u201d reasonably.", Pobup.AdviceTexts[2]);
        Assert.Equal("Select \u201cTarget type\u201d to elevate tatics.", Pobup.AdviceTexts[10]);
    }

    /// <summary>
    /// "1:5 2:5" brings praise after a battle, but here it gives the mission for map 4: at launch
    /// the message describes what is open now and passes over the stored result. Showing it clears
    /// isStartGame, so this happens once per launch.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("1:5 2:5", "You need to win map 3 to unlock map 4")]
    [InlineData("1:2 2:2", "You need to win 5 stars map 1")]
    [InlineData("1:1 1:5", "You need to win map 2 to unlock map 3")]
    public void The_first_message_after_launch_is_hidden_on_a_fresh_profile(string sequence, string text)
    {
        Play(sequence);
        m.Open().OpenBoard();
        Assert.Equal(text, Pobup.Instance!.shownText);
        Assert.False(Pobup.isStartGame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_shop_board_hides_the_message_while_it_is_out_and_brings_back_only_what_showed(bool firstAfterLaunch)
    {
        Pobup.isStartGame = firstAfterLaunch;
        m.Open().OpenBoard();
        var pobup = Pobup.Instance!.transform;
        // Only the direct children's own flags are read, in order, so the lists taken before,
        // during and after the shop can be compared place by place.
        bool[] Parts() => Enumerable.Range(0, pobup.childCount).Select(i => pobup.GetChild(i).gameObject.activeSelf).ToArray();
        var before = Parts();
        // The first message after a launch on a fresh profile is hidden; later ones show.
        Assert.All(before, shown => Assert.Equal(!firstAfterLaunch, shown));
        // The second of waiting after each tap lets the shop board finish sliding, since the
        // message is restored only when it has gone.
        m.b.Tap(NameButtonFaceSceneBegin.btnShop);
        m.b.Seconds(1);
        Assert.All(Parts(), Assert.False);
        m.b.Tap("MenuRoot/Popups/BoardShop/BtnClose");
        m.b.Seconds(1);
        Assert.Equal(before, Parts());
    }

    [Fact]
    public void Two_touches_on_empty_space_give_one_continuing_blink_that_ends_shown()
    {
        var text = MessageAfter("1:2 2:2");
        var line = Pobup.Instance!.textMission!.gameObject;
        var shown = new List<bool>();
        Pobup.Instance.FlickerTextMission();
        m.b.Step(3);
        Pobup.Instance.FlickerTextMission();
        // 25 frames last 0.5 s, while the six changes take 0.3 s, so the whole blink fits and the
        // line must be showing again at the end.
        for (var i = 0; i < 25; i++)
        {
            m.b.Step();
            shown.Add(line.activeSelf);
        }
        // Six changes 0.05 s (2.5 frames) apart after the second touch: three gaps, no overlap from the first.
        Assert.Equal(3, shown.Zip(shown.Skip(1)).Count(p => p.First && !p.Second));
        Assert.True(line.activeSelf);
        Assert.Equal(text, Pobup.Instance.shownText);
    }

    [Fact]
    public void Praise_is_not_blinking_and_an_empty_colour_list_still_gives_a_colour()
    {
        MessageAfter("1:1");
        var pobup = Pobup.Instance!;
        // With no colours to choose from, the message must still be drawn fully opaque instead of
        // failing on an empty list.
        pobup.lis_ColorWin.Clear();
        pobup.DisplayPobupMission();
        Assert.Equal(1f, pobup.textMission!.color.a);
        pobup.FlickerTextMission();
        m.b.Step(20);
        Assert.True(pobup.textMission.gameObject.activeSelf);
    }
}

/*
 * Checks the balance report on outcome lists made by hand, so no battle is played here. The Battle
 * helper builds one outcome from a map, a difficulty, a level and a result. The tests feed lists
 * of them to the ladder queries, the Markdown writer and the plot. The expected texts follow from
 * a simple rule for which level wins which map, so a change to that rule changes the expected
 * totals too.
 */
using SkiaSharp;
using Valdrune.Game.Autoplay;

namespace Valdrune.Game.Tests.Autoplay;

public sealed class BalanceReportTests
{
    /// <summary>
    /// Level 0 stands for the idle strategy and is named "none". A lost battle gets 0 stars
    /// whatever the caller passes.
    /// </summary>
    private static BattleOutcome Battle(int map, string difficulty, int skill, bool won, int stars = 3) =>
        new(map, difficulty, skill == 0 ? "none" : "basic", skill, won, won ? stars : 0, won ? 20 : 0, 10, 10, 300, 7500, 900, 1, 2, 0);

    [Theory]
    [InlineData(new[] { false, false, true, true, true }, 3, new int[0])]
    [InlineData(new[] { true, true, true, true, true }, 1, new int[0])]
    [InlineData(new[] { false, false, false, false, false }, BalanceReport.NoLevel, new int[0])]
    // A lucky low level counts: the player who can win it that way feels the map as that easy; the levels above it
    // that lost are where the ladder was not monotone.
    [InlineData(new[] { false, true, false, true, false }, 2, new[] { 3, 5 })]
    public void The_lowest_level_is_the_lowest_that_wins(bool[] wins, int lowest, int[] lostAbove)
    {
        // The flag at index i is the result of level i + 1. The two appended wins are decoys:
        // level 0 on the same map, and level 1 on another difficulty. The first row gives 3 only
        // if both are ignored.
        var outcomes = wins.Select((w, i) => Battle(4, "hard", i + 1, w)).Append(Battle(4, "hard", 0, true)).Append(Battle(4, "normal", 1, true)).ToList();
        Assert.Equal(lowest, BalanceReport.LowestWinning(outcomes, 4, "hard"));
        Assert.Equal(lostAbove, BalanceReport.LostAboveAWin(outcomes, 4, "hard"));
    }

    /// <summary>
    /// Index 0 is map 10. In the second row map 10 needs level 3 and map 20 needs 2, so 10 is
    /// named; map 11 needs 1 and map 21 needs 5, so 11 is not. Three maps have none ten later to
    /// compare with.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 2, 2, 3, 3, 3, 4, 4, 5, 5, 5 }, new int[0])]
    [InlineData(new[] { 3, 1, 1, 1, 1, 1, 1, 1, 1, 1, 2, 5 }, new[] { 10 })]
    [InlineData(new[] { 1, 1, 1 }, new int[0])]
    public void A_map_harder_than_the_one_ten_after_it_is_named(int[] lowest, int[] named) =>
        Assert.Equal(named, BalanceReport.HarderThanTenLater(lowest, firstMap: 10));

    [Fact]
    public void A_worker_line_reads_back_as_the_outcome_it_was()
    {
        var outcome = Battle(12, "veryHard", 4, true, stars: 5);
        Assert.Equal(outcome, BalanceReport.ReadLine(System.Text.Json.JsonSerializer.Serialize(outcome)));
        // Plain text and broken JSON both read as null instead of throwing, so worker output may
        // mix other lines with the outcomes.
        Assert.Null(BalanceReport.ReadLine("map 1 normal basic: won"));
        Assert.Null(BalanceReport.ReadLine("{ not json"));
    }

    [Fact]
    public void The_report_shows_the_curve_the_totals_and_a_row_per_map()
    {
        var outcomes = new List<BattleOutcome>();
        foreach (var d in BalanceReport.Difficulties.Select(d => d.ToString()))
            for (var map = 1; map <= 12; map++)
            {
                // Integer division makes the needed level 1 on maps 1 to 3, 2 on maps 4 to 7, 3 on
                // maps 8 to 11 and 4 on map 12. Levels 1, 2 and 3 thus win 3, 7 and 11 maps, and
                // the higher ones all 12.
                outcomes.AddRange(SkillLevel.Ladder.Select(s => Battle(map, d, s.level, s.level >= 1 + map / 4)));
                outcomes.Add(Battle(map, d, 0, false));
            }
        var text = BalanceMarkdown.Write(outcomes, "balance.png", TimeSpan.FromMinutes(3));

        Assert.Contains("![Lowest winning level per map](balance.png)", text);
        var above = string.Concat(Enumerable.Repeat(" 12 won, 36★ |", SkillLevel.Ladder.Length - 3));
        Assert.Contains($"| normal | 3 won, 9★ | 7 won, 21★ | 11 won, 33★ |{above} 0 won, 0★ | none | 0 of {12 * (SkillLevel.Ladder.Length - 1)} |", text);
        // Map 8 needs level 3, so levels 1 and 2 show a dot and the rest their stars; the last dot
        // is the lost idle battle.
        Assert.Contains("| 8 | 3 | · | · |" + string.Concat(Enumerable.Repeat(" 3★ |", SkillLevel.Ladder.Length - 2)) + " · |", text);
        // Both difficulties got the same results, so no map may count as harder.
        Assert.Contains("hard needs a higher level than normal on 0 maps, the same on 12", text);
    }

    [Fact]
    public void The_plot_is_a_picture_of_the_expected_size()
    {
        var png = BalancePlot.Png([("normal", [1, 2, 2, 3]), ("hard", [2, 2, 3, BalanceReport.NoLevel])], firstMap: 1);
        using var bitmap = SKBitmap.Decode(png);
        Assert.Equal((BalancePlot.Width, BalancePlot.Height), (bitmap.Width, bitmap.Height));
        // The normal line is drawn in its green somewhere on the picture.
        var green = Enumerable.Range(0, bitmap.Width).SelectMany(x => Enumerable.Range(0, bitmap.Height).Select(y => bitmap.GetPixel(x, y))).Any(c => c.Green > 150 && c.Red < 90 && c.Blue < 110);
        Assert.True(green);
    }
}

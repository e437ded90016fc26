/*
 * Turns the outcomes of a balance run into one Markdown document, returned as a string. Write
 * works from top to bottom: the skill ladder, the totals, a comparison of neighbouring
 * difficulties, then a map-by-map table per difficulty. The totals loop also fills the lists of
 * lowest winning levels that the comparison reads, so it has to run first. What counts as a win, a
 * harder map or a fallen-back level is decided by BalanceReport; the private helpers only format.
 * Outcomes with skill 0 fill the "none" columns.
 */
using System.Text;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>The balance report's text: how to regenerate it, the totals, the curve's checks and one table per difficulty.</summary>
public static class BalanceMarkdown
{
    /// <summary>
    /// Needs at least one outcome, because the first map number is read below without a check.
    /// </summary>
    public static string Write(IReadOnlyCollection<BattleOutcome> outcomes, string plotFile, TimeSpan took)
    {
        // Positions in this list double as indexes into the lowest-level lists, so it must stay
        // sorted. The ten-map rule pairs entry i with entry i + 10 and names the map as first map
        // + i, which holds only for an unbroken run of map numbers.
        var maps = outcomes.Select(o => o.map).Distinct().Order().ToList();
        var text = new StringBuilder();
        text.AppendLine("# Balance");
        text.AppendLine();
        text.AppendLine($"How the autoplay bot fares on every map at every difficulty, at seed {BalanceReport.Seed}. Regenerate (it plays");
        text.AppendLine($"{outcomes.Count} battles, several maps at once; this run took {took.TotalMinutes:0.0} minutes) with");
        text.AppendLine("`dotnet run --project src/Valdrune.Desktop -c Release -- --headless --balance-report docs/BALANCE.md`.");
        text.AppendLine();
        text.AppendLine($"The basic bot plays at {SkillLevel.Ladder.Length} skill levels, each keeping what the one below does and doing one or two");
        text.AppendLine("things better; `none` places nothing. A map's *lowest level* is the lowest level that wins it (— when none does):");
        text.AppendLine("the curve the player feels. Each cell of the tables is the stars a level earned (· for a lost battle). One seed");
        text.AppendLine("is played, so a cell can move a star either way with a small change to a map, and a level can now and then lose");
        text.AppendLine("a battle that a lower one won: the totals count those.");
        text.AppendLine();
        text.AppendLine("| level | looks a second | spots weighed | mixes kinds | upgrades to | guns before it upgrades | Hell Fire | strikes | items |");
        text.AppendLine("|---|---|---|---|---|---|---|---|---|");
        // The rate counts 50 frames to the second, so a pause of 25 frames prints as 2. Zero spot
        // choices means no limit, as in BasicStrategy, hence "all".
        foreach (var s in SkillLevel.Ladder)
            text.AppendLine($"| {s.level} | {50f / s.thinkFrames:0.#} | {(s.spotChoices == 0 ? "all" : s.spotChoices)} | {Yes(s.mixesKinds)} | {s.upgradeTo} | {s.gunsBeforeUpgrades} | {Yes(s.hellFire)} | {Yes(s.strikes)} | {Yes(s.usesItems)} |");
        text.AppendLine();
        text.AppendLine($"![Lowest winning level per map]({plotFile})");
        text.AppendLine();
        text.AppendLine("## Totals");
        text.AppendLine();
        text.AppendLine("| difficulty | " + string.Join(" | ", SkillLevel.Ladder.Select(s => $"level {s.level}")) + " | none | maps harder than the one ten after | lost what a lower level won |");
        // The 3 covers the columns after the levels: none, the ten-map rule and the lost battles.
        // A column added to the header must be counted here too, or Markdown stops reading the
        // rows as a table.
        text.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", SkillLevel.Ladder.Length + 3)));
        var lowest = new Dictionary<string, List<int>>();
        foreach (var d in BalanceReport.Difficulties.Select(d => d.ToString()))
        {
            lowest[d] = maps.Select(m => BalanceReport.LowestWinning(outcomes, m, d)).ToList();
            var cells = SkillLevel.Ladder.Select(s => Total(outcomes.Where(o => o.difficulty == d && o.skill == s.level)))
                .Append(Total(outcomes.Where(o => o.difficulty == d && o.skill == 0)));
            var harder = BalanceReport.HarderThanTenLater(lowest[d], maps[0]);
            // The lowest level has none below it to fall behind, so each map gives one chance
            // fewer than there are levels: 10 maps and 5 levels would print "of 40".
            var fallsBack = maps.Sum(m => BalanceReport.LostAboveAWin(outcomes, m, d).Count);
            text.AppendLine($"| {d} | " + string.Join(" | ", cells) + $" | {(harder.Count == 0 ? "none" : string.Join(", ", harder))} | {fallsBack} of {maps.Count * (SkillLevel.Ladder.Length - 1)} |");
        }
        text.AppendLine();
        var names = BalanceReport.Difficulties.Select(d => d.ToString()).ToArray();
        for (var i = 1; i < names.Length; i++)
        {
            // Index k is the same map in both lists. NoLevel lies above the real levels, so a map
            // that only the harder difficulty leaves unwon counts as needing more.
            var above = maps.Select((_, k) => lowest[names[i]][k] > lowest[names[i - 1]][k]).Count(b => b);
            var level = maps.Select((_, k) => lowest[names[i]][k] == lowest[names[i - 1]][k]).Count(b => b);
            text.AppendLine($"{names[i]} needs a higher level than {names[i - 1]} on {above} maps, the same on {level}, a lower one on {maps.Count - above - level}.");
            text.AppendLine();
        }
        foreach (var d in names)
        {
            text.AppendLine($"## {d}");
            text.AppendLine();
            text.AppendLine("| map | lowest level | " + string.Join(" | ", SkillLevel.Ladder.Select(s => s.level.ToString())) + " | none |");
            text.AppendLine("|---|---|" + string.Concat(Enumerable.Repeat("---|", SkillLevel.Ladder.Length + 1)));
            foreach (var m in maps)
            {
                var row = outcomes.Where(o => o.map == m && o.difficulty == d).ToList();
                // A battle missing from the outcomes yields null here and leaves its cell blank,
                // which keeps the columns aligned.
                var cells = SkillLevel.Ladder.Select(s => Cell(row.FirstOrDefault(o => o.skill == s.level))).Append(Cell(row.FirstOrDefault(o => o.skill == 0)));
                var low = BalanceReport.LowestWinning(row, m, d);
                text.AppendLine($"| {m} | {(low == BalanceReport.NoLevel ? "—" : low)} | " + string.Join(" | ", cells) + " |");
            }
            text.AppendLine();
        }
        return text.ToString();
    }

    private static string Total(IEnumerable<BattleOutcome> battles)
    {
        var list = battles.ToList();
        return $"{list.Count(o => o.won)} won, {list.Sum(o => o.stars)}★{(list.Any(o => o.exceptions > 0) ? ", threw" : "")}";
    }

    private static string Yes(bool b) => b ? "yes" : "no";

    /// <summary>
    /// A win with 3 stars gives "3★", a loss "·", and a loss that also threw "· threw".
    /// </summary>
    private static string Cell(BattleOutcome? o) => o == null ? "" : (o.won ? $"{o.stars}★" : "·") + (o.exceptions > 0 ? " threw" : "");
}

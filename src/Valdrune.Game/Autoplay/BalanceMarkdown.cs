using System.Text;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>The balance report's text: how to regenerate it, the totals, the curve's checks and one table per difficulty.</summary>
public static class BalanceMarkdown
{
    public static string Write(IReadOnlyCollection<BattleOutcome> outcomes, string plotFile, TimeSpan took)
    {
        var maps = outcomes.Select(o => o.map).Distinct().Order().ToList();
        var text = new StringBuilder();
        text.AppendLine("# Balance");
        text.AppendLine();
        text.AppendLine($"How the autoplay bot fares on every map at every difficulty, at seed {BalanceReport.Seed}. Regenerate (it plays");
        text.AppendLine($"{outcomes.Count} battles, several maps at once; this run took {took.TotalMinutes:0.0} minutes) with");
        text.AppendLine("`dotnet run --project src/Valdrune.Desktop -c Release -- --headless --balance-report docs/BALANCE.md`.");
        text.AppendLine();
        text.AppendLine("The basic bot plays at five skill levels. Level 1 looks at the battle every second, buys any kind on the first");
        text.AppendLine("spot that sees road and never upgrades; level 2 weighs three spots and upgrades once; level 3 looks four times");
        text.AppendLine("a second, weighs every spot, mixes kinds and upgrades twice; level 4 upgrades all the way; level 5 looks ten");
        text.AppendLine("times a second, fires Hell Fire and uses its items and strikes. `none` places nothing. A map's *lowest level* is the lowest level that");
        text.AppendLine("wins it (— when none does): the curve the player feels. Each cell of the tables is the stars a level earned");
        text.AppendLine("(· for a lost battle). One seed is played, so a cell can move a star either way with a small change to a map.");
        text.AppendLine();
        text.AppendLine($"![Lowest winning level per map]({plotFile})");
        text.AppendLine();
        text.AppendLine("## Totals");
        text.AppendLine();
        text.AppendLine("| difficulty | " + string.Join(" | ", SkillLevel.Ladder.Select(s => $"level {s.level}")) + " | none | maps harder than the one ten after |");
        text.AppendLine("|---|" + string.Concat(Enumerable.Repeat("---|", SkillLevel.Ladder.Length + 2)));
        var lowest = new Dictionary<string, List<int>>();
        foreach (var d in BalanceReport.Difficulties.Select(d => d.ToString()))
        {
            lowest[d] = maps.Select(m => BalanceReport.LowestWinning(outcomes, m, d)).ToList();
            var cells = SkillLevel.Ladder.Select(s => Total(outcomes.Where(o => o.difficulty == d && o.skill == s.level)))
                .Append(Total(outcomes.Where(o => o.difficulty == d && o.skill == 0)));
            var harder = BalanceReport.HarderThanTenLater(lowest[d], maps[0]);
            text.AppendLine($"| {d} | " + string.Join(" | ", cells) + $" | {(harder.Count == 0 ? "none" : string.Join(", ", harder))} |");
        }
        text.AppendLine();
        var names = BalanceReport.Difficulties.Select(d => d.ToString()).ToArray();
        for (var i = 1; i < names.Length; i++)
        {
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

    private static string Cell(BattleOutcome? o) => o == null ? "" : (o.won ? $"{o.stars}★" : "·") + (o.exceptions > 0 ? " threw" : "");
}

using System.Globalization;
using System.Text;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Every map at every difficulty played by each strategy, written as the balance table: won or lost, stars
/// and health left. The file is written whole at the end, so an interrupted run leaves the old table standing.
/// </summary>
public static class BalanceReport
{
    public const int FirstMap = 1;
    public const int LastMap = 10;
    public const int Seed = 1;
    public static readonly string[] Strategies = [BasicStrategy.Name, IdleStrategy.Name];

    /// <summary>Plays the table, printing each battle's line on <paramref name="progress"/>; the outcomes in table order.</summary>
    public static List<BattleOutcome> Play(TextWriter progress)
    {
        var outcomes = new List<BattleOutcome>();
        foreach (var level in Enum.GetValues<EnumLevelMap>())
        foreach (var name in Strategies)
            outcomes.AddRange(AutoplayRunner.PlayRange(FirstMap, LastMap, level, AutoplayStrategy.Create(name)!, Seed, progress));
        return outcomes;
    }

    public static string Markdown(IReadOnlyCollection<BattleOutcome> outcomes)
    {
        var text = new StringBuilder();
        text.AppendLine("# Balance");
        text.AppendLine();
        text.AppendLine("How the autoplay bot fares on every map, at seed " + Seed + ". Regenerate with");
        text.AppendLine("`dotnet run --project src/Valdrune.Desktop -c Release -- --headless --balance-report docs/BALANCE.md`.");
        text.AppendLine("Each cell: result, stars (of 5), health left. `basic` buys guns near the busiest road, upgrades, uses");
        text.AppendLine("Hell Fire and calls waves early when safe; `none` places nothing.");
        text.AppendLine();
        text.AppendLine("Hard starts a battle with three times the money and enemies with 1.2 times the health; very hard with four");
        text.AppendLine("times the money (two thirds of it once that reaches 4000) and three times the health. A bot that spends its");
        text.AppendLine("money well turns the extra starting money into a defence that outgrows the tougher enemies on these ten");
        text.AppendLine("maps, so hard and very hard score about as well as normal here. The bot plays one seed: a cell can move a");
        text.AppendLine("star either way with a small change to a map.");
        foreach (var name in Strategies)
        {
            text.AppendLine();
            text.AppendLine($"## `{name}`");
            text.AppendLine();
            var levels = Enum.GetValues<EnumLevelMap>();
            text.AppendLine("| Map | " + string.Join(" | ", levels) + " |");
            text.AppendLine("|---|" + string.Concat(levels.Select(_ => "---|")));
            foreach (var map in outcomes.Where(o => o.strategy == name).Select(o => o.map).Distinct().Order())
            {
                var cells = levels.Select(l => outcomes.FirstOrDefault(o => o.strategy == name && o.map == map && o.difficulty == l.ToString()))
                    .Select(o => o == null ? "" : string.Create(CultureInfo.InvariantCulture, $"{o.result}, {o.stars}★, {o.health} hp{(o.exceptions > 0 ? ", threw" : "")}"));
                text.AppendLine($"| {map} | " + string.Join(" | ", cells) + " |");
            }
            var totals = levels.Select(l => outcomes.Where(o => o.strategy == name && o.difficulty == l.ToString()).ToList())
                .Select(l => $"{l.Count(o => o.won)} won, {l.Sum(o => o.stars)}★");
            text.AppendLine("| all | " + string.Join(" | ", totals) + " |");
        }
        return text.ToString();
    }

    /// <summary>Writes beside the target first and moves it into place.</summary>
    public static void Write(string path, string markdown)
    {
        var temp = path + ".tmp";
        File.WriteAllText(temp, markdown);
        File.Move(temp, path, overwrite: true);
    }
}

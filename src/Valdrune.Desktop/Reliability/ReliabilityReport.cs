/*
 * Runs the monkey, every fuzzer and the kill test one after another and keeps one row for each.
 * Play fills a new report: as a run ends, its summary goes to the lines writer and its counts,
 * verdict and time become a row, while the faults writer is handed to the runs themselves. The
 * clean property and Markdown work from those rows alone, so they can be read again without
 * running anything.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Valdrune.Game.Reliability;

namespace Valdrune.Desktop.Reliability;

/// <summary>The monkey, every fuzzer and the kill test, each run once at the given size, as the table in docs/RELIABILITY.md.</summary>
public sealed class ReliabilityReport
{
    /// <summary>
    /// Rows stay in the order the runs finished, which is also the order of the table.
    /// </summary>
    private readonly List<(string test, string what, string count, string result, bool clean, long milliseconds)> rows = [];

    /// <summary>
    /// One failed row spoils the whole report. With no rows yet it is true, because All holds on an
    /// empty list.
    /// </summary>
    public bool clean => rows.All(r => r.clean);

    public static ReliabilityReport Play(int monkeyEvents, int fuzzInputs, int kills, int seed, TextWriter lines, TextWriter faults)
    {
        var report = new ReliabilityReport();
        // One stopwatch serves all runs; it is restarted before each later one, so a row holds its
        // own time and not a running total.
        var clock = Stopwatch.StartNew();
        var monkey = new Monkey(DesktopGame.RegisterScenes, seed, faults).Run(monkeyEvents);
        lines.WriteLine(monkey.ToLine());
        report.rows.Add(("monkey", "random touches, drags, long presses, keys, back presses and wheel turns through every registered scene, scenes restarted as a player would",
            $"{monkey.events} events, {monkey.scenes} scenes",
            string.Create(CultureInfo.InvariantCulture, $"{monkey.exceptions} exceptions, slowest frame {monkey.slowestFrameMilliseconds:0.0} ms"), monkey.exceptions == 0, clock.ElapsedMilliseconds));
        // The same input count and seed go to each fuzzer, so a row can be repeated by running
        // that target alone with both.
        foreach (var target in Fuzzers.All)
        {
            clock.Restart();
            var fuzz = target.Run(fuzzInputs, seed, faults);
            lines.WriteLine(fuzz.ToLine());
            report.rows.Add(($"fuzz {fuzz.target}", target.description, $"{fuzz.inputs} inputs",
                $"{fuzz.refused} refused, {fuzz.escapes} escapes, {fuzz.lost} lost values", fuzz.clean, clock.ElapsedMilliseconds));
        }
        clock.Restart();
        var kill = KillTest.Run(kills, seed, faults);
        lines.WriteLine(kill.ToLine());
        report.rows.Add(("kill test", "the bot plays on one data folder and is killed with SIGKILL at a random moment; the preference file must load cleanly and be the last write reported",
            $"{kill.kills} kills, {kill.writes} writes", $"{kill.lost} lost, {kill.invalid} invalid", kill.clean, clock.ElapsedMilliseconds));
        return report;
    }

    public string Markdown()
    {
        var text = new StringBuilder();
        text.AppendLine("# Reliability");
        text.AppendLine();
        text.AppendLine("Written by `dotnet run --project src/Valdrune.Desktop -c Release -- --headless --reliability-report docs/RELIABILITY.md`");
        text.AppendLine("(sizes: `--monkey N`, `--inputs N` per fuzzer, `--kill-test K`; seed `--seed S`, 1 by default). Each run can be");
        text.AppendLine($"started alone: `--headless --monkey N`, `--headless --fuzz {string.Join('|', Fuzzers.Names)}|all --inputs N`, `--headless --kill-test K`.");
        text.AppendLine("The test suite runs short versions of each, so a regression fails the build.");
        text.AppendLine();
        text.AppendLine("| test | what it does | count | result | passed | wall time |");
        text.AppendLine("|---|---|---|---|---|---|");
        // The invariant culture keeps a point in the seconds on every machine: 1540 ms prints as
        // 1.5 s. Cells are written unescaped, so a row's text must hold no '|' of its own.
        foreach (var r in rows)
            text.AppendLine(string.Create(CultureInfo.InvariantCulture, $"| {r.test} | {r.what} | {r.count} | {r.result} | {(r.clean ? "yes" : "**no**")} | {r.milliseconds / 1000.0:0.0} s |"));
        text.AppendLine();
        text.AppendLine("Outside inputs covered: one `fuzz` row each above. A new input gets its fuzzer by one entry in `Fuzzers.All`.");
        return text.ToString();
    }
}

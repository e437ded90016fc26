using Valdrune.Desktop.Options;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Reliability;

namespace Valdrune.Desktop.Reliability;

/// <summary>
/// The reliability runs of --headless: the monkey, the fuzzers, the kill test (and its child), and the table of
/// all three. Each prints one line per run on standard output; faults found go to standard error. The exit code
/// is 1 when a run found a fault.
/// </summary>
public static class ReliabilityRun
{
    /// <summary>The sizes the table is made with unless told otherwise: what a release must pass.</summary>
    public const int MonkeyEvents = 1_000_000, FuzzInputs = 10_000, Kills = 20;

    public static int Run(DesktopOptions options)
    {
        var seed = options.seed ?? 1;
        if (options.flushProbe)
        {
            Debug.console = Console.Error;
            Debug.consoleLevel = LogType.Error;
            return FlushProbe.Run(options.dataDir, seed);
        }
        // The runs feed the game what it must refuse: the refusals are expected, only faults are written.
        Debug.console = null;
        if (options.reliabilityReport is { } file)
        {
            var table = ReliabilityReport.Play(options.monkey ?? MonkeyEvents, options.inputs ?? FuzzInputs, options.killTest ?? Kills, seed, Console.Out, Console.Error);
            try
            {
                File.WriteAllText(file, table.Markdown());
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: cannot write {file}: {e.Message}");
                return 1;
            }
            Console.Out.WriteLine($"reliability report written: {file}");
            return table.clean ? 0 : 1;
        }
        if (options.monkey is { } events)
        {
            var report = new Monkey(DesktopGame.RegisterScenes, seed, Console.Error).Run(events);
            Console.Out.WriteLine(report.ToLine());
            return report.exceptions == 0 ? 0 : 1;
        }
        if (options.killTest is { } kills)
        {
            var report = KillTest.Run(kills, seed, Console.Error);
            Console.Out.WriteLine(report.ToLine());
            return report.clean ? 0 : 1;
        }
        var clean = true;
        foreach (var target in options.fuzz == "all" ? Fuzzers.All : [Fuzzers.Find(options.fuzz!)!])
        {
            var report = target.Run(options.inputs ?? FuzzInputs, seed, Console.Error);
            Console.Out.WriteLine(report.ToLine());
            clean &= report.clean;
        }
        return clean ? 0 : 1;
    }
}

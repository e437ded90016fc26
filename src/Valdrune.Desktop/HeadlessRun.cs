/*
 * Plays battles without a window and turns how they went into a process exit code. One method
 * picks a single job from the options, in a fixed order: a campaign, one map for the balance
 * report, the whole balance report, or a plain map or range of maps. The first two return at once;
 * the other two fill one outcome list that decides the last return. The code is 2 when a map is
 * refused before play, 1 when a battle threw or the report could not be played or written, and 0
 * otherwise.
 */
using System.Diagnostics;
using System.Text;
using Valdrune.Desktop.Options;
using Debug = Valdrune.Engine.Diagnostics.Debug;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;

namespace Valdrune.Desktop;

/// <summary>Battles played by the bot without a window, one line each; the exit code is 1 only when a battle threw.</summary>
public static class HeadlessRun
{
    /// <summary>
    /// Relies on the parser's checks: with no campaign, worker or report, autoplay must be set and
    /// either map or maps given, or the null-forgiving reads below fail.
    /// </summary>
    public static int Run(DesktopOptions options)
    {
        // Standard output carries only the battle lines; warnings and errors go to standard error.
        Debug.console = Console.Error;
        Debug.consoleLevel = options.verbose ? LogType.Log : LogType.Warning;
        // Nothing is heard without a window: the clips need not be synthesised.
        SceneAssets.silentClips = true;
        if (options.campaign is { } name)
        {
            var level = Enum.Parse<EnumLevelMap>(options.difficulty ?? nameof(EnumLevelMap.normal), ignoreCase: true);
            // The strategy name was matched against the known names during parsing, so the created
            // bot is taken as non-null; without a seed, the run uses 1.
            CampaignRunner.Headless(options.dataDir, level, AutoplayStrategy.Create(name)!, options.until, options.seed ?? 1, Console.Out, out var threw);
            return threw > 0 ? 1 : 0;
        }
        List<BattleOutcome> outcomes;
        if (options.balanceWorker is { } workerMap)
        {
            // Passing the same number twice makes a range of one map.
            if (MapChoice.Refusal(workerMap, workerMap) is { } refused)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: {refused}");
                return 2;
            }
            BalanceReport.PlayMap(workerMap, Console.Out);
            return 0;
        }
        if (options.balanceReport is { } report)
        {
            var clock = Stopwatch.StartNew();
            try
            {
                outcomes = BalanceReport.Play(BalanceWorkers.PlayMap, Environment.ProcessorCount, Console.Out);
            }
            catch (AggregateException e) when (e.InnerExceptions.All(x => x is InvalidOperationException or System.ComponentModel.Win32Exception))
            {
                // The filter needs every inner exception to be one of the two kinds; a single
                // other one lets the whole aggregate escape. Only the first message is printed.
                Console.Error.WriteLine($"Valdrune.Desktop: the balance report stopped: {e.InnerExceptions[0].Message}");
                return 1;
            }
            // The picture sits beside the report: out/balance.md gives out/balance.png.
            var plot = Path.ChangeExtension(report, ".png");
            try
            {
                // The plot goes first, so a failure here leaves no new report naming a picture
                // that was not written.
                BalanceReport.Write(plot, BalancePlot.Png(BalanceReport.Curves(outcomes), BalanceReport.FirstMap));
                BalanceReport.Write(report, Encoding.UTF8.GetBytes(BalanceMarkdown.Write(outcomes, Path.GetFileName(plot), clock.Elapsed)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: cannot write {report}: {e.Message}");
                return 1;
            }
            Console.Out.WriteLine($"balance report written: {report} and {plot} ({clock.Elapsed.TotalMinutes:0.0} minutes)");
        }
        else
        {
            var level = Enum.Parse<EnumLevelMap>(options.difficulty ?? nameof(EnumLevelMap.normal), ignoreCase: true);
            // A single map becomes a range of one, so --map 7 plays 7 to 7; the summary line below
            // is printed only for --maps.
            var (first, last) = options.maps ?? (options.map!.Value, options.map.Value);
            // A map that cannot be played is a mistake on the command line or in the map file: say so before playing.
            if (MapChoice.Refusal(first, last) is { } refusal)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: {refusal}");
                return 2;
            }
            var strategy = AutoplayStrategy.Create(options.autoplay!, options.skill ?? SkillLevel.Max)!;
            outcomes = AutoplayRunner.PlayRange(first, last, level, strategy, options.seed ?? 1, Console.Out);
            if (options.maps != null) Console.Out.WriteLine(AutoplayRunner.Summary(outcomes));
        }
        // Reached by the report and the plain run alike: one battle with an exception is enough
        // for 1, however the others ended.
        return outcomes.Any(o => o.exceptions > 0) ? 1 : 0;
    }
}

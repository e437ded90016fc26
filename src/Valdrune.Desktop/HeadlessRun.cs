using Valdrune.Desktop.Options;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;

namespace Valdrune.Desktop;

/// <summary>Battles played by the bot without a window, one line each; the exit code is 1 only when a battle threw.</summary>
public static class HeadlessRun
{
    public static int Run(DesktopOptions options)
    {
        // Standard output carries only the battle lines; warnings and errors go to standard error.
        Debug.console = Console.Error;
        Debug.consoleLevel = LogType.Warning;
        List<BattleOutcome> outcomes;
        if (options.balanceReport is { } report)
        {
            outcomes = BalanceReport.Play(Console.Out);
            try
            {
                BalanceReport.Write(report, BalanceReport.Markdown(outcomes));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Valdrune.Desktop: cannot write {report}: {e.Message}");
                return 1;
            }
            Console.Out.WriteLine($"balance report written: {report}");
        }
        else
        {
            var level = Enum.Parse<EnumLevelMap>(options.difficulty ?? nameof(EnumLevelMap.normal), ignoreCase: true);
            var (first, last) = options.maps ?? (options.map!.Value, options.map.Value);
            // A map that cannot be played is a mistake on the command line or in the map file: say so before playing.
            for (var map = first; map <= last; map++)
                if (!MapLoader.TryLoad(map, out _, out var error))
                {
                    Console.Error.WriteLine($"Valdrune.Desktop: map {map} cannot be played: {error}");
                    return 2;
                }
            var strategy = AutoplayStrategy.Create(options.autoplay!, options.skill ?? SkillLevel.Max)!;
            outcomes = AutoplayRunner.PlayRange(first, last, level, strategy, options.seed ?? 1, Console.Out);
            if (options.maps != null) Console.Out.WriteLine(AutoplayRunner.Summary(outcomes));
        }
        return outcomes.Any(o => o.exceptions > 0) ? 1 : 0;
    }
}

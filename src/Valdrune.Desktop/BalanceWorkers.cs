using System.Diagnostics;
using System.Reflection;
using Valdrune.Game.Autoplay;

namespace Valdrune.Desktop;

/// <summary>
/// Plays a map's balance battles in a child process of this program (`--headless --balance-worker N`): the game
/// keeps its battle in statics, so two battles at once need two processes, one host each.
/// </summary>
public static class BalanceWorkers
{
    public static IReadOnlyList<BattleOutcome> PlayMap(int map)
    {
        var start = Start();
        start.ArgumentList.Add("--headless");
        start.ArgumentList.Add("--balance-worker");
        start.ArgumentList.Add(map.ToString(System.Globalization.CultureInfo.InvariantCulture));
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"map {map}: the worker process did not start");
        // Standard error is drained alongside, or a chatty worker would block on a full pipe.
        var errors = process.StandardError.ReadToEndAsync();
        var outcomes = new List<BattleOutcome>();
        while (process.StandardOutput.ReadLine() is { } line)
            if (BalanceReport.ReadLine(line) is { } outcome) outcomes.Add(outcome);
        process.WaitForExit();
        var expected = BalanceReport.Battles().Count();
        if (process.ExitCode != 0 || outcomes.Count != expected)
            throw new InvalidOperationException($"map {map}: the worker ended with code {process.ExitCode} after {outcomes.Count} of {expected} battles: {errors.Result.Trim()}");
        return outcomes;
    }

    /// <summary>This program again: its own executable, or the runtime with this assembly when started as `dotnet Valdrune.Desktop.dll`.</summary>
    private static ProcessStartInfo Start()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var start = new ProcessStartInfo(self);
        if (Path.GetFileNameWithoutExtension(self).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        return start;
    }
}

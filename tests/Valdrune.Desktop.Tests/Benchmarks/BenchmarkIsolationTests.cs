/*
 * Runs the benchmark program as a separate process and compares the counts it prints for one
 * benchmark alone with those printed after others. RunWithCode starts the process, Run insists on
 * exit code 0, Line finds the result line and Pick takes the named fields from it. The help test
 * goes to RunWithCode directly where it expects a failure code.
 */
using System.Diagnostics;

namespace Valdrune.Desktop.Tests.Benchmarks;

/// <summary>
/// Benchmarks named together must report what each reports alone: the counts a line gives (guns locked on, enemies
/// walking, objects, how a battle ended) may not depend on what ran before it. Timings are not compared.
/// </summary>
public class BenchmarkIsolationTests
{
    private static readonly string[] Guns = ["guns", "--guns", "12", "--enemies", "40", "--frames", "20"];
    private static readonly string[] Autoplay = ["autoplay", "--map", "1", "--difficulty", "normal"];
    private static readonly string[] Wave = ["wave", "--frames", "10"];

    /// <summary>
    /// The last array is one command line: the other benchmark's arguments come first, so it has
    /// already run in the same process when the compared one starts.
    /// </summary>
    public static TheoryData<string, string[], string[], string[]> Cases => new()
    {
        // line prefix, the fields that are counts, the benchmark alone, after others
        { "gun_frame", ["guns", "enemies", "locked_avg", "rockets_flying", "objects"], Guns, [.. Wave, .. Guns] },
        { "autoplay", ["map", "result", "stars", "health", "wave", "game_s"], Autoplay, [.. Guns, .. Autoplay] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABenchmarkRunAfterOthersCountsWhatItCountsAlone(string prefix, string[] counts, string[] alone, string[] together)
    {
        var single = Line(Run(alone), prefix);
        var joint = Line(Run(together), prefix);
        Assert.Equal(Pick(single, counts), Pick(joint, counts));
    }

    [Fact]
    public void HelpListsEveryOptionAndABadOneIsRefused()
    {
        var help = Run(["--help"]);
        foreach (var option in new[] { "--objects", "--constant-density", "--guns", "--enemies", "--sprite-px", "--map" }) Assert.Contains(option, help);
        // This must bypass Run, which would fail the test on any exit code but 0.
        var (code, _) = RunWithCode(["engine", "--objects", "many"]);
        Assert.Equal(2, code);
    }

    /// <summary>
    /// The added space stops a longer name with the same beginning from matching. Two matching
    /// lines make SingleOrDefault throw, so the result is never ambiguous.
    /// </summary>
    private static string Line(string output, string prefix) =>
        output.Split('\n').SingleOrDefault(l => l.StartsWith(prefix + " ", StringComparison.Ordinal))
        ?? throw new Xunit.Sdk.XunitException($"no '{prefix}' line in:\n{output}");

    private static Dictionary<string, string> Pick(string line, string[] keys)
    {
        // Splitting at the first '=' alone keeps a later one inside the value, and words without
        // any, such as the line prefix, are dropped.
        var fields = line.Split(' ').Select(f => f.Split('=', 2)).Where(kv => kv.Length == 2).ToDictionary(kv => kv[0], kv => kv[1]);
        return keys.ToDictionary(k => k, k => fields.TryGetValue(k, out var v) ? v : throw new Xunit.Sdk.XunitException($"no {k} in: {line}"));
    }

    private static string Run(string[] args)
    {
        var (code, output) = RunWithCode(args);
        Assert.True(code == 0, $"benchmarks exited with {code}:\n{output}");
        return output;
    }

    private static (int code, string output) RunWithCode(string[] args)
    {
        var dll = typeof(Valdrune.Benchmarks.Program).Assembly.Location;
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is drained in the background while standard output is read to its end;
        // otherwise a child that filled the unread pipe would block, and both processes would wait
        // forever.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, stdout + stderr.Result);
    }
}

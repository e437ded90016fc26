/*
 * Turns the command line into a list of runs and lets its length decide how they are carried out.
 * A single run is looked up in the benchmark table and called in this process. With several, the
 * program starts itself again for each, and the child, given one name, takes the in-process path.
 * The same table drives parsing, dispatch and the help text.
 */
using System.Diagnostics;
using System.Reflection;

namespace Valdrune.Benchmarks;

/// <summary>
/// Runs the benchmarks named on the command line, each followed by its own options (all of them with their
/// defaults when none is named); one line per figure. Two or more named run one after another, each in a process
/// of its own: benchmarks share the game's statics and the JIT's state, so in one process the later ones would
/// measure what the earlier ones left behind.
/// </summary>
public static class Program
{
    /// <summary>
    /// Has to stay above the table: static initialisers run in textual order, so the entries would
    /// otherwise pick up null.
    /// </summary>
    private static readonly BenchOption Frames = new("--frames", "timed frames after the warm-up");

    /// <summary>
    /// A name here also ends the options of the run before it, so no option value may equal one.
    /// Lookups take the first match, so names must be unique.
    /// </summary>
    private static readonly BenchmarkEntry[] benchmarks =
    [
        new("engine", "engine frame (updates, physics steps with triggers, scheduled calls, routines) of N moving trigger objects",
            [new("--objects", "object counts, comma separated (default 500,2000,8000,20000, both layouts and their growth)"),
             new("--constant-density", "the field grows with the count, so each object meets as many others", flag: true), Frames],
            EngineFrameBenchmark.Run),
        new("render", "desktop renderer drawing N sprites against bare Raylib drawing the same quads (needs a display)",
            [new("--sprites", "sprite counts, comma separated (default 500,2000,5000)"),
             new("--sprite-px", "sprite side in pixels (default 8: small enough that filling pixels does not hide the renderer's cost)"), Frames],
            RenderBenchmark.Run),
        new("assets", "painting the atlas, loading it from its cache, synthesising the sound bank", [], AssetBenchmark.Run),
        new("wave", "headless frame during the heaviest wave of the shipped maps", [Frames], WaveBenchmark.Run),
        new("guns", "headless frame of G guns of every kind and level firing at E walking enemies",
            [new("--guns", "guns placed (default 60)"), new("--enemies", "enemies walking (default 300)"), Frames,
             new("--cold-caches", "64 MB written between frames, as drawing a window frame leaves the caches: the simulation's share of a window frame without a display", flag: true)],
            GunBattleBenchmark.Run),
        new("battle-render", "a busy battle in the 854 × 480 window: whole frame and renderer alone against bare Raylib (needs a display)",
            [new("--guns", "guns placed (default 60)"), new("--enemies", "enemies walking (default 300)"), Frames],
            BattleRenderBenchmark.Run),
        new("battle-render-items", "the same busy battle with blasts, time bombs and helicopter passes going off over the crowd (needs a display)",
            [new("--guns", "guns placed (default 60)"), new("--enemies", "enemies walking (default 300)"), Frames],
            BattleRenderBenchmark.RunWithItems),
        new("autoplay", "whole headless battles played by the bot: game seconds per wall second, frame spread, memory",
            [new("--map", "one map (default: every map in turn)"),
             new("--difficulty", "normal, hard or veryHard (default veryHard)", words: true),
             new("--seed", "random seed (default 1)")],
            AutoplayBenchmark.Run),
    ];

    public static int Main(string[] args)
    {
        // Tested before parsing, so help wins wherever it stands, even beside an unknown benchmark
        // name.
        if (args.Contains("--help") || args.Contains("-h"))
        {
            Console.WriteLine(Usage());
            return 0;
        }
        List<BenchArgs> runs;
        try { runs = Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        // The list is never empty: no arguments give the whole table, and otherwise each pass of
        // the parser adds a run.
        if (runs.Count == 1)
        {
            // The lookup always finds an entry, since Parse takes names only from the table. An
            // ArgumentException from the benchmark itself also ends with code 2; other exceptions
            // pass through.
            try { benchmarks.First(b => b.name == runs[0].benchmark).run(runs[0]); }
            catch (ArgumentException e)
            {
                Console.Error.WriteLine(e.Message);
                return 2;
            }
            return 0;
        }
        // A failing child does not stop the ones after it. Whatever its code, even 2 for bad
        // options, the parent returns 1.
        var failed = 0;
        foreach (var run in runs)
            if (RunAlone(run) != 0) failed++;
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Splits the command line at each benchmark's name; no name at all means every benchmark with its defaults.</summary>
    private static List<BenchArgs> Parse(string[] args)
    {
        if (args.Length == 0) return benchmarks.Select(b => new BenchArgs(b.name, [], b.options)).ToList();
        var runs = new List<BenchArgs>();
        var i = 0;
        while (i < args.Length)
        {
            // The token here is the first one or the one the scan below stopped at, so options
            // placed before any name are rejected as an unknown benchmark.
            var entry = benchmarks.FirstOrDefault(b => b.name == args[i])
                ?? throw new ArgumentException($"unknown benchmark '{args[i]}'; choose from: {string.Join(", ", benchmarks.Select(b => b.name))}");
            // For "engine --objects 500 wave", start is 1 and the scan stops at 3, so engine gets
            // "--objects 500" and wave an empty slice. A name given twice makes two runs.
            var start = ++i;
            while (i < args.Length && benchmarks.All(b => b.name != args[i])) i++;
            runs.Add(new BenchArgs(entry.name, args[start..i], entry.options));
        }
        return runs;
    }

    /// <summary>This program again with one benchmark and its options, its output passed straight through.</summary>
    private static int RunAlone(BenchArgs run)
    {
        var self = Environment.ProcessPath!;
        // Without the shell the child inherits this console, and ArgumentList quotes each token,
        // so one with spaces arrives whole.
        var start = new ProcessStartInfo(self) { UseShellExecute = false };
        // Started as "dotnet Valdrune.Benchmarks.dll": the host needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        // The name goes first because Parse expects it there. The tokens hold no other benchmark
        // name, so the child sees one run and starts no further processes.
        start.ArgumentList.Add(run.benchmark);
        foreach (var t in run.tokens) start.ArgumentList.Add(t);
        using var child = Process.Start(start)!;
        // Waiting here keeps the runs from overlapping and disturbing each other's timings.
        child.WaitForExit();
        if (child.ExitCode != 0) Console.Error.WriteLine($"{run.benchmark}: exited with code {child.ExitCode}");
        return child.ExitCode;
    }

    private static string Usage()
    {
        var lines = new List<string>
        {
            "usage: Valdrune.Benchmarks [BENCHMARK [OPTIONS]]...",
            "No benchmark named runs them all with their defaults. Two or more run one after another, each in a process of its own.",
            "Every line gives the frame spread (mean, median, p95, max in ms), bytes allocated per frame after the warm-up,",
            "the longest collector pause inside a frame and the methods the JIT compiled while timing (0 when warm).",
            "",
        };
        foreach (var b in benchmarks)
        {
            lines.Add($"{b.name}: {b.summary}");
            foreach (var o in b.options) lines.Add($"    {o.name}{(o.flag ? "" : o.words ? " WORD" : " N")}    {o.help}");
        }
        return string.Join(Environment.NewLine, lines);
    }
}

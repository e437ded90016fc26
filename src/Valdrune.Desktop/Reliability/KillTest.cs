using System.Diagnostics;
using Valdrune.Engine.Core;
using Debug = Valdrune.Engine.Diagnostics.Debug;
using LogType = Valdrune.Engine.Diagnostics.LogType;
using Valdrune.Engine.Storage;

namespace Valdrune.Desktop.Reliability;

/// <summary>
/// Starts the game's flush probe (the bot playing on one data folder), kills it with SIGKILL at a random moment,
/// and checks the preference file it left: it must load without a word and be byte for byte the last write the
/// child reported as done, or the one it had announced when it died. Then the next child carries on from there.
/// </summary>
public static class KillTest
{
    /// <summary>The longest a child plays before it is killed; each lives a random time up to this.</summary>
    private const int MaxLifeMilliseconds = 4000;

    public sealed record Report(int kills, int writes, int lost, int invalid)
    {
        public bool clean => lost == 0 && invalid == 0;

        public string ToLine() => $"kill-test kills={kills} writes={writes} lost={lost} invalid={invalid}";
    }

    public static Report Run(int kills, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        var root = Path.Combine(Path.GetTempPath(), "valdrune-kill-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        var file = Path.Combine(data, EngineHost.PreferencesFileName);
        Directory.CreateDirectory(data);
        int writes = 0, lost = 0, invalid = 0;
        string? onDisk = null;
        try
        {
            for (var k = 0; k < kills; k++)
            {
                var lines = Life(data, seed + k, random.Next(200, MaxLifeMilliseconds), faults);
                // What the file may hold: the last completed write, or the one cut short after its rename.
                var allowed = new List<string?>();
                string? announced = null;
                foreach (var line in lines)
                {
                    if (line.StartsWith(FlushProbe.Writing, StringComparison.Ordinal)) announced = line[FlushProbe.Writing.Length..];
                    else if (line == FlushProbe.Written && announced != null)
                    {
                        onDisk = announced;
                        announced = null;
                        writes++;
                    }
                }
                allowed.Add(onDisk);
                if (announced != null) allowed.Add(announced);
                var actual = File.Exists(file) ? FlushProbe.Hash(File.ReadAllBytes(file)) : null;
                if (!allowed.Contains(actual))
                {
                    lost++;
                    faults.WriteLine($"kill {k + 1}: the file is not the last write (holds {actual ?? "nothing"}, expected {string.Join(" or ", allowed.Select(a => a ?? "nothing"))})");
                }
                if (actual != null && Problem(file, root) is { } problem)
                {
                    invalid++;
                    faults.WriteLine($"kill {k + 1}: the file left behind does not load cleanly: {problem}");
                }
                onDisk = actual;
            }
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return new Report(kills, writes, lost, invalid);
    }

    /// <summary>One child's life: started, left to play, killed; the lines it printed.</summary>
    private static List<string> Life(string data, int seed, int lifeMilliseconds, TextWriter faults)
    {
        var start = SelfStart();
        foreach (var a in new[] { "--headless", "--flush-probe", "--data-dir", data, "--seed", seed.ToString(System.Globalization.CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(a);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        var lines = new List<string>();
        using var ready = new ManualResetEventSlim();
        using var child = new Process { StartInfo = start };
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (lines) lines.Add(e.Data);
            if (e.Data == FlushProbe.Ready) ready.Set();
        };
        child.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null && e.Data.Contains("[Exception]", StringComparison.Ordinal)) lock (faults) faults.WriteLine("kill-test child: " + e.Data);
        };
        child.Start();
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        if (!ready.Wait(TimeSpan.FromSeconds(60))) faults.WriteLine("kill-test child never became ready");
        Thread.Sleep(lifeMilliseconds);
        child.Kill(); // SIGKILL: nothing is flushed, nothing is finalised
        child.WaitForExit();
        lock (lines) return lines.ToList();
    }

    /// <summary>The game itself, started again: through the dotnet host when that is how it runs.</summary>
    private static ProcessStartInfo SelfStart()
    {
        var dll = typeof(KillTest).Assembly.Location;
        var host = Environment.ProcessPath;
        if (host != null && Path.GetFileNameWithoutExtension(host) == Path.GetFileNameWithoutExtension(dll)) return new ProcessStartInfo(host);
        var start = new ProcessStartInfo(host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet");
        start.ArgumentList.Add(dll);
        return start;
    }

    /// <summary>Loads a copy of the file (so nothing is moved or restored in place); the warning it gives, or null.</summary>
    private static string? Problem(string file, string root)
    {
        var check = Path.Combine(root, "check");
        if (Directory.Exists(check)) Directory.Delete(check, recursive: true);
        Directory.CreateDirectory(check);
        var copy = Path.Combine(check, EngineHost.PreferencesFileName);
        File.Copy(file, copy);
        string? warning = null;
        void Listen(string message, string stack, LogType type)
        {
            if (type <= LogType.Warning && message.Contains(check, StringComparison.Ordinal)) warning ??= message;
        }
        Debug.messageReceived += Listen;
        try { _ = new PreferenceStore(copy); }
        finally { Debug.messageReceived -= Listen; }
        return warning;
    }
}

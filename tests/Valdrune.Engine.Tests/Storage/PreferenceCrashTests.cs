/*
 * Kills a separate probe process while it keeps writing preferences, then checks that the file
 * holds one complete, recent state. The probe prints a counter for each flush it reports, and
 * RunAndKill collects those numbers until the kill. The rounds share one file, so each also checks
 * that the probe resumes from what the previous kill left behind.
 */
using System.Diagnostics;

namespace Valdrune.Engine.Tests.Storage;

public sealed class PreferenceCrashTests
{
    /// <summary>
    /// Passed to the probe as well. Many keys that must all equal the counter make a half-written
    /// or mixed file show up.
    /// </summary>
    private const int StringKeys = 200;
    private const int Rounds = 8;

    [Fact]
    public void Every_value_reported_as_flushed_survives_a_kill()
    {
        using var scratch = new PreferenceScratch();
        // Differs per run and is printed in failure messages, so that the kill delays can be
        // repeated.
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int counter = 0;
        for (int round = 0; round < Rounds; round++)
        {
            var (reported, errors) = RunAndKill(scratch.file, TimeSpan.FromMilliseconds(random.Next(0, 300)));
            string context = $"round {round}, seed {seed}, reported {string.Join(",", reported.TakeLast(3))}";

            Assert.True(errors.Length == 0, $"{context}: the probe logged {errors}");
            Assert.True(reported.Count > 0, context);
            // If the file held 57 after the last kill, the first number reported now must be 58.
            Assert.True(reported[0] == counter + 1, $"{context}: the probe did not resume after {counter}");

            var store = scratch.Open();
            counter = store.GetInt("counter");
            // Either the last reported flush or the one the kill cut short after its rename.
            Assert.True(counter == reported[^1] || counter == reported[^1] + 1, $"{context}: file holds {counter}");
            Assert.Equal(counter / 2f, store.GetFloat("half"));
            for (int j = 0; j < StringKeys; j++) Assert.Equal(counter.ToString(), store.GetString("k" + j));
            // Any line here would mean the store had to repair or recover something after the
            // kill.
            Assert.Empty(scratch.lines);
        }
    }

    private static (List<int> reported, string errors) RunAndKill(string file, TimeSpan delayAfterFirstFlush)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ProbePath());
        start.ArgumentList.Add(file);
        start.ArgumentList.Add(StringKeys.ToString());
        var reported = new List<int>();
        using var firstFlush = new ManualResetEventSlim();
        using var probe = new Process { StartInfo = start };
        probe.OutputDataReceived += (_, e) =>
        {
            // Null marks the end of the output. The handler runs on another thread, hence the lock
            // around the list.
            if (e.Data == null) return;
            lock (reported) reported.Add(int.Parse(e.Data));
            firstFlush.Set();
        };
        probe.Start();
        probe.BeginOutputReadLine();
        // Read in the background so that a probe with much to say cannot block on a full pipe.
        Task<string> errors = probe.StandardError.ReadToEndAsync();
        // A probe that never reports is killed all the same, and the empty list then fails the
        // caller's check.
        bool flushed = firstFlush.Wait(TimeSpan.FromSeconds(30));
        if (flushed) Thread.Sleep(delayAfterFirstFlush);
        probe.Kill(); // SIGKILL: no finalizers, no flush of anything
        // Without a timeout this also waits for the redirected output to end, so no reported
        // number is missing from the copy below.
        probe.WaitForExit();
        lock (reported) return (reported.ToList(), errors.Result);
    }

    private static string DotnetHost()
    {
        string? host = Environment.ProcessPath;
        // Reuses the running dotnet host if there is one, and otherwise relies on the search path.
        return host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
    }

    /// <summary>The probe is built beside this project with the same configuration (a build-only project reference).</summary>
    private static string ProbePath()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Valdrune.Engine.Tests.csproj"))) dir = dir.Parent;
        Assert.True(dir?.Parent != null, $"no test project above {AppContext.BaseDirectory}");
        // The part below the project folder, such as bin, configuration and framework, is reused
        // under the probe's folder to match the build.
        string output = Path.GetRelativePath(dir.FullName, AppContext.BaseDirectory);
        string probe = Path.Combine(dir.Parent.FullName, "Valdrune.PrefsCrashProbe", output, "Valdrune.PrefsCrashProbe.dll");
        Assert.True(File.Exists(probe), $"crash probe not built at {probe}");
        return probe;
    }
}

/*
 * Runs the built desktop assembly through the dotnet host and hands back its exit code and its
 * output as trimmed lines. Run starts the process, drains both output pipes while it waits, and
 * throws a test failure when the time limit passes.
 */
using System.Diagnostics;

namespace Valdrune.Desktop.Tests.Runs;

/// <summary>The built game started as a child process, as a player would start it, with what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int exitCode, string[] stdout, string[] stderr);

    /// <summary>Runs the game with <paramref name="args"/>; <paramref name="environment"/> entries with a null value are removed.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, int timeoutSeconds = 120)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Valdrune.Desktop.dll"));
        foreach (var a in args) start.ArgumentList.Add(a);
        // A null value removes a variable the child would otherwise inherit from the test process.
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var game = Process.Start(start)!;
        // Both pipes are read before the wait starts: a child that fills an unread pipe blocks and
        // would never exit.
        var stdout = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds)))
        {
            // The whole tree is killed so that no child process outlives the failed test.
            game.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the game did not exit within {timeoutSeconds} s");
        }
        game.WaitForExit();
        return new Result(game.ExitCode, Lines(stdout.Result), Lines(stderr.Result));
    }

    /// <summary>
    /// Blank lines vanish and a carriage return is trimmed, so "a\r\n\n b" gives "a" and "b".
    /// </summary>
    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    /// <summary>
    /// Reuses the dotnet executable running the tests; under any other runner the name is looked up
    /// on the path.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.ProcessPath;
        return host != null && Path.GetFileNameWithoutExtension(host) == "dotnet" ? host : "dotnet";
    }
}

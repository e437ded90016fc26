/*
 * Runs two hosts in turn on one temporary data folder, with the preference file overwritten by
 * garbage in between. The first host writes twice so that a previous copy exists; the second must
 * read that copy and log a single line.
 */
using System.Text;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

/// <summary>The whole start-up path: a host opened on a damaged preference file still starts, with the previous copy.</summary>
public class HostStartupTests
{
    /// <summary>
    /// The "random" bytes come from a formula and are the same in each run: 0, 138, 25 and so on.
    /// </summary>
    public static TheoryData<string, byte[]> Garbage => new()
    {
        { "truncated", Encoding.UTF8.GetBytes("{\"Map\":{\"int\":7},\"Kcoin\":{\"in") },
        { "random bytes", Enumerable.Range(0, 512).Select(i => (byte)(i * 7919 % 251)).ToArray() },
        { "wrong types", Encoding.UTF8.GetBytes("{\"Map\":{\"int\":\"seven\"},\"Kcoin\":[1,2]}") },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void GameStartsWithThePreviousCopyAndOneLogLine(string kind, byte[] garbage)
    {
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-host-" + Guid.NewGuid().ToString("N"));
        var lines = new List<string>();
        // The log is static and shared, so lines are picked by this test's unique folder name,
        // under a lock because they may arrive on other threads.
        void OnLog(string m, string s, LogType t) { if (m.Contains(folder)) lock (lines) lines.Add(m); }
        Debug.messageReceived += OnLog;
        try
        {
            var first = new EngineHost(new EngineOptions { dataFolder = folder });
            Prefs.SetInt("Map", 7);
            first.Step();
            // This second write pushes the file holding 7 into the backup slot, so 7 is what
            // recovery can find.
            Prefs.SetInt("Map", 8);
            first.Step();
            var file = Path.Combine(folder, EngineHost.PreferencesFileName);
            File.WriteAllBytes(file, garbage);

            var second = new EngineHost(new EngineOptions { dataFolder = folder });
            second.Step();

            // An answer of 8 would mean the first host's values were still being read, and -1 that
            // nothing was recovered.
            Assert.Equal(7, Prefs.GetInt("Map", -1));
            Assert.True(lines.Count == 1, $"{kind}: expected one log line, got {lines.Count}");
        }
        finally
        {
            Debug.messageReceived -= OnLog;
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }
}

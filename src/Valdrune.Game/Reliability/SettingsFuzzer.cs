using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Debug = Valdrune.Engine.Diagnostics.Debug;

namespace Valdrune.Game.Reliability;

/// <summary>
/// The hand-edited settings file, mutated as editors and hostile hands leave it. Reading must not throw nor take
/// long; a file read without a warning must give exactly what it states, a warned one (at most one line) the
/// defaults where it is unclear; and the game's reader of each entry must take what came back without throwing.
/// </summary>
public sealed class SettingsFuzzer : IFuzzTarget
{
    /// <summary>A read this slow is a hang as far as the player can tell.</summary>
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(5);

    private const string Default = "\u0001default";

    private static readonly string[] addresses =
        ["https://www.google.com/", "http://127.0.0.1:8080/", "https://time.example.org/page?q=1", "http://[::1]:80/", "https://ex.org"];

    private static readonly string[] otherKeys = ["comment", "serverName", "region"];

    public string name => "settings";

    public string description =>
        "the hand-edited settings file; must be read without throwing or hanging, give what a sound file states and the defaults with one log line otherwise";

    public FuzzReport Run(int inputs, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-fuzz-settings-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        var file = Path.Combine(folder, EngineHost.SettingsFileName);
        var warnings = new List<string>();
        void Listen(string message, string stack, LogType type)
        {
            if (message.Contains(file, StringComparison.Ordinal)) lock (warnings) warnings.Add(message);
        }
        int refused = 0, escapes = 0, shown = 0;
        void Fault(string what)
        {
            escapes++;
            if (shown++ < 10) lock (faults) faults.WriteLine($"settings fuzz: {what}");
        }
        Directory.CreateDirectory(folder);
        Debug.messageReceived += Listen;
        try
        {
            for (var n = 0; n < inputs; n++)
            {
                var mutant = Hostile(random, mutator, Sound(random));
                File.WriteAllBytes(file, mutant);
                lock (warnings) warnings.Clear();
                var clock = Stopwatch.StartNew();
                SettingsFile read;
                try
                {
                    read = new SettingsFile(file);
                }
                catch (Exception e)
                {
                    Fault($"input {n}: {e.GetType().Name}: {e.Message} (file began {Preview(mutant)})\n{e.StackTrace}");
                    continue;
                }
                if (clock.Elapsed > Slow) Fault($"input {n}: reading took {clock.Elapsed.TotalSeconds:0.0} s (file began {Preview(mutant)})");
                string[] said;
                lock (warnings) said = [.. warnings];
                if (said.Length > 0) refused++;
                if (said.Length > 1 || said.Any(w => w.Contains('\n') || w.Contains('\r')))
                    Fault($"input {n}: {said.Length} log lines instead of one: {string.Join(" | ", said)}");
                var stated = Stated(mutant);
                if (stated is { sound: true } && said.Length > 0)
                    Fault($"input {n}: a sound file was refused: {said[0]} (file began {Preview(mutant)})");
                foreach (var key in otherKeys.Append(NetworkTime.KeyTimeServer))
                {
                    var value = read.GetString(key, Default);
                    var expected = stated is { } st && st.values.TryGetValue(key, out var s) ? s : Default;
                    // Warned: the whole file or one entry may fall back to the default; otherwise exactly what it states.
                    if (value != expected && (said.Length == 0 || value != Default))
                        Fault($"input {n}: \"{key}\" read as {Preview(value)} where the file states {Preview(expected)} (file began {Preview(mutant)})");
                }
                try
                {
                    NetworkTime.ServerRoot(read.GetString(NetworkTime.KeyTimeServer, NetworkTime.DefaultTimeServer), out _);
                }
                catch (Exception e)
                {
                    Fault($"input {n}: the time server address threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                }
            }
        }
        finally
        {
            Debug.messageReceived -= Listen;
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return new FuzzReport(name, inputs, refused, escapes, 0);
    }

    /// <summary>A file as a maintainer writes it: the time server and a few entries of their own, tidy or on one line.</summary>
    private static string Sound(Random random)
    {
        var entries = new List<string> { $"\"{NetworkTime.KeyTimeServer}\": \"{addresses[random.Next(addresses.Length)]}\"" };
        entries.AddRange(otherKeys.Where(_ => random.Next(2) == 0).Select(k => $"\"{k}\": \"{k} {random.Next(100)}\""));
        entries = [.. entries.OrderBy(_ => random.Next())];
        return random.Next(2) == 0 ? "{\n  " + string.Join(",\n  ", entries) + "\n}\n" : "{ " + string.Join(", ", entries) + " }";
    }

    /// <summary>What editors and hostile hands add to the JSON damage the mutator does.</summary>
    private static byte[] Hostile(Random random, Mutator mutator, string text)
    {
        var value = "\"" + NetworkTime.KeyTimeServer + "\": ";
        var at = text.IndexOf(value, StringComparison.Ordinal) + value.Length;
        string Instead(string by) => string.Concat(text.AsSpan(0, at), by, text.AsSpan(text.IndexOf('"', at + 1) + 1));
        return random.Next(14) switch
        {
            0 => Encoding.UTF8.GetBytes(Instead("\"" + new string('x', random.Next(2) == 0 ? 60_000 : 70_000) + "\"")),
            1 => Encoding.UTF8.GetBytes(Instead(new string('[', 5000) + new string(']', 5000))),
            2 => Encoding.UTF8.GetBytes(Instead(random.Next(2) == 0 ? "1e400" : new string('9', 400))),
            3 => Encoding.UTF8.GetBytes(text.Insert(random.Next(text.Length + 1), ((char)random.Next(0, 32)).ToString())),
            4 => Encoding.UTF8.GetBytes(Instead("\"http://a/\\u0000\\n\\u001b[2J\"")),
            5 => Encoding.UTF8.GetBytes("// the time server\n" + text),
            6 => Encoding.UTF8.GetBytes(text.Replace(" }", ", }").Replace("\n}", ",\n}")),
            7 => [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes(text)],
            8 => Encoding.Unicode.GetBytes(text),
            _ => mutator.Bytes(text),
        };
    }

    /// <summary>
    /// The reference reading: the readable text entries of a JSON object in UTF-8 (an editor's byte order mark
    /// allowed, the last of a repeated name kept), and whether every entry was one; null when the file is not such
    /// an object or is over the size the game reads.
    /// </summary>
    private static (Dictionary<string, string> values, bool sound)? Stated(byte[] bytes)
    {
        if (bytes.Length > SettingsFile.MaxFileBytes) return null;
        ReadOnlyMemory<byte> json = bytes.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]) ? bytes.AsMemory(3) : bytes;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            var values = new Dictionary<string, string>(StringComparer.Ordinal);
            var sound = true;
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string? key = null, text = null;
                try
                {
                    key = p.Name;
                    if (p.Value.ValueKind == JsonValueKind.String) text = p.Value.GetString();
                }
                catch (InvalidOperationException) { }
                if (key == null || text == null) sound = false;
                else values[key] = text;
            }
            return (values, sound);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Preview(byte[] bytes) => Preview(Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 60)));

    private static string Preview(string text) =>
        "\"" + new string(text[..Math.Min(text.Length, 60)].Select(c => char.IsControl(c) ? '?' : c).ToArray()) + "\"";
}

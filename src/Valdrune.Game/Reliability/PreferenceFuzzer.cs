using System.Globalization;
using System.Text;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Reliability;

/// <summary>
/// The preference file as two writes of the game leave it (the previous copy as the backup, the current file
/// over it), the current file mutated. Loading must not throw, and every value the previous copy held must still
/// be there after loading and after two more writes: the previous copy's value, the current one, or the one the
/// mutated file states. Every few inputs a battle is played on the loaded values as well.
/// </summary>
public sealed class PreferenceFuzzer : IFuzzTarget
{
    private const int BattleEvery = 25;

    public string name => "prefs";

    public string description =>
        "the preference file, its backup holding the previous copy; must load without throwing, keep every value of the previous copy through two more writes, and play a battle on what it loaded";

    private enum Kind { Int, Float, String }

    public FuzzReport Run(int inputs, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        var root = Path.Combine(Path.GetTempPath(), "valdrune-fuzz-prefs-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        var folder = Path.Combine(root, "data");
        var side = Path.Combine(root, "side");
        var file = Path.Combine(folder, EngineHost.PreferencesFileName);
        var warned = false;
        void Listen(string message, string stack, LogType type)
        {
            if (type == LogType.Warning && message.Contains(folder, StringComparison.Ordinal)) warned = true;
        }
        int refused = 0, escapes = 0, lost = 0;
        var shown = 0;
        void Fault(string what)
        {
            if (shown++ < 10) lock (faults) faults.WriteLine($"prefs fuzz: {what}");
        }
        Debug.messageReceived += Listen;
        try
        {
            for (var n = 0; n < inputs; n++)
            {
                var previous = Values(random);
                var current = Changed(previous, random);
                var mutant = mutator.Bytes(Encoding.UTF8.GetString(Encode(side, current)));
                var previousBytes = Encode(side, previous);
                Reset(folder);
                File.WriteAllBytes(file + ".bak", previousBytes);
                File.WriteAllBytes(file, mutant);
                warned = false;
                try
                {
                    var stated = Stated(side, mutant, previous);
                    EngineHost? host = n % BattleEvery == 0 ? new EngineHost(new EngineOptions { dataFolder = folder, input = new InjectedInput(), seed = seed + n }) : null;
                    var store = host?.prefs ?? new PreferenceStore(file);
                    if (warned) refused++;
                    var loaded = previous.Keys.ToDictionary(k => k, k => Read(store, k, previous[k].kind));
                    var missing = previous.Where(p => loaded[p.Key] is not { } v || (v != p.Value.text && v != current[p.Key].text && v != stated[p.Key])).Select(p => p.Key).ToList();
                    if (host != null)
                    {
                        if (Battle(host, seed + n) is { } threw)
                        {
                            escapes++;
                            Fault($"input {n}: the battle on the loaded values threw: {threw}");
                        }
                        // The battle changes values of its own (stars, balance): what it left is what must last.
                        var after = new PreferenceStore(file);
                        loaded = previous.Keys.ToDictionary(k => k, k => Read(after, k, previous[k].kind));
                    }
                    // Two writes: the second makes the first the backup, so what was restored must be in the file itself.
                    store = new PreferenceStore(file);
                    store.SetInt("fuzz.write", 1);
                    store.Flush();
                    store.SetInt("fuzz.write", 2);
                    store.Flush();
                    var reopened = new PreferenceStore(file);
                    missing.AddRange(previous.Keys.Where(k => !missing.Contains(k) && Read(reopened, k, previous[k].kind) != loaded[k]));
                    if (missing.Count > 0)
                    {
                        lost += missing.Count;
                        Fault($"input {n}: lost {string.Join(", ", missing.Take(5))} (file began {Preview(mutant)})");
                    }
                }
                catch (Exception e)
                {
                    escapes++;
                    Fault($"input {n}: {e.GetType().Name}: {e.Message} (file began {Preview(mutant)})\n{e.StackTrace}");
                }
            }
        }
        finally
        {
            Debug.messageReceived -= Listen;
            try { Directory.Delete(root, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return new FuzzReport(name, inputs, refused, escapes, lost);
    }

    /// <summary>The game's own keys with values a player could have.</summary>
    private static Dictionary<string, (Kind kind, string text)> Values(Random random)
    {
        var values = new Dictionary<string, (Kind, string)>(StringComparer.Ordinal);
        foreach (var key in KeyPreference.GetKeyInt().Keys.Where(_ => random.Next(3) == 0))
            values[key] = (Kind.Int, random.Next(-10, 5000).ToString(CultureInfo.InvariantCulture));
        foreach (var key in KeyPreference.GetKeyFloat().Keys)
            values[key] = (Kind.Float, (1f + random.Next(5) * 0.15f).ToString("R", CultureInfo.InvariantCulture));
        foreach (var key in KeyPreference.GetKeyString().Keys)
            values[key] = (Kind.String, random.Next(2) == 0 ? "English" : "Ana " + random.Next(100));
        values["Map"] = (Kind.Int, random.Next(1, 11).ToString(CultureInfo.InvariantCulture));
        values["LevelMap"] = (Kind.String, random.Next(2) == 0 ? "normal" : "hard");
        return values;
    }

    /// <summary>The next write: a few values changed, one key added.</summary>
    private static Dictionary<string, (Kind kind, string text)> Changed(Dictionary<string, (Kind kind, string text)> previous, Random random)
    {
        var next = new Dictionary<string, (Kind kind, string text)>(previous, StringComparer.Ordinal);
        foreach (var key in previous.Keys.Where(_ => random.Next(8) == 0))
            next[key] = previous[key].kind switch
            {
                Kind.Int => (Kind.Int, random.Next(0, 9000).ToString(CultureInfo.InvariantCulture)),
                Kind.Float => (Kind.Float, (1f + random.Next(5) * 0.15f).ToString("R", CultureInfo.InvariantCulture)),
                _ => (Kind.String, "Bea " + random.Next(100)),
            };
        next["NumberStar" + random.Next(1, 89)] = (Kind.Int, random.Next(1, 6).ToString(CultureInfo.InvariantCulture));
        return next;
    }

    /// <summary>The bytes the store writes for these values.</summary>
    private static byte[] Encode(string side, Dictionary<string, (Kind kind, string text)> values)
    {
        Reset(side);
        var file = Path.Combine(side, "encode.json");
        var store = new PreferenceStore(file);
        foreach (var (key, (kind, text)) in values)
        {
            if (kind == Kind.Int) store.SetInt(key, int.Parse(text, CultureInfo.InvariantCulture));
            else if (kind == Kind.Float) store.SetFloat(key, float.Parse(text, CultureInfo.InvariantCulture));
            else store.SetString(key, text);
        }
        store.Flush();
        return File.ReadAllBytes(file);
    }

    /// <summary>What the mutated file alone says for each key (as the store reads it), or null.</summary>
    private static Dictionary<string, string?> Stated(string side, byte[] mutant, Dictionary<string, (Kind kind, string text)> keys)
    {
        Reset(side);
        var file = Path.Combine(side, "stated.json");
        File.WriteAllBytes(file, mutant);
        var store = new PreferenceStore(file);
        return keys.ToDictionary(k => k.Key, k => Read(store, k.Key, k.Value.kind));
    }

    /// <summary>The value under <paramref name="key"/> when it has that type, as text; null otherwise.</summary>
    private static string? Read(PreferenceStore store, string key, Kind kind)
    {
        if (!store.HasKey(key)) return null;
        return kind switch
        {
            // Two different defaults: when both come back the value is of another type.
            Kind.Int => store.GetInt(key, 1) == store.GetInt(key, 2) ? store.GetInt(key).ToString(CultureInfo.InvariantCulture) : null,
            Kind.Float => BitConverter.SingleToInt32Bits(store.GetFloat(key, 1)) == BitConverter.SingleToInt32Bits(store.GetFloat(key, 2))
                ? store.GetFloat(key).ToString("R", CultureInfo.InvariantCulture) : null,
            _ => store.GetString(key, "\u0001") == store.GetString(key, "\u0002") ? store.GetString(key) : null,
        };
    }

    /// <summary>A short battle on the map and difficulty the loaded values name; the fault, or null.</summary>
    private static string? Battle(EngineHost host, int seed)
    {
        Scenes.GameScenes.Register(host.scenes);
        Guns.GameData.GetLevelMap();
        return ShortBattle.Play(host, (InjectedInput)host.options.input!, Scenes.GamePlayScene.Name, seed);
    }

    private static void Reset(string folder)
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
    }

    private static string Preview(byte[] bytes) =>
        "\"" + Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 60)).ReplaceLineEndings(" ") + "\"";
}

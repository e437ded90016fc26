namespace Valdrune.Game.Reliability;

/// <summary>
/// Every outside input with a fuzzer: adding one is one entry here. There is no settings file of its own (settings
/// live in the preference file), so the preference file and the map files are what comes from outside today.
/// </summary>
public static class Fuzzers
{
    public static readonly IReadOnlyList<IFuzzTarget> All = [new PreferenceFuzzer(), new MapFuzzer()];

    public static IEnumerable<string> Names => All.Select(f => f.name);

    public static IFuzzTarget? Find(string name) => All.FirstOrDefault(f => f.name == name);
}

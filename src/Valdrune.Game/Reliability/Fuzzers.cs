namespace Valdrune.Game.Reliability;

/// <summary>
/// Every outside input with a fuzzer: adding one is one entry here. The preference file, the map files and the
/// cloud backup record are what comes from outside today.
/// </summary>
public static class Fuzzers
{
    public static readonly IReadOnlyList<IFuzzTarget> All = [new PreferenceFuzzer(), new MapFuzzer(), new CloudRecordFuzzer()];

    public static IEnumerable<string> Names => All.Select(f => f.name);

    public static IFuzzTarget? Find(string name) => All.FirstOrDefault(f => f.name == name);
}

namespace Valdrune.Game.Reliability;

/// <summary>
/// Every outside input with a fuzzer: adding one is one entry here. What comes from outside today: the preference
/// file, the map files, the cloud backup record, the hand-edited settings file and the date header of the time server.
/// </summary>
public static class Fuzzers
{
    public static readonly IReadOnlyList<IFuzzTarget> All =
    [
        new PreferenceFuzzer(),
        new MapFuzzer(),
        new CloudRecordFuzzer(),
        new SettingsFuzzer(),
        new DateHeaderFuzzer(),
    ];

    public static IEnumerable<string> Names => All.Select(f => f.name);

    public static IFuzzTarget? Find(string name) => All.FirstOrDefault(f => f.name == name);
}

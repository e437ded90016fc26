/*
 * Damages a valid backup record over and over and checks how the parser copes. Run makes each
 * mutant afresh from the same default record, parses it and judges the outcome: a refusal needs a
 * reason, an acceptance must pass SameKeys, and an exception is a fault. One seeded generator
 * drives both the choice and the place of damage.
 */
using Valdrune.Game.Menu;
using Valdrune.Game.Online;

namespace Valdrune.Game.Reliability;

/// <summary>
/// The cloud backup record, mutated: the check must refuse a mutant with a reason or accept it without
/// throwing, and an accepted record must hold exactly the catalogue's keys (so a restore can change nothing else).
/// </summary>
public sealed class CloudRecordFuzzer : IFuzzTarget
{
    public string name => "cloud";

    public string description =>
        "the cloud backup record; must be refused with a reason or accepted without throwing, and an accepted record holds exactly the catalogue's keys";

    public FuzzReport Run(int inputs, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        var good = BackupStruct.CatalogueDefaults().ToJson();
        int refused = 0, escapes = 0, shown = 0;
        for (var n = 0; n < inputs; n++)
        {
            var text = mutator.Text(good);
            string? fault = null;
            try
            {
                var record = BackupStruct.Parse(text, out var failure);
                if (record == null)
                {
                    // Counted before the reason is checked, so a refusal without one adds to both
                    // refused and escapes.
                    refused++;
                    if (failure.Length == 0) fault = "refused without a reason";
                }
                else if (!SameKeys(record)) fault = "accepted a record whose keys are not the catalogue's";
            }
            catch (Exception e)
            {
                fault = $"the check threw {e.GetType().Name}: {e.Message}";
            }
            if (fault == null) continue;
            escapes++;
            // Only the first ten faults are written; escapes still counts the rest.
            if (shown++ < 10) lock (faults) faults.WriteLine($"cloud fuzz: input {n}: {fault}");
        }
        return new FuzzReport(name, inputs, refused, escapes, 0);
    }

    /// <summary>
    /// Set equality rejects missing and extra keys alike. Overlong strings and non-finite floats
    /// fail here too, under the same fault text.
    /// </summary>
    private static bool SameKeys(BackupStruct r) =>
        r.keyInt.Keys.ToHashSet().SetEquals(KeyPreference.GetKeyInt().Keys)
        && r.keyFloat.Keys.ToHashSet().SetEquals(KeyPreference.GetKeyFloat().Keys)
        && r.keyString.Keys.ToHashSet().SetEquals(KeyPreference.GetKeyString().Keys)
        && r.keyString.Values.All(v => v.Length <= BackupStruct.MaxStringLength)
        && r.keyFloat.Values.All(float.IsFinite);
}

namespace Valdrune.Game.Reliability;

/// <summary>One input from outside the game, fed mutated copies of what the game itself writes or ships.</summary>
public interface IFuzzTarget
{
    /// <summary>The name on the command line (--fuzz NAME).</summary>
    string name { get; }

    /// <summary>What is fed and what counts as a fault, for the reliability table.</summary>
    string description { get; }

    /// <summary>Feeds <paramref name="inputs"/> mutants; each fault found is written once to <paramref name="faults"/>.</summary>
    FuzzReport Run(int inputs, int seed, TextWriter faults);
}

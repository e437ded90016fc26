namespace Valdrune.Desktop.Tests.Reliability;

/// <summary>The runs play battles, whose classes keep statics: they run one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ReliabilityCollection
{
    public const string Name = "Reliability runs";
}

namespace Valdrune.Benchmarks;

/// <summary>An option a benchmark takes: its name, what it means, whether it stands alone (a flag) or takes words rather than numbers.</summary>
public sealed record BenchOption(string name, string help, bool flag = false, bool words = false);

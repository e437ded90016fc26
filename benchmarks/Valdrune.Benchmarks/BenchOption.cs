namespace Valdrune.Benchmarks;

/// <summary>An option a benchmark takes: its name, whether it stands alone (a flag) and what it means.</summary>
public sealed record BenchOption(string name, string help, bool flag = false);

namespace Valdrune.Benchmarks;

/// <summary>A benchmark by name: what it measures, the options it takes and how it runs.</summary>
public sealed record BenchmarkEntry(string name, string summary, BenchOption[] options, Action<BenchArgs> run);

using System.Globalization;

namespace Valdrune.Benchmarks;

/// <summary>One benchmark's options as given on the command line: <c>--name value</c> pairs and bare flags, each checked against what the benchmark takes.</summary>
public sealed class BenchArgs
{
    private readonly Dictionary<string, string?> values = new();

    public BenchArgs(string benchmark, IReadOnlyList<string> tokens, IReadOnlyCollection<BenchOption> known)
    {
        this.benchmark = benchmark;
        this.tokens = tokens.ToArray();
        for (var i = 0; i < tokens.Count; i++)
        {
            var token = tokens[i];
            var option = known.FirstOrDefault(o => o.name == token)
                ?? throw new ArgumentException($"{benchmark}: unknown option '{token}' (see --help)");
            if (option.flag) { values[token] = null; continue; }
            if (i + 1 >= tokens.Count) throw new ArgumentException($"{benchmark}: {token} needs a value");
            values[token] = tokens[++i];
            // Numbers are checked now, so a mistake is reported before anything runs.
            if (!option.words) Ints(token, []);
        }
    }

    public string benchmark { get; }
    /// <summary>The options exactly as given, to hand to a process of its own.</summary>
    public string[] tokens { get; }

    public bool Flag(string name) => values.ContainsKey(name);

    public int Int(string name, int fallback) => values.TryGetValue(name, out var v) ? Parse(name, v!) : fallback;

    /// <summary>A list such as "500,2000,8000", or the fallback when the option is not given.</summary>
    public int[] Ints(string name, int[] fallback) =>
        values.TryGetValue(name, out var v) ? v!.Split(',').Select(x => Parse(name, x)).ToArray() : fallback;

    public string Text(string name, string fallback) => values.TryGetValue(name, out var v) ? v! : fallback;

    private int Parse(string name, string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0) return n;
        throw new ArgumentException($"{benchmark}: {name} wants a positive whole number, not '{text}'");
    }
}

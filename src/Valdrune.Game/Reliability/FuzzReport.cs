namespace Valdrune.Game.Reliability;

/// <summary>
/// A fuzz run: inputs fed, those refused with a clear message, escapes (an exception that escaped, a battle that
/// threw afterwards, or another fault the target checks: a wrong reading, a hang), and values of the previous copy
/// that were lost (preference file only).
/// </summary>
public sealed record FuzzReport(string target, int inputs, int refused, int escapes, int lost)
{
    public bool clean => escapes == 0 && lost == 0;

    public string ToLine() => $"fuzz target={target} inputs={inputs} refused={refused} escapes={escapes} lost={lost}";
}

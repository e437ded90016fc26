namespace Valdrune.Desktop.Backend;

/// <summary>
/// The two borders of one axis of a sliced sprite, fitted to its source: borders that meet or pass each
/// other shrink in proportion and leave a middle to stretch, so a plate drawn taller than its picture is
/// never hollow.
/// </summary>
public static class SliceBorders
{
    /// <summary>Source pixels kept for the middle when the borders would leave none.</summary>
    public const float MiddlePixels = 2f;

    public static (float first, float second) Fit(float first, float second, float sourceSize)
    {
        first = MathF.Max(0, first);
        second = MathF.Max(0, second);
        var room = sourceSize - MathF.Min(MiddlePixels, sourceSize / 2);
        var sum = first + second;
        if (sum <= room || sum <= 0) return (first, second);
        var k = MathF.Max(0, room) / sum;
        return (first * k, second * k);
    }
}

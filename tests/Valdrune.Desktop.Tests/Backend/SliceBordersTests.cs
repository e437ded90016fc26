using Valdrune.Desktop.Backend;

namespace Valdrune.Desktop.Tests.Backend;

public class SliceBordersTests
{
    [Theory]
    // Borders that fit are kept as they are.
    [InlineData(36, 36, 128, 36, 36)]
    [InlineData(0, 0, 10, 0, 0)]
    // Borders that meet or overlap shrink in proportion and leave a middle.
    [InlineData(36, 36, 64, 31, 31)]
    [InlineData(30, 10, 22, 15, 5)]
    [InlineData(40, 0, 20, 18, 0)]
    // A tiny source keeps half of itself for the middle.
    [InlineData(4, 4, 2, 0.5f, 0.5f)]
    // Nonsense borders are read as none.
    [InlineData(-5, 8, 64, 0, 8)]
    public void Borders_always_leave_a_middle_to_stretch(float first, float second, float size, float expectedFirst, float expectedSecond)
    {
        var (a, b) = SliceBorders.Fit(first, second, size);
        Assert.Equal(expectedFirst, a, 3);
        Assert.Equal(expectedSecond, b, 3);
        Assert.True(size - a - b > 0, "no middle left");
    }
}

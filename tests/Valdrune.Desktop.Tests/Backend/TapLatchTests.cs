using Valdrune.Desktop.Backend;

namespace Valdrune.Desktop.Tests.Backend;

public sealed class TapLatchTests
{
    /// <summary>
    /// Frames as "held/presses", and what the game must see: D down, u up. A press the window library never saw
    /// held (pressed and released within one frame) is still one frame down.
    /// </summary>
    [Theory]
    [InlineData("a held press", "1/1 1/0 1/0 0/0", "DDDu")]
    [InlineData("a press seen first by the display", "0/1 1/0 0/0", "DDu")]
    [InlineData("a tap within one frame", "0/0 0/1 0/0 0/0", "uDuu")]
    [InlineData("two taps within one frame", "0/2 0/0 0/0 0/0", "DuDu")]
    [InlineData("a tap while the last one ends", "0/1 0/1 0/0 0/0", "DuDu")]
    [InlineData("a press again before the release was seen", "1/0 1/1 0/0", "DDu")]
    [InlineData("no watch", "0/0 1/0 0/0", "uDu")]
    public void Every_press_is_down_for_at_least_one_frame(string what, string frames, string seen)
    {
        var latch = new TapLatch();
        var got = string.Concat(frames.Split(' ').Select(f => latch.Next(f[0] == '1', f[2] - '0') ? 'D' : 'u'));
        Assert.True(seen == got, $"{what}: expected {seen}, got {got}");
    }
}

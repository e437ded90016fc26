/*
 * Checks how a machine is rated into a quality level, how a level becomes a drawing size, and that
 * both are applied once at start. The rating and size tests call static functions with plain
 * numbers. The start test runs the components in a headless host and reads what they set on the
 * platform. The rating is kept in static fields, so these are reset before and after each test.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Platform;
using Valdrune.Game.Audio;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Audio;

/// <summary>
/// Tests in one xUnit collection do not run in parallel, which keeps others in this collection from
/// touching the static state meanwhile.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class GraphicsQualityTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-quality-tests", Guid.NewGuid().ToString("N"));

    public GraphicsQualityTests() => Reset();

    public void Dispose()
    {
        Reset();
        // If the folder was never created, the exception is a kind of IOException and is ignored
        // too.
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private static void Reset()
    {
        GraphicsAutoQualityLevel.isSetQuality = false;
        GraphicsAutoQualityLevel.w = GraphicsAutoQualityLevel.h = -1;
    }

    private (EngineHost host, HeadlessPlatform platform) Machine(int shaderLevel, int memoryMb, (int, int) display)
    {
        // Frame rate and vertical sync start at values other than those expected later, so the
        // test can tell that the component changed them.
        var platform = new HeadlessPlatform { graphicsShaderLevel = shaderLevel, graphicsMemorySize = memoryMb, nativeResolution = display, targetFrameRate = 0, vSyncCount = 1 };
        return (new EngineHost(new EngineOptions { dataFolder = folder, platform = platform, rethrowExceptions = true }), platform);
    }

    /// <summary>
    /// The score is the product of a shader, a processor and a memory factor. One megabyte can
    /// decide the level: 1024 MB has factor 3 and 1023 MB has 2, which drops the score from 12000
    /// to 8000.
    /// </summary>
    [Theory]
    // shader level, processors, memory MB, level
    [InlineData(35, 8, 3072, 5)]   // 3000 × 4 × 4 = 48000
    [InlineData(25, 4, 1024, 1)]   // 2000 × 2 × 3 = 12000, the first score of level 1
    [InlineData(25, 4, 1023, 0)]   // 2000 × 2 × 2 = 8000
    [InlineData(60, 16, 128, 0)]   // at most 128 MB is level 0 whatever else
    [InlineData(60, 16, 129, 2)]   // 4000 × 4 × 1 = 16000, the first score of level 2
    [InlineData(9, 1, 100000, 0)]  // 1000 × 1 × 4 = 4000
    [InlineData(10, 8, 2048, 3)]   // 1300 × 4 × 4 = 20800
    [InlineData(20, 8, 2048, 4)]   // 2000 × 4 × 4 = 32000
    [InlineData(20, 6, 2048, 3)]   // 2000 × 3 × 4 = 24000
    [InlineData(49, 6, 2048, 5)]   // 3000 × 3 × 4 = 36000, the first score of level 5
    [InlineData(50, 4, 1024, 3)]   // 4000 × 2 × 3 = 24000
    [InlineData(50, 3, 1024, 1)]   // 4000 × 1 × 3 = 12000
    public void Machines_rate_by_the_table(int shaderLevel, int processors, int memoryMb, int level)
        => Assert.Equal(level, GraphicsAutoQualityLevel.Rate(shaderLevel, processors, memoryMb));

    /// <summary>
    /// The rows give shares of 0.7, 0.75, 0.85 and 1. Height follows from the width already cut to
    /// a whole number, and is itself cut down, not rounded.
    /// </summary>
    [Theory]
    [InlineData(0, 1920, 1080, 1344, 756)]
    [InlineData(1, 1920, 1080, 1440, 810)]
    [InlineData(3, 1366, 768, 1161, 652)]  // 0.85 × 1366 = 1161.1 → 1161; 1161 × 768 / 1366 = 652.7 → 652
    [InlineData(5, 2560, 1600, 2560, 1600)]
    public void A_level_draws_at_its_share_of_the_display_width_in_the_display_proportion(int level, int w, int h, int width, int height) =>
        Assert.Equal((width, height), GraphicsAutoQualityLevel.SizeFor(level, w, h));

    [Fact]
    public void At_start_the_machine_is_rated_once_and_the_frame_rate_is_fixed()
    {
        // 64 MB rates as level 0 whatever the processor count, so the result does not depend on
        // the computer running the test: 0.7 × 1920 = 1344.
        var (host, platform) = Machine(shaderLevel: 25, memoryMb: 64, display: (1920, 1080));
        var device = new GameObject("Device");
        device.AddComponent<FrameRateSettings>();
        device.AddComponent<GraphicsAutoQualityLevel>();
        host.Step();
        Assert.Equal((1344, 756), platform.resolution);
        Assert.Equal((50, 0), (platform.targetFrameRate, platform.vSyncCount));
        Assert.False(platform.fullScreen); // the window keeps the mode the player chose

        // A second one later in the run, even on a changed display, changes nothing.
        platform.nativeResolution = (800, 600);
        platform.graphicsMemorySize = 4096;
        // An unlikely size serves as a marker, since any further resize would replace it.
        platform.SetResolution(1, 1);
        new GameObject("Later").AddComponent<GraphicsAutoQualityLevel>();
        host.Step();
        Assert.Equal((1, 1), platform.resolution);
        Assert.Equal((1920, 1080), (GraphicsAutoQualityLevel.width, GraphicsAutoQualityLevel.height));
        host.Shutdown();
    }
}

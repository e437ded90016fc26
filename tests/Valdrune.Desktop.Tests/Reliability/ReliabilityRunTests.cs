/*
 * Short seeded runs of the crash-hunting tools, each judged by the report it returns. The monkey
 * plays the registered scenes, each name in Fuzzers.Names becomes its own theory case, and the
 * kill test interrupts the running game. Faults are written to a StringWriter that goes into the
 * assertion message, so a failing build shows them next to the report line.
 */
using Valdrune.Desktop.Reliability;
using Valdrune.Game.Reliability;

namespace Valdrune.Desktop.Tests.Reliability;

/// <summary>Short runs of the monkey, every fuzzer and the kill test: a fault any of them finds fails the build.</summary>
[Collection(ReliabilityCollection.Name)]
public sealed class ReliabilityRunTests
{
    [Fact]
    public void The_monkey_plays_every_scene_of_the_game_without_an_exception()
    {
        var faults = new StringWriter();
        var report = new Monkey(DesktopGame.RegisterScenes, seed: 1, faults).Run(20_000);
        Assert.True(report.exceptions == 0, report.ToLine() + "\n" + faults);
        // A second host with its own temporary folder registers the same scenes, which gives the
        // number the monkey's report must match.
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-scenes-" + Guid.NewGuid().ToString("N"));
        var registered = new Valdrune.Engine.Core.EngineHost(new() { dataFolder = folder });
        DesktopGame.RegisterScenes(registered);
        Directory.Delete(folder, recursive: true);
        Assert.Equal(registered.scenes.count, report.scenes);
    }

    public static TheoryData<string> Targets => new(Fuzzers.Names);

    [Theory]
    [MemberData(nameof(Targets))]
    public void Each_fuzzer_finds_no_escape_and_no_lost_value(string target)
    {
        var faults = new StringWriter();
        // Being clean is not enough: at least a quarter of the inputs must be refused, so 500
        // inputs need 125 refusals.
        var report = Fuzzers.Find(target)!.Run(500, seed: 1, faults);
        Assert.True(report.clean, report.ToLine() + "\n" + faults);
        // The mutants are damage the game notices, not copies it reads unchanged.
        Assert.InRange(report.refused, report.inputs / 4, report.inputs);
    }

    [Fact]
    public void Killing_the_playing_game_never_loses_a_write()
    {
        var faults = new StringWriter();
        var report = KillTest.Run(3, seed: 1, faults);
        Assert.True(report.clean, report.ToLine() + "\n" + faults);
        // A run without a single write would lose nothing and prove nothing.
        Assert.True(report.writes > 0, report.ToLine());
    }
}

namespace Valdrune.Game.Autoplay;

/// <summary>
/// How well the basic bot plays, from 1 (a beginner) to 5 (full skill): how often it looks at the battle, how well
/// it picks spots, how far it upgrades, whether it fires Hell Fire and whether it uses items and strikes. Each level keeps every trait of the one below
/// and improves at least one, so a map one level wins, every higher level should win too.
/// </summary>
/// <param name="level">1 to <see cref="Max"/>.</param>
/// <param name="thinkFrames">Frames between two looks at the battle: fewer actions a minute lower down.</param>
/// <param name="spotChoices">How many free spots it weighs before buying (0: all of them; 1: the first that sees road).</param>
/// <param name="mixesKinds">Chooses kinds for a mix (SLOW only once others stand); otherwise any kind at random.</param>
/// <param name="upgradeTo">The highest gun level it upgrades to (0: it never upgrades).</param>
/// <param name="hellFire">Fires Hell Fire when a gun has it ready.</param>
/// <param name="usesItems">Drops the time bomb, sends the helicopter and uses the items it holds.</param>
public sealed record SkillLevel(int level, int thinkFrames, int spotChoices, bool mixesKinds, int upgradeTo, bool hellFire, bool usesItems)
{
    public const int Min = 1;
    public const int Max = 5;

    public static readonly SkillLevel[] Ladder =
    [
        new(1, 50, 1, false, 0, false, false),
        new(2, 25, 3, false, 1, false, false),
        new(3, 12, 0, true, 2, false, false),
        new(4, 8, 0, true, 4, false, false),
        new(5, 5, 0, true, 4, true, true),
    ];

    public static SkillLevel Of(int level) => Ladder[Math.Clamp(level, Min, Max) - 1];
}

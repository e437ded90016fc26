namespace Valdrune.Game.Autoplay;

/// <summary>
/// How well the basic bot plays, from 1 (a beginner) to <see cref="Max"/> (full skill): how often it looks at the
/// battle, how well it picks spots, how far it upgrades, whether it fires Hell Fire, drops strikes and uses items.
/// Each level keeps every trait of the one below and improves at least one, in small steps, so the lowest level
/// that wins a map can tell a slightly harder map from an easier one.
/// </summary>
/// <param name="level">1 to <see cref="Max"/>.</param>
/// <param name="thinkFrames">Frames between two looks at the battle: fewer actions a minute lower down.</param>
/// <param name="spotChoices">How many free spots it weighs before buying (0: all of them; 1: the first that sees road).</param>
/// <param name="mixesKinds">Chooses kinds for a mix (SLOW only once others stand); otherwise any kind at random.</param>
/// <param name="upgradeTo">The highest gun level it upgrades to (0: it never upgrades).</param>
/// <param name="gunsBeforeUpgrades">Guns that stand before it grows any (while spots are left): one gun, however well
/// placed, watches one stretch of road, and a weaker player spreads longer before thinking of levels.</param>
/// <param name="hellFire">Fires Hell Fire when a gun has it ready.</param>
/// <param name="strikes">Drops the time bomb and sends the helicopter on bunched enemies.</param>
/// <param name="usesItems">Uses the items it holds.</param>
public sealed record SkillLevel(int level, int thinkFrames, int spotChoices, bool mixesKinds, int upgradeTo, int gunsBeforeUpgrades, bool hellFire, bool strikes, bool usesItems)
{
    public const int Min = 1;
    public const int Max = 12;

    public static readonly SkillLevel[] Ladder =
    [
        new(1, 50, 1, false, 0, 6, false, false, false),
        new(2, 45, 2, false, 1, 6, false, false, false),
        new(3, 40, 2, false, 1, 3, false, false, false),
        new(4, 30, 3, true, 1, 3, false, false, false),
        new(5, 25, 4, true, 2, 3, false, false, false),
        new(6, 20, 6, true, 2, 3, false, false, false),
        new(7, 15, 8, true, 3, 3, false, false, false),
        new(8, 12, 0, true, 3, 3, false, false, false),
        new(9, 10, 0, true, 4, 3, false, false, false),
        new(10, 8, 0, true, 4, 3, true, false, false),
        new(11, 6, 0, true, 4, 3, true, true, false),
        new(12, 5, 0, true, 4, 3, true, true, true),
    ];

    public static SkillLevel Of(int level) => Ladder[Math.Clamp(level, Min, Max) - 1];
}

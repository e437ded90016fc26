namespace Valdrune.Game.Content;

/// <summary>
/// The enemy template values the balance tables leave open, one row per kind (1..18). Health and speed
/// come from the balance table, so the information board shows what the battle uses.
/// </summary>
public static class EnemyTuning
{
    /// <summary>
    /// Money paid for a kill: a fifth of the robot soldier's health, falling to well under a hundredth for the
    /// heaviest, so early kills fund the second and third gun quickly while the late waves pay for upgrades only
    /// as fast as a defence that keeps up with them needs.
    /// </summary>
    public static readonly int[] Reward = [12, 40, 48, 60, 90, 70, 150, 230, 320, 430, 580, 750, 940, 1150, 1450, 1800, 120, 750];

    /// <summary>Radius of the hit circle in world units, a little inside the painted body.</summary>
    public static readonly float[] Radius = [0.16f, 0.24f, 0.26f, 0.3f, 0.36f, 0.36f, 0.4f, 0.42f, 0.44f, 0.48f, 0.5f, 0.52f, 0.54f, 0.56f, 0.62f, 0.66f, 0.34f, 0.6f];

    /// <summary>Seconds a burn lasts: long on soft targets, short on armour.</summary>
    public static readonly float[] BurnSeconds = [4, 4, 3.5f, 3.5f, 3, 3, 3, 3, 2.5f, 2.5f, 2.5f, 2.5f, 2, 2, 2, 2, 2, 2];

    /// <summary>Turning factor per frame time: walkers turn fast, long vehicles slowly.</summary>
    public static readonly float[] SpeedRotation = [14, 14, 10, 10, 8, 12, 7, 8, 8, 7, 7, 6, 6, 6, 5, 5, 6, 4];

    /// <summary>Height of the health bar above the unit's centre.</summary>
    public static float BarHeight(int kind) => Radius[kind - 1] + 0.16f;
}

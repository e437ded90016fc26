using Valdrune.Game.Util;

namespace Valdrune.Game.Guns;

/// <summary>
/// The field guns' feel, in one place: prices, upgrade and Hell Fire timings, turning speeds, the rocket's
/// speed and the placement sizes. Per-kind tables are indexed by the kind's `indexFC` − 1 (MINIGUN, SLOW,
/// LASER, ROCKET, BURN FIRE, LIGHTNING). Map 1 starts with 300 money: three MINIGUNs at once, which hold it
/// without losing a point once each is upgraded a level and still win it never upgraded. Map 2 already
/// wants guns grown rather than spread (two MINIGUNs at level 4 hold it whole, five at level 1 let enemies through), and the
/// maps after it want the beam and rocket kinds beside them against armour.
/// </summary>
public static class GunTuning
{
    // ---- Prices, upgrades, Hell Fire (the base) ----

    /// <summary>
    /// Entry 0 is the purchase price (what the buy plates show) and the upgrade from level 0; entry L the upgrade
    /// from level L; entry 4 is never charged. Each step costs about 1.6 times the one before, so a fourth
    /// level is a real saving decision, while a second cheap gun is always the alternative.
    /// </summary>
    private static readonly int[][] moneyUpEachLevel =
    [
        [100, 100, 160, 260, 420],
        [120, 110, 180, 280, 450],
        [180, 160, 260, 420, 680],
        [220, 200, 320, 520, 840],
        [200, 180, 300, 480, 760],
        [260, 240, 380, 600, 960],
    ];

    /// <summary>Selling gives back this share of everything paid into the gun: moving a gun costs, but never ruins.</summary>
    public const float SellShare = 0.6f;

    /// <summary>
    /// Seconds of the upgrade from level L; the gun is silent meanwhile, so deeper upgrades are a bigger gap in
    /// the defence. Multiples of 2 s keep each of the 100 steps a whole number of 0.02 s frames.
    /// </summary>
    private static readonly float[] timeUpEachLevel = [4, 6, 8, 10, 10];

    /// <summary>
    /// Hell Fire charge time at the level charging started: about one boost per wave at level 1, more often as
    /// the gun grows. Multiples of 2 s for whole-frame steps, as above.
    /// </summary>
    private static readonly float[] timeHellfire = [30, 30, 26, 22, 18];

    /// <summary>Barrel turn in degrees per second: the MINIGUN snaps round, the heavy ROCKET swings.</summary>
    private static readonly float[] speedRotation = [360, 240, 300, 180, 300, 270];

    // ---- Projectiles ----

    /// <summary>Rocket flight, units per second: a little over twice an enemy's pace, so it catches a runner within its range.</summary>
    public const float RocketSpeed = 2.8f;

    // ---- Placement ----

    /// <summary>
    /// Radius of the spot test around the finger: together with a land area of 0.5 it forgives a drop up to 0.75
    /// from a spot's centre, and stays clear of the neighbouring spots (at least 1.34 apart on every map).
    /// </summary>
    public const float PlacementRadius = 0.25f;

    /// <summary>A placed gun's collider: it covers its whole land spot, so a second drop there always meets it.</summary>
    public const float GunColliderRadius = 0.5f;

    // ---- Firing rhythm of the kinds ----

    /// <summary>
    /// MINIGUN: short rattles of 3 to 5 bullets, then a pause. The pauses are the fire intervals the information
    /// board shows for the kind (1.0 s down to 0.5 s), so what the player reads is what the gun does; the bullets
    /// of a burst come quickly enough to read as one rattle. A level-0 gun (about 36 damage a second) kills a
    /// robot soldier in two rattles, the fourth level (about 700) shreds a heavy carrier.
    /// </summary>
    private static readonly float[] minigunPause = [1.0f, 0.9f, 0.8f, 0.65f, 0.5f];
    private static readonly float[] minigunShots = [3, 3, 4, 4, 5];
    private static readonly float[] minigunShotDelay = [0.12f, 0.11f, 0.1f, 0.09f, 0.08f];

    /// <summary>
    /// ROCKET: slow, heavy salvos. The pause grows with the level as the board's intervals do (1.68 s to 2.2 s)
    /// while the salvo grows from one rocket to four, so a grown launcher lands a crushing volley on armour and
    /// then goes quiet: the gap a cheap MINIGUN beside it fills.
    /// </summary>
    private static readonly float[] rocketPause = [1.68f, 1.86f, 1.99f, 2.1f, 2.2f];
    private static readonly float[] rocketShots = [1, 2, 2, 3, 4];
    private static readonly float[] rocketShotDelay = [0.3f, 0.28f, 0.26f, 0.24f, 0.22f];

    /// <summary>Rockets per launcher: a four-rocket salvo in flight while the next one leaves, with one to spare.</summary>
    public const int RocketPool = 6;

    /// <summary>
    /// LIGHTNING rays per level, the main ray included: from one jump at level 0 to five at level 4, so the kind
    /// grows from a strong single beam into the answer to a packed column of small enemies.
    /// </summary>
    private static readonly int[] lightningRays = [2, 3, 4, 5, 6];

    /// <summary>
    /// How far around the target a ray looks for the next enemy: about two body lengths of a column at level 0,
    /// widening each level, always inside the 2.4 units at which a chain breaks.
    /// </summary>
    private static readonly float[] lightningReach = [1.0f, 1.2f, 1.4f, 1.6f, 1.8f];

    /// <summary>The burst tables (pause after a burst, shots per burst, wanted delay between shots) of MINIGUN, or of ROCKET (kind 4).</summary>
    public static (float[] pause, float[] shots, float[] shotDelay) Burst(int indexFC) => indexFC == 4
        ? ((float[])rocketPause.Clone(), (float[])rocketShots.Clone(), (float[])rocketShotDelay.Clone())
        : ((float[])minigunPause.Clone(), (float[])minigunShots.Clone(), (float[])minigunShotDelay.Clone());

    /// <summary>The pause after a burst per level: what the gun menu shows as the firing pause of MINIGUN or ROCKET.</summary>
    public static float[] BurstPause(int indexFC) => Burst(indexFC).pause;

    public static int[] LightningRays() => (int[])lightningRays.Clone();

    public static float[] LightningReach() => (float[])lightningReach.Clone();

    public static int[] MoneyUpEachLevel(int indexFC) => (int[])moneyUpEachLevel[Kind(indexFC)].Clone();

    /// <summary>The purchase price of a kind (the buy plates of the battle buttons).</summary>
    public static int Price(int indexFC) => moneyUpEachLevel[Kind(indexFC)][0];

    /// <summary>The refund at each level: <see cref="SellShare"/> of the purchase plus the upgrades paid to reach it.</summary>
    public static int[] PriceSellEachLevel(int indexFC)
    {
        var money = moneyUpEachLevel[Kind(indexFC)];
        var sell = new int[ParentFireCreacker.Levels];
        var paid = money[0];
        for (var level = 0; level < sell.Length; level++)
        {
            sell[level] = (int)Extension.Round(paid * SellShare, 0);
            if (level < sell.Length - 1) paid += money[level];
        }
        return sell;
    }

    public static float[] TimeUpEachLevel() => (float[])timeUpEachLevel.Clone();

    public static float[] TimeHellfire() => (float[])timeHellfire.Clone();

    public static float SpeedRotation(int indexFC) => speedRotation[Kind(indexFC)];

    /// <summary>An unknown kind reads as the MINIGUN, as the balance tables do.</summary>
    private static int Kind(int indexFC) => indexFC is >= 1 and <= 6 ? indexFC - 1 : 0;
}

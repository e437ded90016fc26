namespace Valdrune.Game.Items;

/// <summary>
/// The items' feel, in one place. Kcoin comes slowly (a five-star win on normal pays 400), so every item must
/// do what battle money cannot buy at that moment: a mine (300) removes one enemy the guns of its map would
/// need several seconds for; the blast (500) clears a bunched group; the movers (800, 2000) turn a lost wave;
/// the gun items (3000 and up) are worth a fully upgraded gun placed in one drag. Enemy health runs from 60
/// (robot soldier) to 300000 (the heaviest), a MINIGUN at level 0 does 1200 per burst.
/// </summary>
public static class ItemTuning
{
    // ---- Mine (item 1) ----

    /// <summary>One enemy: kills anything up to the mid tanks outright, halves a heavy one.</summary>
    public const float MineDamage = 24000f;

    // ---- Expanding blast (item 2) ----

    /// <summary>Per step: an enemy at the centre is hit at every step, about 30000 in all, the rim once.</summary>
    public const float BlastDamage = 5000f;
    /// <summary>The ring grows to a little over two road widths: a bunch at a bend, not the whole map.</summary>
    public const float BlastRadiusMax = 1.6f;
    public const float BlastStep = 0.25f;
    /// <summary>Six steps in 0.6 s: fast enough to read as one blast, slow enough to see it grow.</summary>
    public const float BlastStepSeconds = 0.1f;
    /// <summary>The bomb shrinks before it goes, as a warning.</summary>
    public const float BlastShrink = 0.3f;

    // ---- Movers (items 3 and 5) ----

    /// <summary>Hundredths of a unit per frame: 3 units a second, it crosses a map in about five seconds.</summary>
    public const float MoverSpeed = 6f;
    /// <summary>The wall's height (its touch band); its width spans the field.</summary>
    public const float MoverBand = 0.6f;

    // ---- Time bomb (item 4 and the recharging bomb button) ----

    /// <summary>A wide ring, since the fuse gives enemies time to walk into it.</summary>
    public const float TimeBombRadius = 1.5f;
    public const float TimeBombDamage = 30000f;
    /// <summary>From the drop to the blast: long enough to drop it ahead of a column.</summary>
    public const float TimeBombFuse = 2f;

    // ---- Helicopter (the recharging strike button) ----

    /// <summary>Units a second: it crosses a 15-unit field in about four seconds, and spends 1.5 s over the mark.</summary>
    public const float HeliSpeed = 3.5f;
    /// <summary>It fires from this far out, so the shells rain on the mark both on the way in and out.</summary>
    public const float HeliFireDistance = 2.6f;
    public const float HeliShellSpeed = 7f;
    /// <summary>Each shell: together about one level-2 ROCKET volley on a bunch.</summary>
    public const float HeliShellDamage = 6000f;
    public const float HeliShellRadius = 0.7f;
    /// <summary>All twelve shells leave within one pass over the mark (1.2 s of the 1.5).</summary>
    public const float HeliShellSeconds = 0.1f;
    public const int HeliShells = 12;
    /// <summary>Spread of the shells around the mark.</summary>
    public const float HeliSpreadMin = -0.6f, HeliSpreadMax = 0.8f;

    // ---- Hell Fire gun (item 6) ----

    /// <summary>Its shell kills anything short of the last two kinds; its splash reaches the neighbours.</summary>
    public const float HellGunShellDamage = 99999f;
    public const float HellGunShellRadius = 1.0f;
    public const float HellGunShellSpeed = 8f;
    public const float HellGunReload = 6.8f;
    public const int HellGunShells = 3;
    /// <summary>Its range by level, in hundredths of a unit as the guns' tables: wider than any field gun.</summary>
    public static readonly float[] HellGunRange = [320, 340, 360, 380, 400];
    /// <summary>Damage by level for the base's bookkeeping; it hurts only through its shell.</summary>
    public static readonly float[] HellGunDamage = [0, 0, 0, 0, 0];

    // ---- Heavy cannon (item 7) ----

    /// <summary>One loading picture a second: ten seconds a shot.</summary>
    public const int CannonLoadPictures = 10;
    /// <summary>Length of the firing animation, whose sweep carries the "item7Gun" blast part.</summary>
    public const float CannonFireSeconds = 1.2f;
    /// <summary>The sweep reaches this far from the cannon.</summary>
    public const float CannonReach = 4f;
    public const int CannonShake = 40;

    // ---- Blade pedestal (item 8) ----

    public const float BladeRecharge = 4f;
    /// <summary>Per hit: every moving enemy of the field, so one tour is worth a wave.</summary>
    public const float BladeDamage = 40000f;
    /// <summary>Units a frame on the tour: 6 a second, quick yet easy to follow from enemy to enemy.</summary>
    public const float BladeSpeed = 0.12f;
    public const float BladeThrowSpeed = 0.3f;
    public const float BladeSwing = 60f;
    public const float BladeSparkScatter = 0.3f;
}

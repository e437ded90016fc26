/*
 * Ties each clip name to a loudness family, a loop flag and the function that synthesises it.
 * Building the list makes no sound: it stores delegates, and a clip is rendered when a caller
 * invokes its recipe's Render with an Rng. Effects go through Shot or Loop, which wrap a single
 * Signal as a one-channel array, while the music themes supply their channel array themselves and
 * so construct ClipRecipe directly.
 */
using Valdrune.Game.Sound.Clips;
using Valdrune.Game.Sound.Music;
using Valdrune.Game.Sound.Synthesis;

namespace Valdrune.Game.Sound;

/// <summary>Every clip of the game and the recipe that makes it.</summary>
internal static class ClipCatalogue
{
    /// <summary>
    /// Built once, when the class is first initialised, and then shared. The indexed names must
    /// stay in step with the arrays in ClipNames: EnemyDie has three entries, so indexes 0 to 2 are
    /// used here, and an index past the end would throw during initialisation and make the whole
    /// catalogue unusable. The family follows the loudness a clip should share, not the class that
    /// renders it: StarWin comes from StingClips but is levelled with Interface.
    /// </summary>
    public static IReadOnlyList<ClipRecipe> All { get; } =
    [
        Shot(ClipNames.NewWave, ClipFamily.Sting, StingClips.NewWaveHorn),
        Shot(ClipNames.Win, ClipFamily.Sting, StingClips.Win),
        Shot(ClipNames.StarWin, ClipFamily.Interface, StingClips.Star),
        Shot(ClipNames.KCoinWin, ClipFamily.Interface, InterfaceClips.CoinTick),
        Shot(ClipNames.False, ClipFamily.Sting, StingClips.Loss),
        Shot(ClipNames.EnemyDie[0], ClipFamily.Death, EnemyClips.RobotPop),
        Shot(ClipNames.EnemyDie[1], ClipFamily.Death, EnemyClips.VehicleBurst),
        Shot(ClipNames.EnemyDie[2], ClipFamily.Death, EnemyClips.ShortCircuit),
        Shot(ClipNames.FireMinigun, ClipFamily.Gun, WeaponClips.MinigunShot),
        Shot(ClipNames.FireRocket, ClipFamily.Gun, WeaponClips.RocketLaunch),
        Loop(ClipNames.FireSlow, ClipFamily.Beam, WeaponClips.SlowLoop),
        Loop(ClipNames.FireLaser, ClipFamily.Beam, WeaponClips.LaserLoop),
        Loop(ClipNames.FireBurnFire, ClipFamily.Beam, WeaponClips.FlameLoop),
        Loop(ClipNames.FireLightning, ClipFamily.Beam, WeaponClips.LightningLoop),
        Shot(ClipNames.UpLevel, ClipFamily.Interface, GunMenuClips.UpgradeStart),
        Shot(ClipNames.UpComplete, ClipFamily.Interface, GunMenuClips.UpgradeComplete),
        Shot(ClipNames.HellFire, ClipFamily.Sting, GunMenuClips.HellFire),
        Shot(ClipNames.ButtonTargetNearest, ClipFamily.Interface, GunMenuClips.TargetNearest),
        Shot(ClipNames.ButtonTargetStrongest, ClipFamily.Interface, GunMenuClips.TargetStrongest),
        Shot(ClipNames.ButtonTargetWeakest, ClipFamily.Interface, GunMenuClips.TargetWeakest),
        Shot(ClipNames.ButtonSell, ClipFamily.Interface, GunMenuClips.Sell),
        Shot(ClipNames.RocketHit, ClipFamily.Blast, WeaponClips.RocketHit),
        Shot(ClipNames.BombRocket, ClipFamily.Blast, BlastClips.ShellBlast),
        Shot(ClipNames.Put, ClipFamily.Interface, ItemClips.GunPlaced),
        Shot(ClipNames.ItemClicked, ClipFamily.Interface, InterfaceClips.ItemBarClick),
        Shot(ClipNames.PutBomb, ClipFamily.Interface, ItemClips.Drop),
        Shot(ClipNames.BombEfxItem2, ClipFamily.Blast, BlastClips.ExpandingBlast),
        Shot(ClipNames.BombStart, ClipFamily.Machine, ItemClips.Fuse),
        Shot(ClipNames.BombEfxBomb, ClipFamily.Blast, BlastClips.TimeBombBlast),
        Shot(ClipNames.FlyFly, ClipFamily.Machine, ItemClips.Helicopter),
        Shot(ClipNames.Item7, ClipFamily.Blast, BlastClips.HeavyCannon),
        Loop(ClipNames.BladeItem8, ClipFamily.Machine, ItemClips.BladeLoop),
        Shot(ClipNames.ShopClicked, ClipFamily.Interface, InterfaceClips.ShopClick),
        Shot(ClipNames.Button, ClipFamily.Interface, InterfaceClips.Button),
        Shot(ClipNames.TakeScreenShot, ClipFamily.Interface, InterfaceClips.Shutter),
        Shot(ClipNames.ButtonBuyFireCracker, ClipFamily.Interface, InterfaceClips.Purchase),
        Shot(ClipNames.NextWave, ClipFamily.Sting, StingClips.Alarm),
        Shot(ClipNames.ClickDown, ClipFamily.Interface, InterfaceClips.InfoTap),
        Shot(ClipNames.Refused, ClipFamily.Interface, InterfaceClips.Refused),
        Shot(ClipNames.OpenWellCome, ClipFamily.Interface, InterfaceClips.CurtainOpen),
        Shot(ClipNames.CloseWellCome, ClipFamily.Interface, InterfaceClips.CurtainClose),
        new(ClipNames.MenuMusic[0], ClipFamily.Music, true, MenuTheme.Render),
        new(ClipNames.BattleMusic[0], ClipFamily.Music, true, BattleTheme.Render),
        new(ClipNames.BattleMusic[1], ClipFamily.Music, true, SiegeTheme.Render),
    ];

    /// <summary>
    /// Passes the caller's Rng straight to the renderer and puts the result in a one-element array,
    /// so the clip is mono and each Render call synthesises it anew.
    /// </summary>
    private static ClipRecipe Shot(string name, ClipFamily family, Func<Rng, Signal> render) =>
        new(name, family, false, rng => [render(rng)]);

    /// <summary>
    /// Differs from Shot only in the loop flag, which does nothing to the samples. The renderer
    /// itself has to make the end meet the start, as ItemClips.BladeLoop does by ending with
    /// LoopCrossfade.
    /// </summary>
    private static ClipRecipe Loop(string name, ClipFamily family, Func<Rng, Signal> render) =>
        new(name, family, true, rng => [render(rng)]);
}

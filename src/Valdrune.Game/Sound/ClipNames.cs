namespace Valdrune.Game.Sound;

/// <summary>
/// Clip names. A clip is named after the field that holds it; when one field holds different clips (per
/// gun kind, per array entry, or the same field in two classes) a dot and the owner or index follow.
/// </summary>
public static class ClipNames
{
    // Battle controller and wave spawner.
    public const string NewWave = "clipNewWave";
    public const string Win = "clipWin";
    public const string StarWin = "clipStarWin";
    public const string KCoinWin = "clipKCoinWin";
    public const string False = "clipFalse";

    /// <summary>The enemies' `clipEnemyDie` array.</summary>
    public static readonly IReadOnlyList<string> EnemyDie = ["clipEnemyDie.0", "clipEnemyDie.1", "clipEnemyDie.2"];

    // `clipFire` of each gun kind; for the beam kinds it is their loop.
    public const string FireMinigun = "clipFire.FireCrackerNormal";
    public const string FireSlow = "clipFire.FireCrackerSlow";
    public const string FireLaser = "clipFire.FireCrackerLaze";
    public const string FireRocket = "clipFire.FireCrackerRocket";
    public const string FireBurnFire = "clipFire.FireCrackerBurnFire";
    public const string FireLightning = "clipFire.FireCrackerLightning";

    // Shared gun clips held by the sound service.
    public const string UpLevel = "clipUpLevel";
    public const string UpComplete = "clipUpComplete";
    public const string HellFire = "clipHellFire";
    public const string ButtonTargetNearest = "clipButtonTargetNearest";
    public const string ButtonTargetStrongest = "clipButtonTargetStrongest";
    public const string ButtonTargetWeakest = "clipButtonTargetWeakest";
    public const string ButtonSell = "clipButtonSell";

    // Projectiles and placement.
    public const string RocketHit = "clip.CartrigdeRocket";
    public const string BombRocket = "clipBombRocket";
    public const string Put = "clipPut";

    // Items.
    public const string ItemClicked = "clip_Clicked";
    public const string PutBomb = "clipPutBomb";
    public const string BombEfxItem2 = "clipBombEfx.Item2";
    public const string BombStart = "clipBombStart";
    public const string BombEfxBomb = "clipBombEfx.Bomb";
    public const string FlyFly = "clipFlyFly";
    public const string Item7 = "clipItem7";
    public const string BladeItem8 = "audiSource.Item8Pedestal";
    public const string ShopClicked = "clipClicked";

    // Battle buttons, information boards, menu.
    public const string Button = "clipButton";
    public const string TakeScreenShot = "clipTakeScreenShot";
    public const string ButtonBuyFireCracker = "clipButtonBuyFireCracker";
    public const string NextWave = "clipNextWave";
    public const string ClickDown = "clip_ClickDown";
    /// <summary>A drop off the pads, a locked plate or one the money does not reach.</summary>
    public const string Refused = "clipRefused";

    // Sound service: the curtain and the music.
    public const string OpenWellCome = "clipOpenWellCome";
    public const string CloseWellCome = "clipCloseWellCome";

    /// <summary>The menu service's `clipMusic` tracks.</summary>
    public static readonly IReadOnlyList<string> MenuMusic = ["clipMusic.Menu"];

    /// <summary>The battle service's `clipMusic` tracks.</summary>
    public static readonly IReadOnlyList<string> BattleMusic = ["clipMusic.Battle", "clipMusic.Siege"];
}

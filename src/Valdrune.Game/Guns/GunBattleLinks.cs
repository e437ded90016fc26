using System.Diagnostics.CodeAnalysis;

namespace Valdrune.Game.Guns;

/// <summary>
/// What the guns ask of the battle buttons, the tutorial, the item shop, the information board and the camera
/// shake. Those parts connect their answers here when they are built; until then every link answers as if the
/// part were absent: nothing open, no tutorial, no slow motion while dragging, no shake.
/// </summary>
public static class GunBattleLinks
{
    /// <summary>The settings board is open (battle buttons).</summary>
    public static Func<bool> isSetting;
    /// <summary>The battle is held for the add-health video offer (battle buttons).</summary>
    public static Func<bool> isPauseGameToAddHeart;
    /// <summary>The first gun starts the time bomb and helicopter charges (battle buttons' `CallFly`).</summary>
    public static Action callFly;
    /// <summary>Shows or greys the wave button (battle buttons' `TextureButtonWaveOnOff`).</summary>
    public static Action<string> textureButtonWaveOnOff;
    /// <summary>Slow motion while a gun is dragged; true on release (battle buttons' `SetTimeScaleWhenPutObj`).</summary>
    public static Action<bool> setTimeScaleWhenPutObj;
    /// <summary>A tutorial prompt is active (`Tutorial.isTutorial`).</summary>
    public static Func<bool> isTutorial;
    /// <summary>The tutorial points at the Hell Fire or a target button (`Tutorial.isTutorialHellFireTarget`).</summary>
    public static Func<bool> isTutorialHellFireTarget;
    /// <summary>Selling left map 1 without a gun: the tutorial asks for another (`Tutorial.AddFireCrackerNotFix`).</summary>
    public static Action addFireCrackerNotFix;
    /// <summary>The battle item shop is open (`ShopController.isShopOn`).</summary>
    public static Func<bool> isShopOn;
    /// <summary>The information board is shown.</summary>
    public static Func<bool> isInformationShown;
    /// <summary>Shakes the main camera with this strength (`VibrateCamera.ActionVibrate`).</summary>
    public static Action<int> actionVibrate;


    static GunBattleLinks() => Reset();

    /// <summary>Back to "absent" for every link (a new process, or a test).</summary>
    [MemberNotNull(nameof(isSetting), nameof(isPauseGameToAddHeart), nameof(callFly), nameof(textureButtonWaveOnOff), nameof(setTimeScaleWhenPutObj), nameof(isTutorial), nameof(isTutorialHellFireTarget), nameof(addFireCrackerNotFix), nameof(isShopOn), nameof(isInformationShown), nameof(actionVibrate))]
    public static void Reset()
    {
        isSetting = static () => false;
        isPauseGameToAddHeart = static () => false;
        callFly = static () => { };
        textureButtonWaveOnOff = static _ => { };
        setTimeScaleWhenPutObj = static _ => { };
        isTutorial = static () => false;
        isTutorialHellFireTarget = static () => false;
        addFireCrackerNotFix = static () => { };
        isShopOn = static () => false;
        isInformationShown = static () => false;
        actionVibrate = static _ => { };
    }
}

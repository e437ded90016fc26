using System.Diagnostics.CodeAnalysis;
namespace Valdrune.Game.BattleInterface;

/// <summary>
/// What the battle buttons and the camera ask of the battle parts that come later: the tutorial, the video and
/// shop guide, the item shop, the information board, and the video offer and heart pop-ups. Those
/// parts connect their answers here when they are built; until then every link answers as if the part were
/// absent: nothing open, no tutorial, nothing to refresh.
/// </summary>
public static class BattleInterfaceLinks
{
    /// <summary>A tutorial prompt is active (`Tutorial.isTutorial`).</summary>
    public static Func<bool> isTutorial;
    /// <summary>The tutorial is at its helicopter step (`Tutorial.isTutoFly`).</summary>
    public static Func<bool> isTutoFly;
    /// <summary>The tutorial has ended (`Tutorial.isTutorialFinish`).</summary>
    public static Func<bool> isTutorialFinish;
    /// <summary>The tutorial's item chooser is enabled (`Tutorial.choseItemScript.isEnableItem`).</summary>
    public static Func<bool> isTutorialItemEnabled;
    /// <summary>The tutorial's item-step gate, 0 outside the item steps (`Tutorial.choseItemIndex`).</summary>
    public static Func<int> choseItemIndex;
    /// <summary>The battle item shop is open (`ShopController.isShopOn`).</summary>
    public static Func<bool> isShopOn;
    /// <summary>The item shop panel rests at its closed position.</summary>
    public static Func<bool> isShopClosed;
    /// <summary>Opens the item shop (`ShopController.OnOffShop(true)`).</summary>
    public static Action openShop;
    /// <summary>The information board is showing.</summary>
    public static Func<bool> isInformationShown;
    /// <summary>Opens the information board (`Btn_ShowBoardInformation.ShowBoardInformation`).</summary>
    public static Action showBoardInformation;
    /// <summary>The video offer board is open (`BoardShowVideo.isBoarVideoOn`).</summary>
    public static Func<bool> isBoardVideoOn;
    /// <summary>The heart pop-up is on (`VideoToGetHeart.isPobupOn`).</summary>
    public static Func<bool> isHeartPopupOn;
    /// <summary>Every press on the battle screen tells the video guide (`TutoClickVideo.SetOnTutoButtonSetting`).</summary>
    public static Action onTutoButtonSetting;
    /// <summary>The get-money video was chosen (`TutoClickVideo.SetStateVideo(clickGetMoney)`).</summary>
    public static Action clickGetMoney;
    /// <summary>The player is logged in to the social network: the video guide hears of the group page (`clickButtonFace`).</summary>
    public static Action clickButtonFace;

    static BattleInterfaceLinks() => Reset();

    /// <summary>Back to "absent" for every link (a new process, or a test).</summary>
    [MemberNotNull(nameof(isTutorial), nameof(isTutoFly), nameof(isTutorialFinish), nameof(isTutorialItemEnabled), nameof(choseItemIndex),
        nameof(isShopOn), nameof(isShopClosed), nameof(openShop), nameof(isInformationShown), nameof(showBoardInformation),
        nameof(isBoardVideoOn), nameof(isHeartPopupOn),
        nameof(onTutoButtonSetting), nameof(clickGetMoney), nameof(clickButtonFace))]
    public static void Reset()
    {
        isTutorial = static () => false;
        isTutoFly = static () => false;
        isTutorialFinish = static () => true;
        isTutorialItemEnabled = static () => false;
        choseItemIndex = static () => 0;
        isShopOn = static () => false;
        isShopClosed = static () => true;
        openShop = static () => { };
        isInformationShown = static () => false;
        showBoardInformation = static () => { };
        isBoardVideoOn = static () => false;
        isHeartPopupOn = static () => false;
        onTutoButtonSetting = static () => { };
        clickGetMoney = static () => { };
        clickButtonFace = static () => { };
    }
}

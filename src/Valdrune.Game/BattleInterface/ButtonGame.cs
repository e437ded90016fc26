using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Turns touches on the battle screen into commands: buying guns and strikes, calling the wave early, pausing,
/// fast-forward, the settings board and the end board's buttons, all recognised by the name of the touched
/// object. It owns the pause (only the owner that stopped time may start it again), the charges of the time
/// bomb and the helicopter, the screenshot flash and the curtain before a scene change.
/// </summary>
public sealed partial class ButtonGame : Behaviour
{
    public const int BombStockMax = 5;
    public const int Full = 100;
    public const float BackKeyGate = 0.1f;
    public const float CurtainSeconds = 1.68f;
    public const string PercentSuffix = "%";
    /// <summary>The touch box a buy button gets when its map opens it.</summary>
    public static readonly Vector2 BuyBox = new(0.68f, 0.86f);
    private const int VideoKcoin = SaveItem.kcoinWhenSceneVideo;

    public static ButtonGame? Instance;
    /// <summary>The wave button was used; the spawner reads it once, when it picks the next wave's roads.</summary>
    public static bool isClickWave;

    // Scene settings.
    /// <summary>Game speed while a newly bought gun or strike is dragged.</summary>
    public float timeScalePutCannon = 0.3f;
    public AudioClip? clipButton;
    public AudioClip? clipTakeScreenShot;
    public AudioClip? clipButtonBuyFireCracker;
    public AudioClip? clipNextWave;
    /// <summary>Badge on the restart button: replaying a gift battle costs a video.</summary>
    public GameObject? objWatchVideoWhenReplay;
    /// <summary>The screenshot button, matched by its object name.</summary>
    public GameObject? obj_BtnScreenShot;
    /// <summary>Full-screen white flash.</summary>
    public GameObject? obj_WhenScreenShot;
    /// <summary>First map on which the time bomb works.</summary>
    public int mapUnlockFireCracker7 = 6;
    /// <summary>Game seconds for one bomb to charge from 0 to 100 %.</summary>
    public float time100FireCreacker7 = 40f;
    /// <summary>Game seconds for the helicopter to charge from 0 to 100 % (30 on map 1).</summary>
    public float time100FireCreacker8 = 50f;
    /// <summary>Battle-money price of buy buttons 1..6.</summary>
    public int[] fireCreackerPrise = [];
    /// <summary>The buy buttons in order; a locked one holds only its lock picture as children and has no touch box.</summary>
    public GameObject?[] objectOpenBuyFireCreaker = [];
    /// <summary>What buy buttons 1..8 create: six gun drag objects, the time bomb's and the helicopter's.</summary>
    public GameObject?[] fireCreackerObjectStart = [];
    /// <summary>Where each new copy appears.</summary>
    public Transform?[] positionBuyFireCreacker = [];
    public SpriteRenderer? textureButtonBomb;
    public SpriteRenderer? textureButtonFly;
    public TextMesh? percentageFireCreacker7;
    public TextMesh? percentageFireCreacker8;
    public TextMesh? textNumberFC7;
    /// <summary>Hit tests of the buy buttons.</summary>
    public Camera? cameraButtonFireCreacker1;
    /// <summary>Hit tests of every other button.</summary>
    public Camera? cameraButtonFireCreacker;
    /// <summary>Parent of every gun and strike copy.</summary>
    public GameObject? objectFireCreackerParent;
    public ClickButton? buttonPause;
    public ClickButton? buttonFaster;
    public ClickButton? buttonWave;
    public ClickButton? buttonSetting;
    /// <summary>The closing curtain shown before leaving the scene.</summary>
    public GameObject? wellcomClose;
    public TextureUIButton textureUIButton = new();
    public Animator? animatorVideo;
    /// <summary>The game's group page on the social network.</summary>
    public string linkGroupPage = "https://valdrune.example/community";

    // Battle state.
    [NotCopied] public ButtonEndGame buttonEndGame = new();
    [NotCopied] public float timeScalePutCannonOld = 1f;
    /// <summary>How often a wave was called by the button; 0 until the first wave was started.</summary>
    [NotCopied] public int ClickWaveCount;
    [NotCopied] public bool isBomb;
    [NotCopied] public int percentageFireFight;
    [NotCopied] public bool isSetting;
    /// <summary>The pause owner of the open settings board: the button's, or the lost focus's.</summary>
    [NotCopied] private string settingOwner = PauseType.buttonSetting;
    /// <summary>The drag object made last, so a key can make it follow the pointer.</summary>
    [NotCopied] private GameObject? lastCreated;
    [NotCopied] public string? typePauseOld;
    [NotCopied] public bool isPauseGameToAddHeart;
    /// <summary>True while the game is not stopped by the pause button.</summary>
    [NotCopied] public bool isPause = true;
    [NotCopied] public float timeOld = 1f;
    [NotCopied] public float timeScaleFaster = 1f;
    [NotCopied] public BoxCollider2D? boxBtnVideo;
    [NotCopied] public RaycastHit2D hitBuyFireCreacker;
    /// <summary>Real time before which the back key is ignored.</summary>
    [NotCopied] public float t1;
    [NotCopied] public Color colorObjDefault = Color.white;
    [NotCopied] public bool isBuyOnce;
    [NotCopied] public int numberFC7;
    [NotCopied] public int percentFC7;
    [NotCopied] public bool isFlight;

    private static GameController? controller => GameController.instan;
    private static bool isShopOn => ShopController.instan?.isShopOn == true;
    private static bool isTutorial => Tutorial.instan?.isTutorial == true;
    private Color colorNotMoney => controller?.colorButtonFireNotMoney ?? Color.white;
    private int mapIndex => controller?.mapIndex ?? Prefs.GetInt("Map", 1);

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        // A wave press the last battle never used must not steer this battle's first road choice.
        isClickWave = false;
    }

    protected override void Start()
    {
        isBuyOnce = false;
        Time.timeScale = 1f;
        if (mapIndex == 1) time100FireCreacker8 = 30f;
        if (objWatchVideoWhenReplay != null) objWatchVideoWhenReplay.SetActive(GameData.xKcoin != 1);
        SetMapOpenFireCreacker(mapIndex);
        Tint(textureButtonBomb, colorNotMoney);
        Tint(textureButtonFly, colorNotMoney);
        buttonPause?.onClick.Add(ButtonPause);
        buttonFaster?.onClick.Add(ButtonFaster);
        buttonWave?.onClick.Add(ButtonWave);
        buttonSetting?.onClick.Add(ButtonSetting);
    }

    // ---- Bound in the scene ----

    public void ShowFullBanner()
    {
        try
        {
            BattleServices.ads.ShowFullBanner();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Interstitial not shown: " + e.Message);
        }
    }

    public void FacebookMethod()
    {
        if (BattleServices.social.isLoggedIn) TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickButtonFace);
        BattleServices.sharing.OpenMakerSocialPage();
    }

    public void AutoOnOffObject(GameObject oOnOf) => oOnOf.SetActive(!oOnOf.activeSelf);

    public void AutoOnOffObject(GameObject oOnOf, string type) => oOnOf.SetActive(type == "On");
}

using System.Collections;
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// Turns touches on the battle screen into commands: buying guns and strikes, calling the wave early, pausing,
/// fast-forward, the settings board and the end board's buttons, all recognised by the name of the touched
/// object. It owns the pause (only the owner that stopped time may start it again), the charges of the time
/// bomb and the helicopter, the screenshot flash and the curtain before a scene change.
/// </summary>
public sealed class ButtonGame : Behaviour
{
    public const int BombStockMax = 5;
    public const int Full = 100;
    public const float BackKeyGate = 0.1f;
    public const float CurtainSeconds = 1.68f;
    public const string PercentSuffix = "%";
    /// <summary>The touch box a buy button gets when its map opens it.</summary>
    public static readonly Vector2 BuyBox = new(0.68f, 0.86f);
    /// <summary>The mission code of a battle left from the settings board before it was won.</summary>
    public const int MapNotMax = -2;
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
    private static bool isShopOn => BattleInterfaceLinks.isShopOn();
    private Color colorNotMoney => controller?.colorButtonFireNotMoney ?? Color.white;
    private int mapIndex => controller?.mapIndex ?? Prefs.GetInt("Map", 1);

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        // A wave press the last battle never used must not steer this battle's first road choice.
        isClickWave = false;
        if (Instance == this) ConnectGuns();
    }

    /// <summary>What the guns ask of the battle buttons.</summary>
    private static void ConnectGuns()
    {
        GunBattleLinks.isSetting = static () => Instance != null && Instance.isSetting;
        GunBattleLinks.isPauseGameToAddHeart = static () => Instance != null && Instance.isPauseGameToAddHeart;
        GunBattleLinks.callFly = static () => Instance?.CallFly();
        GunBattleLinks.textureButtonWaveOnOff = static type => Instance?.TextureButtonWaveOnOff(type);
        GunBattleLinks.setTimeScaleWhenPutObj = static done => Instance?.SetTimeScaleWhenPutObj(done);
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

    // ---- Frame dispatch ----

    protected override void Update()
    {
        if (Input.touchCount > 1 || isPauseGameToAddHeart) return;
        if (BattleInterfaceLinks.isInformationShown())
        {
            MenuButtonParameter.Instance?.SetOnOffObjNote();
            return;
        }
        if (controller != null && controller.isTutoItem6) return;
        var press = Input.GetMouseButtonDown(0);
        if (isShopOn)
        {
            if (press && Hit(cameraButtonFireCreacker) is { } shot && obj_BtnScreenShot != null && shot.gameObject.name == obj_BtnScreenShot.name)
            {
                Click();
                StartScreenShot();
            }
            return;
        }
        if (mapIndex == 1 && BattleInterfaceLinks.isTutorial() && !BattleInterfaceLinks.isTutoFly()) return;
        if (Time.realtimeSinceStartup > t1 && Input.GetKey(KeyCode.Escape))
        {
            if (BattleInterfaceLinks.isInformationShown()) return;
            t1 = Time.realtimeSinceStartup + BackKeyGate;
            ButtonSetting();
        }
        if (GameController.isEndGame)
        {
            if (obj_BtnScreenShot != null && !obj_BtnScreenShot.activeSelf) obj_BtnScreenShot.SetActive(true);
            // Once the curtain is down the way out is taken: holding the key does not click on every frame.
            if (Input.GetKey(KeyCode.Escape) && !IsCurtainShown()) ButtonBack();
        }
        if (press) Press();
        if (Input.GetMouseButtonUp(0)) SetTimeScaleWhenPutObj(true);
    }

    private void Press()
    {
        BattleInterfaceLinks.onTutoButtonSetting();
        hitBuyFireCreacker = HitTest(cameraButtonFireCreacker1);
        if (hitBuyFireCreacker.collider is { } buy)
        {
            BuyByName(buy.gameObject.name);
            return;
        }
        var hit = HitTest(cameraButtonFireCreacker);
        var map = Prefs.GetInt("Map", 1);
        if (hit.collider is { } other) ButtonByName(other.gameObject, map);
        else if (!isShopOn && isSetting) ButtonSetting();
    }

    /// <summary>What a touch at the pointer hits through <paramref name="view"/>: only its layers, only inside its viewport.</summary>
    private static RaycastHit2D HitTest(Camera? view)
    {
        if (view == null) return default;
        var p = Input.mousePosition;
        return view.HitAtScreenPoint(new Vector2(p.X, p.Y));
    }

    private static Collider2D? Hit(Camera? view) => HitTest(view).collider;

    private void BuyByName(string name)
    {
        switch (name)
        {
            case "Button_BuyFireCreacker1": BuyFireCreacker1(); break;
            case "Button_BuyFireCreacker2": BuyFireCreacker2(); break;
            case "Button_BuyFireCreacker3": BuyFireCreacker3(); break;
            case "Button_BuyFireCreacker4": BuyFireCreacker4(); break;
            case "Button_BuyFireCreacker5": BuyFireCreacker5(); break;
            case "Button_BuyFireCreacker6": BuyFireCreacker6(); break;
            case "Button_BuyFireCreacker7": BuyFireCreacker7(); break;
            case "Button_BuyFireCreacker8": BuyFireCreacker8(); break;
        }
    }

    /// <summary>The first row of the button table whose name matches the touched object.</summary>
    private void ButtonByName(GameObject touched, int map)
    {
        var name = touched.name;
        var names = buttonEndGame;
        if (name == names.soundNormal)
        {
            if (SoundManager.Instance is { } sound) SetCaption(touched, sound.ControlSoundNormal() ? "Sound On" : "Sound Off");
            Click();
        }
        else if (name == names.soundtrack)
        {
            if (SoundManager.Instance is { } sound) SetCaption(touched, sound.ControlSoundTrack() ? "Music On" : "Music Off");
            Click();
        }
        else if (name == names.showInfor)
        {
            Click();
            BattleInterfaceLinks.showBoardInformation();
        }
        else if (name == names.back) ButtonBack();
        else if (name == names.nextMap) NextMap(map);
        else if (name == names.restartMission) RestartMission();
        else if (name == names.videoEndGame) VideoEndGame(touched);
        else if (name == names.moreGame) IfOnline(BattleServices.sharing.MoreGame);
        else if (name == names.faceBook) IfOnline(() => BattleServices.sharing.OpenLink(linkGroupPage));
        else if (name == names.shareFace) IfOnline(() => BattleServices.sharing.Share(GameData.linkShareAndroid));
        else if (name == names.inviteFace) InviteFace();
        else if (name == names.rate) IfOnline(() => BattleServices.sharing.OpenLink(GameData.linkShareAndroid));
        else if (obj_BtnScreenShot != null && name == obj_BtnScreenShot.name)
        {
            Click();
            StartScreenShot();
        }
        else if (name == names.leaderBoard) IfOnline(ShowLeaderBoard);
        else if (name == names.getMoney) GetMoney();
        else if (name == names.ButtonShop)
        {
            if (BattleInterfaceLinks.isShopClosed()) BattleInterfaceLinks.openShop();
        }
    }

    private static void SetCaption(GameObject button, string caption)
    {
        var label = button.GetComponentInChildren<TextMesh>(true);
        if (label != null) label.text = caption;
    }

    /// <summary>The button's click, then the action only when the network is reachable (else the notice).</summary>
    private void IfOnline(Action action)
    {
        Click();
        if (BattleServices.ads.isInternet) action();
        else BattleServices.missions.DisplayPobupInternet();
    }

    /// <summary>
    /// The next map when it is unlocked; on the last map the same map again. The next map is written whenever it
    /// exists in the map list, so the map before the last leads on to the last one instead of replaying itself.
    /// </summary>
    private void NextMap(int map)
    {
        if (map >= GameState.GetMapMax()) return;
        Click();
        var maps = controller?.objectMap.Length ?? 0;
        if (map < maps) Prefs.SetInt("Map", map + 1);
        StartCoroutine(LoadSceneMenu("GamePlay"));
    }

    private void RestartMission()
    {
        var video = BattleServices.video;
        if (GameData.xKcoin == 1 || !video.IsLoadVideoAdcolonyForGift())
        {
            Click();
            StartCoroutine(LoadSceneMenu("GamePlay"));
            return;
        }
        video.ShowAdColony(new VideoGift(0, 0, 0, true), () =>
        {
            Click();
            StartCoroutine(LoadSceneMenu("GamePlay"));
        });
    }

    private void VideoEndGame(GameObject touched)
    {
        Click();
        if (!BattleServices.ads.isInternet)
        {
            BattleServices.missions.DisplayPobupInternet();
            return;
        }
        boxBtnVideo = touched.GetComponent<BoxCollider2D>();
        BattleServices.video.ShowAdColony(new VideoGift(VideoKcoin, 0, 0, false), () =>
        {
            animatorVideo?.SetBool("isFinishVideo", true);
            SaveItem.AddCoin(VideoKcoin);
            controller?.DisplayTextKcoin(-10);
            if (boxBtnVideo != null) boxBtnVideo.enabled = false;
        });
    }

    private void InviteFace()
    {
        Click();
        if (!BattleServices.ads.isInternet)
        {
            BattleServices.missions.DisplayPobupInternet();
            return;
        }
        if (BattleServices.social.isLoggedIn) OnInviteFriendFace();
        else BattleServices.social.FBLogin(OnInviteFriendFace);
    }

    public void OnInviteFriendFace() => BattleServices.social.OnInviteFriendClicked();

    public void ShowLeaderBoard() => BattleServices.ads.RankShow();

    private void GetMoney()
    {
        if (GameController.isEndGame || isBuyOnce || !BattleServices.video.IsLoadVideoAdcolony()) return;
        isBuyOnce = true;
        BattleInterfaceLinks.clickGetMoney();
        MenuButtonParameter.Instance?.PateColorTextNormal(controller?.textGetHealt);
    }

    private void Click() => SoundManager.Instance?.PlaySingle(clipButton);

    // ---- Buying ----

    public void BuyFireCreacker1() => Buy(0);

    /// <summary>On map 1 the SLOW button waits until the tutorial hand is off.</summary>
    public void BuyFireCreacker2()
    {
        if (mapIndex == 1 && controller != null && !controller.isOffHand) return;
        Buy(1);
    }

    public void BuyFireCreacker3() => Buy(2);
    public void BuyFireCreacker4() => Buy(3);
    public void BuyFireCreacker5() => Buy(4);
    public void BuyFireCreacker6() => Buy(5);

    private void Buy(int k)
    {
        if (CheckMoney(k)) SoundManager.Instance?.PlaySingle(clipButtonBuyFireCracker);
    }

    /// <summary>A drag object of gun k when the money covers its price; the price is paid when the gun is placed.</summary>
    public bool CheckMoney(int k)
    {
        if (GameController.isEndGame || controller == null) return false;
        if (k >= fireCreackerPrise.Length || controller.money < fireCreackerPrise[k]) return false;
        CreatObj(Template(k), AppearAt(k), false, null);
        return true;
    }

    /// <summary>The time bomb, while one is in stock.</summary>
    public void BuyFireCreacker7()
    {
        if (numberFC7 > 0) CreatObj(Template(6), AppearAt(6), false, null);
    }

    /// <summary>The helicopter strike once charged; its sound plays even when it is not.</summary>
    public void BuyFireCreacker8()
    {
        if (GameController.isEndGame) return;
        SoundManager.Instance?.PlaySingle(clipButtonBuyFireCracker);
        if (isFlight) CreatObj(Template(7), AppearAt(7), false, null);
    }

    private GameObject? Template(int k) => k < fireCreackerObjectStart.Length ? fireCreackerObjectStart[k] : null;

    private Vector3 AppearAt(int k) => k < positionBuyFireCreacker.Length && positionBuyFireCreacker[k] is { } t ? t.position : Vector3.Zero;

    /// <summary>
    /// A shown copy of a drag template under the guns' parent. A strike's copy takes its charge when its drop
    /// succeeds; a gun item's copy reports a successful drop to the item bar through <paramref name="checkMoveHand"/>.
    /// </summary>
    public GameObject? CreatObj(GameObject? obj, Vector3 posAppear, bool isItem6, Action? checkMoveHand)
    {
        if (obj == null) return null;
        var copy = Instantiate(obj, posAppear, 0f, objectFireCreackerParent?.transform);
        copy.SetActive(true);
        if (copy.GetComponent<FlyCallFirst>() is { } fly) fly.checkMoveObjDelegate = ResetPersendFly;
        if (copy.GetComponent<BombCalledFirst>() is { } bomb) bomb.checkMoveObjDelegate = MinusBomb;
        if (isItem6 && copy.GetComponent<FireCreackerCalledFirst>() is { } drag)
        {
            Debug.Log("Item6");
            drag.checkMoveObjDelegate = checkMoveHand;
        }
        return copy;
    }

    /// <summary>Gives buy buttons 3 and up their touch box and removes their lock, one more button per map; the last one waits for the bomb's map.</summary>
    public void SetMapOpenFireCreacker(int mIndex)
    {
        var n = Math.Min(objectOpenBuyFireCreaker.Length, mIndex + 1);
        if (n < 3) return;
        for (var k = 2; k < n; k++)
        {
            if (k == objectOpenBuyFireCreaker.Length - 1 && mIndex < mapUnlockFireCracker7) continue;
            if (objectOpenBuyFireCreaker[k] is not { } button) continue;
            button.AddComponent<BoxCollider2D>().size = BuyBox;
            foreach (var lockPicture in button.transform.Children.ToArray()) Destroy(lockPicture.gameObject);
        }
    }

    // ---- Strike charges ----

    public void CallBomb()
    {
        if (isBomb || mapIndex < mapUnlockFireCracker7) return;
        InvokeRepeating(nameof(CountTimeBomb), 0f, time100FireCreacker7 / Full);
        isBomb = true;
    }

    /// <summary>One percent towards the next bomb; a full stock of five stops the count.</summary>
    public void CountTimeBomb()
    {
        if (numberFC7 >= BombStockMax)
        {
            Tint(textureButtonBomb, colorObjDefault);
            return;
        }
        percentFC7 += 1;
        SetText(percentageFireCreacker7, percentFC7 + PercentSuffix);
        if (percentFC7 >= Full)
        {
            numberFC7 += 1;
            SetText(textNumberFC7, numberFC7.ToString());
            percentFC7 = 0;
        }
        Tint(textureButtonBomb, numberFC7 <= 0 ? colorNotMoney : colorObjDefault);
    }

    public void CallFireCreackerFly()
    {
        CallBomb();
        if (percentageFireFight == 0) InvokeRepeating(nameof(CountTimeFly), 0f, time100FireCreacker8 / Full);
    }

    /// <summary>One percent towards the helicopter; at 100 it is ready and its picture lights up.</summary>
    public void CountTimeFly()
    {
        SetText(percentageFireCreacker8, percentageFireFight + PercentSuffix);
        if (percentageFireFight < Full)
        {
            if (textureButtonFly != null && textureButtonFly.color == colorObjDefault) textureButtonFly.color = colorNotMoney;
            percentageFireFight += 1;
            return;
        }
        if (textureButtonFly != null && textureButtonFly.color == colorNotMoney) textureButtonFly.color = Color.white;
        isFlight = true;
        percentageFireFight = Full;
    }

    /// <summary>A time bomb was dropped.</summary>
    public void MinusBomb()
    {
        numberFC7 -= 1;
        SetText(textNumberFC7, numberFC7.ToString());
    }

    /// <summary>The helicopter was sent: it charges again from 0 %.</summary>
    public void ResetPersendFly()
    {
        isFlight = false;
        percentageFireFight = 0;
    }

    private static void Tint(SpriteRenderer? picture, Color color)
    {
        if (picture != null) picture.color = color;
    }

    private static void SetText(TextMesh? label, string text)
    {
        if (label != null) label.text = text;
    }

    // ---- Waves ----

    public void ButtonWave()
    {
        if (isShopOn || GameController.isEndGame) return;
        isClickWave = true;
        SoundManager.Instance?.PlaySingle(clipNextWave);
        if (ClickWaveCount != 0) controller?.CallNextWave();
        else
        {
            CallFireCreackerFly();
            controller?.enemyMoveControllerScript?.CallWave(0f);
        }
        ClickWaveCount += 1;
        TextureButtonWaveOnOff("Off");
    }

    /// <summary>The first gun of the battle was placed: the strikes start charging unless a wave was already called.</summary>
    public void CallFly()
    {
        if (ClickWaveCount != 0) return;
        ClickWaveCount = 1;
        CallFireCreackerFly();
    }

    /// <summary>"On" shows the ready wave button and lets it be touched; anything else greys it and takes its touch box away.</summary>
    public void TextureButtonWaveOnOff(string type)
    {
        if (buttonWave == null) return;
        var on = type == "On";
        var textures = textureUIButton;
        if (buttonWave.image != null) buttonWave.image.sprite = on ? textures.textureUIButtonDefault.buttonNewWaveOn : textures.textureUIButtonClicked.buttonNewWaveOff;
        var box = buttonWave.GetComponent<Collider2D>();
        if (box != null) box.enabled = on;
    }

    // ---- Pause and speed ----

    /// <summary>
    /// The first owner to stop game time owns the pause and only the same owner restarts it; a request by any
    /// other owner meanwhile is dropped.
    /// </summary>
    public void PauseGame(string pauseType)
    {
        if (typePauseOld != null && pauseType != typePauseOld) return;
        typePauseOld = typePauseOld == pauseType ? null : pauseType;
        if (Time.timeScale >= 0.1f)
        {
            obj_BtnScreenShot?.SetActive(true);
            timeOld = Time.timeScale;
            Time.timeScale = 0f;
            SoundManager.Instance?.StopAllSoundLoop();
        }
        else
        {
            obj_BtnScreenShot?.SetActive(false);
            Time.timeScale = timeOld;
        }
    }

    public void ButtonPause()
    {
        if (BattleInterfaceLinks.isBoardVideoOn() || isSetting || isShopOn || GameController.isEndGame || BattleInterfaceLinks.isHeartPopupOn()) return;
        Click();
        var pictures = textureUIButton;
        if (Time.timeScale >= 0.1f)
        {
            SetPicture(buttonPause, pictures.textureUIButtonClicked.buttonPauseOff);
            isPause = false;
        }
        else
        {
            SetPicture(buttonPause, pictures.textureUIButtonDefault.buttonPauseOn);
            isPause = true;
        }
        PauseGame(PauseType.buttonPause);
    }

    /// <summary>1× and 2×; only while the game runs and is not held by the pause button.</summary>
    public void ButtonFaster()
    {
        var spawner = controller?.enemyMoveControllerScript ?? EnemyMoveController.Instance;
        if (isShopOn || GameController.isEndGame || !isPause || spawner == null || !spawner.isTestTimeScale) return;
        Click();
        if (Time.timeScale < 0.1f) return;
        timeScaleFaster = timeScaleFaster == 1f ? 2f : 1f;
        var pictures = textureUIButton;
        SetPicture(buttonFaster, timeScaleFaster == 2f ? pictures.textureUIButtonClicked.buttonFaster2x : pictures.textureUIButtonDefault.buttonFaster1x);
        Time.timeScale = timeScaleFaster;
    }

    /// <summary>Opens or closes the settings board, which pauses the game under its own name.</summary>
    public void ButtonSetting()
    {
        if (isPauseGameToAddHeart || BattleInterfaceLinks.isBoardVideoOn() || BattleInterfaceLinks.isInformationShown() || isShopOn) return;
        if (controller == null || controller.isTutoItem6 || (mapIndex == 1 && BattleInterfaceLinks.isTutorial())) return;
        if (GameController.isEndGame || !isPause || !controller.isOffHand) return;
        isSetting = !isSetting;
        Click();
        var pictures = textureUIButton;
        SetPicture(buttonSetting, isSetting ? pictures.textureUIButtonClicked.buttonSettingOff : pictures.textureUIButtonDefault.buttonSettingOn);
        controller.PauseGameToSetting();
        PauseGame(PauseType.buttonSetting);
    }

    private static void SetPicture(ClickButton? button, Sprite? picture)
    {
        if (button?.image != null) button.image.sprite = picture;
    }

    /// <summary>Sent to the background: the settings board opens (or closes when it was open).</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !BattleInterfaceLinks.isBoardVideoOn()) ButtonSetting();
    }

    /// <summary>Holds the battle while the heart video is offered.</summary>
    public void PauseGameVideoAddHeart()
    {
        if (isSetting) return;
        isPauseGameToAddHeart = !isPauseGameToAddHeart;
        PauseGame(PauseType.pauseWathVideoToAddHeart);
    }

    /// <summary>Slow motion while a new copy is dragged (false), the speed from before on release (true); a paused game is left alone.</summary>
    public void SetTimeScaleWhenPutObj(bool isCheckPutFinish)
    {
        var scale = Time.timeScale;
        if (scale == 0f) return;
        if (!isCheckPutFinish)
        {
            if (scale == timeScalePutCannon) return;
            timeScalePutCannonOld = scale;
            Time.timeScale = timeScalePutCannon;
        }
        else if (scale == timeScalePutCannon) Time.timeScale = timeScalePutCannonOld;
    }

    // ---- Leaving, curtain, screenshot ----

    public void OffObjPictureWatchVieo() => objWatchVideoWhenReplay?.SetActive(false);

    /// <summary>Back to the menu; leaving an unfinished battle from the settings board counts for the missions.</summary>
    public void ButtonBack()
    {
        BattleServices.ads.SkipInterstitialOnLeave();
        Click();
        if (isSetting && !GameController.isEndGame)
        {
            try
            {
                BattleServices.missions.SetStarMission(MapNotMax);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.LogWarning("Mission result not recorded: " + e.Message);
            }
        }
        StartCoroutine(LoadSceneMenu("Menu"));
    }

    private bool IsCurtainShown() => wellcomClose != null && wellcomClose.activeSelf;

    /// <summary>
    /// The curtain, 1.68 s of real time, then the scene: "Menu" and "SceneOutro" by name, anything else reloads
    /// the battle. A second request while the curtain is down loads nothing.
    /// </summary>
    public IEnumerator LoadSceneMenu(string nameScene)
    {
        if (wellcomClose != null && !wellcomClose.activeSelf)
        {
            wellcomClose.SetActive(true);
            yield return new WaitForSecondsRealtime(CurtainSeconds);
            if (nameScene is "Menu" or "SceneOutro") SceneManager.LoadScene(nameScene);
            else SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
        }
        Time.timeScale = 1f;
        yield return null;
    }

    public void StartScreenShot() => StartCoroutine(UploadPNG());

    /// <summary>A camera shutter and a white flash up to 0.6 and back, then the capture is shared.</summary>
    private IEnumerator UploadPNG()
    {
        yield return WaitForEndOfFrame.instance;
        SoundManager.Instance?.PlaySingle(clipTakeScreenShot);
        var flash = obj_WhenScreenShot?.GetComponent<SpriteRenderer>();
        if (flash == null) yield break;
        flash.gameObject.SetActive(true);
        flash.color = new Color(1, 1, 1, 0.2f);
        var step = 0.2f;
        while (true)
        {
            yield return null;
            if (flash.color.a <= 0)
            {
                flash.gameObject.SetActive(false);
                BattleServices.sharing.OnShareTextWithImage();
                yield break;
            }
            var a = flash.color.a + step;
            flash.color = flash.color with { a = a };
            if (a > 0.6f - step) step = -0.2f;
        }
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
        if (BattleServices.social.isLoggedIn) BattleInterfaceLinks.clickButtonFace();
        BattleServices.sharing.OpenMakerSocialPage();
    }

    public void AutoOnOffObject(GameObject oOnOf) => oOnOf.SetActive(!oOnOf.activeSelf);

    public void AutoOnOffObject(GameObject oOnOf, string type) => oOnOf.SetActive(type == "On");
}

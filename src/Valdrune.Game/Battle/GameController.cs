using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Battle;

/// <summary>
/// The one controller of a battle: it creates the chosen map, owns the money, health and wave counter,
/// decides the loss, carries out the win the spawner announces (stars, Kcoin reward) and runs the end board.
/// </summary>
public sealed partial class GameController : Behaviour
{
    public static GameController? instan;
    /// <summary>The battle is decided; most battle input stops.</summary>
    public static bool isEndGame;
    /// <summary>0 until the first field gun is placed, which starts the first wave countdown.</summary>
    public static int numberFireCreacker;

    // Scene settings.
    /// <summary>Starting money by map number (entry 0 is never used).</summary>
    public int[] setMoney = [];
    /// <summary>Starting health, then the current health (never below 0).</summary>
    public int helth = 30;
    /// <summary>Game seconds between the deciding moment and the loss or win board.</summary>
    public float timeEndGame = 1.5f;
    /// <summary>Map n is entry n − 1; each has a child "EnemyMoveController" with the wave spawner.</summary>
    public GameObject?[] objectMap = [];
    public List<ButtonFireSprite> buttonFireSprite = new();
    /// <summary>Tint of a buy button that cannot be paid; its alpha is ignored.</summary>
    public Color colorButtonFireNotMoney = Color.white;
    /// <summary>Steps for counting one star's Kcoin on the win board.</summary>
    public int stepCoin = 10;
    public AudioClip? clipNewWave;
    public AudioClip? clipWin;
    public AudioClip? clipStarWin;
    public AudioClip? clipKCoinWin;
    public AudioClip? clipFalse;
    /// <summary>The end board: child 0 the background (its child 0 the six buttons, child 1 an extra element), child 1 the five stars.</summary>
    public GameObject? youLose;
    public GameObject? objNoteRateGame;
    public GameObject? objectAlarm;
    public GameObject? alarmNewWaveEnemy;
    /// <summary>The placement hint; its first child's animator takes "TypeHand".</summary>
    public GameObject? objHand;
    public GameObject? obj_BackgroundTextNumberEnemy;
    public GameObject? objIconBoat;
    public GameObject? objVideo;
    public TextMesh? labelMoney;
    public TextMesh? labelHealth;
    public TextMesh? labelWave;
    public TextMesh? labelMap;
    public TextMesh? labelCountTimeNextWave;
    public TextMesh? tex_NumberEnemyInWave;
    public TextMesh? labelKcoin;
    public TextMesh? tex_KCoin;
    public TextMesh? textGetHealt;
    public Sprite? spriteWin;
    public Sprite? spritePause;
    public Sprite? spriteYouLose;
    /// <summary>The land spots the hand hint points at, in order.</summary>
    public List<Vector3> lis_PosTutorialPut = new();
    /// <summary>Layer mask of the field guns, for the hint's occupancy test.</summary>
    public int layerFireCracker;
    public bool isTutoItem6;

    // Battle state.
    [NotCopied] public int mapIndex;
    [NotCopied] public int money;
    [NotCopied] public int moneyTotal;
    [NotCopied] public int helthDefault;
    [NotCopied] public int wave = 1;
    [NotCopied] public int numberMaveInMap;
    [NotCopied] public int numberEnemyMaxInWave;
    [NotCopied] public bool isUseItem = true;
    [NotCopied] public bool isOffHand;
    [NotCopied] public bool isButtonYoulose;
    [NotCopied] public int totalKoinEndGame;
    [NotCopied] public int indexWatchVideo;
    /// <summary>The wave spawner of the map copy.</summary>
    [NotCopied] public EnemyMoveController? enemyMoveControllerScript;

    private const int StartMoneyFallback = 286;
    private const int StartMoneyCap = 4000;
    public const int SavedBalance = -10;
    private const int RateNoteShows = 20;

    private static readonly string[] TailButtons = ["Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"];

    protected override void Awake()
    {
        SetMap();
        if (objectMap.Length < mapIndex)
        {
            SceneManager.LoadScene(OutTro.SceneName);
            return;
        }
        if (objNoteRateGame != null) objNoteRateGame.SetActive(false);
        isEndGame = false;
        CreateMap();
        if (instan == null) instan = this;
        numberFireCreacker = 0;
        helthDefault = helth;
        DisplayMoneyEnoughBuyFire(money);
        if (labelMap != null) labelMap.text = GameData.xKcoin == 1 ? "MAP " + mapIndex : "GIFT";
        DisplayTextKcoin(SavedBalance);
        try
        {
            Pobup.Instance?.DisplayPobupMission();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Mission message not shown: " + e.Message);
        }
        Invoke(nameof(DelayOffTex), 2f);
    }

    /// <summary>The mission message shown as the battle opens goes after 2 s (called by name).</summary>
    public void DelayOffTex() => Pobup.Instance?.OffPobopUp();

    /// <summary>Reads the chosen map and works out the starting money from the difficulty and reward factors.</summary>
    private void SetMap()
    {
        // A saved number below 1 plays map 1 (the store says so); one past the last map is the outro.
        mapIndex = Prefs.GetInt("Map", 1, 1, int.MaxValue);
        var start = mapIndex < setMoney.Length ? setMoney[mapIndex] : StartMoneyFallback;
        var product = start * (GameData.xKcoin * GameData.levelKcoin * 3 / 2);
        money = product >= StartMoneyCap ? product * 2 / 3 : product;
    }

    private void CreateMap()
    {
        var template = objectMap[mapIndex - 1];
        if (template == null)
        {
            Debug.LogError($"Map {mapIndex} has no template; the battle cannot start");
            return;
        }
        var copy = Instantiate(template, template.transform.position, 0f);
        copy.SetActive(true);
        enemyMoveControllerScript = copy.transform.Find("EnemyMoveController")?.GetComponent<EnemyMoveController>();
    }

    // ---- Shared helpers ----

    /// <summary>The springy pulse of a label (the animation helpers do it to any object).</summary>
    private static void SpringyObj(TextMesh? label, float scaleMax, float speedScale)
    {
        if (label != null) UiGame.instan?.SpringyObj(label.gameObject, new Vector3(scaleMax, scaleMax, 0), speedScale);
    }

    /// <summary>The last map there is: the end of the battle's map list, which never runs past the maps the menu shows.</summary>
    public int LastMap => Math.Min(objectMap.Length, GameState.CountMap);

    /// <summary>After the last map of all, the battle buttons' curtain leads to the outro.</summary>
    private static void LoadOutro()
    {
        if (ButtonGame.Instance is { } buttons) buttons.StartCoroutine(buttons.LoadSceneMenu(OutTro.SceneName));
    }
}

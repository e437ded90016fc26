using System.Collections;
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Audio;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Battle;

/// <summary>
/// The one controller of a battle: it creates the chosen map, owns the money, health and wave counter,
/// decides the loss, carries out the win the spawner announces (stars, Kcoin reward) and runs the end board.
/// </summary>
public sealed class GameController : Behaviour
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
    private const int SavedBalance = -10;
    private const int RateNoteShows = 20;
    private const int HeartOfferBelow = 20;
    // The health-video button's own limit replaces this once that button exists.
    private const int HeartVideoLimit = 2;

    private static readonly string[] TailButtons = ["Back To Map", "Rate Game", "More_Game", "InviteFace", "FaceBook"];

    protected override void Awake()
    {
        SetMap();
        if (objectMap.Length < mapIndex)
        {
            SceneManager.LoadScene("SceneOutro");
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
        DisplayPobupMission();
        Invoke(nameof(DelayOffTex), 2f);
    }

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

    /// <summary>Hides the mission pop-up shown at the start.</summary>
    private void DelayOffTex() => OffPobopUp();

    public void AddMoney(int m, bool isDisplayText)
    {
        money += m;
        if (m > 0) moneyTotal += m;
        if (!isDisplayText) return;
        SpringyObj(labelMoney, 1.4f, 0.1f);
        DisplayText();
        DisplayMoneyEnoughBuyFire(money);
    }

    /// <summary>A change of health; at 0 the battle is lost after <see cref="timeEndGame"/> seconds.</summary>
    public void SetHelth(int h)
    {
        helth += h;
        SpringyObj(labelHealth, 1.4f, 0.1f);
        if (helth <= 0)
        {
            helth = 0;
            // Only the first enemy to empty the health schedules the loss: a second one would close the board again.
            if (!isEndGame) Invoke(nameof(YouLose), timeEndGame);
            isEndGame = true;
        }
        DisplayText();
    }

    public int GetHeart() => helth;
    public int GetMoney() => money;
    public int GetMoneyTotal() => moneyTotal;

    public void SetWave(int w)
    {
        wave = w;
        DisplayText();
    }

    public void SetNumberWaveMax(int a) => numberMaveInMap = a;

    public void DisplayText()
    {
        if (labelMoney != null) labelMoney.text = money.ToString();
        if (labelWave != null) labelWave.text = "WAVE " + wave + "/" + numberMaveInMap;
        if (labelHealth != null) labelHealth.text = helth.ToString();
    }

    public void DisplayNumberEnemyInWave(int number, bool isSea)
    {
        numberEnemyMaxInWave = Math.Max(numberEnemyMaxInWave, number);
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = Math.Max(number, 0) + "/" + numberEnemyMaxInWave;
        if (obj_BackgroundTextNumberEnemy != null) obj_BackgroundTextNumberEnemy.SetActive(true);
        if (isSea && objIconBoat != null) objIconBoat.SetActive(true);
    }

    public void DisplayTimeNextWave(string t)
    {
        numberEnemyMaxInWave = 0;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        if (obj_BackgroundTextNumberEnemy != null) obj_BackgroundTextNumberEnemy.SetActive(false);
        if (objIconBoat != null) objIconBoat.SetActive(false);
        if (labelCountTimeNextWave != null) labelCountTimeNextWave.text = t;
    }

    /// <summary>Shows a Kcoin amount (-10: the saved balance), smaller type for long numbers.</summary>
    public void DisplayTextKcoin(int kcoin)
    {
        if (kcoin == SavedBalance) kcoin = SaveItem.GetCoin();
        if (labelKcoin == null) return;
        labelKcoin.text = kcoin.ToString();
        SpringyObj(labelKcoin, 2f, 0.2f);
        if (kcoin >= 100000000) labelKcoin.fontSize = 10;
        else if (kcoin >= 10000000) labelKcoin.fontSize = 12;
        else if (kcoin >= 1000000) labelKcoin.fontSize = 14;
        else if (kcoin >= 100000) labelKcoin.fontSize = 16;
    }

    /// <summary>Tints every buy button that the money cannot pay for.</summary>
    public void DisplayMoneyEnoughBuyFire(int money)
    {
        var notEnough = colorButtonFireNotMoney with { a = 1f };
        foreach (var button in buttonFireSprite)
        {
            var tint = money < button.moneyBuy ? notEnough : Color.white;
            if (button.buttonBuyFire != null) button.buttonBuyFire.color = tint;
            if (button.moneyBuyFireText != null) button.moneyBuyFireText.color = tint;
        }
    }

    /// <summary>The wave button pressed again: the next wave now, and a health offer while health is low.</summary>
    public void CallNextWave()
    {
        if (IsSettingOpen()) return;
        if (enemyMoveControllerScript != null) enemyMoveControllerScript.CallWave();
        if (indexWatchVideo < HeartVideoLimit && helth < HeartOfferBelow)
        {
            OnOffButtonPlus(true);
            indexWatchVideo += 1;
        }
    }

    public void YouLose()
    {
        isEndGame = true;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        PauseGame("endGame");
        SetStarMission(-1);
        ReportMapResult(false);
        StartCoroutine(ButtonWinPauseFail("Fail"));
    }

    /// <summary>Every wave released and no enemy left.</summary>
    public void YouWin()
    {
        isEndGame = true;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        ReportMapResult(true);
        AddKcoin();
        Invoke(nameof(DelayYouWin), timeEndGame);
    }

    private void DelayYouWin()
    {
        PauseGame("endGame");
        StartCoroutine(ButtonWinPauseFail("Win"));
        Debug.Log("YOU WIN");
    }

    /// <summary>Pays the Kcoin of every star won at once.</summary>
    public void AddKcoin()
    {
        var stars = GetStarMap();
        var reward = 0;
        for (var s = 1; s <= stars; s++) reward += GetKcoinNumberStar(s);
        SaveItem.AddCoin(reward);
    }

    /// <summary>Stars 1..5 by the share of health kept; full health also counts a showing of the rate note.</summary>
    public int GetStarMap()
    {
        var h = helth;
        var d = helthDefault;
        if (h >= d)
        {
            DisplayNoteRate();
            return 5;
        }
        if (h > d * 9 / 10) return 4;
        if (h > d * 7 / 10) return 3;
        if (h > d * 5 / 10) return 2;
        return 1;
    }

    public int GetKcoinNumberStar(int number_star) => number_star switch
    {
        2 => KcoinWin.Star2(),
        3 => KcoinWin.Star3(),
        4 => KcoinWin.Star4(),
        5 => KcoinWin.Star5(),
        _ => KcoinWin.Star1(),
    };

    /// <summary>The invitation to rate the game shows its first 20 times, then never again.</summary>
    public void DisplayNoteRate()
    {
        var n = Prefs.GetInt("NumberDisplayRate", 0);
        var show = n < RateNoteShows;
        if (show) Prefs.SetInt("NumberDisplayRate", n + 1);
        if (objNoteRateGame != null) objNoteRateGame.SetActive(show);
    }

    /// <summary>The settings button: the pause board opens or closes, unless the video offer is up.</summary>
    public void PauseGameToSetting()
    {
        if (IsVideoBoardOn()) return;
        StartCoroutine(ButtonWinPauseFail("Pause"));
    }

    public void OnOffYouLose(bool isOn)
    {
        if (IsVideoBoardOn() || !isButtonYoulose || youLose == null) return;
        youLose.SetActive(isOn);
    }

    /// <summary>An enemy passed its road's alarm point.</summary>
    public void Alarm()
    {
        if (objectAlarm != null) objectAlarm.SetActive(true);
        Invoke(nameof(OffAlarm), 1.86f);
    }

    public void OffAlarm()
    {
        if (objectAlarm != null) objectAlarm.SetActive(false);
    }

    public void OnOffAlarm(string type)
    {
        if (alarmNewWaveEnemy != null) alarmNewWaveEnemy.SetActive(type == "On");
    }

    /// <summary>Points the hand at the first hint spot without a gun.</summary>
    public void OnHandTest()
    {
        var k = PosPutFirecrackerIndex();
        if (k == -1)
        {
            OffHand();
            return;
        }
        isOffHand = false;
        SetDefaultCamera();
        if (objHand == null) return;
        objHand.SetActive(true);
        if (objHand.transform.childCount > 0) objHand.transform.GetChild(0).GetComponent<Animator>()?.SetInteger("TypeHand", k);
    }

    public void OffHand()
    {
        if (objHand != null) objHand.SetActive(false);
        isOffHand = true;
    }

    public void OffHandTest()
    {
        if (objHand != null) objHand.SetActive(false);
    }

    /// <summary>The 1-based number of the first hint spot with no field gun on it, or -1 when all are taken.</summary>
    public int PosPutFirecrackerIndex()
    {
        for (var k = 1; k <= lis_PosTutorialPut.Count; k++)
        {
            var spot = lis_PosTutorialPut[k - 1];
            Debug.Log("LayerMask: " + LayerMask.NameToLayer("FireCreacker"));
            var hit = Physics2D.OverlapCircle(new Vector2(spot.X, spot.Y), 1f, layerFireCracker);
            if (hit != null) continue;
            Debug.Log("CheckPos1: " + hit);
            return k;
        }
        return -1;
    }

    public void CallSoundSingle(AudioClip? clip)
    {
        if (SoundManager.Instance != null) SoundManager.Instance.PlaySingle(clip);
    }

    /// <summary>The end board for "Win", "Fail" or "Pause" (a second "Pause" closes it). Waits in real time.</summary>
    public IEnumerator ButtonWinPauseFail(string type)
    {
        if (objVideo != null) objVideo.SetActive(false);
        if (IsVideoBoardOn() || youLose == null) yield break;
        if (IsBuyOnce()) PateColorTextNormal(textGetHealt);
        if (youLose.activeSelf)
        {
            isButtonYoulose = false;
            SetStateVideo(false);
            isUseItem = true;
            youLose.SetActive(false);
            yield break;
        }
        isUseItem = false;
        isButtonYoulose = true;
        var regular = GameData.xKcoin == 1;
        switch (type)
        {
            case "Win":
            {
                OffObjPictureWatchVieo();
                string first;
                if (regular)
                {
                    var stars = GetStarMap();
                    if (GameState.GetStar(mapIndex) < stars) GameState.SetStar(mapIndex, stars);
                    SetAddMap(mapIndex);
                    first = mapIndex < GameState.GetMapMax() ? "Next Map" : "Restart Mission";
                }
                else first = "Back To Map";
                NameButtons(first);
                yield return new WaitForSecondsRealtime(3f);
                SetShown(tex_KCoin, true);
                youLose.SetActive(true);
                CallSoundSingle(clipWin);
                SetBoardBackground(spriteWin);
                var extra = BoardPart(0, 1);
                if (extra != null) extra.gameObject.SetActive(false);
                var starRow = BoardPart(1);
                if (starRow != null) StartCoroutine(DisplayStarWin(starRow));
                if (objVideo != null && IsGiftVideoLoaded()) objVideo.SetActive(true);
                yield return null;
                break;
            }
            case "Fail":
                SetShown(tex_KCoin, false);
                PateColorTextNormal(textGetHealt);
                youLose.SetActive(true);
                CallSoundSingle(clipFalse);
                SetBoardBackground(spriteYouLose);
                NameButtons("Restart Mission");
                yield return new WaitForSecondsRealtime(3f);
                break;
            case "Pause":
                SetShown(tex_KCoin, false);
                if (IsBuyOnce() || !IsRewardedVideoLoaded()) PateColorTextNormal(textGetHealt);
                else PateColorTextCanChose(textGetHealt);
                SetStateVideo(true);
                youLose.SetActive(true);
                SetBoardBackground(spritePause);
                NameButtons(regular || IsGiftVideoLoaded() ? "Restart Mission" : "Back To Map");
                yield return null;
                break;
        }
    }

    private void NameButtons(string first)
    {
        var row = BoardPart(0, 0);
        if (row != null) FixButtonEndGame([first, .. TailButtons], row.gameObject, false);
    }

    /// <summary>A child of the end board by its place: (0) background, (0, 0) buttons, (0, 1) extra, (1) stars.</summary>
    private Transform? BoardPart(params int[] path)
    {
        var t = youLose?.transform;
        foreach (var i in path)
        {
            if (t == null || i >= t.childCount) return null;
            t = t.GetChild(i);
        }
        return t;
    }

    private void SetBoardBackground(Sprite? sprite)
    {
        var background = BoardPart(0)?.GetComponent<SpriteRenderer>();
        if (background != null) background.sprite = sprite;
    }

    private static void SetShown(Component? c, bool shown)
    {
        if (c != null) c.gameObject.SetActive(shown);
    }

    /// <summary>Names the end-board buttons; the first button's caption always follows its name.</summary>
    public void FixButtonEndGame(string[] nameButton, GameObject parentButtonEndGame, bool isText)
    {
        var buttons = parentButtonEndGame.transform;
        if (nameButton.Length == 0 || buttons.childCount == 0) return;
        var firstLabel = buttons.GetChild(0).gameObject.GetComponentInChildren<TextMesh>(true);
        if (firstLabel != null) firstLabel.text = nameButton[0];
        for (var i = 0; i < nameButton.Length && i < buttons.childCount; i++)
        {
            var child = buttons.GetChild(i);
            if (isText)
            {
                var label = child.gameObject.GetComponentInChildren<TextMesh>(true);
                if (label != null) label.text = nameButton[i];
            }
            child.gameObject.name = nameButton[i];
        }
    }

    /// <summary>The stars one by one with their Kcoin, then the balance counting up. Waits in real time.</summary>
    public IEnumerator DisplayStarWin(Transform starRow)
    {
        yield return new WaitForSecondsRealtime(1.68f);
        var stars = GetStarMap();
        var i = 0;
        do
        {
            if (i < starRow.childCount) starRow.GetChild(i).gameObject.SetActive(true);
            CallSoundSingle(clipStarWin);
            yield return new WaitForSecondsRealtime(0.268f);
            i += 1;
            yield return DisplayKCoin(i);
        }
        while (i < stars);

        var target = SaveItem.GetCoin();
        var current = target - totalKoinEndGame;
        var step = Math.Max(1, totalKoinEndGame / 40);
        while (current != target)
        {
            current = MoveTowards(current, target, step);
            DisplayTextKcoin(current);
            CallSoundSingle(clipKCoinWin);
            yield return new WaitForSecondsRealtime(0.0268f);
        }
        yield return new WaitForSecondsRealtime(0.8f);
        GameData.xKcoin = 1;
        yield return new WaitForSecondsRealtime(0.68f);
        var mapMax = GameState.GetMapMax();
        if (mapMax == objectMap.Length - 1 && mapIndex == mapMax) LoadSceneMenu("SceneOutro");
    }

    /// <summary>Counts one star's Kcoin onto the won label.</summary>
    public IEnumerator DisplayKCoin(int n)
    {
        var amount = GetKcoinNumberStar(n);
        var start = totalKoinEndGame;
        yield return DisplayKCoinToCoin(start + amount, start, stepCoin, true, tex_KCoin, null);
        totalKoinEndGame += amount;
    }

    /// <summary>Counts a label from one amount to another in about <paramref name="step"/> ticks (real time); no label means the balance.</summary>
    public IEnumerator DisplayKCoinToCoin(int coinTarget, int kcoinCurrent, int step, bool isScale, TextMesh? label, Action? callback)
    {
        label ??= labelKcoin;
        var i = kcoinCurrent;
        var delta = step == 0 ? 0 : (coinTarget - kcoinCurrent) / step;
        while (true)
        {
            if (label != null) label.text = i.ToString();
            if (isScale) SpringyObj(label, 2f, 0.2f);
            CallSoundSingle(clipKCoinWin);
            i = MoveTowards(i, coinTarget, Math.Abs(delta));
            yield return new WaitForSecondsRealtime(0.0368f);
            if (i < coinTarget - 50) continue;
            callback?.Invoke();
            if (label != null) label.text = coinTarget.ToString();
            yield return null;
            yield break;
        }
    }

    /// <summary>Counts the money label up by <paramref name="step"/> a tick (real time).</summary>
    public IEnumerator DisplayMoneyToMoney(int moneyTarget, int moneyCurrent, int step)
    {
        var i = moneyCurrent;
        // A step that cannot reach the target would count for ever.
        if (step <= 0) i = moneyTarget;
        while (true)
        {
            if (labelMoney != null) labelMoney.text = i.ToString();
            SpringyObj(labelMoney, 2f, 0.2f);
            CallSoundSingle(clipKCoinWin);
            if (step > 0) i += step;
            yield return new WaitForSecondsRealtime(0.0368f);
            if (i < moneyTarget) continue;
            if (labelMoney != null) labelMoney.text = i.ToString();
            yield return null;
            yield break;
        }
    }

    private static int MoveTowards(int current, int target, int maxStep) =>
        current < target ? Math.Min(current + maxStep, target) : Math.Max(current - maxStep, target);

    // Calls into parts of the battle that come later; each is a no-op until its owner lands.
    private static void SpringyObj(TextMesh? label, float scaleMax, float speedScale) { if (label != null) BattleInterface.UiGame.instan?.SpringyObj(label.gameObject, new Vector3(scaleMax, scaleMax, 0), speedScale); }
    private static void PauseGame(string owner) => BattleInterface.ButtonGame.Instance?.PauseGame(owner);
    private static void SetStarMission(int code) { } // the mission pop-up records the result here (its failures are ignored)
    private static void ReportMapResult(bool won) { } // the analytics event of a won or lost map goes here
    private static void DisplayPobupMission() { } // the mission pop-up shows here (its failures are ignored)
    private static void OffPobopUp() { } // the mission pop-up hides here
    private static void SetAddMap(int map) { } // the mission logic may unlock the next map here
    private static void LoadSceneMenu(string scene) { if (BattleInterface.ButtonGame.Instance is { } buttons) buttons.StartCoroutine(buttons.LoadSceneMenu(scene)); }
    private static void SetDefaultCamera() => BattleInterface.CameraController.instan?.SetDefaultCamera();
    private static void OffObjPictureWatchVieo() => BattleInterface.ButtonGame.Instance?.OffObjPictureWatchVieo();
    private static void SetStateVideo(bool settingOpened) { } // the video guide hears of the settings board here
    private static void OnOffButtonPlus(bool isOn) { } // the health-video button shows its plus here
    private static void PateColorTextNormal(TextMesh? text) { } // the gun menu's normal text colour is painted here
    private static void PateColorTextCanChose(TextMesh? text) { } // the gun menu's can-choose colour is painted here
    private static bool IsSettingOpen() => BattleInterface.ButtonGame.Instance?.isSetting == true;
    private static bool IsVideoBoardOn() => false; // the video offer board reports here
    private static bool IsBuyOnce() => BattleInterface.ButtonGame.Instance?.isBuyOnce == true;
    private static bool IsGiftVideoLoaded() => false; // the rewarded-video gateway reports here
    private static bool IsRewardedVideoLoaded() => false; // the rewarded-video gateway reports here
}

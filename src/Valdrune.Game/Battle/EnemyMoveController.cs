/*
 * Releases a map's enemies wave by wave. Start fills the hidden pools; CallWave(float) runs the
 * first countdown, and later waves come from CallWave() or from the countdown that Update starts.
 * These paths meet in CallNewTurnEnemy, which copies the wave at turnIndex into queueCallEnemy,
 * starts the CallEnemyEachTurn coroutine and then raises turnIndex. The coroutine picks roads,
 * passes enemies to Release with a growing start delay, waits out a tail and calls CanNewTurn.
 * isCheck ties this together: true holds Update back, false lets it start the next countdown or
 * report the win.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Audio;

namespace Valdrune.Game.Battle;

/// <summary>
/// The wave spawner of a map: it pools the land enemies the map needs, waits for the player, counts down to
/// each wave, gives every enemy a road and a start delay, and announces the win when the last wave is over.
/// </summary>
public sealed class EnemyMoveController : Behaviour
{
    public const int MaxKinds = 20;
    public const int MaxSlots = 500;
    public const int CounterSlots = 100;
    /// <summary>countTimeStartWave before the first countdown has started.</summary>
    public const int NotCounting = 11;
    /// <summary>
    /// Lies outside the group indices, which start at 0, so roadSea can say that no group has been
    /// stored in it yet.
    /// </summary>
    public const int NoSeaRoad = -100;
    /// <summary>
    /// Added to the entry's own delay: with a delay of 1.2 s a land enemy adds 0.952 s to the
    /// wave's running start time, and a sea enemy, through SeaShift, 1.368 s.
    /// </summary>
    private const float LandShift = -0.248f;
    private const float SeaShift = 0.168f;
    /// <summary>Once the player has earned this much, enemies may switch to the sea road.</summary>
    private const int SeaSwitchMoney = 456;
    private static readonly Vector3 PoolPlace = new(100, 100, 0);
    private static readonly Vector3 SeaPlace = new(-100, -100, 0);

    public static EnemyMoveController? Instance;
    public static float timeCallOneEnmeyDefault = 1.2f;

    public CrateDataMap dataMap = new();
    public Enemy[] gameObjectMove = [];
    public Enemy[] obj_Sea = [];
    public Transform? enemyObjects;
    public GameObject[] landPutFireCracker = [];
    public GameObject? pointMoveTutorial;
    /// <summary>
    /// False stops Update altogether, so neither the automatic countdown nor the win is started
    /// from here.
    /// </summary>
    public bool isTurnAutomatic = true;
    public bool isMapBonus;
    public bool isTestTimeScale;
    public AudioClip? clipNewWave;
    public int numberTurnInMap;
    public int turnIndex = 1;
    /// <summary>
    /// The first index is the kind number less one, the second the slot. Slots are filled from 0
    /// without gaps, so the first null ends a pool.
    /// </summary>
    [NotCopied] public Enemy?[,] objEnemy = new Enemy?[MaxKinds, MaxSlots];
    /// <summary>
    /// The next unused slot of each kind. This class only raises it and puts no enemy back, which
    /// is why a pool is sized for the whole map and not for one wave.
    /// </summary>
    [NotCopied] public int[] countEnemy = new int[CounterSlots];
    [NotCopied] public Queue<CallEnemy> queueCallEnemy = new();
    public int numberEnemyInWave;
    public float timeEnemyWave;
    public float timeOneEnemyDelay = 0.2f;
    public int roadLand;
    public int roadSea = NoSeaRoad;
    public bool isRoadSea1;
    public int enemyTotal;
    public float speedTestMobie = 1.268f;
    public int countTimeStartWave = NotCounting;
    public int timeNextWave = 8;
    public bool isCheck = true;
    [NotCopied] public Routine? countTime;

    private static GameController? controller => GameController.instan;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
        isTestTimeScale = true;
    }

    protected override void Start()
    {
        if (controller != null) clipNewWave = controller.clipNewWave;
        numberTurnInMap = dataMap.parameterMap.Count;
        CreatEnemyWhenStartGame();
        Invoke(nameof(DisTextWave), 0.01f);
        enemyTotal = 0;
    }

    /// <summary>One hidden pool per land kind, as large as the sum of that kind's first entry in every wave.</summary>
    public void CreatEnemyWhenStartGame()
    {
        var kinds = Math.Min(gameObjectMove.Length, MaxKinds);
        for (var k = 1; k <= kinds; k++)
        {
            // With 5 of the kind in wave 1, none in wave 2 and 7 in wave 3, the pool gets 12.
            var n = 0;
            foreach (var wave in dataMap.parameterMap)
                n += wave.lisEnemySortInWave.Find(e => e.enemySort == k)?.numberEnemy ?? 0;
            if (n > MaxSlots)
            {
                Debug.LogError($"Kind {k} needs {n} enemies; a pool holds {MaxSlots}");
                n = MaxSlots;
            }
            for (var slot = 0; slot < n; slot++)
            {
                var enemy = Instantiate(gameObjectMove[k - 1], PoolPlace, 0f, transform);
                enemy.gameObject.SetActive(false);
                objEnemy[k - 1, slot] = enemy;
            }
        }
    }

    public void DisTextWave()
    {
        if (controller == null) return;
        controller.numberMaveInMap = numberTurnInMap;
        controller.DisplayText();
    }

    /// <summary>
    /// Counts the children of enemyObjects. Release moves an enemy there, while pooled ones wait
    /// under this object's own transform and do not count. An enemy must leave that parent when it
    /// is gone, or the next wave is held up.
    /// </summary>
    private bool isEnemyAlive => enemyObjects != null && enemyObjects.childCount > 0;

    /// <summary>The first gun or the first press of the wave button: the 8 s countdown to wave 1, once.</summary>
    public void CallWave(float t)
    {
        // The end of the countdown sets the field to timeNextWave and not back to NotCounting, so
        // with the default of 8 later calls stop here.
        if (countTimeStartWave != NotCounting) return;
        countTimeStartWave = timeNextWave;
        InvokeRepeating(nameof(CountTimeStartWave), 0f, 1f);
    }

    /// <summary>
    /// Runs once a second. From 8 it shows 8 down to 1, and the ninth call, 8 s after the first,
    /// finds 0, stops the repetition and starts the wave.
    /// </summary>
    public void CountTimeStartWave()
    {
        if (countTimeStartWave <= 0)
        {
            CancelInvoke(nameof(CountTimeStartWave));
            countTimeStartWave = timeNextWave;
            controller?.DisplayTimeNextWave("");
            CallWave();
            return;
        }
        controller?.DisplayTimeNextWave("Next Wave-" + countTimeStartWave);
        countTimeStartWave -= 1;
    }

    /// <summary>The next wave now, if no wave is being released or no enemy is alive.</summary>
    public void CallWave()
    {
        // Ends an automatic countdown that is still running; otherwise it would reach 0 later and
        // try to start another wave on top of this one.
        StopCoroutine(countTime);
        if ((!isCheck || !isEnemyAlive) && turnIndex <= numberTurnInMap)
        {
            controller?.OnOffAlarm("Off");
            CallNewTurnEnemy();
        }
        pointMoveTutorial?.SetActive(false);
    }

    public void CallNewTurnEnemy()
    {
        // isCheck is still true when the automatic countdown gets here, since Update set it. The
        // wave passes because no enemy is alive, so both halves of the test are needed.
        if ((isCheck && isEnemyAlive) || turnIndex > numberTurnInMap) return;
        isCheck = true;
        if (controller != null)
        {
            controller.DisplayTimeNextWave("");
            controller.wave = turnIndex;
            controller.DisplayText();
        }
        // Must come before turnIndex is raised, as it reads the wave at turnIndex - 1, and before
        // the coroutine, which empties the queue filled here. After its first yield the coroutine
        // sees the raised turnIndex.
        UpdateParameterNumberEnemyInTurn();
        StartCoroutine(CallEnemyEachTurn());
        turnIndex += 1;
    }

    public void UpdateParameterNumberEnemyInTurn()
    {
        // A release that broke off early leaves entries behind, and they must not run in this
        // wave.
        queueCallEnemy.Clear();
        numberEnemyInWave = 0;
        foreach (var entry in dataMap.parameterMap[turnIndex - 1].lisEnemySortInWave)
        {
            queueCallEnemy.Enqueue(new CallEnemy { sortEnemy = entry.enemySort, numberEnemy = entry.numberEnemy, timeCallOneEnemy = entry.timeAppearEnemy });
            numberEnemyInWave += entry.numberEnemy;
        }
        controller?.DisplayNumberEnemyInWave(numberEnemyInWave, isRoadSea1);
    }

    /// <summary>Releases the queued entries of the wave, then waits out the 20 s tail.</summary>
    private IEnumerator CallEnemyEachTurn()
    {
        var catalogue = RoundController.instan;
        var groups = catalogue != null ? catalogue.roadParent_Lis.Count : 0;
        var variants = (catalogue != null ? catalogue.numberRoadRandom : RoundController.RoadRandomCount) + 1;
        DirectionEnemyControl.instan?.ResetLisPosAppearEnemy();

        // TakeClickWave clears the press as it reads it, so one press steers the road choice of
        // one wave.
        var r = ChooseRoadGroup(groups, roadLand, TakeClickWave());
        // Whole-number division: with 10 waves the bound is 7, so the group is stored here while
        // turnIndex is 1 to 6. A sea group drawn at turnIndex 1 gives way to the land group, and
        // later it does so half the time.
        if (turnIndex < numberTurnInMap * 3 / 4)
        {
            if (IsSeaGroup(r, variants))
            {
                if (turnIndex == 1 || GameRandom.Range(0, 2) == 0) r = roadLand;
                roadSea = r;
            }
            else
            {
                roadLand = r;
            }
        }

        timeEnemyWave = 0;
        PlaySoundSingle(clipNewWave);
        isRoadSea1 = false;
        var seaCount = 0;
        while (queueCallEnemy.TryDequeue(out var entry))
        {
            var s = entry.sortEnemy - 1;
            timeOneEnemyDelay = entry.timeCallOneEnemy;
            // An entry without a prefab, or a map without roads, ends the whole release and not
            // just this entry. The tail and CanNewTurn still follow, so the battle goes on.
            if (s < 0 || s >= gameObjectMove.Length || groups == 0) break;
            for (var j = 0; j < entry.numberEnemy;)
            {
                // With 10 waves, a turnIndex of 8 or more draws a new group for each enemy, which
                // overrides the choice made at the end of the previous pass.
                if (turnIndex > numberTurnInMap * 3 / 4) r = GameRandom.Range(0, groups);
                // Roads lie in blocks of variants: with 4 to a block, group 2 owns roads 8 to 11.
                var road = GameRandom.Range(r * variants, (r + 1) * variants);
                var sea = IsSeaGroup(r, variants);
                Enemy? enemy;
                if (sea)
                {
                    enemy = Instantiate(SeaTemplate(), SeaPlace, 0f);
                    timeEnemyWave += timeOneEnemyDelay + SeaShift;
                    // Below this bound a sea enemy is an extra: j stands still and the entry still
                    // owes its full number of land enemies.
                    if (turnIndex >= numberTurnInMap * 3 / 4) j++;
                    isRoadSea1 = true;
                    roadSea = r;
                    seaCount += 1;
                }
                else
                {
                    enemy = TakeFromPool(ref s);
                    timeEnemyWave += timeOneEnemyDelay + LandShift;
                    roadLand = r;
                    j++;
                }
                if (enemy != null) Release(enemy, road);
                // Keeps the loop finite, since early sea enemies do not advance j. At turnIndex 4
                // the limit is 6: up to 5 sea enemies leave a two in three chance of roadSea, and
                // from the sixth on the choice falls back to roadLand.
                if (roadSea != NoSeaRoad && (sea || (controller?.moneyTotal ?? 0) > SeaSwitchMoney))
                {
                    if (turnIndex > 1 && turnIndex * 1.5f > seaCount) r = GameRandom.Range(0, 3) < 2 ? roadSea : roadLand;
                    else r = roadLand;
                }
                // The enemies are released almost together; their spacing comes from
                // timeEnemyWave, which Release passes to Move.
                yield return new WaitForSeconds(0.001f);
            }
        }
        yield return new WaitForSeconds(timeNextWave * 2 + 4);
        CanNewTurn();
    }

    /// <summary>
    /// The wave's road group. After a press of the wave button it differs from the last land group when there
    /// is more than one group.
    /// </summary>
    public static int ChooseRoadGroup(int groups, int roadLand, bool isClickWave)
    {
        var r = GameRandom.Range(0, groups);
        // Draws again from one side of the last group, so the result cannot equal it. With 4
        // groups and a last group of 2, a drawn 2 becomes 0 or 1; with a last group of 0, a drawn
        // 0 becomes 1 to 3. This relies on Range leaving out its upper bound.
        if (isClickWave && groups > 1 && r == roadLand) r = r == 0 ? GameRandom.Range(1, groups) : GameRandom.Range(0, r);
        return r;
    }

    /// <summary>
    /// Whether a group's roads are sea roads, read from its designed road. (The catalogue's index range would
    /// also count a land group lying between two sea groups as sea.)
    /// </summary>
    private bool IsSeaGroup(int group, int variants)
    {
        // Without sea prefabs no group counts as sea, which also guarantees SeaTemplate a first
        // element.
        if (obj_Sea.Length == 0) return false;
        var index = group * variants;
        var roads = RoundController.drawPathScript_Lis;
        return index >= 0 && index < roads.Count && roads[index].isSea;
    }

    private Enemy SeaTemplate()
    {
        // With 10 waves the first prefab is certain while turnIndex is below 6; after that the
        // others share a three in ten chance. The length test keeps the draw below from having an
        // empty range.
        if (turnIndex < numberTurnInMap * 3 / 5 || obj_Sea.Length == 1 || GameRandom.Range(0, 10) < 7) return obj_Sea[0];
        return obj_Sea[GameRandom.Range(1, obj_Sea.Length)];
    }

    /// <summary>The next pooled enemy of kind index s, or of the first following kind that still has one.</summary>
    private Enemy? TakeFromPool(ref int s)
    {
        var kinds = Math.Min(gameObjectMove.Length, MaxKinds);
        // An exhausted or missing pool passes the request on to later kinds and not to earlier
        // ones. s keeps the kind found, so the rest of the entry goes on from there; null means
        // that no later kind has one left.
        for (var k = s; k < kinds; k++)
        {
            var slot = countEnemy[k];
            var enemy = slot < MaxSlots ? objEnemy[k, slot] : null;
            if (enemy != null)
            {
                countEnemy[k] += 1;
                s = k;
                return enemy;
            }
            Debug.Log("fix bug: " + k);
        }
        return null;
    }

    private void Release(Enemy enemy, int road)
    {
        enemy.gameObject.SetActive(true);
        enemy.transform.SetParent(enemyObjects);
        var name = enemy.gameObject.name;
        // Keeps the first character of the prefab's name, so it must be read before the object is
        // renamed below.
        enemy.enemyIndex = name.Length > 0 ? name[..1] : "";
        enemy.gameObject.name = "enemy" + enemyTotal;
        enemyTotal += 1;
        enemy.pos_Lis = RoundController.GetPointOnRoad(road);
        enemy.rotateZ_lis = RoundController.GetRotateZ(road);
        enemy.alarmIndex = RoundController.GetAlarmIndex(road);
        if (enemy.pos_Lis.Count > 0) DirectionEnemyControl.instan?.SetDirectionEnemy(enemy.pos_Lis[0]);
        // timeEnemyWave already includes this enemy's own share, so the caller must add it before
        // Release.
        enemy.Move(timeEnemyWave, speedTestMobie);
    }

    public void CanNewTurn()
    {
        isCheck = false;
        if (turnIndex <= numberTurnInMap) TextureButtonWaveOnOff("On");
    }

    /// <summary>The next wave starts by itself when no enemy is left; after the last wave the battle is won.</summary>
    protected override void Update()
    {
        if (GameController.isEndGame || !isTurnAutomatic || isCheck || isEnemyAlive) return;
        if (turnIndex > numberTurnInMap) controller?.YouWin();
        else countTime = StartCoroutine(CountTime());
        // Closes the gate again in the same frame; otherwise each further frame would start
        // another countdown or report the win again.
        isCheck = true;
    }

    /// <summary>
    /// With timeNextWave at 8 it shows 8 down to 0, about a second each, so the wave comes after
    /// some 9 s. From 3 on, the alarm is lit and the text blinks: 0.7 s shown, 0.3 s blank.
    /// </summary>
    private IEnumerator CountTime()
    {
        var t = timeNextWave + 1;
        while (true)
        {
            if (t <= 0)
            {
                TextureButtonWaveOnOff("Off");
                controller?.OnOffAlarm("Off");
                CallNewTurnEnemy();
                yield break;
            }
            t -= 1;
            controller?.DisplayTimeNextWave("Next Wave-" + t);
            if (t < 4)
            {
                controller?.OnOffAlarm("On");
                yield return new WaitForSeconds(0.7f);
                controller?.DisplayTimeNextWave("");
                yield return new WaitForSeconds(0.3f);
            }
            else
            {
                yield return new WaitForSeconds(1f);
            }
            yield return new WaitForSeconds(0.001f);
        }
    }

    /// <summary>
    /// A negative amount lowers the count. The label keeps the highest count as its second number:
    /// 10/10 becomes 7/10 after -3, but 12/12 after +2.
    /// </summary>
    public void AddNumberAndDisplayEnemy(int a)
    {
        numberEnemyInWave += a;
        controller?.DisplayNumberEnemyInWave(numberEnemyInWave, isRoadSea1);
    }

    public void OnOffLandPutFireCracker(bool isOn)
    {
        foreach (var spot in landPutFireCracker) spot.SetActive(isOn);
    }

    public Transform? GetObjParentEnemy() => enemyObjects;

    public void PlaySoundSingle(AudioClip? clip) => SoundManager.Instance?.PlaySingle(clip);

    // The battle buttons own the wave button: its press and its picture.
    private static bool TakeClickWave() { var clicked = BattleInterface.ButtonGame.isClickWave; BattleInterface.ButtonGame.isClickWave = false; return clicked; }
    private static void TextureButtonWaveOnOff(string type) => BattleInterface.ButtonGame.Instance?.TextureButtonWaveOnOff(type);
}

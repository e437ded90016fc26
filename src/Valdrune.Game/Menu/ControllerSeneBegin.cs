using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>
/// Dresses the map board of the current difficulty: unlocked maps with their stars and finished look, the
/// target marker on the mission's map (the board scrolled to show it), the bonus-map icon and friends'
/// portraits on the maps they reached.
/// </summary>
public sealed partial class ControllerSeneBegin : Behaviour
{
    public const string TestCompany = "Test";
    public const int TestMapMax = 80;
    public const int TestKcoin = 100000;
    public const float FriendDelay = 4f;

    public static ControllerSeneBegin? instan;
    /// <summary>The map the marker stood on before; -1 until it has stood anywhere.</summary>
    public static int targetOld = -1;

    /// <summary>Maps whose marker shows the difficult look.</summary>
    public List<int> lis_MapDifficle = new();
    /// <summary>A portrait: child 0 the picture, child 1 the name.</summary>
    public GameObject? pre_ObjFace;
    /// <summary>The same portrait hanging under a map's stars, where an upright one would not fit.</summary>
    public GameObject? pre_ObjFaceHanging;
    /// <summary>The highest a map may stand for an upright portrait, the lowest for a hanging one (board heights).</summary>
    public float faceUprightMaxY = float.PositiveInfinity, faceHangingMinY = float.NegativeInfinity;
    /// <summary>How far an upright portrait rises to clear the target marker on its map.</summary>
    public float faceOverMarker;
    public GameObject? objectTarget;
    public Sprite? spriteMapTarget;
    /// <summary>Star rows for 1 to 5 stars.</summary>
    public Sprite?[] spriteStar = [];
    /// <summary>Where on the screen the target map should stand.</summary>
    public Transform? positionDisplayTarget;
    public MapBonus mapBonus = new();
    [NotCopied] public GameObject? objMapBonus;
    public SpriteMapFinish spr_MapFinish = new();
    public SelectMap selectMap = new();
    [NotCopied] public Sprite? spriteMapFinished;
    [NotCopied] public GameObject? objectSelectMap;
    /// <summary>Where the board may be scrolled to; the target scroll stays inside its soft limits.</summary>
    public SwipeMap1? swipe;
    [NotCopied] private readonly List<GameObject> portraits = new();

    private static int mapMax => GameState.GetMapMax();

    protected override void Awake()
    {
        SetMap();
        GameData.xKcoin = 1;
        if (Application.companyName == TestCompany)
        {
            Prefs.SetInt("MapMax", TestMapMax);
            SaveItem.AddCoin(TestKcoin);
        }
    }

    protected override void Start()
    {
        if (instan == null) instan = this;
        SetSpriteFinishMap();
        DisPlayStar();
        if (mapMax > 1) SetMapBonus();
        Time.timeScale = 1f;
        if (BattleServices.social.isLoggedIn) BattleServices.social.GetScores(DelaySetFriend);
    }

    /// <summary>Shows the board of the stored difficulty, the others hidden, with the bonus places under it.</summary>
    public void SetMap()
    {
        var level = GameData.GetLevelMap();
        objectSelectMap = level switch
        {
            EnumLevelMap.veryHard => selectMap.mapVeryHard,
            EnumLevelMap.hard => selectMap.mapHard,
            _ => selectMap.mapNormal,
        };
        foreach (var board in new[] { selectMap.mapNormal, selectMap.mapHard, selectMap.mapVeryHard })
            board?.SetActive(board == objectSelectMap);
        if (objectSelectMap == null) return;
        if (mapBonus.objParentPos != null) mapBonus.objParentPos.transform.SetParent(objectSelectMap.transform, false);
        objectSelectMap.transform.parent?.gameObject.SetActive(true);
        if (swipe != null) swipe.selectMapObject = objectSelectMap;
        PosTarget();
    }

    public void SetSpriteFinishMap() => spriteMapFinished = GameData.levelKcoin switch
    {
        3 => spr_MapFinish.spr_FinishVeryHard,
        2 => spr_MapFinish.spr_FinishHard,
        _ => spr_MapFinish.spr_FinishNormal,
    };

    /// <summary>The map buttons in board order: child m − 1 is map m.</summary>
    private Transform? MapButton(int map)
    {
        if (objectSelectMap == null) return null;
        var board = objectSelectMap.transform;
        return map >= 1 && map <= board.childCount ? board.GetChild(map - 1) : null;
    }

    /// <summary>Maps up to the highest unlocked one become touchable with their stars; the rest stay locked.</summary>
    public void DisPlayStar()
    {
        var m = mapMax;
        for (var map = 1; map < m; map++) Unlock(map, true);
        Unlock(m, GameState.GetStar(m) > 0);
        PosTarget();
        SetFriend();
    }

    private void Unlock(int map, bool showStars)
    {
        var button = MapButton(map);
        if (button == null) return;
        if (button.GetComponent<Collider2D>() is { } area) area.enabled = true;
        SetLook(button, spriteMapFinished);
        if (showStars && button.childCount > 0 && button.GetChild(0).GetComponent<SpriteRenderer>() is { } stars && spriteStar.Length > 0)
            stars.sprite = spriteStar[Math.Clamp(GameState.GetStar(map) - 1, 0, spriteStar.Length - 1)];
        if (button.childCount > 1) button.GetChild(1).gameObject.SetActive(true);
    }

    private static void SetLook(Transform button, Sprite? look)
    {
        if (look != null && button.GetComponent<SpriteRenderer>() is { } sr) sr.sprite = look;
    }

    /// <summary>The marker onto the target map (moving again whenever the target changes), the board scrolled to show it.</summary>
    public void PosTarget()
    {
        if (targetOld != -1 && MapButton(targetOld) is { } old) SetLook(old, spriteMapFinished);
        var t = GameState.GetMapTarget(PosTarget);
        targetOld = t;
        if (objectTarget == null || objectSelectMap == null) return;
        objectTarget.transform.SetParent(objectSelectMap.transform, true);
        var animator = objectTarget.GetComponent<Animator>();
        if (lis_MapDifficle.Contains(t))
        {
            Debug.Log("MapMax: " + t);
            animator?.SetBool("isTargetNormal", false);
        }
        if (animator != null) animator.enabled = true;
        if (MapButton(t) is not { } button) return;
        objectTarget.transform.position = button.position;
        SetLook(button, spriteMapTarget);
        // A portrait on the marker's map makes way for it.
        if (portraits.Count > 0) SetFriend();
        if (positionDisplayTarget != null) ScrollBy(positionDisplayTarget.position.X - objectTarget.transform.position.X);
    }

    private void ScrollBy(float dx)
    {
        var board = objectSelectMap!.transform;
        var x = board.position.X + dx;
        if (swipe is { posMoveLeft: { } low, posMoveRight: { } high }) x = Math.Clamp(x, low.position.X, MathF.Max(low.position.X, high.position.X));
        board.position = board.position with { X = x };
    }
}

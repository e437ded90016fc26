using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Audio;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

/// <summary>
/// The menu's touch dispatcher: one pass per frame decides what a touch means (a pop-up's buttons, the
/// difficulty buttons, the bonus map, play, a map), recognising the touched object by its name. It also
/// slides the quit pop-up and the gift board, and starts the battle on a chosen map.
/// </summary>
public sealed partial class ButtonSceneBegin : Behaviour
{
    /// <summary>A touch that moved this far (world units) between down and up is a drag, not a tap.</summary>
    public const float TapLimit = 0.1f;
    public const float BackKeyGate = 0.3f;
    public const float QuitSlide = 0.68f;
    public const float GiftSlide = 0.48f;
    public const float PressSeconds = 0.1f;
    public const float PressScale = 0.8f;
    public const int BonusBattleMap = 50;
    public const int GiftFactor = 5;
    public const int BrackFenFromMap = 48;
    private const float Parked = 1e-10f;

    /// <summary>The battle was left by its back button: the board opens at once.</summary>
    public static bool isBackFromGamePlay;

    public GameObject? pobUp;
    public GameObject? objIconBrackFen;
    public GameObject? boardGift;
    public GameObject? textGift;
    public GameObject? textGiftEven;
    public GameObject? textDegreaseTime;
    /// <summary>The clock warning.</summary>
    public GameObject? objHack;
    /// <summary>The animated frame around the map boards.</summary>
    public Animator? SelectMap_;
    public GameObject? target;
    public BtnChooseLevelMap btnChooseLevelMap = new();
    /// <summary>Where a pop-up stands when out, in its parent's space.</summary>
    public Vector3 posAppearPobUp;
    /// <summary>Where pop-ups are parked out of view.</summary>
    public Vector3 posEnablePobUp;
    public Camera? cameraView;
    public AudioClip? clipButton;
    /// <summary>The store page of the maker's other game.</summary>
    public string linkBrackFen = "https://valdrune.example/other-game";

    [NotCopied] public Vector3 posClickDown;
    /// <summary>A map was chosen: the scene is about to change.</summary>
    [NotCopied] public bool isLoadScene;
    /// <summary>A touch-down happened over the board.</summary>
    [NotCopied] public bool isChoseMap;
    [NotCopied] public Vector3 posMouseOld;
    [NotCopied] public float t1;
    /// <summary>The difficulty button a first tap highlighted: 1 normal, 2 hard, 3 very hard, 0 none.</summary>
    [NotCopied] public int levelIndexChoosed;
    [NotCopied] private Routine? quitSlide;
    [NotCopied] private Routine? giftSlide;

    private static int mapMax => GameState.GetMapMax();

    protected override void Start()
    {
        SetBtnChooseLevelMap();
        if (isBackFromGamePlay || GameData.isSetSelectLevelMap) SelectMap_?.SetBool("isSelectMap", true);
        objIconBrackFen?.SetActive(mapMax > BrackFenFromMap);
        GameData.isSetSelectLevelMap = false;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) GameData.isBonus = false;
    }

    /// <summary>A battle on <paramref name="map"/>: the marker jumps, the board closes, and its closing animation changes scene.</summary>
    public void ChooseMap(int map)
    {
        GameData.isSetSelectLevelMap = false;
        Click();
        target?.GetComponent<Animator>()?.SetBool("isClicktarget", true);
        SelectMap_?.SetBool("isClose", true);
        isLoadScene = true;
        Prefs.SetInt("Map", map);
    }

    /// <summary>The board opens: the press of "ButtonPlay", the Enter key, or coming back from a battle.</summary>
    public void OpenBoard(Collider2D? pressed)
    {
        Time.timeScale = 1f;
        if (pressed != null) pressed.enabled = false;
        Click();
        SelectMap_?.SetBool("isSelectMap", true);
    }

    public bool isBoardOpen => SelectMap_ != null && SelectMap_.GetBool("isSelectMap") && isOpened;

    /// <summary>The frame's opening animation has finished (a frame of an earlier menu visit reads as gone).</summary>
    private static bool isOpened => SetAnimationNextScene.instan != null && SetAnimationNextScene.instan.isSelectMap;

    /// <summary>The press look: the object shrinks to 80 % for 0.1 s.</summary>
    public void AutoScale(GameObject obj) => StartCoroutine(Press(obj.transform));

    private static System.Collections.IEnumerator Press(Transform t)
    {
        var s = t.localScale;
        t.localScale = s with { X = s.X * PressScale, Y = s.Y * PressScale };
        yield return new WaitForSecondsRealtime(PressSeconds);
        t.localScale = s;
    }

    private void Click() => SoundSceneBegin.Instance?.PlaySingle(clipButton);

    private static bool IsParked(GameObject? popup, Vector3 parked) =>
        popup == null || Vector3.DistanceSquared(popup.transform.localPosition, parked) < Parked;

    private bool isQuitParked => IsParked(pobUp, posEnablePobUp);
    private bool isGiftParked => IsParked(boardGift, posEnablePobUp);
}

using System.Collections;
using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Util;

namespace Valdrune.Game.Guns;

/// <summary>
/// The gun menu: one panel that slides in when a placed gun is selected and shows its name, levels, sell and
/// upgrade prices, damage and firing pause now and after the next upgrade, Hell Fire charge and the target
/// rules. The selected gun refreshes it and handles the touches on its buttons; the panel only formats,
/// colours and moves.
/// </summary>
public sealed class MenuButtonParameter : Behaviour
{
    public static MenuButtonParameter? Instance;

    public GameObject? objNoteUpdate;
    public GameObject? objNoteUpdateOnBoardUp;
    public GameObject? tra_NoUpdate;
    /// <summary>Where the panel rests when shown and when hidden (world positions, on the current side).</summary>
    public Vector3 posMenuButtonAppear;
    public Vector3 posMenuButtonEnable;
    /// <summary>Panel speed in hundredths per frame.</summary>
    public float speedMoveMenuButton = 20f;
    public GameObject? menuButton;
    public TextMesh? textDamageNumber;
    public TextMesh? textSpeedFireNumber;
    public TextMesh? textDamageUpNumber;
    public TextMesh? textSpeedFireNumberUp;
    public TextMesh? textMultilDamageHellfire;
    public TextMesh? textName;
    public TextMesh? textPriseSell;
    public TextMesh? textUpgrade;
    public TextMesh? textHellFire;
    public TextMesh? textTargetNearest;
    public TextMesh? textTargetStrongest;
    public TextMesh? textTargetWeak;
    /// <summary>The nearest, strongest and weakest buttons, with their plain and chosen pictures in the same order.</summary>
    public List<SpriteRenderer> lis_TargetButton = new();
    public List<Sprite> lis_SpriteTarget = new();
    public List<Sprite> lis_SpriteTargetChosen = new();
    public Color colorTextChose = Color.white;
    public Color colorText = Color.white;
    public Color color_TextMuiltilDamage = Color.white;
    public Color color_TextDamageNormal = Color.white;
    public GameObject? obj_picHellfireItem6;
    /// <summary>The gun names that pick the burst pause tables.</summary>
    public NameFireCracker nameFireCracker = new();
    public SpriteRenderer? obj_Level;
    public float[] timeDelayTurnGunEachLevelNormal = new float[5];
    public float[] timeDelayTurnGunEachLevelRocket = new float[5];
    public SpriteRenderer? sr_LevelFC;
    public List<Sprite> lis_SpriteLevelFC = new();
    public List<Sprite> lis_SpriteLevel = new();
    public GameObject? obj_ScaleHellfire;
    public float scaleObjScaleHellfire;
    public Camera? cameraButton;
    public Camera? cameraZoomMove;
    public bool isCheckClickHellfire;
    public Routine? moveMenu;

    /// <summary>Half the panel's width, for keeping it off the gun it describes.</summary>
    public float halfWidthMenuButton = 1f;
    /// <summary>Half the width of a gun on the battlefield, in battle units.</summary>
    public float halfWidthGun = 0.5f;
    /// <summary>The panel currently docks at the right edge (the positions above are mirrored for the left).</summary>
    public bool isMenuOnRight = true;
    /// <summary>
    /// From the button view's side edge to the panel's centre, shown (inwards) and hidden (outwards): the two
    /// rest positions follow the window's edge, so the hidden panel stays off screen on any shape.
    /// </summary>
    public float insetAppear = 1.72f;
    public float insetHidden = 1.1f;
    [NotCopied] private bool isShown;

    /// <summary>The beam kinds act every 0.05 s, which is what their pause texts show.</summary>
    private const float BeamPause = 0.05f;
    private const int LevelMax = 4;
    private const float ArrivedSquared = 1e-10f;

    protected override void Start()
    {
        if (Instance == null) Instance = this;
        if (obj_ScaleHellfire != null) scaleObjScaleHellfire = obj_ScaleHellfire.transform.localScale.X;
        SetText(textTargetNearest, "Nearest Target");
        SetText(textTargetStrongest, "Strongest Target");
        SetText(textTargetWeak, "Weakest Target");
    }

    /// <summary>Shows one gun's state (refreshed every 0.4 s by the selected gun) and slides the panel in.</summary>
    public void ParameterFireCracker(string nFireCracker, string nTarget, int pSell, int mUpgrate, bool isUpgrate, int pHellFire, bool isHellFire,
        float damage, float damageUp, float multilDamageHellfire, float hellfirePecent, int level, string textHellfire)
    {
        SetOnOffObjNote();
        if (sr_LevelFC != null) sr_LevelFC.sprite = SpriteAt(lis_SpriteLevelFC, GameData.GetLevelIndex(GameData.indexChooseFC));
        if (obj_Level != null) obj_Level.sprite = SpriteAt(lis_SpriteLevel, level);

        SetText(textName, nFireCracker);
        SetText(textPriseSell, "Sell " + Number(pSell));
        SetText(textUpgrade, "Up Level " + Number(mUpgrate));
        SetText(textHellFire, textHellfire + " " + Number(pHellFire) + "%");

        var (now, next) = Pauses(nFireCracker, level);
        ShowUpgradeState(level, mUpgrate, isUpgrate, isHellFire);
        ShowHellFire(isHellFire, isUpgrate, multilDamageHellfire, hellfirePecent);

        SetText(textMultilDamageHellfire, multilDamageHellfire != 1 ? "Damage * " + Number(multilDamageHellfire) : "");
        SetText(textSpeedFireNumber, Number(now) + "s");
        SetText(textSpeedFireNumberUp, Number(next) + "s");
        SetText(textDamageNumber, Number(Extension.Round(damage * 100, 0) / 100));
        SetText(textDamageUpNumber, Number(damageUp));

        var ready = pHellFire >= 100 && !isHellFire;
        obj_picHellfireItem6?.SetActive(ready);
        Paint(textHellFire, ready ? colorTextChose : colorText);

        ResetColorTextTarget();
        PateColorTarget(nTarget);
        OnOffMenuButton(1);
    }

    /// <summary>The firing pause now and after the next upgrade: the burst tables of MINIGUN and ROCKET, 0.05 s for the beams.</summary>
    private (float now, float next) Pauses(string nFireCracker, int level)
    {
        var table = nFireCracker == nameFireCracker.nameFireNormal ? timeDelayTurnGunEachLevelNormal
            : nFireCracker == nameFireCracker.nameFireRocket ? timeDelayTurnGunEachLevelRocket
            : null;
        if (table == null || table.Length <= LevelMax || level < 0) return (BeamPause, BeamPause);
        return level >= LevelMax ? (table[LevelMax], table[LevelMax]) : (table[level], table[level + 1]);
    }

    private void ShowUpgradeState(int level, int mUpgrate, bool isUpgrate, bool isHellFire)
    {
        if (level >= LevelMax)
        {
            SetText(textUpgrade, "Level Max");
            Paint(textUpgrade, colorText);
            tra_NoUpdate?.SetActive(false);
            return;
        }
        var money = GameController.instan?.money ?? 0;
        if (money >= mUpgrate && isUpgrate)
        {
            Paint(colorText, textUpgrade, textDamageNumber, textDamageUpNumber, textSpeedFireNumber, textSpeedFireNumberUp);
            tra_NoUpdate?.SetActive(true);
        }
        else if (money < mUpgrate || isHellFire)
        {
            Paint(colorText, textUpgrade, textDamageUpNumber, textSpeedFireNumberUp);
            tra_NoUpdate?.SetActive(true);
        }
        else
        {
            Paint(colorTextChose, textUpgrade, textDamageUpNumber, textSpeedFireNumberUp);
            tra_NoUpdate?.SetActive(false);
            Paint(color_TextDamageNormal, textDamageNumber, textSpeedFireNumber);
        }
    }

    private void ShowHellFire(bool isHellFire, bool isUpgrate, float multilDamageHellfire, float hellfirePecent)
    {
        if (multilDamageHellfire != 1 && isHellFire)
        {
            Paint(color_TextMuiltilDamage, textMultilDamageHellfire, textDamageNumber);
            if (!isCheckClickHellfire)
            {
                if (textDamageNumber != null) UiGame.instan?.SpringyObj(textDamageNumber.gameObject, new Vector3(1.68f, 1.68f, 0), 0.12f);
                isCheckClickHellfire = true;
            }
            if (obj_ScaleHellfire != null)
            {
                obj_ScaleHellfire.SetActive(true);
                var s = obj_ScaleHellfire.transform.localScale;
                // The bar is drawn for the default ten seconds of Hell Fire.
                obj_ScaleHellfire.transform.localScale = new Vector3((10 - hellfirePecent) * scaleObjScaleHellfire / 10, s.Y, s.Z);
            }
            return;
        }
        obj_ScaleHellfire?.SetActive(false);
        isCheckClickHellfire = false;
        Paint(textMultilDamageHellfire, colorText);
        if (!isUpgrate) Paint(color_TextDamageNormal, textDamageNumber, textSpeedFireNumber);
    }

    private void PateColorTarget(string nTarget)
    {
        var chosen = nTarget switch
        {
            "TargetNearest" => textTargetNearest,
            "TargetWeak" => textTargetWeak,
            "TargetStrong" => textTargetStrongest,
            _ => null,
        };
        PateColorTextCanChose(chosen);
        ShowChosenTarget(chosen);
    }

    /// <summary>The chosen rule's button shows its chosen picture, and only its name is written under the row.</summary>
    private void ShowChosenTarget(TextMesh? chosen)
    {
        TextMesh?[] texts = [textTargetNearest, textTargetStrongest, textTargetWeak];
        for (var i = 0; i < texts.Length; i++)
        {
            var isChosen = chosen != null && texts[i] == chosen;
            texts[i]?.gameObject.SetActive(isChosen);
            if (i < lis_TargetButton.Count && lis_TargetButton[i] != null)
                lis_TargetButton[i].sprite = SpriteAt(isChosen ? lis_SpriteTargetChosen : lis_SpriteTarget, i) ?? lis_TargetButton[i].sprite;
        }
    }

    /// <summary>Slides the panel in (1) unless the battle is over; anything else slides it out.</summary>
    public void OnOffMenuButton(int on)
    {
        FollowView();
        isShown = on == 1 && !GameController.isEndGame;
        if (isShown) MenuButtonMoveToPos(posMenuButtonAppear);
        else MenuButtonMoveEnable(posMenuButtonEnable);
    }

    /// <summary>A resized window moves the rest positions with its edge; a hidden panel that has stopped goes with them.</summary>
    protected override void LateUpdate()
    {
        FollowView();
        if (!isShown && menuButton != null && (moveMenu == null || moveMenu.isFinished)) menuButton.transform.position = posMenuButtonEnable;
    }

    /// <summary>The rest positions from the button view's current edge on the panel's side.</summary>
    public void FollowView()
    {
        if (cameraButton == null) return;
        var centre = cameraButton.transform.position.X;
        var side = cameraButton.orthographicSize * cameraButton.aspect * (isMenuOnRight ? 1 : -1);
        var inwards = isMenuOnRight ? -1 : 1;
        posMenuButtonAppear.X = centre + side + inwards * insetAppear;
        posMenuButtonEnable.X = centre + side - inwards * insetHidden;
    }

    /// <summary>The panel is within <paramref name="tolerance"/> of its shown position (the gun's buttons wait for this).</summary>
    public bool IsMenuArrived(float tolerance) =>
        menuButton != null && Vector3.Distance(menuButton.transform.position, posMenuButtonAppear) <= tolerance;

    /// <summary>
    /// Docks the panel on the selected gun's side of the screen, or on the other side when it would cover the gun
    /// there. A change of side moves the panel to the new side's hidden position; the next refresh slides it in.
    /// </summary>
    public void PlaceBesideGun(Vector3 gunPosition)
    {
        if (cameraButton == null || cameraZoomMove == null || menuButton == null) return;
        FollowView();
        float PanelUnitsX(Vector3 battle) => cameraButton.ScreenToWorldPoint(cameraZoomMove.WorldToScreenPoint(battle)).X;
        var gunX = PanelUnitsX(gunPosition);
        var gunHalf = MathF.Abs(PanelUnitsX(gunPosition + new Vector3(halfWidthGun, 0, 0)) - gunX);
        var centre = cameraButton.transform.position.X;
        var onRight = gunX > centre;
        var panelX = onRight == isMenuOnRight ? posMenuButtonAppear.X : Mirror(posMenuButtonAppear.X, centre);
        if (MathF.Abs(gunX - panelX) < halfWidthMenuButton + gunHalf) onRight = !onRight;
        if (onRight == isMenuOnRight) return;
        isMenuOnRight = onRight;
        posMenuButtonAppear.X = Mirror(posMenuButtonAppear.X, centre);
        posMenuButtonEnable.X = Mirror(posMenuButtonEnable.X, centre);
        StopCoroutine(moveMenu);
        menuButton.transform.position = posMenuButtonEnable;
    }

    private static float Mirror(float x, float centre) => 2 * centre - x;

    /// <summary>Showing: each frame the panel covers a fixed fraction of the remaining way.</summary>
    public void MenuButtonMoveToPos(Vector3 target)
    {
        StopCoroutine(moveMenu);
        moveMenu = StartCoroutine(MoveFraction(target));
    }

    /// <summary>Hiding: each frame the panel moves straight on by at most a fixed distance.</summary>
    public void MenuButtonMoveEnable(Vector3 target)
    {
        StopCoroutine(moveMenu);
        moveMenu = StartCoroutine(MoveSteady(target));
    }

    private float Step => Math.Clamp(speedMoveMenuButton / 100f, 0f, 1f);

    private IEnumerator MoveFraction(Vector3 target)
    {
        if (menuButton == null) yield break;
        var t = menuButton.transform;
        while (Vector3.DistanceSquared(t.position, target) >= ArrivedSquared)
        {
            t.position = Vector3.Lerp(t.position, target, Step);
            yield return null;
        }
    }

    private IEnumerator MoveSteady(Vector3 target)
    {
        if (menuButton == null) yield break;
        var t = menuButton.transform;
        while (Vector3.DistanceSquared(t.position, target) >= ArrivedSquared)
        {
            t.position = Motion.MoveTowards(t.position, target, Step);
            yield return null;
        }
    }

    public void PateColorTextNormal(TextMesh? text) => Paint(text, colorText);

    public void PateColorTextCanChose(TextMesh? text) => Paint(text, colorTextChose);

    public void ResetColorTextTarget() => Paint(colorText, textTargetNearest, textTargetStrongest, textTargetWeak);

    /// <summary>Both upgrade hints show when the Kcoin balance pays the selected kind's next permanent upgrade.</summary>
    public void SetOnOffObjNote()
    {
        var kind = GameData.indexChooseFC;
        var level = GameData.GetLevelIndex(kind);
        OnOffObjNoteUpgrate(level <= 3 && SaveItem.GetCoin() >= BoardInformation.GetPriceFC(kind));
    }

    public void OnOffObjNoteUpgrate(bool on)
    {
        objNoteUpdate?.SetActive(on);
        objNoteUpdateOnBoardUp?.SetActive(on);
    }

    private static Sprite? SpriteAt(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Number(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static void SetText(TextMesh? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static void Paint(TextMesh? text, Color colour)
    {
        if (text != null) text.color = colour;
    }

    private static void Paint(Color colour, params TextMesh?[] texts)
    {
        foreach (var t in texts) Paint(t, colour);
    }
}

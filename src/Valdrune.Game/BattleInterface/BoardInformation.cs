/*
 * Runs the in-battle board that describes enemies and guns. OnOffBoardInfor moves the panel
 * through a single slide coroutine and asks ButtonGame for a pause when opening. On closing,
 * Hidden makes the same call only once the panel has arrived, then switches the object off. The
 * page methods fill whatever texts and pictures are wired and skip missing ones. They share
 * GameData.tex_ObjChoosedInfor, the highlighted name, with the entry and upgrade buttons. The
 * object must be active before it is opened, or no slide runs.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Util;

namespace Valdrune.Game.BattleInterface;

/// <summary>
/// The information board: a sliding panel with an enemy page (picture, health, speed, burn loss) and a gun
/// page (range, damage and fire speed per in-battle level, the permanent level and its Kcoin price). Game time
/// stands still while it shows, under its own pause owner.
/// </summary>
public sealed class BoardInformation : Behaviour
{
    public static BoardInformation? Instance;
    public const string typePuse = "ShowInformation";

    public GameObject? objChooseEnemy;
    public Transform? obj_BtnChooseEnemy1;
    public SpriteRenderer? sr_InforUpdate;
    public TextMesh? textKcoin;
    public Transform? tra_ParentBtnInfoFC;
    public ChoseItem? chooseItemScript;
    public AudioClip? clip_ClickDown;
    public TextSetColor? tex_EFC;
    public SpriteEnemy? sp_Enemy;
    /// <summary>
    /// Indexed by permanent level from 0, so the first picture stands for a gun without upgrades.
    /// </summary>
    public List<Sprite> lis_SprLevelFC = new();
    public TextEnemyFirecracker? texInforEnemy;
    public List<TextEnemyFirecracker> lis_TexInforFirecracker = new();
    public MoveLeftToOnOff? board;
    /// <summary>The permanent level in words beside its picture ("Permanent level II").</summary>
    public TextMesh? textLevelFC;

    private const float Arrived = 0.1f;
    private const int LevelMax = 4;
    private const int NoPrice = 8888;

    /// <summary>
    /// The slide in progress, or null at rest; Slide stops it before starting another, so two never
    /// pull the panel at once.
    /// </summary>
    [NotCopied] private Routine? slide;

    protected override void Awake()
    {
        if (Instance == null) Instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the registered board clears the reference, so destroying a duplicate leaves the
        // first one reachable.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    /// <summary>The Kcoin price of a kind's next permanent upgrade; 8888 for a kind that does not exist.</summary>
    /// <summary>The price table, read only: the gun menu asks for a price at every refresh.</summary>
    private static readonly SetPriceUpLevelFC Prices = SetInformation.SetUpFC();

    public static int GetPriceFC(int indexFC)
    {
        var prices = Prices;
        var list = indexFC switch
        {
            1 => prices.lis_KcoinFC1,
            2 => prices.lis_KcoinFC2,
            3 => prices.lis_KcoinFC3,
            4 => prices.lis_KcoinFC4,
            5 => prices.lis_KcoinFC5,
            6 => prices.lis_KcoinFC6,
            _ => null,
        };
        var level = GameData.GetLevelIndex(indexFC);
        // The current level is the index of the next price: at level 2 the third entry is read. A
        // level past the list also gives 8888.
        return list != null && level >= 0 && level < list.Length ? list[level] : NoPrice;
    }

    // ---- Sliding in and out ----

    public void OnOffBoardInfor(bool isOn)
    {
        if (board?.tra_ObjInfor is not { } panel) return;
        if (isOn)
        {
            // Skipped when time already stands still, as when the board is reopened before its
            // closing slide has ended.
            if (Time.deltaTime != 0f) ButtonGame.Instance?.PauseGame(typePuse);
            Slide(panel, board.pos_On, null);
        }
        else Slide(panel, board.pos_Off, Hidden);
    }

    private void Slide(Transform panel, Vector3 target, Action? arrival)
    {
        // Stopping a closing slide also drops its arrival step, so a board reopened midway is not
        // hidden afterwards.
        if (slide != null) StopCoroutine(slide);
        slide = null;
        // A hidden board has nothing to show moving: it is simply put there.
        if (!gameObject.activeInHierarchy)
        {
            panel.localPosition = target;
            // The arrival step is not run here, so closing an inactive board never touches the
            // pause.
            return;
        }
        slide = StartCoroutine(Sliding(panel, target, arrival));
    }

    private IEnumerator Sliding(Transform panel, Vector3 target, Action? arrival)
    {
        var step = Math.Clamp(board?.speedMove ?? 1f, 0f, 1f);
        // Each frame covers a fixed share of the remaining way, without deltaTime, so the panel
        // moves while the game is paused. With a share of 0.2, a distance of 10 becomes 8, then
        // 6.4, until it is 0.1 or less; a share of 0 would never arrive.
        while (Vector2.Distance(Flat(panel.localPosition), Flat(target)) > Arrived)
        {
            panel.localPosition = Vector3.Lerp(panel.localPosition, target, step);
            yield return null;
        }
        yield return null;
        // Cleared before the arrival step, which may deactivate this object, so no finished
        // routine stays recorded.
        slide = null;
        arrival?.Invoke();
    }

    private void Hidden()
    {
        if (Time.timeScale < 0.1f) ButtonGame.Instance?.PauseGame(typePuse);
        gameObject.SetActive(false);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    // ---- What the pages show ----

    public void ShowInforTextEnemy(InformationEnemy infor)
    {
        chooseItemScript?.OffItem();
        // Enemy indexes start at 1 and the lists at 0, hence the minus one here and for the
        // picture.
        if (tex_EFC != null) Highlight(tex_EFC.lis_TexNameEnemy, infor.index - 1);
        if (sp_Enemy?.sr_InfoEnemy is { } picture && infor.index >= 1 && infor.index <= sp_Enemy.lis_SpriteEnemy.Count)
            picture.sprite = sp_Enemy.lis_SpriteEnemy[infor.index - 1];
        if (texInforEnemy == null) return;
        SetText(texInforEnemy.tex1, infor.name);
        SetText(texInforEnemy.tex2, "Health: " + Number(infor.heart));
        SetText(texInforEnemy.tex3, "Speed Move: " + Number(infor.speedMove));
        SetText(texInforEnemy.tex4, "Burned blood loss: " + Number(infor.timeBurn) + "/s");
    }

    public void ShowInforTextFireCracker(string nameFC, int indexFC)
    {
        chooseItemScript?.OffItem();
        if (tex_EFC != null) Highlight(tex_EFC.lis_TexNameFC, indexFC - 1);
        var rec = SetInformation.getInforFC(indexFC);
        if (lis_TexInforFirecracker.Count > 0) SetText(lis_TexInforFirecracker[0].tex1, rec.name);
        var m = GameData.GetLevelMultileFC(indexFC);
        var g = GameData.GetMultileDamage(indexFC);
        for (var r = 0; r < lis_TexInforFirecracker.Count; r++)
        {
            var row = lis_TexInforFirecracker[r];
            // Rounds the scaled value to a whole number before dividing by 100, halves going to
            // the even side: 187.5 becomes 188 and shows 1.88, while 202.5 becomes 202 and shows
            // 2.02. Damage also takes the multiplier g; fire speed takes neither.
            if (r < rec.lis_Ranger.Length) SetText(row.tex2, Number(Math.Round((double)(m * rec.lis_Ranger[r]), MidpointRounding.ToEven) / 100));
            if (r < rec.lis_Damage.Length) SetText(row.tex3, Number(Math.Round((double)(m * rec.lis_Damage[r] * g), MidpointRounding.ToEven) / 100));
            if (r < rec.lis_SpeedGun.Length) SetText(row.tex4, Number(rec.lis_SpeedGun[r] / 100f));
        }
        SetSpriteRendererUplevel(indexFC);
    }

    public void SetSpriteRendererUplevel(int indexFC)
    {
        var level = GameData.GetLevelIndex(indexFC);
        if (sr_InforUpdate != null && level >= 0 && level < lis_SprLevelFC.Count) sr_InforUpdate.sprite = lis_SprLevelFC[level];
        SetText(textLevelFC, level == 0 ? "Permanent level: none" : "Permanent level " + Extension.GetRomanNumber(level));
        if (tra_ParentBtnInfoFC != null && indexFC >= 1 && indexFC <= tra_ParentBtnInfoFC.childCount)
            MoveChooseFrameOnto(tra_ParentBtnInfoFC.GetChild(indexFC - 1));
        // The top level is tested first, so the fallback price of 8888 is not shown for a fully
        // upgraded gun.
        SetText(textKcoin, level >= LevelMax ? "MAX" : GetPriceFC(indexFC).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The selection frame sits on the entry and moves with it.</summary>
    public void MoveChooseFrameOnto(Transform entry)
    {
        if (objChooseEnemy == null) return;
        objChooseEnemy.transform.position = entry.position;
        objChooseEnemy.transform.SetParent(entry, true);
    }

    private void Highlight(List<TextMesh> names, int chosen)
    {
        if (tex_EFC == null) return;
        // An index outside the list keeps the previous choice. The Contains test below then stops
        // a name from the other page being coloured.
        if (chosen >= 0 && chosen < names.Count) GameData.tex_ObjChoosedInfor = names[chosen];
        foreach (var name in names) name.color = tex_EFC.colorNotChoose;
        if (GameData.tex_ObjChoosedInfor != null && names.Contains(GameData.tex_ObjChoosedInfor)) GameData.tex_ObjChoosedInfor.color = tex_EFC.colorWhite;
    }

    private static void SetText(TextMesh? text, string value)
    {
        if (text != null) text.text = value;
    }

    private static string Number(float x) => x.ToString(CultureInfo.InvariantCulture);

    private static string Number(double x) => x.ToString(CultureInfo.InvariantCulture);
}

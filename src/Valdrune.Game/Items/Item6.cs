using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Util;

namespace Valdrune.Game.Items;

/// <summary>
/// The Hell Fire gun item: it aims like any gun but fires one giant shell only when the player presses the
/// menu's Hell Fire button while it is locked on a target with a shell loaded; then it reloads for
/// <see cref="timeFired"/> seconds. The first time it is ready it pauses the battle and shows where to press.
/// </summary>
public sealed class Item6 : ParentFireCreacker
{
    public const string FirstKey = "FirstItem6";
    public const string PauseOwner = "PauseItem6";
    public const string HellFireButtonMark = "posHellfire";
    private const float HandDelay = 0.48f, FireSpriteSeconds = 0.68f;

    public GameObject? obj_fired;
    public float speedMoveCartrigde = ItemTuning.HellGunShellSpeed;
    public TextMesh? tex_Fired;
    public List<GameObject?> lis_CartrigdeItem6 = new();
    public Sprite? spriteFire;
    public Sprite? spriteNormal;
    public GameObject? obj_HandItem6;
    public float timeFired = ItemTuning.HellGunReload;
    public int cartrigdeIndex;
    public bool isChooseItem6;
    public int persend = 100;
    public bool isFired6 = true;

    protected override bool reactsInItem6Tutorial => true;

    private static GameController? controller => GameController.instan;
    private bool isHandShown => obj_HandItem6 != null && obj_HandItem6.activeSelf;

    protected override void Update()
    {
        ChooseFeature();
        CommonFireCreacker();
        ReadyMark();
        FiredItem6(persend);
    }

    private void ReadyMark()
    {
        if (targetToFire == null || !isFire)
        {
            obj_fired?.SetActive(false);
            return;
        }
        if (!isFired6) return;
        obj_fired?.SetActive(true);
        if (Prefs.GetInt(FirstKey, 0) != 0 || Time.timeScale < 0.5f || controller == null || controller.isTutoItem6) return;
        StopParameterUpdateTutorial();
        obj_HandItem6?.SetActive(true);
        ButtonGame.Instance?.PauseGame(PauseOwner);
        controller.isTutoItem6 = true;
    }

    /// <summary>The gun was touched during its hint: the hand moves on to the Hell Fire button.</summary>
    public override void ChooseItem6()
    {
        if (isChooseItem6) return;
        isChooseItem6 = true;
        StartCoroutine(HandToButton());
    }

    private IEnumerator HandToButton()
    {
        yield return new WaitForSecondsRealtime(HandDelay);
        if (!isHandShown || Time.timeScale > 0.1f || GameObject.Find(HellFireButtonMark) is not { } mark) yield break;
        var hand = obj_HandItem6!.transform;
        hand.SetParent(mark.transform);
        hand.localPosition = Vector3.Zero;
        hand.gameObject.SetLayerAll(mark.layer);
    }

    public override void WhenClickFireItem6()
    {
        if (targetToFire == null || !isFire || !isFired6) return;
        if (isHandShown && Time.timeScale <= 0.1f)
        {
            obj_HandItem6!.SetActive(false);
            if (controller != null) controller.isTutoItem6 = false;
            Prefs.SetInt(FirstKey, 1);
            if (Time.timeScale < 0.1f) ButtonGame.Instance?.PauseGame(PauseOwner);
        }
        if (cartrigdeIndex < lis_CartrigdeItem6.Count && lis_CartrigdeItem6[cartrigdeIndex]?.GetComponent<CartrigdeFly>() is { } shell)
        {
            var barrel = fireCreackerRotat[levelIndex];
            shell.transform.position = transform.position;
            shell.transform.angle = barrel?.transform.angle ?? 0f;
            shell.speedMove = speedMoveCartrigde;
            shell.posTarget = targetToFire.transform.position;
            shell.damage = ItemTuning.HellGunShellDamage;
            shell.transform.SetParent(null);
            shell.gameObject.SetActive(true);
        }
        StartCoroutine(FireLook());
        isFired6 = false;
        persend = 0;
        InvokeRepeating(nameof(DisplayPersend), timeFired / 100f, timeFired / 100f);
        obj_fired?.SetActive(false);
    }

    private IEnumerator FireLook()
    {
        var barrel = fireCreackerRotat[levelIndex]?.GetComponent<SpriteRenderer>();
        if (barrel == null) yield break;
        barrel.sprite = spriteFire;
        yield return new WaitForSeconds(FireSpriteSeconds);
        barrel.sprite = spriteNormal;
    }

    /// <summary>One percent of the reload (called by name); at 100 the used shell is back in the gun.</summary>
    public void DisplayPersend()
    {
        if (persend < 100)
        {
            persend++;
            if (tex_Fired != null) tex_Fired.text = persend + "%";
            return;
        }
        CancelInvoke(nameof(DisplayPersend));
        if (tex_Fired != null) tex_Fired.text = "";
        isFired6 = true;
        if (cartrigdeIndex < lis_CartrigdeItem6.Count && lis_CartrigdeItem6[cartrigdeIndex] is { } used)
        {
            used.SetActive(false);
            used.transform.SetParent(transform);
            used.transform.localPosition = Vector3.Zero;
        }
        cartrigdeIndex = lis_CartrigdeItem6.Count == 0 ? 0 : (cartrigdeIndex + 1) % lis_CartrigdeItem6.Count;
    }

    /// <summary>Its only shot is the shell: no boost.</summary>
    public override void HellFire() { }

    public override void HellFireStart() { }
}

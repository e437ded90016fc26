/*
 * Runs the blade's cycle as a chain of callbacks and coroutines. WaitForGun raises an animator
 * flag, the recharge animation then calls CheckForOnItem8 by name, and a touch starts Move, which
 * hands the blade to Item8Gun.ActionGun. That tour ends in WhenGunFinish, which starts the next
 * wait. The flag isFinishGun stays false from throw to return, so a touch in between cannot throw
 * again.
 */
using System.Collections;
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Storage;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Items;

/// <summary>
/// The blade pedestal. After its recharge a touch throws the blade in a curve to the first enemy on the field;
/// from there it visits every moving enemy in turn (<see cref="Item8Gun"/>) and comes home to recharge. With
/// no enemy on the field it shows its waiting mark and takes no touch.
/// </summary>
public sealed class Item8Pedestal : Behaviour
{
    /// <summary>
    /// Preference holding the hint's progress: 1 (the default) not yet shown, 2 showing, 3
    /// dismissed by a throw.
    /// </summary>
    public const string HintKey = "Item8First";
    public const string WaitParameter = "isWaitFinish";
    private const float Arrived = 0.1f, SparkSeconds = 0.1f;

    public GameObject? objHandTutorial;
    public float timeWaitForGun = ItemTuning.BladeRecharge;
    public float rdEfx = ItemTuning.BladeSparkScatter;
    public Transform? tra_Arrow;
    public GameObject? obj_WaitForGun;
    public List<GameObject?> lis_Efx = new();
    public Animator? animator;
    public AudioSource? audiSource;
    public bool isFinishGun = true;
    public float speedRotate = ItemTuning.BladeSwing;
    public float speedMove = ItemTuning.BladeThrowSpeed;
    public GameObject? objArrowParent;
    public int direction = 1;

    private static Transform? enemies => EnemyMoveController.Instance?.GetObjParentEnemy();
    private bool isBladeHome => tra_Arrow != null && Vector3.Distance(tra_Arrow.position, transform.position) < Arrived;

    protected override void Start() => StartCoroutine(WaitForGun());

    private IEnumerator WaitForGun()
    {
        // A zero or negative recharge still waits 0.1 s.
        yield return new WaitForSeconds(timeWaitForGun <= 0 ? 0.1f : timeWaitForGun);
        animator?.SetBool(WaitParameter, true);
    }

    /// <summary>The end of the recharge animation (called by name): ready for a touch, or waiting for enemies.</summary>
    public void CheckForOnItem8()
    {
        var box = GetComponent<Collider2D>();
        // With the field empty while the blade is still out, neither this branch nor the one below
        // runs, so the collider and waiting mark stay as they are.
        if ((enemies == null || enemies.childCount == 0) && (isFinishGun || isBladeHome))
        {
            obj_WaitForGun?.SetActive(true);
            if (box != null) box.enabled = false;
            tra_Arrow?.gameObject.SetActive(true);
            return;
        }
        if (enemies == null || enemies.childCount == 0) return;
        obj_WaitForGun?.SetActive(false);
        if (box != null) box.enabled = true;
        tra_Arrow?.gameObject.SetActive(true);
        OnHand();
    }

    protected override void OnTouchBegan()
    {
        // Only the first child is considered: if it is not a moving enemy, the touch does nothing,
        // even when later ones are moving.
        if (enemies is not { childCount: > 0 } parent || tra_Arrow == null || objArrowParent == null) return;
        obj_WaitForGun?.SetActive(false);
        var target = parent.GetChild(0);
        if (!tra_Arrow.gameObject.activeSelf || !isFinishGun || target.GetComponent<Enemy>() is not { isMoving: true } enemy) return;
        isFinishGun = false;
        var pivot = objArrowParent.transform;
        // The pivot is centred and its angle cleared before the blade is attached, so the swing
        // starts from the pedestal around the halfway point.
        pivot.position = Midpoint(target.position, transform.position);
        pivot.angle = 0;
        tra_Arrow.SetParent(pivot);
        tra_Arrow.position = transform.position;
        direction = SwingDirection(target.position, enemy.GetPointMoveCurrent(), tra_Arrow.position.X);
        Debug.Log("Direction: " + direction);
        StartCoroutine(Move(target));
        StartCoroutine(OnEfx());
        if (audiSource != null)
        {
            audiSource.volume = SoundManager.Instance?.CheckOffSoundNormal() == true ? 0 : 1;
            audiSource.Play();
        }
    }

    /// <summary>+1 or −1: which way the blade curves, from the side of the target's way ahead at the blade's x.</summary>
    public static int SwingDirection(Vector3 p, Vector2 q, float bladeX)
    {
        // Extends the line from p to q as far as bladeX. With p (2, 1), q (4, 3) and bladeX 0, y
        // is 1 + 2 * -2 / 2 = -1, giving -1. A vertical line would divide by zero, so p's own
        // height is used.
        var dx = q.X - p.X;
        var y = dx == 0 ? p.Y : p.Y + (q.Y - p.Y) * (bladeX - p.X) / dx;
        return y > 0 ? 1 : -1;
    }

    /// <summary>The throw: the pivot swings while the blade closes in, faster the nearer it gets.</summary>
    private IEnumerator Move(Transform target)
    {
        var blade = tra_Arrow!;
        var pivot = objArrowParent!.transform;
        var s = 1f;
        var d0 = Math.Max(Vector3.Distance(blade.position, target.position), 0.01f);
        // Multiplied by d below, this makes the turn start at twice speedRotate per frame and
        // shrink with the distance, while the step towards the target grows.
        var w = speedRotate * 2 / d0;
        // A target destroyed or deactivated in flight also ends the throw, and the tour then
        // starts from wherever the blade is.
        while (target != null && target.gameObject.activeInHierarchy && Vector3.Distance(blade.position, target.position) > Arrived)
        {
            var d = Vector3.Distance(blade.position, target.position);
            s += 0.1f;
            pivot.position = Midpoint(target.position, transform.position);
            pivot.Rotate(w * direction * d * Time.timeScale);
            var reach = Vector3.Distance(pivot.position, target.position) + 1;
            // Reach is half the pedestal-to-target distance plus 1: at 6 units apart, the blade
            // steps only while within 4 of either end.
            if (Vector3.Distance(blade.position, target.position) < reach || Vector3.Distance(blade.position, transform.position) < reach)
                blade.position = Step(blade.position, target.position, speedMove * s / Math.Max(d, 0.01f) * Time.timeScale);
            yield return null;
        }
        blade.GetComponent<Item8Gun>()?.ActionGun();
    }

    /// <summary>
    /// Hides the old sparks one per frame, then drops them one by one around the blade's current
    /// position, leaving a trail.
    /// </summary>
    private IEnumerator OnEfx()
    {
        OffHand();
        foreach (var spark in lis_Efx)
        {
            spark?.SetActive(false);
            yield return null;
        }
        foreach (var spark in lis_Efx)
        {
            if (spark == null || tra_Arrow == null) continue;
            var p = tra_Arrow.position;
            spark.transform.position = new Vector3(p.X + GameRandom.Range(-rdEfx, rdEfx), p.Y + GameRandom.Range(-rdEfx, rdEfx), p.Z);
            spark.SetActive(true);
            yield return new WaitForSeconds(SparkSeconds);
        }
    }

    /// <summary>The blade is back: recharge.</summary>
    public void WhenGunFinish()
    {
        audiSource?.Stop();
        isFinishGun = true;
        animator?.SetBool(WaitParameter, false);
        // The blade stays hidden at home until CheckForOnItem8 shows it again.
        if (tra_Arrow != null)
        {
            tra_Arrow.gameObject.SetActive(false);
            tra_Arrow.position = transform.position;
        }
        StartCoroutine(WaitForGun());
    }

    private void OnHand()
    {
        // While the game is paused the key is left at 1, so the hint can still appear after a
        // later recharge.
        if (Prefs.GetInt(HintKey, 1) != 1 || Time.timeScale < 0.1f) return;
        objHandTutorial?.SetActive(true);
        Prefs.SetInt(HintKey, 2);
    }

    private void OffHand()
    {
        if (Prefs.GetInt(HintKey, 1) != 2) return;
        objHandTutorial?.SetActive(false);
        Prefs.SetInt(HintKey, 3);
    }

    /// <summary>
    /// Never overshoots: with maxStep 0.3, a gap of 1 moves 0.3, but a gap of 0.2 lands exactly on
    /// the goal. Item8Gun moves by it too.
    /// </summary>
    public static Vector3 Step(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0 ? to : from + d / length * maxStep;
    }

    private static Vector3 Midpoint(Vector3 a, Vector3 b) => (a + b) / 2;
}

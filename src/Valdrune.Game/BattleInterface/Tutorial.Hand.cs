using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Scenes;
using Valdrune.Game.Util;

namespace Valdrune.Game.BattleInterface;

// The hand: where it points, its gestures, its caption, and the pause it holds while it waits.
public sealed partial class Tutorial
{
    /// <summary>The battlefield's, the HUD's and the buy plates' cameras: a gesture from a button onto the road is drawn in the button's view.</summary>
    public Camera? cameraBattle, cameraHud, cameraBuy;
    /// <summary>Game time is stopped under <see cref="pauseTutorial"/> by this tutorial (so only this tutorial restarts it).</summary>
    [NotCopied] private bool holdsTime;
    /// <summary>A HUD control the hand stays on while it slides in (the gun menu's buttons).</summary>
    [NotCopied] private Transform? follow;

    /// <summary>Shows the hand at <paramref name="pos"/> (a battlefield or HUD point) and stops game time while it waits.</summary>
    public void OnHand(Vector3 pos)
    {
        follow = null;
        if (Time.timeScale != 0) StopTime();
        isTutorial = true;
        isFireCrackerNormal = true;
        if (obj_Hand == null) return;
        PlaceHand(pos);
        obj_Hand.SetActive(true);
    }

    /// <summary>Shows the hand on a control, following it while it moves.</summary>
    public void OnHand(Transform target)
    {
        OnHand(target.position);
        follow = target;
    }

    /// <summary>Hides the hand and lets game time run again (unless another owner holds it).</summary>
    public void OffHand()
    {
        if (Time.timeScale < 0.1f) ReleaseTime();
        isTutorialHellFireTarget = false;
        isTutorial = false;
        follow = null;
        if (obj_Hand != null)
        {
            obj_Hand.SetActive(false);
            obj_Hand.GetComponent<Animator>()?.SetBool("isMove", false);
        }
        obj_Caption?.SetActive(false);
    }

    /// <summary>The helicopter strike was sent: the last step is over.</summary>
    public void OffHandFly()
    {
        // Sent before the watch offered it, the strike needs no lesson either.
        var lesson = isTutoFly || IsInvoking(nameof(CheckEnemyForFly));
        ClearGesture();
        OffHand();
        isTutoFly = false;
        CancelInvoke(nameof(CheckEnemyForFly));
        if (!lesson) return;
        MarkFinished();
        Debug.Log("Tutorial: finished");
    }

    /// <summary>What the hand asks for, over the battlefield; it stays until the hand goes.</summary>
    private void Say(string text)
    {
        Debug.Log($"Tutorial: \"{text}\" at {Time.timeAsDouble:0.0} s (frame {Time.frameCount}), gun step {Guns.FireCrackerNormal.clickIndex}");
        if (tex_Caption != null) tex_Caption.text = text;
        obj_Caption?.SetActive(true);
    }

    private void StopTime()
    {
        if (holdsTime || ButtonGame.Instance is not { } buttons) return;
        buttons.PauseGame(pauseTutorial);
        holdsTime = Time.timeScale < 0.1f;
    }

    /// <summary>Only a pause this tutorial took is given back: another owner's stays.</summary>
    private void ReleaseTime()
    {
        if (!holdsTime) return;
        holdsTime = false;
        ButtonGame.Instance?.PauseGame(pauseTutorial);
    }

    /// <summary>A HUD or buy-plate point puts the hand on the interface layer, a battlefield point on the battlefield's.</summary>
    private void PlaceHand(Vector3 pos)
    {
        var layer = IsInterface(pos) ? GameLayers.UI : GameLayers.Default;
        obj_Hand!.SetLayerAll(layer);
        obj_Hand!.transform.position = new Vector3(pos.X, pos.Y, 0);
    }

    /// <summary>The HUD and the buy plates live far above the battlefield, each seen by its own camera.</summary>
    public static bool IsInterface(Vector3 pos) => pos.Y > GamePlayScene.HudOrigin.Y / 2;

    /// <summary>The camera that shows <paramref name="pos"/>: the buy plates', the HUD's or the battlefield's.</summary>
    public Camera? ViewOf(Vector3 pos) =>
        pos.Y > (GamePlayScene.HudOrigin.Y + BattleInterfaceFactory.BuyOrigin.Y) / 2 ? cameraBuy : IsInterface(pos) ? cameraHud : cameraBattle;

    /// <summary>The window pixel of <paramref name="pos"/> (bottom-left origin).</summary>
    public Vector2 ScreenOf(Vector3 pos)
    {
        var p = ViewOf(pos)?.WorldToScreenPoint(pos) ?? Vector3.Zero;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The point of <paramref name="region"/>'s view over the battlefield point <paramref name="world"/>, as the battle camera shows it now.</summary>
    public Vector3 InViewOf(Vector3 region, Vector3 world)
    {
        if (IsInterface(world) || ViewOf(region) is not { } view || cameraBattle == null) return world;
        var screen = cameraBattle.WorldToScreenPoint(world);
        var p = view.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, 0));
        return new Vector3(p.X, p.Y, 0);
    }

    protected override void LateUpdate()
    {
        if (follow != null && obj_Hand is { activeSelf: true }) PlaceHand(follow.position);
    }

    // ---- Gestures ----

    /// <summary>Item 1's gesture, from its button onto the road; it repeats until the item is dropped.</summary>
    public void MoveHandFromItem1() => MoveHandItem(1, tra_Item1, MoveHandFromItem1);

    /// <summary>Item 2's gesture, from its button onto the road; it repeats until the item is dropped.</summary>
    public void MoveHandFormItem2() => MoveHandItem(2, tra_Item2, MoveHandFormItem2);

    /// <summary>Where the item gestures end: one past the check point that found the group (kept inside the list).</summary>
    private Transform? ItemTarget => lis_TraMoveHand.Count == 0 ? null : lis_TraMoveHand[Math.Clamp(i, 0, lis_TraMoveHand.Count - 1)];

    private void MoveHandItem(int item, Transform? from, Action again)
    {
        itemClick = item;
        Say(item == 1 ? "Drag item 1 onto the road" : "Now drag item 2 onto the road");
        if (from == null || ItemTarget == null) return;
        Gesture(from.position, InViewOf(from.position, ItemTarget!.position), again);
    }

    /// <summary>The helicopter's gesture, from its button onto the strong enemies; it repeats until the strike is sent.</summary>
    public void MoveHandFly()
    {
        Say("Send the helicopter");
        if (tra_Fly == null || tra_FlyMove == null) return;
        Gesture(tra_Fly.position, InViewOf(tra_Fly.position, tra_FlyMove.position), MoveHandFly);
    }

    private void Gesture(Vector3 from, Vector3 to, Action again)
    {
        if (obj_Hand == null || UiGame.instan is not { } ui) return;
        follow = null;
        PlaceHand(from);
        obj_Hand.SetActive(true);
        obj_Hand.GetComponent<Animator>()?.SetBool("isMove", false);
        ui.moveFinish = again;
        ui.MoveTowarPos(obj_Hand, to, speedMoveHand);
    }

    /// <summary>Where the hand points now, and where its gesture ends (null for a tap); null while no hand shows.</summary>
    public (Vector3 at, Vector3? dragTo)? Pointing()
    {
        if (obj_Hand is not { activeSelf: true } hand) return null;
        if (UiGame.instan?.moveFinish != null && (itemClick != 0 || isTutoFly))
        {
            var (from, to) = isTutoFly ? (tra_Fly, tra_FlyMove) : (itemClick == 1 ? tra_Item1 : tra_Item2, ItemTarget);
            if (from != null && to != null) return (from.position, to.position);
        }
        return (hand.transform.position, null);
    }
}

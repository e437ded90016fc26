/*
 * Builds, in code, the objects a player drags onto the field to place one of three special guns.
 * HellFireGun takes an ordinary gun and its drag object from GunTemplates and replaces their
 * pictures and numbers. Cannon and Pedestal both start from the private Drag method, which returns
 * an inactive drag object with an inactive item inside, and then add their own scripts, parts and
 * animators. Those animators switch state on parameters named by the item scripts, and clip events
 * call script methods by name. Objects, scripts and curves are therefore tied together by
 * references and names that must stay in step.
 */
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The hidden templates of the three gun items: the Hell Fire gun in a gun purchase's drag object, and the
/// heavy cannon and the blade pedestal in their own drag objects. All three stand on a land spot, on the guns'
/// layer, so no gun can be put over them.
/// </summary>
public static class GunItemTemplates
{
    public const string CannonName = "Item7", PedestalName = "item8_Pedestal";
    /// <summary>
    /// Used both as the blast object's name and as the path in the animation curves; the two must
    /// match for the clips to reach it.
    /// </summary>
    public const string CannonBlastName = "item7GunBlast";
    private const int Order = GunTemplates.OrderBody;
    /// <summary>
    /// Half of the sweep: the cannon turns from -70 to +70 degrees.
    /// </summary>
    private const float SweepDegrees = 70f;
    private static readonly Color Red = new(1, 0.25f, 0.2f, 1);

    public static FireCreackerCalledFirst HellFireGun(Transform? parent)
    {
        var gun = GunTemplates.Gun<Item6>(1);
        gun.name = "HELL FIRE GUN";
        for (var level = 0; level < ParentFireCreacker.Levels; level++)
        {
            var body = gun.fireCreackerObject[level]!;
            body.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.hellgun.body");
            gun.fireCreackerRotat[level]!.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.hellgun.barrel");
            gun.fireCreackerShadow[level]!.GetComponent<SpriteRenderer>()!.enabled = false;
            // The tuning table holds hundredths of a unit, so an entry of 250 would give a range
            // of 2.5.
            gun.sphereGunPerLevel[level] = ItemTuning.HellGunRange[level] / 100f;
            gun.damagePerLevel[level] = ItemTuning.HellGunDamage[level];
        }
        // Paid in Kcoin: placing it costs no battle money and selling it gives none back.
        gun.moneyUpEachLevel = [0, 300, 500, 800, 0];
        gun.priceSellEachLevel = new int[ParentFireCreacker.Levels];
        gun.spriteNormal = SceneAssets.Sprite("item.hellgun.barrel");
        gun.spriteFire = SceneAssets.Sprite("item.hellgun.barrel.fire");
        gun.obj_fired = GunTemplates.Hidden(SceneKit.Picture("Ready", gun.transform, 0, 0.55f, "item.hellgun.ready", GunTemplates.OrderMark).gameObject);
        gun.tex_Fired = SceneKit.Label("TextFired", gun.transform, 0, -0.5f, "", 0.18f, TextAnchor.MiddleCenter, GunTemplates.OrderText);
        gun.obj_HandItem6 = Hand(gun.transform);
        // The shells are made up front as children of the gun and listed on it.
        for (var i = 0; i < ItemTuning.HellGunShells; i++)
        {
            var shell = GunTemplates.Shell(gun.transform, ItemTuning.HellGunShellRadius);
            shell.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.hellgun.shell");
            shell.efxCartrigdeFly!.transform.localScale = new Vector3(1.8f, 1.8f, 1);
            gun.lis_CartrigdeItem6.Add(shell.gameObject);
        }
        var drag = GunTemplates.Drag(gun, 1, parent);
        var preview = drag.fireCreackSphere!;
        // With this component gone, the preview's scale is set by hand below, from the range of
        // the first level.
        Engine.Core.EngineObject.Destroy(preview.GetComponent<RangerFirstFC>()!);
        var range = gun.sphereGunPerLevel[0];
        preview.transform.localScale = new Vector3(range, range, 0);
        var ghost = drag.transform.Find("Ghost")!;
        ghost.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.hellgun.body");
        ghost.Find("Barrel")!.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.hellgun.barrel");
        return drag;
    }

    /// <summary>The heavy cannon: ten loading pictures, then a sweep of its blast part across 140 degrees.</summary>
    public static Item78CallFirst Cannon(Transform? parent)
    {
        var (drag, item) = Drag(CannonName, "item.cannon.body", parent);
        var cannon = item.AddComponent<Item7>();
        cannon.objHandTutorial = Hand(item.transform);
        var load = SceneKit.Picture("Load", item.transform, 0, 0, "item.cannon.load_0", Order + 2);
        cannon.sr_LoadObj = load;
        // Filled in number order, so the list index equals the picture number; a sprite is needed
        // for each index below CannonLoadPictures.
        for (var i = 0; i < ItemTuning.CannonLoadPictures; i++) cannon.lis_SprLoad.Add(SceneAssets.Sprite($"item.cannon.load_{i}"));

        var gun = SceneKit.Obj("Gun", item.transform, Vector3.Zero);
        // Sits on the same object as the animator, whose Fire clip names this script's methods in
        // its events.
        var finish = gun.AddComponent<Item7FinishGun>();
        finish.item7Script = cannon;
        finish.clipItem7 = SceneAssets.Clip(ClipNames.Item7);
        var blast = SceneKit.Obj(CannonBlastName, gun.transform, Vector3.Zero);
        SceneKit.Picture(blast, "item.cannon.blast", Order + 4, new Vector2(1f, ItemTuning.CannonReach));
        var box = blast.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(0.8f, ItemTuning.CannonReach);
        // Moving the box up by half its length puts its near end at the gun's pivot. With a reach
        // of 4 the centre is at 2 and the box covers 0 to 4, so turning the gun sweeps it round
        // like a clock hand.
        box.offset = new Vector2(0, ItemTuning.CannonReach / 2);
        blast.SetActive(false);
        var animator = gun.AddComponent<Animator>();
        // Nothing plays until the animator is enabled, which does not happen during building.
        animator.enabled = false;
        animator.controller = CannonController();
        cannon.animator_This = animator;
        return drag;
    }

    /// <summary>
    /// One parameter drives both ways: set, it leads from Idle to Fire; cleared, it leads back.
    /// </summary>
    private static AnimatorController CannonController()
    {
        var t = ItemTuning.CannonFireSeconds;
        // The gun holds at -70 degrees until 0.15, sweeps to +70 by t - 0.15, and swings back to 0
        // with the blast keyed off. With t = 2 the sweep would take 1.7 seconds, about 82 degrees
        // a second. The keys stay in order only while t is above 0.3. The empty path means the
        // animated object itself, and FinishGun is called at the very end.
        var fire = new AnimationClip("Fire", t, false,
            [
                new AnimationCurve(CannonBlastName, AnimatedProperty.Active, new Keyframe(0, 0), new Keyframe(0.15f, 1), new Keyframe(t - 0.15f, 0)),
                new AnimationCurve("", AnimatedProperty.Angle, new Keyframe(0, -SweepDegrees), new Keyframe(0.15f, -SweepDegrees), new Keyframe(t - 0.15f, SweepDegrees), new Keyframe(t, 0)),
            ],
            [
                new AnimationEvent(0.15f, nameof(Item7FinishGun.Vibrate)),
                new AnimationEvent(0.15f, nameof(Item7FinishGun.CallSoundPlaySingle)),
                new AnimationEvent(t, nameof(Item7FinishGun.FinishGun)),
            ]);
        // The single key holds the blast off, so leaving Fire in mid-sweep does not leave it
        // showing.
        var idle = new AnimationClip("Idle", 0f, false, [new AnimationCurve(CannonBlastName, AnimatedProperty.Active, new Keyframe(0, 0))]);
        return new AnimatorController("Idle", [new AnimatorState("Idle", idle), new AnimatorState("Fire", fire)],
            [
                new AnimatorTransition("Idle", "Fire", [new AnimatorCondition(Item7.FireParameter, ConditionMode.If)]),
                new AnimatorTransition("Fire", "Idle", [new AnimatorCondition(Item7.FireParameter, ConditionMode.IfNot)]),
            ]);
    }

    /// <summary>The blade pedestal: its recharge animation looks for enemies twice a second once the wait is over.</summary>
    public static Item78CallFirst Pedestal(Transform? parent)
    {
        var (drag, item) = Drag(PedestalName, "item.pedestal.body", parent);
        // This is the circle collider added by Drag; the cannon keeps its own enabled.
        item.GetComponent<Collider2D>()!.enabled = false;
        var pedestal = item.AddComponent<Item8Pedestal>();
        pedestal.objHandTutorial = Hand(item.transform);
        pedestal.obj_WaitForGun = GunTemplates.Hidden(SceneKit.Picture("Wait", item.transform, 0, 0.5f, "item.pedestal.wait", GunTemplates.OrderMark).gameObject);
        pedestal.objArrowParent = SceneKit.Obj("ArrowParent", item.transform, Vector3.Zero);
        var blade = SceneKit.Obj("Blade", item.transform, Vector3.Zero);
        SceneKit.Picture(blade, "item.blade", Order + 6);
        // One turn in 0.3 seconds; 0 and 360 are the same direction, so the loop shows no jump.
        var spin = new AnimationClip("Spin", 0.3f, true, [new AnimationCurve("", AnimatedProperty.Angle, new Keyframe(0, 0), new Keyframe(0.3f, 360))]);
        blade.AddComponent<Animator>().controller = new AnimatorController("Spin", [new AnimatorState("Spin", spin)]);
        var gun = blade.AddComponent<Item8Gun>();
        // Blade and pedestal refer to each other: the blade's script gets the pedestal here, and
        // the pedestal gets the blade's transform below.
        gun.item8PesdestalScript = pedestal;
        blade.SetActive(false);
        pedestal.tra_Arrow = blade.transform;
        for (var i = 0; i < 4; i++) pedestal.lis_Efx.Add(GunTemplates.Hidden(GunTemplates.OneShot("Spark" + i, item.transform, "item.blade.spark", Order + 7)));
        var source = item.AddComponent<AudioSource>();
        source.clip = SceneAssets.Clip(ClipNames.BladeItem8);
        // The sound repeats until stopped; here it is only assigned, not played.
        source.loop = true;
        pedestal.audiSource = source;
        // The clip moves nothing and exists for its event. Looping every 0.5 seconds, it calls
        // CheckForOnItem8 at 0.25, 0.75, 1.25 and so on after the state is entered.
        var charge = new AnimationClip("Charged", 0.5f, true, [], [new AnimationEvent(0.25f, nameof(Item8Pedestal.CheckForOnItem8))]);
        // Has no events, so no search for enemies runs in this state.
        var wait = new AnimationClip("Wait", 0f, false);
        // Placed on the item itself, beside the Item8Pedestal script that the event calls; the
        // blade has a separate animator for its spin.
        var animator = item.AddComponent<Animator>();
        animator.controller = new AnimatorController("Wait", [new AnimatorState("Wait", wait), new AnimatorState("Charged", charge)],
            [
                new AnimatorTransition("Wait", "Charged", [new AnimatorCondition(Item8Pedestal.WaitParameter, ConditionMode.If)]),
                new AnimatorTransition("Charged", "Wait", [new AnimatorCondition(Item8Pedestal.WaitParameter, ConditionMode.IfNot)]),
            ]);
        pedestal.animator = animator;
        return drag;
    }

    /// <summary>A drag object around a hidden item named <paramref name="name"/> on the guns' layer, with a faint picture over a tinted ring.</summary>
    private static (Item78CallFirst drag, GameObject item) Drag(string name, string sprite, Transform? parent)
    {
        var go = SceneKit.Obj("Item78CallFirst" + name, parent, Vector3.Zero);
        go.tag = CameraController.TagToBuy;
        // Switched off before the scripts are added, so they do not start running while the
        // template is being put together.
        go.SetActive(false);
        var drag = go.AddComponent<Item78CallFirst>();
        // A mask with the single bit of the land layer, while the item itself is put on the guns'
        // layer below.
        drag.layerMaskFireCracker = 1 << MapBuilder.LandLayer;
        drag.colorRed = Red;
        drag.clipPutBomb = SceneAssets.Clip(ClipNames.PutBomb);
        var show = SceneKit.Obj("Show", go.transform, Vector3.Zero);
        drag.sr_Put = SceneKit.Picture(show, "item.place.ring", GunTemplates.OrderDrag, new Vector2(1.1f, 1.1f));
        SceneKit.Picture("Ghost", show.transform, 0, 0, sprite, GunTemplates.OrderDrag + 1).color = new Color(1, 1, 1, 0.75f);
        drag.obj_Item78Show = show;
        var item = SceneKit.Obj(name, go.transform, Vector3.Zero, GameLayers.FireCreacker);
        SceneKit.Picture(item, sprite, Order);
        // The same radius as an ordinary gun, so the item takes up as much room on a land spot.
        item.AddComponent<CircleCollider2D>().radius = GunTuning.GunColliderRadius;
        // Inactive in its own right, so activating the drag object shows only the ring and the
        // ghost.
        item.SetActive(false);
        drag.obj_Item78 = item;
        return (drag, item);
    }

    /// <summary>A hidden pointing hand over the item, for its one-time hint.</summary>
    private static GameObject Hand(Transform item)
    {
        var hand = SceneKit.Picture("Hand", item, 0.15f, 0.15f, "icon.hand", GunTemplates.OrderText + 2, new Vector2(0.5f, 0.58f)).gameObject;
        hand.SetActive(false);
        return hand;
    }
}

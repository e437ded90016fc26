using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Scenes;

/// <summary>
/// What every field gun template shares (five level bodies with their turning barrels and shadows, the range
/// circle, the Hell Fire ready mark, picture and time bar, the upgrade effect and the percentage text), the
/// drag object a purchase starts from, the rocket and shell projectiles and the pooled flashes. A kind's own
/// template takes the shared gun from here and adds what it fires.
/// </summary>
public static class GunTemplates
{
    public const int OrderRange = 8, OrderShadow = 11, OrderAura = 13, OrderBody = 17, OrderBarrel = 18, OrderShot = 20, OrderMuzzle = 21;
    // The upgrade plate (OrderText - 1) sits above the Hell Fire bar's fill (OrderBar + 1): both show when Hell Fire
    // is pressed during an upgrade, and the percentage must stay whole.
    public const int OrderEffect = 28, OrderMark = 30, OrderBar = 31, OrderText = 34, OrderDrag = 40;
    /// <summary>Where a barrel's muzzle flash sits ahead of the turning axis.</summary>
    public const float MuzzleReach = 0.6f;
    private const float MuzzleFramesPerSecond = 24f, EffectFramesPerSecond = 14f;

    /// <summary>Light from the upper left, as on the enemies: shadows fall a little to the lower right.</summary>
    private static readonly Vector3 ShadowOffset = new(0.05f, -0.07f, 0);

    private static readonly string[] fireClips =
        [ClipNames.FireMinigun, ClipNames.FireSlow, ClipNames.FireLaser, ClipNames.FireRocket, ClipNames.FireBurnFire, ClipNames.FireLightning];

    /// <summary>
    /// A hidden gun of kind <paramref name="indexFC"/> with the shared structure and tuning; on the layer
    /// "FireCreacker" with a collider covering its land spot, so touches select it and the spot test sees it.
    /// </summary>
    public static T Gun<T>(int indexFC, Transform? parent = null) where T : ParentFireCreacker, new()
    {
        var go = SceneKit.Obj(GameData.GetNameFC(indexFC), parent, Vector3.Zero, GameLayers.FireCreacker);
        go.SetActive(false);
        go.AddComponent<CircleCollider2D>().radius = GunTuning.GunColliderRadius;
        var gun = go.AddComponent<T>();
        gun.name = GameData.GetNameFC(indexFC);
        gun.clipFire = SceneAssets.Clip(fireClips[Math.Clamp(indexFC, 1, 6) - 1]);
        gun.speedRotation = GunTuning.SpeedRotation(indexFC);
        gun.moneyUpEachLevel = GunTuning.MoneyUpEachLevel(indexFC);
        gun.priceSellEachLevel = GunTuning.PriceSellEachLevel(indexFC);
        gun.timeUpEachLevel = GunTuning.TimeUpEachLevel();
        gun.timeHellfire = GunTuning.TimeHellfire();
        gun.enemyLayerMask = 1 << GameLayers.Enemy;

        var range = SceneKit.Obj("SphereFire", go.transform, Vector3.Zero);
        SceneKit.Picture(range, "gun.range", OrderRange);
        range.SetActive(false);
        gun.sphereFire = range;

        for (var level = 0; level < ParentFireCreacker.Levels; level++) Level(gun, indexFC, level);

        gun.objectPictureHellFire = Hidden(SceneKit.Picture("HellFirePicture", go.transform, 0, 0, "gun.hellfire.picture", OrderAura).gameObject);
        gun.objHellfire = Hidden(SceneKit.Picture("HellFireReady", go.transform, 0, 0.5f, "gun.hellfire.ready", OrderMark).gameObject);
        gun.effectUplevel = Hidden(OneShot("EffectUpLevel", go.transform, "gun.upgrade", OrderEffect));

        // The plate is the text's child, so the base showing and hiding the text carries the plate along.
        gun.textPhanTramUpLevel = SceneKit.Label("TextPercent", go.transform, 0, -0.56f, "", 0.2f, TextAnchor.MiddleCenter, OrderText);
        SceneKit.Picture("PercentPlate", gun.textPhanTramUpLevel.transform, 0, 0, "gun.upgrade.plate", OrderText - 1);
        gun.textPhanTramUpLevel.gameObject.SetActive(false);

        HellFireBar(go.transform);
        return gun;
    }

    /// <summary>Level body (shown only at level 0), its shadow and its barrel with the muzzle flash the "isGun" switch plays.</summary>
    private static void Level(ParentFireCreacker gun, int indexFC, int level)
    {
        var prefix = $"gun.{indexFC}.{level}";
        var body = SceneKit.Obj("Level" + level, gun.transform, Vector3.Zero);
        SceneKit.Picture(body, prefix + ".body", OrderBody);
        var shadow = SceneKit.Obj("Shadow", body.transform, ShadowOffset);
        SceneKit.Picture(shadow, prefix + ".shadow", OrderShadow);
        var barrel = SceneKit.Obj("Barrel", body.transform, Vector3.Zero);
        SceneKit.Picture(barrel, prefix + ".barrel", OrderBarrel);
        var muzzle = SceneKit.Obj("Muzzle", barrel.transform, 0, MuzzleReach);
        SceneKit.Picture(muzzle, "shot.muzzle_0", OrderMuzzle);
        muzzle.SetActive(false);
        barrel.AddComponent<Animator>().controller = MuzzleController();
        body.SetActive(level == 0);
        gun.fireCreackerObject[level] = body;
        gun.fireCreackerShadow[level] = shadow;
        gun.fireCreackerRotat[level] = barrel;
    }

    private static AnimatorController MuzzleController()
    {
        var frames = Flipbook.Frames("shot.muzzle");
        var keys = Enumerable.Range(0, frames.Length).Select(i => new Keyframe(i / MuzzleFramesPerSecond, i)).ToArray();
        var firing = new List<AnimationCurve> { new("Muzzle", AnimatedProperty.Active, new Keyframe(0, 1)) };
        if (frames.Length > 0) firing.Add(new AnimationCurve("Muzzle", AnimatedProperty.SpriteFrame, keys) { sprites = frames });
        var length = Math.Max(frames.Length, 1) / MuzzleFramesPerSecond;
        return new AnimatorController("Idle",
            [
                new AnimatorState("Idle", new AnimationClip("Idle", 0f, false, [new AnimationCurve("Muzzle", AnimatedProperty.Active, new Keyframe(0, 0))])),
                new AnimatorState("Gun", new AnimationClip("Gun", length, true, firing)),
            ],
            [
                new AnimatorTransition(null, "Gun", [new AnimatorCondition("isGun", ConditionMode.If)]),
                new AnimatorTransition(null, "Idle", [new AnimatorCondition("isGun", ConditionMode.IfNot)]),
            ]);
    }

    /// <summary>The time bar under the gun; it is shown in the template and hides itself when it first runs.</summary>
    private static void HellFireBar(Transform gun)
    {
        var bar = SceneKit.Obj("HellFireBar", gun, 0, -0.5f);
        SceneKit.Picture(bar, "gun.hellfire.bar.back", OrderBar);
        var fill = SceneKit.Picture("Fill", bar.transform, 0, 0, "gun.hellfire.bar", OrderBar + 1);
        bar.AddComponent<FireCreacker_OnHellFire>().loadRenderer = fill;
    }

    /// <summary>
    /// The hidden drag object of a purchase around <paramref name="gun"/> (which moves inside it): a faint picture
    /// of the gun and its range preview follow the finger, and a spark flashes on the gun once it is placed.
    /// </summary>
    public static FireCreackerCalledFirst Drag(ParentFireCreacker gun, int indexFC, Transform? parent = null)
    {
        // Tagged as a purchase on the move, which holds the battle view still.
        var go = SceneKit.Obj("FireCreackerCalledFirst" + indexFC, parent, Vector3.Zero);
        go.tag = CameraController.TagToBuy;
        go.SetActive(false);
        var drag = go.AddComponent<FireCreackerCalledFirst>();
        drag.radius = GunTuning.PlacementRadius;
        drag.layerMaskForbid = 1 << MapBuilder.LandLayer;
        drag.clipPut = SceneAssets.Clip(ClipNames.Put);
        drag.clipRefused = SceneAssets.Clip(ClipNames.Refused);

        var preview = SceneKit.Obj("Sphere", go.transform, Vector3.Zero);
        SceneKit.Picture(preview, "gun.range", OrderDrag);
        var baseRange = SetInformation.getInforFC(indexFC).lis_Ranger[0] / 100f;
        preview.transform.localScale = new Vector3(baseRange, baseRange, 0);
        preview.AddComponent<RangerFirstFC>().indexFC = indexFC;
        drag.fireCreackSphere = preview;

        var ghost = SceneKit.Obj("Ghost", go.transform, Vector3.Zero);
        SceneKit.Picture(ghost, $"gun.{indexFC}.0.body", OrderDrag + 1).color = new Color(1, 1, 1, 0.75f);
        SceneKit.Picture("Barrel", ghost.transform, 0, 0, $"gun.{indexFC}.0.barrel", OrderDrag + 2).color = new Color(1, 1, 1, 0.75f);

        gun.transform.SetParent(go.transform, false);
        drag.fireCreackObject = gun.gameObject;
        drag.fireCreackEffect = Hidden(OneShot("PutEffect", go.transform, "effect.spark", OrderEffect));
        return drag;
    }

    /// <summary>One rocket of a ROCKET gun's pool: hidden under the gun, with a smoke trail as its first child.</summary>
    public static CartrigdeRocket Rocket(Transform gun, int index)
    {
        var go = SceneKit.Obj("Rocket" + index, gun, Vector3.Zero);
        var trail = SceneKit.Obj("Trail", go.transform, 0, -0.16f);
        trail.transform.localAngle = 180;
        var smoke = trail.AddComponent<ParticleSystem>();
        smoke.sprite = SceneAssets.Sprite("effect.smoke_0");
        smoke.sortingOrder = OrderShot - 1;
        smoke.emissionRate = 40;
        smoke.startLifetime = 0.35f;
        smoke.startSpeed = 0.4f;
        smoke.startSize = 0.16f;
        smoke.endSize = 0.05f;
        smoke.coneAngle = 12;
        smoke.startColor = new Color(1, 1, 1, 0.7f);
        SceneKit.Picture(go, "shot.rocket", OrderShot);
        var rocket = go.AddComponent<CartrigdeRocket>();
        rocket.clip = SceneAssets.Clip(ClipNames.RocketHit);
        go.SetActive(false);
        return rocket;
    }

    /// <summary>A hidden shell that explodes at its aim point, hurting the enemies within <paramref name="radius"/>.</summary>
    public static CartrigdeFly Shell(Transform? parent, float radius)
    {
        var go = SceneKit.Obj("CartrigdeFly", parent, Vector3.Zero);
        SceneKit.Picture(go, "shot.shell", OrderShot);
        var shell = go.AddComponent<CartrigdeFly>();
        shell.radius = radius;
        shell.layerEnemy = 1 << GameLayers.Enemy;
        shell.clipBombRocket = SceneAssets.Clip(ClipNames.BombRocket);
        shell.efxCartrigdeFly = Hidden(OneShot("EfxCartrigdeFly", go.transform, "effect.explosion", OrderEffect));
        go.SetActive(false);
        return shell;
    }

    /// <summary>The battle's flash provider with its two hidden templates (pools start empty).</summary>
    public static CallEffect Effects(Transform? parent = null)
    {
        var go = SceneKit.Obj("CallEffect", parent, Vector3.Zero);
        var effects = go.AddComponent<CallEffect>();
        effects.effPowerUpSource = Hidden(OneShot("EffPowerUp", go.transform, "effect.powerup", OrderEffect));
        effects.effSourceHellFire = Hidden(OneShot("EffHellFire", go.transform, "effect.hellfire", OrderEffect));
        return effects;
    }

    /// <summary>A flipbook that plays once and hides itself.</summary>
    internal static GameObject OneShot(string name, Transform parent, string frames, int sortingOrder)
    {
        var go = SceneKit.Obj(name, parent, Vector3.Zero);
        SceneKit.Picture(go, frames + "_0", sortingOrder);
        Flipbook.Play(go, Flipbook.Frames(frames), EffectFramesPerSecond, loop: false);
        return go;
    }

    internal static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}

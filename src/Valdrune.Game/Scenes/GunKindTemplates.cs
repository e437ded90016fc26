using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The six field gun kinds as hidden templates: the shared gun of <see cref="GunTemplates"/> with the kind's
/// behaviour, and what the kind fires: the burst tables, the rocket pool, the laser beam, the slow beam
/// "Dan Slow", the flame "Phun Lua1" and the lightning rays with their ten slots. A beam rides on the current
/// level's barrel, so the part an enemy touches is three levels below the gun (gun, level body, barrel),
/// where the enemy looks for the gun behind it.
/// </summary>
public static class GunKindTemplates
{
    public const int Kinds = 6;
    public const int OrderSlow = 22, OrderLaser = 23, OrderFlame = 24, OrderRay = 25;

    /// <summary>Length of the slow beam past the muzzle: a little past the kind's range.</summary>
    private const float SlowLength = 1.4f;
    private const float SlowWidth = 0.3f;
    /// <summary>The burning part of the painted 1.6-unit flame cone: its nearer, denser 1.3 units.</summary>
    private static readonly Vector2 FlameArea = new(0.6f, 1.3f);
    private const float Muzzle = GunTemplates.MuzzleReach;

    /// <summary>A hidden gun of kind <paramref name="indexFC"/> (1..6), placeable once it is shown.</summary>
    public static ParentFireCreacker Create(int indexFC, Transform? parent = null)
    {
        switch (indexFC)
        {
            case 1:
                return Burst(GunTemplates.Gun<FireCrackerNormal>(1, parent), 1);
            case 2:
                var slow = GunTemplates.Gun<FireCrackerSlow>(2, parent);
                slow.objCartrigde = SlowBeam(slow);
                return slow;
            case 3:
                var laser = GunTemplates.Gun<FireCrackerLaze>(3, parent);
                laser.objCartrigde = LaserBeam(laser);
                return laser;
            case 4:
                var rocket = Burst(GunTemplates.Gun<FireCrackerRocket>(4, parent), 4);
                rocket.speedMoveCartrigde = GunTuning.RocketSpeed;
                rocket.cartrigdeObject = Enumerable.Range(0, GunTuning.RocketPool).Select(i => (GameObject?)GunTemplates.Rocket(rocket.transform, i).gameObject).ToArray();
                return rocket;
            case 5:
                var burn = GunTemplates.Gun<FireCrackerBurnFire>(5, parent);
                burn.objCartrigde = Flame(burn);
                return burn;
            case 6:
                var lightning = GunTemplates.Gun<FireCrackerLightning>(6, parent);
                lightning.numberCartrigdeLightEachLevel = GunTuning.LightningRays();
                lightning.sphereCartrideLight = GunTuning.LightningReach();
                lightning.objCartrigde = Rays(lightning);
                return lightning;
            default:
                throw new ArgumentOutOfRangeException(nameof(indexFC), indexFC, "gun kinds are 1..6");
        }
    }

    private static T Burst<T>(T gun, int indexFC) where T : FireStraight
    {
        (gun.timeDelayTurnGunEachLevel, gun.numberCartrigdeOfTurnEachLevel, gun.timeDelayOneCartrigdeInTurn) = GunTuning.Burst(indexFC);
        return gun;
    }

    /// <summary>The laser: a 1-unit beam from the muzzle that the gun stretches to its target.</summary>
    private static GameObject LaserBeam(FireCrackerLaze gun)
    {
        var beam = SceneKit.Obj("LaserBeam", gun.fireCreackerRotat[0]!.transform, 0, Muzzle);
        SceneKit.Picture(beam, "beam.laser", OrderLaser);
        beam.SetActive(false);
        return beam;
    }

    /// <summary>The slow beam "Dan Slow" on the layer "Slow": a trigger from the muzzle to a little past the range.</summary>
    private static GameObject SlowBeam(FireCrackerSlow gun)
    {
        var beam = SceneKit.Obj("Dan Slow", gun.transform, 0, 0, GameLayers.Slow);
        var box = beam.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(SlowWidth, SlowLength);
        box.offset = new Vector2(0, Muzzle + SlowLength / 2);
        var picture = SceneKit.Obj("Picture", beam.transform, 0, Muzzle, GameLayers.Slow);
        SceneKit.Picture(picture, "beam.slow", OrderSlow);
        picture.transform.localScale = new Vector3(1, SlowLength, 1);
        beam.SetActive(false);
        return beam;
    }

    /// <summary>The flame "Phun Lua1": a cone from the muzzle whose nearer part sets enemies burning.</summary>
    private static GameObject Flame(FireCrackerBurnFire gun)
    {
        // On the default layer: on the guns' layer the flame would block placement on the spots it licks.
        var flame = SceneKit.Obj("Phun Lua1", gun.transform, 0, 0, GameLayers.Default);
        var box = flame.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = FlameArea;
        box.offset = new Vector2(0, Muzzle + FlameArea.Y / 2);
        SceneKit.Picture(SceneKit.Obj("Picture", flame.transform, 0, Muzzle - 0.1f), "beam.flame", OrderFlame);
        Animated(SceneKit.Obj("Sparks", flame.transform, 0, Muzzle + 0.5f), "beam.flame.particle", 16, OrderFlame + 1);
        flame.SetActive(false);
        return flame;
    }

    /// <summary>The lightning: ten hidden rays at the muzzle, the first the main ray, the others for the chain.</summary>
    private static GameObject Rays(FireCrackerLightning gun)
    {
        var rays = SceneKit.Obj("LightningRays", gun.fireCreackerRotat[0]!.transform, 0, Muzzle);
        for (var i = 0; i < FireCrackerLightning.RaySlots; i++)
        {
            var ray = SceneKit.Obj("Ray" + i, rays.transform, Vector3.Zero);
            Animated(ray, i == 0 ? "beam.lightning.main" : "beam.lightning.chain", 20, OrderRay);
            ray.SetActive(false);
        }
        rays.SetActive(false);
        return rays;
    }

    /// <summary>A looping flipbook, or its first frame as a still picture when there is no atlas.</summary>
    private static void Animated(GameObject go, string frames, float fps, int order)
    {
        SceneKit.Picture(go, frames + "_0", order);
        Flipbook.Play(go, Flipbook.Frames(frames), fps, loop: true);
    }
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Sound;

namespace Valdrune.Game.Content;

/// <summary>
/// The eighteen enemy templates: land kinds 1..16 (the spawner's `gameObjectMove`) and the boats 17 and 18
/// (`obj_Sea`). Each is a hidden object with its picture, shadow, animated parts, health bar, trigger circle
/// and hit, slow, burn and death effects.
/// </summary>
public static class EnemyTemplates
{
    public const int Kinds = 18;
    public const int FirstSeaKind = 17;
    /// <summary>The first letter of a template's name tells its kind apart (the spawner copies it into `enemyIndex`).</summary>
    private const string Codes = "123456789ABCDEFGHI";
    private const int HitEffects = 3;
    private static readonly string[] Parts = ["legs", "tracks", "wake", "rotor", "radar"];

    public const int OrderShadow = 10, OrderUnder = 12, OrderBody = 15, OrderOver = 16, OrderEffect = 25, OrderBar = 26;

    /// <summary>Light from the upper left: the shadow falls a little to the lower right.</summary>
    private static readonly Vector3 ShadowOffset = new(-0.05f, 0.07f, 0);

    public static (Enemy[] land, Enemy[] sea) Build(Transform parent)
    {
        var templates = Enumerable.Range(1, Kinds).Select(k => Kind(k, parent)).ToArray();
        return (templates[..(FirstSeaKind - 1)], templates[(FirstSeaKind - 1)..]);
    }

    public static string TemplateName(int kind) => $"{Codes[kind - 1]} {NameEnemyFireCracker.EnemyNames[kind - 1]}";

    private static Enemy Kind(int kind, Transform parent)
    {
        var go = new GameObject(TemplateName(kind)) { tag = Enemy.TagEnemy, layer = GameLayers.Enemy };
        go.SetActive(false);
        go.transform.SetParent(parent, false);
        var collider = go.AddComponent<CircleCollider2D>();
        collider.isTrigger = true;
        collider.radius = EnemyTuning.Radius[kind - 1];
        go.AddComponent<Rigidbody2D>().isKinematic = true;

        var enemy = go.AddComponent<Enemy>();
        var (heart, speed, _) = SetInformation.EnemyTable[kind - 1];
        enemy.heart = heart;
        enemy.speedMove = speed;
        enemy.speedRotation = EnemyTuning.SpeedRotation[kind - 1];
        enemy.getMoney = EnemyTuning.Reward[kind - 1];
        enemy.timeBurn = EnemyTuning.BurnSeconds[kind - 1];
        enemy.isBoat = kind >= FirstSeaKind;
        enemy.layerEnemy = 1 << GameLayers.Enemy;
        enemy.clipEnemyDie = ClipNames.EnemyDie.Select(SceneAssets.Clip).ToArray();
        enemy.posShadow = ShadowOffset;

        var prefix = $"enemy.{kind}";
        enemy.objectShadow = Picture("Shadow", go, prefix + ".shadow", OrderShadow);
        foreach (var part in Parts)
        {
            var frames = Flipbook.Frames($"{prefix}.{part}");
            if (frames.Length == 0) continue;
            var layer = SceneKit.Obj(part, go.transform, 0, 0);
            Flipbook.Play(layer, frames, part is "rotor" ? 24 : part is "radar" ? 4 : 10, loop: true);
            layer.GetComponent<SpriteRenderer>()!.sortingOrder = part is "rotor" or "radar" ? OrderOver : OrderUnder;
        }
        Picture("Body", go, prefix + ".body", OrderBody);
        var sprites = go.AddComponent<SpriteEnemy>();
        sprites.lis_SpriteEnemy.Add(SceneAssets.Sprite(prefix + ".body"));

        var bar = EnemyTuning.BarHeight(kind);
        enemy.heartObjectBG = Bar("HeartBarBG", go, "enemy.health.back", new Vector3(-0.3f, bar, 0), OrderBar);
        enemy.heartObject = Bar("HeartBar", go, "enemy.health.bar", new Vector3(-0.28f, bar, 0), OrderBar + 1);

        enemy.efxCartrigdedStraight = Enumerable.Range(0, HitEffects).Select(i => Effect("EfxStraight" + i, go, "effect.spark", 20, false)).ToArray();
        enemy.efxCartrigdedRocket = Effect("EfxRocket", go, "effect.hit.rocket", 20, false);
        enemy.efxCartrigdedSlow = Effect("EfxSlow", go, "effect.slow", 4, true);
        enemy.efxCartrigdedBurnFire = Effect("EfxBurnFire", go, "effect.burn", 10, true);
        enemy.efxWhenDie = Effect("EfxWhenDie", go, "effect.death", 16, false);
        return enemy;
    }

    private static GameObject Picture(string name, GameObject parent, string sprite, int order)
    {
        var go = SceneKit.Obj(name, parent.transform, 0, 0, parent.layer);
        SceneKit.Picture(go, sprite, order);
        return go;
    }

    /// <summary>
    /// A health bar part: an upright holder at the unit's centre (the enemy keeps it at angle 0) whose picture
    /// sits above the unit, so the bar stays above it whichever way the unit faces. Scaling the holder on x
    /// shrinks the bar towards the unit's middle.
    /// </summary>
    private static GameObject Bar(string name, GameObject parent, string sprite, Vector3 offset, int order)
    {
        var holder = SceneKit.Obj(name, parent.transform, 0, 0, parent.layer);
        var picture = SceneKit.Obj("Picture", holder.transform, offset, parent.layer);
        SceneKit.Picture(picture, sprite, order);
        holder.SetActive(false);
        return holder;
    }

    private static GameObject Effect(string name, GameObject parent, string frames, float fps, bool loop)
    {
        var go = SceneKit.Obj(name, parent.transform, 0, 0, parent.layer);
        var sprites = Flipbook.Frames(frames);
        if (sprites.Length > 0) Flipbook.Play(go, sprites, fps, loop);
        else SceneKit.Picture(go, frames + "_0", OrderEffect);
        var renderer = go.GetComponent<SpriteRenderer>();
        if (renderer != null) renderer.sortingOrder = OrderEffect;
        go.SetActive(false);
        return go;
    }
}

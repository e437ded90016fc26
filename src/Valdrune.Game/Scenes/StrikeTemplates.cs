using System.Numerics;
using Valdrune.Engine.Animation;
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
/// The strike templates, all hidden: the drag objects of the mine ("Item1"), the blast ("Item2") and the time
/// bomb, each with a faint copy of its picture over the placement ring while it follows the finger; the
/// helicopter's drag object with the helicopter and its shells; and the two walls that sweep the field.
/// </summary>
public static class StrikeTemplates
{
    public const int OrderItem = 24, OrderBlast = 26;
    private const float FuseFramesPerSecond = 8f;
    private static readonly Color Ghost = new(1, 1, 1, 0.75f);

    public static BombCalledFirst Mine(Transform? parent)
    {
        var (drag, item) = Drop("Item1", "item.mine.body", parent);
        item.AddComponent<Item1>();
        var area = item.AddComponent<CircleCollider2D>();
        area.isTrigger = true;
        area.radius = 0.22f;
        Blink(item, "item.mine.body", "item.mine.lit");
        return drag;
    }

    public static BombCalledFirst Blast(Transform? parent)
    {
        var (drag, item) = Drop("Item2", "item.blast.bomb.body", parent);
        var blast = item.AddComponent<Item2>();
        blast.layerEnemy = 1 << GameLayers.Enemy;
        blast.clipBombEfx = SceneAssets.Clip(ClipNames.BombEfxItem2);
        blast.pictureBom = item.GetComponent<SpriteRenderer>();
        var ring = SceneKit.Obj("BlastRing", item.transform, Vector3.Zero);
        SceneKit.Picture(ring, "item.blast.ring", OrderBlast);
        // The ring fades once it has grown to its end.
        var grow = ItemTuning.BlastStepSeconds * MathF.Ceiling((ItemTuning.BlastRadiusMax - Item2.StartRadius) / ItemTuning.BlastStep);
        var fade = new AnimationClip("Fade", grow + 0.5f, false, [new AnimationCurve("", AnimatedProperty.ColorA, new Keyframe(0, 1), new Keyframe(grow, 1), new Keyframe(grow + 0.5f, 0))]);
        ring.AddComponent<Animator>().controller = new AnimatorController("Fade", [new AnimatorState("Fade", fade)]);
        ring.SetActive(false);
        blast.objEfx = ring;
        return drag;
    }

    /// <summary>The time bomb: its fuse animation lights it at once and sets it off <see cref="ItemTuning.TimeBombFuse"/> seconds later.</summary>
    public static BombCalledFirst TimeBomb(Transform? parent)
    {
        var (drag, item) = Drop("Bomb", "item.timebomb.body", parent);
        var bomb = item.AddComponent<Bomb>();
        bomb.layerEnemy = 1 << GameLayers.Enemy;
        bomb.clipBombStart = SceneAssets.Clip(ClipNames.BombStart);
        bomb.clipBombEfx = SceneAssets.Clip(ClipNames.BombEfxBomb);
        var boom = GunTemplates.OneShot("Explosion", item.transform, "effect.explosion", OrderBlast);
        boom.transform.localScale = new Vector3(2.4f, 2.4f, 1);
        bomb.objEfx = GunTemplates.Hidden(boom);

        var fuse = SceneKit.Obj("Fuse", item.transform, Vector3.Zero);
        var frames = Flipbook.Frames("item.timebomb.fuse");
        var spark = SceneKit.Picture(fuse, frames.Length > 0 ? "item.timebomb.fuse_0" : "item.timebomb.body", OrderItem + 1);
        var curves = new List<AnimationCurve>();
        if (frames.Length > 0)
        {
            var keys = Enumerable.Range(0, (int)(ItemTuning.TimeBombFuse * FuseFramesPerSecond))
                .Select(i => new Keyframe(i / FuseFramesPerSecond, i % frames.Length)).ToArray();
            curves.Add(new AnimationCurve("Fuse", AnimatedProperty.SpriteFrame, keys) { sprites = frames });
        }
        else spark.enabled = false;
        var clip = new AnimationClip("Fuse", ItemTuning.TimeBombFuse + 0.1f, false, curves,
            [new AnimationEvent(0f, nameof(Bomb.PlaySoundStartBomb)), new AnimationEvent(ItemTuning.TimeBombFuse, nameof(Bomb.ActionBomb))]);
        item.AddComponent<Animator>().controller = new AnimatorController("Fuse", [new AnimatorState("Fuse", clip)]);
        return drag;
    }

    /// <summary>The helicopter strike: the drag object holds "PhaoMayBay", which carries its shells.</summary>
    public static FlyCallFirst Helicopter(Transform? parent)
    {
        var go = SceneKit.Obj("FlyCallFirst", parent, Vector3.Zero);
        go.tag = CameraController.TagToBuy;
        go.SetActive(false);
        var drag = go.AddComponent<FlyCallFirst>();
        SceneKit.Picture(go, "item.place.ring", GunTemplates.OrderDrag, new Vector2(0.9f, 0.9f)).color = new Color(1, 0.5f, 0.4f, 0.8f);
        SceneKit.Picture("Ghost", go.transform, 0, 0, "ui.button.helicopter", GunTemplates.OrderDrag + 1, new Vector2(0.4f, 0.4f));

        var heli = SceneKit.Obj(FlyCallFirst.HelicopterName, go.transform, Vector3.Zero);
        heli.SetActive(false);
        SceneKit.Picture(heli, "item.heli.body", OrderItem + 10);
        var rotor = SceneKit.Obj("Rotor", heli.transform, Vector3.Zero);
        SceneKit.Picture(rotor, "item.heli.rotor_0", OrderItem + 11);
        Flipbook.Play(rotor, Flipbook.Frames("item.heli.rotor"), 24f, loop: true);
        var fly = heli.AddComponent<Fly>();
        fly.clipFlyFly = SceneAssets.Clip(ClipNames.FlyFly);
        fly.cartrigdeFlightObject = Enumerable.Range(0, ItemTuning.HeliShells).Select(_ =>
        {
            var shell = GunTemplates.Shell(heli.transform, ItemTuning.HeliShellRadius);
            shell.GetComponent<SpriteRenderer>()!.sprite = SceneAssets.Sprite("item.heli.shell");
            return (GameObject?)shell.gameObject;
        }).ToArray();
        drag.fireCreackObject = heli;
        return drag;
    }

    /// <summary>
    /// A wall across the whole field below it, travelling to the far side: "SlowAll" slows what it touches,
    /// "DesAllEnemy" destroys it. It is shown where it is made, so the item bar copies it at its own position.
    /// </summary>
    public static Item3 Mover(string part, string sprite, Vector2 fieldCorner, Transform? parent)
    {
        var width = MathF.Abs(fieldCorner.X) * 2 + 2;
        var y = MathF.Abs(fieldCorner.Y) + 1;
        var go = SceneKit.Obj(part == "SlowAll" ? "Item3" : "Item5", parent, 0, -y);
        go.SetActive(false);
        var wall = SceneKit.Picture(go, sprite + "_0", OrderItem + 5, new Vector2(width, 0.9f));
        wall.drawMode = SpriteDrawMode.Tiled;
        Flipbook.Play(go, Flipbook.Frames(sprite), 10f, loop: true);
        var band = SceneKit.Obj(part, go.transform, Vector3.Zero);
        var box = band.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        box.size = new Vector2(width, ItemTuning.MoverBand);
        var mover = go.AddComponent<Item3>();
        mover.tra_PosTarget = SceneKit.Obj(go.name + "Target", parent, 0, y).transform;
        return mover;
    }

    /// <summary>A drag object around a hidden item named <paramref name="name"/>: the faint picture and ring follow the finger.</summary>
    private static (BombCalledFirst drag, GameObject item) Drop(string name, string sprite, Transform? parent)
    {
        var go = SceneKit.Obj("BombCalledFirst" + name, parent, Vector3.Zero);
        go.tag = CameraController.TagToBuy;
        go.SetActive(false);
        var drag = go.AddComponent<BombCalledFirst>();
        drag.clipPutBomb = SceneAssets.Clip(ClipNames.PutBomb);
        SceneKit.Picture(go, "item.place.ring", GunTemplates.OrderDrag, new Vector2(0.7f, 0.7f));
        SceneKit.Picture("Ghost", go.transform, 0, 0, sprite, GunTemplates.OrderDrag + 1).color = Ghost;
        var item = SceneKit.Obj(name, go.transform, Vector3.Zero);
        SceneKit.Picture(item, sprite, OrderItem);
        item.SetActive(false);
        drag.objOn = item;
        return (drag, item);
    }

    /// <summary>Two pictures in turn, twice a second: an armed mine's lamp.</summary>
    private static void Blink(GameObject go, string off, string on)
    {
        var frames = new[] { SceneAssets.Sprite(off), SceneAssets.Sprite(on) };
        var clip = new AnimationClip("Blink", 1f, true, [new AnimationCurve("", AnimatedProperty.SpriteFrame, new Keyframe(0, 0), new Keyframe(0.5f, 1)) { sprites = frames }]);
        go.AddComponent<Animator>().controller = new AnimatorController("Blink", [new AnimatorState("Blink", clip)]);
    }
}

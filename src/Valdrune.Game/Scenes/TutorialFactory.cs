using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.Scenes;

/// <summary>
/// The first map's tutorial: its watch point, check points and gesture targets along the map's first road, the
/// pointing hand, the caption plate under the top bar, and the controls the hand points at. The tutorial itself
/// decides whether it runs (map 1, a profile that has not finished or switched it off) and removes itself otherwise.
/// </summary>
public static class TutorialFactory
{
    /// <summary>Above every board and bar of the view the hand is in.</summary>
    public const int Order = 300;
    private const float Tap = 0.07f;
    /// <summary>The helicopter's check point: this share of the way from where enemies enter to the first bend.</summary>
    private const float EntryShare = 0.9f;
    private static readonly Vector2 HandSize = new(0.5f, 0.58f);
    private static readonly Vector2 PlateSize = new(3.5f, 0.42f);
    /// <summary>Under the gun menu and the boards: what the hand points at stays in sight.</summary>
    private const int OrderCaption = GunMenuFactory.Order - 4;
    private static readonly Color Caption = new(1f, 0.95f, 0.7f);

    /// <summary>
    /// <paramref name="road"/>: the control points of the road the lessons watch (enemies walk from its first
    /// point); its inner points are the check points, the tutorial's watch point the first of them.
    /// </summary>
    public static Tutorial? Create(IReadOnlyList<Vector3> road, Transform hud, Camera battleCamera, ButtonGame buttons, MenuButtonParameter menu, ItemBarFactory.Bar bar)
    {
        if (road.Count < 5) return null;
        var go = new GameObject("Tutorial");
        go.SetActive(false);
        go.transform.position = road[1];
        var tutorial = go.AddComponent<Tutorial>();
        tutorial.layerMaskEnemy = 1 << GameLayers.Enemy;
        tutorial.cameraBattle = battleCamera;
        tutorial.cameraHud = hud.Find("HudCamera")!.GetComponent<Camera>();
        tutorial.cameraBuy = buttons.cameraButtonFireCreacker1;

        // Check points on the first two inner bends, and the helicopter's just inside the view where enemies come
        // in still whole; each gesture ends on the stretch just ahead of its check point.
        var entry = Vector3.Lerp(road[0], road[1], EntryShare);
        foreach (var at in new[] { road[1], road[2], entry }) tutorial.lis_TraCheckEnemy.Add(Point("CheckEnemy", go.transform, at));
        foreach (var at in new[] { Ahead(road, 1), Ahead(road, 1), Ahead(road, 2), Ahead(road, 1) }) tutorial.lis_TraMoveHand.Add(Point("MoveHand", go.transform, at));
        tutorial.tra_FlyMove = tutorial.lis_TraCheckEnemy[tutorial.ifly];

        tutorial.tra_PosUpdate = Find(menu.transform, "ButtonUpgrade");
        tutorial.tra_PosHellfire = Find(menu.transform, "ButtonHellFire");
        tutorial.tra_TargetWeakest = Find(menu.transform, "ButtonTargetWeakest");
        tutorial.tra_Item1 = bar.items[(int)NameItem.item1].transform;
        tutorial.tra_Item2 = bar.items[(int)NameItem.item2].transform;
        tutorial.tra_ChoseOnItem = bar.toggle.transform;
        tutorial.choseItemScript = bar.toggle;
        tutorial.tra_Fly = buttons.textureButtonFly?.transform;

        tutorial.obj_Hand = Hand();
        CaptionPlate(tutorial, hud);
        go.SetActive(true);
        return tutorial;
    }

    /// <summary>Halfway from road point <paramref name="k"/> to the next.</summary>
    private static Vector3 Ahead(IReadOnlyList<Vector3> road, int k) => Vector3.Lerp(road[k], road[k + 1], 0.5f);

    private static Transform Point(string name, Transform parent, Vector3 at)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent);
        t.position = new Vector3(at.X, at.Y, 0);
        return t;
    }

    private static Transform? Find(Transform root, string name)
    {
        if (root.gameObject.name == name) return root;
        for (var k = 0; k < root.childCount; k++)
            if (Find(root.GetChild(k), name) is { } found) return found;
        return null;
    }

    /// <summary>
    /// The hand: its fingertip is the object's position. Waiting ("isMove" false) it taps at the point; on a
    /// gesture it rests pressed while the mover carries it. It animates on real time, since time stands still.
    /// </summary>
    private static GameObject Hand()
    {
        var hand = new GameObject("TutorialHand");
        var pointer = SceneKit.Obj("Pointer", hand.transform, 0, 0);
        SceneKit.Picture(pointer, "icon.hand", Order, HandSize);
        var animator = hand.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        var tap = new AnimationClip("Tap", 0.8f, true,
        [
            new AnimationCurve("Pointer", AnimatedProperty.PositionX, new Keyframe(0, Tap), new Keyframe(0.4f, 0), new Keyframe(0.8f, Tap)),
            new AnimationCurve("Pointer", AnimatedProperty.PositionY, new Keyframe(0, -Tap), new Keyframe(0.4f, 0), new Keyframe(0.8f, -Tap)),
            new AnimationCurve("Pointer", AnimatedProperty.ScaleX, new Keyframe(0, 1)),
            new AnimationCurve("Pointer", AnimatedProperty.ScaleY, new Keyframe(0, 1)),
        ]);
        var pressed = new AnimationClip("Move", 0.1f, false,
        [
            new AnimationCurve("Pointer", AnimatedProperty.PositionX, new Keyframe(0, 0)),
            new AnimationCurve("Pointer", AnimatedProperty.PositionY, new Keyframe(0, 0)),
            new AnimationCurve("Pointer", AnimatedProperty.ScaleX, new Keyframe(0, 0.88f)),
            new AnimationCurve("Pointer", AnimatedProperty.ScaleY, new Keyframe(0, 0.88f)),
        ]);
        animator.controller = new AnimatorController("Tap", [new AnimatorState("Tap", tap), new AnimatorState("Move", pressed)],
        [
            new AnimatorTransition("Tap", "Move", [new AnimatorCondition("isMove", ConditionMode.If, 0)]),
            new AnimatorTransition("Move", "Tap", [new AnimatorCondition("isMove", ConditionMode.IfNot, 0)]),
        ]);
        hand.SetActive(false);
        return hand;
    }

    /// <summary>What the hand asks for, on a plate under the enemy counter, clear of the buttons down the sides.</summary>
    private static void CaptionPlate(Tutorial tutorial, Transform hud)
    {
        var view = tutorial.cameraHud!;
        var anchor = BattleInterfaceFactory.Anchor("AnchorTutorial", hud, view, new Vector2(0, 1), new Vector2(0, -1.5f));
        var plate = SceneKit.Picture("TutorialCaption", anchor, 0, 0, "ui.mission.plate", OrderCaption, PlateSize);
        tutorial.tex_Caption = SceneKit.Label("Text", plate.transform, 0, 0, "", 0.22f, TextAnchor.MiddleCenter, OrderCaption + 1);
        tutorial.tex_Caption.color = Caption;
        tutorial.obj_Caption = plate.gameObject;
        plate.gameObject.SetActive(false);
    }
}

/*
 * Builds the animated frame over the map boards and the marker that points at a map, with clips
 * and state machines made in code. Create lays out the frame's children, and the curves from
 * FrameController find them by object name, so a child renamed in one place must be renamed in the
 * other. Setting isSelectMap leads from Closed through Open to Opened, and isClose leads to Close;
 * clip events call SetAnimationNextScene and SoundWellCome on the frame. Marker follows the same
 * pattern with its own animator.
 */
using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Menu;
using Valdrune.Game.Sound;
using L = Valdrune.Game.Scenes.Menu.MenuBoardLayout;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// The animated frame around the boards ("SelectMap_"): closed, the band is dimmed under a big play button
/// (a tap anywhere on it opens too); "isSelectMap" opens it, "isClose" closes it behind a curtain. Its key
/// frames call the frame's events by name. Also the target marker with its looks.
/// </summary>
public static class MenuFrameFactory
{
    /// <summary>
    /// Scales most of the Open clip: at 0.6 the shade is clear at 0.48 s and OnPopUp runs at 0.3 s.
    /// Keep it above 0.4, where the play group's fixed keys end.
    /// </summary>
    public const float OpenSeconds = 0.6f;
    public const float CloseSeconds = 0.55f;
    /// <summary>
    /// Above the map buttons' orders 10 to 12 and the marker's 15, so the trim covers both.
    /// </summary>
    public const int OrderFrame = 20;
    public const int OrderShade = 30;
    public const int OrderCurtain = 60;
    private const float Wide = 60f;
    private static readonly Color CurtainColour = new(0.03f, 0.05f, 0.09f, 0f);
    /// <summary>The marker's pin: its foot over the map, the top of its bob, its height.</summary>
    private const float PinY = 0.3f, PinBobY = 0.44f, PinHeight = 0.6f;
    /// <summary>How high over its map the marker reaches at the top of its bob.</summary>
    public const float MarkerReach = PinBobY + PinHeight;

    public static Animator Create(Transform parent)
    {
        var frame = SceneKit.Obj("SelectMap_", parent, 0, 0);
        SceneKit.Picture("Trim", frame.transform, 0, L.BandY, "ui.map.frame", OrderFrame, new Vector2(Wide, L.BandHeight + 0.3f));
        var shade = SceneKit.Picture("Shade", frame.transform, 0, L.BandY, "ui.dim", OrderShade, new Vector2(Wide, L.BandHeight));
        // A collider over the whole band makes a tap anywhere count. As a child of the shade it
        // goes inactive with it, so once the frame is open it no longer lies over the map buttons.
        var cover = SceneKit.Obj("ButtonPlay", shade.transform, 0, 0);
        cover.AddComponent<BoxCollider2D>().size = new Vector2(Wide, L.BandHeight);
        var play = SceneKit.Obj("PlayGroup", frame.transform, 0.9f, L.BandY);
        var button = SceneKit.Button("ButtonPlay", play.transform, 0, 0, "ui.button.play.big", new Vector2(2.4f, 0.86f), "PLAY", 0.34f, OrderShade + 2);
        button.transform.Find("Text")!.localPosition = new Vector3(0.22f, 0.02f, 0);
        PressLook(button, "ui.button.play.big", "ui.button.play.big.pressed");
        SceneKit.Label("Hint", play.transform, 0, -0.75f, "Choose a map on the trail", 0.2f, TextAnchor.MiddleCenter, OrderShade + 2);
        // Centred on the screen and 20 high, unlike the shade, so it hides more than the band. It
        // stays inactive until the Close clip switches it on.
        var curtain = SceneKit.Picture("Curtain", frame.transform, 0, 0, "ui.flash", OrderCurtain, new Vector2(Wide, 20f));
        curtain.color = CurtainColour;
        curtain.gameObject.SetActive(false);
        frame.AddComponent<SetAnimationNextScene>();
        var sounds = frame.AddComponent<SoundWellCome>();
        sounds.clipOpenWellCome = SceneAssets.Clip(ClipNames.OpenWellCome);
        sounds.clipCloseWellCome = SceneAssets.Clip(ClipNames.CloseWellCome);
        var animator = frame.AddComponent<Animator>();
        // Unscaled time keeps the frame moving while the game's time scale is zero.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.controller = FrameController();
        return animator;
    }

    /// <summary>A sprite swap for 0.2 s on every press.</summary>
    public static void PressLook(GameObject button, string normal, string pressed)
    {
        // Adds both components anew, as ShrinkLook does, so give a button one of the two looks,
        // once.
        var data = button.AddComponent<DataStateTouchInObj>();
        data.spr1_1 = SceneAssets.Sprite(normal);
        data.spr1_2 = SceneAssets.Sprite(pressed);
        var press = button.AddComponent<Event_Button>();
        press.lisEfxWhenChoosed.Add(new TypeEfxWhenChoosed { typeDisplay = TypeDisplayEfxWhenChoosed.ChangeSprite, typeHold = TypeHoldEfxWhenChoosed.AutoOff });
    }

    /// <summary>A shrink and back on every press.</summary>
    public static void ShrinkLook(GameObject button)
    {
        // Callers fetch the Event_Button added here to hang their action on it, so call this
        // before touching myEvent.
        button.AddComponent<DataStateTouchInObj>().sizeScaleClick = 0.88f;
        var press = button.AddComponent<Event_Button>();
        press.lisEfxWhenChoosed.Add(new TypeEfxWhenChoosed { typeDisplay = TypeDisplayEfxWhenChoosed.ChangeSizeScale, typeHold = TypeHoldEfxWhenChoosed.AutoOff });
    }

    private static AnimatorController FrameController()
    {
        // The scale starts and ends at 1, so the loop has no jump. The Active keys make sure the
        // shade and play group are on.
        var closed = new AnimationClip("Closed", 1.6f, true,
        [
            Key("Shade", AnimatedProperty.Active, (0, 1)),
            Key("PlayGroup", AnimatedProperty.Active, (0, 1)),
            Key("PlayGroup", AnimatedProperty.ScaleX, (0, 1), (0.8f, 1.06f), (1.6f, 1)),
            Key("PlayGroup", AnimatedProperty.ScaleY, (0, 1), (0.8f, 1.06f), (1.6f, 1)),
        ]);
        // The play group swells to 1.12, shrinks to nothing by 0.4 s and is then switched off,
        // while the shade fades behind it and goes inactive at the very end.
        var open = new AnimationClip("Open", OpenSeconds, false,
        [
            Key("Shade", AnimatedProperty.ColorA, (0, 1), (OpenSeconds * 0.8f, 0)),
            Key("Shade", AnimatedProperty.Active, (0, 1), (OpenSeconds, 0)),
            Key("PlayGroup", AnimatedProperty.ScaleX, (0, 1), (0.12f, 1.12f), (0.4f, 0)),
            Key("PlayGroup", AnimatedProperty.ScaleY, (0, 1), (0.12f, 1.12f), (0.4f, 0)),
            Key("PlayGroup", AnimatedProperty.Active, (0, 1), (0.4f, 0)),
        ], [new AnimationEvent(0, nameof(SoundWellCome.SoundOpenWellCome)), new AnimationEvent(OpenSeconds / 2, nameof(SetAnimationNextScene.OnPopUp)), new AnimationEvent(OpenSeconds, nameof(SetAnimationNextScene.FinishAnimationSelectMap))]);
        // A zero-length pose that holds the shade and play group off after Open has played.
        var opened = new AnimationClip("Opened", 0f, false,
        [
            Key("Shade", AnimatedProperty.Active, (0, 0)),
            Key("PlayGroup", AnimatedProperty.Active, (0, 0)),
        ]);
        // The curtain is opaque at 90% of the clip, about 0.495 s, so WhenCloseLoadScenePlay at
        // 0.55 s runs behind a full curtain. OffPopup comes just after the sound, at 0.01 s.
        var close = new AnimationClip("Close", CloseSeconds, false,
        [
            Key("Curtain", AnimatedProperty.Active, (0, 1)),
            Key("Curtain", AnimatedProperty.ColorA, (0, 0), (CloseSeconds * 0.9f, 1)),
        ], [new AnimationEvent(0, nameof(SoundWellCome.SoundCloseWellCome)), new AnimationEvent(0.01f, nameof(SetAnimationNextScene.OffPopup)), new AnimationEvent(CloseSeconds, nameof(SetAnimationNextScene.WhenCloseLoadScenePlay))]);
        // The transition without a source state lets isClose interrupt whichever state is playing.
        // Open needs no condition to reach Opened: its exit time of 1 means the clip has played
        // through once.
        return new AnimatorController("Closed",
            [new AnimatorState("Closed", closed), new AnimatorState("Open", open), new AnimatorState("Opened", opened), new AnimatorState("Close", close)],
            [
                new AnimatorTransition(null, "Close", [new AnimatorCondition("isClose", ConditionMode.If)]),
                new AnimatorTransition("Closed", "Open", [new AnimatorCondition("isSelectMap", ConditionMode.If)]),
                new AnimatorTransition("Open", "Opened", [], 1f),
            ]);
    }

    /// <summary>The target marker: it bobs over its map, pulses red over a difficult one, and jumps when its map is chosen.</summary>
    public static GameObject Marker(Transform parent)
    {
        // The clips animate only the Pin child, which leaves this root free to be placed over a
        // map.
        var marker = SceneKit.Obj("Target", parent, 0, 0);
        SceneKit.Picture("Pin", marker.transform, 0, PinY, "ui.map.target", 15, new Vector2(0.44f, PinHeight));
        var animator = marker.AddComponent<Animator>();
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        // Set before the controller is attached, because a false value would send Normal straight
        // on to Difficult.
        animator.SetBool("isTargetNormal", true);
        animator.enabled = false;
        // Green and blue are keyed to 1 to clear the tint when Difficult is left in mid-pulse, for
        // example at 0.45 and 0.35.
        var normal = new AnimationClip("Normal", 0.9f, true,
            [Key("Pin", AnimatedProperty.PositionY, (0, PinY), (0.45f, PinBobY), (0.9f, PinY)), Key("Pin", AnimatedProperty.ColorG, (0, 1)), Key("Pin", AnimatedProperty.ColorB, (0, 1))]);
        // Lowering green and blue while red stays gives the red pulse. The bob peaks at 0.4, under
        // PinBobY, so MarkerReach still holds.
        var difficult = new AnimationClip("Difficult", 0.6f, true,
        [
            Key("Pin", AnimatedProperty.PositionY, (0, PinY), (0.3f, 0.4f), (0.6f, PinY)),
            Key("Pin", AnimatedProperty.ColorG, (0, 1), (0.3f, 0.45f), (0.6f, 1)),
            Key("Pin", AnimatedProperty.ColorB, (0, 1), (0.3f, 0.35f), (0.6f, 1)),
        ]);
        // Ends at scale 1.25 rather than 1, and no transition starts from Click, so the pin stays
        // enlarged.
        var click = new AnimationClip("Click", 0.3f, false,
        [
            Key("Pin", AnimatedProperty.ScaleX, (0, 1), (0.15f, 1.5f), (0.3f, 1.25f)),
            Key("Pin", AnimatedProperty.ScaleY, (0, 1), (0.15f, 1.5f), (0.3f, 1.25f)),
        ]);
        animator.controller = new AnimatorController("Normal",
            [new AnimatorState("Normal", normal), new AnimatorState("Difficult", difficult), new AnimatorState("Click", click)],
            [
                new AnimatorTransition(null, "Click", [new AnimatorCondition("isClicktarget", ConditionMode.If)]),
                new AnimatorTransition("Normal", "Difficult", [new AnimatorCondition("isTargetNormal", ConditionMode.IfNot)]),
                new AnimatorTransition("Difficult", "Normal", [new AnimatorCondition("isTargetNormal", ConditionMode.If)]),
            ]);
        return marker;
    }

    /// <summary>
    /// Each key is a time in seconds and a value; for Active, 0 is off and 1 is on.
    /// </summary>
    private static AnimationCurve Key(string path, AnimatedProperty property, params (float t, float v)[] keys) =>
        new(path, property, keys.Select(k => new Keyframe(k.t, k.v)).ToArray());
}

using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Sound;
using L = Valdrune.Game.Scenes.Menu.MenuBoardLayout;

namespace Valdrune.Game.Scenes.Menu;

/// <summary>
/// "Menu": a map board per difficulty seen through a gold-trimmed band, the bars above and below it, the
/// target marker, the bonus-map icons, the pop-ups, the menu's sound, and the behaviours that dress the
/// board, scroll it and dispatch touches.
/// </summary>
public static class MenuScene
{
    public const string Name = "Menu";
    /// <summary>Maps whose target marker pulses red: the hardest step of each stretch of land.</summary>
    public static readonly int[] DifficultMaps = [10, 20, 30, 40, 50, 60, 70, 80, 88];
    /// <summary>The ten places of the bonus icon: beside these maps, in the order the unlocked maps reach them.</summary>
    public static readonly int[] BonusBeside = [3, 6, 9, 11, 14, 19, 22, 25, 28, 33];

    /// <summary>The mission message's line, just above the band of maps.</summary>
    public const float MissionY = L.BandY + L.BandHeight / 2 - 0.1f;

    public static void Build()
    {
        var view = SceneKit.MainCamera(new Color(0.06f, 0.08f, 0.12f));
        var root = SceneKit.Obj("MenuRoot", null, 0, 0);
        Sound(root.transform);
        var boards = SceneKit.Obj("Boards", root.transform, 0, 0);
        // The land is laid only under the board on show: another difficulty is only ever shown after a reload.
        var shown = GameData.GetLevelMap();
        var selectMap = new SelectMap
        {
            mapNormal = MenuBoardFactory.Create("MapNormal", boards.transform, GameState.CountMap, 11, shown == EnumLevelMap.normal),
            mapHard = MenuBoardFactory.Create("MapHard", boards.transform, GameState.CountMap, 22, shown == EnumLevelMap.hard),
            mapVeryHard = MenuBoardFactory.Create("MapVeryHard", boards.transform, GameState.CountMap, 33, shown == EnumLevelMap.veryHard),
        };
        foreach (var b in new[] { selectMap.mapNormal, selectMap.mapHard, selectMap.mapVeryHard }) b.SetActive(false);
        boards.SetActive(false);

        var swipe = Swipe(root.transform);
        var marker = MenuFrameFactory.Marker(root.transform);
        var bonus = Bonus(root.transform);
        var display = SceneKit.Obj("PositionDisplayTarget", root.transform, L.TargetScreenX, 0);

        var controller = SceneKit.Obj("ControllerSeneBegin", root.transform, 0, 0);
        controller.SetActive(false);
        var dress = controller.AddComponent<ControllerSeneBegin>();
        dress.selectMap = selectMap;
        dress.swipe = swipe;
        dress.objectTarget = marker;
        dress.positionDisplayTarget = display.transform;
        dress.lis_MapDifficle = DifficultMaps.ToList();
        dress.spriteMapTarget = SceneAssets.Sprite("ui.map.button.target");
        dress.spriteStar = Enumerable.Range(1, 5).Select(s => SceneAssets.Sprite("ui.map.stars." + s)).ToArray();
        dress.spr_MapFinish = new SpriteMapFinish
        {
            spr_FinishNormal = SceneAssets.Sprite("ui.map.button.normal"),
            spr_FinishHard = SceneAssets.Sprite("ui.map.button.hard"),
            spr_FinishVeryHard = SceneAssets.Sprite("ui.map.button.veryhard"),
        };
        dress.mapBonus = bonus;
        dress.pre_ObjFace = Portrait(root.transform, false);
        dress.pre_ObjFaceHanging = Portrait(root.transform, true);
        PortraitRoom(dress);
        controller.SetActive(true);

        var frame = MenuFrameFactory.Create(root.transform);
        var bars = SceneKit.Obj("Bars", root.transform, 0, 0);
        MenuBarsFactory.Top(bars.transform, view);
        var levels = MenuBarsFactory.Bottom(bars.transform, view, out var brackFen);
        Dispatcher(root.transform, view, frame, marker, levels, brackFen, swipe);
        PobupFactory.Place(new Vector3(0, MissionY, 0));
        BattleInterfaceFactory.Notice(root.transform);
    }

    private static void Sound(Transform root)
    {
        var go = SceneKit.Obj("SoundSceneBegin", root, 0, 0);
        go.SetActive(false);
        var sound = go.AddComponent<SoundSceneBegin>();
        sound.sourceSingle = SceneKit.Obj("Single", go.transform, 0, 0).AddComponent<Engine.Audio.AudioSource>();
        sound.sourceMusic = SceneKit.Obj("Music", go.transform, 0, 0).AddComponent<Engine.Audio.AudioSource>();
        sound.sourceMusic.loop = true;
        var music = go.AddComponent<MusicWhenReady>();
        music.sound = sound;
        music.tracks = ClipNames.MenuMusic.ToArray();
        go.SetActive(true);
    }

    /// <summary>The scroller with its limits: soft where the board comes to rest, hard a stretch beyond.</summary>
    private static SwipeMap1 Swipe(Transform root)
    {
        var go = SceneKit.Obj("SwipeMap", root, 0, 0);
        var swipe = go.AddComponent<SwipeMap1>();
        var left = L.SoftLeft(GameState.CountMap);
        swipe.posMoveRight = SceneKit.Obj("PosMoveRight", go.transform, L.SoftRight, 0).transform;
        swipe.posMoveLeft = SceneKit.Obj("PosMoveLeft", go.transform, left, 0).transform;
        swipe.posAnchorRight = SceneKit.Obj("PosAnchorRight", go.transform, L.SoftRight + L.Stretch, 0).transform;
        swipe.posAnchorLeft = SceneKit.Obj("PosAnchorLeft", go.transform, left - L.Stretch, 0).transform;
        return swipe;
    }

    /// <summary>The ten places, and one icon per difficulty waiting hidden until the controller places it.</summary>
    private static MapBonus Bonus(Transform root)
    {
        var places = SceneKit.Obj("BonusPlaces", root, 0, 0);
        foreach (var map in BonusBeside)
        {
            var a = L.MapPlace(map);
            var b = L.MapPlace(map + 1);
            var side = (a.Y + b.Y) / 2 > L.BandY ? -0.95f : 0.95f;
            SceneKit.Obj("Place" + map, places.transform, (a.X + b.X) / 2, (a.Y + b.Y) / 2 + side);
        }
        GameObject Icon(string tint)
        {
            var go = SceneKit.Picture("MapBonus", places.transform, 0, 0, "ui.map.bonus", 12, new Vector2(0.6f, 0.56f)).gameObject;
            go.AddComponent<Engine.Physics.CircleCollider2D>().radius = 0.3f;
            SceneKit.Label("Text", go.transform, 0, -0.38f, tint, 0.16f, TextAnchor.MiddleCenter, 13).color = new Color(1f, 0.86f, 0.35f);
            go.SetActive(false);
            return go;
        }
        return new MapBonus { objParentPos = places, objMapBonusInNormal = Icon("BONUS x2"), objMapBonusInHard = Icon("BONUS x2"), objMapBonusInVeryHard = Icon("BONUS x2") };
    }

    /// <summary>A portrait's pin: its tip, the ring's middle over it, the name over that (upright; mirrored when hanging).</summary>
    private const float FaceTip = 0.42f, FaceRing = 0.3f, FaceName = 0.58f, FaceNameHeight = 0.13f;
    /// <summary>A hanging portrait's tip sits under the map's stars.</summary>
    private const float HangingTip = -0.63f;
    /// <summary>What portraits keep between themselves and the bars.</summary>
    private const float FaceClearance = 0.04f;

    /// <summary>
    /// A friend's portrait on a map, child 0 the picture, child 1 the name: upright above the map, or hanging
    /// under its stars with the pin turned up.
    /// </summary>
    private static GameObject Portrait(Transform root, bool hanging)
    {
        var face = SceneKit.Obj("ObjFace", root, 0, 0);
        var tip = hanging ? HangingTip : FaceTip;
        var up = hanging ? -1 : 1;
        // The picture sits in the frame's ring, over its dark middle.
        SceneKit.Picture("Picture", face.transform, 0, tip + up * FaceRing, "ui.flash", 15, new Vector2(0.3f, 0.3f));
        SceneKit.Label("Name", face.transform, 0, tip + up * FaceName, "", FaceNameHeight, TextAnchor.MiddleCenter, 16);
        var frame = SceneKit.Picture("Frame", face.transform, 0, tip, "ui.map.portrait", 14, new Vector2(0.44f, 0.5f));
        if (hanging) frame.transform.localAngle = 180;
        face.SetActive(false);
        return face;
    }

    /// <summary>Upright portraits stay under the top bar, hanging ones over the swipe hint, and neither covers the target marker.</summary>
    private static void PortraitRoom(ControllerSeneBegin dress)
    {
        dress.faceUprightMaxY = MenuBarsFactory.TopFoot - FaceClearance - (FaceTip + FaceName + FaceNameHeight / 2);
        dress.faceHangingMinY = MenuBarsFactory.HintTop + FaceClearance - (HangingTip - FaceName - FaceNameHeight / 2);
        dress.faceOverMarker = MenuFrameFactory.MarkerReach - FaceTip;
    }

    /// <summary>The timed gift, the daily gift and the shop, each behind its service button.</summary>
    private static void Rewards(Transform root, Transform popups, ButtonSceneBegin buttons)
    {
        var services = root.Find("Bars/BottomRight")!;
        MenuGiftFactory.TimedGift(services.Find(NameButtonFaceSceneBegin.btnGift)!.gameObject, buttons.objHack!);
        MenuGiftFactory.ShortenVideo(buttons.textDegreaseTime!, buttons);
        MenuGiftFactory.Daily(popups, services.Find(MenuGiftFactory.DailyButton)!.gameObject);
        MenuShopFactory.Create(popups);
        MenuOnlineFactory.Create(popups, root.Find("Bars/TopLeft")!, services);
        services.Find(NameButtonFaceSceneBegin.btnShop)!.gameObject.SetActive(true);
        BattleInterfaceFactory.Notice(popups, 1.4f);
    }

    private static void Dispatcher(Transform root, Camera view, Engine.Animation.Animator frame, GameObject marker, BtnChooseLevelMap levels, GameObject brackFen, SwipeMap1 swipe)
    {
        var popups = SceneKit.Obj("Popups", root, 0, 0);
        var go = SceneKit.Obj("ButtonSceneBegin", root, 0, 0);
        go.SetActive(false);
        var buttons = go.AddComponent<ButtonSceneBegin>();
        buttons.cameraView = view;
        buttons.SelectMap_ = frame;
        buttons.target = marker;
        buttons.btnChooseLevelMap = levels;
        buttons.objIconBrackFen = brackFen;
        buttons.pobUp = MenuPopupFactory.Quit(popups.transform);
        buttons.boardGift = MenuPopupFactory.Gift(popups.transform, out var textGift, out var textGiftEven, out var textDegreaseTime);
        buttons.textGift = textGift;
        buttons.textGiftEven = textGiftEven;
        buttons.textDegreaseTime = textDegreaseTime;
        buttons.objHack = MenuPopupFactory.ClockWarning(popups.transform);
        buttons.posAppearPobUp = MenuPopupFactory.Appear;
        buttons.posEnablePobUp = MenuPopupFactory.Parked;
        buttons.clipButton = SceneAssets.Clip(ClipNames.Button);
        Rewards(root, popups.transform, buttons);
        var keys = go.AddComponent<MenuKeys>();
        keys.swipe = swipe;
        keys.buttons = buttons;
        go.AddComponent<CheckClickPobup>().arrCameraCheck = [view];
        go.SetActive(true);
    }
}

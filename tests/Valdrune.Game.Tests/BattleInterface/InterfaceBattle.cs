using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.Guns;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>
/// The shipped battle scene with its buttons and camera on a headless screen of a chosen size, the map
/// board as "Menu", and touches on the real buttons at their screen positions. Statics start as in a fresh process.
/// </summary>
public sealed class InterfaceBattle : IDisposable
{
    public readonly BattleHost battle = new();

    /// <summary>
    /// With every scene of the game, or only those <paramref name="scenes"/> registers. The profile has done the first
    /// map's tutorial unless <paramref name="tutorial"/> asks for a fresh one.
    /// </summary>
    public InterfaceBattle(int width = 854, int height = 480, Action<SceneRegistry>? scenes = null, bool tutorial = false)
    {
        ClearStatics();
        if (!tutorial) battle.host.prefs.SetInt(Tutorial.KeyTutorial, 0);
        ((HeadlessPlatform)battle.host.platform).screenSize = (width, height);
        (scenes ?? GameScenes.Register)(battle.host.scenes);
    }

    public InjectedInput input => battle.input;
    public ButtonGame game => ButtonGame.Instance!;
    public GameController controller => GameController.instan!;
    public Camera battleCamera => GameObject.Find("CameraZoomMove")!.GetComponent<Camera>()!;

    public static void ClearStatics()
    {
        GameStatics.Clear();
        GunRig.ClearGunStatics();
        BattleHost.ClearStatics();
        ButtonGame.Instance = null;
        ButtonGame.isClickWave = false;
        UiGame.instan = null;
        ZoomCamera.instan = null;
        CameraController.instan = null;
        InternetNotice.Instance = null;
        BattleServices.Reset();
        OnlineServices.Reset();
    }

    /// <summary>Loads the battle on <paramref name="map"/> and runs its first frame.</summary>
    public GameController Play(int map)
    {
        GamePlayScene.SetMap(map);
        battle.host.LoadSceneNow(GamePlayScene.Name);
        battle.Step();
        return controller;
    }

    public void Step(int frames = 1) => battle.Step(frames);
    public void Seconds(float seconds) => battle.Seconds(seconds);

    /// <summary>The screen point of a scene object as the camera that shows it sees it.</summary>
    public static Vector2 ScreenOf(Transform t) => BattleScreen.ScreenOf(t);

    /// <summary>The camera whose region holds <paramref name="t"/>: the buy plates', the HUD's, the battlefield's or the menu's.</summary>
    public static Camera ViewOf(Transform t) => BattleScreen.ViewOf(t)!;

    public Vector2 ScreenOf(string objectName) => ScreenOf(Find(objectName));

    public static Transform Find(string objectName) => GameObject.Find(objectName)?.transform ?? throw new Xunit.Sdk.XunitException($"no object '{objectName}'");

    public Vector2 ScreenOfWorld(Vector3 world) => BattleScreen.ScreenOfWorld(world);

    /// <summary>Finger 0 down for one frame, then up for one.</summary>
    public void Tap(Vector2 screen)
    {
        input.Touch(0, screen);
        Step();
        input.Release(0);
        Step();
    }

    public void Tap(string objectName) => Tap(ScreenOf(objectName));

    /// <summary>A purchase by touch: down on the plate, across to the land spot over a few frames, up, and the gun's first frame.</summary>
    public void Drag(string plate, Vector3 to, int frames = 6) => Drag(ScreenOf(plate), ScreenOfWorld(to), frames);

    /// <summary>A drag between two screen points, ending with the dropped object's first frame.</summary>
    public void Drag(Vector2 from, Vector2 target, int frames = 6)
    {
        input.Touch(0, from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            input.Touch(0, Vector2.Lerp(from, target, i / (float)frames));
            Step();
        }
        input.Release(0);
        // The placed gun runs its first frame (and pays) in the frame after the drop.
        Step(2);
    }

    public Vector3 Spot(int i) => controller.enemyMoveControllerScript!.landPutFireCracker[i].transform.position;

    public void Dispose()
    {
        ClearStatics();
        battle.Dispose();
    }
}

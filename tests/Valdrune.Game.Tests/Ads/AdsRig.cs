using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Ads;

/// <summary>
/// The first scene's services on a headless host with the shipped battle and map list behind them, as the
/// game starts: the bootstrap opens the scene asked for. Touches go to the offer board and the reel through
/// their own cameras.
/// </summary>
public sealed class AdsRig : IDisposable
{
    public readonly InterfaceBattle ui;

    public AdsRig(bool adsOn = true, string next = "Menu", int map = 1, bool testMode = false)
    {
        ClearStatics();
        AdSettings.testMode = testMode;
        ui = new InterfaceBattle();
        GamePlayScene.SetMap(map);
        AdSettings.forced = adsOn;
        BootstrapScene.next = next;
        ui.battle.host.LoadSceneNow(BootstrapScene.Name);
        ui.Step(2);
    }

    public AdColonyControllerB gateway => AdColonyControllerB.Instance!;
    public BoardShowVideo board => gateway.boardShowVideo!;
    public RewardedReel reel => GameObject.Find("ReelNetwork")!.GetComponent<ReelNetwork>()!.reel!;
    public InterstitialCard card => GameObject.Find("ReelNetwork")!.GetComponent<ReelNetwork>()!.card!;

    public static void ClearStatics()
    {
        AdColonyControllerB.Instance = null;
        AdColonyControllerB.timeLoadVideo = 100;
        BoardShowVideo.isBoarVideoOn = false;
        GoogleMobileAdsScript.Instance = null;
        AdMobClass.instan = null;
        CloseShowIntertitial.instan = null;
        VideoToGetHeart.instan = null;
        AdSettings.forced = null;
        AdSettings.testMode = false;
        AdCover.Forget();
        BootstrapScene.next = MenuScene.Name;
        OnlineServices.Reset();
    }

    public void Step(int frames = 1) => ui.Step(frames);
    public void Seconds(float seconds) => ui.Seconds(seconds);

    /// <summary>Runs until the timed offers are allowed and a video is loaded (the battle's video guide paces the first one 100 s after its start).</summary>
    public void UntilVideoOffered() => ui.battle.RunUntilTrue(() => gateway.IsLoadVideoAdcolony(), 7500);

    /// <summary>A tap on an object of the board or the reel, through the camera above it.</summary>
    public void TapOn(GameObject target, string cameraName)
    {
        var view = GameObject.Find(cameraName)!.GetComponent<Engine.Rendering.Camera>()!;
        var s = view.WorldToScreenPoint(target.transform.position);
        ui.Tap(new Vector2(s.X, s.Y));
    }

    public void Yes() => TapOn(board.objBtnYes!, "CameraBoardVideo");
    public void No() => TapOn(board.objBtnNo!, "CameraBoardVideo");
    public void CloseReel() => TapOn(reel.buttonClose!.gameObject, "CameraReel");

    /// <summary>The reel to its end and the frames that deliver its result.</summary>
    public void WatchToTheEnd()
    {
        ui.battle.RunUntilTrue(() => !reel.isPlaying, (int)(reel.seconds * 50) + 10);
        Step(3);
    }

    public void Dispose()
    {
        ClearStatics();
        ui.Dispose();
    }
}

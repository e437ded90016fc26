using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.DebugOverlays;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>The first scene: it makes the kept services, and its bootstrap then opens the next scene ("Menu" unless told otherwise).</summary>
public static class BootstrapScene
{
    public const string Name = "Bootstrap";

    /// <summary>The scene the bootstrap opens; a start straight into a battle or a named scene sets it.</summary>
    public static string next = MenuScene.Name;

    public static void Build()
    {
        // First, so the viewers list what the rest of the start-up logs.
        DebugOverlay.Create();
        AdsFactory.Create(AdSettings.IsOn());
        var device = new GameObject("Device");
        device.AddComponent<FrameRateSettings>();
        device.AddComponent<GraphicsAutoQualityLevel>();
        device.AddComponent<Util.FullscreenKeys>();
        EngineObject.DontDestroyOnLoad(device);
        var bootstrap = new GameObject("AdMobClass").AddComponent<AdMobClass>();
        bootstrap.leaderBoardID = "valdrune2-highest-map";
        bootstrap.sceneNext = next;
    }
}

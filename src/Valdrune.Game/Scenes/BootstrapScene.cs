using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Util;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Online;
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
        GoogleServices.service ??= new LocalPlayGamesService(EngineHost.Current.options.dataFolder);
        new GameObject("GoogleServices").AddComponent<GoogleServices>();
        // The social network of this machine exists only where a friends file describes it.
        var data = EngineHost.Current.options.dataFolder;
        if (BattleServices.social is OfflineServices && FriendsFile.Read(data) != null) BattleServices.social = new LocalSocialNetwork(data);
        new GameObject("FirebaseDatabaseManager").AddComponent<FirebaseDatabaseManager>();
        var bootstrap = new GameObject("AdMobClass").AddComponent<AdMobClass>();
        bootstrap.leaderBoardID = "valdrune2-highest-map";
        bootstrap.sceneNext = next;
        // A login the network remembers from an earlier run sends the score, which brings the player's name and picture.
        if (BattleServices.social is LocalSocialNetwork { isLoggedIn: true }) bootstrap.SubmitFace();
    }
}

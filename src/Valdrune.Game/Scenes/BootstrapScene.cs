using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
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
        AdsFactory.Create(AdSettings.IsOn());
        var bootstrap = new GameObject("AdMobClass").AddComponent<AdMobClass>();
        bootstrap.leaderBoardID = "valdrune2-highest-map";
        bootstrap.sceneNext = next;
    }
}

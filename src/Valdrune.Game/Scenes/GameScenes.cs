using Valdrune.Engine.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Scenes;

/// <summary>Every scene of the game in build order, so each way between them leads somewhere.</summary>
public static class GameScenes
{
    public static void Register(SceneRegistry scenes)
    {
        scenes.Register(BootstrapScene.Name, BootstrapScene.Build);
        scenes.Register(MenuScene.Name, MenuScene.Build);
        scenes.Register(LoadingScene.Name, LoadingScene.Build);
        scenes.Register(GamePlayScene.Name, GamePlayScene.Build);
        scenes.Register(OutroScene.Name, OutroScene.Build);
    }
}

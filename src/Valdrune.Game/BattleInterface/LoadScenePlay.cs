using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.BattleInterface;

/// <summary>The loading screen's only job: go on to the battle as soon as it runs.</summary>
public sealed class LoadScenePlay : Behaviour
{
    protected override void Start() => SceneManager.LoadScene(GamePlayScene.Name);
}

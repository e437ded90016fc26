using Valdrune.Engine.Core;

namespace Valdrune.Game.Menu;

/// <summary>The closing screen runs in slow motion; its credits and skip button step per frame, so only timed effects slow down.</summary>
public sealed class OutTro : Behaviour
{
    public const string SceneName = "SceneOutro";
    public float timeScale = 0.1f;

    protected override void Start() => Time.timeScale = timeScale;
}

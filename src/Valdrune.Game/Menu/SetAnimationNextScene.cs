using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

/// <summary>
/// The map board frame's animation events, called by name from its key frames: the opening has finished (map
/// taps count from then on), the pop-up point, and the end of the closing, which changes scene. The mission message joins the
/// opening and the pop-up point when the missions exist.
/// </summary>
public sealed class SetAnimationNextScene : Behaviour
{
    /// <summary>Where a chosen map leads. The battle loads straight away until a loading scene stands between.</summary>
    public const string SceneAfterChosenMap = "GamePlay";

    public static SetAnimationNextScene? instan;

    /// <summary>The opening animation has finished.</summary>
    [NotCopied] public bool isSelectMap;
    /// <summary>Runs when the board's pop-up point is reached.</summary>
    [NotCopied] public Action? acWhenSelectMap;

    protected override void Start()
    {
        if (instan == null) instan = this;
    }

    public void FinishAnimationSelectMap() => isSelectMap = true;

    public void OnPopUp()
    {
        Debug.Log("OnPopUp acWhenSelectMap: " + (acWhenSelectMap?.Method.Name ?? ""));
        GameData.isSetSelectLevelMap = false;
        acWhenSelectMap?.Invoke();
    }

    /// <summary>A difficulty change reloads the menu; a chosen map goes on to the battle.</summary>
    public void WhenCloseLoadScenePlay() => SceneManager.LoadScene(GameData.isSetSelectLevelMap ? "Menu" : SceneAfterChosenMap);
}

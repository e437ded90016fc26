using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

/// <summary>
/// The map board frame's animation events, called by name from its key frames: the opening has finished (map
/// taps count from then on, and the mission message is chosen), the pop-up point, and the end of the closing,
/// which changes scene. A failing pop-up never stops the animation.
/// </summary>
public sealed class SetAnimationNextScene : Behaviour
{
    /// <summary>Where a chosen map leads: the loading screen, which goes on to the battle.</summary>
    public const string SceneAfterChosenMap = LoadScenePlay.SceneName;

    public static SetAnimationNextScene? instan;

    /// <summary>The opening animation has finished.</summary>
    [NotCopied] public bool isSelectMap;
    /// <summary>Runs when the board's pop-up point is reached.</summary>
    [NotCopied] public Action? acWhenSelectMap;

    protected override void Start()
    {
        if (instan == null) instan = this;
    }

    public void FinishAnimationSelectMap()
    {
        isSelectMap = true;
        Guarded(p => p.DisplayPobupMission());
    }

    public void OffPopup() => Guarded(p => p.OffPobopUp());

    public void OnPopUp()
    {
        Debug.Log("OnPopUp acWhenSelectMap: " + (acWhenSelectMap?.Method.Name ?? ""));
        GameData.isSetSelectLevelMap = false;
        acWhenSelectMap?.Invoke();
        // An empty plate says nothing: before its first text the message waits for the opening's end.
        Guarded(p =>
        {
            if (p.textMission is { text.Length: > 0 }) p.OnPobopUp();
        });
    }

    /// <summary>A difficulty change reloads the menu; a chosen map goes on to the battle.</summary>
    public void WhenCloseLoadScenePlay() => SceneManager.LoadScene(GameData.isSetSelectLevelMap ? "Menu" : SceneAfterChosenMap);

    private static void Guarded(Action<Pobup> call)
    {
        try
        {
            if (Pobup.Instance is { } pobup) call(pobup);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Mission pop-up: " + e.Message);
        }
    }
}

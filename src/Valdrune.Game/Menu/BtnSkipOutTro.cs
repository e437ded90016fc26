using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Menu;

/// <summary>The outro's skip button: one tap closes the curtain and, 1.68 s of real time later, goes back to the menu.</summary>
public sealed class BtnSkipOutTro : Behaviour
{
    public const float CurtainSeconds = 1.68f;
    private const float TapLimit = 0.01f;

    [NotCopied] public bool isClick = true;
    public GameObject? wellcomClose;
    [NotCopied] public Vector3 mouseDown;

    protected override void Update()
    {
        if (!isClick) return;
        var view = Camera.main;
        if (view == null) return;
        var m = Input.mousePosition;
        var screen = new Vector3(m.X, m.Y, 0);
        if (Input.GetMouseButtonDown(0)) mouseDown = view.ScreenToWorldPoint(screen);
        if (!Input.GetMouseButtonUp(0)) return;
        var d = view.ScreenToWorldPoint(screen) - mouseDown;
        if (new Vector2(d.X, d.Y).Length() >= TapLimit) return;
        if (view.HitAtScreenPoint(new Vector2(m.X, m.Y)).collider?.gameObject != gameObject) return;
        isClick = false;
        StartCoroutine(LoadSceneMenu(MenuScene.Name));
    }

    /// <summary>Curtain, then the menu (any other name reloads this scene); the time scale is back to 1 in every case.</summary>
    public IEnumerator LoadSceneMenu(string nameScene)
    {
        if (wellcomClose != null && !wellcomClose.activeSelf)
        {
            wellcomClose.SetActive(true);
            yield return new WaitForSecondsRealtime(CurtainSeconds);
            var loading = nameScene == MenuScene.Name ? SceneManager.LoadScene(nameScene) : SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
            // Nowhere to go: the curtain lifts and the button answers again.
            if (!loading)
            {
                wellcomClose.SetActive(false);
                isClick = true;
            }
        }
        Time.timeScale = 1f;
    }
}

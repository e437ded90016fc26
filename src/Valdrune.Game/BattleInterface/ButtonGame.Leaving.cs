using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.BattleInterface;

// Leaving the battle behind the curtain, and the screenshot flash.
public sealed partial class ButtonGame
{
    // ---- Leaving, curtain, screenshot ----

    public void OffObjPictureWatchVieo() => objWatchVideoWhenReplay?.SetActive(false);

    /// <summary>Back to the menu; leaving an unfinished battle from the settings board counts for the missions.</summary>
    public void ButtonBack()
    {
        BattleServices.ads.SkipInterstitialOnLeave();
        Click();
        ButtonSceneBegin.isBackFromGamePlay = true;
        if (isSetting && !GameController.isEndGame) Pobup.RecordResult(Pobup.mapNotMax);
        StartCoroutine(LoadSceneMenu(MenuScene.Name));
    }

    private bool IsCurtainShown() => wellcomClose != null && wellcomClose.activeSelf;

    /// <summary>
    /// An interstitial first, unless the player left by the back button, and the way out waits until it is
    /// closed; then the curtain, 1.68 s of real time, then the scene: "Menu" and "SceneOutro" by name, anything
    /// else reloads the battle. A second request while the curtain is down loads nothing; a refused load lifts it again.
    /// </summary>
    public IEnumerator LoadSceneMenu(string nameScene)
    {
        if (wellcomClose != null && !wellcomClose.activeSelf)
        {
            CloseShowIntertitial.instan?.ShowIntertitial();
            while (AdCover.isOn) yield return null;
            wellcomClose.SetActive(true);
            yield return new WaitForSecondsRealtime(CurtainSeconds);
            var loading = nameScene is MenuScene.Name or OutTro.SceneName
                ? SceneManager.LoadScene(nameScene)
                : SceneManager.LoadScene(SceneManager.GetActiveScene().buildIndex);
            // A scene that is not there: the curtain lifts and the battle's ways out answer again.
            if (!loading) wellcomClose.SetActive(false);
        }
        Time.timeScale = 1f;
        yield return null;
    }

    public void StartScreenShot() => StartCoroutine(UploadPNG());

    /// <summary>A camera shutter and a white flash up to 0.6 and back, then the capture is shared.</summary>
    private IEnumerator UploadPNG()
    {
        yield return WaitForEndOfFrame.instance;
        SoundManager.Instance?.PlaySingle(clipTakeScreenShot);
        var flash = obj_WhenScreenShot?.GetComponent<SpriteRenderer>();
        if (flash == null) yield break;
        flash.gameObject.SetActive(true);
        flash.color = new Color(1, 1, 1, 0.2f);
        var step = 0.2f;
        while (true)
        {
            yield return null;
            if (flash.color.a <= 0)
            {
                flash.gameObject.SetActive(false);
                BattleServices.sharing.OnShareTextWithImage();
                yield break;
            }
            var a = flash.color.a + step;
            flash.color = flash.color with { a = a };
            if (a > 0.6f - step) step = -0.2f;
        }
    }
}

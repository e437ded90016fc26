using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;

namespace Valdrune.Game.BattleInterface;

// The wave button, the owned pause, fast-forward, the settings board and slow motion while dragging.
public sealed partial class ButtonGame
{
    // ---- Waves ----

    public void ButtonWave()
    {
        if (isShopOn || GameController.isEndGame) return;
        isClickWave = true;
        SoundManager.Instance?.PlaySingle(clipNextWave);
        if (ClickWaveCount != 0) controller?.CallNextWave();
        else
        {
            CallFireCreackerFly();
            controller?.enemyMoveControllerScript?.CallWave(0f);
        }
        ClickWaveCount += 1;
        TextureButtonWaveOnOff("Off");
    }

    /// <summary>The first gun of the battle was placed: the strikes start charging unless a wave was already called.</summary>
    public void CallFly()
    {
        if (ClickWaveCount != 0) return;
        ClickWaveCount = 1;
        CallFireCreackerFly();
    }

    /// <summary>"On" shows the ready wave button and lets it be touched; anything else greys it and takes its touch box away.</summary>
    public void TextureButtonWaveOnOff(string type)
    {
        if (buttonWave == null) return;
        var on = type == "On";
        var textures = textureUIButton;
        if (buttonWave.image != null) buttonWave.image.sprite = on ? textures.textureUIButtonDefault.buttonNewWaveOn : textures.textureUIButtonClicked.buttonNewWaveOff;
        var box = buttonWave.GetComponent<Collider2D>();
        if (box != null) box.enabled = on;
    }

    // ---- Pause and speed ----

    /// <summary>
    /// The first owner to stop game time owns the pause and only the same owner restarts it; a request by any
    /// other owner meanwhile is dropped.
    /// </summary>
    public void PauseGame(string pauseType)
    {
        if (typePauseOld != null && pauseType != typePauseOld) return;
        typePauseOld = typePauseOld == pauseType ? null : pauseType;
        if (Time.timeScale >= 0.1f)
        {
            obj_BtnScreenShot?.SetActive(true);
            timeOld = Time.timeScale;
            Time.timeScale = 0f;
            SoundManager.Instance?.StopAllSoundLoop();
        }
        else
        {
            obj_BtnScreenShot?.SetActive(false);
            Time.timeScale = timeOld;
        }
    }

    public void ButtonPause()
    {
        if (BoardShowVideo.isBoarVideoOn || isSetting || isShopOn || GameController.isEndGame || VideoToGetHeart.instan?.isPobupOn == true) return;
        Click();
        var pictures = textureUIButton;
        if (Time.timeScale >= 0.1f)
        {
            SetPicture(buttonPause, pictures.textureUIButtonClicked.buttonPauseOff);
            isPause = false;
        }
        else
        {
            SetPicture(buttonPause, pictures.textureUIButtonDefault.buttonPauseOn);
            isPause = true;
        }
        PauseGame(PauseType.buttonPause);
    }

    /// <summary>1× and 2×; only while the game runs and is not held by the pause button.</summary>
    public void ButtonFaster()
    {
        var spawner = controller?.enemyMoveControllerScript ?? EnemyMoveController.Instance;
        if (isShopOn || GameController.isEndGame || !isPause || spawner == null || !spawner.isTestTimeScale) return;
        Click();
        if (Time.timeScale < 0.1f) return;
        timeScaleFaster = timeScaleFaster == 1f ? 2f : 1f;
        var pictures = textureUIButton;
        SetPicture(buttonFaster, timeScaleFaster == 2f ? pictures.textureUIButtonClicked.buttonFaster2x : pictures.textureUIButtonDefault.buttonFaster1x);
        Time.timeScale = timeScaleFaster;
    }

    /// <summary>Opens or closes the settings board, which pauses the game under its own name (or under the name that opened it).</summary>
    public void ButtonSetting()
    {
        if (!CanToggleSetting()) return;
        Click();
        ToggleSetting(isSetting ? settingOwner : PauseType.buttonSetting);
    }

    private bool CanToggleSetting()
    {
        if (isPauseGameToAddHeart || BoardShowVideo.isBoarVideoOn || Btn_ShowBoardInformation.isInformationShown || isShopOn) return false;
        if (controller == null || controller.isTutoItem6 || (mapIndex == 1 && isTutorial)) return false;
        // The first map's opening hint holds nothing, so the board (and its tutorial switch) opens over it; a gun prompt holds the battle.
        var handFree = controller.isOffHand || Tutorial.instan is { isAddFireCracker: false };
        return !GameController.isEndGame && isPause && handFree;
    }

    private void ToggleSetting(string owner)
    {
        settingOwner = owner;
        isSetting = !isSetting;
        var pictures = textureUIButton;
        SetPicture(buttonSetting, isSetting ? pictures.textureUIButtonClicked.buttonSettingOff : pictures.textureUIButtonDefault.buttonSettingOn);
        controller!.PauseGameToSetting();
        PauseGame(owner);
    }

    /// <summary>
    /// The window lost the focus: a running battle stops under its own pause owner and shows the settings board;
    /// it goes on only when the player closes the board. A battle already held by anyone is left as it is.
    /// </summary>
    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus || isSetting || typePauseOld != null || Time.timeScale < 0.1f || !CanToggleSetting()) return;
        ToggleSetting(PauseType.focusLost);
    }

    private static void SetPicture(ClickButton? button, Sprite? picture)
    {
        if (button?.image != null) button.image.sprite = picture;
    }

    /// <summary>Sent to the background: the settings board opens; one already open stays open, so the battle never runs unseen.</summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (paused && !isSetting && !BoardShowVideo.isBoarVideoOn) ButtonSetting();
    }

    /// <summary>Holds the battle while the heart video is offered.</summary>
    public void PauseGameVideoAddHeart()
    {
        if (isSetting) return;
        isPauseGameToAddHeart = !isPauseGameToAddHeart;
        PauseGame(PauseType.pauseWathVideoToAddHeart);
    }

    /// <summary>Slow motion while a new copy is dragged (false), the speed from before on release (true); a paused game is left alone.</summary>
    public void SetTimeScaleWhenPutObj(bool isCheckPutFinish)
    {
        var scale = Time.timeScale;
        if (scale == 0f) return;
        if (!isCheckPutFinish)
        {
            if (scale == timeScalePutCannon) return;
            timeScalePutCannonOld = scale;
            Time.timeScale = timeScalePutCannon;
        }
        else if (scale == timeScalePutCannon) Time.timeScale = timeScalePutCannonOld;
    }
}

/*
 * Turns one press per frame into a battle command. Update first filters out states that block
 * input, such as an ad, the information board or the shop, then handles keys, and passes a fresh
 * press to Press. Press tests the buy buttons' camera before the other camera, and the touched
 * object's name selects the action in BuyByName or ButtonByName. Actions that need the network go
 * through IfOnline or make their own check, and the video ones finish in a callback. Because
 * dispatch rests on names, renaming a scene object without its matching string or table entry
 * silences that button.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.BattleInterface;

// The battle buttons' frame: one touch a frame, matched by the touched object's name, and what the end board's and settings board's buttons do.
public sealed partial class ButtonGame
{
    // ---- Frame dispatch ----

    protected override void Update()
    {
        // An ad over the whole window takes every touch.
        if (Input.touchCount > 1 || isPauseGameToAddHeart || AdCover.isOn) return;
        // This return comes before the keys are read, so neither the back key nor a press reaches
        // the battle behind the information board.
        if (Btn_ShowBoardInformation.isInformationShown)
        {
            MenuButtonParameter.Instance?.SetOnOffObjNote();
            return;
        }
        if (controller != null && controller.isTutoItem6) return;
        var press = Input.GetMouseButtonDown(0);
        if (isShopOn)
        {
            // With the shop open, the screenshot button is the one button handled here, and the
            // return below keeps keys and buy buttons out of reach.
            if (press && Hit(cameraButtonFireCreacker) is { } shot && obj_BtnScreenShot != null && shot.gameObject.name == obj_BtnScreenShot.name)
            {
                Click();
                StartScreenShot();
            }
            return;
        }
        // On map 1 the tutorial holds back keys and touches until isTutoFly is true; on other maps
        // this test lets everything through.
        if (mapIndex == 1 && isTutorial && Tutorial.instan?.isTutoFly != true) return;
        ReadKeys();
        // The gate runs on real time because a pause sets Time.timeScale to 0, and the back key
        // must still be able to close the settings board then. After the battle has ended
        // ButtonSetting refuses, and the block below gives the key to ButtonBack.
        if (Time.realtimeSinceStartup > t1 && Input.GetKey(KeyCode.Escape))
        {
            if (Btn_ShowBoardInformation.isInformationShown) return;
            t1 = Time.realtimeSinceStartup + BackKeyGate;
            ButtonSetting();
        }
        if (GameController.isEndGame)
        {
            // PauseGame hides this button when it restarts time, so the end board switches it on
            // again if it finds it off.
            if (obj_BtnScreenShot != null && !obj_BtnScreenShot.activeSelf) obj_BtnScreenShot.SetActive(true);
            // Once the curtain is down the way out is taken: holding the key does not click on every frame.
            if (Input.GetKey(KeyCode.Escape) && !IsCurtainShown()) ButtonBack();
        }
        if (press) Press();
        // A release with no drag in progress is harmless: the speed is restored only if it still
        // equals timeScalePutCannon.
        if (Input.GetMouseButtonUp(0)) SetTimeScaleWhenPutObj(true);
    }

    private void Press()
    {
        TutoClickVideo.instan?.SetOnTutoButtonSetting();
        hitBuyFireCreacker = HitTest(cameraButtonFireCreacker1);
        // Any hit in the buy view uses up the press, even if BuyByName knows no such name, so a
        // button lying behind it is not triggered as well.
        if (hitBuyFireCreacker.collider is { } buy)
        {
            BuyByName(buy.gameObject.name);
            return;
        }
        var hit = HitTest(cameraButtonFireCreacker);
        var map = Prefs.GetInt("Map", 1);
        // A press that hits nothing while the settings board is open closes it, through the same
        // checks as the settings button.
        if (hit.collider is { } other) ButtonByName(other.gameObject, map);
        else if (!isShopOn && isSetting) ButtonSetting();
    }

    /// <summary>What a touch at the pointer hits through <paramref name="view"/>: only its layers, only inside its viewport.</summary>
    private static RaycastHit2D HitTest(Camera? view)
    {
        // Without a camera the result is an empty hit, which callers treat as a miss.
        if (view == null) return default;
        var p = Input.mousePosition;
        return view.HitAtScreenPoint(new Vector2(p.X, p.Y));
    }

    private static Collider2D? Hit(Camera? view) => HitTest(view).collider;

    private void BuyByName(string name)
    {
        switch (name)
        {
            case "Button_BuyFireCreacker1": BuyFireCreacker1(); break;
            case "Button_BuyFireCreacker2": BuyFireCreacker2(); break;
            case "Button_BuyFireCreacker3": BuyFireCreacker3(); break;
            case "Button_BuyFireCreacker4": BuyFireCreacker4(); break;
            case "Button_BuyFireCreacker5": BuyFireCreacker5(); break;
            case "Button_BuyFireCreacker6": BuyFireCreacker6(); break;
            case "Button_BuyFireCreacker7": BuyFireCreacker7(); break;
            case "Button_BuyFireCreacker8": BuyFireCreacker8(); break;
        }
    }

    /// <summary>The first row of the button table whose name matches the touched object.</summary>
    private void ButtonByName(GameObject touched, int map)
    {
        var name = touched.name;
        var names = buttonEndGame;
        if (name == names.soundNormal)
        {
            // The value returned by the sound call picks the caption, so the text follows the
            // manager's state rather than a copy kept here.
            if (SoundManager.Instance is { } sound) SetCaption(touched, sound.ControlSoundNormal() ? "Sound On" : "Sound Off");
            Click();
        }
        else if (name == names.soundtrack)
        {
            if (SoundManager.Instance is { } sound) SetCaption(touched, sound.ControlSoundTrack() ? "Music On" : "Music Off");
            Click();
        }
        else if ((name == names.fullscreen || name == names.ads || name == names.tutorial) && touched.GetComponent<SettingSwitch>() is { } setting)
        {
            // Reached only if the object also carries a SettingSwitch; one of these names without
            // it falls through to the later rows.
            setting.Flip();
            Click();
        }
        else if (name == names.showInfor)
        {
            Click();
            Btn_ShowBoardInformation.Instance?.ShowBoardInformation();
        }
        else if (name == names.back) ButtonBack();
        else if (name == names.nextMap) NextMap(map);
        else if (name == names.restartMission) RestartMission();
        else if (name == names.videoEndGame) VideoEndGame(touched);
        else if (name == names.moreGame) IfOnline(BattleServices.sharing.MoreGame);
        else if (name == names.faceBook) IfOnline(() => BattleServices.sharing.OpenLink(linkGroupPage));
        else if (name == names.shareFace) IfOnline(() => BattleServices.sharing.Share(GameData.linkShareAndroid));
        else if (name == names.inviteFace) InviteFace();
        else if (name == names.rate) IfOnline(() => BattleServices.sharing.OpenLink(GameData.linkShareAndroid));
        else if (obj_BtnScreenShot != null && name == obj_BtnScreenShot.name)
        {
            Click();
            StartScreenShot();
        }
        else if (name == names.leaderBoard) IfOnline(ShowLeaderBoard);
        else if (name == names.getMoney) GetMoney();
        else if (name == names.ButtonShop && ShopController.instan is { isClosed: true } shop) shop.OnOffShop(true);
    }

    private static void SetCaption(GameObject button, string caption)
    {
        var label = button.GetComponentInChildren<TextMesh>(true);
        if (label != null) label.text = caption;
    }

    /// <summary>The button's click, then the action only when the network is reachable (else the notice).</summary>
    private void IfOnline(Action action)
    {
        // The click sounds before the network test, so the player hears the press even when only
        // the notice follows.
        Click();
        if (BattleServices.ads.isInternet) action();
        else Pobup.Instance?.DisplayPobupInternet();
    }

    /// <summary>
    /// The next map when it is unlocked. After the last map of the list the next number is beyond it, and the
    /// battle that reads it goes on to the outro.
    /// </summary>
    private void NextMap(int map)
    {
        // With a GetMapMax of 5, map 4 saves 5 and loads, while map 5 stops here without a click.
        if (map >= GameState.GetMapMax()) return;
        Click();
        // Saved before the load starts, because the next battle takes its map number from this
        // key.
        Prefs.SetInt("Map", map + 1);
        StartCoroutine(LoadSceneMenu(GamePlayScene.Name));
    }

    private void RestartMission()
    {
        var video = BattleServices.video;
        // Replays at once when xKcoin is 1 or no video is ready, so a missing video never blocks a
        // restart. Otherwise the scene loads from the video's callback.
        if (GameData.xKcoin == 1 || !video.IsLoadVideoAdcolonyForGift())
        {
            Click();
            StartCoroutine(LoadSceneMenu(GamePlayScene.Name));
            return;
        }
        video.ShowAdColony(new GiftVideo(0, 0, 0, true), () =>
        {
            Click();
            StartCoroutine(LoadSceneMenu(GamePlayScene.Name));
        });
    }

    private void VideoEndGame(GameObject touched)
    {
        Click();
        if (!BattleServices.ads.isInternet)
        {
            Pobup.Instance?.DisplayPobupInternet();
            return;
        }
        // Kept in a field so the callback can switch off this button's touch box, which stops the
        // reward from being requested again by touch.
        boxBtnVideo = touched.GetComponent<BoxCollider2D>();
        BattleServices.video.ShowAdColony(new GiftVideo(VideoKcoin, 0, 0, false), () =>
        {
            animatorVideo?.SetBool("isFinishVideo", true);
            SaveItem.AddCoin(VideoKcoin);
            controller?.DisplayTextKcoin(-10);
            if (boxBtnVideo != null) boxBtnVideo.enabled = false;
        });
    }

    private void InviteFace()
    {
        Click();
        BattleServices.InviteFriends();
    }

    public void ShowLeaderBoard() => BattleServices.ads.RankShow();

    private void GetMoney()
    {
        // Start clears isBuyOnce, so this works once per battle; the flag is set on the request,
        // not when a video ends.
        if (GameController.isEndGame || isBuyOnce || !BattleServices.video.IsLoadVideoAdcolony()) return;
        isBuyOnce = true;
        TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickGetMoney);
        MenuButtonParameter.Instance?.PateColorTextNormal(controller?.textGetHealt);
    }

    private void Click() => SoundManager.Instance?.PlaySingle(clipButton);
}

/*
 * Decides where the video guide goes after an interface event and carries out the step it lands
 * on. SetStateVideo hides the hints, stores what NextState returns, then passes that step to
 * StepAction. NextState changes nothing itself, but its answer also depends on video readiness,
 * isBuyOnce, isInternet and the login state. Steps 7 and 8 show no hint and wait for an event;
 * steps 2 and 6 request a video.
 */
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Ads;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

// The guide's step table: where each event leads and what each step shows or offers.
public sealed partial class TutoClickVideo
{
    /// <summary>The paced readiness of a video; null when the gateway cannot say.</summary>
    private static bool? Ready()
    {
        try
        {
            // A throwing gateway yields null rather than false, so callers testing "== true" treat
            // unknown as not ready.
            return BattleServices.video.IsLoadVideoAdcolony();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogWarning("Video readiness unknown: " + e.Message);
            return null;
        }
    }

    private bool isBuyOnce => ButtonGame.Instance?.isBuyOnce == true;

    /// <summary>
    /// An event without a route keeps the current step, except in 2 and 6, which any event leaves.
    /// Example: in step 7 with a video ready and isBuyOnce false, clickOnSetting gives 1,
    /// clickGetMoney then gives 2, and the sceenVideo sent by AddMoney gives 8.
    /// </summary>
    public int NextState(int from, typeClickVideo e)
    {
        switch (from)
        {
            case 1: return e switch { typeClickVideo.clickOnShop => 9, typeClickVideo.clickGetMoney => 2, typeClickVideo.clickOffSetting => 7, _ => 1 };
            case 2: return 8;
            case 3: return e switch { typeClickVideo.clickOnShop => 4, typeClickVideo.clickOffSetting => 8, _ => 3 };
            case 4: return e switch { typeClickVideo.clickShopKcoin => 5, typeClickVideo.clickOffShop => 8, _ => 4 };
            case 5: return e switch { typeClickVideo.clickOffShop => 8, typeClickVideo.clickGetKcoin => 6, typeClickVideo.clickShopItem => 4, _ => 5 };
            case 6: return 7;
            case 7:
                if (e == typeClickVideo.clickOnSetting)
                {
                    var ready = Ready();
                    // Unknown readiness stays here, so the login hint of step 13 needs a definite
                    // "not ready".
                    if (ready == null) return 7;
                    if (ready.Value) return isBuyOnce ? 3 : 1;
                    return isInternet && !BattleServices.social.isLoggedIn ? 13 : 7;
                }
                return e == typeClickVideo.clickShopNow && Ready() == true ? 11 : 7;
            // Readiness is asked only for these two events; unlike step 7, isBuyOnce plays no
            // part.
            case 8:
                return e is typeClickVideo.clickOnSetting or typeClickVideo.clickShopNow && Ready() == true
                    ? (e == typeClickVideo.clickOnSetting ? 3 : 11)
                    : 8;
            case 9: return e switch { typeClickVideo.clickShopKcoin => 10, typeClickVideo.clickOffShop => 1, _ => 9 };
            case 10: return e switch { typeClickVideo.clickOffShop => 1, typeClickVideo.clickGetKcoin => 6, typeClickVideo.clickShopItem => 9, _ => 10 };
            case 11: return e switch { typeClickVideo.clickOffShop => 7, typeClickVideo.clickShopKcoin => 12, _ => 11 };
            case 12: return e switch { typeClickVideo.clickOffShop => 7, typeClickVideo.clickGetKcoin => 6, typeClickVideo.clickShopItem => 11, _ => 12 };
            // Once logged in, any event leaves this step.
            case 13: return e == typeClickVideo.clickButtonFace || BattleServices.social.isLoggedIn ? 7 : 13;
            default: return -1;
        }
    }

    /// <summary>
    /// Runs even when the step is unchanged, which shows again the hint SetStateVideo has just
    /// hidden.
    /// </summary>
    private void StepAction(int step)
    {
        switch (step)
        {
            case 1: tutoButtonGetMoney?.SetActive(true); break;
            case 2: OfferMoneyVideo(); break;
            case 3: tutoButtonShop?.SetActive(true); break;
            case 4 or 9 or 11: tutoButtonShopKcoin?.SetActive(true); break;
            case 5 or 10 or 12:
                tutoButtonGetKcoin?.SetActive(true);
                // Hidden only while the hint shows; the next SetStateVideo or SetOffTutoGetKcoin
                // brings it back.
                btnChildGetKcoin?.SetActive(false);
                break;
            case 6:
                SetOffTutoGetKcoin();
                BattleServices.video.ShowAdColony(new GiftVideo(SaveItem.kcoinWhenSceneVideo, 0, 0, false), AddKcoin);
                break;
            case 13: tutoButtonFace?.SetActive(true); break;
        }
    }

    private void OfferMoneyVideo()
    {
        // The money reward goes through this delegate, set before the request, whereas the Kcoin
        // video passes AddKcoin as its callback.
        if (AdColonyControllerB.Instance is { } gateway) gateway.addDele = AddMoney;
        BattleServices.video.ShowAdColony(new GiftVideo(0, SaveItem.moneyWhenSceneVideo, 0, false), null);
    }
}

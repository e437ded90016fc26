using System.Collections;
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Guns;

namespace Valdrune.Game.Menu;

// The quit pop-up and the gift board slide a fixed share of the remaining way each frame.
public sealed partial class ButtonSceneBegin
{
    private const float Arrived = 1e-4f;

    public void PobQuitGame(Vector3 place) => Slide(pobUp, place, QuitSlide, ref quitSlide);

    public void PobGift(Vector3 place) => Slide(boardGift, place, GiftSlide, ref giftSlide);

    private void Slide(GameObject? popup, Vector3 place, float share, ref Routine? running)
    {
        if (popup == null) return;
        StopCoroutine(running);
        running = StartCoroutine(SlideTo(popup.transform, place, share));
    }

    private static IEnumerator SlideTo(Transform t, Vector3 place, float share)
    {
        while (Vector3.Distance(t.localPosition, place) > Arrived)
        {
            t.localPosition += (place - t.localPosition) * share;
            yield return null;
        }
        t.localPosition = place;
    }

    /// <summary>
    /// The gift battle offer: five times the Kcoin (ten in a welcome-back period, which opening ends), or, while
    /// the wait is not over, the offer to shorten it with a video.
    /// </summary>
    public void OpenGiftBoard()
    {
        var gift = Gift.instan;
        if (gift != null) gift.SetXKcoin(GiftFactor);
        else GameData.xKcoin = GiftFactor;
        PobGift(posAppearPobUp);
        textGift?.SetActive(false);
        textGiftEven?.SetActive(false);
        textDegreaseTime?.SetActive(false);
        if (gift != null && Gift.CovertToSecond(gift.TimeRemain()) > 0) textDegreaseTime?.SetActive(true);
        else (GameData.xKcoin == GiftFactor ? textGift : textGiftEven)?.SetActive(true);
    }

    /// <summary>The gift video was watched: the wait is shortened and the board parked.</summary>
    public void DecreaseTimeGift()
    {
        Gift.instan?.DegreaseTimeWait();
        PobGift(posEnablePobUp);
    }
}

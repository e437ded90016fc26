/*
 * Shows the pause, win and loss boards, which are one object, youLose, dressed differently by
 * ButtonWinPauseFail. The board's parts are found by child position through BoardPart, so the
 * order of its children matters. A win also starts DisplayStarWin, which waits for DisplayKCoin
 * star by star while totalKoinEndGame grows, and then counts the balance label up by that total.
 * The waits use real time, so they run on even when game time is stopped.
 */
using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Battle;

// The end board: win, loss and pause boards, their buttons, and the stars and Kcoin counted onto them.
public sealed partial class GameController
{
    // ---- Pause board ----

    /// <summary>The settings button: the pause board opens or closes, unless the video offer is up.</summary>
    public void PauseGameToSetting()
    {
        if (BoardShowVideo.isBoarVideoOn) return;
        StartCoroutine(ButtonWinPauseFail("Pause"));
    }

    public void OnOffYouLose(bool isOn)
    {
        // Works just while a board has been opened and not closed through ButtonWinPauseFail. It
        // hides or shows the object alone; isUseItem stays as it is.
        if (BoardShowVideo.isBoarVideoOn || !isButtonYoulose || youLose == null) return;
        youLose.SetActive(isOn);
    }

    // ---- End board ----

    /// <summary>The end board for "Win", "Fail" or "Pause" (a second "Pause" closes it). Waits in real time.</summary>
    public IEnumerator ButtonWinPauseFail(string type)
    {
        // The video button goes off first for every type; the win branch is the one place here
        // that turns it on again.
        if (objVideo != null) objVideo.SetActive(false);
        if (BoardShowVideo.isBoarVideoOn || youLose == null) yield break;
        var menu = MenuButtonParameter.Instance;
        var buyOnce = ButtonGame.Instance?.isBuyOnce == true;
        if (buyOnce) menu?.PateColorTextNormal(textGetHealt);
        // Whatever the type, a call while the board is showing closes it and ends there, so a
        // result must not be announced twice.
        if (youLose.activeSelf)
        {
            isButtonYoulose = false;
            TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOffSetting);
            isUseItem = true;
            youLose.SetActive(false);
            yield break;
        }
        isUseItem = false;
        isButtonYoulose = true;
        // Any other factor marks a special battle, whose win stores no stars and offers the way
        // back to the map. DisplayStarWin sets the factor back to 1.
        var regular = GameData.xKcoin == 1;
        switch (type)
        {
            case "Win":
            {
                ButtonGame.Instance?.OffObjPictureWatchVieo();
                string first;
                if (regular)
                {
                    var stars = GetStarMap();
                    // A weaker result does not overwrite a better one: with 3 stars saved, a win
                    // with 2 leaves 3.
                    if (GameState.GetStar(mapIndex) < stars) GameState.SetStar(mapIndex, stars);
                    Pobup.SetAddMap(mapIndex);
                    // Read after SetAddMap, so that a change it makes to the highest map counts
                    // for the caption.
                    first = mapIndex < GameState.GetMapMax() ? "Next Map" : "Restart Mission";
                }
                else first = "Back To Map";
                // Done while the board may still be hidden, which works because FixButtonEndGame
                // also searches inactive children for the label.
                NameButtons(first);
                yield return new WaitForSecondsRealtime(3f);
                SetShown(tex_KCoin, true);
                youLose.SetActive(true);
                CallSoundSingle(clipWin);
                SetBoardBackground(spriteWin);
                var extra = BoardPart(0, 1);
                if (extra != null) extra.gameObject.SetActive(false);
                var starRow = BoardPart(1);
                // Started on its own and not waited for, so this coroutine can finish while the
                // stars are still being counted.
                if (starRow != null) StartCoroutine(DisplayStarWin(starRow));
                if (objVideo != null && BattleServices.video.IsLoadVideoAdcolonyForGift()) objVideo.SetActive(true);
                yield return null;
                break;
            }
            case "Fail":
                SetShown(tex_KCoin, false);
                menu?.PateColorTextNormal(textGetHealt);
                youLose.SetActive(true);
                CallSoundSingle(clipFalse);
                SetBoardBackground(spriteYouLose);
                NameButtons("Restart Mission");
                yield return new WaitForSecondsRealtime(3f);
                break;
            case "Pause":
                SetShown(tex_KCoin, false);
                if (buyOnce || !BattleServices.video.IsLoadVideoAdcolony()) menu?.PateColorTextNormal(textGetHealt);
                else menu?.PateColorTextCanChose(textGetHealt);
                TutoClickVideo.instan?.SetStateVideo(typeClickVideo.clickOnSetting);
                youLose.SetActive(true);
                SetBoardBackground(spritePause);
                // In a special battle a restart is offered just when a gift video is loaded.
                NameButtons(regular || BattleServices.video.IsLoadVideoAdcolonyForGift() ? "Restart Mission" : "Back To Map");
                yield return null;
                break;
        }
    }

    private void NameButtons(string first)
    {
        var row = BoardPart(0, 0);
        // The first name alone varies between the boards; the rest come from TailButtons. With
        // isText false the other captions stay as they are and just their object names change.
        if (row != null) FixButtonEndGame([first, .. TailButtons], row.gameObject, false);
    }

    /// <summary>A child of the end board by its place: (0) background, (0, 0) buttons, (0, 1) extra, (1) stars.</summary>
    private Transform? BoardPart(params int[] path)
    {
        var t = youLose?.transform;
        foreach (var i in path)
        {
            // A missing child gives null and not an exception, so callers test the result and skip
            // that part of the board.
            if (t == null || i >= t.childCount) return null;
            t = t.GetChild(i);
        }
        return t;
    }

    private void SetBoardBackground(Sprite? sprite)
    {
        var background = BoardPart(0)?.GetComponent<SpriteRenderer>();
        if (background != null) background.sprite = sprite;
    }

    private static void SetShown(Component? c, bool shown)
    {
        if (c != null) c.gameObject.SetActive(shown);
    }

    /// <summary>Names the end-board buttons; the first button's caption always follows its name.</summary>
    public void FixButtonEndGame(string[] nameButton, GameObject parentButtonEndGame, bool isText)
    {
        var buttons = parentButtonEndGame.transform;
        if (nameButton.Length == 0 || buttons.childCount == 0) return;
        var firstLabel = buttons.GetChild(0).gameObject.GetComponentInChildren<TextMesh>(true);
        if (firstLabel != null) firstLabel.text = nameButton[0];
        // Stops at the shorter of the two lists: 4 names on 3 buttons set 3, and 2 names leave the
        // third button untouched.
        for (var i = 0; i < nameButton.Length && i < buttons.childCount; i++)
        {
            var child = buttons.GetChild(i);
            if (isText)
            {
                var label = child.gameObject.GetComponentInChildren<TextMesh>(true);
                if (label != null) label.text = nameButton[i];
            }
            child.gameObject.name = nameButton[i];
        }
    }

    // ---- Counting on the end board ----

    /// <summary>The stars one by one with their Kcoin, then the balance counting up. Waits in real time.</summary>
    public IEnumerator DisplayStarWin(Transform starRow)
    {
        yield return new WaitForSecondsRealtime(1.68f);
        var stars = GetStarMap();
        var i = 0;
        // The body runs before the test, so the first star and its Kcoin are shown even for a
        // result of 0 stars.
        do
        {
            if (i < starRow.childCount) starRow.GetChild(i).gameObject.SetActive(true);
            CallSoundSingle(clipStarWin);
            yield return new WaitForSecondsRealtime(0.268f);
            i += 1;
            // Waits until the star's count has ended; the next star and the balance below need
            // totalKoinEndGame to be up to date.
            yield return DisplayKCoin(i);
        }
        while (i < stars);

        var target = SaveItem.GetCoin();
        // Nothing is saved here: the label starts at the saved balance less the winnings and
        // climbs back to it. With 1200 saved and 200 won it goes from 1000 in steps of 5, which
        // takes 40 ticks.
        var current = target - totalKoinEndGame;
        // Fewer than 40 Kcoin would divide to a step of 0 and the loop would not end, so 30 Kcoin
        // go up by 1 a tick.
        var step = Math.Max(1, totalKoinEndGame / 40);
        // Ends on exact equality, so it relies on MoveTowards stopping at the target: 199 Kcoin
        // take 49 steps of 4 and a last one of 3.
        while (current != target)
        {
            current = Motion.MoveTowards(current, target, step);
            DisplayTextKcoin(current);
            CallSoundSingle(clipKCoinWin);
            yield return new WaitForSecondsRealtime(0.0268f);
        }
        yield return new WaitForSecondsRealtime(0.8f);
        GameData.xKcoin = 1;
        yield return new WaitForSecondsRealtime(0.68f);
        // The last map won and the map after it opened: the game is done.
        if (mapIndex == LastMap && GameState.GetMapMax() > LastMap) LoadOutro();
    }

    /// <summary>Counts one star's Kcoin onto the won label.</summary>
    public IEnumerator DisplayKCoin(int n)
    {
        var amount = GetKcoinNumberStar(n);
        var start = totalKoinEndGame;
        // Goes on from the earlier stars' total: with 10 for the first star and 20 for the second,
        // the label runs 0 to 10, then 10 to 30.
        yield return DisplayKCoinToCoin(start + amount, start, stepCoin, true, tex_KCoin, null);
        // Added after the count, because start must still be the old total while the label runs.
        totalKoinEndGame += amount;
    }

    /// <summary>Counts a label from one amount to another in about <paramref name="step"/> ticks (real time); no label means the balance.</summary>
    public IEnumerator DisplayKCoinToCoin(int coinTarget, int kcoinCurrent, int step, bool isScale, TextMesh? label, Action? callback)
    {
        label ??= labelKcoin;
        var i = kcoinCurrent;
        var delta = step == 0 ? 0 : (coinTarget - kcoinCurrent) / step;
        while (true)
        {
            if (label != null) label.text = i.ToString();
            if (isScale) SpringyObj(label, 2f, 0.2f);
            CallSoundSingle(clipKCoinWin);
            i = Motion.MoveTowards(i, coinTarget, Math.Abs(delta));
            yield return new WaitForSecondsRealtime(0.0368f);
            // Within 50 of the target the count stops and the exact amount is written. From 0 to
            // 500 in 10 steps, delta is 50: the label shows 0 to 400, then 500. A difference of 50
            // or less, or a count downwards, takes a single tick.
            if (i < coinTarget - 50) continue;
            // Runs once, before the final amount is on the label.
            callback?.Invoke();
            if (label != null) label.text = coinTarget.ToString();
            yield return null;
            yield break;
        }
    }

    /// <summary>Counts the money label up by <paramref name="step"/> a tick (real time).</summary>
    public IEnumerator DisplayMoneyToMoney(int moneyTarget, int moneyCurrent, int step)
    {
        var i = moneyCurrent;
        // A step that cannot reach the target would count for ever.
        if (step <= 0) i = moneyTarget;
        while (true)
        {
            if (labelMoney != null) labelMoney.text = i.ToString();
            SpringyObj(labelMoney, 2f, 0.2f);
            CallSoundSingle(clipKCoinWin);
            // From 0 to 100 by 25 the label shows 0, 25, 50 and 75, and then 100 after the fourth
            // tick. With a step of 0 or less, i already stands at the target and one tick ends the
            // loop.
            if (step > 0) i += step;
            yield return new WaitForSecondsRealtime(0.0368f);
            if (i < moneyTarget) continue;
            if (labelMoney != null) labelMoney.text = i.ToString();
            yield return null;
            yield break;
        }
    }
}

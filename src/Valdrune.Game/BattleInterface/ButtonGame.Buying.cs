using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

// The buy buttons and the charges of the time bomb and the helicopter strike.
public sealed partial class ButtonGame
{
    // ---- Buying ----

    public void BuyFireCreacker1() => Buy(0);

    /// <summary>On map 1 the SLOW button waits until the tutorial hand is off.</summary>
    public void BuyFireCreacker2()
    {
        if (mapIndex == 1 && controller != null && !controller.isOffHand) return;
        Buy(1);
    }

    public void BuyFireCreacker3() => Buy(2);
    public void BuyFireCreacker4() => Buy(3);
    public void BuyFireCreacker5() => Buy(4);
    public void BuyFireCreacker6() => Buy(5);

    private void Buy(int k)
    {
        if (CheckMoney(k)) SoundManager.Instance?.PlaySingle(clipButtonBuyFireCracker);
    }

    /// <summary>A drag object of gun k when the money covers its price; the price is paid when the gun is placed.</summary>
    public bool CheckMoney(int k)
    {
        if (GameController.isEndGame || controller == null) return false;
        if (k >= fireCreackerPrise.Length || controller.money < fireCreackerPrise[k]) return false;
        CreatObj(Template(k), AppearAt(k), false, null);
        return true;
    }

    /// <summary>The time bomb, while one is in stock.</summary>
    public void BuyFireCreacker7()
    {
        if (numberFC7 > 0) CreatObj(Template(6), AppearAt(6), false, null);
    }

    /// <summary>The helicopter strike once charged; its sound plays even when it is not.</summary>
    public void BuyFireCreacker8()
    {
        if (GameController.isEndGame) return;
        SoundManager.Instance?.PlaySingle(clipButtonBuyFireCracker);
        if (isFlight) CreatObj(Template(7), AppearAt(7), false, null);
    }

    private GameObject? Template(int k) => k < fireCreackerObjectStart.Length ? fireCreackerObjectStart[k] : null;

    private Vector3 AppearAt(int k) => k < positionBuyFireCreacker.Length && positionBuyFireCreacker[k] is { } t ? t.position : Vector3.Zero;

    /// <summary>
    /// A shown copy of a drag template under the guns' parent. A strike's copy takes its charge when its drop
    /// succeeds; a gun item's copy reports a successful drop to the item bar through <paramref name="checkMoveHand"/>.
    /// </summary>
    public GameObject? CreatObj(GameObject? obj, Vector3 posAppear, bool isItem6, Action? checkMoveHand)
    {
        if (obj == null) return null;
        var copy = Instantiate(obj, posAppear, 0f, objectFireCreackerParent?.transform);
        copy.SetActive(true);
        lastCreated = copy;
        if (copy.GetComponent<FlyCallFirst>() is { } fly) fly.checkMoveObjDelegate = ResetPersendFly;
        if (copy.GetComponent<BombCalledFirst>() is { } bomb) bomb.checkMoveObjDelegate = MinusBomb;
        if (isItem6 && copy.GetComponent<FireCreackerCalledFirst>() is { } drag)
        {
            Debug.Log("Item6");
            drag.checkMoveObjDelegate = checkMoveHand;
        }
        return copy;
    }

    /// <summary>Gives buy buttons 3 and up their touch box and removes their lock, one more button per map; the last one waits for the bomb's map.</summary>
    public void SetMapOpenFireCreacker(int mIndex)
    {
        var n = Math.Min(objectOpenBuyFireCreaker.Length, mIndex + 1);
        if (n < 3) return;
        for (var k = 2; k < n; k++)
        {
            if (k == objectOpenBuyFireCreaker.Length - 1 && mIndex < mapUnlockFireCracker7) continue;
            if (objectOpenBuyFireCreaker[k] is not { } button) continue;
            button.AddComponent<BoxCollider2D>().size = BuyBox;
            foreach (var lockPicture in button.transform.Children.ToArray()) Destroy(lockPicture.gameObject);
        }
    }

    // ---- Strike charges ----

    public void CallBomb()
    {
        if (isBomb || mapIndex < mapUnlockFireCracker7) return;
        InvokeRepeating(nameof(CountTimeBomb), 0f, time100FireCreacker7 / Full);
        isBomb = true;
    }

    /// <summary>One percent towards the next bomb; a full stock of five stops the count.</summary>
    public void CountTimeBomb()
    {
        if (numberFC7 >= BombStockMax)
        {
            Tint(textureButtonBomb, colorObjDefault);
            return;
        }
        percentFC7 += 1;
        SetText(percentageFireCreacker7, percentFC7 + PercentSuffix);
        if (percentFC7 >= Full)
        {
            numberFC7 += 1;
            SetText(textNumberFC7, numberFC7.ToString());
            percentFC7 = 0;
        }
        Tint(textureButtonBomb, numberFC7 <= 0 ? colorNotMoney : colorObjDefault);
    }

    public void CallFireCreackerFly()
    {
        CallBomb();
        if (percentageFireFight == 0) InvokeRepeating(nameof(CountTimeFly), 0f, time100FireCreacker8 / Full);
    }

    /// <summary>One percent towards the helicopter; at 100 it is ready and its picture lights up.</summary>
    public void CountTimeFly()
    {
        SetText(percentageFireCreacker8, percentageFireFight + PercentSuffix);
        if (percentageFireFight < Full)
        {
            if (textureButtonFly != null && textureButtonFly.color == colorObjDefault) textureButtonFly.color = colorNotMoney;
            percentageFireFight += 1;
            return;
        }
        if (textureButtonFly != null && textureButtonFly.color == colorNotMoney) textureButtonFly.color = Color.white;
        isFlight = true;
        percentageFireFight = Full;
    }

    /// <summary>A time bomb was dropped.</summary>
    public void MinusBomb()
    {
        numberFC7 -= 1;
        SetText(textNumberFC7, numberFC7.ToString());
    }

    /// <summary>The helicopter was sent: it charges again from 0 %.</summary>
    public void ResetPersendFly()
    {
        isFlight = false;
        percentageFireFight = 0;
    }

    private static void Tint(SpriteRenderer? picture, Color color)
    {
        if (picture != null) picture.color = color;
    }

    private static void SetText(TextMesh? label, string text)
    {
        if (label != null) label.text = text;
    }
}

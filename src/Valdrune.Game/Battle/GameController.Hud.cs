using System.Numerics;
using Valdrune.Engine.Animation;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Battle;

// The battle's money, health and wave labels, the alarms and the placement hint.
public sealed partial class GameController
{
    // ---- Money, health and the head-up labels ----

    public void AddMoney(int m, bool isDisplayText)
    {
        money += m;
        if (m > 0) moneyTotal += m;
        if (!isDisplayText) return;
        SpringyObj(labelMoney, 1.4f, 0.1f);
        DisplayText();
        DisplayMoneyEnoughBuyFire(money);
    }

    /// <summary>A change of health; at 0 the battle is lost after <see cref="timeEndGame"/> seconds.</summary>
    public void SetHelth(int h)
    {
        helth += h;
        SpringyObj(labelHealth, 1.4f, 0.1f);
        if (helth <= 0)
        {
            helth = 0;
            // Only the first enemy to empty the health schedules the loss: a second one would close the board again.
            if (!isEndGame) Invoke(nameof(YouLose), timeEndGame);
            isEndGame = true;
        }
        DisplayText();
    }

    public int GetHeart() => helth;
    public int GetMoney() => money;
    public int GetMoneyTotal() => moneyTotal;

    public void SetWave(int w)
    {
        wave = w;
        DisplayText();
    }

    public void SetNumberWaveMax(int a) => numberMaveInMap = a;

    public void DisplayText()
    {
        if (labelMoney != null) labelMoney.text = money.ToString();
        if (labelWave != null) labelWave.text = "WAVE " + wave + "/" + numberMaveInMap;
        if (labelHealth != null) labelHealth.text = helth.ToString();
    }

    public void DisplayNumberEnemyInWave(int number, bool isSea)
    {
        numberEnemyMaxInWave = Math.Max(numberEnemyMaxInWave, number);
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = Math.Max(number, 0) + "/" + numberEnemyMaxInWave;
        if (obj_BackgroundTextNumberEnemy != null) obj_BackgroundTextNumberEnemy.SetActive(true);
        if (isSea && objIconBoat != null) objIconBoat.SetActive(true);
    }

    public void DisplayTimeNextWave(string t)
    {
        numberEnemyMaxInWave = 0;
        if (tex_NumberEnemyInWave != null) tex_NumberEnemyInWave.text = "";
        if (obj_BackgroundTextNumberEnemy != null) obj_BackgroundTextNumberEnemy.SetActive(false);
        if (objIconBoat != null) objIconBoat.SetActive(false);
        if (labelCountTimeNextWave != null) labelCountTimeNextWave.text = t;
    }

    /// <summary>Shows a Kcoin amount (-10: the saved balance), smaller type for long numbers.</summary>
    public void DisplayTextKcoin(int kcoin)
    {
        if (kcoin == SavedBalance) kcoin = SaveItem.GetCoin();
        if (labelKcoin == null) return;
        labelKcoin.text = kcoin.ToString();
        SpringyObj(labelKcoin, 2f, 0.2f);
        if (kcoin >= 100000000) labelKcoin.fontSize = 10;
        else if (kcoin >= 10000000) labelKcoin.fontSize = 12;
        else if (kcoin >= 1000000) labelKcoin.fontSize = 14;
        else if (kcoin >= 100000) labelKcoin.fontSize = 16;
    }

    /// <summary>Tints every buy button that the money cannot pay for.</summary>
    public void DisplayMoneyEnoughBuyFire(int money)
    {
        var notEnough = colorButtonFireNotMoney with { a = 1f };
        foreach (var button in buttonFireSprite)
        {
            var tint = money < button.moneyBuy ? notEnough : Color.white;
            if (button.buttonBuyFire != null) button.buttonBuyFire.color = tint;
            if (button.moneyBuyFireText != null) button.moneyBuyFireText.color = tint;
        }
    }

    /// <summary>The wave button pressed again: the next wave now, and a health offer while health is low.</summary>
    public void CallNextWave()
    {
        if (ButtonGame.Instance?.isSetting == true) return;
        if (enemyMoveControllerScript != null) enemyMoveControllerScript.CallWave();
        var heartVideo = VideoToGetHeart.instan;
        if (indexWatchVideo < (heartVideo?.numberWatchVieoToAddHeart ?? VideoToGetHeart.DefaultOffers) && helth < VideoToGetHeart.HeartBelow)
        {
            heartVideo?.OnOffButtonPlus(true);
            indexWatchVideo += 1;
        }
    }

    // ---- Alarms and the placement hint ----

    /// <summary>An enemy passed its road's alarm point.</summary>
    public void Alarm()
    {
        if (objectAlarm != null) objectAlarm.SetActive(true);
        Invoke(nameof(OffAlarm), 1.86f);
    }

    public void OffAlarm()
    {
        if (objectAlarm != null) objectAlarm.SetActive(false);
    }

    public void OnOffAlarm(string type)
    {
        if (alarmNewWaveEnemy != null) alarmNewWaveEnemy.SetActive(type == "On");
    }

    /// <summary>Points the hand at the first hint spot without a gun.</summary>
    public void OnHandTest()
    {
        var k = PosPutFirecrackerIndex();
        if (k == -1)
        {
            OffHand();
            return;
        }
        isOffHand = false;
        CameraController.instan?.SetDefaultCamera();
        if (objHand == null) return;
        objHand.SetActive(true);
        if (objHand.transform.childCount > 0) objHand.transform.GetChild(0).GetComponent<Animator>()?.SetInteger("TypeHand", k);
    }

    public void OffHand()
    {
        if (objHand != null) objHand.SetActive(false);
        isOffHand = true;
    }

    public void OffHandTest()
    {
        if (objHand != null) objHand.SetActive(false);
    }

    /// <summary>The 1-based number of the first hint spot with no field gun on it, or -1 when all are taken.</summary>
    public int PosPutFirecrackerIndex()
    {
        for (var k = 1; k <= lis_PosTutorialPut.Count; k++)
        {
            var spot = lis_PosTutorialPut[k - 1];
            Debug.Log("LayerMask: " + LayerMask.NameToLayer("FireCreacker"));
            var hit = Physics2D.OverlapCircle(new Vector2(spot.X, spot.Y), 1f, layerFireCracker);
            if (hit != null) continue;
            Debug.Log("CheckPos1: " + hit);
            return k;
        }
        return -1;
    }

    public void CallSoundSingle(AudioClip? clip)
    {
        if (SoundManager.Instance != null) SoundManager.Instance.PlaySingle(clip);
    }
}

using System.Collections;
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Ads;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Guns;

// Every field gun's selection by touch and what its menu does: sell, upgrade and the target rules.
public abstract partial class ParentFireCreacker
{
    // ---- Selection and the gun menu ----

    protected override void OnTouchBegan()
    {
        if (Input.touchCount > 1 || ButtonGame.Instance?.isPauseGameToAddHeart == true || isTutorial
            || isShopOn || Btn_ShowBoardInformation.isInformationShown) return;
        if (GameController.instan != null && GameController.instan.isTutoItem6)
        {
            if (!reactsInItem6Tutorial) return;
            ChooseItem6();
        }
        ClickTutorial();
    }

    /// <summary>Selects the gun without the touch checks (the tutorial and the MINIGUN use it).</summary>
    public void ClickTutorial()
    {
        isChosed = true;
        MenuButtonParameter.Instance?.PlaceBesideGun(transform.position);
        StopCoroutine(cor_UpdateParameter);
        cor_UpdateParameter = StartCoroutine(UpdateParameter());
        OnOffSphereFire(1);
    }

    /// <summary>Passes the gun's state to the menu every 0.4 s while the gun is selected.</summary>
    private IEnumerator UpdateParameter()
    {
        var wait = new WaitForSeconds(MenuRefreshSeconds);
        while (true)
        {
            var damage = damagePerLevel[levelIndex];
            var damageUp = levelIndex < LevelMax ? damagePerLevel[levelIndex + 1] : damage;
            MenuButtonParameter.Instance?.ParameterFireCracker(name, nameTargetOldRotate, priceSell, moneyUpLevel, isUpleveling, hellFire,
                isHellFiring, damage, damageUp, multiDamageHellfire, holdHellfire, levelIndex, texFiedItem6);
            yield return wait;
        }
    }

    public void StopUpdateParameter()
    {
        isChosed = false;
        OnOffSphereFire(0);
        StopCoroutine(cor_UpdateParameter);
        cor_UpdateParameter = null;
    }

    public void StopParameterUpdateTutorial()
    {
        StopUpdateParameter();
        MenuButtonParameter.Instance?.OnOffMenuButton(0);
    }

    /// <summary>Once per frame, called by the kinds: a touch on the menu's buttons, on this gun, or elsewhere.</summary>
    public void ChooseFeature()
    {
        var menu = MenuButtonParameter.Instance;
        if (ButtonGame.Instance?.isSetting == true || isShopOn || Btn_ShowBoardInformation.isInformationShown)
        {
            // Only the selected gun has the menu to hide: sixty guns restarting its slide every frame would fling it away.
            if (!isChosed && cor_UpdateParameter == null) return;
            StopUpdateParameter();
            menu?.OnOffMenuButton(0);
            return;
        }
        // An ad over the whole window takes every touch.
        if (!isChosed || Input.touchCount == 0 || AdCover.isOn) return;
        var touch = Input.GetTouch(0);
        if (touch.phase != TouchPhase.Began) return;

        var item6Tutorial = GameController.instan != null && GameController.instan.isTutoItem6;
        var button = cameraButton != null ? cameraButton.HitAtScreenPoint(touch.position) : default;
        if (button.collider != null)
        {
            // Sell, Upgrade and Hell Fire count only once the panel has slid in.
            var arrived = menu != null && menu.IsMenuArrived(epsilon);
            switch (button.collider.gameObject.name)
            {
                case "ButtonSell":
                    if (arrived && !item6Tutorial) SellFireCreaker();
                    break;
                case "ButtonUpgrade":
                    if (arrived) UpgreadeFireCeraker();
                    break;
                case "ButtonHellFire":
                    if (!arrived) break;
                    WhenClickFireItem6();
                    ChoseHellFire();
                    break;
                case "ButtonTargetNearest":
                    ChoseTargetNearest();
                    break;
                case "ButtonTargetStrong":
                    ChoseTargetStrongest();
                    break;
                case "ButtonTargetWeakest":
                    ChoseTargetWeakest();
                    break;
            }
            return;
        }
        if (isTutorial || item6Tutorial) return;
        var hit = cameraZommMove != null ? cameraZommMove.HitAtScreenPoint(touch.position) : default;
        if (hit.collider != null)
        {
            if (hit.collider.GetComponentInParent<ParentFireCreacker>() == this) return;
            var hitName = hit.collider.gameObject.name;
            if (hitName != "item8_Pedestal" && hitName != "Item7")
            {
                // Whatever was touched (another gun) opens its own menu.
                StopUpdateParameter();
                return;
            }
        }
        StopUpdateParameter();
        menu?.OnOffMenuButton(0);
    }

    // ---- Sell ----

    public void SellFireCreaker()
    {
        if (isTutorial) return;
        Sell();
        SoundManager.Instance?.PlaySingle(clipButtonSell);
        StopUpdateParameter();
        MenuButtonParameter.Instance?.OnOffMenuButton(0);
    }

    /// <summary>Hides the gun (its spot becomes free) and pays the refund of its level.</summary>
    public void Sell()
    {
        if (isMap1)
        {
            numberFireCrackerCurrent--;
            if (numberFireCrackerCurrent <= 0)
            {
                numberFireCrackerCurrent = 0;
                Tutorial.instan?.AddFireCrackerNotFix();
            }
        }
        gameObject.SetActive(false);
        GameController.instan?.AddMoney(priceSellEachLevel[levelIndex], true);
    }

    // ---- Upgrade ----

    public void UpgreadeFireCeraker()
    {
        if (Tutorial.instan?.isTutorialHellFireTarget == true || isHellFiring) return;
        StopUpdateParameter();
        var menu = MenuButtonParameter.Instance;
        if (menu != null)
        {
            menu.OnOffMenuButton(0);
            menu.PateColorTextNormal(menu.textUpgrade);
        }
        if (isMap1) UpgreadeTutorial(TypeTutorial.Updated);
        UpLevel();
    }

    /// <summary>Starts the timed upgrade; refused during Hell Fire, at level 4, during an upgrade or without the money.</summary>
    public void UpLevel()
    {
        var controller = GameController.instan;
        if (isHellFiring || levelIndex > LevelMax - 1 || isUpleveling || controller == null || controller.money < moneyUpEachLevel[levelIndex]) return;
        SoundManager.Instance?.PlaySingle(clipUpLevel);
        controller.AddMoney(-moneyUpEachLevel[levelIndex], true);
        isUpleveling = true;
        targetToFire = null;
        StartCoroutine(TimeDelayUplevel());
    }

    /// <summary>100 steps of timeUpEachLevel[L] / 100 s with the percentage shown, then the next level.</summary>
    private IEnumerator TimeDelayUplevel()
    {
        var wait = new WaitForSeconds(timeUpEachLevel[levelIndex] / 100f);
        textPhanTramUpLevel?.gameObject.SetActive(true);
        for (var k = 1; k <= 100; k++)
        {
            if (textPhanTramUpLevel != null) textPhanTramUpLevel.text = k + "%";
            yield return wait;
        }
        SoundManager.Instance?.PlaySingle(clipUpComplete);
        isUpleveling = false;
        HidePercentage();
        if (effectUplevel != null)
        {
            effectUplevel.SetActive(false);
            effectUplevel.SetActive(true);
        }
        var angle = barrel?.transform.angle ?? 0f;
        fireCreackerObject[levelIndex]?.SetActive(false);
        levelIndex++;
        if (barrel != null) barrel.transform.angle = angle;
        fireCreackerObject[levelIndex]?.SetActive(true);
        priceSell = priceSellEachLevel[levelIndex];
        moneyUpLevel = moneyUpEachLevel[levelIndex];
        SphereFire();
        if (levelIndex == 1) HellFireStart();
        CallEffect.CallEffectPowerUpStatic(transform.position);
    }

    // ---- Target rules ----

    public void ChoseTargetNearest() => ChoseRule(TargetNearest, clipButtonTargetNearest);

    public void ChoseTargetStrongest() => ChoseRule(TargetStrong, clipButtonTargetStrongest);

    public void ChoseTargetWeakest()
    {
        if (isMap1) UpgreadeTutorial(TypeTutorial.Chosetargeted);
        ChoseRule(TargetWeak, clipButtonTargetWeakest);
    }

    private void ChoseRule(string rule, AudioClip? clip)
    {
        nameTargetOldRotate = rule;
        SoundManager.Instance?.PlaySingle(clip);
        PateColorTarget(rule);
        targetToFire = null;
    }

    /// <summary>The three rule texts in the normal colour, the chosen one in the "can choose" colour.</summary>
    private static void PateColorTarget(string rule)
    {
        var menu = MenuButtonParameter.Instance;
        if (menu == null) return;
        menu.ResetColorTextTarget();
        menu.PateColorTextCanChose(rule switch
        {
            TargetStrong => menu.textTargetStrongest,
            TargetWeak => menu.textTargetWeak,
            _ => menu.textTargetNearest,
        });
    }
}

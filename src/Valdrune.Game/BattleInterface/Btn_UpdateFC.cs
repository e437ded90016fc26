using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;

namespace Valdrune.Game.BattleInterface;

/// <summary>Buys the next permanent upgrade of the chosen gun kind with Kcoin; short of Kcoin it opens the shop's Kcoin page.</summary>
public sealed class Btn_UpdateFC : Behaviour, InFormationInterface
{
    /// <summary>The gun kinds' name texts, by kind − 1.</summary>
    public List<TextMesh> lis_TMPFC = new();
    /// <summary>The flash shown for a moment after a tap.</summary>
    public SpriteRenderer? spriteRenderer;

    private const float FlashSeconds = 0.1f;

    public void DisplayInfomation()
    {
        var k = GameData.indexChooseFC;
        var price = BoardInformation.GetPriceFC(k);
        var level = GameData.GetLevelIndex(k);
        if (SaveItem.GetCoin() < price)
        {
            if (level <= 3)
            {
                ClickedState(k);
                if (ShopController.instan is { } shop)
                {
                    shop.OnOffShop(true);
                    shop.OnBuyKcoin();
                }
            }
        }
        else if (level <= 3) Buy(k, price);
        if (GameData.tex_ObjChoosedInfor != null) GameData.tex_ObjChoosedInfor.color = new Color(1, 1, 1, 1);
    }

    private void Buy(int k, int price)
    {
        SaveItem.AddCoin(-price);
        GameController.instan?.DisplayTextKcoin(GameController.SavedBalance);
        GameData.AddLevelFC(k);
        if (BoardInformation.Instance is { } board)
        {
            board.SetSpriteRendererUplevel(k);
            board.ShowInforTextFireCracker(GameData.GetNameFC(k), k);
        }
        InforUpdateStandingGuns();
        ClickedState(k);
    }

    /// <summary>Every placed gun takes the new multiplier at once; one that fails is logged and the purchase stands.</summary>
    private static void InforUpdateStandingGuns()
    {
        var parent = ButtonGame.Instance?.objectFireCreackerParent;
        if (parent == null) return;
        foreach (var gun in parent.GetComponentsInChildren<UpdateInforInterface>(true))
        {
            try
            {
                gun.InforUpdate();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Debug.Log("DANG UPDATE PHAO O SCENE KHONG PHAI SCENE PLAY " + e.Message);
            }
        }
    }

    private void ClickedState(int k)
    {
        if (k >= 1 && k <= lis_TMPFC.Count) GameData.tex_ObjChoosedInfor = lis_TMPFC[k - 1];
        if (spriteRenderer == null || !gameObject.activeInHierarchy) return;
        spriteRenderer.enabled = true;
        StartCoroutine(Unflash());
    }

    private IEnumerator Unflash()
    {
        yield return new WaitForSecondsRealtime(FlashSeconds);
        if (spriteRenderer != null) spriteRenderer.enabled = false;
    }
}

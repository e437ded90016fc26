using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Items;

/// <summary>
/// The Kcoin tab's offer: a rewarded video that pays <see cref="SaveItem.kcoinWhenSceneVideo"/> Kcoin, when the
/// device is online and a video is ready; offline, the no-connection notice.
/// </summary>
public sealed class ItemKcoinInShop : Behaviour, BuyItemInShop
{
    public typeBuyKcoin typeBuyKcoin = typeBuyKcoin.showVideo;

    public void BuyItem()
    {
        try
        {
            if (!BattleServices.ads.isInternet)
            {
                Pobup.Instance?.DisplayPobupInternet();
                return;
            }
            if (typeBuyKcoin != typeBuyKcoin.showVideo || !BattleServices.video.IsLoadVideoAdcolony()) return;
            BattleServices.video.ShowAdColony(new GiftVideo(SaveItem.kcoinWhenSceneVideo, 0, 0, false), Paid);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("HAY CHOI TU SCENE STARTGAME DE TEST PHAN NAY " + e.Message);
        }
    }

    private static void Paid()
    {
        InAppSettingKcoin.PayVideoKcoin();
        ShopController.instan?.DisplayTextKcoin();
    }
}

using Valdrune.Engine.Core;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Menu;

/// <summary>A button of the shop's Kcoin page: a rewarded video for Kcoin, or the internet notice when offline.</summary>
public sealed class BuyKcoin : Behaviour
{
    public typeBuyKcoin typeBuyKcoin = typeBuyKcoin.showVideo;

    public void BuyKcoinn()
    {
        if (typeBuyKcoin != typeBuyKcoin.showVideo) return;
        if (!BattleServices.ads.isInternet)
        {
            Pobup.Instance?.DisplayPobupInternet();
            return;
        }
        InAppSettingKcoin.Instance?.BuyItemKcoin(typeBuyKcoin);
    }
}

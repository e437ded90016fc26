using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;

namespace Valdrune.Game.Menu;

/// <summary>
/// The Kcoin video service, kept across scenes: offers a rewarded video through the video gateway's board and pays
/// <see cref="SaveItem.kcoinWhenSceneVideo"/> Kcoin once the video was watched to the end.
/// </summary>
public sealed class InAppSettingKcoin : Behaviour
{
    public static InAppSettingKcoin? Instance;

    protected override void Awake()
    {
        if (Instance != null && Instance != this) return;
        Instance = this;
        DontDestroyOnLoad(gameObject);
    }

    public void BuyItemKcoin(typeBuyKcoin typeBuy)
    {
        Debug.Log("Buy item: " + typeBuy);
        if (typeBuy != typeBuyKcoin.showVideo || !BattleServices.video.IsLoadVideoAdcolonyForGift()) return;
        BattleServices.video.ShowAdColony(new GiftVideo(SaveItem.kcoinWhenSceneVideo, 0, 0, false), AddKcoin);
    }

    /// <summary>The video's reward: the balance grows (and the shop's balance pulses when the board is there).</summary>
    public void AddKcoin()
    {
        PayVideoKcoin();
        Sub_Shop.Instance?.ShowNumberKcoinNow();
    }

    /// <summary>
    /// What a watched Kcoin video pays, from either shop: in a battle the guide pays (counting the battle's Kcoin
    /// label up and ending its own offers), elsewhere the balance grows.
    /// </summary>
    public static void PayVideoKcoin()
    {
        if (TutoClickVideo.instan is { } guide) guide.AddKcoin();
        else SaveItem.AddCoin(SaveItem.kcoinWhenSceneVideo);
    }
}

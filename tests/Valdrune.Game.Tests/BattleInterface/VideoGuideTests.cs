/*
 * Tests the guide that leads a player by hints to the reward videos and the shop, as a machine of
 * numbered states moved by click events. One test asks NextState alone for its answers, and others
 * send events through SetStateVideo or real taps and check hints, money and coins. Start installs
 * a RecordingServices and then plays map 2, so anything the guide reads while starting must be set
 * before it. Videos end only when the test says so.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;
using E = Valdrune.Game.BattleInterface.typeClickVideo;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The video and shop guide in the shipped battle scene.</summary>
[Collection(BattleCollection.Name)]
public sealed class VideoGuideTests : IDisposable
{
    private readonly InterfaceBattle b = new();
    private RecordingServices services = null!;

    public void Dispose() => b.Dispose();

    private TutoClickVideo guide => TutoClickVideo.instan!;

    /// <summary>
    /// The recorder goes in before Play, so the guide meets it from its first step. The two seconds
    /// let the guide start up and its network probe answer.
    /// </summary>
    private void Start(bool videoReady)
    {
        services = new RecordingServices { videoReady = videoReady }.Install();
        b.Play(2);
        b.Seconds(2);
    }

    [Theory]
    // from, event, video ready, money video used, logged in, online → next
    [InlineData(7, E.clickOnSetting, true, false, false, true, 1)]
    [InlineData(7, E.clickOnSetting, true, true, false, true, 3)]
    [InlineData(7, E.clickOnSetting, false, false, false, true, 13)]
    [InlineData(7, E.clickOnSetting, false, false, true, true, 7)]
    [InlineData(7, E.clickOnSetting, false, false, false, false, 7)]
    [InlineData(7, E.clickShopNow, true, false, false, true, 11)]
    [InlineData(7, E.clickShopNow, false, false, false, true, 7)]
    [InlineData(8, E.clickOnSetting, true, false, false, true, 3)]
    [InlineData(8, E.clickShopNow, true, false, false, true, 11)]
    [InlineData(8, E.clickOnSetting, false, false, false, true, 8)]
    [InlineData(1, E.clickGetMoney, true, false, false, true, 2)]
    [InlineData(1, E.clickOnShop, true, false, false, true, 9)]
    [InlineData(1, E.clickOffSetting, true, false, false, true, 7)]
    [InlineData(2, E.clickShopItem, true, false, false, true, 8)]
    [InlineData(3, E.clickOnShop, true, false, false, true, 4)]
    [InlineData(4, E.clickShopKcoin, true, false, false, true, 5)]
    [InlineData(5, E.clickShopItem, true, false, false, true, 4)]
    [InlineData(5, E.clickGetKcoin, true, false, false, true, 6)]
    [InlineData(6, E.clickOffShop, true, false, false, true, 7)]
    [InlineData(10, E.clickOffShop, true, false, false, true, 1)]
    [InlineData(12, E.clickShopItem, true, false, false, true, 11)]
    [InlineData(13, E.clickOffShop, true, false, false, true, 13)]
    [InlineData(13, E.clickOffShop, true, false, true, true, 7)]
    [InlineData(13, E.clickButtonFace, true, false, false, true, 7)]
    [InlineData(0, E.clickOnSetting, true, false, false, true, -1)]
    [InlineData(-1, E.clickOnSetting, true, false, false, true, -1)]
    public void Each_event_leads_where_the_step_table_says(int from, E e, bool ready, bool moneyVideoUsed, bool loggedIn, bool online, int next)
    {
        // The remaining conditions are set after Start, as the game and guide objects exist only
        // then. Writing isInternet here overrides whatever the probe found.
        Start(ready);
        services.loggedIn = loggedIn;
        b.game.isBuyOnce = moneyVideoUsed;
        guide.isInternet = online;
        // The state is passed in, so a row needs no walk to reach it. From 7, opening settings
        // with a video ready gives 1, or 3 once the money video is used. Without a video it gives
        // 13, but only when online and logged out.
        Assert.Equal(next, guide.NextState(from, e));
    }

    [Fact]
    public void The_first_press_after_a_video_is_ready_points_at_settings_once_and_the_guide_walks_to_the_money_video_and_the_Kcoin_video()
    {
        Start(videoReady: true);
        Assert.Equal(7, guide.state);
        Assert.False(guide.tutoButtonSetting!.activeSelf);
        // One tap pauses and the second resumes, so the battle is running again when the hint is
        // checked.
        b.Tap("ButtonPause");
        b.Tap("ButtonPause");
        Assert.True(guide.tutoButtonSetting.activeSelf);
        Assert.False(guide.isClickVIdeo);

        b.Tap("ButtonSetting");
        Assert.False(guide.tutoButtonSetting.activeSelf);
        Assert.Equal(1, guide.state);
        Assert.True(guide.tutoButtonGetMoney!.activeSelf);

        var money = b.controller.money;
        // The event is sent directly instead of by a tap, so the state and the gift can be checked
        // before any reward is paid.
        guide.SetStateVideo(E.clickGetMoney);
        Assert.Equal(2, guide.state);
        Assert.Equal(SaveItem.moneyWhenSceneVideo, services.lastGift!.money);
        guide.AddMoney();
        // The reward adds the money and moves the guide from 2 to 8, where the money video no
        // longer comes up.
        Assert.Equal((money + SaveItem.moneyWhenSceneVideo, 8), (b.controller.money, guide.state));

        // Walks from 8 to 3, 4 and 5 by opening settings, the shop and its Kcoin page.
        foreach (var e in new[] { E.clickOnSetting, E.clickOnShop, E.clickShopKcoin }) guide.SetStateVideo(e);
        Assert.Equal(5, guide.state);
        Assert.True(guide.tutoButtonGetKcoin!.activeSelf);
        var kcoin = SaveItem.GetCoin();
        guide.SetStateVideo(E.clickGetKcoin);
        Assert.Equal((6, SaveItem.kcoinWhenSceneVideo), (guide.state, services.lastGift!.kcoin));
        Assert.False(guide.tutoButtonGetKcoin.activeSelf);
        // Here the reward comes through the video's own finish action, which pays the Kcoin and
        // takes the guide from 6 back to 7.
        services.lastVideoFinish!();
        Assert.Equal((kcoin + SaveItem.kcoinWhenSceneVideo, 7), (SaveItem.GetCoin(), guide.state));
    }

    [Fact]
    public void Without_a_video_or_a_network_opening_settings_shows_nothing_and_stays_put()
    {
        Start(videoReady: false);
        b.Tap("ButtonSetting");
        // Staying at 7 depends on being offline as well: online and logged out, the same press
        // would lead to 13.
        Assert.Equal(7, guide.state);
        Assert.False(guide.tutoButtonSetting!.activeSelf);
        Assert.All(new[] { guide.tutoButtonGetMoney, guide.tutoButtonShop, guide.tutoButtonShopKcoin, guide.tutoButtonGetKcoin, guide.tutoButtonFace },
            hint => Assert.False(hint!.activeSelf));
    }

    [Fact]
    public void After_the_battle_ended_events_only_hide_the_hints()
    {
        Start(videoReady: true);
        guide.SetStateVideo(E.clickOnSetting);
        Assert.True(guide.tutoButtonGetMoney!.activeSelf);
        Game.Battle.GameController.isEndGame = true;
        // In a running battle this event would lead from 1 to 2. After the end it hides the hint
        // and leaves the state at 1.
        guide.SetStateVideo(E.clickGetMoney);
        Assert.Equal(1, guide.state);
        Assert.False(guide.tutoButtonGetMoney.activeSelf);
    }

    /// <summary>
    /// Answers at once with a completed task and notes the address, so a test sees both what was
    /// asked and what came of it.
    /// </summary>
    private sealed class Probe(bool answer) : IReachability
    {
        public readonly List<string> asked = new();
        public Task<bool> Reach(string address)
        {
            asked.Add(address);
            return Task.FromResult(answer);
        }
    }

    [Theory]
    [InlineData(null, true, "https://example.com/", true)]
    [InlineData("http://probe.invalid/page", false, "http://probe.invalid/page", false)]
    [InlineData("file:///etc/passwd", true, null, false)]
    [InlineData("not an address", true, null, false)]
    public void The_probe_asks_the_address_of_the_setting_and_only_a_web_address(string? setting, bool answer, string? asked, bool online)
    {
        var probe = new Probe(answer);
        // Probe and setting must both be in place before Start, since the guide asks during its
        // start-up.
        BattleServices.reachability = probe;
        // A null row leaves the setting unwritten, so the guide falls back to its default address.
        if (setting != null) Prefs.SetString(TutoClickVideo.KeyProbeAddress, setting);
        Start(videoReady: false);
        // For a file path or plain words nothing may be asked at all. The probe would answer true
        // there, so being offline shows that its answer was never used.
        Assert.Equal(asked == null ? [] : new[] { asked }, probe.asked);
        Assert.Equal(online, guide.isInternet);
    }
}

/*
 * Drives the ad and score services outside a battle and checks when videos are offered, when a
 * reward is paid and when interstitials appear. Most tests build an AdsRig, which resets the
 * static state and boots the first scene; they then call the gateway or the interstitial
 * controller, tap the board, reel or card, and read back counters, flags and Time.timeScale. The
 * test of failed loads puts a fake ad service on a plain BattleHost instead. Instances and pacing
 * live in statics, so they have to be cleared between tests, and the class belongs to the shared
 * battle collection.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Ads;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.BattleInterface;

namespace Valdrune.Game.Tests.Ads;

/// <summary>The bootstrap, the gateway's pacing and payment, the interstitials and the progress score, outside a battle.</summary>
[Collection(BattleCollection.Name)]
public sealed class AdsTests
{
    [Fact]
    public void The_bootstrap_opens_the_menu_and_its_services_outlive_scene_loads()
    {
        using var rig = new AdsRig();
        Assert.Equal(MenuScene.Name, SceneManager.GetActiveScene().name);
        var gateway = rig.gateway;
        // The services the battle uses must be the very objects the bootstrap made, not copies of
        // them.
        Assert.Same(gateway, BattleServices.video);
        Assert.Same(AdMobClass.instan, BattleServices.ads);
        rig.ui.battle.host.LoadSceneNow(GamePlayScene.Name);
        rig.Step();
        Assert.Same(gateway, AdColonyControllerB.Instance);
        Assert.NotNull(GoogleMobileAdsScript.Instance);
        // A second visit of the first scene leaves one gateway and one interstitial controller.
        var interstitials = GoogleMobileAdsScript.Instance;
        rig.ui.battle.host.LoadSceneNow(BootstrapScene.Name);
        rig.Step(2);
        // Counting live objects catches a duplicate that the Instance checks below would miss,
        // since Instance could still point at the first one.
        Assert.Single(EngineObject.FindObjectsOfType<AdColonyControllerB>());
        Assert.Single(EngineObject.FindObjectsOfType<GoogleMobileAdsScript>());
        Assert.Same(gateway, AdColonyControllerB.Instance);
        Assert.Same(interstitials, GoogleMobileAdsScript.Instance);
    }

    [Fact]
    public void Timed_offers_wait_for_the_pacing_while_gift_offers_follow_readiness_only()
    {
        using var rig = new AdsRig();
        var gateway = rig.gateway;
        // Created at start-up: the first timed offer is 68 s away; the video itself is loaded within seconds.
        Assert.Equal(68f, AdColonyControllerB.timeLoadVideo, 1);
        // Three seconds are enough for the video to load but far short of 68, so the timed and
        // gift checks differ only through the pacing.
        rig.Seconds(3);
        Assert.True(gateway.IsLoadVideoAdcolonyForGift());
        Assert.True(AdColonyControllerB.IsLoadVideoAdcolonyForGiftStatic());
        Assert.False(gateway.IsLoadVideoAdcolony());
        rig.UntilVideoOffered();
        // The wait stops on the first frame that allows the offer, so the clock must stand within
        // 0.1 s of the 68 s mark.
        Assert.InRange(Time.time, 68f, 68.1f);

        // The guide's Kcoin video pushes timed offers far away; gift offers are not paced.
        AdColonyControllerB.SetTimeLoad(100000);
        rig.Seconds(1);
        Assert.False(gateway.IsLoadVideoAdcolony());
        Assert.True(gateway.IsLoadVideoAdcolonyForGift());
        // The next battle's guide brings them back 100 s later.
        AdColonyControllerB.SetTimeLoad(100);
        rig.Seconds(99);
        Assert.False(gateway.IsLoadVideoAdcolony());
        // 99 s and 1.1 s add up to 100.1 s, so the limit is checked from both sides.
        rig.Seconds(1.1f);
        Assert.True(gateway.IsLoadVideoAdcolony());
    }

    // A battle's guide (+100 s), a completed video (+86 s) and the guide's Kcoin video (+100000 s).
    [Theory]
    [InlineData(100, 99.8, false)]
    [InlineData(100, 100.2, true)]
    [InlineData(86, 85.8, false)]
    [InlineData(86, 86.2, true)]
    [InlineData(100000, 300, false)]
    public void The_pacing_holds_timed_offers_back_and_never_gift_offers(float timeAdd, float seconds, bool timed)
    {
        using var rig = new AdsRig();
        // The video is loaded before the pacing is set, so a refused timed offer can only come
        // from the deadline.
        rig.Seconds(3);
        AdColonyControllerB.SetTimeLoad(timeAdd);
        // The paired rows stop 0.2 s before and after the deadline, for example at 85.8 s and 86.2
        // s for 86.
        rig.Seconds(seconds);
        Assert.Equal(timed, rig.gateway.IsLoadVideoAdcolony());
        Assert.True(rig.gateway.IsLoadVideoAdcolonyForGift());
    }

    [Fact]
    public void A_completed_video_pays_its_offer_once_and_the_next_timed_offer_waits_86_seconds()
    {
        using var rig = new AdsRig();
        rig.Seconds(3);
        var paid = 0;
        // GiftVideo takes Kcoin, money, hearts and the replay flag in that order; the board shows
        // a label only for the amount that is not zero.
        rig.gateway.ShowAdColony(new GiftVideo(SaveItem.kcoinWhenSceneVideo, 0, 0, false), () => paid++);
        Assert.True(BoardShowVideo.isBoarVideoOn);
        Assert.True(rig.board.texKcoin!.gameObject.activeSelf);
        Assert.Equal("200", rig.board.texKcoin.text);
        Assert.False(rig.board.texMoney!.gameObject.activeSelf);
        Assert.Equal(BoardShowVideo.ContentReceive, rig.board.texContent!.text);
        rig.Yes();
        Assert.False(BoardShowVideo.isBoarVideoOn);
        Assert.True(rig.reel.isPlaying);
        // A playing video is no longer on offer, so even the unpaced gift check fails until a
        // replacement has loaded.
        Assert.False(rig.gateway.IsLoadVideoAdcolonyForGift());
        rig.WatchToTheEnd();
        Assert.Equal(1, paid);
        Assert.False(rig.board.objParent!.activeSelf);
        // Precision 0 compares whole seconds, which leaves room for the frames WatchToTheEnd steps
        // after the reel stops.
        Assert.Equal(Time.time + 86, AdColonyControllerB.timeLoadVideo, 0);
        // The spent video is replaced; a later video pays only its own offer.
        rig.Seconds(3);
        Assert.True(rig.gateway.IsLoadVideoAdcolonyForGift());
        rig.Seconds(10);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void A_reel_closed_early_pays_nothing_and_leaves_the_offer_open_until_No()
    {
        using var rig = new AdsRig();
        rig.Seconds(3);
        var paid = 0;
        var extra = 0;
        // addDele is an extra callback kept on the gateway beside the offer's own, so the test
        // needs a second counter to see whether it runs.
        rig.gateway.addDele = () => extra++;
        rig.gateway.ShowAdColony(new GiftVideo(0, 300, 0, false), () => paid++);
        rig.Yes();
        rig.Seconds(5);
        Assert.Equal(0f, Time.timeScale);
        rig.CloseReel();
        // The reel's result is delivered over the next frames, so the checks wait for three.
        rig.Step(3);
        Assert.False(rig.reel.isPlaying);
        Assert.Equal((0, 0), (paid, extra));
        Assert.True(rig.board.objParent!.activeSelf);
        Assert.False(AdCover.isOn);
        Assert.Equal(1f, Time.timeScale);

        // Declined after all: nothing is paid, and the extra reward does not ride on the next video.
        rig.Seconds(3);
        rig.No();
        Assert.False(rig.board.objParent.activeSelf);
        Assert.Null(rig.gateway.addDele);
        // This offer has no callback of its own, so a rise in either counter could only come from
        // what the declined offer left behind.
        rig.gateway.ShowAdColony(new GiftVideo(200, 0, 0, false), null);
        rig.Yes();
        rig.WatchToTheEnd();
        Assert.Equal((0, 0), (paid, extra));
    }

    [Fact]
    public void A_reel_left_in_the_background_does_not_count_down()
    {
        using var rig = new AdsRig();
        rig.Seconds(3);
        var paid = 0;
        rig.gateway.ShowAdColony(new GiftVideo(200, 0, 0, false), () => paid++);
        rig.Yes();
        rig.ui.battle.host.SetApplicationPaused(true);
        // Stepping five seconds past the reel's full length would end it if paused frames counted.
        rig.Seconds(rig.reel.seconds + 5);
        Assert.True(rig.reel.isPlaying);
        Assert.Equal(0, paid);
        rig.ui.battle.host.SetApplicationPaused(false);
        rig.WatchToTheEnd();
        Assert.Equal(1, paid);
    }

    [Fact]
    public void Without_the_ad_network_there_is_never_a_video_and_only_a_replay_goes_ahead()
    {
        using var rig = new AdsRig(adsOn: false);
        Assert.True(rig.ui.battle.Logged("Rewarded videos are not supported here"));
        // 80 s is past the first pacing mark of 68 s, so the timed offer is refused for want of a
        // video and not because it is too early.
        rig.Seconds(80);
        Assert.False(rig.gateway.IsLoadVideoAdcolony());
        Assert.False(rig.gateway.IsLoadVideoAdcolonyForGift());
        var runs = new List<string>();
        rig.gateway.ShowAdColony(new GiftVideo(0, 0, 0, true), () => runs.Add("replay"));
        // Set after the replay has already run, so only the money and heart offers below could set
        // it off.
        rig.gateway.addDele = () => runs.Add("extra");
        rig.gateway.ShowAdColony(new GiftVideo(0, 300, 0, false), null);
        rig.gateway.ShowAdColony(new GiftVideo(0, 0, 1, false), () => runs.Add("heart"));
        rig.Step(3);
        Assert.Equal(["replay"], runs);
        Assert.False(BoardShowVideo.isBoarVideoOn);
        // With ads off there is no ReelNetwork object, so rig.reel and rig.card cannot be used in
        // such a rig.
        Assert.Null(GameObject.Find("ReelNetwork"));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(12, true)]
    public void Interstitials_start_at_the_third_map_and_close_only_after_their_minimum_time(int mapMax, bool shown)
    {
        using var rig = new AdsRig();
        GameState.SetMapMax(mapMax);
        // Gives the card time to load, so in the rows for maps 1 and 2 it is the map that holds it
        // back.
        rig.Seconds(3);
        var closed = 0;
        GoogleMobileAdsScript.Instance!.ShowInterstitial(() => closed++);
        rig.Step();
        Assert.Equal(shown, rig.card.isShowing);
        // The rows for maps 1 and 2 end here; whether their callback runs is not checked.
        if (!shown) return;
        Assert.Equal(0f, Time.timeScale);
        Assert.False(rig.card.buttonClose!.gameObject.activeSelf);
        // Calling Close directly, past the hidden button, must also be ignored until the minimum
        // time is over.
        rig.card.Close();
        Assert.True(rig.card.isShowing);
        // The minimum runs out while Time.timeScale is 0, so the card must not count it in scaled
        // time; otherwise it could never be closed.
        rig.Seconds(rig.card.minimumSeconds + 0.1f);
        rig.TapOn(rig.card.buttonClose.gameObject, "CameraCard");
        rig.Step(3);
        Assert.False(rig.card.isShowing);
        Assert.Equal(1, closed);
        Assert.Equal(1f, Time.timeScale);
        // A new card is requested at once, but only a new request shows it.
        rig.Seconds(3);
        Assert.True(GoogleMobileAdsScript.Instance.readyInterstitialAd);
        Assert.False(rig.card.isShowing);
    }

    [Fact]
    public void In_test_mode_a_button_shows_a_loaded_interstitial_and_a_label_says_when_there_is_none()
    {
        // The first rig has its own block so that its Dispose, which clears the statics, is over
        // before the second rig sets them again.
        using (var off = new AdsRig(adsOn: false, testMode: true))
        {
            off.Step();
            Assert.True(GameObject.Find("TextNotInit")!.activeInHierarchy);
            Assert.Null(GameObject.Find("ButtonShowInterstitial"));
        }
        using var rig = new AdsRig(testMode: true);
        GameState.SetMapMax(4);
        rig.Step();
        Assert.True(GoogleMobileAdsScript.Instance!.testMode);
        Assert.Null(GameObject.Find("TextNotInit"));
        var button = GameObject.Find("ButtonShowInterstitial")!;
        // The button is there from the start, but its collider stays off until an interstitial has
        // loaded, so an earlier tap hits nothing.
        Assert.False(button.GetComponent<Engine.Physics.Collider2D>()!.enabled);
        rig.Seconds(3);
        Assert.True(button.GetComponent<Engine.Physics.Collider2D>()!.enabled);
        rig.TapOn(button, "CameraInterstitialTest");
        Assert.True(rig.card.isShowing);
    }

    /// <summary>
    /// The social score goes out for faceSubmit in any case, but for rankFaceSubmit only when
    /// logged in: "report 7" becomes "social 7,report 7". The stored user score turns to 7 only in
    /// the rows that send it.
    /// </summary>
    [Theory]
    [InlineData(typeSubmit.rankSubmit, false, "report 7", 0)]
    [InlineData(typeSubmit.faceSubmit, false, "social 7", 7)]
    [InlineData(typeSubmit.rankFaceSubmit, false, "report 7", 0)]
    [InlineData(typeSubmit.rankFaceSubmit, true, "social 7,report 7", 7)]
    [InlineData(typeSubmit.showLeaderBoard, false, "report 7,screen", 0)]
    public void The_progress_score_is_the_highest_unlocked_map(typeSubmit kind, bool loggedIn, string expected, int userScore)
    {
        using var rig = new AdsRig();
        ((Engine.Platform.HeadlessPlatform)rig.ui.battle.host.platform).internetReachability = Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork;
        var services = new RecordingServices { loggedIn = loggedIn }.Install();
        // Assigned after Install, so the scene's own AdMobClass is in place whatever Install
        // registered.
        BattleServices.ads = AdMobClass.instan!;
        var playGames = new RecordingPlayGames(services.calls);
        OnlineServices.playGames = playGames;
        GameState.SetMapMax(7);
        // CheckConnectToRank is a coroutine, so it is started on its component and given a frame
        // before the calls are read.
        AdMobClass.instan!.StartCoroutine(AdMobClass.instan.CheckConnectToRank(kind));
        rig.Step();
        // Both recorders write to the same list, so the joined string checks the order of the
        // calls as well as their content.
        var sent = services.calls.Select(c => c.Replace("SubmitScore", "social")).ToList();
        Assert.Equal(expected, string.Join(",", sent));
        Assert.Equal(userScore, GameState.GetUserScore());
    }

    [Fact]
    public void Nothing_is_submitted_without_a_network()
    {
        using var rig = new AdsRig();
        var calls = new List<string>();
        OnlineServices.playGames = new RecordingPlayGames(calls);
        ((Engine.Platform.HeadlessPlatform)rig.ui.battle.host.platform).internetReachability = Engine.Platform.NetworkReachability.NotReachable;
        Assert.False(AdMobClass.instan!.isInternet);
        AdMobClass.instan.RankShow();
        rig.Step();
        // Scores and the leaderboard screen are recorded in this one list, so an empty list rules
        // out both.
        Assert.Empty(calls);
        Assert.True(rig.ui.battle.Logged("Ban can ket noi internet de sbmit bang xep hang"));
    }

    [Fact]
    public void An_interstitial_that_fails_to_load_is_asked_for_again_and_a_show_without_one_only_asks()
    {
        // Without the bootstrap no other controller is created, and the fake service can be set
        // before the first frame.
        using var host = new BattleHost();
        AdsRig.ClearStatics();
        var service = new FailingInterstitials();
        var controller = new GameObject("GoogleMobileAdsScript").AddComponent<GoogleMobileAdsScript>();
        // Has to come before the first Step, because the controller has made its first request by
        // the end of that frame.
        controller.service = service;
        host.Step();
        Assert.Equal(1, service.loads);
        service.ad!.Fail();
        // The controller asks again inside the failure callback itself: the count goes from 1 to 2
        // without a frame being stepped.
        Assert.Equal(2, service.loads);
        GameState.SetMapMax(5);
        controller.ShowInterstitial(null);
        // Map 5 is past the limit of 3, so the map does not stop the request; IsLoaded is false,
        // so it becomes a third load and Show is not called.
        Assert.Equal(3, service.loads);
        Assert.Equal(0, service.ad.shows);
        Assert.True(host.Logged("REQUEST INTERSTITIALS"));
        // There is no rig whose Dispose would reset the statics, so it is done by hand.
        AdsRig.ClearStatics();
    }

    private sealed class FailingInterstitials : IInterstitialService
    {
        public int loads;
        public FakeAd? ad;
        public void Initialize(string appId) { }
        /// <summary>
        /// A new ad replaces the last one here, while loads sits on the service: loads adds up over
        /// all ads, shows belongs to the newest.
        /// </summary>
        public IInterstitialAd Create(string adUnitId) => ad = new FakeAd(this);

        public sealed class FakeAd(FailingInterstitials owner) : IInterstitialAd
        {
            public int shows;
            /// <summary>
            /// The empty accessors meet the interface without storing handlers, as this fake does
            /// not raise closed.
            /// </summary>
            public event Action? closed { add { } remove { } }
            public event Action<string>? failedToLoad;
            public void Load() => owner.loads++;
            public bool IsLoaded() => false;
            public void Show() => shows++;
            public void Destroy() { }
            public void Fail() => failedToLoad?.Invoke("no fill");
        }
    }

    /// <summary>
    /// Writes into the caller's list, so its calls keep their order among those of other recorders;
    /// the leaderboard id is not recorded.
    /// </summary>
    private sealed class RecordingPlayGames(List<string> calls) : IPlayGames
    {
        public void ReportScore(long score, string leaderboardId) => calls.Add("report " + score);
        public void ShowLeaderboardUI() => calls.Add("screen");
    }
}

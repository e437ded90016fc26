/*
 * Plays the menu's reward boards through taps while a fixed test clock decides what time each run
 * believes it is. Start builds a rig, sets that clock, brings in progress and opens the menu; the
 * tests then tap named buttons, let frames pass and check both the scene and the stored values. A
 * restart is played by calling Quit on one rig and giving its folder to the next Start, which
 * copies the preferences file across. The clock and the online service are static, so they belong
 * to whichever run set them last.
 */
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Storage;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Menu;

/// <summary>The shipped menu's gift, shop and profile boards, played through touches at their buttons, across restarts of the game.</summary>
[Collection(BattleCollection.Name)]
public sealed class MenuRewardsTests : IDisposable
{
    /// <summary>
    /// Rigs stay here until the test ends, because a later Start still reads the folder of a run
    /// that has already quit.
    /// </summary>
    private readonly List<MenuRig> rigs = new();

    public void Dispose()
    {
        foreach (var r in rigs) r.Dispose();
    }

    /// <summary>The game started at <paramref name="now"/> with the progress a previous run left (the menu stands, board closed).</summary>
    private MenuRig Start(string now, string? previousFolder = null, int mapMax = 12)
    {
        // The clock and the progress must both be in place before Open, which loads the menu and
        // runs its first frame. With a previous folder, mapMax is not used: the copied preferences
        // bring their own progress.
        var rig = new MenuRig();
        rigs.Add(rig);
        BattleServices.clock = new TestClock(TestClock.At(now));
        if (previousFolder != null)
        {
            // The new rig's host exists before this copy, so the file only counts once Load has
            // read it in.
            File.Copy(Path.Combine(previousFolder, EngineHost.PreferencesFileName), Path.Combine(rig.b.battle.folder, EngineHost.PreferencesFileName), true);
            rig.b.battle.host.prefs.Load();
        }
        else GameState.SetMapMax(mapMax);
        rig.Open();
        rig.b.Step(5);
        return rig;
    }

    /// <summary>
    /// Shuts the host down but leaves the rig undisposed; its folder is the hand-over to the next
    /// Start.
    /// </summary>
    private static void Quit(MenuRig rig) => rig.b.battle.host.Shutdown();

    /// <summary>
    /// An object that cannot be found counts as not shown, just like one that is switched off
    /// itself or through a parent.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is { } go && go.activeInHierarchy;

    [Fact]
    public void A_daily_gift_taken_and_the_game_restarted_a_day_later_offers_the_next()
    {
        // The gift goes by calendar date, not by elapsed hours. Taken at 23:30, it is still
        // refused at 23:59:59 and offered again at 09:00, only nine and a half hours after the
        // first. The dates also cross a month's end, so the day number falls from 31 to 1.
        var first = Start("2027-01-31 23:30:00");
        first.b.Tap(MenuGiftFactory.DailyButton);
        first.b.Seconds(1);
        Assert.True(Shown("BtnGetGift"));
        first.b.Tap("BtnGetGift");
        Assert.Equal(2, SaveItem.GetNumberItem(NameItem.item4));
        Assert.False(Shown("BtnGetGift"));
        first.b.Tap("MenuRoot/Popups/BoardDailyGift/BtnClose");
        first.b.Seconds(1);
        Quit(first);

        var sameNight = Start("2027-01-31 23:59:59", first.b.battle.folder);
        sameNight.b.Tap(MenuGiftFactory.DailyButton);
        sameNight.b.Seconds(1);
        Assert.False(Shown("BtnGetGift"));
        Quit(sameNight);

        var nextDay = Start("2027-02-01 09:00:00", sameNight.b.battle.folder);
        nextDay.b.Tap(MenuGiftFactory.DailyButton);
        nextDay.b.Seconds(1);
        var take = GameObject.Find("BtnGetGift")!;
        Assert.True(take.activeInHierarchy);
        // The take button moves to the day on offer, so its x must match the Day2 cell to three
        // decimals.
        Assert.Equal(GameObject.Find("MenuRoot/Popups/BoardDailyGift/Day2")!.transform.position.X, take.transform.position.X, 3);
        nextDay.b.Tap("BtnGetGift");
        Assert.Equal(1, SaveItem.GetNumberItem(NameItem.item5));
    }

    [Fact]
    public void The_timed_gift_starts_a_gift_battle_and_waits_eight_hours_for_the_next()
    {
        // Accepting at 10:15:30 stores a target eight hours on, 18:15:30. The second run starts at
        // 11:15:30, so the caption must read 07:00:00.
        var rig = Start("2027-03-10 10:15:30");
        Assert.True(Shown(NameButtonFaceSceneBegin.btnGift));
        Assert.Equal(Gift.CaptionReady, GameObject.Find("MenuRoot/Bars/BottomRight/btnGift/TextName")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
        rig.b.Tap(NameButtonFaceSceneBegin.btnGift);
        rig.b.Seconds(1);
        Assert.True(GameData.xKcoin is 5 or 10);
        Assert.True(Shown("TextGift") || Shown("TextGiftEven"));
        rig.b.Tap(NameButtonFaceSceneBegin.btnGiftYes);
        // The map is checked by range only, both ends included, as is the multiplier above, which
        // may be either of two values.
        Assert.InRange(Prefs.GetInt("Map"), 10, 48);
        Assert.Equal(new IntityTime(2027, 3, 10, 18, 15, 30), TimeInGame.GetIntityTimeStatic("timeTarget123432"));
        Quit(rig);

        var back = Start("2027-03-10 11:15:30", rig.b.battle.folder); // back in the menu an hour later
        Assert.Equal("07:00:00", GameObject.Find("MenuRoot/Bars/BottomRight/btnGift/TextTime")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
        // The wait blocks the button through its collider, so a tap there finds nothing to press.
        Assert.False(GameObject.Find(NameButtonFaceSceneBegin.btnGift)!.GetComponent<Collider2D>()!.enabled);
    }

    [Fact]
    public void While_the_wait_runs_a_watched_video_on_the_gift_board_takes_two_hours_off()
    {
        var first = Start("2027-03-10 10:15:30");
        first.b.Tap(NameButtonFaceSceneBegin.btnGift);
        first.b.Seconds(1);
        first.b.Tap(NameButtonFaceSceneBegin.btnGiftYes);
        Quit(first);

        var rig = Start("2027-03-10 11:15:30", first.b.battle.folder); // 7 hours left
        // The services go in after the menu has already run some frames, so one more Step is
        // needed before the button can react to the ready video.
        var services = new BattleInterface.RecordingServices().Install();
        services.giftVideoReady = true;
        rig.b.Step();
        Assert.True(GameObject.Find(NameButtonFaceSceneBegin.btnGift)!.GetComponent<Collider2D>()!.enabled); // open to shorten the wait
        rig.b.Tap(NameButtonFaceSceneBegin.btnGift);
        rig.b.Seconds(1);
        Assert.True(Shown("TextDegreaseTime"));
        rig.b.Tap(NameButtonFaceSceneBegin.btnGiftYes); // no battle while the wait runs
        Assert.False(rig.buttons.isLoadScene);
        rig.b.Tap("BtnGiftVideo");
        Assert.Equal(new Valdrune.Game.Ads.GiftVideo(0, 0, 0, false), services.lastGift);
        // The recording service plays nothing; calling the kept callback plays the part of a video
        // watched to its end. Only then is the target checked: 18:15:30 less two hours is
        // 16:15:30.
        services.lastVideoFinish!();
        Assert.Equal(new IntityTime(2027, 3, 10, 16, 15, 30), TimeInGame.GetIntityTimeStatic("timeTarget123432"));
        rig.b.Seconds(1);
        Assert.Equal(MenuPopupFactory.Parked, GameObject.Find("MenuRoot/Popups/BoardGift")!.transform.localPosition);
        BattleServices.Reset();
    }

    [Fact]
    public void A_clock_set_back_in_the_menu_shows_the_warning_once_and_hides_the_gift()
    {
        // The first run leaves a stored target behind. The second starts almost a day before the
        // first, and that backward step is what brings up the warning.
        var first = Start("2027-03-10 10:15:30");
        first.b.Tap(NameButtonFaceSceneBegin.btnGift);
        first.b.Seconds(1);
        first.b.Tap(NameButtonFaceSceneBegin.btnGiftYes);
        Quit(first);

        var back = Start("2027-03-09 12:00:00", first.b.battle.folder);
        Assert.True(Shown("PobupHack"));
        Assert.False(Shown(NameButtonFaceSceneBegin.btnGift));
        back.b.Tap("MenuRoot/Popups/PobupHack/BtnOffWarning");
        back.b.Step(10);
        Assert.False(Shown("PobupHack"));
        Assert.Equal(1, Prefs.GetInt("PlayerHack"));
    }

    [Fact]
    public void A_purchase_on_the_shop_board_through_two_taps_and_a_refusal_that_changes_nothing()
    {
        var rig = Start("2027-03-10 10:15:30");
        // The purse gets exactly the price of item1, which the check below shows to be 300. That
        // is too little for card 8 and leaves zero after one purchase of card 1.
        SaveItem.AddCoin(SaveItem.GetPriseItem(NameItem.item1));
        rig.b.Tap(NameButtonFaceSceneBegin.btnShop);
        rig.b.Seconds(1);
        rig.b.Tap("MenuRoot/Popups/BoardShop/ShopItem/Card8"); // cannot afford
        Assert.Equal((300, 0), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item8)));
        // The first tap only selects the card, so the stock is still 0; the second tap on the same
        // card pays and adds the item.
        rig.b.Tap("MenuRoot/Popups/BoardShop/ShopItem/Card1");
        Assert.Equal(0, SaveItem.GetNumberItem(NameItem.item1));
        rig.b.Tap("MenuRoot/Popups/BoardShop/ShopItem/Card1");
        Assert.Equal((0, 1), (SaveItem.GetCoin(), SaveItem.GetNumberItem(NameItem.item1)));
        rig.b.Seconds(1);
        Assert.Equal("0", GameObject.Find("MenuRoot/Popups/BoardShop/KcoinPlate/TextKcoin")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
        rig.b.Tap("MenuRoot/Popups/BoardShop/TabKcoin");
        Assert.True(Shown("ShopKcoin"));
        Assert.False(Shown("ShopItem"));
    }

    [Fact]
    public void The_profile_board_asks_before_a_backup_and_tells_how_it_went()
    {
        var rig = Start("2027-03-10 10:15:30");
        // The service is set before the two components are created and is cleared in the finally
        // block, so it does not outlive the test even when an assertion fails.
        GoogleServices.service = new LocalPlayGamesService(rig.b.battle.folder);
        try
        {
            new GameObject("GoogleServices").AddComponent<GoogleServices>();
            new GameObject("FirebaseDatabaseManager").AddComponent<FirebaseDatabaseManager>();
            rig.b.Step(2);
            const string board = "MenuRoot/Popups/BoardProfile/";
            // The replacement turns the board's path into MenuRoot/Bars/TopLeft/, where the button
            // that opens the board stands.
            rig.b.Tap(board.Replace("Popups/BoardProfile", "Bars/TopLeft") + MenuOnlineFactory.ProfileButton);
            rig.b.Seconds(1);
            rig.b.Tap(board + "BtnBackup");
            Assert.True(Shown(board + "BoardConfirm"));
            Assert.Equal("Backup data?", GameObject.Find(board + "BoardConfirm/Text")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
            rig.b.Tap(board + "BoardConfirm/BtnCancel");
            Assert.False(Shown(board + "BoardConfirm"));
            // Cancelling must store no version: the fallback text comes back only while the key
            // has no value.
            Assert.Equal("Invalid", Prefs.GetString(BoardProfile_Backup.KeyVersion, "Invalid"));

            rig.b.Tap(board + "BtnBackup");
            rig.b.Tap(board + "BoardConfirm/BtnOk");
            // The store works on another thread.
            var until = DateTime.UtcNow.AddSeconds(8);
            // Frames must keep running for the notice to appear, and the short sleep leaves the
            // other thread time to work. The limit is eight seconds of real time, so a backup that
            // never answers fails the test instead of hanging it.
            while (!Shown(board + "BoardNotice") && DateTime.UtcNow < until)
            {
                rig.b.Step();
                Thread.Sleep(2);
            }
            Assert.Equal("Backup success", GameObject.Find(board + "BoardNotice/Text")!.GetComponent<Engine.Rendering.TextMesh>()!.text);
            Assert.NotEqual("Invalid", Prefs.GetString(BoardProfile_Backup.KeyVersion, "Invalid"));
            // The extra tenth of a second carries the game time just past the moment the notice
            // closes.
            rig.b.Seconds(MenuOnlineFactory.NoticeSeconds + 0.1f);
            Assert.False(Shown(board + "BoardNotice"));
        }
        finally
        {
            GoogleServices.service = null;
        }
    }
}

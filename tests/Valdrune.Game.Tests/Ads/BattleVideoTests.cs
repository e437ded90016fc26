/*
 * Plays the money and health videos inside a running battle and checks what is paid and whether
 * time stands still. Battle opens map 2 through the bootstrap and runs until a timed video is
 * allowed, Press taps an offer button, and the rig answers the board and watches or closes the
 * reel. The board, the reel, the card, the pause and the settings can all stop Time.timeScale, so
 * the tests also check that each state is given back.
 */
using Valdrune.Engine.Core;
using Valdrune.Game.Ads;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Ads;

/// <summary>The battle's money and health videos, pressed, offered, watched or closed through the real buttons.</summary>
[Collection(BattleCollection.Name)]
public sealed class BattleVideoTests
{
    private static AdsRig Battle()
    {
        var rig = new AdsRig(next: GamePlayScene.Name, map: 2);
        Assert.Equal(GamePlayScene.Name, Engine.Scenes.SceneManager.GetActiveScene().name);
        rig.UntilVideoOffered();
        // Two more frames give the offer buttons time to show the plus that Press insists on.
        rig.Step(2);
        return rig;
    }

    private static void Press(AdsRig rig, string button)
    {
        // The plus marks a video as available, so a missing offer fails here with the button's
        // name and not later at the board.
        Assert.True(GameObject.Find(button)!.transform.Find("ButtonPlus")!.gameObject.activeSelf, button + " shows its plus");
        rig.ui.Tap(button);
    }

    [Fact]
    public void The_money_video_watched_to_the_end_pays_300_once()
    {
        using var rig = Battle();
        var battle = GameController.instan!;
        var money = battle.money;
        Press(rig, "VideoToGetMoney");
        Assert.True(BoardShowVideo.isBoarVideoOn);
        Assert.Equal("300", rig.board.texMoney!.text);
        Assert.Equal(0f, Time.timeScale);
        rig.Yes();
        Assert.True(rig.reel.isPlaying);
        rig.WatchToTheEnd();
        Assert.Equal(money + 300, battle.money);
        Assert.Equal(1f, Time.timeScale);
        // Find may return null once the button is gone, so a removed button and a hidden one both
        // pass.
        Assert.False(GameObject.Find("VideoToGetMoney")?.activeInHierarchy ?? false);
        // Once per battle: later videos and frames add nothing more.
        rig.Seconds(100);
        // 100 s outlasts the 86 s wait after a completed video, so timed offers are due again and
        // still nothing is added.
        Assert.Equal(money + 300, battle.money);
    }

    [Fact]
    public void The_health_video_offers_one_heart_and_adds_three()
    {
        using var rig = Battle();
        var battle = GameController.instan!;
        // A known start makes the sum plain: 15 + 3 = 18, although the board offers "1".
        battle.helth = 15;
        rig.Step(2);
        Press(rig, "VideoToGetHeart");
        Assert.Equal("1", rig.board.texHeart!.text);
        Assert.Equal(0f, Time.timeScale);
        rig.Yes();
        rig.WatchToTheEnd();
        Assert.Equal(18, battle.GetHeart());
        Assert.Null(GameObject.Find("VideoToGetHeart"));
        rig.Seconds(10);
        Assert.Equal(18, battle.GetHeart());
    }

    [Fact]
    public void A_video_closed_early_pays_nothing_and_No_gives_the_battle_back()
    {
        using var rig = Battle();
        var battle = GameController.instan!;
        var money = battle.money;
        Press(rig, "VideoToGetMoney");
        rig.Yes();
        rig.Seconds(4);
        rig.CloseReel();
        rig.Step(3);
        Assert.Equal(money, battle.money);
        // Closing the reel leads back to the open offer, so No is still needed to release the
        // battle.
        Assert.True(rig.board.objParent!.activeSelf);
        rig.No();
        Assert.False(rig.board.objParent.activeSelf);
        Assert.False(BoardShowVideo.isBoarVideoOn);
        Assert.Equal(1f, Time.timeScale);
        rig.Seconds(30);
        Assert.Equal(money, battle.money);
    }

    [Fact]
    public void A_reward_that_arrives_while_the_battle_is_paused_is_paid()
    {
        using var rig = Battle();
        var battle = GameController.instan!;
        var money = battle.money;
        ButtonGame.Instance!.ButtonPause();
        Assert.Equal(0f, Time.timeScale);
        Press(rig, "VideoToGetMoney");
        rig.Yes();
        rig.WatchToTheEnd();
        // The video must give back the pause it found; only the player's second ButtonPause lets
        // time run again.
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal(money + 300, battle.money);
        ButtonGame.Instance.ButtonPause();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Touches_on_the_reel_do_not_reach_the_battle_under_it()
    {
        using var rig = Battle();
        Press(rig, "VideoToGetMoney");
        rig.Yes();
        rig.ui.Tap("ButtonPause");
        rig.ui.Tap("ButtonSetting");
        rig.WatchToTheEnd();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(ButtonGame.Instance!.isSetting);
        // isPause is true here while time runs at 1, so it must not be read as "the battle is
        // paused now".
        Assert.True(ButtonGame.Instance.isPause);
    }

    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 2, false)]
    public void Leaving_for_the_next_battle_waits_for_the_interstitial_unless_left_by_the_back_button(bool back, int mapMax, bool card)
    {
        using var rig = Battle();
        Game.Menu.GameState.SetMapMax(mapMax);
        var buttons = ButtonGame.Instance!;
        if (back) buttons.ButtonBack();
        else buttons.StartCoroutine(buttons.LoadSceneMenu(GamePlayScene.Name));
        rig.Step(2);
        Assert.Equal(card, rig.card.isShowing);
        if (card)
        {
            rig.Seconds(3);
            // The same ButtonGame is still alive after three seconds, which shows that the scene
            // change waits for the card.
            Assert.Same(buttons, ButtonGame.Instance);
            rig.Seconds(rig.card.minimumSeconds);
            rig.TapOn(rig.card.buttonClose!.gameObject, "CameraCard");
        }
        rig.Seconds(2.5f);
        // The variable still holds its reference, so this relies on the engine's comparison
        // treating a destroyed object as null. The scene name alone would not do, since the next
        // battle has the same one.
        Assert.True(buttons == null, "the battle was left");
        Assert.Equal(back ? MenuScene.Name : GamePlayScene.Name, Engine.Scenes.SceneManager.GetActiveScene().name);
    }

    [Theory]
    [InlineData(200, 0, 0, false, false, false, "TextKcoin")]
    [InlineData(0, 300, 0, false, false, true, "TextMoney")]
    [InlineData(0, 300, 0, false, true, false, "TextMoney")]
    [InlineData(0, 0, 1, false, false, true, "TextHeart")]
    [InlineData(0, 0, 1, false, true, true, "TextHeart")]
    [InlineData(0, 0, 0, true, false, false, null)]
    public void The_offer_shows_its_amount_and_holds_the_battle_for_money_and_health(int kcoin, int money, int heart, bool playAgain, bool settingsOpen, bool holds, string? amount)
    {
        using var rig = Battle();
        if (settingsOpen) ButtonGame.Instance!.ButtonSetting();
        rig.gateway.ShowAdColony(new GiftVideo(kcoin, money, heart, playAgain), null);
        var board = rig.board;
        // Money holds the battle only while the settings are closed, health holds it either way,
        // and Kcoin and replays do not.
        Assert.Equal(holds, board.isPause);
        Assert.Equal(playAgain ? BoardShowVideo.ContentPlayAgain : BoardShowVideo.ContentReceive, board.texContent!.text);
        // The replay row has a null amount, which matches no name, so all three labels must be
        // hidden.
        foreach (var text in new[] { board.texKcoin!, board.texMoney!, board.texHeart! })
            Assert.Equal(text.gameObject.name == amount, text.gameObject.activeSelf);
        if (holds && !settingsOpen) Assert.Equal(0f, Time.timeScale);
        rig.No();
        Assert.False(board.isPause);
        // Open settings had already stopped time, so No must leave it at 0 there and at 1
        // otherwise.
        Assert.Equal(settingsOpen ? 0f : 1f, Time.timeScale);
    }
}

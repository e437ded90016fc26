using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Engine.Rendering;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>The first map's tutorial in the shipped battle scene, followed by touches where its hand points.</summary>
[Collection(BattleCollection.Name)]
public sealed class TutorialTests : IDisposable
{
    private const int TenMinutes = 50 * 600;
    private readonly InterfaceBattle b = new(tutorial: true);

    public void Dispose() => b.Dispose();

    private static Tutorial tutorial => Tutorial.instan!;

    /// <summary>One answer to the tutorial: a tap or a drag where its hand points, or a MINIGUN on the spot the placement hint shows.</summary>
    private bool Follow()
    {
        var c = b.controller;
        if (Tutorial.instan?.Pointing() is { } hand)
        {
            var from = tutorial.ScreenOf(hand.at);
            if (hand.dragTo is { } to) b.Drag(from, Tutorial.IsInterface(to) ? tutorial.ScreenOf(to) : b.ScreenOfWorld(to));
            else b.Tap(from);
            return true;
        }
        if (!c.isOffHand && c.objHand!.activeSelf && c.PosPutFirecrackerIndex() is var k and > 0 && c.money >= GunTuning.Price(1))
        {
            b.Drag("Button_BuyFireCreacker1", c.lis_PosTutorialPut[k - 1]);
            return true;
        }
        // Between lessons the player builds on as anyone would: a MINIGUN on each free pad it can pay for.
        if (Time.timeScale > 0 && c.money >= GunTuning.Price(1) && FreePad() is { } pad)
        {
            b.Drag("Button_BuyFireCreacker1", pad);
            return true;
        }
        return false;
    }

    private Vector3? FreePad()
    {
        foreach (var pad in b.controller.enemyMoveControllerScript!.landPutFireCracker)
        {
            var p = pad.transform.position;
            if (Physics2D.OverlapCircle(new Vector2(p.X, p.Y), 0.3f, b.controller.layerFireCracker) == null) return p;
        }
        return null;
    }

    private static FireCrackerNormal[] Minis() => EngineObject.FindObjectsOfType<FireCrackerNormal>().ToArray();

    private static ChoseItem ItemButton(NameItem item) => EngineObject.FindObjectsOfType<ChoseItem>().First(c => c.enu_nameItem == item);

    [Fact]
    public void A_fresh_profile_follows_the_hand_through_every_step_and_the_tutorial_is_finished_and_saved()
    {
        b.Play(1);
        Assert.NotNull(Tutorial.instan);
        // The opening zoom eases out to the whole map before the first purchase.
        b.Seconds(14);
        var seen = new List<string>();
        void Saw(string step) { if (!seen.Contains(step)) seen.Add(step); }
        var items = (ItemButton(NameItem.item1).tutoNumberItem1, ItemButton(NameItem.item2).tutoNumberItem2);
        var flew = false;
        b.battle.host.RunUntil(() =>
        {
            if (tutorial.isTutoFly) flew = true;
            Follow();
            var minis = Minis();
            if (minis.Length > 0) Saw("placed");
            if (minis.Any(g => g.levelIndex > 0 || g.isUpleveling)) Saw("upgraded");
            if (minis.Any(g => g.isHellFiring)) Saw("hell fire");
            if (minis.Any(g => g.nameTargetOldRotate == ParentFireCreacker.TargetWeak)) Saw("weakest");
            if (ItemButton(NameItem.item1).tutoNumberItem1 < items.Item1) Saw("item 1");
            if (ItemButton(NameItem.item2).tutoNumberItem2 < items.Item2) Saw("item 2");
            // The strike is sent: its charge is spent.
            if (flew && !tutorial.isTutoFly && !b.game.isFlight) Saw("helicopter");
            return seen.Contains("helicopter") || b.controller.youLose!.activeSelf;
        }, TenMinutes);

        // Each step's effect, in the order taught (the tutorial's log says where it stopped otherwise).
        Assert.True(seen.Count == 7, string.Join(", ", seen) + $"\n" + string.Join("\n", b.battle.log.Select(l => l.message).Where(m => m.StartsWith("Tutorial"))));
        Assert.Equal(["placed", "upgraded", "hell fire", "weakest", "item 1", "item 2", "helicopter"], seen);
        Assert.True(tutorial.isTutorialFinish);
        Assert.False(tutorial.isTutorial);
        Assert.NotEqual(0f, Time.timeScale);
        b.Step();
        // Saved: a fresh read of the data folder's store has it too.
        var saved = new PreferenceStore(Path.Combine(b.battle.folder, EngineHost.PreferencesFileName));
        saved.Load();
        Assert.Equal(0, saved.GetInt(Tutorial.KeyTutorial, 1));
    }

    [Theory]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    [InlineData(2, true, false)]
    [InlineData(7, true, false)]
    public void Only_map_1_of_a_profile_that_still_wants_it_teaches(int map, bool wanted, bool teaches)
    {
        Prefs.SetInt(Tutorial.KeyTutorial, wanted ? 1 : 0);
        b.Play(map);
        b.Seconds(12);
        Assert.Equal(teaches, Tutorial.instan != null);
        Assert.Equal(teaches, Tutorial.isTeachingOn(map));
        Assert.Equal(teaches, !b.controller.isOffHand);
        // Nothing the tutorial reads or holds stays behind where it does not teach.
        if (!teaches) Assert.True(GameObject.Find("TutorialHand") is not { activeSelf: true } && Time.timeScale > 0);
    }

    [Fact]
    public void The_settings_switch_ends_a_running_tutorial_and_brings_it_back_for_the_next_battle()
    {
        b.Play(1);
        b.Seconds(1);
        // The opening hint holds nothing, so the board opens over it.
        b.Tap("ButtonSetting");
        Assert.True(b.game.isSetting);
        var caption = InterfaceBattle.Find("Button_Tutorial").GetComponentInChildren<TextMesh>()!;
        Assert.Equal("Tutorial On", caption.text);

        b.Tap("Button_Tutorial");
        Assert.Equal("Tutorial Off", caption.text);
        Assert.Equal(0, Prefs.GetInt(Tutorial.KeyTutorial, 1));
        b.Step();
        Assert.Null(Tutorial.instan);
        Assert.True(b.controller.isOffHand);
        b.Tap("ButtonSetting");
        Assert.False(b.game.isSetting);
        Assert.Equal(1f, Time.timeScale);
        // Map 1 now plays as any map: a MINIGUN brings no hand and no pause.
        b.Drag("Button_BuyFireCreacker1", b.controller.lis_PosTutorialPut[0]);
        Assert.Equal(1, GameController.numberFireCreacker);
        Assert.Equal(1f, Time.timeScale);

        b.Tap("ButtonSetting");
        b.Tap("Button_Tutorial");
        Assert.Equal("Tutorial On", caption.text);
        b.Play(1);
        Assert.NotNull(Tutorial.instan);
    }

    [Fact]
    public void A_gun_prompt_with_every_hint_spot_taken_holds_nothing()
    {
        b.Play(1);
        b.Step();
        b.controller.lis_PosTutorialPut.Clear();
        tutorial.AddFireCrackerNotFix();
        Assert.False(tutorial.isAddFireCracker);
        Assert.NotEqual(0f, Time.timeScale);
    }
}

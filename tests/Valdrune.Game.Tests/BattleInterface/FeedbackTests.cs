/*
 * Drives the shipped battle scene with injected touches and checks that a refused or harmful event
 * is both seen and, for refusals, heard. xUnit builds a new instance for each test case, so each
 * one starts with map 2 freshly loaded by the constructor, and Dispose clears the scene's statics
 * afterwards. The tests step frames by hand, look while an effect is running, then let its
 * published duration pass and check that things are back at rest.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Audio;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Sound;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.BattleInterface;

/// <summary>Every refused action and every lost heart answers the player: a red flash, a shake, a sound.</summary>
[Collection(BattleCollection.Name)]
public sealed class FeedbackTests : IDisposable
{
    private readonly InterfaceBattle b = new();

    public FeedbackTests() => b.Play(2);

    public void Dispose() => b.Dispose();

    /// <summary>
    /// Searches the sound manager's sources for one that is playing this clip at this moment, so it
    /// has to be asked soon after the action; a source that has stopped no longer counts.
    /// </summary>
    private static bool Plays(string clip) => SoundManager.Instance!.arrSourceSinger.Any(a => a.isPlaying && a.clip?.name == clip);

    private static bool RefusedSoundPlays() => Plays(ClipNames.Refused);

    [Fact]
    public void A_drop_off_the_pads_flashes_the_range_red_with_its_own_sound_and_a_tap_does_not()
    {
        b.Tap("Button_BuyFireCreacker1");
        Assert.Null(GameObject.Find("RefusedDrop"));
        b.Seconds(2);

        // Onto the crossing of the roads, where no pad is.
        b.Drag("Button_BuyFireCreacker1", new Vector3(0, 0.1f, 0));
        var flash = GameObject.Find("RefusedDrop");
        Assert.NotNull(flash);
        Assert.True(flash!.GetComponent<SpriteRenderer>()!.color.r > 0.9f && flash.GetComponent<SpriteRenderer>()!.color.g < 0.3f);
        Assert.True(RefusedSoundPlays());
        Assert.False(Plays(ClipNames.Put));
        // The wait is taken from the flash's own duration plus a tenth of a second, so changing
        // that constant does not break the test.
        b.Seconds(RefusedDropFlash.Seconds + 0.1f);
        Assert.Null(GameObject.Find("RefusedDrop"));

        // A drop that places the gun is not refused.
        b.Drag("Button_BuyFireCreacker1", b.Spot(0));
        Assert.Null(GameObject.Find("RefusedDrop"));
        Assert.True(Plays(ClipNames.Put));
    }

    /// <summary>
    /// On map 2 plates 4 and 7 refuse even with 1000 money, so they are the locked cases. Plate 2
    /// refuses with 0 and accepts with 1000, which leaves money as the only cause.
    /// </summary>
    [Theory]
    [InlineData("Button_BuyFireCreacker4", 1000, true)]
    [InlineData("Button_BuyFireCreacker7", 1000, true)]
    [InlineData("Button_BuyFireCreacker2", 0, true)]
    [InlineData("Button_BuyFireCreacker2", 1000, false)]
    public void A_locked_or_unaffordable_plate_shakes_when_pressed(string plate, int money, bool shakes)
    {
        b.controller.money = money;
        var t = InterfaceBattle.Find(plate);
        var rest = t.localPosition;
        b.input.Touch(0, b.ScreenOf(plate));
        // The finger is still down here, and four frames in the plate must be caught away from its
        // rest position; sampling after the shake's end would find no offset.
        b.Step(4);
        Assert.Equal(shakes, MathF.Abs(t.localPosition.X - rest.X) > 0.005f);
        Assert.Equal(shakes, RefusedSoundPlays());
        b.input.Release(0);
        b.Seconds(PlateRefusal.ShakeSeconds + 0.1f);
        // Compared exactly, so the shake has to restore the saved position; a small leftover would
        // add up over repeated presses.
        Assert.Equal(rest, t.localPosition);
    }

    [Fact]
    public void A_lost_heart_flashes_the_heart_red()
    {
        var heart = InterfaceBattle.Find("IconHeart").GetComponent<HeartFlash>()!;
        b.Step();
        Assert.False(heart.isFlashing);
        b.controller.SetHelth(-1);
        b.Step();
        Assert.True(heart.isFlashing);
        Assert.True(heart.heart!.color.g < 0.9f);
        b.Seconds(HeartFlash.Seconds + 0.1f);
        Assert.False(heart.isFlashing);
        Assert.Equal(Color.white, heart.heart.color);
    }
}

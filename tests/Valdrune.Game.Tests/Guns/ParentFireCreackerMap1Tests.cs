using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;
using Valdrune.Engine.Core;
using Valdrune.Engine.Physics;
using Valdrune.Game.BattleInterface;

namespace Valdrune.Game.Tests.Guns;

/// <summary>The first map's own rules: the tutorial's gun count and the first gun starting the waves.</summary>
[Collection(BattleCollection.Name)]
public sealed class ParentFireCreackerMap1Tests : IDisposable
{
    private readonly GunRig rig = new(map: 1);

    // Map 1's rules hold while its tutorial teaches; a bare tutorial object stands in for it.
    public ParentFireCreackerMap1Tests() => Tutorial.instan = new Tutorial();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Selling_the_guns_of_map_1_counts_down_to_0_and_no_further()
    {
        var a = rig.Gun(0, 0);
        var b = rig.Gun(3, 0);
        Assert.Equal(2, ParentFireCreacker.numberFireCrackerCurrent);
        a.SellFireCreaker();
        Assert.Equal(1, ParentFireCreacker.numberFireCrackerCurrent);
        b.SellFireCreaker();
        Assert.Equal(0, ParentFireCreacker.numberFireCrackerCurrent);
        b.Sell();
        Assert.Equal(0, ParentFireCreacker.numberFireCrackerCurrent);
    }

    [Fact]
    public void Only_the_first_gun_of_a_battle_starts_the_strike_charges_and_greys_the_wave_button()
    {
        var buttons = new GameObject("Buttons").AddComponent<ButtonGame>();
        buttons.buttonWave = new GameObject("Button_Wave").AddComponent<ClickButton>();
        var waveBox = buttons.buttonWave.gameObject.AddComponent<BoxCollider2D>();
        Assert.Equal(0, GameController.numberFireCreacker);
        rig.Gun(0, 0);
        Assert.Equal(1, buttons.ClickWaveCount);
        Assert.False(waveBox.enabled);
        // Shown again by hand: the second gun must leave the button and the charges alone.
        waveBox.enabled = true;
        rig.Gun(3, 0);
        Assert.Equal(1, GameController.numberFireCreacker);
        Assert.Equal(1, buttons.ClickWaveCount);
        Assert.True(waveBox.enabled);
    }

    [Fact]
    public void A_gun_placed_free_of_charge_leaves_the_money_alone()
    {
        var money = rig.controller.money;
        var bought = rig.Gun(0, 0);
        Assert.Equal(money - bought.moneyUpEachLevel[0], rig.controller.money);
        rig.Gun(3, 0, setup: g => g.hasMoney = false);
        Assert.Equal(money - bought.moneyUpEachLevel[0], rig.controller.money);
    }
}

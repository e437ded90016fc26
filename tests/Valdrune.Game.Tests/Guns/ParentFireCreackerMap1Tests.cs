using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

/// <summary>The first map's own rules: the tutorial's gun count and the first gun starting the waves.</summary>
[Collection(BattleCollection.Name)]
public sealed class ParentFireCreackerMap1Tests : IDisposable
{
    private readonly GunRig rig = new(map: 1);

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Selling_the_last_gun_of_map_1_brings_the_count_to_0_and_asks_the_tutorial_for_another()
    {
        var asked = 0;
        GunBattleLinks.addFireCrackerNotFix = () => asked++;
        var a = rig.Gun(0, 0);
        var b = rig.Gun(3, 0);
        Assert.Equal(2, ParentFireCreacker.numberFireCrackerCurrent);
        a.SellFireCreaker();
        Assert.Equal(0, asked);
        b.SellFireCreaker();
        Assert.Equal(0, ParentFireCreacker.numberFireCrackerCurrent);
        Assert.Equal(1, asked);
    }

    [Fact]
    public void Only_the_first_gun_of_a_battle_starts_the_strike_charges_and_greys_the_wave_button()
    {
        var fly = 0;
        var wave = new List<string>();
        GunBattleLinks.callFly = () => fly++;
        GunBattleLinks.textureButtonWaveOnOff = wave.Add;
        Assert.Equal(0, GameController.numberFireCreacker);
        rig.Gun(0, 0);
        rig.Gun(3, 0);
        Assert.Equal(1, GameController.numberFireCreacker);
        Assert.Equal(1, fly);
        Assert.Equal(["Off"], wave);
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

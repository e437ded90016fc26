/*
 * Checks the pooled flashes that CallEffect shows for gun upgrades and Hell Fires. Requests go
 * through static methods, and GunTemplates.Effects() supplies the provider whose two lists the
 * tests read back. The first test sets up no provider and passes if neither call throws.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class CallEffectTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void Without_a_provider_effect_requests_are_ignored()
    {
        CallEffect.CallEffectPowerUpStatic(Vector3.One);
        CallEffect.CallEffectHellFireStatic(Vector3.One);
    }

    [Fact]
    public void A_pool_grows_only_when_every_pooled_flash_is_still_showing()
    {
        var effects = GunTemplates.Effects();
        CallEffect.CallEffectPowerUpStatic(new Vector3(1, 2, 0));
        CallEffect.CallEffectPowerUpStatic(new Vector3(3, 4, 0));
        Assert.Equal(2, effects.listEffPowerUp.Count);
        Assert.Equal(new Vector3(3, 4, 0), effects.listEffPowerUp[1].transform.position);
        Assert.All(effects.listEffPowerUp, e => Assert.True(e.activeSelf));

        // Hiding entry 0 frees it, so the third request moves it to (5, 6, 0) and the count stays
        // at 2.
        effects.listEffPowerUp[0].SetActive(false);
        CallEffect.CallEffectPowerUpStatic(new Vector3(5, 6, 0));
        Assert.Equal(2, effects.listEffPowerUp.Count);
        Assert.Equal(new Vector3(5, 6, 0), effects.listEffPowerUp[0].transform.position);
        Assert.Empty(effects.listEffHellFire);

        CallEffect.CallEffectHellFireStatic(Vector3.Zero);
        Assert.Single(effects.listEffHellFire);
        // A destroyed flash cannot be reused. Its dead entry stays in the list, so the next
        // request appends a live one at index 1 and the count becomes 2.
        EngineObject.Destroy(effects.listEffHellFire[0]);
        rig.battle.Step();
        CallEffect.CallEffectHellFireStatic(Vector3.Zero);
        Assert.Equal(2, effects.listEffHellFire.Count);
        Assert.True(effects.listEffHellFire[1].activeSelf);
    }

    [Fact]
    public void An_upgrade_and_a_Hell_Fire_each_flash_at_the_gun()
    {
        var effects = GunTemplates.Effects();
        var gun = rig.Gun(2, 1);
        gun.UpLevel();
        rig.battle.Step(101);
        Assert.Equal(new Vector3(2, 1, 0), Assert.Single(effects.listEffPowerUp).transform.position);
        // The charge is filled by hand so that Hell Fire can be chosen without any fighting.
        gun.hellFire = 100;
        gun.ChoseHellFire();
        Assert.Equal(new Vector3(2, 1, 0), Assert.Single(effects.listEffHellFire).transform.position);
    }
}

/*
 * Checks the time bar of a gun in Hell Fire: hidden at first, shown once a full charge is spent,
 * half filled after 5 s, then hidden and empty after 10.1 s.
 */
using Valdrune.Engine.Rendering;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireCreacker_OnHellFireTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void The_time_bar_shows_only_during_Hell_Fire_and_empties_as_it_runs_out()
    {
        var gun = rig.Gun(0, 0);
        // The bar's object is inactive until Hell Fire starts, so the search has to include
        // inactive children.
        var bar = gun.GetComponentInChildren<FireCreacker_OnHellFire>(includeInactive: true)!;
        Assert.False(bar.gameObject.activeSelf);
        gun.hellFire = 100;
        gun.ChoseHellFire();
        Assert.True(bar.gameObject.activeSelf);
        rig.battle.Seconds(5);
        Assert.Equal(0.5f, bar.loadRenderer!.material.GetFloat(SpriteRenderer.FillProperty), 1);
        rig.battle.Seconds(5.1f);
        Assert.False(bar.gameObject.activeSelf);
        Assert.Equal(0f, bar.loadRenderer.material.GetFloat(SpriteRenderer.FillProperty), 3);
    }
}

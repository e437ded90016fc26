/*
 * Checks which of the rocket gun's pooled rockets a shot uses, and that rockets fired in play hurt
 * their target. The first test locks the gun on an enemy, sets which rockets are flying and fires
 * by hand; the second just lets the battle run.
 */
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireCrackerRocketTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// The lowest idle index wins, so with 0 and 1 flying rocket 2 goes. Index 5 is the last, and
    /// it is sent again even when it is flying itself.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 1 }, 2)]
    [InlineData(new[] { 1, 2, 3 }, 0)]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 5)]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5 }, 5)]
    public void A_shot_sends_the_first_idle_rocket_or_the_last_one_again_when_the_others_fly(int[] flying, int sent)
    {
        var gun = KindGuns.Place<FireCrackerRocket>(rig, 4);
        var enemy = rig.Enemy(2, 0, 1e7f);
        KindGuns.UntilLocked(rig, gun);
        // Set only after the lock, to overwrite whatever the gun has already launched.
        for (var i = 0; i < gun.cartrigdeObject.Length; i++) gun.cartrigdeObject[i]!.SetActive(flying.Contains(i));

        gun.Fire();

        Assert.Same(gun.cartrigdeObject[sent], gun.cartridge);
        Assert.True(gun.cartridge!.activeSelf);
        var rocket = gun.cartridge.GetComponent<CartrigdeRocket>()!;
        Assert.Same(enemy.gameObject, rocket.targetObject);
        Assert.Equal(gun.damagePerLevel[0], rocket.damage);
        Assert.Equal(gun.speedMoveCartrigde, rocket.speedMove);
    }

    [Fact]
    public void A_salvo_of_rockets_reaches_its_target()
    {
        var gun = KindGuns.Place<FireCrackerRocket>(rig, 4);
        var enemy = rig.Enemy(2, 0, 1e7f);

        rig.battle.Seconds(3f);

        Assert.True(1e7f - enemy.heart >= gun.damagePerLevel[0]);
    }
}

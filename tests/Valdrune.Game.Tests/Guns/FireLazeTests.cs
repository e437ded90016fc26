/*
 * Tests the beam guns by what their beams do to an enemy's health over game time, and by who owns
 * the shared loop sound of each beam kind. Measure runs the battle until the beam is on and
 * hurting, then returns the lead and the damage of one second; the damage tests build on it or on
 * the repeating beam it leaves behind. The sound tests create the sound service first, then let
 * guns start, lose and take over a loop by switching enemies off and on.
 */
using Valdrune.Engine.Audio;
using Valdrune.Engine.Core;
using Valdrune.Game.Audio;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

/// <summary>
/// Guns, sounds and the selected kind live in statics, and xUnit does not run classes of one
/// collection in parallel, so these tests cannot disturb another battle.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class FireLazeTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>Seconds from the gun switching its beam on to the first damage, and the damage of the following second.</summary>
    private (float lead, float perSecond) Measure(FireLaze gun, Enemy enemy)
    {
        // Only the beam's own ticks count here, not the burn a flame also starts.
        enemy.multileDamageBurnFire = 0;
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);
        var on = Time.time;
        // Health is read only after the beam is on, so the lead runs from the switch-on to the
        // first drop. The second reading starts after that first tick and leaves it out of the
        // per-second damage.
        var heart = enemy.heart;
        rig.battle.RunUntilTrue(() => enemy.heart < heart, 200);
        var lead = Time.time - on;
        heart = enemy.heart;
        rig.battle.Seconds(1f);
        return (lead, heart - enemy.heart);
    }

    [Theory]
    [InlineData(3, 0.05f)]
    [InlineData(5, 0.5f)]
    public void A_beam_hurts_its_target_every_0_05_s_after_its_lead(int kind, float lead)
    {
        var gun = KindGuns.Place<FireLaze>(rig, kind);
        var enemy = rig.Enemy(1, 0, 1e7f);

        var (measured, perSecond) = Measure(gun, enemy);

        // The battle runs at 50 frames a second, so a hit may be seen up to one 0.02 s frame late;
        // the extra 0.0001 absorbs float rounding.
        Assert.InRange(measured, lead, lead + 0.0201f);
        var tick = gun.damagePerLevel[0];
        // One second holds 1 / 0.05 = 20 ticks; one tick either way is allowed because the window
        // need not line up with the repeat.
        Assert.InRange(perSecond, 19 * tick, 21 * tick);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(5)]
    public void Switching_the_beam_on_again_while_it_repeats_does_not_add_a_second_repeat(int kind)
    {
        var gun = KindGuns.Place<FireLaze>(rig, kind);
        var enemy = rig.Enemy(1, 0, 1e7f);
        Measure(gun, enemy);

        gun.Fire();
        // The wait outlasts the longer lead, 0.5 s for kind 5, so a second repeat would be running
        // before the count starts. It would give about 40 ticks, far outside 19 to 21.
        rig.battle.Seconds(0.6f);
        var heart = enemy.heart;
        rig.battle.Seconds(1f);

        Assert.InRange(heart - enemy.heart, 19 * gun.damagePerLevel[0], 21 * gun.damagePerLevel[0]);
    }

    [Fact]
    public void During_Hell_Fire_a_laser_hurts_twice_as_much_per_tick()
    {
        var gun = KindGuns.Place<FireLaze>(rig, 3);
        var enemy = rig.Enemy(1, 0, 1e7f);
        var (_, plain) = Measure(gun, enemy);

        gun.hellFire = 100;
        gun.HellFire();
        var heart = enemy.heart;
        rig.battle.Seconds(1f);

        // Both sides cover one second at the same tick rate, so the ratio of the sums is the ratio
        // of damage per tick.
        Assert.Equal(2 * plain, heart - enemy.heart, 1);
    }

    [Fact]
    public void A_beam_goes_off_with_its_target_and_the_repeat_ends()
    {
        var gun = KindGuns.Place<FireLaze>(rig, 3);
        var enemy = rig.Enemy(1, 0, 1e7f);
        Measure(gun, enemy);

        enemy.gameObject.SetActive(false);
        rig.battle.Seconds(0.2f);

        Assert.False(gun.objCartrigde!.activeSelf);
        Assert.False(gun.IsInvoking("FireLazeRepeat"));
    }

    // ---- Loop sound ownership ----

    private static AudioSource Channel(SoundManager s, int kind) => kind switch
    {
        2 => s.sourceLoopSlow!,
        3 => s.sourceLoopLaze!,
        5 => s.sourceLoopBurnFire!,
        _ => s.sourceLoopLight!,
    };

    /// <summary>
    /// The index of the gun recorded as owner of the kind's loop. The arms must pair with those of
    /// Channel, where kind 6 also falls to the default.
    /// </summary>
    private static int Owner(SoundManager s, int kind) => kind switch
    {
        2 => s.slowOldIndex,
        3 => s.lazeOldIndex,
        5 => s.burnFireOldIndex,
        _ => s.lightOldIndex,
    };

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_loop_belongs_to_the_last_gun_that_started_it_and_a_gun_still_firing_takes_it_over(int kind)
    {
        var sounds = KindGuns.Sounds(rig);
        var first = KindGuns.Place<FireLaze>(rig, kind, 0, 0);
        var firstEnemy = rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => first.isLaze, 200);
        // The second gun stands six units away with its own enemy beside it, so switching off one
        // enemy stops only one of the two beams.
        var second = KindGuns.Place<FireLaze>(rig, kind, 0, 6);
        var secondEnemy = rig.Enemy(1, 6, 1e7f);
        rig.battle.RunUntilTrue(() => second.isLaze, 200);
        Assert.Equal(second.fireCrackerIndex, Owner(sounds, kind));
        Assert.True(Channel(sounds, kind).isPlaying);

        // The owner stops while the first gun still fires: the first gun's next repeat starts the loop again
        // (a slow beam's within 0.5 s after the owner's own check stopped it).
        secondEnemy.gameObject.SetActive(false);
        rig.battle.Seconds(1.1f);
        Assert.True(Channel(sounds, kind).isPlaying);
        Assert.Equal(first.fireCrackerIndex, Owner(sounds, kind));

        // A gun that does not own the loop cannot stop it.
        secondEnemy.gameObject.SetActive(true);
        // Waiting for ownership as well as the beam matters: the next step is only meaningful
        // while the first gun is not the owner.
        rig.battle.RunUntilTrue(() => second.isLaze && Owner(sounds, kind) == second.fireCrackerIndex, 200);
        firstEnemy.gameObject.SetActive(false);
        rig.battle.Seconds(1.2f);
        Assert.True(Channel(sounds, kind).isPlaying);

        // The last gun firing stops it.
        secondEnemy.gameObject.SetActive(false);
        rig.battle.Seconds(1.2f);
        Assert.False(Channel(sounds, kind).isPlaying);
    }

    [Fact]
    public void After_a_pause_stopped_every_loop_a_firing_gun_starts_its_loop_again()
    {
        var sounds = KindGuns.Sounds(rig);
        var gun = KindGuns.Place<FireLaze>(rig, 3);
        rig.Enemy(1, 0, 1e7f);
        rig.battle.RunUntilTrue(() => gun.isLaze, 200);

        sounds.StopAllSoundLoop();
        rig.battle.Seconds(0.1f);

        Assert.True(sounds.sourceLoopLaze!.isPlaying);
    }
}

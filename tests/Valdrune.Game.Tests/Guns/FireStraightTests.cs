/*
 * Tests the timing of burst guns with a MINIGUN whose pause, shots per burst and delay between
 * shots are set by each test. Shots are seen from outside, as drops in the health of an enemy too
 * strong to die, together with the gun's own next-shot time. The cases cover spacing inside a
 * burst, the pause after it, an upgrade in mid-burst and the loss of the target.
 */
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Guns;

[Collection(BattleCollection.Name)]
public sealed class FireStraightTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    private FireCrackerNormal Minigun(float pause, float shots, float delay, float[]? shotsPerLevel = null) =>
        KindGuns.Place<FireCrackerNormal>(rig, 1, setup: g =>
        {
            // Each array has one entry per level, so the gun keeps the same timing after an
            // upgrade unless shotsPerLevel differs.
            g.timeDelayTurnGunEachLevel = [pause, pause, pause, pause, pause];
            g.numberCartrigdeOfTurnEachLevel = shotsPerLevel ?? [shots, shots, shots, shots, shots];
            g.timeDelayOneCartrigdeInTurn = [delay, delay, delay, delay, delay];
        });

    /// <summary>Game times of the next <paramref name="count"/> shots that hit <paramref name="enemy"/>, with the gun's next-shot time after each.</summary>
    private List<(float at, float next)> Shots(FireStraight gun, Enemy enemy, int count)
    {
        var shots = new List<(float, float)>();
        var heart = enemy.heart;
        rig.battle.RunUntilTrue(() =>
        {
            // The health is compared with that of the previous check, so several hits between two
            // checks count as one shot.
            if (enemy.heart < heart) shots.Add((Time.time, gun.timeGun));
            heart = enemy.heart;
            return shots.Count >= count;
        }, 2000);
        return shots;
    }

    /// <summary>
    /// The delay holds when the burst fits the pause: 2 x 0.3 = 0.6 is under 1.0, so 0.3 stays.
    /// Otherwise the spacing is (pause - 0.001) / shots: 4 x 0.5 = 2 exceeds 1.0, giving 0.999 / 4
    /// = 0.24975.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 4, 0.5f, 0.24975f)]
    [InlineData(1.0f, 2, 0.3f, 0.3f)]
    [InlineData(0.9f, 3, 0.11f, 0.11f)]
    [InlineData(0.5f, 5, 0.2f, 0.0998f)]
    public void Shots_of_a_burst_are_spaced_so_the_whole_burst_fits_in_one_pause(float pause, int shots, float delay, float spacing)
    {
        var gun = Minigun(pause, shots, delay);
        var enemy = rig.Enemy(1, 0, 1e6f);

        var hits = Shots(gun, enemy, shots);

        Assert.All(hits, h => Assert.InRange(h.next - h.at, spacing - 1e-4f, spacing + 1e-4f));
        // A shot leaves in the first frame after its time has passed.
        foreach (var (a, b) in hits.Zip(hits.Skip(1)))
        {
            Assert.InRange(b.at - a.at, spacing, spacing + 0.0201f);
        }
    }

    [Fact]
    public void After_a_burst_the_gun_pauses_for_its_pause_length_before_the_next()
    {
        var gun = Minigun(1.0f, 3, 0.1f);
        var enemy = rig.Enemy(1, 0, 1e6f);

        var hits = Shots(gun, enemy, 4);

        // With three shots to a burst, index 2 is the last of the first burst and index 3 opens
        // the second.
        Assert.InRange(hits[3].at - hits[2].at, 1.0f, 1.0201f);
    }

    [Fact]
    public void An_upgrade_cuts_the_burst_and_the_next_level_starts_a_whole_burst_at_the_first_lock()
    {
        var gun = Minigun(1.0f, 4, 0.2f, shotsPerLevel: [4, 3, 3, 3, 3]);
        var enemy = rig.Enemy(1, 0, 1e6f);
        // Two of the four shots are out, so the upgrade falls inside a burst.
        Shots(gun, enemy, 2);

        gun.UpLevel();
        rig.battle.Step();
        Assert.True(gun.isUpleveling);
        Assert.Equal(0, gun.numberCartrigde);
        Assert.False(gun.isTurnGun);

        rig.battle.RunUntilTrue(() => !gun.isUpleveling, 200);
        var heart = enemy.heart;
        var lockedAt = -1;
        // The start values differ, so the frames can match only when both a lock and a shot were
        // seen.
        var firstShotAt = -2;
        rig.battle.RunUntilTrue(() =>
        {
            if (gun.isFire && lockedAt < 0) lockedAt = Time.frameCount;
            if (enemy.heart < heart) firstShotAt = Time.frameCount;
            return firstShotAt > 0;
        }, 200);
        Assert.Equal(lockedAt, firstShotAt);

        // Shots 0.2 s apart land at about 0, 0.2 and 0.4 s after the lock, and the next burst
        // waits another full second. So 0.8 s holds exactly the three shots of level 1.
        rig.battle.Seconds(0.8f);
        Assert.Equal(3 * gun.damagePerLevel[1], heart - enemy.heart, 3);
    }

    [Fact]
    public void A_lost_lock_stops_the_shots_and_switches_the_firing_animation_off()
    {
        // Twenty shots at 0.04 s take 0.8 s, so the burst still has most of its shots left when
        // the target goes.
        var gun = Minigun(1.0f, 20, 0.04f);
        var enemy = rig.Enemy(1, 0, 1e6f);
        Shots(gun, enemy, 1);

        enemy.gameObject.SetActive(false);
        rig.battle.Step();

        Assert.False(gun.fireCreackerRotat[0]!.GetComponent<Engine.Animation.Animator>()!.GetBool("isGun"));
        var heart = enemy.heart;
        rig.battle.Seconds(0.5f);
        Assert.Equal(heart, enemy.heart);
    }
}

/*
 * Drops the strike items among enemies at chosen distances and checks who is hurt, how much and
 * when. Most tests take the live part out of its drag object, let it run until it switches itself
 * off, and then compare hearts. Damage, radii and times come from the tuning values or are set on
 * the item before its first step. The helicopter's entry point is checked as plain arithmetic,
 * without a flight.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;
using Valdrune.Game.Items;
using Valdrune.Game.Scenes;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Tests.Guns;

namespace Valdrune.Game.Tests.Items;

/// <summary>The strike items on a bare battlefield with enemies standing where they are put (hit circles of 0.05).</summary>
[Collection(BattleCollection.Name)]
public sealed class StrikeItemTests : IDisposable
{
    private readonly GunRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>The dropped part of a strike template, shown where it lands as a drop leaves it.</summary>
    private static GameObject Dropped(BombCalledFirst template, Vector3 at)
    {
        var drag = EngineObject.Instantiate(template);
        var item = drag.objOn!;
        item.transform.SetParent(null);
        item.transform.position = at;
        // Switched on last, so that its first step already happens at the landing point.
        item.SetActive(true);
        return item;
    }

    [Fact]
    public void A_mine_hurts_the_first_enemy_to_touch_it_and_is_gone_so_a_second_one_on_the_spot_is_spared()
    {
        // The first two enemies stand 0.02 apart, so their circles overlap and both touch the
        // mine. Which of them is hurt is left open, so the hearts are compared in sorted order and
        // the far one is then checked by itself.
        var first = rig.Enemy(2, 0, 50000);
        var second = rig.Enemy(2, 0.02f, 50000);
        var far = rig.Enemy(3, 0, 50000);
        var mine = Dropped(StrikeTemplates.Mine(null), new Vector3(2, 0, 0));
        rig.battle.Step(3);
        Assert.False(mine.activeSelf);
        Assert.Equal(new[] { 50000 - ItemTuning.MineDamage, 50000, 50000 }, new[] { first.heart, second.heart, far.heart }.OrderBy(h => h).ToArray());
        Assert.Equal(50000, far.heart);
    }

    /// <summary>
    /// The radius starts at 0.1 and grows by the step while it is below the largest. With 1.0 and
    /// 0.3 it takes 0.1, 0.4 and 0.7, and 1.0 is no longer below the limit; with 0.5 and 0.2 it
    /// takes 0.1 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 0.3f, new[] { 0.1f, 0.4f, 0.7f })]
    [InlineData(0.5f, 0.2f, new[] { 0.1f, 0.3f })]
    public void A_blast_grows_by_its_step_while_below_its_largest_radius(float radiusMax, float step, float[] radii)
    {
        var blast = Dropped(StrikeTemplates.Blast(null), Vector3.Zero).GetComponent<Item2>()!;
        blast.radiusMax = radiusMax;
        blast.disStep = step;
        rig.battle.RunUntilTrue(() => !blast.gameObject.activeSelf, 50 * 5);
        // The radii come from repeated float additions, so they are compared within 0.0001.
        Assert.Equal(radii, blast.radii.ToArray(), (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void An_enemy_inside_the_growing_ring_is_hit_at_every_step_it_is_inside_and_one_beyond_never()
    {
        // The rings have radii 0.1, 0.4 and 0.7 and take 100 each. The centre is inside all three
        // and loses 300. The enemy at 0.5 reaches in to 0.45, so just the last ring hits it. The
        // one at 0.9 reaches in to 0.85 and stays whole.
        var centre = rig.Enemy(0, 0, 100000);
        var middle = rig.Enemy(0.5f, 0, 100000);
        var beyond = rig.Enemy(0.9f, 0, 100000);
        var blast = Dropped(StrikeTemplates.Blast(null), Vector3.Zero).GetComponent<Item2>()!;
        blast.radiusMax = 1.0f;
        blast.disStep = 0.3f;
        blast.damage = 100;
        // The bomb shrinks for a second before the first ring.
        rig.battle.Seconds(0.9f);
        Assert.Equal(100000, centre.heart);
        rig.battle.RunUntilTrue(() => !blast.gameObject.activeSelf, 50 * 5);
        Assert.Equal((99700f, 99900f, 100000f), (centre.heart, middle.heart, beyond.heart));
        Assert.True(blast.objEfx!.activeSelf);
        // The effect outlasts the blast object and must be off 15.1 s after it.
        rig.battle.Seconds(15.1f);
        Assert.False(blast.objEfx.activeSelf);
    }

    [Fact]
    public void The_time_bomb_goes_off_when_its_fuse_ends_hurting_only_the_enemies_within_its_radius()
    {
        var inside = rig.Enemy(1.0f, 0, 100000);
        // The extra 0.2 is more than the enemy's own 0.05 circle, so no part of it reaches into
        // the radius.
        var outside = rig.Enemy(ItemTuning.TimeBombRadius + 0.2f, 0, 100000);
        var bomb = Dropped(StrikeTemplates.TimeBomb(null), Vector3.Zero);
        rig.battle.Seconds(ItemTuning.TimeBombFuse - 0.2f);
        Assert.True(bomb.activeSelf);
        Assert.Equal(100000, inside.heart);
        rig.battle.Seconds(0.4f);
        Assert.False(bomb.activeSelf);
        Assert.Equal((100000 - ItemTuning.TimeBombDamage, 100000f), (inside.heart, outside.heart));
    }

    [Theory]
    [InlineData("DesAllEnemy", "item.mover.destroy")]
    [InlineData("SlowAll", "item.mover.slow")]
    public void A_wall_sweeps_the_field_and_acts_through_its_part_on_every_enemy_it_crosses_then_is_gone(string part, string sprite)
    {
        // The enemies stand at different heights and on both sides of the centre, so the wall has
        // to cross the field to reach them all.
        var enemies = new[] { rig.Enemy(-3, 0, 300000), rig.Enemy(0, 1, 300000), rig.Enemy(3, -2, 300000) };
        var wall = EngineObject.Instantiate(StrikeTemplates.Mover(part, sprite, new Vector2(5, 3), null));
        wall.gameObject.SetActive(true);
        rig.battle.RunUntilTrue(() => !wall.gameObject.activeSelf, 50 * 10);
        Assert.Equal(wall.tra_PosTarget!.position, wall.transform.position);
        foreach (var e in enemies)
        {
            // The slow mark must still be set after the wall is gone; the other wall takes 240000
            // of the 300000.
            if (part == "SlowAll") Assert.True(e.isSlowAll);
            else Assert.Equal(60000, e.heart);
        }
    }

    /// <summary>
    /// The entry point has the opposite signs of the marked point. The edge follows from comparing
    /// x and y as signed numbers: with x greater it is the side edge, otherwise the top or bottom
    /// one. So (3, 1) enters at (-h, -r), and (-2, -5) at (h, r) although its y is larger in size.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f, -1, -1, false)]
    [InlineData(1f, 3f, -1, -1, true)]
    [InlineData(2f, -1f, -1, 1, false)]
    [InlineData(-1f, 2f, 1, -1, true)]
    [InlineData(-2f, -5f, 1, 1, false)]
    [InlineData(-5f, -2f, 1, 1, true)]
    public void The_helicopter_enters_from_the_edge_beyond_the_marked_point(float x, float y, int sx, int sy, bool alongX)
    {
        const float h = FlyCallFirst.FieldHalfHeight, r = 2.5f;
        var entry = FlyCallFirst.PosFlightAppear(new Vector3(x, y, 0), h, r);
        var expected = alongX ? new Vector3(sx * r, sy * h, 0) : new Vector3(sx * h, sy * r, 0);
        Assert.Equal(expected, entry);
    }

    [Fact]
    public void The_helicopter_fires_all_its_shells_around_the_mark_only_while_near_it_and_leaves_five_seconds_after_the_last()
    {
        var drag = EngineObject.Instantiate(StrikeTemplates.Helicopter(null));
        drag.gameObject.SetActive(true);
        var heli = drag.fireCreackObject!;
        var fly = heli.GetComponent<Fly>()!;
        var mark = new Vector3(2, 0, 0);
        // Starts on the left edge at the height of the mark, and the mark is set before the
        // helicopter is switched on.
        heli.transform.position = new Vector3(-FlyCallFirst.FieldHalfHeight, 0, 0);
        heli.transform.angle = -90;
        fly.posWhenClickUp = mark;
        heli.SetActive(true);
        rig.battle.Step();
        Assert.Null(heli.transform.parent);
        Assert.False(drag.gameObject.activeSelf);
        rig.battle.RunUntilTrue(() => fly.countCartrigded > 0, 50 * 10);
        // Read at the first shell: the helicopter may be a little inside the firing distance by
        // then, but not more than 0.01 outside it.
        Assert.InRange(Vector3.Distance(heli.transform.position, mark), ItemTuning.HeliFireDistance - 0.2f, ItemTuning.HeliFireDistance + 0.01f);
        // isUpdate turns true once the last shell is away, so the whole array is filled for the
        // spread check and the five seconds count from here: still there at 4.9 s, gone at 5.1 s.
        rig.battle.RunUntilTrue(() => fly.isUpdate, 50 * 10);
        Assert.All(fly.cartrigdeFlightObject, s =>
        {
            var shell = s!.GetComponent<Valdrune.Game.Guns.CartrigdeFly>()!;
            Assert.InRange(shell.posTarget.X - mark.X, ItemTuning.HeliSpreadMin, ItemTuning.HeliSpreadMax);
            Assert.InRange(shell.posTarget.Y - mark.Y, ItemTuning.HeliSpreadMin, ItemTuning.HeliSpreadMax);
        });
        rig.battle.Seconds(4.9f);
        Assert.True(heli.activeSelf);
        rig.battle.Seconds(0.2f);
        Assert.False(heli.activeSelf);
    }
}

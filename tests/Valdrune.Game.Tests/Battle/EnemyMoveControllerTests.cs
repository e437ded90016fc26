/*
 * Checks how the spawner fills its enemy pools, counts down to a wave, releases enemies and
 * decides the win. A test builds a map from roads and waves through Battle, drives CallWave, and
 * lets BattleHost step the frames in which countdowns and releases run. Results are read from the
 * spawner, the controller, the labels and the container of living enemies. The flow under test is
 * countdown, wave, a 20 s tail, then the next countdown or, after the last wave, the win. In these
 * tests turnIndex is one ahead of the wave number shown, so it is 2 once wave 1 has been called.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because Time,
/// GameController.isEndGame and the start-point list are static.
/// </summary>
[Collection(BattleCollection.Name)]
public sealed class EnemyMoveControllerTests
{
    private static BattleFixture Battle(BattleHost h, params (int kind, int count, float spacing)[][] waves) =>
        Battle(h, BattleFixture.OneLandRoad, waves);

    /// <summary>
    /// The outer array holds waves and the inner one their entries of kind, count and spacing. The
    /// two frames let the spawner set itself up, so callers find pools and labels filled.
    /// </summary>
    private static BattleFixture Battle(BattleHost h, IEnumerable<(bool, (float, float)[])> roads, params (int kind, int count, float spacing)[][] waves)
    {
        var battle = BattleFixture.Battle(BattleFixture.Map(roads, waves));
        h.Step(2);
        return battle;
    }

    [Fact]
    public void Pools_hold_the_first_entry_of_each_kind_summed_over_the_waves_hidden_off_the_map()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 3, 1), (1, 2, 1)], [(2, 4, 1), (1, 1, 1)]);

        var s = battle.spawner;
        Assert.Equal(2, s.numberTurnInMap);
        Assert.Equal(2, battle.controller.numberMaveInMap);
        Assert.Equal("WAVE 1/2", battle.controller.labelWave!.text);
        int Pool(int kind) => Enumerable.Range(0, EnemyMoveController.MaxSlots).Count(i => s.objEnemy[kind - 1, i] != null);
        // Only the first entry of a kind counts within a wave: kind 1 gets 3 from wave 1, not 3 +
        // 2, plus 1 from wave 2.
        Assert.Equal(4, Pool(1));
        Assert.Equal(4, Pool(2));
        Assert.Equal(0, Pool(3));
        var pooled = s.objEnemy[0, 0]!;
        Assert.False(pooled.gameObject.activeSelf);
        Assert.Equal(new Vector3(100, 100, 0), pooled.transform.position);
    }

    [Fact]
    public void The_first_countdown_runs_8_s_once_then_calls_wave_1()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 2, 1)], [(1, 2, 1)]);

        battle.spawner.CallWave(10);
        h.Step();
        Assert.Equal("Next Wave-8", battle.countdown.text);
        h.Seconds(3);
        Assert.Equal("Next Wave-5", battle.countdown.text);
        // A second call during the countdown neither restarts nor shortens it: 5 less 4 s still
        // reads 1.
        battle.spawner.CallWave(10);
        h.Seconds(4);
        Assert.Equal("Next Wave-1", battle.countdown.text);
        Assert.Equal(1, battle.spawner.turnIndex);

        h.Seconds(1);
        h.Step(2);

        Assert.Equal("", battle.countdown.text);
        Assert.Equal(2, battle.spawner.turnIndex);
        Assert.Equal(1, battle.controller.wave);
        Assert.Equal(2, battle.living.childCount);
        // Ten more seconds stay inside the 20 s tail, so no further wave may be called.
        h.Seconds(10);
        Assert.Equal(2, battle.spawner.turnIndex);
    }

    [Fact]
    public void Land_start_delays_follow_the_spacing_less_0_248_and_the_counter_counts_them_off()
    {
        using var h = new BattleHost();
        // Less 0.248, the spacings are 1 s and 0.5 s, so the five enemies of kind 1 set off at 1
        // to 5 s and the three of kind 2 at 5.5, 6 and 6.5 s.
        var battle = Battle(h, [(1, 5, 1.248f), (2, 3, 0.748f)]);

        battle.spawner.CallWave();
        Assert.Equal("8/8", battle.counter.text);
        var start = Time.time;
        var setOff = new Dictionary<Enemy, float>();
        for (var frame = 0; frame < 400; frame++)
        {
            h.Step();
            // Keeps only the first frame in which an enemy is seen moving, measured from the wave
            // call.
            foreach (var e in battle.Alive())
                if (e.isMoving && !setOff.ContainsKey(e)) setOff[e] = Time.time - start;
        }

        float[] expected = [1, 2, 3, 4, 5, 5.5f, 6, 6.5f];
        var times = setOff.Values.Order().ToArray();
        Assert.Equal(expected.Length, times.Length);
        // One enemy is released per frame, so the k-th sets off k frames later than its delay alone.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(times[i], expected[i], expected[i] + 0.02f * i + 0.06f);
        // The counter tracks enemies still waiting to set off, not the living: it reaches 0 while
        // eight are on the map.
        Assert.Equal("0/8", battle.counter.text);
        Assert.Equal(["1", "1", "1", "1", "1", "2", "2", "2"], battle.Alive().Select(e => e.enemyIndex));
        Assert.Equal(Enumerable.Range(0, 8).Select(i => "enemy" + i), battle.Alive().Select(e => e.gameObject.name));
    }

    [Fact]
    public void After_a_wave_its_20_s_tail_then_a_9_s_countdown_whose_last_four_blink_with_the_warning()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 2, 0.5f)], [(1, 2, 0.5f)]);
        battle.spawner.CallWave();
        // Three frames are enough to release both enemies at one per frame, so KillAll leaves
        // nobody to hold up the countdown.
        h.Step(3);
        battle.KillAll();

        h.Seconds(19.5f);
        Assert.True(battle.spawner.isCheck);
        Assert.Equal("", battle.countdown.text);

        var seen = new List<string>();
        var warningAt = -1f;
        var start = -1f;
        h.RunUntilTrue(() =>
        {
            var text = battle.countdown.text;
            if (text != "" && start < 0) start = Time.time;
            // Records a label only when it changes, so the blanks between blinking numbers show up
            // as entries of their own.
            if (seen.Count == 0 || seen[^1] != text) seen.Add(text);
            if (battle.newWaveWarning.activeSelf && warningAt < 0) warningAt = Time.time;
            return battle.spawner.turnIndex == 3;
        }, 1000);

        var labels = seen.Where(t => t != "").ToList();
        Assert.Equal(Enumerable.Range(0, 9).Reverse().Select(n => "Next Wave-" + n), labels);
        // Each of the last four (3, 2, 1, 0) is followed by an empty label.
        Assert.Equal(["Next Wave-4", "Next Wave-3", "", "Next Wave-2", "", "Next Wave-1", "", "Next Wave-0", ""], seen.SkipWhile(t => t != "Next Wave-4").ToList());
        // Every wait of the countdown ends on the first frame past it, so nine steps take a little over 9 s.
        Assert.InRange(Time.time - start, 9f, 9.5f);
        // The labels 8 to 4 last one second apiece, so the warning comes with the first blinking
        // number, 3, at 5 s.
        Assert.InRange(warningAt - start, 5f, 5.3f);
        Assert.False(battle.newWaveWarning.activeSelf);
        Assert.Equal(2, battle.controller.wave);
    }

    [Fact]
    public void The_wave_button_during_the_tail_waits_for_the_living_then_starts_at_once_and_the_old_tail_still_ends()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 2, 0.5f)], [(1, 2, 0.5f)], [(1, 1, 0.5f)]);
        battle.spawner.CallWave();
        h.Seconds(2);

        // Both enemies of the first wave still live, so this call leaves turnIndex at 2. Once they
        // are dead, the call below starts the wave before another frame runs.
        battle.spawner.CallWave();
        Assert.Equal(2, battle.spawner.turnIndex);

        battle.KillAll();
        h.Step();
        battle.spawner.CallWave();
        Assert.Equal(3, battle.spawner.turnIndex);
        Assert.Equal(2, battle.controller.wave);

        // The first wave's tail ends 20 s after it started, while the second wave's tail is still running.
        h.Seconds(18.2f);
        // About 20.2 s have passed since the first call but only about 18.2 s since the second.
        // The tails share isCheck, so the first one to end clears it for both.
        Assert.False(battle.spawner.isCheck);
    }

    [Fact]
    public void The_wave_button_during_the_countdown_stops_it_and_starts_the_wave_at_once()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 1, 0.5f)], [(1, 1, 0.5f)], [(1, 1, 0.5f)]);
        battle.spawner.CallWave();
        h.Step(3);
        battle.KillAll();
        // The 20 s tail is over and about 3 s of the 9 s countdown have run.
        h.Seconds(23);
        Assert.StartsWith("Next Wave-", battle.countdown.text);

        battle.spawner.CallWave();

        Assert.Equal(3, battle.spawner.turnIndex);
        Assert.Equal("", battle.countdown.text);
        battle.KillAll();
        // The stopped countdown had about 6 s left, so a leftover of it would have called another
        // wave within this time.
        h.Seconds(9.5f);
        Assert.Equal(3, battle.spawner.turnIndex);
    }

    [Fact]
    public void The_last_wave_wins_once_no_enemy_is_left_and_its_tail_is_over()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 2, 0.5f)]);
        battle.spawner.CallWave();
        h.Step(2);
        // Slow enough that both enemies are still on the road after 25 s, when the tail is over
        // and only the living hold back the win.
        foreach (var e in battle.Alive()) e.speedMove = 0.5f;
        h.Seconds(25);
        Assert.False(GameController.isEndGame);
        Assert.Equal(2, battle.living.childCount);
        Assert.Equal("", battle.countdown.text);

        battle.KillAll();
        h.Step();

        Assert.True(GameController.isEndGame);
    }

    [Fact]
    public void Killing_everything_early_in_the_last_wave_still_waits_for_the_tail()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 1, 0.5f)]);
        battle.spawner.CallWave();
        h.Step(2);
        battle.KillAll();

        h.Seconds(19.5f);
        Assert.False(GameController.isEndGame);
        // This brings the time since the call to about 20.5 s, just past the tail.
        h.Seconds(1);
        Assert.True(GameController.isEndGame);
    }

    [Fact]
    public void An_exhausted_pool_falls_through_to_the_next_kind_with_fix_bug()
    {
        using var h = new BattleHost();
        // First entries give the pools two enemies of kind 1, one of kind 2 (from wave 2) and one
        // of kind 3. The first entry empties kind 1, the second takes the only 2 and the only 3,
        // and the third finds nothing, so four of the five requested enemies appear.
        var battle = Battle(h, [(1, 2, 0.5f), (1, 2, 0.5f), (3, 1, 0.5f)], [(2, 1, 0.5f)]);

        battle.spawner.CallWave();
        h.Step(10);

        Assert.True(h.Logged("fix bug: 0"));
        Assert.Equal(["1", "1", "2", "3"], battle.Alive().Select(e => e.enemyIndex));
        // Kind 2's only enemy went to the second entry; kind 3 supplied the rest of it, then had none for the third.
        Assert.True(h.Logged("fix bug: 1"));
        Assert.True(h.Logged("fix bug: 2"));
    }

    [Fact]
    public void With_one_road_group_the_wave_button_keeps_it_and_with_three_it_moves_off_the_last_land_group()
    {
        using var h = new BattleHost();
        Assert.Equal(0, EnemyMoveController.ChooseRoadGroup(1, 0, true));
        // The choice is random, so the rule that the last land group is not repeated is checked
        // over many draws.
        for (var i = 0; i < 200; i++)
        {
            Assert.NotEqual(2, EnemyMoveController.ChooseRoadGroup(3, 2, true));
            Assert.NotEqual(0, EnemyMoveController.ChooseRoadGroup(3, 0, true));
        }
        Assert.Contains(Enumerable.Range(0, 200).Select(_ => EnemyMoveController.ChooseRoadGroup(3, 2, false)), r => r == 2);
    }

    [Fact]
    public void Every_released_enemy_marks_its_start_point_once_per_wave()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 3, 0.5f)]);
        var markers = new GameObject("DirectionEnemyControl").AddComponent<DirectionEnemyControl>();

        battle.spawner.CallWave();
        h.Step(5);

        // Three enemies leave from the same point, so equal start points must be stored once. The
        // list is static and can be read without the component.
        Assert.Single(DirectionEnemyControl.lisPosAppearEnemy);
        Assert.Equal(new Vector3(-6, 0, 0), DirectionEnemyControl.lisPosAppearEnemy[0]);
        Assert.Same(markers, DirectionEnemyControl.instan);
    }

    [Fact]
    public void Land_spots_are_shown_and_hidden_together()
    {
        using var h = new BattleHost();
        var battle = Battle(h, [(1, 1, 0.5f)]);
        var spots = new[] { new GameObject("Land0"), new GameObject("Land1") };
        battle.spawner.landPutFireCracker = spots;

        battle.spawner.OnOffLandPutFireCracker(false);
        Assert.All(spots, s => Assert.False(s.activeSelf));
        battle.spawner.OnOffLandPutFireCracker(true);
        Assert.All(spots, s => Assert.True(s.activeSelf));
    }
}

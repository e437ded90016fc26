using System.Diagnostics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Engine.Storage;
using Valdrune.Game.Battle;
using Valdrune.Game.BattleInterface;
using Valdrune.Game.Guns;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;

namespace Valdrune.Game.Autoplay;

/// <summary>One battle from its first frame to its end board, played by the bot on a host whose input is injected.</summary>
public static class AutoplayBattle
{
    /// <summary>A battle still running after this much game time counts as lost (a bot that cannot finish).</summary>
    public const float MaxGameSeconds = 60 * 60;
    /// <summary>Nor does a battle whose game time stands still this many frames (a pause nobody answers).</summary>
    public const int MaxFrames = (int)MaxGameSeconds * 50;

    /// <summary>
    /// Loads map <paramref name="map"/> at <paramref name="level"/> on <paramref name="host"/> (with the battle scene registered) and plays it out;
    /// a <paramref name="meter"/> sees every frame.
    /// </summary>
    public static BattleOutcome Play(EngineHost host, InjectedInput input, int map, EnumLevelMap level, AutoplayStrategy strategy, int seed, FrameMeter? meter = null)
    {
        var clock = Stopwatch.StartNew();
        host.MakeCurrent();
        GameData.SetLevelMap(level);
        GameData.xKcoin = 1;
        GamePlayScene.SetMap(map);
        // A player who does not follow the first map's hand has switched its lessons off.
        if (!strategy.followsTutorial) Prefs.SetInt(Tutorial.KeyTutorial, 0);
        host.LoadSceneNow(GamePlayScene.Name);
        return PlayOut(host, input, strategy, seed, clock, meter: meter);
    }

    /// <summary>
    /// Plays the battle now loaded on <paramref name="host"/> until its end board shows (or the time runs out, or
    /// <paramref name="step"/>, which runs each frame in place of a bare step, answers false); a <paramref name="meter"/>
    /// sees every frame, the first included.
    /// </summary>
    public static BattleOutcome PlayOut(EngineHost host, InjectedInput input, AutoplayStrategy strategy, int seed, Stopwatch clock, Func<bool>? step = null, FrameMeter? meter = null)
    {
        var bot = new AutoplayBot(strategy, input, seed);
        var startFrame = host.frameCount;
        var startTime = Time.timeAsDouble;
        var controller = GameController.instan;
        var frameClock = new Stopwatch();
        // The first frame starts every object of the battle and builds the enemy pools: it is loading, kept apart.
        double? firstFrame = null;
        var peakFrame = 0.0;
        while (controller != null && !(controller.youLose != null && controller.youLose.activeSelf) && Time.timeAsDouble - startTime < MaxGameSeconds
            && host.frameCount - startFrame < MaxFrames)
        {
            bot.BeforeFrame();
            meter?.Begin();
            frameClock.Restart();
            if (step == null) host.Step();
            else if (!step()) break;
            meter?.End();
            var cost = frameClock.Elapsed.TotalMilliseconds;
            if (firstFrame == null)
            {
                firstFrame = cost;
                // The setting-up frame built the whole scene, and the first collection after it keeps and moves all
                // of that (10-30 ms): it comes now, as behind a loading screen, not in a frame of the battle.
                GC.Collect(1);
            }
            else peakFrame = Math.Max(peakFrame, cost);
            controller = GameController.instan;
        }
        input.ReleaseAll();
        var won = controller != null && controller.youLose != null && controller.youLose.activeSelf && controller.helth > 0;
        var map = controller?.mapIndex ?? 0;
        return new BattleOutcome(map, ((EnumLevelMap)(GameData.levelKcoin - 1)).ToString(), strategy.name, (strategy as BasicStrategy)?.skill.level ?? 0, won, won ? GameState.GetStar(map) : 0, controller?.helth ?? 0,
            controller?.wave ?? 0, controller?.numberMaveInMap ?? 0, (float)(Time.timeAsDouble - startTime), host.frameCount - startFrame,
            clock.ElapsedMilliseconds, firstFrame ?? 0, peakFrame, host.exceptionCount, strategy.itemsUsed, strategy.strikesUsed);
    }
}

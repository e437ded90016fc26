using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Plays battles headless, each on a host of its own with the same seed, so a map's line is the same whether
/// it is played alone or in a run of several. Progress goes to a throwaway folder: the player's is never touched.
/// </summary>
public static class AutoplayRunner
{
    public static BattleOutcome PlayOne(int map, EnumLevelMap level, AutoplayStrategy strategy, int seed, FrameMeter? meter = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-autoplay-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        var input = new InjectedInput();
        var host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, seed = seed });
        try
        {
            GameScenes.Register(host.scenes);
            // The battles before this one and their hosts go now, between battles: otherwise a collection of the
            // old battles' objects lands in the middle of this one.
            GC.Collect();
            return AutoplayBattle.Play(host, input, map, level, strategy, seed, meter);
        }
        finally
        {
            // Back to the menu as a player would: the battle's objects go, and with them the singletons they held.
            host.LoadSceneNow(MenuScene.Name);
            host.Shutdown();
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    /// <summary>Maps <paramref name="first"/> to <paramref name="last"/> in turn, each line written as soon as its battle ends.</summary>
    public static List<BattleOutcome> PlayRange(int first, int last, EnumLevelMap level, AutoplayStrategy strategy, int seed, TextWriter output)
    {
        var outcomes = new List<BattleOutcome>();
        for (var map = first; map <= last; map++)
        {
            var outcome = PlayOne(map, level, strategy, seed);
            output.WriteLine(outcome.ToLine());
            outcomes.Add(outcome);
        }
        return outcomes;
    }

    /// <summary>The closing line of a run: how many were won, stars in all, battles that threw.</summary>
    public static string Summary(IReadOnlyCollection<BattleOutcome> outcomes) =>
        $"summary: won {outcomes.Count(o => o.won)}/{outcomes.Count} stars {outcomes.Sum(o => o.stars)} " +
        $"threw {outcomes.Count(o => o.exceptions > 0)} wall {outcomes.Sum(o => o.wallMilliseconds)} ms";
}

using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Reliability;

/// <summary>
/// The shipped map files, mutated. The loader must refuse a mutant with a message or accept it, never throw; an
/// accepted mutant is built and its battle played for a few seconds by the bot, and any exception there counts
/// as an escape too (the checks let through a map the game cannot play).
/// </summary>
public sealed class MapFuzzer : IFuzzTarget
{
    private const string SceneName = "FuzzedMap";

    public string name => "maps";

    public string description =>
        "the map files; must be refused with a message or accepted without throwing, and an accepted map must build and play a battle without an exception";

    public FuzzReport Run(int inputs, int seed, TextWriter faults)
    {
        var random = new Random(seed);
        var mutator = new Mutator(random);
        var shipped = MapLoader.ShippedMaps.Select(n => MapLoader.Text(n)!).ToArray();
        var folder = Path.Combine(Path.GetTempPath(), "valdrune-fuzz-maps-" + Environment.ProcessId + "-" + Guid.NewGuid().ToString("N"));
        int refused = 0, escapes = 0, shown = 0;
        void Fault(string what)
        {
            if (shown++ < 10) lock (faults) faults.WriteLine($"map fuzz: {what}");
        }
        try
        {
            for (var n = 0; n < inputs; n++)
            {
                var text = mutator.Text(shipped[random.Next(shipped.Length)]);
                MapData? map;
                try
                {
                    if (!MapLoader.TryParse("fuzzed.json", text, out map, out _))
                    {
                        refused++;
                        continue;
                    }
                }
                catch (Exception e)
                {
                    escapes++;
                    Fault($"input {n}: the loader threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
                    continue;
                }
                if (Play(map, folder, seed + n) is { } threw)
                {
                    escapes++;
                    Fault($"input {n}: an accepted map threw in its battle: {threw}");
                }
            }
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        return new FuzzReport(name, inputs, refused, escapes, 0);
    }

    /// <summary>Builds the map as the battle scene does and lets the bot play it briefly; the fault, or null.</summary>
    private static string? Play(MapData map, string folder, int seed)
    {
        var input = new InjectedInput();
        var host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, seed = seed });
        host.scenes.Register(SceneName, () =>
        {
            var built = MapBuilder.Build(map, 1);
            GamePlayScene.Build([built.template], [0, built.setMoney], built.lis_PosTutorialPut, built.cameraBoundary);
        });
        host.scenes.Register(MenuScene.Name, MenuScene.Build);
        GameData.SetLevelMap(EnumLevelMap.normal);
        GameData.xKcoin = 1;
        GamePlayScene.SetMap(1);
        return ShortBattle.Play(host, input, SceneName, seed);
    }
}

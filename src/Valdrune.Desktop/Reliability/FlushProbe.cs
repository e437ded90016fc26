using System.Security.Cryptography;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Content;
using Valdrune.Game.Guns;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Desktop.Reliability;

/// <summary>
/// The kill test's child: the bot plays battle after battle on the saved progress in the data folder, and every
/// preference write is reported on standard output, "writing HASH" before and "written" after, so the test knows
/// what the file must hold whenever it kills the process.
/// </summary>
public static class FlushProbe
{
    public const string Ready = "ready";
    public const string Writing = "writing ";
    public const string Written = "written";

    public static int Run(string dataDir, int seed)
    {
        var input = new InjectedInput();
        var host = new EngineHost(new EngineOptions { dataFolder = dataDir, input = input, seed = seed });
        host.prefs.writing += bytes => Console.Out.WriteLine(Writing + Hash(bytes));
        host.prefs.written += () => Console.Out.WriteLine(Written);
        GameScenes.Register(host.scenes);
        host.LoadSceneNow(MenuScene.Name);
        Console.Out.WriteLine(Ready);
        var strategy = AutoplayStrategy.Create("basic")!;
        var levels = Enum.GetValues<EnumLevelMap>();
        for (var battle = 0; ; battle++)
        {
            // Runs until killed: each battle leaves its stars, balance and unlocked maps behind.
            var maps = MapLoader.ShippedMaps;
            AutoplayBattle.Play(host, input, maps[battle % maps.Count], levels[battle % levels.Length], strategy, seed + battle);
            host.LoadSceneNow(MenuScene.Name);
        }
    }

    public static string Hash(ReadOnlySpan<byte> bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}

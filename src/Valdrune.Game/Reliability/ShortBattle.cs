using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Game.Autoplay;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Reliability;

/// <summary>A few seconds of a battle played by the bot on what a fuzzer let through, then back to the menu and shut down.</summary>
internal static class ShortBattle
{
    private const int Frames = 150;

    /// <summary>Loads <paramref name="scene"/> (the caller registered it and the menu); the fault, or null.</summary>
    public static string? Play(EngineHost host, InjectedInput input, string scene, int seed)
    {
        try
        {
            host.LoadSceneNow(scene);
            var bot = new AutoplayBot(AutoplayStrategy.Create("basic")!, input, seed);
            for (var f = 0; f < Frames; f++)
            {
                bot.BeforeFrame();
                host.Step();
            }
            host.LoadSceneNow(MenuScene.Name);
            host.Shutdown();
            return host.exceptionCount > 0 ? $"{host.exceptionCount} exceptions in its hooks" : null;
        }
        catch (Exception e)
        {
            return $"{e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }
    }
}

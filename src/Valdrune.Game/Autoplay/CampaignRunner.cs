using System.Diagnostics;
using System.Globalization;
using Valdrune.Engine.Core;
using Valdrune.Engine.Input;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Scenes;
using Valdrune.Game.Battle;
using Valdrune.Game.Guns;
using Valdrune.Game.Items;
using Valdrune.Game.Menu;
using Valdrune.Game.Scenes;
using Valdrune.Game.Scenes.Menu;

namespace Valdrune.Game.Autoplay;

/// <summary>
/// Plays the whole game as a player would, on the profile in a data folder: taps the target map on the map
/// board, plays the battle, leaves by the end board, reads the mission message, and goes on until the outro,
/// the asked map, or a third loss on one map. Progress stays in the folder, so a second run continues it.
/// </summary>
public sealed partial class CampaignRunner(EngineHost host, InjectedInput input, EnumLevelMap level, AutoplayStrategy strategy, int? until, int seed, TextWriter output)
{
    /// <summary>Losses on one map after which the bot gives up.</summary>
    public const int MaxLosses = 3;
    /// <summary>Game seconds a scene may take to come (the curtain, the board, the loading screen) before the bot calls it stuck.</summary>
    private const float SceneSeconds = 60;
    /// <summary>How long the bot watches the win board: the stars and their Kcoin count up, and the last map's win goes on to the outro.</summary>
    private const float WinBoardSeconds = 10;

    private readonly Dictionary<int, int> losses = new();
    private int battles;
    private bool sawOutro;

    public string? stoppedBecause { get; private set; }

    /// <summary>
    /// Runs each frame in place of a bare step (the window draws and presents around it); false stops the
    /// campaign where it is.
    /// </summary>
    public Func<bool>? frame { get; init; }

    /// <summary>The campaign without a window, on a host of its own whose progress is the data folder's.</summary>
    public static string Headless(string dataFolder, EnumLevelMap level, AutoplayStrategy strategy, int? until, int seed, TextWriter output, out int exceptions)
    {
        var input = new InjectedInput();
        var host = new EngineHost(new EngineOptions { dataFolder = dataFolder, input = input, seed = seed });
        try
        {
            ((HeadlessPlatform)host.platform).screenSize = (854, 480);
            GameScenes.Register(host.scenes);
            return new CampaignRunner(host, input, level, strategy, until, seed, output).Run();
        }
        finally
        {
            exceptions = host.exceptionCount;
            host.Shutdown();
        }
    }

    /// <summary>Plays on from the menu on a host with the game's scenes; returns the summary line (also written).</summary>
    public string Run()
    {
        try
        {
            host.MakeCurrent();
            GameData.SetLevelMap(level);
            host.LoadSceneNow(MenuScene.Name);
            Step();
            while (stoppedBecause == null) Turn();
            var summary = Summary();
            output.WriteLine(summary);
            return summary;
        }
        finally
        {
            input.ReleaseAll();
        }
    }

    private string scene => SceneManager.GetActiveScene().name;

    public string Summary()
    {
        var stars = Enumerable.Range(1, GameState.CountMap).Sum(GameState.GetStar);
        return string.Create(CultureInfo.InvariantCulture,
            $"campaign reached={GameState.GetMapMax()} stars={stars} kcoin={SaveItem.GetCoin()} battles={battles}{(sawOutro ? " outro" : "")} ({stoppedBecause})");
    }

    /// <summary>One step of the campaign from whatever scene is on show.</summary>
    private void Turn()
    {
        if (scene == OutroScene.Name) LeaveOutro();
        else if (scene == MenuScene.Name) ChooseTarget();
        else if (scene == GamePlayScene.Name) PlayBattle();
        else if (!WaitFor(() => scene is MenuScene.Name or GamePlayScene.Name or OutroScene.Name)) stoppedBecause = "stuck in " + scene;
    }

    /// <summary>One frame; false once the window has stopped the campaign.</summary>
    private bool Step()
    {
        if (stoppedBecause != null) return false;
        if (frame == null) host.Step();
        else if (!frame()) stoppedBecause = "stopped";
        return stoppedBecause == null;
    }

    /// <summary>Steps until <paramref name="done"/> or the scene time runs out.</summary>
    private bool WaitFor(Func<bool> done, float seconds = SceneSeconds)
    {
        for (var frames = (int)(seconds * 50); frames > 0; frames--)
        {
            if (done()) return true;
            if (!Step()) return false;
        }
        return done();
    }

    private void Tap(Transform? target)
    {
        if (target == null) return;
        foreach (var _ in Touches.Tap(input, BattleScreen.ScreenOf(target)))
            if (!Step()) return;
    }
}

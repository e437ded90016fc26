using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Input;
using Valdrune.Game.Battle;

namespace Valdrune.Game.Tests.Battle;

/// <summary>A headless host for battle tests: its own data folder, injected input, captured log, battle statics cleared.</summary>
public sealed class BattleHost : IDisposable
{
    private readonly Action<string, string, LogType> capture;

    public BattleHost(int seed = 1)
    {
        folder = Path.Combine(Path.GetTempPath(), "valdrune-battle-tests", Guid.NewGuid().ToString("N"));
        host = new EngineHost(new EngineOptions { dataFolder = folder, input = input, rethrowExceptions = true, seed = seed });
        ClearStatics();
        capture = (message, _, type) => log.Add((type, message));
        Debug.messageReceived += capture;
    }

    public readonly string folder;
    public readonly InjectedInput input = new();
    public readonly EngineHost host;
    public readonly List<(LogType type, string message)> log = new();

    public void Step(int frames = 1) => host.Run(frames);

    /// <summary>Steps the frames of that many seconds (50 a second).</summary>
    public void Seconds(float seconds) => host.Run((int)MathF.Round(seconds * 50));

    /// <summary>Steps until the condition holds; fails the test when it never does.</summary>
    public void RunUntilTrue(Func<bool> condition, int maxFrames)
    {
        if (!host.RunUntil(condition, maxFrames)) throw new Xunit.Sdk.XunitException($"condition not met within {maxFrames} frames");
    }

    public bool Logged(string text) => log.Any(l => l.message.Contains(text, StringComparison.Ordinal));

    /// <summary>The statics of a fresh process (needs this host to be current).</summary>
    public static void ClearStatics()
    {
        RoundController.instan = null;
        RoundController.drawPathScript_Lis = new();
        RoundControllerFireCracker.instan = null;
        RoundControllerFireCracker.drawPathScript_Lis = new();
        DirectionEnemyControl.instan = null;
        DirectionEnemyControl.lisPosAppearEnemy = new();
        EnemyMoveController.Instance = null;
        GameStatics.Clear();
    }

    public void Dispose()
    {
        Debug.messageReceived -= capture;
        // xunit may end a test that blocked on another thread than the one that made the host
        host.MakeCurrent();
        ClearStatics();
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

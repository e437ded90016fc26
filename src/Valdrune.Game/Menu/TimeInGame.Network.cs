using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Engine.Storage;

namespace Valdrune.Game.Menu;

/// <summary>The network time source (<see cref="NetworkTime"/>), asked on a worker and answered on the game's thread.</summary>
public static partial class TimeInGame
{
    public static void GetTimeNowFromGoogle(Action<IntityTime> actionTime) => GetTimeNowFromGoogle(actionTime, null);

    /// <summary>
    /// Asks the time server named by the settings entry <see cref="NetworkTime.KeyTimeServer"/>. Without a network,
    /// or when no worker can start, <paramref name="actionTime"/> gets the zero time at once. Otherwise a
    /// (foreground) worker asks the server and the answer comes back at the start of a later frame: the time to
    /// <paramref name="actionTime"/>, or a failure to the log and to <paramref name="onFailure"/>.
    /// </summary>
    public static void GetTimeNowFromGoogle(Action<IntityTime> actionTime, Action<string>? onFailure)
    {
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            actionTime(new IntityTime());
            return;
        }
        var host = EngineHost.Current;
        var root = NetworkTime.ServerRoot(Settings.GetString(NetworkTime.KeyTimeServer, NetworkTime.DefaultTimeServer), out var failure);
        if (root == null)
        {
            NetworkTimeFailed(failure, onFailure);
            return;
        }
        try
        {
            new Thread(() => AskOnWorker(host, root, actionTime, onFailure)) { IsBackground = false, Name = "network time" }.Start();
        }
        catch (Exception e) when (e is ThreadStartException or OutOfMemoryException)
        {
            actionTime(new IntityTime());
        }
    }

    private static void AskOnWorker(EngineHost host, Uri root, Action<IntityTime> actionTime, Action<string>? onFailure)
    {
        NetworkTimeAnswer answer;
        try { answer = NetworkTime.Ask(root); }
        catch (Exception e) { answer = NetworkTimeAnswer.Failed(e.Message); } // nothing may escape a worker
        host.Post(() =>
        {
            if (answer.time is { } time) actionTime(time);
            else NetworkTimeFailed($"{root}: {answer.failure}", onFailure);
        });
    }

    private static void NetworkTimeFailed(string why, Action<string>? onFailure)
    {
        Debug.LogWarning("Network time not read: " + why);
        onFailure?.Invoke(why);
    }
}

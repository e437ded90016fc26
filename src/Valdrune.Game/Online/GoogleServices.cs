using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Game.Ads;

namespace Valdrune.Game.Online;

/// <summary>
/// The gateway to the play-games service, kept across scenes: a silent sign-in at start, the progress score on
/// the leaderboard, the leaderboard and achievement screens (signing in first), and the player's profile for
/// the backup board. Every static request does nothing without a gateway or while signed out.
/// </summary>
public sealed class GoogleServices : Behaviour, IPlayGames
{
    public static GoogleServices? Instance;

    /// <summary>The service behind the gateway; the host puts it in before the object wakes.</summary>
    public static IPlayGamesService? service;

    protected override void Awake()
    {
        if (!KeptService.Claim(ref Instance, this)) return;
        OnlineServices.playGames = this;
        SignInService(null);
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        Instance = null;
        if (ReferenceEquals(OnlineServices.playGames, this)) OnlineServices.playGames = new OfflinePlayGames();
    }

    public static bool Authenticated => Instance != null && Instance.IsSignIn();

    public static void SignInService(Action<bool>? onSuccess)
    {
        if (Instance != null) Instance.SignIn(onSuccess);
        else onSuccess?.Invoke(false);
    }

    public void SignIn(Action<bool>? onSuccess)
    {
        if (service is not { isAvailable: true } s)
        {
            Debug.Log("Not Init");
            return;
        }
        s.Authenticate(success => StartCoroutine(Answer(success, onSuccess)));
    }

    /// <summary>The answer is handled at the end of the frame it arrives in.</summary>
    private IEnumerator Answer(bool success, Action<bool>? onSuccess)
    {
        yield return new WaitForEndOfFrame();
        Debug.Log("SignIn " + (success ? "True" : "False"));
        if (success) SetupAchivement();
        onSuccess?.Invoke(success);
    }

    public bool IsSignIn() => service is { authenticated: true };

    public static void ReportScore(string idLeaderboard, long score, Action<bool>? callBack)
    {
        if (!Authenticated) return;
        service!.ReportScore(score, idLeaderboard, ok => callBack?.Invoke(ok));
    }

    void IPlayGames.ReportScore(long score, string leaderboardId) => ReportScore(leaderboardId, score, null);

    void IPlayGames.ShowLeaderboardUI() => ShowLeaderboardUI();

    public static void ShowLeaderboardUI() => ShowScreen(s => s.ShowLeaderboardUI());

    public static void ShowAchievementUI() => ShowScreen(s => s.ShowAchievementsUI());

    /// <summary>Signed out, the screen still opens after the attempt, whatever it gave: the service decides what it shows.</summary>
    private static void ShowScreen(Action<IPlayGamesService> show)
    {
        if (Instance == null || service == null) return;
        if (Instance.IsSignIn()) show(service);
        else Instance.SignIn(_ => show(service));
    }

    public void SetupAchivement() => service?.LoadPlayerStats((status, days) =>
    {
        if (status <= 0 && days is { } d) Debug.Log("It has been " + d + " days");
    });

    /// <summary>The signed-in user (id, name, picture), or null when signed out.</summary>
    public static PlayGamesUser? LoadUser() => Authenticated ? service!.localUser : null;
}

using System.Collections;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Platform;
using Valdrune.Game.Ads;

namespace Valdrune.Game.Online;

/// <summary>
/// The cloud database for the game, kept across scenes: each operation starts a database task and a routine
/// that looks at it once a frame, so every callback runs on the game's thread. A failed task is logged and
/// reported as a failure (or no snapshot); nothing blocks a frame.
/// </summary>
public sealed class FirebaseDatabaseManager : Behaviour
{
    public static FirebaseDatabaseManager? Instance;

    /// <summary>The database behind the manager: the settings' choice unless a test puts one in first.</summary>
    public ICloudDatabase? firebaseDatabase;

    protected override void Awake()
    {
        if (!KeptService.Claim(ref Instance, this)) return;
        firebaseDatabase ??= CloudSettings.Create();
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The embedded store is on this machine; a remote one needs the network.</summary>
    public bool CanActive() =>
        firebaseDatabase is EmbeddedCloudStore || Application.internetReachability != NetworkReachability.NotReachable;

    public void UploadDatabse(string path, string jsonValue, Action<bool> onComplete)
    {
        if (!CanActive() || firebaseDatabase == null)
        {
            onComplete(false);
            return;
        }
        var database = firebaseDatabase;
        StartCoroutine(Finish(Task.Run(() => database.SetRawJson(path, jsonValue)), "upload " + path, onComplete));
    }

    public void DeleteDatabse(string path, Action<bool> onComplete)
    {
        if (firebaseDatabase == null)
        {
            onComplete(false);
            return;
        }
        var database = firebaseDatabase;
        StartCoroutine(Finish(Task.Run(() => database.Remove(path)), "delete " + path, onComplete));
    }

    /// <summary>The node's snapshot, or null when the read failed or there is no network.</summary>
    public void DownloadDatabse(string path, Action<CloudSnapshot?> onComplete)
    {
        if (!CanActive() || firebaseDatabase == null)
        {
            onComplete(null);
            return;
        }
        var database = firebaseDatabase;
        var task = Task.Run(() => database.GetRawJson(path));
        StartCoroutine(Finish(task, "download " + path, ok => onComplete(ok ? new CloudSnapshot(task.Result) : null)));
    }

    private static IEnumerator Finish(Task task, string what, Action<bool> onComplete)
    {
        var wait = new WaitTask(task);
        while (!wait.isDone) yield return null;
        if (task.IsCompletedSuccessfully)
        {
            onComplete(true);
            yield break;
        }
        var error = task.Exception?.GetBaseException();
        Debug.LogWarning($"Cloud {what} failed: {(error is CloudException or ArgumentException or IOException or InvalidDataException or System.Text.Json.JsonException ? error.Message : error?.GetType().Name ?? "cancelled")}");
        onComplete(false);
    }

    /// <summary>A database task as a routine waits on it: done in the first frame that finds it complete.</summary>
    public sealed class WaitTask(Task task)
    {
        public bool isDone => task.IsCompleted;
    }
}

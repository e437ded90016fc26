/*
 * Runs backup and restore for the profile board. Backup and Load each ask for confirmation, then
 * Begin turns on the busy sign and supplies the database manager and node path. The result arrives
 * in a callback, which ends in Done, except that a successful restore reloads the scene instead.
 * The loading object doubles as the busy flag that keeps a second request from starting.
 */
using System.Globalization;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>
/// The backup and restore buttons: each asks first, shows the busy sign while the database works, and says how
/// it went. A restore takes only a record of exactly the catalogue's shape; anything else changes nothing.
/// </summary>
public sealed class BoardProfile_Backup : Behaviour
{
    /// <summary>
    /// Preference key for the date of the last successful backup; BoardProfile_SetupProfile shows
    /// it.
    /// </summary>
    public const string KeyVersion = "VersionBackup";

    public BoardProfile? boardProfile;
    public ButtonActivation? buttonBackup;
    public ButtonActivation? buttonLoad;
    public GameObject? loading;
    public BoardConfirm? boardConfirm;
    public BoardNotice? boardNotice;

    public bool IsLogin => GoogleServices.Authenticated;
    public string? Id => GoogleServices.LoadUser()?.id;
    public string version => Prefs.GetString(KeyVersion, "Invalid");
    /// <summary>
    /// With no loading object assigned this reads false.
    /// </summary>
    public bool isBusy => loading != null && loading.activeSelf;

    public void Setup() => SetupUI();

    public void SetupUI()
    {
        buttonBackup?.Active(IsLogin);
        buttonLoad?.Active(IsLogin);
    }

    public void Backup()
    {
        if (!IsLogin || isBusy) return;
        boardConfirm?.Confirm("Backup data?", () =>
        {
            if (Begin("Backup", "Backup fail") is not (var manager, var path)) return;
            // Built after the player confirms, so the record holds the values of that moment.
            var record = new BackupStruct();
            record.LoadFromDevice();
            manager.UploadDatabse(path, record.ToJson(), ok =>
            {
                if (ok)
                {
                    // Stored before Setup runs, because Setup reads this key to show the new date.
                    Prefs.SetString(KeyVersion, DateTime.Now.ToString("d", CultureInfo.CurrentCulture));
                    boardProfile?.Setup();
                }
                Done(ok ? "Backup success" : "Backup fail");
            });
        });
    }

    public void Load()
    {
        if (!IsLogin || isBusy) return;
        boardConfirm?.Confirm("Load data?", () =>
        {
            if (Begin("Restore", "Load fail or no data") is (var manager, var path)) manager.DownloadDatabse(path, Restore);
        });
    }

    /// <summary>The busy sign on and the player's node; none (and the sign off) without a database or with an id that may not name a node.</summary>
    private (FirebaseDatabaseManager manager, string path)? Begin(string what, string refusedNotice)
    {
        // Turned on before the checks, so each refusal below has to turn it off again. A missing
        // database ends silently, while a refused id is logged and shown to the player.
        Busy(true);
        var path = CloudPath.Backup(Id, out var failure);
        if (FirebaseDatabaseManager.Instance is not { } manager)
        {
            Busy(false);
            return null;
        }
        if (path == null)
        {
            Debug.LogWarning(what + " refused: " + failure);
            Done(refusedNotice);
            return null;
        }
        return (manager, path);
    }

    private void Restore(CloudSnapshot? snapshot)
    {
        // A null snapshot is reported as a failed load, while a snapshot without JSON means the
        // node is empty.
        if (snapshot == null)
        {
            Done("Load fail or no data");
            return;
        }
        if (!snapshot.exists)
        {
            Done("No data");
            return;
        }
        // rawJson cannot be null here, since exists was just checked. Parsing finishes before the
        // first write, so a refused record leaves the preferences as they were.
        if (BackupStruct.Parse(snapshot.rawJson!, out var failure) is not { } record)
        {
            Debug.LogWarning("Cloud backup refused, nothing changed: " + failure);
            Done("Load fail or no data");
            return;
        }
        record.WriteToDevice();
        // Loaded after the write, so objects that read preferences as the scene starts get the
        // restored values. Done is not called on this path.
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private void Busy(bool on) => loading?.SetActive(on);

    private void Done(string notice)
    {
        Busy(false);
        boardNotice?.ShowNotice(notice);
    }
}

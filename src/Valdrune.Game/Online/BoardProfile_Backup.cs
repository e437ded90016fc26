using System.Globalization;
using Valdrune.Engine.Core;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Scenes;
using Valdrune.Engine.Storage;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;

namespace Valdrune.Game.Online;

/// <summary>
/// The backup and restore buttons: each asks first, shows the busy sign while the database works, and says how
/// it went. A restore takes only a record of exactly the catalogue's shape; anything else changes nothing.
/// </summary>
public sealed class BoardProfile_Backup : Behaviour
{
    public const string KeyVersion = "VersionBackup";
    public const float NoticeSeconds = 2.5f;

    public BoardProfile? boardProfile;
    public ButtonActivation? buttonBackup;
    public ButtonActivation? buttonLoad;
    public GameObject? loading;
    /// <summary>The question with its OK and Cancel buttons, and the notice line.</summary>
    public GameObject? boardConfirm;
    public TextMesh? confirmText;
    public GameObject? boardNotice;
    public TextMesh? noticeText;

    private Action? onConfirm;

    public bool IsLogin => GoogleServices.Authenticated;
    public string? Id => GoogleServices.LoadUser()?.id;
    public string version => Prefs.GetString(KeyVersion, "Invalid");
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
        Confirm("Backup data?", () =>
        {
            Busy(true);
            var path = CloudPath.Backup(Id, out var failure);
            var record = new BackupStruct();
            record.LoadFromDevice();
            if (FirebaseDatabaseManager.Instance is not { } manager)
            {
                Busy(false);
                return;
            }
            if (path == null)
            {
                Debug.LogWarning("Backup refused: " + failure);
                Done("Backup fail");
                return;
            }
            manager.UploadDatabse(path, record.ToJson(), ok =>
            {
                if (ok)
                {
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
        Confirm("Load data?", () =>
        {
            Busy(true);
            var path = CloudPath.Backup(Id, out var failure);
            if (FirebaseDatabaseManager.Instance is not { } manager)
            {
                Busy(false);
                return;
            }
            if (path == null)
            {
                Debug.LogWarning("Restore refused: " + failure);
                Done("Load fail or no data");
                return;
            }
            manager.DownloadDatabse(path, Restore);
        });
    }

    private void Restore(CloudSnapshot? snapshot)
    {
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
        if (BackupStruct.Parse(snapshot.rawJson!, out var failure) is not { } record)
        {
            Debug.LogWarning("Cloud backup refused, nothing changed: " + failure);
            Done("Load fail or no data");
            return;
        }
        record.WriteToDevice();
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
    }

    private void Confirm(string question, Action ok)
    {
        onConfirm = ok;
        if (confirmText != null) confirmText.text = question;
        boardConfirm?.SetActive(true);
    }

    /// <summary>The OK button of the question.</summary>
    public void ConfirmOk()
    {
        boardConfirm?.SetActive(false);
        var ok = onConfirm;
        onConfirm = null;
        ok?.Invoke();
    }

    public void ConfirmCancel()
    {
        boardConfirm?.SetActive(false);
        onConfirm = null;
    }

    private void Busy(bool on) => loading?.SetActive(on);

    private void Done(string notice)
    {
        Busy(false);
        if (noticeText != null) noticeText.text = notice;
        boardNotice?.SetActive(true);
        CancelInvoke(nameof(HideNotice));
        Invoke(nameof(HideNotice), NoticeSeconds);
    }

    public void HideNotice() => boardNotice?.SetActive(false);
}

using System.Text.Json;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Online;

/// <summary>
/// One "device": a host with its own data folder and settings file, the kept play-games and database services,
/// and a scene holding the backup board, rebuilt on every load (a restore reloads it).
/// </summary>
public sealed class ProfileRig : IDisposable
{
    public const string SceneName = "ProfileTest";
    public readonly BattleHost battle = new();
    public int loads;

    public ProfileRig(Dictionary<string, string> settings)
    {
        File.WriteAllText(Path.Combine(battle.folder, "settings.json"), JsonSerializer.Serialize(settings));
        GoogleServices.service = new LocalPlayGamesService(battle.folder);
        battle.host.scenes.Register(SceneName, Build);
        battle.host.LoadSceneNow(SceneName);
        battle.Step(2); // the sign-in answer lands at the end of the first frame
    }

    private void Build()
    {
        loads++;
        new GameObject("GoogleServices").AddComponent<GoogleServices>();
        new GameObject("FirebaseDatabaseManager").AddComponent<FirebaseDatabaseManager>();
        var go = new GameObject("BoardProfile");
        var backup = go.AddComponent<BoardProfile_Backup>();
        backup.loading = Child(go, "Loading");
        var confirm = Child(go, "Confirm");
        backup.boardConfirm = confirm.AddComponent<BoardConfirm>();
        backup.boardConfirm.describeText = confirm.AddComponent<TextMesh>();
        var notice = Child(go, "Notice");
        backup.boardNotice = notice.AddComponent<BoardNotice>();
        backup.boardNotice.describeText = notice.AddComponent<TextMesh>();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        go.SetActive(false);
        return go;
    }

    public BoardProfile_Backup board => EngineObject.FindObjectOfType<BoardProfile_Backup>()!;

    /// <summary>Presses a button, says OK, and waits (in real time: the database works on other threads) for a notice or a reload.</summary>
    public string? Press(Action<BoardProfile_Backup> button)
    {
        var before = loads;
        var b = board;
        b.boardNotice!.Close();
        button(b);
        b.boardConfirm!.OnOk();
        var until = DateTime.UtcNow.AddSeconds(8);
        while (DateTime.UtcNow < until)
        {
            battle.Step();
            if (loads != before) return null;
            if (b.boardNotice.gameObject.activeSelf) return b.boardNotice.describeText!.text;
            Thread.Sleep(2);
        }
        throw new Xunit.Sdk.XunitException("neither a notice nor a reload");
    }

    public void Dispose()
    {
        battle.host.MakeCurrent();
        battle.host.Shutdown();
        GoogleServices.service = null;
        battle.Dispose();
    }
}

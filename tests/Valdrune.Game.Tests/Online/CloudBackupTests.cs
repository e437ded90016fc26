/*
 * Takes progress from one simulated device to another by pressing Backup and Load on the board,
 * and checks what reaches Prefs, the server and the log. Device creates a ProfileRig with its
 * settings, Progress writes sample values, and Values reads them back. Records travel through a
 * FakeCloudServer, or through a folder when cloudUrl is empty. A load that is refused or fails
 * must leave the stored values as they were, and the token must not appear in the log.
 */
using Valdrune.Engine.Platform;
using Valdrune.Engine.Storage;
using Valdrune.Game.Menu;
using Valdrune.Game.Online;
using Valdrune.Game.Tests.Battle;

namespace Valdrune.Game.Tests.Online;

/// <summary>Backup and restore through the board, against a loopback REST server and the embedded store.</summary>
[Collection(BattleCollection.Name)]
public sealed class CloudBackupTests : IDisposable
{
    private const string Token = "tok-7Qx9-secret";
    private readonly FakeCloudServer server = new();
    /// <summary>
    /// Each device is listed as it is made, so Dispose also releases the ones from a test that
    /// failed halfway.
    /// </summary>
    private readonly List<ProfileRig> rigs = new();

    public void Dispose()
    {
        foreach (var rig in rigs) rig.Dispose();
        server.Dispose();
        // The timeout is static and one test shortens it, so it is put back for the tests that
        // follow.
        CloudSettings.timeout = TimeSpan.FromSeconds(10);
    }

    private ProfileRig Device(string player = "Ana", Dictionary<string, string>? extra = null)
    {
        var settings = new Dictionary<string, string> { ["playerName"] = player, ["cloudUrl"] = server.address, ["cloudToken"] = Token };
        // Written after the defaults, so a test's own entries replace them: an empty cloudUrl here
        // turns the server off for that device.
        foreach (var (k, v) in extra ?? new()) settings[k] = v;
        var rig = new ProfileRig(settings);
        ((HeadlessPlatform)rig.battle.host.platform).internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        rigs.Add(rig);
        return rig;
    }

    private static void Progress()
    {
        Prefs.SetInt("Coin", 4321);
        Prefs.SetInt("MapMax", 17);
        Prefs.SetInt("NumberStar3_2", 4);
        Prefs.SetFloat("FireCrackerrrr2", 1.25f);
        Prefs.SetString("Language", "Deutsch");
    }

    /// <summary>
    /// The fallbacks differ from what Progress writes, so a value that was lost shows up. "Invalid"
    /// means no backup date is stored.
    /// </summary>
    private static (int, int, int, float, string, string) Values() =>
        (Prefs.GetInt("Coin"), Prefs.GetInt("MapMax", 1), Prefs.GetInt("NumberStar3_2"), Prefs.GetFloat("FireCrackerrrr2", 1f), Prefs.GetString("Language", "English"), Prefs.GetString("VersionBackup", "Invalid"));

    [Fact]
    public void A_backup_restores_on_a_fresh_device_and_the_token_goes_only_on_the_wire()
    {
        var first = Device();
        Progress();
        // Press returns the notice the board ends with, or null when the load succeeded and the
        // scene was reloaded instead.
        Assert.Equal("Backup success", first.Press(b => b.Backup()));
        Assert.True(server.nodes.ContainsKey("Backup/ana"));
        Assert.Equal(7, BackupStruct.Parse(server.nodes["Backup/ana"], out _)!.keyFloat.Count);
        // Prefs is static, so the first host is shut down before the second device starts. The
        // MapMax fallback of 1 then proves that the second one begins empty.
        first.battle.host.Shutdown();

        var second = Device();
        Assert.Equal(1, Prefs.GetInt("MapMax", 1));
        Assert.Null(second.Press(b => b.Load())); // restored, so the scene reloads
        Assert.Equal(2, second.loads);
        // The record was built before the backup's date was stored, so the restored board shows the one before.
        Assert.Equal((4321, 17, 4, 1.25f, "Deutsch", "Invalid"), Values());

        Assert.All(server.requests, r => Assert.Contains("auth=" + Token, r));
        Assert.DoesNotContain(first.battle.log.Concat(second.battle.log), l => l.message.Contains(Token));
    }

    [Fact]
    public void The_embedded_store_shared_by_two_data_folders_carries_the_progress()
    {
        // A new folder name for each run keeps records of earlier or parallel runs out of this
        // one.
        var store = Path.Combine(Path.GetTempPath(), "valdrune-cloud-tests", Guid.NewGuid().ToString("N"));
        var local = new Dictionary<string, string> { ["cloudUrl"] = "", ["cloudStore"] = store };
        try
        {
            var first = Device("Bo", local);
            // A fresh device uploads the catalogue defaults for keys never written.
            Assert.Equal("Backup success", first.Press(b => b.Backup()));
            var fresh = BackupStruct.Parse(File.ReadAllText(Path.Combine(store, "Backup", "bo.json")), out _)!;
            // Keys never written are uploaded with their catalogue defaults, which need not be 0,
            // so a restore writes those values too.
            Assert.Equal((1, -10), (fresh.keyInt["DisplayPobupWarring"], fresh.keyInt["Wined_2"]));
            Progress();
            Assert.Equal("Backup success", first.Press(b => b.Backup()));
            // The second record carries the date stored by the first backup. The restored date
            // therefore equals this one as long as both backups store the same text.
            var dated = Prefs.GetString("VersionBackup", "Invalid");
            first.battle.host.Shutdown();

            Device("Bo", local).Press(b => b.Load());
            Assert.Equal((4321, 17, 4, 1.25f, "Deutsch", dated), Values());
            Assert.Empty(server.requests);
        }
        finally
        {
            Directory.Delete(store, true);
        }
    }

    /// <summary>
    /// Apart from the first two, each row breaks a good record in one place. For the extra part,
    /// the closing braces are trimmed, then one is put back to end keyString and another to end the
    /// whole record after keyOther.
    /// </summary>
    public static TheoryData<string, string> Hostile => new()
    {
        { "garbage", "{\"keyInt\": [1, 2" },
        { "not an object", "[1,2,3]" },
        { "wrong type", Record(r => r.Replace("\"Coin\":0", "\"Coin\":\"lots\"")) },
        { "fraction for an int", Record(r => r.Replace("\"Coin\":0", "\"Coin\":1.5")) },
        { "huge int", Record(r => r.Replace("\"Coin\":0", "\"Coin\":99999999999")) },
        { "huge float", Record(r => r.Replace("\"Sound\":1", "\"Sound\":1e300")) },
        { "huge string", Record(r => r.Replace("\"Language\":\"English\"", "\"Language\":\"" + new string('x', 5000) + "\"")) },
        { "missing key", Record(r => r.Replace("\"Coin\":0,", "")) },
        { "extra key", Record(r => r.Replace("\"Coin\":0,", "\"Coin\":0,\"Planted\":7,")) },
        { "extra part", Record(r => r.TrimEnd('}') + "},\"keyOther\":{}}") },
        { "missing part", Record(r => r[..r.IndexOf(",\"keyString\"", StringComparison.Ordinal)] + "}") },
        { "null part", Record(r => r.Replace("\"keyFloat\":{", "\"keyFloat\":null,\"x\":{")) },
    };

    /// <summary>A good record of catalogue defaults, changed by <paramref name="edit"/>.</summary>
    private static string Record(Func<string, string> edit)
    {
        var json = BackupStruct.CatalogueDefaults().ToJson();
        var edited = edit(json);
        // Replace returns the text unchanged when it finds no match. Without this check, a renamed
        // key or new default would turn a row into a valid record.
        Assert.NotEqual(json, edited);
        return edited;
    }

    [Theory]
    [MemberData(nameof(Hostile))]
    public void A_hostile_or_broken_record_changes_nothing(string what, string record)
    {
        var rig = Device();
        Progress();
        // Stepping once before the snapshot lets the progress reach the file, and stepping again
        // after the load gives any unwanted change the same chance to show.
        rig.battle.Step();
        var prefs = Path.Combine(rig.battle.folder, "preferences.json");
        var before = File.ReadAllText(prefs);
        server.forcedBody = record;
        Assert.Equal("Load fail or no data", rig.Press(b => b.Load()));
        rig.battle.Step();
        Assert.Equal(before, File.ReadAllText(prefs));
        Assert.True(rig.battle.Logged("Cloud backup refused"), what);
    }

    [Fact]
    public void Text_that_cannot_become_UTF8_is_refused_not_thrown() =>
        Assert.Null(BackupStruct.Parse(Record(r => r.Replace("\"English\"", "\"Eng\uD800lish\"")), out _));

    [Theory]
    [InlineData(200, 0, "No data")]
    [InlineData(500, 0, "Load fail or no data")]
    [InlineData(200, 1500, "Load fail or no data")]
    public void An_empty_node_a_failure_and_a_timeout_say_so_and_change_nothing(int status, int delay, string notice)
    {
        // 400 ms lies well below the 1500 ms delay of the last row, so that row runs into the
        // timeout.
        CloudSettings.timeout = TimeSpan.FromMilliseconds(400);
        var rig = Device();
        Progress();
        server.status = status;
        server.delayMs = delay;
        Assert.Equal(notice, rig.Press(b => b.Load()));
        // Checked before the backup below, because a successful backup stores a date and "Invalid"
        // would no longer hold.
        Assert.Equal((4321, 17, 4, 1.25f, "Deutsch", "Invalid"), Values());
        Assert.Equal(status == 200 && delay == 0 ? "Backup success" : "Backup fail", rig.Press(b => b.Backup()));
        Assert.DoesNotContain(rig.battle.log, l => l.message.Contains(Token));
    }

    [Fact]
    public void Signed_out_or_with_an_id_that_could_leave_its_node_nothing_is_sent()
    {
        // An id with slashes and dots could point at another player's node. It leaves the player
        // signed out, so the confirm board stays closed and no request is made.
        var rig = Device(extra: new() { ["playerId"] = "../Backup/victim" });
        Assert.False(GoogleServices.Authenticated);
        rig.board.Backup();
        Assert.False(rig.board.boardConfirm!.gameObject.activeSelf);
        Assert.Empty(server.requests);
        Assert.True(rig.battle.Logged("Setting playerId"));
    }

    [Fact]
    public void No_network_fails_a_remote_backup_at_once()
    {
        var rig = Device();
        ((HeadlessPlatform)rig.battle.host.platform).internetReachability = NetworkReachability.NotReachable;
        // The server's empty request list shows that both actions stop before any connection is
        // tried.
        Assert.Equal("Backup fail", rig.Press(b => b.Backup()));
        Assert.Equal("Load fail or no data", rig.Press(b => b.Load()));
        Assert.Empty(server.requests);
    }
}

/*
 * Checks what the preference store does at start-up when its file is damaged, partly damaged,
 * missing or not a file at all. A test puts the file and perhaps a backup in place through
 * PreferenceScratch, opens the store, and looks at the values, the log lines and the files left
 * behind. Most then flush and open again, because a recovery must also last through later writes
 * without being reported a second time.
 */
using System.Text;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

public sealed class PreferenceRecoveryTests
{
    /// <summary>
    /// The state of the ".bak" file before the store opens: absent, readable, or cut off in the
    /// middle.
    /// </summary>
    public enum Backup { None, Sound, Damaged }

    /// <summary>
    /// Each name must have a case in Garbage, which throws on an unknown one. Thirteen kinds with
    /// three backup states make 39 cases.
    /// </summary>
    private static readonly string[] garbageKinds =
    [
        "truncated", "random bytes", "nul bytes", "wrong types", "untyped values", "array", "null", "string",
        "empty", "whitespace", "invalid UTF-8", "deep nesting", "huge",
    ];

    public static TheoryData<string, Backup> GarbageCases()
    {
        var data = new TheoryData<string, Backup>();
        foreach (string kind in garbageKinds)
        {
            foreach (Backup backup in Enum.GetValues<Backup>()) data.Add(kind, backup);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(GarbageCases))]
    public void A_damaged_file_starts_from_the_backup_or_defaults_with_one_log_line(string garbage, Backup backup)
    {
        using var scratch = new PreferenceScratch();
        if (backup == Backup.Sound) scratch.WriteBackup(s => { s.SetInt("Coin", 77); s.SetString("Name", "Ann"); });
        if (backup == Backup.Damaged) File.WriteAllText(scratch.backup, "{\"Coin\":");
        byte[] bytes = Garbage(garbage, scratch.folder);
        File.WriteAllBytes(scratch.file, bytes);

        var store = scratch.Open();

        bool fromBackup = backup == Backup.Sound;
        Assert.Equal(fromBackup ? 77 : -1, store.GetInt("Coin", -1));
        Assert.Equal(fromBackup ? "Ann" : "none", store.GetString("Name", "none"));
        // One line even when the backup is damaged too.
        var line = Assert.Single(scratch.lines);
        Assert.Equal(LogType.Warning, line.type);
        Assert.Contains(fromBackup ? "loaded the previous copy" : "starting from defaults", line.message);
        // The damaged file is set aside at its full length, not deleted or cut.
        Assert.Equal(bytes.Length, new FileInfo(scratch.damaged).Length);
        // The recovered state is not yet in the main file, so the store has to count as changed
        // from the start.
        Assert.True(store.isDirty);

        // The next flush must not make the damaged file, nor the start-up state, the backup.
        store.SetInt("Coin", 78);
        store.Flush();
        Assert.Equal(78, scratch.Open().GetInt("Coin"));
        // The backup keeps 77, the last sound state from before the damage, and not the 78 just
        // written.
        if (fromBackup) Assert.Equal(77, new PreferenceStore(scratch.backup).GetInt("Coin"));
        // The damaged file was moved away before the flush, so there was no previous file to keep.
        if (backup == Backup.None) Assert.False(File.Exists(scratch.backup));
        Assert.Single(scratch.lines);
    }

    /// <summary>
    /// Among these are numbers out of range (3000000000 is above the int limit of 2147483647, and
    /// 1e39 is above the float limit), a lone surrogate, an unknown type name, and entries with two
    /// types or none.
    /// </summary>
    [Theory]
    [InlineData("{\"int\":\"5\"}")]
    [InlineData("{\"int\":1.5}")]
    [InlineData("{\"int\":3000000000}")]
    [InlineData("{\"float\":\"abc\"}")]
    [InlineData("{\"float\":1e39}")]
    [InlineData("{\"string\":5}")]
    [InlineData("{\"string\":\"\\ud800\"}")]
    [InlineData("{\"string\":null}")]
    [InlineData("{\"long\":1}")]
    [InlineData("{\"int\":1,\"float\":2}")]
    [InlineData("{}")]
    [InlineData("[{\"int\":1}]")]
    [InlineData("5")]
    [InlineData("\"text\"")]
    [InlineData("null")]
    public void A_malformed_entry_is_dropped_and_the_rest_kept(string entry)
    {
        using var scratch = new PreferenceScratch();
        // The bad entry stands between two good ones, so reading has to carry on past it.
        File.WriteAllText(scratch.file, $"{{\"good\":{{\"int\":7}}, \"bad\":{entry}, \"also\":{{\"string\":\"s\"}}}}");

        var store = scratch.Open();

        Assert.Equal(7, store.GetInt("good"));
        Assert.Equal("s", store.GetString("also"));
        Assert.False(store.HasKey("bad"));
        var line = Assert.Single(scratch.lines);
        Assert.Contains("dropped 1 entries", line.message);
        Assert.Contains("\"bad\"", line.message);
        // Losing one entry does not condemn the file, so it is not set aside.
        Assert.False(File.Exists(scratch.damaged));
    }

    /// <summary>
    /// The second value lists the keys expected from the backup. In the third row Coin is present
    /// but as a float where the backup has an int, and it counts as lost too; Name keeps the file's
    /// "Bea".
    /// </summary>
    [Theory]
    [InlineData("{}", "Coin,Name")]
    [InlineData("{\"Coin\":{\"int\":90}}", "Name")]
    [InlineData("{\"Coin\":{\"float\":90},\"Name\":{\"string\":\"Bea\"}}", "Coin")]
    [InlineData("{\"Coin\":{\"int\":\"90\"},\"Name\":{\"string\":\"Bea\"}}", "Coin")]
    public void Entries_the_file_lost_come_back_from_the_previous_copy_and_survive_later_writes(string file, string restored)
    {
        using var scratch = new PreferenceScratch();
        scratch.WriteBackup(s => { s.SetInt("Coin", 77); s.SetString("Name", "Ann"); });
        File.WriteAllText(scratch.file, file);

        var store = scratch.Open();
        var line = Assert.Single(scratch.lines).message;
        Assert.Contains("taken from the previous copy", line);
        foreach (string key in restored.Split(',')) Assert.Contains($"\"{key}\"", line);

        // Two writes: the second one makes the first the backup, so the restored values must be in the file itself.
        for (int n = 1; n <= 2; n++)
        {
            store.SetInt("Round", n);
            store.Flush();
        }
        var reopened = scratch.Open();
        // 77 and "Ann" come from the backup, 90 and "Bea" from the file.
        Assert.Equal(restored.Contains("Coin") ? 77 : 90, reopened.GetInt("Coin"));
        Assert.Equal(restored.Contains("Name") ? "Ann" : "Bea", reopened.GetString("Name"));
        Assert.Single(scratch.lines);
    }

    [Theory]
    [InlineData("pipe")]
    [InlineData("folder")]
    public async Task Something_other_than_a_file_in_its_place_neither_hangs_nor_is_written_over(string what)
    {
        using var scratch = new PreferenceScratch();
        scratch.WriteBackup(s => s.SetInt("Coin", 77));
        if (what == "pipe") PreferenceStoreTests.MakePipe(scratch.file);
        else Directory.CreateDirectory(Path.Combine(scratch.file, "inside"));

        // Opening a pipe for reading can wait forever for a writer, so the store opens on another
        // thread and the test gives up after ten seconds.
        var store = await Task.Run(scratch.Open).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(77, store.GetInt("Coin"));
        var line = Assert.Single(scratch.lines).message;
        Assert.Contains("loaded the previous copy", line);
        store.SetInt("Coin", 78);
        store.Flush();
        if (what == "pipe")
        {
            // A pipe holds nothing: it is set aside like an empty file and the next write is a real file.
            Assert.Equal(78, scratch.Open().GetInt("Coin"));
        }
        else
        {
            // What the store cannot read it must not replace.
            Assert.Contains("left as it is", line);
            Assert.True(Directory.Exists(Path.Combine(scratch.file, "inside")));
            // The new value 78 could not be written, and the failed attempt must not have cost the
            // backup its 77.
            Assert.Equal(77, new PreferenceStore(scratch.backup).GetInt("Coin"));
        }
    }

    [Fact]
    public void A_missing_file_next_to_a_backup_starts_from_the_backup()
    {
        using var scratch = new PreferenceScratch();
        scratch.WriteBackup(s => s.SetFloat("Volume", 0.25f));

        var store = scratch.Open();

        Assert.Equal(0.25f, store.GetFloat("Volume"));
        Assert.Contains("is missing", Assert.Single(scratch.lines).message);
        // Nothing was set, yet this writes the main file, because a store started from its backup
        // has changes to save. The next start is then silent.
        store.Flush();
        Assert.Equal(0.25f, scratch.Open().GetFloat("Volume"));
        Assert.Single(scratch.lines);
    }

    /// <summary>
    /// With neither a file nor a backup there is nothing to recover, so the store starts unchanged,
    /// logs nothing and creates no file.
    /// </summary>
    [Fact]
    public void A_first_run_is_an_empty_store_without_a_word()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        Assert.False(store.HasKey("Coin"));
        Assert.False(store.isDirty);
        Assert.Empty(scratch.lines);
        Assert.False(File.Exists(scratch.file));
    }

    /// <summary>
    /// Returns the bytes for one kind of damage. Kinds that need raw bytes return from the first
    /// switch; the rest are plain text encoded at the end.
    /// </summary>
    private static byte[] Garbage(string kind, string folder)
    {
        switch (kind)
        {
            case "truncated":
                // Cuts a file the store itself wrote in half. It uses its own name in the folder,
                // so the file and backup under test are untouched.
                var whole = new PreferenceStore(Path.Combine(folder, "whole.json"));
                whole.SetInt("Coin", 5);
                whole.SetString("Name", "Bob");
                whole.Flush();
                byte[] written = File.ReadAllBytes(whole.filePath);
                return written[..(written.Length / 2)];
            case "random bytes":
                var bytes = new byte[4096];
                // The fixed seed gives the same bytes in each run.
                new Random(12345).NextBytes(bytes);
                return bytes;
            case "nul bytes":
                return new byte[1024];
            case "invalid UTF-8":
                // The bytes 0xFF and 0xFE cannot occur in UTF-8, while the JSON around them is
                // well formed.
                return [.. "{\"Name\":{\"string\":\""u8, 0xFF, 0xFE, .. "\"}}"u8];
            case "deep nesting":
                return Encoding.ASCII.GetBytes(new string('[', 10_000));
            case "huge":
                // One byte over the limit but otherwise valid: an entry, blanks as padding and a
                // closing brace. Size alone must get it refused; had it been read, Coin would be
                // 5.
                var huge = new byte[PreferenceStore.MaxFileBytes + 1];
                Array.Fill(huge, (byte)' ');
                "{\"Coin\":{\"int\":5}"u8.CopyTo(huge);
                huge[^1] = (byte)'}';
                return huge;
        }
        // In "wrong types" no entry is usable, so the file as a whole counts as damaged, unlike a
        // file with one bad entry among good ones.
        string text = kind switch
        {
            "wrong types" => "{\"Coin\":{\"int\":\"120\"},\"Name\":{\"string\":7},\"Volume\":{\"float\":true}}",
            "untyped values" => "{\"Coin\":120,\"Name\":\"Bob\"}",
            "array" => "[{\"Coin\":{\"int\":5}}]",
            "null" => "null",
            "string" => "\"Coin\"",
            "empty" => "",
            "whitespace" => " \r\n\t",
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
        };
        return Encoding.UTF8.GetBytes(text);
    }
}

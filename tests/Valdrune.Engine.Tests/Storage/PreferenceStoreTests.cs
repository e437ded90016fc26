/*
 * Checks the preference store in ordinary use and when writes are obstructed: exact round trips,
 * typed reads, change tracking, backups and logging. Setters change values in memory and mark the
 * store dirty; Flush writes them out and clears the mark if the write succeeds. Tests therefore
 * flush and then open a second store on the same path, to see what really reached the file. The
 * scratch folder's log lines show whether the store complained, and how often.
 */
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
    /// <summary>
    /// Covers the empty key, control characters, text outside the basic plane, and strings that
    /// look like the store's own JSON.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("quote\"d", "say \"hi\"")]
    [InlineData("line\nbreak", "a\r\nb\n")]
    [InlineData("tab\tnul\0", "\0\u0001\u001f\u007f")]
    [InlineData("ключ", "значение ß ﬁ é")]
    [InlineData("😀", "👍🏽\u200d")]
    [InlineData("back\\slash", "C:\\path\\")]
    [InlineData("{\"int\":1}", "{\"string\":\"x\"}")]
    [InlineData("</script>", "<!-- & -->")]
    [InlineData("\u2028\u2029", "\uFEFF leading mark")]
    public void Strings_round_trip_exactly(string key, string value)
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetString(key, value);
        store.Flush();

        var reopened = scratch.Open();
        // The default "missing" tells a lost key from a stored empty string.
        Assert.Equal(value, reopened.GetString(key, "missing"));
        Assert.True(reopened.HasKey(key));
        Assert.Empty(scratch.lines);
    }

    [Fact]
    public void Numbers_round_trip_bit_for_bit()
    {
        int[] ints = [int.MinValue, -1, 0, 1, int.MaxValue];
        // Includes values that plain JSON numbers cannot express, such as NaN and the infinities.
        float[] floats = [0.1f, 1f / 3f, -0f, 0f, float.Epsilon, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        for (int i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        store.Flush();

        var reopened = scratch.Open();
        Assert.Equal(ints, ints.Select((_, i) => reopened.GetInt("i" + i, 42)));
        // Compared as bits because 0f == -0f would hide a lost sign. The default 42 is not in the
        // list, so a missing key fails.
        Assert.Equal(floats.Select(BitConverter.SingleToInt32Bits), floats.Select((_, i) => BitConverter.SingleToInt32Bits(reopened.GetFloat("f" + i, 42))));
        Assert.Empty(scratch.lines);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_key_read_as_another_type_gives_the_default(string storedAs)
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        if (storedAs == "int") store.SetInt("k", 5);
        if (storedAs == "float") store.SetFloat("k", 5f);
        if (storedAs == "string") store.SetString("k", "5");
        store.Flush();

        // The same answers are needed from the store that set the value and from one that read it
        // back. HasKey ignores the type; the getters do not convert.
        foreach (PreferenceStore s in new[] { store, scratch.Open() })
        {
            Assert.True(s.HasKey("k"));
            Assert.Equal(storedAs == "int" ? 5 : -7, s.GetInt("k", -7));
            Assert.Equal(storedAs == "float" ? 5f : -7f, s.GetFloat("k", -7f));
            Assert.Equal(storedAs == "string" ? "5" : "dflt", s.GetString("k", "dflt"));
        }
    }

    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetInt("k", 5);
        store.SetString("k", "five");
        // A key holds one value of one type, so the int is gone and the getter falls back to 0.
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void A_lone_surrogate_is_replaced_when_set_so_a_reload_reads_the_same()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        // Half of a surrogate pair has no valid UTF-8 form, so it becomes U+FFFD in the key and
        // the value at once, not just on saving.
        store.SetString("half\ud800", "a\udc00b");
        Assert.Equal("a\ufffdb", store.GetString("half\ud800"));
        store.Flush();

        var reopened = scratch.Open();
        Assert.Equal("a\ufffdb", reopened.GetString("half\ufffd"));
        // Look-ups replace the surrogate too, so the caller's original key still finds the entry.
        Assert.Equal("a\ufffdb", reopened.GetString("half\ud800"));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty_and_flush_writes_only_when_dirty()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        Assert.False(store.isDirty);
        // Nothing has changed, so no file appears.
        store.Flush();
        Assert.False(File.Exists(scratch.file));

        store.SetInt("a", 1);
        store.SetFloat("z", 0f);
        Assert.True(store.isDirty);
        store.Flush();
        Assert.False(store.isDirty);
        Assert.True(File.Exists(scratch.file));
        // No temporary file may remain beside the finished one.
        Assert.False(File.Exists(scratch.file + ".tmp"));

        store.SetInt("a", 1);
        store.DeleteKey("never set");
        Assert.False(store.isDirty);
        // With the file removed, a needless write would show itself by bringing it back.
        File.Delete(scratch.file);
        store.Flush();
        Assert.False(File.Exists(scratch.file));

        // Equal to 0f by ==, but a different bit pattern, so it counts as a change.
        store.SetFloat("z", -0f);
        Assert.True(store.isDirty);
    }

    [Fact]
    public void Each_flush_keeps_the_previous_file_as_the_backup_and_a_deleted_key_stays_deleted()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetInt("a", 1);
        store.Flush();
        // The first flush had no earlier file to keep.
        Assert.False(File.Exists(scratch.backup));

        store.SetString("b", "two");
        store.Flush();
        var backup = new PreferenceStore(scratch.backup);
        // The backup is one flush behind: it has a but not yet b.
        Assert.Equal(1, backup.GetInt("a"));
        Assert.False(backup.HasKey("b"));

        // A backup still holding the key would hand it back at the next start.
        store.DeleteKey("a");
        store.Flush();
        Assert.False(scratch.Open().HasKey("a"));
        // The file before this flush still held the key, so simply keeping that file as the backup
        // would fail here.
        Assert.False(new PreferenceStore(scratch.backup).HasKey("a"));

        store.DeleteAll();
        Assert.True(store.isDirty);
        store.Flush();
        var reopened = scratch.Open();
        // The keys must not come back from the backup either.
        Assert.False(reopened.HasKey("a") || reopened.HasKey("b"));
        Assert.Empty(scratch.lines);
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        using var scratch = new PreferenceScratch();
        string file = Path.Combine(scratch.folder, "a", "b", "prefs.json");
        var store = new PreferenceStore(file);
        // The constructor makes the folder, before anything is flushed.
        Assert.True(Directory.Exists(Path.GetDirectoryName(file)));
        store.SetInt("x", 3);
        store.Flush();
        Assert.Equal(3, new PreferenceStore(file).GetInt("x"));
    }

    [Theory]
    [InlineData("file slot is a folder")]
    [InlineData("data folder is a file")]
    public void A_failed_write_is_logged_once_and_kept_for_the_next_try(string failure)
    {
        using var scratch = new PreferenceScratch();
        string file = Path.Combine(scratch.folder, "data", "prefs.json");
        var store = new PreferenceStore(file);
        store.SetInt("n", 1);
        store.Flush();
        string moved = Path.Combine(scratch.folder, "kept");
        // Either way the good file is moved aside and something that cannot be written over takes
        // its place, or its folder's place.
        if (failure == "file slot is a folder")
        {
            File.Move(file, moved);
            Directory.CreateDirectory(Path.Combine(file, "inside"));
        }
        else
        {
            Directory.Move(Path.GetDirectoryName(file)!, moved);
            File.WriteAllText(Path.GetDirectoryName(file)!, "in the way");
        }

        store.SetInt("n", 2);
        store.Flush();
        // The second attempt fails as well but must not log again, and the value stays in memory,
        // still marked as unsaved.
        store.Flush();
        Assert.True(store.isDirty);
        Assert.Equal(2, store.GetInt("n"));
        Assert.Contains("could not be written", Assert.Single(scratch.lines).message);

        if (failure == "file slot is a folder")
        {
            Directory.Delete(file, recursive: true);
            File.Move(moved, file);
        }
        else
        {
            File.Delete(Path.GetDirectoryName(file)!);
            Directory.Move(moved, Path.GetDirectoryName(file)!);
        }
        // With the obstacle gone, the same store writes the pending 2 without another set.
        store.Flush();
        Assert.False(store.isDirty);
        Assert.Equal(2, new PreferenceStore(file).GetInt("n"));
        Assert.Single(scratch.lines);
    }

    /// <summary>
    /// A blocked backup slot costs the backup and earns a warning. A blocked temporary file must be
    /// got round silently.
    /// </summary>
    [Theory]
    [InlineData("backup slot is a folder", true)]
    [InlineData("temp file is a folder", false)]
    [InlineData("temp file is a link to a full disk", false)]
    [InlineData("temp file is a pipe", false)]
    public void A_blocked_backup_or_temp_slot_still_writes_the_file(string blocker, bool warns)
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetInt("n", 1);
        store.Flush();
        string temp = scratch.file + ".tmp";
        switch (blocker)
        {
            case "backup slot is a folder": Directory.CreateDirectory(Path.Combine(scratch.backup, "inside")); break;
            case "temp file is a folder": Directory.CreateDirectory(Path.Combine(temp, "inside")); break;
            // Writes to /dev/full fail for lack of space, so writing through the link cannot work.
            case "temp file is a link to a full disk": File.CreateSymbolicLink(temp, "/dev/full"); break;
            default: MakePipe(temp); break;
        }

        // Two rounds show that the obstacle does not stop later writes either.
        for (int n = 2; n <= 3; n++)
        {
            store.SetInt("n", n);
            store.Flush();
            Assert.False(store.isDirty);
            Assert.Equal(n, scratch.Open().GetInt("n"));
        }
        // One line for the backup that cannot be kept, however many writes follow.
        Assert.Equal(warns ? 1 : 0, scratch.lines.Count);
        if (warns) Assert.Contains("could not be kept", scratch.lines[0].message);
    }

    /// <summary>
    /// Runs the system's mkfifo tool, so it needs a Unix-like platform; a non-zero exit code fails
    /// the calling test.
    /// </summary>
    internal static void MakePipe(string path)
    {
        using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
        Assert.Equal(0, mkfifo.ExitCode);
    }

    [Fact]
    public void Reading_another_type_or_a_value_out_of_range_gives_the_default_and_one_line_per_key()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetFloat("Coin", 5f);
        store.SetFloat("Gun", float.PositiveInfinity);
        store.SetFloat("Ok", 1.5f);
        store.SetInt("Map", 99999);
        store.SetString("Level", "nightmare");

        // Repeated reads must keep returning the default while logging once per key.
        for (int i = 0; i < 3; i++)
        {
            Assert.Equal(7, store.GetInt("Coin", 7));
            Assert.Equal(1f, store.GetFloat("Gun", 1f, 1f, 2f));
            Assert.Equal(1.5f, store.GetFloat("Ok", 1f, 1f, 2f));
            // The last two arguments are the allowed range: 99999 lies outside 1 to 88, so the
            // default 1 comes back.
            Assert.Equal(1, store.GetInt("Map", 1, 1, 88));
            Assert.Equal("normal", store.GetString("Level", "normal", ["normal", "hard"]));
        }
        // NaN compares false with both bounds, so a check for below or above the range alone would
        // let it through.
        store.SetFloat("Gun", float.NaN);
        Assert.Equal(1f, store.GetFloat("Gun", 1f, 1f, 2f));

        var lines = scratch.lines.Select(l => l.message).ToList();
        // One line each for Coin, Gun, Map and Level. Ok was in range, and the second bad value
        // for Gun adds nothing.
        Assert.Equal(4, lines.Count);
        Assert.Contains(lines, l => l.Contains("\"Coin\"") && l.Contains("holds a float, not an int"));
        Assert.Contains(lines, l => l.Contains("\"Gun\"") && l.Contains("Infinity"));
        Assert.Contains(lines, l => l.Contains("\"Map\"") && l.Contains("99999"));
        Assert.Contains(lines, l => l.Contains("\"Level\"") && l.Contains("nightmare"));
    }
}

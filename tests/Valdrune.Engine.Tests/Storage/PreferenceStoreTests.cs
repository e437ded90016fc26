using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

public sealed class PreferenceStoreTests
{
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
        Assert.Equal(value, reopened.GetString(key, "missing"));
        Assert.True(reopened.HasKey(key));
        Assert.Empty(scratch.lines);
    }

    [Fact]
    public void Numbers_round_trip_bit_for_bit()
    {
        int[] ints = [int.MinValue, -1, 0, 1, int.MaxValue];
        float[] floats = [0.1f, 1f / 3f, -0f, 0f, float.Epsilon, float.MaxValue, -float.MaxValue, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        for (int i = 0; i < ints.Length; i++) store.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) store.SetFloat("f" + i, floats[i]);
        store.Flush();

        var reopened = scratch.Open();
        Assert.Equal(ints, ints.Select((_, i) => reopened.GetInt("i" + i, 42)));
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
        Assert.Equal(0, store.GetInt("k"));
        Assert.Equal("five", store.GetString("k"));
    }

    [Fact]
    public void A_lone_surrogate_is_replaced_when_set_so_a_reload_reads_the_same()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetString("half\ud800", "a\udc00b");
        Assert.Equal("a\ufffdb", store.GetString("half\ud800"));
        store.Flush();

        var reopened = scratch.Open();
        Assert.Equal("a\ufffdb", reopened.GetString("half\ufffd"));
        Assert.Equal("a\ufffdb", reopened.GetString("half\ud800"));
    }

    [Fact]
    public void Only_real_changes_make_the_store_dirty_and_flush_writes_only_when_dirty()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        Assert.False(store.isDirty);
        store.Flush();
        Assert.False(File.Exists(scratch.file));

        store.SetInt("a", 1);
        store.SetFloat("z", 0f);
        Assert.True(store.isDirty);
        store.Flush();
        Assert.False(store.isDirty);
        Assert.True(File.Exists(scratch.file));
        Assert.False(File.Exists(scratch.file + ".tmp"));

        store.SetInt("a", 1);
        store.DeleteKey("never set");
        Assert.False(store.isDirty);
        File.Delete(scratch.file);
        store.Flush();
        Assert.False(File.Exists(scratch.file));

        store.SetFloat("z", -0f);
        Assert.True(store.isDirty);
    }

    [Fact]
    public void Each_flush_keeps_the_previous_file_as_the_backup()
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetInt("a", 1);
        store.Flush();
        Assert.False(File.Exists(scratch.backup));

        store.DeleteKey("a");
        store.SetString("b", "two");
        store.Flush();
        Assert.Equal(1, new PreferenceStore(scratch.backup).GetInt("a"));

        store.DeleteAll();
        Assert.True(store.isDirty);
        store.Flush();
        var reopened = scratch.Open();
        Assert.False(reopened.HasKey("a") || reopened.HasKey("b"));
        Assert.Equal("two", new PreferenceStore(scratch.backup).GetString("b"));
        Assert.Empty(scratch.lines);
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        using var scratch = new PreferenceScratch();
        string file = Path.Combine(scratch.folder, "a", "b", "prefs.json");
        var store = new PreferenceStore(file);
        Assert.True(Directory.Exists(Path.GetDirectoryName(file)));
        store.SetInt("x", 3);
        store.Flush();
        Assert.Equal(3, new PreferenceStore(file).GetInt("x"));
    }

    [Theory]
    [InlineData("temp file is a folder")]
    [InlineData("disk full")]
    [InlineData("backup slot is a folder")]
    public void A_failed_write_is_logged_once_and_kept_for_the_next_try(string failure)
    {
        using var scratch = new PreferenceScratch();
        var store = scratch.Open();
        store.SetInt("n", 1);
        store.Flush();
        string blocker = failure == "backup slot is a folder" ? scratch.backup : scratch.file + ".tmp";
        if (failure == "disk full") File.CreateSymbolicLink(blocker, "/dev/full");
        else Directory.CreateDirectory(Path.Combine(blocker, "inside"));

        store.SetInt("n", 2);
        store.Flush();
        store.Flush();
        Assert.True(store.isDirty);
        Assert.Equal(2, store.GetInt("n"));
        Assert.Single(scratch.lines);
        Assert.Contains("could not be written", scratch.lines[0].message);
        Assert.Equal(1, scratch.Open().GetInt("n"));

        if (failure == "disk full") File.Delete(blocker);
        else Directory.Delete(blocker, recursive: true);
        store.Flush();
        Assert.False(store.isDirty);
        Assert.Equal(2, scratch.Open().GetInt("n"));
        Assert.Single(scratch.lines);
    }
}

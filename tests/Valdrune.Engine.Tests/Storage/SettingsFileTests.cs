/*
 * Checks how SettingsFile turns the bytes of a settings file into string lookups with a fallback.
 * Each test passes text or raw bytes to Read, which writes them into a folder unique to the test
 * instance, loads them and returns the file with the warnings logged meanwhile. The test then
 * compares the "server" value and the number of warnings.
 */
using System.Text;
using Valdrune.Engine.Diagnostics;
using Valdrune.Engine.Storage;

namespace Valdrune.Engine.Tests.Storage;

public sealed class SettingsFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-settings-tests", Guid.NewGuid().ToString("N"));

    public SettingsFileTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        try { Directory.Delete(folder, true); } catch (IOException) { }
    }

    private (SettingsFile file, List<string> warnings) Read(string? text) => Read(text == null ? null : Encoding.UTF8.GetBytes(text));

    private (SettingsFile file, List<string> warnings) Read(byte[]? bytes)
    {
        var path = Path.Combine(folder, "settings.json");
        // Null writes nothing, so loading meets a missing file and stays silent; an empty array
        // makes a zero-length file, which is expected to warn.
        if (bytes != null) File.WriteAllBytes(path, bytes);
        var warnings = new List<string>();
        var thread = Environment.CurrentManagedThreadId;
        // The event is static, so tests on other threads may raise it too; the thread check keeps
        // only what this load logs.
        Action<string, string, LogType> h = (m, _, type) => { if (type == LogType.Warning && Environment.CurrentManagedThreadId == thread) warnings.Add(m); };
        Debug.messageReceived += h;
        // The handler is attached only while the constructor runs, so warnings from later
        // GetString calls are not counted.
        try { return (new SettingsFile(path), warnings); }
        finally { Debug.messageReceived -= h; }
    }

    [Theory]
    [InlineData(null, "default", 0)]
    [InlineData("""{ "server": "http://127.0.0.1:8080/" }""", "http://127.0.0.1:8080/", 0)]
    [InlineData("""{ "other": "x" }""", "default", 0)]
    [InlineData("""{ "server": 5, "other": "x" }""", "default", 1)]
    [InlineData("""{ "server": "a", "server": "b" }""", "b", 0)]
    [InlineData("""["server"]""", "default", 1)]
    [InlineData("""{ "server": "a" """, "default", 1)]
    [InlineData("not json at all", "default", 1)]
    [InlineData("", "default", 1)]
    public void The_file_only_overrides_and_a_damaged_one_gives_the_defaults_with_one_warning(string? text, string expected, int warningCount)
    {
        var (file, warnings) = Read(text);
        Assert.Equal(expected, file.GetString("server", "default"));
        Assert.Equal(warningCount, warnings.Count);
    }

    [Fact]
    public void An_oversized_file_is_not_read()
    {
        // The padding alone is MaxFileBytes long, so the JSON around it tips a valid file over the
        // limit.
        var (file, warnings) = Read("{ \"server\": \"x\", \"pad\": \"" + new string('a', (int)SettingsFile.MaxFileBytes) + "\" }");
        Assert.Equal("default", file.GetString("server", "default"));
        Assert.Single(warnings);
    }

    // One character per byte: "\u00ff" is the byte 0xFF, which UTF-8 never holds.
    [Theory]
    [InlineData("\u00ef\u00bb\u00bf{ \"server\": \"x\" }", "x", 0)] // an editor's "UTF-8 with BOM"
    [InlineData("{ \"ser\u00ffver\": \"x\" }", "default", 1)]
    [InlineData("{ \"server\": \"a\u00ffb\" }", "default", 1)]
    [InlineData("{ \"server\": \"\\ud800\" }", "default", 1)] // an escaped lone surrogate
    public void Bytes_an_editor_or_a_damaged_disk_leave_are_read_or_refused_with_one_warning(string bytes, string expected, int warningCount)
    {
        // Latin1 writes U+00FF as the single byte 0xFF; the string overload would encode it as the
        // valid pair C3 BF.
        var (file, warnings) = Read(Encoding.Latin1.GetBytes(bytes));
        Assert.Equal(expected, file.GetString("server", "default"));
        Assert.Equal(warningCount, warnings.Count);
    }
}

/*
 * Writes the shared bank out as WAV files in a temporary folder and compares names, count and size
 * with the bank. A second test covers how a clip name becomes a file name.
 */
using Valdrune.Game.Sound;

namespace Valdrune.Game.Tests.Sound;

public sealed class SoundDumpTests(SoundBankFixture fixture) : IClassFixture<SoundBankFixture>
{
    [Fact]
    public void Writes_one_wav_file_per_clip()
    {
        string folder = Path.Combine(Path.GetTempPath(), "valdrune-sound-dump-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The "new" folder does not exist yet; WriteAll has to create it along with its
            // parent.
            var paths = SoundDump.WriteAll(Path.Combine(folder, "new"), fixture.Bank);
            var files = Directory.GetFiles(Path.Combine(folder, "new"), "*.wav");
            Assert.Equal(fixture.Bank.Names.Count, files.Length);
            Assert.Equal(paths.Order(), files.Order());
            var menu = fixture.Bank.Get(ClipNames.MenuMusic[0]);
            // A 44-byte header and two bytes a sample; samples already counts both channels.
            Assert.Equal(44 + menu.samples.Length * 2, new FileInfo(Path.Combine(folder, "new", ClipNames.MenuMusic[0] + ".wav")).Length);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// Slashes and spaces turn into underscores while dots stay, so "../x/y z" becomes one plain
    /// file name and no path.
    /// </summary>
    [Theory]
    [InlineData("clipFire.FireCrackerNormal", "clipFire.FireCrackerNormal.wav")]
    [InlineData("clip_ClickDown", "clip_ClickDown.wav")]
    [InlineData("../x/y z", ".._x_y_z.wav")]
    public void File_names_keep_clip_names_inside_the_folder(string clip, string file) =>
        Assert.Equal(file, SoundDump.FileName(clip));
}

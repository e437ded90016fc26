/*
 * Checks that the font and licence paths held by FontFiles lead to readable files at run time, and
 * that both faces begin with the TrueType signature.
 */
using Valdrune.Game.Art;

namespace Valdrune.Game.Tests.Art;

public class FontFilesTests
{
    public static TheoryData<string> Faces => new() { FontFiles.Bold, FontFiles.Book };

    [Theory]
    [MemberData(nameof(Faces))]
    public void FaceIsCopiedBesideTheAssemblyAsTrueType(string path)
    {
        Assert.True(File.Exists(path), $"missing {path}");
        using var stream = File.OpenRead(path);
        var header = new byte[4];
        // A file shorter than four bytes fails here, before the signature is compared.
        Assert.Equal(4, stream.Read(header, 0, 4));
        // TrueType outlines start with the version 1.0 tag 00 01 00 00
        Assert.Equal(new byte[] { 0, 1, 0, 0 }, header);
    }

    [Fact]
    public void LicenceTravelsWithTheFaces()
    {
        Assert.Contains("Bitstream", File.ReadAllText(FontFiles.Licence));
    }
}

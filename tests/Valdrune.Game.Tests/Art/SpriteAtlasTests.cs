/*
 * Builds atlases from a catalogue of solid-colour sprites and checks packing, lookup and the disk
 * cache. Solid colours let a test prove which sprite owns a pixel by reading single points of a
 * page. The cache tests call Build repeatedly on one folder, so the order of those calls decides
 * whether pages are painted or loaded. LoadedFromCache tells the two cases apart, and the damage
 * tests check that Build still returns correct pages when the cache is unusable.
 */
using System.Numerics;
using SkiaSharp;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Art;

namespace Valdrune.Game.Tests.Art;

public sealed class SpriteAtlasTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case finds another's cache. The folder
    /// is not created here.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "valdrune-art-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that build with a null folder leave nothing on disk to delete.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>Solid entries of many sizes, each in its own colour, enough to need a second page.</summary>
    private static ArtCatalogue SolidCatalogue()
    {
        var c = new ArtCatalogue();
        for (var i = 0; i < 60; i++)
        {
            var colour = ColourOf(i);
            // Sizes spread over 40 to 339 by 30 to 449. For i = 10, 370 % 300 gives a width of 110
            // and 530 % 420 gives a height of 140.
            int w = 40 + i * 37 % 300, h = 30 + i * 53 % 420;
            c.Add($"solid.{i}", w, h, new Vector2(0.25f, 0.75f), canvas => canvas.Clear(colour));
        }
        // This entry has the greatest width the catalogue allows, so packing is also tried at that
        // limit.
        c.Add("solid.huge", ArtCatalogue.MaxSide, 900, ArtCatalogue.Centre, canvas => canvas.Clear(SKColors.Orange));
        return c;
    }

    /// <summary>
    /// Red alone is unique for i below 60, since i * 4 stays at or below 236. Full alpha keeps the
    /// stored bytes equal to the colour.
    /// </summary>
    private static SKColor ColourOf(int i) => new((byte)(i * 4), (byte)(255 - i * 3), (byte)(i * 7 % 256), 255);

    private static SKColor Pixel(Texture t, int x, int y)
    {
        // Pixels lie row by row at four bytes each. On a page 100 wide, (3, 2) starts at (2 × 100
        // + 3) × 4 = 812.
        var o = (y * t.width + x) * 4;
        return new SKColor(t.pixels[o], t.pixels[o + 1], t.pixels[o + 2], t.pixels[o + 3]);
    }

    [Fact]
    public void Packs_every_entry_inside_its_page_without_overlap_and_with_its_own_pixels()
    {
        var catalogue = SolidCatalogue();
        var atlas = SpriteAtlas.Build(catalogue, null, "v1");

        // Names must come back in registration order, not in the order of packing.
        Assert.Equal(catalogue.Entries.Select(e => e.name), atlas.Names);
        Assert.True(atlas.Textures.Count > 1, "the fixture is meant to fill more than one page");
        var sprites = atlas.Names.Select(atlas.Get).ToList();
        foreach (var s in sprites)
        {
            var entry = catalogue.Entries.Single(e => e.name == s.name);
            Assert.Equal((entry.width, entry.height), (s.rect.width, s.rect.height));
            Assert.Equal(entry.pivot, s.pivot);
            // The rectangle excludes the border, so there must be room for the border on all four
            // sides within the page.
            Assert.True(s.rect.x >= SpriteAtlas.Border && s.rect.y >= SpriteAtlas.Border);
            Assert.True(s.rect.xMax + SpriteAtlas.Border <= s.texture.width && s.rect.yMax + SpriteAtlas.Border <= s.texture.height);
        }
        // Only sprites on the same page can collide; the same coordinates on different pages are
        // fine.
        foreach (var a in sprites)
        foreach (var b in sprites.Where(b => b != a && b.texture == a.texture))
        {
            // Both sprites carry their own border, so the gap must be two borders wide. Being
            // apart on one axis, in either direction, is enough.
            var apart = a.rect.xMax + 2 * SpriteAtlas.Border <= b.rect.x || b.rect.xMax + 2 * SpriteAtlas.Border <= a.rect.x
                || a.rect.yMax + 2 * SpriteAtlas.Border <= b.rect.y || b.rect.yMax + 2 * SpriteAtlas.Border <= a.rect.y;
            Assert.True(apart, $"{a.name} and {b.name} overlap (borders included)");
        }
        for (var i = 0; i < 60; i++)
        {
            var s = atlas.Get($"solid.{i}");
            var r = s.rect;
            Assert.Equal(ColourOf(i), Pixel(s.texture, r.x, r.y));
            // xMax and yMax are exclusive, so the last pixel of the sprite is one before them.
            Assert.Equal(ColourOf(i), Pixel(s.texture, r.xMax - 1, r.yMax - 1));
            // the border repeats the edge, so filtering at the edge never picks up a neighbour
            Assert.Equal(ColourOf(i), Pixel(s.texture, r.x - SpriteAtlas.Border, r.y - SpriteAtlas.Border));
            Assert.Equal(ColourOf(i), Pixel(s.texture, r.xMax + SpriteAtlas.Border - 1, r.yMax + SpriteAtlas.Border - 1));
        }
    }

    [Fact]
    public void A_missing_name_is_a_clear_error()
    {
        var atlas = SpriteAtlas.Build(SolidCatalogue(), null, "v1");

        // Get throws with the quoted name in its message, while TryGet reports the same miss by
        // returning false.
        var error = Assert.Throws<KeyNotFoundException>(() => atlas.Get("enemy.99.body"));
        Assert.Contains("'enemy.99.body'", error.Message);
        Assert.False(atlas.TryGet("enemy.99.body", out _));
        Assert.True(atlas.TryGet("solid.3", out var found));
        Assert.Equal("solid.3", found.name);
    }

    [Fact]
    public void The_cache_gives_back_the_same_pixels_and_is_dropped_when_the_painter_changes()
    {
        // The order matters: the first build fills the folder, the second loads it, the third
        // finds another version and overwrites it, and the fourth loads that new version.
        var painted = SpriteAtlas.Build(SolidCatalogue(), folder, "v1");
        var loaded = SpriteAtlas.Build(SolidCatalogue(), folder, "v1");
        var repainted = SpriteAtlas.Build(SolidCatalogue(), folder, "v2");
        var again = SpriteAtlas.Build(SolidCatalogue(), folder, "v2");

        Assert.False(painted.LoadedFromCache);
        Assert.True(loaded.LoadedFromCache);
        Assert.False(repainted.LoadedFromCache);
        Assert.True(again.LoadedFromCache);
        Assert.Equal(painted.Textures.Select(t => t.pixels), loaded.Textures.Select(t => t.pixels));
        Assert.Equal(painted.Names.Select(n => painted.Get(n).rect), loaded.Names.Select(n => loaded.Get(n).rect));
    }

    [Fact]
    public void A_changed_catalogue_does_not_reuse_the_cache()
    {
        SpriteAtlas.Build(SolidCatalogue(), folder, "v1");
        var grown = SolidCatalogue();
        // The version stays v1, so only the extra entry can make the stored atlas stale.
        grown.Add("solid.extra", 10, 10, ArtCatalogue.Centre, c => c.Clear(SKColors.Red));

        var atlas = SpriteAtlas.Build(grown, folder, "v1");

        Assert.False(atlas.LoadedFromCache);
        Assert.Equal(SKColors.Red, Pixel(atlas.Get("solid.extra").texture, atlas.Get("solid.extra").rect.x, atlas.Get("solid.extra").rect.y));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("truncated")]
    [InlineData("missing")]
    public void A_damaged_cache_is_painted_again(string damage)
    {
        var painted = SpriteAtlas.Build(SolidCatalogue(), folder, "v1");
        // The second page is damaged, which relies on the fixture filling more than one page. One
        // bad page must be enough to reject the whole cache.
        var page = Path.Combine(folder, "atlas_1.png");
        switch (damage)
        {
            case "garbage": File.WriteAllBytes(page, [1, 2, 3, 4, 5]); break;
            // The first 200 bytes keep the PNG signature, so the damage shows only when the rest
            // is read.
            case "truncated": File.WriteAllBytes(page, File.ReadAllBytes(page)[..200]); break;
            default: File.Delete(page); break;
        }

        var atlas = SpriteAtlas.Build(SolidCatalogue(), folder, "v1");

        Assert.False(atlas.LoadedFromCache);
        Assert.Equal(painted.Textures.Select(t => t.pixels), atlas.Textures.Select(t => t.pixels));
        // The repaint must also have repaired the folder, or each later start would paint again.
        Assert.True(SpriteAtlas.Build(SolidCatalogue(), folder, "v1").LoadedFromCache);
    }

    [Theory]
    [InlineData("a page slot is a folder")]
    [InlineData("a page's temporary is a folder")]
    [InlineData("the key slot is a folder")]
    [InlineData("the cache folder is a file")]
    [InlineData("the disk is full")]
    public void A_cache_that_cannot_be_written_or_read_paints_in_memory_with_one_warning(string blocker)
    {
        // The cache sits one level below the test folder, so Dispose can remove it even when a
        // file takes its place.
        var cache = Path.Combine(folder, "atlas");
        Directory.CreateDirectory(cache);
        switch (blocker)
        {
            // The child folder keeps the blocked path from being empty, so it cannot be removed by
            // a plain delete or replaced by moving a file over it.
            case "a page slot is a folder": Directory.CreateDirectory(Path.Combine(cache, "atlas_1.png", "inside")); break;
            case "a page's temporary is a folder": Directory.CreateDirectory(Path.Combine(cache, "atlas_0.png.tmp", "inside")); break;
            case "the key slot is a folder": Directory.CreateDirectory(Path.Combine(cache, "atlas.key", "inside")); break;
            case "the cache folder is a file": Directory.Delete(cache); File.WriteAllText(cache, "in the way"); break;
            // On Linux, writing to /dev/full fails with a no-space error, so a full disk is
            // imitated through the temporary file's path.
            default: File.CreateSymbolicLink(Path.Combine(cache, "atlas_0.png.tmp"), "/dev/full"); break;
        }
        var warnings = new List<string>();
        void Capture(string message, string stack, Valdrune.Engine.Diagnostics.LogType type)
        {
            // The event is static, so messages are filtered by this case's unique path to leave
            // out those of other tests. The lock guards the list if messages arrive on several
            // threads.
            if (type == Valdrune.Engine.Diagnostics.LogType.Warning && message.Contains(cache, StringComparison.Ordinal)) lock (warnings) warnings.Add(message);
        }
        Valdrune.Engine.Diagnostics.Debug.messageReceived += Capture;
        try
        {
            var painted = SpriteAtlas.Build(SolidCatalogue(), cache, "v1");
            Assert.False(painted.LoadedFromCache);
            // The atlas must be complete in memory although nothing could be stored.
            Assert.Equal(SKColors.Orange, Pixel(painted.Get("solid.huge").texture, painted.Get("solid.huge").rect.x, painted.Get("solid.huge").rect.y));
        }
        finally
        {
            // A handler left on the static event would go on receiving messages from later tests.
            Valdrune.Engine.Diagnostics.Debug.messageReceived -= Capture;
        }
        // Single fails on zero or several warnings, so a failure to read and one to write may not
        // both be reported.
        Assert.Contains("cannot write the atlas cache", Assert.Single(warnings));
    }
}

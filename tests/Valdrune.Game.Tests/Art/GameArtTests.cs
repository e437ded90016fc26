/*
 * Paints the full catalogue from ArtModules into an atlas and checks that the result is repeatable
 * and complete. The repeatability and name tests share one lazily built atlas, as does the contact
 * sheet test; the border test reads the catalogue entries directly and needs no painting.
 */
using SkiaSharp;
using Valdrune.Game.Art;

namespace Valdrune.Game.Tests.Art;

/// <summary>The game's own catalogue: painted the same way every time, and holding what the battle asks for.</summary>
public sealed class GameArtTests
{
    /// <summary>
    /// Painting is done once, on first use, and shared by the tests. No cache folder is given, so
    /// the repeat test compares two real paintings.
    /// </summary>
    private static readonly Lazy<SpriteAtlas> atlas = new(() => SpriteAtlas.Build(ArtModules.CreateCatalogue(), null, "test"));

    [Fact]
    public void Painting_the_catalogue_twice_gives_the_same_bytes()
    {
        var again = SpriteAtlas.Build(ArtModules.CreateCatalogue(), null, "test");

        // The page counts must match first, because the loop below indexes both lists by the
        // second atlas's count.
        Assert.Equal(atlas.Value.Textures.Count, again.Textures.Count);
        for (var i = 0; i < again.Textures.Count; i++)
            Assert.True(atlas.Value.Textures[i].pixels.AsSpan().SequenceEqual(again.Textures[i].pixels), $"page {i} differs between two paintings");
    }

    public static TheoryData<string> RequiredNames()
    {
        var names = new TheoryData<string>();
        // The loops give 18 × 2 = 36 enemy names, 6 × 5 × 3 = 90 gun names and 5 × 2 = 10 badge
        // names; the list adds 16 more.
        for (var kind = 1; kind <= 18; kind++)
        {
            names.Add($"enemy.{kind}.body");
            names.Add($"enemy.{kind}.shadow");
        }
        for (var kind = 1; kind <= 6; kind++)
        for (var level = 0; level <= 4; level++)
        {
            names.Add($"gun.{kind}.{level}.body");
            names.Add($"gun.{kind}.{level}.barrel");
            names.Add($"gun.{kind}.{level}.shadow");
        }
        for (var level = 0; level <= 4; level++)
        {
            names.Add($"gun.badge.battle.{level}");
            names.Add($"gun.badge.permanent.{level}");
        }
        foreach (var n in new[]
                 {
                     "enemy.health.bar", "enemy.health.back", "gun.range", "gun.hellfire.ready", "gun.hellfire.picture",
                     "gun.hellfire.bar", "gun.hellfire.bar.back", "gun.upgrade.plate", "marker.direction", "road.arrow",
                     "beam.laser", "beam.slow", "beam.flame", "shot.rocket", "shot.shell", "item.cannon.load_9",
                 })
            names.Add(n);
        return names;
    }

    [Theory]
    [MemberData(nameof(RequiredNames))]
    public void Holds_the_sprites_the_battle_asks_for(string name) => Assert.True(atlas.Value.TryGet(name, out _), $"'{name}' is missing");

    [Fact]
    public void Every_sliced_sprite_leaves_a_middle_between_its_borders()
    {
        // Sprites whose border is the default, all zeros, are not sliced and drop out.
        var sliced = ArtModules.CreateCatalogue().Entries.Select(e => (e, b: InterfaceSprites.Border(e.name))).Where(x => x.b != default).ToList();
        // Without this, an empty list would let the loop below pass without checking anything.
        Assert.NotEmpty(sliced);
        foreach (var (e, b) in sliced)
        {
            // The comparison is strict, so at least part of the width stays free to stretch:
            // borders of 10 + 10 fail on a 20 px sprite and pass on a 21 px one.
            Assert.True(b.X + b.Z < e.width, $"{e.name}: left and right borders {b.X} + {b.Z} fill its {e.width} px");
            Assert.True(b.Y + b.W < e.height, $"{e.name}: bottom and top borders {b.Y} + {b.W} fill its {e.height} px");
        }
    }

    [Fact]
    public void Contact_sheet_is_a_readable_png()
    {
        var path = Path.Combine(Path.GetTempPath(), $"valdrune-sheet-{Guid.NewGuid():N}.png");
        try
        {
            ContactSheet.Write(atlas.Value, path, n => n.StartsWith("gun.1.", StringComparison.Ordinal));
            using var codec = SKCodec.Create(path);
            Assert.NotNull(codec);
            Assert.True(codec.Info.Width > 0 && codec.Info.Height > 0);
        }
        finally
        {
            // Delete does nothing when the file is absent, so a failed Write still reports its own
            // error.
            File.Delete(path);
        }
    }
}

/*
 * Exercises what ArtCatalogue accepts when sprites are registered, how it numbers animation
 * frames, and how it turns a pixel position into a pivot. Each test fills a new catalogue, so
 * registrations do not carry over. The rejection tests pass painters that do nothing, because only
 * the name or size is under test.
 */
using System.Numerics;
using Valdrune.Game.Art;

namespace Valdrune.Game.Tests.Art;

public sealed class ArtCatalogueTests
{
    [Theory]
    [InlineData("Enemy.1.body")]
    [InlineData("enemy..body")]
    [InlineData("enemy body")]
    [InlineData(".enemy")]
    [InlineData("")]
    public void Rejects_names_that_are_not_dotted_lower_case_words(string name)
    {
        var c = new ArtCatalogue();
        Assert.Throws<ArgumentException>(() => c.Add(name, 4, 4, ArtCatalogue.Centre, _ => { }));
    }

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, -1)]
    [InlineData(ArtCatalogue.MaxSide + 1, 4)]
    public void Rejects_sizes_that_cannot_be_packed(int w, int h)
    {
        var c = new ArtCatalogue();
        Assert.Throws<ArgumentOutOfRangeException>(() => c.Add("a.b", w, h, ArtCatalogue.Centre, _ => { }));
    }

    [Fact]
    public void Rejects_a_name_registered_twice()
    {
        var c = new ArtCatalogue();
        // Two frames register enemy.3.tracks_0 and enemy.3.tracks_1, so the single Add below
        // collides with the second.
        c.AddFrames("enemy.3.tracks", 2, 4, 4, ArtCatalogue.Centre, (_, _) => { });
        var error = Assert.Throws<ArgumentException>(() => c.Add("enemy.3.tracks_1", 4, 4, ArtCatalogue.Centre, _ => { }));
        Assert.Contains("enemy.3.tracks_1", error.Message);
    }

    [Fact]
    public void Frames_are_numbered_from_zero_and_painted_with_their_index()
    {
        var c = new ArtCatalogue();
        var painted = new List<int>();
        c.AddFrames("heli.rotor", 3, 8, 8, new Vector2(0.5f, 0.5f), (_, i) => painted.Add(i));
        // These painters only record their index, so no canvas is needed.
        foreach (var e in c.Entries) e.paint(null!);

        Assert.Equal(["heli.rotor_0", "heli.rotor_1", "heli.rotor_2"], c.Entries.Select(e => e.name));
        Assert.Equal([0, 1, 2], painted);
    }

    [Fact]
    public void A_pixel_pivot_is_measured_from_the_top_left()
    {
        // x is 10 / 40 = 0.25, while y is counted from the bottom: 1 - 20 / 80 = 0.75.
        Assert.Equal(new Vector2(0.25f, 0.75f), ArtCatalogue.PivotAt(40, 80, 10, 20));
    }
}

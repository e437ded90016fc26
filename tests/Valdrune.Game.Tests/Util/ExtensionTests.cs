/*
 * Checks the Extension and JsonParse helpers in two classes: ExtensionTests calls them on plain
 * values, while ExtensionSceneTests calls them on game objects, which need a running engine. The
 * second class therefore holds a BattleHost and joins the battle collection, whose tests xUnit
 * does not run in parallel with one another. xUnit builds a new instance for each case, so every
 * scene test gets its own host and disposes of it at the end.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;
using Valdrune.Game.Tests.Battle;
using Valdrune.Game.Util;

namespace Valdrune.Game.Tests.Util;

public sealed class ExtensionTests
{
    /// <summary>
    /// A negative count of decimals rounds to the left of the point: 125 at -1 is 12.5 tens, which
    /// goes to the even 12 and gives 120. Comparing to 12 places leaves room for the error of
    /// scaling a double.
    /// </summary>
    [Theory]
    [InlineData(2.5, 0, 2.0)]
    [InlineData(3.5, 0, 4.0)]
    [InlineData(-2.5, 0, -2.0)]
    [InlineData(-3.5, 0, -4.0)]
    [InlineData(1.25, 1, 1.2)]
    [InlineData(1.35, 1, 1.4)]
    [InlineData(0.5, 0, 0.0)]
    [InlineData(2.4, 0, 2.0)]
    [InlineData(2.6, 0, 3.0)]
    [InlineData(-2.6, 0, -3.0)]
    [InlineData(-0.4, 0, 0.0)]
    [InlineData(125, -1, 120)]
    public void Round_takes_halves_to_the_even_neighbour(double x, int decimals, double expected) =>
        Assert.Equal(expected, Extension.Round(x, decimals), 12);

    /// <summary>
    /// No tolerance is passed here, so the result must be the very float of the literal. 1.25f is
    /// exact in binary, a true half, and goes to the even digit in 1.2f.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(1.25f, 1, 1.2f)]
    public void Round_on_a_float_keeps_its_exact_halves(float x, int decimals, float expected) =>
        Assert.Equal(expected, Extension.Round(x, decimals));

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "I")]
    [InlineData(4, "IV")]
    [InlineData(8, "VIII")]
    [InlineData(9, "IX")]
    [InlineData(10, "X")]
    [InlineData(11, null)]
    [InlineData(-3, null)]
    public void Roman_numbers_cover_one_to_ten_only(int n, string? expected) => Assert.Equal(expected, Extension.GetRomanNumber(n));

    /// <summary>
    /// Letters inside a sentence are lowered as well, and spaces are kept. A dot opens a new
    /// sentence even with no space after it, and in "a. .b" the wait for a capital lasts through
    /// the space and the second dot.
    /// </summary>
    [Theory]
    [InlineData("hELLO. wORLD", "Hello. World")]
    [InlineData("  hELLO", "  Hello")]
    [InlineData("one.two", "One.Two")]
    [InlineData("a. .b", "A. .B")]
    [InlineData("", "")]
    public void SentenceCase_capitalises_each_sentence(string text, string expected) => Assert.Equal(expected, Extension.SentenceCase(text));

    [Fact]
    public void Rich_text_tags_wrap_the_text()
    {
        // Half of 255 is 127.5, which must come out as 128, hex 80; the alpha left out of the
        // constructor counts as 1, hex FF.
        Assert.Equal("#FF8000FF", Extension.ToHex(new Color(1f, 0.5f, 0f)));
        Assert.Equal("#00000000", Extension.ToHex(Color.clear));
        Assert.Equal("<color=#FF0000FF>hot</color>", Extension.ForceColor("hot", Color.red));
        Assert.Equal("<color=red>hot</color>", Extension.ForceColor("hot", "red"));
        Assert.Equal("<size=30>big</size>", Extension.ForceSize("big", 30));
    }

    [Fact]
    public void Contains_and_json_equality()
    {
        Assert.True(Extension.Contains(["a", "b"], "b"));
        Assert.False(Extension.Contains(["a", "b"], "c"));
        Assert.False(Extension.Contains([], "a"));
        Assert.True(Extension.JsonEquals(new Sample { a = 1, b = "x" }, new Sample { a = 1, b = "x" }));
        Assert.False(Extension.JsonEquals(new Sample { a = 1 }, new Sample { a = 2 }));
        Assert.False(Extension.JsonEquals(new Sample(), null));
    }

    [Fact]
    public void JsonParse_round_trips_fields_and_refuses_bad_text()
    {
        var back = JsonParse.FromJson<Sample>(JsonParse.ToJson(new Sample { a = 7, b = "seven" }));
        Assert.Equal(7, back!.a);
        Assert.Equal("seven", back.b);
        Assert.Null(JsonParse.FromJson<Sample>("{not json"));
        // Well-formed JSON with text where a number belongs must give null too, not an exception
        // or a half-filled object.
        Assert.Null(JsonParse.FromJson<Sample>("{\"a\":\"text\"}"));
    }

    /// <summary>
    /// Sample does not override Equals, so two equal instances pass JsonEquals only by their
    /// content. Its members are fields, which the serializer has to include.
    /// </summary>
    public sealed class Sample
    {
        public int a;
        public string b = "";
    }
}

/// <summary>The helpers that act on scene objects.</summary>
[Collection(BattleCollection.Name)]
public sealed class ExtensionSceneTests : IDisposable
{
    private readonly BattleHost b = new();

    public void Dispose() => b.Dispose();

    [Theory]
    [InlineData(1, 0, 0)]
    [InlineData(0, 1, 90)]
    [InlineData(0, -1, -90)]
    [InlineData(-1, 0, 180)]
    [InlineData(1, -1, -45)]
    [InlineData(0, 0, 0)]
    public void LookAt_turns_the_x_axis_towards_the_point(float x, float y, float expected)
    {
        var g = new GameObject("Turret");
        g.transform.position = new Vector3(2, 3, 0);
        // Starting from 33 shows that LookAt sets the angle rather than adding to it; the 0, 0
        // case, where the point is the object's own position, must also end at 0. The target's z
        // of 5 must have no effect.
        g.transform.angle = 33;
        g.LookAt(new Vector3(2 + x, 3 + y, 5));
        Assert.Equal(expected, g.transform.angle, 3);
    }

    [Fact]
    public void Layers_and_light()
    {
        var g = new GameObject("Thing") { layer = 5 };
        Assert.Equal(1 << 5, Extension.layerMask(g));
        // Layer 5 is bit 32. The mask 36 contains it, the mask 16 does not.
        Assert.True(g.CompareLayer((1 << 5) | (1 << 2)));
        Assert.False(g.CompareLayer(1 << 4));
        var s = g.AddComponent<SpriteRenderer>();
        s.SetLight(0.25f);
        Assert.Equal(new Color(0.25f, 0.25f, 0.25f, 1f), s.color);
    }
}

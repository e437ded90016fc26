/*
 * Checks the order in which visible renderers are returned for drawing: sorting layer, then
 * sorting order, then depth, then texture, then creation order. The theory builds a scene from a
 * short text through Add, and compares the names that come back from Visible with the expected
 * sequence. The other test changes a sprite's texture between two calls to show that grouping
 * follows the current texture.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Rendering;

public class DrawOrderTests
{
    /// <summary>
    /// Each entry, in creation order: name, what it draws from (texture A or B, made in that order; "text"; "dot"
    /// for a particle system without a sprite; "pA" for one with texture A), sorting order (or layer:order),
    /// and optionally @z.
    /// </summary>
    [Theory]
    [InlineData("a1 A 0, b1 B 0, a2 A 0, b2 B 0", "a1 a2 b1 b2")]
    [InlineData("b2 B 0, a2 A 0, b1 B 0, a1 A 0", "a2 a1 b2 b1")]
    [InlineData("c A 0, a A 0, b A 0", "c a b")]
    [InlineData("b B 0, a A 1, c A 2", "b a c")]
    [InlineData("b B 0:5, a A 1:0", "b a")]
    [InlineData("near A 0 @0, far B 0 @5", "far near")]
    [InlineData("t text 0, s A 0, d dot 0, p pA 0", "s p t d")]
    public void TiesAreGroupedByTextureAfterLayerOrderAndDepth(string scene, string expected)
    {
        using var t = new TestHost();
        var camera = Camera();
        // The initializer runs in order, so A is older than B whatever the scene text says.
        var textures = new Dictionary<string, Texture> { ["A"] = NewTexture("A"), ["B"] = NewTexture("B") };
        foreach (var entry in scene.Split(", ")) Add(entry.Split(' '), textures);
        Assert.Equal(expected, string.Join(" ", t.host.rendering.Visible(camera).Select(r => r.gameObject.name)));
    }

    [Fact]
    public void ASpriteMovedToAnotherTextureRegroupsNextFrame()
    {
        using var t = new TestHost();
        var camera = Camera();
        var a = NewTexture("A");
        var b = NewTexture("B");
        var first = Sprite("first", b);
        var second = Sprite("second", a);
        // The sprite on the older texture a comes first although it was created second.
        Assert.Equal(new Renderer[] { second, first }, t.host.rendering.Visible(camera));
        second.sprite = Valdrune.Engine.Rendering.Sprite.Whole(b);
        // Both now draw from b, so creation order decides again.
        Assert.Equal(new Renderer[] { first, second }, t.host.rendering.Visible(camera));
    }

    /// <summary>
    /// Stands at z -10, so a renderer at z 5 is farther away than one at z 0 and is drawn before
    /// it.
    /// </summary>
    private static Camera Camera()
    {
        var go = new GameObject("camera");
        go.transform.position = new Vector3(0, 0, -10);
        return go.AddComponent<Camera>();
    }

    private static Texture NewTexture(string name) => new(name, 10, 10, new byte[400]);

    private static SpriteRenderer Sprite(string name, Texture texture)
    {
        var sr = new GameObject(name).AddComponent<SpriteRenderer>();
        sr.sprite = Valdrune.Engine.Rendering.Sprite.Whole(texture);
        return sr;
    }

    private static TextMesh Text(string name)
    {
        var tm = new GameObject(name).AddComponent<TextMesh>();
        tm.text = "x";
        return tm;
    }

    private static ParticleSystem Particles(string name, Texture? texture)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        if (texture != null) ps.sprite = Valdrune.Engine.Rendering.Sprite.Whole(texture);
        return ps;
    }

    /// <summary>
    /// Turns one entry into a renderer. A second field that is none of the three keywords is taken
    /// as a texture key, and an unknown key throws.
    /// </summary>
    private static void Add(string[] fields, Dictionary<string, Texture> textures)
    {
        Renderer r = fields[1] switch
        {
            "text" => Text(fields[0]),
            "dot" => Particles(fields[0], null),
            "pA" => Particles(fields[0], textures["A"]),
            var texture => Sprite(fields[0], textures[texture]),
        };
        var order = fields[2].Split(':');
        if (order.Length == 2) r.sortingLayer = int.Parse(order[0]);
        // The last part is the order in both forms: "1:0" gives layer 1 and order 0, while "3"
        // gives order 3 and leaves the layer alone.
        r.sortingOrder = int.Parse(order[^1]);
        if (fields.Length > 3) r.transform.position = new Vector3(0, 0, float.Parse(fields[3].TrimStart('@')));
    }
}

/*
 * Checks what Instantiate copies, what it redirects and what it shares. Holder carries one field
 * for each kind of reference, and the tests compare a template's fields with those of its copy.
 * References to objects inside the template must lead into the copy, marked data and lists must
 * become separate instances, and references to anything outside stay the same. Further tests cover
 * when a copy awakens, copying by component, and materials.
 */
using System.Numerics;
using Valdrune.Engine.Core;
using Valdrune.Engine.Rendering;

namespace Valdrune.Engine.Tests.Core;

public class CopyTests
{
    /// <summary>
    /// The attribute makes a copy of the holder receive its own Wave with the same values, not a
    /// shared one.
    /// </summary>
    [CopiedData]
    public sealed class Wave
    {
        public int count;
    }

    public sealed class Holder : Behaviour
    {
        public GameObject? inner;
        public Holder? self;
        public Transform? outside;
        public List<GameObject> parts = new();
        public Wave wave = new();
        public Sprite? sharedSprite;
        /// <summary>
        /// Left out of copying, so a copy counts only its own awakenings.
        /// </summary>
        [NotCopied] public int awakes;
        protected override void Awake() => awakes++;
    }

    [Fact]
    public void CopyReferencesPointIntoTheCopyAndOutsideReferencesStayShared()
    {
        using var t = new TestHost();
        var outside = new GameObject("outside");
        var template = new GameObject("template");
        // Hidden before Holder is added, so Awake does not run on the template, nor on the copy,
        // which is hidden too.
        template.SetActive(false);
        var child = new GameObject("child");
        child.transform.SetParent(template.transform);
        child.transform.localPosition = new Vector3(1, 2, 0);
        var h = template.AddComponent<Holder>();
        h.inner = child;
        h.self = h;
        h.outside = outside.transform;
        // Tests a reference inside a list: the copy needs a new list whose element is the copied
        // child.
        h.parts.Add(child);
        h.wave.count = 3;
        var sprite = Sprite.Whole(new Texture("t", 1, 1, new byte[4]));
        h.sharedSprite = sprite;

        var copy = EngineObject.Instantiate(template);
        var ch = copy.GetComponent<Holder>()!;
        var copiedChild = copy.transform.Find("child")!.gameObject;

        Assert.NotSame(child, copiedChild);
        Assert.Same(copiedChild, ch.inner);
        Assert.Same(ch, ch.self);
        Assert.Same(outside.transform, ch.outside);
        Assert.Same(copiedChild, Assert.Single(ch.parts));
        Assert.NotSame(h.parts, ch.parts);
        Assert.NotSame(h.wave, ch.wave);
        Assert.Equal(3, ch.wave.count);
        Assert.Same(sprite, ch.sharedSprite);
        Assert.Equal(new Vector3(1, 2, 0), copiedChild.transform.localPosition);
        Assert.False(copy.activeSelf);
        Assert.Equal(0, ch.awakes);
    }

    [Fact]
    public void ShownCopyIsAwakenedAtCreation()
    {
        using var t = new TestHost();
        var template = new GameObject("template");
        template.SetActive(false);
        template.AddComponent<Holder>();
        var copy = EngineObject.Instantiate(template);
        // A copy of a hidden template stays asleep until it is first shown.
        Assert.Equal(0, copy.GetComponent<Holder>()!.awakes);
        copy.SetActive(true);
        Assert.Equal(1, copy.GetComponent<Holder>()!.awakes);

        template.SetActive(true);
        var shown = EngineObject.Instantiate(template, new Vector3(5, 0, 0), 90f);
        // The template has awakened once by now; the copy shows 1 and not 2 because the count is
        // not carried over.
        Assert.Equal(1, shown.GetComponent<Holder>()!.awakes);
        Assert.Equal(new Vector3(5, 0, 0), shown.transform.position);
        Assert.Equal(90f, shown.transform.angle);
    }

    [Fact]
    public void CopyOfAComponentReturnsTheMatchingComponent()
    {
        using var t = new TestHost();
        var template = new GameObject("template");
        var h = template.AddComponent<Holder>();
        // Given a component, Instantiate copies the whole object and returns the counterpart of
        // that component; the name gets no suffix.
        var copy = EngineObject.Instantiate(h);
        Assert.NotSame(h, copy);
        Assert.NotSame(template, copy.gameObject);
        Assert.Equal("template", copy.name);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(0.5f)]
    public void EachCopyHasItsOwnMaterial(float? templateFill)
    {
        using var t = new TestHost();
        var template = new GameObject("bar");
        var drawn = template.AddComponent<SpriteRenderer>();
        // The null case never touches the template's material before copying; the other copies a
        // material already set to 0.5.
        if (templateFill is { } f) drawn.material.SetFloat(SpriteRenderer.FillProperty, f);
        var a = EngineObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        var b = EngineObject.Instantiate(template).GetComponent<SpriteRenderer>()!;
        a.material.SetFloat(SpriteRenderer.FillProperty, 0.25f);
        Assert.Equal(0.25f, a.fillAmount);
        // Setting 0.25 on one copy must reach neither the other copy nor the template, which keep
        // 0.5, or 1 where nothing was set.
        Assert.Equal(templateFill ?? 1f, b.fillAmount);
        Assert.Equal(templateFill ?? 1f, drawn.fillAmount);
    }
}
